using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>One renderer's pose of a mesh on the device: its bones' matrices, and its positions after blend shapes.</summary>
sealed class Deformation
{
    const int RowsPerBone = 3;

    static readonly Vector4[] boneRows = new Vector4[Mesh.MaxBones * RowsPerBone];

    readonly GpuName boneBuffer = new(GpuKind.Buffer);
    readonly GpuName positionBuffer = new(GpuKind.Buffer);
    Mesh? mesh;
    int meshVersion;
    Matrix4x4[] pose = [];
    float[] weights = [];
    Vector3[] shaped = [];
    bool hasPoseChanged;
    bool hasShapeChanged;

    /// <summary>How many bones a vertex the shader must follow.</summary>
    public int Influences => mesh!.Influences;

    /// <summary>Notes what to draw next; the work is left to <see cref="Bind"/>, and skipped when nothing differs.</summary>
    public void Update(Mesh newMesh, ReadOnlySpan<Matrix4x4> newPose, ReadOnlySpan<float> newWeights)
    {
        bool isOtherMesh = !ReferenceEquals(mesh, newMesh) || meshVersion != newMesh.Version;
        (mesh, meshVersion) = (newMesh, newMesh.Version);
        hasPoseChanged |= Take(newPose, ref pose) || isOtherMesh;
        hasShapeChanged |= Take(newWeights, ref weights) || isOtherMesh;
    }

    /// <summary>Applies the pose to the mesh, which must be bound.</summary>
    public void Bind()
    {
        if (weights.AsSpan().ContainsAnyExcept(0))
            BindShapes();
        if (Influences > 0)
            BindBones();
    }

    public void Delete()
    {
        boneBuffer.Delete();
        positionBuffer.Delete();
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
            Take(mesh!.Positions, ref shaped);
            for (int shape = 0; shape < Math.Min(weights.Length, mesh.Shapes.Count); shape++)
            {
                if (weights[shape] != 0)
                    mesh.Shapes[shape].AddTo(shaped, weights[shape] / 100);
            }
            Gpu.Api.BindBuffer(BufferTargetARB.ArrayBuffer, positionBuffer.Value);
            Gpu.Api.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, shaped, BufferUsageARB.DynamicDraw);
            hasShapeChanged = false;
        }
        mesh!.Buffers.Redirect(MeshChannel.Position, positionBuffer, 0);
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
}
