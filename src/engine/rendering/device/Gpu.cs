using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>The OpenGL device. Until one is attached, cameras and resources still work, but nothing is drawn.</summary>
public static class Gpu
{
    static GL? api;

    static Gpu() => FrameLoop.Add(FramePhase.Drawing, Drawing.DrawFrame);

    /// <summary>Whether there is a context to draw with.</summary>
    public static bool IsAttached => api != null;

    /// <summary>Where the game lies in the window's framebuffer. Cameras without a target draw here; the rest is black.</summary>
    public static PixelArea ScreenArea { get; set; } = new(0, 0, 640, 1138);

    /// <summary>When set, stands in for the window's framebuffer.</summary>
    public static RenderTarget? ScreenTarget { get; set; }

    /// <summary>The driver's name for the device.</summary>
    public static string DeviceName { get; private set; } = "";

    /// <summary>The driver's OpenGL version text.</summary>
    public static string Version { get; private set; } = "";

    /// <summary>Whether the driver draws on the processor.</summary>
    public static bool IsSoftware { get; private set; }

    /// <summary>The longest side that a texture may have.</summary>
    public static int MaxTextureSize { get; private set; } = 4096;

    /// <summary>What has been drawn since the latest frame's drawing began.</summary>
    public static DrawStats Stats { get; internal set; }

    /// <summary>How many textures, buffers and targets exist on the device. Compiled shaders are kept for good and not counted.</summary>
    public static int ObjectCount => GpuName.Count;

    /// <summary>The objects on the device by kind, the compiled shader programs among them, so that what a change leaves behind shows.</summary>
    public static GpuObjects Objects => new(
        GpuName.CountOf(GpuKind.Texture),
        GpuName.CountOf(GpuKind.Buffer) + GpuName.CountOf(GpuKind.VertexArray),
        GpuName.CountOf(GpuKind.Framebuffer) + GpuName.CountOf(GpuKind.Renderbuffer),
        ShaderProgram.Count);

    internal static GL Api => api ?? throw new InvalidOperationException("There is no OpenGL context: call Gpu.Attach first.");

    /// <summary>Changes with every context, so that names given out by an earlier one are known to be void.</summary>
    internal static int Generation { get; private set; }

    internal static int MaxSamples { get; private set; } = 1;

    /// <summary>
    /// Whether a fragment stage can choose which of a pixel's samples it covers (<c>gl_SampleMask</c>, with <c>gl_NumSamples</c>); where it
    /// can, its code sees <c>GL_ARB_sample_shading</c> defined.
    /// </summary>
    internal static bool HasSampleMask { get; private set; }

    /// <summary>Starts using the OpenGL 3.3 context that is current on this thread.</summary>
    public static void Attach(Func<string, nint> findFunction)
    {
        Detach();
        api = GL.GetApi(findFunction);
        DeviceName = api.GetStringS(StringName.Renderer);
        Version = api.GetStringS(StringName.Version);
        IsSoftware = DeviceName.Contains("llvmpipe") || DeviceName.Contains("softpipe") || DeviceName.Contains("Software");
        MaxTextureSize = api.GetInteger(GetPName.MaxTextureSize);
        MaxSamples = api.GetInteger(GLEnum.MaxSamples);
        HasSampleMask = api.IsExtensionPresent("GL_ARB_sample_shading");
        GpuState.Reset();
        GpuName.LookUpDeletions(api);
        if (IsSoftware)
            SoftwareDriver.KeepFreedMemory();
    }

    /// <summary>Forgets the context, before it is destroyed. Resources upload themselves again to the next one.</summary>
    public static void Detach()
    {
        api = null;
        Generation++;
        GpuName.ForgetAll();
        ShaderProgram.Count = 0;
    }

    static long deletedBeforeFrame;

    /// <summary>
    /// Once a frame, before it draws: where a driver that draws on the processor has just had a screen's worth of objects deleted,
    /// hands back to the system the memory that they and the frames before them left freed.
    /// </summary>
    internal static void HandBackWhatWasLetGo()
    {
        long deleted = GpuName.Deleted - deletedBeforeFrame;
        deletedBeforeFrame = GpuName.Deleted;
        if (IsSoftware && deleted >= SoftwareDriver.ObjectsOfAScreen)
            SoftwareDriver.HandBackFreedMemory();
    }

    /// <summary>Waits until everything asked for has been drawn.</summary>
    public static void Finish() => api?.Finish();

    /// <summary>The pixels of <see cref="ScreenArea"/> as last drawn. Call it before the window's buffers are swapped.</summary>
    public static PixelMap ReadScreen()
    {
        if (ScreenTarget != null)
            ScreenTarget.BindPicture();
        else
            GpuState.BindFramebuffer(0);
        return ReadPixels(ScreenArea);
    }

    internal static PixelMap ReadPixels(PixelArea area)
    {
        var pixels = new PixelMap(area.Width, area.Height);
        var (x, y, width, height) = area;
        Api.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.Bytes.AsSpan());
        pixels.FlipRows();
        return pixels;
    }
}

/// <summary>
/// Counts of the objects on the device: textures, vertex and index buffers with their arrays, render targets' framebuffers and
/// renderbuffers, and compiled shader programs.
/// </summary>
public readonly record struct GpuObjects(int Textures, int Buffers, int Targets, int Programs)
{
    public int Total => Textures + Buffers + Targets + Programs;

    public override string ToString() => $"{Textures} textures, {Buffers} buffers, {Targets} targets, {Programs} programs";
}

/// <summary>Counts of drawing work.</summary>
public readonly record struct DrawStats(int DrawCalls, int Triangles);

/// <summary>A rectangle of whole pixels, from the bottom left corner of a framebuffer.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <summary>The part of this area that a rectangle in fractions of it covers.</summary>
    public PixelArea Part(Rect fractions)
    {
        int left = (int)MathF.Round(fractions.X * Width);
        int bottom = (int)MathF.Round(fractions.Y * Height);
        int right = (int)MathF.Round((fractions.X + fractions.Width) * Width);
        int top = (int)MathF.Round((fractions.Y + fractions.Height) * Height);
        return new(X + left, Y + bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    /// <summary>What both areas cover, which may be nothing.</summary>
    public PixelArea Overlap(PixelArea other)
    {
        int left = Math.Max(X, other.X);
        int bottom = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width);
        int top = Math.Min(Y + Height, other.Y + other.Height);
        return new(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }
}
