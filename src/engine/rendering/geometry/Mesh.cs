using System.Runtime.InteropServices;

namespace Lumivane.Engine.Rendering;

/// <summary>The data that a vertex can have; the numbers are the shader's attribute locations.</summary>
enum MeshChannel { Position, Normal, Outline, Uv, Uv2, Color, Extra, Bones, Weights }

/// <summary>A run of a mesh's indices that one material draws.</summary>
public readonly record struct MeshSection(int FirstIndex, int IndexCount);

/// <summary>
/// Triangles, wound clockwise seen from the front. A channel is either empty or has a value for every position. Assigning one
/// copies it, without allocating unless it has grown; the mesh can be made on any thread and uploads when it is next drawn.
/// </summary>
public sealed class Mesh : Asset
{
    /// <summary>The most bones that one mesh can be skinned to.</summary>
    public const int MaxBones = 256;

    internal static readonly int[] ChannelWidths = [3, 3, 3, 2, 2, 4, 4, 4, 4];

    readonly (float[] Values, int Length)[] channels = [.. ChannelWidths.Select(_ => (Array.Empty<float>(), 0))];
    int[] indices = [];
    int indexCount;
    Bounds? givenBounds;
    Bounds? measuredBounds;
    int? influences;

    public Mesh() => Buffers = new MeshBuffers(this);

    public int VertexCount => Positions.Length;

    public ReadOnlySpan<Vector3> Positions
    {
        get => Get<Vector3>(MeshChannel.Position);
        set
        {
            Set(MeshChannel.Position, value);
            measuredBounds = null;
        }
    }

    public ReadOnlySpan<Vector3> Normals { get => Get<Vector3>(MeshChannel.Normal); set => Set(MeshChannel.Normal, value); }

    /// <summary>Where an outline pushes each vertex: a direction apart from the shading normal, times a relative width.</summary>
    public ReadOnlySpan<Vector3> Outlines { get => Get<Vector3>(MeshChannel.Outline); set => Set(MeshChannel.Outline, value); }

    /// <summary>Texture coordinates; (0, 0) is a texture's bottom left corner.</summary>
    public ReadOnlySpan<Vector2> Uvs { get => Get<Vector2>(MeshChannel.Uv); set => Set(MeshChannel.Uv, value); }

    public ReadOnlySpan<Vector2> Uvs2 { get => Get<Vector2>(MeshChannel.Uv2); set => Set(MeshChannel.Uv2, value); }

    /// <summary>Not premultiplied; white when empty.</summary>
    public ReadOnlySpan<Color> Colors { get => Get<Color>(MeshChannel.Color); set => Set(MeshChannel.Color, value); }

    /// <summary>Four numbers that mean what the shader makes of them; zero when empty.</summary>
    public ReadOnlySpan<Vector4> Extras { get => Get<Vector4>(MeshChannel.Extra); set => Set(MeshChannel.Extra, value); }

    /// <summary>The four bones that move each vertex, as whole numbers that index <see cref="BindPoses"/>.</summary>
    public ReadOnlySpan<Vector4> BoneIndices { get => Get<Vector4>(MeshChannel.Bones); set => Set(MeshChannel.Bones, value); }

    /// <summary>The shares of those bones, summing to 1. Put the zeros last: one or two bones a vertex are cheaper than four.</summary>
    public ReadOnlySpan<Vector4> BoneWeights
    {
        get => Get<Vector4>(MeshChannel.Weights);
        set
        {
            Set(MeshChannel.Weights, value);
            influences = null;
        }
    }

    /// <summary>For each bone, the matrix from the mesh's space to the bone's in the pose that the mesh was modelled in.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public IReadOnlyList<BlendShape> Shapes { get; set; } = [];

    /// <summary>Three vertices a triangle.</summary>
    public ReadOnlySpan<int> Indices
    {
        get => indices.AsSpan(0, indexCount);
        set
        {
            if (value.SequenceEqual(Indices))
                return;
            Copy(value, ref indices);
            indexCount = value.Length;
            Buffers.IndicesChanged();
        }
    }

