namespace Lumivane.Engine.Canvas;

/// <summary>Fades everything on and under its object in a canvas, and decides whether that takes touches.</summary>
[Stored]
public sealed class CanvasBranch : Component
{
    /// <summary>A branch at 0 still takes touches.</summary>
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When off, the buttons in the branch still block touches but do not click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, touches pass through the branch.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Whether the branches above have no say here.</summary>
    public bool IgnoresParents { get; set; }

    internal static bool AllowsInteraction(Placement? placement)
    {
        for (; placement != null; placement = placement.Parent)
        {
            if (placement.Owner.Get<CanvasBranch>() is { IsEnabled: true } branch && (!branch.Interactable || branch.IgnoresParents))
                return branch.Interactable;
        }
        return true;
    }
}
