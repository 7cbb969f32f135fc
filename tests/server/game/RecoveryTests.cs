/*
 * Checks the two ways to refill stamina, by item and by quartz, with batches sent to a fresh
 * server. Each test first plays Start, because the refills are measured from the stamina that the
 * quest leaves. Batch sends the calls that should succeed, and TryBatch those whose refusal code
 * is compared.
 */
using Lumivane.Protocol;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class RecoveryTests
{
    const string Start = """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""";

    [Fact]
    public async Task An_item_refills_over_the_maximum_once_per_key_and_only_while_one_is_held()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(("questStart", Start, 0));
        // Only one is granted, so that a later use under another key must fail as Insufficient.
        await host.InCall(call => Grants.Grant(call, Shorthand.Reward("item lamp-oil 1")));

        var used = (await game.Batch("use-1", ("itemUse", """{"item_id":"lamp-oil","quantity":1}""", 0)))["itemUse"]!;
        // The quest leaves 42 and the item adds 30, which makes 72, above the 50 that a quartz
        // fill reaches.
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
        // The body stands on both sides of the comparison only so that a failure shows which case
        // it was.
        foreach (var (code, body) in refused)
            Assert.Equal((code, body), ((await game.TryBatch(null, ("itemUse", body, 0))).Code, body));
        Assert.Equal(72, await Stamina(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Quartz_fills_the_stamina_for_the_shops_price_and_no_other()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(("questStart", Start, 0));
        Assert.Equal(ApiRefusal.ParameterInvalid, (await game.TryBatch(null, ("shopStamina", """{"price":1}""", 0))).Code);

        // userQuartz comes second in the batch, so it shows the balance after the price was taken.
        var filled = (await game.Batch("fill-1", ("shopStamina", """{"price":50}""", 0), ("userQuartz", null, 1)));
        Assert.Equal(50, filled["shopStamina"]!["stamina"]!["current"]!.GetValue<int>());
        Assert.Equal(50, filled["userQuartz"]!["earned"]!.GetValue<int>() + filled["userQuartz"]!["paid"]!.GetValue<int>());
        // The 50 quartz left pay for this second fill, though the stamina is already full; the
        // third then finds nothing to pay with.
        await game.Batch(("shopStamina", """{"price":50}""", 0));
        Assert.Equal(ApiRefusal.Insufficient, (await game.TryBatch(null, ("shopStamina", """{"price":50}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    static async Task<int> Stamina(GameClient game) =>
        (await game.Batch(("userBase", null, 0)))["userBase"]!["stamina"]!["current"]!.GetValue<int>();
}
