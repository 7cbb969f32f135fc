/*
 * Checks the geometry of keepers' bodies by reading the vertex and index lists of finished meshes.
 * One test cuts hidden triangles out of a mesh of two balls and compares the lists before and
 * after. The other builds a whole body for an outfit, picks out skirt and torso by their texture
 * cells, and compares positions, since vertices at one point may differ in texture coordinates.
 */
using Lumivane.Content.Cast;
using Mesh = Lumivane.Content.Cast.Mesh;
using Surface = Lumivane.Content.Cast.Surface;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Tests.Cast;

public sealed class BodyCoverTests
{
    [Fact]
    public void LeavingOutDropsOnlyTheTrianglesOfTheRangeThatAreHiddenThroughoutAndKeepsEveryVertex()
    {
        var mesh = new Mesh();
        mesh.Ball(V3.Zero, .1f, new Surface(V3.One), sides: 8);
        int inner = mesh.Triangles;
        mesh.Ball(V3.Zero, .2f, new Surface(V3.One), sides: 8);
        int vertices = mesh.Vertices.Count;
        // Copied before the cut, because LeaveOut changes the index list in place.
        int[] outer = [.. mesh.Indices.Skip(3 * inner)];
        static bool Above(V3 p) => p.Y > -1e-4f;
        bool Hidden(int t) => Enumerable.Range(0, 3).All(k => Above(mesh.Vertices[mesh.Indices[3 * t + k]].Position));
        // Counted before the cut as well, since Hidden reads the live index list. A triangle
        // counts only if all three corners pass, so one that straddles the middle stays.
        int upper = Enumerable.Range(0, inner).Count(Hidden);

        // Above the middle, the inner ball goes; the outer ball, hidden there as well, keeps every triangle, in order after it.
        mesh.LeaveOut(0, inner, Above);

        // At least one inner triangle must go and one must stay, or the checks below would prove
        // nothing.
        Assert.InRange(upper, 1, inner - 1);
        Assert.Equal(vertices, mesh.Vertices.Count);
        Assert.Equal(outer, mesh.Indices.Skip(3 * (inner - upper)));
        Assert.DoesNotContain(Enumerable.Range(0, inner - upper), Hidden);
    }

    [Theory]
    [InlineData("Capelet")]
    [InlineData("Robe")]
    [InlineData("Knight")]
    public void AClosedSkirtMeetsAtItsSeamAndItsTorsoIsClosedUnderIt(string outfit)
    {
        var body = new Body(Roster.Keepers[0].Spec with { Outfit = Enum.Parse<Outfit>(outfit) }).Mesh;
        bool In(Cell cell, Vertex v) => v.Uv.X >= cell.X && v.Uv.X <= cell.X + cell.Width && v.Uv.Y >= cell.Y && v.Uv.Y <= cell.Y + cell.Height;
        var skirt = body.Vertices.Where(v => In(Wardrobe.Skirt, v)).ToArray();
        // The skirt's two ends have the smallest and largest U, and each vertex at one end needs a
        // partner in the same place at the other.
        var (left, right) = (skirt.Min(v => v.Uv.X), skirt.Max(v => v.Uv.X));
        var seamEnd = skirt.Where(v => v.Uv.X == right).Select(v => v.Position).ToArray();
        Assert.All(skirt.Where(v => v.Uv.X == left), v => Assert.Contains(seamEnd, p => V3.Distance(p, v.Position) < 1e-5f));

        // Every torso triangle that is drawn joins others along each of its sides, but round the neck.
        var torso = Enumerable.Range(0, body.Triangles).Where(t => In(Wardrobe.Torso, body.Vertices[body.Indices[3 * t]])).ToArray();
        V3 At(int index) => body.Vertices[index].Position;
        var sides = new Dictionary<(V3, V3), int>();
        foreach (int t in torso)
            for (int k = 0; k < 3; k++)
            {
                V3 a = At(body.Indices[3 * t + k]), b = At(body.Indices[3 * t + (k + 1) % 3]);
                // A side whose ends coincide has no length and joins nothing, so it is not
                // counted.
                if (V3.Distance(a, b) < 1e-6f)
                    continue;
                // When the heights differ the lower end goes first, so a side run from a to b by
                // one triangle and from b to a by its neighbour adds up under one key.
                var side = a.Y < b.Y || a.Y == b.Y && a.X < b.X ? (Round(a), Round(b)) : (Round(b), Round(a));
                sides[side] = sides.GetValueOrDefault(side) + 1;
            }
        Assert.All(sides.Where(side => side.Value == 1), side => Assert.True(side.Key.Item1.Y > Body.TorsoTop - .01f));
    }

    /// <summary>
    /// Turns each coordinate into a whole number of 0.0001 steps, so that tiny float differences
    /// rarely split a key: 0.12344 becomes 1234.
    /// </summary>
    static V3 Round(V3 p) => new(MathF.Round(p.X * 1e4f), MathF.Round(p.Y * 1e4f), MathF.Round(p.Z * 1e4f));
}
