using Lumivane.Engine.Animation;

namespace Lumivane.Engine.Rendering;

/// <summary>Shows something at its object's place, to the cameras whose mask has the object's layer, while it is running.</summary>
public abstract class Renderer : Component, IDrawSource, IKeyable
{
    Material?[]? ownMaterials;

    /// <summary>One for each section of the mesh. They may be shared with other renderers, so change <see cref="OwnMaterials"/>.</summary>
    public Material?[] Materials { get; set; } = [];

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>The materials, which the first call replaces by copies that only this renderer uses.</summary>
    public IReadOnlyList<Material?> OwnMaterials
    {
        get
        {
            if (ownMaterials != Materials)
                Materials = ownMaterials = Array.ConvertAll(Materials, material => material?.Copy());
            return Materials;
        }
    }

    /// <summary>The first of <see cref="OwnMaterials"/>.</summary>
    public Material? OwnMaterial => OwnMaterials is [var first, ..] ? first : null;

    /// <summary>Values for this renderer alone, which take precedence over its materials'.</summary>
    public ShaderValues Values { get; } = new();

    /// <summary>Among opaque things, and among transparent ones, lower orders are drawn first whatever their queues.</summary>
    public int Order { get; set; }

    /// <summary>
    /// Whether its opaque sections belong to a still backdrop, such as the walls and ground of a stage: a camera that keeps its
    /// backdrop (<see cref="Camera.KeepsBackdrop"/>) draws them before everything else, and while neither they nor the camera change,
    /// copies them from the frame before instead of drawing them again. What such a section shows must follow only from its mesh,
    /// place, material, values and textures, never from the time alone.
    /// </summary>
    public bool IsBackdrop { get; set; }

    /// <summary>A box in the world that holds everything drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether it is running and in the view of a running camera, as things stand now.</summary>
    public bool IsVisible => IsRunning && Drawing.AnyCameraSees(Owner.Layer, Bounds);

    int IDrawSource.Layer => Owner.Layer;

    void IDrawSource.Submit(DrawList list)
    {
        var bounds = Bounds;
        if (!list.Sees(bounds))
            return;
        float distance = list.DistanceTo(bounds.Center);
        for (int slot = 0; slot < Materials.Length; slot++)
        {
            if (Materials[slot] is { IsAlive: true } material && ItemFor(slot, material) is { } item)
                list.Add(item with { Order = Order, Distance = distance, Values = Values, IsBackdrop = IsBackdrop });
        }
    }

    /// <summary>A material's value is keyed in <see cref="Values"/>, which leaves the shared materials as they are.</summary>
    public virtual KeyedValue? FindKeyed(string property)
    {
        if (!property.StartsWith(Keyed.MaterialPrefix))
            return null;
        ShaderKey key = property[Keyed.MaterialPrefix.Length..];
        return new KeyedValue(
            () => Values.Has(key) ? Values.Vector(key) : Material?.Vector(key) ?? default,
            value => Values.Set(key, value));
    }

    /// <summary>What draws a material slot for <see cref="Camera.Current"/>; null when there is nothing to draw.</summary>
    protected internal abstract DrawItem? ItemFor(int slot, Material material);

    protected override void OnEnabled() => Drawing.Add(this);

    protected override void OnDisabled() => Drawing.Remove(this);
}
