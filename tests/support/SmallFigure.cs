using Lumivane.Engine.Animation;

namespace Lumivane.Testing;

/// <summary>
/// A humanoid of rods in the engine's rest pose, facing +Z: the hip 0.9 m up, a neck and head above the chest, the arms straight out
/// to the sides in a T (upper arm 0.25, forearm 0.25), the legs straight down (thigh 0.4, shin 0.4). Its root carries an animator.
/// </summary>
public sealed class SmallFigure
{
    public SmallFigure(string name = "Figure")
    {
        Root = new SceneObject(name).Placement;
        Bone(HumanBone.Hips, "J_Hip", Root, new(0, 0.9f, 0));
        Bone(HumanBone.Spine, "J_Spine_1", this[HumanBone.Hips], new(0, 0.1f, 0));
        Bone(HumanBone.Chest, "J_Spine_2", this[HumanBone.Spine], new(0, 0.2f, 0));
        Bone(HumanBone.Neck, "J_Neck", this[HumanBone.Chest], new(0, 0.15f, 0));
        Bone(HumanBone.Head, "J_Head", this[HumanBone.Neck], new(0, 0.1f, 0));
        Bone(HumanBone.LeftEye, "J_L_EyeLook", this[HumanBone.Head], new(-0.03f, 0.07f, 0.1f));
        Bone(HumanBone.RightEye, "J_R_EyeLook", this[HumanBone.Head], new(0.03f, 0.07f, 0.1f));
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var left = x < 0;
            Bone(left ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm, $"J_{side}_Arm", this[HumanBone.Chest], new(0.2f * x, 0.1f, 0));
            Bone(left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm, $"J_{side}_ForeArm", this[left ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm], new(0.25f * x, 0, 0));
            Bone(left ? HumanBone.LeftHand : HumanBone.RightHand, $"J_{side}_Hand", this[left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm], new(0.25f * x, 0, 0));
            Bone(left ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg, $"J_{side}_UpLeg", this[HumanBone.Hips], new(0.1f * x, 0, 0));
            Bone(left ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg, $"J_{side}_Leg", this[left ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg], new(0, -0.4f, 0));
            Bone(left ? HumanBone.LeftFoot : HumanBone.RightFoot, $"J_{side}_Foot", this[left ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg], new(0, -0.4f, 0));
        }
        Animator = Root.Owner.Add<Animator>();
    }

    public Placement Root { get; }

    public Animator Animator { get; }

    public Dictionary<HumanBone, Placement> Bones { get; } = [];

    public Placement this[HumanBone bone] => Bones[bone];

    /// <summary>Gives the animator a humanoid avatar of these bones.</summary>
    public Avatar MakeAvatar() => Animator.Avatar = Avatar.Human("Human Avatar", Root, [.. Bones.Values.Select(AvatarBone.Of)],
        [.. Bones.Select(pair => new AvatarHumanBone(pair.Key, pair.Key.ToString(), pair.Value.Owner.Name, pair.Value))]);

    void Bone(HumanBone bone, string name, Placement parent, Vector3 at)
    {
        var placement = new SceneObject(name, parent).Placement;
        placement.LocalPosition = at;
        Bones[bone] = placement;
    }
}
