/*
 * Paints a picture back to front, so the order of calls is the order of depth: whatever is drawn
 * later covers what came before. Paint runs Town, which goes from the sky down to the viaduct,
 * then Overlook for the near ledge. Both compose small helpers that take a canvas, a position and
 * colours, and keep nothing between calls. Scattered details come from generators with fixed
 * seeds, so adding, removing or reordering one random draw shifts every later detail from that
 * generator. Larger motifs draw in their own coordinates inside a canvas transform that is
 * disposed when they finish.
 */
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Sprites.Shapes;
using Brushes = Lumivane.Content.Sprites.Paint;

namespace Lumivane.Content.Pictures;

/// <summary>Colours of a building's shaded and sunlit faces.</summary>
sealed record Masonry(SKColor Wall, SKColor WallLit, SKColor Roof, SKColor RoofLit)
{
    /// <summary>
    /// Hex lives in DuskTown, whose own static fields do not read Masonry, so the two types can
    /// initialise in either order.
    /// </summary>
    public static readonly Masonry
        Teal = new(DuskTown.Hex(0x5C4C86), DuskTown.Hex(0xD88F88), DuskTown.Hex(0x1E2C5C), DuskTown.Hex(0x3C6690)),
        Tile = new(DuskTown.Hex(0x665088), DuskTown.Hex(0xEBA48A), DuskTown.Hex(0x44285C), DuskTown.Hex(0xA8506C));

    /// <summary>
    /// Moves all four faces by the same share: 0 keeps them, 1 gives the plain colour. Mix does not
    /// clamp, so t must stay within 0 to 1.
    /// </summary>
    public Masonry Toward(SKColor color, float t) =>
        new(Wall.Mix(color, t), WallLit.Mix(color, t), Roof.Mix(color, t), RoofLit.Mix(color, t));
}

/// <summary>
/// The hill town at dusk, painted on a canvas of the interface's shape (640 by 1138, y down): a sunset sky with its clouds and
/// mountains, the terraces of the town climbing to the keepers' beacon, the viaduct below them and, in front, the ledge where a
/// lone keeper looks out with her lantern. The low sun is on the right, so lit edges face that way.
/// </summary>
static class DuskTown
{
    /// <summary>
    /// Hill and Viaduct use the literal 650, ten past the right edge, so a new width must be
    /// carried there by hand.
    /// </summary>
    const float Width = 640, Height = 1138;

    /// <summary>
    /// Ordered from the top of the sky to the horizon. Sky also takes the last entry for the sun's
    /// glow, so the horizon colour must stay last.
    /// </summary>
    static readonly SKColor[] Sunset = [Hex(0x0B1638), Hex(0x1A2558), Hex(0x38357C), Hex(0x72488F), Hex(0xC4668C), Hex(0xF89A7A), Hex(0xFFD89A)];
    static readonly SKColor White = SKColors.White, Abyss = Hex(0x08132A), Night = Hex(0x102544), Dusk = Hex(0x54438A), Lamp = Hex(0xFFD27A),
        Orange = Hex(0xF5943E), Flame = Hex(0xFFF7C8), Afterglow = Hex(0xE98E88), Valley = Hex(0x4A4084);

