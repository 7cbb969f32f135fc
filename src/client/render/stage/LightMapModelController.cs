/// <summary>
/// On a stage's root: its light maps, skies and light colours for noon, evening and night, and its fog. Each renderer has a block of
/// values, taken from its own as the stage is made and kept for the stage's life; switching the time of day writes the blocks and
/// gives each to its renderer, so no material is copied.
/// </summary>
[Stored]
public sealed class LightMapModelController : Component
{
    static readonly ShaderKey FogColor = new("_FogColor");
    static readonly ShaderKey FogParam = new("_FogParam");

    public LightMapType lightMapType = LightMapType.NOON;
    public Texture? lightMapNoon;
    public Texture? skyNoon;
    public Color colorNoon = Color.FromBytes(255, 255, 255, 255);
    public Texture? lightMapEvening;
    public Texture? skyEvening;
    public Color colorEvening = Color.FromBytes(255, 235, 185, 255);
    public Texture? lightMapNight;
    public Texture? skyNight;
    public Color colorNight = Color.FromBytes(220, 240, 255, 255);

    bool _useSkyTexture;
    Renderer[]? _renderers;
    Renderer? _skyRenderer;
    ShaderValues? _skyMaterialProperty;
    readonly Dictionary<Renderer, ShaderValues> _materialPropertyTable = [];

    protected override void OnCreated()
    {
        _renderers = [.. Owner.GetAllInChildren<Renderer>(includeInactive: true)];
        _materialPropertyTable.Clear();
        foreach (var renderer in _renderers)
        {
            var block = new ShaderValues();
            block.SetAll(renderer.Values);
            if (_skyRenderer == null && renderer.Owner.Name == "obj_sky")
                (_skyRenderer, _skyMaterialProperty) = (renderer, block);
            else
                _materialPropertyTable.Add(renderer, block);
        }
        SetLightMapType(lightMapType);
        _useSkyTexture = skyNoon != null || skyEvening != null || skyNight != null;
    }

    protected override void OnDestroyed()
    {
        if (GameLightController.HasInstance)
            GameLightController.Instance.ResetLight();
    }

    /// <summary>
    /// Lights the stage for the first time of day that it has a map for. It reads the maps themselves, so that a stage shown under an
    /// object that is not active yet, whose creation is still to come, is lit right all the same.
    /// </summary>
    public void SetDefaultLightMapType() => SetLightMapType(_defaultLightMapType);

    /// <summary>The first time of day (noon, evening, night) that the stage has a map for, noon when it has none.</summary>
    LightMapType _defaultLightMapType =>
        lightMapNoon != null ? LightMapType.NOON : lightMapEvening != null ? LightMapType.EVENING : lightMapNight != null ? LightMapType.NIGHT : LightMapType.NOON;

    /// <summary>Lights the stage for a time of day; one whose light map the stage lacks is an error and changes nothing.</summary>
    public void SetLightMapType(LightMapType type)
    {
        lightMapType = type;
        var (lightMap, sky, light, fog) = type switch
        {
            LightMapType.NOON => (lightMapNoon, skyNoon, colorNoon, Color.FromBytes(159, 179, 203, 255)),
            LightMapType.EVENING => (lightMapEvening, skyEvening, colorEvening, Color.FromBytes(203, 153, 138, 255)),
            LightMapType.NIGHT => (lightMapNight, skyNight, colorNight, Color.FromBytes(46, 51, 64, 255)),
            _ => (null, null, Color.White, Color.White),
        };
        if (lightMap == null)
        {
            EngineLog.Error("Invalid LightMapType");
            return;
        }
        GameLightController.Instance.color = Color.FromBytes(ToByte(light.R), ToByte(light.G), ToByte(light.B), ToByte(light.A));
        SetLightMapTexture(lightMap);
        if (_useSkyTexture && _skyRenderer != null && _skyMaterialProperty != null)
        {
            _skyMaterialProperty.Set(PropertyId.MAIN_TEXTURE, sky);
            Apply(_skyRenderer, _skyMaterialProperty);
        }
        SetFog(fog, 5, 300, 0.5f);
    }

    public void SetLightMapTexture(Texture? lightMap)
    {
        if (_renderers is null)
            return;
        foreach (var (renderer, block) in _materialPropertyTable)
        {
            block.Set(PropertyId.LIGHT_MAP, lightMap);
            Apply(renderer, block);
        }
        if (_skyRenderer != null && _skyMaterialProperty != null)
        {
            _skyMaterialProperty.Set(PropertyId.LIGHT_MAP, lightMap);
            Apply(_skyRenderer, _skyMaterialProperty);
        }
    }

    /// <summary>Fog that thickens from <paramref name="near"/> to <paramref name="far"/>, up to <paramref name="clamp"/>; the sky has none.</summary>
    public void SetFog(Color color, float near, float far, float clamp)
    {
        if (_renderers is null)
            return;
        var parameters = new Vector4(clamp, 0, -1 / (far - near), far / (far - near));
        foreach (var (renderer, block) in _materialPropertyTable)
        {
            block.Set(FogColor, color);
            block.Set(FogParam, parameters);
            Apply(renderer, block);
        }
    }

    /// <summary>The renderer's values become the block's, whatever was set on them since.</summary>
    static void Apply(Renderer renderer, ShaderValues block)
    {
        if (!renderer.IsAlive)
            return;
        renderer.Values.Clear();
        renderer.Values.SetAll(block);
    }

    static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
