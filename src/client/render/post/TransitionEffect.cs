using Halden;

/// <summary>
/// A wipe from one picture to another along a rule texture, on the picture widget or renderer beside it: where the rule is darker
/// than the progress, the target shows.
/// </summary>
public sealed class TransitionEffect : ComponentExtend
{
    public const string ShaderName = "Zuna/TransitionShader";

    public Texture? mainTexture;
    public Texture? targetTexture;
    public Texture? ruleTexture;

    /// <summary>Runs the wipe backwards: the pictures change places and the progress is mirrored.</summary>
    public bool flip;

    /// <summary>How soft the wipe's edge is.</summary>
    public float power;

    /// <summary>0 at the start of the wipe, 1 at its end.</summary>
    public float range;

    Material? _material;
    Picture? _picture;

    public Material? Material => _material;

    protected override void OnEnabled()
    {
        Life.DestroyNow(_material);
        _material = new Material(ShaderName) { Name = ShaderName };
        _picture ??= Owner.Get<Picture>();
        if (_picture != null)
            _picture.Material = _material;
        else if (Owner.Get<Renderer>() is { } renderer)
            renderer.Material = _material;
    }

    protected override void OnDisabled()
    {
        if (_picture != null && _picture.Material == _material)
            _picture.Material = null;
        Life.DestroyNow(_material);
        _material = null;
    }

    protected override void OnFrame()
    {
        var material = _picture is { Material: { } drawn } ? drawn : _material;
        if (material != null)
            UpdateMaterial(material);
    }

    public void UpdateMaterial(Material material)
    {
        material.Set(PropertyId.MAIN_TEXTURE, flip ? targetTexture : mainTexture);
        material.Set(PropertyId.TARGET_TEXTURE, flip ? mainTexture : targetTexture);
        material.Set(PropertyId.RULE_TEXTURE, ruleTexture);
        float x = (power + 1) * (flip ? 1 - range : range) - power;
        material.Set(PropertyId.RECT, new Vector4(x, 0, power, 1));
    }
}
