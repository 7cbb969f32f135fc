/*
 * Paints the quest map in code on a Skia canvas the caller hands in. One method lays down the
 * whole landscape and covers all its ground, so it must run before any island or building is drawn
 * on top; the others each draw one figure at given coordinates and keep nothing between calls. The
 * places come from the quest screen's own controller, turned into canvas coordinates, and from
 * them follow the ends of the roads and the clearings among the trees. One formula for the river's
 * middle serves the water, the bridges and the tree planting, so these move together when it
 * changes.
 */
using Home.Quest;
using Lumivane.Content.Sprites;
using SkiaSharp;
using Theme;
using static Lumivane.Content.Pictures.Sky;
using static Lumivane.Content.Sprites.Shapes;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The quest top's painting: the valley seen from above at dusk, the hills at its head, its river, fields and pinewoods, and the
/// roads from the foot of the map to the five places where the quests' islands stand; and the small buildings those islands carry.
/// Everything is drawn in the interface's ink and lit from the upper left.
/// </summary>
static class QuestMap
{
    public const string Name = "img_bg_ui-quest-top";

    static readonly SKColor Ink = Hex(0x002639), Lamp = Hex(0xFFD27A), Wall = Hex(0xF5E6C8), WallShade = Hex(0xC8B090),
        Stone = Hex(0x8A88A8), StoneDark = Hex(0x4A4868), Sand = Hex(0xE8C890), SandShade = Hex(0xB08A60);

    /// <summary>Where a place's island stands on the painting (its top left at 0, y down): a little under its icon's middle.</summary>
    static (float X, float Y) At(QuestTopIconType type)
    {
        // PlaceOf counts from the middle of the painting with y up, so half the size is added to x
        // and y is subtracted from half the height. A place at (0, 100) lands 100 above the
        // middle, then 8 lower for the island.
        var place = QuestTopMapController.PlaceOf(type);
        return (BackdropPainter.Width / 2 + place.X, BackdropPainter.Height / 2 - place.Y + 8);
    }

    /// <summary>
    /// Worked out once, when the class is first used, with an entry for each value of the enum. A
    /// new icon type therefore gets its clearing among the trees by itself, but a lane to it has to
    /// be added in Roads.
    /// </summary>
    static readonly (float X, float Y)[] Places = [.. Enum.GetValues<QuestTopIconType>().Select(At)];

