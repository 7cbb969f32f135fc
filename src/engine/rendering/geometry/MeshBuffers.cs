using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>A mesh on the device: its channels one after another in one buffer, and its indices in another.</summary>
sealed unsafe class MeshBuffers(Mesh mesh)
{
    readonly GpuName vertexArray = new(GpuKind.VertexArray);
    readonly GpuName vertices = new(GpuKind.Buffer);
    readonly GpuName indices = new(GpuKind.Buffer);
    readonly int[] offsets = new int[Mesh.ChannelWidths.Length];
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
        if (!hasVertices || isRedirected)
            PointChannels();
        return isFit;
    }

    /// <summary>Takes a channel from another buffer, until the mesh is bound again.</summary>
    public void Redirect(MeshChannel channel, GpuName buffer, int offset)
    {
        Gpu.Api.BindBuffer(BufferTargetARB.ArrayBuffer, buffer.Value);
        Point(channel, offset);
        isRedirected = true;
    }

    public void Delete()
    {
        vertexArray.Delete();
        vertices.Delete();
        indices.Delete();
    }

    static void Point(MeshChannel channel, int offset) => Gpu.Api.VertexAttribPointer(
        (uint)channel, Mesh.ChannelWidths[(int)channel], VertexAttribPointerType.Float, false, 0, (void*)offset);

    void Check()
    {
        string? fault = mesh.FindFault();
        isFit = fault == null;
        if (!isFit)
            EngineLog.Error($"The mesh \"{mesh.Name}\" cannot be drawn: {fault}.");
    }

    void UploadVertices()
    {
        var gl = Gpu.Api;
        int size = 0;
        for (int channel = 0; channel < offsets.Length; channel++)
        {
            offsets[channel] = size;
            size += mesh.Raw((MeshChannel)channel).Length * sizeof(float);
        }
        var usage = vertices.Ensure() ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices.Value);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, usage);
        for (int channel = 0; channel < offsets.Length; channel++)
        {
            if (mesh.Raw((MeshChannel)channel) is { IsEmpty: false } values)
                gl.BufferSubData(BufferTargetARB.ArrayBuffer, offsets[channel], values);
        }
        uploadedVersion = mesh.Version;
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
            Point((MeshChannel)channel, offsets[channel]);
        }
        isRedirected = false;
    }
}
