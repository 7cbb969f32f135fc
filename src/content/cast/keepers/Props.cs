using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>Small things that keepers carry.</summary>
static class Props
{
    /// <summary>A keeper's lantern: a glowing glass between a cap and a foot, with posts around it.</summary>
    public static void Lantern(Mesh m, V3 at, float size, Surface metal, int posts = 6)
    {
        m.Tube(6, 2, Spline(at - Up * size * .8f, at + Up * size * .7f), t => size * Mix(.52f, .7f, t), new Surface(default, Line: 0, Glow: 1),
            edit: (ref vertex, _, t) => vertex.Color = Mix(Hex(0xffb04a), Hex(0xfffbd8), Arch(t)));
        m.Lathe(at, 6, metal, size * .92f, size * .62f, size * .4f, size * 1.1f, size * .12f, size * 1.45f);
        m.Lathe(at, 6, metal, size * .66f, size * -.75f, size * .6f, size * -.98f, 0, size * -1.2f);
        for (int i = 0; i < posts; i++)
        {
            V3 side = Around(i * Tau / posts) * size;
            m.Rod(at + side * .55f - Up * size * .8f, at + side * .73f + Up * size * .7f, size * .055f, metal with { Line = .3f }, 4);
        }
    }
}
