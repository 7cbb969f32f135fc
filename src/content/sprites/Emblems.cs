/*
 * Draws three sprites: the wordmark picture, the band of a banner and the tail that stands out
 * behind it. For the wordmark, Word joins letter shapes built from stems, serifs and hand-written
 * outlines, and Wordmark then centres, scales and paints that single shape below the emblem.
 * Letter coordinates run downwards from the cap line at 0 to the baseline at 100, and Stem, Serif
 * and the centring step all rely on this.
 */
using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Palette;
using N = Theme.SpriteNames;

namespace Lumivane.Content.Sprites;

/// <summary>The game's wordmark under its lantern and vane, and the blue band of a victory; their letters are drawn by hand.</summary>
static class Emblems
{
    public static IEnumerable<SpriteArt> All() =>
    [
        SpritePainter.Whole(N.Wordmark, 620, 420, (c, r) => Wordmark(c, r.MidX, 300)),
        SpritePainter.Sideways(N.BannerBand, 200, 88, 40, (c, r) =>
        {
            Surfaces.Rim(c, r, i => Chamfer(r, 14, i), 4);
            c.Fill(Chamfer(r, 14, 5.5f), Paint.Down(0, 88, Enamel.Blue.Mid, Enamel.Blue.Dark, Color.FromHex(0x143C74)));
            c.Stroke(Chamfer(r, 14, 10), BrassLight.Fade(.5f), 1);
        }),
        // The swallowtail that stands out behind a band's left end; the right one is the same, flipped.
        SpritePainter.Whole(N.BannerTail, 112, 68, (c, r) =>
        {
            Surfaces.Rim(c, r, i => Blade(r, -24, 0, i), 3);
            c.Fill(Blade(r, -24, 0, 4), Paint.Across(0, 70, Enamel.Blue.Mid.Sk(), Night.Sk()));
        }),
    ];

    static void Wordmark(SKCanvas c, float x, float y)
    {
        using var _ = c.At(x, y);
        c.Fill(Oval(0, 16, 290, 70), Abyss.Fade(.35f), 34);
        // The emblem's own origin lasts only for this block; with the caller's y of 300 its centre
        // lies at 120, and the letters afterwards are placed about y again.
        using (c.At(0, -180))
        {
            c.Glow(0, 0, 150, Cost, .5f);
            c.Fill(Star(0, 0, 110, 9, 4), Paint.Radial(0, 0, 110, Lamp.Sk(), Lamp.Fade(.3f)));
            c.Fill(Star(0, 0, 80, 26, 16), Paint.Radial(0, 0, 80, Lamp.Fade(.9f), Lamp.Fade(.15f)));
            c.Stroke(Circle(0, 0, 66), BrassLight.Fade(.6f), 1);
            // The vane goes down before the discs, so that they cover the middle of its shaft.
            c.Gild(Svg("M160 0L118 -17L126 -3H-96L-112 -19H-156L-138 0L-156 19H-112L-96 3H126L118 17Z"), 5);
            c.Stroke("M-124 -18L-108 -2M-138 -18L-122 -1M-124 18L-108 2M-138 18L-122 1", BrassDark, 1.3f);
            c.Gild(Circle(0, 0, 52), 5);
            c.Fill(Circle(0, 0, 47), Ink);
            c.Fill(Circle(0, 0, 45.5f), Paint.Radial(0, 6, 50, Color.FromHex(0xF0A04C), Color.FromHex(0x7C4A6C), Night));
            // A size of 80 on the icon's 64-unit grid scales it by 1.25, ink contour included.
            Icons.Lantern.Draw(c, 0, 0, 80);
            c.Glow(0, 12, 36, Palette.White, .5f);
        }

        var word = Word();
        var bounds = word.TightBounds;
        float scale = 556 / bounds.Width;
        // Moving comes before scaling, because the scale works about the origin and would
        // otherwise shift the word. The height uses a fixed 50, half the cap height, since the
        // taller first letter reaches up to -20 and would pull the middle of the bounds off the
        // other letters.
        word = word.Moved(-bounds.MidX, -50).Mapped(SKMatrix.CreateScale(scale, scale * 1.1f));
        // From here the layers run from back to front, each narrower outline leaving a margin of
        // the wider one visible.
        c.Stroke(word, Cost.Fade(.5f), 14, 12);
        c.Stroke(word.Moved(0, 4), Abyss, 10);
        c.Stroke(word, Color.FromHex(0x161A44), 10);
        c.Stroke(word, Paint.Down(-50, 50, Brass, BrassDark), 3.6f);
        c.RimLit(word, Paint.Down(-44, 48, Palette.White, Color.FromHex(0xFFF3CE), Color.FromHex(0xFFD67E), Color.FromHex(0xF5A548), Color.FromHex(0xFFD98A)),
            Palette.White, 1.4f, 1.6f);
        // Subtracting a copy shifted left and up leaves thin slivers along the right and lower
        // edges, which become the shaded side.
        using (c.Clip(word))
            c.Fill(word.Minus(word.Moved(-2.4f, -2)), Color.FromHex(0xB8702A).Fade(.6f));
        c.Fill(Spark(-244, -62, 15), Palette.White);
    }

