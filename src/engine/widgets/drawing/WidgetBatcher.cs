using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumivane.Engine.Particles;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>
/// Gathers the widgets of a survey into one mesh and as few draws as their order allows. Text and plain colour join any batch of
/// the usual shader, so only a change of texture, material, clip or queue starts another. The exception is a stretch of one kind
/// that covers much of the screen, such as a full-screen picture or the frames of a whole grid: choosing between image and text
/// doubles the cost of a pixel in software, so that stretch shares only with its own kind. On the screen a run of quads may also
/// move back into an earlier batch of its kind when nothing drawn between them overlaps it, since then either order gives the same
/// pixels: the pictures and the labels of a bar of buttons draw as two batches instead of one that mixes them. Particle emitters of
/// the interface are drawn in their places among the batches, which no run passes.
/// </summary>
/// <remarks>
/// Its loops run over every widget on every frame from the first one on, so they are compiled fully at once rather than left to warm
/// up through the runtime's tiers, which can take some seconds of a screen's first frames.
/// </remarks>
sealed class WidgetBatcher
{
    // The part of the screen above which a stretch of one kind is drawn on its own: a draw call costs far less than that many
    // pixels of the mixed shader.
    const float LargeShare = 0.1f;

    // How many batches back a run may move, and how many tests for overlap a frame may make, which keeps the search cheap.
    const int MostBatchesBack = 4;
    const int MostTests = 1 << 14;

    static readonly ShaderKey MainTexture = "_MainTex";
    static readonly ShaderKey GlyphTexture = "_GlyphTex";
    static readonly ShaderKey DepthTest = "_DepthTest";
    static readonly ShaderKey BlendMode = "_Blend";
    static readonly Material?[] Materials = new Material?[8];

    // The device on which each kind of surface was warmed up: sheets in the world, and the interface.
    static readonly int[] warmedOn = [-1, -1];

    readonly Mesh mesh = new() { Name = "Interface" };
    readonly List<int> indices = [];
    readonly List<Batch> batches = [];
    readonly List<Piece> pieces = [];
    readonly List<int> cursors = [];
    readonly List<ShaderValues> values = [];
    readonly List<DrawItem> emitterItems = [];
    List<Vector3> positions = [];
    List<Vector2> uvs = [];
    List<Vector2> kinds = [];
    List<Color> colors = [];

    // The vertices in the order of their batches, once a run has moved back.
    List<Vector3> movedPositions = [];
    List<Vector2> movedUvs = [];
    List<Vector2> movedKinds = [];
    List<Color> movedColors = [];

    ShownWidget[] sortSpace = [];
    bool hasMoved;
    int testsLeft;

    // One pixel in world units, by which runs that only touch still count as overlapping, since the scissor rounds outwards.
    float pixel;
    Matrix3x2 pixelsFromWorld;

    [Flags]
    enum Content { Images = 1, Glyphs = 2, Colors = 4 }

    /// <param name="view">The part of the world that the camera sees, if it looks straight at the interface.</param>
    /// <param name="emitters">The particle emitters to draw among the widgets: those of the camera's layers.</param>
    public void Submit(Span<ShownWidget> widgets, DrawList list, in PixelGrid pixels, Rect? view, float distance = 0,
        Span<ShownEmitter> emitters = default)
    {
        PutInDrawingOrder(widgets);
        PutInDrawingOrder(emitters);
        int generation = GlyphAtlas.Generation;
        Gather(widgets, emitters, list.Camera, pixels, view);

        // The glyph atlas started again on the way, so the labels gathered before that point at nothing.
        if (generation != GlyphAtlas.Generation)
            Gather(widgets, emitters, list.Camera, pixels, view);

        if (hasMoved)
            PutInBatchOrder();
        FillMesh();
        MergeSmallStretches();
        for (int i = 0; i < batches.Count; i++)
            list.Add(ItemOf(i, view) with { Distance = distance });
        if (batches.Count > 0 && warmedOn[view == null ? 0 : 1] != Gpu.Generation)
            WarmUp(list.Camera, view);
    }

