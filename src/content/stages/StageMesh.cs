namespace Lumivane.Content.Stages;

/// <summary>
/// Gathers the geometry of one stage surface: quads, boxes, tapered trunks, cones and domes, each vertex with its texture
/// coordinates, its light-map coordinates (where it stands on the ground plan) and a colour.
/// </summary>
sealed class StageMesh(StagePlan plan)
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Vector2> uvs2 = [];
    readonly List<Color> colors = [];
    readonly List<int> indices = [];

    public bool IsEmpty => indices.Count == 0;

    /// <summary>A four-sided patch from a corner along two edges; the texture's part is given in 0..1.</summary>
    public StageMesh Quad(Vector3 corner, Vector3 along, Vector3 up, Color color, Rect? picture = null)
    {
        var part = picture ?? Rect.Unit;
        var normal = Vector3.Normalize(Vector3.Cross(up, along));
        int first = positions.Count;
        Vertex(corner, normal, new(part.X, part.Y), color);
        Vertex(corner + up, normal, new(part.X, part.Y + part.Height), color);
        Vertex(corner + up + along, normal, new(part.X + part.Width, part.Y + part.Height), color);
        Vertex(corner + along, normal, new(part.X + part.Width, part.Y), color);
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>A patch that shows from both sides.</summary>
    public StageMesh TwoSidedQuad(Vector3 corner, Vector3 along, Vector3 up, Color color)
    {
        int first = positions.Count;
        Quad(corner, along, up, color);
        indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        return this;
    }

    /// <summary>A box standing on the point given, with its texture repeated by the metre.</summary>
    public StageMesh Box(Vector3 foot, Vector3 size, Color color, Rect? picture = null)
    {
        var (x, y, z) = (new Vector3(size.X, 0, 0), new Vector3(0, size.Y, 0), new Vector3(0, 0, size.Z));
        var a = foot - x / 2 - z / 2;
        Quad(a, x, y, color, picture);
        Quad(a + x + z, -x, y, color, picture);
        Quad(a + z, -z, y, color, picture);
        Quad(a + x, z, y, color, picture);
        Quad(a + y, x, z, color * 1.08f, picture);
        return this;
    }

    /// <summary>A round upright shape of rings: radius by height, from the foot up. Its outside faces the front.</summary>
    public StageMesh Lathe(Vector3 foot, int sides, Color bottom, Color top, params (float Height, float Radius)[] rings) =>
        Lathe(foot, sides, bottom, top, false, rings);

    /// <summary>The same, seen from inside as well, for a shape whose open underside can come into view.</summary>
    public StageMesh Lathe(Vector3 foot, int sides, Color bottom, Color top, bool twoSided, params (float Height, float Radius)[] rings) =>
        Lathe(foot, sides, 0, bottom, top, twoSided, rings);

    /// <summary>The same, its sides turned by <paramref name="turn"/> radians, so that lumps side by side do not show one outline.</summary>
    public StageMesh Lathe(Vector3 foot, int sides, float turn, Color bottom, Color top, bool twoSided, params (float Height, float Radius)[] rings)
    {
        for (int ring = 0; ring + 1 < rings.Length; ring++)
        {
            var (h0, r0) = rings[ring];
            var (h1, r1) = rings[ring + 1];
            float t0 = ring / (rings.Length - 1f), t1 = (ring + 1) / (rings.Length - 1f);
            for (int side = 0; side < sides; side++)
            {
                float a0 = turn + side * MathF.Tau / sides, a1 = turn + (side + 1) * MathF.Tau / sides;
                int first = positions.Count;
                var shade0 = Color.Lerp(bottom, top, t0) * Facing(a0);
                var shade1 = Color.Lerp(bottom, top, t1) * Facing(a0);
                Vertex(foot + Around(a0, r0, h0), Around(a0, 1, 0), new(side / (float)sides, t0), shade0);
                Vertex(foot + Around(a0, r1, h1), Around(a0, 1, 0), new(side / (float)sides, t1), shade1);
                Vertex(foot + Around(a1, r1, h1), Around(a1, 1, 0), new((side + 1) / (float)sides, t1), Color.Lerp(bottom, top, t1) * Facing(a1));
                Vertex(foot + Around(a1, r0, h0), Around(a1, 1, 0), new((side + 1) / (float)sides, t0), Color.Lerp(bottom, top, t0) * Facing(a1));
                indices.AddRange([first, first + 3, first + 2, first, first + 2, first + 1]);
                if (twoSided)
                    indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }
        return this;
    }

    /// <summary>A flat disc facing down, that closes the open underside of a lathed shape whose first ring it is.</summary>
    public StageMesh Underside(Vector3 foot, int sides, float height, float radius, Color color, float turn = 0)
    {
        int centre = positions.Count;
        Vertex(foot + new Vector3(0, height, 0), -Vector3.UnitY, new(0.5f, 0), color);
        for (int side = 0; side <= sides; side++)
        {
            float angle = turn + side * MathF.Tau / sides;
            Vertex(foot + Around(angle, radius, height), -Vector3.UnitY, new(side / (float)sides, 0), color * Facing(angle));
        }
        for (int side = 0; side < sides; side++)
            indices.AddRange([centre, centre + side + 2, centre + side + 1]);
        return this;
    }

    /// <summary>The inside of a half ball around the origin, for a sky; its texture runs round once and from the horizon up.</summary>
    public StageMesh Dome(float radius, int sides, int rows, float below = 0.15f)
    {
        for (int row = 0; row < rows; row++)
        {
            float v0 = row / (float)rows, v1 = (row + 1) / (float)rows;
            float e0 = float.Lerp(-below, 1, v0) * MathF.PI / 2, e1 = float.Lerp(-below, 1, v1) * MathF.PI / 2;
            for (int side = 0; side < sides; side++)
            {
                float a0 = side * MathF.Tau / sides, a1 = (side + 1) * MathF.Tau / sides;
                int first = positions.Count;
                Vertex(OnDome(a0, e0, radius), -Vector3.UnitY, new(side / (float)sides, v0), Color.White);
                Vertex(OnDome(a0, e1, radius), -Vector3.UnitY, new(side / (float)sides, v1), Color.White);
                Vertex(OnDome(a1, e1, radius), -Vector3.UnitY, new((side + 1) / (float)sides, v1), Color.White);
                Vertex(OnDome(a1, e0, radius), -Vector3.UnitY, new((side + 1) / (float)sides, v0), Color.White);
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }
        return this;
    }

    /// <summary>The ground as a grid, so that the light map and the fog change smoothly across it.</summary>
    public StageMesh Ground(float halfWidth, float near, float far, int cells, Color color, float metresPerTile) =>
        Ground(-halfWidth, halfWidth, near, far, cells, color, metresPerTile);

    /// <summary>
    /// The same grid between two sides that need not be either side of the middle. Where something opaque always lies over the
    /// ground, <paramref name="covered"/> gives for a row of cells, from its near to its far edge, the part across it that may be left
    /// out: its pixels would only fail the depth test, which costs a software rasteriser much of what drawing them would.
    /// </summary>
    public StageMesh Ground(float left, float right, float near, float far, int cells, Color color, float metresPerTile,
        Func<float, float, (float Left, float Right)?>? covered = null)
    {
        for (int row = 0; row < cells; row++)
        {
            float z0 = float.Lerp(near, far, row / (float)cells), z1 = float.Lerp(near, far, (row + 1f) / cells);
            var hole = covered?.Invoke(z0, z1);
            for (int column = 0; column < cells; column++)
            {
                float x0 = float.Lerp(left, right, column / (float)cells), x1 = float.Lerp(left, right, (column + 1f) / cells);
                if (hole is (float from, float to) && from < to && to > x0 && from < x1)
                {
                    if (from > x0)
                        GroundCell(x0, from, z0, z1, color, metresPerTile);
                    if (to < x1)
                        GroundCell(to, x1, z0, z1, color, metresPerTile);
                }
                else
                {
                    GroundCell(x0, x1, z0, z1, color, metresPerTile);
                }
            }
        }
        return this;
    }

    /// <summary>
    /// Ground from the edge of a ground grid of <paramref name="cells"/> a side out to a circle round the origin, flat for the first
    /// half of the way and then rising to <paramref name="rise"/>, so that from the middle the land runs on to the horizon. It starts at
    /// each of the grid's edge vertices, so the two meet without a crack.
    /// </summary>
    public StageMesh Skirt(StageFloor floor, int cells, float radius, float rise, Color color, float metresPerTile)
    {
        (float Along, float Height)[] rings = [(0, 0), (0.55f, 0), (0.85f, rise * 0.4f), (1, rise)];
        var edge = new List<Vector2>();
        for (int i = 0; i < cells; i++)
        {
            float t = i / (float)cells;
            edge.Add(new(float.Lerp(floor.Left, floor.Right, t), floor.Near));
            edge.Add(new(floor.Right, float.Lerp(floor.Near, floor.Far, t)));
            edge.Add(new(float.Lerp(floor.Right, floor.Left, t), floor.Far));
            edge.Add(new(floor.Left, float.Lerp(floor.Far, floor.Near, t)));
        }
        // Round the rectangle in order: each side's points came one in four.
        var around = Enumerable.Range(0, 4).SelectMany(side => Enumerable.Range(0, cells).Select(i => edge[i * 4 + side])).ToList();
        int first = positions.Count;
        foreach (var inner in around)
        {
            var outer = Vector2.Normalize(inner) * radius;
            foreach (var (along, height) in rings)
            {
                var at = Vector2.Lerp(inner, outer, along);
                Vertex(new Vector3(at.X, height, at.Y), Vector3.UnitY, at / metresPerTile, color);
            }
        }
        for (int i = 0; i < around.Count; i++)
        {
            int here = first + i * rings.Length, next = first + (i + 1) % around.Count * rings.Length;
            for (int ring = 0; ring + 1 < rings.Length; ring++)
            {
                // Facing up, as the ground's own cells do.
                int a = here + ring, b = here + ring + 1, c = next + ring + 1, d = next + ring;
                indices.AddRange([a, c, b, a, d, c]);
            }
        }
        return this;
    }

    void GroundCell(float x0, float x1, float z0, float z1, Color color, float metresPerTile)
    {
        int first = positions.Count;
        foreach (var (x, z) in new[] { (x0, z0), (x0, z1), (x1, z1), (x1, z0) })
            Vertex(new Vector3(x, 0, z), Vector3.UnitY, new Vector2(x, z) / metresPerTile, color);
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    public Mesh ToMesh(string name) => new()
    {
        Name = name,
        Positions = [.. positions],
        Normals = [.. normals],
        Uvs = [.. uvs],
        Uvs2 = [.. uvs2],
        Colors = [.. colors],
        Indices = [.. indices],
    };

    /// <summary>The surface cut into meshes of the squares of the ground plan that its triangles stand on, so that each can be culled.</summary>
    public IEnumerable<Mesh> ToMeshes(string name, float square)
    {
        var byPlace = new SortedDictionary<(int X, int Z), List<int>>();
        for (int i = 0; i < indices.Count; i += 3)
        {
            var middle = (positions[indices[i]] + positions[indices[i + 1]] + positions[indices[i + 2]]) / 3;
            var place = ((int)MathF.Floor(middle.X / square), (int)MathF.Floor(middle.Z / square));
            if (!byPlace.TryGetValue(place, out var triangles))
                byPlace[place] = triangles = [];
            triangles.Add(i);
        }
        foreach (var triangles in byPlace.Values)
        {
            var part = new StageMesh(plan);
            var renumbered = new Dictionary<int, int>();
            foreach (int first in triangles)
            {
                for (int k = first; k < first + 3; k++)
                {
                    int vertex = indices[k];
                    if (!renumbered.TryGetValue(vertex, out int number))
                    {
                        renumbered[vertex] = number = part.positions.Count;
                        part.positions.Add(positions[vertex]);
                        part.normals.Add(normals[vertex]);
                        part.uvs.Add(uvs[vertex]);
                        part.uvs2.Add(uvs2[vertex]);
                        part.colors.Add(colors[vertex]);
                    }
                    part.indices.Add(number);
                }
            }
            yield return part.ToMesh(name);
        }
    }

    void Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        uvs2.Add(plan.LightMapUv(position));
        colors.Add(color with { A = 1 });
    }

    static Vector3 Around(float angle, float radius, float height) => new(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius);

    static Vector3 OnDome(float azimuth, float elevation, float radius) =>
        new(MathF.Sin(azimuth) * MathF.Cos(elevation) * radius, MathF.Sin(elevation) * radius, MathF.Cos(azimuth) * MathF.Cos(elevation) * radius);

    /// <summary>A little darker on the side turned from the sun, which stands high in the south west.</summary>
    static float Facing(float angle) => 0.82f + 0.18f * MathF.Max(0, MathF.Cos(angle + 0.6f));
}

/// <summary>The ground plan that the light map covers: a square of the stage seen from above.</summary>
sealed record StagePlan(float HalfSize, Vector2 Centre)
{
    public Vector2 LightMapUv(Vector3 position) =>
        new(Maths.Clamp01((position.X - Centre.X) / (2 * HalfSize) + 0.5f), Maths.Clamp01((position.Z - Centre.Y) / (2 * HalfSize) + 0.5f));

    /// <summary>Where a pixel of a light map of this size lies on the ground.</summary>
    public Vector2 GroundOf(int x, int y, int size) =>
        Centre + new Vector2((x + 0.5f) / size - 0.5f, 0.5f - (y + 0.5f) / size) * 2 * HalfSize;
}

/// <summary>An opaque floor at the ground's height, from side to side and from near to far.</summary>
sealed record StageFloor(float Left, float Right, float Near, float Far);
