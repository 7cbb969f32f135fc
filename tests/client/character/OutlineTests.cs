/*
 * Checks the dark outline drawn round a character's parts and OutlineReach, which works out for
 * each vertex how far the outline hull can be cut without a visible change. Ball makes the closed,
 * open or reshaped meshes, and Studio a camera to draw them with. OutlineReach.Of returns the
 * values, while Prepare stores them in the mesh's Uvs2, where a mesh without them is drawn with
 * its whole hull.
 */
namespace Lumivane.Client.Tests.Characters;

public sealed class OutlineTests() : Offscreen(Side, draws: false)
{
    const int Side = 64;

    // A ball whose outline runs straight out from its surface, as the cast's parts are made.
    static Mesh Ball(int sides = 24, int? rows = null)
    {
        List<Vector3> positions = [];
        List<int> indices = [];
        // With fewer rows than half the sides the ball stops early and stays open: 6 rows of 24
        // sides end at the equator and make a bowl.
        int lastRow = rows ?? sides / 2;
        for (int row = 0; row <= lastRow; row++)
        {
            // The last column repeats the first one's positions, so each row has one vertex more
            // than it has sides, and the two edges of the seam meet in space without sharing
            // vertices.
            for (int column = 0; column <= sides; column++)
            {
                float across = MathF.PI * row / (sides / 2), around = 2 * MathF.PI * column / sides;
                positions.Add(new Vector3(MathF.Sin(across) * MathF.Cos(around), MathF.Cos(across), MathF.Sin(across) * MathF.Sin(around)) / 2);
            }
        }
        for (int row = 0; row < lastRow; row++)
        {
            for (int column = 0; column < sides; column++)
            {
                // Rows lie one after another, so the vertex below is sides + 1 further on: with 24
                // sides the first square is 0, 1, 25 and 26.
                int a = row * (sides + 1) + column, b = a + 1, c = a + sides + 1, d = c + 1;
                indices.AddRange([a, b, c, b, d, c]);
            }
        }
        // The ball is centred on the origin, so a position scaled to length 1 is its normal, and
        // here also its outline direction.
        Vector3[] normals = [.. positions.Select(Vector3.Normalize)];
        return new Mesh { Name = "Ball", Positions = [.. positions], Normals = normals, Outlines = normals, Uvs = [.. positions.Select(_ => new Vector2(0.5f))], Indices = [.. indices] };
    }

