/*
 * Checks the engine's rotations, noise, colour parsing and random ranges, partly on fixed values
 * and partly on 5000 random samples that CsCheck draws for a property.
 */
using CsCheck;

namespace Lumivane.Engine.Tests.Space;

public sealed class MathsTests
{
    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation() =>
        Gen.Select(Gen.Int[-720, 720], Gen.Int[-720, 720], Gen.Int[-720, 720]).Sample((x, y, z) =>
        {
            var rotation = Rotations.FromEuler(x, y, z);
            var euler = rotation.ToEuler();
            // The angle between the rotations is compared, not the numbers, since different angles
            // can give one rotation: (180, 180, 180) is the same as (0, 0, 0).
            return Rotations.Angle(rotation, Rotations.FromEuler(euler)) < 0.05f && euler is { X: >= 0 and < 360, Y: >= 0 and < 360 };
        }, iter: 5000);

    [Fact]
    public void NoiseStaysWithinZeroAndOneAndChangesSmoothly()
    {
        // A grid of 20 by 20 points, 0.37 apart: i = 45 is column 5, row 2, so (1.85, 0.74).
        var grid = Enumerable.Range(0, 400).Select(i => Noise.At(i % 20 * 0.37f, i / 20 * 0.37f)).ToList();
        Assert.InRange(grid.Min(), 0, 0.25f);
        Assert.InRange(grid.Max(), 0.75f, 1);
        Gen.Select(Gen.Float[-1000, 1000], Gen.Float[-1000, 1000]).Sample((x, y) =>
        {
            float here = Noise.At(x, y);
            return here is >= 0 and <= 1 && MathF.Abs(Noise.At(x + 0.01f, y) - here) < 0.05f && MathF.Abs(Noise.At(x, y + 0.01f) - here) < 0.05f
                && Noise.At(MathF.Round(x), MathF.Round(y)) == 0.5f;
        }, iter: 5000);
    }

    [Fact]
    public void PitchLooksDownAndYawTurnsRight()
    {
        Assert.InRange(Vector3.Distance(Rotations.FromEuler(90, 0, 0).Rotate(Vector3.UnitZ), -Vector3.UnitY), 0, 1e-5f);
        Assert.Equal(new Vector3(45, 90, 0), Rotations.Look(new Vector3(1, -1, 0)).ToEuler());
    }

    /// <summary>
    /// Packed values hold red in the lowest byte and alpha in the highest. Short forms double each
    /// digit, so #0f08 gives green FF and alpha 88.
    /// </summary>
    [Theory]
    [InlineData("#f00", 0xFF0000FF)]
    [InlineData("#0f08", 0x8800FF00)]
    [InlineData("#102544", 0xFF442510)]
    [InlineData("Blue", 0xFFFF0000)]
    [InlineData("#12345", null)]
    [InlineData("#gg0000", null)]
    public void ColoursParse(string text, uint? packed) => Assert.Equal(packed, Color.TryParse(text, out var color) ? color.ToPacked() : null);

    [Fact]
    public void IntegerRangesLeaveOutTheirEndOnly()
    {
        var rng = new Rng(7);
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 200).Select(_ => rng.Range(2, 5)).Distinct().Order());
        Assert.Equal(3, rng.Range(3, 3));
        // The width of this range does not fit in an int.
        Assert.Contains(Enumerable.Range(0, 20), _ => rng.Range(int.MinValue, int.MaxValue) > 0);
    }
}
