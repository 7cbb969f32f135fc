/*
 * Holds the state of each bone in the swing simulation and moves it. A dynamic bone has a joint,
 * transformPosition, and a tip, position, kept at boneLength from it; the gap between position and
 * prevPosition is its speed. In a step UpdateDynamic moves the tip, a collision may push it, and
 * ApplyDynamic turns the transform towards it, so the calls must keep that order. Static bones
 * only place colliders on the body, chain bones push the tips of two other bones, and breast bones
 * use forces of their own.
 */
namespace CSwing;

/// <summary>A bone as the simulation sees it: its shape, and where its tip or collider is this frame.</summary>
public class CSwingWorkBone
{
    /// <summary>
    /// Makes the enclosing sphere a tenth larger than the collider needs.
    /// </summary>
    public const float FAST_HIT_SCALE = 1.1f;

    /// <summary>
    /// A null bone is allowed: chain links have neither component nor transform.
    /// </summary>
    public CSwingWorkBone(CSwingBone? bone) => (this.bone, transform) = (bone, bone != null ? bone.Placement : null);

    public Placement? transform;
    public CSwingBone? bone;
    public CSwingCollisionType collisionType;
    public readonly CSwingSphereCollider sphereCollider = new();
    public readonly CSwingCapsuleCollider capsuleCollider = new();
    /// <summary>
    /// World place of the simulated tip on a dynamic bone, and of the collider's middle on a static
    /// one.
    /// </summary>
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public float fastHitRadius;
    public Vector3 fastHitPosition;

    public virtual void UpdateCollider()
    {
        if (bone == null)
            return;
        // The component refreshes itself first, as its type and radius are copied right after.
        bone.UpdateCollider();
        collisionType = bone.collisionType;
        if (collisionType == CSwingCollisionType.SPHERE)
            sphereCollider.radius = bone.radius;
        else
            capsuleCollider.radius = bone.radius;
    }

    public void UpdateFastHitCollider()
    {
        switch (collisionType)
        {
            case CSwingCollisionType.SPHERE:
                (fastHitPosition, fastHitRadius) = (sphereCollider.position, sphereCollider.radius * FAST_HIT_SCALE);
                break;
            case CSwingCollisionType.CAPSULE or CSwingCollisionType.LINE:
                var (start, end) = (capsuleCollider.startPosition, capsuleCollider.endPosition);
                fastHitPosition = end + (start - end) * 0.5f;
                // Half of the segment plus both round ends, then enlarged: a length of 4 with
                // radius 1 gives (4 + 2) * 0.5 * 1.1 = 3.3.
                fastHitRadius = (Vector3.Distance(start, end) + 2 * capsuleCollider.radius) * 0.5f * FAST_HIT_SCALE;
                break;
        }
    }
}

/// <summary>A collider bone that follows the animated body.</summary>
public sealed class CSwingWorkStaticBone(CSwingStaticBone bone) : CSwingWorkBone(bone)
{
    public readonly CSwingStaticBone staticBone = bone;
    public readonly Placement? parentTransform = bone.Placement.Parent;

    public void InitializeStaticBone() => UpdateStatic();

    public override void UpdateCollider()
    {
        base.UpdateCollider();
        Place();
    }

    /// <summary>
    /// The order matters: the middle and the enclosing sphere are worked out from the collider that
    /// UpdateCollider has just placed.
    /// </summary>
    public void UpdateStatic()
    {
        UpdateCollider();
        position = collisionType == CSwingCollisionType.SPHERE
            ? sphereCollider.position
            : (capsuleCollider.startPosition + capsuleCollider.endPosition) * 0.5f;
        UpdateFastHitCollider();
    }

    void Place()
    {
        if (transform == null || staticBone == null)
            return;
        rotation = transform.Rotation;
        var p = transform.Position;
        var offset = staticBone.offset;
        // The offset runs along the bone's own axes and turns with it. A line ignores it, since it
        // runs from joint to joint.
        var o = collisionType == CSwingCollisionType.LINE
            ? Vector3.Zero
            : rotation.Rotate(Vector3.UnitX) * offset.X + rotation.Rotate(Vector3.UnitY) * offset.Y + rotation.Rotate(Vector3.UnitZ) * offset.Z;
        switch (collisionType)
        {
            case CSwingCollisionType.SPHERE:
                sphereCollider.position = p + o;
                break;
            case CSwingCollisionType.CAPSULE:
                capsuleCollider.startPosition = p + o + rotation.Rotate(staticBone.startPoint);
                capsuleCollider.endPosition = p + o + rotation.Rotate(staticBone.endPoint);
                break;
            // A line reaches from the bone to its parent; without a parent it shrinks to a point
            // at the bone.
            default:
                capsuleCollider.startPosition = p;
                capsuleCollider.endPosition = parentTransform != null ? parentTransform.Position : p;
                break;
        }
    }
}

