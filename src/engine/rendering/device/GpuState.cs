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
    // What each depth and stencil buffer may hold since its clear, by its name, and which one each framebuffer holds: a framebuffer
    // may draw one target's colour over another's depth and stencil, so that the values go with the buffer, not the framebuffer.
    static readonly Dictionary<uint, StencilValues> stencils = [];
    static readonly Dictionary<uint, uint> depthOf = [];

    public static void Reset()
    {
        var gl = Gpu.Api;
        ForgetBindings();
        ForgetStencils();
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
        if (depth)
            CopyStencil(from, to);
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
        if (depth)
            NoteStencilCleared();
    }

    /// <summary>
    /// Sets the state for the next draw into the framebuffer bound. A stencil test that every value its stencil may hold passes, and
    /// that writes nothing, is switched off: the pixels are the same, and a driver that draws on the processor tests each
    /// one of them.
    /// </summary>
    public static void Apply(in DrawState original)
    {
        var state = original;
        if (state.StencilTest != Compare.Off)
        {
            if (WritesNoStencil(state) && StencilAlwaysPasses(state))
                state = state with { StencilTest = Compare.Off };
            else
                NoteStencilWrites(state);
        }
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

    /// <summary>Forgets every depth and stencil buffer's values and which framebuffer holds which, as a new context does.</summary>
    public static void ForgetStencils()
    {
        stencils.Clear();
        depthOf.Clear();
    }

    /// <summary>
    /// The framebuffer bound now holds that depth and stencil buffer, whose values since its last clear stand, whichever framebuffer
    /// drew into it.
    /// </summary>
    internal static void NoteDepthAndStencil(uint renderbuffer)
    {
        if (framebuffer != Unknown)
            depthOf[framebuffer] = renderbuffer;
    }

    /// <summary>A framebuffer or a depth and stencil buffer is deleted, and the driver may give its name to another.</summary>
    internal static void Forget(GpuKind kind, uint name)
    {
        if (kind == GpuKind.Framebuffer)
            depthOf.Remove(name);
        else if (kind == GpuKind.Renderbuffer)
        {
            stencils.Remove(name);
            foreach (var (holder, buffer) in depthOf)
            {
                if (buffer == name)
                    depthOf.Remove(holder);
            }
        }
    }

    /// <summary>Whether the stencil test of that state passes every pixel of the framebuffer bound, as far as its draws tell.</summary>
    internal static bool StencilAlwaysPasses(in DrawState state) =>
        state.StencilTest == Compare.Always || BoundStencil() is { } values && values.AllPass(state);

    static bool WritesNoStencil(in DrawState state) => state.StencilWrite == StencilWrite.Keep || (state.StencilWriteMask & 0xff) == 0;

    // The values of the depth and stencil buffer that the bound framebuffer holds, where they are known.
    static StencilValues? BoundStencil() =>
        framebuffer != Unknown && depthOf.TryGetValue(framebuffer, out var buffer) && stencils.TryGetValue(buffer, out var values) ? values : null;

    static void NoteStencilCleared()
    {
        if (framebuffer == Unknown)
        {
            stencils.Clear();
            return;
        }
        if (!depthOf.TryGetValue(framebuffer, out var buffer))
            return;
        // A clear inside a scissor leaves the rest as it was.
        if (scissor == null)
        {
            if (stencils.TryGetValue(buffer, out var cleared))
                cleared.Clear();
            else
                stencils[buffer] = cleared = new StencilValues();
            cleared.Add(0);
        }
        else if (stencils.TryGetValue(buffer, out var values))
            values.Add(0);
    }

    static void NoteStencilWrites(in DrawState state)
    {
        if (WritesNoStencil(state))
            return;
        if (framebuffer == Unknown)
            stencils.Clear();
        else if (BoundStencil() is { } values)
            values.Write(state.StencilWrite == StencilWrite.Replace ? state.StencilReference : 0, state.StencilWriteMask);
    }

    static void CopyStencil(uint from, uint to)
    {
        if (!depthOf.TryGetValue(to, out var target))
            return;
        if (!depthOf.TryGetValue(from, out var source) || !stencils.TryGetValue(source, out var values))
            stencils.Remove(target);
        else if (stencils.TryGetValue(target, out var copy))
            values.CopyTo(copy);
        else
        {
            stencils[target] = copy = new StencilValues();
            values.CopyTo(copy);
        }
    }

    /// <summary>The values that a stencil may hold after the draws since it was cleared, each a bit of 256.</summary>
    sealed class StencilValues
    {
        readonly ulong[] bits = new ulong[4];

        public void Clear() => Array.Clear(bits);

        public void CopyTo(StencilValues other) => bits.CopyTo(other.bits, 0);

        public void Add(int value) => bits[value >> 6] |= 1UL << (value & 63);

        bool Has(int value) => (bits[value >> 6] & (1UL << (value & 63))) != 0;

        /// <summary>A draw may write the reference, through the mask, over any pixel, so each value may stay or become the written one.</summary>
        public void Write(int reference, int mask)
        {
            mask &= 0xff;
            for (int value = 0; value < 256; value++)
            {
                if (Has(value))
                    Add((value & ~mask) | (reference & mask));
            }
        }

        public bool AllPass(in DrawState state)
        {
            int mask = state.StencilReadMask & 0xff, reference = state.StencilReference & mask;
            for (int value = 0; value < 256; value++)
            {
                if (Has(value) && !Passes(state.StencilTest, reference, value & mask))
                    return false;
            }
            return true;
        }

        // As the driver compares: the reference against the stored value, both through the read mask.
        static bool Passes(Compare test, int reference, int stored) => test switch
        {
            Compare.Never => false,
            Compare.Less => reference < stored,
            Compare.Equal => reference == stored,
            Compare.LessOrEqual => reference <= stored,
            Compare.Greater => reference > stored,
            Compare.NotEqual => reference != stored,
            Compare.GreaterOrEqual => reference >= stored,
            _ => true,
        };
    }
}
