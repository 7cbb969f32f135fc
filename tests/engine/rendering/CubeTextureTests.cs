/*
 * Checks by drawn pixels which face of a cube texture a direction reads, what a sampler gives when
 * it gets a texture of the other kind, and when a cube comes to the device and leaves it. Each
 * face has a colour of its own, so the pixel tells which face was read.
 */
namespace Lumivane.Engine.Tests.Rendering;

public sealed class CubeTextureTests : Studio
{
    static readonly Color Yellow = new(1, 1, 0);
    static readonly Color Cyan = new(0, 1, 1);
    static readonly Color Magenta = new(1, 0, 1);

    // One colour a face, in the order of the faces.
    static readonly Color[] FaceColors = [Red, Green, Blue, Yellow, Cyan, Magenta];

    static CubeTexture Painted() => new([.. FaceColors.Select(color => PixelMap.Filled(4, 4, color))]);

    /// <summary>
    /// The component largest in size picks the axis, and its sign picks the side: (0.2, 1, 0.4)
    /// reads PositiveY.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, -0.3f, CubeFace.PositiveX)]
    [InlineData(-1, 0.3f, 0.2f, CubeFace.NegativeX)]
    [InlineData(0.2f, 1, 0.4f, CubeFace.PositiveY)]
    [InlineData(-0.4f, -1, 0.1f, CubeFace.NegativeY)]
    [InlineData(0.3f, -0.2f, 1, CubeFace.PositiveZ)]
    [InlineData(-0.1f, 0.4f, -1, CubeFace.NegativeZ)]
    // Not along an axis: the largest component chooses.
    [InlineData(0.5f, -0.9f, 0.7f, CubeFace.NegativeY)]
    public void ACubeSamplerReadsTheFaceThatTheDirectionPointsAt(float x, float y, float z, CubeFace face)
    {
        var material = new Material("Test/Cube").Set(new ShaderKey("_Cube"), Painted()).Set(new ShaderKey("_Direction"), new Vector3(x, y, z));
        Quad(material);
        // The enum's value is the index into FaceColors, so both must keep the order in which the
        // cube takes its faces.
        AssertPixel(FaceColors[(int)face], Shoot());
    }

    [Fact]
    public void ASamplerGivenTheOtherKindReadsWhiteAndACubeIsFreedWithItsOwner()
    {
        var cube = Painted();
        var cubeReadFlat = Quad(new Material("Engine/Solid") { MainTexture = cube }, size: 1, at: new Vector3(-0.5f, 0, 0));
        Quad(new Material("Test/Cube").Set(new ShaderKey("_Cube"), new Texture(PixelMap.Filled(2, 2, Red))),
            size: 1, at: new Vector3(0.5f, 0, 0));

        var picture = Shoot();
        AssertPixel(Color.White, picture, -0.5f);
        AssertPixel(Color.White, picture, 0.5f);

        // Drawn as a cube, it goes to the device, and leaves it when it is destroyed.
        cubeReadFlat.Material = new Material("Test/Cube").Set(new ShaderKey("_Cube"), cube);
        AssertPixel(Red, Shoot(), -0.5f);
        Assert.True(cube.IsOnDevice);
        // Counted after the drawing, so that the cube alone accounts for the one texture fewer.
        var onDevice = Gpu.Objects.Textures;
        Life.DestroyNow(cube);
        Assert.False(cube.IsOnDevice);
        Assert.Equal(onDevice - 1, Gpu.Objects.Textures);
    }
}
