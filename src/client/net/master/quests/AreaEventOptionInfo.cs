using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>How an event area is presented and when it is open.</summary>
public sealed class AreaEventOptionInfo(AreaEventOptionResponseData data)
{
    public AreaEventOptionResponseData data { get; } = data;
    public AreaEventGuerrillaInfo? guerrilla { get; } = data.guerrilla is { } block ? new(block) : null;
    public bool alwaysUnlock => data.always_unlock;
    public string description => data.description;
    public AreaEventDisplayType displayType => data.display_type;
    public string eventId => data.event_id;
    public string exchangeId => data.exchange_id;
    public string logoResourceId => data.logo_resource_id;
}

/// <summary>The windows of time in which an area opens.</summary>
public sealed class AreaEventGuerrillaInfo(AreaEventOptionGuerrillaResponseData dto)
{
    public AreaEventOptionGuerrillaResponseData dto { get; } = dto;

    public List<AreaEventGuerrillaTimeInfo> terms { get; } =
        dto.terms.Wrap(term => new AreaEventGuerrillaTimeInfo(term)).FindAll(term => term.start != 0 || term.end != 0);

    /// <summary>Whether the stages count as new again in each term.</summary>
    public bool resetFirstTimeReward => dto.reset_first_time_reward;

    public AreaEventGuerrillaTimeInfo? GetCurrentTerm() => terms.Find(term => term.isInTerm);
}

public sealed class AreaEventGuerrillaTimeInfo(AreaEventOptionGuerrillaTermsResponseData dto) : TermInfo(dto);

/// <summary>A chapter of an event's story; no table carries one yet.</summary>
public interface IEventChapterInfo;

public sealed class EventChapterInfo : IEventChapterInfo;
