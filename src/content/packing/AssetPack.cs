using Lumivane.Protocol;

namespace Lumivane.Content.Packing;

/// <summary>The game's assets as they lie in the user's cache: a folder for each family.</summary>
public sealed class AssetPack
{
    /// <summary>The environment variable that puts the cache somewhere else.</summary>
    public const string CacheVariable = "LUMIVANE_PACK_CACHE";

    readonly Lazy<Dictionary<string, PackEntry>> bundles;
    readonly Dictionary<string, Bundle> opened = [];

    internal AssetPack(IReadOnlyDictionary<string, string> families)
    {
        Families = families;
        bundles = new(() => Folders
            .SelectMany(folder => PackManifest.Load(folder).Bundles.Select(entry => entry with { File = Path.Combine(folder, entry.File) }))
            .ToDictionary(entry => entry.Name, StringComparer.OrdinalIgnoreCase));
    }

    /// <summary>The folder of each family, by its name.</summary>
    public IReadOnlyDictionary<string, string> Families { get; }

    /// <summary>What the delivery service serves.</summary>
    public IReadOnlyList<string> Folders => [.. Families.Values];

    /// <summary>The catalogue's bundles by name, with the full paths of their files.</summary>
    public IReadOnlyDictionary<string, PackEntry> Bundles => bundles.Value;

    static string CacheFolder => Environment.GetEnvironmentVariable(CacheVariable) is { Length: > 0 } chosen
        ? chosen
        : Path.Combine(UserCacheFolder, "lumivane", "pack");

    static string UserCacheFolder => OperatingSystem.IsLinux()
        ? Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".cache")
        : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

    /// <summary>Finds the pack, first building what the cache lacks. Call it before the engine is started: some families draw.</summary>
    /// <param name="showProgress">Called on this thread with 0 to 1, and only if there is something to build.</param>
    /// <param name="only">The families wanted, with those they need; by default all.</param>
    /// <param name="cancel">Ends the build at the next progress shown; what is half built is left as a draft, never taken for whole.</param>
    /// <exception cref="OperationCanceledException">The build was ended.</exception>
    public static AssetPack Ensure(Action<float>? showProgress = null, IReadOnlyCollection<string>? only = null, CancellationToken cancel = default)
    {
        var content = typeof(AssetPack).Assembly;
        Declared.Include(content);
        var declared = from type in content.GetTypes()
                       from declaration in type.GetCustomAttributes(inherit: false).OfType<AssetFamilyAttribute>()
                       select (declaration, type);
        var builder = new PackBuilder(declared, SourceHashes.Embedded, CacheFolder);
        return new AssetPack(builder.Ensure(only is { Count: > 0 } ? only : builder.Names, showProgress, cancel));
    }

    /// <summary>Gives the running engine the pack's built-in part.</summary>
    public void MountBuiltIns()
    {
        foreach (var folder in Folders.Select(folder => Path.Combine(folder, PackWriter.BuiltInFolder)).Where(Directory.Exists))
            BuiltIns.Mount(folder);
    }

    /// <summary>Opens a bundle and those it depends on straight from the cache, for tools and tests; the game downloads instead.</summary>
    public Bundle Open(string name)
    {
        var entry = Bundles.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"The pack has no bundle \"{name}\".");
        lock (opened)
        {
            if (opened.GetValueOrDefault(entry.Name) is { IsAlive: true } known)
                return known;
            foreach (var dependency in entry.Dependencies)
                Open(dependency);
            return opened[entry.Name] = Bundle.Open(File.ReadAllBytes(entry.File));
        }
    }

    /// <summary>The main asset of a bundle, as <see cref="Open"/> gives it.</summary>
    public T Load<T>(string name) where T : EngineObject =>
        Open(name).Load<T>(name) ?? throw new KeyNotFoundException($"The bundle \"{name}\" has no main {typeof(T).Name}.");
}