    // Each kind of batch, covering or blended, drawn once on each device for the interface and once for sheets in the world: a
    // software driver compiles the shader's variant and state of a draw when it first meets them, so the frame in which a kind
    // first shows, such as a label alone in the middle of a battle, would wait for it. What the camera draws first is the moment.
    void WarmUp(Camera camera, Rect? view)
    {
        warmedOn[view == null ? 0 : 1] = Gpu.Generation;
        List<DrawItem> items = [];
        foreach (var content in (ReadOnlySpan<Content>)[Content.Images, Content.Glyphs, Content.Colors, Content.Images | Content.Glyphs])
        {
            foreach (var blend in (ReadOnlySpan<Blend>)[Blend.Off, Blend.Alpha])
            {
                var warm = new ShaderValues();
                warm.Set(GlyphTexture, (content & Content.Glyphs) != 0 ? GlyphAtlas.Texture : null);
                warm.Set(BlendMode, (float)blend);
                warm.Set(DepthTest, (float)(view == null ? Compare.LessOrEqual : Compare.Off));
                items.Add(new DrawItem(mesh, MaterialFor(content), Matrix4x4.Identity) { Section = new(0, 3), Values = warm });
            }
        }
        // They are no part of what the frame shows, so its figures leave them out.
        var stats = Gpu.Stats;
        Warmup.Draw(camera, items);
        Gpu.Stats = stats;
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

    /// <summary>
    /// Sorts into drawing order, keeping the order of the tree among widgets that rank alike. The survey lists them nearly in order
    /// already, so short stretches are put in order one by one and then merged.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PutInDrawingOrder(Span<ShownWidget> widgets)
    {
        const int Stretch = 24;
        for (int start = 0; start < widgets.Length; start += Stretch)
        {
            int end = Math.Min(start + Stretch, widgets.Length);
            for (int i = start + 1; i < end; i++)
            {
                if (widgets[i - 1].CompareTo(widgets[i]) <= 0)
                    continue;
                var moving = widgets[i];
                int j = i - 1;
                for (; j >= start && widgets[j].CompareTo(moving) > 0; j--)
                    widgets[j + 1] = widgets[j];
                widgets[j + 1] = moving;
            }
        }
        if (widgets.Length <= Stretch)
            return;

        if (sortSpace.Length < widgets.Length)
            sortSpace = new ShownWidget[widgets.Length * 2];
        var from = widgets;
        var to = sortSpace.AsSpan(0, widgets.Length);
        for (int width = Stretch; width < widgets.Length; width *= 2)
        {
            for (int start = 0; start < widgets.Length; start += 2 * width)
            {
                int middle = Math.Min(start + width, widgets.Length);
                int end = Math.Min(start + 2 * width, widgets.Length);
                var (a, b, k) = (start, middle, start);
                if (middle < end && from[middle - 1].CompareTo(from[middle]) <= 0)
                {
                    from[start..end].CopyTo(to[start..]);
                    continue;
                }
                while (a < middle && b < end)
                    to[k++] = from[b].CompareTo(from[a]) < 0 ? from[b++] : from[a++];
                from[a..middle].CopyTo(to[k..]);
                from[b..end].CopyTo(to[(k + middle - a)..]);
            }
            var swapped = from;
            from = to;
            to = swapped;
        }
        if (from != widgets)
            from.CopyTo(widgets);
    }

    static void PutInDrawingOrder(Span<ShownEmitter> emitters)
    {
        for (int i = 1; i < emitters.Length; i++)
        {
            var moving = emitters[i];
            int j = i - 1;
            for (; j >= 0 && emitters[j].CompareTo(moving.Around, moving.Depth, moving.Order) > 0; j--)
                emitters[j + 1] = emitters[j];
            emitters[j + 1] = moving;
        }
    }

    static float ShareOf(Rect bounds, Rect clip, Rect view)
    {
        var covered = bounds.Intersect(clip).Intersect(view).Size / view.Size;
        return covered.X * covered.Y;
    }

    static bool Differ<T>(List<T> fresh, ReadOnlySpan<T> stored) where T : struct =>
        !MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(fresh)).SequenceEqual(MemoryMarshal.AsBytes(stored));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Gather(Span<ShownWidget> widgets, Span<ShownEmitter> emitters, Camera camera, in PixelGrid pixels, Rect? view)
    {
        emitterItems.Clear();
        int nextEmitter = 0;
        positions.Clear();
        uvs.Clear();
        kinds.Clear();
        colors.Clear();
        batches.Clear();
        pieces.Clear();
        hasMoved = false;
        testsLeft = MostTests;
        pixel = pixels.FromWorld.M11 != 0 ? 1 / MathF.Abs(pixels.FromWorld.M11) : 0;
        pixelsFromWorld = pixels.FromWorld;
        foreach (ref readonly var shown in widgets)
        {
            for (; nextEmitter < emitters.Length && emitters[nextEmitter].CompareTo(shown.Around, shown.Depth, shown.Order) < 0; nextEmitter++)
                AddEmitter(emitters[nextEmitter], camera, view);
            var toWorld = shown.Widget.Placement.LocalToWorld;
            var painted = shown.Widget.MeshFor(ref toWorld, pixels);
            if (painted.Vertices.IsEmpty)
                continue;

            var place = new Place(shown.Around.SortingOrder, shown.Around.RenderQueue, view == null ? null : ClipOf(shown, toWorld));
            float share = view is { } seen ? ShareOf(Flat.Transform(painted.Bounds, Flat.Of(toWorld)), place.Clip ?? seen, seen) : 1;
            if (share > 0)
                Add(painted, toWorld, shown.Alpha, place, share, view != null);
        }
        for (; nextEmitter < emitters.Length; nextEmitter++)
            AddEmitter(emitters[nextEmitter], camera, view);
    }

