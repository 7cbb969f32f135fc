/*
 * Tests the ranking boards, on which real players stand among computer ones. The tests call the
 * rules directly inside a transaction instead of going through the wire. Scores are written with
 * Record, Raise or Add, then read back with Page and StandingOf, which must agree. A board is
 * known by its key: another key, or the key of another week, shows none of the player's earlier
 * score.
 */
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class RankingTests
{
    [Fact]
    public async Task Pages_by_offset_walk_ten_thousand_rows_once_each_in_order_with_the_real_players_in_their_places()
    {
        await using var host = await TestHost.Start();
        await host.NewPlayer();
        await host.NewPlayer();
        var board = new Board("tower/test/1", 200_000);
        long tied = 0;
        // Borrows the score of a computer player in the middle of the board, before any real
        // player is on it, so that the tie below is certain.
        await As(host, 0, call => tied = Rankings.Page(call, board, 5000, 1).Rows[0].Score);
        // The one ties with a computer player, the other leads.
        await As(host, 0, call => Rankings.Record(call, board, tied));
        await As(host, 1, call => Rankings.Raise(call, board, 10_000_000));
        // Raise keeps the better score, so this 5 must leave the 10,000,000 standing, as the check
        // of the first row shows.
        await As(host, 1, call => Rankings.Raise(call, board, 5));

        await As(host, 0, call =>
        {
            var first = Rankings.Page(call, board, 0, 1);
            Assert.Equal(ComputerPlayers.All(call.Content).Count + 2, first.Total);
            List<RankedRow> walked = [];
            // Steps by the page size up to the total, so the last page may be shorter. A row
            // skipped or repeated at a page's edge would upset the counts or the places checked
            // below.
            for (int offset = 0; offset < first.Total; offset += 37)
            {
                var page = Rankings.Page(call, board, offset, 37);
                Assert.Equal(first.Total, page.Total);
                walked.AddRange(page.Rows);
            }
            Assert.Equal(first.Total, walked.Count);
            Assert.Equal(walked.Count, walked.Select(row => row.UserId).Distinct().Count());
            Assert.Equal(Enumerable.Range(1, walked.Count), walked.Select(row => row.Place));
            for (int i = 1; i < walked.Count; i++)
            {
                var (before, after) = (walked[i - 1], walked[i]);
                // Equal scores are ordered by user id, compared ordinally. Tied players still get
                // places of their own, so the order is the same on each page.
                Assert.True(before.Score > after.Score || (before.Score == after.Score && string.CompareOrdinal(before.UserId, after.UserId) < 0), $"row {i}");
            }
            Assert.Equal(10_000_000, walked[0].Score);
            Assert.False(walked[0].IsComputer);

            var mine = Rankings.StandingOf(call, board);
            var row = walked.Single(one => one.UserId == call.Player.Uid);
            Assert.Equal((row.Place, tied, first.Total), (mine.Place, mine.Score, mine.Total));
            Assert.Contains(walked, one => one.Score == tied && one.IsComputer);

            // Past the end there is nothing, and the wire's entry carries the row and its card.
            Assert.Empty(Rankings.Page(call, board, first.Total, 20).Rows);
            Assert.Single(Rankings.Page(call, board, first.Total - 1, 20).Rows);
            var wire = Rankings.Wire<TowerGetRankingListResponseData, TowerGetRankingListCardResponseData>(walked[^1]);
            Assert.Equal((walked[^1].Place, walked[^1].UserId, walked[^1].Card!.CardId), (wire.ranking, wire.user_id, wire.card.card_id));
            // On a board without a score from the player, the place is 0.
            Assert.Equal(0, Rankings.StandingOf(call, board with { Key = "tower/test/2" }).Place);
        });
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_weekly_board_starts_empty_for_the_player_when_the_week_rolls_on()
    {
        await using var host = await TestHost.Start();
        await host.NewPlayer();
        // The key is made from the week of the call's own time, so the same line names a new board
        // once the clock has moved on.
        Board Weekly(Call call) => new(Rankings.Key("colosseum", Term.Of(Period.Week, call.Now)), 50_000, Entrants: 100);
        await host.InCall(call => Rankings.Add(call, Weekly(call), 800));
        await host.InCall(call => Rankings.Add(call, Weekly(call), 700));
        // Add sums the scores, 800 + 700 = 1500, and the total is the 100 computer entrants plus
        // this player.
        await host.InCall(call => Assert.Equal((1500L, 101), (Rankings.StandingOf(call, Weekly(call)).Score, Rankings.StandingOf(call, Weekly(call)).Total)));
        host.Clock.Advance(TimeSpan.FromDays(7));
        // In the new week the player has neither place nor score and is not counted, so the total
        // is back to 100.
        await host.InCall(call => Assert.Equal(new Standing(0, 0, 100), Rankings.StandingOf(call, Weekly(call))));
    }

    // Runs rules in a batch of the n-th player, as a method would.
    static Task As(TestHost host, int n, Action<Call> rules) => host.Host.Services.Store.InTransaction(work =>
    {
        // Players are counted from 0 in the order of user_id, so n must be below the number of
        // players created; otherwise the index at the end throws.
        var (id, uid) = work.Rows("SELECT user_id, uid FROM platform_user ORDER BY user_id LIMIT 1 OFFSET $n", row => (row.GetInt64(0), row.GetString(1)), ("$n", n))[0];
        var player = new Player(work, id, uid);
        rules(new Call(host.Host.Services, work, player, null));
        // Saved after the rules have run and inside the same transaction, so that the next call of
        // As finds what they changed.
        player.Save();
        return 0;
    });
}
