using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using EngineMesh = Lumivane.Engine.Rendering.Mesh;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>A chain of swing bones, root first; each bone's local X points at the next.</summary>
sealed record Strand(string Name, V3[] Points)
{
    public IEnumerable<string> BoneNames => Points.Select((_, i) => $"{Name}_{i + 1}");
}

/// <summary>
/// Finds where loose cloth and hair hang and gives them swing bones. A strand is laid through the hanging vertices of one sector
/// around a vertical axis, band by band from its root to the lowest of them, so that it follows whatever cut or hem was modelled.
/// </summary>
static class Strands
{
    /// <param name="loose">How free each vertex is, 0 to 1; only vertices above 0 are hung on strands.</param>
    public static Strand[] Lay(EngineMesh mesh, string prefix, V3 axis, float rootY, float[] sectors, float sectorWidth, int bones,
        Func<int, float> loose, float shortest = .06f)
    {
        var positions = mesh.Positions.ToArray();
        var strands = new List<Strand>();
        foreach (float sector in sectors)
        {
            var members = Enumerable.Range(0, positions.Length)
                .Where(i => loose(i) > 0 && Apart(Azimuth(positions[i] - axis), sector) < sectorWidth / 2 && positions[i].Y < rootY).ToArray();
            if (members.Length < 12)
                continue;
            float low = members.Min(i => positions[i].Y);
            if (rootY - low < shortest)
                continue;
            var points = new V3[bones];
            for (int b = 0; b < bones; b++)
            {
                float y = Mix(rootY, low, b / (bones - 1f)), band = (rootY - low) / (bones - 1) * .75f;
                var near = members.Where(i => Math.Abs(positions[i].Y - y) <= band).DefaultIfEmpty(members[0]);
                var centre = near.Aggregate(V3.Zero, (sum, i) => sum + positions[i]) / near.Count();
                points[b] = V(centre.X, y, centre.Z);
            }
            strands.Add(new($"{prefix}{strands.Count + 1}", points));
        }
        return [.. strands];
    }

    /// <summary>One strand through the given vertices, band by band by their distance from the root: for tails, which curl.</summary>
    public static Strand Along(EngineMesh mesh, string name, V3 root, int bones, IReadOnlyList<int> members)
    {
        var positions = mesh.Positions.ToArray();
        float far = members.Max(i => V3.Distance(positions[i], root));
        var points = new V3[bones];
        points[0] = root;
        for (int b = 1; b < bones; b++)
        {
            float reach = far * b / (bones - 1), band = far / (bones - 1) * .6f;
            var near = members.Where(i => Math.Abs(V3.Distance(positions[i], root) - reach) <= band).DefaultIfEmpty(members[^1]);
            points[b] = near.Aggregate(V3.Zero, (sum, i) => sum + positions[i]) / near.Count();
        }
        return new(name, points);
    }

    /// <summary>Makes each strand's bones under the parent, in the modelled pose: X along the strand, Z away from the axis.</summary>
    public static List<Placement> Grow(Placement parent, IEnumerable<Strand> strands, V3 axis)
    {
        var grown = new List<Placement>();
        foreach (var strand in strands)
        {
            var up = parent;
            var names = strand.BoneNames.ToArray();
            for (int i = 0; i < strand.Points.Length; i++)
            {
                V3 at = strand.Points[i], along = i + 1 < strand.Points.Length ? strand.Points[i + 1] - at : at - strand.Points[i - 1];
                V3 x = Unit(along), outward = at - axis with { Y = at.Y }, z = Across(outward.LengthSquared() > 1e-8f ? outward : Forward, x);
                var frame = new Matrix4x4(x.X, x.Y, x.Z, 0, V3.Cross(z, x).X, V3.Cross(z, x).Y, V3.Cross(z, x).Z, 0, z.X, z.Y, z.Z, 0, at.X, at.Y, at.Z, 1);
                up = Rig.Joint(names[i], up, frame);
                grown.Add(up);
            }
        }
        return grown;
    }

    /// <summary>
    /// Hangs the loose vertices on their nearest strand segment, sharing with the bones that they had by how loose they are. The strands' bones are
    /// numbered from <paramref name="firstBone"/> in the renderer's list, strand after strand.
    /// </summary>
    public static void Weigh(EngineMesh mesh, IReadOnlyList<Strand> strands, int anchor, int firstBone, Func<int, float> loose)
    {
        if (strands.Count == 0)
            return;
        var positions = mesh.Positions.ToArray();
        var bones = mesh.BoneIndices.ToArray();
        var weights = mesh.BoneWeights.ToArray();
        for (int v = 0; v < positions.Length; v++)
        {
            float free = loose(v);
            if (free <= 0)
                continue;
            var (bone, t) = Nearest(positions[v], strands, firstBone);
            // What is not free keeps the bones that it had, or the anchor where it had none; the four largest shares stay.
            var shares = new List<(float Bone, float Weight)> { (bone, (1 - t) * free), (bone + 1, t * free) };
            float kept = 1 - free;
            for (int k = 0; k < 4; k++)
            {
                if (weights[v][k] > 0)
                    shares.Add((bones[v][k], weights[v][k] * kept));
            }
            if (shares.Count == 2)
                shares.Add((anchor, kept));
            var top = shares.Where(share => share.Weight > 0).OrderByDescending(share => share.Weight).Take(4).ToArray();
            float sum = top.Sum(share => share.Weight);
            (bones[v], weights[v]) = (default, default);
            for (int k = 0; k < top.Length; k++)
                (bones[v][k], weights[v][k]) = (top[k].Bone, top[k].Weight / sum);
        }
        mesh.BoneIndices = bones;
        mesh.BoneWeights = weights;
    }

    static (int Bone, float T) Nearest(V3 p, IReadOnlyList<Strand> strands, int firstBone)
    {
        var (best, bestBone, bestT) = (float.MaxValue, firstBone, 0f);
        int number = firstBone;
        foreach (var strand in strands)
        {
            for (int i = 0; i + 1 < strand.Points.Length; i++)
            {
                V3 a = strand.Points[i], ab = strand.Points[i + 1] - a;
                float t = Sat(V3.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-8f)), d = V3.DistanceSquared(p, a + ab * t);
                if (d < best)
                    (best, bestBone, bestT) = (d, number + i, t);
            }
            number += strand.Points.Length;
        }
        return (bestBone, bestT);
    }

    static float Azimuth(V3 v) => Atan2(v.X, v.Z) / Deg;

    static float Apart(float a, float b) => Math.Abs((a - b + 540) % 360 - 180);
}