    /// <summary>
    /// Paints from back to front, each layer covering the one before. The sky, floor and scatter
    /// follow width and height, but roads and places are reckoned from BackdropPainter's size and
    /// fixed pixels, so the two sizes must agree for the parts to meet.
    /// </summary>
    public static void Valley(SKCanvas c, float width, float height)
    {
        // A fixed seed gives the same painting on every build. All the scatter draws from this one
        // sequence, so adding, removing or reordering a single draw changes everything random that
        // comes after it.
        var random = new Random(22);
        // The dusk sky over the far hills at the head of the valley.
        c.DrawRect(0, 0, width, 300, Fill(Paint.Down(0, 300, Hex(0x141E48), Hex(0x54438A), Hex(0xE9908A))));
        for (int i = 0; i < 40; i++)
            c.DrawCircle(random.NextSingle() * width, random.NextSingle() * 160, .6f + random.NextSingle(), Fill(SKColors.White.WithAlpha((byte)(90 + random.Next(120)))));
        c.Glow(420, 230, 120, Color.FromHex(0xFFD9A0), .7f);
        // The far range goes first and the nearer, lower one over it. The floor then starts at 270
        // and hides their faded feet, which reach down to 250 and 290.
        Range(c, width, 210, 90, Hex(0x7A5496), random, 5);
        Range(c, width, 250, 70, Hex(0x5A4488), random, 7);
        // The valley's floor, darker towards the viewer.
        c.DrawRect(0, 270, width, height - 270, Fill(Paint.Down(270, height, Hex(0x5A4C8A), Hex(0x3A3A78), Hex(0x22285A))));
        // Meadows in soft pools of lighter and greener ground.
        for (int i = 0; i < 40; i++)
        {
            // Pools start at 320, below the hills, and are squashed to .45 of their width so that
            // they seem to lie flat on the ground.
            float x = random.NextSingle() * width, y = 320 + random.NextSingle() * (height - 320), r = 50 + random.NextSingle() * 70;
            var tone = (i % 3) switch { 0 => Hex(0x4E6A8A), 1 => Hex(0x5A5A98), _ => Hex(0x46608A) };
            c.DrawOval(x, y, r, r * .45f, Fill(SKShader.CreateRadialGradient(new(x, y), r, [tone.WithAlpha(170), tone.WithAlpha(0)], SKShaderTileMode.Clamp)));
        }
        River(c, height);
        // This nearest range comes after the river so that its slopes cover the water's pointed
        // start at 282 and the river seems to come out from behind the hills.
        Range(c, width, 290, 40, Hex(0x46407E), random, 9);
        var roads = Roads();
        foreach (var road in roads)
            Road(c, road.Path, road.Main);
        // A second pass, because the roads meet at the green and a later road could otherwise be
        // painted over an earlier road's bridge.
        foreach (var road in roads)
            Bridges(c, road);
        // Pinewoods and cottages where no island or road stands.
        var trees = new List<(float X, float Y, float S)>();
        // Tries random spots until 150 are kept. The cap of 900 tries makes the loop end even when
        // little free ground is left; there are then simply fewer trees.
        for (int i = 0; i < 900 && trees.Count < 150; i++)
        {
            float x = random.NextSingle() * width, y = 320 + random.NextSingle() * (height - 330);
            // Roads are tested by their sampled points, each keeping a box of 26 by 20 to either
            // side free, so the number of samples taken in Roads also decides how closely the
            // verges are guarded.
            if (Places.Any(p => Near(p, x, y, 120, 70)) || roads.Any(r => r.Points.Any(q => MathF.Abs(q.X - x) < 26 && MathF.Abs(q.Y - y) < 20)))
                continue;
            // Measured from the river's middle, not its bank: at y 560 the water reaches 15 to
            // each side, which leaves 15 of bank.
            if (MathF.Abs(x - RiverX(y)) < 30)
                continue;
            // Size grows with y to give depth: from a little over 7 under the hills to nearly 19
            // at the foot, of which up to 3 is chance.
            trees.Add((x, y, 7 + (y - 300) / (height - 300) * 9 + random.NextSingle() * 3));
        }
        // Sorted by y so that a nearer tree overlaps the one behind it. The draws for cottages
        // below are made in this sorted order too.
        foreach (var (x, y, s) in trees.OrderBy(t => t.Y))
        {
            // About one spot in nine becomes a cottage, which takes one more draw for its roof
            // colour.
            if (random.Next(9) == 0)
                Cottage(c, x, y, s * 1.3f, random);
            else
                Pine(c, x, y, s, dusk: true);
        }
        // The lanterns along the roads to the places, as dots of light.
        foreach (var road in roads)
            for (int i = 2; i < road.Points.Length - 2; i += 3)
            {
                // With 25 points the index runs 2, 5, 8 and so on to 20, which makes seven
                // lanterns a road. Both ends are left out, so that they do not crowd where the
                // roads meet or under the islands.
                var p = road.Points[i];
                c.Glow(p.X + 9, p.Y, 7, Palette.Lamp, .8f);
                c.DrawCircle(p.X + 9, p.Y, 1.8f, Fill(Hex(0xFFF4D0)));
            }
        // A soft shade round the edges holds the eye on the places.
        c.DrawRect(0, 0, width, height, Fill(SKShader.CreateRadialGradient(new(width / 2, height * .55f), height * .72f,
            [SKColors.Transparent, SKColors.Transparent, Hex(0x08132A).WithAlpha(150)], [0, .7f, 1], SKShaderTileMode.Clamp)));
    }

    // A range of hills along the valley's head.
    static void Range(SKCanvas c, float width, float foot, float rise, SKColor colour, Random random, int peaks)
    {
        var path = new PathText().MoveTo(0, foot + 40);
        // Runs to peaks inclusive, so there is a summit on both edges of the canvas. With a width
        // of 600 and 5 peaks the summits stand at 0, 120 and on to 600, with a dip half a step
        // before each; the first dip, at -60, falls off the canvas. Summits reach .5 to 1 of the
        // rise, dips .2.
        for (int i = 0; i <= peaks; i++)
        {
            float x = width * i / peaks, top = foot - rise * (.5f + random.NextSingle() * .5f);
            path.LineTo(x - width / peaks / 2, foot - rise * .2f).LineTo(x, top);
        }
        path.LineTo(width, foot + 40).Close();
        using var hills = path.ToPath();
        // The last colour is fully transparent at foot + 40, where the path ends, so the hills
        // melt into the ground with no hard lower edge.
        c.DrawPath(hills, Fill(Paint.Down(foot - rise, foot + 40, Lighten(colour, .2f), colour, colour, colour.WithAlpha(0))));
    }

    /// <summary>
    /// The middle of the river at a given y: a sine swing of 120 around 330, drifting left by .12
    /// for each pixel down. At y 260 both terms are zero and it gives 330.
    /// </summary>
    static float RiverX(float y) => 330 + 120 * MathF.Sin((y - 260) / 180f) - (y - 260) * .12f;

