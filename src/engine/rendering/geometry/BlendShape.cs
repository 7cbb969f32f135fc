namespace Lumivane.Engine.Rendering;

/// <summary>How far a mesh's vertices move at a weight of 100. Only those that move are kept; normals stay as they are.</summary>
public sealed class BlendShape
{
    readonly (int Vertex, Vector3 Offset)[] moves;

    /// <param name="offsets">One for each vertex of the mesh.</param>
    public BlendShape(string name, IEnumerable<Vector3> offsets)
    {
        Name = name;
        moves = [.. offsets.Select((offset, vertex) => (vertex, offset)).Where(move => move.offset != Vector3.Zero)];
    }

    public string Name { get; }

    /// <summary>The shape that turns one mesh into another with the same vertices elsewhere.</summary>
    public static BlendShape Between(string name, Mesh rest, Mesh shaped) =>
        new(name, rest.Positions.ToArray().Zip(shaped.Positions.ToArray(), (from, to) => to - from));

    /// <summary>Marks each vertex that the shape moves.</summary>
    public void MarkMoved(Span<bool> moved)
    {
        foreach (var (vertex, _) in moves)
        {
            if (vertex < moved.Length)
                moved[vertex] = true;
        }
    }

    /// <summary>Moves positions by a share of the shape, where 1 is the whole.</summary>
    public void AddTo(Span<Vector3> positions, float share)
    {
        foreach (var (vertex, offset) in moves)
            positions[vertex] += offset * share;
    }
}
