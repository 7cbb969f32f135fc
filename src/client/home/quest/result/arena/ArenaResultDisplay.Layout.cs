/*
 * Builds the arena result screen's widget tree and hands its parts to the player panel. Layout
 * takes the shared screen, adds a box that carries ArenaUserResultContent, and fills that
 * component's fields as it makes each label, gauge and loader. Texts that depend on the battle are
 * left unset here, since SetUp writes them later through those same fields, so a field not filled
 * here would be null by then. Positions count from the centre of the parent, which is why the code
 * works from half sizes.
 */
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class ArenaResultDisplay
{
    /// <summary>The shared screen with the arena's panel: the rank row, then the grade with its gauge and feat, then the medals.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaResultDisplay))]
    internal static SceneObject Layout(ArenaResultDisplay c)
    {
        var screen = SharedLayout(c, nameof(ArenaResultDisplay));
        var content = Box(PanelWidth, PanelHeight, "ArenaUserResultContent");
        var u = c.userResultContent = content.Owner.Add<ArenaUserResultContent>();
        var panel = PlayerPanel(u, c, "Player", drops: false, out var paper);
        float top = PanelHeight / 2f, left = -PanelWidth / 2f;
        paper.Holding(NamePlate(Localize.Get("arena.result.title"), 300).At(0, top));
        var emblem = Make("GradeEmblem", new Picture { Width = 64, Height = 64 });
        u.gradeTexture = emblem.Owner.Add<TextureAssetLoader>();
        u.userRank = Text(TextStyle.RowName, name: "UserRank").Pivoted(Pivot.Left);
        var gauge = Gauge(GaugeStyle.Change, 300, 18, 0, Surface.Paper);
        u.gradeGauge = gauge.Owner.Get<ProgressBar>()!;
        u.nextRankWinCondition = Text(TextStyle.Label, width: 300, name: "NextRankWinCondition").Pivoted(Pivot.Right);
        // A night well: the feat's styles, the light blue of one done and the grey of one open, read on night.
        var feat = Well(Surface.Night, PanelWidth - 60, 44, "SubCondition");
        u._subCondition = ArenaSubCondition.Build(feat, TextStyle.Label, 380, -(PanelWidth - 60) / 2f + 26);
        var streak = Box(160, 40, "StreakGroup");
        // SetSubCondition shows or hides the streak through this box, so the label has to stay
        // inside it.
        u._streakGroup = streak;
        u._streakLabel = Text(TextStyle.Cost, name: "StreakLabel").Pivoted(Pivot.Right);
        // The label ends 10 inside the box's right edge (80 - 70), and the box ends 10 inside the
        // well's (90 - 80), so the text stops 20 short of the well's edge however long it grows.
        streak.Holding(u._streakLabel.At(70, 0));
        feat.Holding(streak.At((PanelWidth - 60) / 2f - 90, 0));
        paper.Holding(Heading(Localize.Get("arena.result.grade"), PanelWidth - 60).At(0, top - 156), emblem.At(left + 68, top - 214),
            u.userRank.At(left + 112, top - 198), gauge.At(left + 262, top - 228), u.nextRankWinCondition.At(left + 586, top - 198),
            feat.At(0, top - 280));
        var (silver, silverLoader, silverLabel) = Medal("SilverMedal", Localize.Get("arena.result.silver_medal"));
        var (gold, goldLoader, goldLabel) = Medal("GoldMedal", Localize.Get("arena.result.gold_medal"));
        (u.silverMedalLoader, u.silverMedalLabel, u.goldMedalLoader, u.goldMedalLabel) = (silverLoader, silverLabel, goldLoader, goldLabel);
        // The medals stand 292 apart, the same spacing as on the colosseum's panel.
        paper.Holding(silver.At(left + 160, top - 350), gold.At(left + 452, top - 350));
        content.Holding(panel);
        return screen.Holding(content.At(0, PanelY)).Owner;
    }
}
