/*
 * Paints skies and lands onto a Sheet, in whatever coordinates its canvas has at the time. Sky
 * floods the whole clip, so it has to come before any land. Ridge paints a hill and returns the
 * function of its skyline, which Forest, Spires and Town call to find the ground under each tree
 * or building. Cloud is the shared brush of Sky and CloudSea and draws from its caller's
 * generator, so a repeated seed repeats the picture, but an extra random draw changes everything
 * drawn after it.
 */
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>The colours of a painted sky: its gradient from the zenith down, the low sun's glow, and the clouds' tops and undersides high and low.</summary>
sealed record SkyTone(int[] Stops, int Sun, int HighTop, int LowTop, int HighUnderside, int LowUnderside, int Stars = 60)
{
    /// <summary>
    /// Used by CardArt for attributes that have no scene of their own.
    /// </summary>
    public static readonly SkyTone Dusk = new([0x262660, 0x4f3f8c, 0x9a5a9e, 0xee8a8a, 0xffd08a], 0xffe6a8, 0x5a489a, 0xd8849c, 0xe088a8, 0xffe6b0);
}

/// <summary>Painted skies and lands: clouds, hills, the town of vanes, forests, spires, still water and a sea of cloud.</summary>
static class Landscape
{
    public static void Sky(Sheet s, float width, float horizon, float sunX, int seed, SkyTone tone)
    {
        var random = new Random(seed);
        s.Gradient(0, horizon, [.. tone.Stops.Select(stop => (Ink)stop)]);
        s.Glow(sunX, horizon * .9f, horizon * .75f, Ink.Of(tone.Sun, .95f));
        // The power of 1.5 crowds the stars towards the zenith within the upper half of the sky:
        // with the horizon at 880, a draw of .5 lands at about 156. The clouds use the same
        // generator afterwards, so another star count also reshapes them.
        for (int i = 0; i < tone.Stars; i++) s.Sparkle(random.Range(0, width), horizon * .5f * Pow(random.NextSingle(), 1.5f), 1.2f + 4 * Pow(random.NextSingle(), 5), new(White, .8f));
        // Clouds go from high to low, so lower ones overlap those above, and they get narrower
        // towards the horizon to look further away. Steps of .41 of the width, wrapped at 1,
        // scatter them sideways: .41, .82, then .23.
        for (int i = 0; i < 8; i++)
        {
            float height = Mix(.3f, .84f, i / 7f);
            Cloud(s, (i * .41f + seed * .13f) % 1 * width, height * horizon, width * Mix(.34f, .14f, height), Mix(Hex(tone.HighTop), Hex(tone.LowTop), height), Mix(Hex(tone.HighUnderside), Hex(tone.LowUnderside), height), random);
        }
    }

    /// <summary>A bank of cloud lying along the horizon, seen from above, lit on its tops.</summary>
    public static void CloudSea(Sheet s, float width, float y, V3 top, V3 underside, int seed)
    {
        var random = new Random(seed);
        // Rows run from back to front, each lower, larger and closer to the underside's colour;
        // the shift of 37 keeps their clouds from lining up.
        for (int row = 0; row < 4; row++)
            for (float x = -60 + row * 37; x < width + 60; x += random.Range(90, 150))
                Cloud(s, x, y + row * 34, random.Range(150, 240) * (1 + row * .25f), Mix(top, underside, row * .22f), Mix(underside, top, .3f), random);
    }

    /// <summary>Still water below the horizon, holding a streaked reflection of the light above it.</summary>
    public static void Water(Sheet s, float width, float y, float depth, V3 surface, V3 deep, V3 light, float sunX, int seed)
    {
        var random = new Random(seed);
        s.Clipped($"M0 {y} H{width} V{y + depth} H0Z", () => s.Gradient(y, y + depth, Mix(surface, light, .25f), surface, deep));
        for (int i = 0; i < 40; i++)
        {
            // The power of 1.6 gathers streaks near the horizon. With growing distance from it
            // they spread wider, get longer and thicker, and fade from .55 to .22, which makes the
            // water look flat.
            float row = Pow(random.NextSingle(), 1.6f), at = y + 4 + row * depth, spread = 40 + row * 220, length = random.Range(16, 60) * (1 + row);
            float x = sunX + random.Range(-spread, spread);
            s.Rect(x - length / 2, at, length, 1.5f + row * 2.5f, new Ink(Mix(light, White, .4f), .55f * (1 - row * .6f)));
        }
    }

