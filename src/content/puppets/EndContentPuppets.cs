/*
 * Builds a six-second card evolution as one skeleton: bones, the pictures hung on them and a
 * single timed clip. Evolution first works out the lists of motes and glints, then derives bones,
 * slots and key tracks from the same lists, so that the parts meet by name and index. Rising,
 * Twinkling and Spinning are iterators that supply the longer key tracks, in ascending time. The
 * class holds no state; the tracks are tied together only by the seconds written in them, so
 * moving the burst at 5.0 means moving the others with it.
 */
using static Lumivane.Content.Puppets.Pieces;

namespace Lumivane.Content.Puppets;

/// <summary>The end content's skeleton: a card's evolution.</summary>
static class EndContentPuppets
{
    /// <summary>
    /// Each read builds the whole design again, textures included, because nothing is kept between
    /// reads.
    /// </summary>
    public static IEnumerable<PuppetDesign> All => [Evolution()];

    /// <summary>
    /// A card evolves: motes rise into a pillar of light, a card of light spins in it faster and faster inside a ring of runes, the ring
    /// closes, and in a white burst the evolved card stands. The card is the one region "evolution/card", which the screen sizes to the
    /// screen's height at scale 100 and turns by -90; its bone turns it upright and halves it. At rest, as the screen poses it before
    /// the animation starts, the card is hidden, as at the animation's start.
    /// </summary>
    static PuppetDesign Evolution()
    {
        var ring = PuppetArt.Ring(256, 0.06f);
        var rays = PuppetArt.Rays(36);
        // One dot serves all twelve motes and one glint all the glints, so both are made once here
        // rather than inside the Select calls below.
        var dot = PuppetArt.Dot();
        var glint = PuppetArt.Glint();
        // The remainder scatters the motes over eleven lanes from -260 to 260: mote 1 gets 97 % 11
        // - 5 = 4, so X = 208. Motes 0 and 11 share the lane at -260 but differ in delay, 0
        // against 0.57 s. Delays wrap below 1.3 s, the length of one rise.
        var motes = Enumerable.Range(0, 12).Select(i => (Index: i, X: (i * 97 % 11 - 5) * 52f, Delay: i * 0.17f % 1.3f)).ToList();
        var glints = Around(8, 300, 22).ToList();
        // Fade tracks go by slot name, while Move, Grow, Stretch and Turn go by bone name; hence
        // the card fades as "evolution/card" but grows as "card". Its picture is 759 by 1138 at
        // scale 100, and the bone's 0.5 brings it to about 380 by 569, the silhouette's size. The
        // two change places around 5.0 s, when the flash is at its fullest and covers the swap.
        var rig = new PuppetRig
        {
            Bones =
            [
                Bone("root"), Bone("pillar", "root"), Bone("runes", "root"), Bone("runes2", "root"), Bone("rays", "root"),
                Bone("silhouette", "root"), Bone("card", "root", angle: 90, scale: 0.5f),
                .. motes.Select(m => Bone($"mote{m.Index}", "root", m.X, -520)),
                .. glints.Select(g => Bone($"glint{g.Index}", "root", g.X, g.Y * 1.3f)),
                Bone("word", "root", 0, -380),
            ],
            Slots =
            [
                Light("haze", "root", Glow(900, 1400), new Color(0.35f, 0.5f, 1f)),
                Light("pillar", "pillar", Glow(300, 1500), Sky),
                Light("rays", "rays", Pic(rays, 1400, 1400), Gold),
                .. motes.Select(m => Light($"mote{m.Index}", $"mote{m.Index}", Pic(dot, 30, 30), Sky)),
                Light("runes", "runes", Pic(ring, 640, 640), Sky),
                Light("runes2", "runes2", Pic(PuppetArt.Ring(256, 0.03f), 520, 520), White),
                Light("silhouette", "silhouette", Pic(PuppetArt.Frame(), 380, 570), White),
                Light("silhouetteGlow", "silhouette", Glow(420, 620), White),
                Solid("evolution/card", "card", new PuppetPicture { Texture = PuppetArt.Placeholder(), Size = new(7.59f, 11.38f), Scale = new(100, 100), Angle = -90 }),
                Light("frame", "root", Pic(PuppetArt.Frame(), 420, 620), Gold),
                .. glints.Select(g => Light($"glint{g.Index}", $"glint{g.Index}", Pic(glint, 80, 80), White)),
                Light("flash", "root", Glow(1600, 1600), White),
                Solid("word", "word", Pic(PuppetArt.GoldWord("EVOLUTION!", 104))),
            ],
            Animations =
            [
                new MotionClip("nomal",
                [
                    PuppetKeys.Fade("haze", KeyBlend.Linear, (0, 0), (0.6f, 0.6f), (4.9f, 0.8f), (5.2f, 0.3f), (6, 0.3f)),
                    PuppetKeys.Fade("pillar", KeyBlend.Linear, (0, 0), (0.8f, 0.8f), (4.6f, 1), (5.1f, 0)),
                    PuppetKeys.Stretch("pillar", KeyBlend.Smooth, (0, 0.2f, 1), (1.0f, 1, 1), (4.6f, 1.3f, 1), (5.0f, 0.1f, 1.1f)),
                    .. motes.Select(m => PuppetKeys.Move($"mote{m.Index}", KeyBlend.Linear, [.. Rising(m.X, m.Delay)])),
                    .. motes.Select(m => PuppetKeys.Fade($"mote{m.Index}", KeyBlend.Linear, [.. Twinkling(m.Delay)])),
                    PuppetKeys.Fade("silhouette", KeyBlend.Linear, (0, 0), (1.0f, 0), (1.6f, 0.9f), (4.9f, 1), (5.05f, 0)),
                    PuppetKeys.Fade("silhouetteGlow", KeyBlend.Linear, (0, 0), (1.0f, 0), (1.6f, 0.5f), (4.6f, 1), (5.05f, 0)),
                    PuppetKeys.Turn("silhouette", KeyBlend.Linear, (0, 0), (1.2f, 0)),
                    PuppetKeys.Stretch("silhouette", KeyBlend.Linear, [.. Spinning(1.2f, 4.9f)]),
                    PuppetKeys.Fade("runes", KeyBlend.Linear, (0, 0), (1.4f, 0), (2.0f, 0.8f), (4.7f, 1), (5.0f, 0)),
                    PuppetKeys.Grow("runes", KeyBlend.Smooth, (0, 1.3f), (1.4f, 1.3f), (2.2f, 1), (4.4f, 0.85f), (4.95f, 0.15f)),
                    Spin("runes", 6, 260),
                    PuppetKeys.Fade("runes2", KeyBlend.Linear, (0, 0), (1.8f, 0), (2.4f, 0.7f), (4.7f, 0.9f), (5.0f, 0)),
                    PuppetKeys.Grow("runes2", KeyBlend.Smooth, (0, 1.2f), (1.8f, 1.2f), (2.6f, 1), (4.5f, 0.8f), (4.95f, 0.1f)),
                    Spin("runes2", 6, -420),
                    PuppetKeys.Fade("flash", KeyBlend.Linear, (0, 0), (4.85f, 0), (5.0f, 1), (5.2f, 0.9f), (5.8f, 0)),
                    PuppetKeys.Fade("evolution/card", KeyBlend.Linear, (0, 0), (4.98f, 0), (5.02f, 1)),
                    PuppetKeys.Grow("card", KeyBlend.Smooth, (0, 0.55f), (5.0f, 0.55f), (5.25f, 0.48f), (5.45f, 0.5f)),
                    Flash("frame", 5.0f, 5.1f, 5.5f, 6.0f),
                    PuppetKeys.Fade("rays", KeyBlend.Linear, (0, 0), (5.0f, 0), (5.2f, 0.9f), (6.0f, 0.55f)),
                    Spin("rays", 6, -30),
                    .. glints.SelectMany(g => new[]
                    {
                        PuppetKeys.Grow($"glint{g.Index}", KeyBlend.Smooth, (0, 0.2f), (5.1f + 0.08f * g.Index, 0.2f), (5.25f + 0.08f * g.Index, 1.3f), (5.55f + 0.08f * g.Index, 0.3f)),
                        Flash($"glint{g.Index}", 5.1f + 0.08f * g.Index, 5.2f + 0.08f * g.Index, 5.3f + 0.08f * g.Index, 5.55f + 0.08f * g.Index),
                    }),
                    Land("word", 5.2f, 2.4f),
                    Appear("word", 5.2f, 5.3f),
                ], 6.0f),
            ],
        };
        // Neither PlaysAtOnce nor Loops is set here, in keeping with a screen that poses the
        // skeleton before it starts the clip.
        return new PuppetDesign("Prefabs/Spine/member-evolution", rig) { Extent = new(640, 1138) };
    }

