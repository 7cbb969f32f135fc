/*
 * Gathers simple shapes into one mesh whose vertices follow bones. Ball, Rod, Cone, Disc and Lock
 * each describe a surface by functions of (u, v) and hand them to Patch, which appends vertices
 * and triangles to shared lists, while BoneIndex numbers each bone on first use. Attach comes
 * last: it copies the lists into a Mesh and binds a renderer to the bones in that same order.
 * Nothing clears the lists, so a second Attach would hold the earlier pieces too.
 */
namespace Lumivane.Playtest.Gallery;

/// <summary>Balls, rods, cones, discs and ribbon locks, each bound to bones, gathered into one skinned mesh.</summary>
sealed class MeshKit
{
    /// <summary>
    /// Six lists in step with colors, boneIds and the rest: entry n of each belongs to vertex n, so
    /// a new vertex must go into all of them.
    /// </summary>
    readonly List<Vector3> positions = [], normals = [];
    readonly List<Color> colors = [];
    readonly List<Vector4> boneIds = [], weights = [], extras = [];
    readonly List<int> indices = [];
    /// <summary>
    /// A bone's place here is the number already written into boneIds, so the list may only grow at
    /// its end.
    /// </summary>
    readonly List<Placement> boneList = [];

    public IReadOnlyList<Vector3> Positions => positions;

    int BoneIndex(Placement bone)
    {
        var index = boneList.IndexOf(bone);
        if (index < 0)
        {
            boneList.Add(bone);
            index = boneList.Count - 1;
        }
        return index;
    }

