/*
 * Checks the stage ranking reply and the two pure calculations behind its computer-made rows. The
 * async tests each start their own host, add new players, and send stagerankingGetInfo through a
 * player's client. They then compare the JSON with content or player data reached through
 * host.InCall, which is also how clears are planted, since no battle is played here. Planting must
 * come before the request that should show it. The theories call StageRankings directly and need
 * no host.
 */
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class StageRankingTests
{
    /// <summary>
    /// Names road-1, so the clears planted below must carry that same stage_id to show up in its
    /// ranking.
    /// </summary>
    const string Road = """{"stage_id":"road-1","tower_id":null}""";

    [Fact]
    public async Task A_stage_never_scored_reads_as_no_grade_and_the_made_up_clears_show_their_players_whole_decks_led_by_the_lent_card()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();

        var ranking = (await game.Batch(("stagerankingGetInfo", Road, 0)))["stagerankingGetInfo"]!;
        Assert.Equal(0, ranking["score"]!.GetValue<int>());
        Assert.Equal(0, ranking["grade"]!.GetValue<int>());
        var top = ranking["top_list"]!.AsArray();
        Assert.NotEmpty(top);
        var scores = top.Select(entry => entry!["score"]!.GetValue<int>()).ToList();
        // Equal neighbours pass, since sorting leaves ties as they are; a lower score ahead of a
        // higher one fails.
        Assert.Equal(scores.OrderDescending(), scores);
        // Each computer-made winner shows the deck it has everywhere else, slot by slot, the card that it lends in the lead.
        await host.InCall(call =>
        {
            // Keyed by user_id so that the lookup below also proves each row belongs to a computer
            // player: an unknown id throws, and so does a duplicate here.
            var bots = ComputerPlayers.All(call.Content).ToDictionary(bot => bot.user_id);
            Assert.All(top.Concat(ranking["latest_list"]!.AsArray()), entry =>
            {
                var bot = bots[(string)entry!["user_id"]!];
                // A slot becomes its main card id plus its sub ids joined by spaces. A null or
                // absent sub list becomes an empty string, the same as a deck slot with no subs,
                // so both sides compare alike.
                var slots = entry["deck_cards"]!.AsArray().Select(slot => (
                    Main: (string)slot!["main"]!["card_id"]!,
                    Subs: string.Join(" ", slot["sub"]?.AsArray().Select(sub => (string)sub!["card_id"]!) ?? []))).ToList();
                Assert.Equal(bot.deck.Select(slot => (slot.Main.CardId, string.Join(" ", slot.Subs.Select(sub => sub.CardId)))), slots);
                Assert.Equal(bot.card_id, slots[0].Main);
            });
            // Keeps the comparison above from passing on trivial decks alone: at least one top row
            // must have several slots and a slot with subs.
            Assert.Contains(top, entry => bots[(string)entry!["user_id"]!].deck is { Count: > 1 } deck && deck.Any(slot => slot.Subs.Count > 0));
        });
        Assert.Equal(top.Count, ranking["latest_list"]!.AsArray().Count);
        // Each made-up clear dealt damage, its best hit a part of its whole; a winner's party shows both.
        Assert.All(top.Concat(ranking["latest_list"]!.AsArray()), entry =>
        {
            int max = entry!["max_boss_damage"]!.GetValue<int>(), total = entry["total_damage"]!.GetValue<int>();
            // Strictly greater, so a clear made of one single hit would fail.
            Assert.True(max > 0 && total > max, $"{max} of {total}");
        });

        // Replaces the player's whole stage list. The reply must then give this stored score and
        // grade in place of the zeros read earlier.
        await host.InCall(call => call.Player.Get<UserStageResponseDto>().stages =
            [new UserStageStagesResponseData { stage_id = "road-1", score = 1200, grade = GameEnum.QuestStageGrade.B }]);
        ranking = (await game.Batch(("stagerankingGetInfo", Road, 0)))["stagerankingGetInfo"]!;
        Assert.Equal(1200, ranking["score"]!.GetValue<int>());
        Assert.Equal((int)GameEnum.QuestStageGrade.B, ranking["grade"]!.GetValue<int>());
        // An unknown stage is refused with a code, and the check after it shows that such a
        // refusal is not recorded as a host fault.
        Assert.Equal("quest.not_found", (await game.TryBatch(null, ("stagerankingGetInfo", """{"stage_id":"nowhere","tower_id":null}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_clears_of_the_other_real_players_stand_among_the_computers_by_score_and_lead_the_latest()
    {
        await using var host = await TestHost.Start();
        var (_, scorer) = await host.NewPlayer();
        var (_, game) = await host.NewPlayer();
        // The invitation_id is the value that ranking rows carry as user_id, so it identifies the
        // scorer in the lists.
        var uid = (string)(await scorer.Batch(("userBase", null, 0)))["userBase"]!["invitation_id"]!;
        // These clears must land on the scorer, not on the player who asks next. Only the road-1
        // clear may appear in the road-1 ranking; its update time of now is what puts it first
        // among the latest.
        await host.InCall(call => call.Player.Get<UserStageResponseDto>().stages =
        [
            new UserStageStagesResponseData { stage_id = "road-1", score = 47000, grade = GameEnum.QuestStageGrade.SSS, turn = 6, time = new() { update = call.Now } },
            new UserStageStagesResponseData { stage_id = "road-2", score = 900, grade = GameEnum.QuestStageGrade.C },
        ]);

        var ranking = (await game.Batch(("stagerankingGetInfo", Road, 0)))["stagerankingGetInfo"]!;
        var top = ranking["top_list"]!.AsArray();
        // The exact order pins the place by score: 47000 falls between bot-hollin and bot-marrow,
        // so changing how computer scores are made can break this line.
        Assert.Equal(["bot-hollin", uid, "bot-marrow", "bot-tansy"], top.Select(entry => (string)entry!["user_id"]!));
        Assert.Equal((47000, 6, 3), (top[1]!["score"]!.GetValue<int>(), top[1]!["turn"]!.GetValue<int>(), top[1]!["deck_cards"]!.AsArray().Count));
        Assert.Equal(uid, (string)ranking["latest_list"]![0]!["user_id"]!);
        // The own clear is the own best, not a row of the lists.
        var own = (await scorer.Batch(("stagerankingGetInfo", Road, 0)))["stagerankingGetInfo"]!;
        Assert.Equal(47000, own["score"]!.GetValue<int>());
        Assert.DoesNotContain(own["top_list"]!.AsArray(), entry => (string)entry!["user_id"]! == uid);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Reads the boss's weaknesses from the reply itself, then looks up each recommended card in
    /// the content, so the test holds whichever boss the stage has.
    /// </summary>
    [Fact]
    public async Task The_cards_recommended_against_a_boss_are_of_an_attribute_it_is_weak_to_those_of_its_weak_weapons_first()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var info = (await game.Batch(("stagerankingGetInfo", Road, 0)))["stagerankingGetInfo"]!["stage_info"]!;
        var weak = info["boss"]!["weak_attributes"]!.AsArray().Select(one => one!.GetValue<int>()).ToList();
        // A boss may list no weak weapons. The list is then empty, no card counts as a match, and
        // the order check below passes by itself.
        var weakWeapons = info["boss"]!["weak_weapon_types"]?.AsArray().Select(one => one!.GetValue<int>()).ToList() ?? [];
        var ids = info["skill_card_list"]!.AsArray().Select(one => one!.GetValue<string>()).ToList();
        Assert.InRange(ids.Count, 1, 3);
        await host.InCall(call =>
        {
            var cards = call.Content.Rows<CardMasterResponseData>().ToDictionary(card => card.card_id);
            var weapons = call.Content.Rows<CharacterMasterResponseData>().ToDictionary(row => row.character_id, row => (int)row.weapon_type);
            Assert.All(ids, id => Assert.Contains((int)cards[id].attribute, weak));
            // The weapon belongs to the character, so each card is followed to its character
            // first. True sorts above false when descending: true, true, false passes, while
            // false, true fails.
            var wields = ids.Select(id => weakWeapons.Contains(weapons[cards[id].character_id])).ToList();
            Assert.Equal(wields.OrderDescending(), wields);
        });
        Assert.Empty(host.Faults);
    }

    // The whole health is dealt, with a fifth to spare at the top and none from the sixth place on; the best hit is a share of the
    // strongest foe's health that shrinks with the place down to a tenth.
    [Theory]
    [InlineData(0, 400, 1200)]
    [InlineData(2, 340, 1120)]
    [InlineData(12, 100, 1000)]
    public void A_made_up_clear_deals_the_stages_whole_health_and_a_share_of_its_strongest_foes(int place, int max, int total) =>
        Assert.Equal((max, total), StageRankings.MadeUpDamage((1000, 1000), place));

    /// <summary>
    /// The score of 39999 still earning SS puts the start of SSS above it and no higher than 48000;
    /// even a score of 10 earns C, not the zero grade of an unplayed stage.
    /// </summary>
    [Theory]
    [InlineData(48000, GameEnum.QuestStageGrade.SSS)]
    [InlineData(39999, GameEnum.QuestStageGrade.SS)]
    [InlineData(8000, GameEnum.QuestStageGrade.B)]
    [InlineData(10, GameEnum.QuestStageGrade.C)]
    public void A_made_up_score_earns_its_grade(int score, GameEnum.QuestStageGrade grade) => Assert.Equal(grade, StageRankings.GradeOf(score));
}
