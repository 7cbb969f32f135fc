using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>Sets the context's state, leaving out what is set already: a software driver revalidates on every change.</summary>
static class GpuState
{
    const uint Unknown = uint.MaxValue;
    const BlendingFactor Zero = BlendingFactor.Zero;
    const BlendingFactor One = BlendingFactor.One;
    const BlendingFactor Uncovered = BlendingFactor.OneMinusSrcAlpha;

    static readonly uint[] textures = new uint[16];
    static readonly uint[] sampleTextures = new uint[16];
    static readonly uint[] cubeTextures = new uint[16];
    static uint program;
    static uint vertexArray;
    static uint framebuffer;
    static DrawState? current;
    static PixelArea? viewport;
    static PixelArea? scissor;

    public static void Reset()
    {
        var gl = Gpu.Api;
        ForgetBindings();
        program = Unknown;
        current = null;
        viewport = null;
        scissor = null;
        gl.Disable(EnableCap.Dither);
        gl.Disable(EnableCap.ScissorTest);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.VertexAttrib4((uint)MeshChannel.Color, 1f, 1f, 1f, 1f);
        gl.VertexAttrib4((uint)MeshChannel.Extra, 0f, 0f, 0f, 0f);
    }

    /// <summary>The driver reuses the names of deleted objects.</summary>
    public static void ForgetBindings()
    {
        Array.Fill(textures, Unknown);
        Array.Fill(cubeTextures, Unknown);
        ForgetSampleBindings();
        vertexArray = Unknown;
        framebuffer = Unknown;
    }

    public static void UseProgram(uint name)
    {
        if (program != name)
            Gpu.Api.UseProgram(program = name);
    }

    public static void BindVertexArray(uint name)
    {
        if (vertexArray != name)
            Gpu.Api.BindVertexArray(vertexArray = name);
    }