/// <summary>A swinging bone: it simulates its tip and turns its own transform so that the child follows.</summary>
public class CSwingWorkDynamicBone : CSwingWorkBone
{
    public CSwingWorkDynamicBone(CSwingDynamicBone? bone) : base(bone)
    {
        dynamicBone = bone;
        // The limit axes are read once here, so a later change in the manager reaches only bones
        // built after it. Without a manager Y is forward and Z is right.
        var manager = CSwingManager.HasInstance ? CSwingManager.Instance : null;
        _limitForward = manager?.limitForward ?? Vector3.UnitY;
        _limitRight = manager?.limitRight ?? Vector3.UnitZ;
    }

    public CSwingDynamicBone? dynamicBone;
    public bool isDynamic;
    /// <summary>
    /// The placement the tip stands for. The last bone of a strand has none and therefore only
    /// follows.
    /// </summary>
    public Placement? childTransform;
    public CSwingWorkDynamicBone? childBone;
    public Placement? parentTransform;
    public CSwingWorkDynamicBone? parentBone;
    /// <summary>
    /// The tip one step earlier. Moving it together with position keeps the speed; making the two
    /// equal stops the bone.
    /// </summary>
    public Vector3 prevPosition;
    /// <summary>
    /// Direction of the tip in the bone's own space; turned by rotation it gives the rest direction
    /// in the world.
    /// </summary>
    public Vector3 boneAxis;
    public float boneLength;
    /// <summary>
    /// World place of the joint at the last step. For a bone without a child it becomes the
    /// parent's place instead.
    /// </summary>
    public Vector3 transformPosition;
    protected Vector3 _prevTransformPosition;
    protected Quaternion _startLocalRotation = Quaternion.Identity;
    protected Quaternion _heldLocalRotation = Quaternion.Identity;
    protected Vector3 _childStartLocalPosition;
    protected Vector3 _limitForward;
    protected Vector3 _limitRight;

    public void InitializeDynamicBone(CSwingWorkDynamicBone? child, CSwingWorkDynamicBone? parent, Placement? parentPlacement)
    {
        isDynamic = true;
        (childBone, parentTransform, parentBone) = (child, parentPlacement, parent);
        // Both joint places start equal, so the first step sees no joint movement. The tip itself
        // is not placed here; ResetForce puts it at rest.
        transformPosition = _prevTransformPosition = transform!.Position;
        _heldLocalRotation = transform.LocalRotation;
        if (child?.transform is { } childPlacement && dynamicBone != null)
        {
            childTransform = childPlacement;
            dynamicBone.GetInitializedValue(childPlacement, out _childStartLocalPosition, out boneAxis, out _startLocalRotation);
        }
        else
        {
            // Without a child the axis is the bone's offset from its parent. With no parent either
            // it stays zero, and ApplyDynamic then makes no turn.
            if (parentPlacement != null)
                boneAxis = transform.LocalPosition.Normalized();
            _startLocalRotation = transform.LocalRotation;
        }
        UpdateCollider();
        UpdateDynamicCollider();
    }

    public override void UpdateCollider()
    {
        // The tip sits at the child's joint, so the child's component gives the shape around it.
        // The last bone of a strand uses its own.
        var shape = childBone?.dynamicBone ?? dynamicBone;
        dynamicBone?.UpdateCollider();
        if (childBone?.dynamicBone is { } childComponent)
            childComponent.UpdateCollider();
        if (shape != null)
        {
            collisionType = shape.collisionType;
            if (collisionType == CSwingCollisionType.LINE)
                capsuleCollider.radius = shape.radius;
            else
                sphereCollider.radius = shape.radius;
        }
        if (transform == null)
            return;
        // Measured between world places, so a change of scale enters the length when this runs
        // again.
        if (childTransform != null)
            boneLength = Vector3.Distance(childTransform.Position, transform.Position);
        else if (parentTransform != null)
            boneLength = Vector3.Distance(transform.Position, parentTransform.Position);
    }

