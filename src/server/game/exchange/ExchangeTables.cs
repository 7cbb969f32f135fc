using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// How often a line of an exchange may be taken in a game month and in a game day, beside the total that its master row names. A
/// line without a row has no period limit; a negative most is none.
/// </summary>
[ServerTable("exchange_limit")]
public sealed class ExchangeLimitRow : ICheckedRow
{
    public string exchange_item_id = "";
    public int monthly_stock = -1;
    public int daily_stock = -1;

    public string? FindFault(GameContent content) =>
        content.Rows<ExchangeMasterResponseData>().Any(row => row.exchange_items?.Any(item => item.exchange_item_id == exchange_item_id) == true)
            ? null
            : $"no exchange has the line {exchange_item_id}";
}
