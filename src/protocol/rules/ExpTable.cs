using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>Levels from experience. In a table, entry i is the total at which level i + 1 begins.</summary>
public static class ExpTable
{
    public static List<int> Of(CardExpMasterResponseData row) =>
        [.. (row.levels ?? []).Where(entry => entry.level != 0).Select(entry => entry.exp).Order()];

    public static List<int> Of(IEnumerable<IntimacyExpMasterResponseData> rows) =>
        [.. rows.Where(row => row.level != 0).Select(row => row.exp).Order()];

    public static List<int> Of(IEnumerable<RankMasterResponseData> rows) => [.. rows.Where(row => row.rank != 0).Select(row => row.exp).Order()];

    public static int LevelAt(IReadOnlyList<int> table, int exp) => table.TakeWhile(start => start <= exp).Count();

    /// <summary>Where a level and the next one begin, alike at the last. A level outside the table reads as the nearest.</summary>
    public static (int Min, int Max) Bounds(IReadOnlyList<int> table, int level)
    {
        if (table.Count == 0)
            return (0, 0);
        int index = Math.Clamp(level, 1, table.Count) - 1;
        return (table[index], table[Math.Min(index + 1, table.Count - 1)]);
    }

    /// <summary>The first and last totals inside a level, which is how intimacy counts; the last level's two are alike.</summary>
    public static (int Min, int Max) InclusiveBounds(IReadOnlyList<int> table, int level)
    {
        if (table.Count == 0)
            return (0, 0);
        int index = Math.Clamp(level, 1, table.Count) - 1;
        return index + 1 < table.Count ? (table[index], table[index + 1] - 1) : (table[index], table[index]);
    }

    public static float Progress((int Min, int Max) bounds, int current) => Progress(bounds.Min, bounds.Max, current);

    /// <summary>Full past the upper bound, and in a level whose two bounds are alike, where the share would divide by nothing.</summary>
    public static float Progress(int min, int max, int current) => current > max || min == max ? 1f : (float)(current - min) / (max - min);
}