    /// <summary>
    /// Forces full opacity, so 0x0B1638 becomes 0xFF0B1638; translucent colours are made from it
    /// with Fade.
    /// </summary>
    public static SKColor Hex(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>The whole painting, with the beacon at <paramref name="summit"/> and the sky meeting the land at <paramref name="horizon"/>.</summary>
    public static void Paint(SKCanvas c, float summit = 420, float horizon = 690)
    {
        // Only the town follows summit and horizon. The overlook sits at fixed coordinates and
        // comes second because it covers the town's lower part.
        Town(c, summit, horizon);
        Overlook(c);
    }

    static void Town(SKCanvas c, float summit, float horizon)
    {
        Sky(c, 0, horizon, 560);
        Cloud(c, 70, horizon - 250, 300, 70, Hex(0x4C3E86), Hex(0xC8709A), 1);
        Cloud(c, 590, horizon - 200, 330, 84, Hex(0x6E4A92), Hex(0xFFA48C), 2);
        Cloud(c, 90, horizon - 110, 320, 60, Hex(0xA05C92), Hex(0xFFBC94), 5);
        Cloud(c, 520, horizon - 92, 220, 30, Hex(0xE08A90), Hex(0xFFEAB4), 7);
        // The mountains' flat bases end at horizon + 120. The first hill's crest lies no lower
        // than horizon + 46 and its ground runs to the bottom of the canvas, so the bases stay
        // hidden.
        Mountain(c, 40, horizon + 30, 420, 150, Hex(0x7A5496), Hex(0xE896A0), Afterglow, 1);
        Mountain(c, 440, horizon + 30, 320, 96, Hex(0xA86896), Hex(0xFFC4A4), Hex(0xF8AE90), 2);
        Mountain(c, 650, horizon + 30, 300, 124, Hex(0x9A6096), Hex(0xFFB8A0), Hex(0xF8AE90), 4);
        Hill(c, x => horizon + 26 + Roll(x, 2) * 20, Hex(0x96609A), Hex(0xD4808E), 90, 14, 2);
        Hill(c, x => horizon + 78 + Roll(x, 5) * 24, Hex(0x624A8E), Hex(0xA46890), 110, 22, 5);
        Haze(c, horizon + 170, 190, Hex(0xE092A0), .75f);

        // The level of the hilltop; the beacon, terraces and viaduct are all placed relative to
        // it.
        float top = horizon - 60;
        // A bell-shaped hill: the exponential is 1 at the summit, giving top itself. At 215 units
        // to either side the ground has dropped by 330 * (1 - 0.37), about 209, and far away it
        // levels out at top + 330.
        float Crest(float x) => top + 330 * (1 - MathF.Exp(-MathF.Pow((x - summit) / 215, 2)));
        Hill(c, Crest, Valley, Hex(0x2C2C64), 380, 24, 9);
        // The beacon's beams, reaching out over the valley on both sides.
        foreach (int side in new[] { -1, 1 })
            c.Fill(Invariant($"M{summit} {top - 128}l{side * 520} {-46 + side * 36}v74Z"),
                Brushes.Across(summit, summit + side * 500, Flame.Fade(.8f), Lamp.Fade(.26f), Lamp.Fade(0)), 2);
        Tower(c, summit - 44, top + 30, 22, 78, Masonry.Teal);
        Tower(c, summit + 42, top + 30, 19, 58, Masonry.Tile);
        // Painted before the beacon, this wide halo stays behind its body; the smaller glow after
        // it brightens the lamp itself.
        Glow(c, summit, top - 130, 150, Lamp, .7f);
        // The lamp's centre is 147 units above the foot, so at this scale it lands at 22 - 147 *
        // 1.02, about top - 128. The beams and both glows are placed around that level and must
        // move with the beacon.
        Beacon(c, summit, top + 22, 1.02f, Masonry.Teal);
        Glow(c, summit, top - 129, 54, Flame, .6f);

        // Shared by all the terraces, and by House too: one more draw for any house changes every
        // house and bush after it.
        var random = new Random(12);
        // Each terrace: its middle, level and half width, and where a tall tower stands on it.
        (float X, float Y, float Reach, float? TowerAt)[] terraces =
            [(0, 50, 66, null), (96, 92, 72, .7f), (-40, 116, 86, -.82f), (150, 160, 96, null), (14, 182, 92, null), (-104, 222, 80, -.7f), (130, 246, 130, .1f), (-30, 280, 160, null)];
        // The terraces are listed from highest to lowest so that each nearer one overlaps those
        // behind. The row number also sets the scale, from .62 to .90, as well as the tint and the
        // rampart's colour.
        for (int row = 0; row < terraces.Length; row++)
        {
            var (middle, y, reach) = (summit + terraces[row].X, top + terraces[row].Y, terraces[row].Reach);
            float scale = .62f + row * .04f;
            // Three buildings in five are teal. The haze tint grows with the row and towards the
            // left, away from the sun; it stays below .28 + .2, well inside the range Mix needs.
            Masonry Stone(float x) => (random.Next(5) < 3 ? Masonry.Teal : Masonry.Tile).Toward(Hex(0x2A2A62), row * .04f + (middle + reach - x) / reach * .1f);
            if (terraces[row].TowerAt is { } at)
                Tower(c, middle + at * reach, y, 30 * scale, 112 * scale, Stone(middle));
            // Goes from right to left, so where houses crowd, a house's sunlit front covers its
            // right neighbour's shaded flank and not the reverse. The base rises by up to 8
            // towards the ends, as the rampart's curved top does.
            for (float x = middle + reach - 24; x > middle - reach + 12; x -= Range(random, 44, 58) * scale)
                House(c, x, y - MathF.Abs(x - middle) / reach * 8, scale * Range(random, .9f, 1.15f), Stone(x), random);
            // Comes after the houses so that the wall hides their feet.
            Rampart(c, middle, y, reach + 6, row * .6f);
            // The first four bushes alternate between the left and right ends, at 1.08 of the
            // reach, to mask the wall's corners; the other five fall at random along it.
            for (int i = 0; i < 9; i++)
                Bush(c, middle + (i < 4 ? (i % 2 * 2 - 1) * 1.08f : Range(random, -1, 1)) * reach, y + 26 + i * 4, Range(random, 12, 19), Hex(0x262A5C), Hex(0x56548C));
        }
        Viaduct(c, top + 296);
        Haze(c, top + 385, 170, Hex(0x8A62A4), .8f);
    }

    // The near ledge on the left, where the keeper stands, with lanterns drifting up from the valley.
    static void Overlook(SKCanvas c)
    {
        Hill(c, x => 1010 + Roll(x, 3) * 12, Hex(0x242660), Hex(0x10183A), 90, 44, 4);
        // An S-curve: about 868 on the left, falling by 190 around x = 205. At the keeper's x of
        // 84 it gives about 874, just above her feet at 880, so reshaping the ledge means moving
        // her as well.
        static float Ledge(float x) => 868 + 190 / (1 + MathF.Exp(-(x - 205) / 30)) + Roll(x * 3, 1) * 6 + x * .04f;
        // The same ledge, 5 to the right and 1 higher, painted first so that only a lit sliver
        // shows past the dark one. It is widest, around nine units, where the ground falls
        // steepest.
        Hill(c, x => Ledge(x - 5) - 1, Hex(0x9C6484), Hex(0x1C2050), 150);
        Hill(c, Ledge, Hex(0x141A42), Abyss, 190);
        c.Fill(Oval(132, 890, 46, 9), Orange.Fade(.35f), 8);
        Grass(c, Ledge, 24, Hex(0x141A42), 2);
        Keeper(c, 84, 880, 1.02f, Hex(0x2A306C));
        Haze(c, 1110, 260, Abyss, .85f);
        Motes(c, Box(0, 890, 300, 100), 9, Lamp, 4);
        foreach (var (x, y, size) in new (float, float, float)[] { (236, 590, 5), (196, 528, 7), (270, 470, 4.5f), (120, 452, 9), (62, 560, 5), (566, 432, 6), (606, 500, 4) })
        {
            Glow(c, x, y, size * 5, Lamp, .6f);
            using (c.At(x, y, size, x % 13 - 8))
                c.Fill("M-.6 1L-.95 -.7Q0 -1.6 .95 -.7L.6 1Z", Brushes.Down(-1.2f, 1, Orange, Lamp, White));
        }
    }

    static void Sky(SKCanvas c, float top, float horizon, float sunX)
    {
        c.Fill(Box(0, 0, Width, Height), Brushes.Down(top, horizon, Sunset));
        var random = new Random(3);
        for (int i = 0; i < 150; i++)
        {
            // Multiplying two random numbers pulls t towards 0, with a mean of a quarter, so stars
            // crowd the top of the sky. They stay within its upper 70 percent and fade as t grows.
            float x = Range(random, 0, Width), t = random.NextSingle() * random.NextSingle(), y = Lerp(top, horizon, t * .7f);
            c.Fill(i % 14 == 0 ? Spark(x, y, Range(random, 4, 7)) : Circle(x, y, Range(random, .5f, 1.3f)), White.Fade(Range(random, .35f, .95f) * (1 - t)));
        }
        Glow(c, sunX, horizon - 20, 340, Sunset[^1], .85f);
    }

    static void Cloud(SKCanvas c, float x, float y, float width, float height, SKColor body, SKColor lit, int seed)
    {
        var random = new Random(seed);
        // Banks go from back to front, each lower, shorter and nearer the lit colour. With a
        // height of 70 their feet lie about 24, 12 and 0 above y, and their rises are 70, 50 and
        // 31.
        for (int bank = 0; bank < 3; bank++)
        {
            float middle = x + Range(random, -.22f, .22f) * width, foot = y - (2 - bank) * height * .17f, rise = height * (1 - bank * .28f);
            var puffs = new List<SKPath> { Oval(middle, foot - 2, width * .66f, rise * .06f) };
            for (int i = 0; i < 46; i++)
            {
                // swell is 1 in the middle and 0 at the tips, so puffs are larger and piled higher
                // at the centre while the ends taper to thin wisps.
                float t = Range(random, -1, 1), swell = MathF.Pow(1 - MathF.Abs(t), 1.3f), r = rise * (.06f + swell * Range(random, .08f, .22f));
                puffs.Add(Oval(middle + t * width / 2, foot - r * .8f - swell * rise * Range(random, 0, .55f), r * 1.9f, r));
            }
            SKColor shade = body.Mix(lit, bank * .22f);
            c.RimLit(Union(puffs), Brushes.Down(foot - rise, foot + 4, shade.Fade(.8f), shade.Fade(.8f), lit.Fade(.75f)), lit.Fade(.55f), -3, 2.5f, 1.6f);
        }
        for (int i = 0; i < 3; i++)
            c.Fill(Oval(x + Range(random, -.4f, .4f) * width, y + 8 + i * 7, width * Range(random, .2f, .4f), Range(random, 1, 2.4f)), lit.Fade(.55f), 1);
    }

    static void Mountain(SKCanvas c, float x, float foot, float width, float height, SKColor shade, SKColor lit, SKColor haze, int seed)
    {
        // Slope yields nine points from just below the peak to the foot. The power of 1.2 keeps
        // the first steps narrow, so the flank is steep at the top and flares out. The ninth point
        // has no vertical jitter and lands exactly on the foot.
        var random = new Random(seed);
        (float X, float Y)[] Slope(float reach, float jag) => [.. Enumerable.Range(1, 9).Select(i =>
            (x + reach * MathF.Pow(i / 9f, 1.2f) + Range(random, -jag, jag), foot - height * (1 - i / 9f) + (i < 9 ? Range(random, -.045f, .045f) * height : 0)))];
        var (left, right, spine) = (Slope(-width / 2, width * .015f), Slope(width / 2, width * .015f), Slope(width * .06f, width * .045f));
        (float, float) peak = (x, foot - height);
        c.Fill(Polygon([.. Enumerable.Reverse(left), peak, .. right, (x + width / 2, foot + 90), (x - width / 2, foot + 90)]),
            Brushes.Down(foot - height, foot, shade, shade.Mix(haze, .35f), haze));
        // The sunlit face lies between the spine and the same right-hand points as the silhouette,
        // so its outer edge matches exactly.
        c.Fill(Polygon([.. Enumerable.Reverse(spine), peak, .. right]), Brushes.Down(foot - height, foot, lit, lit.Fade(.45f), lit.Fade(0)));
    }

    /// <summary>
    /// The three weights add up to 1, so the result stays within -1 to 1 and a caller's multiplier
    /// is the greatest rise or fall. It depends only on x and seed, so a crest can be sampled
    /// repeatedly.
    /// </summary>
    static float Roll(float x, int seed) =>
        MathF.Sin(x * .008f + seed * 1.7f) * .65f + MathF.Sin(x * .019f + seed * 4.1f) * .28f + MathF.Sin(x * .047f + seed) * .07f;

    /// <summary>Ground below a height function, with a wood along its crest.</summary>
    static void Hill(SKCanvas c, Func<float, float> crest, SKColor top, SKColor bottom, float depth, float treeHeight = 0, int seed = 0)
    {
        // Samples x from -8 to 648 in steps of 8; the corners added below close the shape beyond
        // the canvas edges.
        var line = Enumerable.Range(-1, 83).Select(i => (X: i * 8f, Y: crest(i * 8f))).ToArray();
        float high = line.Min(p => p.Y);
        // Shared with the pines, so the trees merge with the ground they stand on.
        var ground = Brushes.Down(high, high + depth, top, bottom);
        c.Fill(Polygon([.. line, (650, Height + 2), (-10, Height + 2)]), ground);
        var random = new Random(seed);
        // The treeHeight test also guards the loop: at 0 the step would be 0 and x would never
        // advance. Roll leaves clearings where it dips to -.25 or lower.
        for (float x = 0; treeHeight > 0 && x < 650; x += treeHeight * Range(random, .14f, .36f))
            if (Roll(x * 2.4f, seed) > -.25f)
                Pine(c, x, crest(x) + treeHeight * .2f, treeHeight * Range(random, .6f, 1.2f), ground);
    }

    static void Pine(SKCanvas c, float x, float y, float height, Brush brush)
    {
        (float W, float H)[] side = [(0, 1), (.11f, .7f), (.06f, .72f), (.18f, .42f), (.11f, .45f), (.26f, .1f), (.03f, .13f), (.03f, 0)];
        var right = side.Select(p => (x + p.W * height, y - p.H * height)).ToArray();
        c.Fill(Polygon([.. right, .. Enumerable.Reverse(side).Select(p => (x - p.W * height, y - p.H * height))]), brush);
    }

    static void Bush(SKCanvas c, float x, float y, float r, SKColor shade, SKColor lit)
    {
        (float X, float Y, float R)[] clumps = [(0, -1, .7f), (-.6f, -.5f, .6f), (.62f, -.52f, .58f), (0, -.35f, .6f)];
        // The highest clump reaches 1 + .7 radii above y, which is where the gradient starts.
        var crown = Union(clumps.Select(p => Circle(x + p.X * r, y + p.Y * r, p.R * r)));
        c.RimLit(crown, Brushes.Down(y - r * 1.7f, y, shade.Mix(lit, .45f), shade), lit.Fade(.8f), -r * .16f, r * .18f);
    }

    static void Grass(SKCanvas c, Func<float, float> crest, float height, SKColor color, int seed)
    {
        var random = new Random(seed);
        for (float x = 0; x < Width; x += Range(random, 1.5f, 6))
        {
            // Blades root 3 below the crest to leave no gap. The Roll factor runs from .2 to 1.2,
            // so heights vary in patches but never reach zero, and most blades lean left.
            float y = crest(x) + 3, h = height * Range(random, .3f, 1) * (.7f + .5f * Roll(x * 6, seed)), lean = Range(random, -.7f, .2f) * h;
            c.Fill(Invariant($"M{x - 2} {y}Q{x} {y - h * .6f} {x + lean} {y - h}Q{x + 3} {y - h * .6f} {x + 2} {y}Z"), color);
        }
    }

    static void Haze(SKCanvas c, float y, float height, SKColor color, float strength) =>
        c.Fill(Box(0, y - height / 2, Width, height), Brushes.Down(y - height / 2, y + height / 2, color.Fade(0), color.Fade(strength), color.Fade(0)));

    static void Motes(SKCanvas c, SKRect area, int count, SKColor color, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = Range(random, area.Left, area.Right), y = Range(random, area.Top, area.Bottom), r = Range(random, .8f, 2.2f);
            Glow(c, x, y, r * 7, color, .55f);
            c.Fill(Circle(x, y, r), color.Mix(White, .6f));
        }
    }

