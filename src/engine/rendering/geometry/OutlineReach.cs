namespace Lumivane.Engine.Rendering;

/// <summary>
/// Gives a mesh with outline directions what an outline pass needs to cut away the back of its hull that cannot show: in the second
/// texture coordinates' x, how sharply the surface curves at each vertex (the radius of a ball that curves alike, in the mesh's units,
/// over the longest outline direction at the vertex and its neighbours), or 0 where nothing may be cut; in y the most that the outline
/// turns towards a neighbour, in radians, so that no triangle next to the silhouette is cut. The hull's back lies behind the surface's
/// own front wherever the eye's ray meets that surface first, so only pieces that are closed, or whose openings are small, are cut, and
/// never near such an opening nor where a blend shape moves. A bundle's load works it out for the meshes that it brings.
/// </summary>
public static class OutlineReach
{
    /// <summary>
    /// An opening at most this wide (metres), such as the root of a lock sunk into the scalp or the end of a sleeve round a wrist,
    /// leaves the rest of its piece closed; a wider one, such as the hem of a coat or a skirt, keeps its whole piece.
    /// </summary>
    public const float SmallOpening = 0.3f;

    /// <summary>Within this share of an opening's width (and a centimetre) of its middle, nothing is cut: the eye may look in there.</summary>
    const float NearOpening = 0.5f;

    /// <summary>Whether the mesh has outline directions and no second texture coordinates of its own, which the reach then fills.</summary>
    public static bool IsNeeded(Mesh mesh) => mesh.VertexCount > 0 && mesh.Uvs2.IsEmpty && !mesh.Outlines.IsEmpty;

    /// <summary>Works the reach out into the mesh's second texture coordinates where it <see cref="IsNeeded"/>; on any thread that alone has the mesh.</summary>
    public static void Prepare(Mesh? mesh)
    {
        if (mesh != null && IsNeeded(mesh))
            mesh.Uvs2 = Of(mesh);
    }

