namespace ScriptEngine.Story;

/// <summary>The story's 2D skeletal animations by id, on the background or foreground layer; their events play the story's sounds and effects.</summary>
public sealed class SpineManager : AbstractManager<StoryEngine>
{
    /// <summary>What an animation's event asks for; its text names the asset.</summary>
    public enum EventType
    {
        None = 0,
        PlayBGM = 1,
        PlaySE = 2,
        PlayVoice = 3,
        PlayEffect = 4,
    }

    public sealed class SpineAnimationData(string id)
    {
        public string Id { get; } = id;

        public UIElement? Container { get; set; }

        public Puppet? Graphic { get; set; }

        public PuppetEntry? Entry { get; set; }

        public Routine? Coroutine { get; set; }
    }

    readonly List<SpineAnimationData> animationList = [];

    /// <summary>
    /// Stops the animation of the id, then plays the rig's first animation on a new graphic of the layer after the delay.
    /// <paramref name="created"/> hears of the graphic and its track entry when they come into being, before their first pose: at once
    /// without a delay, else when it has passed.
    /// </summary>
    public SpineAnimationData PlayAnimation(string id, PuppetRig rig, ImageManager.TargetLayer layer, float delay, bool loop, bool delete,
        Action<SpineAnimationData>? created = null)
    {
        StopAnimation(id);
        var data = new SpineAnimationData(id);
        animationList.Add(data);
        data.Coroutine = StartRoutine(Play(data, rig, layer, delay, loop, delete, created));
        return data;
    }

    public SpineAnimationData? GetAnimation(string id) => animationList.FirstOrDefault(data => string.Equals(data.Id, id, StringComparison.Ordinal));

    public void StopAnimation(string id)
    {
        if (GetAnimation(id) is { } data)
            Stop(data);
    }

    public void StopAnimationAll()
    {
        foreach (var data in animationList.AsEnumerable().Reverse().ToArray())
            Stop(data);
    }

    protected override void OnClear() => StopAnimationAll();

    IEnumerator Play(SpineAnimationData data, PuppetRig rig, ImageManager.TargetLayer layer, float delay, bool loop, bool delete,
        Action<SpineAnimationData>? created)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (rig.Animations.Length == 0)
        {
            Stop(data);
            yield break;
        }
        var owner = new SceneObject(data.Id, Engine!.UI.GetLayer(layer));
        owner.Layer = owner.Placement.Parent?.Owner.Layer ?? LayerDefine.UI;
        owner.Add<Lumivane.Engine.Canvas.CanvasRect>();
        var puppet = data.Graphic = owner.Add<Puppet>();
        data.Container = owner.Add<UISkeletonGraphic>();
        puppet.Rig = rig;
        puppet.EventFired += (_, clipEvent) => OnEvent(clipEvent);
        data.Entry = puppet.Play(rig.Animations[0].Name, loop);
        created?.Invoke(data);
        puppet.Advance(0);
        if (loop)
            yield break;
        while (data.Entry is { IsComplete: false } && puppet != null)
            yield return null;
        if (delete)
            Stop(data);
    }

    /// <summary>An animation's events name assets that the script registered.</summary>
    void OnEvent(ClipEvent clipEvent)
    {
        var story = Engine!;
        switch (StoryEngineUtility.ParseEnum(clipEvent.Name, EventType.None))
        {
            // An event's sound plays under its clip's own name.
            case EventType.PlayBGM when story.Resource.GetAsset<Halden.AudioGroupDefine>(clipEvent.Text)?.main is { clip: { } clip } define:
                story.Sound.PlayBGM(clip.Name, clip, true, define.loopSTime, define.loopETime, 1);
                break;
            case EventType.PlaySE when story.Resource.GetAsset<SoundClip>(clipEvent.Text) is { } clip:
                story.Sound.PlaySE(clip.Name, clip, false, 1);
                break;
            case EventType.PlayVoice when story.Resource.GetAsset<SoundClip>(clipEvent.Text) is { } clip:
                story.Sound.PlayVoice(clip.Name, clip, 1);
                break;
            case EventType.PlayEffect when story.Resource.GetAsset<Template>(clipEvent.Text) is { } template:
                story.Effect.PlayEffect(clipEvent.Text, template, story.UI.GetLayer(ImageManager.TargetLayer.Foreground), Vector3.Zero, Vector3.Zero, 0);
                break;
        }
    }

    void Stop(SpineAnimationData data)
    {
        if (data.Coroutine != null && !ReferenceEquals(data.Coroutine, Routine.Finished))
            StopRoutine(data.Coroutine);
        animationList.Remove(data);
        if (data.Container != null)
            Life.Destroy(data.Container.Owner);
    }
}

/// <summary>The element of one skeletal 2D animation; its graphic is on the same object.</summary>
public sealed class UISkeletonGraphic : UIElement<StoryEngine>
{
    Puppet? _target;

    public Puppet? Target => _target ??= Owner.Get<Puppet>();
}
