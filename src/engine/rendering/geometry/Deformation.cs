using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>
/// One renderer's pose of a mesh on the device: its bones' matrices, and its positions after blend shapes; or, skinned on the
/// processor (<see cref="SkinRenderer.SkinsOnProcessor"/>), its positions, normals and outlines in the world.
/// </summary>
sealed class Deformation : IThreadPoolWorkItem
{
    const int RowsPerBone = 3;
    const int Idle = 0, Queued = 1, Skinning = 2;

    static readonly Vector4[] boneRows = new Vector4[Mesh.MaxBones * RowsPerBone];

    readonly GpuName boneBuffer = new(GpuKind.Buffer);
    readonly GpuName positionBuffer = new(GpuKind.Buffer);
    readonly GpuName skinnedBuffer = new(GpuKind.Buffer);
    // The main thread waits here for a worker's skin. Its own lock, made with it: an event made for waiting makes its lock the first
    // time a thread has to block on it, which fell in the middle of a drawn frame whenever a busy machine left the worker behind.
    readonly object skinGate = new();
    bool isSkinned = true;
    Mesh? mesh;
    int meshVersion;
    Matrix4x4[] pose = [];
    float[] weights = [];
    Vector3[] shaped = [];
    bool hasPoseChanged;
    bool hasShapeChanged;
    bool isAhead;
    // Skinned on the processor: the positions, then the normals and the outlines where the mesh has them, then each vertex's scale.
    float[] world = [];
    int worldLength;
    int uploadedLength;
    bool hasSkinned;
    int skinState;
    Exception? skinFault;

    /// <summary>
    /// How many bones a vertex the shader must follow; -1 when the vertices were skinned ahead of the draw, and so come in the world
    /// with the scale that their bones give them.
    /// </summary>
    public int Influences => isAhead ? -1 : mesh!.Influences;

    /// <summary>The place of the mesh's first bone, as a skin matrix from the mesh's space to the world.</summary>
    public Matrix4x4 FirstBone => pose.Length > 0 ? pose[0] : Matrix4x4.Identity;