    /// <summary>The part that each of a renderer's materials draws. Without sections, every material draws the whole.</summary>
    public MeshSection[] Sections { get; set; } = [];

    /// <summary>The box that culling tests: the one around the positions, until it is set.</summary>
    public Bounds Bounds
    {
        get => givenBounds ?? (measuredBounds ??= Measure());
        set => givenBounds = value;
    }

    internal MeshBuffers Buffers { get; }

    /// <summary>Changes whenever a channel does.</summary>
    internal int Version { get; private set; }

    /// <summary>How many of a vertex's four weights are in use: 1, 2 or 4; 0 for a mesh without a skin.</summary>
    internal int Influences => influences ??= CountInfluences();

    /// <summary>The index of the blend shape of that name, or -1.</summary>
    public int IndexOfShape(string name)
    {
        for (int i = 0; i < Shapes.Count; i++)
        {
            if (Shapes[i].Name == name)
                return i;
        }
        return -1;
    }

    /// <summary>What the material in that slot draws; slots past the last section draw that one again.</summary>
    public MeshSection SectionOf(int slot) => Sections.Length == 0 ? new(0, indexCount) : Sections[Math.Min(slot, Sections.Length - 1)];

    /// <summary>What makes the mesh unfit for drawing, or null.</summary>
    public string? FindFault()
    {
        for (int channel = 0; channel < channels.Length; channel++)
        {
            if (channels[channel].Length != 0 && channels[channel].Length != VertexCount * ChannelWidths[channel])
                return $"its {(MeshChannel)channel} channel does not have a value for each of its {VertexCount} positions";
        }
        if (indexCount > 0 && (VertexCount == 0 || Indices.ContainsAnyExceptInRange(0, VertexCount - 1)))
            return "an index names no vertex";
        foreach (var section in Sections)
        {
            if (section.FirstIndex < 0 || section.IndexCount < 0 || section.IndexCount > indexCount - section.FirstIndex)
                return "a section lies outside the indices";
        }
        return FindSkinFault();
    }

    internal ReadOnlySpan<float> Raw(MeshChannel channel) => channels[(int)channel].Values.AsSpan(0, channels[(int)channel].Length);

    internal void SetRaw(MeshChannel channel, ReadOnlySpan<float> values)
    {
        Copy(values, ref channels[(int)channel].Values);
        channels[(int)channel].Length = values.Length;
        Version++;
    }

    protected override void ReleaseResources() => Buffers.Delete();

    static void Copy<T>(ReadOnlySpan<T> values, ref T[] store)
    {
        if (store.Length < values.Length)
            store = new T[Math.Max(values.Length, store.Length * 2)];
        values.CopyTo(store);
    }

    ReadOnlySpan<T> Get<T>(MeshChannel channel) where T : unmanaged => MemoryMarshal.Cast<float, T>(Raw(channel));

    void Set<T>(MeshChannel channel, ReadOnlySpan<T> values) where T : unmanaged => SetRaw(channel, MemoryMarshal.Cast<T, float>(values));

    string? FindSkinFault()
    {
        if (BoneIndices.Length != BoneWeights.Length || BindPoses.Length > MaxBones)
            return $"its skin lacks bone indices or weights, or has more than {MaxBones} bones";
        foreach (float bone in Raw(MeshChannel.Bones))
        {
            if (!(bone >= 0 && bone < BindPoses.Length))
                return $"bone {bone} has no bind pose";
        }
        return null;
    }

    Bounds Measure()
    {
        if (VertexCount == 0)
            return default;
        var (min, max) = (Positions[0], Positions[0]);
        foreach (var position in Positions)
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        return Bounds.FromCorners(min, max);
    }

    int CountInfluences()
    {
        int most = 0;
        foreach (var weights in BoneWeights)
            most = Math.Max(most, weights.Z != 0 || weights.W != 0 ? 4 : weights.Y != 0 ? 2 : 1);
        return most;
    }
}
