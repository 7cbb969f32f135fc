using System.Diagnostics;

namespace Lumivane.Playtest;

/// <summary>
/// The unit of the budgets: (a frame of eight blended quads - an empty frame) / 8, at 640 x 1138 with one sample. A scenario that
/// measures frames takes one pair of samples after each of them, so that its frames and its unit meet the same load on a busy machine.
/// </summary>
sealed class UnitQ : IDisposable
{
    const int Quads = 8;
    const int Frames = 40;

    // No camera of the game looks at this layer, and these cameras at no other.
    const int Layer = 31;

    readonly SceneObject studio = new("Unit Q");
    readonly RenderTarget target = new(GameScreen.BaseWidth, GameScreen.BaseHeight, hasDepth: true);
    readonly Texture texture = new(PixelMap.Filled(256, 256, new Color(1, 0.8f, 0.4f, 0.5f)));
    readonly Material material;
    readonly Mesh mesh;
    readonly Camera empty;
    readonly Camera full;
    readonly List<double> emptyTimes = [];
    readonly List<double> fullTimes = [];

    UnitQ()
    {
        empty = studio.Attach(new Camera { IsOrthographic = true, LayerMask = 0, Target = target, IsEnabled = false });
        full = studio.Attach(new Camera { IsOrthographic = true, LayerMask = 1 << Layer, Target = target, IsEnabled = false });
        material = new Material("Engine/Blended") { MainTexture = texture };
        mesh = Meshes.Quad(2 * full.Aspect, 2);
        for (int i = 0; i < Quads; i++)
        {
            var quad = new SceneObject("Quad", studio.Placement) { Layer = Layer };
            quad.Placement.LocalPosition = Vector3.UnitZ;
            quad.Attach(new MeshRenderer { Mesh = mesh, Material = material });
        }
    }

    /// <summary>The quad's milliseconds from the samples taken so far.</summary>
    public double Milliseconds => (new Samples(fullTimes).Median - new Samples(emptyTimes).Median) / Quads;

    [Benchmark("unit")]
    public static void Report(Bench bench)
    {
        bench.Report($"Q on {Gpu.DeviceName}", bench.Q, "ms");
        var frames = bench.Frames();
        bench.ReportInQ("an empty frame, median", frames.Time.Median);
        bench.Report("allocation in an empty frame", frames.AllocatedBytes.Median, "bytes", budget: 0);
    }

    /// <summary>A studio to sample now and then; it takes its first samples at once, to warm up: fewer for a short run.</summary>
    public static UnitQ Start(int warmUp = Frames)
    {
        var unit = new UnitQ();
        for (int i = 0; i < warmUp; i++)
            unit.Sample();
        unit.emptyTimes.Clear();
        unit.fullTimes.Clear();
        return unit;
    }

    /// <summary>Measured here and now by itself, for a scenario that draws no frames.</summary>
    public static double Measure()
    {
        using var unit = Start();
        for (int i = 0; i < Frames; i++)
            unit.Sample();
        return unit.Milliseconds;
    }

    /// <summary>Times one empty frame and one of the quads.</summary>
    public void Sample()
    {
        emptyTimes.Add(Time(empty));
        fullTimes.Add(Time(full));
    }

    public void Dispose()
    {
        foreach (var used in new EngineObject[] { studio, target, material, texture, mesh })
            Life.DestroyNow(used);
    }

    static double Time(Camera camera)
    {
        long start = Stopwatch.GetTimestamp();
        camera.Draw();
        Gpu.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
