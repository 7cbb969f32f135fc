using Lumivane.Content.Packing;
using Lumivane.Protocol;

namespace Lumivane.Content.Tests.Sound;

/// <summary>The sound families, built once into a folder of their own and read back as the game reads them.</summary>
public sealed class SoundPack : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("sound-pack").FullName;
    readonly Dictionary<string, PackEntry> entries = new(StringComparer.OrdinalIgnoreCase);

    public SoundPack()
    {
        Build<Content.Sound.Music.MusicFamily>("music");
        Build<Content.Sound.Effects.EffectsFamily>("sound-effects");
        Build<Content.Sound.Voices.VoicesFamily>("voices");
    }

    public IReadOnlyDictionary<string, PackEntry> Bundles => entries;

    public string Root => root;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Gives the running engine the built-in sounds, which some bundles refer to.</summary>
    public void MountBuiltIns()
    {
        foreach (string folder in Directory.GetDirectories(root, "builtin", SearchOption.AllDirectories))
            BuiltIns.Mount(folder);
    }

    /// <summary>Every bundle's bytes and those of the built-in files, by path within the pack.</summary>
    public IEnumerable<string> Files => Directory.GetFiles(root, "*.bundle", SearchOption.AllDirectories);

    public static string BuildInto<T>(string folder) where T : AssetFamily, new()
    {
        Directory.CreateDirectory(folder);
        var writer = new PackWriter(folder, new AssetPack(new Dictionary<string, string>()), isOnMainThread: false, _ => { });
        using (Dormancy.Begin())
            new T().Build(writer);
        writer.Finish();
        return folder;
    }

    void Build<T>(string name) where T : AssetFamily, new()
    {
        string folder = BuildInto<T>(Path.Combine(root, name));
        foreach (var entry in PackManifest.Load(folder).Bundles)
            entries.Add(entry.Name, entry with { File = Path.Combine(folder, entry.File) });
    }
}
