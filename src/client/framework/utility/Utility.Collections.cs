/*
 * Null-tolerant helpers read, compare, convert, filter and randomly pick from collections. The
 * shorter ConvertList and ConvertToList end in the indexed ConvertList, and SelectFromDictionary
 * builds on Select. Picking several elements draws on GenerateShuffledIndexList, so the source
 * itself is never reordered. The list-building methods return new collections that the caller may
 * change.
 */
using System.Diagnostics.CodeAnalysis;

// A missing collection counts as an empty one throughout.
public static partial class Utility
{
    public static bool TryGet<T>(this IReadOnlyList<T>? list, int index, [MaybeNullWhen(false)] out T ret)
    {
        var found = list != null && index >= 0 && index < list.Count;
        ret = found ? list![index] : default;
        return found;
    }

    /// <summary>
    /// For value types a miss looks like a stored default, such as 0; TryGet tells them apart.
    /// </summary>
    public static T? GetSafe<T>(this IReadOnlyList<T>? list, int index) => list.TryGet(index, out var element) ? element : default;

    public static TValue? GetSafe<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary == null ? default : dictionary.GetValueOrDefault(key);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) => collection is not { Count: > 0 };

    public static bool ArrayEquals<T>(T[]? l, T[]? r) => ListEquals(l, r);

    /// <summary>Whether two lists hold equal elements. Here a missing list equals only another missing one.</summary>
    public static bool ListEquals<T>(IReadOnlyList<T>? l, IReadOnlyList<T>? r) =>
        ReferenceEquals(l, r) || (l != null && r != null && l.SequenceEqual(r));

    public static List<TResult> ConvertList<TSource, TResult>(
        IEnumerable<TSource?>? sources, Func<int, TSource, TResult?>? creation, bool excludeNullSource = true, bool excludeNullValue = true)
    {
        List<TResult> results = [];
        if (sources == null || creation == null)
            return results;
        foreach (var (index, source) in sources.Index())
        {
            if (excludeNullSource && source is null)
                continue;
            // The index counts skipped nulls as well: for [a, null, b] creation gets 0 and 2. With
            // excludeNullSource off, it must accept a null source.
            var result = creation(index, source!);
            if (!excludeNullValue || result is not null)
                results.Add(result!);
        }
        return results;
    }

    /// <summary>
    /// A null creation is passed on as null, not wrapped, so that the indexed overload still
    /// returns an empty list.
    /// </summary>
    public static List<TResult> ConvertList<TSource, TResult>(
        IEnumerable<TSource?>? sources, Func<TSource, TResult?>? creation, bool excludeNullSource = true, bool excludeNullValue = true) =>
        ConvertList<TSource, TResult>(sources, creation == null ? null : (_, item) => creation(item), excludeNullSource, excludeNullValue);

    public static List<TResult> ConvertToList<TSource, TResult>(
        IEnumerable<TSource?>? sources, Func<TSource, TResult?>? creation, bool excludeNullSource = true, bool excludeNullValue = true) =>
        ConvertList(sources, creation, excludeNullSource, excludeNullValue);

    public static List<T> Select<T>(IEnumerable<T>? sources, Func<T, bool>? matcher) =>
        sources == null || matcher == null ? [] : [.. sources.Where(matcher)];

    /// <summary>
    /// A null matcher selects nothing, not everything. The result uses the default key comparer,
    /// whatever the source used.
    /// </summary>
    public static Dictionary<TKey, TValue> SelectFromDictionary<TKey, TValue>(
        IReadOnlyDictionary<TKey, TValue>? dictionary, Func<KeyValuePair<TKey, TValue>, bool>? matcher) where TKey : notnull =>
        new(Select(dictionary, matcher));

    public static List<KeyValuePair<TKey, TValue>> ConvertDictionaryToKVList<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dictionary) =>
        dictionary == null ? [] : [.. dictionary];

    /// <summary>Each distinct element once, in the order of first occurrence.</summary>
    public static List<T> Compact<T>(IEnumerable<T>? list) => list == null ? [] : [.. list.Distinct()];

    /// <summary>
    /// The emptiness test comes first because ElementAt has no valid index in an empty collection.
    /// </summary>
    public static T? RandomPick<T>(IReadOnlyCollection<T>? collection) =>
        collection.IsNullOrEmpty() ? default : collection.ElementAt(Rng.Shared.Range(0, collection.Count));

    /// <summary>Some different elements in random order; all of them in their own order if there are no more than that.</summary>
    public static List<T> RandomPick<T>(IReadOnlyCollection<T>? collection, int pickCount)
    {
        List<T> all = [.. collection ?? []];
        // Shuffling indices keeps the picks at distinct positions, though equal values may repeat:
        // with four elements and a pickCount of 2, indices shuffled to 2, 0, 3, 1 give all[2] and
        // all[0]. A pickCount of zero or less gives an empty list.
        return pickCount >= all.Count ? all : [.. GenerateShuffledIndexList(0, all.Count).Take(pickCount).Select(index => all[index])];
    }

    public static List<int> GenerateShuffledIndexList(int startIndex, int count)
    {
        // Enumerable.Range throws on a negative count, so that becomes an empty list. Start 5 with
        // count 3 shuffles 5, 6 and 7.
        List<int> indices = [.. Enumerable.Range(startIndex, Math.Max(0, count))];
        Halden.Utility.Shuffle(indices);
        return indices;
    }

    /// <summary>
    /// One null collection among the arguments brings the result down to 0, so a loop up to it
    /// never indexes a missing one.
    /// </summary>
    public static int GetMinLength(params ICollection?[]? collections) =>
        collections.IsNullOrEmpty() ? 0 : collections.Min(collection => collection?.Count ?? 0);
}
