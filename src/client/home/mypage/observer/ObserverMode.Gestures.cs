namespace Home;

public sealed partial class ObserverMode
{
    const float ANGLE_FOLLOW = 0.3f, SLIDE_FOLLOW = 0.2f, ZOOM_FOLLOW = 0.4f;
    const float MIN_TILT = -60, MAX_TILT = 0, NEAREST = 1, FARTHEST = 8, MAX_RISE = 0.54f;

    /// <summary>One finger turns and tilts; two slide and pinch; three or more change nothing.</summary>
    void ReadGestures(ReadOnlySpan<Touch> touches)
    {
        if (touches.Length == 2)
            ReadTwoFingers(touches[0], touches[1]);
        else if (touches.Length == 1)
            ReadOneFinger(touches[0]);
        else if (touches.Length == 0)
            IsInOperation = false;
    }

    void ReadTwoFingers(Touch t0, Touch t1)
    {
        IsInOperation = true;
        Vector2 p0 = t0.Position, p1 = t1.Position;
        if (t0.Phase == TouchPhase.Began || t1.Phase == TouchPhase.Began)
        {
            _controlPosition = (p0 + p1) / 2;
            _controlDistance = Vector2.Distance(p0, p1);
            _startPosition = _position;
        }
        if (t0.Phase == TouchPhase.Moved || t1.Phase == TouchPhase.Moved)
        {
            var middle = (p0 + p1) / 2;
            _toPosition.X = _startPosition.X + (middle.X - _controlPosition.X) * _slideRatio;
            _toPosition.Y = _startPosition.Y - (middle.Y - _controlPosition.Y) * _slideRatio;
            _toPosition.Z = _startPosition.Z - (Vector2.Distance(p0, p1) - _controlDistance) * _pinchRatio;
        }
        // The remaining finger carries on turning from where it is, without a jump.
        if (t0.Phase == TouchPhase.Ended)
            (_controlPosition, _startAngle) = (p1, _angle);
        if (t1.Phase == TouchPhase.Ended)
            (_controlPosition, _startAngle) = (p0, _angle);
    }

    void ReadOneFinger(Touch touch)
    {
        var p = touch.Position;
        if (touch.Phase == TouchPhase.Began)
            (_controlPosition, _startAngle) = (p, _angle);
        if (touch.Phase != TouchPhase.Moved || !_CheckUITouch())
            return;
        _toAngle.X = _startAngle.X + (p.Y - _controlPosition.Y) * _angleRatio;
        _toAngle.Y = _startAngle.Y - (p.X - _controlPosition.X) * _angleRatio;
        if (!IsInOperation && Vector2.Distance(p, _controlPosition) >= _MOVING_THRESHOLD)
            IsInOperation = true;
    }

    bool _CheckUITouch() => uiTouchChecker == null || uiTouchChecker.isTouched;

    /// <summary>The pose follows its targets a fraction a frame; only the pose is held within the limits, so an overshoot must be undone.</summary>
    void Smooth()
    {
        _angle += (_toAngle - _angle) * ANGLE_FOLLOW;
        _position.X += (_toPosition.X - _position.X) * SLIDE_FOLLOW;
        _position.Y += (_toPosition.Y - _position.Y) * SLIDE_FOLLOW;
        _position.Z += (_toPosition.Z - _position.Z) * ZOOM_FOLLOW;
        if (!_limitEnabled)
            return;
        _angle.X = Math.Clamp(_angle.X, MIN_TILT, MAX_TILT);
        _position.Z = Math.Clamp(_position.Z, NEAREST, FARTHEST);
        float side = (_position.Z - 2) / 20 + 0.2f;
        _position.X = Math.Clamp(_position.X, -side, side);
        _position.Y = Math.Clamp(_position.Y, -MAX_RISE, MAX_RISE);
    }

    /// <summary>The camera stands where the origin lies seen from the inner transform, turned by its inverse, raised by the slide.</summary>
    void PlaceCamera()
    {
        _baseVirtualModelController.Position = new Vector3(_position.X, 0, _position.Z);
        _baseVirtualModelController.Rotation = Euler(_angle.X, 0, 0);
        _virtualModelController.LocalRotation = Euler(0, _angle.Y, 0);
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        camera.basePosition = _virtualModelController.PointToLocal(Vector3.Zero) + new Vector3(0, _position.Y, 0);
        camera.baseRotation = Quaternion.Inverse(_virtualModelController.Rotation);
    }

    static Quaternion Euler(float x, float y, float z) => Rotations.FromEuler(x, y, z);
}

/// <summary>Shows the observer's interface while a finger is down and lets it fade out after the last one lifts.</summary>
public sealed class ObserverButtonController(ObserverMode mode)
{
    public void Update(ReadOnlySpan<Touch> touches)
    {
        if (touches.Length == 2)
        {
            if (touches[0].Phase == TouchPhase.Began || touches[1].Phase == TouchPhase.Began)
                mode.ShowOffModeButton();
            else if (touches[0].IsLifted && touches[1].IsLifted)
                mode.HideOffModeButton();
        }
        else if (touches.Length == 1)
        {
            if (touches[0].Phase == TouchPhase.Began)
                mode.ShowOffModeButton();
            else if (touches[0].IsLifted)
                mode.HideOffModeButton();
        }
    }
}
