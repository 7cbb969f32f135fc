/*
 * Holds the settings of swinging bones and of the colliders that stop them, and turns them into
 * shapes sized by the world scale. Initialize picks the shape, computes the collider, drops any
 * earlier registration and enters the bone in a manager group; a destroyed bone takes itself out
 * again. Nothing is stepped here: the manager's groups pass these components to the work that
 * moves them. Dynamic bones also keep a depth for sorting and a rest pose that is fixed on first
 * reading. Templates and chains are plain data that the bones refer to.
 */
namespace CSwing;

/// <summary>The settings of one swing bone; lengths are whole thousandths of the world unit, scaled by the bone's world scale.</summary>
public abstract class CSwingBone : Component
{
    public const float METER_SCALE = 0.001f;

    public CSwingManager? manager { get; protected set; }
    public CSwingCollisionType collisionType { get; protected set; } = CSwingCollisionType.SPHERE;
    public float radius { get; protected set; }
    public float scale { get; protected set; }
    public Vector3 startPoint { get; protected set; }
    public Vector3 endPoint { get; protected set; }

    protected override void OnCreated() => manager = CSwingManager.Instance;

    /// <summary>Registers the bone with the manager under a group; doing it again moves it to the new group.</summary>
    public abstract void Initialize(int groupID);

    public virtual void UnRegister()
    {
        // Instance builds a manager when none exists, so the test comes first: taking a bone out
        // must not bring a manager into being.
        if (CSwingManager.HasInstance)
            (manager = CSwingManager.Instance).UnRegisterBone(this);
    }

    public virtual void UpdateCollider() { }

    public virtual void UpdateScale()
    {
        var world = Placement.WorldScale;
        // The smallest axis decides, so a radius stays a single number under uneven scale: a world
        // scale of (2, 1, 3) gives 1.
        scale = MathF.Min(world.X, MathF.Min(world.Y, world.Z));
    }

    protected override void OnDestroyed()
    {
        if (manager != null && CSwingManager.HasInstance)
            manager.UnRegisterBone(this);
    }
}

/// <summary>A bone that swings: its tip is pulled back to rest, dragged, pushed by gravity and wind, and kept off the colliders.</summary>
[Stored]
public class CSwingDynamicBone : CSwingBone, IComparable<CSwingDynamicBone>
{
    /// <summary>
    /// The numbers match CSwingCollisionType, since Initialize casts one to the other; CAPSULE, 1,
    /// is not offered to a moving bone.
    /// </summary>
    public enum DynamicCollisionType { SPHERE = 0, LINE = 2 }

    public DynamicCollisionType type = DynamicCollisionType.SPHERE;
    public float stiffnessForce = 0.05f;
    public float dragForce = 0.1f;
    public float mass = 1;
    public int radiusINT;
    public bool useLimit;
    public int limitOut;
    public int limitIn;
    public int limitSide;
    public List<CSwingChain> chainList = [];
    /// <summary>
    /// When set, the three pre values below serve as the rest pose in place of the pose found at
    /// the first reading.
    /// </summary>
    public bool usePreStartValue;
    public Vector3 preChildStartLocalPosition;
    public Vector3 preBoneAxis;
    public Quaternion preStartLocalRotation;

    bool _initialized;
    Vector3 _childStartLocalPosition;
    Vector3 _boneAxis;
    Quaternion _startLocalRotation;

    /// <summary>
    /// Depth in the hierarchy. The group sorts its dynamic bones by it, ascending, so a parent
    /// comes before its children.
    /// </summary>
    public int order { get; set; }

    public override void Initialize(int groupID)
    {
        manager = CSwingManager.Instance;
        // A bone without a parent destroys itself and is not registered; callers must not count on
        // it after Initialize.
        if (Placement.Parent == null)
        {
            Life.DestroyNow(this);
            return;
        }
        // Must precede UpdateCollider, which reads collisionType to decide whether to set the
        // line's ends.
        collisionType = (CSwingCollisionType)type;
        UpdateCollider();
        // Must precede the registration, because the group sorts its list at that moment.
        order = GetOrder(Placement);
        // The manager refuses an id that it already holds and logs an error, so without this a
        // second call would leave the bone in its old group.
        UnRegister();
        manager.RegisterDynamicBone(this, groupID);
    }

    public override void UpdateCollider()
    {
        UpdateScale();
        // With radiusINT 50 and a scale of 2 the radius is 2 * (50 * 0.001) = 0.1.
        radius = scale * (radiusINT * METER_SCALE);
        // A line runs from this bone to its parent, in world positions. For a sphere the two
        // points keep their former values.
        if (collisionType == CSwingCollisionType.LINE)
        {
            startPoint = Placement.Position;
            endPoint = Placement.Parent?.Position ?? Placement.Position;
        }
    }

