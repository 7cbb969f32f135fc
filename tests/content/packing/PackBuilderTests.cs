/*
 * Checks which asset families PackBuilder builds, in what order, and what its cache holds after a
 * failed or cancelled build. Ensure makes a fresh builder on the test's own cache folder for two
 * small families, Notes and Cover, where Cover needs Notes. The families record their runs in
 * static fields, and the tests steer them through the same fields, to fail or to wait at a chosen
 * moment.
 */
using Lumivane.Content.Packing;
using Lumivane.Protocol;

namespace Lumivane.Content.Tests.Packing;

public sealed class PackBuilderTests : IDisposable
{
    /// <summary>
    /// The builder is given the families' types, not instances, so a test can reach them only
    /// through static state. The constructor resets it before each test.
    /// </summary>
    static readonly List<string> built = [];
    static bool failsHalfWay;
    static ManualResetEventSlim? coverStarted;
    static ManualResetEventSlim? coverGate;
    /// <summary>
    /// Written by the thread that builds the cover and read by the test's own, hence volatile.
    /// </summary>
    static volatile bool coverEnded;

    readonly string cache = Directory.CreateTempSubdirectory("pack").FullName;

    public PackBuilderTests()
    {
        built.Clear();
        failsHalfWay = false;
        (coverStarted, coverGate, coverEnded) = (null, null, false);
    }

    public void Dispose() => Directory.Delete(cache, recursive: true);

    [Theory]
    [InlineData("1", "1", "")]
    [InlineData("1", "2", "cover")]
    [InlineData("2", "1", "notes cover")]
    public void OnlyAChangedFamilyAndThoseThatNeedItAreBuiltAgain(string notesHash, string coverHash, string rebuilt)
    {
        Ensure("1", "1");
        // Forgets the first, full build, so that the list shows only what the second call built.
        built.Clear();

        var pack = Ensure(notesHash, coverHash);

        Assert.Equal(rebuilt, string.Join(" ", built));
        Assert.Equal(["cover", "note-1", "note-2"], pack.Bundles.Keys.Order());
    }

    [Fact]
    public void AnInterruptedBuildLeavesNothingThatIsTakenForWhole()
    {
        // Notes throws after adding both its notes, so the failed build has content that the next
        // call must not take for finished.
        failsHalfWay = true;
        Assert.Throws<IOException>(() => Ensure("1", "1"));

        failsHalfWay = false;
        Assert.Equal(3, Ensure("1", "1").Bundles.Count);
    }

    [Fact]
    public async Task TwoBuildsAtOnceBuildEachFamilyOnce()
    {
        var packs = await Task.WhenAll(Task.Run(() => Ensure("1", "1")), Task.Run(() => Ensure("1", "1")));

        // A second build of either family would add its name again, and the order shows that the
        // cover came after the notes it needs.
        Assert.Equal(["notes", "cover"], built);
        Assert.Equal(packs[0].Folders, packs[1].Folders);
    }

    [Fact]
    public void TheProgressWeighsEachFamilyByItsWork()
    {
        var shown = new List<float>();
        coverStarted = new ManualResetEventSlim();
        using var seen = new ManualResetEventSlim();
        // The cover is three times the notes' work and waits for them: with the notes done, a quarter of the work is.
        Ensure("1", "1", progress =>
        {
            // Progress may be reported from more than one thread, and a List takes no concurrent
            // writes.
            lock (shown)
                shown.Add(progress);
            // Only a report made after the cover has started lets it go on, so the notes' quarter,
            // 1 / (1 + 3), is reported while the cover is still at work.
            if (coverStarted.IsSet)
                seen.Set();
        }, coverWork: 3, coverWaits: seen);

        Assert.Contains(.25f, shown);
        Assert.DoesNotContain(shown, progress => progress is > .25f and < 1);
    }

    [Fact]
    public void ABuildEndedMidwayThrowsAndTheNextStartBuildsTheRestWhole()
    {
        using var stop = new CancellationTokenSource();
        // The first progress report cancels the build, before the whole pack is done.
        Assert.ThrowsAny<OperationCanceledException>(() => Ensure("1", "1", _ => stop.Cancel(), cancel: stop.Token));

        var pack = Ensure("1", "1");
        Assert.Equal(["cover", "note-1", "note-2"], pack.Bundles.Keys.Order());
        Assert.All(pack.Folders, folder => Assert.True(File.Exists(Path.Combine(folder, PackManifest.FileName))));
    }

    [Fact]
    public void AnEndedBuildThrowsOnlyOnceTheFamiliesAtWorkHaveStopped()
    {
        using var stop = new CancellationTokenSource();
        using var gate = new ManualResetEventSlim();
        coverStarted = new ManualResetEventSlim();
        Task? release = null;

        // The cover is held at work until a while after the end is asked for, however slowly the machine came to it.
        Assert.ThrowsAny<OperationCanceledException>(() => Ensure("1", "1", _ =>
        {
            // Cancels once, and only when the cover is already running; an earlier cancel could
            // keep it from starting at all.
            if (coverStarted.IsSet && release == null)
            {
                stop.Cancel();
                release = Task.Delay(300).ContinueWith(_ => gate.Set());
            }
        }, coverWaits: gate, cancel: stop.Token));

        // Had Ensure thrown at the cancel, the cover would still be waiting at its gate and this
        // would be false.
        Assert.True(coverEnded);
    }

    AssetPack Ensure(string notesHash, string coverHash, Action<float>? progress = null, float coverWork = 1,
        ManualResetEventSlim? coverWaits = null, CancellationToken cancel = default)
    {
        coverGate = coverWaits;
        // One line of path and hash for each family's source: changing a hash stands for editing
        // that family's code, while the common sources stay the same.
        var hashes = new SourceHashes([$"notes/a.cs {notesHash}", $"cover/a.cs {coverHash}", .. PackBuilder.CommonSources]);
        var builder = new PackBuilder([(new("notes", "notes/"), typeof(Notes)), (new("cover", "cover/") { Needs = ["notes"], Work = coverWork }, typeof(Cover))], hashes, cache);
        return new AssetPack(builder.Ensure(builder.Names, progress, cancel));
    }

    sealed class Notes : AssetFamily
    {
        public override void Build(PackWriter pack)
        {
            built.Add("notes");
            pack.ForEach([1, 2], number => pack.Add($"note-{number}", new FileAsset([(byte)number])));
            if (failsHalfWay)
                throw new IOException("Interrupted.");
        }
    }

    sealed class Cover : AssetFamily
    {
        public override void Build(PackWriter pack)
        {
            built.Add("cover");
            coverStarted?.Set();
            // The limit keeps a test whose gate is never opened from hanging for good.
            coverGate?.Wait(TimeSpan.FromSeconds(30));
            pack.Add("cover", new FileAsset([(byte)pack.Needed.Bundles.Count]));
            coverEnded = true;
        }
    }
}
