using Lumivane.Playtest.Load;

namespace Lumivane.Journeys.Tests;

/// <summary>A short load: a few players at once, every answer and state exact, and the store keeping a few replies a player.</summary>
public sealed class LoadTests
{
    [Fact]
    public void A_few_players_at_once_hold_what_their_calls_said_and_leave_a_few_replies_each()
    {
        const int Players = 4;
        var log = new StringWriter();
        var summary = LoadCommand.Run(Players, seconds: 3, data: null, log);

        Assert.True(summary.Errors == 0, log.ToString());
        Assert.True(summary.Writes > 100 && summary.Resends > 10, summary.ToString());
        // The last reply of each and the keys of its last battle, which the client may still send.
        Assert.InRange(summary.RepliesKept, 1, 3 * Players);
    }
}
