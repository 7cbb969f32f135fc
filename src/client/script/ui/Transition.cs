namespace ScriptEngine;

/// <summary>
/// Covers the screen with the graphic on its object along a grey rule image, as the ratio runs from 0 (nothing covered, the
/// graphic switched off) to 1 (all covered). While enabled the graphic draws with a material of its own, made from the shader.
/// </summary>
public class Transition : Component
{
    public const string ShaderName = "Story/RuleTransition";

    static readonly ShaderKey RuleTextureKey = new("_RuleTex");
    static readonly ShaderKey CoefficientKey = new("_Coefficient");

    /// <summary>Set with the interface.</summary>
    public Shader? _shader;
    public Texture? _ruleTexture;
    public bool _isReversed;
    public float _strength;
    public float _ratio;

    Material? _material;
    ImageWidget? _graphic;
    Material? _baseMaterial;

    public Texture? RuleTexture
    {
        get => _ruleTexture;
        set
        {
            _ruleTexture = value;
            SetMaterialDirty();
        }
    }

    public bool IsReversed
    {
        get => _isReversed;
        set
        {
            _isReversed = value;
            SetMaterialDirty();
        }
    }

    public float Strength
    {
        get => _strength;
        set
        {
            _strength = Math.Max(0, value);
            SetMaterialDirty();
        }
    }

    public float Ratio
    {
        get => _ratio;
        set
        {
            _ratio = Math.Clamp(value, 0, 1);
            SetMaterialDirty();
        }
    }

    /// <summary>The material the graphic draws with while enabled; none without a shader.</summary>
    public Material? Material => _material;

    /// <summary>Direction, strength, threshold, 0: the threshold runs from -strength at ratio 0 to 1 at ratio 1.</summary>
    public Vector4 Coefficient => new(_isReversed ? -1 : 1, _strength, _ratio - _strength * (1 - _ratio), 0);

    /// <summary>Shows the graphic only above ratio 0, and gives it the material for the present values.</summary>
    public void SetMaterialDirty()
    {
        if (_graphic == null)
            return;
        _graphic.IsEnabled = _ratio > 0;
        _graphic.Material = GetModifiedMaterial(_baseMaterial);
    }

    /// <summary>The material to draw the graphic with: its own when there is none of the transition's.</summary>
    public Material? GetModifiedMaterial(Material? baseMaterial)
    {
        if (_material == null)
            return baseMaterial;
        _material.Set(RuleTextureKey, _ruleTexture);
        _material.Set(CoefficientKey, Coefficient);
        return _material;
    }

    public void Initialize()
    {
        if (_shader == null)
            return;
        Life.DestroyNow(_material);
        _material = new Material(_shader) { Name = ShaderName };
        if (_graphic == null)
        {
            _graphic = Owner.Get<ImageWidget>();
            _baseMaterial = _graphic?.Material;
        }
    }

    protected override void OnEnabled()
    {
        Initialize();
        SetMaterialDirty();
    }

    protected override void OnDisabled()
    {
        Life.DestroyNow(_material);
        _material = null;
        SetMaterialDirty();
    }
}
