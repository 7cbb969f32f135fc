using System.Text.Json.Nodes;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

/// <summary>Ends that a hostile client forges over the wire, each beyond what the party could have dealt.</summary>
public sealed class ForgedEndTests
{
    const string Damage = "quest.max_boss_damage.invalid";

    public static TheoryData<string, string, string, int, int, int, int> Forgeries => new()
    {
        // what, the start and end methods, the stage, largest blow, average, turns, big-boss total
        { "a quest won in its fewest turns with one blow of the largest int", "quest", "road-1", int.MaxValue, int.MaxValue, 2, 0 },
        { "a tower floor won the same way", "quest", "belfry-1", int.MaxValue, int.MaxValue, 3, 0 },
        { "a colosseum bout won the same way", "colosseum", "ring-1", int.MaxValue, int.MaxValue, 3, 0 },
        { "a big boss of the colosseum dealt the largest int in blows that the party could deal", "colosseum", "ring-7", 1_500, 1, 12, int.MaxValue },
        { "an event's big boss the same", "quest", "fair-5", 1_500, 1, 12, int.MaxValue },
        // 1,500 attacks of 1,500 could deal 2,250,000, but the boss, its phases and its mobs have far less health to lose.
        { "a big boss dealt more than it and its side can lose", "colosseum", "ring-7", 1_500, 1, 12, 2_000_000 },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_forged_end_is_refused_and_changes_nothing(string what, string kind, string stage, int largest, int average, int turns, int total)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The event's big boss opens after its first stage, and each of the ring's bouts after the one below it.
        host.Host.Controls.ClearStages(["fair-0", "fair-1", "ring-1", "ring-2", "ring-3", "ring-4", "ring-5", "ring-6"]);
        var start = (await game.Batch(($"{kind}Start", $$"""{"stage_id":"{{stage}}","deck_name":"DECK1","supporter_id":null}""", 0)))[$"{kind}Start"]!;
        var before = await State(game);

        var forged = await game.TryBatch("forged", ($"{kind}End", End(start, largest, average, turns, total), 0), ("userBase", null, 1));
        Assert.True(forged.Code == Damage, $"{what}: {forged.Code ?? "believed"}");
        Assert.Equal(before, await State(game));
        // The battle is still the player's to end, with figures that its party could have dealt.
        var honest = await game.Batch("honest", ($"{kind}End", End(start, 1_200, 15, 12, 0), 0));
        Assert.Equal("WIN", honest[$"{kind}End"]!["status"]!.GetValue<string>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_starting_party_is_believed_up_to_its_largest_blow_and_not_one_more()
    {
        // The starting deck on the road's first stage: its strongest card's strongest skill at its most, a critical hit at the best
        // advantage against the weakest defence with the spread at its top, and the rounding's room.
        const int largest = 1_854;
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var start = (await game.Batch(("questStart", """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""", 0)))["questStart"]!;
        Assert.Equal(Damage, (await game.TryBatch("beyond", ("questEnd", End(start, largest + 1, 15, 12, 0), 0))).Code);
        var end = await game.Batch("at", ("questEnd", End(start, largest, 15, 12, 0), 0));
        Assert.Equal("WIN", end["questEnd"]!["status"]!.GetValue<string>());
    }

    [Fact]
    public async Task An_end_that_names_a_later_wave_without_the_one_before_pays_no_drop()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var start = (await game.Batch(("questStart", """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""", 0)))["questStart"]!;
        var before = await State(game);
        // The hound of the second wave fallen, the moths of the first not: a give-up that paid the hound's drop and half the stamina.
        var forged = await game.TryBatch("forged", ("questEnd", End(start, 1_500, 15, 12, 0, fallen: [[], ["2-1"]]), 0));
        Assert.Equal("quest.enemy.invalid", forged.Code);
        Assert.Equal(before, await State(game));
    }

    [Fact]
    public async Task A_battle_whose_start_kept_no_bound_is_held_to_one_worked_out_at_its_end()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var start = (await game.Batch(("questStart", """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""", 0)))["questStart"]!;
        // As a battle begun before the bound was kept is stored: its enemies and party, and no bound.
        await host.InCall(call => call.Player.Get<QuestBattle>().enemies.bound = new PartyBound());
        Assert.Equal(Damage, (await game.TryBatch("forged", ("questEnd", End(start, int.MaxValue, int.MaxValue, 2, 0), 0))).Code);
        Assert.Equal(Damage, (await game.TryBatch("beyond", ("questEnd", End(start, 1_855, 15, 12, 0), 0))).Code);
        var end = await game.Batch("at", ("questEnd", End(start, 1_854, 15, 12, 0), 0));
        Assert.Equal("WIN", end["questEnd"]!["status"]!.GetValue<string>());
        Assert.Empty(host.Faults);
    }

