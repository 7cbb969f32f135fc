/// <summary>
/// A stage's sky, left out for a camera whose whole view meets the stage's floor first. Whatever hides a sky still costs a software
/// rasteriser the shading of every pixel of it that the view holds, so a view that looks down on a field spends nothing on its sky.
/// </summary>
[Stored]
public sealed class SkyRenderer : MeshRenderer
{
    /// <summary>
    /// Whether the stage has an opaque floor that the fields below describe, in the sky's own space: everything between those sides
    /// at that height is covered, and lies inside the sky's dome.
    /// </summary>
    public bool hasFloor;

    public float floorLeft;
    public float floorRight;
    public float floorNear;
    public float floorFar;
    public float floorHeight;

    protected override DrawItem? ItemFor(int slot, Material material) =>
        Camera.Current is { } camera && IsHiddenByFloor(Placement.LocalToWorld * camera.WorldToClip) ? null : base.ItemFor(slot, material);

    /// <summary>
    /// True when each corner ray of the view, from the near plane on, comes down onto the floor. The floor is convex and the rays
    /// between the corners are their blends, so those rays meet it too, before anything beyond it.
    /// </summary>
    public bool IsHiddenByFloor(Matrix4x4 localToClip)
    {
        if (!hasFloor || !Matrix4x4.Invert(localToClip, out var clipToLocal))
            return false;
        for (int corner = 0; corner < 4; corner++)
        {
            float x = (corner & 1) == 0 ? -1 : 1, y = (corner & 2) == 0 ? -1 : 1;
            var near = Unproject(new Vector4(x, y, -1, 1), clipToLocal);
            var far = Unproject(new Vector4(x, y, 1, 1), clipToLocal);
            var along = far - near;
            if (near.Y <= floorHeight || along.Y >= 0)
                return false;
            var met = near + along * ((floorHeight - near.Y) / along.Y);
            if (met.X < floorLeft || met.X > floorRight || met.Z < floorNear || met.Z > floorFar)
                return false;
        }
        return true;
    }

    static Vector3 Unproject(Vector4 clip, Matrix4x4 clipToLocal)
    {
        var point = Vector4.Transform(clip, clipToLocal);
        return point.AsVector3() / point.W;
    }
}