    /// <summary>Pines along a skyline, taller in front, darkest at the foot.</summary>
    public static void Forest(Sheet s, Func<float, float> skyline, float width, float size, V3 crown, V3 foot, int seed)
    {
        var random = new Random(seed);
        for (int row = 0; row < 2; row++)
            for (float x = -20 + row * size * .4f; x < width + 20; x += size * random.Range(.45f, .8f))
            {
                // The foot is sunk below the skyline, by 24 in the back row and 66 in the front at
                // a size of 60, so that trunks do not hover where the hill slopes.
                float tall = size * random.Range(1.6f, 3.2f) * (1 + row * .35f), half = tall * random.Range(.2f, .26f), bottom = skyline(x) + size * (.4f + row * .7f);
                V3 tone = Mix(crown, foot, row * .35f + random.Range(0, .15f));
                string tree = $"M{x} {bottom - tall}";
                // Down the right side, each tier goes out to its full width and cuts back in at
                // the same height, which gives the jagged boughs.
                for (int tier = 1; tier <= 4; tier++)
                    tree += $" L{x + half * tier / 4} {bottom - tall + tall * tier / 4.6f} L{x + half * tier / 9} {bottom - tall + tall * tier / 4.6f}";
                tree += $" L{x + half} {bottom} L{x - half} {bottom}";
                // The left side takes the tiers in reverse, inner point first, so that the outline
                // returns to the tip as one closed line.
                for (int tier = 4; tier >= 1; tier--)
                    tree += $" L{x - half * tier / 9} {bottom - tall + tall * tier / 4.6f} L{x - half * tier / 4} {bottom - tall + tall * tier / 4.6f}";
                s.Clipped(tree + "Z", () => s.Gradient(bottom - tall, bottom, tone, Mix(tone, foot, .7f)));
            }
    }

    /// <summary>Slender towers with lit windows and a light at each tip, rising from a skyline.</summary>
    public static void Spires(Sheet s, Func<float, float> skyline, float width, float size, V3 stone, V3 light, int seed)
    {
        var random = new Random(seed);
        for (float x = random.Range(0, size); x < width; x += size * random.Range(1.4f, 3))
        {
            // The foot reaches one size below the skyline, so the flat base is set into the hill
            // on a slope.
            float tall = size * random.Range(2.5f, 6), half = size * random.Range(.16f, .26f), bottom = skyline(x) + size;
            V3 tone = stone * random.Range(.85f, 1.15f);
            s.Rect(x - half, bottom - tall, half * 2, tall, tone);
            s.Fill($"M{x - half * 1.4f} {bottom - tall} L{x} {bottom - tall - size * 1.6f} L{x + half * 1.4f} {bottom - tall}Z", tone * .8f);
            s.Glow(x, bottom - tall - size * 1.6f, size * .8f, new Ink(light, .5f));
            // Windows climb at uneven steps, clear of the roof and the foot, and about two in
            // three are lit.
            for (float y = bottom - tall + size * .5f; y < bottom - size * .3f; y += size * random.Range(.6f, 1.1f))
                if (random.Next(3) > 0)
                    s.Rect(x - half * .3f, y, half * .6f, size * .22f, new Ink(Mix(light, White, .3f), .85f));
        }
    }

