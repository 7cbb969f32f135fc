namespace ScriptEngine.Story;

/// <summary>The story's actors: built by the character manager, moved by motions, talking along voices, removed at clear.</summary>
public class ActorManager : AbstractManager<StoryEngine>
{
    /// <summary>The parts a story actor is built from; a hook of the host may put the player's dresses in.</summary>
    public sealed class ActorModelData(string body, string face, string hair, List<string> options)
    {
        public string Body = body;
        public string Face = face;
        public string Hair = hair;
        public List<string> Options = options;

        /// <summary>The parts that the hook added; none until it adds one.</summary>
        public List<string>? Additions;

        /// <summary>Adds a part that loads with the model but keeps still (a dress accessory the script did not give).</summary>
        public void AddModel(string assetName) => (Additions ??= []).Add(assetName);

        /// <summary>Body, face and hair (those given), then the options, then the additions.</summary>
        public List<string> GetAssetList()
        {
            var list = new List<string>();
            foreach (var part in new[] { Body, Face, Hair })
            {
                if (!string.IsNullOrEmpty(part))
                    list.Add(part);
            }
            list.AddRange(Options);
            if (Additions is not null)
                list.AddRange(Additions);
            return list;
        }
    }

    /// <summary>A 3D character of a story, by its script id.</summary>
    public sealed class Actor(string id, int index, CharacterModelController controller)
    {
        public string Id { get; } = id;

        public int Index { get; } = index;

        public CharacterModelController Controller { get; } = controller;

        /// <summary>The motion that the actor's sequence plays now, or none.</summary>
        public MotionDefine? CurrentMotion { get; set; }

        public Routine? MotionTask { get; set; }

        public Routine? Talk { get; set; }
    }

    readonly List<Actor> actorList = [];

    public IReadOnlyList<Actor> ActorList => actorList;

    /// <summary>Installed by the host to put the player's dresses on a character they own.</summary>
    public Action<ActorModelData>? OverwriteActorModelData { get; set; }

    public Actor? GetActor(string id) => actorList.FirstOrDefault(actor => string.Equals(actor.Id, id, StringComparison.Ordinal));

    public bool Exsists(string id) => GetActor(id) is not null;

    /// <summary>Lists a character that stands already as an actor of the scene.</summary>
    protected void AddActor(Actor actor) => actorList.Add(actor);

    /// <summary>
    /// Forgets every actor and leaves their characters where they stand, in the motion they play; a sequence or talk of the scene
    /// that still runs ends with it, so that it does not go on driving a character of the room.
    /// </summary>
    protected void ForgetActors()
    {
        foreach (var actor in actorList.ToArray())
        {
            StopRoutine(actor.MotionTask);
            actor.MotionTask = null;
            EndTalk(actor.Id);
        }
        actorList.Clear();
    }

    /// <summary>The lowest character index that no actor uses.</summary>
    public int GetUnUsedIndex()
    {
        var index = 0;
        while (actorList.Any(actor => actor.Index == index))
            index++;
        return index;
    }

    /// <summary>Starts building the actor on the manager and gives a handle to wait on.</summary>
    public Routine LoadActor(string id, List<string> assetNames, List<string>? motionDisabledList) =>
        StartRoutine(LoadActorAsync(id, assetNames, motionDisabledList));

    /// <summary>Builds the actor unless the id is taken; a failed build removes it again.</summary>
    public IEnumerator LoadActorAsync(string id, List<string> assetNames, List<string>? motionDisabledList)
    {
        if (Exsists(id))
            yield break;
        var index = GetUnUsedIndex();
        bool? isSuccess = null;
        var controller = CharacterManager.Instance.UpdateModel(index, assetNames, success => isSuccess = success, null);
        if (controller == null)
            yield break;
        var actor = new Actor(id, index, controller);
        actorList.Add(actor);
        while (isSuccess is null && controller != null)
            yield return null;
        if (isSuccess != true || controller == null)
        {
            EngineLog.Error($"Actor '{id}' could not be built");
            RemoveActor(id);
            yield break;
        }
        foreach (var part in motionDisabledList ?? [])
            controller.DisableMotion(part);
    }

    public void RemoveActor(string id)
    {
        if (GetActor(id) is not { } actor)
            return;
        // The sequence ends with its actor; the clips go with the model, and the camera stays where its clip has put it.
        StopRoutine(actor.MotionTask);
        actor.MotionTask = null;
        EndTalk(id);
        actorList.Remove(actor);
        CharacterManager.Instance.DestroyCharacter(actor.Index);
    }

