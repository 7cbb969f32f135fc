using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>A texture that cameras and copies draw into. It starts transparent, and takes device memory when first used.</summary>
/// <param name="hasDepth">Whether it has depth and stencil, which 3D drawing needs.</param>
/// <param name="samples">Samples a pixel; above 1 the edges of geometry are smoothed.</param>
public sealed class RenderTarget(int width, int height, bool hasDepth = false, int samples = 1) : Texture(width, height)
{
    readonly GpuName pictureBuffer = new(GpuKind.Framebuffer);
    readonly GpuName sampleBuffer = new(GpuKind.Framebuffer);
    readonly GpuName sampleColors = new(GpuKind.Texture);
    readonly GpuName depthAndStencil = new(GpuKind.Renderbuffer);
    readonly GpuName overDepthBuffer = new(GpuKind.Framebuffer);

    // A multisampled target has its colours twice. Full-screen passes work on the plain picture, at a quarter of the cost,
    // and each copy is brought up to date only when it is needed.
    Newest newest;

    // Counts the times that the target took device memory, so that a framebuffer that joins it to another knows when to attach afresh.
    int made;

    // The target whose depth and stencil the framebuffer over another's depth holds, and what each of the two was when attached.
    (RenderTarget Target, int Made, int OwnMade)? overDepth;

    enum Newest { Both, Samples, Picture }

    public bool HasDepth => hasDepth;

    public int Samples => samples;

    internal PixelArea Area => new(0, 0, Width, Height);

    bool IsMultisampled => samples > 1 && Gpu.MaxSamples > 1;

    /// <summary>Fills the target with a colour, and clears its depth and stencil.</summary>
    public void Clear(Color color)
    {
        if (!Gpu.IsAttached)
            return;
        BindForGeometry(discardsColor: true);
        GpuState.Scissor(null);
        GpuState.Clear(color, hasDepth);
    }

    /// <summary>Gives the device memory back and loses the content; the next use starts from a transparent target.</summary>
    public void FreeMemory()
    {
        pictureBuffer.Delete();
        sampleBuffer.Delete();
        sampleColors.Delete();
        depthAndStencil.Delete();
        overDepthBuffer.Delete();
        overDepth = null;
        gpuTexture.Delete();
    }

    /// <inheritdoc/>
    public override PixelMap Read()
    {
        if (!Gpu.IsAttached)
            return new PixelMap(Width, Height);
        BindPicture();
        return Gpu.ReadPixels(Area);
    }

    /// <summary>Not for targets: write a texture, and copy that.</summary>
    public override void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
        throw new NotSupportedException("A render target is drawn into, not written.");

    /// <summary>
    /// Whether a draw can read the samples themselves, averaging them the way a resolve does: true while they are newer than
    /// the plain picture, so that showing the picture once costs no resolve first.
    /// </summary>
    internal bool ShowsSamples => IsMultisampled && gpuTexture.Exists && newest == Newest.Samples;

    /// <summary>The samples that a pixel has on this device.</summary>
    internal int SampleCount => IsMultisampled ? Math.Min(samples, Gpu.MaxSamples) : 1;

    /// <summary>The multisampled colour texture, for a draw that reads the samples; the plain picture stays as it is.</summary>
    internal uint PrepareSamples()
    {
        Create();
        return sampleColors.Value;
    }

    internal override uint Prepare()
    {
        Resolve();
        ApplySampling();
        return gpuTexture.Value;
    }

    /// <summary>Brings the plain picture up to date and gives its framebuffer.</summary>
    internal uint Resolve()
    {
        Create();
        if (newest == Newest.Samples)
        {
            GpuState.CopyColor(sampleBuffer.Value, Area, pictureBuffer.Value, Area);
            newest = Newest.Both;
        }
        return pictureBuffer.Value;
    }

    /// <summary>
    /// The framebuffer to copy the whole picture from into an area of its own size: while the samples are newer, they themselves,
    /// so that the copy resolves them on its way and the plain picture is not written only to be read once.
    /// </summary>
    internal uint NewestForWholeCopy()
    {
        Create();
        return IsMultisampled && newest == Newest.Samples ? sampleBuffer.Value : pictureBuffer.Value;
    }

    /// <summary>
    /// Copies an area's samples, depth and stencil as they are into the same area of a target of the same size and samples, whose
    /// colour there they replace.
    /// </summary>
    internal static void CopyAll(RenderTarget from, PixelArea area, RenderTarget to)
    {
        from.BindForGeometry();
        uint source = from.GeometryBuffer;
        to.BindForGeometry(discardsColor: to.Area == area);
        GpuState.CopyAll(source, to.GeometryBuffer, area, from.HasDepth && to.HasDepth);
    }

    uint GeometryBuffer => IsMultisampled ? sampleBuffer.Value : pictureBuffer.Value;

    internal void BindPicture() => GpuState.BindFramebuffer(Resolve());

    /// <summary>The framebuffer of the plain picture, for a copy that writes over all of it: its samples are not resolved first.</summary>
    internal uint PictureBufferToWriteOver()
    {
        Create();
        return pictureBuffer.Value;
    }

