/*
 * Shows a hint by two separate motions: on each frame with a camera controller the component
 * places itself along the camera's forward direction, while the arrow bounces in its own local
 * space. The arrow's resting place is read once on creation, and each enabling starts again from
 * it. When the bounce ends the owner is switched off, so enabling it again replays the hint.
 */
using Halden;

namespace Home.Mypage;

/// <summary>
/// A guide arrow that a stereo-room interface may carry: it floats ahead of the view, bounces three times and then goes away.
/// </summary>
public sealed class MypageVRDerivationIcon : ComponentExtend
{
    public const int BOUND_TIMES = 3;
    public const float MOVE_LENGTH = 24.0f;
    public const float DERIVATION_ICON_DISTANCE = 5.0f;
    const float BOUND_TIME = 0.5f;

    [Filled] public SceneObject _arrow = null!;
    TweenSequence? _seq;
    Vector3 _initPosition;

    protected override void OnCreated() => _initPosition = _arrow.Placement.LocalPosition;

    protected override void OnEnabled()
    {
        _arrow.Placement.LocalPosition = _initPosition;
        var arrow = _arrow.Placement;
        var down = new Vector3(0, _initPosition.Y - MOVE_LENGTH, 0);
        var up = new Vector3(0, _initPosition.Y, 0);
        var seq = Tween.Sequence();
        // One turn is 0.5 seconds down and 0.5 seconds up, so three turns keep the hint up for 3
        // seconds.
        for (int i = 0; i < BOUND_TIMES; i++)
        {
            seq.Then(arrow.TweenLocalPosition(down, BOUND_TIME).Eased(Ease.Linear));
            seq.Then(arrow.TweenLocalPosition(up, BOUND_TIME).Eased(Ease.Linear));
        }
        _seq = seq.WhenCompleted(() => Owner.Active = false).For(this);
        _seq.Play();
    }

    protected override void OnFrame()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        Placement.LocalPosition = camera.basePosition + camera.GetActiveCameraTransform().Forward * DERIVATION_ICON_DISTANCE;
    }

    protected override void OnDisabled()
    {
        _seq?.Kill();
        _seq = null;
    }
}
