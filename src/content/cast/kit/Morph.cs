using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>Blend shapes: run a generator once per shape and keep how far each vertex moved.</summary>
sealed class Morph
{
    public readonly Mesh Mesh;

    /// <summary>For each shape, how far every vertex of <see cref="Mesh"/> moves at its full weight.</summary>
    public readonly V3[][] Deltas;

    /// <param name="generate">Builds the mesh for a vector of shape weights; the topology must not depend on them.</param>
    public Morph(int shapes, Func<float[], Mesh> generate)
    {
        Mesh = generate(new float[shapes]);
        Deltas = new V3[shapes][];
        for (int shape = 0; shape < shapes; shape++)
        {
            var weights = new float[shapes];
            weights[shape] = 1;
            var shaped = generate(weights).Vertices;
            Deltas[shape] = [.. shaped.Select((vertex, i) => vertex.Position - Mesh.Vertices[i].Position)];
        }
    }
}
