/*
 * Checks the sound manager's channels, fades, pauses and master volumes through the players and
 * lists it gives back. Clips are silent and of exact length, so a test knows when each sound ends
 * and places its Advance calls around that moment. End callbacks add names to `ends`, which
 * records both whether and in which order they ran.
 */
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

public sealed class StorySoundTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly StoryEngine story = ScriptTestSetting.NewEngine();
    readonly List<string> ends = [];

    public void Dispose() => engine.Dispose();

    SoundManager Sound => story.Sound;

    /// <summary>
    /// Builds a clip of zeros; 4 seconds at 22050 samples a second make 88,200 samples.
    /// </summary>
    static SoundClip Seconds(string name, float seconds) => SoundClip.FromSamples(name, new float[(int)(22050 * seconds)], sampleRate: 22050);

    /// <summary>
    /// Each read starts the piece anew, so a test reads it once and keeps the player in a local.
    /// </summary>
    AudioPlayer Music => Sound.PlayBGM("theme", Seconds("theme", 4), true, 0, 4, 1)!;

    [Fact]
    public void AThirdVoiceTakesTheOldestChannelAndTheMusicStaysLowUntilTheLastVoiceEnds()
    {
        var music = Music;
        Sound.PlayVoice("v1", Seconds("v1", 3), 1, () => ends.Add("v1"));
        Sound.PlayVoice("v2", Seconds("v2", 1), 1, () => ends.Add("v2"));
        engine.Advance(0.3);
        Assert.Equal(0.5f, music.MasterVolume, 3);

        // v1 still has 2.7 seconds to go and v2 only 0.7, yet v1 is the one displaced, since age
        // decides and not time left. Its end callback runs before PlayVoice returns.
        var third = Sound.PlayVoice("v3", Seconds("v3", 1), 1, () => ends.Add("v3"));
        Assert.Equal(["v1"], ends);
        Assert.Equal(["v2", "v3"], Sound.GetCurrentVoiceList());
        Assert.Equal("Voice1", third!.Owner.Name);

        // At 1.2 seconds v2 has ended, but v3, begun at 0.3, runs until 1.3, so the music must
        // still be at half.
        engine.Advance(0.9);
        Assert.Equal(["v1", "v2"], ends);
        Assert.Equal(0.5f, music.MasterVolume, 3);
        engine.StepUntil(() => ends.Count == 3);
        engine.Advance(0.3);
        Assert.Equal(1f, music.MasterVolume, 3);
        Assert.Empty(Sound.GetCurrentVoiceList());
    }

    [Fact]
    public void MusicFadesOnGameTimeAndAFadeOfNoLengthEndsBeforeItReturns()
    {
        var music = Music;
        // With a length of 0 the volume is set and the callback run inside the call, with no step
        // of the engine.
        Sound.FadeBGM("theme", 0.25f, 0, () => ends.Add("now"));
        Assert.Equal(["now"], ends);
        Assert.Equal(0.25f, music.Volume, 3);
        Assert.Null(Sound.FadeBGM("nobody", 1, 1));

        // The single music channel goes to the newer piece.
        Sound.PlayBGM("rain", Seconds("rain", 4), true, 0, 4, 1);
        Assert.Equal("rain", music.Clip!.Name);
        Sound.FadeOutBGMAll(1);
        engine.Advance(0.5);
        Assert.Equal(["rain"], Sound.GetCurrentBGMList());
        engine.Advance(0.6);
        Assert.Empty(Sound.GetCurrentBGMList());
        Assert.False(music.IsPlaying);
    }

    /// <summary>A fade belongs to the sound it was started on: music that takes over its channel or its id is left alone.</summary>
    [Theory]
    [InlineData("theme")]
    [InlineData("rain")]
    public void MusicThatReplacesAFadingOneKeepsItsVolumeAndPlaysOn(string newId)
    {
        _ = Music;
        var fadeOut = Sound.FadeOutBGM("theme", 2)!;
        engine.Advance(0.5);

        var next = Sound.PlayBGM(newId, Seconds(newId, 4), true, 0, 4, 0.8f)!;
        // The fade would have ended 2 seconds after its start. This takes the clock to 2.5, so a
        // fade still at work would have lowered or stopped the new music by now.
        engine.Advance(2);

        Assert.True(fadeOut.IsDone);
        Assert.Equal([newId], Sound.GetCurrentBGMList());
        Assert.True(next.IsPlaying);
        Assert.Equal(0.8f, next.Volume, 3);
    }

    [Fact]
    public void ALaterFadeOfTheSameMusicTakesOverFromTheOneThatRuns()
    {
        var music = Music;
        var slow = Sound.FadeBGM("theme", 0.2f, 5, () => ends.Add("slow"))!;
        engine.Advance(1);

        Sound.FadeBGM("theme", 1, 1);
        // The clock reaches 6 seconds, past the 5 of the slow fade. That fade counts as done but
        // its callback never runs, unlike that of a displaced voice.
        engine.Advance(5);

        Assert.True(slow.IsDone);
        Assert.Empty(ends);
        Assert.Equal(1f, music.Volume, 3);
    }

    [Fact]
    public void PausedSoundsStayListedAndReplayingAnIdRestartsIt()
    {
        Sound.PlaySE("door", Seconds("door", 2), false, 1, 0, () => ends.Add("door"));
        engine.Advance(0.5);
        Sound.PauseSE("door");
        Assert.Equal(["door"], Sound.GetCurrentSEList());

        // Replaying ends the paused sound, callback included, and starts from the beginning
        // instead of the 0.5 seconds reached before.
        var again = Sound.PlaySE("door", Seconds("door", 2), false, 1)!;
        Assert.Equal(["door"], ends);
        Assert.Equal(["door"], Sound.GetCurrentSEList());
        Assert.True(again.Position < 0.1f);
    }

    [Fact]
    public void MasterVolumesAreClampedAndMirroredInTheScriptsVariables()
    {
        // 1.5 is cut to 1, and the script's variable gets the cut value. The music starts only
        // after its volume is set and must still take it up.
        Sound.MasterSEVolume = 1.5f;
        Sound.MasterBGMVolume = 0.4f;
        var music = Music;

        Assert.Equal(1f, Sound.MasterSEVolume);
        Assert.Equal(1f, story.Expression.GetVariable("volume.se").ToFloat());
        Assert.Equal(0.4f, story.Expression.GetVariable("volume.bgm").ToFloat(), 3);
        Assert.Equal(0.4f, music.MasterVolume, 3);
    }

    [Fact]
    public void PlacedVoicesLeaveTheMusicAloneAndClearingStopsEverything()
    {
        var music = Music;
        Sound.SetVoiceSpatializer(true, 1, 2, 50);
        Sound.PlayVoice("v1", Seconds("v1", 1), 1);
        // An unplaced voice would have brought the music down to 0.5 within these 0.3 seconds.
        engine.Advance(0.3);
        Assert.Equal(1f, music.MasterVolume);

        story.Clear();
        Assert.False(music.IsPlaying);
        Assert.Empty(story.Sound.GetCurrentVoiceList());
    }
}
