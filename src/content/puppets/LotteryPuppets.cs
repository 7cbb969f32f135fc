/*
 * Builds the six rigs that the lottery screens play, each a PuppetDesign of bones, slots and
 * motion clips with textures from PuppetArt. Names tie the parts together: Move, Grow, Stretch,
 * Turn, Spin and Land tracks name a bone, while Fade, Flash and Appear tracks name a slot, so a
 * name changed in one list must change in the others. Slots made by Light and Solid start at alpha
 * 0 and show only where a clip fades them in. All hands the designs to PuppetBook, and
 * PuppetDesign.Build turns one into a scene tree.
 */
using SkiaSharp;
using static Lumivane.Content.Puppets.Pieces;

namespace Lumivane.Content.Puppets;

/// <summary>The lottery's skeletons: the stamp of a drawn prize, the rare reward, the rarity stars, the card's light, its holder and the spinner.</summary>
static class LotteryPuppets
{
    /// <summary>
    /// Being computed, this builds the six designs and paints their textures again at each read.
    /// Build writes the rig's name into the rig, so a fresh set keeps one caller's changes out of
    /// another's.
    /// </summary>
    public static IEnumerable<PuppetDesign> All => [StampGet(), RareItemGet(), Stars(), CardEffect(), CardHolder(), Loading()];

