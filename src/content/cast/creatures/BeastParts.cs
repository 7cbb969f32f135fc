using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>
/// A shadow creature as one body part of its own shape: a hip that carries everything, a chest, a head, two striking limbs and a tail,
/// each bone standing at the middle of what it moves. It has no battle anchor of its own: without one the battle aims at the middle of
/// its bones and hangs its status over its feet, as it does for a keeper, where one anchor could serve only one of the two.
/// </summary>
static class BeastParts
{
    public const string Chest = "J_Hip/J_Spine_1", Head = "J_Hip/J_Spine_1/J_Head", LeftLimb = "J_Hip/J_Spine_1/J_L_Arm",
        RightLimb = "J_Hip/J_Spine_1/J_R_Arm", Tail = "J_Hip/J_L_UpLeg";

    public static SceneObject Body(Beast beast, string colour, int glow)
    {
        var built = beast.Model(new Gloam(Maths.Hex(glow), Maths.Hex(beast.Hide)));
        var root = Rig.Root(beast.BodyName(colour), animated: true);
        root.Add<CharacterGenericModel>();
        var placed = new Dictionary<Bone, Placement>();
        Placement Bone(Bone bone, Placement parent) =>
            placed[bone] = Rig.Joint(Rig.NameOf(bone), parent, Matrix4x4.CreateTranslation(Centre(built, bone) ?? parent.Position));
        var hip = Bone(Cast.Bone.Hip, root.Placement);
        var chest = Bone(Cast.Bone.Spine_1, hip);
        Bone(Cast.Bone.Head, chest);
        Bone(Cast.Bone.L_Arm, chest);
        Bone(Cast.Bone.R_Arm, chest);
        Bone(Cast.Bone.L_UpLeg, hip);
        var order = Gloam.Bones;
        var mesh = Rig.Convert(built, bone => Array.IndexOf(order, (Bone)bone));
        Rig.Skinned(root, "obj_body", mesh, new Material("Main/Opaque") { MainTexture = Texture.White }, [.. order.Select(b => placed[b])]);
        return root;
    }

    /// <summary>Where the hip rests, which its clips move about.</summary>
    public static V3 HipRest(Beast beast) => Centre(beast.Model(new Gloam(V3.One, V3.One)), Cast.Bone.Hip) ?? V3.Zero;

    /// <summary>Every point of the creature at rest, and where its mask stands: what its pictures are framed on.</summary>
    public static (V3[] Points, V3 Face, float FaceSize) Shape(Beast beast)
    {
        var gloam = new Gloam(V3.One, V3.One);
        var mesh = beast.Model(gloam);
        return ([.. mesh.Vertices.Select(v => v.Position)], gloam.Face.At, gloam.Face.Size);
    }

    static V3? Centre(Mesh mesh, Bone bone)
    {
        var mine = mesh.Vertices.Where(v => (int)v.Bones.X == (int)bone && v.Weights.X > .5f).Select(v => v.Position).ToArray();
        return mine.Length == 0 ? null : mine.Aggregate(V3.Zero, (sum, p) => sum + p) / mine.Length;
    }
}
