/*
 * Checks how a story's resource manager registers, loads and hands out entries, and how script
 * parameters are parsed into bundle and asset names. Entries are registered by id, loaded through
 * engine.Await and then asked for with GetAsset. A failure shows as a null asset or an unloaded
 * entry together with a logged error, which the tests read with TakeErrors. The parsing tests call
 * the parameter types directly and need no registered entry.
 */
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

public sealed class StoryResourceTests : IDisposable
{
    readonly TestEngine engine = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so the test engine above already runs
    /// when this one is made. Keep the two in this order.
    /// </summary>
    readonly StoryEngine story = ScriptTestSetting.NewEngine();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheFirstRegistrationOfAnIdDecidesItsBundleAndAnEntryNeverLoadedGivesNoAsset()
    {
        var resources = story.Resource;
        var stage = resources.Register("bg_room", "stages", downloadOnly: true);
        // A second registration returns the existing entry and ignores its own bundle and flag.
        Assert.Same(stage, resources.Register("bg_room", "other", downloadOnly: false));
        // A null bundle falls back to the id, so "theme" is its own bundle, while an empty string
        // is kept as it is.
        Assert.Equal("theme", resources.Register("theme", null, false).AssetBundleName);
        Assert.Equal("", resources.Register("bare", "", false).AssetBundleName);
        Assert.Equal(["bg_room", "theme", "bare"], resources.ResourceList.Select(file => file.Id));

        // Fetched ahead only, so a load ends at once and leaves it unloaded.
        engine.Await(resources.Load(stage));
        Assert.False(stage.IsLoaded);
        // Both lookups give null; only the logged error tells an entry that is registered but not
        // loaded from an id that is unknown.
        Assert.Null(resources.GetAsset<SoundClip>("bg_room"));
        Assert.Null(resources.GetAsset<SoundClip>("nothing"));
        var errors = engine.TakeErrors();
        Assert.Contains(errors, error => error.Contains("AssetBundle name 'stages' is not loaded", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("Resource file 'nothing' is not registered", StringComparison.Ordinal));

        // The second clear meets a story that is already empty and must pass as well.
        story.Clear();
        story.Clear();
        Assert.Empty(story.Resource.ResourceList);
    }

    [Fact]
    public void AFailedLoadLeavesTheEntryUnloadedAndALaterLoadTriesAgain()
    {
        var missing = story.Resource.Register("vo_missing", null, false);

        engine.Await(story.Resource.Load(missing));
        Assert.False(missing.IsLoaded);
        var loader = missing.Loader;
        engine.Await(story.Resource.Load(missing));
        // The retry goes through the loader of the first attempt, so repeated failures do not pile
        // up components.
        Assert.Same(loader, missing.Loader);
        Assert.Null(story.Resource.GetAsset<SoundClip>("vo_missing"));
        // Two failed loads and one lookup give exactly one such message.
        Assert.Single(engine.TakeErrors(), error => error.Contains("'vo_missing' is not loaded", StringComparison.Ordinal));
        // The loaders are components of the manager's one "Assets" object, and go with the story's clear.
        Assert.Equal("Assets", loader!.Owner.Name);
        Assert.Same(story.Resource.Owner, loader.Owner.Placement.Parent!.Owner);
        story.Clear();
        engine.Advance(0.02);
        Assert.False(loader.IsAlive);
        Assert.NotNull(story.Resource.Owner.Placement.Find("Assets"));
    }

    [Fact]
    public void EveryLoadedStoryNamesTheInterfaceSoundsLastAndSkipsSilentlyWithoutThem()
    {
        story.LoadScript("[span timelineId=x]");
        story.Resource.Register("theme", null, false);
        story.Clear();
        story.LoadScript("// nothing");

        // The common sounds come last even after a clear, and even for a script that holds nothing
        // but a comment.
        Assert.Equal("sud_se_cmn", story.Resource.ResourceList[^1].Id);
        story.Play();
        story.SystemSE.Play(SystemSEManager.Ok);
        Assert.Contains(engine.TakeErrors(), error => error.Contains("'sud_se_cmn' is not loaded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("sud_bgm_home", "sud_bgm_home", "sud_bgm_home")]
    [InlineData("chr_rin::mot_wave", "chr_rin", "mot_wave")]
    [InlineData("a::b::c", "a", "b")]
    public void AssetFilesNameABundleAndAnAsset(string text, string bundle, string asset)
    {
        // Without "::" the text names both bundle and asset; parts after the second are dropped,
        // so "a::b::c" reads as bundle a, asset b. Resolve goes the other way, joining the two
        // unless they are equal. Mind the order: AssetFile takes the bundle first, Resolve the
        // asset first.
        Assert.Equal(new AssetFile(bundle, asset), AssetFileListParameter.Parse(text));
        Assert.Equal(text.Split("::").Length > 2 ? "a::b" : text, AssetFileListParameter.Resolve(asset, bundle));
    }

    [Theory]
    [InlineData("vo_rin-012", "vo_rin")]
    [InlineData("-vo_rin-012", "vo_rin")]
    [InlineData("vo_rin", "vo_rin")]
    public void AVoicesBundleIsItsNameUpToTheFirstDash(string text, string bundle)
    {
        // A leading dash does not count as the first one: "-vo_rin-012" still gives the bundle
        // "vo_rin". The asset name keeps the whole text, that dash included.
        var voice = VoiceFileListParameter.Parse(text);
        Assert.Equal(bundle, voice.AssetBundleName);
        Assert.Equal(text, voice.AssetName);
    }

    [Fact]
    public void MalformedNamesAreLoggedAndReadAsEmpty()
    {
        // With nothing before the separator, x is read as the bundle and the asset stays empty.
        // Each of the two malformed names logs one error.
        Assert.Equal(new AssetFile("x", ""), AssetFileListParameter.Parse("::x"));
        Assert.Equal("", VoiceFileListParameter.Parse("--").AssetBundleName);
        Assert.Equal(2, engine.TakeErrors().Count);
    }
}
