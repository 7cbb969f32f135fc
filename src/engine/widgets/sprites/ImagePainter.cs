/*
 * Turns one sprite frame into mesh geometry for one rectangle, with slicing, tiling, partial
 * fills, flips and a vertical gradient. Paint chooses between slices, tiles and a turning sector.
 * Each of them gets its lines from Cut, which works out positions and texture places for each axis
 * as Cuts. Slices and tiles end in AddInside, while a sector adds triangles directly. The mesh
 * must already be set to the frame's texture, as ImageWidget does before it calls Paint, and the
 * area must have a width and height above zero.
 */
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>Cuts an image into the quads that lay it on one rectangle.</summary>
readonly struct ImagePainter(WidgetMesh mesh, Rect area, Color bottom, Color top)
{
    /// <summary>
    /// Stands for no limit on a side of the filled part, so that bleed outside the area is kept.
    /// </summary>
    const float Far = 1e5f;
    const int MostTiles = 4096;

    /// <summary>
    /// A turning fill below 1 is tested first and so overrides the mode. The comparison relies on
    /// the two turning ways being last in FillWay. Tiles are also held to the area, since the last
    /// row and column can overhang it.
    /// </summary>
    public void Paint(in SpriteFrame frame, ImageWidget style, Flip flip)
    {
        var shown = FilledPart(style.FillWay, style.FillAmount);
        if (style.FillWay >= FillWay.Clockwise && style.FillAmount < 1)
            PaintSector(frame, flip, style.FillAmount * (style.FillWay == FillWay.Clockwise ? 1 : -1));
        else if (style.Mode == ImageMode.Tiled)
            PaintTiles(frame, flip, shown.Intersect(area));
        else
            PaintSlices(style.Mode == ImageMode.Sliced ? frame : frame with { Border = default }, flip, area, shown, style.DrawsMiddle);
    }

    /// <summary>
    /// Mirrors about the centre of the given rectangle, so each tile flips in its own place.
    /// </summary>
    static (Cuts Across, Cuts Up) Cut(in SpriteFrame frame, Flip flip, Rect on)
    {
        var (border, bleed, uv) = (frame.Border, frame.Bleed, frame.Uv);
        var across = Cuts.Of(frame.Size.X, new(border.Left, border.Right), new(bleed.Left, bleed.Right), on.X, on.Width, uv.X, uv.Width);
        var up = Cuts.Of(frame.Size.Y, new(border.Bottom, border.Top), new(bleed.Bottom, bleed.Top), on.Y, on.Height, uv.Y, uv.Height);
        return (
            (flip & Flip.Horizontal) != 0 ? across.Mirrored(on.Center.X) : across,
            (flip & Flip.Vertical) != 0 ? up.Mirrored(on.Center.Y) : up);
    }

    /// <summary>
    /// Limits only the side that moves: a rightward fill of 0.25 on an area 200 wide from x 10 ends
    /// at 60 and stays open to the left.
    /// </summary>
    Rect FilledPart(FillWay way, float amount)
    {
        var (min, max) = (new Vector2(-Far), new Vector2(Far));
        var reach = area.Size * amount;
        // A full amount takes the unlimited case, or the bleed on the moving side would be cut
        // off.
        return (amount < 1 ? way : FillWay.Clockwise) switch
        {
            FillWay.Rightwards => Rect.FromCorners(min, max with { X = area.X + reach.X }),
            FillWay.Leftwards => Rect.FromCorners(min with { X = area.Max.X - reach.X }, max),
            FillWay.Upwards => Rect.FromCorners(min, max with { Y = area.Y + reach.Y }),
            FillWay.Downwards => Rect.FromCorners(min with { Y = area.Max.Y - reach.Y }, max),
            _ => Rect.FromCorners(min, max),
        };
    }

    /// <summary>
    /// Draws up to nine quads, from the bottom left. Rows and columns 0 and 2 are the borders with
    /// their bleed.
    /// </summary>
    void PaintSlices(in SpriteFrame frame, Flip flip, Rect on, Rect shown, bool drawsMiddle)
    {
        var (across, up) = Cut(frame, flip, on);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !drawsMiddle)
                    continue;
                var min = Vector2.Max(new(across.At[column], up.At[row]), shown.Min);
                var max = Vector2.Min(new(across.At[column + 1], up.At[row + 1]), shown.Max);
                // Drops slices that are outside the shown part or have no width, as the outer ones
                // have without borders. UvAt would divide by zero on those.
                if (min.X >= max.X || min.Y >= max.Y)
                    continue;

                // Texture places are read at the clipped corners, so a partial fill crops the
                // image and does not squeeze it.
                var uvMin = new Vector2(across.UvAt(column, min.X), up.UvAt(row, min.Y));
                var uvMax = new Vector2(across.UvAt(column, max.X), up.UvAt(row, max.Y));
                AddInside(frame, min, max, uvMin, uvMax);
            }
        }
    }

    /// <summary>Adds a quad, less what would lie outside a texture that does not repeat.</summary>
    void AddInside(in SpriteFrame frame, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var (fromUv, toUv) = (Vector2.Clamp(uvMin, Vector2.Zero, Vector2.One), Vector2.Clamp(uvMax, Vector2.Zero, Vector2.One));
        if (frame.Texture.Wrap == TextureWrap.Clamp && (fromUv != uvMin || toUv != uvMax))
        {
            // The quad lies wholly outside the texture on this axis. Leaving here also keeps a
            // zero extent out of the division below.
            if (fromUv.X == toUv.X || fromUv.Y == toUv.Y)
                return;
            // Moves the corners along with the clamped texture places: a quad from 0 to 100 with
            // places 0 to 2 ends at 50. On a mirrored axis both factors are negative, so the
            // result still holds.
            var perUv = (max - min) / (uvMax - uvMin);
            (min, max, uvMin, uvMax) = (min + (fromUv - uvMin) * perUv, min + (toUv - uvMin) * perUv, fromUv, toUv);
        }
        mesh.AddQuad(Rect.FromCorners(min, max), Rect.FromCorners(uvMin, uvMax), ColorAt(min.Y), ColorAt(max.Y));
    }

    void PaintTiles(in SpriteFrame frame, Flip flip, Rect shown)
    {
        // Too many tiles draw nothing. Written as a negation, the test also stops on NaN, and a
        // tile size of zero gives infinity, which keeps the loops from running without end.
        if (!(area.Width / frame.Size.X * (area.Height / frame.Size.Y) <= MostTiles))
            return;
        for (float y = area.Y; y < area.Max.Y; y += frame.Size.Y)
        {
            for (float x = area.X; x < area.Max.X; x += frame.Size.X)
                PaintSlices(frame with { Border = default }, flip, new(x, y, frame.Size.X, frame.Size.Y), shown, drawsMiddle: true);
        }
    }

    /// <summary>A fan from the middle, an eighth of a turn at a time, so that no triangle passes a corner.</summary>
    void PaintSector(in SpriteFrame frame, Flip flip, float turns)
    {
        // Without borders the middle slice spans the whole image and its bleed, which Corner
        // relies on.
        var (across, up) = Cut(frame with { Border = default }, flip, area);
        var whole = Rect.FromCorners(new(across.At[0], up.At[0]), new(across.At[3], up.At[3]));
        var middle = Corner(area.Center, across, up);
        // For 0.3 of a turn this runs three times, and the last triangle stops at 0.3 instead of
        // 0.375.
        for (int eighth = 0; eighth < Math.Abs(turns) * 8; eighth++)
        {
            var from = OnRim(whole, Math.Sign(turns) * eighth / 8f);
            var to = OnRim(whole, Math.Sign(turns) * Math.Min((eighth + 1) / 8f, Math.Abs(turns)));
            mesh.AddTriangle(middle, Corner(from, across, up), Corner(to, across, up));
        }
    }

    /// <summary>
    /// Sine gives x and cosine y, so 0 is the top and positive turns go clockwise. Dividing by the
    /// larger part puts the point on a square: an eighth gives (1, 1), the corner. Each side has
    /// its own scale because bleed can be uneven.
    /// </summary>
    Vector2 OnRim(Rect whole, float turns)
    {
        var (x, y) = float.SinCosPi(2 * turns);
        var way = new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y));
        var (before, after) = (area.Center - whole.Min, whole.Max - area.Center);
        return area.Center + way * new Vector2(x < 0 ? before.X : after.X, y < 0 ? before.Y : after.Y);
    }

    WidgetVertex Corner(Vector2 point, in Cuts across, in Cuts up) =>
        new(point, new(across.UvAt(1, point.X), up.UvAt(1, point.Y)), ColorAt(point.Y));

    /// <summary>
    /// Measured over the whole area, so the gradient runs on across slices and tiles.
    /// </summary>
    Color ColorAt(float y) => Color.Lerp(bottom, top, (y - area.Y) / area.Height);

    /// <summary>Along one axis: the four lines around the near border, the middle and the far border, and their texture places.</summary>
    readonly record struct Cuts(Vector4 At, Vector4 Uv)
    {
        public static Cuts Of(float size, Vector2 border, Vector2 bleed, float start, float length, float uvStart, float uvLength)
        {
            float end = start + length;
            float uvEnd = uvStart + uvLength;
            // Without a border the outer slices are empty and the bleed stretches with the image:
            // 5 units on a size of 100 become 10 at a length of 200.
            if (border == Vector2.Zero)
            {
                var reach = bleed * length / size;
                return new(new(start - reach.X, start - reach.X, end + reach.Y, end + reach.Y), new(uvStart, uvStart, uvEnd, uvEnd));
            }

            // Borders shrink together once they no longer fit: 20 and 20 on a length of 30 become
            // 15 and 15, with no middle left.
            var inset = border * Math.Min(1, length / (border.X + border.Y));
            // The texture range covers the size and both bleeds: with a size of 100, borders of 20
            // and bleeds of 5, each inset is 25/110 of it.
            var uvInset = (bleed + border) * uvLength / (size + bleed.X + bleed.Y);
            var outset = bleed * Math.Min(1, length / (border.X + border.Y));
            return new(
                new(start - outset.X, start + inset.X, end - inset.Y, end + outset.Y),
                new(uvStart, uvStart + uvInset.X, uvEnd - uvInset.Y, uvEnd));
        }

        public Cuts Mirrored(float middle) => new(new Vector4(2 * middle) - Reversed(At), Reversed(Uv));

        /// <summary>
        /// The slice must have a width.
        /// </summary>
        public float UvAt(int slice, float position) =>
            float.Lerp(Uv[slice], Uv[slice + 1], (position - At[slice]) / (At[slice + 1] - At[slice]));

        static Vector4 Reversed(Vector4 lines) => new(lines.W, lines.Z, lines.Y, lines.X);
    }
}