    static void House(SKCanvas c, float x, float y, float scale, Masonry m, Random random)
    {
        // The origin is the foot of the corner between the two walls: the shaded flank runs left
        // to -side, the sunlit gable right to 26 with its ridge at 13. Up is negative.
        using var _ = c.At(x, y, scale);
        float h = Range(random, 26, 44), side = Range(random, 18, 30), peak = h + Range(random, 17, 25);
        c.Fill(Box(-side + 4, -peak - 5, 5, 16), m.Wall);
        c.Fill(Box(-side, -h, side + .5f, h), Brushes.Down(-h, 0, m.Wall, m.Wall.Mix(m.Roof, .6f)));
        c.Fill(Invariant($"M0 0V{-h}L13 {-peak}L26 {-h}V0Z"), Brushes.Down(-peak, 4, m.WallLit, m.WallLit.Mix(m.Wall, .35f), m.Wall));
        c.Stroke(Invariant($"M1 {-h + 1}H25M1 {-h + 16}H25"), m.Roof.Fade(.3f), 1);
        c.Fill(Invariant($"M{-side - 3} {-h + 2}L{-side + 10} {-peak - 1}H13L-1 {-h + 2}Z"), Brushes.Down(-peak, -h, m.RoofLit, m.Roof));
        for (float t = .25f; t < 1; t += .25f)
            c.Stroke(Invariant($"M{-side - 3 + 13 * t} {Lerp(-h + 2, -peak, t)}h{side + 2}"), m.Roof.Fade(.4f), .7f);
        c.Stroke(Invariant($"M-1 {-h + 2}L13 {-peak}L28 {-h + 2}"), m.Roof, 2.4f);
        Window(c, 13, -h - 5, 4, true, m);
        // Rows start 9 below the eaves and stop 6 above the ground: walls up to 30 high get one
        // row, taller ones two. Each window takes a draw, lit or not.
        for (float row = -h + 9; row < -6; row += 15)
            foreach (float column in new[] { -side * .72f, -side * .3f, 7, 19 })
                Window(c, column, row, 4.4f, random.Next(10) < 6, m);
        if (random.Next(3) == 0)
            Vane(c, 13, -peak, .55f, m.Roof);
    }