    static Camera Studio()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples: 4);
        camera.Background = Color.White;
        camera.FieldOfView = 30;
        camera.Placement.Position = new Vector3(0, 0, -3);
        return camera;
    }

    static Color FirstColourInFromTheRight(PixelMap picture)
    {
        int row = Side / 2;
        for (int x = Side - 1; x >= 0; x--)
        {
            // The background is pure white, so the first pixel with a channel below 0.95, coming
            // in from the right edge, belongs to the outline and not to the ball's painting.
            var pixel = picture[x, row];
            if (pixel.R < 0.95f || pixel.G < 0.95f || pixel.B < 0.95f)
                return pixel;
        }
        throw new InvalidOperationException("Nothing was drawn on the middle row.");
    }

    [Fact]
    public void RadiiWorkedOutAsABundleLoadsAreThoseThatAPrepareWorksOut()
    {
        byte[] bytes = new BundleWriter("ball").Add(Ball()).ToBytes();
        var request = Bundle.OpenAsync(bytes);
        engine.Await(request);
        var ahead = request.Bundle!.Load<Mesh>("ball")!;
        var here = Bundle.Open(bytes).Load<Mesh>("ball")!;
        // Opening the bundle directly leaves the values out, while OpenAsync has already filled
        // them. This has to be checked before Prepare fills them here too.
        Assert.True(here.Uvs2.IsEmpty);

        Assert.False(ahead.Uvs2.IsEmpty);
        // Copied before Prepare runs, so that the comparison shows whether Prepare changed a mesh
        // that was already worked out.
        var worked = ahead.Uvs2.ToArray();
        OutlineReach.Prepare(ahead);
        OutlineReach.Prepare(here);
        Assert.Equal(worked, ahead.Uvs2.ToArray());
        Assert.Equal(here.Uvs2.ToArray(), worked);
    }

    [Theory]
    [InlineData("Main/Opaque")]
    [InlineData("Main/Hair")]
    public void AnOutlineIsADarkShadeOfThePaintingBelowIt(string shader)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        // No samples are asked for here, unlike in Studio: a multisampled pixel at the edge would
        // be mixed with the white behind it and look paler than the line.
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
            // The line must keep the hue of the painting: its own channel is darkened to between
            // 0.2 and 0.7 and the others stay near black, so a plain black line would fail.
            float strong = isRed ? line.R : line.B, weak = isRed ? line.B : line.R;
            Assert.True(strong is > 0.2f and < 0.7f && weak < 0.2f && line.G < 0.15f, $"{shader} outlines {painting} with {line}");
        }
    }

    [Fact]
    public void AClosedBallCurvesAsItsRadiusAndAnOpenOrShapedSurfaceIsKeptWhole()
    {
        var ball = Ball();
        var reach = OutlineReach.Of(ball);
        var positions = ball.Positions.ToArray();
        // Away from its poles, whose fans meet in one point, a ball of radius 0.5 with outlines of length 1 curves by 0.5, and its
        // outline turns by a step of 15 degrees to a neighbour, a little more across a diagonal.
        var middle = Enumerable.Range(0, reach.Length).Where(v => MathF.Abs(positions[v].Y) < 0.45f).ToList();
        Assert.All(middle, v => Assert.InRange(reach[v].X, 0.45f, 0.51f));
        // The turn is in radians: 15 degrees is 0.26, and a diagonal across a square near the
        // equator is about 0.37.
        Assert.All(middle, v => Assert.InRange(reach[v].Y, 0.25f, 0.4f));

        var bowl = Ball(rows: 6);
        Assert.All(OutlineReach.Of(bowl), value => Assert.Equal(Vector2.Zero, value));

        var shaped = Ball();
        // The shape moves only vertices above 0.4. Those must get a reach of 0, as their surface
        // can change, while the rest of the ball may still be cut.
        shaped.Shapes = [new BlendShape("Puff", shaped.Positions.ToArray().Select(p => p.Y > 0.4f ? p * 0.1f : Vector3.Zero))];
        var shapedReach = OutlineReach.Of(shaped);
        Assert.All(Enumerable.Range(0, shapedReach.Length).Where(v => positions[v].Y > 0.4f), v => Assert.Equal(0, shapedReach[v].X));
        Assert.Contains(shapedReach, value => value.X > 0);
    }

    [Fact]
    public void AnOpeningThatRunsAslantIsKeptWholeRoundItsRim()
    {
        // Half of an egg 20 cm wide and 30 cm tall, opened by a plane across two of its axes, as a cap opens round a face: the rim is
        // longer along its slant than any side of its box, and so is its width.
        var egg = Ball();
        var scaled = egg.Positions.ToArray().Select(p => p * new Vector3(0.2f, 0.3f, 0.2f)).ToArray();
        var indices = egg.Indices.ToArray();
        // A triangle is kept when the sum of its corners' Y + Z is below 0, that is, when its
        // middle lies under the slanted plane. Whole triangles are kept, so the rim is ragged and
        // some corners stand a little above the plane.
        var kept = Enumerable.Range(0, indices.Length / 3)
            .Where(t => Enumerable.Range(0, 3).Sum(k => scaled[indices[3 * t + k]].Y + scaled[indices[3 * t + k]].Z) < 0)
            .SelectMany(t => new[] { indices[3 * t], indices[3 * t + 1], indices[3 * t + 2] }).ToArray();
        egg.Positions = scaled;
        egg.Indices = kept;

        var reach = OutlineReach.Of(egg);
        // The vertex array still holds the removed half, so only vertices used by kept triangles
        // are looked at. A sum above -0.02 means within about 1.4 cm of the plane, or beyond it.
        var nearRim = kept.Distinct().Where(v => scaled[v].Y + scaled[v].Z > -0.02f).ToList();
        Assert.NotEmpty(nearRim);
        Assert.All(nearRim, v => Assert.Equal(Vector2.Zero, reach[v]));
        Assert.Contains(kept, v => reach[v].X > 0);
    }

    [Theory]
    [InlineData("Main/Opaque")]
    [InlineData("Main/Hair")]
    [InlineData("Main/Skin")]
    public void AHullCutWhereItCannotShowLooksTheSameAsAWholeOne(string shader)
    {
        var camera = Studio();
        var ball = new SceneObject("Ball").Add<MeshRenderer>();
        ball.Mesh = Ball();
        ball.Material = new Material(Shader.Named(shader)) { MainTexture = new Texture(PixelMap.Filled(16, 16, new Color(0.9f, 0.6f, 0.3f))) };
        ball.Placement.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0);
        // The whole hull has to be drawn first, because Prepare writes its values into this same
        // mesh.
        camera.Draw();
        var whole = camera.Target!.Read();

        OutlineReach.Prepare(ball.Mesh);
        Assert.False(ball.Mesh.Uvs2.IsEmpty);
        camera.Draw();
        var cut = camera.Target.Read();

        for (int y = 0; y < Side; y++)
        {
            // The pixels must match exactly, without a tolerance: cutting the hull may save work
            // but must not change the picture.
            for (int x = 0; x < Side; x++)
                Assert.Equal(whole[x, y], cut[x, y]);
        }
    }
}
