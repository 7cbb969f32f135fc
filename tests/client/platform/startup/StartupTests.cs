/*
 * Checks what the program does around its start and at a change of scene. The first class feeds
 * pure functions with log entries and stored version texts; the others add a CommonManager to a
 * scene object and watch its effects on music and shaders.
 */
using Halden;
using Title;

namespace Lumivane.Client.Tests.Platform.Startup;

public sealed class StartupTests
{
    /// <summary>
    /// The text may be preceded by the namespace or by the "Lumivane: " prefix and may run on after
    /// it, but other leading words, another letter case or a lower log kind rule it out.
    /// </summary>
    [Theory]
    [InlineData(LogKind.Error, "System.IO.IOException: Disk full. /data/saves/user.json", true)]
    [InlineData(LogKind.Exception, "IOException: Disk full.", true)]
    [InlineData(LogKind.Error, "Lumivane: IOException: Disk full. while writing", true)]
    [InlineData(LogKind.Warning, "IOException: Disk full.", false)]
    [InlineData(LogKind.Info, "System.IO.IOException: Disk full.", false)]
    [InlineData(LogKind.Error, "Saving failed: IOException: Disk full.", false)]
    [InlineData(LogKind.Error, "ioexception: disk full.", false)]
    [InlineData(LogKind.Error, "", false)]
    public void Only_an_error_that_begins_with_the_disk_full_text_counts(LogKind kind, string text, bool diskFull) =>
        Assert.Equal(diskFull, ZunaInitializer.IsDiskFull(new LogEntry(kind, text, "")));

    [Theory]
    [InlineData("1.10.1", false, false)]
    [InlineData("1.10.1.7", false, false)]
    [InlineData("1.10.0", false, true)]
    [InlineData("1.9.5", true, true)]
    [InlineData("2.10.1", true, true)]
    [InlineData("", true, true)]
    [InlineData("not a version", true, true)]
    public void The_title_compares_the_stored_version_without_its_revision(string stored, bool minorUp, bool buildUp) =>
        Assert.Equal((minorUp, buildUp), TitleManager.CompareVersions(stored, ProjectDefine.BUNDLE_VERSION));
}

public sealed class CommonManagerTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// An empty scene that asks for no music, so any still playing after the change would be left
    /// over from the last one.
    /// </summary>
    [Scene("Tests/Quiet")]
    internal static void BuildQuiet()
    {
    }

    [Fact]
    public void A_new_scene_starts_without_the_music_of_the_last_one()
    {
        new SceneObject("Common").Add<CommonManager>();
        var clip = SoundClip.FromSamples("bgm_top-01", new float[Mixer.SampleRate * 5]);
        SoundManager.LoadBGMFile(new AudioGroupDefine { Name = "bgm_top-01", _audio = [new AudioDefine("bgm_top-01", clip, 0, 0)] });
        SoundManager.SetBGMFile("bgm_top-01");
        SoundManager.PlayBGM(true);
        engine.Step();
        Assert.True(SoundManager.IsPlayBGM());

        SceneManager.RequestScene(ProjectScene.Parse("Tests/Quiet"));
        engine.StepUntil(() => !SceneManager.IsChangeScene());
        // One more step after the change is reported complete, before the music is judged.
        engine.Step();
        Assert.False(SoundManager.IsPlayBGM());
        // The music files went with the scene: asking for the old music again finds nothing.
        SoundManager.SetBGMFile("bgm_top-01");
        Assert.Equal(["SoundManager : Clip not loaded. shortName::bgm_top-01"], engine.TakeErrors());
    }
}

public sealed class CommonManagerShaderTests() : Offscreen(16, draws: false)
{
    [Fact]
    public void The_run_long_manager_compiles_the_shaders_before_anything_is_drawn()
    {
        new SceneObject("Common").Add<CommonManager>();
        // The count is compared with the number of shader names as a lower bound, and adding the
        // manager is enough to reach it without a step.
        Assert.True(Shader.CompiledAhead >= Shader.Names.Count);
    }
}