    /// <summary>
    /// Notes what to draw next; the work is left to <see cref="Bind"/>, and skipped when nothing differs. Skinned on the processor, it
    /// starts on a worker at once, so that the meshes of a frame are skinned side by side while the camera sorts and draws what comes
    /// before them.
    /// </summary>
    public void Update(Mesh newMesh, ReadOnlySpan<Matrix4x4> newPose, ReadOnlySpan<float> newWeights)
    {
        bool isOtherMesh = !ReferenceEquals(mesh, newMesh) || meshVersion != newMesh.Version;
        bool ahead = SkinRenderer.SkinsOnProcessor && newMesh.Influences > 0;
        bool differs = isOtherMesh || ahead != isAhead || !newPose.SequenceEqual(pose) || !newWeights.SequenceEqual(weights);
        if (!differs)
            return;
        // A skin that is being worked out reads the pose.
        FinishSkin();
        (mesh, meshVersion, isAhead) = (newMesh, newMesh.Version, ahead);
        hasPoseChanged |= Take(newPose, ref pose) || isOtherMesh;
        hasShapeChanged |= Take(newWeights, ref weights) || isOtherMesh;
        if (isAhead)
        {
            hasSkinned = false;
            isSkinned = false;
            skinState = Queued;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    /// <summary>Applies the pose to the mesh, which must be bound.</summary>
    public void Bind()
    {
        if (isAhead)
        {
            BindSkinned();
            return;
        }
        if (weights.AsSpan().ContainsAnyExcept(0))
            BindShapes();
        if (Influences > 0)
            BindBones();
    }

    public void Delete()
    {
        FinishSkin();
        boneBuffer.Delete();
        positionBuffer.Delete();
        skinnedBuffer.Delete();
    }

    static bool Take<T>(ReadOnlySpan<T> values, ref T[] kept) where T : IEquatable<T>
    {
        if (values.SequenceEqual(kept))
            return false;
        Array.Resize(ref kept, values.Length);
        values.CopyTo(kept);
        return true;
    }

    void BindShapes()
    {
        if (positionBuffer.Ensure() || hasShapeChanged)
        {
            Shape();
            Gpu.Api.BindBuffer(BufferTargetARB.ArrayBuffer, positionBuffer.Value);
            Gpu.Api.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, shaped, BufferUsageARB.DynamicDraw);
            hasShapeChanged = false;
        }
        mesh!.Buffers.Redirect(MeshChannel.Position, positionBuffer, 0);
    }

    /// <summary>The mesh's positions with its blend shapes at their weights.</summary>
    void Shape()
    {
        Take(mesh!.Positions, ref shaped);
        for (int shape = 0; shape < Math.Min(weights.Length, mesh.Shapes.Count); shape++)
        {
            if (weights[shape] != 0)
                mesh.Shapes[shape].AddTo(shaped, weights[shape] / 100);
        }
    }

    void BindBones()
    {
        bool isNew = boneBuffer.Ensure();
        Gpu.Api.BindBufferBase(BufferTargetARB.UniformBuffer, 0, boneBuffer.Value);
        if (!isNew && !hasPoseChanged)
            return;
        for (int bone = 0; bone < pose.Length; bone++)
        {
            var columns = Matrix4x4.Transpose(pose[bone]);
            for (int row = 0; row < RowsPerBone; row++)
                boneRows[bone * RowsPerBone + row] = columns.GetRow(row);
        }
        Gpu.Api.BufferData<Vector4>(BufferTargetARB.UniformBuffer, boneRows, BufferUsageARB.DynamicDraw);
        hasPoseChanged = false;
    }

    void BindSkinned()
    {
        FinishSkin();
        if (skinFault is { } fault)
        {
            skinFault = null;
            EngineLog.Error($"The mesh \"{mesh!.Name}\" could not be skinned: {fault.Message}");
        }
        var gl = Gpu.Api;
        bool isNew = skinnedBuffer.Ensure();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, skinnedBuffer.Value);
        if (isNew || !hasSkinned)
        {
            var values = world.AsSpan(0, worldLength);
            // The same storage again, so that the driver need not find new memory for it in every frame.
            if (!isNew && uploadedLength == worldLength)
                gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (ReadOnlySpan<float>)values);
            else
                gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<float>)values, BufferUsageARB.StreamDraw);
            uploadedLength = worldLength;
            hasSkinned = true;
        }
        int count = mesh!.VertexCount, offset = 0;
        foreach (var channel in (ReadOnlySpan<MeshChannel>)[MeshChannel.Position, MeshChannel.Normal, MeshChannel.Outline])
        {
            if (channel != MeshChannel.Position && mesh.Raw(channel).IsEmpty)
                continue;
            mesh.Buffers.Redirect(channel, skinnedBuffer, offset * sizeof(float));
            offset += 3 * count;
        }
        mesh.Buffers.RedirectSkinScale(skinnedBuffer, offset * sizeof(float));
    }

    /// <summary>Skins the mesh on a worker: what the vertex stage would do with the bones, once for all the passes that draw it.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        if (Interlocked.CompareExchange(ref skinState, Skinning, Queued) == Queued)
            SkinNow();
    }

    /// <summary>Waits for the skin; one that no worker has taken yet, while they are all busy (loading, say), is skinned here.</summary>
    void FinishSkin()
    {
        if (Interlocked.CompareExchange(ref skinState, Skinning, Queued) == Queued)
        {
            SkinNow();
            return;
        }
        // A skin that is nearly done is worth a few spins before the thread gives up its turn.
        var spin = new SpinWait();
        while (!Volatile.Read(ref isSkinned) && !spin.NextSpinWillYield)
            spin.SpinOnce();
        lock (skinGate)
        {
            while (!isSkinned)
                Monitor.Wait(skinGate);
        }
    }

    void SkinNow()
    {
        try
        {
            Skin();
        }
        catch (Exception fault)
        {
            skinFault = fault;
        }
        finally
        {
            Volatile.Write(ref skinState, Idle);
            lock (skinGate)
            {
                isSkinned = true;
                Monitor.PulseAll(skinGate);
            }
        }
    }

    void Skin()
    {
        var from = mesh!;
        int count = from.VertexCount;
        var positions = from.Positions;
        if (weights.AsSpan().ContainsAnyExcept(0))
        {
            Shape();
            positions = shaped;
        }
        var normals = from.Normals;
        var outlines = from.Outlines;
        worldLength = count * (4 + (normals.IsEmpty ? 0 : 3) + (outlines.IsEmpty ? 0 : 3));
        if (world.Length < worldLength)
            world = new float[worldLength];
        var all = world.AsSpan(0, worldLength);
        var toPositions = MemoryMarshal.Cast<float, Vector3>(all[..(3 * count)]);
        int next = 3 * count;
        var toNormals = MemoryMarshal.Cast<float, Vector3>(all.Slice(next, normals.IsEmpty ? 0 : 3 * count));
        next += normals.IsEmpty ? 0 : 3 * count;
        var toOutlines = MemoryMarshal.Cast<float, Vector3>(all.Slice(next, outlines.IsEmpty ? 0 : 3 * count));
        next += outlines.IsEmpty ? 0 : 3 * count;
        var toScales = all.Slice(next, count);
        var bones = from.BoneIndices;
        var shares = from.BoneWeights;
        int influences = from.Influences;
        for (int v = 0; v < count; v++)
        {
            var (bone, share) = (bones[v], shares[v]);
            var m = pose[(int)bone.X] * share.X;
            if (influences > 1)
                m += pose[(int)bone.Y] * share.Y;
            if (influences > 2)
                m += pose[(int)bone.Z] * share.Z + pose[(int)bone.W] * share.W;
            toPositions[v] = Vector3.Transform(positions[v], m);
            if (!toNormals.IsEmpty)
                toNormals[v] = Vector3.TransformNormal(normals[v], m);
            if (!toOutlines.IsEmpty)
                toOutlines[v] = Vector3.TransformNormal(outlines[v], m);
            toScales[v] = new Vector3(m.M11, m.M12, m.M13).Length();
        }
    }
}
