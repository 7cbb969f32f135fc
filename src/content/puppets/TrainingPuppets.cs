using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Puppets.Pieces;

namespace Lumivane.Content.Puppets;

/// <summary>
/// The practice yard's pop-ups. The yard grows each from scale 0 to 100 in a tenth of a second, so each rig is written in interface
/// units at a hundredth.
/// </summary>
static class TrainingPuppets
{
    const float Hundredth = 0.01f;

    /// <summary>How far left of its anchor an end-of-training burst stands.</summary>
    const float AnchorShift = -170;

    /// <summary>
    /// The widest that a burst's words grow as they land. They stand 40 left of the middle of the screen, 640 wide, so words up to
    /// this width stay whole on it; a long word lands from less than twice its size.
    /// </summary>
    const float WordPeakWidth = 500;

    // The three words stand one under the other below the band of the keeper's closing line, from 330 above the foot of the screen,
    // whose balloon pops up while the heart's and the light's words still show.
    public static IEnumerable<PuppetDesign> All =>
    [
        Start(),
        Burst("Prefabs/Spine/training_complete_light", 4.5f, -30, PuppetArt.Glint(), Warm, true, "GREAT!", new SKColor(255, 246, 200), new SKColor(255, 170, 40), (-70, -40)),
        Burst("Prefabs/Spine/training_complete_heart", 3.0f, 70, PuppetArt.Heart(), White, false, "THANK YOU!", new SKColor(255, 236, 242), new SKColor(255, 100, 150), (-130, 22)),
        Burst("Prefabs/Spine/training_complete_levelup", 1.8f, -30, PuppetArt.Star(128), White, false, "LEVEL UP!", new SKColor(255, 255, 236), new SKColor(110, 210, 255), (-70, -95)),
        Cheer(), Finish(),
    ];

    /// <summary>The start of a practice: a ribbon sweeps in with the words, a whistle's glints burst at its ends, and it leaves to the right.</summary>
    static PuppetDesign Start()
    {
        var glint = PuppetArt.Glint(96);
        var rig = new PuppetRig
        {
            UnitScale = Hundredth,
            Bones = [Bone("root"), Bone("band", "root"), Bone("word", "band"), Bone("left", "band", -230, 30), Bone("right", "band", 230, -30)],
            Slots =
            [
                Light("glow", "band", Glow(640, 200), Warm),
                Solid("band", "band", Pic(PuppetArt.Ribbon("", 600, 120, new SKColor(240, 120, 40), new SKColor(150, 50, 20)))),
                Solid("word", "word", Pic(PuppetArt.Word("TRAINING START!", 84, new SKColor(255, 255, 240), new SKColor(255, 210, 90)))),
                Light("left", "left", Pic(glint, 90, 90), White),
                Light("right", "right", Pic(glint, 90, 90), White),
            ],
            Animations =
            [
                new MotionClip("animation",
                [
                    PuppetKeys.Move("band", KeyBlend.Eased, (0, -700, 0), (0.3f, 20, 0), (0.4f, 0, 0), (1.6f, 0, 0), (1.9f, 760, 0)),
                    PuppetKeys.Stretch("band", KeyBlend.Smooth, (0, 1.3f, 0.7f), (0.3f, 0.95f, 1.05f), (0.45f, 1, 1)),
                    Appear("band", 0, 0.1f), Appear("word", 0.05f, 0.15f),
                    Flash("glow", 0.3f, 0.4f, 0.6f, 1.2f, 0.8f),
                    PuppetKeys.Grow("left", KeyBlend.Smooth, (0, 0.2f), (0.35f, 0.2f), (0.55f, 1.4f), (0.9f, 0.3f)),
                    PuppetKeys.Grow("right", KeyBlend.Smooth, (0, 0.2f), (0.45f, 0.2f), (0.65f, 1.4f), (1.0f, 0.3f)),
                    Flash("left", 0.35f, 0.5f, 0.6f, 0.9f), Flash("right", 0.45f, 0.6f, 0.7f, 1.0f),
                ], 2.0f),
            ],
        };
        return new PuppetDesign("Prefabs/Spine/training_start", rig) { Extent = new(640, 220) };
    }