    // The river from the hills to the foot of the map, lit where the sky falls on it.
    static void River(SKCanvas c, float height)
    {
        // Begins at a single point, goes down the left bank and comes back up the right. The half
        // width is 6 + (y - 260) * .03, about 7 at y 290 and 30 at y 1060, so the river widens
        // towards the viewer.
        var path = new PathText().MoveTo(RiverX(290), 282);
        for (float y = 290; y <= height; y += 10)
            path.LineTo(RiverX(y) - 6 - (y - 260) * .03f, y);
        for (float y = height; y >= 290; y -= 10)
            path.LineTo(RiverX(y) + 6 + (y - 260) * .03f, y);
        path.Close();
        using var water = path.ToPath();
        // The ink goes under the fill, which hides the inner half of the line: a stroke of 5 shows
        // as 2.5 outside the shape. The figures below are outlined in the same way.
        c.DrawPath(water, Stroke(Hex(0x1A1E4A), 5));
        c.DrawPath(water, Fill(Paint.Down(260, height, Hex(0x8A9AD8), Hex(0x4A70B8), Hex(0x2A4A8A))));
        for (float y = 300; y < height; y += 46)
            c.DrawLine(RiverX(y) - 4, y, RiverX(y) + 6, y - 2, Stroke(Hex(0xD8E4FF).WithAlpha(140), 1.6f));
    }

    /// <summary>
    /// One road held in two forms: Path is stroked, while Points, taken along the same curve, serve
    /// the bridges, the lanterns and the tree test.
    /// </summary>
    sealed record Way(SKPath Path, (float X, float Y)[] Points, bool Main);

    // The main road up the valley from its foot to the festival's green, and the lanes from there to each place.
    static List<Way> Roads()
    {
        var ways = new List<Way>();
        // The lanes all start here and the main road ends here. Ends follow the places when these
        // move, but the bends between are fixed pixels and have to be adjusted by hand.
        var green = At(QuestTopIconType.EVENT);
        Add((320, 1140), (260, 1000), (380, 760), green, true);
        Add(green, (220, 700), (150, 760), At(QuestTopIconType.MAIN), false);
        Add(green, (430, 660), (520, 720), At(QuestTopIconType.DAILY), false);
        Add(green, (210, 520), (120, 450), At(QuestTopIconType.TOWER), false);
        Add(green, (420, 500), (520, 420), At(QuestTopIconType.ENDCONTENT), false);
        return ways;

        // Takes the start, two control points and the end of a cubic curve. The same four go into
        // the samples and the drawn path, which keeps the points on the road.
        void Add((float X, float Y) a, (float X, float Y) b, (float X, float Y) d, (float X, float Y) e, bool main)
        {
            var points = Enumerable.Range(0, 25).Select(i =>
            {
                // Steps of 1/24 take t from exactly 0 to exactly 1, so both ends are among the
                // points. Half way, at i = 12, the four points weigh 1/8, 3/8, 3/8 and 1/8.
                float t = i / 24f, u = 1 - t;
                return (u * u * u * a.X + 3 * u * u * t * b.X + 3 * u * t * t * d.X + t * t * t * e.X,
                    u * u * u * a.Y + 3 * u * u * t * b.Y + 3 * u * t * t * d.Y + t * t * t * e.Y);
            }).ToArray();
            // Invariant writes decimals with a point whatever the machine's culture; a decimal
            // comma would be read as a separator in path data.
            ways.Add(new Way(Svg(Invariant($"M{a.X} {a.Y}C{b.X} {b.Y} {d.X} {d.Y} {e.X} {e.Y}")), points, main));
        }
    }

    static void Road(SKCanvas c, SKPath path, bool main)
    {
        // Three strokes laid over each other, each 5 narrower, leave bands of 2.5 on both sides:
        // 27, 22 and 17 for the main road, 17, 12 and 7 for a lane.
        float width = main ? 22 : 12;
        c.DrawPath(path, Stroke(Hex(0x1A1E4A).WithAlpha(200), width + 5));
        c.DrawPath(path, Stroke(SandShade, width));
        c.DrawPath(path, Stroke(Sand, width - 5));
        using var ruts = new SKPaint
        {
            Color = SandShade.WithAlpha(150), Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, IsAntialias = true,
            PathEffect = SKPathEffect.CreateDash([8, 10], 0)
        };
        c.DrawPath(path, ruts);
    }

