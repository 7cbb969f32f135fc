namespace Lumivane.Engine.Tests.Rendering;

// A copy of a multisampled picture through a shader that may read its samples reads them in place of resolving them first, and
// gives what the resolved picture gives: one for one, or at any scale where the shader says so.
public sealed class CopierSamplesTests : Studio
{
    static RenderTarget Drawn()
    {
        var target = new RenderTarget(Side, Side, hasDepth: true, samples: 4);
        var camera = new SceneObject("Main").Attach(new Camera { Target = target, Background = new(0.2f, 0.3f, 0.4f), LayerMask = 1 });
        (camera.IsOrthographic, camera.Placement.Position) = (true, new(0, 0, -5));
        var random = new Random(7);
        for (int i = 0; i < 60; i++)
        {
            var solid = new Material("Engine/Solid") { Tint = new(random.NextSingle(), random.NextSingle(), random.NextSingle()) };
            var quad = new SceneObject("Quad").Attach(new MeshRenderer { Mesh = Meshes.Quad(0.3f, 0.1f), Material = solid });
            quad.Placement.Position = new(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle());
            quad.Placement.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * 3);
        }
        return target;
    }

    [Theory]
    [InlineData("Test/CopySamples", Side, true)]
    [InlineData("Test/CopySamples", Side / 4, false)]
    [InlineData("Test/CopySamplesScaled", Side / 4, true)]
    public void ACopyReadsTheSamplesOneForOneOrWhereItsShaderTakesThemAtAnyScale(string shader, int size, bool fromSamples)
    {
        var target = Drawn();
        Engine.Step();
        Assert.True(target.ShowsSamples);
        var copy = new RenderTarget(size, size);
        Copier.Copy(target, copy, new Material(shader));
        Assert.Equal(fromSamples, target.ShowsSamples);
        var resolved = target.Read();
        var copied = copy.Read();
        if (!fromSamples)
            return;
        // It is the resolved picture to the bit: one for one, or at a quarter of the size the pixel under each of its own (rows
        // counted from the top, the picture's from the bottom).
        int step = Side / size;
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                int under = Side - 1 - ((size - 1 - row) * step + step / 2);
                Assert.Equal(resolved[column * step + step / 2, under], copied[column, row]);
            }
        }
    }
}
