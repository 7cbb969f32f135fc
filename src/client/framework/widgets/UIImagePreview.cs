/*
 * Puts a temporary scale object between the image and its parent, so that zoom is written to the
 * one and pan to the other. With MultiTouch on, each frame either lets FollowTouches turn the
 * touches into _move and _scale or, with none down, lets Coast settle both. Apply then clamps the
 * pan and writes the two placements. _move enters Apply in screen units and leaves it divided by
 * _scale.
 */
namespace Halden;

/// <summary>
/// Lets the player look over a large image: a drag pans it, a pinch zooms it, and after release the zoom springs back between its
/// limits and the pan glides to a stop, always keeping the screen covered. Presses, taps and moves are reported through actions.
/// </summary>
public sealed class UIImagePreview : ComponentExtend
{
    public const float TAP_VALID_TIME = 0.15f;
    public const int TAP_RADIUS = 22;

    /// <summary>
    /// Per frame without touches, this is the share of the zoom's excess that is removed and the
    /// share of the pan's speed that is kept.
    /// </summary>
    public float SPRING_POWER = 0.7f;
    public float MAX_SCALE = 4;
    public float MIN_SCALE = 1;
    /// <summary>
    /// Has to be set before the component is enabled, because OnEnabled builds the scale object
    /// only then.
    /// </summary>
    public Placement? imageTrans;
    public Placement? imageScaleTrans;
    public Vector2 imageSize = new(1280, 768);
    Vector2 _startPosition;
    Vector2 _move;
    float _scale = 1;
    public bool IsOnStartMoveImageValid = true;
    float _touchDownBeginTime;
    public Action? OnPressDown;
    public Action? OnStartMoveImage;
    public Action? OnTapImage;
    public Action? OnFinishMoveImage;

    public bool IsTapPress { get; private set; }

    protected override void OnEnabled()
    {
        if (imageTrans == null)
            return;
        var scale = new SceneObject("Scale") { Layer = imageTrans.Owner.Layer };
        imageScaleTrans = scale.Placement;
        // The parent is read before the image moves; afterwards the image's parent is the scale
        // object itself.
        if (imageTrans.Parent is { } parent)
            AddChildWithLocalTransform(scale, parent.Owner);
        imageTrans.SetParent(imageScaleTrans);
        (_move, _scale, IsTapPress, _startPosition) = (Vector2.Zero, 1, true, Vector2.Zero);
    }

    protected override void OnDisabled()
    {
        if (imageTrans == null || imageScaleTrans == null)
            return;
        if (imageTrans.Parent != null && imageScaleTrans.Parent is { } parent
            && imageTrans.Owner.IsActiveInScene && imageScaleTrans.Owner.IsActiveInScene)
        {
            imageTrans.SetParent(parent);
        }
        Life.Destroy(imageScaleTrans.Owner);
    }

    protected override void OnFirstFrame()
    {
        if (imageTrans == null)
            Life.Destroy(this);
    }

    protected override void OnFrame()
    {
        if (imageTrans == null || imageScaleTrans == null)
            return;
        if (Touches.MultiTouch)
        {
            if (Touches.Count > 0)
                FollowTouches();
            else
                Coast();
        }
        Apply(imageTrans, imageScaleTrans);
    }

    void FollowTouches()
    {
        var touches = Touches.All;
        var first = touches[0];
        if (first.Phase == TouchPhase.Began)
        {
            IsTapPress = true;
            _startPosition = first.Position;
            _touchDownBeginTime = GameTime.Elapsed;
            EngineLog.Info($"Begun{_startPosition} pos:{imageTrans!.LocalPosition}");
            OnPressDown?.Invoke();
        }
        else if (IsTapPress && Vector2.Distance(first.Position, _startPosition) > TAP_RADIUS)
        {
            IsTapPress = false;
        }
        // A press longer than 0.15 seconds counts as a move even if the finger rests. The flag
        // keeps it to one report until Coast sets it again.
        if (GameTime.Elapsed - _touchDownBeginTime > TAP_VALID_TIME && IsOnStartMoveImageValid)
        {
            OnStartMoveImage?.Invoke();
            IsOnStartMoveImageValid = false;
        }

        var sum = Vector2.Zero;
        foreach (var touch in touches)
            sum += ScreenManager.ConvertScreenToBase(touch.Delta);
        // The mean of the deltas lets two fingers moving apart by 10 each cancel out, so they zoom
        // without panning.
        _move = sum / touches.Length;
        if (touches.Length >= 2)
        {
            var (p0, p1) = (touches[0].Position, touches[1].Position);
            var (q0, q1) = (p0 - touches[0].Delta, p1 - touches[1].Delta);
            float before = Vector2.Distance(q0, q1);
            // A finger distance growing from 100 to 150 takes a scale of 2 to 3. The lower limit
            // holds at once, while the upper one may be passed until Coast pulls the scale back.
            if (before > 0)
                _scale = Math.Max(MIN_SCALE, _scale * Vector2.Distance(p0, p1) / before);
        }
    }

    void Coast()
    {
        // The begin time is set to zero below, so one release reports at most one tap.
        if (IsTapPress && _touchDownBeginTime > 0 && GameTime.Elapsed - _touchDownBeginTime <= TAP_VALID_TIME)
            OnTapImage?.Invoke();
        if (!IsOnStartMoveImageValid)
            OnFinishMoveImage?.Invoke();
        // With a limit of 4 and a power of 0.7, a scale of 5 goes to 4.3 and then 4.09.
        if (_scale > MAX_SCALE)
            _scale -= (_scale - MAX_SCALE) * SPRING_POWER;
        else if (_scale < MIN_SCALE)
            _scale += (MIN_SCALE - _scale) * SPRING_POWER;
        // Multiplying by _scale offsets the division in Apply, so at a steady zoom a pan of 10
        // becomes 7, then 4.9, and stops once it is 1 or less.
        _move = _move.Length() > 1 ? _move * SPRING_POWER * _scale : Vector2.Zero;
        _touchDownBeginTime = 0;
        IsOnStartMoveImageValid = true;
    }

    // Keeps the shown image over the whole screen: a gap at the left or right is closed, and so is one at the bottom or top.
    void Apply(Placement image, Placement scale)
    {
        _move /= _scale;
        var half = imageSize * _scale * 0.5f;
        var screen = ScreenManager.ScreenHalfSize;
        var p = image.LocalPosition + new Vector3(_move, 0);
        if (p.X * _scale - half.X > -screen.X)
            p.X = (half.X - screen.X) / _scale;
        else if (p.X * _scale + half.X < screen.X)
            p.X = (screen.X - half.X) / _scale;
        if (p.Y * _scale - half.Y > -screen.Y)
            p.Y = (half.Y - screen.Y) / _scale;
        else if (p.Y * _scale + half.Y < screen.Y)
            p.Y = Math.Min((screen.Y - half.Y) / _scale, (half.Y - screen.Y) / _scale);
        image.LocalPosition = p;
        scale.LocalScale = new Vector3(_scale, _scale, 1);
    }
}
