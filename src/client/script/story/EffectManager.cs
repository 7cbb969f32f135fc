namespace ScriptEngine.Story;

/// <summary>The story's particle effects by id, and the fades of its four cover layers.</summary>
public sealed class EffectManager : AbstractManager<StoryEngine>
{
    public enum FadeTarget
    {
        Background = 0,
        Main = 1,
        Foreground = 2,
        UI = 3,
    }

    /// <summary>One start of an effect: waiting for its delay, or playing.</summary>
    public sealed class EffectData(string id)
    {
        public string Id { get; } = id;

        public CachingEffect? Effect { get; set; }

        /// <summary>The delayed call that starts the effect, while its delay runs.</summary>
        public int? CallId { get; set; }
    }

    readonly List<EffectData> effectList = [];
    SceneObject? container;

    /// <summary>The effects started and not yet stopped, in the order they were started.</summary>
    public IReadOnlyList<EffectData> EffectList => effectList;

    /// <summary>A fixed place for effects that stay where they started.</summary>
    public SceneObject Container => container != null ? container : container = NewContainer();

    /// <summary>Starts the effect under the id (several may share one), at the target's local place, now or after the delay.</summary>
    public EffectData PlayEffect(string effectId, Template template, Placement target, Vector3 localPosition, Vector3 localRotation, float delay)
    {
        var entry = new EffectData(effectId);
        effectList.Add(entry);
        if (delay > 0)
            entry.CallId = Halden.DelayCaller.DelayCall(this, delay, () => PlayLater(entry, template, target, localPosition, localRotation));
        else
            Start(entry, template, target, localPosition, localRotation);
        return entry;
    }

    /// <summary>Starts the effect under the id in the manager's own container, where it stays where it started.</summary>
    public EffectData PlayEffect(string effectId, Template template, Vector3 localPosition, Vector3 localRotation, float delay) =>
        PlayEffect(effectId, template, Container.Placement, localPosition, localRotation, delay);

    public void StopEffect(string effectId, bool immediately)
    {
        foreach (var entry in effectList.Where(entry => string.Equals(entry.Id, effectId, StringComparison.Ordinal)).ToArray())
            Stop(entry, immediately);
    }

    public void StopEffectAll(bool immediately)
    {
        foreach (var entry in effectList.ToArray())
            Stop(entry, immediately);
    }

    /// <summary>A tween of the layer's cover from one ratio to another, with the colour and, when given, the rule image.</summary>
    public ValueTween<float> GetFadeTween(FadeTarget target, Color color, Texture? rule, bool isReversed, float strength, float fromRatio, float toRatio, float duration)
    {
        var cover = Engine!.UI.GetCover(target);
        return Engine.Tween.To(fromRatio, toRatio, duration, ratio => Cover(cover, color, rule, isReversed, strength, ratio));
    }

    /// <summary>Stands the layer's cover at a ratio in this frame, with no tween.</summary>
    public void Cover(FadeTarget target, Color color, Texture? rule, bool isReversed, float strength, float ratio) =>
        Cover(Engine!.UI.GetCover(target), color, rule, isReversed, strength, ratio);

    static void Cover(UITransitionImage? cover, Color color, Texture? rule, bool isReversed, float strength, float ratio)
    {
        if (cover == null)
            return;
        cover.SetColor(color);
        cover.SetTransition(rule, isReversed, strength, ratio);
    }

    /// <summary>Plays the fade; the wait ends when it completes.</summary>
    public IWaitable Fade(FadeTarget target, Color color, Texture? rule, bool isReversed, float strength, float fromRatio, float toRatio, float duration)
    {
        var tween = GetFadeTween(target, color, rule, isReversed, strength, fromRatio, toRatio, duration).Play();
        return Wait.Until(() => tween.IsCompleted || !tween.IsPlaying);
    }

    public IWaitable Fade(FadeTarget target, Color color, float fromRatio, float toRatio, float duration) =>
        Fade(target, color, null, false, 0, fromRatio, toRatio, duration);

    /// <summary>Hides the layer behind the colour.</summary>
    public IWaitable FadeOut(FadeTarget target, Color color, float duration) => Fade(target, color, 0, 1, duration);

    public IWaitable FadeOut(FadeTarget target, Color color, Texture? rule, bool isReversed, float strength, float duration) =>
        Fade(target, color, rule, isReversed, strength, 0, 1, duration);

    /// <summary>Reveals the layer from behind the colour.</summary>
    public IWaitable FadeIn(FadeTarget target, Color color, float duration) => Fade(target, color, 1, 0, duration);

    public IWaitable FadeIn(FadeTarget target, Color color, Texture? rule, bool isReversed, float strength, float duration) =>
        Fade(target, color, rule, isReversed, strength, 1, 0, duration);

    /// <summary>The still air that the characters' hair and clothes hang in when a story starts and after it.</summary>
    public static void ResetWind()
    {
        if (!CSwing.CSwingManager.HasInstance)
            return;
        var swing = CSwing.CSwingManager.Instance;
        swing.isWind = false;
        swing.windDirection = Vector3.Zero;
        swing.windPower = 0.01f;
        swing.windFluctuation = 1;
    }

    protected override void OnClear()
    {
        StopEffectAll(immediately: true);
        ResetWind();
    }

    /// <summary>The container is made with the manager.</summary>
    protected override void OnCreated() => _ = Container;

    protected override void OnDestroyed()
    {
        if (container != null)
            Life.Destroy(container);
    }

    static void PlayLater(EffectData entry, Template template, Placement target, Vector3 position, Vector3 rotation)
    {
        entry.CallId = null;
        if (target != null)
            Start(entry, template, target, position, rotation);
    }

    static void Start(EffectData entry, Template template, Placement target, Vector3 position, Vector3 rotation) =>
        entry.Effect = CachingEffector.Instance.Play(template, new CachingEffect.PlayArgs(target, position, rotation));

    void Stop(EffectData entry, bool immediately)
    {
        Halden.DelayCaller.CancelCall(entry.CallId);
        entry.CallId = null;
        if (entry.Effect != null)
            entry.Effect.Stop(immediately);
        effectList.Remove(entry);
    }

    SceneObject NewContainer() => new("Effect", Owner.Placement) { Layer = LayerDefine.Main };
}
