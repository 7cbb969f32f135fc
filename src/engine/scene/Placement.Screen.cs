namespace Lumivane.Engine;

// A screen canvas stands on the screen for the rectangles under it, and where its own values put it for the objects of the world
// under it, so that the screen's scale does not reach a stage or an effect that a canvas's owner keeps below it.
public sealed partial class Placement
{
    OnScreen? screen;

    sealed class OnScreen
    {
        public Predicate<Placement> Holds = null!;
        public Matrix4x4 ToWorld;
        public Matrix4x4 FromWorld;
        public Quaternion Rotation;
        public Vector3 Scale;

        // Where its own values put it, for the children that it does not hold.
        public Matrix4x4 Natural;
        public Quaternion NaturalRotation;
        public Vector3 NaturalScale;
    }

    /// <summary>Whether this placement stands on the screen (<see cref="StandOnScreen"/>).</summary>
    internal bool StandsOnScreen => screen != null;

    /// <summary>
    /// Stands this placement, for itself and for the children that <paramref name="holds"/>, in the frame of the world given by the
    /// matrix, rotation and scale, whatever its own values; the other children stand where its own values put it.
    /// </summary>
    internal void StandOnScreen(in Matrix4x4 toWorld, Quaternion rotation, Vector3 scale, Predicate<Placement> holds)
    {
        if (screen is { } same && same.ToWorld == toWorld && same.Rotation == rotation && same.Scale == scale && same.Holds == holds)
            return;
        var standing = screen ??= new OnScreen();
        (standing.ToWorld, standing.Rotation, standing.Scale, standing.Holds) = (toWorld, rotation, scale, holds);
        standing.FromWorld = Matrix4x4.Invert(toWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        Invalidate();
    }

    /// <summary>Puts this placement back where its own values put it.</summary>
    internal void LeaveScreen()
    {
        if (screen == null)
            return;
        screen = null;
        Invalidate();
    }

    /// <summary>Works the world values out afresh, as after a change of the frame that this placement's children stand in.</summary>
    internal void Restale()
    {
        Invalidate();
    }

    /// <summary>Whether the child stands in this placement's own values' frame rather than on the screen.</summary>
    bool IsBeside(Placement child) => screen is { } standing && !standing.Holds(child);

    Quaternion RotationOf(Placement child) => IsBeside(child) ? Fresh().screen!.NaturalRotation : Rotation;

    Vector3 ScaleOf(Placement child) => IsBeside(child) ? Fresh().screen!.NaturalScale : WorldScale;

    Vector3 PointToLocalOf(Placement child, Vector3 point) => IsBeside(child) ? NaturalPointToLocal(point) : PointToLocal(point);

    Matrix4x4 WorldToLocalOf(Placement child) => IsBeside(child) ? NaturalWorldToLocal : WorldToLocal;
}
