/*
 * Three ways to change from one display to another, each a ChangeCoroutine with a ChangeEnd that
 * finishes what the coroutine left open. In all three the old display runs its disabling steps
 * first, then the new one receives Parameter and runs its enabling steps, so those steps can rely
 * on it. The old display stays in view at offset 0 until the swap; 1 and -1 put a display off to a
 * side. The black change completes the old display under cover, the other two in ChangeEnd.
 */
namespace Halden;

/// <summary>Fades to black, swaps the displays while the screen is covered, and fades back in.</summary>
public sealed class DisplayChangeBlack(
    DisplayBase from, DisplayBase to, float outTime, float inTime, float waitTime, int renderQueue, IDisplayChangeParameter? parameter)
    : DisplayChangeLogicBase(from, to, parameter)
{
    readonly float _outTime = outTime;
    readonly float _inTime = inTime;
    readonly float _waitTime = waitTime;
    readonly int _renderQueue = renderQueue;

    public DisplayChangeBlack(DisplayBase from, DisplayBase to, float time, int renderQueue, IDisplayChangeParameter? parameter)
        : this(from, to, time, time, 0, renderQueue, parameter) { }

    public override IEnumerator ChangeCoroutine(DisplayChanger changer)
    {
        Place(ToDisplay, 1);
        Place(FromDisplay, 0);
        yield return FromDisplay.StartRoutine(FromDisplay.OnDisableStartCoroutine());

        bool waiting = true;
        // Both callbacks clear the same flag, so one variable serves the two waits below. The
        // extra 0.05 keeps the hold above zero even for a waitTime of 0.
        var fade = CommonFadePanel.Create(
            changer.Owner, _renderQueue, _outTime, _inTime, _waitTime + 0.05f, () => waiting = false, () => waiting = false);
        fade.panelColor = Color.Black;
        while (waiting)
            yield return null;

        // The fade is held here because the new display's enabling steps may take any number of
        // frames, and the cover must last until they end.
        fade.Pause();
        Place(FromDisplay, 1);
        Place(ToDisplay, 0);
        FromDisplay.OnDisableComplete();
        ToDisplay.Parameter = Parameter;
        yield return ToDisplay.StartRoutine(ToDisplay.OnEnableStartCoroutine());

        // Raised before Play: set afterwards, it could overwrite a callback made during Play, and
        // the loop would not end.
        waiting = true;
        fade.Play();
        while (waiting)
            yield return null;
    }

    public override void ChangeEnd(DisplayChanger changer) => ToDisplay.OnEnableComplete();
}

/// <summary>Swaps the displays at once, after both have run their steps.</summary>
public sealed class DisplayChangeQuick(DisplayBase from, DisplayBase to, IDisplayChangeParameter? parameter)
    : DisplayChangeLogicBase(from, to, parameter)
{
    public override IEnumerator ChangeCoroutine(DisplayChanger changer)
    {
        yield return FromDisplay.StartRoutine(FromDisplay.OnDisableStartCoroutine());
        ToDisplay.Parameter = Parameter;
        yield return ToDisplay.StartRoutine(ToDisplay.OnEnableStartCoroutine());
        // The swap comes after both coroutines, so the old display covers the time the new one
        // needs to get ready.
        Place(FromDisplay, -1);
        Place(ToDisplay, 0);
        yield return null;
    }

    public override void ChangeEnd(DisplayChanger changer)
    {
        FromDisplay.OnDisableComplete();
        ToDisplay.OnEnableComplete();
    }
}

/// <summary>
/// Slides the old display out, to the right for a positive delta and to the left for a negative one; the new one follows from the
/// other side, or is simply put in place when the delta is small.
/// </summary>
public sealed class DisplayChangeSlide(DisplayBase from, DisplayBase to, float time, float delta, IDisplayChangeParameter? parameter)
    : DisplayChangeLogicBase(from, to, parameter)
{
    readonly float _time = time;
    readonly float _delta = delta;
    readonly Ease _easeType = Ease.InOutQuart;

    public override IEnumerator ChangeCoroutine(DisplayChanger changer)
    {
        yield return FromDisplay.StartRoutine(FromDisplay.OnDisableStartCoroutine());
        ToDisplay.Parameter = Parameter;
        yield return ToDisplay.StartRoutine(ToDisplay.OnEnableStartCoroutine());
        yield return null;

        Place(FromDisplay, 0);
        float direction = _delta < 0 ? -1 : 1;
        var leaving = Slide(FromDisplay, direction);
        // The square drops the sign, so the limit is about 0.71 either way. A delta of 0.5 gives
        // 0.25 and the new display is simply placed; -1 gives 1, so the old one leaves to -1 while
        // the new one comes in from 1.
        if (_delta * _delta < 0.5f)
        {
            Place(ToDisplay, 0);
        }
        else
        {
            Place(ToDisplay, -direction);
            Slide(ToDisplay, 0);
        }
        // Waiting for one tween is enough, as both run with the same time and easing.
        yield return leaving;
    }

    public override void ChangeEnd(DisplayChanger changer)
    {
        FromDisplay.OnDisableComplete();
        ToDisplay.OnEnableComplete();
    }

    Tween Slide(DisplayBase display, float x)
    {
        var anchor = display.GetDisplayAnchor();
        return Tween.To(() => anchor.RelativeOffset, value => anchor.RelativeOffset = value, new Vector2(x, 0), _time)
            .Eased(_easeType).For(anchor);
    }
}
