/*
 * Composes one card picture, 640 by 960, from a photographed figure, an attribute and the card's
 * number. Compose paints back to front on a single Sheet: the landscape and sun emblem, the shadow
 * at the feet, a halo, the figure, a faint bloom, sparks and a darkened foot, so the order of its
 * calls is the order of depth. The number seeds the random generators and picks the tilt, the
 * sun's place and the slash, so the same input gives the same scatter. Blend is shared by all the
 * steps, and whichever step changes it must set it back before normal painting goes on.
 */
using SkiaSharp;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using Attribute = GameEnum.Attribute;
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>A card's art: a painted place of the card's attribute in its light, the keeper with a glow about her, and sparks in front.</summary>
static class CardArt
{
    /// <summary>
    /// The fixed coordinates below, such as the foot gradient from 800 to 960, are pixels of this
    /// size and must move with it.
    /// </summary>
    const int Width = 640, Height = 960;

    /// <summary>The colour in which each attribute lights its cards.</summary>
    public static V3 Light(Attribute attribute) => Hex(attribute switch
    {
        Attribute.RED => 0xff7a48,
        Attribute.BLUE => 0x58a8ff,
        Attribute.GREEN => 0x6ee08a,
        Attribute.BLACK => 0xb070ff,
        Attribute.WHITE => 0xffe6a8,
        _ => 0xff9ad8,
    });

    /// <summary>
    /// The figure is stretched over the whole card, so it should have the card's proportions of two
    /// to three. It is read and not changed, and the result is a new bitmap.
    /// </summary>
    public static SKBitmap Compose(SKBitmap figure, Attribute attribute, int number)
    {
        V3 light = Light(attribute);
        var card = new Sheet(Width, Height);
        Background(card, attribute, light, number);
        Ground(card, figure, light);
        // A shadow with no offset, in the light's colour, spreads evenly around the outline and
        // reads as a halo. The figure itself is not drawn by this filter, hence the next call.
        card.Draw(figure, 0, 0, Width, Height, SKImageFilter.CreateDropShadowOnly(0, 0, 12, 12, new Ink(Mix(light, White, .5f)).Sk));
        card.Draw(figure, 0, 0, Width, Height);
        // Screen can only brighten. It stays on through Foreground, so the sparks add light to the
        // figure instead of covering her.
        card.Blend = SKBlendMode.Screen;
        card.Draw(figure, 0, 0, Width, Height, SKImageFilter.CreateBlur(9, 9), .08f);
        Foreground(card, light, number);
        card.Blend = SKBlendMode.SrcOver;
        // Needs SrcOver, since a dark colour under Screen would not darken. Above 800 the first
        // stop, with alpha 0, is carried upwards and changes nothing.
        card.Gradient(800, 960, Ink.Of(0x1c1438, 0), Ink.Of(0x1c1438, .6f));
        return card.Bitmap;
    }

