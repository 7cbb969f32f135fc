namespace Lumivane.Engine.Assets;

/// <summary>Builds a bundle from assets in memory, on any thread. Whatever they refer to is stored with them, once.</summary>
/// <param name="name">What other bundles call this one.</param>
public sealed class BundleWriter(string name)
{
    readonly OrderedDictionary<EngineObject, string> listed = [];
    readonly Dictionary<EngineObject, BundleEntry?> entries = [];
    readonly Dictionary<string, byte[]> files = [];
    readonly SortedSet<string> dependencies = new(StringComparer.Ordinal);
    BundleArchive? archive;

    public string Name => name;

    /// <summary>The names of the assets added so far.</summary>
    public IEnumerable<string> Names => listed.Values;

    /// <summary>The bundles that its assets refer to, for the catalogue. Nothing can be added once this has been read.</summary>
    public IReadOnlyList<string> Dependencies => Archive.Manifest.Dependencies;

    BundleArchive Archive => archive ??= Store();

    /// <summary>Adds the main asset, which is named like the bundle.</summary>
    public BundleWriter Add(EngineObject asset) => Add(name, asset);

    /// <summary>Adds an asset. The root of a dormant tree of objects is stored as a <see cref="Template"/>.</summary>
    public BundleWriter Add(string assetName, EngineObject asset)
    {
        if (archive != null)
            throw new InvalidOperationException($"The bundle \"{name}\" has been written already.");
        if (listed.Values.Contains(assetName, StringComparer.OrdinalIgnoreCase) || listed.ContainsKey(asset))
            throw new ArgumentException($"The bundle \"{name}\" has \"{assetName}\" already, by that name or another.");
        listed.Add(asset is SceneObject root ? new Template(assetName, root) : asset, assetName);
        return this;
    }

    /// <summary>The bundle's file. The same assets give the same bytes. Nothing can be added afterwards.</summary>
    /// <exception cref="NotSupportedException">Something cannot be stored; the message says what and where.</exception>
    public byte[] ToBytes() => Archive.ToBytes();

    /// <summary>Stores an asset unless it lives elsewhere, and gives the text that refers to it.</summary>
    internal (string Text, bool ReachesOutside) Refer(EngineObject asset, string partOf)
    {
        if (Elsewhere.HomeOf(asset) is not { } home)
        {
            var entry = Store(asset, partOf);
            return (entry.File, entry.ReachesOutside);
        }
        if (home.Bundle != null && !home.Bundle.Equals(name, StringComparison.OrdinalIgnoreCase))
            dependencies.Add(home.Bundle);
        return (home.ToString(), true);
    }

    BundleArchive Store()
    {
        BundleEntry[] main = [.. listed.Select(pair => Store(pair.Key, pair.Value))];
        var parts = entries.Values.OfType<BundleEntry>().Where(entry => entry.PartOf != null);
        return new BundleArchive(new BundleManifest(BundleManifest.CurrentFormat, name, [.. dependencies], [.. main, .. parts]), files);
    }

    BundleEntry Store(EngineObject asset, string partOf)
    {
        if (entries.TryGetValue(asset, out var known))
            return known ?? throw new NotSupportedException($"{asset} refers to itself, by way of other assets.");
        entries[asset] = null;
        var kind = AssetKind.For(asset);
        bool isListed = listed.TryGetValue(asset, out string? assetName);
        assetName ??= kind.NameOfAsset(asset);
        var output = new AssetOutput(this, isListed ? assetName : partOf);
        try
        {
            kind.WriteAsset(asset, output);
        }
        catch (NotSupportedException exception)
        {
            throw new NotSupportedException($"{kind.Name} \"{assetName}\": {exception.Message}", exception);
        }
        string file = FreeFileName(kind.Name, assetName, output.Extension);
        files.Add(file, output.Bytes);
        return entries[asset] = new BundleEntry(assetName, kind.Name, file)
        {
            PartOf = isListed ? null : partOf,
            ReachesOutside = output.ReachesOutside,
            Settings = output.WrittenSettings,
        };
    }

    string FreeFileName(string kind, string assetName, string extension)
    {
        string stem = string.Concat(assetName.ToLowerInvariant().Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_'));
        string path = $"{kind}/{(stem == "" ? kind : stem)}";
        string file = $"{path}.{extension}";
        for (int number = 2; files.ContainsKey(file); number++)
            file = $"{path}-{number}.{extension}";
        return file;
    }
}
