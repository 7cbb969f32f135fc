/*
 * Turns raw touches into state that other code polls through static properties, and into callbacks
 * raised from OnFrame. A press goes through GoDown, then FollowPress once a frame, then ComeUp,
 * which raises the flick and resets the press state. Pinch and two-finger drag are tracked apart
 * from the press and from each other, so the same two fingers can raise both callbacks in one
 * frame. Handlers run inside OnFrame and see the state as far as it has been updated by then.
 */
namespace Halden;

/// <summary>
/// The one pointer and gesture tracker. Each frame it samples the first finger (or the mouse) and fingers 0 and 1, and publishes the
/// press state, movement, swipes, flicks, pinches and two-finger drags. Pointer positions are base units from the centre of the screen,
/// y up; two-finger positions are screen pixels from the bottom left.
/// </summary>
public sealed class InputManager : ComponentSingleton<InputManager>
{
    [Flags]
    public enum Direction
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
        UP = 4,
        DOWN = 8,
        HORISONTAL = LEFT | RIGHT,
        VERTICAL = UP | DOWN,
        ALL = HORISONTAL | VERTICAL,
    }

    public delegate void FlickCallbackDelegate(Direction flickDirection);

    Action<float, Vector2>? _onPinchCallback;
    Action<Direction, Vector2, Vector2>? _onSwipeCallback;
    Action<Vector2, Vector2>? _on2FingerDragCallback;

    /// <summary>
    /// Distance and variance are in base units, the time in unscaled seconds. A distance of 0 or
    /// less turns swipe recognition off, and flicks with it.
    /// </summary>
    public float flickThresholdDistance = 50;
    public float flickThresholdTime = 0.3f;
    public float flickAllowedVariance = 40;
    public bool flickEnable = true;

    Vector2 _position;
    Vector2 _downPosition;
    Vector2 _delta;
    Vector2 _totalDelta;
    bool _isDown;
    bool _isFirstDown;
    bool _isFirstUp;
    bool _isPinch;
    bool _is2FingerDrag;
    float _pressTime;
    float _pressRealTime;
    /// <summary>
    /// -1 marks that no press is running.
    /// </summary>
    float _downTime = -1;
    float _downRealTime = -1;
    float _pinchScale;
    /// <summary>
    /// 0 marks that no pinch has been measured yet; TrackPinch then takes the current distance as
    /// its base.
    /// </summary>
    float _initialPinchDistance;
    Vector2 _prevPos;
    Direction _swipeDirection = Direction.NONE;
    List<Vector2> _pinchInitialPosition = [];
    Vector2 _2FingerDragDownPosition;
    List<Vector2> _2FingerDragInitialPosition = [];
    Vector2 _pinchAxis;

    // The two fingers of this frame, gathered without allocating.
    readonly Vector2[] _fingers = new Vector2[2];

    public event FlickCallbackDelegate? FlickCallback;

    public static Vector2 position => Instance._position;
    public static Vector2 downPosition => Instance._downPosition;
    public static Vector2 delta => Instance._delta;
    public static Vector2 totalDelta => Instance._totalDelta;
    public static bool isDown => Instance._isDown;
    public static bool isFirstDown => Instance._isFirstDown;
    public static bool isFirstUp => Instance._isFirstUp;
    public static float pressTime => Instance._pressTime;
    public static float pressRealTime => Instance._pressRealTime;
    public static Direction swipeDirection => Instance._swipeDirection;
    public static float pinchScale => Instance._pinchScale;
    public static Vector2 pinchAxis => Instance._pinchAxis;
    /// <summary>
    /// A new array on each read, so callers cannot change the tracker's list, and a loop should
    /// read it once.
    /// </summary>
    public static Vector2[] pinchInitialPosition => [.. Instance._pinchInitialPosition];
    public static bool isPinch => Instance._pinchScale > 0;

    /// <summary>
    /// Setting this replaces the previous handler, as do the next two; FlickCallback is an event
    /// and holds several.
    /// </summary>
    public Action<float, Vector2>? onPinchCallback { set => _onPinchCallback = value; }

    public Action<Direction, Vector2, Vector2>? onSwipeCallback { set => _onSwipeCallback = value; }

    public Action<Vector2, Vector2>? on2FingerDragCallback { set => _on2FingerDragCallback = value; }

    public void ResetFlickCallback() => FlickCallback = null;

    /// <summary>A pixel position on the screen in base units from its centre.</summary>
    public Vector2 ConvertScreenToBase(float x, float y) =>
        ScreenManager.ConvertScreenToBase(new(x - GameScreen.Width / 2f, y - GameScreen.Height / 2f));

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    protected override void OnFirstFrame()
    {
        _pinchInitialPosition = [];
        _2FingerDragInitialPosition = [];
    }

    protected override void OnFrame()
    {
        bool wentDown = Touches.PrimaryPressed, cameUp = Touches.PrimaryReleased;
        var pointer = ConvertScreenToBase(Touches.PrimaryPosition.X, Touches.PrimaryPosition.Y);
        (_isFirstDown, _isFirstUp) = (wentDown, cameUp);
        // The press is handled before the release, so a tap that starts and ends within one frame
        // finishes with _isDown false and skips FollowPress.
        if (wentDown)
            GoDown(pointer);
        if (cameUp)
            ComeUp();
        // Assigned after ComeUp, so a flick handler that reads position gets the previous frame's
        // value.
        _position = pointer;
        if (_isDown)
            FollowPress(pointer);
        TrackPinch();
        TrackTwoFingerDrag();
    }

    void GoDown(Vector2 pointer)
    {
        _isDown = true;
        _downTime = GameTime.Elapsed;
        _downRealTime = GameTime.UnscaledElapsed;
        // _prevPos starts at the pointer, which makes the first frame's delta zero.
        _downPosition = _prevPos = pointer;
    }

    void ComeUp()
    {
        // Direction and time come from the last FollowPress, so movement in the release frame
        // itself does not count. This must run before the resets below, which clear both. With the
        // default limit, a swipe held for 0.25 seconds is a flick and one held for 0.35 is not.
        if (flickEnable && _swipeDirection != Direction.NONE && _pressRealTime <= flickThresholdTime)
            FlickCallback?.Invoke(_swipeDirection);
        _isDown = false;
        _downTime = _downRealTime = -1;
        _pressTime = _pressRealTime = 0;
        _downPosition = _totalDelta = _delta = _prevPos = Vector2.Zero;
        _swipeDirection = Direction.NONE;
        _pinchInitialPosition.Clear();
    }

    void FollowPress(Vector2 pointer)
    {
        _pressTime = GameTime.Elapsed - _downTime;
        // Unscaled time keeps flick timing the same when the game clock is slowed or stopped.
        _pressRealTime = GameTime.UnscaledElapsed - _downRealTime;
        _totalDelta = pointer - _downPosition;
        _delta = pointer - _prevPos;
        _prevPos = pointer;
        RecogniseSwipe(pointer);
    }

    void RecogniseSwipe(Vector2 pointer)
    {
        if (flickThresholdDistance > 0)
        {
            float across = MathF.Abs(_totalDelta.X), along = MathF.Abs(_totalDelta.Y), h = 0;
            // By default a movement of (60, 10) is RIGHT, while (60, 45) matches neither test.
            // Without a match the earlier direction stays, so a finger that swipes right and
            // returns to its start still counts as RIGHT until another direction matches or the
            // press ends.
            if (across >= flickThresholdDistance && along < flickAllowedVariance)
            {
                h = across;
                _swipeDirection = _totalDelta.X < 0 ? Direction.LEFT : Direction.RIGHT;
            }
            // Comparing with h matters when the variance is set above the distance and both tests
            // can pass: with a variance of 80, (60, 70) is first RIGHT, then UP, as 70 is greater
            // than 60.
            if (along >= flickThresholdDistance && across < flickAllowedVariance && along > h)
                _swipeDirection = _totalDelta.Y < 0 ? Direction.DOWN : Direction.UP;
        }
        // Called on each frame of the press while the direction is horizontal. Vertical swipes are
        // reported through swipeDirection and the flick.
        if (_swipeDirection is Direction.LEFT or Direction.RIGHT)
            _onSwipeCallback?.Invoke(_swipeDirection, _downPosition, pointer);
    }

    // Fingers 0 and 1 in the platform's order; answers whether exactly those two are down.
    bool GatherTwoFingers()
    {
        int found = 0;
        foreach (var touch in Touches.All)
        {
            if (touch.Finger is not (0 or 1))
                continue;
            // Counting goes on past the array's end without storing, so a surplus entry makes the
            // answer false instead of overflowing. Fingers with other numbers are passed over and
            // do not spoil the pair.
            if (found < 2)
                _fingers[found] = touch.Position;
            found++;
        }
        return found == 2;
    }

    void TrackPinch()
    {
        if (Touches.Count < 2 || !GatherTwoFingers())
        {
            if (_isPinch)
                EndPinch();
            return;
        }
        _isPinch = true;
        float distance = Vector2.Distance(_fingers[0], _fingers[1]);
        if (MathF.Abs(_initialPinchDistance) < 1e-6f)
            _initialPinchDistance = distance;
        // Fingers 200 pixels apart at the start and 300 now give 1.5; the first frame gives 1.
        _pinchScale = distance / _initialPinchDistance;
        if (_pinchInitialPosition.Count == 0)
            _pinchInitialPosition.AddRange(_fingers);

        // The axis leans towards the finger that has moved less: movements of 30 and 10 give 0.75,
        // three quarters of the way to the second finger. Below 5 pixels in total the midpoint is
        // used, which also avoids dividing by zero.
        float m0 = Vector2.Distance(_fingers[0], _pinchInitialPosition[0]);
        float m1 = Vector2.Distance(_fingers[1], _pinchInitialPosition[1]);
        _pinchAxis = m0 + m1 < 5
            ? (_fingers[0] + _fingers[1]) / 2
            : Vector2.Lerp(_fingers[0], _fingers[1], Math.Clamp(m0 / (m0 + m1), 0, 1));
        _onPinchCallback?.Invoke(_pinchScale, _pinchAxis);
    }

    /// <summary>
    /// The zero scale is what makes the public isPinch false. No callback reports the end, so a
    /// handler has to poll for it.
    /// </summary>
    void EndPinch()
    {
        _isPinch = false;
        _pinchScale = _initialPinchDistance = 0;
        _pinchAxis = Vector2.Zero;
        _pinchInitialPosition.Clear();
    }

    void TrackTwoFingerDrag()
    {
        if (Touches.Count <= 1 || !GatherTwoFingers())
        {
            if (_is2FingerDrag)
            {
                _is2FingerDrag = false;
                _2FingerDragInitialPosition.Clear();
                _2FingerDragDownPosition = Vector2.Zero;
            }
            return;
        }
        _is2FingerDrag = true;
        var centre = (_fingers[0] + _fingers[1]) / 2;
        // Zero stands for not yet set, so the first frame fixes the starting centre and reports a
        // movement of zero; later frames measure from that centre.
        if (_2FingerDragDownPosition == Vector2.Zero)
            _2FingerDragDownPosition = centre;
        _2FingerDragInitialPosition.Clear();
        _2FingerDragInitialPosition.AddRange(_fingers);
        _on2FingerDragCallback?.Invoke(centre, centre - _2FingerDragDownPosition);
    }
}
