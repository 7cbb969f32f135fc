using Lumivane.Protocol;
using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Xunit.Abstractions;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>
/// The colosseum's bouts and the belfry's floors, fought on auto battle against the real services: a party at the level that a stage
/// suggests wins it within a bout's length, and a party well below it loses, as a level on a stage promises.
/// </summary>
public sealed class StageLevelTests(ITestOutputHelper output)
{
    const int Seeds = 4;

    // A bout over in a few minutes, as the bench holds it.
    const int TurnBudget = 120;

    /// <summary>The starting keepers and the first that a quest gives, as the bench grows them.</summary>
    static readonly string[] Keepers = ["sio-1", "sak-1", "miy-1", "rei-1"];

    /// <summary>A new player's party: two cards of the fourth rarity from the first draws and two of the first, each below the 14th level.</summary>
    static readonly (string Card, int Level)[] Newcomer = [("koh-3", 13), ("sak-3", 9), ("non-1", 7), ("nao-1", 4)];

    static (string Card, int Level)[] At(int level) => [.. Keepers.Select(card => (card, level))];

    /// <summary>Fights the stage once for each seed with this party at these levels, every stage before it open; each outcome and length.</summary>
    List<(bool Won, int Turns, int Kept)> Fights(string stage, (string Card, int Level)[] party)
    {
        var fights = new List<(bool Won, int Turns, int Kept)>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var session = new QuestSession(seed);
            session.Host.Services.Controls.ClearStages(session.InCall(call => call.Content.Rows<StageMasterResponseData>()
                .Where(row => row.stage_id != stage).Select(row => row.stage_id).ToList()));
            session.UseDeck(session.InCall(call => party.Select(member =>
            {
                var card = Holdings.AddCard(call.Player, call.Content, member.Card, call.Now);
                card.level = member.Level;
                return card;
            }).ToList()));
            fights.Add(session.Bout(stage));
        }
        output.WriteLine($"{stage} by {string.Join(", ", party.Select(member => $"{member.Card} Lv.{member.Level}"))}: "
            + string.Join("; ", fights.Select(fight => $"{(fight.Won ? "won" : "lost")} in {fight.Turns} turns, {fight.Kept} % kept")));
        return fights;
    }

    static readonly GameContent Content = new(ContentFolder.Shipped, 0);

    static int LevelOf(string stage) => Content.Rows<StageMasterResponseData>().First(row => row.stage_id == stage).mode.appropriate_level;

    [Theory]
    [InlineData("ring-1")]
    [InlineData("ring-2")]
    [InlineData("ring-3")]
    [InlineData("ring-4")]
    [InlineData("ring-5")]
    [InlineData("ring-6")]
    [InlineData("ring-7")]
    [InlineData("belfry-1")]
    [InlineData("belfry-3")]
    [InlineData("belfry-5")]
    [InlineData("belfry-8")]
    [InlineData("belfry-10")]
    [InlineData("belfry-11")]
    public void A_party_at_the_level_that_a_stage_suggests_wins_it_within_a_bouts_length(string stage)
    {
        var fights = Fights(stage, At(LevelOf(stage)));
        Assert.All(fights, fight => Assert.True(fight.Won && fight.Turns <= TurnBudget, $"{stage} at its level: {fight}"));
    }

    /// <summary>The week's first-day party: the starting keepers as the first day's quests and belfry leave them.</summary>
    static readonly (string Card, int Level)[] FirstDay = [("sio-1", 15), ("sak-1", 7), ("miy-1", 7), ("rei-1", 1)];

    static (string Card, int Level)[] PartyOf(string party) => party switch
    {
        "newcomer" => Newcomer,
        "first-day" => FirstDay,
        _ when party.Contains('=') => [.. party.Split(',').Select(m => (m.Split('=')[0], int.Parse(m.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture)))],
        _ => At(int.Parse(party, System.Globalization.CultureInfo.InvariantCulture)),
    };

    public static TheoryData<string, string> FirstFloors => new()
    {
        // The first day's party and the starting keepers as a new player has them: below the 15th level a level tells too little for
        // the first floors to turn them away.
        { "belfry-1", "first-day" },
        { "belfry-1", "1" },
        { "belfry-2", "first-day" },
        { "belfry-2", "1" },
        { "belfry-3", "1" },
        { "belfry-3", "first-day" },
    };

    [Theory]
    [MemberData(nameof(FirstFloors))]
    public void The_first_floors_are_won_by_the_starting_keepers(string stage, string party)
    {
        var fights = Fights(stage, PartyOf(party));
        Assert.All(fights, fight => Assert.True(fight.Won && fight.Turns <= TurnBudget, $"{stage} by {party}: {fight}"));
    }

    public static TheoryData<string, string> FarBelow => new()
    {
        // The new player's party, such as won the Bell's bout on auto in two minutes and climbed the belfry's floors.
        { "ring-7", "newcomer" },
        { "ring-4", "newcomer" },
        { "belfry-8", "newcomer" },
        { "belfry-10", "newcomer" },
        // The starting keepers at half a stage's level or less.
        { "ring-7", "15" },
        { "ring-4", "14" },
        { "ring-2", "11" },
        { "belfry-8", "10" },
        // A first day's party, Sio far ahead and the others below the novice bout's level: Miy's sword meets a boss weak to it, the
        // week's weak point, which holds the more health for it (with its health as its level gives it, this party won a fight of four).
        { "ring-1", "sio-1=25,sak-1=12,miy-1=12,rei-4=1" },
    };

    [Theory]
    [MemberData(nameof(FarBelow))]
    public void A_party_far_below_a_stages_level_loses_it(string stage, string party)
    {
        var fights = Fights(stage, PartyOf(party));
        // Lost by falling, all of the party down, rather than by a fight that ran on without an end.
        Assert.All(fights, fight => Assert.True(!fight.Won && fight.Kept == 0, $"{stage} by {party}: {fight}"));
    }
}
