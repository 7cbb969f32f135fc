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

    public Color CyberColor { get; set; } = Color.FromBytes(127, 240, 127);
    public Texture? LineTexture { get; set; }
    public Texture? NoiseTexture { get; set; }
    public Vector4 CyberSlide { get; set; } = new(0, 0, 0, 0.06f);
    public Vector4 CyberParam2 { get; set; } = new(0, 0, 0, 0.03f);
    public float LineSize { get; set; } = 0.07f;
    public float LineSpeed { get; set; } = 0.1f;
    public float NoiseSpeed { get; set; } = 0.02f;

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
        var slide = CyberSlide;
        CyberSlide = new(Frac(slide.X - slide.Z), Frac(slide.Y - dt * LineSpeed), slide.Z, LineSize);
        var noise = CyberParam2;
        CyberParam2 = noise with { X = Frac(noise.X - noise.Z), Y = Frac(noise.Y - dt * NoiseSpeed) };
    }

    void _UpdateCyberProperties()
    {
        _Initialize();
        if (DynamicMaterial is { } material)
        {
            material.Set(CyberColorKey, CyberColor).Set(CyberTexKey, LineTexture).Set(CyberTex2Key, NoiseTexture)
                .Set(CyberParamKey, CyberSlide).Set(CyberParam2Key, CyberParam2);
        }
        TargetTexture?.Repaint();
    }

    static float Frac(float t) => t - MathF.Floor(t);
}
