using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Lumivane.Content.Packing;

/// <summary>Builds the families that a cache lacks, side by side. Those that draw take turns on the calling thread.</summary>
sealed class PackBuilder
{
    static readonly TimeSpan ReportInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>The file formats, which every family's bytes follow from.</summary>
    internal static readonly string[] CommonSources = ["src/content/packing/PackWriter", "src/engine/assets/"];

    readonly Dictionary<string, Family> families;
    readonly SourceHashes hashes;
    readonly FamilyCache cache;
    readonly BlockingCollection<Action> callerJobs = [];
    Action<float>? progress;
    CancellationToken cancel;
    Family[] missing = [];

    public PackBuilder(IEnumerable<(AssetFamilyAttribute Declaration, Type Type)> declared, SourceHashes hashes, string cacheFolder)
    {
        (this.hashes, cache) = (hashes, new FamilyCache(cacheFolder));
        families = declared.ToDictionary(found => found.Declaration.Name, found => new Family(found.Declaration, found.Type));
    }

    public IEnumerable<string> Names => families.Keys.Order(StringComparer.Ordinal);

    /// <summary>Returns the folder of each wanted family and of those it needs, by name, once all are there.</summary>
    /// <exception cref="OperationCanceledException">The build was ended, on this thread, at a progress shown.</exception>
    public SortedDictionary<string, string> Ensure(IEnumerable<string> wanted, Action<float>? showProgress, CancellationToken cancel = default)
    {
        Family[] all = [.. wanted.SelectMany(name => WithNeeds(Find(name))).Distinct()];
        missing = [.. all.Where(family => !FamilyCache.Holds(FolderOf(family)))];
        if (missing.Length > 0)
        {
            (progress, this.cancel) = (showProgress, cancel);
            Await(Task.WhenAll(missing.Select(Start).ToArray()));
            cache.Prune();
        }
        return new(all.ToDictionary(family => family.Declaration.Name, FolderOf), StringComparer.Ordinal);
    }

    Family Find(string name) => families.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no asset family \"{name}\".");

    IEnumerable<Family> NeedsOf(Family family) => family.Declaration.Needs.Select(Find);

    IEnumerable<Family> WithNeeds(Family family) => NeedsOf(family).SelectMany(WithNeeds).Append(family);

    string KeyOf(Family family) => family.Key ??= hashes.KeyOf([.. CommonSources, .. family.Declaration.Sources], NeedsOf(family).Select(KeyOf));

    string FolderOf(Family family) => cache.FolderOf(family.Declaration.Name, KeyOf(family));

    Task Start(Family family) => family.Building ??= BuildAfter(family, [.. NeedsOf(family).Where(missing.Contains).Select(Start)]);

    async Task BuildAfter(Family family, Task[] needs)
    {
        await Task.WhenAll(needs).ConfigureAwait(false);
        // A job not yet begun when the build is ended is cancelled with it, rather than left for a caller who has gone.
        var job = new Task(() => Build(family), cancel, TaskCreationOptions.LongRunning | TaskCreationOptions.RunContinuationsAsynchronously);
        if (family.Declaration.Draws)
            callerJobs.Add(() => RunHere(job));
        else
            job.Start(TaskScheduler.Default);
        await job.ConfigureAwait(false);
    }

    static void RunHere(Task job)
    {
        try
        {
            job.RunSynchronously(TaskScheduler.Default);
        }
        catch (InvalidOperationException) when (job.IsCanceled)
        {
        }
    }

    void Await(Task everything)
    {
        try
        {
            // At least one report, so that a build done before the first still shows it and takes an end asked for meanwhile.
            do
            {
                Report();
                if (!everything.IsCompleted && callerJobs.TryTake(out var job, ReportInterval))
                    job();
            }
            while (!everything.IsCompleted);
        }
        catch (OperationCanceledException)
        {
            // The end is thrown only once every job has stopped, so that nothing goes on writing into the cache after it.
            while (!everything.IsCompleted)
                if (callerJobs.TryTake(out var job, ReportInterval))
                    job();
            throw;
        }
        if (everything.Exception?.InnerException is { } failure)
            ExceptionDispatchInfo.Throw(failure);
    }

    // Only the calling thread reports, between its steps, so that is where an end of the build is taken.
    void Report()
    {
        progress?.Invoke(missing.Sum(family => family.Declaration.Work * family.Progress) / missing.Sum(family => family.Declaration.Work));
        cancel.ThrowIfCancellationRequested();
    }

    void Build(Family family)
    {
        Action heartbeat = family.Declaration.Draws ? Report : () => { };
        cache.Fill(FolderOf(family), draft => Write(family, draft, heartbeat), heartbeat);
        family.Progress = 1;
    }

    void Write(Family family, string draft, Action heartbeat)
    {
        var needed = new AssetPack(NeedsOf(family).SelectMany(WithNeeds).Distinct().ToDictionary(need => need.Declaration.Name, FolderOf));
        var writer = new PackWriter(draft, needed, family.Declaration.Draws, done =>
        {
            family.Progress = Math.Max(family.Progress, done);
            heartbeat();
        }, cancel);
        using (family.Declaration.Draws ? new DrawingSession(needed) : (IDisposable)Dormancy.Begin())
        {
            try
            {
                ((AssetFamily)Activator.CreateInstance(family.Type, nonPublic: true)!).Build(writer);
            }
            catch
            {
                // Nothing handed off goes on writing into the draft of a family that failed.
                writer.Settle(quietly: true);
                throw;
            }
            writer.Settle();
        }
        writer.Finish();
    }

    sealed class Family(AssetFamilyAttribute declaration, Type type)
    {
        public AssetFamilyAttribute Declaration => declaration;

        public Type Type => type;

        public string? Key { get; set; }

        public Task? Building { get; set; }

        public float Progress { get; set; }
    }
}
