using Halden;

/// <summary>Gives an interface picture scan lines and noise while enabled, by swapping its shader and feeding it every frame.</summary>
public sealed class UICyberEffect : ComponentExtend
{
    public const string SHADER_NAME = "Interface/Cyber";

    static readonly ShaderKey CyberColorKey = new("_CyberColor");
    static readonly ShaderKey CyberTexKey = new("_CyberTex");
    static readonly ShaderKey CyberTex2Key = new("_CyberTex2");
    static readonly ShaderKey CyberParamKey = new("_CyberParam");
    static readonly ShaderKey CyberParam2Key = new("_CyberParam2");

    Color _cyberColor = Color.FromBytes(127, 240, 127);
    Texture? _lineTexture;
    Texture? _noiseTexture;
    Vector4 param = new(0, 0, 0, 0.06f);
    Vector4 param2 = new(0, 0, 0, 0.03f);
    float _lineSize = 0.07f;
    float _lineSpeed = 0.1f;
    float _noiseSpeed = 0.02f;

    public Color CyberColor { get => _cyberColor; set => _cyberColor = value; }
    public Texture? LineTexture { get => _lineTexture; set => _lineTexture = value; }
    public Texture? NoiseTexture { get => _noiseTexture; set => _noiseTexture = value; }
    public Vector4 CyberSlide { get => param; set => param = value; }
    public Vector4 CyberParam2 { get => param2; set => param2 = value; }
    public float LineSize { get => _lineSize; set => _lineSize = value; }
    public float LineSpeed { get => _lineSpeed; set => _lineSpeed = value; }
    public float NoiseSpeed { get => _noiseSpeed; set => _noiseSpeed = value; }

    /// <summary>The effect's shader; a template may leave it out, and the picture then keeps its own.</summary>
    public Shader? _cyberShader;

    Shader? _originalShader;
    Picture? _targetTexture;
    bool _initialized;

    public Picture? TargetTexture => _targetTexture ??= Owner.Get<Picture>();

    /// <summary>The effect as a template holds it: its shader set, switched off until a caller colours it and turns it on.</summary>
    public static UICyberEffect Switchable() => new() { _cyberShader = Shader.Find(SHADER_NAME), IsEnabled = false };

    /// <summary>The material that the picture is drawn with, when it has one.</summary>
    public Material? DynamicMaterial => TargetTexture?.Material;

    protected override void OnEnabled()
    {
        _SwitchShader(true);
        _UpdateCyberProperties();
    }

    protected override void OnDisabled() => _SwitchShader(false);

    protected override void OnFrame()
    {
        _UpdateParam(GameTime.Delta);
        _UpdateCyberProperties();
    }

    void _Initialize()
    {
        if (_initialized || TargetTexture == null)
            return;
        _originalShader = TargetTexture.Shader;
        _initialized = true;
    }

    void _SwitchShader(bool active)
    {
        _Initialize();
        if (TargetTexture != null && _cyberShader != null)
            TargetTexture.Shader = active ? _cyberShader : _originalShader;
    }

    /// <summary>Slides the lines by time and the offsets by a fixed step each frame; every value stays within [0, 1).</summary>
    internal void _UpdateParam(float dt)
    {
        param = new(Frac(param.X - param.Z), Frac(param.Y - dt * _lineSpeed), param.Z, _lineSize);
        param2 = param2 with { X = Frac(param2.X - param2.Z), Y = Frac(param2.Y - dt * _noiseSpeed) };
    }

    void _UpdateCyberProperties()
    {
        _Initialize();
        if (DynamicMaterial is { } material)
        {
            material.Set(CyberColorKey, _cyberColor).Set(CyberTexKey, _lineTexture).Set(CyberTex2Key, _noiseTexture)
                .Set(CyberParamKey, param).Set(CyberParam2Key, param2);
        }
        TargetTexture?.Repaint();
    }

    static float Frac(float t) => t - MathF.Floor(t);
}
