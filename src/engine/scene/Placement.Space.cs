namespace Lumivane.Engine;

// World values are worked out when they are read. A stale placement always has stale descendants.
public sealed partial class Placement
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld;
    Quaternion worldRotation;
    Vector3 worldScale;
    int version;
    bool isStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            Invalidate();
        }
    }

    /// <summary>The rotation against the parent. It is stored normalised, and an all-zero value counts as no rotation.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            value = Rotations.Normalized(value);
            if (localRotation == value)
                return;
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            Invalidate();
        }
    }

    /// <summary>The local rotation in degrees, read back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocalOf(this, value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Fresh().worldRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Conjugate(parent.RotationOf(this)) * value : value;
    }

    /// <summary>The world rotation in degrees, read back in 0..360.</summary>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a rotated child sits under an uneven scale.</summary>
    public Vector3 WorldScale => Fresh().worldScale;

    /// <summary>Takes row vectors from local space to the world.</summary>
    public ref readonly Matrix4x4 LocalToWorld => ref Fresh().localToWorld;

    /// <summary>Takes row vectors from the world to local space. An axis that is scaled to nothing counts as unscaled.</summary>
    public Matrix4x4 WorldToLocal => screen is { } standing ? standing.FromWorld : NaturalWorldToLocal;

    Matrix4x4 NaturalWorldToLocal
    {
        get
        {
            var fromParent = Matrix4x4.CreateTranslation(-localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(localRotation))
                * Matrix4x4.CreateScale(Divide(Vector3.One, localScale, Vector3.One));
            return Parent is { } parent ? parent.WorldToLocalOf(this) * fromParent : fromParent;
        }
    }

    /// <summary>Changes whenever the world placement may have changed, so that others can cache what follows from it.</summary>
    public int Version => Fresh().version;

    public Vector3 Forward => DirectionToWorld(Vector3.UnitZ);

    public Vector3 Up => DirectionToWorld(Vector3.UnitY);

    public Vector3 Right => DirectionToWorld(Vector3.UnitX);

    /// <summary>Takes a local point to the world.</summary>
    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>Takes a world point to local space. An axis that is scaled to nothing counts as unscaled.</summary>
    public Vector3 PointToLocal(Vector3 point) => screen is { } standing ? Vector3.Transform(point, standing.FromWorld) : NaturalPointToLocal(point);

    Vector3 NaturalPointToLocal(Vector3 point)
    {
        var offset = Vector3.Transform((Parent?.PointToLocalOf(this, point) ?? point) - localPosition, Quaternion.Conjugate(localRotation));
        return Divide(offset, localScale, offset);
    }

    /// <summary>Turns a local direction into the world, ignoring scale.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>Turns a world direction into local space, ignoring scale.</summary>
    public Vector3 DirectionToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    /// <summary>Points the forward axis at a world point.</summary>
    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Look(target - Position, up);

    /// <summary>Sets all three local values; with no arguments the object sits exactly on its parent.</summary>
    public void SetLocal(Vector3 position = default, Quaternion? rotation = null, Vector3? scale = null)
    {
        LocalPosition = position;
        LocalRotation = rotation ?? Quaternion.Identity;
        LocalScale = scale ?? Vector3.One;
    }

    static Vector3 Divide(Vector3 value, Vector3 divisor, Vector3 whereZero) => new(
        MathF.Abs(divisor.X) < 1e-20f ? whereZero.X : value.X / divisor.X,
        MathF.Abs(divisor.Y) < 1e-20f ? whereZero.Y : value.Y / divisor.Y,
        MathF.Abs(divisor.Z) < 1e-20f ? whereZero.Z : value.Z / divisor.Z);

    void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    Placement Fresh()
    {
        if (!isStale)
            return this;
        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        worldRotation = localRotation;
        worldScale = localScale;
        if (Parent?.Fresh() is { } parent)
        {
            if (parent.screen is { } outer && !outer.Holds(this))
            {
                localToWorld *= outer.Natural;
                worldRotation = outer.NaturalRotation * localRotation;
                worldScale *= outer.NaturalScale;
            }
            else
            {
                localToWorld *= parent.localToWorld;
                worldRotation = parent.worldRotation * localRotation;
                worldScale *= parent.worldScale;
            }
        }
        if (screen is { } standing)
        {
            (standing.Natural, standing.NaturalRotation, standing.NaturalScale) = (localToWorld, worldRotation, worldScale);
            (localToWorld, worldRotation, worldScale) = (standing.ToWorld, standing.Rotation, standing.Scale);
        }
        version++;
        isStale = false;
        return this;
    }
}
