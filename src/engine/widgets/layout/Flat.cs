namespace Lumivane.Engine.Widgets;

/// <summary>Geometry in the plane of the interface. Depth is dropped, so a z scale of 0 or a half turn about y does no harm.</summary>
static class Flat
{
    public static Matrix3x2 Of(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public static Rect Moved(Rect rect, Vector2 by) => new(rect.X + by.X, rect.Y + by.Y, rect.Width, rect.Height);

    /// <summary>The upright rectangle around a transformed one.</summary>
    public static Rect Transform(Rect rect, in Matrix3x2 m)
    {
        var reach = Vector2.Abs(new Vector2(m.M11, m.M12) * rect.Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * rect.Height);
        return Rect.FromCenter(Vector2.Transform(rect.Center, m), reach);
    }

    /// <summary>Maps one object's space into another's, or the world's. False when the other is scaled to nothing.</summary>
    public static bool TryMap(Placement from, Placement? to, out Matrix3x2 map)
    {
        // Climbing is exact and works under an ancestor of scale 0, as in a popup that is about to open.
        var climbed = Matrix4x4.Identity;
        var step = from;
        for (; step != null && step != to; step = step.Parent)
        {
            // A screen canvas stands on the screen whatever its own values say.
            if (step.StandsOnScreen)
            {
                climbed *= step.LocalToWorld;
                step = null;
                break;
            }
            climbed *= LocalMatrix(step);
        }

        map = Of(climbed);
        if (to == null || step == to)
            return true;

        bool isMapped = TryMap(from, to.Parent, out map) & Matrix3x2.Invert(Of(LocalMatrix(to)), out var inverse);
        map *= inverse;
        return isMapped;
    }

    public static bool TryToLocal(Placement placement, Vector2 world, out Vector2 local)
    {
        bool isMapped = Matrix3x2.Invert(Of(placement.LocalToWorld), out var inverse);
        local = Vector2.Transform(world, inverse);
        return isMapped;
    }

    public static void MoveTo(Placement placement, Vector2 position)
    {
        if (placement.LocalPosition.XY() != position)
            placement.LocalPosition = new(position, placement.LocalPosition.Z);
    }

    static Matrix4x4 LocalMatrix(Placement placement)
    {
        var matrix = Matrix4x4.CreateScale(placement.LocalScale) * Matrix4x4.CreateFromQuaternion(placement.LocalRotation);
        matrix.Translation = placement.LocalPosition;
        return matrix;
    }
}
