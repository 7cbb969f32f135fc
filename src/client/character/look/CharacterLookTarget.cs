/// <summary>
/// Turns a character's head and eyes towards a target after the animation has posed them: the head within 70 degrees, the eyes the
/// rest within a small angle, smoothed from frame to frame, and the head fading back to rest while the target is out of reach.
/// </summary>
public sealed class CharacterLookTarget : Component
{
    public Placement? _target;
    /// <summary>
    /// The share of the way from the previous rotation to the new one covered in each pass: 0.9
    /// leaves a tenth of the gap, 1 follows at once and 0 holds still.
    /// </summary>
    public float _smooth = 0.9f;
    public float _weight;
    /// <summary>
    /// Splits the turn between head and eyes: 0 skips the head step and leaves the turn to the
    /// eyes, 1 gives the eyes no share.
    /// </summary>
    public float _weightBlend;
    public float _eyeWeight = 0.3f;
    public float _eyeLimitAngle = 1.8f;
    public float _maxHeadAngle = 70;
    Placement? _head, _rightEye, _leftEye;
    public Vector3 _customTargetPosition;
    Quaternion _prevHeadQuat = Quaternion.Identity, _prevRightEyeQuat = Quaternion.Identity, _prevLeftEyeQuat = Quaternion.Identity;
    public bool _smoothReset;
    /// <summary>
    /// How far the head is let out of its rest pose, 0 to 1; it falls while the aim is beyond the
    /// head's limit and climbs back once within it.
    /// </summary>
    public float _limitWeight = 1;

    public float LookAtWeight
    {
        get => _weight;
        set => _weight = value;
    }

    /// <summary>
    /// Seeds the smoothing with the present orientations, so that the first pass blends from the
    /// current pose and not from identity.
    /// </summary>
    public void Setup(Placement? head, Placement? rightEye, Placement? leftEye)
    {
        (_head, _rightEye, _leftEye) = (head, rightEye, leftEye);
        if (head != null) _prevHeadQuat = Rotations.Look(head.Forward, head.Up);
        if (rightEye != null) _prevRightEyeQuat = Rotations.Look(rightEye.Forward, rightEye.Up);
        if (leftEye != null) _prevLeftEyeQuat = Rotations.Look(leftEye.Forward, leftEye.Up);
    }

    public void SetTarget(Placement? target, float weight) => (_weight, _target, _customTargetPosition) = (weight, target, Vector3.Zero);

    /// <summary>
    /// Keeps the present weight, which starts at 0, so nothing turns until a weight has been given.
    /// </summary>
    public void SetTarget(Placement? target) => (_target, _customTargetPosition) = (target, Vector3.Zero);

    public void SetTarget(Vector3 point, float weight) => (_weight, _target, _customTargetPosition) = (weight, null, point);

    public void SetTarget(Vector3 point) => (_target, _customTargetPosition) = (null, point);

    /// <summary>
    /// The zero weight stops the updates, and a full limit weight lets the head follow the next
    /// target without first fading in.
    /// </summary>
    public void ResetTarget() => (_target, _customTargetPosition, _weight, _limitWeight) = (null, Vector3.Zero, 0, 1);

    public void ResetSmooth() => _smoothReset = true;

    public void SetWeightBlend(float blend) => _weightBlend = blend;

    Vector3 TargetPoint => _target != null ? _target.Position : _customTargetPosition;

    public void UpdateLookTarget()
    {
        if (!IsEnabled || _weight <= 0)
            return;
        // The head turns first, so that eyes parented beneath it aim from its new pose.
        if (!Maths.Near(_weightBlend, 0))
            HeadStep();
        EyeStep();
    }

    void HeadStep()
    {
        var target = TargetPoint;
        Quaternion look = Quaternion.Identity, q = Quaternion.Identity, rest = Quaternion.Identity;
        var angle = 0f;
        if (_head != null)
        {
            // Clearing the local rotation makes rest the parent's orientation, whatever the
            // animation or the last pass left on the head.
            _head.LocalRotation = Quaternion.Identity;
            rest = Rotations.Look(_head.Forward, _head.Up);
            look = Rotations.Look(target - _head.Position, _head.Up);
            q = Quaternion.Lerp(rest, look, Maths.Clamp01(_weightBlend * _weight));
            angle = Rotations.Angle(q, rest);
        }
        var speed = 0.3f;
        // The angle is measured after weighting. An aim 100 degrees off is scaled by 70 / 100 to
        // about 70, and the negative speed then makes the limit weight fall.
        if (angle > _maxHeadAngle && _maxHeadAngle / angle < 1)
        {
            q = Quaternion.Lerp(rest, q, _maxHeadAngle / angle);
            speed = -0.3f;
        }
        // A full fade takes 0.3 seconds either way: a frame of 0.03 seconds moves the weight by
        // 0.1.
        _limitWeight = Maths.Clamp01(_limitWeight + GameTime.Delta / speed);
        if (_smoothReset)
            _smoothReset = false;
        else
            q = Quaternion.Lerp(_prevHeadQuat, q, Maths.Clamp01(_smooth));
        // The cosine eases the fade at both ends: weights 0, 0.5 and 1 give 0, 0.5 and 1, with a
        // gentle start and stop.
        if (_head != null)
            _head.Rotation = Quaternion.Slerp(rest, q, (1 - MathF.Cos(MathF.PI * _limitWeight)) / 2);
        // Keeps the rotation from before the fade, so the smoothing follows the aim even while the
        // head rests.
        _prevHeadQuat = q;
    }

    void EyeStep()
    {
        var target = TargetPoint;
        _rightEye?.LocalRotation = Quaternion.Identity;
        _leftEye?.LocalRotation = Quaternion.Identity;
        // With blend 0, eye weight 0.3 and weight 1, the eyes take 0.3 of the turn.
        var share = Maths.Clamp01((1 - _weightBlend) * _eyeWeight * _weight);
        var (rightRest, right, rightAngle) = Aim(_rightEye, target, share);
        var (leftRest, left, leftAngle) = Aim(_leftEye, target, share);
        var largest = MathF.Max(rightAngle, _leftEye != null ? leftAngle : 0);
        // One factor from the larger angle scales both eyes, keeping their proportion: 6 and 3
        // degrees under a limit of 1.8 become about 1.8 and 0.9.
        if (largest > 0 && _eyeLimitAngle / largest < 1)
        {
            right = Quaternion.Lerp(rightRest, right, _eyeLimitAngle / largest);
            left = Quaternion.Lerp(leftRest, left, _eyeLimitAngle / largest);
        }
        if (_smoothReset)
            _smoothReset = false;
        else
        {
            right = Quaternion.Lerp(_prevRightEyeQuat, right, Maths.Clamp01(_smooth));
            left = Quaternion.Lerp(_prevLeftEyeQuat, left, Maths.Clamp01(_smooth));
        }
        _rightEye?.Rotation = right;
        _leftEye?.Rotation = left;
        (_prevRightEyeQuat, _prevLeftEyeQuat) = (right, left);
    }

    static (Quaternion Base, Quaternion Turned, float Angle) Aim(Placement? eye, Vector3 target, float share)
    {
        if (eye == null)
            return (Quaternion.Identity, Quaternion.Identity, 0);
        var rest = Rotations.Look(eye.Forward, eye.Up);
        var turned = Quaternion.Lerp(rest, Rotations.Look(target - eye.Position, eye.Up), share);
        return (rest, turned, Rotations.Angle(turned, rest));
    }
}