    public static TheoryData<string, (string Table, string From, string To)[], int> Bounds => new()
    {
        // what, the tables' changes, a blow that the party can deal now
        {
            "the leader's inherence is a raise of attack at every wave",
            [
                ("master/card.json", "\"card_id\": \"miy-1\", ", "\"card_id\": \"miy-1\", \"inherences\": [{\"inherence_id\": \"ward-poison\", \"phase\": 0}], "),
                ("master/inherence.json", "\"inherence_type\": \"POISON_DEF_UP\", \"value\": 30", "\"inherence_type\": \"ATK_UP\", \"value\": 3000"),
            ],
            5_000
        },
        // The battle gives a card of no active skill a plain attack; the leaders' skills raise health and attack nobody.
        {
            "cards of no active skill strike with the plain attack",
            [.. new[] { "\"skill0\": \"strike-sword\", \"skill1\": \"miy-1-a\", \"skill2\": \"miy-1-c\", \"skill3\": \"miy-1-b\", ",
                "\"skill0\": \"strike-lance\", \"skill1\": \"sio-1-a\", \"skill2\": \"sio-1-c\", \"skill3\": \"sio-1-b\", ",
                "\"skill0\": \"strike-orbs\", \"skill1\": \"sak-1-a\", \"skill2\": \"sak-1-c\", \"skill3\": \"sak-1-b\", " }.Select(skills => ("master/card.json", skills, ""))],
            100
        },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public Task The_bound_counts_what_the_battle_gives_a_fighter_besides_its_skills(string what, (string Table, string From, string To)[] changes, int blow) =>
        QuestBattleTests.WithContent(content =>
        {
            foreach (var (table, from, to) in changes)
                QuestBattleTests.Edit(content, table, (from, to));
        }, async host =>
        {
            var (_, game) = await host.NewPlayer();
            var start = (await game.Batch(("questStart", """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""", 0)))["questStart"]!;
            var end = await game.TryBatch("end", ("questEnd", End(start, blow, blow / 100, 12, 0), 0));
            Assert.True(end.Code == null, $"{what}: {end.Code}");
        });

    static async Task<string> State(GameClient game) =>
        (await game.Batch(("userBase", null, 0), ("userStage", null, 0), ("userCard", null, 0), ("itemList", null, 0), ("colosseumGet", null, 0),
            ("eventGet", """{"event_id":"lantern-fair"}""", 0)))
            .ToJsonString();

    // Every enemy issued fallen, or those given wave by wave.
    static string End(JsonNode start, int largest, int average, int turns, int total, string[][]? fallen = null) => new JsonObject
    {
        ["stage_id"] = start["stage_id"]!.GetValue<string>(),
        ["token"] = start["token"]!.GetValue<string>(),
        ["waves"] = new JsonArray([.. (fallen ?? [.. start["waves"]!.AsArray().Select(wave => wave!["enemies"]!.AsArray().Select(enemy => enemy!["enemy_id"]!.GetValue<string>()).ToArray())])
            .Select(wave => (JsonNode)new JsonObject { ["enemies"] = new JsonArray([.. wave.Select(id => (JsonNode)id)]) })]),
        ["max_damage"] = largest,
        ["average_damage"] = average,
        ["battle_turn"] = turns,
        ["max_boss_damage"] = 0,
        ["total_damage"] = total,
        ["player_command_count"] = turns,
        ["player_remain_hp_list"] = new JsonArray([.. start["deck_cards"]!.AsArray().Select(slot => (JsonNode)slot!["main"]!["parameter"]!["health"]!.GetValue<int>())]),
        ["attack_score"] = 0,
    }.ToJsonString();
}
