using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Canvas;

/// <summary>
/// The top of a canvas: widgets that are drawn and hit in the order of the tree, whatever their depths, and whose alphas do not
/// fade each other. Under an <see cref="InterfaceRoot"/> it is one panel among the others; anywhere else it stands in the world.
/// </summary>
public sealed class CanvasRoot : Panel
{
    static readonly List<CanvasRoot> Placed = [];

    /// <summary>Whether the cameras of its object's layer draw it, as a sheet in their scene. The pointer does not reach it there.</summary>
    public bool IsInWorld => Root == null;

    /// <summary>The running canvases, wherever they are.</summary>
    internal static IReadOnlyList<CanvasRoot> Running => Placed;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Placed.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Placed.Remove(this);
    }
}
