/*
 * Checks two lists that cache a character's motions and voices by name, each loading through
 * AssetLoader components on its own scene object. AddCache starts a load and reports by callback,
 * isLoading tells when loads are still running, the getters give null until the asset is there,
 * and _ClearCache empties the list. The lists differ on failure: a failed motion has no info,
 * whereas a voice has its record from the moment it is requested.
 */
using Halden;
using Home;

namespace Lumivane.Client.Tests.Home;

public sealed class CharacterAssetListTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly SceneObject holder = new("Lists");
    readonly MotionDefine idle = new() { isLoop = true, length = 2 };
    readonly SoundClip clip = SoundClip.FromSamples("vo_chr_001_hi", new float[Mixer.SampleRate]);

    public CharacterAssetListTests()
    {
        BuiltIns.Add("mot_myr_chr_001_idle", idle);
        BuiltIns.Add("vo_chr_001_hi", clip);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AMotionIsLoadedOnceAndAFailedOneStaysEmptyWithoutARetry()
    {
        var list = holder.Add<CharacterMotionList>();
        Assert.False(list.isLoading);
        List<string> heard = [];
        list.AddCache("mot_myr_chr_001_idle", () => heard.Add("first"));
        list.AddCache("mot_myr_chr_001_idle", () => heard.Add("again"));
        list.AddCache("mot_myr_missing", () => heard.Add("missing"));
        // The second request for a running load answers at once, before the asset is there.
        Assert.Equal(["again"], heard);
        Assert.True(list.isLoading);
        Assert.Null(list.GetMotion("mot_myr_chr_001_idle"));
        // Three requests, two names: the repeated one shares the running load instead of adding a
        // loader.
        Assert.Equal(2, holder.GetAll<AssetLoader>().Count);

        engine.StepUntil(() => !list.isLoading);
        // Sorted before comparing, so the test doesn't depend on which of the two loads ends
        // first.
        Assert.Equal(["again", "first", "missing"], heard.Order());
        Assert.Same(idle, list.GetMotion("mot_myr_chr_001_idle"));
        Assert.Null(list.GetMotionInfo("mot_myr_missing"));
        Assert.Equal(["Motion Fail. Motion name : mot_myr_missing"], engine.TakeErrors());

        list.AddCache("mot_myr_missing", () => heard.Add("known"));
        // The failure is remembered: the callback has already run and no new load has begun.
        Assert.False(list.isLoading);
        Assert.Equal("known", heard[^1]);

        list._ClearCache();
        // The loaders are counted only after a step, once their removal has taken effect.
        engine.Step(1);
        Assert.Null(list.GetMotion("mot_myr_chr_001_idle"));
        // The failed load kept no record, so its loader stays on the object.
        Assert.Single(holder.GetAll<AssetLoader>());
    }

    [Fact]
    public void AVoiceHasARecordWithoutAClipUntilItsLoadEnds()
    {
        var list = holder.Add<CharacterVoiceList>();
        bool done = false;
        // Voices are requested without the "vo_" that the asset name carries; the list adds it, as
        // the error text below also shows. The callback may be null.
        list.AddCache("chr_001_hi", () => done = true);
        list.AddCache("chr_001_none", null);
        Assert.NotNull(list.GetVoiceInfo("chr_001_hi"));
        Assert.Null(list.GetVoice("chr_001_hi"));

        engine.StepUntil(() => !list.isLoading);
        Assert.True(done);
        Assert.Same(clip, list.GetVoice("chr_001_hi"));
        Assert.Null(list.GetVoice("chr_001_none"));
        Assert.Equal(["Voice load Fail. : vo_chr_001_none"], engine.TakeErrors());

        list._ClearCache();
        engine.Step(1);
        Assert.Null(list.GetVoiceInfo("chr_001_hi"));
        // Even the failed voice's loader is gone, unlike the failed motion's, since its record was
        // there for the clearing to find.
        Assert.Empty(holder.GetAll<AssetLoader>());
    }
}
