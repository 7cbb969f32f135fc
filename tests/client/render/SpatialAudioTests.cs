/*
 * Checks the maths behind positional sound: the side and angle at which a listener hears a source,
 * a sample delay, an equaliser and a prime test. The placement test goes through the engine, since
 * a moved source is read again only after a step. The others call Locate, the filters or IsPrime
 * directly and need no frame.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class SpatialAudioTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheSourceIsPlacedFromTheListenerNotFromTheWorldsOrigin()
    {
        var ear = new SceneObject("Ear");
        ear.Add<SoundListener>();
        ear.Add<SpatialAudioListener>().enableAudioOcclusion = false;
        ear.Placement.Position = new Vector3(10, 0, 0);
        var voice = new SceneObject("Voice");
        voice.Add<SoundSource>();
        var spatial = voice.Add<SpatialAudioSource>();

        // Just left of the listener and ahead of it, though right of the origin.
        voice.Placement.Position = new Vector3(9, 0, 1);
        engine.Step();
        Assert.True(spatial.isLeft && spatial.inFront);
        // A balance of 0.5 is the middle, and lower values lean to the left.
        Assert.True(spatial.balance < 0.5f);

        // On the listener itself it counts as straight ahead, and nothing turns into a number that is not one.
        voice.Placement.Position = ear.Placement.Position;
        engine.Step();
        // A zero offset has no direction; the expected angles are those that (0, 0, 1) gives in
        // the theory below.
        Assert.Equal((90f, 0f, 0.5f), (spatial.leftRightAngle, spatial.frontRearAngle, spatial.balance));
        Assert.False(float.IsNaN(spatial.FadeMix));
    }

    [Theory]
    [InlineData(1, 0, 0f, 90f)]
    [InlineData(0, 1, 90f, 0f)]
    [InlineData(-1, 0, 180f, 90f)]
    [InlineData(0, -1, 90f, 180f)]
    public void AnglesFollowTheDirection(float x, float z, float leftRight, float frontRear)
    {
        var spatial = new SceneObject("Voice").Add<SpatialAudioSource>();
        // The left-right angle is counted from +X and the front-rear angle from +Z, so (-1, 0, 0)
        // gives 180 and 90.
        spatial.Locate(new Vector3(x, 0, z));
        Assert.Equal(leftRight, spatial.leftRightAngle, 3);
        Assert.Equal(frontRear, spatial.frontRearAngle, 3);
    }

    [Fact]
    public void ADelayOfDSamplesGivesTheInputOfDMinusOneTicksBefore()
    {
        var line = new VariableDelayLine(10);
        line.SetDelay(0.4f);
        // 0.4 of a line of 10 is D = 4, so the fourth tick is the first to return an input, the 1
        // given three ticks earlier.
        var heard = Enumerable.Range(1, 8).Select(i => line.Tick(i)).ToArray();
        Assert.Equal([0, 0, 0, 1, 2, 3, 4, 5], heard);
    }

    [Fact]
    public void AnEqualiserAtUnitGainsGivesTheInputBackThreeSamplesLate()
    {
        var equaliser = Equalizer.Default();
        float[] input = [0.5f, -0.25f, 0.75f, 0.1f, -0.6f, 0.3f, 0.2f];
        // One equaliser takes the samples in order, because its output depends on those before.
        var output = input.Select(equaliser.Process).ToArray();
        for (int i = 3; i < input.Length; i++)
            Assert.Equal(input[i - 3], output[i], 4);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(9, false)]
    [InlineData(373, true)]
    [InlineData(2333, true)]
    [InlineData(2335, false)]
    public void PrimesAreTold(int n, bool prime) => Assert.Equal(prime, SpatialAudioSource.IsPrime(n));
}
