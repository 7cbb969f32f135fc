namespace Lumivane.Client.Tests.Characters;

public sealed class OutlineTests() : Offscreen(Side, draws: false)
{
    const int Side = 64;

    // A ball whose outline runs straight out from its surface, as the cast's parts are made.
    static Mesh Ball(int sides = 24)
    {
        List<Vector3> positions = [];
        List<int> indices = [];
        for (int row = 0; row <= sides / 2; row++)
        {
            for (int column = 0; column <= sides; column++)
            {
                float across = MathF.PI * row / (sides / 2), around = 2 * MathF.PI * column / sides;
                positions.Add(new Vector3(MathF.Sin(across) * MathF.Cos(around), MathF.Cos(across), MathF.Sin(across) * MathF.Sin(around)) / 2);
            }
        }
        for (int row = 0; row < sides / 2; row++)
        {
            for (int column = 0; column < sides; column++)
            {
                int a = row * (sides + 1) + column, b = a + 1, c = a + sides + 1, d = c + 1;
                indices.AddRange([a, b, c, b, d, c]);
            }
        }
        Vector3[] normals = [.. positions.Select(Vector3.Normalize)];
        return new Mesh { Name = "Ball", Positions = [.. positions], Normals = normals, Outlines = normals, Uvs = [.. positions.Select(_ => new Vector2(0.5f))], Indices = [.. indices] };
    }

    static Color FirstColourInFromTheRight(PixelMap picture)
    {
        int row = Side / 2;
        for (int x = Side - 1; x >= 0; x--)
        {
            var pixel = picture[x, row];
            if (pixel.R < 0.95f || pixel.G < 0.95f || pixel.B < 0.95f)
                return pixel;
        }
        throw new InvalidOperationException("Nothing was drawn on the middle row.");
    }

    [Theory]
    [InlineData("Main/Opaque")]
    [InlineData("Main/Hair")]
    public void AnOutlineIsADarkShadeOfThePaintingBelowIt(string shader)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Target = new RenderTarget(Side, Side, hasDepth: true);
        camera.Background = Color.White;
        camera.FieldOfView = 30;
        camera.Placement.Position = new Vector3(0, 0, -3);
        var ball = new SceneObject("Ball").Add<MeshRenderer>();
        ball.Mesh = Ball();

        foreach (var (painting, isRed) in new[] { (new Color(1, 0, 0), true), (new Color(0, 0, 1), false) })
        {
            ball.Material = new Material(Shader.Named(shader)) { MainTexture = new Texture(PixelMap.Filled(16, 16, painting)) };
            camera.Draw();
            var line = FirstColourInFromTheRight(camera.Target.Read());
            float strong = isRed ? line.R : line.B, weak = isRed ? line.B : line.R;
            Assert.True(strong is > 0.2f and < 0.7f && weak < 0.2f && line.G < 0.15f, $"{shader} outlines {painting} with {line}");
        }
    }
}