    /// <summary>
    /// Counts the target itself and its ancestors: a root gives 1, its child 2, and null gives -1.
    /// </summary>
    public static int GetOrder(Placement? target)
    {
        if (target == null)
            return -1;
        var depth = 0;
        for (var at = target; at != null; at = at.Parent)
            depth++;
        return depth;
    }

    public int GetOrder() => GetOrder(Placement);

    /// <summary>
    /// Changes the number only. The group's list is sorted when a dynamic bone is registered, not
    /// here.
    /// </summary>
    public void UpdateOrder() => order = GetOrder();

    public int CompareTo(CSwingDynamicBone? other) => order - (other?.order ?? 0);

    /// <summary>The rest pose towards the child, read once in the component's life so that later rebuilds keep it.</summary>
    public void GetInitializedValue(Placement child, out Vector3 childPosition, out Vector3 axis, out Quaternion rotation)
    {
        // Only the first call looks at the child; later calls return the same three values
        // whatever child or pose they are given.
        if (!_initialized)
        {
            if (usePreStartValue)
                (_childStartLocalPosition, _boneAxis, _startLocalRotation) = (preChildStartLocalPosition, preBoneAxis, preStartLocalRotation);
            else
                (_childStartLocalPosition, _boneAxis, _startLocalRotation) = (child.LocalPosition, child.LocalPosition.Normalized(), Placement.LocalRotation);
            _initialized = true;
        }
        (childPosition, axis, rotation) = (_childStartLocalPosition, _boneAxis, _startLocalRotation);
    }

    /// <summary>Bakes the rest values from the present pose; an authoring step, which does nothing on a bone of a running scene.</summary>
    public void InitPreValue()
    {
        if (IsRunning)
            return;
        // The rest axis is the direction to a single child, so only a bone with exactly one can be
        // baked: a child at (0, 3, 4) gives the axis (0, 0.6, 0.8). Otherwise the flag is cleared
        // and the live pose is read at the first use; several children are also logged.
        switch (Placement.ChildCount)
        {
            case 1:
                var child = Placement.Children[0];
                usePreStartValue = true;
                (preChildStartLocalPosition, preBoneAxis, preStartLocalRotation) = (child.LocalPosition, child.LocalPosition.Normalized(), Placement.LocalRotation);
                break;
            case > 1:
                EngineLog.Error($"Invalid child count. {Owner.Path}");
                usePreStartValue = false;
                break;
            default:
                usePreStartValue = false;
                break;
        }
    }
}

/// <summary>A dynamic bone with pushes that follow the lower arm.</summary>
[Stored]
public sealed class CSwingBreastBone : CSwingDynamicBone
{
    public bool useArmCorrection;
    public Placement? lowerArm;
    public Curve? upCurve;
    public Vector3 upAxis = Vector3.UnitY;
    public float upForce = 1;
    public float upMin;
    public float upMax;
    public Curve? sideCurve;
    public Vector3 outsideAxis = -Vector3.UnitZ;
    public float sideForce;
    public float sideMin;
    public float sideMax;

    public override void Initialize(int groupID)
    {
        manager = CSwingManager.Instance;
        if (Placement.Parent == null)
        {
            Life.DestroyNow(this);
            return;
        }
        UnRegister();
        // The shape is forced to a sphere whatever was stored, and before UpdateCollider, which
        // reads it.
        type = DynamicCollisionType.SPHERE;
        collisionType = CSwingCollisionType.SPHERE;
        UpdateCollider();
        // A fixed number instead of the depth. The group keeps these bones in a list of their own,
        // which it does not sort.
        order = 100;
        manager.RegisterBreastBone(this, groupID);
    }

    public float EvaluateUpCurve(float position) => Evaluate(upCurve, upMin, upMax, upForce, position);

    public float EvaluateSideCurve(float position) => Evaluate(sideCurve, sideMin, sideMax, sideForce, position);

    /// <summary>
    /// Maps the position onto the curve's 0 to 1 range: with min 10 and max 30, position 15 reads
    /// the curve at 0.25, then multiplies by the force. No curve, or a range of nearly no width,
    /// gives 0 and avoids the division. A position outside the range is passed on unclamped.
    /// </summary>
    static float Evaluate(Curve? curve, float min, float max, float force, float position) =>
        curve == null || Maths.Near(max - min, 0) ? 0 : curve.Evaluate((position - min) / (max - min)) * force;

