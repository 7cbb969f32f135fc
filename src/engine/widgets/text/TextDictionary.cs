using System.Collections.Concurrent;
using System.Text;

namespace Lumivane.Engine.Widgets;

/// <summary>The texts of the interface by key: an installed language over a built-in table. Any thread may read it.</summary>
public static class TextDictionary
{
    static readonly Lock Gate = new();
    static readonly Dictionary<string, string> Table = [];
    static readonly ConcurrentDictionary<string, bool> UnknownKeys = [];
    static IReadOnlyDictionary<string, string>? installed;
    static string language = "";
    static bool hasBuiltIn;

    static TextDictionary() => EngineHost.Stopped += Clear;

    /// <summary>Raised when the language or its texts have changed.</summary>
    public static event Action? Changed;

    /// <summary>Gives the built-in comma-separated table, or null while there is none. It is asked on first use.</summary>
    public static Func<string?>? BuiltInTable
    {
        get;
        set => (field, hasBuiltIn) = (value, false);
    }

    /// <summary>The current language. Changing it drops the texts that were installed for another.</summary>
    public static string Language
    {
        get => language;
        set
        {
            if (language != value)
                Install(value, null);
        }
    }

    /// <summary>Makes a language current with these texts, in place of those installed before.</summary>
    public static void Install(string name, IReadOnlyDictionary<string, string>? texts)
    {
        lock (Gate)
            (language, installed) = (name, texts);
        Changed?.Invoke();
    }

    /// <summary>
    /// Reads rows of "key,text" into the table under the installed texts. A text may be quoted, with quotes doubled;
    /// \n stands for a line break; rows that start with # are remarks.
    /// </summary>
    public static void LoadTable(string rows, bool merge = true)
    {
        lock (Gate)
        {
            ReadBuiltIn();
            if (!merge)
                Table.Clear();
            AddRows(rows);
        }
        Changed?.Invoke();
    }

    public static bool Has(string key) => Find(key) != null;

    /// <summary>The text of a key; an unknown key answers itself, and is reported if a label then shows it.</summary>
    public static string Get(string key)
    {
        if (Find(key) is { } text)
            return text;
        UnknownKeys[key] = true;
        return key;
    }

    /// <summary>Forgets every text and the language.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            (language, installed, hasBuiltIn) = ("", null, false);
            Table.Clear();
            UnknownKeys.Clear();
        }
    }

    /// <summary>The key, if any, that was answered in place of its text and has ended up in <paramref name="shown"/>.</summary>
    internal static string? FindUnknownKeyIn(string shown)
    {
        if (UnknownKeys.IsEmpty)
            return null;
        foreach (var (key, _) in UnknownKeys)
        {
            // Plain words are looked up too, in the hope that they are keys; showing those is no fault.
            bool looksLikeKey = key.AsSpan().Trim('.').ContainsAny('.', '_') && !key.Contains(' ');
            if (looksLikeKey && shown.Contains(key, StringComparison.Ordinal))
                return key;
        }
        return null;
    }

    static string? Find(string key)
    {
        lock (Gate)
        {
            ReadBuiltIn();
            return installed?.GetValueOrDefault(key) ?? Table.GetValueOrDefault(key);
        }
    }

    static void ReadBuiltIn()
    {
        if (hasBuiltIn || BuiltInTable?.Invoke() is not { } rows)
            return;
        hasBuiltIn = true;
        AddRows(rows);
    }

    static void AddRows(string rows)
    {
        for (int at = 0; at < rows.Length;)
        {
            int lineEnd = EndOfLine(rows, at);
            int comma = rows.IndexOf(',', at, lineEnd - at);
            if (comma > at && rows[at] != '#')
            {
                bool isQuoted = comma + 1 < lineEnd && rows[comma + 1] == '"';
                string text = isQuoted ? ReadQuoted(rows, comma + 2, out lineEnd) : rows[(comma + 1)..lineEnd].TrimEnd('\r');
                Table[rows[at..comma]] = text.Replace("\\n", "\n");
            }
            at = lineEnd + 1;
        }
    }

    static string ReadQuoted(string rows, int at, out int lineEnd)
    {
        var text = new StringBuilder();
        for (; at < rows.Length; at++)
        {
            if (rows[at] == '"' && (++at == rows.Length || rows[at] != '"'))
                break;
            text.Append(rows[at]);
        }
        lineEnd = EndOfLine(rows, at);
        return text.ToString();
    }

    static int EndOfLine(string rows, int from) => rows.IndexOf('\n', from) is >= 0 and var end ? end : rows.Length;
}
