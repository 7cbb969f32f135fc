namespace Lumivane.Engine.Widgets;

/// <summary>A point of a rectangle, in fractions from its bottom left corner.</summary>
public readonly record struct Pivot(float X, float Y)
{
    public static readonly Pivot TopLeft = new(0, 1);
    public static readonly Pivot Top = new(0.5f, 1);
    public static readonly Pivot TopRight = new(1, 1);
    public static readonly Pivot Left = new(0, 0.5f);
    public static readonly Pivot Centre = new(0.5f, 0.5f);
    public static readonly Pivot Right = new(1, 0.5f);
    public static readonly Pivot BottomLeft = new(0, 0);
    public static readonly Pivot Bottom = new(0.5f, 0);
    public static readonly Pivot BottomRight = new(1, 0);

    public Vector2 Fractions => new(X, Y);

    /// <summary>Where this point lies in a rectangle.</summary>
    public Vector2 In(Rect rect) => rect.Min + rect.Size * Fractions;
}
