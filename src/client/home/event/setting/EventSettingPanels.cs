using GameEnum;
using Home.BattleSetting;

namespace Home.Event;

/// <summary>The event's party: white dots under a big boss's party, blue under any other; back to the stages.</summary>
public sealed class EventDeckContent : BattleSelectDeck
{
    EventSettingDisplay? rootDisplay => battleSettingDisplay as EventSettingDisplay;

    public override SelectState selectState => SelectState.DECK;

    public override Action? OnClickBackButton => () => Back(this, SelectState.STAGE);

    public override void SetupStage(Network.StageInfo stage)
    {
        caroucel.UpdateColor(rootDisplay is { isBigBossEvent: true } ? ZunaUICarousel.DotColor.WHITE : ZunaUICarousel.DotColor.BLUE);
        base.SetupStage(stage);
    }

    /// <summary>A panel's back: only while it takes input, busy, then the panel named.</summary>
    internal static void Back(BattleSettingContentBase panel, SelectState target)
    {
        if (!panel.IsActionEnabled)
            return;
        panel.SetBusy(true);
        panel.battleSettingDisplay.ChangeContent(target);
    }
}

/// <summary>The event's supporters; back to the party.</summary>
public sealed class EventSupportContent : BattleSelectSupport
{
    public override SelectState selectState => SelectState.SUPPORT;

    public override string commonTitle => Localize.Get("ui.header_title.quest_supporter");

    public override Action? OnClickBackButton => () => EventDeckContent.Back(this, SelectState.DECK);
}

/// <summary>The event battle's confirmation; back to the supporters, or to the party for a stage that takes none.</summary>
public sealed class EventConfirmContent : BattleConfirm
{
    public override SelectState selectState => SelectState.CONFIRM;

    public override Action? OnClickBackButton => () =>
    {
        bool noSupport = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId)?.mode.isNoSupport ?? false;
        EventDeckContent.Back(this, noSupport ? SelectState.DECK : SelectState.SUPPORT);
    };
}

/// <summary>A winner's party at an event stage; back to the stage's information with its tab kept.</summary>
public sealed class EventWinnerDeckContent : BattleWinnerInfo
{
    public override SelectState selectState => SelectState.WINNER_DECK;

    public override Action? OnClickBackButton => () =>
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.SelectStageInfo(battleSettingDisplay.selectedStageId ?? "", Difficulty.NORMAL, true);
    };
}