    /// <summary>
    /// A burst at the end of a practice: a ring, pieces flying out from it and drifting (hearts rise, sparks settle), and the words
    /// that bounce in over them; it lasts about as long as the yard keeps it.
    /// </summary>
    /// <remarks>
    /// The heart's and the light's bursts play together, the heart's 60 right of the light's and 38 above it, and the level-up's over
    /// them while the bond's gauge fills, 40 units under the light's: <paramref name="word"/> stacks their words, the thanks over
    /// "GREAT!" over "LEVEL UP!" and all three on one middle, so that none is written over another, 70 left of the light's anchor,
    /// so that "LEVEL UP!" ends clear of the bond view's plate, which stands low on the right beside it while the gauge fills.
    /// </remarks>
    static PuppetDesign Burst(string path, float length, float drift, Texture piece, Color tint, bool glows, string text, SKColor top, SKColor bottom, (float X, float Y) word)
    {
        var pieces = Around(8, 150, 10).ToList();
        var letters = PuppetArt.Word(text, 70, top, bottom);
        var rig = new PuppetRig
        {
            UnitScale = Hundredth,
            // The yard plays these under a bond view that stands right of the middle, at most 260 from it, so each burst stands that
            // far to the left of its anchor and lands on the screen whole.
            Bones = [Bone("root", x: AnchorShift), Bone("ring", "root"), Bone("word", "root", word.X, word.Y), .. pieces.Select(p => Bone($"piece{p.Index}", "root", angle: (p.Index % 3 - 1) * 20))],
            Slots =
            [
                Light("glow", "root", Glow(360, 360), tint),
                Light("ring", "ring", Pic(PuppetArt.Ring(192, 0.12f), 200, 200), tint),
                .. pieces.Select(p => new RigSlot($"piece{p.Index}", $"piece{p.Index}", Pic(piece, 44, 44)) { Color = tint with { A = 0 }, Glows = glows }),
                Solid("word", "word", Pic(letters)),
            ],
            Animations =
            [
                new MotionClip("animation",
                [
                    PuppetKeys.Fade("glow", KeyBlend.Linear, (0, 0), (0.08f, 1), (0.2f, 1), (0.7f, 0.3f), (length - 0.4f, 0.3f), (length, 0)),
                    PuppetKeys.Grow("ring", KeyBlend.Smooth, (0, 0.3f), (0.5f, 1.9f)),
                    Flash("ring", 0, 0.05f, 0.2f, 0.5f),
                    .. pieces.Select(p => PuppetKeys.Move($"piece{p.Index}", KeyBlend.Smooth, (0, 0, 0), (0.6f, p.X, p.Y), (length, p.X * 1.15f, p.Y * 1.15f + drift))),
                    .. pieces.Select(p => PuppetKeys.Fade($"piece{p.Index}", KeyBlend.Linear,
                        [(0, 0), (0.06f, 1), .. Enumerable.Range(1, (int)(length / 0.5f)).Select(k => (0.6f + k * 0.45f, k % 2 == p.Index % 2 ? 1f : 0.55f)).Where(key => key.Item1 < length - 0.5f), (length - 0.5f, 0.8f), (length, 0)])),
                    Land("word", 0.1f, MathF.Min(2f, WordPeakWidth / letters.Width), 0.16f),
                    Flash("word", 0.1f, 0.16f, length - 0.4f, length),
                ], length),
            ],
        };
        return new PuppetDesign(path, rig) { Extent = new(420, 360) };
    }

