/*
 * Builds the medal's widgets once and registers one motion that poses them. The pose is worked out
 * from the time t alone, so no state carries from one frame to the next and a jump to any t gives
 * the right picture.
 */
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>The gold medal won in the arena: it spins in out of a flash of lamp light, and once it has landed it reports "ui-start".</summary>
static class BattleResultMedalSpine
{
    public const string PATH = ArenaResultDisplay.MEDAL_SPINE_PATH;
    public const string MOTION = "animation";
    public const int DEPTH = 35;
    public const string START_EVENT = "ui-start";
    const float LENGTH = 2.4f;
    /// <summary>
    /// Must stay below LENGTH, since the fade divides by their difference; at t = 2.15 everything
    /// is at half strength.
    /// </summary>
    const float FADE = 1.9f;
    /// <summary>
    /// The end of the spin, the event and the start of the words all hang on this time, so they
    /// move together.
    /// </summary>
    const float LANDED = 1.1f;

    [Template(PATH)]
    internal static SceneObject Layout()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "item_get");
        var glow = Image(SpriteNames.Glow, 360, 360, "Glow");
        glow.Color = Palette.Lamp;
        var medal = Image(SpriteNames.Medallion, 150, 150, "Medal");
        medal.Color = Palette.GildBottom;
        var mark = Icon("arena", 80);
        var words = Text(TextStyle.Feature, Localize.Get("arena.result.medal_get"), name: "Words");
        medal.Holding(mark);
        root.Holding(glow.At(0, 160), medal.At(0, 160), words.At(0, 40));
        var figure = root.Owner.Add<SkeletonAnimation>();
        figure.parts.AddRange([glow, medal, mark, words]);
        figure.DefineEvent(MOTION, LANDED, START_EVENT);
        figure.Define(MOTION, LENGTH, t =>
        {
            float k = Math.Clamp(t / LANDED, 0, 1);
            float fade = 1 - Math.Clamp((t - FADE) / (LENGTH - FADE), 0, 1);
            float ease = 1 - (1 - k) * (1 - k);
            // The width follows the cosine of one full turn: edge-on at ease 0.25 and 0.75, where
            // 0.05 keeps it from vanishing, and face-on at 1.
            medal.Placement.LocalScale = new Vector3(MathF.Max(0.05f, MathF.Abs(MathF.Cos(ease * MathF.PI * 2))) * (0.4f + 0.6f * ease), 0.4f + 0.6f * ease, 1);
            medal.Alpha = mark.Alpha = Math.Clamp(t * 4, 0, 1) * fade;
            glow.Alpha = (t < LANDED ? 0.9f * k : 0.9f) * fade;
            words.Alpha = Math.Clamp((t - LANDED) * 4, 0, 1) * fade;
        });
        // Matches the pose at t = 0, so nothing shows before the motion plays.
        glow.Alpha = medal.Alpha = mark.Alpha = words.Alpha = 0;
        return root.Owner;
    }
}
