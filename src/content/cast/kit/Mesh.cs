using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

struct Vertex
{
    public V3 Position, Normal;
    /// <summary>Outline direction times relative width; independent of the edited shading normal.</summary>
    public V3 Hull;
    public V2 Uv;
    public V3 Color;
    /// <summary>1 selects the warm shadow tint of skin.</summary>
    public float Warmth;
    public Vector4 Bones, Weights;
    /// <summary>Shade pushes into shadow. Gloss is metal shine or, on hair, the distance from the highlight band.</summary>
    public float Shade, Gloss, Glow, Sway;
}

delegate void VertexEdit(ref Vertex vertex, float u, float v);

/// <summary>A rectangle of a texture in 0..1 coordinates.</summary>
readonly record struct Cell(float X, float Y, float Width, float Height)
{
    public static readonly Cell Whole = new(0, 0, 1, 1);
    /// <summary>Every atlas keeps its last corner white, for surfaces coloured by vertex.</summary>
    public static readonly Cell Plain = new(.99f, .99f, 0, 0);
    public V2 At(float u, float v) => new(X + Width * Mix(.006f, .994f, u), Y + Height * Mix(.006f, .994f, v));
}

record Surface(V3 Color, float Line = 1, float Shade = 0, float Gloss = 0, float Glow = 0, float Warmth = 0)
{
    public Cell Cell { get; init; } = Cell.Plain;
    public static Surface Painted(Cell cell) => new(White) { Cell = cell };
    public static Surface Metal(V3 color) => new(color, Line: .8f, Gloss: 1);
    public static implicit operator Surface(V3 color) => new(color);
}

sealed class Mesh
{
    public readonly List<Vertex> Vertices = [];
    public readonly List<int> Indices = [];
    /// <summary>Applied to everything added from now on.</summary>
    public Matrix4x4 Space = Matrix4x4.Identity;
    /// <summary>Bone weights of everything added from now on, by its final position.</summary>
    public Func<V3, Skin> Binding = _ => Bone.Hip;
    public int Triangles => Indices.Count / 3;

    [ThreadStatic]
    static float coarseness;

    /// <summary>
    /// The share of the rows and columns that patches made on this thread keep, from 0 to 1: the battle's lighter meshes are the same
    /// shapes made coarser. Patches of three or fewer keep them all, so that no section loses its shape.
    /// </summary>
    public static float Detail { get => 1 - coarseness; set => coarseness = 1 - value; }

    /// <summary>How many of this many rows or columns a patch made now lays.</summary>
    public static int Reduced(int count) => count <= 3 ? count : Math.Max(3, (int)Math.Round(count * Detail));

