/*
 * Drives the close-up's buttons and bond view through showing, fading and hiding. OnCreated
 * records where each button was laid out; Show and ExecuteUIHide both place the buttons from those
 * records, so it must run before either. A click passes through OnCheer, OnCancel or OnComplete to
 * the public handler set at that moment. Two animations are kept in fields, commonSequence for the
 * slide and _UITween for the fade, and StopShowing ends both before a hide. IntimacyViewUpdate
 * ties the bond view to a training and starts its countdown.
 */
namespace Home.Training;

/// <summary>
/// The close-up's interface: the focused character's bond view at its centre place, and Cheer, Cancel and Complete, which slide in from
/// below and fade out, with the home chrome, while the screen is left alone.
/// </summary>
public sealed partial class TrainingActiveFocusUI : TrainingTopViewBase
{
    public const float HIDE_DISTANCE = 1000;
    const float FadeSeconds = 1.7f;

    [Filled] public ImtimacyView _intimacyView = null!;
    [Filled] public TrainingUIButton _cheerButton = null!;
    [Filled] public TrainingUIButton _cancelButton = null!;
    [Filled] public TrainingUIButton _completeButton = null!;

    Panel? _panel;
    Vector3 _cheerButtonPos, _cancelButtonPos, _completeButtonPos;
    TweenSequence? commonSequence;
    Tween? _UITween;
    HomeUIController? _homeUi;
    bool _homeUiLooked;

    public Action? OnCheerButtonHandler;
    public Action? OnCancelButtonHandler;
    public Action? OnCompleteButtonHandler;

    public ImtimacyView IntimacyView => _intimacyView;

    /// <summary>
    /// Reads 1, fully visible, when there is no panel to ask.
    /// </summary>
    public float Alpha => Panel?.Alpha ?? 1;

    Panel? Panel => _panel ??= Owner.Get<Panel>();

    protected override void OnCreated()
    {
        _panel = Owner.Get<Panel>();
        _cheerButtonPos = _cheerButton.Placement.LocalPosition;
        _cancelButtonPos = _cancelButton.Placement.LocalPosition;
        _completeButtonPos = _completeButton.Placement.LocalPosition;
    }

    protected override void OnFirstFrame()
    {
        // The buttons get these methods rather than the handlers themselves, so a handler assigned
        // or replaced later still takes effect.
        _cheerButton.Initialize(OnCheer, "training.active_cheer");
        _completeButton.Initialize(OnComplete, "training.active_complete");
        _cancelButton.Initialize(OnCancel, "training.active_cancel");
    }

    HomeUIController? HomeUi
    {
        get
        {
            // The flag, not a null check, marks the search as done, so a view outside a
            // HomeSceneManager searches its parents once and then keeps null.
            if (!_homeUiLooked)
                (_homeUi, _homeUiLooked) = (Owner.GetInParents<HomeSceneManager>()?.ui, true);
            return _homeUi;
        }
    }

    public void OnCheer() => OnCheerButtonHandler?.Invoke();

    public void OnCancel() => OnCancelButtonHandler?.Invoke();

    public void OnComplete() => OnCompleteButtonHandler?.Invoke();

    public IEnumerator ShowUI(TrainingStatus? status)
    {
        yield return StartRoutine(Show());
    }

    /// <summary>The buttons slide in from below together; then they take touches and the bond view stands at its centre place.</summary>
    public IEnumerator Show()
    {
        SetEnableTouch(false);
        _intimacyView.SetEnableCheerItemDrop(false);
        // Undoes the sideways shift that ExecuteUIHide leaves on the buttons, before the slide is
        // built.
        _cheerButton.Placement.LocalPosition = _cheerButtonPos;
        _cancelButton.Placement.LocalPosition = _cancelButtonPos;
        _completeButton.Placement.LocalPosition = _completeButtonPos;
        commonSequence = Tween.Sequence();
        foreach (var button in new[] { _cheerButton, _cancelButton, _completeButton })
        {
            if (button.GetWidget() is { } widget)
                commonSequence.With(ZunaCommonAnimation.CommonTransition.FadeSlideIn(widget, ZunaCommonAnimation.SlideDirection.BOTTOM));
        }
        commonSequence.For(this);
        yield return commonSequence;
        SetEnableTouch(true);
        // UIHide switches the bond view off, so it has to be switched on again here.
        _intimacyView.Owner.Active = true;
        _intimacyView.MoveCenter();
    }