    static void Tower(SKCanvas c, float x, float y, float width, float height, Masonry m)
    {
        using var _ = c.At(x, y);
        // The roof adds one and a half widths to the wall: a tower 22 wide and 78 high has its tip
        // at -111.
        float r = width / 2, tip = -height - width * 1.5f;
        c.Fill(Box(-r, -height, width, height), Brushes.Across(-r, r, m.Wall.Mix(m.Roof, .4f), m.Wall, m.WallLit));
        c.Fill(Box(-r, -height, width, width * .2f), m.Roof.Fade(.4f));
        c.Fill(Invariant($"M{-r * 1.35f} {-height}Q{-r * .35f} {-height - width * .5f} 0 {tip}Q{r * .35f} {-height - width * .5f} {r * 1.35f} {-height}Q0 {-height + 4} {-r * 1.35f} {-height}Z"),
            Brushes.Across(-r, r, m.Roof, m.Roof, m.RoofLit));
        // Window spacing follows the width, so a 22 by 78 tower gets three, at about -64, -40 and
        // -15.
        for (float row = -height + width * .65f; row < -10; row += width * 1.1f)
        {
            Window(c, 1, row, width * .22f, true, m);
            c.Fill(Box(-r - 1, row + width * .42f, width + 2, 1.6f), m.Roof.Fade(.45f));
        }
        Vane(c, 0, tip + 2, width / 32, m.Roof);
    }

