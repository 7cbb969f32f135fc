/*
 * Drives one gaze-triggered icon from its per-frame hook, OnAfterFrame. The caller sets isFocused
 * and onAction and has to advance focusTime itself, since the code here only reads it, caps it and
 * puts it back to zero. Each enabling restarts Activate, and until that routine sets _active the
 * icon ignores the gaze. From then on WhileFocused and WhileUnfocused share a few flags, so that
 * alpha and scale change once per switch of gaze and not on every frame.
 */
using GameEnum;
using Halden;

namespace Home.Mypage;

/// <summary>
/// A gaze icon of the stereo room, lying on the floor canvas (its x and y are the world's x and z). Looked at, its ring fills;
/// after two seconds of unbroken gaze its action runs, once a gaze.
/// </summary>
public sealed class MypageVRIcon : ComponentExtend
{
    public enum IconType { MOVE = 0, CHANGE = 1, BACK = 2 }

    public enum ArrangementType { NONE = 0, GROUND = 1, CAMERA_FRONT = 2 }

    public const float ACTIVE_TIME = 0.0f;
    /// <summary>
    /// Seconds of gaze before the action, and also the divisor for the ring's fill, so it must stay
    /// above zero.
    /// </summary>
    public const float MOVE_START_TIME = 2.0f;
    public const float FIRST_ALPHA = 0.2f;
    public const float INACTIVE_ALPHA = 0.6f;
    public const float ACTIVE_SIZE = 0.003f;
    public const float INACTIVE_SIZE = 0.001f;
    public const float CAMERA_FRONT_SIZE = 0.001f;
    public const float CAMERA_FRONT_DISTANCE = 0.5f;
    public const float GROUND_DISTANCE = 0.1f;
    const float FOCUSED_ALPHA = 1, SCALE_TIME = 0.5f, STEEP_LOOK = 60;

    public ArrangementType _arrangementType;
    [Filled] public Widget _rectTransform = null!;
    [Filled] public Sprite _circleSprite = null!;
    [Filled] public List<Sprite> _sprites = [];
    public IconType type;
    /// <summary>
    /// _setActiveAlpha and _setInactiveParam tell which look was applied last; setting one clears
    /// the other, which keeps the scale tween from restarting each frame.
    /// </summary>
    bool _setActiveAlpha, _setInactiveParam, _finishedAction, _active, _cameraFrontNear;
    Tween? _scaleTween;

    public MypagePlaceType placeType { get; set; }

    public bool isFocused { get; set; }

    public float focusTime { get; set; }

    public int index { get; set; }

    public Action<MypageVRIcon>? onAction { get; set; }

    public bool isActive => _active;

    public Vector3 GetPosition() => _rectTransform.Placement.Position;

    protected override void OnFirstFrame()
    {
        focusTime = 0;
        _circleSprite.FillAmount = 0;
    }

    protected override void OnEnabled()
    {
        // An icon that is not on the ground starts at scale zero and stays unseen until the first
        // gaze makes ScaleTo grow it.
        if (_rectTransform != null)
            _rectTransform.Placement.LocalScale = new Vector3(_arrangementType == ArrangementType.GROUND ? INACTIVE_SIZE : 0);
        StartRoutine(Activate());
    }

    IEnumerator Activate()
    {
        _active = false;
        SetAlpha(FIRST_ALPHA);
        yield return Wait.Seconds(ACTIVE_TIME);
        if (ACTIVE_TIME <= 0)
            yield return null;
        SetInactiveAlpha();
        _active = true;
    }

    protected override void OnAfterFrame()
    {
        if (_arrangementType == ArrangementType.CAMERA_FRONT)
            _MoveCameraFront();
        if (!_active)
        {
            // Gaze time gathered before activation is thrown away, so the full two seconds must
            // follow it.
            focusTime = 0;
            return;
        }
        if (isFocused)
            WhileFocused();
        else
            WhileUnfocused();
    }

