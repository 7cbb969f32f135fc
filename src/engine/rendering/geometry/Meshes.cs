namespace Lumivane.Engine.Rendering;

/// <summary>Makes the simplest meshes, centred on the origin. Each call gives a new one, which the caller owns.</summary>
public static class Meshes
{
    static readonly Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    static readonly int[] quadIndices = [0, 1, 2, 0, 2, 3];

    /// <summary>An upright rectangle that a camera looking along +Z sees from the front.</summary>
    public static Mesh Quad(float width = 1, float height = 1) => Faces("Quad", new Vector3(width, height, 0), [-Vector3.UnitZ]);

    /// <summary>A box with the whole texture on each face.</summary>
    public static Mesh Box(Vector3 size) =>
        Faces("Box", size, [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);

    static Mesh Faces(string name, Vector3 size, Vector3[] normals) => new()
    {
        Name = name,
        Positions = [.. normals.SelectMany(normal => corners.Select(corner => Corner(normal, corner) * size))],
        Normals = [.. normals.SelectMany(normal => corners.Select(_ => normal))],
        Uvs = [.. normals.SelectMany(_ => corners)],
        Indices = [.. normals.SelectMany((_, face) => quadIndices.Select(index => face * 4 + index))],
    };

    static Vector3 Corner(Vector3 normal, Vector2 uv)
    {
        var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
        return normal / 2 + Vector3.Cross(normal, up) * (uv.X - 0.5f) + up * (uv.Y - 0.5f);
    }
}
