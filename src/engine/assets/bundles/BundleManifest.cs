using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumivane.Engine.Assets;

/// <summary>The file "bundle.json", which says what the other files of a bundle are.</summary>
sealed record BundleManifest(int Format, string Name, IReadOnlyList<string> Dependencies, IReadOnlyList<BundleEntry> Assets)
{
    public const string FileName = "bundle.json";
    public const int CurrentFormat = 1;

    public static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Web)
    {
        WriteIndented = true,
        NewLine = "\n",
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    [JsonIgnore]
    public IEnumerable<string> ListedNames => Assets.Where(entry => entry.PartOf == null).Select(entry => entry.Name);
}

/// <summary>One asset of a bundle.</summary>
/// <param name="File">Its path in the zip, by which the bundle's other assets refer to it.</param>
sealed record BundleEntry(string Name, string Kind, string File)
{
    /// <summary>For an asset that is there only because others use it: the listed asset that it first came with.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public string? PartOf { get; init; }

    /// <summary>Whether it, or something it uses, refers to an asset outside, and so is read only when it is loaded.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool ReachesOutside { get; init; }

    /// <summary>What the kind needs to know that the file's own format has no place for.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public JsonElement? Settings { get; init; }

    public static string LastPart(string name) => name[(name.LastIndexOf('/') + 1)..];
}
