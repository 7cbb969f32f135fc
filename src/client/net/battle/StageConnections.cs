using Zuna.Api;

namespace Network;

/// <summary>Reads one event's detail. An event that is over or unknown can only lead back to the title.</summary>
public sealed class EventGetConnection : AbstractZunaApiConnection<EventGetResponseDto>
{
    public const string EVENT_NOTFOUND = "event.not_found";

    public EventGetConnection(string event_id, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(EventGetRequest.CreateAPI(event_id, dto => _ResponseDto = dto, 1));
        Execute(enableCache: false, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (IsError(error) && error.Error.code == EVENT_NOTFOUND)
        {
            CreateBackTitleWindow(Localize.Get("home.quest.term_expired.title"), Localize.Get("home.quest.term_expired.message"));
            yield break;
        }
        yield return base.OnZunaError(error);
    }
}

/// <summary>Asks whether the player opens an event for the first time.</summary>
public sealed class EventCheckFirstAccessConnection : AbstractZunaApiConnection<EventCheckFirstAccessResponseDto>
{
    public EventCheckFirstAccessConnection(string event_id, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(EventCheckFirstAccessRequest.CreateAPI(event_id, dto => _ResponseDto = dto, 1));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Reads the ranking of an event stage.</summary>
public sealed class EventGetStageScoreConnection : AbstractZunaApiConnection<EventGetStageScoreResponseDto>
{
    public EventGetStageScoreConnection(string stage_id, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(EventGetStageScoreRequest.CreateAPI(stage_id, dto => _ResponseDto = dto, 1));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Reads the whole mission list, from which the event's missions are picked.</summary>
public sealed class EventMissionListConnection : AbstractZunaApiConnection<MissionListResponseDto>
{
    public EventMissionListConnection(ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(MissionListRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>A read that tells whether it is under way.</summary>
public abstract class LoadingApiConnection<T1> : AbstractZunaApiConnection<T1> where T1 : class
{
    protected LoadingApiConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
    }

    public bool isLoading { get; private set; }

    public override IEnumerator Connection(Component executer)
    {
        isLoading = true;
        yield return base.Connection(executer);
        isLoading = false;
    }
}

/// <summary>Reads the ranking of a scored stage, and of a tower floor when a tower is named.</summary>
public sealed class StagerankingGetInfoConnection : LoadingApiConnection<StagerankingGetInfoResponseDto>
{
    public StagerankingGetInfoConnection(string stage_id, string? towerId, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(StagerankingGetInfoRequest.CreateAPI(stage_id, towerId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the player's state in a tower.</summary>
public sealed class TowerGetCurrentConnection : LoadingApiConnection<TowerGetByTowerIdResponseDto>
{
    public TowerGetCurrentConnection(string towerId, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(TowerGetByTowerIdRequest.CreateAPI(towerId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads one page of a tower's ranking.</summary>
public sealed class TowerGetRankingConnection : LoadingApiConnection<TowerGetRankingResponseDto>
{
    public TowerGetRankingConnection(int offset, int limit, string towerId, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(TowerGetRankingRequest.CreateAPI(offset, limit, towerId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the ranking of a tower floor.</summary>
public sealed class TowerGetStageScoreConnection : LoadingApiConnection<TowerGetStageScoreResponseDto>
{
    public TowerGetStageScoreConnection(string stage_id, string towerId, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(TowerGetStageScoreRequest.CreateAPI(stage_id, towerId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the player's tower state and, when an event is named, that event's detail, in one batch.</summary>
public sealed class QuestTopConnection : AbstractZunaApiConnection<TowerGetByTowerIdResponseDto, EventGetResponseDto>
{
    public QuestTopConnection(string? eventId, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(TowerGetByTowerIdRequest.CreateAPI("", dto => _ResponseDto = dto, 0));
        if (!string.IsNullOrEmpty(eventId))
            AddApiMethod(EventGetRequest.CreateAPI(eventId, dto => _ResponseDto2 = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }

    public bool isLoading { get; private set; }

    public override IEnumerator Connection(Component executer)
    {
        isLoading = true;
        yield return base.Connection(executer);
        isLoading = false;
    }
}
