using System.Runtime.InteropServices;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>
/// Gathers the widgets of a survey into one mesh and as few draws as their order allows. Text and plain colour join any batch of
/// the usual shader, so only a change of texture, material, clip or queue starts another. The exception is a stretch of one kind
/// that covers much of the screen, such as a full-screen picture or the frames of a whole grid: choosing between image and text
/// doubles the cost of a pixel in software, so that stretch shares only with its own kind.
/// </summary>
sealed class WidgetBatcher
{
    // The part of the screen above which a stretch of one kind is drawn on its own: a draw call costs far less than that many
    // pixels of the mixed shader.
    const float LargeShare = 0.1f;

    static readonly ShaderKey MainTexture = "_MainTex";
    static readonly ShaderKey GlyphTexture = "_GlyphTex";
    static readonly ShaderKey DepthTest = "_DepthTest";
    static readonly ShaderKey BlendMode = "_Blend";
    static readonly Material?[] Materials = new Material?[8];

    readonly Mesh mesh = new() { Name = "Interface" };
    readonly List<Vector3> positions = [];
    readonly List<Vector2> uvs = [];
    readonly List<Vector2> kinds = [];
    readonly List<Color> colors = [];
    readonly List<int> indices = [];
    readonly List<Batch> batches = [];
    readonly List<ShaderValues> values = [];

    [Flags]
    enum Content { Images = 1, Glyphs = 2, Colors = 4 }

    /// <param name="view">The part of the world that the camera sees, if it looks straight at the interface.</param>
    public void Submit(Span<ShownWidget> widgets, DrawList list, in PixelGrid pixels, Rect? view, float distance = 0)
    {
        widgets.Sort();
        int generation = GlyphAtlas.Generation;
        Gather(widgets, pixels, view);

        // The glyph atlas started again on the way, so the labels gathered before that point at nothing.
        if (generation != GlyphAtlas.Generation)
            Gather(widgets, pixels, view);

        FillMesh();
        MergeSmallStretches();
        for (int i = 0; i < batches.Count; i++)
            list.Add(ItemOf(i, view) with { Distance = distance });
    }

    public void Release() => Life.DestroyNow(mesh);

    static Material MaterialFor(Content content)
    {
        ref var material = ref Materials[(int)content];
        if (material == null)
        {
            material = new Material("Engine/Widgets")
                .Switch("IMAGES", content == Content.Images)
                .Switch("GLYPHS", content == Content.Glyphs)
                .Switch("MIXED", !BitOperations.IsPow2((int)content));
        }
        return material;
    }

    static float ShareOf(Rect bounds, Rect clip, Rect view)
    {
        var covered = bounds.Intersect(clip).Intersect(view).Size / view.Size;
        return covered.X * covered.Y;
    }

