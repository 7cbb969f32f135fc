/*
 * Gives a component direct access to its local position, scale and angles, whole or one axis at a
 * time. Nothing is stored here: the axis properties go through the vector properties, which read
 * and write Placement, and the Set methods go through those properties.
 */
namespace Halden;

public partial class ComponentExtend
{
    /// <summary>
    /// These three use Placement without the IsAlive test that transformSafe makes.
    /// </summary>
    public Vector3 localPosition { get => Placement.LocalPosition; set => Placement.LocalPosition = value; }
    public Vector3 localScale { get => Placement.LocalScale; set => Placement.LocalScale = value; }
    public Vector3 localEulerAngles { get => Placement.LocalEuler; set => Placement.LocalEuler = value; }

    /// <summary>
    /// Reads the whole vector, replaces one axis and writes it back: with (1, 2, 3), setting x to 5
    /// writes (5, 2, 3). Changing several axes this way writes Placement once for each.
    /// </summary>
    public float x { get => localPosition.X; set => localPosition = localPosition with { X = value }; }
    public float y { get => localPosition.Y; set => localPosition = localPosition with { Y = value }; }
    public float z { get => localPosition.Z; set => localPosition = localPosition with { Z = value }; }

    public float scaleX { get => localScale.X; set => localScale = localScale with { X = value }; }
    public float scaleY { get => localScale.Y; set => localScale = localScale with { Y = value }; }
    public float scaleZ { get => localScale.Z; set => localScale = localScale with { Z = value }; }

    /// <summary>
    /// The other two angles are written back as LocalEuler reports them at that moment.
    /// </summary>
    public float anglesX { get => localEulerAngles.X; set => localEulerAngles = localEulerAngles with { X = value }; }
    public float anglesY { get => localEulerAngles.Y; set => localEulerAngles = localEulerAngles with { Y = value }; }
    public float anglesZ { get => localEulerAngles.Z; set => localEulerAngles = localEulerAngles with { Z = value }; }

    public void SetLocalPosition(Vector3 pos) => localPosition = pos;
    public void SetLocalPositionX(float v) => x = v;
    public void SetLocalPositionY(float v) => y = v;
    public void SetLocalPositionZ(float v) => z = v;

    public void SetLocalScaleX(float v) => scaleX = v;
    public void SetLocalScaleY(float v) => scaleY = v;
    public void SetLocalScaleZ(float v) => scaleZ = v;

    public void SetLocalEulerAnglesX(float v) => anglesX = v;
    public void SetLocalEulerAnglesY(float v) => anglesY = v;
    public void SetLocalEulerAnglesZ(float v) => anglesZ = v;
}
