using GameEnum;
using Halden;
using Network;

namespace Home;

/// <summary>Opens the exchange screen on one exchange, with its list, its kind and whether it holds limited items.</summary>
public sealed class ExchangeParameter(ExchangeInfo? exchange, List<ExchangeInfo>? exchangeList, ExchangeType exchangeType, bool? hasLimitItem)
    : IDisplayChangeParameter
{
    public ExchangeInfo? exchange { get; } = exchange;
    public List<ExchangeInfo>? exchangeList { get; } = exchangeList;
    public ExchangeType exchangeType { get; } = exchangeType;
    public bool? hasLimitItem { get; } = hasLimitItem;
}

/// <summary>Opens the banner list of the exchanges of one kind.</summary>
public sealed class ExchangeDisplayParameter : IDisplayChangeParameter
{
    public ExchangeType exchangeType;
}