    /// <summary>
    /// Where her feet stand inside the picture, as when the whole of a weapon resting on the ground is framed, a shadow under them and
    /// a little of the light about it, so that she stands on the land in front of the painting instead of floating over its horizon.
    /// </summary>
    static void Ground(Sheet card, SKBitmap figure, V3 light)
    {
        // Returns the rightmost visible column of a row and hands out the leftmost; a row with
        // nothing visible gives -1 and the figure's width.
        int Span(int y, out int left)
        {
            var row = figure.GetPixelSpan().Slice(y * figure.RowBytes, figure.Width * 4);
            (left, int right) = (figure.Width, -1);
            for (int x = 0; x < figure.Width; x++)
            {
                // The fourth byte of a pixel is its alpha, so this reads bitmaps of four bytes a
                // pixel with alpha last. Values under 48 of 255 count as empty, which keeps faint
                // edges from widening the feet.
                if (row[x * 4 + 3] >= 48)
                    (left, right) = (Math.Min(left, x), x);
            }
            return right;
        }
        int lowest = figure.Height - 1;
        while (lowest > 0 && Span(lowest, out _) < 0)
            lowest--;
        // Feet cut by the picture's foot stand on nothing that shows.
        if (lowest > figure.Height * .96f)
            return;
        // The bounds start reversed so that the first visible row replaces them. One scale serves
        // both x and y, which again relies on the figure having the card's proportions.
        float scale = (float)Width / figure.Width, left = figure.Width, right = 0;
        // Measures the lowest 4% of the figure, 39 rows at a height of 960, so that a raised foot
        // or a weapon's tip does not decide the width alone.
        for (int y = lowest; y > lowest - figure.Height * .04f; y--)
        {
            int end = Span(y, out int start);
            if (end >= 0)
                (left, right) = (Math.Min(left, start), Math.Max(right, end));
        }
        // With scale 1 and feet from 250 to 390, the centre is 320 and the reach 70 + 34 = 104.
        // The pale oval is then 135 pixels to a side and the dark one over it 104, which leaves a
        // rim of light round the shadow.
        float x0 = (left + right) / 2 * scale, y0 = lowest * scale, reach = (right - left) / 2 * scale + 34;
        card.Oval(x0, y0, reach * 1.3f, 26, new Ink(Mix(light, White, .4f), .22f), 18);
        card.Oval(x0, y0 - 2, reach, 13, Ink.Of(0x140c24, .5f), 7);
    }

    /// <summary>Where a card's painting is set, by its attribute: the sky, the land on its horizon and what drifts in the air.</summary>
    enum Land { Town, Lake, Forest, Spires, CloudSea }

    enum Motes { Lanterns, Bubbles, Leaves, Stars, Feathers }

    /// <summary>
    /// Colours are 0xRRGGBB numbers, turned into vectors by Hex where they are used.
    /// </summary>
    sealed record Scene(SkyTone Sky, Land Land, Motes Motes, int Far, int FarFoot, int Near, int NearFoot);

    /// <summary>
    /// The number that ends some of the sky tones is the count of stars: 0 for the dawn, 160 for
    /// the night, and the default of 60 where it is left out.
    /// </summary>
    static Scene SceneOf(Attribute attribute) => attribute switch
    {
        // An ember dusk over the town of vanes.
        Attribute.RED => new(new([0x2a1034, 0x6a2446, 0xc04a44, 0xff8a4e, 0xffd070], 0xffd8a0, 0x6a2a4a, 0xe07a6a, 0xe0706a, 0xffe0a0),
            Land.Town, Motes.Lanterns, 0xb05a70, 0xf09080, 0x54263e, 0x301830),
        // Moonrise over a still lake.
        Attribute.BLUE => new(new([0x081634, 0x123a72, 0x2a6aaa, 0x6aaad8, 0xc0e4f4], 0xe0f4ff, 0x1e3a6e, 0x6a9ac8, 0x3a6aa8, 0xd0ecff, 120),
            Land.Lake, Motes.Bubbles, 0x30568a, 0x6a9ac0, 0x1a2e58, 0x101c3a),
        // Morning light in the pinewood.
        Attribute.GREEN => new(new([0x0e2e30, 0x1e5e4e, 0x4a9a6c, 0xa8d894, 0xf2f4c4], 0xfcffd8, 0x2a5a4a, 0x9ac890, 0x5a9a70, 0xf4f8d0, 10),
            Land.Forest, Motes.Leaves, 0x3a7a5a, 0x8ac090, 0x1c4a34, 0x0e2a20),
        // A night of stars over the old spires.
        Attribute.BLACK => new(new([0x07041a, 0x1c0e42, 0x3c2272, 0x7a4aa2, 0xc890d2], 0xe8c0ff, 0x1e1240, 0x6a4090, 0x4a2a7a, 0xd0a0e0, 160),
            Land.Spires, Motes.Stars, 0x3a2466, 0x7a5aa0, 0x1a1038, 0x0c0820),
        // Dawn above a sea of cloud.
        Attribute.WHITE => new(new([0x5a7ab8, 0x9ab2e2, 0xe2daf2, 0xfff0da, 0xfffaf0], 0xffffff, 0xb0bce0, 0xfff0e0, 0xe8d8f0, 0xfffaf0, 0),
            Land.CloudSea, Motes.Feathers, 0xc8c8e8, 0xfff4ea, 0xe8e0f4, 0xfff8f0),
        _ => new(SkyTone.Dusk, Land.Town, Motes.Lanterns, 0xa868a0, 0xe89898, 0x4c3878, 0x2c2454),
    };

