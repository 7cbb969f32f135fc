/*
 * Plays the life of an ability through the server's calls: wearing, enhancing, selling, locking
 * and resetting. The small builders at the top return call tuples, which the tests send with Batch
 * when they expect an answer and with TryBatch when they expect a refusal code. Give and Levels go
 * past the calls and use host.InCall to put abilities into the player's data and to read the
 * master table, so that expected costs, values and prices come from the content and not from
 * numbers written here. Each test starts its own host and player, makes its abilities first, and
 * then compares the replies and the luna before and after.
 */
using System.Text.Json.Nodes;
using GameEnum;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class AbilityGrowthTests
{
    /// <summary>
    /// Names only the slots to change: Set("miy", (0, a), (2, b)) sends the positions ability0 and
    /// ability2 and says nothing of the others. An empty ability id asks for the slot to be
    /// cleared.
    /// </summary>
    static (string, string?, int) Set(string character, params (int Slot, string Ability)[] slots) =>
        ("abilitySet", $$"""{"character_id":"{{character}}","abilities":[{{string.Join(",", slots.Select(slot => $$"""{"position":"ability{{slot.Slot}}","user_ability_id":"{{slot.Ability}}"}"""))}}]}""", 0);

    /// <summary>
    /// The limit is the level to run to; 0 asks for the next step alone, without a target.
    /// </summary>
    static (string, string?, int) Enhance(string id, int limit) => ("abilityEnhance", $$"""{"base":"{{id}}","limit":{{limit}}}""", 0);

    /// <summary>
    /// The price is the total that the client expects for all the ids together, and the server
    /// refuses a sale whose total differs from its own. With no ids the list is sent empty.
    /// </summary>
    static (string, string?, int) Sell(int price, params string[] ids) =>
        ("abilitySell", $$"""{"user_ability_ids":[{{string.Join(",", ids.Select(id => $"\"{id}\""))}}],"price":{{price}}}""", 0);

    /// <summary>
    /// The flag is spelled out because C# would write a bool as "True" or "False", which is not
    /// JSON.
    /// </summary>
    static (string, string?, int) Lock(string id, bool locked) =>
        ("abilityChangeStatus", $$"""{"user_ability_id":"{{id}}","lock":{{(locked ? "true" : "false")}}}""", 0);

    /// <summary>
    /// Goes in the same batch as a change, after it, so that the reply shows the abilities as the
    /// change left them.
    /// </summary>
    static readonly (string, string?, int) Read = ("userAbility", null, 1);

    /// <summary>
    /// Gives null for an id that the player no longer holds, which is how the sale tests see that
    /// it is gone. The batch must have carried Read, or there is no list to search.
    /// </summary>
    static JsonObject? Ability(JsonObject reply, string id) =>
        reply["userAbility"]!["abilities"]!.AsArray().FirstOrDefault(one => one!["user_ability_id"]!.GetValue<string>() == id)?.AsObject();

    /// <summary>Gives the player an ability of the table row of this effect and rarity at a level, and returns its id.</summary>
    static async Task<string> Give(TestHost host, AbilityEffectType effect, AbilityRarity rarity, int level, bool locked = false)
    {
        string id = "";
        await host.InCall(call =>
        {
            var row = call.Content.Rows<AbilityParameterMasterResponseData>().First(one => one.effect_type == effect && one.rarity == rarity);
            // The n-th made ability is at level 1 + 7n mod 10; this n gives the level asked for.
            int n = Enumerable.Range(0, 10).First(k => 1 + k * 7 % 10 == level);
            // For level 4 the search above gives n = 9, as 9 * 7 = 63 leaves 3 and 1 + 3 = 4.
            // Since 7 and 10 share no factor, each level from 1 to 10 has exactly one n below 10;
            // for another level First throws.
            var ability = AbilityGrants.Make(call, row, n, call.Now);
            ability.locked = locked;
            var held = call.Player.Get<UserAbilityResponseDto>();
            // The list may still be null for a new player, and being an array it is built anew
            // with the ability at its end.
            held.abilities = [.. held.abilities ?? [], ability];
            id = ability.user_ability_id;
        });
        return id;
    }

    /// <summary>
    /// The index is the level less one: levels[0] is level 1 and levels[9] level 10. An entry's
    /// luna is the price of a try to reach that level, so going from 2 to 3 costs levels[2].luna.
    /// </summary>
    static async Task<AbilityParameterParametersResponseData[]> Levels(TestHost host, AbilityEffectType effect, AbilityRarity rarity)
    {
        AbilityParameterParametersResponseData[] levels = [];
        await host.InCall(call => levels = call.Content.Rows<AbilityParameterMasterResponseData>().First(one => one.effect_type == effect && one.rarity == rarity).parameters!);
        return levels;
    }

    /// <summary>
    /// Asks by a call of its own, so it sees what the player has after earlier batches are done.
    /// </summary>
    static async Task<int> Luna(GameClient game) => (await game.Batch(("userBase", null, 0)))["userBase"]!["luna"]!.GetValue<int>();

    [Fact]
    public async Task An_ability_set_moves_from_wherever_it_was_worn_an_empty_id_clears_its_slot_and_unset_all_empties_every_character()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var a = await Give(host, AbilityEffectType.HEALTH, AbilityRarity.N, 1);
        var b = await Give(host, AbilityEffectType.ATTACK, AbilityRarity.R, 4);
        // Read after each change in its own batch; the cast gives the null a type, which the
        // inferred tuple needs.
        var slots = ("userCharacter", (string?)null, 1);
        string Slot(JsonObject reply, string character, int slot) => reply["userCharacter"]!["characters"]!.AsArray()
            .First(one => one!["character_id"]!.GetValue<string>() == character)!["abilities"]![$"ability{slot}"]!.GetValue<string>();

        var worn = await game.Batch(Set("miy", (0, a), (2, b)), slots);
        Assert.True(worn["abilitySet"]!["success"]!.GetValue<bool>());
        Assert.Equal((a, b), (Slot(worn, "miy", 0), Slot(worn, "miy", 2)));
        // The client does not clear the old slot: the server moves a to its new wearer, and a partial list leaves b where it is.
        var moved = await game.Batch(Set("sio", (1, a)), slots);
        Assert.Equal(("", b, a), (Slot(moved, "miy", 0), Slot(moved, "miy", 2), Slot(moved, "sio", 1)));
        // A move between two slots of one character empties the old slot too, just as a move
        // between characters does.
        var within = await game.Batch(Set("miy", (3, b)), slots);
        Assert.Equal(("", b), (Slot(within, "miy", 2), Slot(within, "miy", 3)));
        var cleared = await game.Batch(Set("miy", (3, "")), slots);
        Assert.Equal("", Slot(cleared, "miy", 3));

        // The slots run from ability0 to ability5, so 6 is out of range. One ability in two slots
        // and two abilities in one slot are both refused, as either would leave it open which
        // entry counts.
        foreach (var (set, code) in new[]
        {
            (Set("miy", (0, "nobody")), "ability.not_found"),
            (Set("miy", (6, a)), ApiRefusal.ParameterInvalid),
            (Set("miy", (0, a), (1, a)), ApiRefusal.ParameterInvalid),
            (Set("miy", (0, a), (0, b)), ApiRefusal.ParameterInvalid),
            (Set("zed", (0, a)), ApiRefusal.NotFound),
        })
            Assert.Equal(code, (await game.TryBatch(null, set)).Code);

        // Puts b back on miy while a is still on sio, so that the unset has something to clear on
        // both characters.
        await game.Batch(Set("miy", (0, b)));
        var none = await game.Batch(("abilityUnsetAll", null, 0), slots);
        Assert.True(none["abilityUnsetAll"]!["success"]!.GetValue<bool>());
        Assert.All(new[] { "miy", "sio" }, character => Assert.All(Enumerable.Range(0, 6), slot => Assert.Equal("", Slot(none, character, slot))));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task An_enhancement_costs_the_next_levels_luna_is_certain_at_its_try_count_and_a_new_sub_effect_leaves_the_old_ones()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var levels = await Levels(host, AbilityEffectType.HEALTH, AbilityRarity.N);
        // An N ability takes one try to reach level 3 (the table says so): certain, and it brings the first sub effect.
        var id = await Give(host, AbilityEffectType.HEALTH, AbilityRarity.N, 2);
        // Taken before the first try, as the starting sum from which the single payment is checked
        // below.
        int luna = await Luna(game);

        var once = await game.Batch("enhance-1", Enhance(id, 0), Read);
        var reply = once["abilityEnhance"]!;
        Assert.Equal((2, 3), (reply["before"]!["level"]!.GetValue<int>(), reply["after"]!["level"]!.GetValue<int>()));
        Assert.Equal(levels[2].luna, reply["cost"]!.GetValue<int>());
        Assert.Equal(levels[2].value, Ability(once, id)!["main_effect"]!["value"]!.GetValue<int>());
        // Kept as its whole JSON text, so that a later change to any part of the effect would
        // show. Single also proves that there is exactly one at level 3.
        var firstSub = Ability(once, id)!["sub_effects"]!.AsArray().Single()!.ToJsonString();
        // Asked again as a client does when the reply was lost: the same answer, and the luna paid once.
        var again = await game.Batch("enhance-1", Enhance(id, 0), Read);
        Assert.Equal(3, again["abilityEnhance"]!["after"]!["level"]!.GetValue<int>());
        Assert.Equal(luna - levels[2].luna, await Luna(game));

        // Up to the highest level while the luna lasts: every level is reached within its tries, the first sub effect is kept as it
        // was, and one more comes at each of 6 and 9.
        await host.InCall(call => Base.Current(call).luna = 1_000_000);
        var far = await game.Batch(Enhance(id, 10), Read);
        var after = Ability(far, id)!;
        Assert.Equal(10, after["level"]!.GetValue<int>());
        Assert.Equal(levels[9].value, after["main_effect"]!["value"]!.GetValue<int>());
        var subs = after["sub_effects"]!.AsArray();
        Assert.Equal(3, subs.Count);
        Assert.Equal(firstSub, subs[0]!.ToJsonString());
        Assert.Equal(3, subs.Select(sub => sub!["effect_type"]!.GetValue<string>()).Distinct().Count());
        int paid = far["abilityEnhance"]!["cost"]!.GetValue<int>();
        // Only a lower bound can be checked, because a try may fail and still cost its luna.
        // Skip(3) leaves out levels 1 to 3, which the ability already has, and sums one try for
        // each level from 4 up.
        Assert.True(paid >= levels.Skip(3).Sum(level => level.luna));
        Assert.Equal(1_000_000 - paid, await Luna(game));

        Assert.Equal("ability.max_level", (await game.TryBatch(null, Enhance(id, 0))).Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task An_enhancement_too_dear_or_past_its_bounds_is_refused_and_spends_nothing_and_a_run_stops_where_the_luna_ends()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var levels = await Levels(host, AbilityEffectType.DEFENSE, AbilityRarity.N);
        var id = await Give(host, AbilityEffectType.DEFENSE, AbilityRarity.N, 1);
        await host.InCall(call => Base.Current(call).luna = levels[1].luna - 1);
        // The luna is one short of a try to level 2. A limit of 1 is not above the ability's level
        // and 11 is past the highest; both give ParameterInvalid although the luna is short as
        // well, so the bounds are checked before the cost.
        foreach (var (limit, code) in new[] { (0, ApiRefusal.Insufficient), (1, ApiRefusal.ParameterInvalid), (11, ApiRefusal.ParameterInvalid) })
            Assert.Equal(code, (await game.TryBatch(null, Enhance(id, limit))).Code);
        Assert.Equal(levels[1].luna - 1, await Luna(game));

        // Enough for the one try to level 2 (an N ability's only one) and no more: the run to 10 stops there and keeps the rest.
        await host.InCall(call => Base.Current(call).luna = levels[1].luna + levels[2].luna - 1);
        var run = await game.Batch(Enhance(id, 10), Read);
        Assert.Equal(2, Ability(run, id)!["level"]!.GetValue<int>());
        Assert.Equal(levels[1].luna, run["abilityEnhance"]!["cost"]!.GetValue<int>());
        // What is left is one short of the try to level 3, which is why the run ended without a
        // refusal but also without a further payment.
        Assert.Equal(levels[2].luna - 1, await Luna(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_bulk_sale_of_more_abilities_than_a_page_holds_sells_them_all_in_one_call()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var levels = await Levels(host, AbilityEffectType.HEALTH, AbilityRarity.N);
        var ids = new List<string>();
        for (int i = 0; i < 150; i++)
            ids.Add(await Give(host, AbilityEffectType.HEALTH, AbilityRarity.N, 1));
        int luna = await Luna(game);

        // The price covers the whole list, 150 times the sell value of level 1.
        var sold = await game.Batch(Sell(levels[0].sell * ids.Count, [.. ids]), Read);
        Assert.All(ids, id => Assert.Null(Ability(sold, id)));
        Assert.Equal(luna + levels[0].sell * ids.Count, await Luna(game));
        // Sold a second time at the right price for one, so the missing ability is the reason for
        // the refusal.
        Assert.Equal("ability.not_found", (await game.TryBatch(null, Sell(levels[0].sell, ids[0]))).Code);
    }

    [Fact]
    public async Task A_worn_or_locked_ability_is_never_sold_the_price_must_be_its_levels_and_a_reset_takes_one_item_back_to_level_1()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var levels = await Levels(host, AbilityEffectType.ATTACK, AbilityRarity.HR);
        var free = await Give(host, AbilityEffectType.ATTACK, AbilityRarity.HR, 5);
        var worn = await Give(host, AbilityEffectType.ATTACK, AbilityRarity.HR, 1);
        var locked = await Give(host, AbilityEffectType.ATTACK, AbilityRarity.HR, 1, locked: true);
        await game.Batch(Set("sak", (2, worn)));
        int luna = await Luna(game);

        // The first two sales carry the right total, level 5 plus level 1, so that only the worn
        // or locked ability can be the cause. The third offers the level 1 price for a level 5
        // ability, the fourth names one ability twice at twice its price, and the last sells
        // nothing.
        foreach (var (sale, code) in new[]
        {
            (Sell(levels[4].sell + levels[0].sell, free, worn), "ability.in_use"),
            (Sell(levels[4].sell + levels[0].sell, free, locked), "ability.locked"),
            (Sell(levels[0].sell, free), ApiRefusal.ParameterInvalid),
            (Sell(levels[4].sell * 2, free, free), ApiRefusal.ParameterInvalid),
            (Sell(0), ApiRefusal.ParameterInvalid),
        })
            Assert.Equal(code, (await game.TryBatch(null, sale)).Code);
        // Unlocked, the same ability sells; the worn one stays.
        var unlocked = await game.Batch(Lock(locked, false));
        Assert.True(unlocked["abilityChangeStatus"]!["success"]!.GetValue<bool>());
        // Needs the ability "free" to have survived the refused sales above, each of which named
        // it or nothing.
        var sold = await game.Batch(Sell(levels[4].sell + levels[0].sell, free, locked), Read);
        Assert.Equal(levels[4].sell + levels[0].sell, sold["abilitySell"]!["rewards"]!["normal"]!["point"]![0]!["quantity"]!.GetValue<float>());
        Assert.Null(Ability(sold, free));
        Assert.NotNull(Ability(sold, worn));
        Assert.Equal(luna + levels[4].sell + levels[0].sell, await Luna(game));

        // A reset wants an ability above level 1 and one reset item.
        var reset = await Give(host, AbilityEffectType.ATTACK, AbilityRarity.HR, 7);
        var resetOf = (string id) => ("abilityReset", (string?)$$"""{"base":"{{id}}"}""", 0);
        Assert.Equal(ApiRefusal.Insufficient, (await game.TryBatch(null, resetOf(reset))).Code);
        await host.InCall(call => call.Player.Get<ItemStock>().items["reset-lens"] = new() { quantity = 1 });
        // The item is in stock by now, so the level is what refuses this. The reset after it needs
        // the same single item, which shows that the refusal did not use it up.
        Assert.Equal("ability.min_level", (await game.TryBatch(null, resetOf(worn))).Code);
        var back = await game.Batch(resetOf(reset), Read);
        var after = Ability(back, reset)!;
        // A missing list and an empty one both count as no sub effects.
        Assert.Equal((1, levels[0].value, 0), (after["level"]!.GetValue<int>(), after["main_effect"]!["value"]!.GetValue<int>(), after["sub_effects"]?.AsArray().Count ?? 0));
        // Starts at -1 so that a callback that did not run could not pass for a stock of 0.
        int lenses = -1;
        await host.InCall(call => lenses = call.Player.Get<ItemStock>().items.GetValueOrDefault("reset-lens")?.quantity ?? 0);
        Assert.Equal(0, lenses);
        Assert.Empty(host.Faults);
    }
}
