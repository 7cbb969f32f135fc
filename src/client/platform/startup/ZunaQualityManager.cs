using Halden;

/// <summary>Decides the graphics quality that suits the device.</summary>
public sealed class ZunaQualityManager : ComponentExtendSingleton<ZunaQualityManager>
{
    bool _initializedQuality;
    Quality _defaultQuality = Quality.HIGH;
    GLESType _glesType;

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
        UpdateDefaultQuality();
    }

    static bool IsWeakChip(string name) =>
        name.Contains("adreno", StringComparison.OrdinalIgnoreCase) && int.TryParse(name[^3..], out var model) && model is >= 300 and <= 309;
}
