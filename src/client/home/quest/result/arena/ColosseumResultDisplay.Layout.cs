/*
 * Builds the colosseum result screen's widget tree and fills the fields of
 * ColosseumUserResultContent, whose SetUp later writes the counts and loads the medal icons. It
 * shares the screen, player panel and medal helpers with the arena's layout, but asks for the
 * drops area and a taller panel.
 */
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class ColosseumResultDisplay
{
    /// <summary>The shared screen with the colosseum's panel: the rank row, the two medals and the rewards grid.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ColosseumResultDisplay))]
    internal static SceneObject Layout(ColosseumResultDisplay c)
    {
        var screen = SharedLayout(c, nameof(ColosseumResultDisplay));
        const int Height = PanelHeight + 60;
        var content = Box(PanelWidth, Height, "ColosseumUserResultContent");
        var u = c.userResultContent = content.Owner.Add<ColosseumUserResultContent>();
        var panel = PlayerPanel(u, c, "Player", drops: true, out var paper, Height);
        paper.Holding(NamePlate(Localize.Get("arena.colosseum_result.title"), 300).At(0, Height / 2f));
        var (silver, silverLoader, silverLabel) = Medal("SilverMedal", Localize.Get("arena.result.silver_medal"));
        var (gold, goldLoader, goldLabel) = Medal("GoldMedal", Localize.Get("arena.result.gold_medal"));
        (u.silverMedalLoader, u.silverMedalLabel, u.goldMedalLoader, u.goldMedalLabel) = (silverLoader, silverLabel, goldLoader, goldLabel);
        paper.Holding(silver.At(-146, -Height / 2f + 44), gold.At(146, -Height / 2f + 44));
        content.Holding(panel);
        // The panel is 60 taller than the shared size, so its centre drops by half of that and its
        // top edge stays where the shared size would put it.
        return screen.Holding(content.At(0, PanelY - 30)).Owner;
    }
}
