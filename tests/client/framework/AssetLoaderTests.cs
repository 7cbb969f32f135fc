/*
 * Drives one AssetLoader on a scene object of its own through built-in assets, unknown names,
 * superseded loads and reads without a bundle. Field initializers run top to bottom, so the engine
 * exists before the loader's object is made, and the constructor then registers the clip that the
 * tests load by name. Answers come through callbacks, so a test captures them in a local, steps
 * the engine until it changes and asserts afterwards. Misses and errors are read back from the
 * engine's log.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class AssetLoaderTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly AssetLoader loader = new SceneObject("Loader").Add<AssetLoader>();
    /// <summary>
    /// Three seconds of silence; the voice test depends on this length.
    /// </summary>
    readonly SoundClip clip = SoundClip.FromSamples("vo_chr_001", new float[3 * Mixer.SampleRate]);

    public AssetLoaderTests() => BuiltIns.Add("vo_chr_001", clip);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AnUncataloguedNameFallsBackToTheBuiltInAssetInALaterFrame()
    {
        (bool, SoundClip?)? result = null;
        // Even though the asset is at hand, the callback must not run inside the call, so callers
        // can finish their own set-up first.
        loader.LoadMainAsset<SoundClip>("vo_chr_001", (isSuccess, asset) => result = (isSuccess, asset));
        Assert.Null(result);
        Assert.True(loader.IsLoading);
        engine.StepUntil(() => result != null);

        Assert.Equal((true, clip), result);
        bool? bundle = null;
        // A plain bundle load has no built-in fallback: it answers false within the call, without
        // a step.
        loader.Load("vo_chr_001", isSuccess => bundle = isSuccess);
        Assert.False(bundle);
    }

    [Fact]
    public void ANameKnownNowhereIsWarnedOfByNameWithTheKindAskedFor()
    {
        bool done = false;
        loader.LoadMainAsset<SoundClip>("vo_chr_001", (_, _) => done = true);
        engine.StepUntil(() => done);
        Assert.DoesNotContain(engine.Log, entry => entry.Missing != null);

        done = false;
        loader.LoadMainAsset<MotionDefine>("mot_missing", (_, _) => done = true);
        engine.StepUntil(() => done);
        // No callback is given here, yet the warning must still be logged, and at once, since
        // nothing steps the engine before the log is read.
        loader.Load("bundle_missing", null);

        Assert.Equal(
            [new MissingName(MissingKind.Motion, "mot_missing"), new MissingName(MissingKind.Bundle, "bundle_missing")],
            engine.Log.Select(entry => entry.Missing).OfType<MissingName>());
        Assert.All(engine.Log.Where(entry => entry.Missing != null), entry => Assert.Equal(LogKind.Warning, entry.Kind));
    }

    [Fact]
    public void OnlyTheLatestLoadCallsBack()
    {
        List<string> heard = [];
        loader.LoadMainAsset<SoundClip>("vo_chr_001", (_, _) => heard.Add("first"));
        loader.LoadMainAsset<SoundClip>("vo_missing", (isSuccess, asset) => heard.Add($"second {isSuccess} {asset == null}"));
        engine.Step(5);

        Assert.Equal(["second False True"], heard);
        Assert.False(loader.IsLoading);
        Assert.Equal("vo_missing", loader.assetName);
    }

    [Fact]
    public void AnEmptyNameOrADestroyedLoaderCallsNothing()
    {
        int calls = 0;
        loader.LoadMainAsset<SoundClip>("vo_chr_001", (_, _) => calls++);
        // An empty name drops the load under way without calling either callback, so the count
        // stays at 0.
        loader.Load("", _ => calls++);
        Assert.Equal("", loader.assetName);
        Assert.Empty(loader.allAssetNames);

        loader.LoadMainAsset<SoundClip>("vo_chr_001", (_, _) => calls++);
        Life.DestroyNow(loader.Owner);
        engine.Step(5);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ReadingWithoutABundleIsReported()
    {
        bool? success = null;
        Assert.Null(loader.LoadFromAssetBundle<SoundClip>("x"));
        // The asynchronous form also answers at once when there is no bundle, and each form logs
        // its own error, hence the same text twice.
        loader.LoadASyncFromAssetBundle<SoundClip>("x", (isSuccess, _) => success = isSuccess);

        Assert.False(success);
        Assert.Equal(["AssetBundle not loaded. x", "AssetBundle not loaded. x"], engine.TakeErrors());
    }

    [Fact]
    public void AVoiceByNameEndsWhenItHasPlayedOut()
    {
        var voice = SoundManager.PlayAssetVoice("vo_chr_001");
        engine.StepUntil(() => SoundManager.IsPlayVoice(0));
        // After 2.5 of the clip's 3 seconds the voice still waits; 0.7 more makes 3.2, past its
        // end.
        engine.Advance(2.5);
        Assert.True(voice.keepWaiting);
        engine.Advance(0.7);
        Assert.False(voice.keepWaiting);

        var missing = SoundManager.PlayAssetVoice("vo_missing");
        engine.Step(3);
        // A voice that cannot be found must stop waiting too, or whatever waits on it would never
        // go on.
        Assert.False(missing.keepWaiting);
    }
}
