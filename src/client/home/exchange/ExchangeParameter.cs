using GameEnum;
using Halden;
using Network;

namespace Home;

/// <summary>
/// Opens the item list of one exchange: its record, its line-up when the opener has it (none makes the list fetch it), its kind, whether
/// a line-up item has a daily or monthly limit, and the parameter to go back with, which the opener sets afterwards.
/// </summary>
public sealed class ExchangeParameter : IDisplayChangeParameter
{
    public ExchangeParameter()
    {
    }

    public ExchangeParameter(ExchangeInfo? exchangeInfo, List<ExchangeListInfo>? exchangeListInfo, ExchangeType exchangeType, bool hasLimitItem) =>
        (ExchangeInfo, ExchangeListInfo, this.exchangeType, this.hasLimitItem) = (exchangeInfo, exchangeListInfo, exchangeType, hasLimitItem);

    public ExchangeInfo? ExchangeInfo;

    /// <summary>The exchange's current line-up with its stocks; none makes the item list fetch it.</summary>
    public List<ExchangeListInfo>? ExchangeListInfo;

    /// <summary>Handed back to the display that the item list returns to.</summary>
    public IDisplayChangeParameter? ReturnParam;

    public ExchangeType exchangeType;

    /// <summary>Whether some line-up item has a daily or monthly limit, which the list marks.</summary>
    public bool hasLimitItem;
}

/// <summary>Opens the exchange list or the exchange banners of one kind; the colosseum's goes back to the arena top page it names.</summary>
public sealed class ExchangeDisplayParameter : IDisplayChangeParameter
{
    public ExchangeType exchangeType;

    /// <summary>The arena top page to go back to; read for COLOSSEUM only, where none leads back to the exchange top.</summary>
    public ArenaTopParameter? arenaParam;
}
