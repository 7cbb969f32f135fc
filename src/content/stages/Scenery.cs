namespace Lumivane.Content.Stages;

/// <summary>The pieces that stages are furnished with, each written into a surface that takes its colours from its vertices.</summary>
static class Scenery
{
    public enum TreeKind { Round, Pine, Birch }

    public static void Tree(StageMesh m, Vector3 foot, float height, TreeKind kind, Color leaves, Random random)
    {
        var bark = kind == TreeKind.Birch ? new Color(0.86f, 0.84f, 0.8f) : new Color(0.36f, 0.25f, 0.2f);
        float trunk = height * (kind == TreeKind.Pine ? 0.04f : 0.05f);
        m.Lathe(foot, 6, bark * 0.8f, bark, (0, trunk * 1.4f), (height * 0.45f, trunk), (height * 0.7f, trunk * 0.6f));
        var dark = leaves * 0.62f;
        if (kind == TreeKind.Pine)
        {
            for (int tier = 0; tier < 3; tier++)
            {
                float bottom = height * (0.25f + tier * 0.22f), reach = height * (0.34f - tier * 0.08f);
                m.Lathe(foot + new Vector3(0, bottom, 0), 8, dark, leaves * (1.05f + tier * 0.06f), twoSided: true,
                    (0, reach), (reach * 0.3f, reach * 0.85f), (height * 0.38f, 0));
            }
            return;
        }
        int crowns = kind == TreeKind.Birch ? 2 : 3;
        for (int i = 0; i < crowns; i++)
        {
            float r = height * (kind == TreeKind.Birch ? 0.2f : 0.27f) * (1 - i * 0.15f);
            var centre = foot + new Vector3((float)(random.NextDouble() - 0.5) * r, height * (0.62f + i * 0.14f), (float)(random.NextDouble() - 0.5) * r);
            Blob(m, centre, r, dark, leaves * (1.1f + 0.1f * i));
        }
    }

    /// <summary>A rounded lump, for crowns, bushes and rocks, closed underneath, since a crown is seen from below.</summary>
    public static void Blob(StageMesh m, Vector3 centre, float r, Color below, Color above)
    {
        var foot = centre - new Vector3(0, r * 0.8f, 0);
        m.Lathe(foot, 8, below, above, (0, r * 0.3f), (r * 0.3f, r * 0.85f), (r * 0.8f, r), (r * 1.3f, r * 0.75f), (r * 1.65f, 0));
        m.Underside(foot, 8, 0, r * 0.3f, below);
    }

    public static void Rock(StageMesh m, Vector3 foot, float size, Color stone) =>
        m.Lathe(foot, 7, stone * 0.7f, stone, (0, size), (size * 0.45f, size * 0.85f), (size * 0.7f, size * 0.35f), (size * 0.8f, 0));

    public static void Fence(StageMesh m, Vector3 from, Vector3 to, Color wood)
    {
        float length = Vector3.Distance(from, to);
        int posts = Math.Max(2, (int)(length / 1.4f) + 1);
        for (int i = 0; i < posts; i++)
            m.Box(Vector3.Lerp(from, to, i / (posts - 1f)), new Vector3(0.1f, 0.9f, 0.1f), wood * 0.85f);
        var along = to - from;
        foreach (float y in new[] { 0.4f, 0.75f })
        {
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * 0.03f;
            m.TwoSidedQuad(from + new Vector3(0, y, 0) + side, along, new Vector3(0, 0.08f, 0), wood);
            m.TwoSidedQuad(from + along + new Vector3(0, y, 0) - side, -along, new Vector3(0, 0.08f, 0), wood * 0.9f);
        }
    }

    /// <summary>A post with a lantern on an arm; returns where its flame is.</summary>
    public static Vector3 LampPost(StageMesh m, Vector3 foot, float height, Color iron)
    {
        m.Box(foot, new Vector3(0.08f, height, 0.08f), iron);
        m.Box(foot + new Vector3(0.18f, height - 0.05f, 0), new Vector3(0.4f, 0.05f, 0.05f), iron);
        var flame = foot + new Vector3(0.34f, height - 0.35f, 0);
        m.Box(flame - new Vector3(0, 0.15f, 0), new Vector3(0.18f, 0.3f, 0.18f), new Color(1f, 0.82f, 0.45f));
        m.Box(flame + new Vector3(0, 0.15f, 0), new Vector3(0.24f, 0.06f, 0.24f), iron);
        return flame;
    }

    /// <summary>A house with a pointed roof, its door turned towards -Z.</summary>
    public static void House(StageMesh m, Vector3 foot, Vector3 size, Color wall, Color roof, bool lit)
    {
        m.Box(foot, size, wall);
        float half = size.X / 2, depth = size.Z / 2, top = size.Y;
        var peak = top + size.X * 0.55f;
        var a = foot + new Vector3(-half * 1.12f, top, -depth * 1.1f);
        var b = foot + new Vector3(half * 1.12f, top, -depth * 1.1f);
        var ridgeFront = foot + new Vector3(0, peak, -depth * 1.1f);
        var ridgeBack = foot + new Vector3(0, peak, depth * 1.1f);
        // The eaves and the open back of the roof show their undersides.
        m.TwoSidedQuad(a, ridgeFront - a, ridgeBack - ridgeFront, roof);
        m.TwoSidedQuad(ridgeFront, b - ridgeFront, ridgeBack - ridgeFront, roof * 0.8f);
        m.TwoSidedQuad(a, b - a, ridgeFront - a - (b - a) / 2, wall * 0.9f);
        var window = lit ? new Color(1f, 0.8f, 0.45f) : wall * 0.45f;
        m.Quad(foot + new Vector3(-half * 0.6f, top * 0.45f, -depth - 0.02f), new Vector3(half * 0.4f, 0, 0), new Vector3(0, top * 0.25f, 0), window);
        m.Quad(foot + new Vector3(half * 0.2f, top * 0.45f, -depth - 0.02f), new Vector3(half * 0.4f, 0, 0), new Vector3(0, top * 0.25f, 0), window);
        m.Quad(foot + new Vector3(-half * 0.15f, 0, -depth - 0.02f), new Vector3(half * 0.3f, 0, 0), new Vector3(0, top * 0.4f, 0), roof * 0.6f);
    }

    /// <summary>Whether a spot lies where the fighters and the skills stand, which stays clear.</summary>
    public static bool InFightingGround(Vector3 at) => MathF.Abs(at.X) < 5 && at.Z > -10 && at.Z < 11;
}
