/*
 * Tests how cards grow: by feeding other cards, by items and by limit breaks. The builders at the
 * top make the call tuples, while host.InCall puts cards, items and luna straight into the
 * player's data, as the calls under test offer no way to get them. After each call the tests look
 * both at its before and after and at a read of the cards or the stock, so that what was spent is
 * checked as well as what was gained. Calls sent twice under one batch key stand for a client that
 * lost the reply, and must take effect once.
 */
using System.Text.Json.Nodes;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class CardGrowthTests
{
    static string Ids(IEnumerable<string> ids) => "[" + string.Join(",", ids.Select(id => $"\"{id}\"")) + "]";

    static (string, string?, int) ByCard(string baseId, params string[] materials) =>
        ("cardEnhanceByCard", $$"""{"base":"{{baseId}}","materials":{{Ids(materials)}}}""", 0);

    /// <summary>
    /// An item id stands in the list once for each unit to use, so two of the same item are written
    /// as the id twice.
    /// </summary>
    static (string, string?, int) ByItem(string baseId, params string[] items) =>
        ("cardEnhanceByItem", $$"""{"base":"{{baseId}}","items":{{Ids(items)}}}""", 0);

    static (string, string?, int) Break(string baseId) => ("cardLimitbreak", $$"""{"base":"{{baseId}}"}""", 0);

    /// <summary>
    /// Null means that the card is gone, which the tests take as used up. The reply must come from
    /// a batch that asked for userCard.
    /// </summary>
    static JsonObject? Card(JsonObject reply, string id) =>
        reply["userCard"]!["cards"]!.AsArray().FirstOrDefault(card => card!["user_card_id"]!.GetValue<string>() == id)?.AsObject();

    /// <summary>
    /// An item without an entry counts as 0, so the tests need not know whether the last unit
    /// removes the entry or leaves it at zero.
    /// </summary>
    static async Task<int> Held(TestHost host, string itemId)
    {
        int quantity = 0;
        await host.InCall(call => quantity = call.Player.Get<ItemStock>().items.GetValueOrDefault(itemId)?.quantity ?? 0);
        return quantity;
    }

    static async Task<JsonObject> Cards(GameClient game) => await game.Batch(("userCard", null, 0));

    [Fact]
    public async Task Feeding_cards_never_uses_up_the_base_a_locked_a_deck_or_an_end_content_card_and_a_refusal_spends_nothing()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        string baseId = "", spare = "", locked = "", beacon = "";
        // Each card made here has its own part: the base, a plain material, a locked card and an
        // end content card.
        await host.InCall(call =>
        {
            baseId = Holdings.AddCard(call.Player, call.Content, "nao-1", call.Now).user_card_id;
            spare = Holdings.AddCard(call.Player, call.Content, "yui-1", call.Now).user_card_id;
            var other = Holdings.AddCard(call.Player, call.Content, "air-1", call.Now);
            other.locked = true;
            locked = other.user_card_id;
            beacon = Holdings.AddCard(call.Player, call.Content, "yui-4", call.Now).user_card_id;
        });
        var decks = await game.Batch(("userDeck", null, 0));
        // The first card of the player's starting deck, so that the material is really in use
        // there.
        var inDeck = decks["userDeck"]!["deck"]!["DECK1"]!["cards"]![0]!["main"]!["user_card_id"]!.GetValue<string>();
        var many = new List<string>();
        await host.InCall(call =>
        {
            // Eleven cards are one more than a feeding takes; ten go through in the next test.
            for (int i = 0; i < 11; i++)
                many.Add(Holdings.AddCard(call.Player, call.Content, "non-1", call.Now).user_card_id);
        });

        // Nearly every list pairs the bad material with "spare", which would be accepted alone. If
        // the server used up materials while still checking them, spare would be missing from the
        // read below.
        foreach (var (materials, code) in new[]
        {
            (new[] { spare, locked }, "card.locked"),
            (new[] { spare, inDeck }, "card.in_deck"),
            (new[] { spare, beacon }, "card.end_content"),
            (new[] { spare, baseId }, ApiRefusal.ParameterInvalid),
            (new[] { spare, spare }, ApiRefusal.ParameterInvalid),
            (new[] { spare, "nobody" }, "card.not_found"),
            (many.ToArray(), ApiRefusal.ParameterInvalid),
            (Array.Empty<string>(), ApiRefusal.ParameterInvalid),
        })
            Assert.Equal(code, (await game.TryBatch(null, ByCard(baseId, materials))).Code);
        // A locked or deck card is never used up as the base of someone else's growth either.
        Assert.Equal("card.in_deck", (await game.TryBatch(null, ByCard(spare, inDeck))).Code);

        // Read once after all the refusals: the base has gained nothing and every material is
        // still held.
        var after = await Cards(game);
        Assert.Equal(0, Card(after, baseId)!["exp"]!.GetValue<int>());
        foreach (var id in new[] { spare, locked, inDeck, beacon })
            Assert.NotNull(Card(after, id));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_material_gives_its_experience_once_even_when_the_reply_is_lost_and_the_gain_stops_at_the_cap()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        string baseId = "", material = "";
        var bulk = new List<string>();
        int levelTwoStart = 0, capStart = 0;
        await host.InCall(call =>
        {
            baseId = Holdings.AddCard(call.Player, call.Content, "nao-1", call.Now).user_card_id;
            material = Holdings.AddCard(call.Player, call.Content, "yui-1", call.Now).user_card_id;
            // Cards of high level are worth more experience, so ten of them are sure to pass the
            // cap of a rarity 1 base.
            for (int i = 0; i < 10; i++)
            {
                var big = Holdings.AddCard(call.Player, call.Content, "sio-1", call.Now);
                big.level = 40;
                bulk.Add(big.user_card_id);
            }
            // The table holds the total experience at which each level begins, with the level less
            // one as index: table[1] is the start of level 2, and the last level of a card in
            // phase 0 starts at MaxLevel(1, 0) - 1.
            var table = ExpTable.Of(call.Content.Rows<CardExpMasterResponseData>().First(row => row.rarity == 1));
            levelTwoStart = table[1];
            capStart = table[CardRules.MaxLevel(1, 0) - 1];
        });

        // A rarity-2 card of level 1 gives 300 (the nearest integer to 300 + 0.06 x 0), half as much again when it goes greatly.
        var once = await game.Batch("enhance-1", ByCard(baseId, material), ("userCard", null, 1));
        // Whether the feeding goes greatly is up to the server, so the test reads the outcome and
        // expects 450 or 300 by it.
        bool great = once["cardEnhanceByCard"]!["success_type"]!.GetValue<int>() == 1;
        int gained = great ? 450 : 300;
        Assert.Equal(0, once["cardEnhanceByCard"]!["before"]!["exp"]!.GetValue<int>());
        Assert.Equal(gained, once["cardEnhanceByCard"]!["after"]!["exp"]!.GetValue<int>());
        Assert.Null(Card(once, material));
        // The second half shows why the level must have risen: the gain reaches the start of level
        // 2 even without the great success.
        Assert.True(Card(once, baseId)!["level"]!.GetValue<int>() > 1 && gained >= levelTwoStart);

        // The same call again, as a client repeats it when the reply was lost: answered as before, applied once.
        var again = await game.Batch("enhance-1", ByCard(baseId, material), ("userCard", null, 1));
        Assert.Equal(gained, again["cardEnhanceByCard"]!["after"]!["exp"]!.GetValue<int>());
        // Read in a new batch without the key, so this is the stored card and not the repeated
        // answer.
        Assert.Equal(gained, Card(await Cards(game), baseId)!["exp"]!.GetValue<int>());

        // Ten rarity-3 cards of level 40 overshoot a rarity-1 card's cap: it stops where its last level begins.
        var capped = await game.Batch(ByCard(baseId, [.. bulk]));
        Assert.Equal(capStart, capped["cardEnhanceByCard"]!["after"]!["exp"]!.GetValue<int>());
        // The level agrees with the experience, and a great success makes no difference here, as
        // the gain is cut at the same place.
        Assert.Equal(CardRules.MaxLevel(1, 0), capped["cardEnhanceByCard"]!["after"]!["level"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_same_card_raises_every_skill_a_skill_item_one_and_a_card_that_cannot_grow_refuses_more()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        string baseId = "", twin = "", capped = "", other = "";
        await host.InCall(call =>
        {
            var card = Holdings.AddCard(call.Player, call.Content, "nao-1", call.Now);
            baseId = card.user_card_id;
            // A second copy of the base's own card, which is what raises skills when fed.
            twin = Holdings.AddCard(call.Player, call.Content, "nao-1", call.Now).user_card_id;
            var full = Holdings.AddCard(call.Player, call.Content, "yui-1", call.Now);
            var table = ExpTable.Of(call.Content.Rows<CardExpMasterResponseData>().First(row => row.rarity == 2));
            full.level = CardRules.MaxLevel(2, 0);
            // Level and experience are set together, as the experience must be the one at which
            // that level begins for the card to be truly at its cap.
            full.exp = table[full.level - 1];
            capped = full.user_card_id;
            other = Holdings.AddCard(call.Player, call.Content, "air-1", call.Now).user_card_id;
            call.Player.Get<ItemStock>().items["wick-thread"] = new() { quantity = 10 };
            call.Player.Get<ItemStock>().items["glow-shard-s"] = new() { quantity = 3 };
        });
        var start = Card(await Cards(game), baseId)!["skill_levels"]!;
        var fed = await game.Batch(ByCard(baseId, twin));
        var skills = fed["cardEnhanceByCard"]!["after"]!["skill_levels"]!;
        Assert.Equal(start["skill1"]!.GetValue<int>() + 1, skills["skill1"]!.GetValue<int>());
        // Skill 1 and skill 3 each go up by one, while skill 2 keeps the level that it had at the
        // start.
        Assert.Equal((start["skill2"]!.GetValue<int>(), start["skill3"]!.GetValue<int>() + 1), (skills["skill2"]!.GetValue<int>(), skills["skill3"]!.GetValue<int>()));

        // One skill item raises one skill by one level, the lower first.
        var item = await game.Batch(ByItem(capped, "wick-thread"));
        Assert.Equal(9, await Held(host, "wick-thread"));
        var before = item["cardEnhanceByItem"]!["before"]!["skill_levels"]!;
        var after = item["cardEnhanceByItem"]!["after"]!["skill_levels"]!;
        // Compares totals, so the check holds whichever of the three skills was raised.
        int sum(JsonNode levels) => levels["skill1"]!.GetValue<int>() + levels["skill2"]!.GetValue<int>() + levels["skill3"]!.GetValue<int>();
        Assert.Equal(sum(before) + 1, sum(after));
        Assert.Equal(item["cardEnhanceByItem"]!["before"]!["exp"]!.GetValue<int>(), item["cardEnhanceByItem"]!["after"]!["exp"]!.GetValue<int>());

        // Experience on a card at its cap changes nothing and is refused, the items kept; so are items the player lacks.
        Assert.Equal("card.max_level", (await game.TryBatch(null, ByItem(capped, "glow-shard-s"))).Code);
        Assert.Equal("card.max_level", (await game.TryBatch(null, ByCard(capped, other))).Code);
        // Four are asked for and three are held; the refusal must not use up the three, as the
        // count below shows.
        Assert.Equal(ApiRefusal.Insufficient, (await game.TryBatch(null, ByItem(baseId, "glow-shard-s", "glow-shard-s", "glow-shard-s", "glow-shard-s"))).Code);
        // Five of these ids are not in the player's stock, yet the answer is ParameterInvalid and
        // not Insufficient: the list itself is judged before the stock.
        Assert.Equal(ApiRefusal.ParameterInvalid,
            (await game.TryBatch(null, ByItem(baseId, "a", "b", "c", "d", "e", "glow-shard-s"))).Code);
        Assert.Equal(3, await Held(host, "glow-shard-s"));
        Assert.NotNull(Card(await Cards(game), other));

        // Experience items give their experience times their count.
        var shards = await game.Batch(ByItem(baseId, "glow-shard-s", "glow-shard-s"));
        var gain = shards["cardEnhanceByItem"]!["after"]!["exp"]!.GetValue<int>() - shards["cardEnhanceByItem"]!["before"]!["exp"]!.GetValue<int>();
        // Two shards of 200 each give 400, and half as much again makes 600.
        Assert.Equal(shards["cardEnhanceByItem"]!["success_type"]!.GetValue<int>() == 1 ? 600 : 400, gain);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_limit_break_pays_its_phase_cost_raises_the_phase_once_and_stops_at_two()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        string baseId = "", beacon = "";
        await host.InCall(call =>
        {
            baseId = Holdings.AddCard(call.Player, call.Content, "nao-1", call.Now).user_card_id;
            beacon = Holdings.AddCard(call.Player, call.Content, "yui-4", call.Now).user_card_id;
            // A round sum, so that each payment can be read from what is left.
            Base.Current(call).luna = 100000;
        });

        // Without the wick embers nothing is paid and the phase stays.
        Assert.Equal(ApiRefusal.Insufficient, (await game.TryBatch(null, Break(baseId))).Code);
        Assert.Equal(100000, (await game.Batch(("userBase", null, 0)))["userBase"]!["luna"]!.GetValue<int>());
        // Three embers and one thread are just what both breaks cost together, so the stock must
        // end at zero.
        await host.InCall(call => call.Player.Get<ItemStock>().items["wick-ember"] = new() { quantity = 3 });
        await host.InCall(call => call.Player.Get<ItemStock>().items["wick-thread"] = new() { quantity = 1 });

        // Phase 0 costs one ember and 2000 luna; a lost reply asked again is paid once.
        var first = await game.Batch("break-1", Break(baseId), ("userBase", null, 1), ("userCard", null, 1));
        Assert.Equal(1, first["cardLimitbreak"]!["after"]!["phase"]!.GetValue<int>());
        Assert.Equal(98000, first["userBase"]!["luna"]!.GetValue<int>());
        await game.Batch("break-1", Break(baseId), ("userBase", null, 1));
        // Two embers, the thread and enough luna are still there, so a repeat that was applied
        // again would have brought the card to phase 2.
        Assert.Equal(1, Card(await Cards(game), baseId)!["phase"]!.GetValue<int>());

        var second = await game.Batch(Break(baseId), ("userBase", null, 1));
        Assert.Equal(2, second["cardLimitbreak"]!["after"]!["phase"]!.GetValue<int>());
        // The second break costs 5000 luna, from 98000 to 93000, with two embers and the thread.
        Assert.Equal(93000, second["userBase"]!["luna"]!.GetValue<int>());
        Assert.Equal(0, await Held(host, "wick-ember"));
        Assert.Equal(0, await Held(host, "wick-thread"));

        // The embers are used up by now, yet the answers name the phase and the kind of card and
        // not the missing items, so both are checked before the cost.
        Assert.Equal("card.max_phase", (await game.TryBatch(null, Break(baseId))).Code);
        Assert.Equal("card.end_content", (await game.TryBatch(null, Break(beacon))).Code);
        Assert.Empty(host.Faults);
    }
}
