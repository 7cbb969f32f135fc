namespace Game;

/// <summary>The draw and lose banners over the battle, each played once from its template; destroying this removes them all.</summary>
public sealed class BattleUIResultAnimation : Component
{
    public const string DRAW_PATH = "Prefabs/Spine/ingame_draw";
    public const string LOSE_PATH = "Prefabs/Spine/ingame_lose";
    const string _ANIMATION_NAME = "animation";

    readonly List<SkeletonAnimation> _animationCompoentList = [];

    public IWaitable? PlayDrawAnimation(Action? onComplete) => _Play(DRAW_PATH, onComplete);

    public IWaitable? PlayLoseAnimation(Action? onComplete) => _Play(LOSE_PATH, onComplete);

    IWaitable? _Play(string path, Action? onComplete)
    {
        if (!IsAlive)
        {
            onComplete?.Invoke();
            return null;
        }
        var animation = _CreateAnimationObject(path);
        if (animation == null)
        {
            onComplete?.Invoke();
            return null;
        }
        animation.Complete += _ => onComplete?.Invoke();
        animation.Play(_ANIMATION_NAME);
        return new SpineAnimationYieldInstruction(animation);
    }

    SkeletonAnimation? _CreateAnimationObject(string path)
    {
        if (!Templates.TryFind(path, out var template))
        {
            EngineLog.Error("animationPrefab == null");
            return null;
        }
        var instance = template.Instantiate(Owner.Placement);
        var animation = instance?.Get<SkeletonAnimation>();
        if (instance == null || animation == null)
        {
            EngineLog.Error("instance == null");
            if (instance != null)
                Life.Destroy(instance);
            return null;
        }
        instance.SetLayerDeep(Owner.Layer);
        instance.Placement.LocalPosition = Vector3.Zero;
        instance.Placement.LocalRotation = Quaternion.Identity;
        instance.Placement.LocalScale = Vector3.One;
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
