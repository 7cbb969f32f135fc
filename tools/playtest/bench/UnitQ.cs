namespace Lumivane.Playtest;

/// <summary>The unit of the budgets: (a frame of eight blended quads - an empty frame) / 8, at 640 x 1138 with one sample.</summary>
static class UnitQ
{
    const int Quads = 8;
    const int Frames = 40;

    // No camera of the game looks at this layer, and this camera at no other.
    const int Layer = 31;

    [Benchmark("unit")]
    public static void Report(Bench bench)
    {
        bench.Report($"Q on {Gpu.DeviceName}", bench.Q, "ms");
        var frames = bench.Frames();
        bench.ReportInQ("an empty frame, median", frames.Time.Median);
        bench.Report("allocation in an empty frame", frames.AllocatedBytes.Median, "bytes", budget: 0);
    }

    public static double Measure()
    {
        var studio = new SceneObject("Unit Q");
        var target = new RenderTarget(GameScreen.BaseWidth, GameScreen.BaseHeight, hasDepth: true);
        var camera = studio.Attach(new Camera { IsOrthographic = true, LayerMask = 1 << Layer, Target = target, IsEnabled = false });
        var texture = new Texture(PixelMap.Filled(256, 256, new Color(1, 0.8f, 0.4f, 0.5f)));
        var material = new Material("Engine/Blended") { MainTexture = texture };
        var mesh = Meshes.Quad(2 * camera.Aspect, 2);

        double empty = Time(camera);
        for (int i = 0; i < Quads; i++)
        {
            var quad = new SceneObject("Quad", studio.Placement) { Layer = Layer };
            quad.Placement.LocalPosition = Vector3.UnitZ;
            quad.Attach(new MeshRenderer { Mesh = mesh, Material = material });
        }
        double full = Time(camera);

        foreach (var used in new EngineObject[] { studio, target, material, texture, mesh })
            Life.DestroyNow(used);
        return (full - empty) / Quads;
    }

    static double Time(Camera camera) => Bench.Time(Frames, () =>
    {
        camera.Draw();
        Gpu.Finish();
    }).Median;
}
