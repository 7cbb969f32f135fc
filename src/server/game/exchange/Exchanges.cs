using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The exchange counters. A line of an exchange may be taken as often as its total stock (the master row's, negative for none), its
/// month's and its day's (server/exchange_limit) all allow, counted on the game clock by <see cref="Limits"/>; each line shows what
/// is left of each and, as its materials, what one exchange costs beside what the player holds of it (luna and coins as material
/// 0). An exchange charges its cost whole, grants the reward as often as asked, and sends cards that the full card box cannot take
/// to the gift box. Everything is counted in the batch's transaction, so a repeated cache key takes nothing twice.
/// </summary>
sealed class Exchanges
{
    const int MostAtOnce = 999;

    /// <summary>The lines of every exchange open now, in master order.</summary>
    [ApiMethod]
    public ExchangeGetCurrentItemListResponseDto ExchangeGetCurrentItemList(Call call, ExchangeGetCurrentItemListRequest request) =>
        new()
        {
            event_list = [.. Open(call).Select(exchange => new ExchangeGetCurrentItemListEventListResponseData
            {
                exchange_id = exchange.exchange_id,
                list = [.. Lines<ExchangeGetCurrentItemListEventListListResponseData, ExchangeGetCurrentItemListEventListListMaterialsResponseData>(call, exchange)],
            })],
        };

    /// <summary>The lines of one open exchange; it follows the exchange in the same batch.</summary>
    [ApiMethod]
    public ExchangeGetItemListResponseDto ExchangeGetItemList(Call call, ExchangeGetItemListRequest request) =>
        new() { list = [.. Lines<ExchangeGetItemListListResponseData, ExchangeGetItemListListMaterialsResponseData>(call, Find(call, request.exchange_id))] };

    /// <exception cref="ApiRefusal">
    /// No such open exchange or line, a revival exchange (which is never paid for here), an amount below 1, more than a stock
    /// leaves ("exchange.exchange_limit") or than the player can pay ("insufficient").
    /// </exception>
    [ApiMethod]
    public ExchangeExecuteResponseDto ExchangeExecute(Call call, ExchangeExecuteRequest request)
    {
        var exchange = Find(call, request.exchange_id);
        if (exchange.detail.exchange_type == ExchangeType.REVIVAL)
            throw new ApiRefusal(ApiRefusal.Invalid, $"The exchange {exchange.exchange_id} is not traded at a counter.");
        var line = exchange.exchange_items?.FirstOrDefault(item => item.exchange_item_id == request.exchange_item_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The exchange {exchange.exchange_id} has no line {request.exchange_item_id}.");
        if (request.amount is < 1 or > MostAtOnce)
            throw ApiRefusal.Parameter($"{request.amount} is no number of exchanges.");
        if (!Limits.TryTake(call, Key(exchange, line), request.amount, Caps(call, line)))
            throw new ApiRefusal(NetworkErrorDefine.EXCHANGE_EXCHANGE_LIMIT, $"The line {line.exchange_item_id} has fewer than {request.amount} left.");
        Charges.Charge(call, line.consumptions, request.amount);

        var player = call.Player;
        var charactersBefore = Owned(player.Get<UserCharacterResponseDto>().characters?.Select(owned => owned.character_id));
        var dressesBefore = Owned(player.Get<UserDressResponseDto>().dresses?.Select(owned => owned.dress_id));
        var reward = line.reward ?? new RewardDto();
        var cards = (reward.normal?.card ?? []).Sum(card => Math.Max(card.quantity, 1)) * request.amount;
        var held = player.Get<UserCardResponseDto>().cards?.Length ?? 0;
        var upperLimit = cards > 0 && held + cards > Base.Current(call).card_limit;
        var given = new List<RewardDto>();
        for (var i = 0; i < request.amount; i++)
        {
            if (upperLimit)
                GiftBoxes.Send(call, reward, exchange.exchange_id, "Traded at a stall while your card box was full.");
            else
                given.Add(Grants.Grant(call, reward));
        }
        return new ExchangeExecuteResponseDto
        {
            success = true,
            rewards = upperLimit ? null : Grants.Merged(given),
            consumptions = line.consumptions,
            new_characters = [.. (player.Get<UserCharacterResponseDto>().characters ?? [])
                .Where(owned => !charactersBefore.Contains(owned.character_id))
                .Select(owned => new ExchangeExecuteNewCharactersResponseData { character_id = owned.character_id })],
            // A new keeper's own clothes come with her; only a dress that the trade gives is news of its own.
            new_dresses = [.. (player.Get<UserDressResponseDto>().dresses ?? [])
                .Where(owned => !dressesBefore.Contains(owned.dress_id) && reward.normal?.dress?.Any(dress => dress.dress_id == owned.dress_id) == true)
                .Select(owned => new ExchangeExecuteNewDressesResponseData { dress_id = owned.dress_id })],
            is_upper_limit = upperLimit,
        };
    }

    /// <summary>The lines of an exchange while it is open, with what is left of each and what one trade costs; none when it is closed.</summary>
    internal static List<ExchangeGetItemListListResponseData> OpenLines(Call call, string exchangeId) =>
        Open(call).FirstOrDefault(row => row.exchange_id == exchangeId) is { } exchange
            ? [.. Lines<ExchangeGetItemListListResponseData, ExchangeGetItemListListMaterialsResponseData>(call, exchange)]
            : [];

    static IEnumerable<ExchangeMasterResponseData> Open(Call call) =>
        call.Content.Rows<ExchangeMasterResponseData>()
            .Where(row => row.detail.term is not { } term || GameDay.IsInside(call.Now, term.start, term.end));

    static ExchangeMasterResponseData Find(Call call, string exchangeId) =>
        Open(call).FirstOrDefault(row => row.exchange_id == exchangeId)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"No exchange {exchangeId} is open.");

    static string Key(ExchangeMasterResponseData exchange, ExchangeExchangeItemsResponseData line) =>
        $"exchange/{exchange.exchange_id}/{line.exchange_item_id}";

    static Cap[] Caps(Call call, ExchangeExchangeItemsResponseData line)
    {
        var limit = call.Content.Server<ExchangeLimitRow>().FirstOrDefault(row => row.exchange_item_id == line.exchange_item_id);
        return [new Cap(Period.Total, line.stock), new Cap(Period.Month, limit?.monthly_stock ?? -1), new Cap(Period.Day, limit?.daily_stock ?? -1)];
    }

    static IEnumerable<TLine> Lines<TLine, TMaterial>(Call call, ExchangeMasterResponseData exchange)
        where TLine : ExchangeItemData<TMaterial>, new()
        where TMaterial : ExchangeCostData, new()
    {
        foreach (var line in exchange.exchange_items ?? [])
        {
            var caps = Caps(call, line);
            var key = Key(exchange, line);
            yield return new TLine
            {
                exchange_item_id = line.exchange_item_id,
                stock = Limits.Left(call, key, caps[0]),
                monthly_stock = Limits.Left(call, key, caps[1]),
                daily_stock = Limits.Left(call, key, caps[2]),
                materials = [.. Materials<TMaterial>(call, line.consumptions)],
            };
        }
    }

    /// <summary>What one exchange of a line costs, each beside what the player holds of it.</summary>
    static IEnumerable<TMaterial> Materials<TMaterial>(Call call, ConsumptionDto? cost)
        where TMaterial : ExchangeCostData, new()
    {
        var player = call.Player;
        var stock = player.Get<Stock>();
        foreach (var point in cost?.point ?? [])
        {
            var balance = point.type switch
            {
                PointType.LUNA => Base.Current(call).luna,
                PointType.SUPPORT => Base.Current(call).support_point,
                _ => stock.points.GetValueOrDefault(point.type.ToString()),
            };
            yield return new TMaterial { quantity = (int)point.quantity, stock = (int)Math.Min(balance, int.MaxValue), consumption_type = "point", type = point.type.ToString() };
        }
        foreach (var item in cost?.item ?? [])
        {
            var held = player.Get<ItemStock>().items.GetValueOrDefault(item.item_id)?.quantity ?? 0;
            yield return new TMaterial { item_id = item.item_id, quantity = item.quantity, stock = held, consumption_type = "item", type = "item" };
        }
        foreach (var material in cost?.exchange_material ?? [])
        {
            yield return new TMaterial
            {
                exchange_material_id = material.exchange_material_id,
                quantity = material.quantity,
                stock = stock.exchange_materials.GetValueOrDefault(material.exchange_material_id),
                consumption_type = "exchange_material",
                type = "exchange_material",
            };
        }
    }

    static HashSet<string> Owned(IEnumerable<string>? ids) => [.. ids ?? []];
}
