using Halden;

namespace Home.Option;

/// <summary>One row of an option group; it tells whether it differs from the value it started with.</summary>
public abstract class OptionContentBase : ComponentExtend
{
    /// <summary>Run after every change of the row, by the player or by code.</summary>
    public Action? onChange;

    public abstract bool changed { get; }

    /// <summary>The row's own widget, which the group may anchor; none for rows without one.</summary>
    public virtual Widget? uiWidget => null;
}
