/*
 * Tests whether one swing shape touches another and, if so, where the striking one must go to just
 * touch. CheckCollision is the way in: it rejects distant pairs by their bounding spheres, then
 * picks the exact test by the two shapes. The Process methods put the arguments in the order that
 * the Collision methods expect. Capsules are reduced to the nearest point on their inner segment,
 * after which each test compares two spheres. Nothing is moved here; the result is the returned
 * flag and the record passed by reference.
 */
namespace CSwing;

/// <summary>
/// The bones' own shape enums are cast to this one by number, so the values must stay in step.
/// </summary>
public enum CSwingCollisionType { SPHERE = 0, CAPSULE = 1, LINE = 2 }

public sealed class CSwingSphereCollider
{
    public Vector3 position;
    public float radius;
}

public sealed class CSwingCapsuleCollider
{
    /// <summary>
    /// The ends of the inner segment; the shape reaches one radius beyond each.
    /// </summary>
    public Vector3 startPosition;
    public Vector3 endPosition;
    public float radius;
}

/// <summary>A contact: the unit direction from the struck shape to the striking one, and the point pushed out to both radii.</summary>
public struct CSwingCollision
{
    public Vector3 normal;
    public Vector3 position;

    public override readonly string ToString() => $"[CSwingCollision: normal={normal}, position={position}]";
}

/// <summary>The exact tests between swing shapes, which the work runs on its bones. A miss leaves the record as it was.</summary>
public sealed partial class CSwingWork
{
    const float Epsilon = CSwingManager.EPSILON;

    /// <summary>
    /// Points closer than Epsilon have no usable direction and give zero. The tests then still
    /// report a hit, with a zero normal and the position left at the struck point.
    /// </summary>
    static Vector3 UnitOf(Vector3 d) => d.Length() is > Epsilon and var length ? d / length : Vector3.Zero;

    public static bool CollisionSphereSphere(CSwingSphereCollider a, CSwingSphereCollider b, ref CSwingCollision collision)
    {
        var d = a.position - b.position;
        var r = a.radius + b.radius;
        // Squares are compared to spare a root; shapes that exactly touch count as a hit.
        if (d.LengthSquared() > r * r)
            return false;
        var n = UnitOf(d);
        collision.normal = n;
        // The place for the centre of a at touching distance: a at (3, 0, 0) and b at the origin,
        // both of radius 2, give the normal (1, 0, 0) and the position (4, 0, 0).
        collision.position = b.position + n * r;
        return true;
    }

    /// <summary>With <paramref name="invert"/> the capsule strikes the sphere, else the sphere strikes the capsule.</summary>
    public static bool CollisionSphereCapsule(CSwingSphereCollider sphere, CSwingCapsuleCollider capsule, ref CSwingCollision collision, bool invert)
    {
        var ab = capsule.endPosition - capsule.startPosition;
        var t = Vector3.Dot(sphere.position - capsule.startPosition, ab);
        var abab = Vector3.Dot(ab, ab);
        // t is the projection not yet divided by the squared length. From (0, 0, 0) to (4, 0, 0)
        // with the sphere at (1, 2, 0), t is 4 and abab 16, so q is (1, 0, 0). A capsule of no
        // length has t = 0 and takes the first branch, so the division never meets a zero.
        var q = t <= 0 ? capsule.startPosition : t >= abab ? capsule.endPosition : capsule.startPosition + ab * (t / abab);
        var r = capsule.radius + sphere.radius;
        // The direction must point to the striking shape, so inverting swaps both it and the point
        // pushed from. The position then belongs to the capsule's nearest point, not to its
        // centre.
        var (d, origin) = invert ? (q - sphere.position, sphere.position) : (sphere.position - q, q);
        if (d.LengthSquared() > r * r)
            return false;
        var n = UnitOf(d);
        collision.normal = n;
        collision.position = origin + n * r;
        return true;
    }

    public static bool CollisionCapsuleCapsule(CSwingCapsuleCollider a, CSwingCapsuleCollider b, ref CSwingCollision collision)
    {
        // The contact position is therefore that of the nearest point on a, which may lie anywhere
        // along its segment.
        var (p, q) = ClosestPoints(a.startPosition, a.endPosition, b.startPosition, b.endPosition);
        var d = p - q;
        var r = a.radius + b.radius;
        if (d.LengthSquared() > r * r)
            return false;
        var n = UnitOf(d);
        collision.normal = n;
        collision.position = q + n * r;
        return true;
    }

