using Home.BattleSetting;

namespace Home.Event;

/// <summary>
/// The stages of the event setting display. Its back leads to the event top when the display was opened from there (and not itself
/// reached by a back), else to the event list when the way came through it, else to the quest top.
/// </summary>
public class EventStageContent : BattleSelectStage
{
    EventSettingDisplay? rootDisplay => battleSettingDisplay as EventSettingDisplay;

    public override SelectState selectState => SelectState.STAGE;

    public override string commonHelp => rootDisplay is { isBigBossEvent: true } ? "bigboss_help" : "quest_help";

    public override Action? OnClickBackButton => _OnClickBackButton;

    void _OnClickBackButton()
    {
        if (!IsActionEnabled || rootDisplay is not { } display)
            return;
        if (display.parameter is { returnType: ReturnType.EVENT_TOP } && !display.homeManager.changeDisplayFromBackButton)
        {
            display.SelectEventTop();
            return;
        }
        SetBusy(true);
        if (display.hasAreaSelected)
            display.ResetArea();
        else
            display.ReturnToQuestTop();
    }
}
