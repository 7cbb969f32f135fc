/*
 * Wraps a dictionary whose values are lists, creating a key's list when the first value is added.
 * Reads and writes go through InnerDictionary, which supplies a dictionary if none was given, and
 * lookups of a missing key give null instead of throwing. Lists are handed out themselves, not as
 * copies, so a caller's changes to one show here.
 */
using System.Diagnostics.CodeAnalysis;

/// <summary>A dictionary that keeps a list of values under each key.</summary>
public class ListValueDictionary<KeyType, ListValueType, ListType>(IDictionary<KeyType, ListType>? dictionary)
    where KeyType : notnull
    where ListType : class, IList<ListValueType>, new()
{
    IDictionary<KeyType, ListType>? _dictionary = dictionary;

    public ListValueDictionary(int capacity = 16) : this(new Dictionary<KeyType, ListType>(capacity)) { }

    public IDictionary<KeyType, ListType> InnerDictionary
    {
        get
        {
            if (_dictionary == null)
                EngineLog.Error("_dictionary is null");
            return _dictionary ??= new Dictionary<KeyType, ListType>();
        }
    }

    public ICollection<KeyType> Keys => InnerDictionary.Keys;

    [DisallowNull]
    public ListType? this[KeyType key]
    {
        get => GetList(key);
        set => InnerDictionary[key] = value;
    }

    public bool ContainsKey(KeyType key) => InnerDictionary.ContainsKey(key);

    public ListType? GetList(KeyType key) => InnerDictionary.TryGetValue(key, out var list) ? list : null;

    /// <summary>
    /// The indexer gives null for a new key, and the assignment then stores the fresh list before
    /// the value is added.
    /// </summary>
    public void AddToList(KeyType key, ListValueType value) => (this[key] ??= new ListType()).Add(value);

    public void AddToList(KeyType key, IEnumerable<ListValueType> values)
    {
        // The list is stored even if values turns out empty, so the key exists afterwards.
        var list = this[key] ??= new ListType();
        foreach (var value in values)
            list.Add(value);
    }

    /// <summary>
    /// Takes out the first equal value only, and the key stays even when its list becomes empty.
    /// </summary>
    public void RemoveInList(KeyType key, ListValueType value) => GetList(key)?.Remove(value);

    /// <summary>Finds the first key whose list holds the value.</summary>
    public bool TryFindKey(ListValueType value, [MaybeNullWhen(false)] out KeyType key)
    {
        (key, var list) = InnerDictionary.FirstOrDefault(entry => entry.Value.Contains(value));
        // The list tells whether a match was found, because the key can't: 0 may be a real key or
        // the default.
        return list != null;
    }

    public ListType? FindList(ListValueType value) => TryFindKey(value, out var key) ? GetList(key) : null;

    /// <summary>Visits a key's values; the action may add more.</summary>
    public void Foreach(KeyType key, Action<ListValueType>? action)
    {
        if (action == null || GetList(key) is not { } list)
            return;
        // Count is read again on each pass, so values the action appends are visited too; a
        // foreach over a List would throw.
        for (var i = 0; i < list.Count; i++)
            action(list[i]);
    }
}

/// <inheritdoc/>
public class ListValueDictionary<KeyType, ListValueType> : ListValueDictionary<KeyType, ListValueType, List<ListValueType>>
    where KeyType : notnull
{
    public ListValueDictionary() { }

    public ListValueDictionary(int capacity) : base(capacity) { }

    public ListValueDictionary(IDictionary<KeyType, List<ListValueType>>? dictionary) : base(dictionary) { }
}
