using System.Runtime.InteropServices;

namespace Lumivane.Engine.Rendering;

/// <summary>Something that cameras draw once it is given to <see cref="Drawing.Add"/>: a renderer, or a panel of widgets.</summary>
public interface IDrawSource
{
    /// <summary>The layer that a camera's mask must have.</summary>
    int Layer { get; }

    /// <summary>Adds what there is to draw, once for each camera that is about to draw the layer.</summary>
    void Submit(DrawList list);
}

/// <summary>One mesh to draw with one material. Both must stay as they are until the camera has finished.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 ToWorld)
{
    public MeshSection Section { get; init; } = new(0, Mesh.Indices.Length);

    public int Queue { get; init; } = Material.Queue;

    /// <summary>Among opaque things, and among transparent ones, lower orders are drawn first whatever their queues.</summary>
    public int Order { get; init; }

    /// <summary>From the camera. Items of equal order, queue and distance are drawn as they were added.</summary>
    public float Distance { get; init; }

    /// <summary>Values that take precedence over the material's.</summary>
    public ShaderValues? Values { get; init; }

    /// <summary>Draws only inside this rectangle, given in fractions of the camera's viewport.</summary>
    public Rect? Scissor { get; init; }

    /// <summary>
    /// Whether the mesh lays the texture that its coordinates read on the surface's pixels one for one: unscaled, unturned and shifted
    /// by whole pixels, so that the texel under a pixel's centre is all that filtering would give there.
    /// </summary>
    public bool TexelsOnPixels { get; init; }

    internal Deformation? Deformation { get; init; }

    /// <summary>Whether it comes from a renderer of a still backdrop (<see cref="Renderer.IsBackdrop"/>).</summary>
    internal bool IsBackdrop { get; init; }
}

/// <summary>What one camera is about to draw.</summary>
public sealed class DrawList
{
    readonly List<DrawItem> items = [];
    readonly List<SortKey> keys = [];
    Frustum frustum;
    Vector3 eye;
    Vector3 forward;
    int drawn;

    internal DrawList(Camera camera) => Camera = camera;

    public Camera Camera { get; }

    /// <summary>False when the box is certainly out of view.</summary>
    public bool Sees(Bounds worldBounds) => frustum.Touches(worldBounds);

    /// <summary>How far a point lies in front of the camera.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Dot(point - eye, forward);

    public void Add(in DrawItem item)
    {
        bool isTransparent = item.Queue > Queues.LastOpaque;
        // A backdrop that a camera keeps comes before everything else: a pose of bones is never still.
        bool isBackdrop = item.IsBackdrop && !isTransparent && item.Deformation == null && Camera.KeepsBackdrop && Camera.BackdropCopyPays;
        if (isBackdrop)
            BackdropCount++;
        keys.Add(new SortKey(isTransparent, !isBackdrop, item.Order, item.Queue, isTransparent ? -item.Distance : item.Distance, items.Count));
        items.Add(item);
    }

    /// <summary>How many of the items, the first in drawing order, are of the still backdrop that the camera keeps.</summary>
    internal int BackdropCount { get; private set; }

    /// <summary>A backdrop's item by its place in drawing order.</summary>
    internal ref readonly DrawItem BackdropItem(int index) => ref CollectionsMarshal.AsSpan(items)[keys[index].Index];

    internal void Gather()
    {
        Clear();
        frustum = new Frustum(Camera.WorldToClip);
        eye = Camera.Placement.Position;
        forward = Camera.Placement.Forward;
        Drawing.Submit(this);
        CollectionsMarshal.AsSpan(keys).Sort();
    }

    /// <summary>Draws only the backdrop, which then counts as drawn.</summary>
    internal void DrawBackdrop(in Surface surface)
    {
        drawn = 0;
        for (; drawn < BackdropCount; drawn++)
        {
            ref readonly var item = ref CollectionsMarshal.AsSpan(items)[keys[drawn].Index];
            Painter.Draw(surface, item, item.Material.Shader);
        }
    }

    /// <summary>Leaves the backdrop out, as drawn already.</summary>
    internal void SkipBackdrop() => drawn = Math.Max(drawn, BackdropCount);

    /// <summary>Draws the opaque items when called for them first, and then the rest.</summary>
    internal void Draw(in Surface surface, bool transparent)
    {
        for (; drawn < keys.Count && keys[drawn].IsTransparent == transparent; drawn++)
        {
            ref readonly var item = ref CollectionsMarshal.AsSpan(items)[keys[drawn].Index];
            if (Camera.ReplacementShader == null)
                Painter.Draw(surface, item, item.Material.Shader);
            else if (!transparent)
                Painter.Draw(surface, item, Camera.ReplacementShader);
        }
    }

    internal void Clear()
    {
        items.Clear();
        keys.Clear();
        drawn = 0;
        BackdropCount = 0;
    }

    readonly record struct SortKey(bool IsTransparent, bool IsAfterBackdrop, int Order, int Queue, float Depth, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            IsTransparent != other.IsTransparent ? IsTransparent.CompareTo(other.IsTransparent)
            : IsAfterBackdrop != other.IsAfterBackdrop ? IsAfterBackdrop.CompareTo(other.IsAfterBackdrop)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : !Depth.Equals(other.Depth) ? Depth.CompareTo(other.Depth)
            : Index.CompareTo(other.Index);
    }
}
