using GameEnum;
using Network;

namespace Home.Quest;

/// <summary>The player's choices so far on the way to a quest battle. Every parameter built on the way out shares this object.</summary>
public sealed class SelectQuestDto
{
    public string? areaId;
    public string? stageId;
    public Difficulty difficulty;
    public DeckType? selectDeck;
    public SupporterInfo? suppoter;

    /// <summary>
    /// Makes the selection whole again on entry: the difficulty goes back to NORMAL, and a stage that the master data knows brings
    /// its own area. Always true.
    /// </summary>
    public bool PrepareData()
    {
        difficulty = Difficulty.NORMAL;
        if (!string.IsNullOrEmpty(stageId) && ZunaDataManager.GetMaster().GetStageInfo(stageId) is { } stage)
            areaId = stage.areaId;
        return true;
    }
}
