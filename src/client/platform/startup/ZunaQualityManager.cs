using Halden;

/// <summary>Decides the graphics quality that suits the device.</summary>
public sealed class ZunaQualityManager : ComponentExtendSingleton<ZunaQualityManager>
{
    bool _initializedQuality;
    Quality _defaultQuality = Quality.HIGH;
    GLESType _glesType;
    Quality _currentQuality = Quality.HIGH;

    public enum Quality { HIGH = 1, MIDDLE = 2, LOW = 3 }

    public enum GLESType { NONE, GLES_2, GLES_3, OTHER }

    public Quality defaultQuality
    {
        get
        {
            UpdateDefaultQuality();
            return _defaultQuality;
        }
    }

    public GLESType glesType
    {
        get
        {
            UpdateDefaultQuality();
            return _glesType;
        }
    }

    /// <summary>The screen's width in pixels when the game started, before any change of resolution.</summary>
    public int originWidth { get; private set; }

    /// <summary>The screen's height in pixels when the game started.</summary>
    public int originHeight { get; private set; }

    /// <summary>The quality last set through <see cref="SetQuality"/>.</summary>
    public Quality currentQuality => _currentQuality;

    /// <summary>Draws the 3D scene at full, 0.8 or 0.6 of its resolution.</summary>
    public void SetQuality(Quality quality)
    {
        _currentQuality = quality;
        GameCameraController.Instance.SetBufferScale(quality switch { Quality.MIDDLE => 0.8f, Quality.LOW => 0.6f, _ => 1 });
    }

    /// <summary>Works out the default once, from the graphics version and the name of the graphics chip.</summary>
    public void UpdateDefaultQuality()
    {
        if (_initializedQuality)
            return;
        _initializedQuality = true;
        _glesType = DeviceFacts.GraphicsVersion.Split(' ').SkipWhile(word => word != "ES").ElementAtOrDefault(1)?.Split('.') switch
        {
            ["2", _] => GLESType.GLES_2,
            ["3", _] => GLESType.GLES_3,
            _ => GLESType.OTHER,
        };
        _defaultQuality = _glesType == GLESType.GLES_2 || IsWeakChip(DeviceFacts.GraphicsName) ? Quality.MIDDLE : Quality.HIGH;
    }

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        (originWidth, originHeight) = (GameScreen.Width, GameScreen.Height);
        UpdateDefaultQuality();
    }

    static bool IsWeakChip(string name) =>
        name.Contains("adreno", StringComparison.OrdinalIgnoreCase) && int.TryParse(name[^3..], out var model) && model is >= 300 and <= 309;
}
