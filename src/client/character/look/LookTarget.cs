/// <summary>
/// Turns a humanoid model's body, head and eyes towards a target through its animator's humanoid pass, and can bring a hand or foot to
/// the target as well. A new target takes over from the old one over six passes; a target further than <see cref="lookAngleThreshold"/>
/// degrees from the model's front is not looked at. Nothing in the game adds it: it works on any model whose animator has a humanoid
/// avatar, placed on the animator's object.
/// </summary>
[Stored]
public sealed class LookTarget : Component, IInverseKinematics
{
    public const string DefaultFocusName = "defaultLookTarget";

    /// <summary>The default focus: two metres along the model's (0, 0, −2) and 1.3714286 m up, the height of a head.</summary>
    static readonly Vector3 DefaultFocusDirection = new(0, 0, -2);
    static readonly Vector3 DefaultFocusHeight = new(0, 1.3714286f, 0);

    /// <summary>A hand or foot that a goal can be set on, or none.</summary>
    public enum IKGoal { NONE = 0, LEFT_FOOT = 1, RIGHT_FOOT = 2, LEFT_HAND = 3, RIGHT_HAND = 4 }

    public bool isIK = true;
    public float lookAngleThreshold = 80;
    public Placement? _targetTransform;
    public Vector3 _targetPosition;
    public float _weight = 1;
    public float _bodyWeight;
    public float _headWeight = 0.4f;
    public float _eyeWeight = 0.3f;
    public LimbGoal _IKPosGoal;
    public LimbGoal _IKRotGoal;
    public float _ikPosWeight = 1;
    public float _ikRotWeight = 1;
    Animator? _animator;
    public bool _useIKPosGoal;
    public bool _useIKRotGoal;
    Vector3 _beforeTargetPosition;
    float _replacementIndex;
    bool _defaultTarget;
    Placement? _defaultFocus;

    /// <summary>The point that the model looks at when it has no target of its own, made on first use under the model.</summary>
    public Placement defaultFocus
    {
        get
        {
            if (_defaultFocus != null)
                return _defaultFocus;
            _defaultFocus = new SceneObject(DefaultFocusName, Placement).Placement;
            _defaultFocus.LocalPosition = Placement.DirectionToWorld(DefaultFocusDirection) + DefaultFocusHeight;
            return _defaultFocus;
        }
    }

    public LookTarget SetWeight(float weight) => With(() => _weight = weight);

    public LookTarget SetBodyWeight(float weight) => With(() => _bodyWeight = weight);

    public LookTarget SetHeadWeight(float weight) => With(() => _headWeight = weight);

    public LookTarget SetEyeWeight(float weight) => With(() => _eyeWeight = weight);

    /// <summary>Looks at a placement from now on, taking over from the present target; none looks back at the default focus and then stops.</summary>
    public LookTarget SetTarget(Placement? target)
    {
        BeginChange();
        if (target == null)
        {
            target = defaultFocus;
            _defaultTarget = true;
        }
        (_targetTransform, _targetPosition) = (target, Vector3.Zero);
        return this;
    }

    /// <summary>Looks at a world point from now on, taking over from the present target.</summary>
    public LookTarget SetTarget(Vector3 point)
    {
        BeginChange();
        (_targetTransform, _targetPosition) = (null, point);
        return this;
    }

    public LookTarget SetIKPositionGoal(IKGoal goal) => With(() => (_useIKPosGoal, _IKPosGoal) = Goal(goal, _IKPosGoal));

    public LookTarget SetIKPositionWeight(float weight) => With(() => _ikPosWeight = weight);

    public LookTarget SetIKPositionGoal(IKGoal goal, float weight) => SetIKPositionGoal(goal).SetIKPositionWeight(weight);

    public LookTarget SetIKRotationGoal(IKGoal goal) => With(() => (_useIKRotGoal, _IKRotGoal) = Goal(goal, _IKRotGoal));

