/*
 * Paints a card in layers on one Sheet, from back to front. Compose takes the light colour from
 * the attribute, has Background paint the dusk, lays the figure over it, and has Foreground
 * scatter the sparks before a shade closes the bottom edge. The sheet's blend mode is shared state
 * that carries over from one step to the next, so the order of the calls matters. The card number
 * seeds the random scatter and picks variants, so equal inputs give the same scene.
 */
using SkiaSharp;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using Attribute = GameEnum.Attribute;
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>A card's art: a painted dusk in the light of the card's attribute, the keeper with a glow about her, and sparks in front.</summary>
static class CardArt
{
    /// <summary>
    /// Many positions below are literal numbers for this size, such as the sun and the bottom
    /// shade, and do not follow a change here.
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

    /// <summary>The attributes whose common creature icons take a creature of this colour; mixed has no icon of its own.</summary>
    public static IEnumerable<Attribute> AttributesOf(string colour) => colour switch
    {
        "red" => [Attribute.RED],
        "blue" => [Attribute.BLUE],
        "green" => [Attribute.GREEN],
        "black" => [Attribute.BLACK],
        _ => [Attribute.WHITE, Attribute.ULTIMA],
    };

    public static SKBitmap Compose(SKBitmap figure, Attribute attribute, int number)
    {
        V3 light = Light(attribute);
        var card = new Sheet(Width, Height);
        Background(card, light, number);
        // Only the shadow is drawn here, without offset, so it shows as an even halo once the
        // figure covers its middle.
        card.Draw(figure, 0, 0, Width, Height, SKImageFilter.CreateDropShadowOnly(0, 0, 12, 12, new Ink(Mix(light, White, .5f)).Sk));
        card.Draw(figure, 0, 0, Width, Height);
        // Screen stays set through Foreground, so the sparks lighten what lies under them; the
        // closing shade needs SrcOver again, as Screen cannot darken.
        card.Blend = SKBlendMode.Screen;
        card.Draw(figure, 0, 0, Width, Height, SKImageFilter.CreateBlur(9, 9), .08f);
        Foreground(card, light, number);
        card.Blend = SKBlendMode.SrcOver;
        card.Gradient(800, 960, Ink.Of(0x1c1438, 0), Ink.Of(0x1c1438, .6f));
        return card.Bitmap;
    }

    static void Background(Sheet s, V3 light, int seed)
    {
        // Draws are taken in painting order, so adding or removing one changes everything
        // scattered after it.
        var random = new Random(seed * 31 + (int)(light.X * 100));
        // The tilt is -9, -3 or 3 by the number's remainder by 3. The scene is 880 wide, so at
        // 1.07 it spans about -160 to 781 before tilting, beyond both card edges.
        s.At(-160, 0, 1.07f, -9 + seed % 3 * 6, () =>
        {
            Landscape.Sky(s, 880, 880, 300 + seed % 4 * 90, seed);
            Landscape.Ridge(s, 880, 840, 40, 2 + seed, Mix(Hex(0xa868a0), light, .3f), Hex(0xe89898));
            Landscape.Town(s, Landscape.Ridge(s, 880, 895, 40, 2.6f + seed, Hex(0x4c3878), Hex(0x2c2454)), 0, 880, 36, Hex(0x58427e));
        });
        s.Blend = SKBlendMode.Plus;
        V2 sun = new(330, 320);
        s.Glow(sun.X, sun.Y, 400, new Ink(light, .36f));
        // Rays stand 20 degrees apart with up to 6 of jitter each way, so neighbours keep at least
        // 8 between them.
        for (int i = 0; i < 18; i++)
            s.At(sun.X, sun.Y, 1, i * 20 + random.Range(-6, 6), () => s.Fill($"M0 0 L{random.Range(15, 60)} -850 H-15Z", new Ink(Mix(light, White, .4f), .07f), 3));
        s.Stroke(Sheet.Ellipse(sun.X, sun.Y, 240, 240), 3, new Ink(Mix(light, White, .5f), .5f));
        s.Stroke(Sheet.Ellipse(sun.X, sun.Y, 212, 212), 1.2f, new Ink(Mix(light, White, .5f), .5f));
        // The sparkles sit at radius 226, midway between the rings of 212 and 240, and every third
        // is larger.
        for (int i = 0; i < 24; i++)
            s.At(sun.X, sun.Y, 1, i * 15, () => s.Sparkle(0, -226, i % 3 == 0 ? 13 : 6, new Ink(Mix(light, White, .5f), .6f)));
        s.Blend = SKBlendMode.SrcOver;
        // Even lanterns go left and odd ones right, which keeps their centres out of the band from
        // 140 to 500 where the figure stands.
        for (int i = 0; i < 16; i++)
            s.At(i % 2 == 0 ? random.Range(20, 140) : random.Range(500, 620), 50 + i * 45, random.Range(.5f, 1.4f), random.Range(-20, 5), () =>
            {
                s.Glow(0, 0, 38, Ink.Of(0xffc060, .6f));
                s.Clipped("M-9 -9 Q0 -17 9 -9 L6 11 Q0 14 -6 11Z", () => s.Gradient(-14, 12, 0xff9850, 0xffd880, 0xfffbe0));
            });
    }

    static void Foreground(Sheet s, V3 light, int seed)
    {
        var random = new Random(seed + 9);
        // Numbers such as 1, 5 and 9 get the slash.
        if (seed % 4 == 1)
        {
            const string slash = "M26 420 C0 730 290 900 680 730 C300 856 36 710 26 420Z";
            s.Fill(slash, new Ink(light, .9f), 16);
            s.Fill(slash, new Ink(Mix(light, White, .7f), .85f), 1.5f);
        }
        for (int i = 0; i < 70; i++)
        {
            // The fourth power keeps most sparks small: a draw of 0.5 gives about 4, and only
            // draws near 1 approach 20.
            float x = random.Range(0, Width), y = random.Range(0, Height), size = 3 + 17 * Pow(random.NextSingle(), 4);
            // Skipping comes after all three draws, so a dropped spark does not shift the ones
            // that follow.
            if (V2.Distance(new(x, y), new(330, 300)) < 160)
                continue;
            s.Glow(x, y, size * 2, new Ink(light, .7f));
            s.Sparkle(x, y, size, 0xfff8e0);
        }
    }
}
