using Lumivane.Protocol;

namespace Lumivane.Server.Game;

/// <summary>
/// A span of play of an event, a tower, a colosseum week or a campaign: open from its start until its end, then showing its results
/// until it closes. An end or close of 0 never comes. The tables write such terms as rolling times ("week", "week+6d"), which are
/// read again on every game day, so a term rolls on with the clock and each turn of it is a new term with a new start.
/// </summary>
public readonly record struct Term(ulong Start, ulong End, ulong Close)
{
    /// <summary>A term without a period of results: it closes when it ends.</summary>
    public Term(ulong start, ulong end)
        : this(start, end, end)
    {
    }

    /// <summary>The game day, week or month that holds an instant, as a term.</summary>
    public static Term Of(Period period, ulong now) => new(Periods.StartOf(period, now), Periods.NextStart(period, now));

    /// <summary>Open to play: start &lt;= now &lt; end.</summary>
    public bool IsOpen(ulong now) => GameDay.IsInside(now, Start, End);

    /// <summary>Ended, and still showing its results: end &lt;= now &lt; close.</summary>
    public bool IsShowingResults(ulong now) => End != 0 && GameDay.IsInside(now, End, Close);

    /// <summary>Open or showing its results: start &lt;= now &lt; close.</summary>
    public bool IsVisible(ulong now) => IsOpen(now) || IsShowingResults(now);

    public bool HasEnded(ulong now) => End != 0 && now >= End;
}

/// <summary>What a player did in one term of one feature: its score, counts and marks. A record of an earlier term reads as new.</summary>
public sealed class TermRecord
{
    /// <summary>The start of the term that the record belongs to.</summary>
    public ulong term_start;
    public long score;
    public Dictionary<string, int> counts = [];

    /// <summary>What happened once in the term: a story seen, a reward granted ...</summary>
    public HashSet<string> marks = [];
}

/// <summary>The records of every feature that plays in terms, by the feature's key, such as "tower/t1" or "colosseum".</summary>
public sealed class TermRecords
{
    public Dictionary<string, TermRecord> records = [];
}

public static class Terms
{
    /// <summary>
    /// The player's record of a feature in the given term, stored with the player: the record of an earlier turn is replaced by a new
    /// one, so that scores, counts and once-only rewards start again when the term rolls on.
    /// </summary>
    public static TermRecord Record(Call call, string feature, Term term)
    {
        var records = call.Player.Get<TermRecords>().records;
        if (!records.TryGetValue(feature, out var record) || record.term_start != term.Start)
            records[feature] = record = new TermRecord { term_start = term.Start };
        return record;
    }

    /// <summary>Whether something was marked done in the term, without starting a record of the term.</summary>
    public static bool Marked(Call call, string feature, Term term, string mark) =>
        call.Player.Get<TermRecords>().records.TryGetValue(feature, out var record) && record.term_start == term.Start && record.marks.Contains(mark);

    /// <summary>Marks something done once in the term; false when it was done already.</summary>
    public static bool MarkOnce(Call call, string feature, Term term, string mark) => Record(call, feature, term).marks.Add(mark);
}
