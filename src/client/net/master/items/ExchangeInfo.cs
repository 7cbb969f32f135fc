using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A counter at which things are traded. What is left in stock comes from the server's exchange list.</summary>
public sealed class ExchangeInfo(ExchangeMasterResponseData data)
{
    public ExchangeMasterResponseData data { get; } = data;
    public ExchangeDetailInfo detail { get; } = new(data.detail);
    public IReadOnlyList<ExchangeItemsInfo> exchangeItems { get; } = data.exchange_items.Wrap(item => new ExchangeItemsInfo(item));
    public string exchangeId => data.exchange_id;
    public string background => data.background;
    public int sequence => data.sequence;
}

public sealed class ExchangeDetailInfo(ExchangeDetailResponseData data)
{
    /// <summary>The detail of a row without one: a luna exchange, shown, with a term of 0 and 0.</summary>
    public ExchangeDetailInfo() : this(new ExchangeDetailResponseData())
    {
    }

    public ExchangeTermInfo term { get; } = new(data.term);
    public ExchangeType exchangeType => data.exchange_type;
    public bool isHidden => data.is_hidden;
}

public sealed class ExchangeTermInfo(CommonTermResponseData? data = null) : TermInfo(data);

public sealed class ExchangeItemsInfo(ExchangeExchangeItemsResponseData data)
{
    public ExchangeExchangeItemsResponseData data { get; } = data;
    public string exchangeItemId => data.exchange_item_id;
    public int stock => data.stock;
    public RewardDto? reward => data.reward;
    public ConsumptionDto? consumptions => data.consumptions;
}

/// <summary>A currency of the exchanges.</summary>
public sealed class ExchangeMaterialInfo(ExchangeMaterialMasterResponseData data)
{
    public ExchangeMaterialMasterResponseData data { get; } = data;
    public string exchangeMaterialId => data.exchange_material_id;
    public string name => data.name;
    public string description => data.description;
    public int sequence => data.sequence;
}