    /// <summary>The keepers' great lantern tower.</summary>
    static void Beacon(SKCanvas c, float x, float y, float scale, Masonry m)
    {
        using var _ = c.At(x, y, scale);
        c.Fill("M-28 0L-19 -116L-27 -126H27L19 -116L28 0Z", Brushes.Across(-26, 26, m.Wall.Mix(m.Roof, .5f), m.Wall, m.WallLit));
        // The bands under the windows shrink with height to follow the tapering wall: 54 wide at
        // the lowest, 43 at the highest.
        foreach (float row in new[] { -98f, -62, -26 })
        {
            Window(c, 1, row, 7, true, m);
            c.Fill(Around(0, row + 17, 58 + row * .15f, 3), m.Roof.Fade(.55f));
        }
        // Glass, bars, gallery and roof go in this order: the bars must show against the light,
        // and the roof's rim at -166 hides the top of the glass at -168.
        c.Fill("M-18 -128L-23 -168H23L18 -128Z", Brushes.Radial(0, -147, 30, White, Hex(0xFFE9A0), Orange));
        c.Stroke("M-18 -128L-23 -168M-7 -128L-9 -168M7 -128L9 -168M18 -128L23 -168M-29 -135H29M-29 -135V-126M29 -135V-126", m.Roof, 1.8f);
        c.Fill(Around(0, -126, 62, 5), m.Roof);
        c.Fill("M-33 -166Q-10 -178 0 -206Q10 -178 33 -166Z", Brushes.Across(-20, 26, m.Roof, m.Roof, m.RoofLit));
        Vane(c, 0, -202, 1.2f, m.Roof);
    }