    /// <summary>The nearest points of two segments.</summary>
    public static (Vector3 P, Vector3 Q) ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var w = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, w);
        // a and e are squared lengths, so a segment shorter than about 0.003 is treated as a point
        // and its division is avoided.
        if (a <= Epsilon && e <= Epsilon)
            return (p1, p2);
        float s, t;
        if (a <= Epsilon)
        {
            s = 0;
            t = Maths.Clamp01(f / e);
        }
        else
        {
            var c = Vector3.Dot(d1, w);
            if (e <= Epsilon)
            {
                t = 0;
                s = Maths.Clamp01(-c / a);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // denom is zero for parallel segments, where no single nearest pair exists;
                // starting from s = 0 is then as good as any.
                s = denom > float.Epsilon ? Maths.Clamp01((b * f - c * e) / denom) : 0;
                t = (b * s + f) / e;
                // When t leaves the segment it is pinned to that end and s is found again for it.
                // For (0,0,0)-(2,0,0) and (3,1,0)-(3,3,0), t is -0.5, so it becomes 0, s is
                // clamped from 1.5 to 1, and the points are (2,0,0) and (3,1,0).
                if (t < 0)
                {
                    t = 0;
                    s = Maths.Clamp01(-c / a);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Maths.Clamp01((b - c) / a);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    public static bool ProcessSphereToSphere(CSwingSphereCollider from, CSwingSphereCollider target, ref CSwingCollision collision) =>
        CollisionSphereSphere(from, target, ref collision);

    public static bool ProcessSphereToCapsule(CSwingSphereCollider from, CSwingCapsuleCollider target, ref CSwingCollision collision) =>
        CollisionSphereCapsule(from, target, ref collision, false);

    /// <summary>
    /// The sphere goes first as the shared test wants it, and the inverted flag keeps the normal
    /// pointing towards the moving capsule.
    /// </summary>
    public static bool ProcessCapsuleToSphere(CSwingCapsuleCollider from, CSwingSphereCollider target, ref CSwingCollision collision) =>
        CollisionSphereCapsule(target, from, ref collision, true);

    public static bool ProcessCapsuleToCapsule(CSwingCapsuleCollider from, CSwingCapsuleCollider target, ref CSwingCollision collision) =>
        CollisionCapsuleCapsule(from, target, ref collision);

    /// <summary>The coarse test of two bones' bounding spheres.</summary>
    public static bool CheckFastCollision(CSwingWorkBone from, CSwingWorkBone target)
    {
        // The bounding spheres must enclose the whole shapes, since a pair rejected here never
        // reaches the exact test.
        var d = from.fastHitPosition - target.fastHitPosition;
        var r = from.fastHitRadius + target.fastHitRadius;
        return d.LengthSquared() <= r * r;
    }

    /// <summary>The coarse test, then the exact test that the two shapes call for; the moving bone is <paramref name="from"/>.</summary>
    public static bool CheckCollision(CSwingWorkBone from, CSwingWorkBone target, ref CSwingCollision collision)
    {
        if (!CheckFastCollision(from, target))
            return false;
        // A line is tested as a capsule, so its capsule collider must be filled in.
        var targetIsCapsule = target.collisionType is CSwingCollisionType.CAPSULE or CSwingCollisionType.LINE;
        // A moving bone is a sphere or a line; a capsule as the striking shape falls to the last
        // case and never hits.
        return from.collisionType switch
        {
            CSwingCollisionType.LINE when targetIsCapsule => ProcessCapsuleToCapsule(from.capsuleCollider, target.capsuleCollider, ref collision),
            CSwingCollisionType.LINE when target.collisionType == CSwingCollisionType.SPHERE =>
                ProcessCapsuleToSphere(from.capsuleCollider, target.sphereCollider, ref collision),
            CSwingCollisionType.SPHERE when targetIsCapsule => ProcessSphereToCapsule(from.sphereCollider, target.capsuleCollider, ref collision),
            CSwingCollisionType.SPHERE when target.collisionType == CSwingCollisionType.SPHERE =>
                ProcessSphereToSphere(from.sphereCollider, target.sphereCollider, ref collision),
            _ => false,
        };
    }
}
