using Lumivane.Content.Cast;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Tests.Cast;

public sealed class GloamTests
{
    public static TheoryData<string> Kinds => [.. Gloam.All.Select(beast => beast.Set)];

    static Beast Kind(string set) => Gloam.All.Single(beast => beast.Set == set);

    [Fact]
    public void Every_kind_has_a_hide_and_a_hue_of_its_own()
    {
        Assert.Distinct(Gloam.All.Select(beast => beast.Hide));
        Assert.Distinct(Gloam.All.Select(beast => beast.Hue));
    }

    /// <summary>The portrait looks into the mask from in front: nothing of the creature may stand between, or it has no face.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Nothing_covers_the_mask_from_in_front(string set)
    {
        var gloam = new Gloam(V3.One, V3.One);
        var mesh = Kind(set).Model(gloam);
        var (mask, size) = gloam.Face;
        V3 camera = mask + V3.Normalize(new V3(.22f, .12f, 1)) * 5;
        // The middle of the mask and its two slit eyes, which sit a little further back where the mask curves away.
        foreach (var (what, point) in new[] { ("middle", mask), ("left eye", mask + new V3(-.098f, 0, -.008f) * size), ("right eye", mask + new V3(.098f, 0, -.008f) * size) })
        {
            V3 toward = V3.Normalize(point - camera);
            float reach = V3.Distance(camera, point) - .01f * size;
            for (int t = 0; t < mesh.Indices.Count; t += 3)
            {
                V3 a = mesh.Vertices[mesh.Indices[t]].Position, b = mesh.Vertices[mesh.Indices[t + 1]].Position, c = mesh.Vertices[mesh.Indices[t + 2]].Position;
                Assert.False(Hits(camera, toward, a, b, c, reach), $"triangle {t / 3} of {set} covers its mask's {what}");
            }
        }
    }

    /// <summary>The whole creature fits in its icon, wings, tails and antlers included.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_icon_holds_the_whole_creature(string set)
    {
        const float Lens = 36;
        var (points, _, _) = BeastParts.Shape(Kind(set));
        var (eye, target) = Portraits.Frame(points, new V3(.3f, .2f, 1), Lens, 1);
        V3 forward = V3.Normalize(target - eye), right = V3.Normalize(V3.Cross(forward, V3.UnitY)), up = V3.Cross(right, forward);
        float limit = MathF.Tan(Lens / 2 * MathF.PI / 180) + 1e-4f;
        Assert.All(points, p =>
        {
            V3 seen = p - eye;
            float depth = V3.Dot(seen, forward);
            Assert.True(depth > 0 && MathF.Abs(V3.Dot(seen, right)) / depth <= limit && MathF.Abs(V3.Dot(seen, up)) / depth <= limit, $"{p} of {set}");
        });
    }

    /// <summary>
    /// A creature is a solid figure from every side: the skills' cameras look across the line of targets, and seen from the side a
    /// kind must not thin to a card. Its side view covers at least half the ground that its front view does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Seen_from_the_side_a_creature_is_no_flat_card(string set)
    {
        var mesh = Kind(set).Model(new Gloam(V3.One, V3.One));
        float front = Silhouette(mesh, p => new(p.X, p.Y)), side = Silhouette(mesh, p => new(p.Z, p.Y));
        Assert.True(side >= front * .5f, $"{set} shows {side:0.000} from the side against {front:0.000} from the front");
    }

    /// <summary>The area that a mesh covers seen along an axis, counted on a grid of 2 cm cells.</summary>
    static float Silhouette(Lumivane.Content.Cast.Mesh mesh, Func<V3, System.Numerics.Vector2> flatten)
    {
        const float Cell = .02f;
        var covered = new HashSet<(int, int)>();
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var (a, b, c) = (flatten(mesh.Vertices[mesh.Indices[t]].Position), flatten(mesh.Vertices[mesh.Indices[t + 1]].Position),
                flatten(mesh.Vertices[mesh.Indices[t + 2]].Position));
            float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            if (MathF.Abs(area) < 1e-9f)
                continue;
            var min = System.Numerics.Vector2.Min(a, System.Numerics.Vector2.Min(b, c));
            var max = System.Numerics.Vector2.Max(a, System.Numerics.Vector2.Max(b, c));
            for (int x = (int)MathF.Floor(min.X / Cell); x <= (int)MathF.Floor(max.X / Cell); x++)
                for (int y = (int)MathF.Floor(min.Y / Cell); y <= (int)MathF.Floor(max.Y / Cell); y++)
                {
                    var p = new System.Numerics.Vector2((x + .5f) * Cell, (y + .5f) * Cell);
                    float u = ((b.X - p.X) * (c.Y - p.Y) - (c.X - p.X) * (b.Y - p.Y)) / area, v = ((c.X - p.X) * (a.Y - p.Y) - (a.X - p.X) * (c.Y - p.Y)) / area;
                    if (u >= 0 && v >= 0 && u + v <= 1)
                        covered.Add((x, y));
                }
        }
        return covered.Count * Cell * Cell;
    }

    static bool Hits(V3 from, V3 direction, V3 a, V3 b, V3 c, float reach)
    {
        V3 ab = b - a, ac = c - a, p = V3.Cross(direction, ac);
        float det = V3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f)
            return false;
        V3 s = from - a;
        float u = V3.Dot(s, p) / det;
        V3 q = V3.Cross(s, ab);
        float v = V3.Dot(direction, q) / det, distance = V3.Dot(ac, q) / det;
        return u >= 0 && v >= 0 && u + v <= 1 && distance > 0 && distance < reach;
    }
}
