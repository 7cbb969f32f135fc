namespace Lumivane.Engine.Assets;

/// <summary>Turns a bundle's files into assets, each once. Whatever goes wrong is an <see cref="InvalidDataException"/>.</summary>
sealed class BundleContent(BundleArchive archive)
{
    const int MaxNesting = 32;
    const long MaxDecodedSize = 512 << 20;

    [ThreadStatic]
    static int nesting;

    readonly Dictionary<string, BundleEntry> byFile = archive.Manifest.Assets.ToDictionary(entry => entry.File);
    readonly Dictionary<string, EngineObject> assets = [];
    long decodedSize;
    bool isOpening;

    /// <summary>Held while anything is read that other threads can reach: workers load assets while the main thread unloads.</summary>
    public static Lock Gate { get; } = new();

    public BundleManifest Manifest => archive.Manifest;

    /// <summary>The assets read so far.</summary>
    public IEnumerable<EngineObject> ReadSoFar => assets.Values;

    /// <summary>The other bundles whose assets those read so far refer to.</summary>
    public HashSet<BundleContent> Used { get; } = [];

    /// <summary>The listed entry of that name; failing that, the one whose name ends in it, with or without an extension.</summary>
    public BundleEntry? Entry(string name)
    {
        var listed = Manifest.Assets.Where(entry => entry.PartOf == null);
        return listed.FirstOrDefault(entry => Is(entry.Name))
            ?? listed.FirstOrDefault(entry => Is(BundleEntry.LastPart(entry.Name)) || Is(Path.GetFileNameWithoutExtension(entry.Name)));

        bool Is(string candidate) => candidate.Equals(name, StringComparison.OrdinalIgnoreCase);
    }

    public EngineObject? Find(string name) => Entry(name) is { } entry ? Get(entry) : null;

    /// <summary>Reads everything that needs no other bundle. It takes no lock, since nobody else has the bundle yet.</summary>
    public void ReadSelfContained()
    {
        isOpening = true;
        foreach (var entry in Manifest.Assets.Where(entry => !entry.ReachesOutside))
            Get(entry);
        isOpening = false;
    }

    public EngineObject Get(BundleEntry entry)
    {
        if (assets.TryGetValue(entry.File, out var asset))
            return asset;
        if (nesting >= MaxNesting)
            throw new InvalidDataException("Its assets refer to each other in a circle.");
        nesting++;
        try
        {
            asset = AssetKind.Named(entry.Kind).ReadAsset(new AssetInput(this, entry, archive.Files[entry.File]));
        }
        catch (Exception exception)
        {
            throw new InvalidDataException(exception is InvalidDataException { InnerException: not null } ? exception.Message
                : $"{entry.File}: {exception.Message}", exception);
        }
        finally
        {
            nesting--;
        }
        if (asset is Asset named)
            named.Name = BundleEntry.LastPart(entry.Name);
        archive.Files.Remove(entry.File);
        return assets[entry.File] = asset;
    }

    /// <summary>The asset that a reference in one of the bundle's files stands for.</summary>
    public EngineObject Resolve(string reference)
    {
        if (byFile.TryGetValue(reference, out var entry))
            return Get(entry);
        if (isOpening || OutsideReference.Parse(reference) is not { } outside)
            throw new InvalidDataException($"There is no file \"{reference}\".");
        if (outside.Bundle is null)
            return BuiltIns.Find(outside.Name) ?? throw new InvalidDataException($"There is no built-in asset \"{outside.Name}\".");
        var other = OpenBundles.Find(outside.Bundle) ?? throw new InvalidDataException($"The bundle \"{outside.Bundle}\" is not open.");
        Used.Add(other);
        return other.Find(outside.Name) ?? throw new InvalidDataException($"The bundle \"{outside.Bundle}\" has no \"{outside.Name}\".");
    }

    /// <summary>Counts memory that decoding takes, so that many small files cannot unfold into more than the machine has.</summary>
    public void CountDecoded(long size)
    {
        if ((decodedSize += size) > MaxDecodedSize)
            throw new InvalidDataException("The assets are too large together.");
    }

    public void DestroyAssets()
    {
        foreach (var asset in assets.Values)
            Life.DestroyNow(asset);
    }
}
