namespace Lumivane.Engine.Rendering;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws while the renderer has none of its own.</summary>
[Stored]
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
