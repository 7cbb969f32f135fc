using GameEnum;
using Halden;
using Home.BattleSetting;
using Network;

namespace Home.Event;

/// <summary>
/// The grade-reward tab that the event's and the tower's reward panels share: the rewards of an area's quest stages, read from the
/// services, and their cells in the panel's list.
/// </summary>
public static class StageGradeRewards
{
    /// <summary>Fills <paramref name="into"/> with the grade rewards of the area's normal quest stages, the last stage first; a failed read adds none.</summary>
    public static IEnumerator Load(string? areaId, List<GradeRewardVirtualCell> into)
    {
        var stageIds = ZunaDataManager.GetMaster().GetStages(areaId ?? "", Difficulty.NORMAL)
            .Where(stage => stage.mode.type == StageMode.QUEST).Select(stage => stage.stageId).ToList();
        var received = new List<BattleGradeRewardsInfo>();
        if (stageIds.Count > 0)
        {
            var connection = new QuestGetGradeRewardsListConnection(stageIds, response =>
            {
                if (response == null)
                    return false;
                received.AddRange((response.list ?? []).Select(entry => new BattleGradeRewardsInfo(entry)));
                return true;
            });
            yield return connection;
        }
        for (int i = received.Count - 1, n = 0; i >= 0; i--, n++)
            into.Add(new GradeRewardVirtualCell(n, received[i]));
    }

    /// <summary>
    /// Pools the panel's grade-reward cells and lists <paramref name="gradeRewards"/>; returns the item to scroll to: the first stage
    /// cleared, or the last stage when none is.
    /// </summary>
    public static int Fill(ListDragArea listArea, Template gradePrefab, List<ListVirtualCellBase> items, List<GradeRewardVirtualCell> gradeRewards)
    {
        for (int i = 0; i < BattleRankingReward.CELL_COUNT; i++)
            listArea.CellAdd(GradeRewardRealCell.Create(gradePrefab));
        items.AddRange(gradeRewards);
        int cleared = gradeRewards.FindIndex(cell => cell.IsClearedStage);
        return cleared >= 0 ? cleared : gradeRewards.Count - 1;
    }
}