    // A plank bridge where a road crosses the river, laid along the road.
    static void Bridges(SKCanvas c, Way road)
    {
        for (int i = 1; i < road.Points.Length; i++)
        {
            var (a, b) = (road.Points[i - 1], road.Points[i]);
            // The sign tells on which side of the river's middle a point lies. Two neighbours on
            // the same side have no crossing between them; a change, such as 10 left and then 12
            // right, puts a bridge midway between the two points.
            if (MathF.Sign(a.X - RiverX(a.Y)) == MathF.Sign(b.X - RiverX(b.Y)))
                continue;
            float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI, w = road.Main ? 30 : 20;
            // This At is the canvas helper, not the method for places. It moves and turns the
            // canvas until the end of the loop's turn, so the deck is drawn around 0, 0 with its
            // length along x.
            using var _ = c.At((a.X + b.X) / 2, (a.Y + b.Y) / 2, 1, angle);
            var deck = SKRect.Create(-22, -w / 2, 44, w);
            c.DrawRect(deck, Stroke(Ink, 4));
            c.DrawRect(deck, Fill(Paint.Down(deck.Top, deck.Bottom, Hex(0xC89A68), Hex(0x8A5A38))));
            for (float x = -18; x < 22; x += 6)
                c.DrawLine(x, deck.Top + 1, x, deck.Bottom - 1, Stroke(Hex(0x5A3A22).WithAlpha(160), 1));
            c.DrawLine(-22, deck.Top, 22, deck.Top, Stroke(Hex(0xE8C890), 2));
        }
    }

    /// <summary>
    /// Tests an ellipse centred 40 above the place, since island and buildings rise upwards. The
    /// factor 2.2 stretches ry: 70 acts as about 104, so the clearing runs from 144 above the place
    /// to 64 below it.
    /// </summary>
    static bool Near((float X, float Y) p, float x, float y, float rx, float ry) =>
        (x - p.X) * (x - p.X) / (rx * rx) + (y - p.Y + 40) * (y - p.Y + 40) / (ry * ry * 2.2f) < 1;

    /// <summary>An island of the valley on its rock: a grassy top lit from the upper left over a side of layered stone.</summary>
    public static void Island(SKCanvas c, float x, float y, float rx, float ry, SKColor grass)
    {
        c.Glow(x, y, rx * 1.2f, Palette.Lamp, .35f);
        float depth = ry * .9f;
        // Runs from the left rim down to the lowest point and up to the right rim. With ry 40 the
        // depth is 36 and the rock ends 76 below y. The straight closing edge across the middle is
        // hidden by the grass drawn later.
        using var side = Svg(Invariant($"M{x - rx} {y}C{x - rx} {y + depth * 1.2f} {x - rx * .4f} {y + ry + depth} {x} {y + ry + depth}C{x + rx * .4f} {y + ry + depth} {x + rx} {y + depth * 1.2f} {x + rx} {y}Z"));
        c.DrawPath(side, Stroke(Ink, 5));
        c.DrawPath(side, Fill(Paint.Down(y, y + ry + depth, Hex(0x7A6A9A), Hex(0x4A3E6A), Hex(0x2A2244))));
        // Two strata lines that repeat the front of the rim, each 10 lower and 8 further in.
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower side.
        for (int i = 1; i < 3; i++)
            c.DrawArc(new SKRect(x - rx + i * 8, y - ry + i * 10, x + rx - i * 8, y + ry + i * 10), 20, 140, false, Stroke(Hex(0x2A2244).WithAlpha(160), 1.6f));
        using var top = Oval(x, y, rx, ry);
        c.DrawPath(top, Stroke(Ink, 5));
        c.DrawPath(top, Fill(SKShader.CreateRadialGradient(new(x - rx * .3f, y - ry * .5f), rx * 1.3f, [Lighten(grass, .35f), grass, Shade(grass)], [0, .5f, 1], SKShaderTileMode.Clamp)));
        c.DrawArc(new SKRect(x - rx + 3, y - ry + 3, x + rx - 3, y + ry - 3), 190, 110, false, Stroke(Lighten(grass, .6f).WithAlpha(200), 2));
    }

    /// <summary>A pine: two tiers of dark green over a short trunk, lit on its left.</summary>
    public static void Pine(SKCanvas c, float x, float y, float size, bool dusk = false)
    {
        var (light, dark) = dusk ? (Hex(0x3A5A6A), Hex(0x1A2A44)) : (Hex(0x5A9A5A), Hex(0x2A5A3A));
        c.DrawOval(x, y + 1, size * .5f, size * .16f, Fill(Hex(0x08132A).WithAlpha(90)));
        // All measures are shares of size, with y at the foot: the tip is 1.6 up, and the lower
        // tier is 1.2 wide and ends .1 above the ground, where the trunk shows.
        using var tree = Svg(Invariant($"M{x} {y - size * 1.6f}L{x + size * .45f} {y - size * .8f}L{x + size * .3f} {y - size * .8f}L{x + size * .6f} {y - size * .1f}L{x - size * .6f} {y - size * .1f}L{x - size * .3f} {y - size * .8f}L{x - size * .45f} {y - size * .8f}Z"));
        c.DrawLine(x, y - size * .2f, x, y, Stroke(Hex(0x3A2418), size * .18f));
        // Below a size of 10 the outline stays at 1.4, so that small far trees keep a visible
        // edge.
        c.DrawPath(tree, Stroke(Ink, Math.Max(1.4f, size * .14f)));
        c.DrawPath(tree, Fill(Paint.Across(x - size * .6f, x + size * .6f, light, dark)));
    }

