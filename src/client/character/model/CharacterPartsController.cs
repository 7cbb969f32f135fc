/// <summary>Which of a part's meshes is shown: the full one, or the reduced one of small figures.</summary>
public enum CharacterPartsMeshType { ORIGINAL = 0, LOD = 1 }

/// <summary>Switches a part between its full and reduced meshes; the battle shows the reduced ones.</summary>
[Stored]
public sealed class CharacterPartsController : Component
{
    public List<CharacterPartsMeshData> _meshes = [];

    public void SwitchMesh(CharacterPartsMeshType type)
    {
        if (_meshes == null || type is not (CharacterPartsMeshType.ORIGINAL or CharacterPartsMeshType.LOD))
            return;
        foreach (var entry in _meshes)
        {
            if (entry.renderer is MeshRenderer renderer && renderer != null)
                renderer.Mesh = type == CharacterPartsMeshType.LOD ? entry.lod : entry.original;
        }
    }
}

[Copied]
public sealed class CharacterPartsMeshData
{
    public Renderer? renderer;
    public Mesh? original;
    public Mesh? lod;
}

/// <summary>Marks a part as not humanoid: the model built with it takes a generic skeleton.</summary>
[Stored]
public sealed class CharacterGenericModel : Component;