    static void Vane(SKCanvas c, float x, float y, float scale, SKColor color)
    {
        using var _ = c.At(x, y, scale);
        c.Stroke("M0 0V-27M-5 -8H5", color, 1.6f);
        c.Fill("M16 -19L8 -23V-20H-6L-10 -24H-16L-12 -19L-16 -14H-10L-6 -18H8V-15Z", color);
        c.Fill(Circle(0, -8, 2.2f), color);
    }

    static void Window(SKCanvas c, float x, float y, float width, bool lit, Masonry m)
    {
        if (lit)
            Glow(c, x, y, width * 2.8f, Orange, .5f);
        // The point given is the window's centre: the sill lies .8 of the width below it, and the
        // sides plus the half-circle arch reach .8 above.
        c.Fill(Invariant($"M{x - width / 2} {y + width * .8f}v{-width * 1.1f}a{width / 2} {width / 2} 0 0 1 {width} 0v{width * 1.1f}Z"), lit ? Hex(0xFFE49A) : m.Roof.Fade(.7f));
    }

    static void Rampart(SKCanvas c, float x, float y, float reach, float row)
    {
        SKColor shade = Hex(0x3A3470).Mix(Night, row * .06f), lit = Hex(0xB87888).Mix(shade, row * .14f);
        // Left open on purpose of reuse: with the sides and base appended it becomes the wall's
        // filled shape, while alone it strokes just the top edge.
        string parapet = Invariant($"M{x - reach} {y - 10}Q{x} {y + 8} {x + reach} {y - 10}");
        c.Fill(parapet + Invariant($"l5 60H{x - reach - 5}Z"), Brushes.Across(x - reach * .4f, x + reach, shade, shade.Mix(lit, .35f), lit));
        c.Stroke(parapet, Brushes.Across(x - reach, x + reach, Dusk, Afterglow), 2);
        for (float u = -.9f; u < 1; u += 26 / reach)
        {
            // The exact height of the parapet's curve at u: y - 1 in the middle and y - 10 at both
            // ends. Changing the curve's control points means changing this formula too.
            float at = x + u * reach, level = y - 1 - 9 * u * u;
            c.Fill(Invariant($"M{at - 4} {level + 22}v-11a4 4 0 0 1 8 0v11Z"), Night.Fade(.45f));
            Glow(c, at + 13, level - 2, 11, Orange, .7f);
            c.Fill(Circle(at + 13, level - 2, 1.5f), Flame);
        }
    }

