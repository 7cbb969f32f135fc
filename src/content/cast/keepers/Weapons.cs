/*
 * Builds the mesh of the weapon a character's spec names, or three floating orbs when no case
 * matches. Build sets up the mesh's Space and Binding, prepares the shared surfaces, then adds
 * parts through Guard, Hilt, Blade and the mesh's own tools. Space applies only to parts added
 * after it is set, so the order of statements matters wherever a case changes it. Blade makes the
 * two-sided blades of sword, sickle and lance from a path and a width along it.
 */
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>Weapons are modelled upright with the grip at the origin, then put into the right fist.</summary>
static class Weapons
{
    /// <param name="grade">1 is plain steel, 2 gilded, 3 gilded with a burning stone and a little larger.</param>
    public static Mesh Build(CharacterSpec spec, int grade = 2)
    {
        // Matrices apply from left to right: a part is scaled, turned so that its up axis becomes
        // the hand's z, moved into the fist, and only then taken into the bone's bind pose.
        // Scaling comes first, so a larger grade grows about the grip and does not shift it.
        var m = new Mesh { Binding = _ => Bone.R_Hand, Space = Place(V(.065f, -.02f, 0), V(90, 0, 0), grade >= 3 ? 1.06f : 1) * Skeleton.Bind(Bone.R_Hand) };
        Surface gold = Surface.Metal(grade <= 1 ? Hex(0xb9c0cf) : Hex(spec.Palette.Trim)), iron = Surface.Metal(Hex(0x6a7090)), wood = Hex(spec.Palette.Leather), cloth = Hex(spec.Palette.Accent);
        Surface gem = new(Mix(Hex(spec.Eyes.Color), White, .3f), Line: .5f, Gloss: 1.5f, Glow: grade * .25f);
        // Two tapering arms, one to each side. A negative rise bends the tips downward, as on the
        // sickle.
        void Guard(float y, float reach, float rise)
        {
            foreach (int side in Sides)
                m.Tube(4, 5, Spline(V(0, y, 0), V(side * reach * .6f, y - .006f, 0), V(side * reach, y + rise, 0)), Profile(0, .016f, .6f, .014f, 1, 0), gold, depth: .7f);
            m.Ball(V(0, y + .004f, 0), V(.024f, .03f, .014f), gold);
            // Smaller than the gold boss across but deeper, .02 against .014, so the stone shows
            // on both faces.
            m.Ball(V(0, y + .004f, 0), V(.013f, .017f, .02f), gem);
        }
        void Hilt()
        {
            m.Rod(V(0, -.09f, 0), V(0, .06f, 0), .012f, wood);
            m.Ball(V(0, -.1f, 0), .019f, gold);
        }
        switch (spec.Weapon)
        {
            case Weapon.Sword:
                Hilt();
                Guard(.065f, .1f, .04f);
                Blade(m, t => V(0, Mix(.07f, .76f, t), 0), Profile(0, .034f, .12f, .027f, .8f, .031f, 1, 0), Hex(spec.Palette.Main));
                break;
            case Weapon.Sickle:
                Hilt();
                Guard(.06f, .06f, -.025f);
                Blade(m, Spline(V(0, .06f, 0), V(0, .2f, 0), V(.075f, .32f, 0), V(.09f, .46f, 0), V(.02f, .58f, 0), V(-.09f, .61f, 0)), Profile(0, .017f, .25f, .019f, .6f, .038f, 1, 0), Hex(spec.Palette.Main));
                break;
            case Weapon.Lance:
                m.Rod(V(0, -1.06f, 0), V(0, .4f, 0), .011f, wood);
                // Each collar begins and ends at .011, the shaft's own radius, so it closes onto
                // the wood without a gap.
                foreach (float y in new[] { -1.05f, -.2f, .14f, .33f }) m.Lathe(V(0, y, 0), 6, gold, .011f, -.03f, .018f, -.015f, .015f, .015f, .011f, .03f);
                Guard(.41f, .085f, .07f);
                Blade(m, t => V(0, Mix(.42f, .76f, t), 0), Profile(0, .014f, .25f, .042f, .6f, .026f, 1, 0), Hex(spec.Palette.Main));
                // A depth of .15 flattens the tube into a ribbon, and its radius of 0 at both ends
                // brings it to points.
                m.Tube(4, 7, Spline(V(0, .36f, 0), V(.05f, .28f, .01f), V(.05f, .16f, -.02f), V(.10f, .02f, 0)), Profile(0, .005f, .7f, .024f, 1, 0), Hex(spec.Palette.Main), depth: .15f);
                break;
            case Weapon.Hammer:
                m.Rod(V(0, -.06f, 0), V(0, .74f, 0), .014f, wood);
                m.Ball(V(0, -.07f, 0), .022f, gold);
                m.Lathe(V(0, .64f, 0), 6, gold, .014f, -.06f, .026f, .02f);
                // Multiplying on the left puts the new placement before the old one, so the head
                // is modelled about its own centre along y, then laid across the top of the shaft.
                // Shaft parts must be added before this.
                m.Space = Place(V(0, .73f, 0), V(0, 35, 90), .88f) * m.Space;
                m.Lathe(default, 10, iron, 0, -.155f, .085f, -.155f, .095f, -.14f, .068f, -.05f, .068f, .05f, .095f, .14f, .085f, .155f, 0, .155f);
                // The radius follows the flare of the head: at .125 the ring has .0925 where the
                // iron has about .0905, so it lies just proud.
                foreach (float y in new[] { -.125f, -.05f, .05f, .125f }) m.Ring(V(0, y, 0), V(.055f + Abs(y) * .3f, 0, 0), V(0, 0, .055f + Abs(y) * .3f), .009f, gold, 10);
                m.Ball(default, V(.03f, .03f, .082f), gem);
                break;
            case Weapon.Gun:
                m.Space = Matrix4x4.CreateScale(.8f) * m.Space;
                m.Tube(6, 7, Spline(V(-.03f, -.07f, 0), V(-.005f, 0, 0), V(.03f, .055f, 0), V(.2f, .058f, 0)), Profile(0, .022f, .3f, .014f, .7f, .021f, 1, .011f), wood, depth: .75f);
                m.Ball(V(-.032f, -.072f, 0), .023f, gold);
                m.Ring(V(.045f, .02f, 0), V(.022f, 0, 0), V(0, .02f, 0), .003f, gold, 8);
                // From here y runs along the barrel: the turn by -90 degrees takes it to the gun's
                // x, so the heights in the outlines below are distances from the breech.
                m.Space = Place(V(0, .078f, 0), V(0, 0, -90)) * m.Space;
                m.Lathe(default, 8, iron, 0, 0, .018f, .01f, .014f, .3f);
                // The last pair steps back from .36 to .34 at a smaller radius, which sinks the
                // mouth of the muzzle.
                m.Lathe(default, 8, gold, .015f, .27f, .02f, .28f, .018f, .31f, .034f, .36f, .01f, .34f);
                m.Lathe(default, 8, gold, .018f, .03f, .028f, .04f, .028f, .1f, .018f, .11f);
                m.Ball(V(0, .07f, 0), V(.014f, .022f, .034f), gem);
                break;
            default:
                (m.Space, m.Binding) = (Matrix4x4.Identity, _ => Bone.Hip);
                // These positions are in the body's space, since Space has been reset; grade
                // therefore does not enlarge the orbs.
                foreach (var (at, size) in new[] { (V(.30f, 1.25f, .22f), .052f), (V(-.29f, 1.42f, -.05f), .04f), (V(.25f, 1.56f, -.1f), .03f) })
                {
                    m.Ball(at, new V3(size), new Surface(default, Line: .6f, Gloss: 1, Glow: .7f), 12, (ref vertex, _, v) => vertex.Color = Mix(Hex(0xff70b4), Hex(0xfffbe0), v));
                    m.Ring(at, V(1.4f, .5f, 0) * size, V(-.1f, .45f, 1.4f) * size, .0025f, gold, 14);
                }
                break;
        }
        return m;
    }

