/*
 * Models the master data of missions and of the events that group them. A mission names its event
 * through `missionEventId`, which is matched against the event's own `missionEventId`; neither
 * object holds the other. Details, terms and messages are wrapped at construction, and the rest is
 * read from the kept record.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A task with a reward.</summary>
public sealed class MissionInfo(MissionMasterResponseData dto)
{
    public MissionMasterResponseData dto { get; } = dto;
    public MissionDetailInfo detail { get; } = new(dto.detail);
    public string id => dto.mission_id;
    public MissionCategory category => dto.category;
    public string name => dto.name;
    public string description => dto.description;
    public bool isSecret => dto.is_secret;
    public RewardDto? rewards => dto.rewards;
    public ConditionDto? conditions => dto.conditions;
    public MissionResourceResponseData? resource => dto.resource;
    public string missionEventId => dto.mission_event_id;
}

/// <summary>
/// What a mission counts. `value` is handed on unchanged, so a recorded 0 stays 0, unlike in
/// `EndContentMissionDetailInfo`, which raises it to 1.
/// </summary>
public sealed class MissionDetailInfo(MissionDetailResponseData dto)
{
    public MissionDetailResponseData dto { get; } = dto;
    /// <summary>
    /// The record carries the type as text, so it is parsed here once; the mission's category needs
    /// no such step.
    /// </summary>
    public MissionType missionType { get; } = GameEnumExtend.Parse<MissionType>(dto.mission_type);
    public string targetId => dto.target_id;
    public string subTargetId => dto.sub_target_id;
    public int value => dto.value;
    public int targetNum => dto.target_num;
    public string message => dto.message;
    public string url => dto.url;
}

/// <summary>A group of missions with a term and a reward of its own.</summary>
public sealed class MissionEventInfo(MissionEventMasterResponseData dto)
{
    public MissionEventMasterResponseData dto { get; } = dto;
    public MissionEventTermInfo term { get; } = new(dto.term);
    public MissionEventMessageInfo message { get; } = new(dto.message);
    public string resourceId => dto.resource_id;
    public string iconId => dto.icon;
    public string missionEventId => dto.mission_event_id;
    public RewardDto? rewards => dto.rewards;
    public string name => dto.name;
    public string unlockMissionEventid => dto.unlock_mission_event_id;
}

/// <summary>
/// Accepts a missing record too, and passes the null on to `TermInfo`.
/// </summary>
public sealed class MissionEventTermInfo(MissionEventTermResponseData? dto = null) : TermInfo(dto);

/// <summary>
/// Only carries the two texts. It does not look at the event's term, so the caller has to pick the
/// one to show.
/// </summary>
public sealed class MissionEventMessageInfo(MissionEventMessageResponseData dto)
{
    public MissionEventMessageResponseData dto { get; } = dto;
    public string before => dto.before;
    public string after => dto.after;
}
