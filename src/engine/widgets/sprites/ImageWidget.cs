using Lumivane.Engine.Animation;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

public enum ImageMode
{
    /// <summary>Borders keep their size and the middle stretches. An axis without borders stretches whole.</summary>
    Sliced,

    /// <summary>The whole image stretches, borders too.</summary>
    Stretched,

    /// <summary>The image repeats at its own size from the bottom left.</summary>
    Tiled,
}

/// <summary>The way in which an image is revealed as its fill amount grows.</summary>
public enum FillWay { Rightwards, Leftwards, Upwards, Downwards, Clockwise, Anticlockwise }

[Flags]
public enum Flip { None = 0, Horizontal = 1, Vertical = 2, Both = 3 }

/// <summary>What sprites and pictures share: slicing, filling, flipping and a gradient.</summary>
public abstract class ImageWidget : Widget, IKeyable
{
    public ImageMode Mode { get; set => Change(ref field, value); }

    public Flip Flip { get; set => Change(ref field, value); }

    /// <summary>How much of the image is shown, 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>A turning fill starts at the top.</summary>
    public FillWay FillWay { get; set => Change(ref field, value); }

    /// <summary>The part of the rectangle, in fractions, that the image is laid on. Unlike a fill it keeps the borders.</summary>
    public Rect DrawnPart { get; set => Change(ref field, value); } = Rect.Unit;

    /// <summary>Off for a frame whose middle is clear, which saves drawing it.</summary>
    public bool DrawsMiddle { get; set => Change(ref field, value); } = true;

    /// <summary>Whether the image adds its light to what is behind it.</summary>
    public bool IsAdditive { get; set => Change(ref field, value); }

    public bool HasGradient { get; set => Change(ref field, value); }

    public Color GradientTop { get; set => Change(ref field, value); } = Color.White;

    public Color GradientBottom { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Draws in place of the usual shader. It gets the image as its main texture and the tint as the vertex colour.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    /// <summary>The image, or null while there is none to draw.</summary>
    public abstract SpriteFrame? Frame { get; }

    /// <summary>The image's own size, in interface units.</summary>
    public Vector2 NaturalSize => Frame?.Size ?? default;

    /// <summary>The narrowest that the image can be without squeezing its borders.</summary>
    public int MinWidth => Mode == ImageMode.Sliced && Frame is { } frame ? (int)MathF.Ceiling(frame.Border.Left + frame.Border.Right) : 0;

    /// <summary>The rectangle that the image is laid on.</summary>
    public Rect DrawnRect => Rect.FromCorners(LocalRect.Min + Size * DrawnPart.Min, LocalRect.Min + Size * DrawnPart.Max);

    public override void FitToContent()
    {
        if (Frame is { } frame)
            SetSize((int)MathF.Round(frame.Size.X), (int)MathF.Round(frame.Size.Y));
    }

    KeyedValue? IKeyable.FindKeyed(string property)
    {
        if (!property.StartsWith(Keyed.MaterialPrefix, StringComparison.Ordinal))
            return null;
        ShaderKey key = property[Keyed.MaterialPrefix.Length..];
        return new KeyedValue(() => Material?.Vector(key) ?? default, value => Material?.Set(key, value));
    }

    protected override void Paint(WidgetMesh mesh) => PaintImage(mesh, DrawnRect, Flip);

    /// <summary>Lays the image on a rectangle. A widget that shows it more than once calls this for each.</summary>
    protected void PaintImage(WidgetMesh mesh, Rect area, Flip flip)
    {
        if (Frame is not { } frame || area.Width <= 0 || area.Height <= 0 || FillAmount == 0)
            return;

        mesh.Use(frame.Texture, Material, IsAdditive);
        var tint = Color with { A = 1 };
        var painter = new ImagePainter(mesh, area, HasGradient ? tint * GradientBottom : tint, HasGradient ? tint * GradientTop : tint);
        painter.Paint(frame, this, flip);
    }
}