    /// <summary>Each bevel is its own patch, so the ridge stays sharp; the middle carries a coloured inlay.</summary>
    static void Blade(Mesh m, Func<float, V3> path, Func<float, float> width, V3 inlay)
    {
        foreach (int face in Sides)
        {
            // Across runs from -1 to 1 between the cutting edges. The ridge at 0 stands out by .28
            // of the width and falls to nothing at the edges, where both faces meet. The path must
            // not run along Forward, or the cross product vanishes and the blade has no width.
            V3 Point(float across, float t) => path(t) + V3.Cross(Tangent(path, t), Forward) * across * width(t) + Forward * face * (1 - Abs(across)) * width(t) * .28f;
            foreach (int edge in Sides)
                m.Patch(1, 10, (u, t) => Point(u * edge, t), Surface.Metal(default), (ref vertex, u, t) =>
                {
                    // The factor runs from 0 to 1: one bevel goes from 0 to .6 and the other from
                    // .4 to 1, so the two catch different light.
                    vertex.Color = Mix(Hex(0xaebcd8), White, t * .6f + edge * .2f + .2f);
                    vertex.Hull = u > 0 ? V3.Cross(Tangent(path, t), Forward) * edge : Forward * face * .3f;
                    vertex.Glow = .6f;
                }, Forward * face);
            // Two columns put a row of points on the ridge; a single one would cut straight
            // through it. The half-width of .4 shrinks to 0 at t = 1, ending in a point at 70% of
            // the blade.
            m.Patch(2, 6, (u, t) => Point((u * 2 - 1) * .4f * (1 - t * t), t * .7f) + Forward * face * .001f, new Surface(inlay, Line: 0), facing: Forward * face);
        }
    }
}
