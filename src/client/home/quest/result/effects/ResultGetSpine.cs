using Halden;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// What the full-screen grade and rating animations share: built hidden above everything, shown for one motion at a time, and a tap
/// on the screen that jumps the motion to its end once.
/// </summary>
public abstract class ResultGetSpine : ComponentExtend
{
    const int DEPTH = 35;

    [Filled] public SkeletonAnimation animation = null!;
    /// <summary>The full-screen collider whose tap skips the motion.</summary>
    [Filled] public HitBox _screenCollider = null!;
    protected bool _isAnimationComplete;
    protected bool _skip;

    public bool isAnimationComplete => _isAnimationComplete;

    protected static T Build<T>(string path, SceneObject parent) where T : ResultGetSpine
    {
        var spine = CreateUnder<T>(path, parent);
        spine.Initialize();
        return spine;
    }

    protected virtual void Initialize()
    {
        _screenCollider.IsEnabled = false;
        PointerListener.On(_screenCollider.Owner).Clicked = _ => OnClick();
        animation.rendererEnabled = false;
        animation.Complete += _ => _isAnimationComplete = true;
        animation.depth = DEPTH;
    }

    /// <summary>Starts a motion from its beginning on the object, which was left hidden by the last one.</summary>
    protected void Begin(string name)
    {
        Owner.Active = true;
        animation.Play(name);
    }

    /// <summary>Lets the screen be tapped until the motion has ended, then hides it again.</summary>
    protected IEnumerator WaitAndHide()
    {
        _screenCollider.IsEnabled = true;
        while (!_isAnimationComplete)
            yield return null;
        _screenCollider.IsEnabled = false;
        animation.rendererEnabled = false;
        OnHidden();
        animation.Clear();
        Owner.Active = false;
    }

    protected virtual void OnHidden()
    {
    }

    public void OnClick()
    {
        if (_skip || _isAnimationComplete)
            return;
        _skip = true;
        // The motion stands at its end at once; its completion comes with the next frame.
        animation.JumpToEnd();
    }

    /// <summary>The full-screen root that takes the taps while a motion plays.</summary>
    protected static Widget Screen(ResultGetSpine c, string name)
    {
        var root = Box(Theme.Places.ScreenWidth, Theme.Places.ScreenHeight, name);
        c._screenCollider = root.Owner.Add<HitBox>();
        c._screenCollider.FollowsWidget = true;
        return root;
    }
}
