namespace Lumivane.Client.Tests.Net;

/// <summary>The shipped stages fought on auto battle by a new player's deck, each started and ended on the real game service.</summary>
public sealed class BalanceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_starting_deck_clears_the_valley_road_on_auto_battle(int seed)
    {
        using var session = new QuestSession(seed);
        foreach (var stage in new[] { "road-1", "road-2", "road-3", "road-4", "road-5" })
            Assert.True(session.Fight(stage), $"The starting deck should clear {stage}: {session.Lost}");
    }
}
