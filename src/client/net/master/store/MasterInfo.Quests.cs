/*
 * Answers lookups about ranks, grades, areas, stages, campaigns, towers, missions and end content.
 * Single records are found by id and come back null when missing, while list lookups filter the
 * stored values and give an empty list when nothing matches. Dictionaries promise no order, so
 * lists meant for display are sorted by sequence on each call. Areas and towers depend on each
 * other: a tower area is offered only through the tower now open for challenge.
 */
using GameEnum;

namespace Network;

// Ranks, areas, campaigns, towers, missions and end content.
public sealed partial class MasterInfo
{
    /// <summary>
    /// A campaign whose values are all of these types is left out of the lookup by area; one value
    /// of another type is enough to keep it in.
    /// </summary>
    static readonly CampaignType[] CampaignsOutsideQuests =
        [CampaignType.ARENA_MEDAL_DROP, CampaignType.ARENA_SUPPORT, CampaignType.TRAINING_INTIMACY];

    public List<int> GetRankExpTable() => [.. _rankExpList];

    public RankInfo? GetRankMaster(int rank) => _masterRankList.GetValueOrDefault(rank);

    /// <summary>
    /// DefaultIfEmpty supplies a 0 when there are no ranks, where Max alone would throw.
    /// </summary>
    public int GetMaxRank() => _masterRankList.Keys.DefaultIfEmpty().Max();

    public GradeInfo? GetGradeInfo(string? gradeId) => _gradeList.Find(gradeId);

    public List<GradeInfo> GetGradeInfoList() => [.. _gradeList.Values.OrderBy(grade => grade.sequence)];

    /// <summary>
    /// Skipping stops at the given grade, so element 1 is the one after it: with A, B, C in
    /// sequence, B gives C. The last grade, an unknown one or null gives null.
    /// </summary>
    public GradeInfo? GetNextGrade(GradeInfo? grade) =>
        GetGradeInfoList().SkipWhile(other => other.gradeId != grade?.gradeId).ElementAtOrDefault(1);

    public IReadOnlyList<AreaInfo> GetAreas() => [.. _areaList.Values.OrderBy(area => area.sequence)];

    public IReadOnlyList<AreaInfo> GetAreas(AreaType[] types) => [.. GetAreas().Where(area => types.Contains(area.type))];

    public IReadOnlyList<AreaInfo> GetAreas(AreaType type, AreaEventDisplayType? displayType = null)
    {
        return [.. GetAreas([type]).Where(area => IsAskedFor(area) && area.IsChallengeable() && area.IsShowable())];

        // Event areas need a display type, so asking for EVENT without one gives an empty list.
        // For TOWER, only the area of the first tower in its challenge period passes, and none
        // does when no tower is open.
        bool IsAskedFor(AreaInfo area) => type switch
        {
            AreaType.EVENT => displayType != null && area.eventOption?.displayType == displayType,
            AreaType.TOWER => GetTowersInPeriod(TowerPeriodType.CHALLENGING).FirstOrDefault()?.areaId == area.areaId,
            _ => true,
        };
    }

    public AreaInfo? GetAreaInfo(string? id) => _areaList.Find(id);

    public StageInfo? GetStageInfo(string? id) => _stageList.Find(id);

    public List<StageInfo> GetStages(string? areaId, Difficulty difficulty)
    {
        var ids = GetAreaInfo(areaId)?.stageIds.GetValueOrDefault(difficulty);
        // Stage ids that have no stage record come back as null from GetStageInfo, and OfType
        // removes them before the sort reads their sequence.
        return [.. ids.Wrap(GetStageInfo).OfType<StageInfo>().OrderBy(stage => stage.sequence)];
    }

    public List<CampaignInfo> GetCampaignInfo(string? areaId) =>
    [
        .. _campaignIdList.Values.Where(campaign =>
            campaign.values.Any(value => !CampaignsOutsideQuests.Contains(value.type)) && campaign.CheckCondition(areaId)),
    ];

    public List<CampaignInfo> GetCampaignInfo(CampaignType type) =>
        [.. _campaignIdList.Values.Where(campaign => campaign.HasType(type) && campaign.CheckCondition())];

    public TowerInfo? GetTowerInfo(string? towerId) => _towerList.Find(towerId);

    /// <summary>
    /// An area can appear in several pairs, so the first whose tower is in its period is taken.
    /// Without a match FirstOrDefault gives a pair of nulls, which becomes an empty string.
    /// </summary>
    public string GetTowerIdByAreaId(string? areaId) =>
        _towerAreaList.FirstOrDefault(pair => pair.areaId == areaId && _towerList.Find(pair.towerId)?.IsEnablePeriod == true).towerId ?? "";

    public List<TowerInfo> GetTowersInPeriod(TowerPeriodType target) => [.. _towerList.Values.Where(tower => tower.IsTargetPeriod(target))];

    public bool ExistTowerInPeriod(TowerPeriodType target) => GetTowersInPeriod(target).Count > 0;

    public MissionInfo? GetMissionInfo(string? id) => _missionIdList.Find(id);

    /// <summary>
    /// A category without missions has no entry in the index, hence the empty list in place of
    /// null.
    /// </summary>
    public List<MissionInfo> GetMissionInfo(MissionCategory category) => _missionCategoryList.GetValueOrDefault(category) ?? [];

    public MissionEventInfo? GetMissionEventInfo(string? missionEventId) => _missionEventList.Find(missionEventId);

    public List<EndContentInfo> GetEndContents() => [.. _ecList.Values];

    public EndContentInfo? GetEndContentInfo(string? ecId) => _ecList.Find(ecId);

    public EndContentStageInfo? GetEndContentStageInfo(string? ecStageId) => _ecStageList.Find(ecStageId);

    public List<EndContentStageInfo> GetEndContentStages(string? ecId) =>
        [.. _ecStageList.Values.Where(stage => stage.ecId == ecId).OrderBy(stage => stage.sequence)];

    public EndContentMissionInfo? GetEndContentMissionInfo(string? ecMissionId) => _ecMissionList.Find(ecMissionId);

    /// <summary>
    /// Without a stage id the missions of all stages come back unsorted; sequence is applied only
    /// within one stage.
    /// </summary>
    public List<EndContentMissionInfo> GetEndContentMissions(string? ecStageId = null) => string.IsNullOrEmpty(ecStageId)
        ? [.. _ecMissionList.Values]
        : [.. _ecMissionList.Values.Where(mission => mission.ecStageId == ecStageId).OrderBy(mission => mission.sequence)];

    public EndContentStoryInfo? GetEndContentStory(string? ecStoryId) => _ecStoryList.Find(ecStoryId);

    public List<EndContentStoryInfo> GetEndContentStories() => [.. _ecStoryList.Values];
}
