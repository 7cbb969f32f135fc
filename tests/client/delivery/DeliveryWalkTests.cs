/*
 * Walks the client through whole sessions against the stub: set-up, loading, restart, new
 * revisions, failures and cancellation. Where traffic matters, a test clears the recorded lines,
 * acts, and compares the lines to see exactly what was fetched. Answers usually arrive while the
 * engine is stepped, so tests wait with StepUntil, except where they check that an answer comes
 * before the call returns.
 */
using Brix;
using Brix.Proto;

namespace Lumivane.Client.Tests.Delivery;

public class DeliveryWalkTests : DeliveryTest
{
    /// <summary>
    /// The base constructor has already started the engine, but the catalogue is not fetched until
    /// SetUp, so bundles added here are in it. The last argument makes "a" depend on id 1, which is
    /// "b".
    /// </summary>
    public DeliveryWalkTests()
    {
        Stub.AddBundle(1, "b", "beta");
        Stub.AddBundle(2, "a", "alpha", 1);
    }

    [Fact]
    public void FirstStartFetchesTheCatalogueAndALoadFetchesTheFamilyOnceAcrossRestarts()
    {
        var helper = SetUp();

        Assert.True(helper.IsReady);
        Assert.Equal(1, BrixManager.DbRevision);
        Assert.Equal(1, File.ReadAllBytes(CatalogueFile)[0]);
        // The last segment is the revision that the client already holds; with nothing stored it
        // is 0.
        Assert.Equal(["GET /v1/list/5/0"], Stub.Lines);

        Stub.ClearLines();
        var (bundle, error) = Load("A");
        Assert.Null(error);
        Assert.Equal("alpha", bundle!.LoadAsset<FileAsset>("a")!.Text);
        Assert.Equal(["b"], bundle.GetAllDependencies()!);
        // One POST asks for the locations of the whole family, and each object is then fetched by
        // itself. The lines are sorted because the downloads may overlap.
        Assert.Equal(["GET /objects/a", "GET /objects/b", "POST /v1/ab/5/1"], Stub.Lines.Order());

        Restart();
        SetUp();
        // Cleared after the set-up so that the load alone is measured: no lines means that both
        // bundles came from disk.
        Stub.ClearLines();
        Assert.Null(Load("a").Error);
        Assert.Empty(Stub.Lines);
    }

    [Fact]
    public void WrongBytesAreNeverKeptAndTheRetryHookCanFetchThemAgain()
    {
        SetUp();
        var right = Stub.Objects["b"];
        // Reversed bytes keep the right length, so it is the digest that has to catch them. The
        // load of "a" fails because its dependency "b" does.
        Stub.Objects["b"] = [.. right.Reverse()];

        var (_, error) = Load("a");

        Assert.Equal(DownloadErrorCode.Md5Checksum, error!.Code);
        Assert.False(BrixManager.Caching!.IsLatestAssetBundleCached("b"));
        Assert.Empty(Directory.GetFiles(Path.Combine(CacheFolder, "..", "..", "d")));

        var heard = new List<string>();
        // The hook puts the right bytes back and then retries. The single code heard shows that
        // the second attempt passed without calling it again.
        BrixManager.DownloadErrorInteceptor = (failure, retry) => Retry(failure, retry, heard, () => Stub.Objects["b"] = right);
        Assert.Null(Load("a").Error);
        Assert.Equal([DownloadErrorCode.Md5Checksum], heard);
    }

    [Fact]
    public void ADamagedCatalogueIsFetchedAgainFromTheStart()
    {
        SetUp();
        var bytes = File.ReadAllBytes(CatalogueFile);
        // One changed bit makes the stored catalogue unreadable, so the client logs an error and
        // asks from revision 0 instead of 1.
        bytes[^3] ^= 0x40;
        File.WriteAllBytes(CatalogueFile, bytes);

        Restart();
        Stub.ClearLines();
        SetUp();

        Assert.Equal(["GET /v1/list/5/0"], Stub.Lines);
        Assert.Equal(1, BrixManager.DbRevision);
        Assert.Contains(Engine.TakeErrors(), text => text.Contains("Secure file"));
    }

