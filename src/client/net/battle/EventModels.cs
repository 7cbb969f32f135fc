using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>An event's term: it opens at <see cref="start"/>, play ends at <see cref="end"/>, it leaves the lists at <see cref="close"/>.</summary>
public sealed class EventTermInfo
{
    public EventTermInfo(TowerTermResponseData dto) => (start, end, close) = (dto.start, dto.end, dto.close);

    public ulong start { get; set; }
    public ulong end { get; set; }
    public ulong close { get; set; }
    public bool IsFinished => end < ZunaDataManager.GetTimeInfo().Now;
    public bool IsClosed => close < ZunaDataManager.GetTimeInfo().Now;
}

/// <summary>The story stages that an event asks to be played when it starts and when it ends.</summary>
public sealed class EventStoryInfo(EventListListStoryResponseData dto)
{
    public string? start => dto.start;
    public string? end => dto.end;
}

/// <summary>One event of the event list.</summary>
public sealed class EventSummaryInfo(EventListListResponseData dto)
{
    EventTermInfo? _term;
    EventStoryInfo? _story;

    public string eventId => dto.event_id;
    public string name => dto.name;
    public string areaId => dto.area_id;
    public string logoResourceId => dto.logo_resource_id;
    public bool hasNoTop => dto.has_no_top;
    public EventTermInfo term => _term ??= new EventTermInfo(dto.term);
    public EventStoryInfo story => _story ??= new EventStoryInfo(dto.story);
}

/// <summary>The events that the server lists, in its order; each question is answered at the server's present time.</summary>
public sealed class EventListInfo(EventListResponseDto? dto)
{
    readonly List<EventSummaryInfo> _list = [.. (dto?.list ?? []).Select(entry => new EventSummaryInfo(entry))];

    public EventSummaryInfo? this[string? eventId] => _list.Find(entry => entry.eventId == eventId);

    public bool Exist(string? eventId) => this[eventId] != null;

    public EventSummaryInfo? GetEventByAreaId(string? areaId) => _list.Find(entry => entry.areaId == areaId);

    public List<EventSummaryInfo> GetEventsAll() => [.. _list];

    /// <summary>The events open for play now.</summary>
    public List<EventSummaryInfo> GetEventsInTerm() =>
        [.. _list.Where(entry => ZunaDataManager.GetTimeInfo().IsTargetInside(entry.term.start, entry.term.end) && !entry.term.IsClosed)];

    public EventSummaryInfo? GetEventInTerm() => GetEventsInTerm().FirstOrDefault();

    /// <summary>The events still shown, their play over or not.</summary>
    public List<EventSummaryInfo> GetVisibleEvents() =>
        [.. _list.Where(entry => ZunaDataManager.GetTimeInfo().IsTargetInside(entry.term.start, entry.term.close))];
}

/// <summary>One exchange material of an event and how many the player holds.</summary>
public sealed class EventMaterialInfo(string exchangeMaterialId, int stock)
{
    ExchangeMaterialInfo? _exchangeMaterial;
    bool _looked;

    public string exchangeMaterialId { get; } = exchangeMaterialId;
    public int stock { get; set; } = stock;

    public ExchangeMaterialInfo? exchangeMaterial
    {
        get
        {
            if (!_looked)
                (_exchangeMaterial, _looked) = (ZunaDataManager.GetMaster().GetMaterialInfo(exchangeMaterialId), true);
            return _exchangeMaterial;
        }
    }

    public int sequence => exchangeMaterial?.sequence ?? 0;
}

/// <summary>An event's box gacha: what a draw costs and how many the player can pay for.</summary>
public sealed class EventBoxGachaInfo(EventGetBoxGachaResponseData dto)
{
    public string boxGachaGroupId { get; } = dto.box_gacha_group_id ?? "";
    public string exchangeMaterialId { get; } = dto.material?.exchange_material_id ?? "";
    public int quantity { get; } = dto.material?.quantity ?? 0;
    public int possessionCount { get; } = dto.material?.possession_count ?? 0;
    public bool isPossibleGacha => possessionCount >= quantity;
    public int GachaCount => quantity == 0 ? possessionCount : possessionCount / quantity;
}

