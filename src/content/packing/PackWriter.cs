using Lumivane.Protocol;

namespace Lumivane.Content.Packing;

/// <summary>Takes one family's files. Everything may be added from any thread, in any order.</summary>
public sealed class PackWriter
{
    /// <summary>The folder of a family that holds its built-in part.</summary>
    public const string BuiltInFolder = "builtin";

    readonly PackManifest manifest = new();
    readonly string folder;
    readonly bool isOnMainThread;
    readonly Action<float> report;

    internal PackWriter(string folder, AssetPack needed, bool isOnMainThread, Action<float> report) =>
        (this.folder, Needed, this.isOnMainThread, this.report) = (folder, needed, isOnMainThread, report);

    /// <summary>The families that this one has declared it needs.</summary>
    public AssetPack Needed { get; }

    /// <summary>Adds a bundle whose only asset is named like it.</summary>
    public void Add(string name, EngineObject asset, params string[] tags) => Add(new BundleWriter(name).Add(asset), tags);

    /// <summary>Adds a bundle to the catalogue, under its name in lower case.</summary>
    /// <exception cref="ArgumentException">The name is not one that the catalogue can hold.</exception>
    public void Add(BundleWriter bundle, params string[] tags)
    {
        var name = CheckName(bundle.Name.ToLowerInvariant());
        var bytes = bundle.ToBytes();
        var entry = Save(name, $"bundles/{name}.bundle", bytes);
        List(manifest.Bundles, entry with { Tags = tags, Dependencies = [.. bundle.Dependencies.Select(other => other.ToLowerInvariant())] });
    }

    /// <summary>Adds an asset that the engine has from the start, without any download, under this path.</summary>
    public void AddBuiltIn(string path, EngineObject asset) => AddBuiltIn(new BundleWriter(path).Add(asset));

    /// <summary>Adds built-in assets that belong together, each under the name that it has in the bundle.</summary>
    public void AddBuiltIn(BundleWriter bundle) => Save(bundle.Name, $"{BuiltInFolder}/{bundle.Name}.bundle", bundle.ToBytes());

    /// <summary>Adds a plain file to the catalogue. Its name is matched exactly.</summary>
    /// <exception cref="ArgumentException">The name is not one that the catalogue can hold.</exception>
    public void AddResource(string name, byte[] bytes, params string[] tags) =>
        List(manifest.Resources, Save(CheckName(name), $"resources/{name}", bytes) with { Tags = tags });

    /// <summary>Adds a file that is fetched by its address, such as a banner or a film.</summary>
    public void AddWebFile(string path, byte[] bytes) => List(manifest.WebFiles, Save(path, $"web/{path}", bytes));

    /// <summary>Builds something for each item and shows the progress: on all cores, or one by one in a family that draws.</summary>
    public void ForEach<T>(IEnumerable<T> items, Action<T> build)
    {
        var (all, done) = (items.ToArray(), 0);
        void Build(T item)
        {
            using (isOnMainThread ? null : Dormancy.Begin())
                build(item);
            report(Interlocked.Increment(ref done) / (all.Length + 1f));
        }

        if (isOnMainThread)
            Array.ForEach(all, Build);
        else
            Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, Build);
    }

    internal void Finish()
    {
        foreach (var entries in new[] { manifest.Bundles, manifest.Resources, manifest.WebFiles })
            entries.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        manifest.Save(folder);
    }

    /// <summary>
    /// A catalogued name is also the object's name, which the client sends in comma-separated lists; and the client turns space,
    /// quotes and backslash into "-" before it looks a bundle up, so a name with them could never be found.
    /// </summary>
    static string CheckName(string name) =>
        name.Length > 0 && name.All(c => c is > ' ' and < (char)127 and not (',' or '"' or '\'' or '\\'))
            && !name.Split('/').Any(part => part is "" or "." or "..")
            ? name
            : throw new ArgumentException(
                $"\"{name}\" cannot be catalogued: use printable ASCII without space, comma, quotes, backslash, and no empty, \".\" or \"..\" part.");

    static void List(List<PackEntry> entries, PackEntry entry)
    {
        lock (entries)
            entries.Add(entry);
    }

    PackEntry Save(string name, string file, byte[] bytes)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // A name that is added twice fails here, since its file exists.
        using (var stream = new FileStream(path, FileMode.CreateNew))
            stream.Write(bytes);
        return PackEntry.Describe(name, file, bytes);
    }
}
