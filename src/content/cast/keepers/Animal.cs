/*
 * Builds one mesh that holds a character's two ears and tail, shaped by team and coloured from the
 * hair. Build draws each ear once, for the positive side, and mirrors it through the mesh's Space,
 * with its vertices bound to the head. It then resets Space and Binding, has Tail add its part in
 * the figure's own space, and goes back over just those vertices to give them sway. Ear and Flap
 * each place their surfaces through a local Point function that measures across and depth in units
 * of the ear's width at that spot.
 */
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>The ears and tail of a team.</summary>
static class Animal
{
    public static Mesh Build(CharacterSpec spec)
    {
        var mesh = new Mesh { Binding = _ => Bone.Head };
        V3 fur = Hex(spec.Hair.Color), tip = Hex(spec.Hair.Tips);
        foreach (int side in Sides)
        {
            // The mirror comes before the head's transform, so it flips the ear about the head's
            // own middle. The paths below are therefore written for positive x.
            mesh.Space = Matrix4x4.CreateScale(side, 1, 1) * Head.Space;
            switch (spec.Team)
            {
                case Team.Cat:
                    Ear(mesh, Spline(V(.052f, .168f, .02f), V(.077f, .215f, .03f), V(.094f, .264f, .03f)), Profile(0, .042f, .35f, .036f, .75f, .017f, 1, 0), V(.35f, 0, 1), fur, fur * .85f, true);
                    break;
                case Team.Dog:
                    Flap(mesh, Spline(V(.045f, .184f, .008f), V(.082f, .20f, .014f), V(.11f, .172f, .024f), V(.124f, .128f, .028f), V(.134f, .078f, .028f)), fur * Mix(fur, White, .45f) * .92f, fur * fur * V(.74f, .62f, .66f));
                    break;
                default:
                    // This pair is not a mirror image: the ear on the negative side folds over
                    // forwards, the other stands up to .40.
                    var path = side < 0 ? Spline(V(.035f, .19f, 0), V(.052f, .27f, .002f), V(.074f, .335f, .006f), V(.108f, .35f, .035f), V(.135f, .305f, .066f))
                                        : Spline(V(.035f, .19f, 0), V(.052f, .29f, -.004f), V(.076f, .40f, -.002f));
                    Ear(mesh, path, Profile(0, .014f, .2f, .019f, .58f, .030f, .88f, .018f, 1, 0), V(.25f, -.25f, 1), Mix(fur, White, .3f), Mix(tip, White, .3f), false);
                    break;
            }
        }
        (mesh.Space, mesh.Binding) = (Matrix4x4.Identity, _ => Bone.Hip);
        int first = mesh.Vertices.Count;
        Tail(mesh, spec, fur, tip);
        // Starting at first leaves the ears without sway. Sway grows with distance towards
        // negative x and reaches .4 at -.35, about where the cat's tail ends. This needs Space at
        // identity, as set above.
        for (int i = first; i < mesh.Vertices.Count; i++)
            mesh.Vertices[i] = mesh.Vertices[i] with { Sway = .4f * Ease(0, .35f, -mesh.Vertices[i].Position.X) };
        return mesh;
    }

    /// <summary>A cupped ear: crescent in section, with a pink hollow.</summary>
    static void Ear(Mesh mesh, Func<float, V3> path, Func<float, float> width, V3 opening, V3 fur, V3 tip, bool tufted)
    {
        V3 Point(float across, float t, float depth)
        {
            V3 along = Tangent(path, t), x = Across(V3.Cross(Up, opening), along), front = V3.Cross(x, along);
            return path(t) + (x * across + front * depth) * width(t);
        }
        // Both halves of the section lie behind the path: at u = .25 the depth is -.8, at u = .75
        // it is -.10. That makes a thin crescent whose hollow faces the opening.
        mesh.Patch(10, tufted ? 8 : 15, (u, t) => Point(Cos(u * Tau), t, u < .5f ? -.8f * Sin(u * Tau) : .10f * Sin(u * Tau)), fur,
            (ref vertex, _, t) => (vertex.Color, vertex.Shade) = (Mix(fur, tip, Ease(.5f, 1, t)), -.15f));
        // The lining sits at depth .03, in front of the shell's -.10, and stops at .88 of the
        // length, inside the fur's edge.
        mesh.Patch(4, tufted ? 8 : 15, (u, t) => Point((u * 2 - 1) * .66f * Pow(1 - t, .22f), t * .88f, .03f), new Surface(default, Line: 0, Warmth: 1),
            (ref vertex, u, t) => vertex.Color = Mix(Hex(0xe58c9c), Hex(0xffcfd0), Sat(t * .7f + Abs(u - .5f))), opening);
        if (!tufted) return;
        for (int i = 0; i < 3; i++)
            mesh.Tube(4, 3, Spline(Point(-.45f + i * .2f, .12f, .1f), Point(-.3f + i * .3f, .36f - i * .05f, .22f), Point(-.05f + i * .36f, .60f - i * .12f, .2f)),
                t => .009f * Arch(Mix(.25f, 1, t)), new Surface(Hex(0xfff8f4), Line: .4f, Shade: -.5f), depth: .4f);
    }

