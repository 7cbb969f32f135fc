namespace Halden;

/// <summary>How a change moves two displays and in which order their enable and disable steps run.</summary>
public abstract class DisplayChangeLogicBase(DisplayBase from, DisplayBase to, IDisplayChangeParameter? parameter)
{
    public DisplayBase FromDisplay { get; } = from;

    public DisplayBase ToDisplay { get; } = to;

    public DisplayChangeParameter Parameter { get; } = new(from.GetType(), parameter);

    /// <summary>The transition, run as a routine on the changer.</summary>
    public abstract IEnumerator ChangeCoroutine(DisplayChanger changer);

    /// <summary>Runs once, after the transition and after the changer's end action.</summary>
    public abstract void ChangeEnd(DisplayChanger changer);

    protected static void Place(DisplayBase display, float x) => display.GetDisplayAnchor().RelativeOffset = new Vector2(x, 0);
}