    public void UpdateDynamicCollider()
    {
        switch (collisionType)
        {
            case CSwingCollisionType.SPHERE:
                sphereCollider.position = position;
                break;
            case CSwingCollisionType.CAPSULE:
                var shape = dynamicBone;
                capsuleCollider.startPosition = position + rotation.Rotate(shape?.startPoint ?? default);
                capsuleCollider.endPosition = position + rotation.Rotate(shape?.endPoint ?? default);
                break;
            default:
                // The line covers the bone itself, from the tip back to the joint.
                capsuleCollider.startPosition = position;
                capsuleCollider.endPosition = transformPosition;
                break;
        }
        UpdateFastHitCollider();
    }

    /// <summary>One integration step of the tip; false for a bone that only follows.</summary>
    public virtual bool UpdateDynamic(float applyRatio)
    {
        if (transform == null)
            return false;
        // A bone that only follows copies its animated place and spans the stretch from its
        // parent. False tells the caller to skip collisions.
        if (!isDynamic || childTransform == null)
        {
            position = transform.Position;
            rotation = transform.Rotation;
            if (parentTransform != null)
                transformPosition = parentTransform.Position;
            return false;
        }
        // The rest rotation goes in before the world rotation is read. Otherwise stiffness would
        // pull towards the last result instead of the rest pose under the parent's present turn.
        transform.LocalRotation = _startLocalRotation;
        _prevTransformPosition = transformPosition;
        transformPosition = transform.Position;
        rotation = transform.Rotation;
        var settings = dynamicBone!;
        // Forces are displacements per step, with no time factor. Drag works against the last
        // movement: a tip that moved 0.1 with a dragForce of 0.4 loses 0.04 and carries on by
        // 0.06.
        var f = rotation.Rotate(boneAxis * settings.stiffnessForce) + (prevPosition - position) * settings.dragForce + CSwingManager.CurrentForce;
        f.Y -= 0.01f * settings.mass;
        Integrate(f, applyRatio);
        return true;
    }

    /// <summary>
    /// Blends two places for the tip: carried along stiffly with the joint, at ratio 0, or moved
    /// freely by speed and force, at ratio 1. With position 5, previous place 4, force 0.5 and a
    /// joint that moved by 1, these are 6 and 6.5, and a ratio of 0.5 gives 6.25 before the length
    /// is restored.
    /// </summary>
    protected void Integrate(Vector3 force, float applyRatio)
    {
        var following = position + (transformPosition - _prevTransformPosition);
        var verlet = 2 * position - prevPosition + force;
        var next = Vector3.Lerp(following, verlet, Maths.Clamp01(applyRatio));
        // Kept aside because position is overwritten before prevPosition takes the old tip.
        var old = position;
        position = next;
        UpdateDynamicPosition(next);
        prevPosition = old;
        UpdateDynamicCollider();
    }

    /// <summary>Holds the tip at the bone's length from its joint.</summary>
    public void UpdateDynamicPosition(Vector3 p)
    {
        var d = p - transformPosition;
        var length = d.Length();
        // Only the direction of p counts: with the joint at the origin and a length of 2, (0, 4,
        // 0) becomes (0, 2, 0). Too close to the joint there is no direction to divide out, so the
        // tip falls on the joint.
        position = length > CSwingManager.EPSILON ? transformPosition + boneLength * d / length : transformPosition;
    }

    /// <summary>
    /// Moves the tip out to the contact and its last place with it, so that the push gives it no speed: a collider that sweeps quickly
    /// through a strand, as an arm lowered past a coat, pushes the strand aside rather than flinging it on.
    /// </summary>
    public void UpdateDynamicCollision(in CSwingCollision collision) => PushTo(collision.position);

    internal void PushTo(Vector3 place)
    {
        var before = position;
        UpdateDynamicPosition(place);
        // Adds the movement left after the length was restored, not the one asked for, so that
        // position minus prevPosition stays exactly as it was.
        prevPosition += position - before;
    }

