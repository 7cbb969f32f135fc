using GameEnum;
using Network;

namespace Home;

/// <summary>What quest selection asks of the master data and the player state.</summary>
public static partial class QuestHelper
{
    /// <summary>How many stages of a difficulty are cleared; -1 when the area does not list that difficulty.</summary>
    public static int GetClearStageCount(AreaInfo area, Difficulty difficulty) =>
        area.stageIds.GetValueOrDefault(difficulty)
            ?.Count(id => ZunaDataManager.GetUser().GetUserStage(id)?.status == UserStageStatusType.CLEAR) ?? -1;
}
