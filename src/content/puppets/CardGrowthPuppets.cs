/*
 * Each builder here draws its pictures, lays out a tree of bones, hangs picture slots on them,
 * writes the clips and returns the lot as one design under a prefab path. Tracks find their
 * targets by name alone: moves, growth, stretches and turns go to bones, fades and flashes to
 * slots, so a name changed in a rig must change in its clips too. The two results that come in
 * variants, the power-up and the ability's words, each build their clips through a helper called
 * Result, and the limit break builds both of its clips from one shared opening. No builder uses
 * another's output, and the class keeps no changing state.
 */
using SkiaSharp;
using static Lumivane.Content.Puppets.Pieces;

namespace Lumivane.Content.Puppets;

/// <summary>
/// The skeletons of a card's growth: the enhancement's result round the card and its level-up bursts, the limit break, and the
/// four layers of an ability's enhancement.
/// </summary>
static class CardGrowthPuppets
{
    /// <summary>The card picture's own size times the scale that the enhancement's result gives it (screen height / 960 x 2.5).</summary>
    static readonly Vector2 PoweredCard = new Vector2(640, 960) * (1138 / 960f * 2.5f);

    /// <summary>What the card bone scales the powered card by: it then stands about 300 units wide.</summary>
    const float CardArtScale = 0.16f;

    /// <summary>
    /// Every read of this property runs all seven builders again and yields new designs, so a
    /// caller that needs the same instances twice has to keep them.
    /// </summary>
    public static IEnumerable<PuppetDesign> All =>
    [
        PowerUp(), LevelUp(), OverTheLimit(),
        AbilityBack(), AbilityBackLight(), AbilityMain(), AbilityIcon(),
    ];

    /// <summary>
    /// The enhancement's result: the card lands in a burst of light before turning rays, a ring runs out, glints sparkle round it and
    /// the word lands below; "great_success" is gold, larger, with a second ring and a ribbon. The card rides the anchor "card".
    /// </summary>
    static PuppetDesign PowerUp()
    {
        // One picture serves several slots: the rays are laid out at 900 for the plain result and
        // at 1100, tinted gold, for the great one, and the ring is used twice in the same way.
        var rays = PuppetArt.Rays(24);
        var ring = PuppetArt.Ring();
        var glint = PuppetArt.Glint();
        var frame = PuppetArt.Frame();
        // Kept as a list because bones, slots and the count given to the clips all come from it.
        // The bones stretch Y by 1.25, which turns the circle into an upright oval, about 230 to
        // the side and 287 up and down, to suit a card taller than it is wide.
        var glints = Around(8, 230, 20).ToList();
        // The card takes two bones because growth keys set a bone's scale outright. The clips grow
        // "card" to 1 at rest while "cardArt" below it keeps its 0.16; on a single bone those keys
        // would wipe out the reduction and show the card at its full 1897 by 2845.
        var rig = new PuppetRig
        {
            Bones =
            [
                Bone("root", y: 60), Bone("rays", "root"), Bone("ring", "root"), Bone("ring2", "root"),
                Bone("card", "root"), Bone("cardArt", "card", scale: CardArtScale),
                .. glints.Select(g => Bone($"glint{g.Index}", "root", g.X, g.Y * 1.25f)),
                Bone("word", "root", 0, -300), Bone("ribbon", "root", 0, -300),
            ],
            Slots =
            [
                Light("rays", "rays", Pic(rays, 900, 900), Warm),
                Light("raysGold", "rays", Pic(rays, 1100, 1100), Gold),
                Light("glow", "root", Glow(700, 700), Warm),
                Light("ring", "ring", Pic(ring, 400, 400), White),
                Light("ring2", "ring2", Pic(ring, 400, 400), Gold),
                new("power/card", "cardArt", Pic(PuppetArt.Placeholder(), PoweredCard.X, PoweredCard.Y)),
                Light("frame", "card", Pic(frame, 330, 490), Warm),
                .. glints.Select(g => Light($"glint{g.Index}", $"glint{g.Index}", Pic(glint, 70, 70), White)),
                Solid("ribbon", "ribbon", Pic(PuppetArt.Ribbon("", 560, 110, new SKColor(214, 66, 80), new SKColor(120, 24, 40)))),
                Solid("success", "word", Pic(PuppetArt.GoldWord("SUCCESS!", 110))),
                Solid("great", "word", Pic(PuppetArt.GoldWord("GREAT SUCCESS!", 84))),
            ],
        };
        // The count must match the glints in the rig, since Result names its tracks "glint0",
        // "glint1" and so on from the number alone. The "success" clip has no tracks for
        // "raysGold", "ring2", "ribbon" or "great", so these stay as the rig sets them up.
        rig.Animations =
        [
            Result("success", 3.0f, great: false, glints.Count),
            Result("great_success", 3.2f, great: true, glints.Count),
        ];
        // The anchor sits on "cardArt", not "card", so what rides it takes the reduction as well
        // as the landing: 1897 by 2845 times 0.16 is about 303 by 455, just inside the 330 by 490
        // frame.
        return new PuppetDesign("Prefabs/Spine/member_power_up", rig) { Anchors = [new("card", "cardArt") { Holds = PoweredCard }], Extent = new(640, 900) };
    }