    /// <summary>A soft hanging ear that ends in three tufts.</summary>
    static void Flap(Mesh mesh, Func<float, V3> path, V3 fur, V3 tip)
    {
        var width = Profile(0, .02f, .25f, .027f, .58f, .032f, .86f, .018f, 1, 0);
        V3 Point(float across, float t, float depth)
        {
            // The direction across turns with t between .05 and .55, so the flap twists from
            // facing forwards at its root to facing partly sideways lower down.
            V3 along = Tangent(path, t), x = Across(V(-1.1f * Ease(.05f, .55f, t), -.3f, 1), along);
            return path(t) + (x * across + V3.Cross(x, along) * depth) * width(t);
        }
        mesh.Patch(10, 14, (u, t) => Point(Cos(u * Tau), t, Sin(u * Tau) * .5f), new Surface(fur, Line: 1.2f, Shade: .3f, Warmth: .6f), (ref vertex, _, t) => vertex.Color = Mix(fur, tip, Ease(.3f, 1, t)));
        // The sides here are the two edges of one ear, not the two ears. With the flap's own tip
        // these tubes make the three tufts.
        foreach (int side in Sides)
            mesh.Tube(4, 4, t => Point(side * .62f, .55f, 0) + V(side * -.011f * t * t + .008f * t, -.055f * t, side * .008f * t), t => .012f * Arch(Mix(.3f, 1, t)), new Surface(Mix(fur, tip, .6f), Line: .7f));
    }

    static void Tail(Mesh mesh, CharacterSpec spec, V3 fur, V3 tip)
    {
        switch (spec.Team)
        {
            case Team.Cat:
                var curl = Spline(V(0, .92f, -.09f), V(-.04f, .80f, -.22f), V(-.17f, .68f, -.28f), V(-.30f, .70f, -.25f), V(-.33f, .82f, -.22f), V(-.31f, .91f, -.2f), V(-.34f, .96f, -.2f));
                mesh.Tube(6, 20, curl, t => Mix(.015f, .022f, t), fur, Forward, edit: (ref vertex, _, t) => vertex.Color = Mix(fur, tip, Ease(.7f, .9f, t)));
                mesh.Ball(curl(1), .0215f, tip, 8);
                break;
            case Team.Dog:
                var path = Spline(V(0, .93f, -.09f), V(-.04f, .87f, -.21f), V(-.15f, .82f, -.29f), V(-.27f, .86f, -.31f), V(-.33f, .98f, -.29f));
                // The tail and its tufts share this colour by path position, so each tuft matches
                // the fur it grows from.
                V3 Coat(float t) => Mix(fur, Hex(0xfff4e4), Ease(.6f, .85f, t));
                mesh.Tube(8, 9, path, t => .062f * Arch(Mix(.08f, 1, t), .8f), fur, Up + Forward, edit: (ref vertex, _, t) => vertex.Color = Coat(t));
                for (int i = 0; i < 9; i++)
                {
                    // The last tuft starts at .62 and runs .3 further, to .92, so path is never
                    // asked for a point beyond 1.
                    float from = .18f + i * .055f;
                    // Steps of 2.4 radians, about 137 degrees, spread the nine tufts round the
                    // tail without lining them up in rows.
                    V3 along = Tangent(path, from + .15f), x = Across(Forward, along), outward = x * Cos(i * 2.4f) + V3.Cross(along, x) * Sin(i * 2.4f);
                    // Hull is zero where the tuft leaves the tail and full at its tip, and the
                    // single outward normal lights the tuft as one piece.
                    mesh.Tube(4, 3, t => path(from + t * .3f) + outward * Mix(.03f, .078f - i * .003f, t), t => .026f * Arch(Mix(.25f, 1, t)), fur, outward, .6f,
                        (ref vertex, _, t) => { vertex.Color = Coat(from + t * .3f); vertex.Hull *= t; vertex.Normal = outward; });
                }
                break;
            default:
                V3 centre = V(0, .9f, -.185f);
                mesh.Ball(centre, new V3(.055f), Mix(fur, White, .5f), 12,
                    (ref vertex, u, v) => vertex.Position += vertex.Normal * .007f * Cos(u * Tau * 6) * Cos(v * PI * 7) * Arch(v));
                break;
        }
    }
}