    /// <summary>A mote that rises from the bottom to the top of the pillar in 1.3 s, again and again until the burst.</summary>
    static IEnumerable<(float, float, float)> Rising(float x, float delay)
    {
        yield return (0, x, -520);
        // No rise starts at 4.6 s or later, but one already begun runs to its end: a delay of 0.68
        // s gives a last start at 4.58 and a last key at 5.84, still inside the clip.
        for (float start = delay; start < 4.6f; start += 1.3f)
        {
            yield return (start, x, -520);
            // The lanes draw together on the way up, so a mote from 260 ends at 78.
            yield return (start + 1.25f, x * 0.3f, 260);
            // The drop back takes 0.01 s and goes unseen, as Twinkling holds the mote at zero from
            // 1.25 s until the next start.
            yield return (start + 1.26f, x, -520);
        }
    }

    /// <summary>
    /// Brightness of a mote over the same rises as Rising; the loop bounds and the 1.3 s period
    /// must match there, or the jump back to the bottom would show.
    /// </summary>
    static IEnumerable<(float, float)> Twinkling(float delay)
    {
        yield return (0, 0);
        for (float start = delay; start < 4.6f; start += 1.3f)
        {
            yield return (start, 0);
            yield return (start + 0.3f, 1);
            yield return (start + 1.0f, 0.8f);
            yield return (start + 1.25f, 0);
        }
    }

    /// <summary>A card that turns about its upright axis, shown as its width, faster and faster.</summary>
    static IEnumerable<(float, float, float)> Spinning(float from, float to)
    {
        float turned = 0;
        for (float t = from; t <= to; t += 0.05f)
        {
            float progress = (t - from) / (to - from);
            // The speed climbs from 1.5 to 11.5 turns a second with the square of the progress.
            // The angle is summed step by step because the speed changes; the first key already
            // stands 0.075 of a turn on, a width of about 0.89.
            turned += 0.05f * (1.5f + 10 * progress * progress) * MathF.Tau;
            float width = MathF.Abs(MathF.Cos(turned));
            // The floor of 0.04 keeps a thin edge in sight when the card is side on.
            yield return (t, Math.Max(width, 0.04f), 1);
        }
        // Ends face on at full width, after the last sampled key and before the real card takes
        // over.
        yield return (to + 0.01f, 1, 1);
    }
}
