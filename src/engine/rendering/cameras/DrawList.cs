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
        keys.Add(new SortKey(isTransparent, item.Order, item.Queue, isTransparent ? -item.Distance : item.Distance, items.Count));
        items.Add(item);
    }

    internal void Gather()
    {
        Clear();
        frustum = new Frustum(Camera.WorldToClip);
        eye = Camera.Placement.Position;
        forward = Camera.Placement.Forward;
        Drawing.Submit(this);
        CollectionsMarshal.AsSpan(keys).Sort();
    }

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
    }

    readonly record struct SortKey(bool IsTransparent, int Order, int Queue, float Depth, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            IsTransparent != other.IsTransparent ? IsTransparent.CompareTo(other.IsTransparent)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : !Depth.Equals(other.Depth) ? Depth.CompareTo(other.Depth)
            : Index.CompareTo(other.Index);
    }
}