    /// <summary>The eight capitals on a cap height of 100, joined into one shape.</summary>
    static SKPath Word()
    {
        (SKPath Shape, float Advance)[] letters =
        [
            (Union(Stem(10, 20), Svg("M20 100H72L78 68H75Q66 92 46 92H20Z")).Mapped(SKMatrix.CreateScale(1.12f, 1.2f, 0, 100)), 86),
            (Union(Svg("M10 0H30V64Q30 93 52 93Q74 93 74 64V0H83V64Q83 102 47 102Q10 102 10 66Z"), Serif(10, 20, 0), Serif(74, 9, 0)), 99),
            (Union(Svg("M11 0H32L61 68L88 0H97L56 102H53L20 26V100H11Z"), Serif(11, 9, 100), Serif(11, 12, 0), Stem(88, 20)), 125),
            (Stem(10, 20), 45),
            (Union(Svg("M7 0H29L56 80L81 0H91L51 122H47Z"), Serif(10, 21, 0), Serif(79, 9, 0)), 78),
            (Union(Svg("M47 -4H52L91 100H69L43 29L17 100H7Z"), Serif(10, 9, 100), Serif(67, 21, 100), Diamond(45, 68, 22, 6)), 103),
            (Union(Svg("M11 0H30L76 64V0H85V102H80L20 22V100H11Z"), Serif(11, 9, 100), Serif(11, 12, 0), Serif(76, 9, 0)), 101),
            (Union(Stem(10, 20), Svg("M20 100H72L78 70H75Q66 92 46 92H20Z"), Svg("M20 0H70L72 26H69Q63 8 46 8H20Z"), Svg("M20 45H46Q56 45 58 34H61V64H58Q56 53 46 53H20Z")), 78),
        ];
        // Each letter starts at the sum of the advances before it: the third at 86 + 99 = 185. One
        // union keeps outlines from being stroked across touching serifs.
        return Union(letters.Select((letter, i) => letter.Shape.Moved(letters[..i].Sum(before => before.Advance), 0)));
    }

    static SKPath Stem(float x, float width) => Union(Chamfer(Box(x, 0, width, 100), 0), Serif(x, width, 0), Serif(x, width, 100));

    static SKPath Serif(float x, float width, float y)
    {
        // Only a y of exactly 0 makes a serif that grows downwards; any other value counts as a
        // foot and grows upwards. Serif(10, 20, 100) spans -1 to 41 on the baseline and narrows to
        // 11 to 29 at y 84, within the stem.
        float d = y == 0 ? 1 : -1, right = x + width;
        return Svg(Invariant($"M{x - 11} {y}H{right + 11}v{3 * d}Q{right} {y + 4 * d} {right - 1} {y + 16 * d}H{x + 1}Q{x} {y + 4 * d} {x - 11} {y + 3 * d}Z"));
    }
}
