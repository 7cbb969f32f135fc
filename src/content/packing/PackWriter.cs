using System.Runtime.ExceptionServices;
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
    readonly CancellationToken cancel;
    static readonly TimeSpan ReportInterval = TimeSpan.FromMilliseconds(50);

    readonly List<Task> handedOff = [];
    readonly SemaphoreSlim handOffRoom = new(2 * Environment.ProcessorCount);

    /// <param name="cancel">Ends the build between the items of <see cref="ForEach"/> and skips work handed off and not yet begun.</param>
    internal PackWriter(string folder, AssetPack needed, bool isOnMainThread, Action<float> report, CancellationToken cancel = default) =>
        (this.folder, Needed, this.isOnMainThread, this.report, this.cancel) = (folder, needed, isOnMainThread, report, cancel);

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
            cancel.ThrowIfCancellationRequested();
            using (isOnMainThread ? null : Dormancy.Begin())
                build(item);
            report(Interlocked.Increment(ref done) / (all.Length + 1f));
        }

        if (isOnMainThread)
            Array.ForEach(all, Build);
        else
            Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount, CancellationToken = cancel }, Build);
    }

    /// <summary>
    /// Does work that needs no renderer on a worker, where scene objects are dormant, so that a family that draws keeps its thread
    /// for drawing while the cores that the other families leave idle finish its pictures; elsewhere it is done at once. The family
    /// is done once all of it is. This waits while a few hand-offs are still to be done, so that pictures cannot pile up unbounded.
    /// </summary>
    public void HandOff(Action work)
    {
        if (!isOnMainThread)
        {
            work();
            return;
        }
        Beat();
        handOffRoom.Wait();
        var task = Task.Run(() =>
        {
            try
            {
                cancel.ThrowIfCancellationRequested();
                using (Dormancy.Begin())
                    work();
            }
            finally
            {
                handOffRoom.Release();
            }
        });
        lock (handedOff)
            handedOff.Add(task);
    }

    /// <summary>
    /// On the thread that draws, shows the progress and keeps the window answering between two steps of the family, and ends the
    /// build there if it was asked to end.
    /// </summary>
    internal void Beat() => report(0);

    /// <summary>Waits for what a worker makes, beating meanwhile on the thread that draws.</summary>
    internal T Await<T>(Task<T> making)
    {
        while (isOnMainThread && !((IAsyncResult)making).AsyncWaitHandle.WaitOne(ReportInterval))
            Beat();
        return making.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the work handed off, and fails with the first of its failures unless told to keep quiet.</summary>
    internal void Settle(bool quietly = false)
    {
        Task[] all;
        lock (handedOff)
            all = [.. handedOff];
        try
        {
            Task.WaitAll(all);
        }
        catch (AggregateException failed) when (failed.InnerExceptions is [var first, ..] && !quietly)
        {
            ExceptionDispatchInfo.Throw(first);
        }
        catch (AggregateException) when (quietly)
        {
        }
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
