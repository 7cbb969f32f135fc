using Halden;

/// <summary>
/// The two eye cameras of the VR views: one eye that turns with the device, or both side by side in the two halves of the portrait
/// screen for a head-mounted viewer, each with a projection corrected for the screen's physical size. With the gyroscope off, drags
/// turn the view, with inertia.
/// </summary>
public sealed class VRCameraController : Component
{
    public enum RotationAxes { MouseXAndY = 0, MouseX = 1, MouseY = 2 }

    public bool emulateMouseInEditor = true;
    public RotationAxes axes = RotationAxes.MouseXAndY;
    public Camera? cameraleft;
    public Camera? cameraright;
    public SoundListener? audioListener;
    public float zoom = 0.1f;
    public float deviceCorrention;
    public float aspectRatio;
    public float znear = 0.1f;
    public float zfar = 10000;
    public float wideAngleParam = 1;
    public readonly HashSet<string> limitDeviceT = ["nexus7", "nexus10", "nexus9"];
    public readonly HashSet<string> limitDeviceS = ["wx05sh", "305sh", "403sh", "sh-04g"];
    public bool isLimitSize;
    public float maxWidth = 2.8125f;
    public float viewPortRectValue = 1;
    public Rect defaultCameraRect;
    public float defaultFOV;
    public bool enableVR = true;
    public float singleEyeFOV = 55;
    public float multiEyeFOV = 85;
    public bool isGyroRotate = true;
    public float rotationSpeedX = 0.05f;
    public float rotationSpeedY = 0.05f;
    public float anxCof = 0.9f;
    public float jestureXPlay = 0.01f;
    public float jestureYPlay = 0.01f;
    public float deviceCorrectionParam = -1;
    public Quaternion rotation = Quaternion.Identity;
    public Quaternion initialRotation = Quaternion.Identity;
    public float androidGyroUpdateFactor = 0.5f;
    GyroManager? _gyroManager;
    float anxX;
    float anxY;
    float stopPosSec;

    GyroManager Gyro => _gyroManager ??= new GyroManager();

    public float maxHeight => isLimitSize ? 6.25f : 10;

    /// <summary>The shorter side of the screen when the game started, in pixels.</summary>
    public static float width => Math.Min(OriginSize.X, OriginSize.Y);

    /// <summary>The longer side of the screen when the game started, in pixels.</summary>
    public static float height => Math.Max(OriginSize.X, OriginSize.Y);

    static Vector2 OriginSize => ZunaQualityManager.Instance is { originWidth: > 0 } quality
        ? new Vector2(quality.originWidth, quality.originHeight)
        : GameScreen.Size;

    /// <summary>Whether the device takes the smaller limit of physical size for the eye viewports.</summary>
    public bool IsLimitSize => IsLimitSizeFor(DeviceFacts.Model, height, GameScreen.Dpi);

    public bool IsLimitSizeFor(string model, float heightPixels, float dpi)
    {
        var name = model.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        if (limitDeviceT.Any(name.Contains))
            return true;
        if (limitDeviceS.Any(name.Contains))
            return false;
        return heightPixels - 4 * dpi > 10;
    }

    protected override void OnCreated()
    {
        isLimitSize = IsLimitSize;
        InitializeVRCamera();
    }

    protected override void OnEnabled()
    {
        GameScreen.StaysAwake = true;
        // Drags are read through the framework's input, which must be watching before the first one starts.
        _ = InputManager.Instance;
    }

