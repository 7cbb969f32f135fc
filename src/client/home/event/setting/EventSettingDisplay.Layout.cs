/*
 * Builds the widget tree of the event battle display and fills the display's panel fields on the
 * way. The template entry passes no panels, so each slot falls back to its default, while another
 * caller can hand in replacements. The full-screen tint goes in first, then the shared
 * battle-setting layout, then the panels, and the display is attached once its fields are set.
 * SetDisplayConfig maps those fields to select states.
 */
using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Event;

public partial class EventSettingDisplay
{
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(EventSettingDisplay))]
    internal static SceneObject Layout(EventSettingDisplay c) => Compose(c);

    /// <summary>
    /// The display's tree over the whole screen, with the panels given or else the shared ones; a display that stands in for it
    /// passes its own.
    /// </summary>
    public static SceneObject Compose(EventSettingDisplay c, BattleSelectArea? area = null, BattleSelectStage? stage = null,
        BattleSelectDeck? deck = null, BattleWinnerInfo? winner = null, BattleStageInfo? info = null, BattleRankingReward? reward = null,
        BattleSelectSupport? support = null, BattleConfirm? confirm = null)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(EventSettingDisplay));
        screen.Owner.Add<Panel>();
        c.backgroundType = HomeSceneManager.BackgroundType.QUEST;
        c.bgmType = HomeSceneManager.BGMType.QUEST;
        // A big boss's event darkens the stage behind every panel to an ember red.
        var bigBoss = Image(SpriteNames.Plain, Places.ScreenWidth, Places.ScreenHeight, "BigBossBg");
        bigBoss.Color = Color.FromHex(0x5A1020) with { A = 0.45f };
        c.bigBossBg = bigBoss.Owner;
        // Starts hidden because the event's type is known only from its loaded status;
        // BattleSettingEnableStart and OnContentChange then set it from isBigBossEvent.
        bigBoss.Owner.Active = false;
        screen.Holding(bigBoss);
        BattleSettingLayout.Compose(c, screen);
        c.eventSelect = BattleSelectArea.Build(c, screen, area ?? new SelectEventContent());
        c.eventStage = stage != null ? BattleSelectStage.Build(c, screen, stage) : EventStageContent.Compose(c, screen);
        c.eventDeck = BattleSelectDeck.Build(c, screen, deck ?? new EventDeckContent());
        c.winnerDeck = BattleWinnerInfo.Build(c, screen, winner ?? new EventWinnerDeckContent());
        c.stageInfo = info != null ? BattleStageInfo.Build(c, screen, info) : EventStageInfoContent.Compose(c, screen);
        // A panel passed in gets only Build; the score box, its labels and both cell templates
        // come from EventRewardContent.Compose, so a replacement that needs them must set them
        // itself.
        c.rewardInfo = reward != null ? BattleRankingReward.Build(c, screen, reward) : EventRewardContent.Compose(c, screen);
        c.eventSupport = BattleSelectSupport.Build(c, screen, support ?? new EventSupportContent());
        c.eventConfirm = BattleConfirm.Build(c, screen, confirm ?? new EventConfirmContent());
        screen.Owner.Attach(c);
        return screen.Owner;
    }
}