    /// <summary>A cheer's gift to a practice: a clock of light turns back by the time it saves, under the words of that time; longer saves shine more.</summary>
    static PuppetDesign Cheer()
    {
        (string Clip, string Words, float Turn, Color Tint)[] cheers =
        [
            ("10min", "-10 MIN", 60, Mint), ("1h", "-1 HOUR", 360, Sky), ("3h", "-3 HOURS", 720, Violet), ("6h", "-6 HOURS", 1080, Rose), ("10h", "-10 HOURS", 1440, Gold),
        ];
        var glint = PuppetArt.Glint(96);
        var sparks = Around(10, 130, 18).ToList();
        var rig = new PuppetRig
        {
            UnitScale = Hundredth,
            Bones = [Bone("root"), Bone("clock", "root", 0, 30), Bone("hand", "clock"), Bone("word", "root", 0, -90), .. sparks.Select(s => Bone($"spark{s.Index}", "root", s.X, s.Y + 30))],
            Slots =
            [
                Light("rays", "clock", Pic(PuppetArt.Rays(16, 384), 360, 360), White),
                Light("face", "clock", Pic(PuppetArt.Ring(192, 0.14f), 150, 150), White),
                Light("hand", "hand", new PuppetPicture { Texture = PuppetArt.Shard(24, 120), Size = new(16, 64), Offset = new(0, 26) }, White),
                .. sparks.Select(s => Light($"spark{s.Index}", $"spark{s.Index}", Pic(glint, 40, 40), White)),
                .. cheers.Select(c => Solid(c.Clip, "word", Pic(PuppetArt.Word(c.Words, 72, new SKColor(255, 255, 240), c.Tint.Sk())))),
            ],
        };
        MotionClip Clip((string Clip, string Words, float Turn, Color Tint) cheer, int rank)
        {
            int shown = 4 + rank + rank / 2;
            return new MotionClip(cheer.Clip,
            [
                PuppetKeys.Paint("face", KeyBlend.Linear, (0, cheer.Tint with { A = 0 }), (0.15f, cheer.Tint), (1.6f, cheer.Tint), (2.0f, cheer.Tint with { A = 0 })),
                PuppetKeys.Paint("hand", KeyBlend.Linear, (0, cheer.Tint with { A = 0 }), (0.15f, cheer.Tint), (1.6f, cheer.Tint), (2.0f, cheer.Tint with { A = 0 })),
                PuppetKeys.Paint("rays", KeyBlend.Linear, (0, cheer.Tint with { A = 0 }), (0.3f, cheer.Tint with { A = 0.25f + 0.12f * rank }), (1.6f, cheer.Tint with { A = 0.2f + 0.1f * rank }), (2.0f, cheer.Tint with { A = 0 })),
                Spin("clock", 2.0f, -20),
                PuppetKeys.Turn("hand", KeyBlend.Eased, (0, 0), (0.2f, 0), (1.2f, cheer.Turn)),
                Land("clock", 0.02f, 0.2f, 0.16f),
                Land("word", 0.3f, 2.2f, 0.18f),
                Flash(cheer.Clip, 0.3f, 0.38f, 1.6f, 2.0f),
                .. sparks.Take(shown).SelectMany(s => new[]
                {
                    PuppetKeys.Grow($"spark{s.Index}", KeyBlend.Smooth, (0, 0.2f), (0.4f + 0.1f * s.Index, 0.2f), (0.55f + 0.1f * s.Index, 1.2f), (0.85f + 0.1f * s.Index, 0.3f)),
                    Flash($"spark{s.Index}", 0.4f + 0.1f * s.Index, 0.5f + 0.1f * s.Index, 0.6f + 0.1f * s.Index, 0.85f + 0.1f * s.Index),
                }),
            ], 2.0f);
        }
        rig.Animations = [.. cheers.Select(Clip)];
        return new PuppetDesign("Prefabs/Spine/training_cheer", rig) { Extent = new(420, 360) };
    }

    /// <summary>A practice that is done, over its place in the row: "finish" bounces in on a gold plate and keeps breathing until it is tapped.</summary>
    static PuppetDesign Finish()
    {
        var glint = PuppetArt.Glint(64);
        var rig = new PuppetRig
        {
            UnitScale = Hundredth,
            Bones = [Bone("root"), Bone("plate", "root"), Bone("glint", "plate", 58, 14)],
            Slots =
            [
                Light("glow", "plate", Glow(200, 90), Warm),
                Solid("finish", "plate", Pic(PuppetArt.Word("FINISH!", 44, new SKColor(255, 255, 236), new SKColor(255, 170, 40)))),
                Light("glint", "glint", Pic(glint, 30, 30), White),
            ],
            Animations =
            [
                new MotionClip("finish",
                [
                    Appear("finish", 0, 0.08f),
                    PuppetKeys.Grow("plate", KeyBlend.Smooth, (0, 0.3f), (0.18f, 1.15f), (0.3f, 0.96f), (0.4f, 1), (0.9f, 1.06f), (1.4f, 1)),
                    PuppetKeys.Fade("glow", KeyBlend.Linear, (0, 0), (0.2f, 0.8f), (0.9f, 0.4f), (1.4f, 0.8f)),
                    Flash("glint", 0.5f, 0.6f, 0.7f, 1.0f),
                    PuppetKeys.Grow("glint", KeyBlend.Smooth, (0, 0.2f), (0.5f, 0.2f), (0.65f, 1.3f), (1.0f, 0.3f)),
                ], 1.4f),
            ],
        };
        return new PuppetDesign("Prefabs/Spine/training_finish", rig) { Extent = new(220, 110) };
    }
}