    /// <summary>
    /// Plays the motions in order from a time into the list after a delay, the first with the given transition and a fresh start of
    /// the swing bones, the later ones blending in briefly; answers the task, none without the actor.
    /// </summary>
    public Routine? PlayMotions(string id, List<MotionDefine> motions, CharacterModelDefine.BodyIdleType idleType, float weight,
        float transitionDuration, float startTime, float delayTime)
    {
        if (GetActor(id) is not { } actor)
            return null;
        // The motion that plays is left on: the new one blends over it.
        StopRoutine(actor.MotionTask);
        actor.MotionTask = null;
        actor.Controller.SetBodyIdle(idleType);
        if (Engine!.Camera.Controller is { } look)
            actor.Controller.SetLookTarget(look.GetActiveCameraTransform(), weight);
        var task = StartRoutine(MotionSequence.Play(motions, startTime, delayTime,
            (motion, index) =>
            {
                var isFirst = index == 0;
                actor.Controller.PlayMotion(motion, isFirst ? transitionDuration : 0.1f, true, isFirst);
                if (MotionSequence.HasCameraClip(motion) && Engine.Camera.Controller is { } camera)
                {
                    // A model without height data reports a negative scale, which would turn the camera inside out.
                    var scale = actor.Controller.characterHeightScale;
                    camera.baseScale = scale > 0 ? scale : 1;
                    camera.PlayMotion(motion);
                }
            },
            (motion, offset) =>
            {
                actor.Controller.SeekMotion(offset);
                if (MotionSequence.HasCameraClip(motion))
                    Engine.Camera.Controller?.SeekMotion(offset);
            },
            motion =>
            {
                actor.CurrentMotion = motion;
                if (motion is null)
                    actor.MotionTask = null;
            }));
        if (!task.IsDone)
            actor.MotionTask = task;
        return task;
    }

    public void PauseMotion(string id)
    {
        if (GetActor(id) is not { } actor)
            return;
        actor.Controller.PauseMotion();
        if (MotionSequence.HasCameraClip(actor.CurrentMotion))
            Engine!.Camera.Controller?.PauseMotion();
    }

    public void ResumeMotion(string id)
    {
        if (GetActor(id) is not { } actor)
            return;
        actor.Controller.ResumeMotion();
        if (MotionSequence.HasCameraClip(actor.CurrentMotion))
            Engine!.Camera.Controller?.ResumeMotion();
    }

    /// <summary>Ends the actor's motion sequence and its clip; an actor with no sequence running keeps its pose.</summary>
    public void StopMotion(string id)
    {
        if (GetActor(id) is not { MotionTask: { } task } actor)
            return;
        StopRoutine(task);
        actor.MotionTask = null;
        actor.Controller.StopAnimationClip();
        if (MotionSequence.HasCameraClip(actor.CurrentMotion))
            Engine!.Camera.Controller?.StopAnimationClip(true);
        actor.CurrentMotion = null;
    }

    /// <summary>The mouth moves for a time.</summary>
    public void StartTalk(string id, float duration)
    {
        if (GetActor(id) is not { } actor)
            return;
        EndTalk(id);
        actor.Talk = StartRoutine(TalkFor(actor, duration));
    }

    /// <summary>The actor talks along the player's sound until it stops.</summary>
    public void StartTalk(string id, AudioPlayer player, bool usePosition, bool useAnimation)
    {
        if (GetActor(id) is not { } actor)
            return;
        EndTalk(id);
        actor.Controller.PlayTalk(player.Source, usePosition, useAnimation);
        actor.Talk = StartRoutine(TalkAlong(actor, player));
    }

    public void EndTalk(string id)
    {
        if (GetActor(id) is not { } actor)
            return;
        StopRoutine(actor.Talk);
        actor.Talk = null;
        actor.Controller.StopTalk();
    }

    protected override void OnClear()
    {
        foreach (var actor in actorList.ToArray())
            RemoveActor(actor.Id);
    }

    static IEnumerator TalkFor(Actor actor, float duration)
    {
        actor.Controller.PlayTalk();
        yield return Wait.Seconds(duration);
        actor.Controller.StopTalk();
    }

    static IEnumerator TalkAlong(Actor actor, AudioPlayer player)
    {
        while (player != null && player.IsPlaying)
            yield return null;
        actor.Controller.StopTalk();
    }
}

/// <summary>
/// The walk that actors, stages and the camera share: after a delay, the motions in order from a time into the list. A motion that
/// ends before that time is left out; the first one played is sought to the time that remains, and each is waited out.
/// </summary>
public static class MotionSequence
{
    // Lengths added up for a skip can come out a rounding step above the last motion's own; that motion still plays, at its end.
    const float Rounding = 1e-4f;

    public static float LengthOf(IEnumerable<MotionDefine> motions) => motions.Sum(motion => motion.length);

    /// <summary>
    /// Hands each motion to <paramref name="play"/> with its place in the list, an offset into it to <paramref name="seek"/>, and the
    /// motion being waited out to <paramref name="current"/>, which gets none when the walk has ended.
    /// </summary>
    public static IEnumerator Play(List<MotionDefine> motions, float startTime, float delayTime, Action<MotionDefine, int> play,
        Action<MotionDefine, float> seek, Action<MotionDefine?> current)
    {
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        var offset = startTime;
        for (var index = 0; index < motions.Count; index++)
        {
            var motion = motions[index];
            if (offset > motion.length + Rounding)
            {
                offset -= motion.length;
                continue;
            }
            play(motion, index);
            var wait = motion.length;
            if (offset > 0)
            {
                seek(motion, Math.Min(offset, motion.length));
                wait -= offset;
                offset = 0;
            }
            current(motion);
            if (wait > 0)
                yield return Wait.Seconds(wait);
        }
        current(null);
    }

    public static bool HasCameraClip(MotionDefine? motion) => motion?.GetAnimationData(MotionDefine.AnimationType.CAMERA) is { clip: not null };
}