/// <summary>Whether the player opens an event for the first time.</summary>
public sealed class EventCheckFirstAccessInfo(EventCheckFirstAccessResponseDto dto)
{
    public bool isFirstAccess => dto.is_first_access;
}

/// <summary>One event in detail: its exchange, box gacha, score and the promotion texts of the moment it was read.</summary>
public sealed class EventDataInfo
{
    readonly EventGetResponseDto? _dto;
    EventTermInfo? _term;
    List<string>? _howToPlayIds;
    List<string>? _hintsAndTipsIds;

    public EventDataInfo(EventGetResponseDto? dto)
    {
        _dto = dto;
        if (dto == null)
            return;
        exchangeList = [.. (dto.exchange_list ?? []).Select(entry => new ExchangeListInfo(entry))];
        materials = AlignMaterials(exchangeList);
        if (dto.box_gacha != null)
            boxGachaInfo = new EventBoxGachaInfo(dto.box_gacha);
        score = dto.score_reward?.score ?? 0;
        scoreRewards = [.. (dto.score_reward?.reward_list ?? []).Select(entry => new EventScoreRewardInfo(entry))];
        if (dto.promotion_texts != null)
        {
            promotionTexts = [.. dto.promotion_texts.Where(text => ZunaDataManager.GetTimeInfo().IsTargetInside(text.start, text.end))
                .Select(text => text.text)];
        }
    }

    public string eventId => _dto?.event_id ?? "";
    public EventType eventType => _dto?.event_type ?? default;
    public string name => _dto?.name ?? "";
    public string areaId => _dto?.area_id ?? "";
    public string logoId => _dto?.logo_resource_id ?? "";
    public string[] keyVisualIds => _dto?.key_visuals ?? [];
    public string? bgm => _dto?.bgm;
    public string? backgroundId => _dto?.background;
    public string? helpPath => _dto?.help_path;
    public string? eventMissionId => _dto?.mission_event_id;
    public string? boxGachaGroupId => _dto?.box_gacha?.box_gacha_group_id;
    public EventTermInfo? term => _term ??= _dto == null ? null : new EventTermInfo(_dto.term);
    public List<string> howToPlayIds => _howToPlayIds ??= [.. _dto?.how_to_ids ?? []];
    public List<string> hintsAndTipsIds => _hintsAndTipsIds ??= [.. _dto?.hints_and_tips_ids ?? []];
    public IReadOnlyList<ExchangeListInfo> exchangeList { get; } = [];
    public IReadOnlyList<EventMaterialInfo> materials { get; } = [];
    public EventBoxGachaInfo? boxGachaInfo { get; }
    public int score { get; }
    public List<EventScoreRewardInfo> scoreRewards { get; } = [];
    public List<string>? promotionTexts { get; }
    public bool enableBoxGachaInfo => !string.IsNullOrEmpty(boxGachaInfo?.boxGachaGroupId);
    public bool hasScoreRewards => scoreRewards.Count > 0;
    public bool hasEventMission => !string.IsNullOrEmpty(eventMissionId);
    public bool isExchangeable => exchangeList.Any(ExchangeableItem);

    /// <summary>An item with stock left whose every material the player holds enough of.</summary>
    public static bool ExchangeableItem(ExchangeListInfo item) =>
        item.stock != 0 && item.materials.All(material => material.stock >= material.quantity);

    /// <summary>The score still missing to the next score reward in the server's order; 0 when every one is reached.</summary>
    public int GetShortageScore() => scoreRewards.FirstOrDefault(reward => reward.requiredScore > score) is { } next ? next.requiredScore - score : 0;

    /// <summary>The distinct materials of the exchange, the last stock mentioned for each, highest sequence first.</summary>
    static IReadOnlyList<EventMaterialInfo> AlignMaterials(IEnumerable<ExchangeListInfo> items)
    {
        var byId = new Dictionary<string, EventMaterialInfo>();
        var order = new List<string>();
        foreach (var material in items.SelectMany(item => item.materials))
        {
            if (!byId.ContainsKey(material.exchangeMaterialId))
                order.Add(material.exchangeMaterialId);
            byId[material.exchangeMaterialId] = new EventMaterialInfo(material.exchangeMaterialId, material.stock);
        }
        return [.. order.Select(id => byId[id]).OrderByDescending(material => material.sequence)];
    }
}
