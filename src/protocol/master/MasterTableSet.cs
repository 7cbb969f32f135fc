using System.Reflection;

namespace Zuna.Api;

/// <summary>A set of master tables, found by record type or by table key. A table that was never put in is empty.</summary>
public sealed class MasterTableSet
{
    static readonly Dictionary<string, FieldInfo> Members = typeof(ZunaResponseDto).GetFields()
        .Where(member => member.FieldType.IsSubclassOf(typeof(ResponseMasterDtoBase)))
        .ToDictionary(member => member.Name);

    readonly Dictionary<Type, ResponseMasterDtoBase> _tables = [];

    /// <summary>The key of every table that the game defines.</summary>
    public static IReadOnlyCollection<string> Keys => Members.Keys;

    /// <summary>The tables that were put in or asked for.</summary>
    public IReadOnlyCollection<ResponseMasterDtoBase> Tables => _tables.Values;

    /// <summary>The record type of a table, or null for an unknown key.</summary>
    public static Type? TypeOf(string key) => Members.GetValueOrDefault(key)?.FieldType;

    /// <summary>The tables that a reply carries.</summary>
    public static MasterTableSet From(ZunaResponseDto reply)
    {
        var set = new MasterTableSet();
        foreach (var table in Members.Values.Select(member => member.GetValue(reply)).OfType<ResponseMasterDtoBase>())
            set.Set(table);
        return set;
    }

    public void Set(ResponseMasterDtoBase table) => _tables[table.GetType()] = table;

    public T Get<T>() where T : ResponseMasterDtoBase, new()
    {
        if (!_tables.TryGetValue(typeof(T), out var table))
            Set(table = new T());
        return (T)table;
    }

    /// <summary>The rows of the table that holds this row type.</summary>
    public TRow[] Rows<TRow>() => _tables.Values.OfType<MasterTable<TRow>>().FirstOrDefault()?.data ?? [];
}
