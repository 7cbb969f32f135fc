using GameEnum;
using Home;

namespace Network;

/// <summary>The player's progress in one area.</summary>
public sealed class UserAreaInfo(string areaId)
{
    UserAreaDetailInfo? _detail;

    public string areaId { get; } = areaId;

    /// <summary>Worked out on first use; it lags behind later stage reads until it is set up again.</summary>
    public UserAreaDetailInfo detail => _detail ?? SetupDetail();

    public UserAreaDetailInfo SetupDetail()
    {
        _detail ??= new UserAreaDetailInfo(areaId);
        _detail.Setup();
        return _detail;
    }

    public bool HasNewStage(Difficulty difficulty) => AllStagesAre(difficulty, UserStageStatusType.NOT_CALLENGE);

    public bool IsAllClear(Difficulty difficulty) => AllStagesAre(difficulty, UserStageStatusType.CLEAR);

    bool AllStagesAre(Difficulty difficulty, UserStageStatusType status)
    {
        var stages = ZunaDataManager.GetMaster().GetStages(areaId, difficulty);
        return stages.Count > 0 && stages.All(stage => ZunaDataManager.GetUser().GetUserStage(stage.stageId)?.status == status);
    }
}

/// <summary>How far each difficulty of an area is: one opens when the one below it is cleared.</summary>
public sealed class UserAreaDetailInfo(string areaId)
{
    const int NotComputed = -1;

    /// <summary>Looked up once; none for an area that the master data lack, or before there are any.</summary>
    public AreaInfo? area { get; set; } = ZunaDataManager.HasMaster() ? ZunaDataManager.GetMaster().GetAreaInfo(areaId) : null;
    public Dictionary<Difficulty, StageDifficultyStatus> status { get; set; } = [];

    /// <summary>The cleared stages in percent; -1 for a difficulty that is not open.</summary>
    public Dictionary<Difficulty, int> clearRate { get; set; } = [];

    public void Setup()
    {
        bool reached = true;
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            status[difficulty] = area?.HasStage(difficulty) == true ? StageDifficultyStatus.CLOSE : StageDifficultyStatus.NOTHING;
            clearRate[difficulty] = NotComputed;
            reached = reached && CheckClear(difficulty);
        }
    }

    /// <summary>Opens a difficulty that has stages, and tells whether all of them are cleared.</summary>
    public bool CheckClear(Difficulty difficulty)
    {
        if (area is not { } master || !master.HasStage(difficulty))
            return false;
        int all = master.stageIds[difficulty].Count;
        int cleared = QuestHelper.GetClearStageCount(master, difficulty);
        status[difficulty] = cleared == all ? StageDifficultyStatus.CLEAR : StageDifficultyStatus.OPEN;
        clearRate[difficulty] = cleared * 100 / all;
        return cleared == all;
    }

    public bool IsChallengeable(Difficulty difficulty) =>
        status.GetValueOrDefault(difficulty) is StageDifficultyStatus.OPEN or StageDifficultyStatus.CLEAR;
}
