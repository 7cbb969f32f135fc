namespace Lumivane.Client.Tests.Characters;

/// <summary>A character fading in or out through the dither, as the room's keepers and the mascot come in.</summary>
public sealed class FadeTests() : Offscreen(Side, draws: false)
{
    const int Side = 48;

    /// <summary>A square that fills the camera's whole view, facing it.</summary>
    static MeshRenderer Wall()
    {
        var renderer = new SceneObject("Wall").Add<MeshRenderer>();
        renderer.Mesh = new Mesh
        {
            Name = "Wall",
            Positions = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Outlines = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        return renderer;
    }

    /// <summary>
    /// In the main camera's kind of target, with samples, each pixel covers its share of them, so that the picture is an even blend
    /// of the character and what stands behind her, give or take one sample: a dither of whole pixels left every pixel either hers
    /// or the background's, a grid of dots at the window's own size.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    public void AFadingCharacterBlendsEvenlyWithWhatIsBehindHer(float alpha)
    {
        ShaderValues.Global.Set(CharacterPropertyId._BayerTex, CharacterModelController.bayerTexture);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples: 4);
        camera.Background = Color.White;
        camera.FieldOfView = 30;
        camera.Placement.Position = new Vector3(0, 0, -1);
        var wall = Wall();
        var material = new Material(Shader.Named("Main/Opaque")) { MainTexture = new Texture(PixelMap.Filled(4, 4, Color.Black)) };
        material.Set(CharacterPropertyId._MultiplyColor, Color.White with { A = alpha });
        material.Switch(CharacterPropertyId.ENABLE_ALPHA, true);
        wall.Material = material;

        camera.Draw();
        var picture = camera.Target.Read();
        // Black painted over white: how much of each pixel is hers is how dark it is.
        var shares = new List<float>();
        for (int y = 4; y < Side - 4; y++)
        {
            for (int x = 4; x < Side - 4; x++)
                shares.Add(1 - picture[x, y].G);
        }
        Assert.InRange(shares.Average(), alpha - 0.04f, alpha + 0.04f);
        Assert.All(shares, share => Assert.InRange(share, alpha - 0.25f - 0.02f, alpha + 0.25f + 0.02f));
    }
}
