using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>Reads the hand-written tables under content/, as docs/tables.md describes them.</summary>
public sealed class ContentFolder
{
    static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    static readonly JsonSerializerOptions RowOptions = new(WireJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new ContentTime.Converter() },
        TypeInfoResolver = WireJson.Options.TypeInfoResolver!.WithAddedModifier(AcceptShorthand),
    };

    readonly ContentTime time;

    /// <param name="now">The instant that rolling times count from.</param>
    public ContentFolder(string path, ulong now = 0)
    {
        Path = path;
        time = new ContentTime(Math.Max(now, 31 * GameDay.Day));
    }

    /// <summary>The copy of content/ that the build puts beside the program.</summary>
    public static string Shipped => System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    public string Path { get; }

    /// <summary>Whether anything read so far held a rolling time, and so reads differently on another game day.</summary>
    public bool Rolls => time.WasRolling;

    /// <summary>The rows of a table such as "master/card"; none if it has no file.</summary>
    public TRow[] Rows<TRow>(string table) => [.. Read(table, typeof(TRow)).Select(row => (TRow)row.Value)];

    /// <summary>The rows of "table.json", then those of the files in the folder "table" by name.</summary>
    /// <exception cref="StartupException">A file or a row is malformed.</exception>
    public List<ContentRow> Read(string table, Type rowType)
    {
        var rows = new List<ContentRow>();
        foreach (var file in Files(table, "*.json").Prepend(table + ".json").Where(file => File.Exists(FullPath(file))))
        {
            var nodes = Parse(file);
            try
            {
                LevelCurves.Fill(table, nodes);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                throw Fault(file, $"a list of levels is malformed. {e.Message}");
            }
            rows.AddRange(nodes.Select((node, index) => ReadRow(file, node, index, rowType)));
        }
        return rows;
    }

    /// <summary>The files in a folder and below it, by name, as paths from the content folder with "/" between their parts.</summary>
    public IEnumerable<string> Files(string folder, string pattern) => !Directory.Exists(FullPath(folder))
        ? []
        : Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
            .Select(file => System.IO.Path.GetRelativePath(Path, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public string ReadText(string file) => File.ReadAllText(FullPath(file));

    /// <summary>The error for a fault at a place: a file, or a file and a row.</summary>
    public static StartupException Fault(string place, string fault) => new($"content/{place}: {fault.TrimEnd('.')}.");

    string FullPath(string file) => System.IO.Path.Combine(Path, file);

    JsonArray Parse(string file)
    {
        try
        {
            return JsonNode.Parse(ReadText(file), documentOptions: Syntax) as JsonArray ?? throw Fault(file, "a table is a list of rows");
        }
        catch (JsonException e)
        {
            throw Fault($"{file}, line {e.LineNumber + 1}", e.Message.Split(" LineNumber")[0]);
        }
    }

    ContentRow ReadRow(string file, JsonNode? node, int index, Type rowType)
    {
        if (node is not JsonObject { Count: > 0 } members)
            throw Fault($"{file}, row {index + 1}", "a row is an object with members");
        var place = $"{file}, row \"{members.GetAt(0).Value}\"";
        try
        {
            return new ContentRow(place, time.Use(() => members.Deserialize(rowType, RowOptions)!));
        }
        catch (JsonException e)
        {
            throw Fault(place, $"at {e.Path}, {e.Message.Split(" Path:")[0]}");
        }
    }

    static void AcceptShorthand(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.PropertyType == typeof(RewardDto))
                member.CustomConverter = new Shorthand.Converter<RewardDto>(Shorthand.Reward);
            else if (member.PropertyType == typeof(ConsumptionDto))
                member.CustomConverter = new Shorthand.Converter<ConsumptionDto>(Shorthand.Cost);
        }
    }
}

/// <summary>A row of a table, with its file and first value for messages.</summary>
public sealed record ContentRow(string Place, object Value);
