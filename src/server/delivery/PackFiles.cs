using Lumivane.Protocol;

namespace Lumivane.Server.Delivery;

/// <summary>What the asset pack's folders hold, by kind and name, as their manifests list it.</summary>
public sealed class PackFiles
{
    public PackFiles(IEnumerable<string> folders)
    {
        foreach (var folder in folders)
        {
            PackManifest manifest;
            try
            {
                manifest = PackManifest.Load(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                throw new StartupException($"The asset pack's folder {folder} cannot be read ({e.Message}); rebuild it.", e);
            }
            Add(Bundles, folder, manifest.Bundles);
            Add(Resources, folder, manifest.Resources);
            Add(WebFiles, folder, manifest.WebFiles);
        }
    }

    /// <summary>Each bundle's entry, with the full path of its file.</summary>
    public Dictionary<string, PackEntry> Bundles { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, PackEntry> Resources { get; } = new(StringComparer.Ordinal);

    /// <summary>Files outside the catalogue, such as banners, by their path under the static address.</summary>
    public Dictionary<string, PackEntry> WebFiles { get; } = new(StringComparer.Ordinal);

    static void Add(Dictionary<string, PackEntry> into, string folder, IEnumerable<PackEntry> entries)
    {
        foreach (var entry in entries)
        {
            if (!into.TryAdd(entry.Name, entry with { File = Path.Combine(folder, entry.File) }))
                throw new StartupException($"The asset pack holds \"{entry.Name}\" twice; rebuild it.");
        }
    }
}
