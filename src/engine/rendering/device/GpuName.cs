using System.Collections.Concurrent;

namespace Lumivane.Engine.Rendering;

enum GpuKind { Texture, Buffer, VertexArray, Framebuffer, Renderbuffer }

/// <summary>One object on the device, made on demand. If its owner is dropped without being destroyed, a later frame deletes it.</summary>
sealed class GpuName(GpuKind kind)
{
    static readonly ConcurrentQueue<(GpuKind Kind, uint Value, int Generation)> abandoned = new();
    int generation;

    ~GpuName()
    {
        if (Value != 0)
            abandoned.Enqueue((kind, Value, generation));
    }

    static readonly int[] counts = new int[Enum.GetValues<GpuKind>().Length];

    public static int Count { get; private set; }

    /// <summary>How many objects have been deleted from the device on this context, for telling when much has been let go.</summary>
    public static long Deleted { get; private set; }

    /// <summary>How many objects of a kind exist on the device.</summary>
    public static int CountOf(GpuKind kind) => counts[(int)kind];

    public uint Value { get; private set; }

    public bool Exists => Value != 0 && generation == Gpu.Generation;

    public static void ForgetAll()
    {
        Count = 0;
        Array.Clear(counts);
    }

    /// <summary>
    /// Looks up the driver's deleting functions on a new context. Each function is looked up at its first call, which takes memory,
    /// and an object dropped undeleted is deleted in whichever frame follows the collector's finding it: in the middle of play.
    /// Deleting the name 0 does nothing.
    /// </summary>
    public static void LookUpDeletions(Silk.NET.OpenGL.GL gl)
    {
        gl.DeleteTexture(0);
        gl.DeleteBuffer(0);
        gl.DeleteVertexArray(0);
        gl.DeleteFramebuffer(0);
        gl.DeleteRenderbuffer(0);
    }

    public static void DeleteAbandoned()
    {
        while (abandoned.TryDequeue(out var name))
        {
            if (name.Generation == Gpu.Generation)
                Delete(name.Kind, name.Value);
        }
    }

    /// <summary>Makes the object if it does not exist; true when it is new and so has no content yet.</summary>
    public bool Ensure()
    {
        if (Exists)
            return false;
        var gl = Gpu.Api;
        Value = kind switch
        {
            GpuKind.Texture => gl.GenTexture(),
            GpuKind.Buffer => gl.GenBuffer(),
            GpuKind.VertexArray => gl.GenVertexArray(),
            GpuKind.Framebuffer => gl.GenFramebuffer(),
            _ => gl.GenRenderbuffer(),
        };
        generation = Gpu.Generation;
        Count++;
        counts[(int)kind]++;
        return true;
    }

    public void Delete()
    {
        if (Exists)
            Delete(kind, Value);
        Value = 0;
    }

    static void Delete(GpuKind kind, uint value)
    {
        var gl = Gpu.Api;
        switch (kind)
        {
            case GpuKind.Texture:
                gl.DeleteTexture(value);
                break;
            case GpuKind.Buffer:
                gl.DeleteBuffer(value);
                break;
            case GpuKind.VertexArray:
                gl.DeleteVertexArray(value);
                break;
            case GpuKind.Framebuffer:
                gl.DeleteFramebuffer(value);
                break;
            default:
                gl.DeleteRenderbuffer(value);
                break;
        }
        Count--;
        counts[(int)kind]--;
        Deleted++;
        GpuState.ForgetBindings();
        GpuState.Forget(kind, value);
    }
}
