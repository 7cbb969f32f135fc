using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Lumivane.Server.Host;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Game;

/// <summary>
/// One ranking: a key that names the feature and its term, such as "tower/t1/1780000000000" (<see cref="Rankings.Key"/>), the
/// score about which the best computer players stand, and how many of the population take part (the first so many).
/// </summary>
public sealed record Board(string Key, long TopScore, int Entrants = int.MaxValue);

/// <summary>A row of a ranking page: the place from 1, the player and the card shown with them.</summary>
public sealed record RankedRow(int Place, string UserId, string Name, int Rank, long Score, OtherCard? Card, bool IsComputer);

/// <summary>One page of a ranking, with the number of rows in all.</summary>
public sealed record RankingPage(IReadOnlyList<RankedRow> Rows, int Total);

/// <summary>Where a player stands: the place from 1 (0 without a score), the score and the number of rows in all.</summary>
public sealed record Standing(int Place, long Score, int Total);

/// <summary>
/// The rankings of the tower, the events, the colosseum and the arena: the computer-made players with scores drawn for each board,
/// and the real players of these services with the scores their methods record. A board is ordered by score, highest first, ties by
/// user id, so that pages asked by zero-based offsets 0, n, 2n ... up to the total hold every row once. A player without a score
/// (or with 0) has no place.
/// </summary>
public static class Rankings
{
    static readonly ConditionalWeakTable<GameContent, ConcurrentDictionary<Board, Entry[]>> Drawn = [];

    /// <summary>The key of a feature's board in one term.</summary>
    public static string Key(string feature, Term term) => $"{feature}/{term.Start}";

    /// <summary>Sets the calling player's score on a board.</summary>
    public static void Record(Call call, Board board, long score) => call.Work.Execute(
        "INSERT INTO ranking_score (board, user_id, score, reached) VALUES ($board, $user, $score, $now) "
        + "ON CONFLICT (board, user_id) DO UPDATE SET score = $score, reached = $now",
        ("$board", board.Key), ("$user", call.Player.Id), ("$score", score), ("$now", (long)call.Now));

    /// <summary>Keeps the better of the calling player's score and this one.</summary>
    public static void Raise(Call call, Board board, long score)
    {
        if (score > ScoreOf(call, board))
            Record(call, board, score);
    }

    /// <summary>Adds to the calling player's score.</summary>
    public static void Add(Call call, Board board, long points) => Record(call, board, ScoreOf(call, board) + points);

    /// <summary>The calling player's score on a board, 0 without one.</summary>
    public static long ScoreOf(Call call, Board board) => call.Work.Scalar(
        "SELECT score FROM ranking_score WHERE board = $board AND user_id = $user", ("$board", board.Key), ("$user", call.Player.Id)) as long? ?? 0;

    /// <summary>The rows from a zero-based offset, at most <paramref name="limit"/> of them, and the total.</summary>
    public static RankingPage Page(Call call, Board board, int offset, int limit)
    {
        var bots = Computer(call.Content, board);
        var real = Real(call, board);
        var population = ComputerPlayers.All(call.Content);
        List<RankedRow> rows = [];
        int total = bots.Length + real.Count;
        offset = Math.Max(offset, 0);
        int end = (int)Math.Min((long)offset + Math.Max(limit, 0), total);
        int b = 0, r = 0;
        for (int place = 0; place < end; place++)
        {
            bool takeReal = r < real.Count && (b >= bots.Length || Before(real[r], bots[b]));
            var entry = takeReal ? real[r++] : bots[b++];
            if (place < offset)
                continue;
            if (entry.Index >= 0)
            {
                var bot = population[entry.Index];
                rows.Add(new RankedRow(place + 1, bot.user_id, bot.name, bot.rank, entry.Score, bot.Leader, true));
            }
            else
            {
                var other = OtherPlayers.Of(call, new Player(call.Work, entry.StoreId, entry.UserId));
                rows.Add(new RankedRow(place + 1, other.UserId, other.Name, other.Rank, entry.Score, other.Leader, false));
            }
        }
        return new RankingPage(rows, total);
    }

