using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// The burst of a rank gained over the rank plate: a ring of lamp light that swells and fades, and "Rank up!" rising. It plays at the
/// middle of the panel that holds it; each result's panel has the burst drawn where its own rank plate lies from that middle.
/// </summary>
static class BattleResultLevelUpBurst
{
    public const string PATH = "Prefabs/Spine/quest_result_levelup";
    public const string MOTION = "animation";
    const float LENGTH = 0.9f;

    [Template(PATH)]
    internal static SceneObject Layout() => Build(Vector2.Zero);

    /// <summary>The burst of a panel whose rank plate stands at this place from the panel's middle.</summary>
    internal static Template Over(Vector2 plate) => new(PATH, () => Build(plate));

    static SceneObject Build(Vector2 plate)
    {
        var root = Box(200, 200, "quest_result_levelup");
        var art = Box(200, 200, "Art");
        var ring = Image(SpriteNames.Glow, 180, 180, "Ring");
        ring.Color = Palette.Lamp;
        ring.Depth = 20;
        var words = Text(TextStyle.Name with { Outline = Palette.Cost }, Localize.Get("home.quest_result.rank_up"), name: "Words");
        words.Depth = 21;
        root.Holding(art.At(plate.X, plate.Y).Holding(ring, words));
        var figure = root.Owner.Add<SkeletonAnimation>();
        figure.parts.AddRange([ring, words]);
        figure.Define(MOTION, LENGTH, t =>
        {
            float k = t / LENGTH;
            ring.Placement.LocalScale = new Vector3(0.4f + 0.9f * k);
            ring.Alpha = 1 - k;
            words.Placement.LocalPosition = new Vector3(0, 20 + 40 * k, 0);
            words.Alpha = k < 0.7f ? 1 : (1 - k) / 0.3f;
        });
        ring.Alpha = words.Alpha = 0;
        return root.Owner;
    }
}
