using GameEnum;
using Network;
using Zuna.Api;

/// <summary>The player's progress in the end contents, from the last top and progress replies.</summary>
public sealed class EndContentData
{
    // Progress found by id, kept until the next progress reply; misses are not kept, so a later reply that adds them is seen.
    readonly Dictionary<string, EndContentProgressStageInfo> userStageList = new(StringComparer.Ordinal);
    readonly Dictionary<string, EndContentProgressMissionInfo> userMissionList = new(StringComparer.Ordinal);
    Dictionary<string, string>? _stageByArea;

    public EndContentTopInfo? topInfo { get; private set; }
    public EndContentProgressInfo? progressInfo { get; private set; }

    /// <summary>The mission that the player is playing for.</summary>
    public EndContentMissionInfo? challengingMission { get; set; }

    public bool hasUserData => topInfo != null && progressInfo != null;

    static IMasterInfo Master => ZunaDataManager.GetMaster();

    public void UpdateInfo(EcTopResponseDto? dto) => topInfo = dto == null ? null : new EndContentTopInfo(dto);

    public void UpdateInfo(EcProgressResponseDto? dto)
    {
        progressInfo = dto == null ? null : new EndContentProgressInfo(dto);
        ForgetProgress();
    }

    public void DisposeUserData()
    {
        ForgetProgress();
        topInfo = null;
        progressInfo = null;
    }

    void ForgetProgress()
    {
        userStageList.Clear();
        userMissionList.Clear();
    }

    public EndContentProgressStageInfo? GetStage(string? stageId)
    {
        if (string.IsNullOrEmpty(stageId) || progressInfo == null)
            return null;
        if (userStageList.TryGetValue(stageId, out var known))
            return known;
        var stage = progressInfo.tops.Find(Master.GetEndContentStageInfo(stageId)?.ecId)?.stages.Find(stageId);
        if (stage != null)
            userStageList[stageId] = stage;
        return stage;
    }

    public EndContentProgressMissionInfo? GetMission(string? missionId)
    {
        if (string.IsNullOrEmpty(missionId) || progressInfo == null)
            return null;
        if (userMissionList.TryGetValue(missionId, out var known))
            return known;
        var mission = GetStage(Master.GetEndContentMissionInfo(missionId)?.ecStageId)?.missions.Find(missionId);
        if (mission != null)
            userMissionList[missionId] = mission;
        return mission;
    }

    public bool CheckClearMission(string? missionId) => GetMission(missionId)?.isCleared ?? false;

    public bool CheckClearStage(string? stageId) => GetStage(stageId)?.isCleared ?? false;

    public bool IsRelease(string? ecId) => topInfo?.details.Find(ecId)?.unlock ?? false;

    /// <summary>The stage that the player has reached: the last unlocked one before the first that is not.</summary>
    public string? GetChallengingStage(string? ecId) =>
        Master.GetEndContentStages(ecId).Select(stage => stage.ecStageId).TakeWhile(id => GetStage(id)?.unlock == true).LastOrDefault();

    /// <summary>The end-content stage that has a mission in an area; of several, the last in the table.</summary>
    public string? GetEcStageByAreaId(string? areaId) =>
        string.IsNullOrEmpty(areaId) ? null : (_stageByArea ??= MapAreas(Master.GetEndContentMissions())).Find(areaId);

    /// <summary>From now on only this mission's area leads to a stage.</summary>
    public void RegisterAreaIdByEcMission(EndContentMissionInfo? mission) => _stageByArea = MapAreas(mission == null ? [] : [mission]);

    static Dictionary<string, string> MapAreas(List<EndContentMissionInfo> missions)
    {
        var stages = new Dictionary<string, string>();
        foreach (var mission in missions)
        {
            if (AreaOf(mission) is { } areaId)
                stages[areaId] = mission.ecStageId;
        }
        return stages;
    }

    static string? AreaOf(EndContentMissionInfo mission) => mission.category switch
    {
        EcMissionCategory.AREA_CLEAR => mission.detail.targetId,
        EcMissionCategory.STAGE_CLEAR => Master.GetStageInfo(mission.detail.targetId)?.areaId,
        _ => null,
    };
}
