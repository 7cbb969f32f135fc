/*
 * Checks how SoundManager plays effects, music and voices, and that an AudioGroupDefine can be
 * read back from a bundle and played. Clip makes soundless clips of a given length and Group wraps
 * them; a test registers a group, plays from it by name, advances the engine and reads the
 * manager's state or a channel's SoundSource. Registration has to come first, because names are
 * looked up only among loaded groups. SoundManagerProbe gives the tests access to the channels.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class SoundManagerTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The samples stay zero, since only name and length matter to the tests; the cast drops any
    /// part of a sample.
    /// </summary>
    static SoundClip Clip(string name, float seconds) => SoundClip.FromSamples(name, new float[(int)(seconds * Mixer.SampleRate)]);

    /// <summary>
    /// Each short name also names its clip. Loop points are in seconds, like the length.
    /// </summary>
    static AudioGroupDefine Group(string name, params (string ShortName, float Seconds, float LoopStart, float LoopEnd)[] sounds) =>
        new() { Name = name, _audio = [.. sounds.Select(s => new AudioDefine(s.ShortName, Clip(s.ShortName, s.Seconds), s.LoopStart, s.LoopEnd))] };

    [Fact]
    public void AutomaticEffectsTakeTheFirstNineLayersOnly()
    {
        SoundManager.LoadSEGroup(Group("sud_se_cmn", ("tap", 1, 0, 1)));
        // No frame is stepped between the plays, so every one-second clip still holds its layer: 0
        // to 8 fill in order and the tenth play gets -1.
        int[] layers = [.. Enumerable.Range(0, 10).Select(_ => SoundManager.PlaySE("sud_se_cmn", "tap"))];

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, -1], layers);
        var other = Clip("other", 1);
        // A layer chosen by the caller isn't bound by that limit: 12 is accepted although the
        // automatic layers are full.
        Assert.Equal(12, SoundManager.PlaySE(other, layer: 12));
        Assert.Same(other, SoundManager.GetSESource(12)!.Clip);
        // Both calls fail with -1, but only a name missing from a registered group is logged as an
        // error. An unknown group is a warning, so it doesn't appear in TakeErrors.
        Assert.Equal(-1, SoundManager.PlaySE("sud_se_cmn", "missing"));
        Assert.Equal(-1, SoundManager.PlaySE("unknown", "tap"));
        Assert.Equal(["SE ERROR::[missing] is not Registered in [sud_se_cmn]"], engine.TakeErrors());
    }

    [Fact]
    public void AGroupThatIsNotRegisteredIsWarnedOfByNameWhenPlayedOrUnloaded()
    {
        DebugManager.Instance.IsDrawDebugInfo = true;
        Assert.Equal(-1, SoundManager.PlaySE("se_bat_revival_00", "se_bat_revival_00"));
        SoundManager.UnLoadSEGroup("sud_se_story");

        // The log must carry each missing name as data beside the text, while the debug manager
        // below holds the text alone; both keep the order of the calls.
        Assert.Equal(
            [
                (new MissingName(MissingKind.SoundGroup, "se_bat_revival_00"), "PlaySE Failed:se_bat_revival_00, name:se_bat_revival_00"),
                (new MissingName(MissingKind.SoundGroup, "sud_se_story"), "UnLoadSEGroup Failed:sud_se_story"),
            ],
            engine.Log.Where(entry => entry.Kind == LogKind.Warning).Select(entry => (entry.Missing, entry.Text)));
        Assert.Equal(
            ["PlaySE Failed:se_bat_revival_00, name:se_bat_revival_00", "UnLoadSEGroup Failed:sud_se_story"],
            DebugManager.Instance.Messages.Select(slot => slot.Message));
    }

    [Fact]
    public void GlobalVolumesReachTheMusicAtOnceAndEffectsAndVoicesAtTheirNextPlay()
    {
        // The second argument is the volume of effects and the third that of voices, as the values
        // read below show.
        SoundManager.SetUpGlovalVolume(0.5f, 0.5f, 1);
        int effect = SoundManager.PlaySE(Clip("hum", 5), layer: 12);
        SoundManager.SetSEVolume(effect, 0.5f);
        int voice = SoundManager.PlayVoice(Clip("vo", 5));
        engine.Step();

        SoundManager.SetUpGlovalVolume(0.5f, 1, 0.4f);
        // Still the effect's own 0.5 times the earlier global 0.5; the new global volume doesn't
        // touch a sound that is already playing.
        Assert.Equal(0.25f, SoundManager.GetSESource(effect)!.Volume, 0.001f);
        Assert.Equal(1f, SoundManager.Instance.transform("Voice" + voice).Volume, 0.001f);

        SoundManager.PlaySE(Clip("hum", 5), layer: effect);
        SoundManager.PlayVoice(Clip("vo", 5), voice);
        // Playing again on the same layer also resets the effect's own volume of 0.5, so the
        // result is 1 and not 0.5.
        Assert.Equal(1f, SoundManager.GetSESource(effect)!.Volume, 0.001f);
        Assert.Equal(0.4f, SoundManager.Instance.transform("Voice" + voice).Volume, 0.001f);
    }

    [Fact]
    public void MusicDucksUnderAVoiceAndComesBack()
    {
        var bgm = Group("bgm_home", ("bgm_home", 10, 0, 0));
        SoundManager.LoadBGMFile(bgm);
        SoundManager.SetBGMFile("bgm_home");
        SoundManager.PlayBGM(true);
        engine.Step();
        var music = SoundManager.Instance.transform("BGM");
        // No volume was set, so 0.5 is the music's normal level here, and ducking halves it to
        // 0.25.
        Assert.Equal(0.5f, music.Volume);

        SoundManager.PlayVoice(Clip("vo", 1));
        engine.Advance(0.25);
        Assert.Equal(0.25f, music.Volume, 0.001f);

        // The voice lasts one second, so it is over 1.25 seconds after it began; the next quarter
        // second covers the music's way back up.
        engine.Advance(1);
        Assert.False(SoundManager.IsPlayVoice(0));
        engine.Advance(0.25);
        Assert.Equal(0.5f, music.Volume, 0.001f);
        Assert.Equal("bgm_home", SoundManager.GetPlayingBGMFile());
    }

    [Fact]
    public void MusicLoopsBetweenItsPoints()
    {
        SoundManager.LoadBGMFile(Group("bgm_battle", ("bgm_battle", 72, 10, 70)));
        SoundManager.SetBGMFile("bgm_battle");
        SoundManager.PlayBGM(true);
        var music = SoundManager.Instance.transform("BGM");
        // Jumps to just before the loop end at 70 instead of playing up to it. The next frames
        // must wrap to 10, not run on to the clip's end at 72; the upper bound of 10.1 leaves room
        // for what plays after the wrap.
        music.Time = 69.99f;
        engine.Step(2);

        Assert.InRange(music.Time, 10, 10.1f);
        Assert.True(SoundManager.IsPlayBGM());
    }

    [Fact]
    public void AFadeOutStopsTheMusicAndAFadeInRisesFromSilence()
    {
        SoundManager.LoadBGMFile(Group("bgm_title", ("bgm_title", 30, 0, 0)));
        SoundManager.PlayBGMFadeIn("bgm_title", true, 1, false);
        engine.Step();
        var music = SoundManager.Instance.transform("BGM");
        Assert.InRange(music.Volume, 0, 0.05f);
        engine.Advance(1.1);
        Assert.Equal(0.5f, music.Volume);

        SoundManager.StopBGMFadeOut(2);
        // Halfway through the two-second fade the volume should be near half of 0.5, so 0.25. The
        // further 1.1 seconds pass its end, where the music stops and its name is cleared.
        engine.Advance(1);
        Assert.InRange(music.Volume, 0.2f, 0.3f);
        engine.Advance(1.1);
        Assert.False(SoundManager.IsPlayBGM());
        Assert.Equal("", SoundManager.GetPlayingBGMFile());
    }

    [Fact]
    public void AnUnregisteredMusicStopsThePlayingOne()
    {
        SoundManager.LoadBGMFile(Group("bgm_home", ("bgm_home", 10, 0, 0)));
        SoundManager.PlayBGM("bgm_home", true, false);
        // No play call and no frame follow before the check, so the music is stopped by SetBGMFile
        // itself.
        SoundManager.SetBGMFile("bgm_none");

        Assert.False(SoundManager.IsPlayBGM());
        Assert.Equal(["SoundManager : Clip not loaded. shortName::bgm_none"], engine.TakeErrors());
        // The play that follows a failed set brings back nothing, not the music that the set stopped.
        SoundManager.PlayBGM(true);
        engine.Step(2);
        Assert.False(SoundManager.IsPlayBGM());
        Assert.Equal("", SoundManager.GetPlayingBGMFile());
    }

    [Fact]
    public void MusicFadedOutAndInAgainKeepsItsNameAndLoopPoints()
    {
        SoundManager.LoadBGMFile(Group("bgm_home", ("bgm_home", 72, 10, 70)));
        SoundManager.SetBGMFile("bgm_home");
        SoundManager.PlayBGM(true);
        SoundManager.StopBGMFadeOut(0.5f);
        engine.Advance(0.6);
        Assert.Equal("", SoundManager.GetPlayingBGMFile());

        // This overload takes no name: it must start the music that was set before the fade-out,
        // although GetPlayingBGMFile was empty in between.
        SoundManager.PlayBGMFadeIn(true, 0.5f);
        engine.Step();
        Assert.Equal("bgm_home", SoundManager.GetPlayingBGMFile());
        var music = SoundManager.Instance.transform("BGM");
        // The same jump as in the loop test; landing near 10 shows that the loop points outlived
        // the stop.
        music.Time = 69.99f;
        engine.Step(2);
        Assert.InRange(music.Time, 10, 10.1f);
    }
}

/// <summary>
/// Channels are found by the name of the child object, such as "BGM" or "Voice0". Single throws
/// unless exactly one child matches, so a renamed or doubled channel fails the test at once.
/// </summary>
static class SoundManagerProbe
{
    /// <summary>The audio source of one of the manager's channels.</summary>
    public static SoundSource transform(this SoundManager manager, string channel) =>
        manager.Owner.Placement.Children.Single(child => child.Owner.Name == channel).Owner.Get<SoundSource>()!;
}

public sealed class SoundBundleTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AMusicGroupTravelsInABundleAndLoopsFromIt()
    {
        var clip = SoundClip.FromSamples("bgm_hill", new float[Mixer.SampleRate * 3]);
        // Both loop points differ from zero and from the clip's length of 3 seconds, so a value
        // lost on the way through the bundle would show.
        var group = new AudioGroupDefine { _groupName = "bgm_hill", _audio = [new AudioDefine("bgm_hill", clip, 1, 2.5f)] };
        var bytes = new BundleWriter("bgm_hill").Add("bgm_hill", group).ToBytes();
        var request = Bundle.OpenAsync(bytes, Crc32.Of(bytes));
        // Opening is asynchronous, so the bundle may be read only after this wait.
        engine.Await(request);

        var read = request.Bundle!.Load<AudioGroupDefine>("bgm_hill")!;
        Assert.Equal(("bgm_hill", "bgm_hill", 1f, 2.5f), (read.groupName, read.main!.shortName, read.main.loopSTime, read.main.loopETime));
        Assert.Equal(clip.FrameCount, read.main.clip!.FrameCount);
        SoundManager.LoadBGMFile(read);
        SoundManager.PlayBGM("bgm_hill", true, false);
        Assert.Equal("bgm_hill", SoundManager.GetPlayingBGMFile());
    }
}