    /// <summary>Where the calling player stands on a board.</summary>
    public static Standing StandingOf(Call call, Board board)
    {
        var bots = Computer(call.Content, board);
        var real = Real(call, board);
        int total = bots.Length + real.Count;
        int mine = real.FindIndex(entry => entry.StoreId == call.Player.Id);
        if (mine < 0)
            return new Standing(0, 0, total);
        var me = real[mine];
        // The computer rows before it, found by halving, and the real ones before it in their own order.
        int lo = 0, hi = bots.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (Before(bots[mid], me))
                lo = mid + 1;
            else
                hi = mid;
        }
        return new Standing(lo + mine + 1, me.Score, total);
    }

    /// <summary>A row in the shape of a ranking method's list: "towerGetRanking", "colosseumGetRanking" ...</summary>
    public static TEntry Wire<TEntry, TCard>(RankedRow row)
        where TEntry : Zuna.Api.RankingEntryData<TCard>, new()
        where TCard : Zuna.Api.ShownCardData, new()
    {
        var entry = new TEntry
        {
            user_id = row.UserId, name = row.Name, rank = row.Rank, ranking = row.Place, score = (int)Math.Clamp(row.Score, 0, int.MaxValue),
        };
        if (row.Card != null)
            OtherCards.Shown(entry.card, row.Card);
        return entry;
    }

    readonly record struct Entry(long Score, string UserId, int Index, long StoreId);

    static bool Before(Entry a, Entry b) => a.Score != b.Score ? a.Score > b.Score : string.CompareOrdinal(a.UserId, b.UserId) < 0;

    static readonly Comparison<Entry> Order = (a, b) => Before(a, b) ? -1 : Before(b, a) ? 1 : 0;

    static List<Entry> Real(Call call, Board board)
    {
        var rows = call.Work.Rows(
            "SELECT s.score, u.uid, s.user_id FROM ranking_score s JOIN platform_user u ON u.user_id = s.user_id WHERE s.board = $board AND s.score > 0",
            row => new Entry(row.GetInt64(0), row.GetString(1), -1, row.GetInt64(2)), ("$board", board.Key));
        rows.Sort(Order);
        return rows;
    }

    // The computer players' scores of a board, drawn once for the content that a host reads.
    static Entry[] Computer(GameContent content, Board board) => Drawn.GetValue(content, _ => new()).GetOrAdd(board, _ =>
    {
        var population = ComputerPlayers.All(content);
        ulong seed = Fnv(board.Key);
        var entries = new Entry[Math.Min(population.Count, Math.Max(board.Entrants, 0))];
        for (int i = 0; i < entries.Length; i++)
        {
            var bot = population[i];
            double luck = (Mix(seed ^ (ulong)i) >> 11) / (double)(1UL << 53);
            long score = (long)(board.TopScore * (0.1 + 0.9 * bot.strength) * (0.75 + 0.5 * luck));
            entries[i] = new Entry(Math.Max(score, 1), bot.user_id, i, 0);
        }
        Array.Sort(entries, Order);
        return entries;
    });

    static ulong Fnv(string text)
    {
        ulong hash = 14695981039346656037;
        foreach (var c in text)
            hash = (hash ^ c) * 1099511628211;
        return hash;
    }

    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}

// Each board's real scores: one row a player, with the instant it was reached.
[Schema("ranking")]
static class RankingSchema
{
    static readonly string[] Steps =
    [
        """
        CREATE TABLE ranking_score (
            board TEXT NOT NULL,
            user_id INTEGER NOT NULL,
            score INTEGER NOT NULL,
            reached INTEGER NOT NULL,
            PRIMARY KEY (board, user_id)) STRICT, WITHOUT ROWID;
        """,
    ];
}
