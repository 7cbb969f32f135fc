namespace Lumivane.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose()
    {
        Mixer.IsDriven = false;
        engine.Dispose();
    }

    // One second that rises evenly from 0 to 1, so that a sample tells its own time.
    static SoundSource Ramp()
    {
        float[] samples = [.. Enumerable.Range(0, 22050).Select(i => i / 22050f)];
        return new SceneObject("Sound").Attach(new SoundSource { Clip = SoundClip.FromWav("ramp", Wav.Write(samples, 1, 22050)) });
    }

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
        engine.Step(1, 0.25);
        Assert.Equal((true, 0), (source.IsPlaying, source.Time));
        engine.Step(2, 0.25);
        Assert.Equal(0.5f, source.Time);

        source.Pitch = 0;
        engine.Step(9, 0.25);
        Assert.Equal((true, 0.5f), (source.IsPlaying, source.Time));

        source.Pitch = 1;
        source.Loops = true;
        engine.Step(3, 0.25);
        Assert.Equal(0.25f, source.Time);

        source.Loops = false;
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
        source.ReadOutput(next);
        var output = Hear(0.25);
        Assert.Equal(0.25f, next[0], 1e-3f);
        Assert.Equal(0.25f, output[0], 1e-3f);
        Assert.Equal(0.375f, output[^1], 1e-3f);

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
        Mixer.Render(new float[Mixer.SampleRate / 2]);
        source.Time = time;
        Assert.Equal(0.5f, source.Time, 1e-3f);
    }

    [Fact]
    public void A_placed_sound_is_quieter_with_distance_and_louder_on_its_side()
    {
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
        for (int length = 0; length < 44; length++)
            Assert.Contains("\"cut\"", Assert.Throws<InvalidDataException>(() => SoundClip.FromWav("cut", file.AsSpan(0, length))).Message);
    }
}