    /// <summary>A cottage: a cream wall with a lit window under a pitched roof of this colour.</summary>
    public static void House(SKCanvas c, float x, float y, float w, float h, SKColor roof)
    {
        // The wall takes .55 of h and the ridge stands at 1.15, so a house is taller than its h:
        // with h 30, the wall is 16.5 and the ridge is 34.5 above y.
        var wall = SKRect.Create(x - w / 2, y - h * .55f, w, h * .55f);
        using var roofPath = Polygon([(x - w * .62f, wall.Top + 1), (x - w * .2f, y - h * 1.15f), (x + w * .2f, y - h * 1.15f), (x + w * .62f, wall.Top + 1)]);
        // Wall and roof are joined before inking, so that one outline goes round the whole house.
        using var shape = Union(Chamfer(wall, 0), roofPath);
        c.DrawPath(shape, Stroke(Ink, 4));
        c.DrawRect(wall, Fill(Paint.Across(wall.Left, wall.Right, Wall, WallShade)));
        c.DrawPath(roofPath, Fill(Paint.Down(y - h * 1.15f, wall.Top, Lighten(roof, .3f), roof, Shade(roof))));
        c.DrawLine(x - w * .2f, y - h * 1.15f + 1, x + w * .2f, y - h * 1.15f + 1, Stroke(Lighten(roof, .6f), 1.4f));
        var window = SKRect.Create(x - w * .3f, wall.Top + h * .12f, w * .2f, h * .22f);
        c.DrawRect(window, Fill(Lamp));
        c.DrawRect(window, Stroke(Ink, 1.2f));
        // Starts .18 of h below the wall's top and is .37 high, together the wall's .55, so the
        // door stands exactly on the ground line.
        var door = SKRect.Create(x + w * .08f, wall.Top + h * .18f, w * .2f, h * .37f);
        c.DrawRect(door, Fill(Hex(0x7C4E35)));
        c.DrawRect(door, Stroke(Ink, 1.2f));
    }

    /// <summary>A round stone tower with a conical roof, lit windows up its side, and a vane or an open bell arch at its top.</summary>
    public static void Tower(SKCanvas c, float x, float y, float w, float h, SKColor roof, bool vane, bool bell = false)
    {
        // The cone starts .7 of roofH below top and its tip rises .3 above it. For w 40 that is
        // 26.6 below and 11.4 above. The shaft needs h greater than .665 of w to have any height.
        float top = y - h, roofH = w * .95f;
        var body = SKRect.Create(x - w / 2, top + roofH * .7f, w, h - roofH * .7f);
        // The curve's control point lies at y + 4, but the curve only goes half way to it, so the
        // rounded base touches y exactly.
        using var shaft = Svg(Invariant($"M{body.Left} {body.Top}H{body.Right}V{y - 4}Q{x} {y + 4} {body.Left} {y - 4}Z"));
        using var cone = Polygon([(x - w * .66f, body.Top + 2), (x, top - roofH * .3f), (x + w * .66f, body.Top + 2)]);
        c.DrawPath(Union(shaft, cone), Stroke(Ink, 5));
        c.DrawPath(shaft, Fill(Paint.Across(body.Left, body.Right, Lighten(Stone, .3f), Stone, StoneDark)));
        for (float ry = body.Top + 14; ry < y - 6; ry += 12)
            c.DrawLine(body.Left + 2, ry, body.Right - 2, ry, Stroke(StoneDark.WithAlpha(110), 1));
        if (bell)
        {
            // The arch is .56 of w wide and .6 high: a half circle of radius .28 on straight sides
            // of .32.
            var arch = SKRect.Create(x - w * .28f, body.Top + 6, w * .56f, w * .6f);
            using var opening = Svg(Invariant($"M{arch.Left} {arch.Bottom}V{arch.Top + arch.Width / 2}A{arch.Width / 2} {arch.Width / 2} 0 0 1 {arch.Right} {arch.Top + arch.Width / 2}V{arch.Bottom}Z"));
            c.Glow(x, arch.MidY, w * .9f, Palette.Lamp, .9f);
            c.DrawPath(opening, Fill(Hex(0x2A1226)));
            using var bellShape = Svg(Invariant($"M{x - w * .18f} {arch.Bottom - 3}Q{x - w * .16f} {arch.Top + w * .12f} {x} {arch.Top + w * .1f}Q{x + w * .16f} {arch.Top + w * .12f} {x + w * .18f} {arch.Bottom - 3}Z"));
            c.DrawPath(bellShape, Stroke(Ink, 2));
            c.DrawPath(bellShape, Fill(Paint.Down(arch.Top, arch.Bottom, Hex(0xFFF0BE), Hex(0xE2B65F), Hex(0xA06C2C))));
            c.DrawPath(opening, Stroke(Ink, 2.4f));
        }
        else
        {
            var beacon = SKRect.Create(x - w * .16f, body.Top + 8, w * .32f, w * .4f);
            c.Glow(x, beacon.MidY, w * .8f, Palette.Lamp, .8f);
            c.DrawRoundRect(beacon, w * .16f, w * .16f, Fill(Hex(0xFFF4C0)));
            c.DrawRoundRect(beacon, w * .16f, w * .16f, Stroke(Ink, 2));
        }
        for (int i = 0; i < 2; i++)
        {
            // The first window sits left of the middle, the second to the right and .2 of h lower,
            // as if they followed a stair.
            var window = SKRect.Create(x - w * .08f + (i == 0 ? -w * .16f : w * .14f), body.Top + h * (.42f + i * .2f), w * .14f, w * .2f);
            c.DrawRect(window, Fill(Lamp));
            c.DrawRect(window, Stroke(Ink, 1.2f));
        }
        // The cone is filled after the shaft, its lights and its windows, so that it covers the
        // shaft's upper edge and any glow that spills over the roof.
        c.DrawPath(cone, Fill(Paint.Across(x - w * .66f, x + w * .66f, Lighten(roof, .35f), roof, Shade(roof))));
        c.DrawLine(x - w * .1f, top - roofH * .1f, x - w * .5f, body.Top, Stroke(Lighten(roof, .65f).WithAlpha(200), 1.6f));
        if (vane)
        {
            // The tip of the cone, from which the vane's pole rises 16.
            float vy = top - roofH * .3f;
            c.DrawLine(x, vy, x, vy - 16, Stroke(Ink, 3));
            c.DrawLine(x, vy, x, vy - 16, Stroke(Hex(0xE2B65F), 1.4f));
            using var arrow = Polygon([(x - 10, vy - 12), (x + 8, vy - 12), (x + 12, vy - 14), (x + 8, vy - 16), (x - 10, vy - 16), (x - 7, vy - 14)]);
            c.DrawPath(arrow, Stroke(Ink, 2));
            c.DrawPath(arrow, Fill(Hex(0xE2B65F)));
        }
    }

