using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Canvas;

/// <summary>
/// Sizes a canvas that stands in the world, on the canvas's own object: the canvas is as many units high as its reference resolution
/// and as wide as its camera's view then makes it, and its words and pictures are drawn at <see cref="DynamicPixelsPerUnit"/> pixels of
/// the camera's picture to a unit. A canvas in the world without one is as high as the interface and drawn at the screen's pixels.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The canvas's size in units, of which its height counts.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(640, InterfaceRoot.DefaultHeight);

    /// <summary>Pixels of the picture that the canvas is drawn into to one of its units.</summary>
    public float DynamicPixelsPerUnit { get; set; } = 1;

    /// <summary>The canvas's height in whole units, at least one.</summary>
    internal int UnitsHigh => Math.Max(1, (int)MathF.Round(ReferenceResolution.Y));
}