    /// <summary>For drawing that needs neither smooth edges nor depth nor stencil.</summary>
    /// <param name="discardsColor">True when all of the picture is about to be written over, so that the samples need no resolving.</param>
    internal void BindForFlatDrawing(bool discardsColor = false)
    {
        if (discardsColor)
        {
            Create();
            GpuState.BindFramebuffer(pictureBuffer.Value);
        }
        else
            BindPicture();
        if (IsMultisampled)
            newest = Newest.Picture;
    }

    internal void BindForGeometry(bool discardsColor = false)
    {
        Create();
        GpuState.BindFramebuffer(IsMultisampled ? sampleBuffer.Value : pictureBuffer.Value);
        if (!IsMultisampled)
            return;
        if (newest == Newest.Picture && !discardsColor)
            GpuState.CopyColor(pictureBuffer.Value, Area, sampleBuffer.Value, Area);
        newest = Newest.Samples;
    }

    /// <summary>
    /// Why this target cannot draw its colour over another's depth and stencil, or null when it can: the other must have them, and
    /// the two must be of one size and ask for as many samples, since the device joins only pictures of one kind.
    /// </summary>
    public string? WhyNotOverDepthOf(RenderTarget depth)
    {
        if (!depth.HasDepth)
            return $"\"{depth.Name}\" has no depth and stencil for \"{Name}\" to draw over.";
        if (depth.Width == Width && depth.Height == Height && Math.Max(depth.Samples, 1) == Math.Max(samples, 1))
            return null;
        return $"\"{Name}\" ({Width} x {Height}, {Math.Max(samples, 1)} samples) cannot draw over the depth and stencil of \"{depth.Name}\" "
            + $"({depth.Width} x {depth.Height}, {Math.Max(depth.Samples, 1)} samples): the two must be of one size and as many samples.";
    }

    /// <summary>
    /// For drawing into this target's colour while testing and writing another's depth and stencil, which
    /// <see cref="WhyNotOverDepthOf"/> allows. The other's colour is left as it is.
    /// </summary>
    internal void BindOverDepthOf(RenderTarget depth, bool discardsColor = false)
    {
        Create();
        depth.Create();
        bool isNew = overDepthBuffer.Ensure();
        GpuState.BindFramebuffer(overDepthBuffer.Value);
        if (isNew || overDepth is not { } held || !ReferenceEquals(held.Target, depth) || held.Made != depth.made || held.OwnMade != made)
            AttachOverDepthOf(depth);
        if (!IsMultisampled)
            return;
        if (newest == Newest.Picture && !discardsColor)
            GpuState.CopyColor(pictureBuffer.Value, Area, sampleBuffer.Value, Area);
        newest = Newest.Samples;
    }

    void AttachOverDepthOf(RenderTarget depth)
    {
        var gl = Gpu.Api;
        if (IsMultisampled)
        {
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2DMultisample, sampleColors.Value, 0);
        }
        else
        {
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, gpuTexture.Value, 0);
        }
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer, depth.depthAndStencil.Value);
        GpuState.NoteDepthAndStencil(depth.depthAndStencil.Value);
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            EngineLog.Error($"The device cannot draw into \"{Name}\" over the depth and stencil of \"{depth.Name}\".");
        overDepth = (depth, depth.made, made);
    }

    protected override void ReleaseResources() => FreeMemory();

    void Create()
    {
        if (!gpuTexture.Ensure())
            return;
        NoteOnDevice();
        made++;
        var gl = Gpu.Api;
        Allocate(null);
        pictureBuffer.Ensure();
        GpuState.BindFramebuffer(pictureBuffer.Value);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, gpuTexture.Value, 0);
        GpuState.Scissor(null);
        if (IsMultisampled)
        {
            GpuState.Clear(default(Color), depth: false);
            sampleBuffer.Ensure();
            GpuState.BindFramebuffer(sampleBuffer.Value);
            AttachSampleColors();
        }
        if (hasDepth)
            Attach(depthAndStencil, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            EngineLog.Error($"The device cannot draw into \"{Name}\" ({Width} x {Height}, {samples} samples).");
        GpuState.Clear(default(Color), hasDepth);
        newest = Newest.Both;
    }

    void AttachSampleColors()
    {
        var gl = Gpu.Api;
        sampleColors.Ensure();
        gl.BindTexture(TextureTarget.Texture2DMultisample, sampleColors.Value);
        gl.TexImage2DMultisample(
            TextureTarget.Texture2DMultisample, (uint)SampleCount, InternalFormat.Rgba8, (uint)Width, (uint)Height, true);
        gl.BindTexture(TextureTarget.Texture2DMultisample, 0);
        GpuState.ForgetSampleBindings();
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2DMultisample, sampleColors.Value, 0);
    }

    void Attach(GpuName buffer, InternalFormat format, FramebufferAttachment slot)
    {
        var gl = Gpu.Api;
        buffer.Ensure();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer.Value);
        uint count = IsMultisampled ? (uint)Math.Min(samples, Gpu.MaxSamples) : 0;
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, count, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, slot, RenderbufferTarget.Renderbuffer, buffer.Value);
        GpuState.NoteDepthAndStencil(buffer.Value);
    }
}