    /// <summary>
    /// An emitter's draw as a batch of its own, which nothing joins and no run moves back across: its piece covers everything. It keeps
    /// its panel's sorting order, render queue and clip, and fades with the branch that holds it.
    /// </summary>
    void AddEmitter(in ShownEmitter shown, Camera camera, Rect? view)
    {
        if (!camera.Shows(shown.Emitter.Owner.Layer) || shown.Emitter.ItemAmongWidgets(camera, shown.Around.Alpha) is not { } item)
            return;
        var place = new Place(shown.Around.SortingOrder, shown.Around.RenderQueue, view == null ? null : shown.Around.Clip);
        int first = positions.Count / 4;
        batches.Add(new Batch(place, item.Material, null, Content.Colors, 0, first, 0, false, false, pieces.Count, emitterItems.Count));
        pieces.Add(new Piece(batches.Count - 1, first, 0, Everywhere));
        emitterItems.Add(item);
    }

    static Rect? ClipOf(in ShownWidget shown, in Matrix4x4 toWorld)
    {
        if (shown.Widget.Scissor is not { } part)
            return shown.Around.Clip;
        var local = shown.Widget.LocalRect;
        var cut = Flat.Transform(Rect.FromCorners(local.Min + part.Min * local.Size, local.Min + part.Max * local.Size), Flat.Of(toWorld));
        return shown.Around.Clip is { } clip ? clip.Intersect(cut) : cut;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Add(WidgetMesh painted, in Matrix4x4 toWorld, float alpha, in Place place, float share, bool mayMove)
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
            int first = positions.Count / 4;
            var kind = new Vector2(BitOperations.Log2((uint)content), style.IsAdditive ? 0 : 1);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref readonly var vertex in vertices)
            {
                var position = Vector3.Transform(new Vector3(vertex.Position, 0), toWorld);
                var flat = new Vector2(position.X, position.Y);
                (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
                positions.Add(position);
                uvs.Add(vertex.Uv);
                kinds.Add(kind);
                colors.Add(vertex.Color with { A = vertex.Color.A * alpha });
            }
            var bounds = Rect.FromCorners(min - new Vector2(pixel), max + new Vector2(pixel));
            if (place.Clip is { } clip)
                bounds = bounds.Intersect(clip);
            bool onPixels = mayMove && style.Texture is RenderTarget { Samples: > 1 } target && TexelsOnPixels(first, target);
            var batch = new Batch(
                place, style.Material.OrNull(), style.Texture, content, share, first, vertices.Length / 4, isOpaque, onPixels, pieces.Count, -1);
            pieces.Add(new Piece(Join(batch, bounds, mayMove), first, vertices.Length / 4, bounds));
            share = 0;
        }
    }

    /// <summary>
    /// Whether each quad from the first given on lays the target's texels on pixels one for one, shifted by whole pixels, so that a
    /// shader may read its samples at the pixel. A shake, a scaled window or a turn makes it false. Only multisampled targets are
    /// looked at, since nothing else gains by it.
    /// </summary>
    bool TexelsOnPixels(int firstQuad, RenderTarget target)
    {
        const float Tolerance = 1 / 64f;
        var size = new Vector2(target.Width, target.Height);
        for (int quad = firstQuad * 4; quad < positions.Count; quad += 4)
        {
            var shift = Vector2.Zero;
            for (int i = quad; i < quad + 4; i++)
            {
                var offset = Vector2.Transform(new Vector2(positions[i].X, positions[i].Y), pixelsFromWorld) - uvs[i] * size;
                if (i == quad)
                    shift = new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y));
                if (Vector2.Abs(offset - shift) is { X: > Tolerance } or { Y: > Tolerance })
                    return false;
            }
        }
        return true;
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int Join(in Batch next, Rect bounds, bool mayMove)
    {
        int into = batches.Count - 1;
        if (into < 0 || batches[into].Content != next.Content || !batches[into].Accepts(next))
            into = mayMove ? EarlierStretchFor(next, bounds) : -1;
        if (into < 0)
        {
            batches.Add(next);
            return batches.Count - 1;
        }
        hasMoved |= into < batches.Count - 1;
        batches[into] = batches[into].With(next) with { Share = batches[into].Share + next.Share };
        return into;
    }

    /// <summary>An earlier stretch of the same kind that a run can join, since nothing in the batches after it overlaps the run.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int EarlierStretchFor(in Batch next, Rect bounds)
    {
        for (int into = batches.Count - 2; into >= Math.Max(0, batches.Count - 1 - MostBatchesBack); into--)
        {
            // The runs drawn between that stretch and this one: those gathered since the next batch began, less those that moved
            // back as far as that stretch or further.
            for (int i = pieces.Count - 1; i >= batches[into + 1].FirstPiece; i--)
            {
                if (pieces[i].Batch > into && (--testsLeft < 0 || pieces[i].Bounds.Overlaps(bounds)))
                    return -1;
            }
            if (batches[into].Content == next.Content && batches[into].Accepts(next))
                return into;
        }
        return -1;
    }

    /// <summary>Lays the vertices out batch after batch, so that each batch is one section of the mesh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PutInBatchOrder()
    {
        cursors.Clear();
        int quads = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            cursors.Add(quads);
            batches[i] = batches[i] with { FirstQuad = quads };
            quads += batches[i].Quads;
        }
        int count = positions.Count;
        CollectionsMarshal.SetCount(movedPositions, count);
        CollectionsMarshal.SetCount(movedUvs, count);
        CollectionsMarshal.SetCount(movedKinds, count);
        CollectionsMarshal.SetCount(movedColors, count);
        foreach (var piece in CollectionsMarshal.AsSpan(pieces))
        {
            var (from, to, length) = (piece.FirstQuad * 4, cursors[piece.Batch] * 4, piece.Quads * 4);
            CollectionsMarshal.AsSpan(positions).Slice(from, length).CopyTo(CollectionsMarshal.AsSpan(movedPositions)[to..]);
            CollectionsMarshal.AsSpan(uvs).Slice(from, length).CopyTo(CollectionsMarshal.AsSpan(movedUvs)[to..]);
            CollectionsMarshal.AsSpan(kinds).Slice(from, length).CopyTo(CollectionsMarshal.AsSpan(movedKinds)[to..]);
            CollectionsMarshal.AsSpan(colors).Slice(from, length).CopyTo(CollectionsMarshal.AsSpan(movedColors)[to..]);
            cursors[piece.Batch] += piece.Quads;
        }
        (positions, movedPositions) = (movedPositions, positions);
        (uvs, movedUvs) = (movedUvs, uvs);
        (kinds, movedKinds) = (movedKinds, kinds);
        (colors, movedColors) = (movedColors, colors);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        if (batch.Emitter >= 0)
        {
            return emitterItems[batch.Emitter] with
            {
                Order = batch.Place.SortingOrder,
                Queue = batch.Place.RenderQueue,
                Scissor = ScissorOf(batch.Place, view),
            };
        }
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
            TexelsOnPixels = batch.TexelsOnPixels,
            Scissor = ScissorOf(batch.Place, view),
        };
    }

    static Rect? ScissorOf(in Place place, Rect? view) =>
        place.Clip is { } clip && view is { } seen ? Rect.FromCorners((clip.Min - seen.Min) / seen.Size, (clip.Max - seen.Min) / seen.Size) : null;

    // What an emitter's piece covers, so that no run moves back past it.
    static readonly Rect Everywhere = Rect.FromCorners(new Vector2(-1e30f), new Vector2(1e30f));

    readonly record struct Place(int SortingOrder, int RenderQueue, Rect? Clip);

    /// <summary>The quads of one run of a widget, in the order gathered, and the batch that took them.</summary>
    /// <param name="Bounds">What the run covers on the screen, within its clip and a pixel larger.</param>
    readonly record struct Piece(int Batch, int FirstQuad, int Quads, Rect Bounds);

    /// <param name="Share">
    /// The part of the screen that its stretch of one kind covers, overlaps counted again; once stretches merge, the largest.
    /// </param>
    /// <param name="IsOpaque">Whether every pixel that it draws is opaque, so that it needs no blending.</param>
    /// <param name="TexelsOnPixels">Whether every quad lays its texture on the pixels one for one.</param>
    /// <param name="FirstPiece">The first run that it took: every later batch holds only runs gathered after that one.</param>
    /// <param name="Emitter">For a particle emitter's draw, its place among <see cref="emitterItems"/>; else -1.</param>
    readonly record struct Batch(
        Place Place, Material? Material, Texture? Texture, Content Content, float Share, int FirstQuad, int Quads, bool IsOpaque,
        bool TexelsOnPixels, int FirstPiece, int Emitter)
    {
        public bool Accepts(in Batch next) =>
            Emitter < 0 && next.Emitter < 0
            && Place == next.Place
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
            TexelsOnPixels = TexelsOnPixels && next.TexelsOnPixels,
        };
    }
}
