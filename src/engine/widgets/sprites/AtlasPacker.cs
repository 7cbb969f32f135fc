/*
 * Turns separate sprite images into page textures and a table of where each one lies. Pack leads
 * the work: Trim drops clear bleed, Shelve picks a page and a place, and PaintPage copies the
 * pixels. A Cut carries each sprite's entry and source through these steps. Trimming comes first
 * because sorting and placing go by the trimmed size.
 */
using System.Runtime.InteropServices;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>A painted sprite: pixels that cover its nominal rectangle and the bleed around it, at any density.</summary>
public sealed record SpriteArt(string Name, PixelMap Pixels, Vector2 Size, Edges Border = default, Edges Bleed = default);

/// <summary>Packs painted sprites into an atlas. Bleed that nothing was painted on is trimmed, so that it is never drawn.</summary>
public static class AtlasPacker
{
    /// <summary>Edge pixels are repeated this far, and cells start on multiples of twice it, so that mipmaps keep sprites apart.</summary>
    const int Gutter = 4;

    /// <summary>
    /// Names must differ, as the atlas keys its frames by them and throws on a duplicate.
    /// </summary>
    public static SpriteAtlas Pack(IEnumerable<SpriteArt> sprites, int pageSide = 4096)
    {
        // The name settles ties in height, so the layout does not hang on the order in which the
        // sprites came.
        var cuts = sprites.Select(Trim)
            .OrderByDescending(cut => cut.Entry.PixelHeight)
            .ThenBy(cut => cut.Entry.Name, StringComparer.Ordinal);
        // Shelve is lazy and its result is read twice below, so it is run once into a list.
        List<Cut> placed = [.. Shelve(cuts, pageSide)];
        // Shelve yields pages in rising order, so the groups come out in that order and a page's
        // index matches Entry.Page.
        return new([.. placed.GroupBy(cut => cut.Entry.Page).Select(PaintPage)], [.. placed.Select(cut => cut.Entry)]);
    }

    /// <summary>
    /// Adds a gutter on both sides and rounds up to a multiple of 8: 10 pixels need 18 and get 24.
    /// </summary>
    static int CellSide(int pixels) => (pixels + 4 * Gutter - 1) / (2 * Gutter) * (2 * Gutter);

    static Cut Trim(SpriteArt art)
    {
        // Pixels cover the nominal size plus bleed, so both count in the density.
        var (pixels, bleed) = (art.Pixels, art.Bleed);
        float acrossDensity = pixels.Width / (art.Size.X + bleed.Left + bleed.Right);
        float upDensity = pixels.Height / (art.Size.Y + bleed.Bottom + bleed.Top);
        int left = ClearLines(bleed.Left * acrossDensity, pixels.Height, (line, along) => pixels[line, along]);
        int right = ClearLines(bleed.Right * acrossDensity, pixels.Height, (line, along) => pixels[pixels.Width - 1 - line, along]);
        int top = ClearLines(bleed.Top * upDensity, pixels.Width, (line, along) => pixels[along, line]);
        int bottom = ClearLines(bleed.Bottom * upDensity, pixels.Width, (line, along) => pixels[along, pixels.Height - 1 - line]);

        // Only the bleed shrinks, by the trimmed lines turned back into units. Size and border
        // stay, so the sprite is laid out as before. Page and position are zero until Shelve sets
        // them.
        var entry = new AtlasEntry(art.Name, 0, 0, 0, pixels.Width - left - right, pixels.Height - top - bottom, art.Size.X, art.Size.Y)
        {
            Border = art.Border,
            Bleed = new(
                bleed.Left - left / acrossDensity,
                bleed.Bottom - bottom / upDensity,
                bleed.Right - right / acrossDensity,
                bleed.Top - top / upDensity),
        };
        return new(entry, pixels, left, top);
    }

    /// <summary>Counts the clear lines from one side that can go. Two stay, for the smooth edge of what follows.</summary>
    static int ClearLines(float most, int length, Func<int, int, Color> pixelAt)
    {
        int lines = 0;
        // Only whole lines inside the bleed are tested, so the nominal rectangle is never trimmed,
        // even where it is clear.
        while (lines < (int)most && Enumerable.Range(0, length).All(along => pixelAt(lines, along).A == 0))
            lines++;
        // With a bleed of 6.5 clear lines, 6 are counted and 4 go.
        return Math.Max(0, lines - 2);
    }

    /// <summary>
    /// Fills shelves from left to right. Falling heights mean that the first cell of a shelf is its
    /// tallest, so later ones fit under it.
    /// </summary>
    static IEnumerable<Cut> Shelve(IEnumerable<Cut> tallestFirst, int pageSide)
    {
        var (page, x, y, shelfHeight) = (0, 0, 0, 0);
        foreach (var cut in tallestFirst)
        {
            var (width, height) = (CellSide(cut.Entry.PixelWidth), CellSide(cut.Entry.PixelHeight));
            if (width > pageSide || height > pageSide)
                throw new ArgumentException($"The sprite \"{cut.Entry.Name}\" is larger than a page of the atlas.");
            // The shelf is closed before the page is tested, because the height must be checked at
            // the new y.
            if (x + width > pageSide)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            if (y + height > pageSide)
                (page, x, y, shelfHeight) = (page + 1, 0, 0, 0);

            // The entry points at the image itself, one gutter inside its cell.
            yield return cut with { Entry = cut.Entry with { Page = page, X = x + Gutter, Y = y + Gutter } };
            x += width;
            shelfHeight = Math.Max(shelfHeight, height);
        }
    }

    static Texture PaintPage(IEnumerable<Cut> cuts)
    {
        // The page is only as large as its furthest cells, which can be less than the page side.
        var page = new PixelMap(
            cuts.Max(cut => cut.Entry.X - Gutter + CellSide(cut.Entry.PixelWidth)),
            cuts.Max(cut => cut.Entry.Y - Gutter + CellSide(cut.Entry.PixelHeight)));
        foreach (var (entry, source, left, top) in cuts)
        {
            // Each pixel is four bytes, copied as one uint.
            var from = MemoryMarshal.Cast<byte, uint>(source.Bytes.AsSpan());
            var to = MemoryMarshal.Cast<byte, uint>(page.Bytes.AsSpan());
            for (int y = -Gutter; y < entry.PixelHeight + Gutter; y++)
            {
                // Clamping repeats the outermost row or column for positions in the gutter, and
                // top and left skip what was trimmed.
                int sourceRow = (top + Math.Clamp(y, 0, entry.PixelHeight - 1)) * source.Width + left;
                int pageRow = (entry.Y + y) * page.Width + entry.X;
                for (int x = -Gutter; x < entry.PixelWidth + Gutter; x++)
                    to[pageRow + x] = from[sourceRow + Math.Clamp(x, 0, entry.PixelWidth - 1)];
            }
        }
        return new Texture(page);
    }

    /// <summary>
    /// Left and Top count the trimmed columns and rows of Source. The other two sides need no
    /// offset, since the entry's pixel size already leaves them out.
    /// </summary>
    sealed record Cut(AtlasEntry Entry, PixelMap Source, int Left, int Top);
}
