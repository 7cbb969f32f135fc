using System.Security.Cryptography;
using System.Text.Json;

namespace Lumivane.Protocol;

/// <summary>What one folder of the asset pack holds. The pack builder writes it; the services deliver nothing but what it lists.</summary>
public sealed class PackManifest
{
    public const string FileName = "manifest.json";

    static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Web) { WriteIndented = true };

    /// <summary>Asset bundles. Their names are lower case, since the client lowers a name before it looks it up.</summary>
    public List<PackEntry> Bundles { get; init; } = [];

    /// <summary>Plain files of the catalogue.</summary>
    public List<PackEntry> Resources { get; init; } = [];

    /// <summary>Files outside the catalogue, such as banners and movies; a name is a path under the setting "stat.url".</summary>
    public List<PackEntry> WebFiles { get; init; } = [];

    public static PackManifest Load(string folder) =>
        JsonSerializer.Deserialize<PackManifest>(File.ReadAllBytes(Path.Combine(folder, FileName)), Options) ?? new();

    public void Save(string folder) => File.WriteAllBytes(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, Options));
}

/// <summary>One delivered file.</summary>
/// <param name="File">Its path, relative to the manifest.</param>
/// <param name="Md5">32 lower-case hex digits.</param>
public sealed record PackEntry(string Name, string File, int Size, string Md5)
{
    /// <summary>A bundle's check value for the engine; 0 for none.</summary>
    public uint Crc { get; init; }

    public IReadOnlyList<string> Tags { get; init; } = [];

    /// <summary>The names of the bundles that must be loaded first; they may lie in other folders of the pack.</summary>
    public IReadOnlyList<string> Dependencies { get; init; } = [];

    public static PackEntry Describe(string name, string file, ReadOnlySpan<byte> content) =>
        new(name, file, content.Length, Convert.ToHexStringLower(MD5.HashData(content)));
}
