using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Selling cards for luna, or for coins by the cards' sell points. The price is worked out here from the cards themselves and must be
/// the one that the player was shown; a locked card, one in a deck and an end-content card are never sold.
/// </summary>
sealed class CardSales
{
    /// <summary>The most cards that one sale takes.</summary>
    public const int MaxCards = 50;

    [ApiMethod]
    public CardSellResponseDto CardSell(Call call, CardSellRequest request)
    {
        var ids = request.user_card_ids ?? [];
        if (ids.Count is 0 or > MaxCards)
            throw ApiRefusal.Parameter($"A sale takes 1 to {MaxCards} cards, not {ids.Count}.");
        if (ids.Distinct(StringComparer.Ordinal).Count() != ids.Count)
            throw ApiRefusal.Parameter("A card is named twice in one sale.");

        var inDecks = Cards.InDecks(call);
        var masters = call.Content.Rows<CardMasterResponseData>().ToDictionary(row => row.card_id, StringComparer.Ordinal);
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
        long luna = 0, coins = 0;
        foreach (var id in ids)
        {
            var card = Cards.Owned(call, id);
            if (card.locked)
                throw new ApiRefusal("card.locked", $"The card {id} is locked.");
            if (inDecks.Contains(id))
                throw new ApiRefusal("card.in_deck", $"The card {id} is in a deck.");
            var master = masters.GetValueOrDefault(card.card_id)
                ?? throw new ApiRefusal("master_invalid", $"There is no card {card.card_id}.", 500);
            if (master.is_ec_card)
                throw new ApiRefusal("card.end_content", $"The card {id} cannot be sold.");
            if (request.is_sell_point && master.sell_point <= 0)
                throw new ApiRefusal("card.no_sell_point", $"The card {id} gives no coins.");
            luna += CardRules.SellPrice(master.rarity, card.level, settings);
            coins += master.sell_point;
        }

        var amount = request.is_sell_point ? coins : luna;
        if (amount != request.price)
            throw ApiRefusal.Parameter($"The sale is worth {amount}, not {request.price}.");
        var held = call.Player.Get<UserCardResponseDto>();
        var sold = ids.ToHashSet(StringComparer.Ordinal);
        held.cards = [.. (held.cards ?? []).Where(card => !sold.Contains(card.user_card_id))];
        var type = request.is_sell_point ? PointType.SELL_POINT : PointType.LUNA;
        if (amount > int.MaxValue)
            throw new ApiRefusal("user.point_full", $"{amount} is more than can be held.");
        var reward = new RewardDto { normal = new() { point = [new() { type = type, quantity = amount }] } };
        return new() { rewards = Grants.Grant(call, reward) };
    }
}
