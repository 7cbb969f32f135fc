namespace Game;

/// <summary>The draw and lose banners over the battle, each played once from its template; destroying this removes them all.</summary>
public sealed class BattleUIResultAnimation : Component
{
    public const string DRAW_PATH = "Prefabs/Spine/ingame_draw";
    public const string LOSE_PATH = "Prefabs/Spine/ingame_lose";
    const string _ANIMATION_NAME = "animation";

    readonly List<Component> _animationCompoentList = [];

    public IWaitable? PlayDrawAnimation(Action? onComplete) => _Play(DRAW_PATH, onComplete);

    public IWaitable? PlayLoseAnimation(Action? onComplete) => _Play(LOSE_PATH, onComplete);

    IWaitable? _Play(string path, Action? onComplete)
    {
        if (!IsAlive)
        {
            onComplete?.Invoke();
            return null;
        }
        var animation = _CreateAnimationObject<SkeletonAnimation>(path, Owner);
        if (animation == null)
        {
            onComplete?.Invoke();
            return null;
        }
        animation.Complete += _ => onComplete?.Invoke();
        animation.Play(_ANIMATION_NAME);
        return new SpineAnimationYieldInstruction(animation);
    }

    /// <summary>
    /// The template at <paramref name="path"/> made and hung under <paramref name="parent"/>, when one is given, at its own local place;
    /// kept with the others so that they go together.
    /// </summary>
    T? _CreateAnimationObject<T>(string path, SceneObject? parent) where T : Component
    {
        if (!Templates.TryFind(path, out var template))
        {
            EngineLog.Error("animationPrefab == null");
            return null;
        }
        var instance = template.Instantiate(parent?.Placement);
        var animation = instance?.Get<T>();
        if (instance == null || animation == null)
        {
            EngineLog.Error("instance == null");
            if (instance != null)
                Life.Destroy(instance);
            return null;
        }
        if (parent != null)
            instance.SetLayerDeep(parent.Layer);
        _animationCompoentList.Add(animation);
        return animation;
    }

    public void DestroyAllAnimations()
    {
        foreach (var animation in _animationCompoentList)
        {
            if (animation != null)
                Life.Destroy(animation.Owner);
        }
        _animationCompoentList.Clear();
    }

    protected override void OnDestroyed()
    {
        DestroyAllAnimations();
        base.OnDestroyed();
    }
}