    public static void BindFramebuffer(uint name)
    {
        if (framebuffer != name)
            Gpu.Api.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer = name);
    }

    public static void BindTexture(int unit, uint name)
    {
        if (textures[unit] == name)
            return;
        Gpu.Api.ActiveTexture(TextureUnit.Texture0 + unit);
        Gpu.Api.BindTexture(TextureTarget.Texture2D, textures[unit] = name);
    }

    /// <summary>Binds a multisampled texture, which a unit holds beside its plain one.</summary>
    public static void BindSampleTexture(int unit, uint name)
    {
        if (sampleTextures[unit] == name)
            return;
        Gpu.Api.ActiveTexture(TextureUnit.Texture0 + unit);
        Gpu.Api.BindTexture(TextureTarget.Texture2DMultisample, sampleTextures[unit] = name);
    }

    /// <summary>Binds a cube texture, which a unit holds beside its plain one.</summary>
    public static void BindCubeTexture(int unit, uint name)
    {
        if (cubeTextures[unit] == name)
            return;
        Gpu.Api.ActiveTexture(TextureUnit.Texture0 + unit);
        Gpu.Api.BindTexture(TextureTarget.TextureCubeMap, cubeTextures[unit] = name);
    }

    public static void ForgetSampleBindings() => Array.Fill(sampleTextures, Unknown);

    /// <summary>Binds a texture for changing it, on a unit that no shader samples.</summary>
    public static void EditTexture(uint name, TextureTarget target = TextureTarget.Texture2D)
    {
        Gpu.Api.ActiveTexture(TextureUnit.Texture0 + textures.Length - 1);
        Gpu.Api.BindTexture(target, name);
    }

    /// <summary>Copies colour between framebuffers, resolving samples, and leaves the bindings as they were.</summary>
    public static void CopyColor(uint from, PixelArea source, uint to, PixelArea destination)
    {
        var gl = Gpu.Api;
        var kept = scissor;
        Scissor(null);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        bool sameSize = source.Width == destination.Width && source.Height == destination.Height;
        gl.BlitFramebuffer(
            source.X, source.Y, source.X + source.Width, source.Y + source.Height,
            destination.X, destination.Y, destination.X + destination.Width, destination.Y + destination.Height,
            ClearBufferMask.ColorBufferBit, sameSize ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        if (framebuffer != Unknown)
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Scissor(kept);
    }

    /// <summary>Copies an area's samples, and its depth and stencil when asked, to the same place, and leaves the bindings as they were.</summary>
    public static void CopyAll(uint from, uint to, PixelArea area, bool depth)
    {
        var gl = Gpu.Api;
        var kept = scissor;
        Scissor(null);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var (x, y, width, height) = area;
        gl.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height,
            ClearBufferMask.ColorBufferBit | (depth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0),
            BlitFramebufferFilter.Nearest);
        if (framebuffer != Unknown)
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Scissor(kept);
    }

    public static void Viewport(PixelArea area)
    {
        if (viewport == area)
            return;
        viewport = area;
        Gpu.Api.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    public static void Scissor(PixelArea? area)
    {
        if (scissor == area)
            return;
        scissor = area;
        Switch(EnableCap.ScissorTest, area != null);
        if (area is { } box)
            Gpu.Api.Scissor(box.X, box.Y, (uint)box.Width, (uint)box.Height);
    }

    /// <summary>Clears inside the scissor: the colour when one is given, depth and stencil together when asked.</summary>
    public static void Clear(Color? color, bool depth)
    {
        var gl = Gpu.Api;
        current = null;
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xff);
        if (color is { } c)
            gl.ClearColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        gl.Clear((color != null ? ClearBufferMask.ColorBufferBit : 0)
            | (depth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0));
    }

    public static void Apply(in DrawState state)
    {
        if (current == state)
            return;
        current = state;
        var gl = Gpu.Api;
        ApplyBlend(state.Blend);
        Switch(EnableCap.CullFace, state.Cull != Cull.Off);
        gl.CullFace(state.Cull == Cull.Front ? TriangleFace.Front : TriangleFace.Back);
        gl.FrontFace(state.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Switch(EnableCap.DepthTest, state.UsesDepth);
        gl.DepthFunc(Function(state.DepthTest));
        gl.DepthMask(state.WritesDepth);
        gl.ColorMask(state.WritesColor, state.WritesColor, state.WritesColor, state.WritesColor);
        Switch(EnableCap.ClipDistance0, state.Clips);
        Switch(EnableCap.ClipDistance1, state.Clips);
        Switch(EnableCap.StencilTest, state.StencilTest != Compare.Off);
        if (state.StencilTest == Compare.Off)
            return;
        gl.StencilFunc(Function(state.StencilTest), state.StencilReference, (uint)state.StencilReadMask);
        gl.StencilMask((uint)state.StencilWriteMask);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, state.StencilWrite switch
        {
            StencilWrite.Zero => StencilOp.Zero,
            StencilWrite.Replace => StencilOp.Replace,
            _ => StencilOp.Keep,
        });
    }

    static void ApplyBlend(Blend blend)
    {
        Switch(EnableCap.Blend, blend != Blend.Off);
        var (source, destination, sourceAlpha, destinationAlpha) = blend switch
        {
            Blend.Alpha => (One, Uncovered, One, Uncovered),
            Blend.Add => (One, One, Zero, One),
            Blend.Multiply => (BlendingFactor.DstColor, Uncovered, Zero, One),
            Blend.Screen => (One, BlendingFactor.OneMinusSrcColor, Zero, One),
            _ => (One, Zero, One, Zero),
        };
        Gpu.Api.BlendFuncSeparate(source, destination, sourceAlpha, destinationAlpha);
    }

    // Compare counts from Never in the order of OpenGL's own functions.
    static GLEnum Function(Compare compare) => compare == Compare.Off ? GLEnum.Always : GLEnum.Never + (compare - Compare.Never);

    static void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gpu.Api.Enable(capability);
        else
            Gpu.Api.Disable(capability);
    }
}