    [Fact]
    public void ARaisedRevisionFetchesOnlyWhatChangedAndAWithdrawnBundleGoesWithItsDependants()
    {
        SetUp();
        Assert.Null(Load("a").Error);
        Assert.True(BrixManager.UnloadAssetBundle("A"));
        Engine.Step(3);

        Stub.Catalogue.revision = 2;
        Stub.AddBundle(2, "a", "alpha two", 1);
        Stub.ClearLines();
        Update();
        var (bundle, _) = Load("a");
        Assert.Equal("alpha two", bundle!.LoadAsset<FileAsset>("a")!.Text);
        // The list is asked for from revision 1, the location at revision 2. "b" is unchanged and
        // cached, so it is not fetched again.
        Assert.Equal(["GET /objects/a", "GET /v1/list/5/1", "POST /v1/ab/5/2"], Stub.Lines.Order());
        bundle.Unload();
        Engine.Step(3);

        Stub.Catalogue.revision = 3;
        // A withdrawn bundle stays in the catalogue with its state changed; "a" goes as well
        // because it depends on "b".
        Stub.Catalogue.assetBundleList.Single(record => record.name == "b").state = Data.State.DELETE;
        Update();
        Assert.False(BrixManager.IsAssetBundleExists("b"));
        Assert.False(BrixManager.IsAssetBundleExists("a"));
        Assert.Equal(DatabaseErrorCode.DatabaseNameNotFound, Load("a").Error!.Code);

        BrixManager.DeleteAllUnused();
        Assert.Single(Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories), file => !file.EndsWith(".meta"));
    }

    [Fact]
    public void AResourceIsReadFromTheCacheAndAnUnreadableOneIsAnError()
    {
        Stub.AddResource(3, "notes.txt", "plain words"u8.ToArray());
        Stub.AddResource(4, "picture.png", [1, 2, 3]);
        SetUp();
        var loader = (BrixResourceLoader)BrixManager.ResourceLoader!;

        (string? Text, LoadError? Error)? text = null;
        // The lambda's parameter types choose the overload, and with it what the bytes are turned
        // into.
        loader.LoadFromCacheOrDownload("notes.txt", (string? value, LoadError? error) => text = (value, error), null);
        (Texture? Picture, LoadError? Error)? picture = null;
        loader.LoadFromCacheOrDownload("picture.png", (Texture? value, LoadError? error) => picture = (value, error), null);
        Engine.StepUntil(() => text != null && picture != null);

        Assert.Equal(("plain words", null), text);
        Assert.Null(picture!.Value.Picture);
        // The three bytes match their own digest, so the download succeeds and the error comes
        // from decoding them.
        Assert.Equal(LoadErrorCode.UnknownReason, picture.Value.Error!.Code);
        Assert.Contains(Engine.Log, entry => entry.Kind == LogKind.Warning && entry.Text.StartsWith("The resource \"picture.png\" cannot be read: "));
    }

    [Fact]
    public void ASoundIsHandedOverBeforeItsFileIsReadAndFillsAsItIsRead()
    {
        float[] samples = [.. Enumerable.Range(0, 100_000).Select(i => i % 100 / 100f)];
        Stub.AddResource(5, "song.wav", Wav.Write(samples, 1, 22050));
        Stub.AddResource(6, "noise.wav", [1, 2, 3]);
        SetUp();
        var loader = (BrixResourceLoader)BrixManager.ResourceLoader!;

        (SoundClip? Clip, bool WasWhole)? song = null;
        // IsLoaded is noted inside the callback, since the clip may have filled further by the
        // time the test looks again.
        loader.LoadFromCacheOrDownload("song.wav", (SoundClip? clip, LoadError? _) => song = (clip, clip?.IsLoaded ?? false), null);
        (SoundClip? Clip, LoadError? Error)? noise = null;
        loader.LoadFromCacheOrDownload("noise.wav", (SoundClip? clip, LoadError? error) => noise = (clip, error), null);
        Engine.StepUntil(() => song != null && noise != null);

        var clip = song!.Value.Clip!;
        Assert.False(song.Value.WasWhole);
        Assert.Equal(100_000, clip.FrameCount);
        Engine.StepUntil(() => clip.IsLoaded);
        var heard = new float[samples.Length];
        clip.Read(heard, 0);
        Assert.Equal(samples, heard, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.Equal(LoadErrorCode.UnknownReason, noise!.Value.Error!.Code);
        Assert.Contains(Engine.Log, entry => entry.Kind == LogKind.Warning && entry.Text == "The sound \"noise.wav\" cannot be read: it is no WAV file.");
    }

    [Fact]
    public void AnUnknownNameFailsAtOnceAndALoadedFamilyAnswersBeforeItsIdReturns()
    {
        SetUp();
        (IAssetOperator?, LoadError?)? answer = null;
        Assert.Equal(-1, BrixManager.LoadAssetBundle("nothing", (bundle, error) => answer = (bundle, error)));
        Assert.Equal(DatabaseErrorCode.DatabaseNameNotFound, answer!.Value.Item2!.Code);

        var first = Load("a").Bundle!;
        answer = null;
        int id = BrixManager.LoadAssetBundle("a", (bundle, error) => answer = (bundle, error));
        // Nothing is stepped between the call and this check, so the answer came from inside the
        // call. No load is then pending under the id, so cancelling returns false, and the bundle
        // now has two references, which makes deleting its cached copy fail.
        Assert.NotNull(answer);
        Assert.False(BrixManager.CancelLoadingAssetBundle(id));
        Assert.Equal(2, first.ReferenceCount);
        Assert.False(BrixManager.DeleteAssetBundleCache("a"));
    }

    [Fact]
    public void ACancelledLoadAnswersAtOnceAndAListLoadEndsOnce()
    {
        SetUp();
        LoadError? cancelled = null;
        int id = BrixManager.LoadAssetBundle("a", (_, error) => cancelled = error);
        Assert.True(BrixManager.CancelLoadingAssetBundle(id));
        Assert.Equal(LoadErrorCode.Cancel, cancelled!.Code);
        Assert.False(BrixManager.CancelLoadingAssetBundle(id));

        var partial = new List<string>();
        int ends = 0;
        var ids = BrixManager.LoadAssetBundle(["a", "nothing", "b"], (name, _, error) => partial.Add(name + (error == null ? "" : " failed")), () => ends++);
        Engine.StepUntil(() => ends > 0);
        // The extra frames would bring out a second end call. An unknown name takes -1 at its own
        // place in the ids and does not stop the other two.
        Engine.Step(3);

        Assert.Equal(-1, ids[1]);
        Assert.Equal(["a", "b", "nothing failed"], partial.Order());
        Assert.Equal(1, ends);
    }

    void Update()
    {
        bool done = false;
        BrixManager.StartDbUpdate(error =>
        {
            Assert.Null(error);
            done = true;
        }, reset: false);
        Engine.StepUntil(() => done);
    }

    /// <summary>
    /// Mending must come before the retry, or the second attempt would be given the wrong bytes
    /// again.
    /// </summary>
    static IEnumerator Retry(DownloadError failure, Action retry, List<string> heard, Action mend)
    {
        heard.Add(failure.Code);
        mend();
        yield return null;
        retry();
    }
}