    static void Background(Sheet s, Attribute attribute, V3 light, int seed)
    {
        // The light's red goes into the seed so that cards of one number differ in scatter where
        // their lights differ in red.
        var random = new Random(seed * 31 + (int)(light.X * 100));
        var scene = SceneOf(attribute);
        float sunX = 300 + seed % 4 * 90;
        // The land is painted 880 wide, enlarged and shifted left so that tilting it by -9, -3 or
        // 3 degrees bares no edge. At -9 its left side leans in furthest, and at the card's foot
        // it is still about 8 pixels outside.
        s.At(-160, 0, 1.07f, -9 + seed % 3 * 6, () =>
        {
            Landscape.Sky(s, 880, 880, sunX, seed, scene.Sky);
            switch (scene.Land)
            {
                case Land.Lake:
                    Landscape.Ridge(s, 880, 790, 50, 2 + seed, Hex(scene.Far), Hex(scene.FarFoot));
                    Landscape.Water(s, 880, 800, 200, Hex(scene.Near), Hex(scene.NearFoot), light, sunX, seed);
                    break;
                case Land.Forest:
                    Landscape.Ridge(s, 880, 800, 60, 2 + seed, Hex(scene.Far), Hex(scene.FarFoot));
                    // The inner Ridge call runs first: it paints the near hill, then hands its
                    // skyline to Forest, which stands the trees on it. Spires and Town are called
                    // the same way.
                    Landscape.Forest(s, Landscape.Ridge(s, 880, 870, 40, 2.6f + seed, Hex(scene.Near), Hex(scene.NearFoot)), 880, 60,
                        Hex(scene.Near), Hex(scene.NearFoot), seed);
                    break;
                case Land.Spires:
                    Landscape.Ridge(s, 880, 830, 50, 2 + seed, Hex(scene.Far), Hex(scene.FarFoot));
                    Landscape.Spires(s, Landscape.Ridge(s, 880, 890, 40, 2.6f + seed, Hex(scene.Near), Hex(scene.NearFoot)), 880, 40,
                        Hex(scene.Near), light, seed);
                    break;
                case Land.CloudSea:
                    Landscape.CloudSea(s, 880, 800, Hex(scene.NearFoot), Hex(scene.Far), seed);
                    break;
                default:
                    Landscape.Ridge(s, 880, 840, 40, 2 + seed, Mix(Hex(scene.Far), light, .3f), Hex(scene.FarFoot));
                    Landscape.Town(s, Landscape.Ridge(s, 880, 895, 40, 2.6f + seed, Hex(scene.Near), Hex(scene.NearFoot)), 0, 880, 36,
                        Mix(Hex(scene.Near), White, .12f));
                    break;
            }
        });
        s.Blend = SKBlendMode.Plus;
        // The emblem has a fixed place in card pixels, unlike the painted sun at sunX, which
        // shifts with the number and tilts with the land.
        V2 sun = new(330, 320);
        s.Glow(sun.X, sun.Y, 400, new Ink(light, .36f));
        for (int i = 0; i < 18; i++)
            s.At(sun.X, sun.Y, 1, i * 20 + random.Range(-6, 6), () => s.Fill($"M0 0 L{random.Range(15, 60)} -850 H-15Z", new Ink(Mix(light, White, .4f), .07f), 3));
        s.Stroke(Sheet.Ellipse(sun.X, sun.Y, 240, 240), 3, new Ink(Mix(light, White, .5f), .5f));
        s.Stroke(Sheet.Ellipse(sun.X, sun.Y, 212, 212), 1.2f, new Ink(Mix(light, White, .5f), .5f));
        // Sparkles every 15 degrees at 226, midway between the rings of 240 and 212; every third
        // one is larger.
        for (int i = 0; i < 24; i++)
            s.At(sun.X, sun.Y, 1, i * 15, () => s.Sparkle(0, -226, i % 3 == 0 ? 13 : 6, new Ink(Mix(light, White, .5f), .6f)));
        s.Blend = SKBlendMode.SrcOver;
        // Motes alternate between a band at the left and one at the right, from height 50 down to
        // 725, and leave the middle to the figure.
        for (int i = 0; i < 16; i++)
            s.At(i % 2 == 0 ? random.Range(20, 140) : random.Range(500, 620), 50 + i * 45, random.Range(.5f, 1.4f), random.Range(-40, 40), () => Mote(s, scene.Motes, light));
    }

