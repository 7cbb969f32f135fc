/*
 * Models the master data of the end-game tracks: a track, its stages, the missions of a stage and
 * the stories. They refer to one another by id alone, through `ecId` and `ecStageId`, so going
 * from a stage to its missions takes a lookup in the master data, as `IsOnlyStory` does. A stage's
 * term and a mission's detail are wrapped once at construction, while the plain properties read
 * the kept record.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The end-game track of one character.</summary>
public sealed class EndContentInfo(EcMasterResponseData data)
{
    public EcMasterResponseData data { get; } = data;
    public string id => data.ec_id;
    public string name => data.name;
    public string characterId => data.character_id;
    public int sequence => data.sequence;
    public ConsumptionDto? consumptions => data.consumptions;
    public RewardDto? rewards => data.rewards;

    /// <summary>The card that unlocking it gives.</summary>
    public string? ecCardId => rewards?.normal?.card?.FirstOrDefault()?.card_id;
}

/// <summary>One sheet of missions of an end content.</summary>
public sealed class EndContentStageInfo(EcStageMasterResponseData data)
{
    public EcStageMasterResponseData data { get; } = data;
    public EndContentStageTermInfo term { get; } = new(data.term);
    public string ecStageId => data.ec_stage_id;
    public string ecId => data.ec_id;
    public string name => data.name;
    public string description => data.description;
    public int sequence => data.sequence;
    public string bannerId => data.resource_id;

    public bool CheckTermCondition() => term.isInTerm;

    /// <summary>
    /// The list pattern matches exactly one mission whose category is STORY. A stage with no
    /// missions, or with a story beside another mission, gives false.
    /// </summary>
    public bool IsOnlyStory() => ZunaDataManager.GetMaster().GetEndContentMissions(ecStageId) is [{ category: EcMissionCategory.STORY }];
}

/// <summary>
/// The record may be left out; null then goes to `TermInfo` as it is.
/// </summary>
public sealed class EndContentStageTermInfo(EcStageTermResponseData? data = null) : TermInfo(data);

/// <summary>A task within an end-content stage.</summary>
public sealed class EndContentMissionInfo(EcMissionMasterResponseData data)
{
    public EcMissionMasterResponseData data { get; } = data;
    public EndContentMissionDetailInfo detail { get; } = new(data.detail);
    public string ecMissionId => data.ec_mission_id;
    public string ecStageId => data.ec_stage_id;
    public string name => data.name;
    public string description => data.description;
    public int sequence => data.sequence;
    public bool isComplete => data.is_complete;
    public string background => data.background;
    public RewardDto? rewards => data.rewards;
    public ConditionDto? conditions => data.conditions;
    /// <summary>
    /// Read from the raw detail record, since `EndContentMissionDetailInfo` does not expose the
    /// category.
    /// </summary>
    public EcMissionCategory category => data.detail.category;
}

/// <summary>
/// Says what a mission counts and how far. `value` lifts the recorded count to at least 1, so 0
/// becomes 1 and 5 stays 5; a mission recorded with 0 therefore does not match a progress of 0 in
/// `isProgressCleared`.
/// </summary>
public sealed class EndContentMissionDetailInfo(EcMissionDetailResponseData data)
{
    public EcMissionDetailResponseData data { get; } = data;
    public string targetId => data.target_id;
    public string subTargetId => data.sub_target_id;

    /// <summary>The count to reach, never below 1.</summary>
    public int value => Math.Max(1, data.value);
}

/// <summary>An episode that an end content unlocks.</summary>
public sealed class EndContentStoryInfo(EcStoryMasterResponseData data)
{
    public EcStoryMasterResponseData data { get; } = data;
    public string ecStoryId => data.ec_story_id;
    public string ecId => data.ec_id;
    public string title => data.title;
    public string description => data.description;
    public int sequence => data.sequence;
    public bool isForcedStory => data.is_forced_story;
    public string storyDataId => data.story_data_id;
    public bool vr => data.vr;
    public string background => data.background;
    /// <summary>
    /// Filled from `first_time_reward`, although the property shares its name with the `rewards` of
    /// the other models.
    /// </summary>
    public RewardDto? rewards => data.first_time_reward;
}