    public LookTarget SetIKRotationWeight(float weight) => With(() => _ikRotWeight = weight);

    public LookTarget SetIKRotationGoal(IKGoal goal, float weight) => SetIKRotationGoal(goal).SetIKRotationWeight(weight);

    /// <summary>Back to the defaults: no target, no goals, the standard weights.</summary>
    public LookTarget Reset()
    {
        (_weight, _bodyWeight, _headWeight, _eyeWeight, _ikPosWeight, _ikRotWeight) = (1, 0, 0.4f, 0.3f, 1, 1);
        (_useIKPosGoal, _useIKRotGoal, _defaultTarget) = (false, false, false);
        (_targetTransform, _targetPosition) = (null, Vector3.Zero);
        return this;
    }

    public bool HasTarget() => _targetTransform != null || !Vectors.Near(_targetPosition, Vector3.Zero);

    /// <summary>The target placement's position, else the target point when one is set, else the default focus.</summary>
    public Vector3 GetTargetPosition()
    {
        if (_targetTransform != null)
            return _targetTransform.Position;
        return !Vectors.Near(_targetPosition, Vector3.Zero) ? _targetPosition : defaultFocus.Position;
    }

    /// <summary>Where the previous target was when the target changed, or the default focus.</summary>
    public Vector3 GetBeforeTargetPosition() =>
        !Vectors.Near(_beforeTargetPosition, Vector3.Zero) ? _beforeTargetPosition : defaultFocus.Position;

    /// <summary>True when the point lies less than <see cref="lookAngleThreshold"/> degrees from the model's front.</summary>
    public bool AngleValidation(Vector3 point) => lookAngleThreshold > 180 - Vectors.Angle(Placement.Position - point, Placement.Forward);

    protected override void OnFirstFrame() => _animator = Owner.Get<Animator>();

    /// <summary>Without the humanoid pass, the whole model turns to face its target instead.</summary>
    protected override void OnAfterFrame()
    {
        if (HasTarget() && _animator != null && !isIK)
            Placement.Rotation = Rotations.Look((GetTargetPosition() - Placement.Position).Normalized());
    }

    public void OnInverseKinematics(Animator animator)
    {
        if (!HasTarget() || _animator == null)
            return;
        var point = GetTargetPosition();
        if (!AngleValidation(point))
            return;
        if (_replacementIndex <= 1)
        {
            point = Vector3.Lerp(GetBeforeTargetPosition(), point, _replacementIndex);
            _replacementIndex += 0.2f;
            if (!AngleValidation(point))
                return;
        }
        _animator.LookAt(point, new LookWeights(_weight, _bodyWeight, _headWeight, _eyeWeight));
        if (_useIKPosGoal && _ikPosWeight > 0)
            _animator.SetGoalPosition(_IKPosGoal, point, _ikPosWeight);
        if (_useIKRotGoal && _ikRotWeight > 0 && _targetTransform != null)
            _animator.SetGoalRotation(_IKRotGoal, _targetTransform.Rotation, _ikRotWeight);
        if (_defaultTarget && _replacementIndex >= 1)
            (_targetTransform, _defaultTarget) = (null, false);
    }

    void BeginChange() => (_beforeTargetPosition, _replacementIndex, _defaultTarget) = (GetTargetPosition(), 0, false);

    LookTarget With(Action change)
    {
        change();
        return this;
    }

    static (bool Use, LimbGoal Goal) Goal(IKGoal goal, LimbGoal present) => goal switch
    {
        IKGoal.LEFT_FOOT => (true, LimbGoal.LeftFoot),
        IKGoal.RIGHT_FOOT => (true, LimbGoal.RightFoot),
        IKGoal.LEFT_HAND => (true, LimbGoal.LeftHand),
        IKGoal.RIGHT_HAND => (true, LimbGoal.RightHand),
        _ => (false, present),
    };
}
