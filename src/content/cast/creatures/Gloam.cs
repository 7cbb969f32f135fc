/*
 * Models the shadow creatures as meshes bound to bones. An entry of Gloam.All names a modelling
 * method, which runs on the Gloam it is handed and takes its glow and hide from there. The method
 * sets the mesh's Binding, which picks a bone from a point's position, then adds its shapes and
 * ends in Done, which returns the mesh. Mask notes the Face on the way, so Face has a value only
 * once the model is built. Mesh, random numbers and Face belong to the instance, so use a new
 * Gloam for every model: a second run would add its shapes to the first.
 */
using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>
/// What a shadow creature is: its motion set, its kind, the dark of its hide and the hue that its own pictures are lit in, and how
/// large it stands.
/// </summary>
sealed record Beast(string Set, string Name, int Hide, int Hue, Func<Gloam, Mesh> Model, bool Boss = false, bool BigBoss = false)
{
    /// <summary>
    /// For example, fox01 in red gives chr_fox01_01_body_red.
    /// </summary>
    public string BodyName(string colour) => $"chr_{Set}_01_body_{colour}";
}

/// <summary>
/// The Gloam: ink-dark bodies, each kind in a dark of its own, pale masks, and a glow in the colour of an attribute. Each kind is
/// modelled with the same tools as the keepers and bound to a few bones of its own: hip, chest, head, the two limbs that it strikes
/// with, and a tail.
/// </summary>
sealed class Gloam(V3 glow, V3 hide)
{
    /// <summary>The glow of each attribute that a creature may have; ultima's is the rose of its creature icons.</summary>
    public static readonly (string Word, int Glow)[] Colours =
        [("red", 0xff5a4a), ("blue", 0x4aa8ff), ("green", 0x5ae08a), ("black", 0xb060ff), ("white", 0xfff2c0), ("ultima", 0xff70c8)];

    /// <summary>
    /// Set goes into the names of bodies and pictures, so changing one renames what is built from
    /// it. Portraits also picks out wis01 and stg01 by name for the common icons of a plain
    /// creature and a boss. The entries with BigBoss set Boss as well: the camera distance looks at
    /// BigBoss first, but the choice of common icon looks at Boss.
    /// </summary>
    public static readonly Beast[] All =
    [
        new("bir01", "Duskwing", 0x1a2036, 0x5c8cff, g => g.Crow()),
        new("wis01", "Gutterwisp", 0x12302e, 0x3ee0c4, g => g.Wisp()),
        new("fox01", "Sootfox", 0x321c1a, 0xff8a3c, g => g.Fox()),
        new("mth01", "Veilmoth", 0x2e1c34, 0xe88cf0, g => g.Moth()),
        new("tod01", "Mirecroak", 0x1c2c18, 0xa6dc48, g => g.Toad()),
        new("bor01", "Bramblehog", 0x2c2116, 0xe0a444, g => g.Boar()),
        new("stg01", "Antlered Dusk", 0x1e1a40, 0x8c7cff, g => g.Stag(), Boss: true, BigBoss: true),
        new("scr01", "Reed Warden", 0x2a2616, 0xffcc5c, g => g.Scarecrow(), Boss: true),
        new("mil01", "Mill Warden", 0x16242a, 0x9ad0ff, g => g.Mill(), Boss: true, BigBoss: true),
        new("bel01", "The Hollow Bell", 0x30141e, 0xff5478, g => g.Bell(), Boss: true, BigBoss: true),
    ];

    static readonly V3 Ivory = Hex(0xe9e0f0);
    /// <summary>
    /// Taken from the constructor's hide, so these differ from creature to creature, while the
    /// Ivory of the masks is shared.
    /// </summary>
    readonly V3 Ink = hide, Shadow = hide * .5f;

    /// <summary>Where the mask stands and how large it is: the face that a creature's portrait is framed on.</summary>
    public (V3 At, float Size) Face { get; private set; }

    /// <summary>The bones, in the order of their numbers in a creature's mesh.</summary>
    public static readonly Bone[] Bones = [Bone.Hip, Bone.Spine_1, Bone.Head, Bone.L_Arm, Bone.R_Arm, Bone.L_UpLeg];

    readonly Mesh m = new();
    /// <summary>
    /// The fixed seed makes each build of a kind come out in the same shape. BeastParts relies on
    /// this: it models a creature anew in plain white to find its hip and its points, and these
    /// must match the coloured body.
    /// </summary>
    readonly Random random = new(7);