    void WhileFocused()
    {
        // After 0.5 seconds of gaze the ring stands at 0.5 / 2 = 0.25.
        _circleSprite.FillAmount = focusTime / MOVE_START_TIME;
        if (!_setActiveAlpha)
        {
            SetAlpha(FOCUSED_ALPHA);
            (_setActiveAlpha, _setInactiveParam) = (true, false);
            ScaleTo(type == IconType.MOVE ? ACTIVE_SIZE : INACTIVE_SIZE);
        }
        if (focusTime < MOVE_START_TIME)
            return;
        // The cap keeps the ring full while the gaze goes on after the action.
        focusTime = MOVE_START_TIME;
        // Without a handler _finishedAction stays false, so one assigned during the same gaze
        // still runs on the next frame.
        if (_finishedAction || onAction == null)
            return;
        onAction(this);
        _finishedAction = true;
    }

    void WhileUnfocused()
    {
        // Looking away arms the action again for the next gaze.
        _finishedAction = false;
        if (focusTime > 0)
        {
            focusTime = 0;
            _circleSprite.FillAmount = 0;
        }
        // While the view points steeply down, a camera-front icon keeps its focused look and size
        // even when the gaze leaves it; the change back waits until the view lifts.
        if ((_arrangementType == ArrangementType.CAMERA_FRONT && _cameraFrontNear) || _setInactiveParam)
            return;
        SetInactiveAlpha();
        // A BACK icon dims but keeps the size it grew to, whereas CHANGE shrinks out of sight and
        // MOVE returns to its small size.
        if (type == IconType.BACK)
            return;
        ScaleTo(type == IconType.CHANGE ? 0 : INACTIVE_SIZE);
    }

    void SetInactiveAlpha()
    {
        SetAlpha(INACTIVE_ALPHA);
        (_setInactiveParam, _setActiveAlpha) = (true, false);
    }

    void SetAlpha(float alpha)
    {
        foreach (var sprite in _sprites)
            sprite.Alpha = alpha;
    }

    void ScaleTo(float size)
    {
        if (_rectTransform == null)
            return;
        // The running tween must go first, or two tweens would pull the same scale towards
        // different sizes.
        _scaleTween?.Kill();
        _scaleTween = _rectTransform.Placement.TweenScale(new Vector3(size), SCALE_TIME).For(this);
    }

    /// <summary>Follows the view on the floor, unless the view points down steeply (or 60 degrees or more on the 0..360 scale).</summary>
    void _MoveCameraFront()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        var view = camera.GetActiveCameraTransform();
        if (view.LocalEuler.X >= STEEP_LOOK)
        {
            // The icon stops following here, so the player can look down at it without pushing it
            // ahead of the gaze.
            _cameraFrontNear = true;
            return;
        }
        _cameraFrontNear = false;
        var b = camera.basePosition;
        var flat = Flat(view.Forward) * CAMERA_FRONT_DISTANCE;
        // World z becomes canvas y: a base position of (1, 1.5, 2) and a view along +z give (1, 2
        // + 0.5, 0).
        Placement.LocalPosition = new Vector3(b.X + flat.X, b.Z + flat.Y, 0);
    }

    /// <summary>Lies on the floor a little ahead of <paramref name="cameraPosition"/> (a canvas point) in the view's direction.</summary>
    public void SetGroundPosition(Vector3 cameraPosition)
    {
        var forward = GameCameraController.HasInstance ? GameCameraController.Instance.GetActiveCameraTransform().Forward : Vector3.UnitZ;
        var flat = Flat(forward) * GROUND_DISTANCE;
        Placement.LocalPosition = cameraPosition + new Vector3(flat.X, flat.Y, 0);
    }

    static Vector2 Flat(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        // A view straight up or down has no horizontal part to normalise; the zero result puts the
        // icon right at the camera's point.
        return flat.LengthSquared() > 0 ? Vector2.Normalize(flat) : Vector2.Zero;
    }

    public void SetActive(bool active) => Owner.Active = active;
}
