namespace Lumivane.Engine.Rendering;

/// <summary>An invisible volume, in its object's space, that rays can hit while it is running.</summary>
public abstract class HitShape : Component
{
    public Vector3 Center { get; set; }

    /// <summary>How far along the ray it enters the shape; null when it misses, or starts inside.</summary>
    public float? Enter(Ray ray)
    {
        if (!Matrix4x4.Invert(Placement.LocalToWorld, out var toLocal))
            return null;
        // The direction keeps its stretch, so that a distance along it is still one in the world.
        return Enter(Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal));
    }

    /// <summary>The same for the shape centred on the origin, in lengths of the direction.</summary>
    private protected abstract float? Enter(Vector3 origin, Vector3 direction);

    private protected static float? EnterBall(Vector3 origin, Vector3 direction, float radius)
    {
        float stretch = direction.LengthSquared();
        float closest = -Vector3.Dot(origin, direction) / stretch;
        float spare = radius * radius - (origin + direction * closest).LengthSquared();
        return closest - MathF.Sqrt(spare / stretch) is >= 0 and var distance ? distance : null;
    }

    protected override void OnEnabled() => Rays.Shapes.Add(this);

    protected override void OnDisabled() => Rays.Shapes.Remove(this);
}

[Stored]
public sealed class SphereShape : HitShape
{
    public float Radius { get; set; } = 0.5f;

    private protected override float? Enter(Vector3 origin, Vector3 direction) => EnterBall(origin, direction, Radius);
}

[Stored]
public sealed class BoxShape : HitShape
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override float? Enter(Vector3 origin, Vector3 direction)
    {
        var (entry, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            float half = MathF.Abs(Size[axis]) / 2;
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return null;
                continue;
            }
            var (low, high) = ((-half - origin[axis]) / direction[axis], (half - origin[axis]) / direction[axis]);
            (entry, exit) = (MathF.Max(entry, MathF.Min(low, high)), MathF.Min(exit, MathF.Max(low, high)));
        }
        return entry >= 0 && entry <= exit ? entry : null;
    }
}

/// <summary>A rod with round ends that lies along its object's X axis.</summary>
[Stored]
public sealed class CapsuleShape : HitShape
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Length { get; set; } = 2;

    private protected override float? Enter(Vector3 origin, Vector3 direction)
    {
        var end = Vector3.UnitX * MathF.Max(0, Length / 2 - Radius);
        if (Vector3.Distance(origin, Vector3.Clamp(origin, -end, end)) < Radius)
            return null;
        if (EnterBall(origin with { X = 0 }, direction with { X = 0 }, Radius) is { } side
            && MathF.Abs(origin.X + direction.X * side) <= end.X)
            return side;
        var (first, second) = (EnterBall(origin - end, direction, Radius), EnterBall(origin + end, direction, Radius));
        return first is null || second < first ? second : first;
    }
}
