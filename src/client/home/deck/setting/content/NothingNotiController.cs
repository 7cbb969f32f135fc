namespace Home.BattleSetting;

/// <summary>The battle settings' notice over an empty list; a tower's stage list speaks of floors.</summary>
public sealed class NothingNotiController : NothingNoticeBase<SelectState>
{
    [Filled] public BattleSettingDisplayBase battleSettingDisplay = null!;

    protected override float ListViewCentreY => battleSettingDisplay.listArea.ViewRect.Center.Y;

    protected override string TextKeyOf(SelectState state) => TextKey(state, battleSettingDisplay.selectedStageId);

    /// <summary>The key of the notice for a panel; a tower's stage list speaks of floors.</summary>
    public static string TextKey(SelectState state, string? selectedStageId) => state switch
    {
        SelectState.STAGE => ZunaDataManager.GetMaster().GetStageInfo(selectedStageId)?.questType == GameEnum.StageQuestType.TOWER
            ? "tower.floor.no_floor" : "home.quest_disp.nothing_stage",
        SelectState.SUPPORT => "home.quest_disp.nothing_supporter",
        SelectState.RANKING or SelectState.STAGE_INFO => "tower.floor_info.no_winner",
        SelectState.REWARD => "tower.reward.no_reward",
        SelectState.EXPIRED => "tower.expire_list.message",
        _ => "home.quest_disp.nothing_area",
    };
}