    /// <summary>
    /// A smaller share is both dimmer and closer to the hide: .3 gives 72% of the way to the glow's
    /// colour at strength .3, while 1 gives the pure colour at full strength.
    /// </summary>
    Surface Glowing(float share = 1) => new(Mix(Ink, glow, .6f + .4f * share), Line: 0, Glow: share);

    /// <summary>Tongues of flame in the glow's colour, darkening towards their roots.</summary>
    void Tongue(float width, params V3[] path) => m.Tube(6, 6, Spline(path), t => width * Arch(Mix(.25f, 1, t)) * (1 - .45f * t), Ink, depth: .7f,
        edit: (ref vertex, _, t) => (vertex.Color, vertex.Glow) = (Mix(Ink, glow, Ease(.4f, 1.05f, t)), t * t));

    /// <summary>A pale mask with two slit eyes lit from within, facing +Z at a point.</summary>
    void Mask(V3 at, float size, float slant = 0)
    {
        // Each call overwrites the last, so a model with two masks would be framed on the second.
        Face = (at, size);
        foreach (int side in Sides)
        {
            // X and y already grow with the size, so their squares are divided by it to keep the
            // same curve on small and large masks: at x = .2 of the size, the surface falls back
            // by .084 of the size.
            V3 Point(float x, float y, float lift) => at + V(side * x, y, lift - x * x * 2.1f / size - y * y * 1.3f / size) * 1;
            var cheek = Profile(0, .05f, .2f, .17f, .5f, .2f, .78f, .09f, 1, 0);
            // U runs from the midline to the cheek's edge, so the two halves meet at x = 0.
            m.Patch(3, 6, (u, v) => Point(u * cheek(v) * size, Mix(.17f, -.2f, v) * size, 0), new Surface(Ivory, Glow: .35f), facing: Forward);
            // U grows outwards, so a positive slant lifts the outer corner of the eye: .05 doubles
            // the base slope of .05, and -.03 flattens it to .02. The lift holds the eye in front
            // of the mask.
            m.Patch(5, 1, (u, v) => Point((.098f + (u - .5f) * .09f) * size, ((u - .5f) * (.05f + slant) + Arch(u, .7f) * Mix(.014f, -.03f, v)) * size, .012f * size),
                new Surface(glow, Line: 0, Glow: 1), facing: Forward);
        }
    }

    /// <summary>The finished mesh, grown or shrunk about its feet, its mask with it.</summary>
    Mesh Done(float size = 1)
    {
        // At size 1 both the vertices and Face are already right.
        if (size == 1)
            return m;
        // Scaling about the origin keeps feet that stand at height 0 on the ground.
        for (int i = 0; i < m.Vertices.Count; i++)
        {
            var vertex = m.Vertices[i];
            vertex.Position *= size;
            m.Vertices[i] = vertex;
        }
        // Face has to follow the vertices, or pictures would be framed on the old place. At .85,
        // the Gutterwisp's mask moves from height .72 to .612.
        Face = (Face.At * size, Face.Size * size);
        return m;
    }

    Mesh Crow()
    {
        // The first test that holds wins, so anything in front of z = .12 is head, whatever its x.
        // In every model the answer must be one of Bones, since BeastParts looks up its index
        // there and a bone not listed gives -1. A listed bone that gets no points, such as Spine_1
        // here, is placed at its parent.
        m.Binding = p => p.Z > .12f ? Bone.Head : p.X < -.14f ? Bone.L_Arm : p.X > .14f ? Bone.R_Arm : p.Z < -.25f ? Bone.L_UpLeg : Bone.Hip;
        m.Tube(12, 8, Spline(V(0, .62f, -.42f), V(0, .7f, -.1f), V(0, .8f, .12f)), Profile(0, .02f, .4f, .2f, .8f, .17f, 1, .1f), Ink);
        m.Ball(V(0, .92f, .2f), V(.14f, .13f, .15f), Ink, 10);
        m.Tube(6, 3, Spline(V(0, .92f, .32f), V(0, .89f, .5f)), t => .045f * (1 - t), Ivory);
        Mask(V(0, .96f, .36f), .55f, .02f);
        foreach (int side in Sides)
        {
            // Half folded, raised and swept back: spread flat they reached into the next creature of the row.
            V3 shoulder = V(side * .14f, .78f, 0), wrist = V(side * .36f, 1.02f, -.16f);
            var tips = Spline(V(side * .5f, 1.12f, -.3f), V(side * .5f, .8f, -.36f), V(side * .36f, .58f, -.38f), V(side * .14f, .6f, -.22f));
            // The upper edge travels from shoulder to wrist over the first half of u and then
            // stays at the wrist, from which the rest fans out. The sine cuts four scallops into
            // the lower edge: at u = 1/8 it stops at 70% of the way to the tips. The edit replaces
            // the colour of Glowing, so only its strength of .5 remains.
            m.Patch(14, 2, (u, v) => Mix(Mix(shoulder, wrist, Ease(0, .5f, u)), tips(u), v * (1 - .3f * Abs(Sin(u * PI * 4)))), Glowing(.5f),
                (ref vertex, _, v) => vertex.Color = Mix(Ink, glow * .8f, v * v), Forward);
            m.Tube(6, 4, Spline(V(side * .08f, .5f, .02f), V(side * .09f, .25f, .06f), V(side * .1f, .02f, .1f)), _ => .025f, Shadow);
        }
        // Five tail feathers share one root behind z = -.25, which puts that root on the tail's
        // bone.
        for (int i = -2; i <= 2; i++)
            Tongue(.07f, V(0, .62f, -.42f), V(i * .08f, .6f, -.62f), V(i * .16f, .55f, -.8f));
        return Done();
    }

