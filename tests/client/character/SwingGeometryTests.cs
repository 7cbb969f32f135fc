/*
 * Checks the collision tests of CSwingWork between balls and rods. Each returns whether the two
 * shapes touch and, on a hit, writes to the record where the first shape has to go to lie just
 * clear of the second.
 */
using CSwing;

namespace Lumivane.Client.Tests.Characters;

public sealed class SwingGeometryTests
{
    static CSwingSphereCollider Ball(float x, float radius) => new() { position = new Vector3(x, 0, 0), radius = radius };

    static CSwingCapsuleCollider Rod(Vector3 start, Vector3 end, float radius) => new() { startPosition = start, endPosition = end, radius = radius };

    [Fact]
    public void BallsThatJustTouchHitAndArePushedToBothRadii()
    {
        var record = default(CSwingCollision);
        // The distance of 3 equals the radii 1 + 2, and mere touching counts as a hit.
        Assert.True(CSwingWork.CollisionSphereSphere(Ball(3, 1), Ball(0, 2), ref record));
        Assert.Equal(new Vector3(3, 0, 0), record.position);
        Assert.Equal(Vector3.UnitX, record.normal);
        Assert.False(CSwingWork.CollisionSphereSphere(Ball(3.01f, 1), Ball(0, 2), ref record));
    }

    [Fact]
    public void ABallBeyondARodsEndIsMeasuredFromThatEnd()
    {
        var record = default(CSwingCollision);
        var rod = Rod(Vector3.Zero, new Vector3(1, 0, 0), 0.5f);
        // The rod ends at 1 and the radii add up to 1, so a ball at 2.1 misses and one at 1.9 hits
        // and is pushed out to 2.
        Assert.False(CSwingWork.CollisionSphereCapsule(Ball(2.1f, 0.5f), rod, ref record, false));
        Assert.True(CSwingWork.CollisionSphereCapsule(Ball(1.9f, 0.5f), rod, ref record, false));
        Assert.Equal(new Vector3(2, 0, 0), record.position);
    }

    [Fact]
    public void ARodOfNoLengthIsABallAtItsStartAndParallelRodsStillFindTheirNearestPoints()
    {
        var record = default(CSwingCollision);
        var point = Rod(new Vector3(0, 1, 0), new Vector3(0, 1, 0), 0.2f);
        Assert.True(CSwingWork.CollisionCapsuleCapsule(point, Rod(new Vector3(-1, 1.3f, 0), new Vector3(1, 1.3f, 0), 0.2f), ref record));
        // The other rod lies 0.3 above, less than the radii's 0.4, so the point is pushed down to
        // 1.3 - 0.4 = 0.9.
        Assert.Equal(new Vector3(0, 0.9f, 0), record.position);
        // Parallel lines have no single nearest pair, so only the distance between the points is
        // checked.
        var (p, q) = CSwingWork.ClosestPoints(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 1, 0), new Vector3(3, 1, 0));
        Assert.Equal(1, Vector3.Distance(p, q), 5);
    }

    [Fact]
    public void AMissLeavesTheRecordAsItWas()
    {
        var record = new CSwingCollision { position = new Vector3(7, 7, 7) };
        Assert.False(CSwingWork.CollisionSphereSphere(Ball(0, 0.1f), Ball(5, 0.1f), ref record));
        Assert.Equal(new Vector3(7, 7, 7), record.position);
    }
}