    static bool Differ<T>(List<T> fresh, ReadOnlySpan<T> stored) where T : struct =>
        !MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(fresh)).SequenceEqual(MemoryMarshal.AsBytes(stored));

    void Gather(Span<ShownWidget> widgets, in PixelGrid pixels, Rect? view)
    {
        positions.Clear();
        uvs.Clear();
        kinds.Clear();
        colors.Clear();
        batches.Clear();
        foreach (ref readonly var shown in widgets)
        {
            var toWorld = shown.Widget.Placement.LocalToWorld;
            var painted = shown.Widget.MeshFor(ref toWorld, pixels);
            if (painted.Vertices.IsEmpty)
                continue;

            var place = new Place(shown.Around.SortingOrder, shown.Around.RenderQueue, view == null ? null : shown.Around.Clip);
            float share = view is { } seen ? ShareOf(Flat.Transform(painted.Bounds, Flat.Of(toWorld)), place.Clip ?? seen, seen) : 1;
            if (share > 0)
                Add(painted, toWorld, shown.Alpha, place, share);
        }
    }

    void Add(WidgetMesh painted, in Matrix4x4 toWorld, float alpha, in Place place, float share)
    {
        var runs = painted.Runs;
        for (int i = 0; i < runs.Length; i++)
        {
            var vertices = painted.Vertices[runs[i].Start..(i + 1 < runs.Length ? runs[i + 1].Start : painted.Vertices.Length)];
            if (vertices.IsEmpty)
                continue;

            var style = runs[i].Style;
            var content = style.IsGlyphs ? Content.Glyphs : style.Texture is null ? Content.Colors : Content.Images;
            bool isOpaque = content == Content.Images && !style.IsAdditive && style.Material.OrNull() == null && style.Texture!.IsOpaque
                && alpha >= 1 && AllOpaque(vertices);
            Join(new Batch(place, style.Material.OrNull(), style.Texture, content, share, positions.Count / 4, vertices.Length / 4, isOpaque));
            share = 0;
            var kind = new Vector2(BitOperations.Log2((uint)content), style.IsAdditive ? 0 : 1);
            foreach (ref readonly var vertex in vertices)
            {
                positions.Add(Vector3.Transform(new Vector3(vertex.Position, 0), toWorld));
                uvs.Add(vertex.Uv);
                kinds.Add(kind);
                colors.Add(vertex.Color with { A = vertex.Color.A * alpha });
            }
        }
    }

    static bool AllOpaque(ReadOnlySpan<WidgetVertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
        {
            if (vertex.Color.A < 1)
                return false;
        }
        return true;
    }

    // Widgets first gather into stretches of one kind; only then is it known how much of the screen each stretch covers.
    void Join(in Batch next)
    {
        if (batches.Count > 0 && batches[^1].Content == next.Content && batches[^1].Accepts(next))
            batches[^1] = batches[^1].With(next) with { Share = batches[^1].Share + next.Share };
        else
            batches.Add(next);
    }

    void MergeSmallStretches()
    {
        int kept = 0;
        for (int i = 1; i < batches.Count; i++)
        {
            if (batches[kept].Accepts(batches[i]))
                batches[kept] = batches[kept].With(batches[i]);
            else
                batches[++kept] = batches[i];
        }
        if (batches.Count > 0)
            batches.RemoveRange(kept + 1, batches.Count - kept - 1);
    }

    /// <summary>Leaves the mesh alone when nothing has changed, which spares the upload.</summary>
    void FillMesh()
    {
        if (!Differ(positions, mesh.Positions) && !Differ(colors, mesh.Colors) && !Differ(uvs, mesh.Uvs) && !Differ(kinds, mesh.Uvs2))
            return;

        for (int first = indices.Count / 6 * 4; first < positions.Count; first += 4)
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        mesh.Positions = CollectionsMarshal.AsSpan(positions);
        mesh.Uvs = CollectionsMarshal.AsSpan(uvs);
        mesh.Uvs2 = CollectionsMarshal.AsSpan(kinds);
        mesh.Colors = CollectionsMarshal.AsSpan(colors);
        mesh.Indices = CollectionsMarshal.AsSpan(indices)[..(positions.Count / 4 * 6)];
    }

    DrawItem ItemOf(int index, Rect? view)
    {
        if (index == values.Count)
            values.Add(new ShaderValues());

        var batch = batches[index];
        values[index].Set(MainTexture, batch.Texture);
        values[index].Set(GlyphTexture, (batch.Content & Content.Glyphs) != 0 ? GlyphAtlas.Texture : null);

        // A sheet in the world is hidden by the models in front of it; the interface is hidden by nothing.
        values[index].Set(BlendMode, (float)(batch.IsOpaque ? Blend.Off : Blend.Alpha));
        values[index].Set(DepthTest, (float)(view == null ? Compare.LessOrEqual : Compare.Off));
        return new DrawItem(mesh, batch.Material ?? MaterialFor(batch.Content), Matrix4x4.Identity)
        {
            Section = new(batch.FirstQuad * 6, batch.Quads * 6),
            Order = batch.Place.SortingOrder,
            Queue = batch.Place.RenderQueue,
            Values = values[index],
            Scissor = batch.Place.Clip is { } clip && view is { } seen
                ? Rect.FromCorners((clip.Min - seen.Min) / seen.Size, (clip.Max - seen.Min) / seen.Size)
                : null,
        };
    }

    readonly record struct Place(int SortingOrder, int RenderQueue, Rect? Clip);

    /// <param name="Share">
    /// The part of the screen that its stretch of one kind covers, overlaps counted again; once stretches merge, the largest.
    /// </param>
    /// <param name="IsOpaque">Whether every pixel that it draws is opaque, so that it needs no blending.</param>
    readonly record struct Batch(
        Place Place, Material? Material, Texture? Texture, Content Content, float Share, int FirstQuad, int Quads, bool IsOpaque)
    {
        public bool Accepts(in Batch next) =>
            Place == next.Place
            && Material == next.Material
            && (Texture == next.Texture || (Material is null && (Texture is null || next.Texture is null)))
            && (Content == next.Content || !(Share > LargeShare || next.Share > LargeShare));

        public Batch With(in Batch next) => this with
        {
            Texture = Texture ?? next.Texture,
            Content = Content | next.Content,
            Share = Math.Max(Share, next.Share),
            Quads = Quads + next.Quads,
            IsOpaque = IsOpaque && next.IsOpaque,
        };
    }
}
