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
    [Filled] public ZunaButtonBase _screenCollider = null!;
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
        _screenCollider.SetActiveCollider(false);
        _screenCollider.onClick = OnClick;
        animation.rendererEnabled = false;
        animation.Complete += _ => _isAnimationComplete = true;
        foreach (var part in animation.parts)
            part.Depth += DEPTH;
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
        _screenCollider.SetActiveCollider(true);
        while (!_isAnimationComplete)
            yield return null;
        _screenCollider.SetActiveCollider(false);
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
        root.Owner.Add<HitBox>().FollowsWidget = true;
        c._screenCollider = root.Owner.Add<ZunaButtonBase>();
        c._screenCollider.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        return root;
    }
}
