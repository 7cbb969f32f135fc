/*
 * Adds one shadow creature, flames, mask, horns and paws, with wings if asked, to a mesh that the
 * caller owns. Add works through the mesh's Space, which places whatever is added next: first the
 * caller's placement, then a mirrored one for each side, and finally the identity again. The seed
 * settles the lengths of the flames, so the same seed gives the same creature.
 */
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>Shadow creatures: a dark teardrop, tongues of violet flame, a pale mask and lit eyes.</summary>
static class Creatures
{
    static readonly V3 Gloom = Hex(0x2c2250), Flame = Hex(0xc050e0), Ivory = Hex(0xe6dcf0);

    public static void Add(Mesh m, Matrix4x4 place, bool winged, int seed)
    {
        var random = new Random(seed);
        // Shared by the flames and the claws. Colour and glow grow towards the tip, so the root
        // blends into the body.
        void Tongue(float width, params V3[] path) => m.Tube(6, 7, Spline(path), t => width * Arch(Mix(.25f, 1, t)) * (1 - .45f * t), Gloom, depth: .7f,
            edit: (ref vertex, _, t) => (vertex.Color, vertex.Glow) = (Mix(Gloom, Flame, Ease(.45f, 1.05f, t)), t * t));
        m.Space = place;
        m.Tube(12, 10, Spline(V(.16f, .02f, -.1f), V(-.04f, .22f, -.05f), V(0, .55f, 0), V(0, .9f, .02f)), Profile(0, 0, .3f, .12f, .68f, .31f, .9f, .25f, 1, .03f), Gloom,
            edit: (ref vertex, _, t) => vertex.Color = Mix(Flame * .7f, Gloom, Ease(0, .45f, t)));
        // Seven flames fan out over 1.5 radians to either side of upright, then bend upwards near
        // their tips.
        for (int i = -3; i <= 3; i++)
        {
            V3 outward = V(Sin(i * .5f), Cos(i * .5f), -.2f), root = V(0, .65f, -.04f) + outward * .14f;
            float reach = random.Range(.3f, .46f);
            Tongue(.12f, root, root + outward * reach * .55f, root + outward * reach * .7f + V(-.03f, .12f, 0), root + outward * reach * .85f + V(.05f, .26f, 0));
        }
        foreach (int side in Sides)
        {
            // The mirror comes before the placement, so the creature is mirrored about its own
            // middle wherever it stands. One side is modelled for both.
            m.Space = Matrix4x4.CreateScale(side, 1, 1) * place;
            V3 Mask(float x, float y, float lift) => V(x, .66f + y, .335f + lift - x * x * 2.1f - y * y * 1.3f);
            var cheek = Profile(0, .05f, .2f, .17f, .5f, .2f, .78f, .09f, 1, 0);
            m.Patch(3, 7, (u, v) => Mask(u * cheek(v), Mix(.17f, -.2f, v), 0), new Surface(Ivory, Glow: .45f), facing: Forward);
            // The smaller, lit eye must lie in front of its dark socket: the lifts come to .0154
            // and .010.
            foreach (var (size, surface) in new[] { (1f, new Surface(Gloom * .5f, Line: 0)), (.55f, new Surface(Hex(0xff5a8c), Line: 0, Glow: 1)) })
                m.Patch(5, 1, (u, v) => Mask(.098f + (u - .5f) * .15f * size, ((u - .5f) * .085f + Arch(u, .7f) * Mix(.022f, -.05f, v)) * size, .022f - size * .012f), surface, facing: Forward);
            m.Tube(6, 6, Spline(V(.1f, .8f, .22f), V(.22f, .92f, .24f), V(.23f, 1.08f, .22f), V(.14f, winged ? 1.3f : 1.16f, .2f)), t => .05f * (1 - t), new Surface(Ivory, Glow: .3f));
            V3 paw = V(.44f, .36f, .26f);
            m.Tube(6, 5, Spline(V(.2f, .55f, 0), V(.42f, .52f, .08f), paw), Profile(0, .08f, .5f, .05f, .85f, .08f, 1, .05f), Gloom);
            for (int claw = -1; claw <= 1; claw++) Tongue(.04f, paw + Up * .03f, paw + V(claw * .08f, -.04f, .1f), paw + V(claw * .09f - .03f, -.2f, .12f));
            if (!winged) continue;
            V3 wrist = V(.55f, 1.2f, -.15f);
            var fingertips = Spline(V(1.02f, 1.32f, -.1f), V(1.02f, .92f, -.1f), V(.76f, .62f, -.1f), V(.2f, .55f, -.12f));
            // The edge is drawn in by up to 28% between the fingers and reaches full length where
            // the sine is zero, at u = 0, 1/3, 2/3 and 1. The finger bones below run to the first
            // three of these points, so change both counts together.
            m.Patch(15, 2, (u, v) => Mix(wrist, fingertips(u), v * (1 - .28f * Abs(Sin(u * PI * 3)))), new Surface(default, Glow: .7f),
                (ref vertex, _, v) => vertex.Color = Mix(Gloom, Flame * .72f, v * v), Forward);
            m.Tube(4, 3, Spline(V(.15f, .7f, -.1f), V(.33f, 1f, -.14f), wrist), _ => .04f, Gloom);
            for (int i = 0; i < 3; i++) m.Tube(4, 1, Spline(wrist, fingertips(i / 3f)), t => .03f * (1 - t), Gloom);
        }
        // Space stays on the mesh, so without this the caller's next shapes would land in the last
        // side's mirrored placement.
        m.Space = Matrix4x4.Identity;
    }
}
