using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>The kinds of accessory that every keeper may wear, in the slot of the dress table that each fills.</summary>
enum Accessory { Ribbon, Glasses, Earrings, Bracelet }

/// <summary>
/// A keeper's accessories, each an option part that hangs from one body bone by its own top bone: a bow on the back of the hair, round
/// spectacles, lantern drops at the ears and a bead bracelet at the left wrist, all in her own colours.
/// </summary>
static class Accessories
{
    public static string Name(Keeper keeper, Accessory kind) => $"chr_{keeper.Id}_acc_{kind.ToString().ToLowerInvariant()}_01";

    public static SceneObject Build(Keeper keeper, Accessory kind)
    {
        var spec = keeper.Spec;
        var bone = kind == Accessory.Bracelet ? Bone.L_Hand : Bone.Head;
        var root = Rig.Root(Name(keeper, kind), animated: false);
        var joint = Rig.Joint(Rig.NameOf(bone) + "_Acc", root.Placement, Skeleton.Bind(bone));
        var m = new Mesh { Space = bone == Bone.Head ? Head.Space : Skeleton.Bind(bone), Binding = _ => bone };
        V3 trim = Hex(spec.Palette.Trim), accent = Hex(spec.Palette.Accent);
        switch (kind)
        {
            case Accessory.Ribbon:
                // On the hair's shell behind the crown, turned to face backwards.
                m.Space = Place(Hair.Shell(180, 1.2f, 1.16f), V(-20, 180, 0)) * Head.Space;
                Body.Bow(m, default, 1.5f, accent);
                m.Ball(Forward * .004f, V(.012f, .014f, .007f), Surface.Metal(trim));
                break;
            case Accessory.Glasses:
                Spectacles(m, new Surface(trim * .9f, Line: .3f, Gloss: 1));
                break;
            case Accessory.Earrings:
                foreach (int side in Sides)
                {
                    V3 lobe = V(side * .08f, .028f, -.004f);
                    m.Rod(lobe, lobe + V(0, -.026f, 0), .0014f, Surface.Metal(trim), 4);
                    Props.Lantern(m, lobe + V(0, -.04f, 0), .012f, Surface.Metal(trim), posts: 4);
                }
                break;
            case Accessory.Bracelet:
                for (int bead = 0; bead < 10; bead++)
                {
                    float angle = bead * Tau / 10;
                    // Round the wrist, which runs along the hand's x axis.
                    V3 at = V(0, Sin(angle), Cos(angle)) * .029f;
                    m.Ball(at, .0075f, bead % 2 == 0 ? new Surface(accent, Line: .5f, Gloss: 1) : Surface.Metal(trim), 6);
                }
                break;
        }
        var renderer = Rig.Skinned(root, "obj_" + kind, Rig.Convert(m, _ => 0), new Material("Main/Opaque") { MainTexture = Texture.White }, [joint]);
        renderer.Owner.Layer = root.Layer;
        return root;
    }

    /// <summary>Round rims standing just before the eyes, a bridge over the nose and arms back to the ears.</summary>
    static void Spectacles(Mesh m, Surface frame)
    {
        foreach (int side in Sides)
        {
            V3 centre = V(side * .0405f, .066f, .103f - .04f * .04f);
            m.Ring(centre, V(.021f, 0, -side * .003f), V(0, .019f, 0), .0013f, frame, 16);
            m.Tube(4, 3, Spline(centre + V(side * .021f, .004f, -.004f), V(side * .078f, .072f, .06f), V(side * .082f, .066f, .0f)), _ => .0011f, frame);
        }
        m.Tube(4, 4, t => V(Mix(-.0195f, .0195f, t), .07f + .004f * Arch(t), .105f), _ => .0011f, frame);
    }
}
