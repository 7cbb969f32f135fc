namespace Lumivane.Engine.Rendering;

/// <summary>Names a picture in a command: a texture, a temporary by its key, or (the default) what the camera is drawing.</summary>
public readonly record struct PictureRef(Texture? Texture, ShaderKey? Temporary)
{
    /// <summary>The picture of the camera that runs the list.</summary>
    public static PictureRef Camera => default;

    public static implicit operator PictureRef(Texture texture) => new(texture, null);

    public static implicit operator PictureRef(ShaderKey temporary) => new(null, temporary);
}

/// <summary>Steps that are recorded once and run by a camera in every frame. A step whose objects are gone is skipped.</summary>
public sealed class CommandList(string name)
{
    readonly List<Action> steps = [];
    readonly Dictionary<ShaderKey, RenderTarget> temporaries = [];
    Surface cameraSurface;

    public string Name => name;

    /// <summary>How many steps are recorded.</summary>
    public int Count => steps.Count;

    public void Clear() => steps.Clear();

    /// <summary>Borrows a target without depth under a key, which is also its name as a global texture, until it is released.</summary>
    public void BorrowTemporary(ShaderKey key, int width, int height, TextureFilter filter = TextureFilter.Smooth) => steps.Add(() =>
    {
        Release(key);
        var target = temporaries[key] = ScratchTargets.Borrow(width, height);
        target.Filter = filter;
        ShaderValues.Global.Set(key, target);
    });

    /// <summary>Gives a temporary back. The end of the list releases those that are left.</summary>
    public void ReleaseTemporary(ShaderKey key) => steps.Add(() => Release(key));

    /// <summary>Records a copy as <see cref="Copier"/> makes it. The material's values are read when it runs.</summary>
    /// <param name="fixedValues">Values for this copy alone, taken as they are now.</param>
    public void Copy(
        PictureRef source, PictureRef destination, Material? material = null, int? pass = null, ShaderValues? fixedValues = null)
    {
        ShaderValues? values = null;
        if (fixedValues != null)
            (values = new()).SetAll(fixedValues);
        steps.Add(() =>
        {
            if (SurfaceOf(destination) is not { } surface || material is { IsAlive: false })
                return;
            if (TextureOf(source) is { } texture)
                Copier.Copy(texture, surface, material, pass, values);
            else if (source == PictureRef.Camera)
                Copier.CopyThroughScratch(cameraSurface, surface, material, pass, values);
        });
    }

    /// <summary>Draws a renderer's material slot into the camera's picture with that material, also while it is disabled.</summary>
    public void Draw(Renderer renderer, Material material, int slot = 0, int? pass = null) => steps.Add(() =>
    {
        if (renderer.IsAlive && renderer.Owner.IsActiveInScene && material.IsAlive && renderer.ItemFor(slot, material) is { } item)
            Painter.Draw(cameraSurface, item with { Values = renderer.Values }, material.Shader, pass);
    });

    public void SetGlobal(ShaderKey key, float value) => steps.Add(() => ShaderValues.Global.Set(key, value));

    public void SetGlobal(ShaderKey key, Vector4 value) => steps.Add(() => ShaderValues.Global.Set(key, value));

    public void SetGlobal(ShaderKey key, PictureRef picture) => steps.Add(() => ShaderValues.Global.Set(key, TextureOf(picture)));

    /// <summary>Runs the list now, with a target in the place of a camera's picture.</summary>
    public void Run(RenderTarget target)
    {
        if (Gpu.IsAttached)
            Run(Surface.Of(target));
    }

    public override string ToString() => name;

    internal void Run(in Surface surface)
    {
        cameraSurface = surface;
        foreach (var step in steps)
            step();
        foreach (var key in temporaries.Keys)
            Release(key);
        cameraSurface = default;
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

    Surface? SurfaceOf(PictureRef picture)
    {
        if (picture is { Texture: null, Temporary: null })
            return cameraSurface;
        return TextureOf(picture) is RenderTarget { IsAlive: true } target ? Surface.Of(target) : null;
    }
}
