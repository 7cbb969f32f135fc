namespace Lumivane.Engine.Widgets;

/// <summary>
/// Keeps its object at a place given in screen sizes from the centre of its interface: (0, 0) is on screen, (1, 0) one screen width
/// to the right, (-1, 0) one to the left. It places the object after every frame's updates and tweens, and whenever it is enabled.
/// </summary>
public sealed class ScreenAnchor : Component
{
    /// <summary>The place in screen widths and heights; tweening it slides the object across the screen.</summary>
    public Vector2 RelativeOffset { get; set; }

    /// <summary>Puts the object where <see cref="RelativeOffset"/> says, now. Outside an interface it stays where it is.</summary>
    public void Apply()
    {
        if (Owner.GetInParents<InterfaceRoot>() is not { } root)
            return;
        var world = root.UnitsToWorld(RelativeOffset * root.Size);
        Placement.Position = new Vector3(world.X, world.Y, Placement.Position.Z);
    }

    protected override void OnEnabled() => Apply();

    protected override void OnAfterFrame() => Apply();
}
