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

        /// <summary>The animation's element, once its delay has passed.</summary>
        public UISkeletonGraphic? Graphic { get; set; }

        public PuppetEntry? Entry { get; set; }

        public Routine? Coroutine { get; set; }

        /// <summary>Heard when the element and its track entry come into being: at once without a delay, else when it has passed.</summary>
        public event Action<SpineAnimationData>? Created;

        internal void OnCreated() => Created?.Invoke(this);
    }

    public const string SkeletonGraphicPath = "Prefabs/Story/SkeletonGraphic";

    /// <summary>The element of one animation; the engine's template sets it.</summary>
    [Filled] public Template? skeletonGraphicPrefab;

    readonly List<SpineAnimationData> animationList = [];

    /// <summary>Stops the animation of the id, then plays the rig's first animation on a new element of the layer after the delay.</summary>
    public SpineAnimationData PlayAnimation(string id, PuppetRig rig, ImageManager.TargetLayer layer, float delay, bool loop, bool delete)
    {
        StopAnimation(id);
        var data = new SpineAnimationData(id);
        // Listed before its task starts: with no delay the task runs its first steps at once, and a skeleton with no animations
        // takes its record away there, which it could not do to a record not yet listed.
        animationList.Add(data);
        data.Coroutine = StartRoutine(Play(data, rig, layer, delay, loop, delete));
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

    IEnumerator Play(SpineAnimationData data, PuppetRig rig, ImageManager.TargetLayer layer, float delay, bool loop, bool delete)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (rig.Animations.Length == 0)
        {
            Stop(data);
            yield break;
        }
        if (skeletonGraphicPrefab is null)
        {
            EngineLog.Missing(MissingKind.Template, SkeletonGraphicPath, "The story's 2D animation manager has no template of its element; the animation does not play.");
            Stop(data);
            yield break;
        }
        // Instanced, initialised, then put on the layer, whose own layer it takes.
        var owner = skeletonGraphicPrefab.BuildDormant();
        var graphic = data.Graphic = owner.Get<UISkeletonGraphic>()!;
        graphic.Initialize(data.Id, rig);
        var parent = Engine!.UI.GetLayer(layer);
        owner.SetLayerDeep(parent.Owner.Layer);
        owner.Wake(parent);
        // Heard from before the first pose, so that an event at the animation's start is not lost.
        graphic.Target!.EventFired += (_, clipEvent) => OnEvent(clipEvent);
        data.Entry = graphic.PlayAnimation(0, rig.Animations[0].Name, loop);
        data.OnCreated();
        if (loop)
            yield break;
        while (data.Entry is { IsComplete: false } && graphic != null)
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
        if (data.Graphic != null)
            Life.Destroy(data.Graphic.Owner);
    }

    /// <summary>The element of an animation: a graphic of the skeleton on an object of the layer.</summary>
    [Template(SkeletonGraphicPath)]
    internal static SceneObject GraphicLayout(UISkeletonGraphic graphic)
    {
        var owner = new SceneObject("SkeletonGraphic") { Layer = LayerDefine.UI };
        owner.Add<Lumivane.Engine.Canvas.CanvasRect>();
        owner.Add<Puppet>();
        owner.Attach(graphic);
        return owner;
    }
}

/// <summary>The element of one skeletal 2D animation; its graphic is on the same object.</summary>
public sealed class UISkeletonGraphic : UIElement<StoryEngine>
{
    Puppet? _target;

    public Puppet? Target => _target ??= Owner.Get<Puppet>();

    /// <summary>Names the element after the id and gives its graphic the skeleton, in place of what it held.</summary>
    public void Initialize(string id, PuppetRig skeletonData)
    {
        Owner.Name = id;
        Id = id;
        Target?.Rig = skeletonData;
    }

    /// <summary>Sets the animation on the track and shows its first pose at once.</summary>
    public PuppetEntry? PlayAnimation(int trackIndex, string animationName, bool loop)
    {
        if (Target is not { } graphic)
            return null;
        var entry = graphic.Play(animationName, loop, trackIndex);
        graphic.Advance(0);
        return entry;
    }
}