    protected override void OnDisabled() => GameScreen.StaysAwake = false;

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Gyro.OnPauseApplication();
        else
            Gyro.OnResumeApplication();
    }

    public void InitializeVRCamera()
    {
        if (cameraleft == null || cameraright == null)
            return;
        cameraright.FieldOfView = multiEyeFOV;
        cameraright.Viewport = new Rect(0, 0.5f, 1, 0.5f);
        cameraleft.FieldOfView = multiEyeFOV;
        cameraleft.Viewport = new Rect(0, 0, 1, 0.5f);

        float inchesHigh = height / GameScreen.Dpi, inchesWide = width / GameScreen.Dpi;
        if (inchesHigh > maxHeight || inchesWide > maxWidth)
            viewPortRectValue = Math.Min(maxHeight / inchesHigh, maxWidth / inchesWide);

        var v = viewPortRectValue;
        var right = cameraright.Viewport;
        cameraright.Viewport = new Rect(right.X, right.Y, right.Width * v, right.Height * v);
        var left = cameraleft.Viewport;
        cameraleft.Viewport = GetCameraRect(left.X, left.Y, left.Width, left.Height, true);
        defaultCameraRect = cameraright.Viewport;
        defaultFOV = cameraright.FieldOfView;
    }

    /// <summary>A viewport shrunk by the size factor; the left one moves up so that both still meet in the middle of the screen.</summary>
    public Rect GetCameraRect(float x, float y, float w, float h, bool ifLeft)
    {
        var v = viewPortRectValue;
        float shift = v != 1 && ifLeft && cameraright != null ? cameraright.Viewport.Y - v * h : 0;
        return new Rect(x, y + shift, v * w, v * h);
    }

    public void SetActive(bool active, bool isVR)
    {
        Owner.Active = active;
        if (audioListener != null)
            audioListener.Owner.Active = active;
        Gyro.EnableGyro = active;
        if (active)
        {
            Gyro.UpdateFactor = isVR ? 1 : androidGyroUpdateFactor;
            SetVRMode(isVR);
        }
        else
        {
            rotation = Quaternion.Identity;
        }
    }

    public void SetRenderTexture(RenderTarget? target)
    {
        if (cameraleft != null)
            cameraleft.Target = target;
        if (cameraright != null)
            cameraright.Target = target;
    }

    public void SetBackgroundColor(Color color)
    {
        if (cameraleft != null)
            cameraleft.Background = color;
        if (cameraright != null)
            cameraright.Background = color;
    }

    public void ChangeGyroControl(bool isGyro) => isGyroRotate = isGyro;

    /// <summary>Makes the present heading straight ahead.</summary>
    public void ResetInitialRotation()
    {
        if (!isGyroRotate)
            return;
        var yaw = GetGyroRotation().ToEuler().Y;
        initialRotation = Rotations.AroundAxis(Vector3.UnitY, -yaw);
    }

    public Quaternion GetGyroRotation() => isGyroRotate ? Gyro.Orientation : Quaternion.Identity;

    public void SetVRMode(bool isVR)
    {
        aspectRatio = height / width;
        if (cameraleft == null || cameraright == null)
            return;
        if (isVR)
        {
            cameraleft.Owner.Active = true;
            deviceCorrention = CalcurateDeviceCorrection();
            cameraright.Viewport = defaultCameraRect;
            cameraright.FieldOfView = defaultFOV;
            if (audioListener != null)
                audioListener.Placement.LocalEuler = new Vector3(0, 0, -90);
        }
        else
        {
            cameraleft.Owner.Active = false;
            cameraright.Viewport = Rect.Unit;
            cameraright.FieldOfView = singleEyeFOV;
            if (audioListener != null)
                audioListener.Placement.LocalEuler = Vector3.Zero;
        }
        SetCorrection(isVR);
    }

    public void SetCorrection() => SetCorrection(enableVR);

    public void SetCorrection(bool isVR)
    {
        enableVR = isVR;
        if (cameraleft != null)
            cameraleft.FixedProjection = null;
        if (cameraright != null)
            cameraright.FixedProjection = null;
        if (isVR)
            SetCorrection(deviceCorrention);
    }

    /// <summary>Gives each eye an off-centre frustum, shifted vertically by the correction.</summary>
    public void SetCorrection(float correction)
    {
        if (cameraleft == null || cameraright == null)
            return;
        float a = aspectRatio * 2 * (width / height) * (width / height);
        float m = Math.Min(correction, 0), z = zoom, d = znear / (wideAngleParam * 0.1f);
        float left = a * (-z - m) * d, right = a * (z - m) * d;
        cameraleft.FixedProjection = PerspectiveOffCenter(left, right, (correction - z) * d, (correction + z) * d, znear, zfar);
        cameraright.FixedProjection = PerspectiveOffCenter(left, right, (-z - correction) * d, (z - correction) * d, znear, zfar);
    }

    public static Matrix4x4 PerspectiveOffCenter(float left, float right, float bottom, float top, float near, float far) =>
        Projections.Perspective(left, right, bottom, top, near, far);

    public float CalcurateDeviceCorrection()
    {
        float pixels = height, dpi = GameScreen.Dpi;
        float both = 2 * viewPortRectValue * pixels / dpi;
        float k = both < maxHeight ? maxHeight / both : 0;
        return (k + deviceCorrectionParam * pixels / dpi) / (2 * pixels);
    }

    protected override void OnAfterFrame() => ExecuteCameraRotate();

    public void ExecuteCameraRotate()
    {
        if (cameraright != null)
            Gyroscope.Device.DegreesAcrossWidth = DegreesAcrossWidth(cameraright);
        if (isGyroRotate)
            GyroRotate();
        else
            JestureRotateSmooth();
        Placement.LocalRotation = rotation;
    }

    /// <summary>
    /// What an eye shows from its left edge to its right, stretched to the game's width when its viewport is narrower: on the desktop
    /// a drag stands in for turning the device, and turning by this much across the width keeps the scene under the pointer.
    /// </summary>
    public static float DegreesAcrossWidth(Camera eye)
    {
        var lens = eye.Projection;
        if (eye.IsOrthographic || lens.M11 == 0)
            return 90;
        // Seen from the eye, a point at x over its distance z lands at x / z x M11 + M31 across the viewport, -1 at the left.
        float left = MathF.Atan((-1 - lens.M31) / lens.M11), right = MathF.Atan((1 - lens.M31) / lens.M11);
        return float.RadiansToDegrees(right - left) / Math.Max(eye.Viewport.Width, 0.01f);
    }

    public void GyroRotate() => rotation = initialRotation * GetGyroRotation();

    /// <summary>Turns by the finger's drag, and keeps turning after it lifts, slowing by <see cref="anxCof"/> a frame.</summary>
    public void JestureRotateSmooth()
    {
        if (InputManager.isDown)
        {
            var delta = InputManager.delta;
            if (Math.Abs(delta.X) < jestureXPlay && Math.Abs(delta.Y) < jestureYPlay)
            {
                if (stopPosSec > 0.1f)
                    (anxX, anxY) = (0, 0);
                else
                    stopPosSec += GameTime.Delta;
                return;
            }
            (anxX, anxY) = (delta.X * rotationSpeedX, delta.Y * rotationSpeedY);
        }
        if (Math.Abs(anxX * anxCof) < 0.1f && Math.Abs(anxY * anxCof) < 0.1f)
        {
            (anxX, anxY) = (0, 0);
            return;
        }
        var euler = Placement.LocalEuler;
        float pitch = euler.X, next = pitch + anxCof * anxY;
        if ((pitch < 90 && next > 90) || (pitch > 270 && next < 270))
            next = pitch;
        float yaw = euler.Y - anxX * anxCof;
        rotation = axes switch
        {
            RotationAxes.MouseX => Rotations.FromEuler(0, yaw, 0),
            RotationAxes.MouseY => Rotations.FromEuler(next, 0, 0),
            _ => Rotations.FromEuler(next, yaw, 0),
        };
        anxX *= anxCof;
        anxY *= anxCof;
        stopPosSec = 0;
    }
}
