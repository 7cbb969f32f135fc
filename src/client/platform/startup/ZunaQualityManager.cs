using System.Globalization;
using Halden;

/// <summary>
/// Decides the graphics quality that suits the device, applies the player's choice as the 3D scene's render scale, and keeps the
/// frame rate where the game wants it: 30 a second, 60 while downloads run or the head-mounted view is on. The window keeps the size
/// and the full screen that the player gives it: the render height and resolution are worked out and logged again when either
/// changes, never forced on the screen.
/// </summary>
public sealed class ZunaQualityManager : ComponentExtendSingleton<ZunaQualityManager>
{
    /// <summary>The tallest picture drawn, whatever the screen's own height.</summary>
    const int MaxHeight = 1280;

    public int defaultFPS = 30;
    public int maxFPS = 60;
    int currentFPS;
    int targetHeight;
    int currentWidth, currentHeight;
    int defaultWidth, defaultHeight;
    float aspect;
    bool fullScreen;
    bool _initializedQuality;
    Quality _defaultQuality = Quality.HIGH;
    GLESType _glesType;
    Quality _currentQuality = Quality.HIGH;
    bool? _imageEffect;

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
    public int originWidth => defaultWidth;

    /// <summary>The screen's height in pixels when the game started.</summary>
    public int originHeight => defaultHeight;

    /// <summary>The frame rate last applied.</summary>
    public int CurrentFPS => currentFPS;

    /// <summary>The render size last worked out.</summary>
    public (int Width, int Height) CurrentSize => (currentWidth, currentHeight);

    /// <summary>The quality last set through <see cref="SetQuality"/>.</summary>
    public Quality currentQuality => _currentQuality;

    public void SetQuality(int quality) => SetQuality((Quality)quality);

    /// <summary>Draws the 3D scene at full, 0.8 or 0.6 of its resolution; a camera rig that is made later takes it then.</summary>
    public void SetQuality(Quality quality)
    {
        _currentQuality = quality;
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.SetBufferScale(BufferScale);
    }

    /// <summary>Turns the main camera's post effect on or off, now or when the camera rig is made.</summary>
    public void SetImageEffect(bool on)
    {
        _imageEffect = on;
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.GetMainCameraPostEffect().usePostEffect = on;
    }

    /// <summary>Gives a new camera rig the quality and the image effect chosen so far, so that the title need not make one early.</summary>
    public void Fit(GameCameraController rig)
    {
        rig.SetBufferScale(BufferScale);
        if (_imageEffect is { } on)
            rig.GetMainCameraPostEffect().usePostEffect = on;
    }

    float BufferScale => _currentQuality switch { Quality.MIDDLE => 0.8f, Quality.LOW => 0.6f, _ => 1 };

    /// <summary>The frame rate stays at 30 and the edges are smoothed four times over, whichever way the player sets it.</summary>
    public void SetEcoMode(bool isEco)
    {
        defaultFPS = 30;
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.SetMSAA(4);
    }

    /// <summary>The screen is not turned on this machine.</summary>
    public void FlipScreen()
    {
    }

    public void SetScreenPortrait()
    {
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
        (defaultWidth, defaultHeight) = (GameScreen.Width, GameScreen.Height);
        targetHeight = Math.Min(defaultHeight, MaxHeight);
        aspect = defaultWidth / (float)defaultHeight;
        fullScreen = GameScreen.IsFullScreen;
        UpdateDefaultQuality();
    }

    protected override void OnFrame()
    {
        int height = targetHeight;
        int width = (int)Math.Round(targetHeight * aspect, MidpointRounding.ToEven);
        int fps = defaultFPS;
        if (GameCameraController.HasInstance && GameCameraController.Instance.GetVRMode() != GameCameraController.VRMode.NONE)
        {
            height = defaultHeight;
            width = (int)Math.Round(height * aspect, MidpointRounding.ToEven);
            fps = maxFPS;
        }
        if (Brix.BrixManager.DownloadExecutor is { } downloads && downloads.ExecutingCount + downloads.QueuedCount > 0)
            fps = maxFPS;
        bool changed = false;
        if (width != currentWidth)
        {
            height = (int)Math.Round(width / aspect, MidpointRounding.ToEven);
            changed = true;
        }
        if (height != currentHeight)
        {
            width = (int)Math.Round(height * aspect, MidpointRounding.ToEven);
            changed = true;
        }
        bool nowFullScreen = GameScreen.IsFullScreen;
        if (!changed && fps == currentFPS && nowFullScreen == fullScreen)
            return;
        LoggerManager.logger.Log(LogType.Log, $"Set Screen Resolution: {width}x{height}   {aspect.ToString(CultureInfo.InvariantCulture)}");
        GameTime.TargetFrameRate = fps;
        (currentWidth, currentHeight, currentFPS, fullScreen) = (width, height, fps, nowFullScreen);
    }

    static bool IsWeakChip(string name) =>
        name.Contains("adreno", StringComparison.OrdinalIgnoreCase) && int.TryParse(name[^3..], out var model) && model is >= 300 and <= 309;
}