    /// <summary>The one modelling tool: a parametric patch, turned to face away from its centre unless told otherwise.</summary>
    public void Patch(int columns, int rows, Func<float, float, V3> shape, Surface surface, VertexEdit? edit = null, V3? facing = null)
    {
        (columns, rows) = (Reduced(columns), Reduced(rows));
        int stride = columns + 1, first = Vertices.Count;
        var p = new V3[stride * (rows + 1)];
        var normals = new V3[p.Length];
        V3 centre = default;
        for (int k = 0; k < p.Length; k++) centre += (p[k] = shape(k % stride / (float)columns, k / stride / (float)rows)) / p.Length;
        bool closed = V3.Distance(p[rows / 2 * stride], p[rows / 2 * stride + columns]) < 1e-5f;
        float outward = 0;
        for (int k = 0; k < p.Length; k++)
        {
            int i = k % stride, j = k / stride;
            int left = i > 0 ? i - 1 : closed ? columns - 1 : 0, right = i < columns ? i + 1 : closed ? 1 : columns;
            V3 du = p[j * stride + right] - p[j * stride + left];
            int inner = j == 0 ? 1 : j - 1;
            if (du.LengthSquared() < 1e-12f) du = p[inner * stride + right] - p[inner * stride + left];
            normals[k] = V3.Cross(du, p[Math.Min(j + 1, rows) * stride + i] - p[Math.Max(j - 1, 0) * stride + i]);
            V3 middle = closed && columns % 2 == 0 ? (p[j * stride] + p[j * stride + columns / 2]) / 2 * .99f + centre * .01f : centre;
            outward += V3.Dot(normals[k], facing ?? p[k] - middle);
        }
        for (int k = 0; k < p.Length; k++)
        {
            float u = k % stride / (float)columns, v = k / stride / (float)rows;
            V3 n = Unit(normals[k]) * (outward < 0 ? -1 : 1);
            var vertex = new Vertex
            {
                Position = p[k], Normal = n, Hull = n * surface.Line, Uv = surface.Cell.At(u, v), Color = surface.Color,
                Warmth = surface.Warmth, Shade = surface.Shade, Gloss = surface.Gloss, Glow = surface.Glow,
            };
            edit?.Invoke(ref vertex, u, v);
            vertex.Position = V3.Transform(vertex.Position, Space);
            vertex.Normal = Unit(V3.TransformNormal(vertex.Normal, Space));
            vertex.Hull = Unit(V3.TransformNormal(vertex.Hull, Space)) * vertex.Hull.Length();
            (vertex.Bones, vertex.Weights) = Binding(vertex.Position).Pack();
            Vertices.Add(vertex);
        }
        bool flip = outward < 0 != Space.GetDeterminant() < 0;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                int a = first + j * stride + i, b = a + 1, c = a + stride, d = c + 1;
                Indices.AddRange(flip ? [a, c, b, b, c, d] : [a, b, c, b, d, c]);
            }
    }

    /// <summary>A tube along a path; <paramref name="depth"/> scales the section along <paramref name="front"/>.</summary>
    public void Tube(int sides, int rows, Func<float, V3> path, Func<float, float> radius, Surface surface, V3? front = null, float depth = 1, VertexEdit? edit = null) =>
        Patch(sides, rows, (u, v) =>
        {
            V3 along = Tangent(path, v), z = Across(front ?? V(.01f, .02f, 1), along), x = V3.Cross(along, z);
            return path(v) + (x * Sin(u * Tau) - z * Cos(u * Tau) * depth) * radius(v);
        }, surface, edit);

    public void Rod(V3 from, V3 to, float radius, Surface surface, int sides = 6) =>
        Tube(sides, 1, Spline(from, to), _ => radius, surface);

    public void Ball(V3 centre, V3 radii, Surface surface, int sides = 8, VertexEdit? edit = null) =>
        Patch(sides, sides / 2 + 1, (u, v) => centre + (Around(u * Tau) * Sin(v * PI) + Up * Cos(v * PI)) * radii, surface, edit);

    public void Ball(V3 centre, float radius, Surface surface, int sides = 6) => Ball(centre, new V3(radius), surface, sides);

    /// <summary>Turns (radius, height) pairs about the vertical through <paramref name="at"/>.</summary>
    public void Lathe(V3 at, int sides, Surface surface, params float[] outline)
    {
        int rows = outline.Length / 2 - 1;
        Patch(sides, rows, (u, v) => { int k = 2 * (int)Round(v * rows); return at + Around(u * Tau) * outline[k] + Up * outline[k + 1]; }, surface);
    }

    public void Ring(V3 centre, V3 x, V3 y, float thickness, Surface surface, int segments = 12) =>
        Tube(4, segments, t => centre + x * Cos(t * Tau) + y * Sin(t * Tau), _ => thickness, surface, V3.Cross(x, y));

    public void Box(V3 centre, V3 size, Surface surface)
    {
        V3[] axes = [V3.UnitX, Up, Forward];
        for (int k = 0; k < 3; k++)
            foreach (int side in Sides)
            {
                V3 n = axes[k] * side, a = axes[(k + 1) % 3], b = axes[(k + 2) % 3];
                Patch(1, 1, (u, v) => centre + (n / 2 + a * (u - .5f) + b * (v - .5f)) * size, surface,
                    (ref x, _, _) => x.Hull = Unit((x.Position - centre) / size) * surface.Line * 1.4f, n);
            }
    }

    /// <summary>A flat picture: from its top left corner along <paramref name="right"/> and <paramref name="down"/>.</summary>
    public void Quad(V3 corner, V3 right, V3 down, Surface surface, VertexEdit? edit = null) =>
        Patch(1, 1, (u, v) => corner + right * u + down * v, surface, edit, Up + Forward);

    /// <summary>
    /// Turns the order of the triangles round, so that what was added last is drawn first. A model that is built from the inside out,
    /// such as clothes put on over clothes, then fills the depth buffer with its outer layers before the layers under them, which are
    /// rejected before they are shaded. The picture stays the same.
    /// </summary>
    public void LastAddedFirst() =>
        Reorder([.. Enumerable.Range(0, Triangles).Reverse()]);

    /// <summary>
    /// Orders the triangles so that those likely to hide others come first: the farther a triangle lies from the core and the more
    /// squarely it faces away from it, the earlier. Layers round a core, such as locks over a scalp, then fill the depth buffer from
    /// the outside in, seen from any side.
    /// </summary>
    public void OuterLayersFirst(V3 core)
    {
        float Exposure(int t)
        {
            Vertex a = Vertices[Indices[3 * t]], b = Vertices[Indices[3 * t + 1]], c = Vertices[Indices[3 * t + 2]];
            V3 facing = a.Normal + b.Normal + c.Normal;
            return V3.Dot((a.Position + b.Position + c.Position) / 3 - core, facing.LengthSquared() > 0 ? V3.Normalize(facing) : facing);
        }
        Reorder([.. Enumerable.Range(0, Triangles).OrderByDescending(Exposure).ThenBy(t => t)]);
    }

    /// <summary>
    /// Leaves out the triangles from <paramref name="first"/> up to <paramref name="end"/> whose corners, the middles of whose sides and
    /// whose centre are all <paramref name="hidden"/>, such as cloth under other cloth, so that they cost nothing to draw. Their vertices
    /// stay, with their bones, so that everything else is bound and swings as before.
    /// </summary>
    public void LeaveOut(int first, int end, Func<V3, bool> hidden)
    {
        var kept = new List<int>();
        for (int t = first; t < end; t++)
        {
            V3 a = Vertices[Indices[3 * t]].Position, b = Vertices[Indices[3 * t + 1]].Position, c = Vertices[Indices[3 * t + 2]].Position;
            V3[] points = [a, b, c, (a + b) / 2, (b + c) / 2, (c + a) / 2, (a + b + c) / 3];
            if (!points.All(hidden))
                kept.AddRange([Indices[3 * t], Indices[3 * t + 1], Indices[3 * t + 2]]);
        }
        Indices.RemoveRange(3 * first, 3 * (end - first));
        Indices.InsertRange(3 * first, kept);
    }

    void Reorder(int[] triangles)
    {
        int[] indices = [.. triangles.SelectMany(t => new[] { Indices[3 * t], Indices[3 * t + 1], Indices[3 * t + 2] })];
        Indices.Clear();
        Indices.AddRange(indices);
    }

    /// <summary>A new mesh of the triangles whose first corner passes the test, with only the vertices that they use.</summary>
    public Mesh Select(Func<Vertex, bool> keep)
    {
        var part = new Mesh();
        var renumbered = new Dictionary<int, int>();
        for (int t = 0; t < Indices.Count; t += 3)
        {
            if (!keep(Vertices[Indices[t]]))
                continue;
            for (int k = 0; k < 3; k++)
            {
                int index = Indices[t + k];
                if (!renumbered.TryGetValue(index, out int kept))
                {
                    renumbered[index] = kept = part.Vertices.Count;
                    part.Vertices.Add(Vertices[index]);
                }
                part.Indices.Add(kept);
            }
        }
        return part;
    }
}
