using System.Globalization;
using Halden;

/// <summary>The texts of the interface by key: the server's, over those built into the client. An unknown key answers itself.</summary>
public sealed class Localize : ComponentSingleton<Localize>
{
    /// <summary>The names of the embedded tables begin with this.</summary>
    const string BuiltInName = "Localization";

    public static string Get(string? key) => Instance._Get(key);

    /// <summary>The text with its placeholders filled; if that fails, an error is logged and the key answered.</summary>
    public static string Get(string? key, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, Get(key), args);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentNullException)
        {
            EngineLog.Error($"key: {key}, args: {string.Join(",", (args ?? []).Select(arg => arg ?? "null"))}\n{exception}");
            return key ?? "";
        }
    }

    public static string GetOrDefault(string? key, string defaultValue) => Instance.Has(key) ? Get(key) : defaultValue;

    public static string GetOrDefault(string? key, string defaultValue, params object?[] args) =>
        Instance.Has(key) ? Get(key, args) : defaultValue;

    /// <summary>Lays rows of "key,text" over the built-in texts, in place of those installed before. Of equal keys the last counts.</summary>
    public void Install(string language, IEnumerable<string> rows)
    {
        Dictionary<string, string> texts = [];
        foreach (var row in rows)
        {
            if (row.Split(',', 2) is [var key, var text])
                texts[key] = text;
        }
        TextDictionary.Install(language, texts);
    }

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        TextDictionary.BuiltInTable = ReadBuiltInTable;
        TextDictionary.Language = GameDefine.GetLanguage();
    }

    static string ReadBuiltInTable()
    {
        var client = typeof(Localize).Assembly;
        var tables = client.GetManifestResourceNames().Where(name => name.StartsWith(BuiltInName, StringComparison.Ordinal)).Order();
        return string.Join('\n', tables.Select(name =>
        {
            using var table = new StreamReader(client.GetManifestResourceStream(name)!);
            return table.ReadToEnd();
        }));
    }

    bool Has(string? key) => key != null && TextDictionary.Has(key);

    string _Get(string? key) => key == null ? "" : TextDictionary.Get(key);
}
