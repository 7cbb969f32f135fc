using Lumivane.Engine.Rendering;

/// <summary>Arrows for developers, drawn with the engine's debug lines for its next drawing. Nothing in the game draws one.</summary>
public static class DebugExtension
{
    public static void DebugArrow(Vector3 pos, Vector3 direction, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20.0f) =>
        DebugArrow(pos, direction, Color.White, arrowHeadLength, arrowHeadAngle);

    public static void DebugArrow(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20.0f)
    {
        foreach (var (from, to) in Arrow(pos, direction, arrowHeadLength, arrowHeadAngle))
            DebugLines.Draw(from, to, color);
    }

    /// <summary>
    /// The shaft from pos along direction, then the two strokes of the head from its tip: the arrow's backward direction turned by the
    /// angle one way and the other about the arrow's own up axis, arrowHeadLength long.
    /// </summary>
    public static (Vector3 From, Vector3 To)[] Arrow(Vector3 pos, Vector3 direction, float arrowHeadLength, float arrowHeadAngle)
    {
        var look = Rotations.Look(direction);
        var tip = pos + direction;
        Vector3 Stroke(float degrees) => Vector3.Transform(Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, degrees, 0)), look) * arrowHeadLength;
        return [(pos, tip), (tip, tip + Stroke(180 + arrowHeadAngle)), (tip, tip + Stroke(180 - arrowHeadAngle))];
    }
}

/// <summary>The same arrows among the scene's gizmos; with no editor to show gizmos in, they are the engine's debug lines.</summary>
public static class GizmoExtension
{
    public static void DrawArrow(Vector3 pos, Vector3 direction, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20.0f) =>
        DebugExtension.DebugArrow(pos, direction, arrowHeadLength, arrowHeadAngle);

    public static void DrawArrow(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20.0f) =>
        DebugExtension.DebugArrow(pos, direction, color, arrowHeadLength, arrowHeadAngle);
}
