/*
 * Builds the mascot as two separate scene objects, a body and a face, by laying surfaces into
 * meshes and skinning them to short joint chains. Body puts glass, brass, flame and wings into one
 * mesh shared by four joints. Face stacks eyes, glints and mouth as three layers, each made by
 * Layer, which runs a builder through a Morph to get a mesh and a delta for each entry of Shapes.
 * Both halves are measured from Centre and Radius and place a head joint at the same point, which
 * is what keeps the face on the glass.
 */
using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>
/// Wick, the keepers' mascot: a plump flying lantern-sprite with a flame for a tuft. The glass is its head and body at once; its face is
/// painted on the glass and hangs from the head bone like a keeper's.
/// </summary>
static class Mascot
{
    public const string Id = "zuna", BodyName = "chr_zuna_body_1501_01", FaceName = "chr_zuna_face_1501_01";

    static readonly V3 Brass = Hex(0xd8a848), Glass = Hex(0xffe8a8), Flame = Hex(0xffa040), Ink = Hex(0x4a2a30);
    static readonly V3 Centre = V(0, .55f, 0);
    const float Radius = .2f;

    /// <summary>The face's shapes: a blink, a smile, an open mouth, and the eyes looking down.</summary>
    public static readonly string[] Shapes = ["BlinkLeft", "BlinkRight", "Smile", "Open", "blend_Iris.obj_EyeIris_Down"];

    public static SceneObject Body()
    {
        var root = Rig.Root(BodyName, animated: true);
        var scale = new SceneObject("J_ChrScale", root.Placement);
        var hip = Rig.Joint("J_Hip", scale.Placement, Matrix4x4.CreateTranslation(Centre));
        var head = Rig.Joint("J_Head", hip, Matrix4x4.CreateTranslation(Centre + V(0, .05f, 0)));
        var wings = Sides.Select(side => Rig.Joint(side < 0 ? "J_L_Wing_1" : "J_R_Wing_1", hip, Matrix4x4.CreateTranslation(Centre + V(side * .18f, .02f, -.04f)))).ToArray();
        // The glass is .2 wide to each side, so a vertex beyond that belongs to a wing. The wings
        // start at .19, inside the limit, so their inner edge stays with the glass while the rest
        // follows the wing joint.
        var m = new Mesh { Binding = p => Abs(p.X) > .2f ? (p.X < 0 ? Bone.L_Arm : Bone.R_Arm) : p.Y > .62f ? Bone.Head : Bone.Hip };
        m.Ball(Centre, V(Radius, Radius * .95f, Radius * .92f), new Surface(Glass, Line: .6f, Glow: .55f), 16);
        m.Lathe(Centre + V(0, Radius * .78f, 0), 12, Surface.Metal(Brass), .13f, 0, .12f, .04f, .07f, .07f, .03f, .1f, 0, .11f);
        m.Lathe(Centre - V(0, Radius * .8f, 0), 12, Surface.Metal(Brass), .12f, 0, .11f, -.03f, .06f, -.06f, 0, -.065f);
        m.Ring(Centre + V(0, Radius * .98f + .06f, 0), V(.035f, 0, 0), V(0, .045f, 0), .008f, Surface.Metal(Brass), 10);
        // Three tongues of flame: the middle one ends at Radius + .3, the outer two .06 lower.
        foreach (int i in new[] { -1, 0, 1 })
            m.Tube(6, 6, Spline(Centre + V(i * .03f, Radius + .1f, 0), Centre + V(i * .05f, Radius + .18f, -.02f), Centre + V(i * .02f - .03f, Radius + .3f - Abs(i) * .06f, -.05f)),
                t => .035f * Arch(Mix(.2f, 1, t)), new Surface(Flame, Line: 0, Glow: 1), edit: (ref vertex, _, t) => vertex.Color = Mix(Flame, Hex(0xfff4b0), t));
        foreach (int side in Sides)
            m.Patch(8, 3, (u, v) =>
            {
                V3 root = Centre + V(side * (Radius - .01f), .02f, -.04f);
                return root + V(side * v * .16f, (u - .5f) * .12f * (1 - v * .5f) + v * .06f, -v * .04f);
            }, new Surface(Mix(Glass, White, .4f), Line: .7f, Glow: .3f), facing: Forward);
        // These numbers index the joint list handed to Skinned below: hip 0, head 1, then the
        // wings in the order of Sides. Change the list and this mapping together.
        var mesh = Rig.Convert(m, bone => bone switch { (int)Bone.Head => 1, (int)Bone.L_Arm => 2, (int)Bone.R_Arm => 3, _ => 0 });
        Rig.Skinned(root, "obj_body", mesh, new Material("Main/Opaque") { MainTexture = Texture.White }, [hip, head, .. wings]);
        return root;
    }