    /// <summary>Turns the bone towards its simulated tip, within its angle limits.</summary>
    public void ApplyDynamic()
    {
        if (transform == null)
            return;
        var manager = CSwingManager.HasInstance ? CSwingManager.Instance : null;
        // Without a manager the bone's own limits apply and the turn is made in full.
        var (useLimit, dynamicRatio) = manager != null ? (manager.useLimit, manager.dynamicRatio) : (true, 1f);
        var rest = rotation.Rotate(boneAxis);
        var direction = position - transformPosition;
        var k = 1f;
        if (useLimit && dynamicBone is { useLimit: true } settings)
            k = LimitFactor(settings, direction.Normalized());
        // Takes only part of the turn from the rest direction to the tip. The limits shorten the
        // turn alone: the simulated tip stays where it is and keeps its motion.
        var turn = Quaternion.Slerp(Quaternion.Identity, Rotations.Between(rest, direction), Maths.Clamp01(k * dynamicRatio));
        // A zero vector has no direction, so the bone keeps its rotation.
        if (rest == Vector3.Zero || direction == Vector3.Zero)
            turn = Quaternion.Identity;
        // The turn is in world space and so goes on the left.
        rotation = Rotations.Normalized(turn * rotation);
        transform.Rotation = rotation;
        // Read back in the parent's space, after the world rotation is set, for Hold to write
        // again.
        _heldLocalRotation = transform.LocalRotation;
        UpdateDynamicCollider();
    }

    /// <summary>
    /// Gives the share of the turn that the limits allow, from 0 for none to 1 for all. Limits are
    /// taken to be zero or positive.
    /// </summary>
    float LimitFactor(CSwingDynamicBone settings, Vector3 n)
    {
        // Scales the dot product to the range -90 to 90. This is linear and not a true angle: a
        // product of 0.5 counts as 45. With limitOut 30 that leaves 30 / 45, about 0.67 of the
        // turn.
        var forward = Vector3.Dot(rotation.Rotate(_limitForward), n) * 90;
        float v = forward > 0
            ? settings.limitOut == 0 ? 0 : forward >= settings.limitOut ? settings.limitOut / forward : 1
            : settings.limitIn == 0 ? 0 : forward <= -settings.limitIn ? -settings.limitIn / forward : 1;
        var side = Vector3.Dot(rotation.Rotate(_limitRight), n) * 90;
        // A side of 0 is settled first, so that even a limitSide of 0 does not block a turn
        // straight ahead.
        float w = side == 0 ? 1 : settings.limitSide == 0 ? 0 : MathF.Abs(side) >= settings.limitSide ? settings.limitSide / MathF.Abs(side) : 1;
        // The mean of product and smaller share: 1 and 0.5 give 0.5, while 0.5 and 0.5 give 0.375.
        // If either is 0, the bone does not turn.
        return (v * w + MathF.Min(v, w)) / 2;
    }

    /// <summary>Back to the rest pose, with no motion left.</summary>
    public virtual void ResetForce()
    {
        if (transform == null)
            return;
        transformPosition = transform.Position;
        transform.LocalRotation = _heldLocalRotation = _startLocalRotation;
        rotation = transform.Rotation;
        if (childTransform != null)
        {
            // Puts the tip along the rest axis at full length; an equal prevPosition then leaves
            // no speed.
            UpdateDynamicPosition(transformPosition + rotation.Rotate(boneAxis));
            prevPosition = position;
        }
        UpdateDynamicCollider();
    }

    /// <summary>
    /// Writes the last result again, for frames in which the simulation does not step: as it stood in its parent's space, so that the
    /// bone goes with a body that has moved since the step.
    /// </summary>
    public void Hold()
    {
        if (isDynamic && childTransform != null && transform != null)
            transform.LocalRotation = _heldLocalRotation;
    }

    /// <summary>True while every value of the step is a number.</summary>
    public bool IsFinite => position.IsFinite() && prevPosition.IsFinite() && float.IsFinite(rotation.W + rotation.X + rotation.Y + rotation.Z);
}

/// <summary>A sideways link between the tips of two swinging bones of neighbouring strands.</summary>
public sealed class CSwingWorkChainBone : CSwingWorkDynamicBone
{
    readonly CSwingChain _chain;

    public CSwingWorkChainBone(CSwingWorkDynamicBone first, CSwingWorkDynamicBone second, CSwingChain chain) : base(null)
    {
        _chain = chain;
        // The ends are the bones above first and second, because their tips lie at the joints of
        // these two. Here parentBone and childBone mean the two ends of the link, not a line of
        // descent.
        isDynamic = false;
        (parentBone, parentTransform) = (first.parentBone, first.transform);
        (childBone, childTransform) = (second.parentBone, second.transform);
        // A strand's root has no swinging bone above it. Such a link is not usable, and the
        // methods below return early for it.
        if (parentBone == null || childBone == null)
            EngineLog.Error($"Null {first.dynamicBone?.Owner.Name} {second.dynamicBone?.Owner.Name}");
        collisionType = CSwingCollisionType.LINE;
        UpdateChain();
    }

