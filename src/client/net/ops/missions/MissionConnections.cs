/*
 * Sends the mission requests: listing, checking for cleared missions, reporting one and taking
 * rewards. Each constructor adds its requests and ends with Execute, so creating the object is
 * enough. The two connections that change missions also fetch the list again, so that the caller
 * gets the new state along with the result.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the mission list, after a check whose notices are dropped.</summary>
public sealed class MissionListConnection : AbstractZunaApiConnection<MissionListResponseDto>
{
    public MissionListConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        // The null callback drops the reply; the check is made only for its effect on the list
        // that follows.
        AddApiMethod(MissionCheckRequest.CreateAPI(null, 0));
        AddApiMethod(MissionListRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Reads the missions that were just cleared.</summary>
public sealed class MissionCheckConnection : AbstractZunaApiConnection<MissionCheckResponseDto>
{
    public MissionCheckConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Null until the reply has arrived.
    /// </summary>
    public MissionCheckResponseDto? checkedMissionDto => _ResponseDto;
}

/// <summary>Reports a mission that is fulfilled by opening a page.</summary>
public sealed class MissionProceedConnection : AbstractZunaApiConnection<MissionProceedResponseDto>
{
    public MissionProceedConnection(string missionType, string missionId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(MissionProceedRequest.CreateAPI(missionType, missionId, dto => _ResponseDto = dto, 0));
        // The list and the check are numbered after the report, so that they show its effect. The
        // callback wraps the list at once; until then missionListInfo is null.
        AddApiMethod(MissionListRequest.CreateAPI(dto => missionListInfo = new MissionListInfo(dto), 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => checkDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// False also while there is no reply, so it means a refusal only once the connection has
    /// finished.
    /// </summary>
    public bool success => _ResponseDto?.success ?? false;
    public MissionListInfo? missionListInfo { get; private set; }
    public MissionCheckResponseDto? checkDto { get; private set; }
}

/// <summary>Takes the rewards of cleared missions.</summary>
public sealed class MissionProvideRewardsConnection : AbstractZunaApiConnection<MissionProvideRewardsResponseDto>
{
    public MissionProvideRewardsConnection(List<string> missionIds, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(MissionProvideRewardsRequest.CreateAPI(missionIds, dto => _ResponseDto = dto, 0));
        AddApiMethod(MissionListRequest.CreateAPI(dto => missionListInfo = new MissionListInfo(dto), 1));
        // The mission ids do not tell what the rewards are, so the broad set of reads is used, as
        // for opened gifts.
        SetUpdateableApi(AnyReward);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// GiftOpenListInfo has a constructor for this reply, which brings it into the same shape as
    /// opened gifts.
    /// </summary>
    public MissionProvideRewardsResponseDto? rewards => _ResponseDto;
    public MissionListInfo? missionListInfo { get; private set; }
}
