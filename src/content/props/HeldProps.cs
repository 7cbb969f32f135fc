using Lumivane.Content.Cast;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using CastMesh = Lumivane.Content.Cast.Mesh;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Props;

/// <summary>
/// Things that a keeper holds or wears for a while, each a prop part: a root with an animator (so that a motion's "p" clip can move
/// it), a top bone for every body bone that it hangs from, and its meshes under nodes named "prop_...", which a scene can show or
/// hide one by one. Every mesh is modelled in the body's bind pose and skinned to the part's own top bones.
/// </summary>
static class HeldProps
{
    /// <summary>How a fist holds a straight grip, as the weapons are held: along the hand's forward axis, a little below its centre.</summary>
    static Matrix4x4 Fist(int side) => Place(V(side * .065f, -.02f, 0), V(90, 0, 0)) * Skeleton.Bind(Bone.L_Hand.On(side));

    /// <summary>
    /// A bamboo practice sword in the right fist: four slats bound by a cord, a leather cap and grip, and a small guard. The fist closes on
    /// the grip just below the guard, and the sword leans forward from it, so that a hand at rest holds its tip well off the floor.
    /// </summary>
    public static SceneObject Shinai(string name)
    {
        var part = new PropPart(name, Bone.R_Hand);
        var m = PropPart.Mesh(Bone.R_Hand);
        m.Space = Place(default, V(-30, 0, 0)) * Fist(1);
        V3 bamboo = Hex(0xe2c27a), leather = Hex(0xf1ead8), cord = Hex(0x3a3550);
        m.Lathe(V(0, -.24f, 0), 8, leather, 0, 0, .017f, .004f, .016f, .27f, .018f, .28f);
        m.Lathe(V(0, .05f, 0), 12, Hex(0x6b3f2a), .018f, 0, .045f, .002f, .045f, .014f, .018f, .016f);
        for (int slat = 0; slat < 4; slat++)
        {
            // Each slat is a quarter of the cane, a little apart from the next, so that the seams read.
            V3 apart = Around(slat * PI / 2 + PI / 4) * .0045f;
            m.Tube(4, 6, Spline(V(0, .06f, 0) + apart, V(0, .85f, 0) + apart * .8f), Profile(0, .0125f, 1, .0105f), bamboo * (slat % 2 == 0 ? 1 : .92f));
        }
        foreach (float y in new[] { .27f, .51f, .73f })
            m.Ring(V(0, y, 0), V(.0172f, 0, 0), V(0, 0, .0172f), .0018f, bamboo * .78f, 10);
        m.Lathe(V(0, .81f, 0), 8, leather, .016f, 0, .017f, .06f, .012f, .075f, 0, .078f);
        m.Lathe(V(0, .59f, 0), 8, leather, .0175f, 0, .0175f, .03f);
        m.Rod(V(0, .05f, .018f), V(0, .83f, .016f), .0016f, cord, 4);
        part.Show("prop_shinai", m);
        return part.Root;
    }

    /// <summary>The bone that the hoop rides round the hip's upright axis, and the one that swings the rope's loop round the line of her fists.</summary>
    public const string HoopRider = "J_Prop_Hoop", RopeRider = "J_Prop_Rope";

    /// <summary>Their paths below the prop's root, as a motion's "p" clip names them.</summary>
    public static readonly string HoopPath = Rig.NameOf(Bone.Hip) + "_Prop/" + HoopRider, RopePath = Rig.NameOf(Bone.Hip) + "_Prop/" + RopeRider;

    /// <summary>
    /// A hoop round the waist in bands of two colours, resting against the small of her back and dipping a little in front. It rides its
    /// own bone on the hip, so that a motion can spin it round her.
    /// </summary>
    public static SceneObject Hoop(string name)
    {
        var part = new PropPart(name, Bone.Hip);
        var ride = part.Rider(HoopRider, Bone.Hip, Skeleton.Bind(Bone.Hip));
        var m = PropPart.Mesh(ride);
        m.Space = Place(V(0, .08f, .27f), V(8, 0, 3)) * Skeleton.Bind(Bone.Hip);
        const int bands = 12;
        for (int band = 0; band < bands; band++)
        {
            float from = band * Tau / bands, to = (band + 1) * Tau / bands;
            m.Tube(6, 4, t => Around(Mix(from, to, t)) * .38f, _ => .011f, band % 2 == 0 ? Hex(0xe05a7a) : Hex(0xf6e6a8), Up);
        }
        part.Show("prop_hoop", m);
        return part.Root;
    }

