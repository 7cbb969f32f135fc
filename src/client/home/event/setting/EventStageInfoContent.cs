using Home.BattleSetting;
using Network;

namespace Home.Event;

/// <summary>
/// One event stage's information: the player's best, the latest and the best clears of others, and for a stage with a known boss the
/// boss's cell first. Its back leads to the stages.
/// </summary>
public sealed class EventStageInfoContent : BattleStageInfo
{
    [Filled] public Template bossPrefab = null!;
    EventSettingDisplay? rootDisplay => battleSettingDisplay as EventSettingDisplay;

    public override SelectState selectState => SelectState.STAGE_INFO;

    public override Action? OnClickBackButton => _OnClickBackButton;

    public override bool hasMasteringInfo => stageScoreInfo?.stageAddInfo is { hasMasteringInfo: true };

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    }

    /// <summary>The stage's ranking; a failed request leaves none, and the lists empty.</summary>
    public override IEnumerator SetupStageInfo()
    {
        stageScoreInfo = null;
        var connection = new StagerankingGetInfoConnection(battleSettingDisplay.selectedStageId ?? "", null, response =>
        {
            if (response == null)
                return false;
            stageScoreInfo = new BattleSettingStageScoreInfo(response);
            return true;
        });
        yield return connection;
    }

    public override void SetupUserScore()
    {
        bool bigBoss = rootDisplay?.isBigBossEvent ?? false;
        stageName.Owner.Get<ZunaLabelColor>()?.UpdateColorType(bigBoss ? ZunaLabelColor.ColorType.NORMAL_WHITE1 : ZunaLabelColor.ColorType.STRONG_BLUE, true);
        userName.Owner.Get<ZunaLabelColor>()?.UpdateColorType(bigBoss ? ZunaLabelColor.ColorType.NORMAL_WHITE1 : ZunaLabelColor.ColorType.NORMAL_GRAY, true);
        base.SetupUserScore();
    }

    public override void SetupEnemyInfoCell()
    {
        if (stageScoreInfo == null)
            return;
        var cell = EventBossInfoRealCell.Create(bossPrefab, stageScoreInfo.stageAddInfo, battleSettingDisplay.selectedStageId ?? "");
        listArea.CellAdd(cell);
        virtualWinners.Add(new EventBossInfoVirtualCell(cell.Height));
    }

    public override void SetupWinnerInfoCell()
    {
        // Without the stage's ranking there is nobody to list: the empty list's notice says so.
        if (stageScoreInfo == null)
            return;
        base.SetupWinnerInfoCell();
    }

    public static EventStageInfoContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = Build(display, screen, new EventStageInfoContent());
        c.bossPrefab = Templates.Find(EventBossInfoRealCell.PREFAB_PATH);
        return c;
    }
}