    Mesh Wisp()
    {
        // The limbs are tested before the tail, so L_UpLeg gets only what lies below .3 and within
        // .22 of the middle: the tapering foot of the body.
        m.Binding = p => p.Y > .85f ? Bone.Head : p.X < -.22f ? Bone.L_Arm : p.X > .22f ? Bone.R_Arm : p.Y < .3f ? Bone.L_UpLeg : Bone.Hip;
        m.Tube(12, 10, Spline(V(.1f, .05f, -.08f), V(-.04f, .25f, -.05f), V(0, .6f, 0), V(0, 1.0f, .02f)), Profile(0, 0, .3f, .14f, .65f, .3f, .88f, .26f, 1, .05f), Ink,
            edit: (ref vertex, _, t) => vertex.Color = Mix(glow * .7f, Ink, Ease(0, .45f, t)));
        // A hood that widens from .12 to .31 while it drops by .42. It covers 300 degrees and
        // leaves a gap of 60.
        m.Patch(16, 6, (u, v) => V(0, 1.02f, -.02f) + Around(Mix(-150, 150, u) * Deg) * Mix(.12f, .31f, v) * V(1, 0, 1) + V(0, -v * .42f, 0), Shadow, facing: -Forward);
        // Seven flames fan out by up to 1.5 radians to either side of upright. Each takes one draw
        // for its reach, so a change in their number shifts the draws of those after it.
        for (int i = -3; i <= 3; i++)
        {
            V3 outward = V(Sin(i * .5f), Cos(i * .5f), -.2f), root = V(0, .7f, -.04f) + outward * .14f;
            float reach = random.Range(.3f, .46f);
            Tongue(.12f, root, root + outward * reach * .55f, root + outward * reach * .7f + V(-.03f, .12f, 0), root + outward * reach * .85f + V(.05f, .26f, 0));
        }
        Mask(V(0, .72f, .30f), 1);
        foreach (int side in Sides)
            m.Tube(6, 5, Spline(V(side * .2f, .55f, 0), V(side * .42f, .5f, .1f), V(side * .46f, .36f, .26f)), Profile(0, .08f, .5f, .05f, .85f, .07f, 1, .03f), Ink);
        // A little smaller than the others: its flames and paws filled the space between two places.
        return Done(.85f);
    }

    Mesh Fox()
    {
        // There are no striking limbs here: chest and arms get no points, so their bones all fall
        // back to the hip's place. The front legs end at z = .27, short of the head's limit of .3,
        // and so stay with the body.
        m.Binding = p => p.Z > .3f ? Bone.Head : p.Z < -.42f ? Bone.L_UpLeg : Bone.Hip;
        m.Tube(12, 8, Spline(V(0, .42f, -.42f), V(0, .46f, 0), V(0, .5f, .3f)), Profile(0, .1f, .3f, .17f, .7f, .15f, 1, .09f), Ink);
        m.Ball(V(0, .6f, .42f), V(.13f, .12f, .14f), Ink, 10);
        m.Tube(8, 3, Spline(V(0, .57f, .5f), V(0, .53f, .66f)), t => .07f * (1 - t * .8f), Ink);
        Mask(V(0, .62f, .575f), .55f, .04f);
        foreach (int side in Sides)
        {
            m.Tube(5, 4, Spline(V(side * .07f, .68f, .4f), V(side * .11f, .8f, .38f), V(side * .13f, .9f, .36f)), t => .045f * (1 - t), Glowing(.3f), Forward);
            // The two values are the front and hind pairs of legs, which thin from .04 to .025 at
            // the foot.
            foreach (float z in new[] { .22f, -.3f })
                m.Tube(6, 4, Spline(V(side * .09f, .4f, z), V(side * .1f, .2f, z + .03f), V(side * .1f, .02f, z + .05f)), t => .04f - .015f * t, Shadow);
        }
        // Six flames make the brush. They start at z = -.45, just behind the tail's limit of -.42,
        // grow thinner from .12 to .07, and end in turn at heights .8 and .9, so the tips do not
        // line up.
        for (int i = 0; i < 6; i++)
            Tongue(.12f - i * .01f, V(0, .44f, -.45f), V((i - 2.5f) * .06f, .55f, -.75f), V((i - 2.5f) * .1f, .8f + i % 2 * .1f, -.9f));
        return Done();
    }

