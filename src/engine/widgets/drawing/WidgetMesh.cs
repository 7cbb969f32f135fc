using System.Runtime.InteropServices;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>A corner in the widget's own space. Its colour is not premultiplied.</summary>
public record struct WidgetVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>What a run of quads is drawn with.</summary>
readonly record struct MeshStyle(Texture? Texture, Material? Material, bool IsAdditive, bool IsGlyphs);

/// <summary>The vertices from <paramref name="Start"/> up to the next run.</summary>
readonly record struct MeshRun(MeshStyle Style, int Start);

/// <summary>What one widget shows: quads and triangles in drawing order, in runs that share a texture.</summary>
public sealed class WidgetMesh
{
    readonly List<WidgetVertex> vertices = [];
    readonly List<MeshRun> runs = [];

    /// <summary>Four for each quad; a triangle repeats its last.</summary>
    public Span<WidgetVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    internal ReadOnlySpan<MeshRun> Runs => CollectionsMarshal.AsSpan(runs);

    internal Rect Bounds { get; private set; }

    /// <summary>Sets what the following shapes are drawn with: a texture or plain colour, and the usual shader or a material.</summary>
    public void Use(Texture? texture, Material? material = null, bool isAdditive = false) =>
        Start(new(texture, material, isAdditive, false));

    public void AddQuad(Rect area, Rect uv, Color color) => AddQuad(area, uv, color, color);

    public void AddQuad(Rect area, Rect uv, Color bottom, Color top) => AddQuad(
        new WidgetVertex(area.Min, uv.Min, bottom),
        new(new(area.X, area.Max.Y), new(uv.X, uv.Max.Y), top),
        new(area.Max, uv.Max, top),
        new(new(area.Max.X, area.Y), new(uv.Max.X, uv.Y), bottom));

    /// <summary>Adds four corners in order around the quad, either way round.</summary>
    public void AddQuad(in WidgetVertex a, in WidgetVertex b, in WidgetVertex c, in WidgetVertex d)
    {
        // One at a time: a list of the four would be a new array on every quad of every repaint.
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
    }

    public void AddTriangle(in WidgetVertex a, in WidgetVertex b, in WidgetVertex c) => AddQuad(a, b, c, c);

    internal void UseGlyphs(Material? material = null) => Start(new(null, material, false, true));

    internal void Clear()
    {
        vertices.Clear();
        runs.Clear();
        runs.Add(default);
    }

    internal void Finish()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var vertex in Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        Bounds = vertices.Count > 0 ? Rect.FromCorners(min, max) : default;
    }

    void Start(MeshStyle style)
    {
        if (runs[^1].Start == vertices.Count)
            runs[^1] = new(style, vertices.Count);
        else if (runs[^1].Style != style)
            runs.Add(new(style, vertices.Count));
    }
}
