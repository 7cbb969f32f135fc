/*
 * Turns the server's progress reply into a tree of dictionaries: tracks by `ecId`, their stages by
 * `ecStageId`, and the missions of a stage by `ecMissionId`. The whole tree is built at
 * construction, so a new reply needs a new `EndContentProgressInfo`. The targets are not part of
 * the reply; a mission's `isProgressCleared` fetches its target from the master data.
 */
using Zuna.Api;

namespace Network;

/// <summary>The player's progress in every end content, by its id.</summary>
public sealed class EndContentProgressInfo(EcProgressResponseDto? dto)
{
    public Dictionary<string, EndContentProgressTopInfo> tops { get; } =
        (dto?.ecs).Wrap(record => new EndContentProgressTopInfo(record)).IndexBy(top => top.ecId);
}

public sealed class EndContentProgressTopInfo(EcProgressEcsResponseData data)
{
    public EcProgressEcsResponseData data { get; } = data;

    public Dictionary<string, EndContentProgressStageInfo> stages { get; } =
        data.stages.Wrap(record => new EndContentProgressStageInfo(record)).IndexBy(stage => stage.ecStageId);

    public string ecId => data.ec_id;
    public bool unlock => data.unlock;
    /// <summary>
    /// Counted anew at each read from the stages' own cleared flags, without a look at their
    /// missions: three stages with two flagged give 2.
    /// </summary>
    public int completeCount => stages.Values.Count(stage => stage.isCleared);
}

public sealed class EndContentProgressStageInfo(EcProgressEcsStagesResponseData data)
{
    public EcProgressEcsStagesResponseData data { get; } = data;

    public Dictionary<string, EndContentProgressMissionInfo> missions { get; } =
        data.missions.Wrap(record => new EndContentProgressMissionInfo(record)).IndexBy(mission => mission.ecMissionId);

    public string ecStageId => data.ec_stage_id;
    public bool isCleared => data.cleared;
    public int progress => data.progress;
    public bool unlock => data.unlock;
}

public sealed class EndContentProgressMissionInfo(EcProgressEcsStagesMissionsResponseData data)
{
    public EcProgressEcsStagesMissionsResponseData data { get; } = data;
    public string ecMissionId => data.ec_mission_id;
    /// <summary>
    /// The server's flag, which is separate from the count. `isProgressCleared` compares the count
    /// instead, and is false when the master data has no such mission, because a number never
    /// equals null.
    /// </summary>
    public bool isCleared => data.cleared;
    public int progress => data.progress;
    public bool unlock => data.unlock;

    /// <summary>Whether the count stands at its target, where the server caps it.</summary>
    public bool isProgressCleared => progress == ZunaDataManager.GetMaster().GetEndContentMissionInfo(ecMissionId)?.detail.value;
}