    Mesh Moth()
    {
        // The head needs both limits: the upper wings also rise past 1.05, to about 1.2, and
        // without the limit on x those parts would turn with the head.
        m.Binding = p => p.Y > 1.05f && Abs(p.X) < .15f ? Bone.Head : p.X < -.12f ? Bone.L_Arm : p.X > .12f ? Bone.R_Arm : Bone.Hip;
        // A plump furred body, and wings swept back from it in a shallow vee: spread flat across the front, they thinned the moth to a
        // card for the skills' cameras, which look across the line of targets.
        m.Tube(10, 8, Spline(V(0, .55f, -.12f), V(0, .8f, 0), V(0, 1.02f, .04f)), Profile(0, .05f, .3f, .17f, .7f, .14f, 1, .08f), Ink);
        m.Ball(V(0, .62f, -.2f), V(.13f, .17f, .19f), Shadow, 10);
        m.Ball(V(0, 1.1f, .06f), V(.11f, .1f, .11f), Ink, 10);
        Mask(V(0, 1.12f, .165f), .45f);
        // The wing falls back by .85 for every unit outwards, on both sides alike: .2 across puts
        // it .17 further back.
        static float Swept(float across) => -.85f * Abs(across);
        foreach (int side in Sides)
        {
            // Upper wing first, then lower. The tests of top against .9 below tell the two apart,
            // so keep the heights on either side of it.
            foreach (var (top, reach, spot) in new[] { (1.0f, .4f, .18f), (.75f, .3f, .11f) })
            {
                V3 root = V(side * .08f, top - .1f, -.04f);
                // Membrane and eyespots both go through this, so a change of the sweep moves them
                // together.
                V3 Wing(float across, float up, float lift) => root + V(side * across, up, Swept(across) + lift);
                m.Patch(12, 6, (u, v) =>
                {
                    // The upper wing spans -30 to 80 degrees, the lower one the same turned upside
                    // down. The square root of v spaces the rows more closely towards the edge,
                    // and the sine cuts three scallops.
                    float angle = Mix(-30, 80, u) * Deg * (top > .9f ? 1 : -1), r = reach * Sqrt(v) * (1 - .25f * Abs(Sin(u * PI * 3)));
                    return Wing(Cos(angle) * r, Sin(angle) * r * .8f, -.06f * v);
                }, Glowing(.25f), (ref vertex, _, v) => vertex.Color = Mix(Ink, glow * .6f, v * .6f), Forward);
                // The eyespots lie on the wing's front, a ring and its lit middle, as the wing is swept.
                float spotUp = (top > .9f ? .22f : -.18f) * reach;
                // The lifts keep the order from back to front: the membrane at 0 or less, the ring
                // at .012, the lit middle at .02.
                foreach (var (size, lift, surface) in new[] { (.5f, .012f, new Surface(Ivory, Line: 0, Glow: .5f)), (.22f, .02f, new Surface(glow, Line: 0, Glow: 1)) })
                    m.Patch(12, 1, (u, v) => Wing(reach * .55f + Cos(u * Tau) * spot * size * v, spotUp + Sin(u * Tau) * spot * size * v, lift), surface,
                        facing: Forward);
            }
            m.Tube(4, 4, Spline(V(side * .04f, 1.17f, .1f), V(side * .12f, 1.32f, .12f), V(side * .2f, 1.4f, .05f)), _ => .008f, Shadow);
        }
        return Done();
    }

