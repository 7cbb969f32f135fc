/*
 * Slides a text into place on a widget and, when there are several, cycles through them in a
 * looped tween. SetGiftBalloonList hands over the texts and SetupAnimaiton starts the show; Init
 * stops it, hides the widget and goes back to the first text. The rest and start positions come
 * from OnCreated and are measured again by SetAnchors.
 */
using Halden;
using Transition = ZunaCommonAnimation.CommonTransition;

namespace Home.Mypage;

/// <summary>A small balloon over the gift or premium gift icon that slides in its texts in turn.</summary>
public sealed class MypageGiftBalloon : ComponentExtend
{
    public const int TOP_ANCHOR = 91, BOTTOM_ANCHOR = 21, LEFT_ANCHOR = -47, RIGHT_ANCHOR = 3, TOP_ANCHOR_LOWRATE = 78, BOTTOM_ANCHOR_LOWRATE = 8;
    const float PAUSE = 2;

    [Filled] public Widget _widget = null!;
    [Filled] public Label _text = null!;
    Vector3 _baloonBasePos, _baloonStartPos;
    int _balloonIndex;
    string[]? _giftBalloonList;
    TweenSequence? _seq;

    protected override void OnCreated()
    {
        _baloonBasePos = _widget.Placement.LocalPosition;
        _baloonStartPos = _baloonBasePos - new Vector3(0, _text.Height, 0);
    }

    public string text => _text.Text;

    public void Init()
    {
        _seq?.Kill();
        _seq = null;
        _balloonIndex = 0;
        _widget.Alpha = 0;
        _widget.Owner.Active = false;
    }

    /// <summary>
    /// Copied, so that a later change to the caller's array does not reach the running loop.
    /// </summary>
    public void SetGiftBalloonList(string[]? texts) => _giftBalloonList = texts == null ? null : [.. texts];

    void _SetText()
    {
        if (_giftBalloonList is not { Length: > 0 } list)
            return;
        _text.Text = list[_balloonIndex];
        // Moves on and wraps: with three texts the index runs 0, 1, 2, 0.
        _balloonIndex = (_balloonIndex + 1) % list.Length;
    }

    public void SetupAnimaiton()
    {
        if (_giftBalloonList is not { Length: > 0 } list)
            return;
        // The former sequence must stop first, or two would move the same widget.
        _seq?.Kill();
        _widget.Placement.LocalPosition = _baloonBasePos;
        _widget.Owner.Active = true;
        _SetText();
        var seq = Tween.Sequence().Then(Transition.SpecifiedFadeSlideIn(_widget, _baloonStartPos));
        // A single text slides in and stays; the pause, slide out and loop are added only from two
        // texts on.
        if (list.Length > 1)
        {
            seq.ThenWait(PAUSE).Then(Transition.SpecifiedFadeSlideOut(_widget, _baloonStartPos)).ThenCall(() =>
            {
                // The slide out has moved the widget, so it goes back to rest before the loop
                // slides it in again.
                _widget.Placement.LocalPosition = _baloonBasePos;
                _SetText();
            }).Looped();
        }
        _seq = seq.For(Owner);
    }

    /// <summary>Hangs the balloon over a target's top edge; a tall screen gives it more room.</summary>
    public void SetAnchors(Widget? target)
    {
        if (target == null)
            return;
        bool tall = ScreenManager.ScreenRate > 1.5f;
        _widget.TopAnchor.Set(target.Placement, 1, tall ? TOP_ANCHOR : TOP_ANCHOR_LOWRATE);
        _widget.BottomAnchor.Set(target.Placement, 1, tall ? BOTTOM_ANCHOR : BOTTOM_ANCHOR_LOWRATE);
        _widget.LeftAnchor.Set(target.Placement, 0, LEFT_ANCHOR);
        _widget.RightAnchor.Set(target.Placement, 1, RIGHT_ANCHOR);
        _widget.UpdateAnchors();
        // Read only after UpdateAnchors, which is what moves the widget to its new place.
        _baloonBasePos = _widget.Placement.LocalPosition;
        _baloonStartPos = _baloonBasePos - new Vector3(0, _text.Height, 0);
    }

    protected override void OnDestroyed() => _seq?.Kill();
}
