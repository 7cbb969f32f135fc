/// <summary>
/// A style that gives a whole character another look while it is registered: every material takes the style's variant of its own
/// shader, whose name has the style's tag after the four-letter family ("Main/Hair" becomes "Main/Dark/Hair").
/// </summary>
public abstract class CharacterOverrideShaderBase : Halden.ComponentExtend
{
    public const string DefinePath = "CharacterOverrideShader/ShaderDefine/";

    readonly Dictionary<Shader, Shader?> _shaderMap = [];

    public bool validate { get; set; }
    public CharacterModelController? controller { get; private set; }

    protected abstract string Tag { get; }

    public void Initialize(CharacterModelController? owner) => controller = owner;

    public virtual void OnInitialize(IReadOnlyList<MaterialData> materials) { }

    public virtual void OnUpdate(IReadOnlyList<MaterialData> materials) => validate = false;

    public virtual void OnLateUpdate(IReadOnlyList<MaterialData> materials) { }

    public virtual void OnModelActive(bool isActive) { }

    public virtual void Validate(IReadOnlyList<MaterialData> materials) { }

    public static void Reset(IReadOnlyList<MaterialData>? materials)
    {
        foreach (var entry in materials ?? [])
            entry.ResetShader();
    }

    public void SetDirty() => validate = true;

    /// <summary>The style's variant of a shader, looked up once and remembered, a missing one included.</summary>
    protected Shader? VariantOf(Shader? shader)
    {
        if (shader == null)
            return null;
        if (!_shaderMap.TryGetValue(shader, out var variant))
        {
            var name = shader.Name.Length >= 4 ? shader.Name.Insert(4, Tag) : shader.Name + Tag;
            _shaderMap[shader] = variant = Shader.Find(name);
            if (variant == null)
                EngineLog.Missing(MissingKind.Asset, name, $"There is no shader \"{name}\"; the material goes without one in this style.");
        }
        return variant;
    }

    protected void SwitchToVariant(MaterialData entry) => entry.SetOverrideShader(VariantOf(entry.originalShader));

    protected static T? LoadDefine<T>(string path) where T : DataAsset => BuiltIns.Load<T>(path);

    /// <summary>
    /// The matrix from the model root's local space into the head's, which the dark styles shade the face in: the head's world-to-local
    /// matrix after the root's local-to-world one; the identity without a head. The root's own world-to-local matrix goes with it, which
    /// takes the shaders' world positions into the root's space.
    /// </summary>
    protected static void UpdateHeadMatrix(IReadOnlyList<MaterialData>? materials, Placement? head)
    {
        if (materials == null)
            return;
        var matrix = head == null ? Matrix4x4.Identity : head.Root.LocalToWorld * head.WorldToLocal;
        var root = head == null ? Matrix4x4.Identity : head.Root.WorldToLocal;
        foreach (var entry in materials)
        {
            entry.material.Set(CharacterPropertyId._HeadMatrix, matrix);
            entry.material.Set(CharacterPropertyId._RootMatrix, root);
        }
    }

    protected static Texture White => Texture.White;
}

public sealed class CharacterDarkDefine : DataAsset
{
    public const string Path = "CharacterOverrideShader/ShaderDefine/CharacterDarkDefine";

    public Texture? overrideEyeYellowTex;
    public Texture? overrideEyeRedTex;
    public Texture? darkSkinTex;
}

public sealed class CharacterShadyDefine : DataAsset
{
    public const string Path = "CharacterOverrideShader/ShaderDefine/CharacterShadyDefine";

    public Texture? overrideEyeTex;
    public Texture? darkSkinTex;
}

public sealed class CharacterAncientDefine : DataAsset
{
    public const string Path = "CharacterOverrideShader/ShaderDefine/CharacterAncientDefine";

    public Texture? noizeTex;
}

/// <summary>The cyber style's textures, kept where the other styles keep theirs, under the define's own name.</summary>
public sealed class CharacterCyberDefine : DataAsset
{
    public const string Path = CharacterOverrideShaderBase.DefinePath + nameof(CharacterCyberDefine);

    public Texture? lineTexture;
    public Texture? noiseTexture;
}
