/// <summary>Which of a part's meshes is shown: the full one, the reduced one of small figures, or the light one between.</summary>
public enum CharacterPartsMeshType { ORIGINAL = 0, LOD = 1, LIGHT = 2 }

/// <summary>Switches a part between its full, light and reduced meshes; the battle shows the reduced ones.</summary>
[Stored]
public sealed class CharacterPartsController : Component
{
    public List<CharacterPartsMeshData> _meshes = [];

    public void SwitchMesh(CharacterPartsMeshType type)
    {
        if (_meshes == null || type is not (CharacterPartsMeshType.ORIGINAL or CharacterPartsMeshType.LOD or CharacterPartsMeshType.LIGHT))
            return;
        foreach (var entry in _meshes)
        {
            if (entry.renderer is MeshRenderer renderer && renderer != null)
                renderer.Mesh = type switch
                {
                    CharacterPartsMeshType.LOD => entry.lod,
                    // A part made without a light mesh shows its full one.
                    CharacterPartsMeshType.LIGHT => entry.light ?? entry.original,
                    _ => entry.original,
                };
        }
    }
}

[Copied]
public sealed class CharacterPartsMeshData
{
    public Renderer? renderer;
    public Mesh? original;
    public Mesh? light;
    public Mesh? lod;
}

/// <summary>Marks a part as not humanoid: the model built with it takes a generic skeleton.</summary>
[Stored]
public sealed class CharacterGenericModel : Component;