    /// <summary>
    /// Builds one variant of the power-up clip. Both variants share the burst at 0.3 s; "great"
    /// picks the gold rays and the other word, makes several moves stronger, and adds the tracks
    /// for the second ring and the ribbon.
    /// </summary>
    static MotionClip Result(string name, float length, bool great, int glintCount)
    {
        // The moments that the other keys are counted from. The word starts to fade at "end", 0.4
        // s before the clip stops: at 2.6 s of 3.0 for a success, at 2.8 s of 3.2 for a great one.
        // The rays only sink to 0.35 by then, so the clip ends with light still behind the card.
        float burst = 0.3f, word = great ? 1.0f : 0.9f, end = length - 0.4f;
        List<ClipTrack> tracks =
        [
            PuppetKeys.Grow("card", KeyBlend.Smooth, (0, 0.7f), (0.3f, 1.06f), (0.5f, 1)),
            Flash("frame", 0.2f, 0.35f, 0.9f, 1.6f),
            Flash("glow", 0.05f, burst, burst + 0.15f, 1.2f, great ? 1 : 0.85f),
            PuppetKeys.Fade(great ? "raysGold" : "rays", KeyBlend.Linear, (0, 0), (0.15f, 0), (0.5f, 0.8f), (end, 0.8f), (length, 0.35f)),
            Spin("rays", length, great ? -40 : -25),
            PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 0.3f), (burst, 0.3f), (burst + 0.6f, 2.4f)),
            Flash("ring", burst, burst + 0.05f, burst + 0.2f, burst + 0.6f),
            Land("word", word, great ? 2.6f : 2.2f),
            Flash(great ? "great" : "success", word, word + 0.08f, end, length),
        ];
        if (great)
        {
            // The second ring runs a quarter of a second behind the first, from 0.55 s to 1.25 s,
            // and out to 2.8 instead of 2.4, so that the two read as separate waves. The flash
            // below has to keep the same offsets, or the ring would show while standing still.
            tracks.Add(PuppetKeys.Grow("ring2", KeyBlend.Smooth, (0, 0.3f), (burst + 0.25f, 0.3f), (burst + 0.95f, 2.8f)));
            tracks.Add(Flash("ring2", burst + 0.25f, burst + 0.3f, burst + 0.5f, burst + 0.95f));
            // Only the width is keyed: the ribbon opens from nothing at 0.9 s, overshoots to 1.05
            // at 1.15 s and rests at 1.25 s. It starts 0.1 s before the word so that there is a
            // band for the word to land on.
            tracks.Add(PuppetKeys.Stretch("ribbon", KeyBlend.Smooth, (0, 0, 1), (word - 0.1f, 0, 1), (word + 0.15f, 1.05f, 1), (word + 0.25f, 1, 1)));
            tracks.Add(Flash("ribbon", word - 0.1f, word, end, length));
        }
        for (int i = 0; i < glintCount; i++)
        {
            // The glints go off one after another. In a success the eighth starts at 0.5 + 7 x
            // 0.22 = 2.04 s and is out at 2.54 s; in a great success the closer spacing ends them
            // at 2.19 s. At the wider spacing ten glints are the most that finish within the 3 s
            // clip.
            float at = 0.5f + i * (great ? 0.17f : 0.22f);
            tracks.Add(PuppetKeys.Grow($"glint{i}", KeyBlend.Smooth, (0, 0.2f), (at, 0.2f), (at + 0.2f, 1.2f), (at + 0.5f, 0.3f)));
            tracks.Add(Flash($"glint{i}", at, at + 0.15f, at + 0.25f, at + 0.5f));
        }
        // The first event comes 0.05 s ahead of the burst, at 0.25 s, and the second exactly when
        // the word starts to land. Both are derived from the same variables as the tracks, so they
        // move along when the timing changes.
        return new MotionClip(name, tracks, length, events: [new(burst - 0.05f, "se_cmn_powerup-01"), new(word, "se_cmn_powerup-02")]);
    }

    /// <summary>A level of the gauge: a ring and glints burst at the level and the words rise from it and fade.</summary>
    static PuppetDesign LevelUp()
    {
        var ring = PuppetArt.Ring(192, 0.16f);
        var glint = PuppetArt.Glint(96);
        var sparks = Around(5, 70, 36).ToList();
        // "ring", "word" and each spark name both a bone and a slot, so a pair of tracks with one
        // name is no duplicate: the growth or move acts on the bone, the flash on the picture. The
        // sparks' bones all start at the centre, and the clip carries them out to their places on
        // the circle in half a second. The word is the last to go, dark exactly as the clip ends
        // at 1 s.
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("ring", "root"), Bone("word", "root"), .. sparks.Select(s => Bone($"spark{s.Index}", "root"))],
            Slots =
            [
                Light("glow", "root", Glow(220, 120), Warm),
                Light("ring", "ring", Pic(ring, 120, 120), Gold),
                .. sparks.Select(s => Light($"spark{s.Index}", $"spark{s.Index}", Pic(glint, 34, 34), White)),
                Solid("word", "word", Pic(PuppetArt.Word("LEVEL UP!", 56, new SKColor(255, 255, 230), new SKColor(120, 220, 255), new SKColor(20, 50, 110)))),
            ],
            Animations =
            [
                new MotionClip("animation",
                [
                    Flash("glow", 0, 0.06f, 0.15f, 0.5f),
                    PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 0.2f), (0.4f, 1.8f)),
                    Flash("ring", 0, 0.05f, 0.15f, 0.4f),
                    .. sparks.Select(s => PuppetKeys.Move($"spark{s.Index}", KeyBlend.Smooth, (0, 0, 0), (0.5f, s.X, s.Y))),
                    .. sparks.Select(s => Flash($"spark{s.Index}", 0, 0.05f, 0.3f, 0.55f)),
                    PuppetKeys.Move("word", KeyBlend.Smooth, (0, 0, -6), (0.2f, 0, 10), (0.9f, 0, 34)),
                    Land("word", 0.02f, 1.6f, 0.12f),
                    Flash("word", 0, 0.06f, 0.7f, 1.0f),
                ], 1.0f),
            ],
        };
        return new PuppetDesign("Prefabs/Spine/member_level_up", rig) { Extent = new(300, 200) };
    }

    /// <summary>
    /// The limit break: light gathers, the card rises in a flash, a ring of seals round it shatters, the words land, and the card
    /// climbs to make room for the result below. "release-characteristic" goes on: four orbs of the traits circle the card, burst
    /// open and the second words land. The card is the region of "limit/card", which the screen sizes to the screen's height at
    /// scale 100 and turns by -90; its bone turns it upright and halves it.
    /// </summary>
    static PuppetDesign OverTheLimit()
    {
        var rays = PuppetArt.Rays(32);
        var ring = PuppetArt.Ring(256, 0.08f);
        var shard = PuppetArt.Shard();
        var glint = PuppetArt.Glint();
        var orb = PuppetArt.Dot();
        var gather = Around(10, 520, 9).ToList();
        // Made with radius 1 so that X and Y serve as plain directions: the clips multiply them by
        // 250 for the place where a shard waits and by 700 for where it flies.
        var shards = Around(8, 1, 22.5f).ToList();
        var orbs = Around(4, 250, 45).ToList();
        // What hangs from "lift" climbs with the card; the motes, the haze, the white flash and
        // both words hang from "root" and stay put. The card's bone turns by 90 against the
        // picture's -90, and its half scale makes 759 by 1138 into about 380 by 569, inside the
        // 420 by 620 frame. A shard's picture is taller than wide, so its bone takes the
        // direction's angle less 90 to point outward: the one at 22.5 degrees is turned by -67.5.
        var rig = new PuppetRig
        {
            Bones =
            [
                Bone("root"), Bone("lift", "root"), Bone("rays", "lift"), Bone("seal", "lift"),
                Bone("card", "lift", angle: 90, scale: 0.5f),
                .. gather.Select(g => Bone($"mote{g.Index}", "root", g.X, g.Y)),
                .. shards.Select(s => Bone($"shard{s.Index}", "lift", angle: MathF.Atan2(s.Y, s.X) * 180 / MathF.PI - 90)),
                Bone("orbs", "lift"), .. orbs.Select(o => Bone($"orb{o.Index}", "orbs", o.X, o.Y)),
                Bone("word", "root", 0, -200), Bone("word2", "root", 0, -200),
            ],
            Slots =
            [
                Light("haze", "root", Glow(900, 1300), new Color(0.45f, 0.3f, 0.85f)),
                Light("rays", "rays", Pic(rays, 1100, 1100), Violet),
                Light("raysGold", "rays", Pic(rays, 1300, 1300), Gold),
                .. gather.Select(g => Light($"mote{g.Index}", $"mote{g.Index}", Pic(orb, 36, 36), Sky)),
                Light("glow", "lift", Glow(800, 800), Warm),
                Solid("limit/card", "card", new PuppetPicture { Texture = PuppetArt.Placeholder(), Size = new(7.59f, 11.38f), Scale = new(100, 100), Angle = -90 }),
                Light("frame", "lift", Pic(PuppetArt.Frame(), 420, 620), Gold),
                Light("seal", "seal", Pic(ring, 560, 560), Sky),
                .. shards.Select(s => Light($"shard{s.Index}", $"shard{s.Index}", Pic(shard, 44, 150), Sky)),
                .. orbs.Select(o => Light($"orb{o.Index}", $"orb{o.Index}", Pic(orb, 90, 90), Mint)),
                .. orbs.Select(o => Light($"orbGlint{o.Index}", $"orb{o.Index}", Pic(glint, 140, 140), White)),
                Light("flash", "root", Glow(1400, 1400), White),
                Solid("word", "word", Pic(PuppetArt.Word("LIMIT BREAK!", 110, new SKColor(255, 255, 240), new SKColor(170, 140, 255), new SKColor(40, 20, 90)))),
                Solid("word2", "word2", Pic(PuppetArt.Word("TRAITS RELEASED!", 92, new SKColor(240, 255, 246), new SKColor(90, 220, 160), new SKColor(10, 60, 40)))),
            ],
        };
        // Gives the tracks that both clips begin with. The times up to about 2.9 s are fixed;
        // "length" only stretches the haze, the gold rays and the spin to the clip's end, and
        // "rise" and "riseEnd" say when the card starts to climb and when it arrives, 190 higher.
        // Each call returns a new list, which lets the longer clip append to its own.
        List<ClipTrack> Opening(float length, float rise, float riseEnd)
        {
            // The last growth key of the card is 0.5, the scale its bone has in the rig, because
            // keys replace that scale rather than multiply it; a 1 here would double the card. The
            // seal shrinks to 0.92 of 560 by 2.1 s, a radius of about 258, and the shards wait at
            // 250, so they light up where the ring is as it goes out and seem to be its pieces.
            return
            [
                PuppetKeys.Fade("haze", KeyBlend.Linear, (0, 0), (0.5f, 0.7f), (2.4f, 0.5f), (length, 0.25f)),
                .. gather.Select(g => PuppetKeys.Move($"mote{g.Index}", KeyBlend.Eased, (0, g.X, g.Y), (0.05f * g.Index, g.X, g.Y), (0.55f + 0.02f * g.Index, 0, 0))),
                .. gather.Select(g => Flash($"mote{g.Index}", 0.05f * g.Index, 0.05f * g.Index + 0.15f, 0.5f, 0.62f + 0.02f * g.Index)),
                Flash("glow", 0.45f, 0.62f, 0.9f, 1.8f),
                PuppetKeys.Grow("card", KeyBlend.Smooth, (0, 0.15f), (0.6f, 0.15f), (0.95f, 0.53f), (1.2f, 0.5f)),
                PuppetKeys.Fade("limit/card", KeyBlend.Linear, (0, 0), (0.6f, 0), (0.75f, 1)),
                Flash("frame", 0.7f, 0.9f, 2.0f, 2.6f, 0.9f),
                PuppetKeys.Fade("rays", KeyBlend.Linear, (0, 0), (0.7f, 0), (1.1f, 0.7f), (2.1f, 0.7f), (2.4f, 0)),
                PuppetKeys.Fade("raysGold", KeyBlend.Linear, (0, 0), (2.2f, 0), (2.5f, 0.85f), (length - 0.5f, 0.6f), (length, 0.45f)),
                Spin("rays", length, -30),
                PuppetKeys.Grow("seal", KeyBlend.Smooth, (0, 1.4f), (1.2f, 1.4f), (1.6f, 1), (2.1f, 0.92f)),
                Flash("seal", 1.2f, 1.5f, 2.0f, 2.15f),
                .. shards.Select(s => PuppetKeys.Move($"shard{s.Index}", KeyBlend.Smooth, (0, s.X * 250, s.Y * 250), (2.15f, s.X * 250, s.Y * 250), (2.9f, s.X * 700, s.Y * 700))),
                .. shards.Select(s => Flash($"shard{s.Index}", 2.1f, 2.16f, 2.45f, 2.9f)),
                Flash("flash", 2.1f, 2.18f, 2.25f, 2.9f, 0.9f),
                Land("word", 2.35f, 2.6f),
                Flash("word", 2.35f, 2.45f, rise + 0.5f, rise + 1.0f),
                PuppetKeys.Move("lift", KeyBlend.Smooth, (0, 0, 0), (rise, 0, 0), (riseEnd, 0, 190)),
            ];
        }
        // A later track of the same slot or bone has the last word, so the second flash replaces the first.
        var release = Opening(9.3f, 7.9f, 8.6f);
        // The orbs circle because their parent bone turns by 300 degrees, and its growth from 0.2
        // to 1 widens their circle from 50 to 250 units. They light up 0.1 s apart but all burst
        // at 6.3 s, with the second flash and the words timed just after. Since the new "flash"
        // track replaces the opening's, it has to repeat the keys up to 2.9 s, or the flash that
        // breaks the seal would be lost.
        release.AddRange(
        [
            PuppetKeys.Turn("orbs", KeyBlend.Eased, (0, 0), (4.5f, 0), (6.4f, 300)),
            PuppetKeys.Grow("orbs", KeyBlend.Smooth, (0, 0.2f), (4.5f, 0.2f), (5.2f, 1), (6.3f, 1), (6.6f, 1.35f)),
            .. orbs.Select(o => Flash($"orb{o.Index}", 4.5f + 0.1f * o.Index, 4.8f + 0.1f * o.Index, 6.3f, 6.6f)),
            .. orbs.Select(o => PuppetKeys.Grow($"orb{o.Index}", KeyBlend.Smooth, (0, 1), (6.3f, 1), (6.6f, 2.2f))),
            .. orbs.Select(o => Flash($"orbGlint{o.Index}", 6.3f, 6.4f, 6.5f, 7.0f)),
            PuppetKeys.Fade("flash", KeyBlend.Linear, (0, 0), (2.1f, 0), (2.18f, 0.9f), (2.25f, 0.9f), (2.9f, 0), (6.35f, 0), (6.45f, 0.8f), (7.1f, 0)),
            Land("word2", 6.6f, 2.4f),
            Flash("word2", 6.6f, 6.7f, 8.5f, 8.9f),
        ]);
        // These numbers are typed twice and must be kept in step: the clip's length equals the
        // first argument of Opening, and "end-limitbreak" falls on its last, 4.6 s or 8.6 s, the
        // moment the card has finished climbing. The first event, at 0.6 s, meets the card as it
        // begins to appear.
        rig.Animations =
        [
            new MotionClip("nomal", Opening(5.3f, 3.9f, 4.6f), 5.3f, events: [new(0.6f, "se_cmn_limitbreak-01"), new(4.6f, "end-limitbreak")]),
            new MotionClip("release-characteristic", release, 9.3f, events: [new(0.6f, "se_cmn_limitbreak-01"), new(8.6f, "end-limitbreak")]),
        ];
        return new PuppetDesign("Prefabs/Spine/member-over-the-limit", rig) { Extent = new(640, 1138) };
    }

    /// <summary>Behind the ability's popup: slow rays in the ability's light.</summary>
    static PuppetDesign AbilityBack()
    {
        // The flash peaks at only 0.25, which keeps the rays faint, and it reaches zero at 2.4 s
        // with the clip. The other three layers of the ability's enhancement also fade out by the
        // end of their clips, so none leaves a picture standing.
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("rays", "root")],
            Slots = [Light("rays", "rays", Pic(PuppetArt.Rays(20), 460, 460), Sky)],
            Animations = [new MotionClip("animation", [Flash("rays", 0, 0.3f, 2.0f, 2.4f, 0.25f), Spin("rays", 2.4f, -50), PuppetKeys.Grow("rays", KeyBlend.Smooth, (0, 0.6f), (0.4f, 1))], 2.4f)],
        };
        return new PuppetDesign("Prefabs/Spine/ability_enhance_back", rig) { Extent = new(640, 640) };
    }

    /// <summary>The light that swells behind the ability's icon as the seal takes.</summary>
    static PuppetDesign AbilityBackLight()
    {
        // The light's fade is written out key by key because it has two levels, a swell to 0.5 and
        // then a steady 0.25 until 1.8 s, where a flash knows a single peak. The growth is on the
        // root, so light and core swell together, the light from 180 units to 396 and back to 360.
        var rig = new PuppetRig
        {
            Bones = [Bone("root")],
            Slots = [Light("light", "root", Glow(360, 360), Warm), Light("core", "root", Glow(160, 160), White)],
            Animations = [new MotionClip("animation",
            [
                // Soft enough that the popup's words stay readable through it.
                PuppetKeys.Fade("light", KeyBlend.Linear, (0, 0), (0.25f, 0.5f), (0.6f, 0.25f), (1.8f, 0.25f), (2.4f, 0)),
                Flash("core", 0.15f, 0.3f, 0.45f, 1.0f, 0.5f),
                PuppetKeys.Grow("root", KeyBlend.Smooth, (0, 0.5f), (0.3f, 1.1f), (0.6f, 1)),
            ], 2.4f)],
        };
        return new PuppetDesign("Prefabs/Spine/ability_enhance_backlight", rig) { Extent = new(560, 560) };
    }

    /// <summary>The result of an ability's enhancement: the words land in a ring of light; a level-up adds a ribbon, a great success gold rays.</summary>
    static PuppetDesign AbilityMain()
    {
        var ring = PuppetArt.Ring(256, 0.1f);
        // Rays, ring, ribbon and words each have a bone of their own under the raised root, so the
        // spin turns the rays without turning the words. The three words share one bone, and the
        // clip chooses among them by slot.
        var rig = new PuppetRig
        {
            Bones = [Bone("root", y: 150), Bone("ring", "root"), Bone("rays", "root"), Bone("word", "root"), Bone("ribbon", "root", 0, -4)],
            Slots =
            [
                Light("rays", "rays", Pic(PuppetArt.Rays(16), 520, 520), Gold),
                Light("ring", "ring", Pic(ring, 300, 300), White),
                Solid("ribbon", "ribbon", Pic(PuppetArt.Ribbon("", 500, 100, new SKColor(60, 130, 220), new SKColor(20, 50, 120)))),
                Solid("success", "word", Pic(PuppetArt.GoldWord("SUCCESS!", 84))),
                Solid("levelUp", "word", Pic(PuppetArt.Word("LEVEL UP!", 84, new SKColor(255, 255, 236), new SKColor(120, 220, 255), new SKColor(16, 44, 100)))),
                Solid("great", "word", Pic(PuppetArt.GoldWord("GREAT SUCCESS!", 76))),
            ],
        };
        // Inside this method the local function hides the class's Result, so the calls below reach
        // this one. "word" must be the name of one of the three word slots; the landing track is
        // the same for all of them because it moves their common bone.
        MotionClip Result(string name, string word, bool ribbon, bool rays)
        {
            List<ClipTrack> tracks =
            [
                PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 0.4f), (0.15f, 0.4f), (0.7f, 2.0f)),
                Flash("ring", 0.15f, 0.2f, 0.35f, 0.7f),
                Land("word", 0.2f, 2.4f),
                Flash(word, 0.2f, 0.3f, 1.9f, 2.3f),
            ];
            if (ribbon)
            {
                // As in the power-up, the ribbon opens in width only and 0.1 s ahead of the word,
                // which lands from 0.2 s; its flash fades over the same 1.9 s to 2.3 s as the
                // word's, so that the two leave together.
                tracks.Add(PuppetKeys.Stretch("ribbon", KeyBlend.Smooth, (0, 0, 1), (0.1f, 0, 1), (0.35f, 1.05f, 1), (0.45f, 1, 1)));
                tracks.Add(Flash("ribbon", 0.1f, 0.2f, 1.9f, 2.3f));
            }
            if (rays)
            {
                tracks.Add(Flash("rays", 0.2f, 0.45f, 1.8f, 2.3f, 0.9f));
                tracks.Add(Spin("rays", 2.3f, -45));
            }
            return new MotionClip(name, tracks, 2.3f);
        }
        // The ribbon goes with a gain in level and the rays with a great success alone. The first
        // string is the clip's name, the second the slot of the word to show.
        rig.Animations =
        [
            Result("success", "success", ribbon: false, rays: false),
            Result("success-level-up", "levelUp", ribbon: true, rays: false),
            Result("great-success-level-up", "great", ribbon: true, rays: true),
        ];
        return new PuppetDesign("Prefabs/Spine/ability_enhance_main", rig) { Extent = new(560, 560) };
    }

    /// <summary>Round the ability's icon: a ring that closes on it and glints that spark at its corners.</summary>
    static PuppetDesign AbilityIcon()
    {
        var glint = PuppetArt.Glint(96);
        // Four points on a circle of 78, begun at 45 degrees, fall on the corners of a square
        // about 55 units out each way, which puts the glints at the icon's corners.
        var corners = Around(4, 78, 45).ToList();
        // The ring closes from 2.2 times its size to 1 at 0.35 s, and the first glint starts at
        // that very moment. The others follow 0.12 s apart, the last from 0.71 s to 1.26 s, while
        // the ring is still lit; it begins to fade at 1.6 s.
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("ring", "root"), .. corners.Select(c => Bone($"glint{c.Index}", "root", c.X, c.Y))],
            Slots =
            [
                Light("ring", "ring", Pic(PuppetArt.Ring(192, 0.14f), 170, 170), Warm),
                .. corners.Select(c => Light($"glint{c.Index}", $"glint{c.Index}", Pic(glint, 48, 48), White)),
            ],
            Animations = [new MotionClip("animation",
            [
                PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 2.2f), (0.35f, 1), (0.5f, 1.08f), (0.7f, 1)),
                Flash("ring", 0, 0.2f, 1.6f, 2.2f),
                .. corners.Select(c => PuppetKeys.Grow($"glint{c.Index}", KeyBlend.Smooth, (0, 0.2f), (0.35f + 0.12f * c.Index, 0.2f), (0.55f + 0.12f * c.Index, 1.3f), (0.9f + 0.12f * c.Index, 0.4f))),
                .. corners.Select(c => Flash($"glint{c.Index}", 0.35f + 0.12f * c.Index, 0.5f + 0.12f * c.Index, 0.6f + 0.12f * c.Index, 0.9f + 0.12f * c.Index)),
            ], 2.2f)],
        };
        return new PuppetDesign("Prefabs/Spine/ability_enhance_icon", rig) { Extent = new(240, 240) };
    }
}