    /// <summary>
    /// A skipping rope: a turned wooden handle in each fist and the rope between them, hanging to the floor. Its loop hangs from a bone
    /// on the hip between the fists, so that it stays below her whatever the hands do until a motion swings it round, and only its last
    /// span follows each hand.
    /// </summary>
    public static SceneObject SkippingRope(string name)
    {
        var part = new PropPart(name, Bone.L_Hand, Bone.R_Hand, Bone.Hip);
        var m = PropPart.Mesh(Bone.L_Hand);
        V3 wood = Hex(0xc98a4a), rope = Hex(0x5aa0d8);
        var ends = new V3[2];
        foreach (int side in Sides)
        {
            var hand = Bone.L_Hand.On(side);
            (m.Space, m.Binding) = (Fist(side), _ => hand);
            m.Lathe(V(0, -.07f, 0), 8, wood, 0, 0, .014f, .006f, .017f, .06f, .014f, .12f, .008f, .135f);
            ends[side < 0 ? 0 : 1] = V3.Transform(V(0, .135f, 0), m.Space);
        }
        var (left, right) = (ends[0], ends[1]);
        // The loop hangs from a bone between the fists, square to the hip, that a motion turns round the line of the handles.
        var pivot = Skeleton.Bind(Bone.Hip);
        pivot.Translation = (left + right) * .5f;
        var ride = part.Rider(RopeRider, Bone.Hip, pivot);
        m.Space = Matrix4x4.Identity;
        m.Binding = p =>
        {
            float fromLeft = V3.Distance(p, left), fromRight = V3.Distance(p, right);
            var (hand, near) = fromLeft < fromRight ? (Bone.L_Hand, fromLeft) : (Bone.R_Hand, fromRight);
            return Skin.Blend(hand, ride, Ease(.02f, .22f, near));
        };
        m.Tube(5, 28, Spline(left, left + V(-.05f, -.35f, .08f), V(-.2f, .02f, .18f), V(.2f, .02f, .18f), right + V(.05f, -.35f, .08f), right),
            _ => .0055f, rope);
        part.Show("prop_skipping", m);
        return part.Root;
    }

    /// <summary>The watch's orders, rolled and sealed, tucked unread into the belt.</summary>
    public static CastMesh TuckedOrders(CastMesh m, int side)
    {
        V3 top = V(side * .19f, 1.0f, .085f), bottom = V(side * .215f, .8f, .07f);
        m.Tube(10, 3, Spline(top, bottom), _ => .018f, Hex(0xf0e2bc));
        foreach (float t in new[] { 0f, 1f })
            m.Lathe(Mix(top, bottom, t) + V(0, t == 0 ? 0 : -.004f, 0), 10, Hex(0xd9c79a), .018f, 0, .0185f, .004f);
        m.Ring(Mix(top, bottom, .42f), V(.019f, 0, 0), V(0, 0, .019f), .0022f, Hex(0x7a2030), 10);
        m.Ball(Mix(top, bottom, .42f) + V(0, 0, .02f), V(.009f, .009f, .004f), new Surface(Hex(0xb02838), Line: .5f, Gloss: .6f), 8);
        return m;
    }

    /// <summary>A brass spyglass hung slantwise from the belt, with its leather sleeve.</summary>
    public static CastMesh BeltSpyglass(CastMesh m, int side)
    {
        V3 top = V(side * .205f, .9f, .06f), bottom = V(side * .235f, .66f, .02f);
        var brass = Surface.Metal(Hex(0xd8a64a));
        m.Tube(10, 4, Spline(top, bottom), Profile(0, .024f, .3f, .024f, .32f, .02f, 1, .017f), brass);
        m.Tube(10, 1, Spline(Mix(top, bottom, .4f), Mix(top, bottom, .7f)), _ => .0225f, Hex(0x6b3f2a));
        m.Rod(top + V(0, .02f, 0), V(side * .17f, .95f, .05f), .003f, Hex(0x6b3f2a), 4);
        return m;
    }

