/*
 * Checks, for each field look, that ground and path together leave no hole in the plan and that
 * the ground stays out from under the path's middle. Triangles flattens both meshes to X and Z,
 * and the test then samples points over the plan and asks Inside about each triangle. Heights play
 * no part, so a ground far below the path would still count as lying under it.
 */
using Lumivane.Content.Stages;

namespace Lumivane.Content.Tests.Render;

public sealed class FieldGroundTests
{
    public FieldGroundTests() => Declared.Include(typeof(StagesFamily).Assembly);

    public static TheoryData<string> Looks => [.. Fields.All.Select(look => look.Name)];

    /// <summary>
    /// The ground leaves out what the path always covers, so no point of the fields' plan may be left bare between them, and the
    /// ground must not lie under the middle of the path where the path runs over it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void GroundAndPathCoverThePlanWithoutTheGroundUnderThePath(string name)
    {
        var look = Fields.All.Single(look => look.Name == name);
        var stage = Fields.Build(look);
        var renderers = stage.GetAllInChildren<MeshRenderer>();
        var ground = Triangles(renderers.Single(renderer => renderer.Owner.Name == "ground").Mesh!);
        var path = Triangles(renderers.Single(renderer => renderer.Owner.Name == "path").Mesh!);
        // The lake's plan is sampled only to x 7.4 and z 33.9, the other fields' to 69.9 and 79.9.
        float right = look.Lake ? 7.4f : 69.9f, far = look.Lake ? 33.9f : 79.9f;

        var bare = new List<Vector2>();
        // A grid of 0.37 by 0.41, about 143,000 points on a field without a lake; a gap narrower
        // than a step can slip between them.
        for (float z = -74.9f; z < far; z += 0.37f)
        {
            for (float x = -69.9f; x < right; x += 0.41f)
            {
                var point = new Vector2(x, z);
                if (!ground.Any(triangle => Inside(triangle, point)) && !path.Any(triangle => Inside(triangle, point)))
                    bare.Add(point);
            }
        }
        Assert.Empty(bare);

        var groundUnderPath = new List<float>();
        // Only the centre line is sampled, so the ground may still overlap the path's edges.
        for (float z = -30; z < far - 10; z += 0.5f)
        {
            if (ground.Any(triangle => Inside(triangle, new Vector2(Fields.PathMiddle(z), z))))
                groundUnderPath.Add(z);
        }
        Assert.Empty(groundUnderPath);
    }

    static List<(Vector2 A, Vector2 B, Vector2 C)> Triangles(Mesh mesh)
    {
        static Vector2 Plan(Vector3 position) => new(position.X, position.Z);
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            triangles.Add((Plan(mesh.Positions[mesh.Indices[i]]), Plan(mesh.Positions[mesh.Indices[i + 1]]), Plan(mesh.Positions[mesh.Indices[i + 2]])));
        return triangles;
    }

    /// <summary>
    /// Side is positive on one side of an edge, negative on the other and zero on it, so a point is
    /// inside when no two signs differ, whichever way the triangle winds; edges count as inside.
    /// For (0,0), (4,0), (0,4), the point (1,1) gives 4, 8, 4 and is inside, while (5,1) gives 4
    /// and then -8 and is outside.
    /// </summary>
    static bool Inside((Vector2 A, Vector2 B, Vector2 C) triangle, Vector2 point)
    {
        static float Side(Vector2 from, Vector2 to, Vector2 point) => (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
        var (a, b, c) = triangle;
        float ab = Side(a, b, point), bc = Side(b, c, point), ca = Side(c, a, point);
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