    public void UIHide()
    {
        StopShowing();
        ExecuteUIHide(false);
    }

    /// <summary>The buttons leave; the bond view stays, for the cheer items to be dropped on it.</summary>
    public void UIButtonHide()
    {
        StopShowing();
        ExecuteUIHide(true);
    }

    /// <summary>
    /// Completes a slide still playing instead of leaving it midway, then kills the fade before
    /// restoring full alpha, since a live fade would write its own value over the 1.
    /// </summary>
    void StopShowing()
    {
        if (commonSequence is { IsPlaying: true })
            commonSequence.Kill(complete: true);
        TweenKill(_UITween);
        TweenAlpha(1);
    }

    /// <summary>
    /// Hides the buttons by moving them, not by deactivating them. The shift is taken from the
    /// recorded place, so hiding twice does not add up: a button laid out at X 120 stands at -880
    /// after either call.
    /// </summary>
    public void ExecuteUIHide(bool leave)
    {
        if (!leave)
            _intimacyView.Owner.Active = false;
        SetEnableTouch(false);
        _cheerButton.Placement.LocalPosition = _cheerButtonPos with { X = _cheerButtonPos.X - HIDE_DISTANCE, Z = 0 };
        _cancelButton.Placement.LocalPosition = _cancelButtonPos with { X = _cancelButtonPos.X - HIDE_DISTANCE, Z = 0 };
        _completeButton.Placement.LocalPosition = _completeButtonPos with { X = _completeButtonPos.X - HIDE_DISTANCE, Z = 0 };
    }

    /// <summary>Cheer is greyed and Complete takes Cancel's place once the training has run out.</summary>
    public void UIButtonFlip(bool isComplete)
    {
        _cheerButton.SetEnableClick(!isComplete);
        if (_cheerButton.GetWidget() is { } cheer)
            cheer.Alpha = isComplete ? 0.4f : 1;
        _cancelButton.Owner.Active = !isComplete;
        _completeButton.Owner.Active = isComplete;
    }

    public void IntimacyViewUpdate(TrainingStatus status)
    {
        // SetData switches the countdown off and RemaindUpdate switches it on again, so this order
        // matters. The finished flag must be cleared in between, because a flag left true by an
        // earlier training would end the countdown loop before its first pass.
        _intimacyView.SetData(status.CharacterId);
        _intimacyView.SetFinished(false);
        _intimacyView.StartRoutine(_intimacyView.RemaindUpdate(status));
    }

    public void SetEnableTouch(bool enable)
    {
        _cheerButton.SetEnableClick(enable);
        _cancelButton.SetEnableClick(enable);
        _completeButton.SetEnableClick(enable);
    }

    public void SetEnableCheerItemDrop(bool enable) => _intimacyView.SetEnableCheerItemDrop(enable);

    /// <summary>
    /// Replaces any pending fade and starts from the present alpha, so there is no jump. With a
    /// delay of 3 the alpha reaches 0 after 4.7 seconds.
    /// </summary>
    public void RegisterFadeout(float delay)
    {
        TweenKill(_UITween);
        float from = Panel?.Alpha ?? 1;
        _UITween = Tween.Between(from, 0, FadeSeconds, TweenAlpha).Eased(Ease.OutSine).Delayed(delay).For(this);
    }

    public void ResetFadeout()
    {
        TweenKill(_UITween);
        TweenAlpha(1);
    }

    /// <summary>One alpha for the view, the bond view and the home chrome's title, back button and footer.</summary>
    public void TweenAlpha(float alpha)
    {
        if (Panel is { } panel)
            panel.Alpha = alpha;
        _intimacyView.alpha = alpha;
        if (HomeUi is { } ui)
        {
            ui.title.alpha = alpha;
            ui.backButton.alpha = alpha;
            ui.footer.alpha = alpha;
        }
    }

    /// <summary>
    /// Accepts null and tweens that have ended, so callers can pass a field without clearing it
    /// after a kill.
    /// </summary>
    public static void TweenKill(Tween? tween)
    {
        if (tween is { IsActive: true })
            tween.Kill();
    }
}
