using Mesh = Lumivane.Content.Cast.Mesh;
using Surface = Lumivane.Content.Cast.Surface;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Tests.Cast;

public sealed class MeshOrderTests
{
    // A shell inside a shell, the inner one made first, as a cap under locks or a shirt under a coat.
    static Mesh Shells()
    {
        var mesh = new Mesh();
        mesh.Ball(V3.Zero, .1f, new Surface(V3.One), sides: 8);
        mesh.Ball(V3.Zero, .2f, new Surface(V3.One), sides: 8);
        return mesh;
    }

    // Each triangle as its corners from the lowest index on, which keeps its winding.
    static List<(int, int, int)> Triangles(Mesh mesh) => [.. Enumerable.Range(0, mesh.Triangles).Select(t =>
    {
        int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
        return a <= b && a <= c ? (a, b, c) : b <= c ? (b, c, a) : (c, a, b);
    }).Order()];

    [Fact]
    public void ReorderingPutsTheOuterShellFirstAndKeepsEveryTriangleAndItsWinding()
    {
        var built = Triangles(Shells());
        int inner = Shells().Triangles / 2;
        foreach (var reorder in new Action<Mesh>[] { mesh => mesh.OuterLayersFirst(V3.Zero), mesh => mesh.LastAddedFirst() })
        {
            var mesh = Shells();
            reorder(mesh);
            Assert.Equal(built, Triangles(mesh));
            // The inner shell's vertices come first, so its triangles have the lower indices.
            int firstInner = Enumerable.Range(0, mesh.Triangles).First(t => mesh.Indices[3 * t] < mesh.Vertices.Count / 2);
            Assert.Equal(mesh.Triangles - inner, firstInner);
        }
    }
}
