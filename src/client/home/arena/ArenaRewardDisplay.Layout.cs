/*
 * Builds the reward display's widget tree once for both of its modes, with one list area, two
 * pairs of border markers and the alert band, and leaves it to ArenaRewardView.SetView to pick the
 * pair, show or hide the band and size the list when the display opens.
 */
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ArenaRewardDisplay
{
    /// <summary>
    /// Heights from the screen's middle, upwards positive. The colosseum's list starts 64 lower to
    /// clear the band, which is 52 high and centred 28 under ListTop: it ends at 54, leaving 10.
    /// </summary>
    const float ListTop = Places.ScreenHeight / 2f - Places.ContentTop - 6, ColosseumListTop = ListTop - 64,
        ListBottom = Places.ScreenHeight / 2f - Places.ActionRow + 36;

    /// <summary>
    /// The list under the title between the arena's bounds, or, for the colosseum, under a night band that says when the day's
    /// reward comes; the back button in the action row.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaRewardDisplay))]
    internal static SceneObject Layout(ArenaRewardDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(ArenaRewardDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.ARENA;
        c.backgroundType = HomeSceneManager.BackgroundType.ARENA;
        var v = c._arenaRewardView = screen.Owner.Add<ArenaRewardView>();
        v._rewardListDragArea = ArenaListLayout.VerticalList(screen, "RewardList", ArenaRewardListVirtualCell.CELL_SIZE);
        // Both row templates are looked up here, as the mode is known only when the display opens.
        v._arenaRewardListPrefab = Templates.Find(ArenaRewardListRealCell.PREFAB_PATH);
        v._arenaColosseumRewardListPrefab = Templates.Find(ArenaColosseumRewardListRealCell.PREFAB_PATH);
        // SetView reads only a marker's Y, so moving one moves that edge of the list.
        v._listTopBorder = Box(10, 2, "ListTop");
        v._listBottomBorder = Box(10, 2, "ListBottom");
        v._listColosseumTopBorder = Box(10, 2, "ColosseumListTop");
        v._listColosseumBottomBorder = Box(10, 2, "ColosseumListBottom");
        var alert = Panel(Surface.Night, Places.RowWidth, 52, "AlertInfo");
        alert.Holding(Text(TextStyle.Running, Localize.Get("arena.colosseum.reward.alert"), Places.RowWidth - 40, lines: 2, align: TextAlign.Centre, name: "AlertText"));
        v.alertInfo = alert.Owner;
        return screen.Holding(v._listTopBorder.At(0, ListTop), v._listBottomBorder.At(0, ListBottom), v._listColosseumTopBorder.At(0, ColosseumListTop),
            v._listColosseumBottomBorder.At(0, ListBottom), alert.At(0, ListTop - 28)).Owner;
    }
}
