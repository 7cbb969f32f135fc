/*
 * Exercises the draw requests of the game server against a started test host. A test makes a new
 * player, sets holdings directly through host.InCall, sends batches as a client would and reads
 * the JSON replies; the static helpers build the request and read the state back for comparison.
 * Two tests call Gachas.Roll directly with a seeded Random to get volume, and hold the outcomes
 * against the content and against what the rate request shows. All but the rate test finish by
 * checking that the host recorded no faults.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class GachaTests
{
    /// <summary>
    /// The count travels apart from the gacha id, so a test can send a pair that does not match,
    /// such as lantern-10 with a count of 1, and expect a refusal.
    /// </summary>
    static (string, string?, int) Draw(string series, string gacha, int count) =>
        ("gachaDraw", $$"""{"gacha_series_id":"{{series}}","gacha_id":"{{gacha}}","draw_count":{{count}}}""", 1);

    /// <summary>
    /// Reads quartz and cards in one batch and returns a tuple, which compares by value, so a whole
    /// before-and-after check fits in one assertion.
    /// </summary>
    static async Task<(int Paid, int Earned, int Cards)> Holdings(GameClient game)
    {
        var reply = await game.Batch(("userQuartz", null, 0), ("userCard", null, 0));
        return (reply["userQuartz"]!["paid"]!.GetValue<int>(), reply["userQuartz"]!["earned"]!.GetValue<int>(), reply["userCard"]!["cards"]!.AsArray().Count);
    }

    /// <summary>
    /// Fetches the list anew on each call, so the slot shows the state at that moment. A series may
    /// stand under normal or arena, hence the joined lists; First throws when the series or the
    /// gacha is missing, which fails the test here.
    /// </summary>
    static async Task<JsonNode> Slot(GameClient game, string series, string gacha)
    {
        var list = (await game.Batch(("gachaList", null, 0)))["gachaList"]!;
        var all = list["normal"]!.AsArray().Concat(list["arena"]!.AsArray());
        return all.First(entry => entry!["gacha_series_id"]!.GetValue<string>() == series)!["gachas"]!.AsArray()
            .First(slot => slot!["gacha_id"]!.GetValue<string>() == gacha)!;
    }

    /// <summary>
    /// Takes a slot of the list or the next_gacha of a draw reply, since both carry err_code as a
    /// number.
    /// </summary>
    static GachaErrCode Code(JsonNode slot) => (GachaErrCode)slot["err_code"]!.GetValue<int>();

    [Fact]
    public async Task A_keeper_drawn_for_the_first_time_is_announced_without_the_clothes_she_comes_in()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Ten draws of ten at 300 cost 3000, so the loop below cannot run out of quartz.
        await host.InCall(call => call.Player.Get<UserQuartzResponseDto>().earned = 10000);
        var joined = new List<string>();
        // Draws until a character joins, ten times at most. Each pass has its own key, because a
        // repeated key would bring back the earlier reply instead of a new roll.
        for (var i = 0; i < 10 && joined.Count == 0; i++)
        {
            var drawn = (await game.Batch($"new-{i}", Draw("lantern", "lantern-10", 10)))["gachaDraw"]!;
            joined.AddRange(drawn["new_characters"]!.AsArray().Select(entry => entry!["character_id"]!.GetValue<string>()));
            Assert.Empty(drawn["new_dresses"]!.AsArray());
        }
        // Guards the lines below: without a character among the draws there would be no joined[0]
        // to look up.
        Assert.NotEmpty(joined);
        var owned = (await game.Batch(("userDress", null, 0)))["userDress"]!["dresses"]!.AsArray().Select(dress => dress!["dress_id"]!.GetValue<string>());
        // The dress left out of new_dresses must still be owned, so the silence concerns the
        // announcement and not the grant.
        Assert.Contains($"{joined[0]}-face", owned);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_draw_is_charged_and_rolled_once_under_its_key_and_a_card_the_full_box_cannot_take_goes_to_the_gift_box()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Covers both prices paid below: 300 for the ten and 30 for the single, which leaves 670.
        await host.InCall(call => call.Player.Get<UserQuartzResponseDto>().earned = 1000);
        var before = await Holdings(game);

        var first = (await game.Batch("ten-a", Draw("lantern", "lantern-10", 10)))["gachaDraw"]!;
        var cards = first["result"]!["cards"]!.AsArray();
        Assert.Equal(10, cards.Count);
        // The last of ten is rarity 3 or better.
        var rarity = await RarityOf(host, cards[9]!["card_id"]!.GetValue<string>());
        Assert.True(rarity >= 3, $"rarity {rarity}");
        Assert.Equal(GachaErrCode.NONE, Code(first["next_gacha"]!));
        Assert.Equal(700, first["remaining_point"]!["quartz"]!["earned"]!.GetValue<int>());

        // The reply was lost and the same request comes again under its key: the same cards, one price.
        var again = (await game.Batch("ten-a", Draw("lantern", "lantern-10", 10)))["gachaDraw"]!;
        // Comparing the JSON text holds the repeat to the same cards in the same order with the
        // same fields, which a second roll would hardly give.
        Assert.Equal(cards.ToJsonString(), again["result"]!["cards"]!.ToJsonString());
        // Two requests were sent, yet the balance falls by 300 once and the box grows by ten once.
        Assert.Equal((before.Paid, before.Earned - 300, before.Cards + 10), await Holdings(game));

        // A full card box: the drawn card waits in the gift box instead of being lost.
        await host.InCall(call => Base.Current(call).card_limit = call.Player.Get<UserCardResponseDto>().cards?.Length ?? 0);
        // The card limit now equals the number of cards held, so there is no free place. The gift
        // count is read before the draw so that the later check measures only what this draw adds.
        var gifts = (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>();
        var full = (await game.Batch("one-a", Draw("lantern", "lantern-1", 1)))["gachaDraw"]!;
        Assert.True(full["is_upper_limit"]!.GetValue<bool>());
        // The reply lists the drawn card even though it went to the gift box.
        Assert.Single(full["result"]!["cards"]!.AsArray());
        Assert.Equal(gifts + 1, (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>());
        // 300 + 30 = 330 quartz are gone, while the box stays at ten more cards because the
        // eleventh is a gift.
        Assert.Equal((before.Paid, before.Earned - 330, before.Cards + 10), await Holdings(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_error_code_follows_holdings_and_limits_and_a_draw_it_refuses_charges_nothing()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Earned quartz alone: enough for either lantern draw, so the lantern refusals below come
        // from the request itself, while the festival single still counts as unaffordable.
        await host.InCall(call => call.Player.Get<UserQuartzResponseDto>().earned = 500);

        // The festival's single draw takes bought quartz only, once a game day; only it sends paid_quartz.
        var festival = await Slot(game, "festival", "festival-1");
        // The remaining count is 1 although the slot is refused, so the shortage and the day limit
        // are reported separately.
        Assert.Equal((GachaErrCode.QUARTZ_INSUFFICIENT, 1), (Code(festival), festival["draw_remain_count"]!.GetValue<int>()));
        Assert.NotNull(festival["consumptions"]!["paid_quartz"]);
        Assert.Null((await Slot(game, "lantern", "lantern-1"))["consumptions"]!["paid_quartz"]);
        Assert.Equal(GachaErrCode.ITEM_INSUFFICIENT, Code(await Slot(game, "ticket", "ticket-1")));
        Assert.Equal(GachaErrCode.ITEM_INSUFFICIENT, Code(await Slot(game, "arena", "arena-1")));

        (string Code, (string, string?, int) Call)[] refused =
        [
            (ApiRefusal.Insufficient, Draw("festival", "festival-1", 1)),
            (ApiRefusal.Insufficient, Draw("ticket", "ticket-1", 1)),
            (ApiRefusal.ParameterInvalid, Draw("lantern", "lantern-10", 1)),
            (ApiRefusal.NotFound, Draw("lantern", "festival-1", 1)),
            (ApiRefusal.NotFound, Draw("nowhere", "lantern-1", 1)),
        ];
        // The request body stands on both sides of the comparison only so that a failure names the
        // request. Lantern with festival-1 pairs a gacha that exists with the wrong series, and is
        // answered as not found just like an unknown series.
        foreach (var (code, call) in refused)
            Assert.Equal((code, call.Item2), ((await game.TryBatch(null, call)).Code, call.Item2));
        var held = await Holdings(game);
        // None of the five refusals may have taken earned quartz.
        Assert.Equal(500, held.Earned);

        await host.InCall(call => call.Player.Get<UserQuartzResponseDto>().paid = 25);
        // Only the paid balance has changed since the first look, so it alone turns the code from
        // QUARTZ_INSUFFICIENT to NONE.
        Assert.Equal(GachaErrCode.NONE, Code(await Slot(game, "festival", "festival-1")));
        var drawn = (await game.Batch(Draw("festival", "festival-1", 1)))["gachaDraw"]!;
        // next_gacha describes the slot after this draw, so it already shows the day's only draw
        // as used.
        Assert.Equal((GachaErrCode.ALREADY_DREW, 0), (Code(drawn["next_gacha"]!), drawn["next_gacha"]!["draw_remain_count"]!.GetValue<int>()));
        // 15 paid quartz remain and the draw costs 10, so this refusal comes from the day limit
        // and not from a shortage.
        Assert.Equal(NetworkErrorDefine.GACHA_DAY_MAX, (await game.TryBatch(null, Draw("festival", "festival-1", 1))).Code);
        // 25 - 10 = 15: the refused second draw took nothing, and the earned 500 were not used in
        // place of paid quartz.
        Assert.Equal((15, 500), ((await Holdings(game)).Paid, (await Holdings(game)).Earned));
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(GachaErrCode.NONE, Code(await Slot(game, "festival", "festival-1")));

        // The medal draw takes its medals, may give an item in a card's place and always offers the next draw.
        await host.InCall(call => Grants.Grant(call, Shorthand.Reward("item arenamedal-n 20")));
        var medal = (await game.Batch(Draw("arena", "arena-1", 1)))["gachaDraw"]!;
        // The roll is not seeded here, so the test accepts a card or an item, but exactly one of
        // them.
        Assert.Equal(1, medal["result"]!["cards"]!.AsArray().Count + medal["result"]!["others"]!.AsArray().Count);
        // 20 medals less the price of 10 leaves 10, which pays for one more draw, and so the next
        // slot reports NONE.
        Assert.Equal(("arenamedal-n", 10), (medal["remaining_point"]!["item"]!["item_id"]!.GetValue<string>(), medal["remaining_point"]!["item"]!["quantity"]!.GetValue<int>()));
        Assert.Equal(GachaErrCode.NONE, Code(medal["next_gacha"]!));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_bonus_box_of_a_draw_of_ten_gives_each_prize_as_often_as_it_holds_and_the_list_shows_what_was_had()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // 5700 quartz, budgeted as nineteen draws at 300, so that the draw after the box is empty
        // can still be paid.
        await host.InCall(call => call.Player.Get<UserQuartzResponseDto>().earned = 300 * 19);

        // The festival's box holds 3 + 5 + 10 prizes: one with each of the first 18 draws of ten, none after.
        var given = new List<bool>();
        for (var i = 0; i < 19; i++)
            given.Add((await game.Batch(Draw("festival", "festival-10", 10)))["gachaDraw"]!["additional_box_gacha_reward"] != null);
        // The sequence is compared in order, so a gap before the eighteenth draw fails as surely
        // as a prize on the nineteenth.
        Assert.Equal([.. Enumerable.Repeat(true, 18), false], given);
        // ToDictionary throws on a repeated key, so the history must hold one entry with a count
        // for each prize, not one entry per win.
        var history = (await Slot(game, "festival", "festival-10"))["additional_box_gacha_history"]!.AsArray()
            .ToDictionary(entry => entry!["prize_id"]!.GetValue<string>(), entry => entry!["count"]!.GetValue<int>());
        Assert.Equal(new Dictionary<string, int> { ["festival-box-1"] = 3, ["festival-box-2"] = 5, ["festival-box-3"] = 10 }, history);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// isFixed goes into both the rate request and the roll, so the window and the lottery are
    /// compared under the same guarantee.
    /// </summary>
    [Theory]
    [InlineData("lantern", false)]
    [InlineData("lantern", true)]
    [InlineData("festival", false)]
    [InlineData("arena", false)]
    public async Task A_hundred_thousand_draws_come_out_at_the_rates_the_rate_window_shows(string series, bool isFixed)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The bool is written out by hand because its default text, True or False, is not valid
        // JSON.
        var request = $$"""{"gacha_series_id":"{{series}}","is_fixed_reward":{{(isFixed ? "true" : "false")}}}""";
        var shown = (await game.Batch(("gachaAppearanceRate", request, 0)))["gachaAppearanceRate"]!["appearance_rate"]!;

        const int Draws = 100_000;
        // Outcomes per rarity, where rarity 0 stands for an item instead of a card.
        var counts = new Dictionary<int, int>();
        var pickups = new Dictionary<string, int>();
        await host.InCall(call =>
        {
            var lineup = call.Content.Server<GachaLineupRow>().Single(row => row.gacha_series_id == series);
            // The fixed seed repeats the same rolls on each run, so the test does not fail now and
            // then by chance.
            var chance = new Random(20_301);
            for (var i = 0; i < Draws; i++)
            {
                var outcome = Gachas.Roll(call.Content, lineup, chance, isFixed ? lineup.fixed_rarity : 0);
                counts[outcome.Rarity] = counts.GetValueOrDefault(outcome.Rarity) + 1;
                if (outcome.CardId != null && lineup.pickup.Contains(outcome.CardId))
                    pickups[outcome.CardId] = pickups.GetValueOrDefault(outcome.CardId) + 1;
            }
        });

        // Allows three standard errors of a binomial share. At 3% of 100,000 draws the error is
        // about 0.00054, so counts from 2,839 to 3,161 pass. At 0% or 100% the error is 0 and only
        // the 1e-12 is left, so a single stray outcome fails.
        void Within(double percent, int count, string what)
        {
            var p = percent / 100;
            var error = Math.Sqrt(p * (1 - p) / Draws);
            Assert.True(Math.Abs((double)count / Draws - p) <= 3 * error + 1e-12, $"{series} {what}: {count} of {Draws} against {percent}%");
        }
        var total = 0.0;
        for (var rarity = 1; rarity <= 4; rarity++)
        {
            var group = shown[$"rarity_{rarity}"];
            // A rarity the window leaves out counts as 0%, so rolling it even once fails. The
            // probability is text with a decimal point and must be parsed independently of the
            // machine's culture.
            var percent = group == null ? 0 : double.Parse(group["probability"]!.GetValue<string>(), CultureInfo.InvariantCulture);
            total += percent;
            Within(percent, counts.GetValueOrDefault(rarity), $"rarity {rarity}");
            foreach (var card in group?["cards"]!.AsArray() ?? [])
            {
                // Only pickup cards that were rolled have a count of their own; the other cards
                // are covered by their rarity's total.
                if (pickups.ContainsKey(card!["card_id"]!.GetValue<string>()))
                    Within(double.Parse(card["probability"]!.GetValue<string>(), CultureInfo.InvariantCulture), pickups[card["card_id"]!.GetValue<string>()], card["card_id"]!.GetValue<string>());
            }
        }
        // What the rarities leave is the items' share.
        Within(100 - total, counts.GetValueOrDefault(0), "items");
        // GetValueOrDefault adds no key, so key 0 exists only if an item was rolled. The window
        // must show an item share in exactly that case.
        Assert.Equal(shown["item"] != null, counts.ContainsKey(0));
    }

    [Fact]
    public async Task No_lottery_gives_or_shows_a_card_that_the_album_leaves_out_or_an_end_content_card_and_a_lineup_may_not_pick_one_up()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The album lists neither evolved forms, which only their evolution yields, nor does a lottery give end-content cards.
        var endContent = new HashSet<string>();
        var evolved = new HashSet<string>();
        var given = new HashSet<string>();
        var faults = new List<string?>();
        await host.InCall(call =>
        {
            endContent.UnionWith(call.Content.Rows<CardMasterResponseData>().Where(card => card.is_ec_card).Select(card => card.card_id));
            evolved.UnionWith(call.Content.Rows<CardEvolutionMasterResponseData>().Select(evolution => evolution.next_card_id));
            var chance = new Random(57);
            foreach (var lineup in call.Content.Server<GachaLineupRow>())
            {
                // The end-content cards are of the rarity that the tenth card of ten guarantees, where they would come most often;
                // the evolved forms are of the highest, which any draw may give.
                for (var i = 0; i < 2_000; i++)
                {
                    // Each lineup gets 2,000 rolls with a guaranteed rarity and 2,000 without.
                    // Math.Max asks for at least rarity 1 where the lineup's fixed rarity is
                    // lower.
                    given.Add(Gachas.Roll(call.Content, lineup, chance, Math.Max(lineup.fixed_rarity, 1)).CardId ?? "");
                    given.Add(Gachas.Roll(call.Content, lineup, chance).CardId ?? "");
                }
            }
            var lantern = call.Content.Server<GachaLineupRow>().First(row => row.gacha_series_id == "lantern");
            foreach (var card in new[] { endContent.First(), evolved.First() })
            {
                // Everything but the pickup comes from the lantern row, so the fault reported is
                // about the card put in its place.
                var picked = WireJson.Reshape<GachaLineupRow>(lantern);
                picked.pickup = [card];
                faults.Add(picked.FindFault(call.Content));
            }
        });
        // The intersections below would hold trivially for an empty set, so the content must
        // contain cards of both kinds.
        Assert.NotEmpty(endContent);
        Assert.NotEmpty(evolved);
        Assert.Empty(given.Intersect(endContent));
        Assert.Empty(given.Intersect(evolved));
        // The faults come in the order of the loop above, the end-content card first and the
        // evolved form second.
        Assert.Equal([$"no card {endContent.First()} that a lottery gives", $"no card {evolved.First()} that a lottery gives"], faults);
        foreach (var series in new[] { "lantern", "festival", "ticket" })
        {
            var shown = (await game.Batch(("gachaAppearanceRate", $$"""{"gacha_series_id":"{{series}}","is_fixed_reward":false}""", 0)))["gachaAppearanceRate"]!;
            // Gathers the card ids of each rarity group that is present; the item group has
            // another key and holds no cards to check.
            var cards = shown["appearance_rate"]!.AsObject().Where(group => group.Key.StartsWith("rarity_", StringComparison.Ordinal) && group.Value != null)
                .SelectMany(group => group.Value!["cards"]!.AsArray().Select(card => card!["card_id"]!.GetValue<string>())).ToList();
            Assert.NotEmpty(cards);
            Assert.Empty(cards.Intersect(endContent));
            Assert.Empty(cards.Intersect(evolved));
        }
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Content is reached through a call, so the lambda hands the rarity out in a captured variable
    /// that is set before the await returns. Single throws on an unknown or doubled card id.
    /// </summary>
    static async Task<int> RarityOf(TestHost host, string cardId)
    {
        var rarity = 0;
        await host.InCall(call => rarity = call.Content.Rows<CardMasterResponseData>().Single(card => card.card_id == cardId).rarity);
        return rarity;
    }
}