    /// <summary>Many small puffs under one gradient, lit from below by the low sun.</summary>
    static void Cloud(Sheet s, float x, float y, float span, V3 top, V3 underside, Random random)
    {
        // The second layer is set to the right, a little lower, and is 65% of the size, which
        // breaks up the symmetry.
        for (int layer = 0; layer < 2; layer++)
        {
            float middle = x + layer * span * .3f, foot = y + layer * span * .05f, size = span * (1 - layer * .35f);
            string puffs = Sheet.Ellipse(middle, foot, size * 1.25f, size * .018f);
            for (float at = -1; at < 1; at += .035f)
            {
                // One random height both lifts the puff and swells it, so the tall parts of the
                // cloud are also its roundest.
                float mound = size * .27f * Bell(at + .15f, .55f) * random.Range(.25f, 1), radius = size * .025f + mound * .3f;
                // The first ellipse is the raised puff; the second, wide and low, closes the gap
                // between it and the base.
                puffs += Sheet.Ellipse(middle + at * size, foot - mound * .62f, radius * 1.7f, radius) + Sheet.Ellipse(middle + at * size, foot - radius * .45f, radius * 2.6f, radius * .7f);
            }
            // All puffs form one clip filled once, so the translucent colours do not build up
            // where puffs overlap.
            s.Clipped(puffs, () => s.Gradient(foot - size * .26f, foot + size * .03f, new Ink(top, .8f), new Ink(Mix(top, underside, .3f), .9f), underside));
        }
    }

    /// <summary>Paints a ridge that fades into mist at its foot and returns its skyline.</summary>
    public static Func<float, float> Ridge(Sheet s, float width, float y, float rise, float phase, V3 top, V3 foot)
    {
        // The width spans 5 radians and the waves add up to at most .98 of the rise: with y 830
        // and rise 50 the line stays between 781 and 879. It depends on x alone, so callers may
        // ask for points beyond the painted edges.
        float Line(float x) { x = x / width * 5 + phase; return y - rise * (.6f * Sin(x) + .28f * Sin(x * 2.3f + 1) + .1f * Sin(x * 5.1f)); }
        // Samples the line at 81 points and closes the shape far below, so that no lower edge
        // shows on a tilted card.
        s.Clipped(Sheet.Polygon([.. Enumerable.Range(0, 81).Select(i => new V2(i * width / 80, Line(i * width / 80))), new(width, 4000), new(0, 4000)]),
            () => s.Gradient(y - rise, y + rise * 1.6f, top, foot));
        return Line;
    }

    public static void Town(Sheet s, Func<float, float> skyline, float from, float to, float size, V3 wall, int rows = 3)
    {
        // A fixed seed gives the same buildings for any card; what varies is the skyline, the
        // colour and the extent passed in.
        var random = new Random(5);
        for (int row = 0; row < rows; row++)
            for (float x = from - row * size * .6f; x < to + row * size * .6f; x += size * random.Range(1, 2.2f))
            {
                // Towers, 20 to 32 tall, appear in the back row alone, where the houses in front
                // cannot be hidden by them. Houses are 7 to 12, so 15 tells the two apart when
                // choosing width and roof.
                float tall = row == 0 && random.Next(2) == 0 ? random.Range(20, 32) : random.Range(7, 12), half = tall > 15 ? 3.6f : 6, roof = tall > 15 ? 15 : 7;
                V3 tone = wall * (1 - row * .06f) * random.Range(.88f, 1.12f);
                // Buildings are drawn in tenths of size: at 36 a unit is 3.6 pixels, and a tower
                // of 20 stands 72 pixels high.
                s.At(x, skyline(x) + size * (random.Range(.1f, .6f) + row * .95f), size / 10, 0, () =>
                {
                    // The extra 6 units carry the wall below the origin, into the ground or behind
                    // the next row.
                    s.Rect(-half, -tall, half * 2, tall + 6, tone);
                    s.Rect(half * .45f, -tall, half * .55f, tall + 6, Mix(tone, Hex(0xffa890), .25f));
                    s.Fill($"M{-half - 1.4f} {-tall} Q-1.5 {-tall - roof * .5f} 0 {-tall - roof} Q1.5 {-tall - roof * .5f} {half + 1.4f} {-tall}Z", tone * V(.85f, .66f, .75f));
                    if (row == 0) s.Stroke($"M0 {-tall - roof} v-6 m-3 2 h6 l-1.4 -1 m1.4 1 l-1.4 1 M-3 {-tall - roof - 5} v2", .55f, tone * .7f);
                    s.Glow(0, -tall * .55f, 7, Ink.Of(0xffb860, .4f));
                    foreach (int side in Sides) if (random.Next(4) > 0) s.Rect(side * half * .4f - .8f, -tall * .72f, 1.6f, 2.6f, 0xffe09a);
                });
            }
    }
}
