/*
 * Runs card sales against a test host and checks that the server settles the price: the client
 * sends the card ids with the price it was shown, and the sale goes through only when both hold.
 * The tests add cards straight into the player's holdings, send the request that Sell builds, and
 * read the rewards from the reply. In the first test the refused sales come before the accepted
 * one, so that its exact balances also show that they changed nothing.
 */
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class CardSaleTests
{
    /// <summary>
    /// The ids are put between quotes without escaping, so they must hold no quote or backslash.
    /// With no ids the array is empty, which is one of the refused cases.
    /// </summary>
    static (string, string?, int) Sell(bool coins, int price, params string[] ids) =>
        ("cardSell", $$"""{"user_card_ids":[{{string.Join(",", ids.Select(id => $"\"{id}\""))}}],"price":{{price}},"is_sell_point":{{(coins ? "true" : "false")}}}""", 0);

    [Fact]
    public async Task The_server_prices_the_sale_itself_and_refuses_locked_deck_unknown_and_repeated_cards_whole()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        string spare = "", locked = "";
        await host.InCall(call =>
        {
            spare = Holdings.AddCard(call.Player, call.Content, "miy-1", call.Now).user_card_id;
            var other = Holdings.AddCard(call.Player, call.Content, "sio-1", call.Now);
            other.level = 10;
            other.locked = true;
            locked = other.user_card_id;
        });
        // Luna is read before the refusals, so the exact sum after the accepted sale also shows
        // that none of them paid out.
        var before = await game.Batch(("userBase", null, 0), ("userDeck", null, 0));
        var luna = before["userBase"]!["luna"]!.GetValue<int>();
        var inDeck = before["userDeck"]!["deck"]!["DECK1"]!["cards"]![0]!["main"]!["user_card_id"]!.GetValue<string>();

        // The sellable spare stands first in the pairs, so a sale that removed cards one by one
        // before meeting the bad id would lose it and fail the check below.
        foreach (var (ids, code) in new[]
        {
            (new[] { spare, locked }, "card.locked"),
            (new[] { spare, inDeck }, "card.in_deck"),
            (new[] { spare, "nobody" }, "card.not_found"),
            (new[] { spare, spare }, ApiRefusal.ParameterInvalid),
            (Array.Empty<string>(), ApiRefusal.ParameterInvalid),
        })
            Assert.Equal(code, (await game.TryBatch(null, Sell(false, 10000, ids))).Code);

        // A price other than the one the player was shown is refused too.
        Assert.Equal(ApiRefusal.ParameterInvalid, (await game.TryBatch(null, Sell(false, 1, spare))).Code);

        // Nothing of a refused sale happened: the spare card is still there.
        var cards = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]!.AsArray();
        Assert.Contains(cards, card => card!["user_card_id"]!.GetValue<string>() == spare);

        // A rarity-3 card of level 1 is worth 10000.
        var sold = await game.Batch(Sell(false, 10000, spare), ("userBase", null, 1), ("userCard", null, 1));
        Assert.Equal(10000, sold["cardSell"]!["rewards"]!["normal"]!["point"]![0]!["quantity"]!.GetValue<float>());
        Assert.Equal(luna + 10000, sold["userBase"]!["luna"]!.GetValue<int>());
        Assert.DoesNotContain(sold["userCard"]!["cards"]!.AsArray(), card => card!["user_card_id"]!.GetValue<string>() == spare);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Coins_are_the_sum_of_sell_points_and_a_level_raises_the_luna_price()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        string a = "", b = "";
        await host.InCall(call =>
        {
            a = Holdings.AddCard(call.Player, call.Content, "miy-1", call.Now).user_card_id;
            var levelled = Holdings.AddCard(call.Player, call.Content, "sak-1", call.Now);
            levelled.level = 10;
            b = levelled.user_card_id;
        });
        var coins = await game.Batch(Sell(true, 10, a));
        Assert.Equal((int)GameEnum.PointType.SELL_POINT, coins["cardSell"]!["rewards"]!["normal"]!["point"]![0]!["type"]!.GetValue<int>());
        Assert.Equal(10, coins["cardSell"]!["rewards"]!["normal"]!["point"]![0]!["quantity"]!.GetValue<float>());
        // Level 10 is nine levels above the first, at 45 luna each: 10000 + 45 * 9 = 10405.
        var luna = await game.Batch(Sell(false, 10000 + 45 * 9, b));
        Assert.Equal(10000 + 45 * 9, luna["cardSell"]!["rewards"]!["normal"]!["point"]![0]!["quantity"]!.GetValue<float>());
    }
}
