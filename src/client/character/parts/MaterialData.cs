/// <summary>The kind of a character material, read from its shader's name; it sets where in the model's order it draws.</summary>
public enum MaterialType { UNKNOWN = 0, EYE = 1, EYE_BASE = 2, HAIR = 3, HAIR_FRONT = 4, OPAQUE = 5, TRANSPARENT = 6, SKIN = 7, CUTOUT = 8 }

/// <summary>One material of one renderer of a part: the renderer's own copy, its kind and the shader it was authored with.</summary>
public sealed class MaterialData
{
    static readonly (string Word, MaterialType Type)[] typeWords =
    [
        ("Opaque", MaterialType.OPAQUE), ("Skin", MaterialType.SKIN), ("Cutout", MaterialType.CUTOUT), ("HairFront", MaterialType.HAIR_FRONT),
        ("Hair", MaterialType.HAIR), ("EyeBase", MaterialType.EYE_BASE), ("Eye", MaterialType.EYE), ("Transparent", MaterialType.TRANSPARENT),
    ];

    public MaterialData(ChildResourceData? part, Material material, Renderer renderer)
    {
        this.material = material;
        this.renderer = renderer;
        var shaderName = material.Shader?.Name ?? "";
        type = TypeOf(shaderName);
        if (shaderName.Length > 0)
            material.Shader = Shader.Find(shaderName);
        if (material.Has(CharacterPropertyId._SphereCube))
            material.Switch(CharacterPropertyId.ENABLE_SPHERE, material.Texture(CharacterPropertyId._SphereCube) != null);
        childResourceType = part?.type ?? ChildResourceType.NONE;
        // Every pixel of a character carries its stencil id, the model index plus 8, which the whites of the eyes mark and the irises
        // and the shady overlay test.
        if (part != null)
            material.Set(CharacterPropertyId._Stencil, part.modelIndex + 8);
        originalShader = material.Shader;
    }

    public Shader? originalShader { get; }
    public Material material { get; }
    public Renderer renderer { get; }
    public MaterialType type { get; }
    public ChildResourceType childResourceType { get; }

    public static MaterialType TypeOf(string shaderName)
    {
        foreach (var (word, type) in typeWords)
        {
            if (shaderName.Contains(word, StringComparison.Ordinal))
                return type;
        }
        return MaterialType.UNKNOWN;
    }

    public void SetOverrideShader(Shader? shader) => material.Shader = shader;

    public void ResetShader() => material.Shader = originalShader;

    public void UpdateRenderQueue(int startQueue) => material.Queue = startQueue + QueueOffset(type);

    public static int QueueOffset(MaterialType type) => type switch
    {
        MaterialType.EYE_BASE => 1,
        MaterialType.EYE => 2,
        MaterialType.HAIR_FRONT => 3,
        MaterialType.HAIR => 4,
        MaterialType.TRANSPARENT => 5,
        _ => 0,
    };

    public void SetHeadForward(Vector4 forward) => material.Set(CharacterPropertyId._CharacterDirection, forward);
}
