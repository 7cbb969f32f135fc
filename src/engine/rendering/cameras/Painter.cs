using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>Issues the draw calls of an item, with the values that the engine gives every shader.</summary>
static class Painter
{
    static readonly ShaderKey objectToWorld = "objectToWorld";
    static readonly ShaderKey worldToView = "worldToView";
    static readonly ShaderKey worldToClip = "worldToClip";
    static readonly ShaderKey cameraPosition = "cameraPosition";
    static readonly ShaderKey viewInfo = "viewInfo";
    static readonly ShaderKey lightDirection = "lightDirection";
    static readonly ShaderKey lightColor = "lightColor";
    static readonly ShaderKey firstBoneToWorld = "firstBoneToWorld";
    static readonly ShaderValues sceneValues = new();
    static readonly ShaderValues flatValues = new();
    static Rect? cameraScissor;

    /// <summary>Takes the view and the light for the items drawn from now on.</summary>
    public static void LookThrough(Camera camera)
    {
        var area = camera.Surface.Area;
        var light = Light.For(camera.LayerMask);
        sceneValues.Set(worldToView, camera.WorldToView);
        sceneValues.Set(worldToClip, camera.WorldToClip);
        sceneValues.Set(cameraPosition, camera.Placement.Position);
        sceneValues.Set(viewInfo, new Vector4(area.Width, area.Height, 2 / (camera.Projection.M22 * area.Height), GameTime.Elapsed));
        sceneValues.Set(lightDirection, -(light?.Placement.Forward ?? camera.Placement.Forward));
        sceneValues.Set(lightColor, light == null ? Color.White : light.Color * light.Intensity);
        cameraScissor = camera.Scissor;
    }

    /// <summary>Draws the pass of that number, or every pass that applies.</summary>
    public static void Draw(in Surface surface, in DrawItem item, Shader? shader, int? passNumber = null) =>
        Draw(surface, item, shader, passNumber, sceneValues);

    /// <summary>
    /// Draws an item whose positions are in clip space already: by default one that covers the whole surface; one that covers only
    /// part of it keeps what the rest holds.
    /// </summary>
    public static void DrawFlat(in Surface surface, in DrawItem item, int? passNumber, bool coversWhole = true)
    {
        flatValues.Set(worldToClip, Matrix4x4.Identity);
        flatValues.Set(viewInfo, new Vector4(surface.Area.Width, surface.Area.Height, 0, GameTime.Elapsed));
        Draw(surface, item, item.Material.Shader, passNumber, flatValues, coversWhole);
    }

    static void Draw(in Surface surface, in DrawItem item, Shader? shader, int? passNumber, ShaderValues engineValues, bool coversWhole = true)
    {
        if (shader == null || item.Section.IndexCount == 0 || !item.Mesh.IsAlive)
            return;
        var inputs = new ShaderInputs(item.Values, item.Material.Values, shader.Defaults);
        engineValues.Set(objectToWorld, item.ToWorld);
        if (item.Deformation is { } deformation)
            engineValues.Set(firstBoneToWorld, deformation.FirstBone);
        bool isFound = passNumber == null;
        bool isLaterPass = false;
        foreach (var pass in shader.Passes)
        {
            if (passNumber == null ? !pass.AppliesTo(inputs) : pass.Number != passNumber)
                continue;
            isFound = true;
            if (shader.Program(pass, inputs, item.Deformation?.Influences ?? 0, item.TexelsOnPixels) is not { } program)
                continue;
            var state = pass.State(inputs) with { IsMirrored = item.ToWorld.GetDeterminant() < 0 };
            program.PrepareTextures(inputs);
            bool isFlat = engineValues == flatValues && coversWhole && !state.UsesDepth && state.StencilTest == Compare.Off;
            // A flat pass covers the whole surface, so unblended and unclipped it leaves nothing of what was there.
            surface.Bind(needsSamples: !isFlat, discardsColor: isFlat && state is { Blend: Blend.Off, WritesColor: true } && item.Scissor == null);
            var cut = item.Scissor ?? (engineValues == sceneValues ? cameraScissor : null);
            GpuState.Scissor(cut is { } scissor ? surface.Area.Part(scissor).Overlap(surface.Area) : null);
            GpuState.Apply(state);
            program.Use(inputs, engineValues);
            if (isLaterPass)
                FlushBetweenPasses(item);
            DrawTriangles(item);
            isLaterPass = true;
        }
        if (!isFound)
            EngineLog.Error($"The shader \"{shader}\" has no pass {passNumber}.");
    }

    // A driver that draws on the processor shades and bins every triangle of what it was handed on this thread before its own
    // threads fill a pixel of it, so that a frame paid for the two one after the other. Handed some thousands of triangles at a time,
    // it fills the pixels of those while this thread bins the next; much smaller batches cost more in the driver than they save.
    // Its threads rest from the end of one frame's fill until the next frame hands over its first batch, so that batch is small: the
    // courtyard of a still stage, or a keeper's first draw after its copied backdrop, fills while this thread bins the rest. The
    // count starts again with every frame, so that where a frame's batches end does not hang on what the frames before it drew.
    // Each batch's fill ends with its slowest screen tile, which one thread fills alone, and with every one of the driver's threads
    // meeting: a character's close-up crowds its triangles into a few tiles, and on a busy machine the meeting waits for the threads
    // that the system has set aside, so the batches after the first are large.
    // The driver fills one batch after another, so that characters' heads in separate batches fill one after the other, each alone
    // on one thread. The passes of an item cover the same tiles: a batch that ends between a large item's passes, rather than after
    // its last, leaves the later pass to fill beside what follows it, the next character elsewhere on the screen, so that two heads
    // fill side by side.
    const int TrianglesInFirstBatch = 2_000;
    const int TrianglesInABatch = 30_000;
    const int TrianglesBeforeASplitItem = 12_000;
    const int TrianglesOfASplitItem = 3_000;

    static int trianglesSinceFlush;
    static bool isFirstBatch;

    /// <summary>Starts a frame's count of the triangles handed to the driver.</summary>
    public static void BeginFrame()
    {
        trianglesSinceFlush = 0;
        isFirstBatch = true;
    }

    // Before a later pass of an item: hands over the batch, if it holds enough, between the item's passes.
    static void FlushBetweenPasses(in DrawItem item)
    {
        if (Gpu.IsSoftware && !isFirstBatch && item.Section.IndexCount / 3 >= TrianglesOfASplitItem
            && trianglesSinceFlush >= TrianglesBeforeASplitItem)
            Flush();
    }

    static unsafe void DrawTriangles(in DrawItem item)
    {
        var (first, count) = item.Section;
        if (!item.Mesh.Buffers.Bind() || first < 0 || count > item.Mesh.Indices.Length - first)
            return;
        item.Deformation?.Bind();
        Gpu.Api.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
        Gpu.Stats = new DrawStats(Gpu.Stats.DrawCalls + 1, Gpu.Stats.Triangles + count / 3);
        trianglesSinceFlush += count / 3;
        if (Gpu.IsSoftware && trianglesSinceFlush >= (isFirstBatch ? TrianglesInFirstBatch : TrianglesInABatch))
            Flush();
    }

    static void Flush()
    {
        trianglesSinceFlush = 0;
        isFirstBatch = false;
        Gpu.Api.Flush();
    }
}
