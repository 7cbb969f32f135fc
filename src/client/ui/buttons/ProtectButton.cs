/*
 * Keeps the lock state and shows it through the sprite and the balloon. A click only passes the
 * current state to the caller's action; SetProtected changes the state, swaps the sprite and
 * starts or stops the balloon. One sequence field holds the running fade, so each start or stop
 * first kills the one before.
 */
using Halden;

/// <summary>The lock toggle of the ability screens, with a hint balloon that fades in and out when an ability is locked.</summary>
public sealed partial class ProtectButton : ComponentExtend
{
    public const string _PREFAB_PATH = "Prefabs/ProtectButton";
    const float BALLOON_FADE = 0.3f;
    const float BALLOON_HOLD = 3;

    [Filled] public ZunaButtonBase _lockButton = null!;
    [Filled] public Sprite _lockButtonSprite = null!;
    [Filled] public Widget _lockBalloon = null!;
    [Filled] public Widget _lockBalloonText = null!;

    TweenSequence? _balloonAnimation;
    bool _isProtected;

    public ZunaButtonBase LockButton => _lockButton;

    public bool IsProtected => _isProtected;

    /// <summary>The button reports the current state; the caller asks the server and then calls <see cref="SetProtected"/>.</summary>
    public static ProtectButton Create(SceneObject parent, Action<bool>? onClickLockButton)
    {
        var go = Templates.Find(_PREFAB_PATH).BuildDormant();
        // The layer is set on the whole tree while it is still dormant, before Wake places it
        // under the parent.
        go.SetLayerDeep(parent.Layer);
        var button = go.Get<ProtectButton>()!;
        go.Wake(parent.Placement);
        // The state is read at the moment of the click, so the action gets the value last set by
        // SetProtected.
        if (onClickLockButton != null)
            button._lockButton.onClick = () => onClickLockButton(button._isProtected);
        return button;
    }

    public void SetProtected(bool isProtected, bool withAnimation)
    {
        _isProtected = isProtected;
        _lockButtonSprite.SpriteName = isProtected
            ? ZunaResourceDefine.Image.LOCK_ACTIVE_SPRITE
            : ZunaResourceDefine.Image.LOCK_INACTIVE_SPRITE;
        // Runs for both states, so unlocking or a change without animation hides a balloon still
        // on show.
        StopLockBalloonAnimation();
        if (isProtected && withAnimation)
            PlayLockBalloonAnimation();
    }

    public void PlayLockBalloonAnimation()
    {
        // An older sequence left running would hide the new balloon when it reached its closing
        // call.
        _balloonAnimation?.Kill();
        _lockBalloon.Alpha = _lockBalloonText.Alpha = 0;
        ShowBalloon(true);
        // Plate and text fade together: 0.3 in, 3 held and 0.3 out, 3.6 in all, before both are
        // switched off.
        _balloonAnimation = Tween.Sequence()
            .Then(_lockBalloon.TweenAlpha(1, BALLOON_FADE))
            .With(_lockBalloonText.TweenAlpha(1, BALLOON_FADE))
            .ThenWait(BALLOON_HOLD)
            .Then(_lockBalloon.TweenAlpha(0, BALLOON_FADE))
            .With(_lockBalloonText.TweenAlpha(0, BALLOON_FADE))
            .ThenCall(() => ShowBalloon(false));
    }

    public void StopLockBalloonAnimation()
    {
        _balloonAnimation?.Kill();
        _balloonAnimation = null;
        ShowBalloon(false);
    }

    protected override void OnCreated() => ShowBalloon(false);

    protected override void OnDisabled() => StopLockBalloonAnimation();

    void ShowBalloon(bool show)
    {
        // Plate and text are siblings in the layout, so switching one does not switch the other.
        _lockBalloon.Owner.Active = show;
        _lockBalloonText.Owner.Active = show;
    }
}
