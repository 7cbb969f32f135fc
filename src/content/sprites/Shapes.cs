/*
 * Builds the Skia paths that the sprites are filled, stroked and clipped with. Outlines are
 * written as SVG path text and parsed by Svg, with numbers formatted in the invariant culture,
 * because a decimal comma would change the path. Crescent, Union and Minus then combine finished
 * paths, and Moved and Mapped place copies of them.
 */
using System.Globalization;
using SkiaSharp;

namespace Lumivane.Content.Sprites;

/// <summary>The shape vocabulary: cut corners, points, swallowtails, diamonds and sparks. Units are y down.</summary>
static class Shapes
{
    public static SKRect Box(float x, float y, float width, float height) => SKRect.Create(x, y, width, height);

    public static SKRect Around(float x, float y, float width, float height) => Box(x - width / 2, y - height / 2, width, height);

    public static SKRect Inset(this SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);

    /// <summary>
    /// Skia returns null for text that it can't parse; throwing here names the bad path at once
    /// instead of failing later in a draw call.
    /// </summary>
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new FormatException("Bad path: " + data);

    public static SKPath Polygon(IEnumerable<(float X, float Y)> points) =>
        Svg("M" + string.Join("L", points.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:F2} {p.Y:F2}"))) + "Z");

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>
    /// Two half arcs, over the top and back under, because an SVG arc whose start and end coincide
    /// draws nothing.
    /// </summary>
    public static SKPath Oval(float x, float y, float rx, float ry) =>
        Svg(Invariant($"M{x - rx} {y}A{rx} {ry} 0 0 1 {x + rx} {y}A{rx} {ry} 0 0 1 {x - rx} {y}Z"));

    public static SKPath Diamond(float x, float y, float rx, float ry) => Polygon([(x, y - ry), (x + rx, y), (x, y + ry), (x - rx, y)]);

    /// <summary>A lantern pane: a rectangle with cut corners, optionally inset with its edges kept parallel.</summary>
    public static SKPath Chamfer(SKRect rect, float cut, float inset = 0)
    {
        var r = rect.Inset(inset);
        // A 45 degree cut shortens by 2 - √2, about .586, for each unit of inset, which keeps the
        // rim equally wide along the diagonals. Cut 14 at inset 4 leaves 11.66; a negative inset
        // lengthens the cut.
        float k = Math.Max(0, cut - inset * .586f);
        return Polygon([(r.Left + k, r.Top), (r.Right - k, r.Top), (r.Right, r.Top + k), (r.Right, r.Bottom - k),
            (r.Right - k, r.Bottom), (r.Left + k, r.Bottom), (r.Left, r.Bottom - k), (r.Left, r.Top + k)]);
    }

    /// <summary>A vane blade. A positive end is a point, a negative end a swallowtail.</summary>
    public static SKPath Blade(SKRect rect, float left, float right, float inset = 0)
    {
        var r = SKRect.Inflate(rect, -inset * 1.2f, -inset);
        // The ends shrink with the height so that their slopes stay nearly parallel. A height of
        // 44 at inset 3 gives 38 / 44, so a point of 20 becomes 17.3. The rect's height must not
        // be zero.
        float k = r.Height / rect.Height;
        float l0 = Math.Max(left, 0) * k, l1 = Math.Max(-left, 0) * k, r0 = Math.Max(right, 0) * k, r1 = Math.Max(-right, 0) * k;
        return Polygon([(r.Left + l0, r.Top), (r.Right - r0, r.Top), (r.Right - r1, r.MidY),
            (r.Right - r0, r.Bottom), (r.Left + l0, r.Bottom), (r.Left + l1, r.MidY)]);
    }

    public static SKPath Star(float x, float y, float outer, float inner, int points = 5) => Polygon(
        Enumerable.Range(0, points * 2).Select(i =>
        {
            // Even steps lie on the outer radius and odd ones on the inner, clockwise from
            // straight up; five points make ten steps of 36 degrees.
            float angle = MathF.PI * i / points, radius = i % 2 == 0 ? outer : inner;
            return (x + MathF.Sin(angle) * radius, y - MathF.Cos(angle) * radius);
        }));

    /// <summary>The four-pointed spark of the lanterns.</summary>
    public static SKPath Spark(float x, float y, float r)
    {
        float k = r * .13f;
        return Svg(Invariant($"M{x} {y - r}Q{x + k} {y - k} {x + r} {y}Q{x + k} {y + k} {x} {y + r}Q{x - k} {y + k} {x - r} {y}Q{x - k} {y - k} {x} {y - r}Z"));
    }

    /// <summary>
    /// The offset and the bite are fractions of r: with r 13, dx .4 and bite .84, a circle of
    /// radius 10.92 is cut out 5.2 units to the right.
    /// </summary>
    public static SKPath Crescent(float x, float y, float r, float dx, float dy, float bite = .84f) =>
        Circle(x, y, r).Minus(Circle(x + dx * r, y + dy * r, r * bite));

    /// <summary>A stroked line, as a shape to fill.</summary>
    public static SKPath Thick(string data, float width)
    {
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        return pen.GetFillPath(Svg(data), 8)!;
    }

    /// <summary>
    /// Keeps the shape gathered so far if Skia can't join the next one; an empty sequence throws.
    /// </summary>
    public static SKPath Union(params IEnumerable<SKPath> paths) => paths.Aggregate((a, b) => a.Op(b, SKPathOp.Union) ?? a);

    public static SKPath Minus(this SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath();

    public static SKPath Moved(this SKPath path, float dx, float dy) => path.Mapped(SKMatrix.CreateTranslation(dx, dy));

    public static SKPath Mapped(this SKPath path, SKMatrix matrix)
    {
        // Transforms a copy, so a caller can draw a moved shadow and then the same path in its own
        // place.
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    /// <summary>Formats numbers with a point, whatever the machine's culture.</summary>
    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
