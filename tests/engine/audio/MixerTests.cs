/*
 * Runs the mixer, its sources and clips on ramps whose sample values tell their own place, so that
 * one number from the output shows what was played and from where. While Mixer.IsDriven is off,
 * engine steps move a sound by the seconds they are given; while it is on, the sound moves by what
 * Mixer.Render is asked for. Hear switches it on, takes a step and renders. The tests that need a
 * streamed clip partly loaded step the engine and then call WaitForPieces, which fixes how much
 * has arrived before they render.
 */
namespace Lumivane.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose()
    {
        // IsDriven is static and would carry over into the next test, so it is put back first. The
        // engine goes before the folder that its clips are streamed from.
        Mixer.IsDriven = false;
        engine.Dispose();
        folder.Delete(recursive: true);
    }

    // Four seconds of the same rise, long enough that its file is read in three pieces, one a frame.
    const int LongFrames = 88200;

    string LongRampFile()
    {
        float[] samples = [.. Enumerable.Range(0, LongFrames).Select(i => (float)i / LongFrames)];
        var path = Path.Combine(folder.FullName, "long.wav");
        File.WriteAllBytes(path, Wav.Write(samples, 1, 22050));
        return path;
    }

    static void WaitForPieces() => Assert.True(Workers.WaitUntilIdle(TimeSpan.FromSeconds(30)));

    // One second that rises evenly from 0 to 1, so that a sample tells its own time.
    static SoundSource Ramp()
    {
        float[] samples = [.. Enumerable.Range(0, 22050).Select(i => i / 22050f)];
        return new SceneObject("Sound").Attach(new SoundSource { Clip = SoundClip.FromWav("ramp", Wav.Write(samples, 1, 22050)) });
    }

    /// <summary>
    /// Gives interleaved stereo, left at the even places: 0.25 s at 44100 frames a second is 11025
    /// frames, or 22050 floats.
    /// </summary>
    float[] Hear(double seconds)
    {
        Mixer.IsDriven = true;
        engine.Step();
        var output = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Mixer.Render(output);
        return output;
    }

    [Fact]
    public void Without_a_device_sound_passes_with_real_time()
    {
        var source = Ramp();
        GameTime.Scale = 0;
        source.Pitch = 2;
        source.Play(delay: 0.5f);
        // The delay runs in real seconds, untouched by GameTime.Scale or pitch. The first two
        // steps of 0.25 s use it up, and the third moves the clip by 0.25 × 2 = 0.5 s.
        engine.Step(1, 0.25);
        Assert.Equal((true, 0), (source.IsPlaying, source.Time));
        engine.Step(2, 0.25);
        Assert.Equal(0.5f, source.Time);

        source.Pitch = 0;
        engine.Step(9, 0.25);
        Assert.Equal((true, 0.5f), (source.IsPlaying, source.Time));

        source.Pitch = 1;
        source.Loops = true;
        // From 0.5 s three steps lead to 1.25 s, which the loop takes round to 0.25 s.
        engine.Step(3, 0.25);
        Assert.Equal(0.25f, source.Time);

        source.Loops = false;
        // 0.25 + 0.75 lands exactly on the clip's end, which already counts as ended: the source
        // stops and its time goes back to 0.
        engine.Step(3, 0.25);
        Assert.Equal((false, 0), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void The_mix_follows_seek_volume_and_filter_and_can_be_read_back()
    {
        var source = Ramp();
        source.Time = 0.5f;
        source.Play();
        source.Volume = 0.5f;
        var next = new float[4];
        // Reading ahead does not move the source, so the render after it starts with the same 0.5
        // × 0.5 = 0.25. A quarter of a second later the ramp stands at 0.75, halved to 0.375.
        source.ReadOutput(next);
        var output = Hear(0.25);
        Assert.Equal(0.25f, next[0], 1e-3f);
        Assert.Equal(0.25f, output[0], 1e-3f);
        Assert.Equal(0.375f, output[^1], 1e-3f);

        // The filter comes before the volume: its -1 is heard as -0.5.
        source.Filter = samples => samples.Fill(-1);
        Assert.Equal(-0.5f, Hear(0.01)[^1], 1e-3f);
    }

    [Fact]
    public void Writing_back_the_time_just_read_does_not_repeat_what_was_heard_meanwhile()
    {
        var source = Ramp();
        source.Play();
        Hear(0.25);
        float time = source.Time;
        // SampleRate / 2 floats are a quarter of a second in stereo, so the source stands at 0.5 s
        // when the old 0.25 s is written back. Taken as a seek, that would play the quarter twice.
        Mixer.Render(new float[Mixer.SampleRate / 2]);
        source.Time = time;
        Assert.Equal(0.5f, source.Time, 1e-3f);
    }

    [Fact]
    public void A_placed_sound_is_quieter_with_distance_and_louder_on_its_side()
    {
        // Turned half round about the y axis, the listener has the source at +x on its left, the
        // even places of the output. The ramp's 0.8 arrives as 0.2, a quarter of it at distance 4.
        new SceneObject("Ears").Add<SoundListener>().Placement.Euler = new(0, 180, 0);
        var source = Ramp();
        source.SpatialBlend = 1;
        source.Placement.Position = new(4, 0, 0);
        source.Time = 0.8f;
        source.Play();
        var output = Hear(0.01);
        Assert.Equal(0.2f, output[0], 1e-3f);
        Assert.InRange(output[1], 0, 0.05f);
    }

    [Fact]
    public void Sound_ends_with_its_clip_or_its_object()
    {
        SoundSource[] sources = [Ramp(), Ramp()];
        Array.ForEach(sources, source => source.Play());
        Life.DestroyNow(sources[0].Clip!);
        sources[1].Owner.Active = false;
        Assert.All(Hear(0.01), sample => Assert.Equal(0, sample));
        Assert.DoesNotContain(sources, source => source.IsPlaying);
    }

    [Fact]
    public void A_damaged_file_is_reported_by_name_wherever_it_is_cut()
    {
        byte[] file = Wav.Write([0.5f], 1, 8000);
        // The header takes 44 bytes, so the lengths 0 to 43 all cut inside it.
        for (int length = 0; length < 44; length++)
            Assert.Contains("\"cut\"", Assert.Throws<InvalidDataException>(() => SoundClip.FromWav("cut", file.AsSpan(0, length))).Message);
    }

    [Fact]
    public void A_streamed_clip_is_handed_over_at_once_plays_what_has_arrived_and_waits_at_its_edge()
    {
        var clip = SoundClip.Stream("long", LongRampFile());
        Assert.Equal((LongFrames, 4f, false), (clip.FrameCount, clip.Length, clip.IsLoaded));
        var source = new SceneObject("Sound").Attach(new SoundSource { Clip = clip });
        source.Play();
        Mixer.IsDriven = true;
        engine.Step();
        WaitForPieces();
        // 65536 of the 88200 frames are in; the third piece waits for another step.
        Assert.Equal(2 * 32768, clip.FramesLoaded);

        // Four seconds asked for, a little under three there: the rise up to the edge, then silence, and the place held there.
        var output = new float[2 * 4 * Mixer.SampleRate];
        Mixer.Render(output);
        // Two output frames pass for each clip frame, so output frame 131069 lies at 65534.5,
        // between the last two frames loaded. Output frame 131070 would be at 65535, which has no
        // next frame yet, so silence begins there.
        Assert.Equal(0.5f, output[2 * 88200], 1e-3f);
        Assert.Equal(65534.5f / LongFrames, output[2 * 131069], 1e-3f);
        Assert.All(output[(2 * 131070)..], sample => Assert.Equal(0, sample));
        Assert.Equal((true, 65535 / 22050f), (source.IsPlaying, source.Time));

        // It goes on where it stopped once the rest is in.
        engine.Step();
        WaitForPieces();
        Assert.True(clip.IsLoaded);
        Mixer.Render(output.AsSpan(0, 4));
        Assert.Equal(65535f / LongFrames, output[0], 1e-3f);
        Assert.Equal(65535.5f / LongFrames, output[2], 1e-3f);

        // Without a device too the sound waits at the edge rather than running past it: ten seconds of a clip still filling.
        Mixer.IsDriven = false;
        var waiting = new SceneObject("Sound").Attach(new SoundSource { Clip = SoundClip.Stream("long", LongRampFile()) });
        waiting.Play();
        engine.Step(1, 10);
        Assert.True(waiting.IsPlaying);
        // Either one or two pieces may be in by now, which puts the edge near 1.49 s (32767 /
        // 22050) or 2.97 s (65535 / 22050).
        Assert.InRange(waiting.Time, 1, 3);
    }

    [Fact]
    public void A_seek_past_what_a_streamed_clip_holds_waits_there_and_a_loop_goes_round_once_it_is_whole()
    {
        var clip = SoundClip.Stream("long", LongRampFile());
        var source = new SceneObject("Sound").Attach(new SoundSource { Clip = clip, Loops = true });
        source.Play();
        Mixer.IsDriven = true;
        engine.Step();
        WaitForPieces();
        source.Frame = 80000;

        // Past the edge nothing is heard and the place is kept, also while the loop's end lies ahead.
        var output = new float[2 * 1000];
        Mixer.Render(output);
        Assert.All(output, sample => Assert.Equal(0, sample));
        Assert.Equal((true, 80000), (source.IsPlaying, source.Frame));

        engine.Step();
        WaitForPieces();
        Assert.True(clip.IsLoaded);
        Mixer.Render(output);
        Assert.Equal(80000f / LongFrames, output[0], 1e-3f);

        // Whole, the loop goes over its end to its start.
        source.Frame = LongFrames - 10;
        // Forty output frames are twenty clip frames: output frame 18 is clip frame 88199, the
        // last, and output frame 20 is clip frame 0. The place afterwards is 88190 + 20 - 88200 =
        // 10.
        Mixer.Render(output.AsSpan(0, 2 * 40));
        Assert.Equal((LongFrames - 1f) / LongFrames, output[2 * 18], 1e-3f);
        Assert.Equal(0, output[2 * 20], 1e-3f);
        Assert.Equal(10, source.Frame);
    }

    [Fact]
    public void A_streamed_clip_ends_where_its_file_does_and_reads_no_further_once_destroyed()
    {
        var path = LongRampFile();
        var cut = SoundClip.Stream("cut", path);
        // The clip may have the file open at this moment, so the sharing must allow both. What
        // stays is the header and 40000 samples of two bytes, or 40000 / 22050 = 1.81 s, and
        // FrameCount drops from 88200 to match.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            file.SetLength(44 + 2 * 40000);
        engine.StepUntil(() => cut.IsLoaded);
        Assert.Equal(40000, cut.FrameCount);
        Assert.Contains(engine.Log, entry => entry.Text.Contains("\"cut\" ends after 1.81 s"));
        var tail = new float[2];
        cut.Read(tail, 39999);
        Assert.Equal(39999f / LongFrames, tail[0], 1e-3f);
        Assert.Equal(0, tail[1]);

        var gone = SoundClip.Stream("gone", LongRampFile());
        Life.DestroyNow(gone);
        engine.Step(5);
        // The first piece may or may not have arrived before the clip was destroyed, so both
        // outcomes pass, but a second piece does not.
        Assert.InRange(gone.FramesLoaded, 0, 32768);

        // A file without sample data, like a missing one, fails in the call to Stream itself and
        // not in a later frame.
        File.WriteAllBytes(path, [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8]);
        Assert.Contains("\"bad\"", Assert.Throws<InvalidDataException>(() => SoundClip.Stream("bad", path)).Message);
        Assert.Throws<FileNotFoundException>(() => SoundClip.Stream("none", path + ".none"));
    }
}