    Mesh Toad()
    {
        // The head is tested before the chest, so of the tuft that grows above .75 only the half
        // at or behind z = 0 goes with Spine_1. The limbs are the two front legs, which lie beyond
        // .25 to the side and in front of z = .1.
        m.Binding = p => p.Y > .55f && p.Z > 0 ? Bone.Head : p.Y > .75f ? Bone.Spine_1 : p.X < -.25f && p.Z > .1f ? Bone.L_Arm : p.X > .25f && p.Z > .1f ? Bone.R_Arm : Bone.Hip;
        m.Ball(V(0, .35f, 0), V(.42f, .33f, .4f), Ink, 14);
        m.Ball(V(0, .55f, .22f), V(.3f, .17f, .2f), Ink, 12);
        Mask(V(0, .56f, .45f), .75f, -.03f);
        m.Lathe(V(0, .7f, 0), 10, new Surface(Shadow, Line: .6f), .35f, 0, .3f, .05f, .12f, .22f, 0, .26f);
        // Fourteen stalks stand in a ring, about 26 degrees apart, and lean outwards. Their tips
        // rise by .5, .58 or .66 in turn, which keeps the tuft uneven without drawing random
        // numbers.
        for (int i = 0; i < 14; i++)
        {
            V3 root = V(0, .74f, 0) + Around(i * Tau / 14) * .22f;
            Tongue(.025f, root, root + V(0, .25f, 0) + Around(i * Tau / 14) * .06f, root + V(0, .5f + i % 3 * .08f, 0) + Around(i * Tau / 14) * .14f);
        }
        foreach (int side in Sides)
            m.Tube(6, 4, Spline(V(side * .3f, .3f, .2f), V(side * .38f, .12f, .34f), V(side * .36f, .02f, .44f)), t => .07f - .02f * t, Ink);
        return Done();
    }

    Mesh Boar()
    {
        // The head takes snout, mask and tusks, and the tail's bone only the end of the rump. All
        // four legs lie between the two limits and stay with the hip.
        m.Binding = p => p.Z > .45f ? Bone.Head : p.Z < -.5f ? Bone.L_UpLeg : Bone.Hip;
        m.Tube(14, 8, Spline(V(0, .55f, -.55f), V(0, .62f, 0), V(0, .58f, .45f)), Profile(0, .12f, .25f, .3f, .7f, .28f, 1, .16f), Ink);
        m.Ball(V(0, .55f, .58f), V(.18f, .17f, .2f), Ink, 10);
        m.Tube(8, 2, Spline(V(0, .5f, .7f), V(0, .47f, .82f)), _ => .08f, Shadow);
        Mask(V(0, .62f, .78f), .6f, .05f);
        foreach (int side in Sides)
        {
            m.Tube(5, 5, Spline(V(side * .08f, .45f, .75f), V(side * .16f, .48f, .86f), V(side * .17f, .62f, .9f)), t => .026f * (1 - t), new Surface(Ivory, Glow: .2f), Up);
            foreach (float z in new[] { .3f, -.35f })
                m.Tube(6, 4, Spline(V(side * .16f, .45f, z), V(side * .17f, .2f, z), V(side * .17f, .02f, z + .03f)), t => .06f - .02f * t, Shadow);
        }
        // The bristles step forward along the back while cycling through four angles across it,
        // -.75, -.25, .25 and .75 radians. So i = 5 stands at z = -.2 and angle -.25. The roots
        // follow an oval about the body's middle line, close to its surface.
        for (int i = 0; i < 16; i++)
        {
            float z = Mix(-.5f, .4f, i / 15f), a = (i % 4 - 1.5f) * .5f;
            V3 root = V(Sin(a) * .2f, .62f + Cos(a) * .24f, z);
            Tongue(.035f, root, root + V(Sin(a) * .08f, .14f, -.04f), root + V(Sin(a) * .14f, .3f + random.Range(0, .1f), -.1f));
        }
        return Done();
    }