    public void SetTemplate(CSwingBreastBoneTemplate template, Placement? target, bool isRight)
    {
        useArmCorrection = true;
        // A null target keeps the lower arm that was set before.
        if (target != null)
            lowerArm = target;
        (upCurve, upAxis, upForce, upMin, upMax, sideCurve, sideForce) =
            (template.upCurve, template.upAxis, template.upForce, template.upMin, template.upMax, template.sideCurve, template.sideForce);
        // Mirrors the sideways settings for the right side. Both limits change sign together, so
        // the curve reads the same: -15 between -10 and -30 gives -5 / -20 = 0.25, as 15 does
        // between 10 and 30.
        var m = isRight ? -1 : 1;
        outsideAxis = template.outsideAxis * m;
        sideMin = m * template.sideMin;
        sideMax = m * template.sideMax;
    }
}

/// <summary>A shared set of breast curves for one side.</summary>
public sealed class CSwingBreastBoneTemplate
{
    public string name = "";
    public Curve? upCurve;
    public Vector3 upAxis = Vector3.UnitY;
    public float upForce = 1;
    public float upMin;
    public float upMax;
    public Curve? sideCurve;
    /// <summary>
    /// This axis and the two side limits are written for the side that is not right; SetTemplate
    /// negates them for the other.
    /// </summary>
    public Vector3 outsideAxis = -Vector3.UnitZ;
    public float sideForce;
    public float sideMin;
    public float sideMax;
}

/// <summary>A collider on the body that swinging bones cannot enter.</summary>
[Stored]
public sealed class CSwingStaticBone : CSwingBone
{
    public enum StaticCollisionType { SPHERE = 0, CAPSULE = 1, LINE = 2 }

    public enum AxisType { X_AXIS = 0, Y_AXIS = 1, Z_AXIS = 2 }

    public StaticCollisionType type = StaticCollisionType.SPHERE;
    public int offsetX;
    public int offsetY;
    public int offsetZ;
    public int radiusInt;
    public int height;
    public AxisType axis = AxisType.X_AXIS;

    /// <summary>
    /// Scaled to world size but not turned by the bone's rotation here. A line does not set it.
    /// </summary>
    public Vector3 offset { get; private set; }

    public float collisionHeight => height * METER_SCALE;

    public override void Initialize(int groupID)
    {
        manager = CSwingManager.Instance;
        collisionType = (CSwingCollisionType)type;
        UpdateCollider();
        UnRegister();
        manager.RegisterStaticBone(this, groupID);
    }

    /// <summary>
    /// Joins the list that the manager hands to every group it steps, instead of a single group.
    /// Unregistering first also takes the bone out of a group, so it is held in one place at a
    /// time.
    /// </summary>
    public void InitializeAsWholeStatic()
    {
        manager = CSwingManager.Instance;
        collisionType = (CSwingCollisionType)type;
        UpdateCollider();
        UnRegister();
        manager.RegisterWholeStaticBone(this);
    }

    public override void UpdateCollider()
    {
        UpdateScale();
        radius = scale * (radiusInt * METER_SCALE);
        switch (type)
        {
            case StaticCollisionType.SPHERE:
                offset = new Vector3(offsetX, offsetY, offsetZ) * (scale * METER_SCALE);
                break;
            case StaticCollisionType.CAPSULE:
                offset = new Vector3(offsetX, offsetY, offsetZ) * (scale * METER_SCALE);
                // Half the height less the radius, as the round caps add the radius back: height
                // 200, radiusInt 50 and scale 1 give 0.1 - 0.05 = 0.05, a segment of 0.1 and a
                // capsule 0.2 long.
                var h = scale * (height * METER_SCALE * 0.5f) - radius;
                var v = axis switch { AxisType.X_AXIS => new Vector3(h, 0, 0), AxisType.Y_AXIS => new Vector3(0, h, 0), _ => new Vector3(0, 0, h) };
                (startPoint, endPoint) = (-v, v);
                break;
            // These ends are world positions, whereas the capsule's ends above are relative to its
            // centre; readers must tell the two apart by type.
            default:
                startPoint = Placement.Position;
                endPoint = Placement.Parent?.Position ?? Placement.Position;
                break;
        }
    }
}

/// <summary>A sideways link from a dynamic bone to a bone of a neighbouring strand.</summary>
public sealed class CSwingChain
{
    public CSwingDynamicBone? bone;
    public int radius = 10;

    public CSwingChain() { }

    public CSwingChain(CSwingDynamicBone? bone, int radius) => (this.bone, this.radius) = (bone, radius);

    /// <summary>
    /// The link may have no bone; this and the members below then give an empty name, null, the
    /// zero point and id 0.
    /// </summary>
    public string name => bone != null ? bone.Owner.Name : "";
    public Placement? transform => bone != null ? bone.Placement : null;
    public Vector3 position => bone != null ? bone.Placement.Position : Vector3.Zero;
    public int GetInstanceID() => bone != null ? bone.InstanceId : 0;
}
