/*
 * Plays box raffles through the API: a box holds a fixed stock of prizes, each draw takes some
 * away for tokens, and the player moves on to the next box when allowed. WithBoxes starts the host
 * and player, while Get, Draw and Proceed build the calls. Tests put the tokens in the player's
 * stock first, then empty the first box with four draws of ten, so the results do not depend on
 * the order in which prizes fall. Later boxes are brought to the wanted state by writing the drawn
 * counts directly.
 */
using System.Text.Json.Nodes;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class BoxGachaTests
{
    const string Group = "vane-raffle-box";

    static (string, string?, int) Get() => ("boxgachaGet", $$"""{"box_gacha_group_id":"{{Group}}"}""", 2);

    static (string, string?, int) Draw(string box, int count) => ("boxgachaDraw", $$"""{"box_gacha_id":"{{box}}","draw_count":{{count}}}""", 1);

    static (string, string?, int) Proceed(string box) => ("boxgachaProceed", $$"""{"box_gacha_id":"{{box}}"}""", 1);

    /// <summary>
    /// The host is returned running, and the caller must dispose it; each test does so by binding
    /// it to an await using variable.
    /// </summary>
    static async Task<(TestHost, GameClient)> WithBoxes()
    {
        var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        return (host, game);
    }

    /// <summary>
    /// Counts entries over all kinds of reward, not their quantities: one entry of five items is
    /// one prize. A missing reward counts as 0, so it can be used on a gift part that is not there.
    /// </summary>
    static int Count(JsonNode? reward) =>
        reward?["normal"]?.AsObject().Sum(kind => kind.Value!.AsArray().Count) ?? 0;

    [Fact]
    public async Task A_box_gives_each_prize_as_often_as_its_stock_once_per_key_and_moves_on_only_without_specials()
    {
        var (host, game) = await WithBoxes();
        await using var _ = host;
        // At 5 tokens a draw, the 40 prizes of the first box cost 200, so funds never decide a
        // refusal in this test.
        await host.InCall(call => call.Player.Get<Stock>().exchange_materials["fair-token"] = 1000);

        // The event's detail leads to its boxes: the group, the price of one draw and what the player holds to pay it.
        var raffle = (await game.Batch(("eventGet", """{"event_id":"vane-raffle"}""", 0)))["eventGet"]!["box_gacha"]!;
        Assert.Equal((Group, "fair-token", 5, 1000), (raffle["box_gacha_group_id"]!.GetValue<string>(), raffle["material"]!["exchange_material_id"]!.GetValue<string>(),
            raffle["material"]!["quantity"]!.GetValue<int>(), raffle["material"]!["possession_count"]!.GetValue<int>()));

        var box = (await game.Batch(Get()))["boxgachaGet"]!;
        Assert.Equal(("vane-raffle-box-1", 10, 1, 3), (box["current_box_gacha_id"]!.GetValue<string>(), box["draw_limit"]!.GetValue<int>(),
            box["current_gacha_index"]!.GetValue<int>(), box["num_of_gacha"]!.GetValue<int>()));
        Assert.False(box["is_next"]!.GetValue<bool>());
        var stock = box["prize_list"]!.AsArray().Sum(line => line!["quantity"]!.GetValue<int>());
        // Forty prizes at no more than ten a call make the four draws that empty the box.
        Assert.Equal(40, stock);
        // Nothing has been drawn yet and is_next is false, so moving on is refused.
        Assert.Equal(ApiRefusal.Invalid, (await game.TryBatch(null, Proceed("vane-raffle-box-1"))).Code);

        // The reply of the first ten is lost and asked for again under its key: ten prizes, one price.
        var first = (await game.Batch("box-a", Draw("vane-raffle-box-1", 10), Get()))["boxgachaDraw"]!;
        var again = (await game.Batch("box-a", Draw("vane-raffle-box-1", 10), Get()))["boxgachaDraw"]!;
        // The whole answer is compared as text, so a fresh draw under the old key would show even
        // if it gave as many prizes.
        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        Assert.Equal(10, Count(first["rewards"]));
        var given = 10;
        var left = (await game.Batch(Get()))["boxgachaGet"]!;
        // 40 - 10 = 30; had the repeated key drawn again, 20 would remain.
        Assert.Equal(30, left["prize_list"]!.AsArray().Sum(line => line!["remaining"]!.GetValue<int>()));

        (string Code, (string, string?, int) Call)[] refused =
        [
            (ApiRefusal.ParameterInvalid, Draw("vane-raffle-box-1", 11)),
            (ApiRefusal.ParameterInvalid, Draw("vane-raffle-box-1", 0)),
            (ApiRefusal.Invalid, Draw("vane-raffle-box-2", 1)),
            (ApiRefusal.NotFound, Draw("nowhere", 1)),
        ];
        // Eleven is over the draw limit and zero draws nothing; the second box exists but is not
        // the current one, which gets another code than an id that does not exist.
        foreach (var (code, call) in refused)
            Assert.Equal((code, call.Item2), ((await game.TryBatch(null, call)).Code, call.Item2));

        JsonNode last = first;
        for (var i = 0; i < 3; i++)
        {
            last = (await game.Batch(Draw("vane-raffle-box-1", 10)))["boxgachaDraw"]!;
            // Gifts are counted as well, because a prize that the player cannot hold is answered
            // there; leaving them out could make the sum fall short of the stock.
            given += Count(last["rewards"]) + Count(last["gift"]);
        }
        Assert.Equal(stock, given);
        Assert.True(last["is_empty"]!.GetValue<bool>() && last["is_next"]!.GetValue<bool>());
        var empty = (await game.Batch(Get()))["boxgachaGet"]!;
        // Each line must have been drawn exactly as often as its quantity, which the sum of 40
        // alone would not show.
        Assert.All(empty["prize_list"]!.AsArray(), line => Assert.Equal((line!["quantity"]!.GetValue<int>(), 0), (line["draw_count"]!.GetValue<int>(), line["remaining"]!.GetValue<int>())));
        // With nothing left even a single draw asks for too much, so it gets the same code as
        // eleven from a full box.
        Assert.Equal(ApiRefusal.ParameterInvalid, (await game.TryBatch(null, Draw("vane-raffle-box-1", 1))).Code);
        // 1000 - 200 = 800: the repeated key and the refused draws cost nothing.
        Assert.Equal(1000 - 40 * 5, await Tokens(host));

        // Onwards to the second box and the third; past it the third comes again.
        await game.Batch(Proceed("vane-raffle-box-1"), Get());
        Assert.Equal("vane-raffle-box-2", (await game.Batch(Get()))["boxgachaGet"]!["current_box_gacha_id"]!.GetValue<string>());
        // Written directly, so that the second box can be left without drawing at random until its
        // specials are out. The array has a count for each prize line of the current box, five
        // here and four for the third.
        await host.InCall(call => call.Player.Get<BoxGachaStanding>().groups[Group].drawn = [1, 3, 0, 0, 0]);
        await game.Batch(Proceed("vane-raffle-box-2"));
        await host.InCall(call => call.Player.Get<BoxGachaStanding>().groups[Group].drawn = [3, 0, 0, 0]);
        await game.Batch(Proceed("vane-raffle-box-3"));
        var repeat = (await game.Batch(Get()))["boxgachaGet"]!;
        // There is no fourth box, so the index stays at 3 and is_reset tells that the box was
        // filled again.
        Assert.Equal(("vane-raffle-box-3", 3, true), (repeat["current_box_gacha_id"]!.GetValue<string>(), repeat["current_gacha_index"]!.GetValue<int>(), repeat["is_reset"]!.GetValue<bool>()));
        // The three written as drawn no longer count against the box.
        Assert.Equal(51, repeat["prize_list"]!.AsArray().Sum(line => line!["remaining"]!.GetValue<int>()));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_card_that_the_full_box_cannot_take_comes_as_a_gift_apart_from_the_rewards()
    {
        var (host, game) = await WithBoxes();
        await using var _ = host;
        await host.InCall(call =>
        {
            call.Player.Get<Stock>().exchange_materials["fair-token"] = 1000;
            // The limit is lowered to the number of cards held, so the first card drawn already
            // finds the box full.
            Base.Current(call).card_limit = call.Player.Get<UserCardResponseDto>().cards?.Length ?? 0;
        });
        var gifts = 0;
        // Four draws of ten empty the box, so its card is sure to come, whichever draw brings it.
        for (var i = 0; i < 4; i++)
        {
            var drawn = (await game.Batch(Draw("vane-raffle-box-1", 10)))["boxgachaDraw"]!;
            Assert.Null(drawn["rewards"]?["normal"]?["card"]);
            // Most draws bring no card, so a missing part at any level counts as 0.
            gifts += drawn["gift"]?["normal"]?["card"]?.AsArray().Count ?? 0;
        }
        Assert.Equal(1, gifts);

        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_drawn_special_prize_is_answered_as_its_box_lists_it_so_that_the_screen_knows_it_by_its_rank()
    {
        var (host, game) = await WithBoxes();
        await using var _ = host;
        await host.InCall(call => call.Player.Get<Stock>().exchange_materials["fair-token"] = 1000);
        // Read before any draw, so the listed rewards can be compared with what the draws answer.
        var lines = (await game.Batch(Get()))["boxgachaGet"]!["prize_list"]!.AsArray();
        var drawn = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            var answer = (await game.Batch(Draw("vane-raffle-box-1", 10)))["boxgachaDraw"]!;
            // Both parts are gathered as texts of kind and JSON, since a special prize may arrive
            // as a reward or as a gift.
            foreach (var part in new[] { answer["rewards"], answer["gift"] })
                drawn.AddRange(part?["normal"]?.AsObject().SelectMany(kind => kind.Value!.AsArray().Select(one => $"{kind.Key} {one!.ToJsonString()}")) ?? []);
        }
        // A priority above 1 picks out the special lines; the others are not compared.
        foreach (var line in lines.Where(line => line!["priority"]!.GetValue<int>() > 1))
        {
            // Single, used twice, holds a special line to one kind of reward with one entry.
            var (kind, entry) = line!["reward"]!["normal"]!.AsObject().Select(one => (one.Key, one.Value!.AsArray().Single()!.ToJsonString())).Single();
            // The drawn text must equal the listed one to the letter, as often as the line's
            // quantity, which holds because the box was emptied. The entry stands on both sides
            // only to name the prize in a failure.
            Assert.Equal((entry, line["quantity"]!.GetValue<int>()), (entry, drawn.Count(one => one == $"{kind} {entry}")));
        }
    }

    /// <summary>
    /// Reads the tokens from the player's state on the server; the value leaves the callback
    /// through a captured local, so it is returned only after the call has been awaited.
    /// </summary>
    static async Task<int> Tokens(TestHost host)
    {
        var held = 0;
        await host.InCall(call => held = call.Player.Get<Stock>().exchange_materials["fair-token"]);
        return held;
    }
}
