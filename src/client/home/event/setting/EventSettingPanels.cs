using GameEnum;
using Home.BattleSetting;

namespace Home.Event;

/// <summary>The event's party: white dots under a big boss's party, blue under any other; back to the stages.</summary>
public sealed class EventDeckContent : BattleSelectDeck
{
    EventSettingDisplay? rootDisplay => battleSettingDisplay as EventSettingDisplay;

    public override SelectState selectState => SelectState.DECK;

    public override Action? OnClickBackButton => _OnClickBackButton;

    public override void SetupStage(Network.StageInfo stage)
    {
        caroucel.UpdateColor(rootDisplay is { isBigBossEvent: true } ? ZunaUICarousel.DotColor.WHITE : ZunaUICarousel.DotColor.BLUE);
        base.SetupStage(stage);
    }

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    }
}

/// <summary>The event's supporters; back to the party.</summary>
public sealed class EventSupportContent : BattleSelectSupport
{
    public override SelectState selectState => SelectState.SUPPORT;

    public override string commonTitle => Localize.Get("ui.header_title.quest_supporter");

    public override Action? OnClickBackButton => _OnClickBackButton;

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.DECK);
    }
}

/// <summary>The event battle's confirmation; back to the supporters, or to the party for a stage that takes none.</summary>
public sealed class EventConfirmContent : BattleConfirm
{
    public override SelectState selectState => SelectState.CONFIRM;

    public override Action? OnClickBackButton => _OnClickBackButton;

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        bool noSupport = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId)?.mode.isNoSupport ?? false;
        battleSettingDisplay.ChangeContent(noSupport ? SelectState.DECK : SelectState.SUPPORT);
    }
}

/// <summary>
/// A winner's party at an event stage: the winner's name white over a big boss's ember background, grey otherwise; back to the
/// stage's information with its tab kept.
/// </summary>
public sealed class EventWinnerDeckContent : BattleWinnerInfo
{
    EventSettingDisplay? rootDisplay => battleSettingDisplay as EventSettingDisplay;

    public override SelectState selectState => SelectState.WINNER_DECK;

    public override Action? OnClickBackButton => _OnClickBackButton;

    Color? _scoreColour;

    public override void SetWinnerStatus()
    {
        bool bigBoss = rootDisplay is { isBigBossEvent: true };
        ZunaLabelColor.UpdateLabelColor(userName, bigBoss ? ZunaLabelColor.ColorType.NORMAL_WHITE1 : ZunaLabelColor.ColorType.NORMAL_GRAY, keepAlpha: false);
        // The white name stands on a night band under a big boss, and the score under it lightens to match.
        _scoreColour ??= stageScore.Color;
        stageScore.Color = bigBoss ? Theme.Palette.Mist : _scoreColour.Value;
        foreach (var band in baseSprites.OfType<Sprite>())
            band.SpriteName = bigBoss ? Theme.SpriteNames.NightPanel : Theme.SpriteNames.PaperPanel;
        base.SetWinnerStatus();
    }

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.SelectStageInfo(battleSettingDisplay.selectedStageId ?? "", Difficulty.NORMAL, true);
    }
}