    public bool IsUsable => parentBone != null && childBone != null;

    public override void UpdateCollider()
    {
        if (!IsUsable)
            return;
        // The smaller of the two scales sets the thickness; an end without a component counts as
        // 1.
        var scale = MathF.Min(parentBone!.dynamicBone?.scale ?? 1, childBone!.dynamicBone?.scale ?? 1);
        capsuleCollider.radius = scale * _chain.radius * CSwingBone.METER_SCALE;
        boneLength = Vector3.Distance(childBone.position, parentBone.position);
    }

    /// <summary>
    /// Copies the present tips of both bones, so it has to run after they move and before the link
    /// is tested for collisions.
    /// </summary>
    public void UpdateChain()
    {
        UpdateCollider();
        UpdateChainCollider();
        (transformPosition, position) = (capsuleCollider.startPosition, capsuleCollider.endPosition);
    }

    public void UpdateChainCollider()
    {
        if (!IsUsable)
            return;
        capsuleCollider.startPosition = parentBone!.position;
        capsuleCollider.endPosition = childBone!.position;
        UpdateFastHitCollider();
    }

    public void UpdateChainCollision(in CSwingCollision collision)
    {
        if (!IsUsable)
            return;
        var (first, second) = (parentBone!.position, childBone!.position);
        var u = (second - first).Normalized();
        var s = capsuleCollider.startPosition;
        // The foot is the point of the link's line nearest to the contact, so the push has no part
        // along the link. With tips at (0, 0, 0) and (4, 0, 0) and a contact at (1, 2, 0), the
        // foot is (1, 0, 0) and both tips are pushed by (0, 2, 0).
        var foot = s + u * Vector3.Dot(u, collision.position - s);
        var push = collision.position - foot;
        // Both ends get the same push wherever the contact lies, and PushTo then restores each
        // bone's own length.
        parentBone.PushTo(first + push);
        childBone.PushTo(second + push);
        UpdateChainCollider();
    }

    public override bool UpdateDynamic(float applyRatio) => false;

    /// <summary>
    /// Nothing to reset: UpdateChain reads the link's places from its two bones.
    /// </summary>
    public override void ResetForce() { }
}

/// <summary>A breast bone: stiffness and drag, pushed by the lower arm, and neither gravity nor wind.</summary>
public sealed class CSwingWorkBreastBone(CSwingBreastBone bone) : CSwingWorkDynamicBone(bone)
{
    public readonly CSwingBreastBone breastBone = bone;

    public void InitializeBreastBone()
    {
        isDynamic = true;
        parentTransform = transform!.Parent;
        transformPosition = _prevTransformPosition = transform.Position;
        _heldLocalRotation = transform.LocalRotation;
        if (transform.ChildCount == 0)
            EngineLog.Error("BreastBone 一階層下が存在しません");
        else
        {
            // Only the first child is aimed at. No childBone is set, so UpdateCollider takes the
            // shape from this bone's own component.
            childTransform = transform.Children[0];
            breastBone.GetInitializedValue(childTransform, out _childStartLocalPosition, out boneAxis, out _startLocalRotation);
        }
        UpdateCollider();
        UpdateDynamicCollider();
    }

    public override bool UpdateDynamic(float applyRatio)
    {
        if (transform == null)
            return false;
        transform.LocalRotation = _startLocalRotation;
        _prevTransformPosition = transformPosition;
        transformPosition = transform.Position;
        rotation = transform.Rotation;
        var f = rotation.Rotate(boneAxis * breastBone.stiffnessForce) + (prevPosition - position) * breastBone.dragForce;
        if (breastBone.useArmCorrection && breastBone.lowerArm != null && parentTransform != null)
        {
            // The lower arm as seen from the joint, in the parent's space, so turning the whole
            // body does not change it. Its height feeds the up curve and its sideways place the
            // side curve.
            var arm = Quaternion.Conjugate(parentTransform.Rotation).Rotate(breastBone.lowerArm.Position - transformPosition);
            f += rotation.Rotate(breastBone.upAxis) * breastBone.EvaluateUpCurve(arm.Y) + rotation.Rotate(breastBone.outsideAxis) * breastBone.EvaluateSideCurve(arm.X);
        }
        Integrate(f, applyRatio);
        return true;
    }
}
