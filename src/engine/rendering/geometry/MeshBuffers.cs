using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>
/// A mesh on the device: its positions in a buffer of their own, the other channels interleaved in another, a vertex after another,
/// and its indices in a third. A software driver compiles its vertex fetch for the place of each channel, so that place depends
/// only on which channels the mesh has: not on how many vertices it has (a mesh that grows and shrinks, as particles do, would
/// otherwise compile anew), nor on whether blend shapes bring the positions from elsewhere.
/// </summary>
sealed unsafe class MeshBuffers(Mesh mesh)
{
    // Shared by the meshes that a thread uploads; it grows and is never given back.
    [ThreadStatic]
    static float[]? interleaved;

    readonly GpuName vertexArray = new(GpuKind.VertexArray);
    readonly GpuName positions = new(GpuKind.Buffer);
    readonly GpuName vertices = new(GpuKind.Buffer);
    readonly GpuName indices = new(GpuKind.Buffer);
    readonly int[] offsets = new int[Mesh.ChannelWidths.Length];
    int stride;
    int uploadedVersion = -1;
    bool hasIndices;
    bool isRedirected;
    bool isFit;

    public void IndicesChanged() => hasIndices = false;

    /// <summary>Binds the mesh, uploading what has changed. A faulty mesh is reported once and makes this false.</summary>
    public bool Bind()
    {
        bool isNew = vertexArray.Ensure();
        GpuState.BindVertexArray(vertexArray.Value);
        bool hasVertices = !isNew && uploadedVersion == mesh.Version;
        if (!hasVertices || !hasIndices)
            Check();
        if (!hasVertices)
            UploadVertices();
        if (isNew || !hasIndices)
            UploadIndices();
        // A faulty mesh has nothing uploaded to point at.
        if (isFit && (!hasVertices || isRedirected))
            PointChannels();
        return isFit;
    }

    /// <summary>
    /// The shader's attribute location of what a mesh holds none of: the scale that skinning on the processor gives each vertex, which
    /// comes from the skin's own buffer.
    /// </summary>
    public const uint SkinScaleLocation = 9;

    /// <summary>Takes a channel from another buffer, where it lies packed from that offset on, until the mesh is bound again.</summary>
    public void Redirect(MeshChannel channel, GpuName buffer, int offset)
    {
        Gpu.Api.BindBuffer(BufferTargetARB.ArrayBuffer, buffer.Value);
        Gpu.Api.EnableVertexAttribArray((uint)channel);
        Point(channel, offset);
        isRedirected = true;
    }

    /// <summary>Takes each vertex's skin scale (<see cref="SkinScaleLocation"/>) from a buffer, until the mesh is bound again.</summary>
    public void RedirectSkinScale(GpuName buffer, int offset)
    {
        var gl = Gpu.Api;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer.Value);
        gl.EnableVertexAttribArray(SkinScaleLocation);
        gl.VertexAttribPointer(SkinScaleLocation, 1, VertexAttribPointerType.Float, false, 0, (void*)offset);
        isRedirected = true;
    }

    public void Delete()
    {
        vertexArray.Delete();
        positions.Delete();
        vertices.Delete();
        indices.Delete();
    }

    static void Point(MeshChannel channel, int offset, int stride = 0) => Gpu.Api.VertexAttribPointer(
        (uint)channel, Mesh.ChannelWidths[(int)channel], VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);

    void Check()
    {
        string? fault = mesh.FindFault();
        isFit = fault == null;
        if (!isFit)
            EngineLog.Error($"The mesh \"{mesh.Name}\" cannot be drawn: {fault}.");
    }

    void UploadVertices()
    {
        uploadedVersion = mesh.Version;
        if (!isFit)
            return;
        int width = 0;
        for (int channel = 1; channel < offsets.Length; channel++)
        {
            offsets[channel] = width;
            if (!mesh.Raw((MeshChannel)channel).IsEmpty)
                width += Mesh.ChannelWidths[channel];
        }
        int count = mesh.VertexCount * width;
        if (interleaved == null || interleaved.Length < count)
            interleaved = new float[Math.Max(count, 2 * (interleaved?.Length ?? 0))];
        var all = interleaved.AsSpan(0, count);
        for (int channel = 1; channel < offsets.Length; channel++)
        {
            if (mesh.Raw((MeshChannel)channel) is { IsEmpty: false } values)
                Interleave(values, Mesh.ChannelWidths[channel], all[offsets[channel]..], width);
        }
        stride = width * sizeof(float);
        Upload(positions, mesh.Raw(MeshChannel.Position));
        Upload(vertices, all);
    }

    static void Upload(GpuName buffer, ReadOnlySpan<float> values)
    {
        var usage = buffer.Ensure() ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        Gpu.Api.BindBuffer(BufferTargetARB.ArrayBuffer, buffer.Value);
        Gpu.Api.BufferData(BufferTargetARB.ArrayBuffer, values, usage);
    }

    static void Interleave(ReadOnlySpan<float> values, int channelWidth, Span<float> into, int width)
    {
        for (int from = 0, to = 0; from < values.Length; from += channelWidth, to += width)
        {
            for (int i = 0; i < channelWidth; i++)
                into[to + i] = values[from + i];
        }
    }

    void UploadIndices()
    {
        indices.Ensure();
        Gpu.Api.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices.Value);
        Gpu.Api.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        hasIndices = true;
    }

    void PointChannels()
    {
        var gl = Gpu.Api;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices.Value);
        for (int channel = 0; channel < offsets.Length; channel++)
        {
            if (mesh.Raw((MeshChannel)channel).IsEmpty)
            {
                gl.DisableVertexAttribArray((uint)channel);
                continue;
            }
            gl.EnableVertexAttribArray((uint)channel);
            if (channel == (int)MeshChannel.Position)
            {
                gl.BindBuffer(BufferTargetARB.ArrayBuffer, positions.Value);
                Point(MeshChannel.Position, 0);
                gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices.Value);
            }
            else
                Point((MeshChannel)channel, offsets[channel] * sizeof(float), stride);
        }
        gl.DisableVertexAttribArray(SkinScaleLocation);
        isRedirected = false;
    }
}
