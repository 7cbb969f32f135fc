/*
 * Checks how capped counts and terms start again at the game's 4:00 day change. The first test
 * walks one player through a table of clock times, takes from a count and reads what each of four
 * caps has left. The second lets a weekly term from the content roll over and follows the record,
 * mark and mission progress tied to it. The two theories work on Term alone, without a host. At
 * turns a game clock text into an instant and Instant does the same for a term's bounds, so
 * expected and actual times are compared in one type.
 */
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class ResetTests
{
    /// <summary>
    /// The key the takes are counted under; the later takes under "other" have a count of their
    /// own.
    /// </summary>
    const string Thing = "exchange/e/x";

    // 2, 3, 5 and 6 a day, week, month and in all; the test starts on Saturday 15 June 2030 at noon on the game clock.
    static readonly Cap[] Caps = [new(Period.Day, 2), new(Period.Week, 3), new(Period.Month, 5), new(Period.Total, 6)];

    [Fact]
    public async Task Limits_start_again_at_the_day_change_of_a_new_day_week_and_month_and_a_refused_take_counts_nothing()
    {
        await using var host = await TestHost.Start();
        await host.NewPlayer();
        (string Clock, int Take, bool Taken, int[] Left)[] steps =
        [
            ("2030-06-15 12:00", 2, true, [0, 1, 3, 4]),
            ("2030-06-15 12:00", 1, false, [0, 1, 3, 4]),
            // The game day runs until 4:00.
            ("2030-06-16 03:59", 1, false, [0, 1, 3, 4]),
            ("2030-06-16 04:00", 2, false, [2, 1, 3, 4]),
            ("2030-06-16 04:00", 1, true, [1, 0, 2, 3]),
            ("2030-06-16 23:00", 1, false, [1, 0, 2, 3]),
            // Monday's day change begins a week.
            ("2030-06-17 04:00", 2, true, [0, 1, 0, 1]),
            ("2030-06-30 12:00", 1, false, [2, 3, 0, 1]),
            // And the first's a month; what was taken in all stays taken.
            ("2030-07-01 04:00", 1, true, [1, 2, 4, 0]),
            ("2030-07-01 05:00", 1, false, [1, 2, 4, 0]),
        ];
        // The steps share one player and build on each other, so their order matters. By 17 June
        // at 4:00 the takes are 2 + 1 + 2 = 5: the month has 5 - 5 = 0 left and the total 6 - 5 =
        // 1, while the new week has 3 - 2 = 1 and the new day 2 - 2 = 0.
        foreach (var (clock, take, taken, left) in steps)
        {
            host.Clock.Now = At(clock);
            bool done = false;
            int[] now = [];
            await host.InCall(call =>
            {
                // A take has to fit under all the caps at once. On 16 June at 4:00 the day has 2
                // free but the week 1, so a take of 2 is refused whole and the next step still
                // finds that 1.
                done = Limits.TryTake(call, Thing, take, Caps);
                now = [.. Caps.Select(cap => Limits.Left(call, Thing, cap))];
            });
            // Clock and take stand on both sides so that a failure names the step it came from.
            Assert.Equal((clock, take, taken, string.Join(",", left)), (clock, take, done, string.Join(",", now)));
        }
        await host.InCall(call =>
        {
            // Several caps together leave as much as the tightest: day 1, week 2, month 4 and
            // total 0 give 0.
            Assert.Equal(0, Limits.Left(call, Thing, Caps));
            // A cap of -1 means no limit, and Left answers it with -1 instead of a count.
            Assert.Equal(-1, Limits.Left(call, Thing, new Cap(Period.Day, -1)));
            // All 6 ever taken use up the first stock. The second has 5 - 1 = 4, as the day, week
            // and month that began on 1 July each hold one take.
            Assert.Equal((0, 4, -1), Limits.Stocks(call, Thing, 6, 5, -1));
            Assert.True(Limits.TryTake(call, Thing, 100, new Cap(Period.Day, -1)));
            // A take of nothing is refused even where the cap has room.
            Assert.False(Limits.TryTake(call, "other", 0, new Cap(Period.Day, 5)));
            // A count given back is free again, never below nothing.
            Assert.True(Limits.TryTake(call, "other", 3, new Cap(Period.Day, 3)));
            // Of 3 taken, 2 come back, so 1 stays counted and 3 - 1 = 2 are free.
            Limits.Give(call, "other", 2, Period.Day);
            Assert.Equal(2, Limits.Left(call, "other", new Cap(Period.Day, 3)));
            // Giving back 9 against 1 counted stops at zero, so 3 are free and not 11.
            Limits.Give(call, "other", 9, Period.Day);
            Assert.Equal(3, Limits.Left(call, "other", new Cap(Period.Day, 3)));
        });
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_term_written_to_roll_moves_on_at_the_week_change_and_the_players_record_and_missions_of_it_start_again()
    {
        // A Sunday, the last day of the week that runs from Monday 10 June at 4:00 to Monday 17
        // June at 4:00.
        var clock = new TestClock(At("2030-06-16 12:00"));
        await using var host = await TestHost.Start(clock: clock);
        await host.NewPlayer();
        // Looks the row up again on each call, because its term moves with the clock. The bounds
        // are copied into a new Term, so first keeps the old week after the roll.
        Term TermOfTheWeek()
        {
            var term = host.Host.Services.Content.Rows<MissionEventMasterResponseData>().Single(row => row.mission_event_id == "lamplighters-week").term!;
            return new Term(term.start, term.end);
        }

        var first = TermOfTheWeek();
        Assert.Equal((At("2030-06-10 04:00"), At("2030-06-17 04:00")), (Instant(first.Start), Instant(first.End)));
        await host.InCall(call =>
        {
            Terms.Record(call, "watch", first).score += 120;
            Assert.True(Terms.MarkOnce(call, "watch", first, "reward"));
        });
        // A second call reads back what the first one wrote: the score is kept, and the same mark
        // in the same term is refused.
        await host.InCall(call =>
        {
            Assert.Equal(120, Terms.Record(call, "watch", first).score);
            Assert.False(Terms.MarkOnce(call, "watch", first, "reward"));
        });

        // A mission of the week counts in its week.
        var road = host.Host.Services.Content.Rows<MissionMasterResponseData>().Single(row => row.mission_id == "week-road");
        await host.InCall(call => Missions.Progress(call, "quest_clear", 3));
        await host.InCall(call => Assert.Equal(3, Missions.Current(call, call.Player.Get<MissionProgress>(), road).progress));

        // The very instant the first week ends: an end is exclusive, so first is closed and second
        // open with no gap between them.
        clock.Now = At("2030-06-17 04:00");
        await host.InCall(call => Assert.Equal(0, Missions.Current(call, call.Player.Get<MissionProgress>(), road).progress));
        var second = TermOfTheWeek();
        Assert.Equal(At("2030-06-24 04:00"), Instant(second.End));
        Assert.True(second.IsOpen((ulong)clock.UnixMs) && !first.IsOpen((ulong)clock.UnixMs));
        await host.InCall(call =>
        {
            // The record is found by key and term together, so "watch" in the new week begins at 0
            // and its reward can be marked once more.
            Assert.Equal(0, Terms.Record(call, "watch", second).score);
            Assert.True(Terms.MarkOnce(call, "watch", second, "reward"));
        });
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// The start belongs to the period and the end to the next one. Hours before 4:00 count to the
    /// day before, so 1 July at 3:00 still falls in June's month.
    /// </summary>
    [Theory]
    [InlineData(Period.Day, "2030-06-15 12:00", "2030-06-15 04:00", "2030-06-16 04:00")]
    [InlineData(Period.Day, "2030-06-15 03:00", "2030-06-14 04:00", "2030-06-15 04:00")]
    [InlineData(Period.Week, "2030-06-17 03:59", "2030-06-10 04:00", "2030-06-17 04:00")]
    [InlineData(Period.Week, "2030-06-17 04:00", "2030-06-17 04:00", "2030-06-24 04:00")]
    [InlineData(Period.Month, "2030-07-01 03:00", "2030-06-01 04:00", "2030-07-01 04:00")]
    [InlineData(Period.Month, "2030-12-31 23:00", "2030-12-01 04:00", "2031-01-01 04:00")]
    public void A_period_holds_an_instant_from_its_day_change_to_the_next(Period period, string clock, string start, string end)
    {
        var term = Term.Of(period, (ulong)At(clock).ToUnixTimeMilliseconds());
        Assert.Equal((At(start), At(end)), (Instant(term.Start), Instant(term.End)));
    }

    /// <summary>
    /// With start 100, end 200 and close 300 the term is open from 100 to 199, shows results from
    /// 200 to 299, and is visible in both spans.
    /// </summary>
    [Theory]
    [InlineData(99, false, false)]
    [InlineData(100, true, false)]
    [InlineData(199, true, false)]
    [InlineData(200, false, true)]
    [InlineData(299, false, true)]
    [InlineData(300, false, false)]
    public void A_term_is_open_until_its_end_and_shows_its_results_until_it_closes(ulong now, bool open, bool results)
    {
        var term = new Term(100, 200, 300);
        Assert.Equal((open, results, open || results), (term.IsOpen(now), term.IsShowingResults(now), term.IsVisible(now)));
        // An end of 0 means the term has no end.
        Assert.True(new Term(100, 0).IsOpen(ulong.MaxValue));
    }

    /// <summary>
    /// Reads the text as game clock time, not UTC or local time; a text in any other shape than
    /// yyyy-MM-dd HH:mm throws.
    /// </summary>
    internal static DateTimeOffset At(string gameClock) => DateTimeOffset.FromUnixTimeMilliseconds(
        (long)GameDay.FromClock(DateTime.ParseExact(gameClock, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)));

    static DateTimeOffset Instant(ulong instant) => DateTimeOffset.FromUnixTimeMilliseconds((long)instant);
}
