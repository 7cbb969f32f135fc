namespace Lumivane.Engine.Rendering;

/// <summary>Draws a rigid mesh.</summary>
[Stored]
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <inheritdoc/>
    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Placement.LocalToWorld);

    protected internal override DrawItem? ItemFor(int slot, Material material) =>
        Mesh == null ? null : new DrawItem(Mesh, material, Placement.LocalToWorld) { Section = Mesh.SectionOf(slot) };
}
