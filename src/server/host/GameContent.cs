using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Host;

/// <summary>
/// The master tables and the server's own tables, read and checked from content/ at one instant. Each master table carries the
/// hash of its rows, and the master version is the hash of them all, so both stay the same while the data do.
/// </summary>
public sealed class GameContent
{
    /// <summary>The tables that the client stores, and "settings", which it asks for afresh each time.</summary>
    static readonly string[] Unserved = ["honor", "mypage_combination_motion", "mypage_story_motion"];

    /// <summary>The code under which the client looks for its texts, whatever language they are written in.</summary>
    const string Language = "ja";

    readonly Dictionary<string, ResponseMasterDtoBase> tables = [];
    readonly Dictionary<Type, Array> serverTables = [];

    // The rows of each master table by their type, as the methods of a batch ask for them many times over.
    readonly Dictionary<Type, Array> masterRows = [];

    /// <exception cref="StartupException">A file or row of content/ is malformed; the message names it.</exception>
    public GameContent(string path, ulong now)
    {
        var folder = new ContentFolder(path, now);
        foreach (var key in MasterTableSet.Keys)
            tables[key] = ReadMaster(folder, key);
        foreach (var table in tables.Values)
        {
            for (var type = table.GetType(); type != null; type = type.BaseType)
            {
                if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(MasterTable<>)
                    && type.GetField("data")!.GetValue(table) is Array rows)
                {
                    masterRows.TryAdd(type.GetGenericArguments()[0], rows);
                }
            }
        }
        foreach (var type in typeof(GameContent).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<ServerTableAttribute>() is { } table)
            {
                var row = table.Row ?? type;
                serverTables[row] = ToArray(row, Check(folder.Read("server/" + table.Name, row)));
                if (table.Required && serverTables[row].Length == 0)
                    throw ContentFolder.Fault($"server/{table.Name}", "the table needs at least one row");
            }
        }
        Version = Hash(string.Join(",", tables.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value.hash)));
        Rolls = folder.Rolls;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Changes whenever any master table does.</summary>
    public string Version { get; }

    /// <summary>Whether some time in the tables counts from the present day, so that another day reads differently.</summary>
    public bool Rolls { get; }

    /// <summary>A master table with its rows and hash, or null for a key that names none.</summary>
    public ResponseMasterDtoBase? Master(string key) => tables.GetValueOrDefault(key);

    public TRow[] Rows<TRow>() => masterRows.TryGetValue(typeof(TRow), out var rows) ? (TRow[])rows : [];

    /// <summary>The rows of a server table.</summary>
    public T[] Server<T>() => serverTables.TryGetValue(typeof(T), out var rows)
        ? (T[])rows
        : throw new InvalidOperationException($"{typeof(T).Name} is not marked as a server table.");

    /// <summary>Whether the client is served this table at all.</summary>
    public static bool IsServed(string key) => !Unserved.Contains(key);

    IEnumerable<object> Check(List<ContentRow> rows)
    {
        foreach (var row in rows)
        {
            if (row.Value is ICheckedRow checkedRow && checkedRow.FindFault(this) is { } fault)
                throw ContentFolder.Fault(row.Place, fault);
        }
        return rows.Select(row => row.Value);
    }

    static ResponseMasterDtoBase ReadMaster(ContentFolder folder, string key)
    {
        var type = MasterTableSet.TypeOf(key)!;
        var rowType = type.GetField("data")!.FieldType.GetElementType()!;
        var table = (ResponseMasterDtoBase)Activator.CreateInstance(type)!;
        var rows = key == "localization"
            ? [Localization(folder)]
            : folder.Read("master/" + key, rowType).Select(row => row.Value);
        var data = ToArray(rowType, rows);
        type.GetField("data")!.SetValue(table, data);
        table.hash = Hash(Encoding.UTF8.GetString(WireJson.Write(data)));
        return table;
    }

    // The texts travel as one row of the language, each written as its key, a comma and the text. A key is given once in all the
    // files: the client keeps the last it reads, so a second one would silently change the words of another screen. The text runs
    // bare to the end of its line; quotes around it would stand on the screen, so they are refused. A line break is written \n in the
    // file and goes out as the break itself, as the client takes a row's text as it stands.
    static LocalizationMasterResponseData Localization(ContentFolder folder)
    {
        var words = new List<string>();
        var givenAt = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in folder.Files("texts", "*.csv"))
        {
            var lines = folder.ReadText(file).Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i].TrimEnd('\r');
                if (line.Length == 0 || line.StartsWith('#'))
                    continue;
                var parts = line.Split(',', 2);
                var key = parts[0];
                var place = $"{file}, line {i + 1}";
                if (!givenAt.TryAdd(key, place))
                    throw ContentFolder.Fault(place, $"the text \"{key}\" is already given in content/{givenAt[key]}");
                if (parts is [_, ['"', .., '"']])
                    throw ContentFolder.Fault(place, $"the text \"{key}\" is written in quotes, which the screen would show");
                words.Add(line.Replace("\\n", "\n", StringComparison.Ordinal));
            }
        }
        return new LocalizationMasterResponseData { lang = Language, words = [.. words] };
    }

    static Array ToArray(Type type, IEnumerable<object> rows)
    {
        var list = rows.ToList();
        var array = Array.CreateInstance(type, list.Count);
        for (var i = 0; i < list.Count; i++)
            array.SetValue(list[i], i);
        return array;
    }

    static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);
}