    /// <summary>The windmill: a tapering white tower, its cap and four sails turned a little from square.</summary>
    public static void Mill(SKCanvas c, float x, float y, float w, float h)
    {
        float top = y - h;
        using var body = Polygon([(x - w / 2, y), (x - w * .32f, top + 12), (x + w * .32f, top + 12), (x + w / 2, y)]);
        // The control point at top - 8 is not reached; the cap's crown lies at top + 3. Its lower
        // edge overlaps the tower by 2, so no gap shows.
        using var cap = Svg(Invariant($"M{x - w * .4f} {top + 14}Q{x} {top - 8} {x + w * .4f} {top + 14}Z"));
        c.DrawPath(Union(body, cap), Stroke(Ink, 5));
        c.DrawPath(body, Fill(Paint.Across(x - w / 2, x + w / 2, Wall, WallShade)));
        c.DrawPath(cap, Fill(Paint.Down(top - 8, top + 14, Hex(0xE8707A), Hex(0xA3244C))));
        var door = SKRect.Create(x - 5, y - 16, 10, 15);
        c.DrawRect(door, Fill(Hex(0x7C4E35)));
        c.DrawRect(door, Stroke(Ink, 1.2f));
        c.DrawRect(SKRect.Create(x - 4, top + 26, 8, 9), Fill(Lamp));
        c.DrawRect(SKRect.Create(x - 4, top + 26, 8, 9), Stroke(Ink, 1.2f));
        var hub = (X: x, Y: top + 14);
        for (int i = 0; i < 4; i++)
        {
            // Sails stand at 20, 110, 200 and 290 degrees. Their arms are a fixed 46 long whatever
            // w and h are, so the highest one reaches about 29 above top.
            using var _ = c.At(hub.X, hub.Y, 1, 20 + i * 90);
            using var sail = Svg("M0 -3L44 -3L44 9L6 9Z");
            c.DrawLine(0, 0, 46, 0, Stroke(Ink, 4));
            c.DrawPath(sail, Stroke(Ink, 2.6f));
            c.DrawPath(sail, Fill(Hex(0xFFF4DC)));
            for (int k = 1; k < 4; k++)
                c.DrawLine(6 + k * 9.5f, -3, 6 + k * 9.5f, 9, Stroke(Hex(0xC8A870), 1));
            c.DrawLine(0, 0, 46, 0, Stroke(Hex(0x7C4E35), 2));
        }
        // The hub comes after the sails to cover the point where the four arms meet.
        c.DrawCircle(hub.X, hub.Y, 4, Fill(Hex(0xE2B65F)));
        c.DrawCircle(hub.X, hub.Y, 4, Stroke(Ink, 1.6f));
    }

