namespace Lumivane.Engine.Rendering;

/// <summary>
/// An area to draw into: of a target, or of the window when there is none. With <paramref name="Depth"/> the target's colour is
/// drawn over that other target's depth and stencil.
/// </summary>
readonly record struct Surface(RenderTarget? Target, PixelArea Area, RenderTarget? Depth = null)
{
    public static Surface Screen => new(Gpu.ScreenTarget.OrNull(), Gpu.ScreenArea);

    public static Surface Of(RenderTarget? target) => target == null ? Screen : new(target, target.Area);

    /// <summary>The framebuffer that holds the finished picture.</summary>
    public uint Resolve() => Target?.Resolve() ?? 0;

    // Whether the whole screen was cleared and nothing has been drawn on it since, so that clearing its depth again is no work.
    static bool isScreenBlank;

    bool IsWholeScreen => Target == Gpu.ScreenTarget.OrNull() && Area == Gpu.ScreenArea;

    /// <param name="needsSamples">False for a full-screen pass that tests neither depth nor stencil.</param>
    /// <param name="discardsColor">True when all of the target is about to be cleared or written over.</param>
    public void Bind(bool needsSamples, bool discardsColor = false)
    {
        if (Target == Gpu.ScreenTarget.OrNull())
            isScreenBlank = false;
        if (Target is null)
            GpuState.BindFramebuffer(0);
        else if (needsSamples && Depth != null)
            Target.BindOverDepthOf(Depth, discardsColor);
        else if (needsSamples)
            Target.BindForGeometry(discardsColor);
        else
            Target.BindForFlatDrawing(discardsColor && Target.Area == Area);
        GpuState.Viewport(Area);
    }

    public void Clear(Color? color, bool depth = true)
    {
        if (color == null && isScreenBlank && IsWholeScreen)
            return;
        bool isWhole = Target?.Area == Area;
        Bind(needsSamples: true, discardsColor: isWhole && color != null && depth);
        GpuState.Scissor(isWhole ? null : Area);
        GpuState.Clear(color, depth);
        isScreenBlank = color != null && depth && IsWholeScreen;
    }
}
