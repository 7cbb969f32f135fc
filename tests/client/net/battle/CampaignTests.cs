using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Xunit.Abstractions;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>A new player's way through the three main areas, fought on auto battle against the real services.</summary>
public sealed class CampaignTests(ITestOutputHelper output)
{
    static readonly string[] Areas = ["road", "wood", "lake"];
    static readonly string[] MainStages = [.. Areas.SelectMany(area => Enumerable.Range(1, 5).Select(n => $"{area}-{n}"))];

    /// <summary>
    /// The deck for a stage, as a player who looks at the colour of its boss builds it: every owned card is valued by the health and
    /// attack that it has at its level, doubled when its attribute beats the boss's and halved when the boss's beats it; the four
    /// best of different keepers make the deck, the best of them leads.
    /// </summary>
    static List<UserCardCardsResponseData> DeckFor(Call call, string stageId)
    {
        var stage = call.Content.Rows<StageMasterResponseData>().First(row => row.stage_id == stageId);
        var last = call.Content.Server<EnemyGroupRow>().First(group => group.enemy_group_set_id == stage.mode.waves![^1].enemy_group_set_id);
        var boss = Enum.Parse<GameEnum.Attribute>(last.enemies.MaxBy(enemy => enemy.parameter.health)!.attribute);
        var masters = call.Content.Rows<CardMasterResponseData>().ToDictionary(row => row.card_id);
        var curves = call.Content.Rows<CardParameterMasterResponseData>().ToDictionary(row => row.card_parameter_id);
        double Value(UserCardCardsResponseData card)
        {
            var master = masters[card.card_id];
            var rate = curves[master.card_parameter_id].levels!.First(entry => entry.level == card.level).value / 1000.0;
            var strength = rate * Math.Sqrt((double)master.initial_parameter.health * master.initial_parameter.attack);
            return Affinity.Of(master.attribute, boss) == Compatibility.GOOD ? strength * 2
                : Affinity.Of(boss, master.attribute) == Compatibility.GOOD ? strength / 2
                : strength;
        }
        return [.. call.Player.Get<UserCardResponseDto>().cards!.OrderByDescending(Value).DistinctBy(card => masters[card.card_id].character_id).Take(4)];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_player_who_builds_his_deck_against_each_boss_clears_the_three_areas_with_a_few_extra_runs(int seed)
    {
        using var session = new QuestSession(seed);
        var runs = MainStages.ToDictionary(stage => stage, _ => 0);
        var decks = new List<string>();
        bool Run(string stage)
        {
            var deck = session.InCall(call => DeckFor(call, stage));
            session.UseDeck(deck);
            var won = session.Fight(stage);
            // The missions' cards join the collection as soon as they are cleared.
            session.TakeMissionRewards();
            runs[stage]++;
            decks.Add($"{stage} {(won ? "won" : "lost")} by " + string.Join(", ", deck.Select(card => $"{card.card_id} level {card.level}")));
            return won;
        }
        // The stages in order; a lost one is fought again, after a run of the stage before it for experience.
        for (int index = 0; index < MainStages.Length && runs.Values.Sum() < 60;)
        {
            if (Run(MainStages[index]))
                index++;
            else if (index > 0)
                Run(MainStages[index - 1]);
        }
        output.WriteLine(string.Join("\n", decks));
        var shown = string.Join("; ", runs.Select(pair => $"{pair.Key} {pair.Value}"));
        output.WriteLine(shown);

        Assert.True(decks[^1].StartsWith("lake-5 won", StringComparison.Ordinal), $"The last boss should fall: {shown}");
        foreach (var area in Areas)
            Assert.True(runs.Where(pair => pair.Key.StartsWith(area, StringComparison.Ordinal)).Sum(pair => pair.Value) <= 10, $"At most five extra runs in {area}: {shown}");
    }
}
