using Halden;

/// <summary>Whether the player presses on the interface, as it was at the end of the last frame's updates, the same for every reader.</summary>
public sealed class MypageTouchScreenManager : ComponentExtend, IPressable
{
    bool _isTouched;

    public bool isTouched { get; private set; }

    protected override void OnFirstFrame() => _isTouched = isTouched = false;

    public void OnPress(bool isDown) => _isTouched = isDown;

    protected override void OnAfterFrame() => isTouched = _isTouched;
}

/// <summary>A touch area over the whole interface that tells whether the player presses on it.</summary>
public sealed class UITouchChecker : ComponentExtend, IPressable
{
    Widget? _widget;
    HitBox? _collider;
    bool _isTouched;

    public bool isTouched { get; private set; }

    /// <summary>Makes one on an object of its own under a parent.</summary>
    public static UITouchChecker Create(SceneObject parent) =>
        new SceneObject(nameof(UITouchChecker), parent.Placement) { Layer = parent.Layer }.Add<UITouchChecker>();

    // The interface stays 640 x 1138 when the window is resized, so one sizing at the start holds.
    protected override void OnFirstFrame()
    {
        _isTouched = isTouched = false;
        var size = ScreenManager.WindowSize;
        _widget = Owner.GetOrAdd<Widget>();
        _widget.SetSize((int)size.X, (int)size.Y);
        _widget.Depth = 0;
        _collider = Owner.GetOrAdd<HitBox>();
        _collider.Size = new Vector3((int)size.X, size.Y, 1);
    }

    public void OnPress(bool isDown) => _isTouched = isDown;

    protected override void OnAfterFrame() => isTouched = _isTouched;
}

/// <summary>Gives the widget on its object the screen's size once, and goes.</summary>
public sealed class FixScreenSize : ComponentExtend
{
    protected override void OnCreated()
    {
        if (Owner.Get<Widget>() is { } widget)
        {
            var size = ScreenManager.ScreenSize;
            widget.SetSize((int)size.X, (int)size.Y);
        }
        Life.Destroy(this);
    }
}

/// <summary>The margin behind the displays; hidden from the start.</summary>
public sealed class BackGroundMargin : ComponentExtendSingleton<BackGroundMargin>
{
    [Filled] public Widget _displayRoot = null!;

    protected override void OnFirstFrame() => Owner.Active = false;

    public void SetView()
    {
        var size = ScreenManager.ScreenSize;
        _displayRoot.SetSize((int)size.X, (int)size.Y);
    }

    // The battle and the tutorial call these; the desktop's interface camera keeps its own clear colour.
    public void SetupCameraBackgroundColor(Color color)
    {
    }

    public void RestoreCameraBackgroundColor()
    {
    }

    /// <summary>How an interface camera clears, captured to be put back later.</summary>
    public sealed class CameraBackgroundStatus
    {
        public Camera? cachedCamera;
        public CameraClear clearFlags;
        public Color color;

        public CameraBackgroundStatus(Camera? camera)
        {
            cachedCamera = camera;
            if (camera != null)
                (clearFlags, color) = (camera.Clear, camera.Background);
        }

        public bool IsAliveCamera() => cachedCamera != null;

        public void Restore()
        {
            if (cachedCamera != null)
                (cachedCamera.Clear, cachedCamera.Background) = (clearFlags, color);
        }

        /// <summary>Has the camera clear to a solid colour.</summary>
        public void SetCameraBackgroundColor(Color background)
        {
            if (cachedCamera == null)
                return;
            cachedCamera.Clear = CameraClear.ColorAndDepth;
            cachedCamera.Background = background;
        }
    }
}

/// <summary>Keeps one rectangle's alpha equal to another's, every frame.</summary>
public sealed class ZEVAlphaSyncer : ComponentExtend
{
    public InterfaceRect? sourceAlpha;
    public InterfaceRect? destinationAlpha;

    protected override void OnFrame()
    {
        if (sourceAlpha != null && destinationAlpha != null)
            destinationAlpha.Alpha = sourceAlpha.Alpha;
    }
}

/// <summary>Has the widget on its object drawn again every frame.</summary>
public sealed class ZEVWidgetUpdater : ComponentExtend
{
    Widget? _widget;

    protected override void OnCreated() => _widget = Owner.Get<Widget>();

    protected override void OnFrame() => _widget?.Repaint();
}