    /// <summary>The festival's tent: a striped red and cream cone with a scalloped eave, its door lit, a flag on its pole.</summary>
    public static void Tent(SKCanvas c, float x, float y, float w, float h)
    {
        float top = y - h, eave = y - h * .34f;
        using var shape = Svg(Invariant($"M{x} {top}Q{x + w * .2f} {eave - h * .2f} {x + w / 2} {eave}V{y - 4}Q{x} {y + 6} {x - w / 2} {y - 4}V{eave}Q{x - w * .2f} {eave - h * .2f} {x} {top}Z"));
        c.DrawPath(shape, Stroke(Ink, 5));
        // Within the clip the stripes and shading may run past the tent's edge. It ends with the
        // block, because the trim, the glow and the flag reach outside the shape.
        using (c.Clip(shape))
        {
            c.DrawRect(x - w, top, w * 2, h + 10, Fill(Hex(0xFFF4DC)));
            // i takes -3, -1, 1 and 3, giving four red wedges from the tip, each w / 7 wide at the
            // foot, with cream between. For w 70 the last runs from 30 to 40 right of the middle
            // and is cut at the wall, at 35.
            for (int i = -3; i <= 3; i += 2)
            {
                using var stripe = Polygon([(x, top), (x + i * w / 7f, y + 6), (x + (i + 1) * w / 7f, y + 6)]);
                c.DrawPath(stripe, Fill(Hex(0xE24560)));
            }
            c.DrawRect(x - w, top, w * 2, h + 10, Fill(Paint.Across(x - w / 2, x + w / 2, SKColors.White.WithAlpha(40), SKColors.Transparent, Hex(0x2A1226).WithAlpha(90))));
        }
        var scallops = new PathText().MoveTo(x - w / 2, eave);
        for (int i = 0; i < 6; i++)
            scallops.QuadTo(x - w / 2 + (i + .5f) * w / 6, eave + 10, x - w / 2 + (i + 1) * w / 6, eave);
        using var trim = scallops.ToPath();
        c.DrawPath(trim, Stroke(Ink, 4));
        c.DrawPath(trim, Stroke(Hex(0xE2B65F), 2));
        using var door = Svg(Invariant($"M{x - 9} {y - 2}V{y - 20}Q{x} {y - 30} {x + 9} {y - 20}V{y - 2}Z"));
        c.Glow(x, y - 14, 24, Palette.Lamp, .8f);
        c.DrawPath(door, Fill(Hex(0xFFE8A0)));
        c.DrawPath(door, Stroke(Ink, 2));
        c.DrawLine(x, top, x, top - 20, Stroke(Ink, 3));
        using var flag = Polygon([(x, top - 20), (x + 16, top - 16), (x, top - 11)]);
        c.DrawPath(flag, Stroke(Ink, 2));
        c.DrawPath(flag, Fill(Hex(0xF5C040)));
    }

    /// <summary>A string of lit lanterns hung between two points.</summary>
    public static void Lanterns(SKCanvas c, float x0, float y0, float x1, float y1, int count)
    {
        // The larger y is the lower end, so the cord's control point hangs 14 below it; between
        // level ends the cord sags by 7.
        using var cord = Svg(Invariant($"M{x0} {y0}Q{(x0 + x1) / 2} {Math.Max(y0, y1) + 14} {x1} {y1}"));
        c.DrawPath(cord, Stroke(Ink.WithAlpha(200), 1.4f));
        for (int i = 1; i <= count; i++)
        {
            // Dividing by count + 1 keeps the lanterns off the ends: three hang at .25, .5 and
            // .75. A count of 0 leaves the bare cord.
            float t = i / (count + 1f), u = 1 - t;
            // The same quadratic curve as the cord, worked out by hand; a change to the cord's
            // control point has to be made here as well.
            float lx = u * u * x0 + 2 * u * t * (x0 + x1) / 2 + t * t * x1, ly = u * u * y0 + 2 * u * t * (Math.Max(y0, y1) + 14) + t * t * y1;
            c.Glow(lx, ly + 4, 10, Palette.Lamp, .7f);
            c.DrawOval(lx, ly + 4, 3.4f, 4.4f, Stroke(Ink, 1.6f));
            c.DrawOval(lx, ly + 4, 3.4f, 4.4f, Fill(i % 2 == 0 ? Hex(0xF58A30) : Hex(0xFFD27A)));
        }
    }