    public static SceneObject Face()
    {
        var root = Rig.Root(FaceName, animated: true);
        var head = Rig.Joint("J_Head_Face", root.Placement, Matrix4x4.CreateTranslation(Centre + V(0, .05f, 0)));
        foreach (int side in Sides)
            Rig.Joint(side < 0 ? "J_L_EyeLook" : "J_R_EyeLook", head, Matrix4x4.CreateTranslation(Centre + V(side * .06f, .06f, Radius)));
        Layer(root, "obj_EyeBase", "Main/EyeBase", head, Eyes);
        Layer(root, "obj_EyeIris", "Main/Eye", head, Glints);
        Layer(root, "obj_Mth_Base", "Main/Transparent", head, MouthShape);
        return root;
    }

    /// <summary>A point on the front of the glass, by its offset in metres from the middle of the face.</summary>
    static V3 OnGlass(float x, float y)
    {
        // At the middle of the face this gives z = .185 + .004, against .184 for the front of the
        // glass, so the paint stands just clear of it. Max keeps the root from becoming NaN for
        // offsets beyond the rim.
        float z = Sqrt(Math.Max(0, Radius * Radius * .86f - x * x - y * y * .9f));
        return Centre + V(x, y, z + .004f);
    }

    static void Eyes(Mesh m, float[] w)
    {
        foreach (int side in Sides)
        {
            float shut = w[side < 0 ? 0 : 1], joy = w[2] * .35f;
            m.Patch(10, 4, (u, v) =>
            {
                float a = u * Tau, r = Mix(0, 1, v);
                // A full blink leaves a tenth of the eye's height, .0034, and lowers it by .01. It
                // narrows to a line but does not vanish.
                return OnGlass(side * .06f + Sin(a) * .028f * r, .065f + Cos(a) * .034f * r * (1 - .9f * shut) - .01f * shut + joy * .01f);
            }, new Surface(Ink, Line: 0), facing: Forward);
        }
    }

    static void Glints(Mesh m, float[] w)
    {
        foreach (int side in Sides)
        {
            // The stronger of the two blinks drives both glints, and at 1 their height is zero.
            float shut = Math.Max(w[0], w[1]), down = w[4] * .012f;
            m.Ball(OnGlass(side * .06f + .01f, .08f - down - .02f * shut) + V(0, 0, .002f), V(.011f, .012f * (1 - shut), .002f), new Surface(White, Line: 0, Glow: 1), 8);
        }
    }

    static void MouthShape(Mesh m, float[] w)
    {
        float smile = w[2], open = w[3];
        m.Patch(10, 2, (u, v) =>
        {
            // The bracket is 1 at the middle and 0 at the corners, so subtracting the curve hangs
            // the middle below them: by .008 at rest and .018 in a full smile.
            float x = (u - .5f) * (.05f + .02f * smile), curve = (1 - 4 * (u - .5f) * (u - .5f)) * (.008f + .01f * smile);
            return OnGlass(x, .01f - curve - v * (.006f + .03f * open) * Arch(u));
        }, new Surface(Hex(0xb04a50), Line: 0), facing: Forward);
    }

    static void Layer(SceneObject root, string name, string shader, Placement head, Action<Mesh, float[]> build)
    {
        // Deltas pair with Shapes by position, and the builders read their weights by the same
        // positions, so reordering Shapes means renumbering every w[...]. A builder must also lay
        // the same vertices whatever the weights are, or the deltas would not line up.
        var morph = new Morph(Shapes.Length, weights =>
        {
            var mesh = new Mesh { Binding = _ => Bone.Hip };
            build(mesh, weights);
            return mesh;
        });
        var shapes = Shapes.Select((shape, i) => (shape, morph.Deltas[i])).ToArray();
        Rig.Skinned(root, name, Rig.Convert(morph.Mesh, _ => 0, shapes), new Material(shader) { MainTexture = Texture.White }, [head]);
    }
}