    Mesh Stag()
    {
        // Everything above 1.45 turns with the head, antlers and lanterns included. The chest is
        // the front of the neck below that, and the tail flames have no bone of their own but stay
        // with the hip.
        m.Binding = p => p.Y > 1.45f ? Bone.Head : p.Y > 1.05f && p.Z > .3f ? Bone.Spine_1 : Bone.Hip;
        m.Tube(14, 8, Spline(V(0, .95f, -.45f), V(0, 1.0f, 0), V(0, 1.05f, .35f)), Profile(0, .12f, .3f, .26f, .7f, .24f, 1, .16f), Ink);
        m.Tube(10, 6, Spline(V(0, 1.1f, .35f), V(0, 1.35f, .5f), V(0, 1.55f, .55f)), t => Mix(.15f, .1f, t), Ink);
        m.Ball(V(0, 1.6f, .62f), V(.11f, .12f, .18f), Ink, 10);
        Mask(V(0, 1.63f, .81f), .5f, .03f);
        foreach (int side in Sides)
        {
            foreach (float z in new[] { .28f, -.35f })
                m.Tube(6, 6, Spline(V(side * .14f, .9f, z), V(side * .15f, .5f, z + .05f), V(side * .15f, .25f, z - .04f), V(side * .15f, .02f, z)), t => .05f - .02f * t, Shadow);
            // Kept as a function, because the tines below take their roots from points along the
            // same curve.
            var beam = Spline(V(side * .07f, 1.7f, .58f), V(side * .2f, 1.95f, .5f), V(side * .32f, 2.25f, .42f), V(side * .38f, 2.5f, .3f));
            m.Tube(5, 8, beam, t => .03f * (1 - .6f * t), Shadow);
            // Each tine ends in a cord of .08 with a lantern centred .13 below the tip. Moving the
            // tip carries both along.
            foreach (float t in new[] { .35f, .6f, .85f })
            {
                V3 root = beam(t), tip = root + V(side * .14f, .2f, .1f);
                m.Tube(4, 3, Spline(root, tip), s => .02f * (1 - s), Shadow);
                m.Rod(tip, tip - V(0, .08f, 0), .003f, Shadow, 4);
                Props.Lantern(m, tip - V(0, .13f, 0), .035f, new Surface(Shadow, Line: .6f), 4);
            }
        }
        for (int i = -2; i <= 2; i++)
            Tongue(.08f, V(0, 1.0f, -.45f), V(i * .08f, .9f, -.65f), V(i * .15f, 1.1f, -.8f));
        return Done();
    }

    Mesh Scarecrow()
    {
        // The head is limited to .25 on either side because the blades at the arms' ends also rise
        // above 1.62, to about 1.84. The tests run from the top down, so the last two need only a
        // height.
        m.Binding = p => p.Y > 1.62f && Abs(p.X) < .25f ? Bone.Head : p.X < -.2f && p.Y > 1.2f ? Bone.L_Arm : p.X > .2f && p.Y > 1.2f ? Bone.R_Arm : p.Y > 1.0f ? Bone.Spine_1 : Bone.Hip;
        m.Rod(V(0, 0, 0), V(0, 1.9f, 0), .04f, Shadow, 6);
        // The robe hangs from 1.5 to .55 and flares from .16 to .42. Its seven folds grow with v,
        // so it is round at the neck and ripples by 6% at the hem, where the glow sets in over the
        // last fifth.
        m.Patch(16, 8, (u, v) => V(0, Mix(1.5f, .55f, v), 0) + Around(u * Tau) * Mix(.16f, .42f, Pow(v, 1.3f)) * (1 + .06f * Sin(u * Tau * 7) * v), Ink,
            (ref vertex, _, v) => vertex.Color = Mix(Ink, glow * .5f, Ease(.8f, 1, v)));
        m.Ball(V(0, 1.78f, .02f), V(.19f, .21f, .18f), new Surface(Mix(Ink, Ivory, .1f)), 10);
        m.Lathe(V(0, 1.9f, 0), 10, new Surface(Shadow, Line: .6f), .42f, 0, .4f, .03f, .16f, .06f, .1f, .28f, 0, .3f);
        Mask(V(0, 1.78f, .215f), .7f, -.02f);
        foreach (int side in Sides)
        {
            V3 hub = V(side * .5f, 1.38f, .05f);
            m.Rod(V(0, 1.38f, 0), hub, .03f, Shadow, 6);
            m.Ball(hub, .05f, Glowing(.6f), 8);
            for (int blade = 0; blade < 4; blade++)
            {
                // Quarter turns, offset by .4 radians in opposite directions for the two wheels.
                float a = blade * PI / 2 + side * .4f;
                V3 along = V(Cos(a), Sin(a), 0), across = V(-Sin(a), Cos(a), 0);
                m.Rod(hub, hub + along * .5f, .012f, Shadow, 4);
                // The sail lies on one side of its spar and leaves the part nearest the hub bare:
                // it runs from .12 to .52 outwards.
                m.Quad(hub + along * .12f + across * .02f, along * .4f, across * .13f, new Surface(Mix(Ink, glow, .25f), Glow: .2f));
            }
        }
        return Done();
    }

