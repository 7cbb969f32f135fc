namespace ScriptEngine.Story;

/// <summary>The parts a story actor is built from; a hook of the host may put the player's dresses in.</summary>
public sealed class ActorModelData
{
    public string Body = "";
    public string Face = "";
    public string Hair = "";
    public List<string> Options = [];
    public List<string> Additions = [];

    /// <summary>Adds a part that loads with the model but keeps still (a dress accessory the script did not give).</summary>
    public void AddModel(string assetName) => Additions.Add(assetName);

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

    public Routine? CurrentMotion { get; set; }

    public Routine? Talk { get; set; }
}

/// <summary>The story's actors: built by the character manager, moved by motions, talking along voices, removed at clear.</summary>
public class ActorManager : AbstractManager<StoryEngine>
{
    readonly List<Actor> actorList = [];

    public IReadOnlyList<Actor> ActorList => actorList;

    /// <summary>Installed by the host to put the player's dresses on a character they own.</summary>
    public Action<ActorModelData>? OverwriteActorModelData { get; set; }

    public Actor? GetActor(string id) => actorList.FirstOrDefault(actor => string.Equals(actor.Id, id, StringComparison.Ordinal));

    public bool Exsists(string id) => GetActor(id) is not null;

    /// <summary>Lists a character that stands already as an actor of the scene.</summary>
    protected void AddActor(Actor actor) => actorList.Add(actor);

    /// <summary>Forgets every actor and leaves their characters where they stand.</summary>
    protected void ForgetActors()
    {
        foreach (var actor in actorList.ToArray())
        {
            StopMotion(actor.Id);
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
    public Routine LoadActor(string id, List<string> assetNames, List<string> motionDisabledList) =>
        StartRoutine(LoadActorAsync(id, assetNames, motionDisabledList));

    /// <summary>Builds the actor unless the id is taken; a failed build removes it again.</summary>
    public IEnumerator LoadActorAsync(string id, List<string> assetNames, List<string> motionDisabledList)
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
        foreach (var part in motionDisabledList)
            controller.DisableMotion(part);
    }

    public void RemoveActor(string id)
    {
        if (GetActor(id) is not { } actor)
            return;
        StopMotion(id);
        EndTalk(id);
        actorList.Remove(actor);
        CharacterManager.Instance.DestroyCharacter(actor.Index);
    }

    /// <summary>Plays the motions in order from a time into the list after a delay; answers the task, none without the actor.</summary>
    public Routine? PlayMotions(string id, List<MotionDefine> motions, CharacterModelDefine.BodyIdleType idleType, float weight,
        float transitionDuration, float startTime, float delayTime)
    {
        if (GetActor(id) is not { } actor)
            return null;
        StopMotion(id);
        actor.Controller.SetBodyIdle(idleType);
        if (GameCameraController.HasInstance)
            actor.Controller.SetLookTarget(GameCameraController.Instance.GetActiveCameraTransform(), weight);
        actor.CurrentMotion = StartRoutine(MotionSequence.Play(motions, startTime, delayTime,
            (motion, at) =>
            {
                actor.Controller.PlayMotion(motion, transitionDuration);
                actor.Controller.SeekMotion(at);
            }));
        return actor.CurrentMotion;
    }

    public void PauseMotion(string id) => GetActor(id)?.Controller.PauseMotion();

    public void ResumeMotion(string id) => GetActor(id)?.Controller.ResumeMotion();

    public void StopMotion(string id)
    {
        if (GetActor(id) is not { } actor)
            return;
        StopRoutine(actor.CurrentMotion);
        actor.CurrentMotion = null;
        actor.Controller.StopAnimationClip();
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

/// <summary>Plays a list of motions one after another from a time into the list, after a delay.</summary>
public static class MotionSequence
{
    public static float LengthOf(IEnumerable<MotionDefine> motions) => motions.Sum(motion => motion.length);

    public static IEnumerator Play(List<MotionDefine> motions, float startTime, float delayTime, Action<MotionDefine, float> play)
    {
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        var passed = 0f;
        for (var index = 0; index < motions.Count; index++)
        {
            var motion = motions[index];
            var isLast = index == motions.Count - 1;
            if (!isLast && passed + motion.length <= startTime)
            {
                passed += motion.length;
                continue;
            }
            var at = Math.Clamp(startTime - passed, 0, motion.length);
            play(motion, at);
            startTime = passed;
            if (motion.length - at > 0)
                yield return Wait.Seconds(motion.length - at);
            passed += motion.length;
        }
    }
}
