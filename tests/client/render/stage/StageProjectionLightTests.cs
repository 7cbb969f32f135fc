/*
 * Checks which shader keywords a StageProjectionLight switches for each kind of texture, and what
 * the projection looks like when drawn. Lit builds a ground quad and a light aimed at it. The
 * keyword test reads the global values and the ground's material, while the drawing tests go
 * through Drawn, which renders a frame and samples the middle pixel.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class StageProjectionLightTests() : Offscreen(32, draws: true)
{
    static readonly ShaderKey GlobalTex = new("G_PROJ_TEX"), GlobalCube = new("G_PROJ_CUBE");
    /// <summary>
    /// Listed in the order of CubeFace, because the cube test uses the face as an index here. No
    /// two colours light the same set of channels, so AssertLitAs can tell all six faces apart.
    /// </summary>
    static readonly Color[] FaceColors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0), new(0, 1, 1), new(1, 0, 1)];

    static CubeTexture Cube() => new([.. FaceColors.Select(color => PixelMap.Filled(2, 2, color))]);

    // A stage quad of two metres at the origin, and a projection light over it.
    static (StageProjectionLight Light, Material Ground) Lit(Texture? texture, Vector3 projectorAt)
    {
        var ground = new SceneObject("ground").Add<MeshRenderer>();
        ground.Mesh = Meshes.Quad(2, 2);
        ground.Material = new Material("Stage/Lightmapped");
        var light = new SceneObject("proj_light").Add<StageProjectionLight>();
        light.Placement.Position = projectorAt;
        (light.projTexture, light.transforms) = (texture, [ground.Placement]);
        // Comes after the texture and the transforms are set, since the texture's kind decides
        // which keyword goes on and the transforms lead to the materials that receive it.
        light.SwitchShaderKeyword(true);
        return (light, ground.OwnMaterials[0]!);
    }

    public enum Kind { None, Flat, Target, Cube }

    /// <summary>
    /// A render target counts as a flat picture, and with no texture both keywords stay off even
    /// though the light is on.
    /// </summary>
    [Theory]
    [InlineData(Kind.Cube, false, true)]
    [InlineData(Kind.Flat, true, false)]
    [InlineData(Kind.Target, true, false)]
    [InlineData(Kind.None, false, false)]
    public void ACubeSwitchesOnTheCubeKeywordsAndAFlatPictureTheFlatOnesAndBothGoOffWithTheLight(Kind kind, bool flat, bool cube)
    {
        Texture? texture = kind switch
        {
            Kind.Cube => Cube(),
            Kind.Flat => new Texture(PixelMap.Filled(2, 2, Color.White)),
            Kind.Target => new RenderTarget(2, 2),
            _ => null,
        };
        var (light, ground) = Lit(texture, Vector3.Zero);
        Assert.Equal((flat, cube), (ShaderValues.Global.IsOn(GlobalTex), ShaderValues.Global.IsOn(GlobalCube)));
        Assert.Equal((flat, cube), (ground.IsOn(new(StageProjectionLight.KEYWORD_PROJ_TEX)), ground.IsOn(new(StageProjectionLight.KEYWORD_PROJ_CUBE))));

        light.IsEnabled = false;
        Assert.Equal((false, false), (ShaderValues.Global.IsOn(GlobalTex), ShaderValues.Global.IsOn(GlobalCube)));
        Assert.Equal((false, false), (ground.IsOn(new(StageProjectionLight.KEYWORD_PROJ_TEX)), ground.IsOn(new(StageProjectionLight.KEYWORD_PROJ_CUBE))));
    }

    Color Drawn(Texture texture, Vector3 projectorAt)
    {
        // The camera looks straight at the origin, where the quad lies, so the middle pixel always
        // falls on the ground.
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.IsOrthographic, camera.Placement.Position, camera.Background) = (true, new Vector3(0, 0, -5), Color.Black);
        Lit(texture, projectorAt);
        engine.Step();
        var picture = Gpu.ReadScreen();
        return picture[picture.Width / 2, picture.Height / 2];
    }

    // The stage's own light scales the colour; what the projection gives is which channels are lit.
    static void AssertLitAs(Color expected, Color seen) =>
        Assert.True(seen.R > 0.2f == expected.R > 0 && seen.G > 0.2f == expected.G > 0 && seen.B > 0.2f == expected.B > 0,
            $"{seen}, not lit as {expected}.");

    /// <summary>
    /// The projector looks along positive z. From -3 the quad at 0 lies ahead of it and turns red;
    /// from 3 the quad is behind it and must stay dark.
    /// </summary>
    [Theory]
    [InlineData(-3, true)]
    [InlineData(3, false)]
    public void AFlatPictureLightsWhatLiesBeforeTheProjectorAndNothingBehindIt(float projectorZ, bool lit)
    {
        var seen = Drawn(new Texture(PixelMap.Filled(2, 2, new Color(1, 0, 0))), new Vector3(0, 0, projectorZ));
        AssertLitAs(lit ? new Color(1, 0, 0) : Color.Black, seen);
    }

    /// <summary>
    /// The face is the direction from the projector to the quad: from x = -3 the origin lies
    /// towards positive x, so PositiveX, the red one, is expected.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 0, CubeFace.PositiveX)]
    [InlineData(3, 0, 0, CubeFace.NegativeX)]
    [InlineData(0, -3, 0, CubeFace.PositiveY)]
    [InlineData(0, 0, -3, CubeFace.PositiveZ)]
    public void ACubeLightsTheStageWithTheFaceThatLooksAtIt(float x, float y, float z, CubeFace face)
    {
        AssertLitAs(FaceColors[(int)face], Drawn(Cube(), new Vector3(x, y, z)));
        Assert.True(Shader.Named("Stage/Lightmapped").Check() && Shader.Named("Stage/Lightmapped/Cutout").Check());
    }
}