    /// <summary>A fencing glove tucked into the belt by its fingers, the cuff hanging out.</summary>
    public static CastMesh TuckedGlove(CastMesh m, int side)
    {
        V3 at = V(side * .185f, .88f, .07f);
        V3 white = Hex(0xf4f0e8);
        m.Tube(8, 4, Spline(at, at + V(side * .01f, -.09f, .02f)), Profile(0, .026f, .6f, .03f, 1, .036f), white, depth: .45f);
        foreach (float x in new[] { -.015f, -.005f, .005f, .015f })
            m.Rod(at + V(x, .005f, .004f), at + V(x, .035f, -.002f), .0055f, white, 5);
        m.Ring(at + V(side * .01f, -.092f, .02f), V(.036f, 0, 0), V(0, 0, .017f), .004f, Hex(0xb0243a), 10);
        return m;
    }

    /// <summary>A red rose pinned over the heart, with two leaves.</summary>
    public static CastMesh PinnedRose(CastMesh m, V3 at)
    {
        for (int ring = 0; ring < 3; ring++)
        {
            float size = .024f - ring * .007f;
            m.Ball(at + V(0, ring * .003f, ring * .006f), V(size, size * .8f, size * .55f), new Surface(Hex(0xc0203a) * (1 + ring * .12f), Line: .6f), 8);
        }
        foreach (int side in Sides)
            m.Ball(at + V(side * .026f, -.018f, -.004f), V(.017f, .007f, .004f), new Surface(Hex(0x3c7a3a), Line: .5f), 6);
        return m;
    }

    /// <summary>A small silver star pinned to the collar, shining a little of its own.</summary>
    public static CastMesh StarBrooch(CastMesh m, V3 at)
    {
        var silver = new Surface(Hex(0xe8ecf8), Line: .6f, Gloss: 1, Glow: .35f);
        for (int point = 0; point < 5; point++)
        {
            V3 tip = V(Sin(point * Tau / 5), Cos(point * Tau / 5), 0) * .024f;
            m.Tube(4, 2, Spline(at, at + tip), Profile(0, .009f, 1, 0), silver, Forward, .5f);
        }
        m.Ball(at + V(0, 0, .004f), V(.006f, .006f, .003f), new Surface(Hex(0xa8c8ff), Line: .3f, Gloss: 1.5f, Glow: .6f), 6);
        return m;
    }
}

/// <summary>A prop part in the making: its root, its top bones by body bone, and its shown groups.</summary>
sealed class PropPart
{
    readonly Dictionary<Bone, Placement> joints = [];

    public PropPart(string name, params Bone[] bones)
    {
        Root = Rig.Root(name, animated: true);
        foreach (var bone in bones)
            joints[bone] = Rig.Joint(Rig.NameOf(bone) + "_Prop", Root.Placement, Skeleton.Bind(bone));
    }

    /// <summary>
    /// A bone of the prop's own under the top bone of a body bone, at the given bind placement, for a motion to move what rides it.
    /// Meshes bind to it by the stand-in bone that this answers, which no body has.
    /// </summary>
    public Bone Rider(string name, Bone on, Matrix4x4 world)
    {
        var stand = (Bone)(1000 + joints.Count);
        joints[stand] = Rig.Joint(name, joints[on], world);
        return stand;
    }

    public SceneObject Root { get; }

    /// <summary>A mesh bound to that bone until it is told otherwise.</summary>
    public static CastMesh Mesh(Bone bone) => new() { Binding = _ => bone };

    /// <summary>The mesh under its own node of that name, skinned to the top bones that it uses.</summary>
    public void Show(string group, CastMesh mesh)
    {
        var bones = joints.Keys.ToArray();
        var node = new SceneObject(group, Root.Placement) { Layer = Root.Layer };
        var renderer = Rig.Skinned(node, "obj_" + group, Rig.Convert(mesh, bone => Array.IndexOf(bones, (Bone)bone)),
            new Material("Main/Opaque") { MainTexture = Texture.White }, [.. bones.Select(bone => joints[bone])]);
        renderer.Owner.Layer = Root.Layer;
    }
}
