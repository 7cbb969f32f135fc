namespace Lumivane.Content.Stages;

/// <summary>The pieces that stages are furnished with, each written into a surface that takes its colours from its vertices.</summary>
static class Scenery
{
    public enum TreeKind { Round, Pine, Birch }

    /// <summary>
    /// A tree: a tapered trunk with a flared foot, and a crown of overlapping clumps, dark and cool underneath and lit warm on top,
    /// the clumps turned from the sun darker than those turned to it and than the one that crowns them; a pine has three tiers, each
    /// turned from the one below and lit a little more.
    /// </summary>
    public static void Tree(StageMesh m, Vector3 foot, float height, TreeKind kind, Color leaves, Random random)
    {
        var bark = kind == TreeKind.Birch ? new Color(0.86f, 0.84f, 0.8f) : new Color(0.36f, 0.25f, 0.2f);
        float trunk = height * (kind == TreeKind.Pine ? 0.04f : 0.032f);
        var shade = Color.Lerp(leaves * 0.5f, new Color(0.1f, 0.13f, 0.3f), 0.3f) with { A = 1 };
        var lit = Color.Lerp(leaves * 1.75f, new Color(1f, 0.9f, 0.55f), 0.3f) with { A = 1 };
        if (kind == TreeKind.Pine)
        {
            m.Lathe(foot, 6, bark * 0.6f, bark, (0, trunk * 1.6f), (height * 0.3f, trunk), (height * 0.6f, trunk * 0.5f));
            for (int tier = 0; tier < 3; tier++)
            {
                float bottom = height * (0.25f + tier * 0.22f), reach = height * (0.34f - tier * 0.08f);
                m.Lathe(foot + new Vector3(0, bottom, 0), 7, tier * 0.7f, shade, Color.Lerp(leaves, lit, 0.35f + tier * 0.2f), true,
                    (0, reach), (reach * 0.42f, reach * 0.62f), (height * 0.38f, 0));
            }
            return;
        }
        bool birch = kind == TreeKind.Birch;
        // The crown draws from a generator of its own, seeded by the stage's, from which a tree takes six numbers (a birch four)
        // whatever its crown is made of: what the stage places after it stays where the stories' and battles' views were framed on it.
        var own = new Random((int)(random.NextDouble() * int.MaxValue));
        for (int i = 1; i < (birch ? 4 : 6); i++)
            random.NextDouble();
        random = own;
        float crownAt = height * (birch ? 0.66f : 0.6f);
        m.Lathe(foot, 6, bark * 0.55f, bark, (0, trunk * 1.8f), (height * 0.08f, trunk * 1.05f), (crownAt, trunk * 0.55f));
        float reachOut = height * (birch ? 0.17f : 0.24f);
        // Clumps round the trunk (four, a birch three) under one that stands above them, each turned its own way.
        int around = birch ? 3 : 4;
        float start = (float)random.NextDouble() * MathF.Tau;
        for (int i = 0; i < around; i++)
        {
            float angle = start + i * MathF.Tau / around;
            float r = reachOut * (0.62f + 0.16f * (float)random.NextDouble());
            var centre = foot + new Vector3(MathF.Sin(angle) * reachOut * 0.62f, crownAt + (float)random.NextDouble() * r * 0.3f, MathF.Cos(angle) * reachOut * 0.62f);
            // Clumps turned towards the sun, in the south west, are lit more.
            float sun = 0.5f + 0.5f * MathF.Cos(angle + 0.6f);
            Clump(m, centre, r, angle, shade, Color.Lerp(leaves * 1.1f, lit, 0.35f + 0.65f * sun));
        }
        var top = foot + new Vector3(0, crownAt + reachOut * (birch ? 0.95f : 0.6f), 0);
        Clump(m, top, reachOut * (birch ? 0.7f : 0.82f), start + 0.5f, Color.Lerp(shade, leaves, 0.3f), lit);
    }

    /// <summary>
    /// A low bush on the ground: a clump and a smaller one leaning from it, shaded as a tree's crown, <paramref name="brighter"/> lifting
    /// its lit side a little so that neighbours differ.
    /// </summary>
    public static void Bush(StageMesh m, Vector3 foot, float size, Color leaves, float brighter)
    {
        var shade = Color.Lerp(leaves * 0.5f, new Color(0.1f, 0.13f, 0.3f), 0.3f) with { A = 1 };
        var lit = Color.Lerp(leaves * (1.35f + brighter), new Color(1f, 0.9f, 0.55f), 0.12f) with { A = 1 };
        float turn = (foot.X * 7.1f + foot.Z * 3.7f) % MathF.Tau;
        Clump(m, foot + new Vector3(0, size * 0.65f, 0), size, turn, shade, lit, near: true);
        var beside = new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * size * 0.8f;
        Clump(m, foot + beside + new Vector3(0, size * 0.4f, 0), size * 0.62f, turn + 1, shade, Color.Lerp(leaves * 1.1f, lit, 0.6f), near: true);
    }

    /// <summary>A lump of foliage with seven sides and three bands, closed underneath: several make a crown.</summary>
    public static void Clump(StageMesh m, Vector3 centre, float r, float turn, Color below, Color above, bool near = false)
    {
        var foot = centre - new Vector3(0, r * 0.7f, 0);
        // One seen close by, as a bush beside the path is, gets a rounder top of a band more.
        if (near)
            m.Lathe(foot, 7, turn, below, above, false, (0, r * 0.5f), (r * 0.4f, r * 1.0f), (r * 0.95f, r * 0.88f), (r * 1.35f, r * 0.5f), (r * 1.5f, 0));
        else
            m.Lathe(foot, 7, turn, below, above, false, (0, r * 0.5f), (r * 0.4f, r * 1.02f), (r * 1.12f, r * 0.8f), (r * 1.6f, 0));
        m.Underside(foot, 7, 0, r * 0.5f, below * 0.85f, turn);
    }

    /// <summary>
    /// A far hill: a low dome with a soft shoulder, its grass at the foot fading into the haze of the air towards the crest, as
    /// distance pales the land.
    /// </summary>
    public static void Hill(StageMesh m, Vector3 foot, float height, float radius, Color grass, Color haze, float hazeAtFoot, float hazeAtTop)
    {
        var bottom = Color.Lerp(grass, haze, hazeAtFoot) with { A = 1 };
        var crest = Color.Lerp(grass, haze, hazeAtTop) with { A = 1 };
        m.Lathe(foot, 16, bottom, crest, (0, radius), (height * 0.3f, radius * 0.88f), (height * 0.65f, radius * 0.62f), (height * 0.9f, radius * 0.3f), (height, 0));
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