    /// <summary>
    /// A hulking mill of shadow: a squat tower on a cloak of dark, its mask in the tower's face under a pointed cap that burns at the
    /// top, a great wheel of four sails across its chest, and long arms that end in millstones.
    /// </summary>
    Mesh Mill()
    {
        // The cloak's reach at a height: the arms and the trailing flames are what stands outside it.
        static float Cloak(float y) => y > 1.05f ? 0 : (.5f + .45f * Pow((1.05f - y) / 1.01f, 1.4f)) * 1.08f;
        // The tests run from the outside in. At the hem, y = .04, Cloak gives 1.026, just beyond
        // the 1.017 that the rippled cloth reaches, so the cloth is not taken for an arm or the
        // tail. Above 1.05 Cloak is 0, and the .68 alone marks off the arms. If the cloak's shape
        // changes, Cloak must change with it.
        m.Binding = p => Abs(p.X) > Max(.68f, Cloak(p.Y)) ? (p.X < 0 ? Bone.L_Arm : Bone.R_Arm)
            : p.Z < -.5f && p.X * p.X + p.Z * p.Z > Cloak(p.Y) * Cloak(p.Y) ? Bone.L_UpLeg : p.Y > 1.55f ? Bone.Head : p.Y > 1.0f ? Bone.Spine_1 : Bone.Hip;
        var timber = new Surface(Mix(Ink, Ivory, .08f), Line: .8f);
        m.Patch(20, 6, (u, v) => V(0, Mix(1.05f, .04f, v), 0) + Around(u * Tau) * Mix(.5f, .95f, Pow(v, 1.4f)) * (1 + .07f * Sin(u * Tau * 8) * v), Ink,
            (ref vertex, _, v) => vertex.Color = Mix(Ink, glow * .5f, Ease(.8f, 1, v)));
        // The tower begins at .75, hidden inside the cloak, whose upper edge is at 1.05, so no gap
        // shows between them.
        m.Lathe(V(0, .75f, 0), 14, timber, .56f, 0, .55f, .4f, .5f, .8f, .46f, 1.1f, .5f, 1.13f, 0, 1.15f);
        m.Lathe(V(0, 1.88f, 0), 14, new Surface(Shadow, Line: .6f), .58f, 0, .52f, .1f, .33f, .3f, .12f, .48f, 0, .55f);
        m.Ring(V(0, 1.3f, 0), V(.53f, 0, 0), V(0, 0, .53f), .025f, new Surface(Shadow), 16);
        Mask(V(0, 1.66f, .56f), 1.15f, .02f);
        m.Ring(V(0, 1.9f, 0), V(.57f, 0, 0), V(0, 0, .57f), .02f, Glowing(.6f), 18);
        // Lit windows up the tower's sides, and an ember for each sail's end of the wheel.
        foreach (int side in Sides)
            foreach (var (y, radius) in new[] { (1.0f, .56f), (1.45f, .515f) })
            {
                // The centre is pushed .012 out from the wall, so that the window is not buried in
                // it. The radius must match the tower's at that height.
                V3 normal = Around(side * 55 * Deg), at = normal * (radius + .012f) + V(0, y, 0), right = V3.Cross(Up, normal) * .09f;
                m.Quad(at - right / 2 + V(0, .07f, 0), right, V(0, -.14f, 0), new Surface(glow, Line: 0, Glow: 1));
            }
        // Adding 2 before the remainder keeps it from going negative, since C# gives -1 % 2 as -1.
        // The tips alternate between 2.62 and 2.68.
        for (int i = -2; i <= 2; i++)
            Tongue(.06f, V(0, 2.38f, 0), V(i * .03f, 2.5f, 0), V(i * .07f, 2.62f + (i + 2) % 2 * .06f, -.03f));
        // The hub stands at z = .72, clear of the tower's front at about .56, so the sails pass in
        // front of it.
        V3 hub = V(0, 1.0f, .72f);
        m.Rod(V(0, 1.0f, .5f), hub, .05f, Shadow, 8);
        m.Ball(hub, .09f, Glowing(.8f), 10);
        m.Ring(hub + V(0, 0, .03f), V(.45f, 0, 0), V(0, .45f, 0), .016f, Glowing(.7f), 24);
        foreach (float a in new[] { 45f, 135f, 225f, 315f })
        {
            V3 along = V(Cos(a * Deg), Sin(a * Deg), 0), across = V(-Sin(a * Deg), Cos(a * Deg), 0);
            m.Rod(hub, hub + along * .9f, .02f, Shadow, 4);
            // The cloth runs from .16 to .88 along the spar and hangs to one side of it, .01 in
            // front. The battens below are placed .02 in front, so they show on top of the cloth.
            m.Quad(hub + along * .16f - across * .02f + V(0, 0, .01f), along * .72f, -across * .22f, new Surface(Mix(Ink, glow, .55f), Line: .4f, Glow: .45f),
                (ref vertex, u, _) => vertex.Color = Mix(Mix(Ink, glow, .3f), Mix(Ink, glow, .7f), u));
            foreach (float t in new[] { .35f, .6f, .8f })
                m.Rod(hub + along * t + V(0, 0, .02f), hub + along * t - across * .23f + V(0, 0, .02f), .008f, Shadow, 4);
            m.Ball(hub + along * .9f, .035f, Glowing(), 6);
        }
        foreach (int side in Sides)
        {
            var arm = Spline(V(side * .45f, 1.7f, 0), V(side * .85f, 1.55f, .1f), V(side * 1.05f, 1.15f, .3f), V(side * 1.08f, .9f, .45f));
            m.Tube(8, 10, arm, t => Mix(.12f, .08f, t), Ink);
            // Hung from the arm's end, so the stone follows any change to the curve. It is thin
            // along x, and its glowing rim lies in the same upright plane.
            V3 stone = arm(1) + V(0, -.12f, .04f);
            m.Ball(stone, V(.11f, .25f, .25f), new Surface(Mix(Ink, Ivory, .15f), Line: .8f), 12);
            m.Ring(stone, V(0, .25f, 0), V(0, 0, .25f), .02f, Glowing(.8f), 14);
        }
        // The flames start inside the cloak at z = -.45 and trail back to -1; their parts behind
        // -.5 and outside the cloak move with the tail's bone.
        for (int i = -2; i <= 2; i++)
            Tongue(.08f, V(i * .15f, .95f, -.45f), V(i * .24f, 1.08f, -.78f), V(i * .32f, 1.35f, -1.0f));
        return Done();
    }