    static void Viaduct(SKCanvas c, float y)
    {
        var wall = Chamfer(Box(-10, y, 660, 150), 0);
        // Arches 52 wide repeat every 74, leaving piers of 22. Each cut runs 10 past the wall's
        // base so that the openings have no sill.
        for (float x = -14; x < 650; x += 74)
            wall = wall.Minus(Svg(Invariant($"M{x} {y + 160}V{y + 50}a26 26 0 0 1 52 0V{y + 160}Z")));
        // Painted before the wall, this dark backing shows through the arches and covers the
        // terraces' lower ends.
        c.Fill(Box(0, y + 4, Width, 400), Brushes.Down(y, y + 120, Hex(0x141A42), Hex(0x2C2C64)));
        c.RimLit(wall, Brushes.Down(y, y + 130, Hex(0x463E78), Hex(0x2C2C64)), Afterglow.Fade(.4f), -2, 2);
        c.Fill(Box(0, y + 9, Width, 3), Night.Fade(.5f));
        // Starts at the middle of the first pier, -14 + 52 + 11 = 49, and keeps the arches' step
        // of 74, so every lamp stands over a pier.
        for (float x = 49; x < 650; x += 74)
        {
            c.Stroke(Invariant($"M{x} {y}v-14"), Night, 1.6f);
            Glow(c, x, y - 14, 34, Orange, .7f);
            c.Fill(Diamond(x, y - 17, 3.4f, 5), Flame);
        }
    }

