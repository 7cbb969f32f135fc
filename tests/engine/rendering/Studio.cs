/*
 * Base for tests that draw a frame offscreen and check its pixels. Construction makes a graphics
 * context, then an engine with drawing on, then an orthographic camera. A test adds quads, calls
 * Shoot to run one frame and read the picture, and compares colours with AssertPixel.
 */
namespace Lumivane.Engine.Tests.Rendering;

/// <summary>An engine that draws offscreen, with a camera five metres before the origin that sees from -1 to 1.</summary>
public abstract class Studio : IDisposable
{
    protected const int Side = 64;

    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Initializers run in textual order, so the context exists before Engine is built. Dispose
    /// goes the other way round, and releases the context even if the engine throws.
    /// </summary>
    readonly OffscreenContext context = new(Side, Side);

    protected Studio()
    {
        Camera = new SceneObject("Camera").Add<Camera>();
        Camera.IsOrthographic = true;
        Camera.Placement.Position = new Vector3(0, 0, -5);
    }

    protected TestEngine Engine { get; } = new() { Draws = true };

    protected Camera Camera { get; }

    public void Dispose()
    {
        try
        {
            Engine.Dispose();
        }
        finally
        {
            context.Dispose();
        }
    }

    protected static Material Solid(Color color) => new("Engine/Solid") { Tint = color };

    protected static Material Blended(Color color) => new("Engine/Blended") { Tint = color };

    protected static MeshRenderer Quad(Material material, float size = 2, Vector3 at = default)
    {
        var renderer = new SceneObject("Quad").Add<MeshRenderer>();
        renderer.Mesh = Meshes.Quad(size, size);
        renderer.Material = material;
        renderer.Placement.Position = at;
        return renderer;
    }

    /// <summary>Checks the pixel at a place between -1 and 1, y up.</summary>
    protected static void AssertPixel(Color expected, PixelMap picture, float x = 0, float y = 0)
    {
        // Rows count from the top, so y is flipped: in a picture of 64 by 64, (0, 0.5) reads
        // column 32, row 16. Keep x below 1 and y above -1, since either bound gives index 64, one
        // past the last.
        var actual = picture[(int)((x + 1) / 2 * picture.Width), (int)((1 - y) / 2 * picture.Height)];
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.02f, $"At ({x}, {y}): {actual}, not {expected}.");
    }

    protected PixelMap Shoot()
    {
        Engine.Step();
        return Camera.Target?.Read() ?? Gpu.ReadScreen();
    }
}