    Mesh Bell()
    {
        // No point here goes to the chest or the tail, so those two bones rest at the hip's place.
        m.Binding = p => p.Y > 2.1f && Abs(p.X) < .5f ? Bone.Head : p.X < -.6f ? Bone.L_Arm : p.X > .6f ? Bone.R_Arm : Bone.Hip;
        m.Lathe(V(0, .9f, 0), 20, new Surface(Mix(Ink, Ivory, .06f), Gloss: .6f), .95f, 0, .9f, .12f, .62f, .45f, .52f, .95f, .55f, 1.25f, .4f, 1.42f, .16f, 1.5f, 0, 1.52f);
        m.Ring(V(0, 2.46f, 0), V(.12f, 0, 0), V(0, .14f, 0), .035f, new Surface(Shadow), 10);
        // A thin lit line wanders down the bell's front. Its z grows from .5 to .93 to stay ahead
        // of the flaring wall: at height 1.9 the wall is at about .53 and the line at .7.
        m.Tube(6, 8, Spline(V(.1f, 2.3f, .5f), V(.16f, 1.9f, .7f), V(.05f, 1.5f, .86f), V(.14f, 1.1f, .93f)), _ => .012f, Glowing(), Forward);
        Mask(V(0, 1.95f, .62f), 1.6f, .03f);
        // The cloak covers 220 degrees, from 70 to 290, and leaves the rest open. Nine folds
        // deepen towards the hem.
        m.Patch(24, 8, (u, v) => V(0, Mix(2.0f, .05f, v), 0) + Around(Mix(70, 290, u) * Deg) * Mix(.75f, 1.25f, v) * (1 + .05f * Sin(u * Tau * 9) * v), Ink,
            (ref vertex, _, v) => vertex.Color = Mix(Ink, glow * .45f, Ease(.85f, 1, v)), -Forward);
        foreach (int side in Sides)
        {
            var arm = Spline(V(side * .8f, 1.7f, .1f), V(side * 1.3f, 1.35f, .35f), V(side * 1.5f, .85f, .75f), V(side * 1.35f, .55f, 1.05f));
            m.Tube(8, 10, arm, t => Mix(.1f, .06f, t), Ink);
            // Five fingers spread from the arm's end by .06 each. The middle point is raised and
            // pushed forward by .05, which bends them, and the glow begins at 60% of their length,
            // so only the tips light up.
            for (int f = -2; f <= 2; f++)
            {
                V3 wrist = arm(1), tip = wrist + V(side * f * .06f, -.25f, .18f);
                m.Tube(5, 4, Spline(wrist, Mix(wrist, tip, .5f) + V(0, .05f, .05f), tip), t => .03f * (1 - t), Ink,
                    edit: (ref vertex, _, t) => (vertex.Color, vertex.Glow) = (Mix(Ink, glow, Ease(.6f, 1, t)), Ease(.6f, 1, t)));
            }
        }
        return Done();
    }
}