    /// <summary>A cloaked keeper seen from behind, standing on the given point, her lantern raised on its staff.</summary>
    static void Keeper(SKCanvas c, float x, float y, float scale, SKColor cloak)
    {
        // The origin is the ground between her feet. Boots and staff come first, then cloak,
        // shoulders and hood, each covering the upper edge of the one before.
        using var _ = c.At(x, y, scale);
        SKColor dark = cloak.Mix(Abyss, .6f);
        c.Fill(Oval(0, 0, 40, 8), Abyss.Fade(.5f), 3);
        c.Fill("M-14 -34H-4L-7 -6L-2 0H-14ZM4 -34H14L13 -6L20 0H7Z", Abyss);
        c.Stroke("M34 0L38 -140C39 -160 60 -160 60 -144", Abyss, 3.4f);
        c.RimLit(Svg("M-14 -104C-28 -90 -30 -60 -56 -34Q-40 -34 -34 -24Q-20 -30 -10 -20Q8 -28 26 -22C26 -44 24 -60 22 -72L38 -76V-86L24 -90Q20 -100 12 -104Z"),
            Brushes.Down(-104, -20, cloak, dark), Lamp, -2, 1);
        c.RimLit(Svg("M-15 -106Q-26 -94 -31 -76Q-4 -62 25 -82Q22 -98 13 -106Z"), Brushes.Down(-106, -66, cloak, cloak.Mix(dark, .3f)), Lamp, -2, 1);
        c.RimLit(Svg("M-28 -126Q-14 -142 2 -140C20 -138 23 -114 15 -103Q0 -96 -15 -103Q-21 -112 -18 -123Z"), Brushes.Down(-140, -98, cloak, cloak.Mix(dark, .5f)), Lamp, -2.2f, 1);
        // The staff's crook ends at x = 60, so the glow and lantern share that x; the glow comes
        // first to leave the lantern crisp.
        Glow(c, 60, -126, 70, Orange, .7f);
        Icons.Lantern.Draw(c, 60, -130, 32);
    }

    /// <summary>A pool of light with a long soft tail.</summary>
    static void Glow(SKCanvas c, float x, float y, float radius, SKColor color, float strength) =>
        c.Fill(Circle(x, y, radius), Brushes.Radial(x, y, radius, [.. new[] { 1, .62f, .34f, .16f, .055f, 0 }.Select(a => color.Fade(a * strength))]));

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Takes exactly one draw per call, whatever the bounds, which keeps a generator's sequence
    /// predictable.
    /// </summary>
    static float Range(Random random, float low, float high) => Lerp(low, high, random.NextSingle());

    /// <summary>
    /// Blends alpha as well and drops fractions: 0 towards 255 at .5 gives 127. With t outside 0 to
    /// 1 a channel could leave the byte range.
    /// </summary>
    internal static SKColor Mix(this SKColor a, SKColor b, float t) => new(
        (byte)Lerp(a.Red, b.Red, t), (byte)Lerp(a.Green, b.Green, t), (byte)Lerp(a.Blue, b.Blue, t), (byte)Lerp(a.Alpha, b.Alpha, t));
}
