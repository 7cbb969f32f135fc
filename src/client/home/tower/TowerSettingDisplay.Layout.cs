using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Tower;

public partial class TowerSettingDisplay
{
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(TowerSettingDisplay))]
    internal static SceneObject Layout(TowerSettingDisplay c) => Compose(c);

    /// <summary>
    /// The display's tree over the whole screen, with the panels given or else the shared ones; a display that stands in for it
    /// passes its own.
    /// </summary>
    public static SceneObject Compose(TowerSettingDisplay c, BattleSelectStage? floor = null, BattleSelectDeck? deck = null,
        BattleStageInfo? floorInfo = null, BattleRankingInfo? ranking = null, BattleRankingReward? reward = null,
        BattleWinnerInfo? winner = null)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(TowerSettingDisplay));
        screen.Owner.Add<Panel>();
        c.backgroundType = HomeSceneManager.BackgroundType.QUEST;
        c.bgmType = HomeSceneManager.BGMType.TOWER;
        BattleSettingLayout.Compose(c, screen);
        c.floor = BattleSelectStage.Build(c, screen, floor ?? new BattleSelectStage());
        c.deck = BattleSelectDeck.Build(c, screen, deck ?? new BattleSelectDeck());
        c.floorInfo = BattleStageInfo.Build(c, screen, floorInfo ?? new BattleStageInfo());
        c.ranking = BattleRankingInfo.Build(c, screen, ranking ?? new BattleRankingInfo());
        c.reward = BattleRankingReward.Build(c, screen, reward ?? new BattleRankingReward());
        c.winnerDeck = BattleWinnerInfo.Build(c, screen, winner ?? new BattleWinnerInfo());
        screen.Owner.Attach(c);
        return screen.Owner;
    }
}
