namespace Lumivane.Engine.Rendering;

/// <summary>A directional light that shines along its object's +Z. A camera without one is lit in white from where it stands.</summary>
[Stored]
public sealed class Light : Component
{
    static readonly List<Light> running = [];

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>A bit for each layer that it lights.</summary>
    public int LayerMask { get; set; } = -1;

    /// <summary>The light for these layers: the earliest running one that lights any of them.</summary>
    public static Light? For(int layerMask)
    {
        foreach (var light in running)
        {
            if ((light.LayerMask & layerMask) != 0)
                return light;
        }
        return null;
    }

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled() => running.Remove(this);
}
