namespace Lumivane.Engine.Rendering;

/// <summary>Draws a rigid mesh: its own, or else that of the <see cref="MeshFilter"/> on its object.</summary>
[Stored]
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <inheritdoc/>
    public override Bounds Bounds => (Drawn?.Bounds ?? default).Transformed(Placement.LocalToWorld);

    Mesh? Drawn => Mesh ?? (Owner.Get<MeshFilter>() is { IsAlive: true } filter ? filter.Mesh : null);

    protected internal override DrawItem? ItemFor(int slot, Material material) =>
        Drawn is not { } mesh ? null : new DrawItem(mesh, material, Placement.LocalToWorld) { Section = mesh.SectionOf(slot) };
}