    /// <summary>A red seal comes down hard on the prize, squashes, and a ring of dust runs out from it.</summary>
    static PuppetDesign StampGet()
    {
        var glint = PuppetArt.Glint(64);
        // Kept as a list because bones, slots and two sets of tracks walk it, and the index is
        // what pairs them by name. The turn of 30 puts the first speck at 120 degrees, about
        // (-47.5, 82.3), up and to the left. The bones stay at the root; the Move tracks carry the
        // specks out from it.
        var dust = Around(6, 95, 30).ToList();
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("seal", "root", angle: 8), Bone("ring", "root"), .. dust.Select(d => Bone($"dust{d.Index}", "root"))],
            Slots =
            [
                Light("ring", "ring", Pic(PuppetArt.Ring(192, 0.1f), 160, 160), Warm),
                .. dust.Select(d => Light($"dust{d.Index}", $"dust{d.Index}", Pic(glint, 26, 26), White)),
                Solid("seal", "seal", Pic(PuppetArt.Seal("GET"), 150, 150)),
            ],
            Animations =
            [
                new MotionClip("animation",
                [
                    PuppetKeys.Grow("seal", KeyBlend.Eased, (0, 3.2f), (0.16f, 1)),
                    PuppetKeys.Stretch("seal", KeyBlend.Smooth, (0, 3.2f, 3.2f), (0.16f, 1.12f, 0.88f), (0.26f, 0.96f, 1.04f), (0.36f, 1, 1)),
                    PuppetKeys.Turn("seal", KeyBlend.Smooth, (0, 24), (0.16f, 8)),
                    Appear("seal", 0, 0.1f),
                    PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 0.6f), (0.16f, 0.6f), (0.5f, 1.6f)),
                    Flash("ring", 0.16f, 0.2f, 0.28f, 0.5f),
                    .. dust.Select(d => PuppetKeys.Move($"dust{d.Index}", KeyBlend.Smooth, (0, 0, 0), (0.16f, d.X * 0.5f, d.Y * 0.5f), (0.6f, d.X, d.Y))),
                    .. dust.Select(d => Flash($"dust{d.Index}", 0.16f, 0.2f, 0.35f, 0.6f)),
                ], 0.7f),
            ],
        };
        // The ring is 160 wide and grows to 1.6, which makes 256 and so fits the extent of 260.
        return new PuppetDesign("Prefabs/Spine/StampGet", rig) { Extent = new(260, 260) };
    }

    /// <summary>
    /// A rare reward rises in a burst of light before turning rays, in a frame of light, and the words land under it; the very rare
    /// one is gold, with a second ring. The reward's thumbnail rides the anchor "icon"; the placeholder's slot
    /// "item/img_item_arenamedal" is hidden by the screen. The event "item_fade" fades the thumbnail out with the rest.
    /// </summary>
    static PuppetDesign RareItemGet()
    {
        var rays = PuppetArt.Rays(20);
        var ring = PuppetArt.Ring();
        var glint = PuppetArt.Glint();
        // Here the bones themselves stand at these points, unlike the dust of the stamp, so the
        // glints need only Grow and Flash tracks.
        var glints = Around(6, 150, 10).ToList();
        var rig = new PuppetRig
        {
            Bones =
            [
                Bone("root", y: 40), Bone("rays", "root"), Bone("ring", "root"), Bone("ring2", "root"), Bone("item", "root"),
                .. glints.Select(g => Bone($"glint{g.Index}", "root", g.X, g.Y)), Bone("word", "root", 0, -160),
            ],
            Slots =
            [
                Light("rays", "rays", Pic(rays, 640, 640), Sky),
                Light("raysGold", "rays", Pic(rays, 760, 760), Gold),
                Light("glow", "root", Glow(460, 460), Warm),
                Light("ring", "ring", Pic(ring, 260, 260), White),
                Light("ring2", "ring2", Pic(ring, 260, 260), Gold),
                new("item/img_item_arenamedal", "item", Pic(PuppetArt.Placeholder(130, 130), 130, 130)),
                Light("frame", "item", Pic(PuppetArt.Ring(192, 0.1f), 190, 190), Warm),
                .. glints.Select(g => Light($"glint{g.Index}", $"glint{g.Index}", Pic(glint, 56, 56), White)),
                Solid("rare", "word", Pic(PuppetArt.Word("RARE GET!", 84, new SKColor(255, 255, 240), new SKColor(110, 200, 255), new SKColor(16, 40, 96)))),
                Solid("high", "word", Pic(PuppetArt.GoldWord("SUPER RARE GET!", 76))),
            ],
        };
        // Makes one clip for either rarity out of the shared slots. The flag picks the slot of
        // rays and of words to fade in; the pair for the other rarity gets no track and keeps its
        // alpha of 0. "rays" names a slot in the Fade but a bone in the Spin, and that bone turns
        // both sets of rays.
        MotionClip Get(string name, float length, bool high)
        {
            // The moment when reward, frame, rays and words begin their common fade-out: 1.8 in a
            // clip of 2.2, 2.4 in one of 2.8. Key times must rise, so the length has to stay above
            // 1.05, or this would fall before the word's peak at 0.65. The last glint, index 5,
            // ends at 2.0, which also limits how short a clip can be.
            float end = length - 0.4f;
            List<ClipTrack> tracks =
            [
                PuppetKeys.Grow("item", KeyBlend.Smooth, (0, 0.2f), (0.25f, 1.15f), (0.4f, 1)),
                PuppetKeys.Move("item", KeyBlend.Smooth, (0, 0, -60), (0.3f, 0, 0)),
                PuppetKeys.Fade("item/img_item_arenamedal", KeyBlend.Linear, (0, 0), (0.1f, 1), (end, 1), (length, 0)),
                Flash("frame", 0.2f, 0.35f, end, length),
                Flash("glow", 0.05f, 0.25f, 0.4f, 1.2f),
                PuppetKeys.Fade(high ? "raysGold" : "rays", KeyBlend.Linear, (0, 0), (0.2f, 0), (0.5f, 0.85f), (end, 0.85f), (length, 0)),
                Spin("rays", length, high ? -60 : -40),
                PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 0.3f), (0.25f, 0.3f), (0.8f, 2.4f)),
                Flash("ring", 0.25f, 0.3f, 0.45f, 0.8f),
                Land("word", 0.55f, 2.4f),
                Flash(high ? "high" : "rare", 0.55f, 0.65f, end, length),
                .. glints.SelectMany(g => new[]
                {
                    PuppetKeys.Grow($"glint{g.Index}", KeyBlend.Smooth, (0, 0.2f), (0.5f + 0.2f * g.Index, 0.2f), (0.7f + 0.2f * g.Index, 1.2f), (1.0f + 0.2f * g.Index, 0.3f)),
                    Flash($"glint{g.Index}", 0.5f + 0.2f * g.Index, 0.65f + 0.2f * g.Index, 0.75f + 0.2f * g.Index, 1.0f + 0.2f * g.Index),
                }),
            ];
            if (high)
            {
                // The gold ring sets out at 0.5, while the white one, which left at 0.25, is still
                // spreading until 0.8, so the two follow each other outwards.
                tracks.Add(PuppetKeys.Grow("ring2", KeyBlend.Smooth, (0, 0.3f), (0.5f, 0.3f), (1.05f, 2.8f)));
                tracks.Add(Flash("ring2", 0.5f, 0.55f, 0.7f, 1.05f));
            }
            // The event comes at the same time as the fade-out, so that the thumbnail, which is no
            // slot of this rig, can leave with the rest.
            return new MotionClip(name, tracks, length, events: [new(end, "item_fade")]);
        }
        rig.Animations = [Get("rare_item_get", 2.2f, high: false), Get("high_rare_item_get", 2.8f, high: true)];
        // The thumbnail keeps upright but still follows the bone's scale, which is the anchor's
        // default, so it pops up with the reward. Its 130 by 130 is also the size of the
        // placeholder's slot.
        return new PuppetDesign("Prefabs/Spine/rare_item_get", rig) { Anchors = [new("icon", "item") { FollowsAngle = false, Holds = new(130, 130) }], Extent = new(640, 560) };
    }

    /// <summary>The card's rarity: "star-1" to "star-4" set that many gold stars in a row, one after another, each with a glint.</summary>
    static PuppetDesign Stars()
    {
        var star = PuppetArt.Star(128);
        var glint = PuppetArt.Glint(96);
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), .. Enumerable.Range(0, 4).Select(i => Bone($"star{i}", "root"))],
            Slots =
            [
                .. Enumerable.Range(0, 4).Select(i => Light($"halo{i}", $"star{i}", Glow(130, 130), Gold)),
                .. Enumerable.Range(0, 4).Select(i => Solid($"star{i}", $"star{i}", Pic(star, 72, 72))),
                .. Enumerable.Range(0, 4).Select(i => Light($"glint{i}", $"star{i}", Pic(glint, 90, 90), White)),
            ],
        };
        // Takes 1 to 4, as the rig has four star bones; a greater count would name bones that do
        // not exist. Stars past the count get no tracks and stay hidden.
        MotionClip Row(int count)
        {
            var tracks = new List<ClipTrack>();
            for (int i = 0; i < count; i++)
            {
                // Stars start 0.16 apart and stand 78 apart, centred on the root: three stand at
                // -78, 0 and 78, four at -117, -39, 39 and 117. Dividing by 2f keeps the half step
                // that an even count needs.
                float at = 0.1f + 0.16f * i, x = (i - (count - 1) / 2f) * 78;
                // A single key sets the place for the whole clip. It cannot sit in the bone,
                // because the same star stands elsewhere in a row of another length.
                tracks.Add(PuppetKeys.Move($"star{i}", KeyBlend.Linear, (0, x, 0)));
                tracks.Add(PuppetKeys.Grow($"star{i}", KeyBlend.Smooth, (0, 0), (at, 0), (at + 0.14f, 1.3f), (at + 0.26f, 1)));
                tracks.Add(PuppetKeys.Turn($"star{i}", KeyBlend.Smooth, (0, -90), (at, -90), (at + 0.26f, 0)));
                tracks.Add(Appear($"star{i}", at, at + 0.08f));
                // The halo sinks to 0.35 and stays there, so the row keeps a faint glow after the
                // glints have gone.
                tracks.Add(PuppetKeys.Fade($"halo{i}", KeyBlend.Linear, (0, 0), (at, 0), (at + 0.12f, 0.9f), (at + 0.5f, 0.35f)));
                tracks.Add(Flash($"glint{i}", at + 0.1f, at + 0.16f, at + 0.22f, at + 0.45f));
            }
            // The last star starts at 0.16 * count - 0.06 and its halo settles 0.5 later, so each
            // clip runs on for 0.16 after its last key. With four stars that is 1.08 and a length
            // of 1.24.
            return new MotionClip($"star-{count}", tracks, 0.6f + 0.16f * count);
        }
        rig.Animations = [.. Enumerable.Range(1, 4).Select(Row)];
        // Four settled stars span 2 * 117 + 72 = 306 units, inside the width of 360.
        return new PuppetDesign("Prefabs/Spine/gacha_star", rig) { Extent = new(360, 140) };
    }

    /// <summary>The light that goes with the revealed card: "high" a gold burst with turning rays and glints, "normal" a white shine round its edge.</summary>
    static PuppetDesign CardEffect()
    {
        var rays = PuppetArt.Rays(28);
        // One white painting serves both frame slots, which tint it white or gold. At 640 wide the
        // 220 pixels are stretched about 2.9 times, so the soft stroke of 10 shows about 29 wide.
        var frame = PuppetArt.Frame();
        var glint = PuppetArt.Glint();
        // The bones squeeze this circle to an ellipse of half axes 323 and 456, a little beyond
        // the 292 and 438 of half a card of 584 by 876. The last glint, index 7, is out at 1.64,
        // before the clip ends at 1.8.
        var glints = Around(8, 380, 12).ToList();
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("rays", "root"), Bone("frame", "root"), .. glints.Select(g => Bone($"glint{g.Index}", "root", g.X * 0.85f, g.Y * 1.2f))],
            Slots =
            [
                Light("rays", "rays", Pic(rays, 1300, 1300), Gold),
                Light("glow", "root", Glow(900, 1200), Warm),
                Light("frame", "frame", Pic(frame, 640, 950), White),
                Light("frameGold", "frame", Pic(frame, 660, 980), Gold),
                .. glints.Select(g => Light($"glint{g.Index}", $"glint{g.Index}", Pic(glint, 90, 90), White)),
            ],
            Animations =
            [
                new MotionClip("high",
                [
                    Flash("glow", 0, 0.15f, 0.3f, 1.1f),
                    PuppetKeys.Fade("rays", KeyBlend.Linear, (0, 0), (0.3f, 0.9f), (1.2f, 0.7f), (1.8f, 0)),
                    Spin("rays", 1.8f, -35),
                    Flash("frameGold", 0.05f, 0.2f, 1.2f, 1.8f),
                    PuppetKeys.Grow("frame", KeyBlend.Smooth, (0, 1.2f), (0.25f, 1)),
                    .. glints.SelectMany(g => new[]
                    {
                        PuppetKeys.Grow($"glint{g.Index}", KeyBlend.Smooth, (0, 0.2f), (0.3f + 0.12f * g.Index, 0.2f), (0.45f + 0.12f * g.Index, 1.4f), (0.8f + 0.12f * g.Index, 0.3f)),
                        Flash($"glint{g.Index}", 0.3f + 0.12f * g.Index, 0.42f + 0.12f * g.Index, 0.5f + 0.12f * g.Index, 0.8f + 0.12f * g.Index),
                    }),
                ], 1.8f),
                new MotionClip("normal",
                [
                    Flash("frame", 0, 0.15f, 0.4f, 1.0f, 0.8f),
                    PuppetKeys.Grow("frame", KeyBlend.Smooth, (0, 1.08f), (0.3f, 1)),
                    Flash("glow", 0, 0.12f, 0.2f, 0.7f, 0.45f),
                ], 1.0f),
            ],
        };
        return new PuppetDesign("Prefabs/Spine/gacha_card_effect", rig) { Extent = new(700, 1000) };
    }

    /// <summary>Carries the revealed card (hung under the anchor "container", 584 x 876): it turns over onto its face, rises and settles.</summary>
    static PuppetDesign CardHolder()
    {
        // The turn is made by width alone: the bone goes from 0.02 of its width to 1.04 and then
        // to 1, while its height hardly changes. The only slot is the shine; the card itself comes
        // from the screen through the anchor.
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("card", "root")],
            Slots = [Light("shine", "card", Glow(640, 940), White)],
            Animations =
            [
                new MotionClip("animation",
                [
                    PuppetKeys.Stretch("card", KeyBlend.Smooth, (0, 0.02f, 0.9f), (0.25f, 1.04f, 1.02f), (0.4f, 1, 1)),
                    PuppetKeys.Move("card", KeyBlend.Smooth, (0, 0, -60), (0.3f, 0, 8), (0.5f, 0, 0)),
                    Flash("shine", 0.15f, 0.25f, 0.3f, 0.7f, 0.7f),
                ], 0.8f),
            ],
        };
        // The anchor follows angle and scale by default, and the scale is what makes the hung card
        // open out with the bone.
        return new PuppetDesign("Prefabs/Spine/gacha_card", rig) { Anchors = [new("container", "card") { Holds = new(584, 876) }], Extent = new(700, 1000) };
    }

    /// <summary>The spinner while the lottery downloads: eight lamps round a circle that light one after another, turning for as long as it is shown.</summary>
    static PuppetDesign Loading()
    {
        var dot = PuppetArt.Dot();
        // Angles grow from the top towards the left, so the light runs round anticlockwise. The
        // count must match the 8 in Round, or the lamps would not share the round evenly.
        var lamps = Around(8, 34).ToList();
        // The lamps are plain slots, not made by Light: they start opaque and do not add their
        // light, since they are meant to be seen at all times. Fade and Grow both follow Fall, so
        // a lamp at alpha 1 stands at 1.3 of its size and one at 0.25 at its own size.
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), .. lamps.Select(l => Bone($"lamp{l.Index}", "root", l.X, l.Y))],
            Slots = [.. lamps.Select(l => new RigSlot($"lamp{l.Index}", $"lamp{l.Index}", Pic(dot, 22, 22)) { Color = Warm })],
            Animations =
            [
                new MotionClip("animation",
                [
                    .. lamps.Select(l => PuppetKeys.Fade($"lamp{l.Index}", KeyBlend.Linear, [.. Beats.Select(t => (t, Fall(t - l.Index * Beat)))])),
                    .. lamps.Select(l => PuppetKeys.Grow($"lamp{l.Index}", KeyBlend.Linear, [.. Beats.Select(t => (t, 1 + 0.3f * (Fall(t - l.Index * Beat) - 0.25f) / 0.75f))])),
                ], Round),
            ],
        };
        // PlaysAtOnce must be the clip's name, as Build copies it to the puppet's AnimationName;
        // with Loops the clip starts over after each round.
        return new PuppetDesign("Prefabs/Spine/gacha_loading", rig) { PlaysAtOnce = "animation", Loops = true, Extent = new(120, 120) };
    }

    /// <summary>
    /// One beat for each of the eight lamps, so a round lasts 0.96.
    /// </summary>
    const float Beat = 0.12f, Round = Beat * 8;

    /// <summary>
    /// Nine times for eight beats: the last, 0.96, is the round's end, where Fall wraps to its
    /// value at 0, so the loop closes without a jump. A lamp's keys read 1, 0.85, 0.7, 0.55, 0.4
    /// and then 0.25; as they are joined by straight lines, it brightens over the beat before its
    /// turn.
    /// </summary>
    static readonly float[] Beats = [.. Enumerable.Range(0, 9).Select(i => i * Beat)];

    /// <summary>How lit a lamp is this long after its turn, round after round: full at once, then down to a glimmer.</summary>
    static float Fall(float since) => Math.Max(0.25f, 1 - Maths.Wrap(since, Round) / 0.6f * 0.75f);
}
