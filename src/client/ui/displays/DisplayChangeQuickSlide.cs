/*
 * Runs the old display's disable step and then the new one's enable step, each awaited, before
 * both screen anchors slide together over the same time and easing; the completion hooks follow
 * separately in ChangeEnd.
 */
using Halden;

/// <summary>Slides the new display in from one side while the old one slides out to the other.</summary>
public sealed class DisplayChangeQuickSlide(DisplayBase from, DisplayBase to, bool left, IDisplayChangeParameter? parameter)
    : DisplayChangeLogicBase(from, to, parameter)
{
    public bool left = left;
    /// <summary>
    /// Counted in screen widths; being above 1, it leaves a gap of 0.2 between the two displays.
    /// </summary>
    public Vector2 offset = new(1.2f, 0);

    public float duration { get; set; } = 0.8f;

    public override IEnumerator ChangeCoroutine(DisplayChanger changer)
    {
        yield return FromDisplay.StartRoutine(FromDisplay.OnDisableStartCoroutine());
        ToDisplay.Parameter = Parameter;
        yield return ToDisplay.StartRoutine(ToDisplay.OnEnableStartCoroutine());
        yield return null;

        // With left true the new display starts at 1.2 and moves to 0 while the old one heads for
        // -1.2; with false the signs swap.
        var start = left ? offset : -offset;
        var toAnchor = ToDisplay.GetDisplayAnchor();
        var fromAnchor = FromDisplay.GetDisplayAnchor();
        toAnchor.RelativeOffset = start;
        yield return Tween.Sequence()
            .Then(Slide(fromAnchor, -start))
            .With(Slide(toAnchor, Vector2.Zero));
    }

    public override void ChangeEnd(DisplayChanger changer)
    {
        FromDisplay.OnDisableComplete();
        ToDisplay.OnEnableComplete();
    }

    Tween Slide(ScreenAnchor anchor, Vector2 goal) =>
        Tween.To(() => anchor.RelativeOffset, value => anchor.RelativeOffset = value, goal, duration).Eased(Ease.OutQuad).For(anchor);
}