    /// <summary>One of the things that drift about a card's sky, drawn at the origin.</summary>
    static void Mote(Sheet s, Motes motes, V3 light)
    {
        switch (motes)
        {
            case Motes.Bubbles:
                s.Glow(0, 0, 26, new Ink(light, .35f));
                s.Stroke(Sheet.Ellipse(0, 0, 10, 10), 1.6f, Ink.Of(0xe0f4ff, .8f));
                s.Oval(-3.5f, -3.5f, 3, 2, Ink.Of(0xffffff, .9f));
                break;
            case Motes.Leaves:
                s.Glow(0, 0, 24, Ink.Of(0xf4ffc0, .35f));
                s.Clipped("M0 -13 Q10 -4 0 13 Q-10 -4 0 -13Z", () => s.Gradient(-13, 13, 0xd8f090, 0x7ac060, 0x3a8a4a));
                s.Stroke("M0 -11 L0 11", .8f, Ink.Of(0x2a6a3a, .8f));
                break;
            case Motes.Stars:
                s.Glow(0, 0, 30, new Ink(light, .5f));
                s.Sparkle(0, 0, 11, Ink.Of(0xf4e8ff, .95f));
                break;
            case Motes.Feathers:
                s.Glow(0, 0, 26, Ink.Of(0xfff4d0, .45f));
                s.Clipped("M0 -16 Q8 -6 2 14 L0 16 L-2 14 Q-8 -6 0 -16Z", () => s.Gradient(-16, 16, 0xffffff, 0xf4ecff, 0xd8d0ec));
                s.Stroke("M0 -14 Q1 0 0 16", .7f, Ink.Of(0xb8b0d0, .8f));
                break;
            default:
                s.Glow(0, 0, 38, Ink.Of(0xffc060, .6f));
                s.Clipped("M-9 -9 Q0 -17 9 -9 L6 11 Q0 14 -6 11Z", () => s.Gradient(-14, 12, 0xff9850, 0xffd880, 0xfffbe0));
                break;
        }
    }

    static void Foreground(Sheet s, V3 light, int seed)
    {
        var random = new Random(seed + 9);
        // Portraits gives cards with this same remainder the leaping pose, so the slash
        // accompanies the leap. It is painted as a wide blur and then as a paler, sharper core.
        if (seed % 4 == 1)
        {
            const string slash = "M26 420 C0 730 290 900 680 730 C300 856 36 710 26 420Z";
            s.Fill(slash, new Ink(light, .9f), 16);
            s.Fill(slash, new Ink(Mix(light, White, .7f), .85f), 1.5f);
        }
        for (int i = 0; i < 70; i++)
        {
            // The fourth power keeps most sparks small: a draw of .5 gives a size of about 4, and
            // sizes near 20 need a draw near 1.
            float x = random.Range(0, Width), y = random.Range(0, Height), size = 3 + 17 * Pow(random.NextSingle(), 4);
            // Sparks that fall in this circle are dropped, so fewer than 70 may show. Their
            // numbers are drawn beforehand, so changing the circle does not move the others.
            if (V2.Distance(new(x, y), new(330, 300)) < 160)
                continue;
            s.Glow(x, y, size * 2, new Ink(light, .7f));
            s.Sparkle(x, y, size, 0xfff8e0);
        }
    }
}
