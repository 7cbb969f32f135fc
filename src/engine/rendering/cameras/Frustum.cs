namespace Lumivane.Engine.Rendering;

/// <summary>The space that a camera sees.</summary>
readonly struct Frustum(Matrix4x4 worldToClip)
{
    readonly Matrix4x4 axes = Matrix4x4.Transpose(worldToClip);

    /// <summary>False when the box lies wholly outside one of the six planes.</summary>
    public bool Touches(Bounds box)
    {
        var depth = axes.GetRow(3);
        for (int axis = 0; axis < 3; axis++)
        {
            if (IsBehind(depth + axes.GetRow(axis), box) || IsBehind(depth - axes.GetRow(axis), box))
                return false;
        }
        return true;
    }

    static bool IsBehind(Vector4 plane, Bounds box) =>
        Vector3.Dot(plane.AsVector3(), box.Center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents) + plane.W < 0;
}

/// <summary>Matrices from a camera's space, which looks along +Z, to clip space.</summary>
public static class Projections
{
    /// <summary>A perspective through a window on the near plane, which need not be centred.</summary>
    public static Matrix4x4 Perspective(float left, float right, float bottom, float top, float near, float far) => new(
        2 * near / (right - left), 0, 0, 0,
        0, 2 * near / (top - bottom), 0, 0,
        (left + right) / (left - right), (bottom + top) / (bottom - top), (far + near) / (far - near), 1,
        0, 0, 2 * far * near / (near - far), 0);

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1 / halfWidth, 0, 0, 0,
        0, 1 / halfHeight, 0, 0,
        0, 0, 2 / (far - near), 0,
        0, 0, (far + near) / (near - far), 1);
}
