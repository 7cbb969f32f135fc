/*
 * Drives the exchange counters through batched API calls on a test host and checks stock limits,
 * prices, refusals and where the rewards end up. Execute and ItemList build the call tuples that a
 * test sends together in one batch, reading the reply by call name. Line and Luna ask the server
 * again, so a test sees what was kept and not only what the exchange answered. Funds and a full
 * card box are set up beforehand by writing player state through host.InCall. The last test starts
 * no host and checks the shipped exchange rows themselves.
 */
using System.Text.Json.Nodes;
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class ExchangeTests
{
    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single ones stay JSON. The
    /// amount goes in without quotes and reaches the server as a number, zero included.
    /// </summary>
    static (string, string?, int) Execute(string exchange, string line, int amount) =>
        ("exchangeExecute", $$"""{"exchange_id":"{{exchange}}","exchange_item_id":"{{line}}","amount":{{amount}}}""", 1);

    static (string, string?, int) ItemList(string exchange) => ("exchangeGetItemList", $$"""{"exchange_id":"{{exchange}}"}""", 2);

    /// <summary>
    /// Returns the stocks in the order total, month, day, which the expected tuples below follow; a
    /// line can carry -1 for month and day, as ring-1 does.
    /// </summary>
    static (int Stock, int Monthly, int Daily) Stocks(JsonNode row) =>
        (row["stock"]!.GetValue<int>(), row["monthly_stock"]!.GetValue<int>(), row["daily_stock"]!.GetValue<int>());

    /// <summary>
    /// Searches the lists of the counters by id, not by position. First throws when the counter or
    /// the line is missing, so a lost line fails here and never comes back as null.
    /// </summary>
    static async Task<JsonNode> Line(GameClient game, string exchange, string line)
    {
        var lists = (await game.Batch(("exchangeGetCurrentItemList", null, 0)))["exchangeGetCurrentItemList"]!["event_list"]!.AsArray();
        var rows = lists.First(entry => entry!["exchange_id"]!.GetValue<string>() == exchange)!["list"]!.AsArray();
        return rows.First(row => row!["exchange_item_id"]!.GetValue<string>() == line)!;
    }

    static async Task<long> Luna(GameClient game) => (await game.Batch(("userBase", null, 0)))["userBase"]!["luna"]!.GetValue<long>();

    [Fact]
    public async Task A_line_never_goes_past_its_total_monthly_or_daily_stock_across_retries_days_and_months()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The balance is set, not added to, so the sums below do not depend on what a new player
        // starts with.
        await host.InCall(call => Base.Current(call).luna = 100_000);

        // luna-1: 5 in all, 3 a month, 1 a day, for 3000 luna; the price and the balance travel as material 0.
        var line = await Line(game, "luna", "luna-1");
        Assert.Equal((5, 3, 1), Stocks(line));
        var price = line["materials"]![0]!;
        Assert.Equal((3000, 100_000), (price["quantity"]!.GetValue<int>(), price["stock"]!.GetValue<int>()));

        // The list in the same batch already sees the exchange: (5, 3, 1) becomes (4, 2, 0). Index
        // 0 relies on luna-1 being the first line of the counter.
        var done = await game.Batch("luna-a", Execute("luna", "luna-1", 1), ItemList("luna"));
        Assert.Equal((4, 2, 0), Stocks(done["exchangeGetItemList"]!["list"]![0]!));
        // The reply was lost and the same request comes again under its key: one exchange, one price.
        await game.Batch("luna-a", Execute("luna", "luna-1", 1), ItemList("luna"));
        // 100,000 less one price of 3000; a second charge for the repeated key would leave 94,000.
        Assert.Equal(97_000, await Luna(game));
        // A new key makes this a new request. Four in all and two for the month are left, so only
        // the day's stock of 0 can refuse it.
        Assert.Equal(NetworkErrorDefine.EXCHANGE_EXCHANGE_LIMIT, (await game.TryBatch("luna-b", Execute("luna", "luna-1", 1))).Code);

        // The next game day gives the day's one again, until the month's three are gone.
        host.Clock.Advance(TimeSpan.FromDays(1));
        // Only the day's number comes back, from (4, 2, 0) to (4, 2, 1).
        Assert.Equal((4, 2, 1), Stocks(await Line(game, "luna", "luna-1")));
        await game.Batch("luna-c", Execute("luna", "luna-1", 1));
        // The days stepped through here must stay within one month on the game clock, or the
        // month's stock would refill before it is seen to run out.
        host.Clock.Advance(TimeSpan.FromDays(1));
        await game.Batch("luna-d", Execute("luna", "luna-1", 1));
        host.Clock.Advance(TimeSpan.FromDays(1));
        // Three exchanges leave 5 - 3 = 2 in all and 3 - 3 = 0 for the month, while the new day
        // gives 1 again. The refusal that follows can therefore come only from the month.
        Assert.Equal((2, 0, 1), Stocks(await Line(game, "luna", "luna-1")));
        Assert.Equal(NetworkErrorDefine.EXCHANGE_EXCHANGE_LIMIT, (await game.TryBatch("luna-e", Execute("luna", "luna-1", 1))).Code);

        // A new month gives the month's three again, but the total leaves two, and then none.
        host.Clock.Now = new DateTimeOffset(2030, 7, 1, 0, 0, 0, TimeSpan.Zero); // 7:00 on the game clock, after the day change
        // The total stays at 2 because no change of day or month refills it.
        Assert.Equal((2, 3, 1), Stocks(await Line(game, "luna", "luna-1")));
        await game.Batch("luna-f", Execute("luna", "luna-1", 1));
        host.Clock.Advance(TimeSpan.FromDays(1));
        await game.Batch("luna-g", Execute("luna", "luna-1", 1));
        host.Clock.Advance(TimeSpan.FromDays(1));
        // Two more exchanges bring the total to 0 with 3 - 2 = 1 left for the month and 1 for the
        // day, so this time the total alone refuses.
        Assert.Equal((0, 1, 1), Stocks(await Line(game, "luna", "luna-1")));
        Assert.Equal(NetworkErrorDefine.EXCHANGE_EXCHANGE_LIMIT, (await game.TryBatch("luna-h", Execute("luna", "luna-1", 1))).Code);
        // Five exchanges cost 15,000 and leave 85,000, which also shows that the retry and the
        // three refusals took nothing.
        Assert.Equal(100_000 - 5 * 3000, await Luna(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task An_exchange_charges_what_it_costs_whole_or_is_refused_and_counts_nothing()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // 45 medals pay for one ring-1 at 40 but not for two at 80, which is the first refusal
        // below.
        await host.InCall(call => call.Player.Get<Stock>().exchange_materials["ring-medal"] = 45);

        (string Code, (string, string?, int) Call)[] refused =
        [
            (ApiRefusal.Insufficient, Execute("ring", "ring-1", 2)),
            (ApiRefusal.ParameterInvalid, Execute("ring", "ring-1", 0)),
            (ApiRefusal.NotFound, Execute("ring", "ring-9", 1)),
            // More than a line's total leaves (five of it), before what it would cost is asked.
            (NetworkErrorDefine.EXCHANGE_EXCHANGE_LIMIT, Execute("ring", "ring-1", 6)),
            // More than the month leaves of a line.
            (NetworkErrorDefine.EXCHANGE_EXCHANGE_LIMIT, Execute("sale", "sale-1", 3)),
        ];
        // The call's body stands on both sides only so that a failure names the call. Six of
        // ring-1 would cost 240 against 45 held and still answer with the limit, so the stock has
        // to be checked before the funds.
        foreach (var (code, call) in refused)
            Assert.Equal((code, call.Item2), ((await game.TryBatch(null, call)).Code, call.Item2));
        // Read after all the refusals: the full stock of five and all 45 medals must still be
        // there.
        var ring = await Line(game, "ring", "ring-1");
        Assert.Equal((5, -1, -1), Stocks(ring));
        Assert.Equal((40, 45), (ring["materials"]![0]!["quantity"]!.GetValue<int>(), ring["materials"]![0]!["stock"]!.GetValue<int>()));

        // Four exchanges take 40 of the 45 medals, ten each, and bring eight items, two each.
        var done = await game.Batch(Execute("ring", "ring-2", 4), ItemList("ring"), ("itemList", null, 3));
        // The stock of a material is what the player still holds to pay with, not what is left of
        // the line.
        Assert.Equal(5, done["exchangeGetItemList"]!["list"]![0]!["materials"]![0]!["stock"]!.GetValue<int>());
        // Quantities are summed because the items may be spread over several entries.
        Assert.Equal(8, done["exchangeExecute"]!["rewards"]!["normal"]!["item"]!.AsArray().Sum(item => item!["quantity"]!.GetValue<int>()));
        Assert.Null(done["exchangeExecute"]!["rewards"]!["normal"]!["card"]);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_card_that_the_full_box_cannot_take_goes_to_the_gift_box()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await host.InCall(call =>
        {
            // The medals are exactly the price of one medals-3, so the stock of 0 read at the end
            // shows that it was paid in full.
            Grants.Grant(call, Shorthand.Reward("item arenamedal-n 100"));
            // Lowering the limit to the number of cards held fills the box without adding any; a
            // null card list counts as none.
            Base.Current(call).card_limit = call.Player.Get<UserCardResponseDto>().cards?.Length ?? 0;
        });
        // Taken before the exchange, since only the difference of one matters and not how many
        // gifts a new player has.
        var before = (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>();

        var done = (await game.Batch(Execute("medals", "medals-3", 1), ItemList("medals")))["exchangeExecute"]!;
        Assert.True(done["is_upper_limit"]!.GetValue<bool>());
        Assert.Equal(before + 1, (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>());
        // The price is taken although the card went to the gift box: 100 medals become 0.
        var medal = (await Line(game, "medals", "medals-3"))["materials"]![0]!;
        Assert.Equal(("arenamedal-n", 0), (medal["item_id"]!.GetValue<string>(), medal["stock"]!.GetValue<int>()));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_card_of_a_keeper_not_met_reports_her_and_no_dress_that_came_with_her()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await host.InCall(call => call.Player.Get<Stock>().exchange_materials["fair-token"] = 300);
        var done = (await game.Batch(Execute("lantern-fair", "fair-1", 1), ItemList("lantern-fair")))["exchangeExecute"]!;
        Assert.Equal(["air"], done["new_characters"]!.AsArray().Select(chara => chara!["character_id"]!.GetValue<string>()));
        // The list must be there and empty; a null would fail at AsArray.
        Assert.Empty(done["new_dresses"]!.AsArray());
        // The card fitted into the box, so the flag that the full box raises in the test above
        // stays down.
        Assert.False(done["is_upper_limit"]!.GetValue<bool>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public void The_shipped_counters_each_take_one_kind_of_payment_and_name_their_amounts_alike()
    {
        var content = new ContentFolder(ContentFolder.Shipped);
        var exchanges = content.Rows<ExchangeMasterResponseData>("master/exchange");
        int Count(ExchangeType type) => exchanges.Count(row => row.detail.exchange_type == type);
        Assert.Equal((1, 1), (Count(ExchangeType.LUNA), Count(ExchangeType.SELL_POINT)));
        Assert.True(Count(ExchangeType.EC) <= 1 && Count(ExchangeType.COLOSSEUM) <= 1);
        // A revival exchange cannot be paid for at a counter, so the quest areas' are events.
        Assert.Equal(0, Count(ExchangeType.REVIVAL));
        foreach (var exchange in exchanges)
        {
            foreach (var line in exchange.exchange_items ?? [])
            {
                var cost = line.consumptions!;
                // Counts the entries of each kind of payment in the order point, item, exchange
                // material; a missing array counts as 0.
                var kinds = (cost.point?.Length ?? 0, cost.item?.Length ?? 0, cost.exchange_material?.Length ?? 0);
                // The last arm takes over the material count as it is, so those counters may ask
                // for several materials but no points or items: (0, 0, 2) passes, while (1, 0, 1)
                // is expected to be (0, 0, 1) and fails.
                var expected = exchange.detail.exchange_type switch
                {
                    ExchangeType.LUNA or ExchangeType.SELL_POINT => (1, 0, 0),
                    ExchangeType.ITEM => (0, 1, 0),
                    _ => (0, 0, kinds.Item3),
                };
                Assert.Equal((line.exchange_item_id, expected), (line.exchange_item_id, kinds));
                // Needed because the last arm above would also accept (0, 0, 0), a line that costs
                // nothing.
                Assert.True(kinds != (0, 0, 0), line.exchange_item_id);
                // The amount is held three times, and a fixed reward must have the same number in
                // each; the line's id is the failure message.
                foreach (var item in line.reward?.normal?.item ?? [])
                    Assert.True(item.quantity == item.min && item.min == item.max, line.exchange_item_id);
                foreach (var key in line.reward?.normal?.key_item ?? [])
                    Assert.True(key.quantity == key.min && key.min == key.max, line.exchange_item_id);
            }
        }
    }
}
