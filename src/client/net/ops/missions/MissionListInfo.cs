using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The player's missions by category, and the mission events. Of two lists of one category the first counts.</summary>
public sealed class MissionListInfo
{
    public MissionListInfo(MissionListResponseDto? dto)
    {
        foreach (var group in dto?.missions ?? [])
        {
            var category = GameEnumExtend.Parse<MissionCategory>(group.category);
            if (category == MissionCategory.EVENT)
                missionEvents.AddRange(group.event_list.Select(entry => new MissionListEventInfo(entry)));
            else
                missions.TryAdd(category, group.list.Wrap(entry => new MissionListDetailInfo(entry)));
        }
    }

    public Dictionary<MissionCategory, List<MissionListDetailInfo>> missions { get; } = [];
    public List<MissionListEventInfo> missionEvents { get; } = [];

    IEnumerable<MissionListDetailInfo> OutsideEvents => missions.Values.SelectMany(list => list);

    /// <summary>Event missions are not searched.</summary>
    public MissionListDetailInfo? GetMission(MissionType type) =>
        OutsideEvents.FirstOrDefault(entry => entry.mission?.detail.missionType == type);

    /// <summary>The entry whose master row has this id; event missions are not searched.</summary>
    public MissionListDetailInfo? GetMission(string? missionId) => OutsideEvents.FirstOrDefault(entry => entry.mission?.id == missionId);

    public List<MissionListDetailInfo> GetMissions(MissionCategory category) => [.. missions.GetValueOrDefault(category) ?? []];

    public List<MissionListEventInfo> GetEvents() => [.. missionEvents];

    public MissionListEventInfo? GetEvent(string? eventId) => missionEvents.Find(entry => entry.missionEventId == eventId);
}

/// <summary>A time-limited set of missions.</summary>
public sealed class MissionListEventInfo(MissionListMissionsEventListResponseData dto)
{
    public List<MissionListDetailInfo> list { get; } = dto.list.Wrap(entry => new MissionListDetailInfo(entry));
    public string missionEventId => dto.mission_event_id;
    public bool locked => dto.locked;
    public bool allReceived => dto.all_received;
    public bool hasClearedMission => list.Exists(entry => entry.status == MissionStatus.cleared);
    public MissionEventInfo? masterInfo => ZunaDataManager.GetMaster().GetMissionEventInfo(missionEventId);

    /// <summary>The total leaves out the missions that are met by completing the others.</summary>
    public (int Received, int Total) progress => (
        list.Count(entry => entry.status == MissionStatus.received),
        list.Count(entry => entry.mission?.detail.missionType != MissionType.complete));

    /// <summary>The entry whose master row has this id.</summary>
    public MissionListDetailInfo? GetMission(string? missionId) => list.Find(entry => entry.mission?.id == missionId);
}

/// <summary>How far one mission has come.</summary>
public sealed class MissionListDetailInfo(MissionProgressData dto)
{
    public string id => dto.mission_id;
    public bool isDaily => dto.is_daily;
    public int progress { get; private set; } = dto.progress;
    public bool isComplete { get; private set; } = dto.is_complete;
    public MissionStatus status { get; private set; } = GameEnumExtend.Parse<MissionStatus>(dto.status);
    public MissionInfo? mission => ZunaDataManager.GetMaster().GetMissionInfo(id);
    public bool progressComplete => progress >= mission?.detail.value;

    /// <summary>Advances the mission by one on this side only; true when that has cleared it.</summary>
    public bool Proceed() => Proceed(1);

    /// <summary>Advances the mission on this side only; true when that has cleared it.</summary>
    public bool Proceed(int progress)
    {
        if (isComplete || mission?.detail.value is not { } target)
            return false;
        this.progress = Math.Min(this.progress + progress, target);
        if (this.progress != target)
            return false;
        isComplete = true;
        status = MissionStatus.cleared;
        return true;
    }
}
