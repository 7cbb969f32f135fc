/// <summary>
/// Where the device's orientation comes from: the viewer's head tracker, or on black-listed devices and those without one, the
/// plain gyroscope. The orientation is smoothed by <see cref="UpdateFactor"/> and read at most once a frame.
/// </summary>
public sealed class GyroManager
{
    /// <summary>
    /// UNKNOWN is 0, the value the static field starts with, so a device not yet judged needs no
    /// separate flag.
    /// </summary>
    public enum BlackListState { UNKNOWN = 0, HIT = 1, SAFE = 2 }

    public static readonly Quaternion STD_GYRO_QUATERNION = Rotations.FromEuler(90, 0, 0);
    public static readonly Quaternion CB_GYRO_QUATERNION = Rotations.FromEuler(0, 0, 90);

    /// <summary>Models whose head tracking is unreliable; they use the plain gyroscope.</summary>
    public static readonly string[] CARDBOARD_BLACK_LIST =
    [
        "206sh", "302sh", "303sh", "305sh", "402sh", "shl22", "shl23", "shl24", "sh-01f", "sh-02f", "sh-03g", "sh-06e", "sh-07e", "sh-08e",
        "sh-90b", "sh02f", "sh90b", "sh-05f",
    ];

    /// <summary>
    /// Shared by all managers and worked out once, on the first read of IsBlackListDevice.
    /// </summary>
    static BlackListState _blackListState;

    Gyroscope? _stdGyro;
    CardboardAndroidHeadTracker? _cardboardGyro;
    bool _enableCardboardGyro;
    float _updateFactor = 1;
    /// <summary>
    /// No frame is expected to have this number, so the first read of Orientation takes a fresh
    /// reading even in frame 0.
    /// </summary>
    int _lastAccessFrame = int.MinValue;
    Quaternion _orientation = Quaternion.Identity;

    public static bool IsBlackListDevice
    {
        get
        {
            if (_blackListState == BlackListState.UNKNOWN)
                _blackListState = BlackListStateOf(DeviceFacts.Model, DeviceFacts.HasGyroscope);
            return _blackListState == BlackListState.HIT;
        }
    }

    /// <summary>
    /// The model only has to contain a listed name, in any letter case: "SH-01F Test" is lowered to
    /// "sh-01f test", contains "sh-01f" and gives HIT. An empty model or a missing gyroscope gives
    /// HIT before the list is searched.
    /// </summary>
    public static BlackListState BlackListStateOf(string model, bool hasGyroscope)
    {
        if (string.IsNullOrEmpty(model) || !hasGyroscope)
            return BlackListState.HIT;
        var lower = model.ToLowerInvariant();
        return CARDBOARD_BLACK_LIST.Any(lower.Contains) ? BlackListState.HIT : BlackListState.SAFE;
    }

    public static bool _SupportGyro => DeviceFacts.HasGyroscope;

    public bool EnableGyro
    {
        get => _EnableStdGyro || (_enableCardboardGyro && _cardboardGyro != null);
        set
        {
            if (!_SupportGyro)
                return;
            if (IsBlackListDevice)
                _EnableStdGyro = value;
            else
                _EnableCardboardGyro = value;
            // A factor of 1 takes the device's present orientation whole, so the view does not
            // swing in from the one held before switching on.
            if (EnableGyro)
                UpdateOrientation(1);
        }
    }

    /// <summary>Switching it on fetches the engine's gyroscope on first use; switching it off leaves alone one never fetched.</summary>
    public bool _EnableStdGyro
    {
        get => _stdGyro is { IsEnabled: true };
        set
        {
            if (value)
                (_stdGyro ??= Gyroscope.Device).IsEnabled = true;
            else if (_stdGyro != null)
                _stdGyro.IsEnabled = false;
        }
    }

    public bool _EnableCardboardGyro
    {
        get => _enableCardboardGyro;
        set
        {
            _enableCardboardGyro = value;
            if (value)
            {
                // The tracker is made once and kept while switched off. Initialize has to come
                // before ResumeGyro, which does nothing until the tracker is initialized.
                if (_cardboardGyro == null)
                {
                    _cardboardGyro = new CardboardAndroidHeadTracker();
                    _cardboardGyro.Initialize();
                }
                _cardboardGyro.ResumeGyro();
            }
            else
            {
                _cardboardGyro?.PauseGyro();
            }
        }
    }

    public float UpdateFactor
    {
        get => _updateFactor;
        set => _updateFactor = Maths.Clamp01(value);
    }

    public Quaternion Orientation
    {
        get
        {
            // Each update moves _orientation another step towards the target, so without this
            // check a second reader in the same frame would quicken the smoothing and get a
            // different value.
            if (GameTime.FrameCount != _lastAccessFrame)
            {
                _lastAccessFrame = GameTime.FrameCount;
                UpdateOrientation(_updateFactor);
            }
            return _orientation;
        }
    }

    /// <summary>
    /// Leaves _enableCardboardGyro set, which is how OnResumeApplication knows to start the tracker
    /// again. The plain gyroscope is not touched by either.
    /// </summary>
    public void OnPauseApplication()
    {
        if (_SupportGyro && _enableCardboardGyro)
            _cardboardGyro?.PauseGyro();
    }

    public void OnResumeApplication()
    {
        if (_SupportGyro && _enableCardboardGyro)
            _cardboardGyro?.ResumeGyro();
    }

    void UpdateOrientation(float factor)
    {
        Quaternion target;
        if (_enableCardboardGyro && _cardboardGyro != null)
        {
            _cardboardGyro.Update();
            target = _cardboardGyro.headPose.orientation * CB_GYRO_QUATERNION;
        }
        else if (_stdGyro is { IsEnabled: true })
        {
            var a = _stdGyro.Attitude;
            // Swaps y with z and negates all three: (0.1, 0.2, 0.3, w) becomes (-0.1, -0.3, -0.2,
            // w). The fixed rotation must stay on the right, as quaternion products depend on
            // order.
            target = new Quaternion(-a.X, -a.Z, -a.Y, a.W) * STD_GYRO_QUATERNION;
        }
        else
        {
            // With neither source on, the last orientation stays.
            return;
        }
        // At factor 0.5 each update covers about half the remaining turn, leaving roughly an
        // eighth after three; 0 keeps the old value. Normalising stops rounding errors from
        // building up, since each result feeds the next blend.
        _orientation = Quaternion.Normalize(Quaternion.Lerp(_orientation, target, Maths.Clamp01(factor)));
    }
}
