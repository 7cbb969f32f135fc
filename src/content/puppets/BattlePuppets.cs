using Game;
using Theme;

namespace Lumivane.Content.Puppets;

/// <summary>The battle's skeletons: the break of a big boss, the enemies' marks and the soul link.</summary>
static class BattlePuppets
{
    public static IEnumerable<PuppetDesign> All => [BigBossBreak(), TargetMark(), Soullink()];

    /// <summary>The break over the interface: a white flash, and shards of light that fly from the centre and fade.</summary>
    static PuppetDesign BigBossBreak()
    {
        var shards = Enumerable.Range(0, 6).Select(i => (Name: $"shard{i}", Angle: i * 60f)).ToList();
        return new PuppetDesign(BigBossBreakPhase.BREAK_SPINE_PATH, new PuppetRig
        {
            Bones = [new("centre"), .. shards.Select(shard => new RigBone(shard.Name, "centre"))],
            Slots =
            [
                new("flash", "centre", new PuppetPicture { Sprite = SpriteNames.Glow, Size = new(900, 900) }) { Glows = true, Color = new Color(1f, 0.95f, 0.85f, 1) },
                .. shards.Select(shard => new RigSlot(shard.Name + "Light", shard.Name,
                    new PuppetPicture { Sprite = SpriteNames.Spark, Size = new(160, 160) }) { Glows = true, Color = new Color(1f, 0.8f, 0.5f, 1) }),
            ],
            Animations =
            [
                new MotionClip("animation",
                [
                    PuppetKeys.Fade("flash", KeyBlend.Linear, (0, 0), (0.08f, 1), (0.5f, 0)),
                    PuppetKeys.Grow("centre", KeyBlend.Smooth, (0, 0.4f), (0.5f, 1.2f), (1.1f, 1.4f)),
                    .. shards.Select(shard => PuppetKeys.Move(shard.Name, KeyBlend.Smooth, (0, 0, 0),
                        (1.1f, 300 * MathF.Cos(shard.Angle * MathF.PI / 180), 300 * MathF.Sin(shard.Angle * MathF.PI / 180)))),
                    .. shards.Select(shard => PuppetKeys.Fade(shard.Name + "Light", KeyBlend.Linear, (0, 0), (0.1f, 1), (0.8f, 1), (1.1f, 0))),
                ], 1.1f),
            ],
        })
        { Extent = new(1000, 1000) };
    }

    /// <summary>
    /// A brass ring in the lamp's light with a pointer above it: "target-in" drops it onto the enemy from a larger size, and
    /// "target-loop" lets ring and pointer breathe.
    /// </summary>
    static PuppetDesign TargetMark() => new(BattleUITargeting._SPINE_PATH, new PuppetRig
    {
        Bones = [new("mark"), new("pointer", "mark", new Vector2(0, 66))],
        Slots =
        [
            new("ring", "mark", new PuppetPicture { Sprite = SpriteNames.TurnRing, Size = new(96, 96) }) { Color = Palette.Lamp },
            new("arrow", "pointer", new PuppetPicture { Sprite = SpriteNames.Icon("down"), Size = new(34, 34) }),
        ],
        Animations =
        [
            new MotionClip(BattleUITargeting.TARGET_IN.animationName,
            [
                PuppetKeys.Grow("mark", KeyBlend.Smooth, (0, 1.8f), (0.3f, 1)),
                PuppetKeys.Fade("ring", KeyBlend.Linear, (0, 0), (0.2f, 1)),
                PuppetKeys.Fade("arrow", KeyBlend.Linear, (0, 0), (0.2f, 1)),
            ], 0.3f),
            new MotionClip(BattleUITargeting.TARGET_LOOP.animationName,
            [
                PuppetKeys.Grow("mark", KeyBlend.Smooth, (0, 1), (0.5f, 1.12f), (1, 1)),
                PuppetKeys.Move("pointer", KeyBlend.Smooth, (0, 0, 66), (0.5f, 0, 76), (1, 0, 66)),
            ], 1),
        ],
    })
    { Extent = new(200, 240) };

    /// <summary>Two streaks of light rush in from the sides and meet in a burst that fills the screen and fades.</summary>
    static PuppetDesign Soullink() => new(BattleSoullinkAnimation.SpinePath, new PuppetRig
    {
        // The streaks ride bones of their own: under the burst's growing centre they would start at a fifth of their size.
        Bones = [new("centre"), new("left"), new("right")],
        Slots =
        [
            new("burst", "centre", new PuppetPicture { Sprite = SpriteNames.Glow, Size = new(640, 640) }) { Glows = true, Color = new Color(1f, 0.86f, 0.55f, 1) },
            new("leftStreak", "left", new PuppetPicture { Sprite = SpriteNames.Glow, Size = new(520, 90) }) { Glows = true, Color = new Color(0.55f, 0.75f, 1f, 1) },
            new("rightStreak", "right", new PuppetPicture { Sprite = SpriteNames.Glow, Size = new(520, 90) }) { Glows = true, Color = new Color(1f, 0.6f, 0.75f, 1) },
            new("spark", "centre", new PuppetPicture { Sprite = SpriteNames.Spark, Size = new(220, 220) }) { Glows = true },
        ],
        Animations =
        [
            new MotionClip(BattleSoullinkAnimation.AnimationName,
            [
                PuppetKeys.Move("left", KeyBlend.Smooth, (0, -640, 120), (0.45f, 0, 0)),
                PuppetKeys.Move("right", KeyBlend.Smooth, (0, 640, -120), (0.45f, 0, 0)),
                PuppetKeys.Fade("leftStreak", KeyBlend.Linear, (0, 0), (0.15f, 1), (0.45f, 1), (0.6f, 0)),
                PuppetKeys.Fade("rightStreak", KeyBlend.Linear, (0, 0), (0.15f, 1), (0.45f, 1), (0.6f, 0)),
                PuppetKeys.Grow("centre", KeyBlend.Smooth, (0, 0.2f), (0.45f, 0.3f), (0.75f, 2.4f), (1.4f, 3)),
                PuppetKeys.Fade("burst", KeyBlend.Linear, (0, 0), (0.4f, 0), (0.55f, 0.95f), (1.4f, 0)),
                PuppetKeys.Fade("spark", KeyBlend.Linear, (0, 0), (0.45f, 0), (0.5f, 1), (1.0f, 0)),
                PuppetKeys.Turn("centre", KeyBlend.Linear, (0, 0), (1.4f, 40)),
            ], 1.4f),
        ],
    })
    { Extent = new(1280, 1280) };
}
