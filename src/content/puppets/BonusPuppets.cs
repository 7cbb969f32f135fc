using Lumivane.Content.Pictures;
using Theme;
using static Lumivane.Content.Puppets.Pieces;

namespace Lumivane.Content.Puppets;

/// <summary>
/// The login bonus's and the gift pass's skeletons: the daily card that carries the week's calendar in, the light and the stamp
/// that mark today on it, the pass's scene with its keeper, and the shorter light and stamp of the pass and the campaign calendars.
/// </summary>
static class BonusPuppets
{
    /// <summary>The daily card's length: its light kindles on today at 1 s, the stamp comes down at 4.6 s and lands at 5 s.</summary>
    const float CardLength = 5.4f, LightFrom = 1.0f, StampFrom = 4.6f, StampLands = 5.0f;

    /// <summary>The pass's scene and its moments, which move the light, bring down the stamp and let the keeper speak.</summary>
    const float SceneLength = 4.2f;

    public static IEnumerable<PuppetDesign> All => [Card(), CardLight(), CardStamp(), Scene(), GiftLight(), GiftStamp(), CampaignLight()];

    static readonly Color Lamp = Palette.Lamp, Seal = Palette.Cost;

    /// <summary>
    /// The daily card: the calendar rides the bone "card" (anchor "card"), rises a little and settles with a small overshoot, while
    /// rays turn slowly behind it and glints wink at its corners, in the colour of the bonus: warm for "normal", green for the
    /// beginners' "begginer", rose for a campaign's "event". The rays fade as the stamp lands and the card ends at rest.
    /// </summary>
    static PuppetDesign Card()
    {
        var rays = PuppetArt.Rays(24);
        var glint = PuppetArt.Glint(96);
        (string Name, float X, float Y)[] corners = [("nw", -270, 300), ("ne", 270, 300), ("sw", -270, -300), ("se", 270, -300)];
        (string Name, string Tint, Color Color)[] kinds = [("normal", "", Warm), ("begginer", "Beginner", Mint), ("event", "Event", Rose)];
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("rays", "root"), Bone("card", "root"), .. corners.Select(c => Bone(c.Name, "card", c.X, c.Y))],
            Slots =
            [
                .. kinds.Select(k => Light("rays" + k.Tint, "rays", Pic(rays, 1200, 1200), k.Color)),
                .. kinds.Select(k => Light("halo" + k.Tint, "card", Glow(820, 880), k.Color)),
                .. corners.Select(c => Light($"glint/{c.Name}", c.Name, Pic(glint, 84, 84), White)),
            ],
        };
        MotionClip Body(string name, string tint)
        {
            float end = CardLength;
            return new MotionClip(name,
            [
                PuppetKeys.Move("card", KeyBlend.Smooth, (0, 0, -36), (0.45f, 0, 0)),
                PuppetKeys.Grow("card", KeyBlend.Smooth, (0, 0.86f), (0.3f, 1.03f), (0.45f, 1)),
                PuppetKeys.Fade("rays" + tint, KeyBlend.Linear, (0, 0), (0.2f, 0), (0.7f, 0.42f), (StampLands, 0.42f), (end, 0)),
                Spin("rays", end, -24),
                Flash("halo" + tint, 0.1f, 0.45f, StampLands, end, 0.7f),
                .. corners.SelectMany((c, i) => new[]
                {
                    Flash($"glint/{c.Name}", 0.5f + 0.35f * i, 0.65f + 0.35f * i, 0.7f + 0.35f * i, 1.0f + 0.35f * i),
                    PuppetKeys.Grow(c.Name, KeyBlend.Smooth, (0, 0.3f), (0.5f + 0.35f * i, 0.3f), (0.7f + 0.35f * i, 1.2f), (1.0f + 0.35f * i, 0.4f)),
                }),
            ], end);
        }
        rig.Animations = [.. kinds.Select(k => Body(k.Name, k.Tint))];
        return new PuppetDesign("Prefabs/Spine/loginbonus_card", rig)
        {
            Anchors = [new("card", "card") { FollowsAngle = false, Holds = new(588, 640) }],
            Extent = new(900, 900),
        };
    }

    /// <summary>Today's light on the daily card: dark until 1 s, then a lamp that kindles and breathes with a ring that runs out, and fades as the card ends.</summary>
    static PuppetDesign CardLight() => LightDesign("Prefabs/Spine/loginbonus_light", CardLength, LightFrom, StampLands + 0.1f, 190);

    /// <summary>Today's stamp on the daily card: it waits, comes down from large at 4.6 s, lands hard at 5 s and throws a ring of dust.</summary>
    static PuppetDesign CardStamp() => StampDesign("Prefabs/Spine/loginbonus_stamp", StampFrom, StampLands, CardLength);

    /// <summary>The pass's light over a day: it kindles at once, breathes, and stays lit wherever it is put.</summary>
    static PuppetDesign GiftLight() => LightDesign("Prefabs/Spine/gift_light", 2.0f, 0, float.PositiveInfinity, 170);

    /// <summary>The pass's and a campaign calendar's stamp: it comes down at once and lands in a quarter of a second.</summary>
    static PuppetDesign GiftStamp() => StampDesign("Prefabs/Spine/gift_stamp", 0, 0.25f, 0.6f);

    /// <summary>A campaign calendar's light over today: it kindles at once, breathes, and fades as the stamp comes down 3.6 s later.</summary>
    static PuppetDesign CampaignLight() => LightDesign("Prefabs/Spine/campaign_light", 4.4f, 0, 3.6f, 190);

    static PuppetDesign LightDesign(string path, float length, float from, float fadeFrom, float size)
    {
        var ring = PuppetArt.Ring(192, 0.08f);
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("glow", "root"), Bone("ring", "root")],
            Slots =
            [
                // The lamp's colour is laid over, not added, so that it shows on the calendars' pale paper as on the dark thumbnails.
                new("glow", "glow", Glow(size, size)) { Color = Lamp with { A = 0 } },
                Light("core", "glow", Glow(size * 0.55f, size * 0.55f), White),
                new("ring", "ring", Pic(ring, size * 0.7f, size * 0.7f)) { Color = Gold with { A = 0 } },
            ],
        };
        // The breath: between 0.55 and 0.9 every 0.8 s from the kindling on, and the core with it.
        bool fades = fadeFrom < length;
        var glow = new List<(float, float)> { (0, 0), (from, 0), (from + 0.3f, 0.9f) };
        var core = new List<(float, float)> { (0, 0), (from, 0), (from + 0.3f, 0.5f) };
        var grow = new List<(float, float)> { (0, 0.85f), (from, 0.85f), (from + 0.3f, 1) };
        float stop = fades ? fadeFrom : length;
        for (float t = from + 0.7f, k = 0; t < stop - 0.1f; t += 0.4f, k++)
        {
            bool low = k % 2 == 0;
            glow.Add((t, low ? 0.55f : 0.9f));
            core.Add((t, low ? 0.3f : 0.5f));
            grow.Add((t, low ? 0.94f : 1.04f));
        }
        if (fades)
        {
            glow.AddRange([(fadeFrom, 0.8f), (length, 0)]);
            core.AddRange([(fadeFrom, 0.45f), (length, 0)]);
        }
        else
        {
            glow.Add((length, 0.8f));
            core.Add((length, 0.45f));
            grow.Add((length, 1));
        }
        rig.Animations =
        [
            new MotionClip("animation",
            [
                PuppetKeys.Fade("glow", KeyBlend.Smooth, [.. glow]),
                PuppetKeys.Fade("core", KeyBlend.Smooth, [.. core]),
                PuppetKeys.Grow("glow", KeyBlend.Smooth, [.. grow]),
                PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 0.6f), (from, 0.6f), (from + 0.8f, 1.5f)),
                Flash("ring", from, from + 0.15f, from + 0.35f, from + 0.8f, 0.8f),
            ], length),
        ];
        return new PuppetDesign(path, rig) { Extent = new(size * 1.4f, size * 1.4f) };
    }

    /// <summary>The seal of the received days, orange with its tick, large and faint until it comes down, then landed at its own size.</summary>
    static PuppetDesign StampDesign(string path, float from, float lands, float length)
    {
        var dust = Around(6, 70, 30).ToList();
        var glint = PuppetArt.Glint(64);
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("seal", "root"), Bone("ring", "root"), .. dust.Select(d => Bone($"dust{d.Index}", "root"))],
            Slots =
            [
                Light("ring", "ring", Pic(PuppetArt.Ring(192, 0.1f), 120, 120), Warm),
                .. dust.Select(d => Light($"dust{d.Index}", $"dust{d.Index}", Pic(glint, 22, 22), White)),
                new("seal", "seal", new PuppetPicture { Sprite = SpriteNames.Medallion, Size = new(84, 84) }) { Color = Seal with { A = 0 } },
                new("tick", "seal", new PuppetPicture { Sprite = SpriteNames.Tick, Size = new(52, 52) }) { Color = White with { A = 0 } },
            ],
        };
        float after = length - lands;
        rig.Animations =
        [
            new MotionClip("animation",
            [
                PuppetKeys.Grow("seal", KeyBlend.Eased, (0, 2.4f), (from, 2.4f), (lands, 1)),
                PuppetKeys.Stretch("seal", KeyBlend.Smooth, (0, 2.4f, 2.4f), (from, 2.4f, 2.4f), (lands, 1.12f, 0.88f),
                    (lands + after * 0.25f, 0.96f, 1.04f), (lands + after * 0.5f, 1, 1)),
                PuppetKeys.Turn("seal", KeyBlend.Smooth, (0, 18), (from, 18), (lands, 0)),
                Appear("seal", from, from + (lands - from) * 0.4f),
                Appear("tick", from, from + (lands - from) * 0.4f),
                PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 0.6f), (lands, 0.6f), (length, 1.7f)),
                Flash("ring", lands, lands + 0.04f, lands + after * 0.3f, length),
                .. dust.Select(d => PuppetKeys.Move($"dust{d.Index}", KeyBlend.Smooth, (0, 0, 0), (lands, d.X * 0.5f, d.Y * 0.5f), (length, d.X, d.Y))),
                .. dust.Select(d => Flash($"dust{d.Index}", lands, lands + 0.04f, lands + after * 0.4f, length)),
            ], length),
        ];
        return new PuppetDesign(path, rig) { Extent = new(240, 240) };
    }

    /// <summary>
    /// The pass's scene: the calendar rides the bone "card" (anchor "card") and settles in, and Wick, the lantern keeper, comes up
    /// under it, speaks, watches the light go to today, hops as the stamp comes down, and beams at the day's gifts. Each animation
    /// holds its last pose, Wick at rest under the calendar. Its moments: "talk-start" at 0.3 s and 3.0 s, "light" at 0.8 s, "stamp"
    /// at 1.6 s (not in "next-info", whose day is already stamped), "light-loop-start" at 2.4 s and "all-loop-start" at 3.6 s.
    /// </summary>
    static PuppetDesign Scene()
    {
        const float keeperY = -450, size = 190;
        var glint = PuppetArt.Glint(96);
        var sparkles = Around(5, 130, 20).ToList();
        var rig = new PuppetRig
        {
            Bones =
            [
                Bone("root"), Bone("rays", "root", 0, 40), Bone("card", "root"), Bone("keeper", "root", 0, keeperY), Bone("face", "keeper"),
                .. sparkles.Select(s => Bone($"sparkle{s.Index}", "keeper", s.X, s.Y)),
            ],
            Slots =
            [
                Light("rays", "rays", Pic(PuppetArt.Rays(24), 1100, 1100), Warm),
                Light("raysGold", "rays", Pic(PuppetArt.Rays(24), 1200, 1200), Gold),
                Light("keeperGlow", "keeper", Glow(size * 1.8f, size * 1.8f), Lamp),
                Solid("face/plain", "face", Pic(MascotFaces.Face(0), size, size)),
                Solid("face/smile", "face", Pic(MascotFaces.Face(1), size, size)),
                Solid("face/aside", "face", Pic(MascotFaces.Face(2), size, size)),
                .. sparkles.Select(s => Light($"sparkle{s.Index}", $"sparkle{s.Index}", Pic(glint, 46, 46), White)),
            ],
        };
        // Where Wick comes from, how he hops at the stamp and which face he shows when he beams.
        MotionClip Play(string name, float fromX, float fromY, bool stamps, string beam, bool gold)
        {
            const float end = SceneLength;
            List<ClipTrack> tracks =
            [
                PuppetKeys.Move("card", KeyBlend.Smooth, (0, 0, -30), (0.4f, 0, 0)),
                PuppetKeys.Grow("card", KeyBlend.Smooth, (0, 0.9f), (0.28f, 1.02f), (0.4f, 1)),
                PuppetKeys.Fade(gold ? "raysGold" : "rays", KeyBlend.Linear, (0, 0), (0.3f, 0), (0.8f, gold ? 0.5f : 0.32f), (end, gold ? 0.5f : 0.32f)),
                Spin("rays", end, gold ? -36 : -20),
                PuppetKeys.Move("keeper", KeyBlend.Smooth, (0, fromX, keeperY + fromY), (0.45f, 0, keeperY + 12), (0.6f, 0, keeperY),
                    (1.4f, 0, keeperY), (1.6f, 0, keeperY + (stamps ? 40 : 14)), (1.8f, 0, keeperY),
                    (2.4f, 0, keeperY), (2.6f, 0, keeperY + 24), (2.8f, 0, keeperY), (end, 0, keeperY)),
                PuppetKeys.Stretch("keeper", KeyBlend.Smooth, (0, 1, 1), (0.6f, 1.08f, 0.92f), (0.75f, 1, 1), (1.8f, 1.1f, 0.9f), (1.95f, 1, 1),
                    (2.8f, 1.06f, 0.94f), (2.95f, 1, 1)),
                PuppetKeys.Turn("face", KeyBlend.Smooth, (0, fromX == 0 ? 0 : -Math.Sign(fromX) * 14), (0.6f, 0), (3.0f, 0), (3.3f, 6), (3.6f, -4), (3.9f, 0)),
                PuppetKeys.Fade("keeperGlow", KeyBlend.Smooth, (0, 0), (0.5f, 0.6f), (1.6f, 0.6f), (1.75f, 0.95f), (2.2f, 0.6f), (end, 0.6f)),
                // The plain face while he speaks and watches, the beaming one from the stamp, and the plain one at rest.
                PuppetKeys.Fade("face/plain", KeyBlend.Step, (0, 0), (0.05f, 1), (1.6f, 0), (3.6f, 1)),
                PuppetKeys.Fade("face/" + beam, KeyBlend.Step, (0, 0), (1.6f, 1), (3.6f, 0)),
                .. sparkles.Select(s => Flash($"sparkle{s.Index}", 1.6f + 0.08f * s.Index, 1.7f + 0.08f * s.Index, 1.9f + 0.08f * s.Index, 2.3f + 0.08f * s.Index)),
            ];
            List<ClipEvent> events = [new(0.3f, "talk-start"), new(0.8f, "light")];
            if (stamps)
                events.Add(new(1.6f, "stamp"));
            events.AddRange([new(2.4f, "light-loop-start"), new(3.0f, "talk-start"), new(3.6f, "all-loop-start")]);
            return new MotionClip(name, tracks, end, events: events);
        }
        rig.Animations =
        [
            Play("get-a", 0, -160, stamps: true, "smile", gold: false),
            Play("get-b", -260, 0, stamps: true, "smile", gold: false),
            Play("get-c", 260, 0, stamps: true, "aside", gold: false),
            Play("get-d", 0, -160, stamps: true, "aside", gold: false),
            Play("get-last", 0, -160, stamps: true, "smile", gold: true),
            Play("next-info-a", -260, 0, stamps: false, "aside", gold: false),
            Play("next-info-b", 260, 0, stamps: false, "smile", gold: false),
        ];
        return new PuppetDesign("Prefabs/Spine/premium_gift_scene", rig)
        {
            Anchors = [new("card", "card") { FollowsAngle = false, Holds = new(588, 640) }],
            Extent = new(700, 1150),
        };
    }
}