    /// <summary>A glow shard standing out of the ground, pale violet in its own light.</summary>
    public static void Shard(SKCanvas c, float x, float y, float w, float h)
    {
        using var shard = Polygon([(x - w / 2, y), (x - w * .4f, y - h * .7f), (x + w * .1f, y - h), (x + w / 2, y - h * .6f), (x + w * .4f, y)]);
        c.Glow(x, y - h / 2, h * .8f, Color.FromHex(0xC890E8), .6f);
        c.DrawPath(shard, Stroke(Ink, 3));
        c.DrawPath(shard, Fill(Paint.Across(x - w / 2, x + w / 2, Hex(0xF0D0FF), Hex(0xB080E0), Hex(0x6A3AA8))));
        c.DrawLine(x - w * .1f, y - h * .9f, x - w * .25f, y - h * .2f, Stroke(SKColors.White.WithAlpha(170), 1.2f));
    }

    /// <summary>The gloaming's gate: a pointed arch of dark stone, the hollow inside it alight in violet, two eyes in its dark.</summary>
    public static void Gate(SKCanvas c, float x, float y, float w, float h)
    {
        float top = y - h;
        using var outer = Svg(Invariant($"M{x - w / 2} {y}V{top + h * .45f}Q{x - w / 2} {top + h * .1f} {x} {top}Q{x + w / 2} {top + h * .1f} {x + w / 2} {top + h * .45f}V{y}Z"));
        // The hollow is .62 of the gate's width and its point is .2 of h below the outer one,
        // which leaves the stone frame between the two outlines.
        float iw = w * .62f, itop = top + h * .2f;
        using var inner = Svg(Invariant($"M{x - iw / 2} {y}V{itop + h * .32f}Q{x - iw / 2} {itop + h * .06f} {x} {itop}Q{x + iw / 2} {itop + h * .06f} {x + iw / 2} {itop + h * .32f}V{y}Z"));
        c.Glow(x, y - h * .4f, w * 1.1f, Color.FromHex(0x9A5AE0), .8f);
        c.DrawPath(outer, Stroke(Ink, 5));
        c.DrawPath(outer, Fill(Paint.Across(x - w / 2, x + w / 2, Hex(0x6A5A8A), Hex(0x3A2E5A), Hex(0x1E1636))));
        // Dark in the middle and bright towards the rim, so that the pale eyes stand out.
        c.DrawPath(inner, Fill(SKShader.CreateRadialGradient(new(x, y - h * .35f), w * .6f, [Hex(0x2A1044), Hex(0x5A2A9A), Hex(0xB070F0)], [0, .6f, 1], SKShaderTileMode.Clamp)));
        c.DrawPath(inner, Stroke(Ink, 2.4f));
        foreach (float side in new[] { -1f, 1f })
        {
            // The side, -1 or 1, mirrors the eye. Its corners are fixed pixels, up to 14 from the
            // middle, so they stay inside the hollow only when w is more than about 45.
            using var eye = Polygon([(x + side * 3, y - h * .42f), (x + side * 14, y - h * .48f), (x + side * 12, y - h * .38f)]);
            c.DrawPath(eye, Fill(Hex(0xFFF0C0)));
        }
        c.DrawCircle(x, top + 8, 5, Fill(Hex(0xC890E8)));
        c.DrawCircle(x, top + 8, 5, Stroke(Ink, 2));
    }

    // A cottage of the valley, small and far, its window lit.
    static void Cottage(SKCanvas c, float x, float y, float size, Random random) =>
        House(c, x, y, size * 1.4f, size, random.Next(2) == 0 ? Hex(0x9A3A4A) : Hex(0x3A4A8A));

    static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true };

    static SKPaint Fill(SKShader shader) => new() { Shader = shader, IsAntialias = true };

    /// <summary>
    /// Round caps carry a line half its width past each end, and round joins keep sharp corners
    /// from growing spikes.
    /// </summary>
    static SKPaint Stroke(SKColor colour, float width) => new()
    {
        Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width, IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Moves each channel by t towards 255: 100 with t .2 becomes 131. The result is opaque
    /// whatever the input's alpha, so WithAlpha has to come after it. Keep t within 0 and 1, or the
    /// cast to byte no longer fits.
    /// </summary>
    static SKColor Lighten(SKColor colour, float t) =>
        new((byte)(colour.Red + (255 - colour.Red) * t), (byte)(colour.Green + (255 - colour.Green) * t), (byte)(colour.Blue + (255 - colour.Blue) * t));

    /// <summary>
    /// Takes .68 of each channel, 200 becoming 136, and also returns an opaque colour.
    /// </summary>
    static SKColor Shade(SKColor colour) => new((byte)(colour.Red * .68f), (byte)(colour.Green * .68f), (byte)(colour.Blue * .68f));
}
