namespace Network;

/// <summary>The few collection steps that every record and index of the master and player data takes.</summary>
static class Lookups
{
    /// <summary>A new list of the wrapped rows; empty for absent rows.</summary>
    public static List<TInfo> Wrap<TRow, TInfo>(this IEnumerable<TRow>? rows, Func<TRow, TInfo> wrap) => [.. (rows ?? []).Select(wrap)];

    /// <summary>A map in row order. Of two records with one key the first counts.</summary>
    public static Dictionary<TKey, T> IndexBy<TKey, T>(this IEnumerable<T> records, Func<T, TKey> key) where TKey : notnull =>
        records.DistinctBy(key).ToDictionary(key);

    /// <summary>A map of lists, all in row order.</summary>
    public static Dictionary<TKey, List<T>> ListsBy<TKey, T>(this IEnumerable<T> records, Func<T, TKey> key) where TKey : notnull =>
        records.GroupBy(key).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>The record of an id, or null when there is none or no id.</summary>
    public static T? Find<T>(this IReadOnlyDictionary<string, T> index, string? id) where T : class =>
        id == null ? null : index.GetValueOrDefault(id);

    /// <summary>The record that a lookup found. When it found none, the line goes to the error log.</summary>
    public static T? OrLog<T>(this T? found, string line) where T : class
    {
        if (found == null)
            EngineLog.Error(line);
        return found;
    }
}
