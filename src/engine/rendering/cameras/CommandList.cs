namespace Lumivane.Engine.Rendering;

/// <summary>Names a picture in a command: a texture, a temporary by its key, or (the default) what the camera is drawing.</summary>
public readonly record struct PictureRef(Texture? Texture, ShaderKey? Temporary)
{
    /// <summary>The picture of the camera that runs the list.</summary>
    public static PictureRef Camera => default;

    public static implicit operator PictureRef(Texture texture) => new(texture, null);

    public static implicit operator PictureRef(ShaderKey temporary) => new(null, temporary);

    public override string ToString() => Texture?.Name ?? Temporary?.Name ?? "the camera's picture";
}

/// <summary>
/// Steps that are recorded once and run by a camera in every frame. A step whose objects are gone is skipped. Draws go into the
/// camera's picture until a step sets another target for them.
/// </summary>
public sealed class CommandList(string name)
{
    readonly List<(string What, Action Run)> steps = [];
    readonly Dictionary<ShaderKey, RenderTarget> temporaries = [];
    Surface cameraSurface;
    Surface drawSurface;

    public string Name => name;

    /// <summary>How many steps are recorded.</summary>
    public int Count => steps.Count;

    /// <summary>A line that tells each step, in the order they run.</summary>
    public IEnumerable<string> Steps => steps.Select(step => step.What);

    public void Clear() => steps.Clear();

    /// <summary>Borrows a target without depth under a key, which is also its name as a global texture, until it is released.</summary>
    /// <param name="samples">Samples a pixel, as the target has whose depth and stencil it is to be drawn over.</param>
    public void BorrowTemporary(ShaderKey key, int width, int height, TextureFilter filter = TextureFilter.Smooth, int samples = 1)
    {
        Add($"borrow {key} {width} x {height}" + (samples > 1 ? $", {samples} samples" : ""), () =>
        {
            Release(key);
            var target = temporaries[key] = ScratchTargets.Borrow(width, height, samples);
            target.Filter = filter;
            ShaderValues.Global.Set(key, target);
        });
    }

    /// <summary>Gives a temporary back. The end of the list releases those that are left.</summary>
    public void ReleaseTemporary(ShaderKey key) => Add($"release {key}", () => Release(key));

    /// <summary>
    /// Sets the target of the draws that follow: one picture's colour over another's depth and stencil, which they test and write.
    /// A copy still draws into its own destination and leaves this target as it is. The two must be of one size and as many samples,
    /// and the second must have depth (<see cref="RenderTarget.WhyNotOverDepthOf"/>): targets named here are checked at once, a
    /// temporary or the camera's picture when the step runs, which then logs the mismatch and keeps the target that the draws had.
    /// </summary>
    /// <exception cref="ArgumentException">Two targets named here that cannot be joined.</exception>
    public void SetTarget(PictureRef color, PictureRef depth)
    {
        if (color.Texture is { } colorTexture && depth.Texture is { } depthTexture)
        {
            if (colorTexture is not RenderTarget colorTarget || depthTexture is not RenderTarget depthTarget)
                throw new ArgumentException($"Only render targets are drawn into, not \"{colorTexture.Name}\" over \"{depthTexture.Name}\".");
            if (colorTarget.WhyNotOverDepthOf(depthTarget) is { } why)
                throw new ArgumentException(why);
        }
        Add($"target {color} over the depth and stencil of {depth}", () =>
        {
            if (TargetOf(color) is not { } colorTarget || TargetOf(depth) is not { } depthTarget)
                return;
            if (colorTarget.WhyNotOverDepthOf(depthTarget) is { } why)
            {
                EngineLog.Error(why);
                return;
            }
            drawSurface = new Surface(colorTarget, colorTarget.Area, ReferenceEquals(colorTarget, depthTarget) ? null : depthTarget);
            drawSurface.Bind(needsSamples: true);
        });
    }

    /// <summary>Records a copy as <see cref="Copier"/> makes it. The material's values are read when it runs.</summary>
    /// <param name="fixedValues">Values for this copy alone, taken as they are now.</param>
    public void Copy(
        PictureRef source, PictureRef destination, Material? material = null, int? pass = null, ShaderValues? fixedValues = null)
    {
        ShaderValues? values = null;
        if (fixedValues != null)
            (values = new()).SetAll(fixedValues);
        string through = material == null ? "" : $" through {material.Name}" + (pass is { } number ? $", pass {number}" : "");
        Add($"copy {source} to {destination}{through}", () =>
        {
            if (SurfaceOf(destination) is not { } surface || material is { IsAlive: false })
                return;
            if (TextureOf(source) is { } texture)
                Copier.Copy(texture, surface, material, pass, values);
            else if (source == PictureRef.Camera)
                Copier.CopyThroughScratch(cameraSurface, surface, material, pass, values);
        });
    }

    /// <summary>
    /// Draws a renderer's material slot with that material, also while it is disabled, into the camera's picture or the target that a
    /// step before set.
    /// </summary>
    public void Draw(Renderer renderer, Material material, int slot = 0, int? pass = null)
    {
        Add($"draw {renderer.Owner.Name} with {material.Name}" + (pass is { } number ? $", pass {number}" : ""), () =>
        {
            if (renderer.IsAlive && renderer.Owner.IsActiveInScene && material.IsAlive && renderer.ItemFor(slot, material) is { } item)
                Painter.Draw(drawSurface, item with { Values = renderer.Values }, material.Shader, pass);
        });
    }

    public void SetGlobal(ShaderKey key, float value) => Add($"set {key}", () => ShaderValues.Global.Set(key, value));

    public void SetGlobal(ShaderKey key, Vector4 value) => Add($"set {key}", () => ShaderValues.Global.Set(key, value));

    public void SetGlobal(ShaderKey key, PictureRef picture) =>
        Add($"set {key} to {picture}", () => ShaderValues.Global.Set(key, TextureOf(picture)));

    /// <summary>Runs the list now, with a target in the place of a camera's picture.</summary>
    public void Run(RenderTarget target)
    {
        if (Gpu.IsAttached)
            Run(Surface.Of(target));
    }

    public override string ToString() => name;

    void Add(string what, Action run) => steps.Add((what, run));

    internal void Run(in Surface surface)
    {
        cameraSurface = drawSurface = surface;
        foreach (var step in steps)
            step.Run();
        foreach (var key in temporaries.Keys)
            Release(key);
        cameraSurface = drawSurface = default;
    }

    void Release(ShaderKey key)
    {
        if (!temporaries.Remove(key, out var target))
            return;
        ShaderValues.Global.Remove(key);
        ScratchTargets.GiveBack(target);
    }

    Texture? TextureOf(PictureRef picture)
    {
        if (picture.Temporary is { } key)
            return temporaries.GetValueOrDefault(key);
        return picture.Texture ?? (cameraSurface.Target?.Area == cameraSurface.Area ? cameraSurface.Target : null);
    }

    // The camera's picture counts only where it is a whole target: the window has no depth and colour that another can be joined to.
    RenderTarget? TargetOf(PictureRef picture)
    {
        if (TextureOf(picture) is RenderTarget { IsAlive: true } target)
            return target;
        if (picture == PictureRef.Camera)
            EngineLog.Error($"The list \"{name}\" sets a target of the camera's picture, which is not a whole render target.");
        return null;
    }

    Surface? SurfaceOf(PictureRef picture)
    {
        if (picture is { Texture: null, Temporary: null })
            return cameraSurface;
        return TextureOf(picture) is RenderTarget { IsAlive: true } target ? Surface.Of(target) : null;
    }
}
