/*
 * Paints a dusk backdrop in layers onto a Sheet that the caller supplies. Later layers cover
 * earlier ones, so the sky goes down first, then ridges from far to near, each with its town after
 * it. The link between the layers is the skyline function that Ridge returns and Town takes, which
 * stands the houses on the hill. Random numbers come from seeded generators, so the same arguments
 * give the same picture.
 */
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>Painted dusk: sky, clouds, hills and the town of vanes.</summary>
static class Landscape
{
    /// <summary>
    /// The stars lie in the upper half of the sky, crowded towards the top by the 1.5 power. The
    /// fifth power keeps them mostly small: a draw of .5 gives 1.3, a draw near 1 gives 5.2. Stars
    /// and clouds draw from one generator, so another star moves the puffs of the clouds too.
    /// </summary>
    public static void Sky(Sheet s, float width, float horizon, float sunX, int seed)
    {
        var random = new Random(seed);
        s.Gradient(0, horizon, 0x262660, 0x4f3f8c, 0x9a5a9e, 0xee8a8a, 0xffd08a);
        s.Glow(sunX, horizon * .9f, horizon * .75f, Ink.Of(0xffe6a8, .95f));
        for (int i = 0; i < 60; i++) s.Sparkle(random.Range(0, width), horizon * .5f * Pow(random.NextSingle(), 1.5f), 1.2f + 4 * Pow(random.NextSingle(), 5), new(White, .8f));
        for (int i = 0; i < 8; i++)
        {
            // Runs from .3 to .84 of the way down to the horizon, so lower clouds are painted over
            // higher ones, narrower and warmer in colour.
            float height = Mix(.3f, .84f, i / 7f);
            // The remainder wraps the steps of .41 back into the width and scatters the clouds:
            // with seed 0, i = 3 gives 1.23 and lands at .23.
            Cloud(s, (i * .41f + seed * .13f) % 1 * width, height * horizon, width * Mix(.34f, .14f, height), Mix(Hex(0x5a489a), Hex(0xd8849c), height), Mix(Hex(0xe088a8), Hex(0xffe6b0), height), random);
        }
    }

    /// <summary>Many small puffs under one gradient, lit from below by the low sun.</summary>
    static void Cloud(Sheet s, float x, float y, float span, V3 top, V3 underside, Random random)
    {
        for (int layer = 0; layer < 2; layer++)
        {
            // The second layer sits to the right, slightly lower and 35% smaller.
            float middle = x + layer * span * .3f, foot = y + layer * span * .05f, size = span * (1 - layer * .35f);
            string puffs = Sheet.Ellipse(middle, foot, size * 1.25f, size * .018f);
            for (float at = -1; at < 1; at += .035f)
            {
                float mound = size * .27f * Bell(at + .15f, .55f) * random.Range(.25f, 1), radius = size * .025f + mound * .3f;
                puffs += Sheet.Ellipse(middle + at * size, foot - mound * .62f, radius * 1.7f, radius) + Sheet.Ellipse(middle + at * size, foot - radius * .45f, radius * 2.6f, radius * .7f);
            }
            // The puffs form one clip for one gradient, so the translucent paint does not build up
            // where they overlap.
            s.Clipped(puffs, () => s.Gradient(foot - size * .26f, foot + size * .03f, new Ink(top, .8f), new Ink(Mix(top, underside, .3f), .9f), underside));
        }
    }

    /// <summary>Paints a ridge that fades into mist at its foot and returns its skyline.</summary>
    public static Func<float, float> Ridge(Sheet s, float width, float y, float rise, float phase, V3 top, V3 foot)
    {
        // The three waves add up to at most .98 of the rise, so the skyline stays just inside the
        // gradient that starts at y - rise.
        float Line(float x) { x = x / width * 5 + phase; return y - rise * (.6f * Sin(x) + .28f * Sin(x * 2.3f + 1) + .1f * Sin(x * 5.1f)); }
        // The outline closes at 4000, far below the skyline, so the hill has no visible lower edge
        // on a shorter sheet.
        s.Clipped(Sheet.Polygon([.. Enumerable.Range(0, 81).Select(i => new V2(i * width / 80, Line(i * width / 80))), new(width, 4000), new(0, 4000)]),
            () => s.Gradient(y - rise, y + rise * 1.6f, top, foot));
        return Line;
    }

    /// <summary>
    /// Size must be above zero, or x never advances. Later rows stand lower, darker and wider
    /// spread, in front of the earlier ones.
    /// </summary>
    public static void Town(Sheet s, Func<float, float> skyline, float from, float to, float size, V3 wall, int rows = 3)
    {
        var random = new Random(5);
        for (int row = 0; row < rows; row++)
            for (float x = from - row * size * .6f; x < to + row * size * .6f; x += size * random.Range(1, 2.2f))
            {
                // About half of the back row are towers of 20 to 32; 15 separates them from houses
                // of 7 to 12.
                float tall = row == 0 && random.Next(2) == 0 ? random.Range(20, 32) : random.Range(7, 12), half = tall > 15 ? 3.6f : 6, roof = tall > 15 ? 15 : 7;
                V3 tone = wall * (1 - row * .06f) * random.Range(.88f, 1.12f);
                s.At(x, skyline(x) + size * (random.Range(.1f, .6f) + row * .95f), size / 10, 0, () =>
                {
                    // The wall goes 6 units below the ground point, which hides the gap that a
                    // slope would leave.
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
