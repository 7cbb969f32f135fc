namespace Lumivane.Engine.Rendering;

/// <summary>
/// Straight lines that a developer draws to see positions and directions in the scene. A line shows in the next drawing of every
/// camera that shows the default layer, as a strip <see cref="Width"/> wide turned to that camera, and is gone after it.
/// </summary>
public static class DebugLines
{
    /// <summary>How wide a line is drawn, in metres.</summary>
    public const float Width = 0.01f;

    const int DefaultLayer = 0;

    static readonly List<Line> lines = [];
    static readonly List<Mesh> meshes = [];
    static Material? material;
    static int used;

    static DebugLines() => EngineHost.Stopped += () =>
    {
        lines.Clear();
        meshes.Clear();
        material = null;
        used = 0;
    };

    /// <summary>A line from one point to another, in world space.</summary>
    public readonly record struct Line(Vector3 From, Vector3 To, Color Color);

    /// <summary>The lines that the next drawing shows.</summary>
    public static IReadOnlyList<Line> Pending => lines;

    /// <summary>Draws a line in the next drawing only.</summary>
    public static void Draw(Vector3 from, Vector3 to, Color color) => lines.Add(new Line(from, to, color));

    /// <summary>The corners of a line's strip for an eye: from, to, and each moved half the width aside, across the view.</summary>
    public static (Vector3 A, Vector3 B, Vector3 C, Vector3 D) Strip(in Line line, Vector3 eye)
    {
        var along = line.To - line.From;
        var side = Vector3.Cross(along, eye - (line.From + line.To) / 2).Normalized();
        if (side == Vector3.Zero)
            side = Vector3.Cross(along, Math.Abs(along.Normalized().Y) < .9f ? Vector3.UnitY : Vector3.UnitX).Normalized();
        side *= Width / 2;
        return (line.From - side, line.From + side, line.To + side, line.To - side);
    }

    internal static void Submit(DrawList list)
    {
        if (lines.Count == 0 || !list.Camera.Shows(DefaultLayer))
            return;
        if (used == meshes.Count)
            meshes.Add(new Mesh { Name = "DebugLines" });
        var mesh = meshes[used++];
        var positions = new Vector3[lines.Count * 4];
        var colors = new Color[positions.Length];
        var indices = new int[lines.Count * 6];
        var eye = list.Camera.Placement.Position;
        for (int i = 0; i < lines.Count; i++)
        {
            (positions[4 * i], positions[4 * i + 1], positions[4 * i + 2], positions[4 * i + 3]) = Strip(lines[i], eye);
            colors.AsSpan(4 * i, 4).Fill(lines[i].Color);
            int[] quad = [4 * i, 4 * i + 1, 4 * i + 2, 4 * i, 4 * i + 2, 4 * i + 3];
            quad.CopyTo(indices, 6 * i);
        }
        mesh.Indices = [];
        mesh.Positions = positions;
        mesh.Colors = colors;
        mesh.Indices = indices;
        material ??= new Material("Engine/Solid") { Name = "DebugLines", OwnQueue = Queues.Overlay }.Set(new ShaderKey("_Cull"), 0);
        list.Add(new DrawItem(mesh, material, Matrix4x4.Identity));
    }

    /// <summary>Lets the lines of a finished drawing go.</summary>
    internal static void EndFrame()
    {
        lines.Clear();
        used = 0;
    }
}
