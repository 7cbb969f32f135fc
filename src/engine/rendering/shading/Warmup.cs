namespace Lumivane.Engine.Rendering;

/// <summary>
/// Draws things once where nobody sees them. A driver that draws on the processor compiles a program anew for each state, kind of
/// target, kind of texture and vertex layout that it is first drawn with, which takes a frame or more; a screen that does this while
/// its loading cover is up shows its first frames without a stall.
/// </summary>
public static class Warmup
{
    const int Size = 4;

    /// <summary>
    /// Draws every renderer under the roots, switched on or not, that the camera would show, as the camera would and into a target
    /// of the same kind as its own; what they draw is thrown away.
    /// </summary>
    public static void Draw(Camera camera, IEnumerable<SceneObject> roots)
    {
        List<Renderer> renderers = [];
        foreach (var root in roots)
            root.CollectInChildren(renderers, includeInactive: true);
        Draw(camera, renderers);
    }

    /// <summary>Draws the renderers, switched on or not, that the camera would show, as <see cref="Draw(Camera, IEnumerable{SceneObject})"/> does.</summary>
    public static void Draw(Camera camera, IEnumerable<Renderer> renderers) => Into(camera, surface =>
    {
        foreach (var renderer in renderers)
        {
            if (renderer != null && camera.Shows(renderer.Owner.Layer))
                Draw(surface, camera, renderer);
        }
    });

    /// <summary>Draws items as the camera would, into a target of the same kind as its own; what they draw is thrown away.</summary>
    public static void Draw(Camera camera, IEnumerable<DrawItem> items) => Into(camera, surface =>
    {
        foreach (var item in items)
            Painter.Draw(surface, item, item.Material.Shader);
    });

    // A camera without a target of its own draws on the screen, whose kind is that of the target standing in for it, if any.
    static void Into(Camera camera, Action<Surface> draw)
    {
        if (!Gpu.IsAttached)
            return;
        var kind = camera.Target ?? Gpu.ScreenTarget.OrNull();
        var target = new RenderTarget(Size, Size, kind?.HasDepth ?? true, kind?.Samples ?? 1) { Name = "Warmup" };
        var outer = Camera.Current;
        Camera.Current = camera;
        try
        {
            var surface = Surface.Of(target);
            Painter.LookThrough(camera);
            draw(surface);
        }
        finally
        {
            Camera.Current = outer;
            Life.DestroyNow(target);
        }
    }

    static void Draw(in Surface surface, Camera camera, Renderer renderer)
    {
        for (int slot = 0; slot < renderer.Materials.Length; slot++)
        {
            if (renderer.Materials[slot] is not { IsAlive: true } material)
                continue;
            try
            {
                // What is compiled does not depend on how much is drawn, so one triangle of each section will do.
                if (renderer.ItemFor(slot, material) is { } item)
                {
                    var one = item.Section with { IndexCount = Math.Min(item.Section.IndexCount, 3) };
                    Painter.Draw(surface, item with { Section = one, Values = renderer.Values }, camera.ReplacementShader ?? material.Shader);
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, renderer);
            }
        }
    }
}