    /// <summary>A surface of (u, v) in 0..1, its normals pointing away from the centre; each vertex binds to the bones that <paramref name="bind"/> says.</summary>
    void Patch(int columns, int rows, Func<float, float, Vector3> shape, Func<float, float, Vector3> normal, Color color, float skin, Func<float, Vector3, (Placement, Placement?, float)> bind)
    {
        // Indices count from here, as earlier pieces lie before it. A grid of 16 by 10 cells adds
        // 17 * 11 = 187 vertices, since each direction needs one more vertex than cells.
        var first = positions.Count;
        for (var j = 0; j <= rows; j++)
            for (var i = 0; i <= columns; i++)
            {
                float u = i / (float)columns, v = j / (float)rows;
                var p = shape(u, v);
                positions.Add(p);
                normals.Add(normal(u, v));
                colors.Add(color with { A = skin });
                extras.Add(Vector4.Zero);
                var (a, b, share) = bind(v, p);
                boneIds.Add(new Vector4(BoneIndex(a), b != null ? BoneIndex(b) : 0, 0, 0));
                weights.Add(new Vector4(1 - share, b != null ? share : 0, 0, 0));
                // A lone bone takes the whole weight, whatever share says. Beyond the last joint
                // of a Lock, share can be 0.33 with no second bone, and the weights would
                // otherwise sum to 0.67.
                if (b == null)
                    weights[^1] = new Vector4(1, 0, 0, 0);
            }
        var stride = columns + 1;
        // Front faces wind so that (b - a) x (c - a) points along the normal; a patch that runs the other way is turned over.
        var agreement = 0f;
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < columns; i++)
            {
                int a = first + j * stride + i, b = a + 1, c = a + stride;
                // One sum decides for the whole patch, so neighbouring cells agree. At a Ball's
                // top pole a and b coincide and add nothing; the other cells settle the sign.
                agreement += Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), normals[a] + normals[b] + normals[c]);
            }
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < columns; i++)
            {
                int a = first + j * stride + i, b = a + 1, c = a + stride, d = c + 1;
                indices.AddRange(agreement >= 0 ? [a, b, c, b, d, c] : [a, c, b, b, c, d]);
            }
    }

    /// <summary>
    /// The normal divides by the radii because stretching a sphere tilts its normals the other way:
    /// with radii (2, 1, 1), the direction (0.71, 0.71, 0) gets the normal (0.45, 0.89, 0). No
    /// radius may be zero.
    /// </summary>
    public void Ball(Vector3 centre, Vector3 radii, Color color, float skin, Placement bone) =>
        Patch(16, 10, (u, v) => centre + Sphere(u, v) * radii, (u, v) => Vector3.Normalize(Sphere(u, v) / radii), color, skin, (_, _) => (bone, null, 0));

    static Vector3 Sphere(float u, float v)
    {
        float theta = u * MathF.Tau, phi = v * MathF.PI;
        return new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
    }

    public void Rod(Vector3 from, Vector3 to, float radius, Color color, Placement bone)
    {
        var axis = Vector3.Normalize(to - from);
        // The cross product of nearly parallel vectors shrinks towards zero and cannot be
        // normalised well, so a near-upright rod is crossed with X in place of Y. For a like
        // reason from and to must differ.
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(axis, side);
        Vector3 Around(float u) => side * MathF.Cos(u * MathF.Tau) + other * MathF.Sin(u * MathF.Tau);
        Patch(12, 4, (u, v) => Vector3.Lerp(from, to, v) + Around(u) * radius * (1 - 0.15f * MathF.Pow(2 * v - 1, 4)), (u, _) => Around(u), color, 0, (_, _) => (bone, null, 0));
    }

    /// <summary>A cone round the vertical through its top, <paramref name="height"/> down (negative) or up.</summary>
    public void Cone(Vector3 top, float topRadius, float bottomRadius, float height, Color color, Placement bone) =>
        Patch(20, 4, (u, v) => top + new Vector3(MathF.Sin(u * MathF.Tau), 0, MathF.Cos(u * MathF.Tau)) * Maths.Lerp(topRadius, bottomRadius, v) + new Vector3(0, height * v, 0),
            (u, _) => Vector3.Normalize(new Vector3(MathF.Sin(u * MathF.Tau), (topRadius - bottomRadius) / MathF.Abs(height) * MathF.Sign(height) * -1, MathF.Cos(u * MathF.Tau))),
            color, 0, (_, _) => (bone, null, 0));

    /// <summary>A flat oval facing +Z.</summary>
    public void Disc(Vector3 centre, float width, float height, Color color, Placement bone) =>
        Patch(12, 2, (u, v) => centre + new Vector3(MathF.Sin(u * MathF.Tau) * width * v, MathF.Cos(u * MathF.Tau) * height * v, 0), (_, _) => Vector3.UnitZ, color, 0,
            (_, _) => (bone, null, 0));

    /// <summary>A tapering lock along a chain of bones, each ring bound to the bones on either side of it.</summary>
    public void Lock(IReadOnlyList<Placement> chain, float width, Color color)
    {
        var points = chain.Select(bone => bone.Position).ToList();
        // One more point, a bone's length beyond the last, gives the last bone a stretch of its
        // own. This takes a chain of at least two bones.
        var tip = points[^1] + (points[^1] - points[^2]);
        points.Add(tip);
        var segments = points.Count - 1;
        Patch(8, segments * 3, (u, v) => Along(points, v) + Ring(points, v, u) * width * (1 - v * 0.8f), (u, v) => Ring(points, v, u), color, 0, (v, _) =>
        {
            // The whole part picks the bone and the fraction is the next one's share: with four
            // bones, v = 0.375 gives 1.5, so bones 1 and 2 at half each, and v = 1 gives 4, held
            // to bone 3 alone.
            var at = v * segments;
            var index = Math.Min((int)at, chain.Count - 1);
            var next = Math.Min(index + 1, chain.Count - 1);
            return (chain[index], next != index ? chain[next] : null, at - (int)at);
        });
    }

    static Vector3 Along(List<Vector3> points, float v)
    {
        var at = v * (points.Count - 1);
        // Held to the last segment, so that v = 1 still has a point after it: with five points, at
        // = 4 and index = 3, and the Lerp runs its full length.
        var index = Math.Min((int)at, points.Count - 2);
        return Vector3.Lerp(points[index], points[index + 1], at - index);
    }

    static Vector3 Ring(List<Vector3> points, float v, float u)
    {
        var at = Math.Min((int)(v * (points.Count - 1)), points.Count - 2);
        var axis = Vector3.Normalize(points[at + 1] - points[at]);
        // No segment may run along Z, where this product is zero. For a lock hanging straight
        // down, side is -X and other is -Z, so it comes out wide across and thin from front to
        // back.
        var side = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitZ));
        var other = Vector3.Cross(axis, side);
        return side * MathF.Cos(u * MathF.Tau) * 1.6f + other * MathF.Sin(u * MathF.Tau) * 0.6f;
    }

    /// <summary>One skinned renderer on a child of the part's root, its bones given in <paramref name="bones"/> plus any that the pieces used.</summary>
    public SkinRenderer Attach(SceneObject root, string name, string shader, IReadOnlyList<Placement> bones, params BlendShape[] shapes)
    {
        // Comes after the pieces' own bones, so the numbers they were given still hold; a bone
        // already known is not added twice.
        foreach (var bone in bones)
            BoneIndex(bone);
        var holder = new SceneObject(name, root.Placement) { Layer = root.Layer };
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Outlines = [.. normals],
            Colors = [.. colors],
            Extras = [.. extras],
            Uvs = [.. positions.Select(_ => new Vector2(0.5f, 0.5f))],
            BoneIndices = [.. boneIds],
            BoneWeights = [.. weights],
            Indices = [.. indices],
            Shapes = shapes,
        };
        var skin = holder.Attach(new SkinRenderer { Mesh = mesh, Material = new Material(Shader.Find(shader)) { MainTexture = Texture.White } });
        skin.BindTo(boneList);
        return skin;
    }
}
