/*
 * Builds the soullink effect's template entirely in code: a three-bone rig, four glowing sprites
 * and one 1.4-second clip. The layout fills in the puppet it is handed, then returns a new scene
 * object carrying it. The clip is stored under AnimationName, so playback has to ask for that
 * name.
 */
using Theme;

namespace Game;

public sealed partial class BattleSoullinkAnimation
{
    /// <summary>Two streaks of light rush in from the sides and meet in a burst that fills the screen and fades.</summary>
    [Template(SpinePath)]
    internal static SceneObject SpineLayout(Puppet puppet)
    {
        // Move, Grow and Turn keys name bones while Fade keys name slots, so renaming either means
        // changing its keys too. The streaks start 640 to either side and reach zero offset at
        // 0.45, just as the spark starts to brighten; the burst, rising from 0.4, peaks at 0.55.
        // Retiming the meeting means shifting all of these together.
        puppet.Rig = new PuppetRig
        {
            Bones = [new("centre"), new("left", "centre"), new("right", "centre")],
            Slots =
            [
                new("burst", "centre", new PuppetPicture { Sprite = SpriteNames.Glow, Size = new(640, 640) }) { Glows = true, Color = new Color(1f, 0.86f, 0.55f, 1) },
                new("leftStreak", "left", new PuppetPicture { Sprite = SpriteNames.Glow, Size = new(520, 90) }) { Glows = true, Color = new Color(0.55f, 0.75f, 1f, 1) },
                new("rightStreak", "right", new PuppetPicture { Sprite = SpriteNames.Glow, Size = new(520, 90) }) { Glows = true, Color = new Color(1f, 0.6f, 0.75f, 1) },
                new("spark", "centre", new PuppetPicture { Sprite = SpriteNames.Spark, Size = new(220, 220) }) { Glows = true },
            ],
            Animations =
            [
                new MotionClip(AnimationName,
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
        };
        var root = new SceneObject("Soullink") { Layer = InterfaceRoot.DefaultLayer };
        // The puppet already has its rig when it joins the object.
        root.Attach(puppet);
        return root;
    }
}