    /// <summary>
    /// Each vertex's radius of curvature over the widest outline direction about it, and the most that the outline turns towards a
    /// neighbour; zeros where the hull must stay whole.
    /// </summary>
    public static Vector2[] Of(Mesh mesh)
    {
        var positions = mesh.Positions;
        var outlines = mesh.Outlines;
        var indices = mesh.Indices;
        int vertices = mesh.VertexCount, triangles = indices.Length / 3;
        // Vertices that share a place are one, as the seams of a closed patch are.
        var places = new Dictionary<Vector3, int>();
        var placeOf = new int[vertices];
        for (int v = 0; v < vertices; v++)
        {
            var at = positions[v];
            var key = new Vector3(MathF.Round(at.X * 1e5f), MathF.Round(at.Y * 1e5f), MathF.Round(at.Z * 1e5f));
            if (!places.TryGetValue(key, out placeOf[v]))
                places[key] = placeOf[v] = places.Count;
        }
        var radius = new float[places.Count];
        Array.Fill(radius, float.MaxValue);
        // The widest hull among a place's neighbours and itself: where a narrow hull meets a wide one, the wide one sets what shows.
        var widest = new float[places.Count];
        for (int v = 0; v < vertices; v++)
            widest[placeOf[v]] = Math.Max(widest[placeOf[v]], outlines[v].Length());
        var widestAround = (float[])widest.Clone();
        // The most that the outline turns between a place and a neighbour.
        var spread = new float[places.Count];
        var pieces = new Joins(triangles);
        var edges = new Dictionary<(int, int), (int Triangle, int Count, int From, int To)>();
        for (int t = 0; t < triangles; t++)
        {
            // A triangle with two corners in one place, as where a fan closes at a pole or a tip, covers nothing and joins nothing.
            int pa = placeOf[indices[3 * t]], pb = placeOf[indices[3 * t + 1]], pc = placeOf[indices[3 * t + 2]];
            if (pa == pb || pb == pc || pc == pa)
                continue;
            for (int k = 0; k < 3; k++)
            {
                int from = indices[3 * t + k], to = indices[3 * t + (k + 1) % 3];
                var edge = (Math.Min(placeOf[from], placeOf[to]), Math.Max(placeOf[from], placeOf[to]));
                if (edges.TryGetValue(edge, out var seen))
                {
                    pieces.Join(t, seen.Triangle);
                    edges[edge] = seen with { Count = seen.Count + 1 };
                    continue;
                }
                edges[edge] = (t, 1, from, to);
                (widestAround[edge.Item1], widestAround[edge.Item2]) = (Math.Max(widestAround[edge.Item1], widest[edge.Item2]),
                    Math.Max(widestAround[edge.Item2], widest[edge.Item1]));
                // Along an edge, the outline turns by an angle over its length: the radius of the ball that turns alike.
                var (a, b) = (outlines[from], outlines[to]);
                if (a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f)
                    continue;
                float turn = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1));
                (spread[edge.Item1], spread[edge.Item2]) = (Math.Max(spread[edge.Item1], turn), Math.Max(spread[edge.Item2], turn));
                if (turn < 1e-4f)
                    continue;
                float along = Vector3.Distance(positions[from], positions[to]) / turn;
                radius[edge.Item1] = Math.Min(radius[edge.Item1], along);
                radius[edge.Item2] = Math.Min(radius[edge.Item2], along);
            }
        }
        var keep = new bool[places.Count];
        foreach (var shape in mesh.Shapes)
        {
            var moved = new bool[vertices];
            shape.MarkMoved(moved);
            for (int v = 0; v < vertices; v++)
                keep[placeOf[v]] |= moved[v];
        }
        KeepOpenings(edges, pieces, positions, placeOf, indices, keep);
        var reach = new Vector2[vertices];
        for (int v = 0; v < vertices; v++)
        {
            int place = placeOf[v];
            reach[v] = keep[place] || radius[place] == float.MaxValue || widestAround[place] <= 0
                ? default : new Vector2(radius[place] / widestAround[place], spread[place]);
        }
        return reach;
    }

    /// <summary>
    /// Marks every place of a piece that has a wide opening (edges that one triangle has, or three or more, joined where they meet),
    /// and the places near its small openings.
    /// </summary>
    static void KeepOpenings(Dictionary<(int, int), (int Triangle, int Count, int From, int To)> edges, Joins pieces, ReadOnlySpan<Vector3> positions,
        int[] placeOf, ReadOnlySpan<int> indices, bool[] keep)
    {
        var rims = new Joins(keep.Length);
        var rimEdges = new List<(int From, int To, int Triangle)>();
        foreach (var (edge, use) in edges)
        {
            if (use.Count == 2)
                continue;
            rims.Join(edge.Item1, edge.Item2);
            rimEdges.Add((use.From, use.To, use.Triangle));
        }
        var rimPoints = new Dictionary<int, (List<Vector3> Points, int Piece)>();
        foreach (var (from, _, triangle) in rimEdges)
        {
            int rim = rims.Find(placeOf[from]);
            if (!rimPoints.TryGetValue(rim, out var seen))
                rimPoints[rim] = seen = ([], pieces.Find(triangle));
            seen.Points.Add(positions[from]);
        }
        // An opening is as wide as the longest line across its rim: one that runs aslant, as round a face, is wider than its box.
        var openings = rimPoints.Values.Select(rim => (Middle: (rim.Points.Aggregate(Vector3.Min) + rim.Points.Aggregate(Vector3.Max)) / 2,
            Width: rim.Points.Max(a => rim.Points.Max(b => Vector3.Distance(a, b))), rim.Piece)).ToList();
        var widePieces = openings.Where(o => o.Width > SmallOpening).Select(o => o.Piece).ToHashSet();
        var small = openings.Where(o => !widePieces.Contains(o.Piece)).ToList();
        for (int t = 0; t < indices.Length / 3; t++)
        {
            int piece = pieces.Find(t);
            for (int k = 0; k < 3; k++)
            {
                int vertex = indices[3 * t + k];
                var at = positions[vertex];
                keep[placeOf[vertex]] |= widePieces.Contains(piece) || small.Any(o => o.Piece == piece
                    && Vector3.Distance(at, o.Middle) < NearOpening * o.Width + 0.01f);
            }
        }
    }

    /// <summary>Sets of numbers that are joined one pair at a time.</summary>
    sealed class Joins
    {
        readonly int[] parents;

        public Joins(int count) => parents = [.. Enumerable.Range(0, count)];

        public int Find(int i)
        {
            while (parents[i] != i)
                i = parents[i] = parents[parents[i]];
            return i;
        }

        public void Join(int a, int b) => parents[Find(a)] = Find(b);
    }
}
