namespace Lumivane.Engine.Animation;

/// <summary>One keyed value. It starts each blend from its rest value, and returns to it once when no clip keys it any more.</summary>
sealed class PoseSlot
{
    readonly KeyedValue target;
    readonly bool isRotation;
    readonly Vector4 rest;
    Vector4 blended;
    Vector4 layerSum;
    float layerWeight;
    bool isKeyed;
    bool wasKeyed;

    public PoseSlot(Placement owner, KeyedValue target, bool isRotation)
    {
        (Target, this.target, this.isRotation) = (owner, target, isRotation);
        blended = rest = target.Read();
    }

    public Placement Target { get; }

    /// <summary>Gives a value a share in replacing what the layers below have made.</summary>
    public void Override(Vector4 value, float weight)
    {
        var isOpposed = isRotation && Vector4.Dot(value, layerWeight > 0 ? layerSum : blended) < 0;
        layerSum += (isOpposed ? -value : value) * weight;
        layerWeight += weight;
        isKeyed = true;
    }

    /// <summary>Adds a share of how far a value has moved from its reference.</summary>
    public void Add(Vector4 value, Vector4 reference, float weight)
    {
        isKeyed = true;
        if (!isRotation)
        {
            blended += (value - reference) * weight;
            return;
        }
        var turn = Quaternion.Conjugate(AsRotation(reference)) * AsRotation(value);
        blended = (AsRotation(blended) * Quaternion.Lerp(Quaternion.Identity, turn, weight)).AsVector4();
    }

    public void EndLayer()
    {
        if (layerWeight <= 0)
            return;
        blended = layerWeight >= 1 ? layerSum / layerWeight : blended * (1 - layerWeight) + layerSum;
        if (isRotation)
            blended = AsRotation(blended).AsVector4();
        (layerSum, layerWeight) = (Vector4.Zero, 0);
    }

    public void Write()
    {
        var (value, isDue) = (blended, isKeyed || wasKeyed);
        (blended, wasKeyed, isKeyed) = (rest, isKeyed, false);
        if (isDue && Target.IsAlive)
            target.Write(value);
    }

    public void WriteNow(Vector4 value)
    {
        wasKeyed = true;
        target.Write(value);
    }

    static Quaternion AsRotation(Vector4 value) => Rotations.Normalized(value.AsQuaternion());
}
