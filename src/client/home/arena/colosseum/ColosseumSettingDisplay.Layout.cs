using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Arena;

public partial class ColosseumSettingDisplay
{
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ColosseumSettingDisplay))]
    internal static SceneObject Layout(ColosseumSettingDisplay c) => Compose(c);

    /// <summary>
    /// The display's tree over the whole screen, with the panels given or else the shared ones; a display that stands in for it
    /// passes its own.
    /// </summary>
    public static SceneObject Compose(ColosseumSettingDisplay c, BattleSelectStage? stage = null, BattleSelectDeck? deck = null,
        BattleStageInfo? stageInfo = null, BattleRankingInfo? ranking = null, BattleRankingReward? reward = null,
        BattleWinnerInfo? winner = null)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(ColosseumSettingDisplay));
        screen.Owner.Add<Panel>();
        c.backgroundType = HomeSceneManager.BackgroundType.QUEST;
        c.bgmType = HomeSceneManager.BGMType.ARENA;
        BattleSettingLayout.Compose(c, screen);
        c.stage = BattleSelectStage.Build(c, screen, stage ?? new BattleSelectStage());
        c.deck = BattleSelectDeck.Build(c, screen, deck ?? new BattleSelectDeck());
        c.stageInfo = BattleStageInfo.Build(c, screen, stageInfo ?? new BattleStageInfo());
        c.ranking = BattleRankingInfo.Build(c, screen, ranking ?? new BattleRankingInfo());
        c.reward = BattleRankingReward.Build(c, screen, reward ?? new BattleRankingReward());
        c.winnerDeck = BattleWinnerInfo.Build(c, screen, winner ?? new BattleWinnerInfo());
        screen.Owner.Attach(c);
        return screen.Owner;
    }
}
