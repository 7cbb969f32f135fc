/*
 * Checks the ways to refill stamina and battle points and to widen the card box, by item or by
 * quartz. Each test first brings the player into a state where the refill is allowed, by starting
 * a quest or by setting a value inside host.InCall, then sends the client's request and reads
 * gauges and balances back. Requests repeated under one key must count once, and refused ones must
 * cost nothing.
 */
using Lumivane.Protocol;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class RecoveryTests
{
    /// <summary>
    /// Starting this stage costs 8 of a new player's 50 stamina, which is where the 42 in the sums
    /// below comes from.
    /// </summary>
    const string Start = """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""";

    [Fact]
    public async Task An_item_refills_over_the_maximum_once_per_key_and_only_while_one_is_held()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(("questStart", Start, 0));
        // Exactly one is granted, so after the first use a request under a new key finds none
        // left.
        await host.InCall(call => Grants.Grant(call, Shorthand.Reward("item lamp-oil 1")));

        var used = (await game.Batch("use-1", ("itemUse", """{"item_id":"lamp-oil","quantity":1}""", 0)))["itemUse"]!;
        // One lamp-oil gives 30, and the result of 72 is not cut to the maximum of 50.
        Assert.Equal(42 + 30, used["stamina"]!["current"]!.GetValue<int>());
        // The same key is the same use: no second refill, no second item spent.
        await game.Batch("use-1", ("itemUse", """{"item_id":"lamp-oil","quantity":1}""", 0));
        Assert.Equal(72, await Stamina(game));

        (string Code, string Body)[] refused =
        [
            (ApiRefusal.Insufficient, """{"item_id":"lamp-oil","quantity":1}"""),
            (ApiRefusal.ParameterInvalid, """{"item_id":"lamp-oil","quantity":0}"""),
            (ApiRefusal.ParameterInvalid, """{"item_id":"lamp-oil-full","quantity":2}"""),
            (ApiRefusal.ParameterInvalid, """{"item_id":"glow-shard-s","quantity":1}"""),
            (ApiRefusal.ParameterInvalid, """{"item_id":"nothing","quantity":1}"""),
        ];
        // The shortage code answers a well-formed request. A quantity of 0, two of lamp-oil-full,
        // an item that is not used this way and an unknown id are refused as invalid parameters.
        foreach (var (code, body) in refused)
            Assert.Equal((code, body), ((await game.TryBatch(null, ("itemUse", body, 0))).Code, body));
        Assert.Equal(72, await Stamina(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Quartz_adds_a_full_gauge_of_stamina_over_the_maximum_for_the_shops_price_and_no_other()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Stamina is still full here, and a full gauge cannot be bought over; the quest start
        // makes room.
        Assert.Equal(ApiRefusal.Invalid, (await game.TryBatch(null, ("shopStamina", """{"price":50}""", 0))).Code);
        await game.Batch(("questStart", Start, 0));
        // The client sends the price it was shown, and it has to equal the shop's 50.
        Assert.Equal(ApiRefusal.ParameterInvalid, (await game.TryBatch(null, ("shopStamina", """{"price":1}""", 0))).Code);

        var filled = (await game.Batch("fill-1", ("shopStamina", """{"price":50}""", 0), ("userQuartz", null, 1)));
        // The whole maximum of 50 is added to the 42 left, giving 92, rather than the gauge being
        // topped up to 50.
        Assert.Equal(42 + 50, filled["shopStamina"]!["stamina"]!["current"]!.GetValue<int>());
        // Earned and paid are summed because the total is what matters here: 100 - 50 = 50.
        Assert.Equal(50, filled["userQuartz"]!["earned"]!.GetValue<int>() + filled["userQuartz"]!["paid"]!.GetValue<int>());
        // A lost reply sent again under its key refills and pays once.
        await game.Batch("fill-1", ("shopStamina", """{"price":50}""", 0));
        Assert.Equal(92, await Stamina(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Quartz_fills_the_battle_points_to_their_maximum_only()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        Assert.Equal(ApiRefusal.Invalid, (await game.TryBatch(null, ("shopBp", """{"price":30}""", 0))).Code);
        // Set directly, as a full gauge is refused just above.
        await host.InCall(call => Base.Current(call).bp.current = 1);
        Assert.Equal(ApiRefusal.ParameterInvalid, (await game.TryBatch(null, ("shopBp", """{"price":50}""", 0))).Code);

        var filled = (await game.Batch(("shopBp", """{"price":30}""", 0), ("userQuartz", null, 1)));
        // Unlike stamina, the points stop at their maximum: 5, not 1 + 5.
        Assert.Equal(5, filled["shopBp"]!["bp"]!["current"]!.GetValue<int>());
        // 100 - 30 = 70, so the two refused tries took nothing.
        Assert.Equal(70, filled["userQuartz"]!["earned"]!.GetValue<int>() + filled["userQuartz"]!["paid"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Card_slots_grow_by_the_shops_step_up_to_the_boxs_ceiling_and_no_further()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Price and amount must both match the shop's step; the loop below gets one of them wrong
        // at a time.
        const string Step = """{"price":20,"amount":10}""";
        foreach (var body in new[] { """{"price":19,"amount":10}""", """{"price":20,"amount":50}""" })
            Assert.Equal(ApiRefusal.ParameterInvalid, (await game.TryBatch(null, ("shopExpandCard", body, 0))).Code);

        var grown = await game.Batch("slot-1", ("shopExpandCard", Step, 0));
        Assert.Equal(210, grown["shopExpandCard"]!["card_limit"]!.GetValue<int>());
        await game.Batch("slot-1", ("shopExpandCard", Step, 0));
        // The box began at 200, so a second step under the same key would have shown 220.
        Assert.Equal(210, await CardLimit(game));

        // Placed 5 below the ceiling so that a step of 10 would overshoot: the box stops at 500,
        // and the step after that is refused with a code of its own.
        await host.InCall(call => Base.Current(call).card_limit = 495);
        Assert.Equal(500, (await game.Batch(("shopExpandCard", Step, 0)))["shopExpandCard"]!["card_limit"]!.GetValue<int>());
        Assert.Equal("shop.card_box_limit", (await game.TryBatch(null, ("shopExpandCard", Step, 0))).Code);
        var cards = await game.Batch(("userCard", null, 0), ("userQuartz", null, 1));
        Assert.Equal(500, cards["userCard"]!["limit"]!.GetValue<int>());
        // Two steps were paid, 100 - 2 * 20 = 60. The step cut short at the ceiling costs the full
        // 20, while the repeat and the refusals cost nothing.
        Assert.Equal(60, cards["userQuartz"]!["earned"]!.GetValue<int>() + cards["userQuartz"]!["paid"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }

    static async Task<int> CardLimit(GameClient game) =>
        (await game.Batch(("userBase", null, 0)))["userBase"]!["card_limit"]!.GetValue<int>();

    /// <summary>
    /// Asks for the base record anew instead of trusting the reply of the refill, so a repeated
    /// request that did refill twice would show.
    /// </summary>
    static async Task<int> Stamina(GameClient game) =>
        (await game.Batch(("userBase", null, 0)))["userBase"]!["stamina"]!["current"]!.GetValue<int>();
}
