/*
 * Checks AudioPlayer's loop window, its end callbacks and its volume, delay and seek rules. Each
 * test plays silent one-second clips and moves time by stepping the engine, then reads the
 * player's state or the names that callbacks put in ends.
 */
using ScriptEngine;

namespace Lumivane.Client.Tests.Script;

public sealed class AudioPlayerTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly AudioPlayer player = AudioPlayer.Create("Voice");
    readonly List<string> ends = [];

    public void Dispose() => engine.Dispose();

    static SoundClip Second(string name) => SoundClip.FromSamples(name, new float[22050], sampleRate: 22050);

    [Fact]
    public void ALoopWindowPlaysTheIntroOnceAndThenStaysInsideTheWindow()
    {
        player.Play(Second("theme"), loop: true, volume: 1, loopStartTime: 0.25f, loopEndTime: 0.75f);
        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            engine.Step(1, 0.1);
            seen.Add(player.Position);
        }
        Assert.True(player.IsPlaying);
        // The first five steps of 0.1 seconds are the intro. The upper bound exceeds the loop end
        // of 0.75 by a little over one step, as a position may pass the end before it is wrapped.
        Assert.All(seen.Skip(5), time => Assert.InRange(time, 0.25f, 0.86f));
        // After 0.8 seconds a value below 0.5 can only come from a jump back.
        Assert.Contains(seen.Skip(8), time => time < 0.5f);
    }

    [Fact]
    public void EachSoundsCallbackRunsOnceWhenItEndsIsReplacedOrIsStopped()
    {
        player.Play(Second("first"), callback: () => ends.Add("first"));
        player.Play(Second("second"), callback: () => ends.Add("second"));
        Assert.Equal(["first"], ends);
        Assert.Equal("second", player.Clip!.Name);

        engine.Advance(1.2);
        Assert.Equal(["first", "second"], ends);
        Assert.False(player.IsPlaying);
        Assert.Null(player.Clip);

        player.Play(Second("held"), callback: () => ends.Add("held"));
        player.Pause();
        engine.Advance(2);
        // A paused sound still counts as playing, so its callback waits for Stop, and the second
        // Stop must not run it again.
        Assert.True(player.IsPlaying);
        player.Stop();
        player.Stop();
        Assert.Equal(["first", "second", "held"], ends);
    }

    [Fact]
    public void VolumesMultiplyAndClampSeeksStayInsideTheClipAndDelaysCountAsPlaying()
    {
        player.Volume = 0.8f;
        player.MasterVolume = 0.5f;
        Assert.Equal(0.4f, player.Source.Volume, 5);
        player.Volume = 1.5f;
        Assert.Equal(1f, player.Volume);

        player.Play(Second("late"), volume: 0.5f, delay: 0.5f);
        // The clip's 0.5 times the clamped volume 1 times the master 0.5 gives 0.25.
        Assert.Equal(0.25f, player.Source.Volume, 5);
        engine.Step(1, 0.25);
        Assert.True(player.IsPlaying);
        Assert.Equal(0f, player.Position);

        player.Seek(5);
        Assert.Equal(1 - 0.00001f, player.Position, 4);
    }
}
