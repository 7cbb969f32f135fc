namespace Lumivane.Engine.Rendering;

/// <summary>Where a ray entered a shape.</summary>
public readonly record struct RayHit(HitShape Shape, Vector3 Point, float Distance);

/// <summary>Casts rays against the running <see cref="HitShape"/>s on the layers of a mask.</summary>
public static class Rays
{
    internal static List<HitShape> Shapes { get; } = [];

    /// <summary>Every hit within reach, the nearest first; equally near ones in the order in which their shapes were enabled.</summary>
    public static List<RayHit> All(Ray ray, float reach = float.PositiveInfinity, int layerMask = -1) =>
        [.. Shapes.Select(shape => Test(shape, ray, reach, layerMask)).OfType<RayHit>().OrderBy(hit => hit.Distance)];

    /// <summary>The nearest hit within reach.</summary>
    public static RayHit? First(Ray ray, float reach = float.PositiveInfinity, int layerMask = -1)
    {
        RayHit? nearest = null;
        foreach (var shape in Shapes)
        {
            if (Test(shape, ray, reach, layerMask) is { } hit && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }
        return nearest;
    }

    /// <summary>The first thing on the straight way from one point to another.</summary>
    public static RayHit? Between(Vector3 from, Vector3 to, int layerMask = -1) =>
        from == to ? null : First(new Ray(from, to - from), Vector3.Distance(from, to), layerMask);

    static RayHit? Test(HitShape shape, Ray ray, float reach, int layerMask) =>
        (layerMask & 1 << shape.Owner.Layer) != 0 && shape.Enter(ray) is { } distance && distance <= reach
            ? new RayHit(shape, ray.PointAt(distance), distance)
            : null;
}
