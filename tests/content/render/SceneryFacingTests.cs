using Lumivane.Content.Stages;

namespace Lumivane.Content.Tests.Render;

/// <summary>
/// A field's scenery is drawn with its back faces culled, so every face of a solid must turn its front outwards, and a piece whose
/// inside can come into view must be closed from both sides. The front is the side from which the corners run clockwise, as they do
/// for the ground seen from above.
/// </summary>
public sealed class SceneryFacingTests
{
    public SceneryFacingTests() => Declared.Include(typeof(StagesFamily).Assembly);

    static readonly StagePlan Plan = new(70, Vector2.Zero);

    static IEnumerable<(Vector3 Front, Vector3 Middle)> Faces(Mesh mesh)
    {
        var (positions, indices) = (mesh.Positions.ToArray(), mesh.Indices.ToArray());
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            // A ring that closes at a point leaves triangles without area, which cover nothing either way.
            if (Vector3.Cross(b - a, c - a) is { } front && front.LengthSquared() > 1e-12f)
                yield return (front, (a + b + c) / 3);
        }
    }

    [Fact]
    public void TheGroundFacesUpAndBoxesAndLathesFaceOutwards()
    {
        Assert.All(Faces(new StageMesh(Plan).Ground(-2, 2, -2, 2, 2, Color.White, 1).ToMesh("ground")), face => Assert.True(face.Front.Y > 0));

        var box = new StageMesh(Plan).Box(new Vector3(3, 0, -1), new Vector3(1, 2, 0.5f), Color.White).ToMesh("box");
        Assert.All(Faces(box), face => Assert.True(Vector3.Dot(face.Front, face.Middle - new Vector3(3, 1, -1)) > 0));

        var rock = new StageMesh(Plan);
        Scenery.Rock(rock, new Vector3(-4, 0, 5), 0.5f, Color.White);
        Assert.All(Faces(rock.ToMesh("rock")), face => Assert.True(Vector3.Dot(face.Front, face.Middle - new Vector3(-4, face.Middle.Y, 5)) > 0));

        var lump = new StageMesh(Plan);
        Scenery.Blob(lump, new Vector3(-4, 2, 5), 1, Color.White, Color.White);
        var crown = lump.ToMesh("lump");
        Assert.All(Faces(crown), face => Assert.True(Vector3.Dot(face.Front, face.Middle - new Vector3(-4, 2, 5)) > 0));
        Assert.Contains(Faces(crown), face => face.Front.Y < 0 && face.Front.X == 0 && face.Front.Z == 0);
    }

    /// <summary>
    /// A crown is seen from below in the skill shots, so it is closed: every edge of its faces is met by another face, and no view
    /// looks into its inside, which culled back faces would leave empty.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACrownIsClosed(bool clump)
    {
        var lump = new StageMesh(Plan);
        if (clump)
            Scenery.Clump(lump, new Vector3(3, 4, -2), 1.5f, 0.7f, Color.White, Color.White);
        else
            Scenery.Blob(lump, new Vector3(3, 4, -2), 1.5f, Color.White, Color.White);
        var mesh = lump.ToMesh("crown");
        var (positions, indices) = (mesh.Positions.ToArray(), mesh.Indices.ToArray());
        static Vector3 Snap(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var corners = new[] { Snap(positions[indices[i]]), Snap(positions[indices[i + 1]]), Snap(positions[indices[i + 2]]) };
            if (corners.Distinct().Count() < 3)
                continue;
            for (int k = 0; k < 3; k++)
            {
                var (a, b) = (corners[k], corners[(k + 1) % 3]);
                // Each edge of a closed surface runs once each way, in the two faces that meet at it.
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        }
        Assert.All(edges, edge => Assert.Equal(1, edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1))));
    }

    /// <summary>The triangles that the mesh also holds the other way round, which show from either side.</summary>
    static int TwoSided(Mesh mesh)
    {
        var (positions, indices) = (mesh.Positions.ToArray(), mesh.Indices.ToArray());
        var seen = new HashSet<(Vector3, Vector3, Vector3)>();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            if (a != b && b != c && c != a)
                seen.Add((a, b, c));
        }
        return seen.Count(t => seen.Contains((t.Item1, t.Item3, t.Item2)) || seen.Contains((t.Item2, t.Item1, t.Item3))
            || seen.Contains((t.Item3, t.Item2, t.Item1)));
    }

    [Fact]
    public void PiecesWhoseInsidesComeIntoViewShowBothSides()
    {
        static Mesh Piece(Action<StageMesh> build)
        {
            var mesh = new StageMesh(Plan);
            build(mesh);
            return mesh.ToMesh("piece");
        }

        // A pine's tiers from below, a roof's eaves and open back, and each rail between its twin and the eye.
        Assert.NotEqual(0, TwoSided(Piece(m => Scenery.Tree(m, Vector3.Zero, 6, Scenery.TreeKind.Pine, Color.White, new Random(1)))));
        Assert.NotEqual(0, TwoSided(Piece(m => Scenery.House(m, Vector3.Zero, new Vector3(4, 3, 4), Color.White, Color.White, lit: false))));
        Assert.NotEqual(0, TwoSided(Piece(m => Scenery.Fence(m, Vector3.Zero, new Vector3(4, 0, 0), Color.White))));
        Assert.Equal(0, TwoSided(Piece(m => Scenery.Tree(m, Vector3.Zero, 6, Scenery.TreeKind.Round, Color.White, new Random(1)))));
    }

    [Fact]
    public void OnlyTheFieldsScenerySkipsItsBackFaces()
    {
        var stage = Fields.Build(Fields.All[0]);
        foreach (var renderer in stage.GetAllInChildren<MeshRenderer>())
        {
            bool culls = renderer.Material!.Values.Has("_Cull") && renderer.Material.Vector("_Cull").X == (float)Cull.Back;
            Assert.Equal(renderer.Owner.Name.StartsWith("scenery_"), culls);
        }
    }
}
