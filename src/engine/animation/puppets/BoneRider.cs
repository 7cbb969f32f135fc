/*
 * Copies the pose of a named bone in the parent's puppet to its object's local placement after
 * each frame, looking up puppet and bone anew each time.
 */
namespace Lumivane.Engine.Animation;

/// <summary>Makes its object ride on a bone of the puppet that is its parent.</summary>
[Stored]
[HookOrder(1)]
public sealed class BoneRider : Component
{
    public string BoneName { get; set; } = "";

    public bool FollowsAngle { get; set; } = true;

    public bool FollowsScale { get; set; } = true;

    public Puppet? Puppet => Placement.Parent?.Owner.Get<Puppet>();

    public PuppetBone? Bone => Puppet?.FindBone(BoneName);

    protected override void OnAfterFrame()
    {
        // Without a puppet, rig or matching bone the object stays where it was last put.
        if (Puppet is not { Rig: { } rig } || Bone is not { } bone)
            return;
        Placement.LocalPosition = (bone.ToRig.Translation * rig.UnitScale).WithZ();
        if (FollowsAngle)
            Placement.LocalRotation = Rotations.FromEuler(0, 0, bone.RigAngle);
        // A bone scale of 2 with a unit scale of 0.5 gives 1.
        if (FollowsScale)
            Placement.LocalScale = (bone.RigScale * rig.UnitScale).WithZ(1);
    }
}
