using Lumivane.Content.Cast;
using Lumivane.Content.Motions;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Tests.Cast;

public sealed class ResultPoseTests
{
    /// <summary>
    /// The head with its hair, as an ellipsoid in the head bone's space: the face runs from the chin at the bone to the crown 0.21 above,
    /// about 0.09 to either side and in front; the hair stands a little further out.
    /// </summary>
    static readonly Vector3 HeadCentre = V(0, .095f, 0), HeadRadii = V(.125f, .14f, .13f);

    public static TheoryData<string> Keepers() => [.. Roster.Keepers.Select(keeper => keeper.Id)];

    [Theory]
    [MemberData(nameof(Keepers))]
    public void NoWeaponPassesThroughTheHeadInTheResultPoses(string id)
    {
        var keeper = Roster.Keepers.Single(k => k.Id == id);
        var weapon = Weapons.Build(keeper.Spec);
        foreach (var (kind, keys) in new[] { ("win", MotionBook.WinKeys(keeper.Spec.Weapon)), ("lose", MotionBook.LoseKeys(keeper.Spec.Weapon)) })
        {
            foreach (var (time, pose) in keys)
            {
                var world = Skeleton.Solve(pose);
                Matrix4x4.Invert(world[(int)Bone.Head], out var toHead);
                // The weapon's part has one joint, which follows the right hand: orbs too go where the hand goes.
                Matrix4x4.Invert(Skeleton.Bind(Bone.R_Hand), out var unbind);
                float nearest = weapon.Vertices.Min(vertex =>
                {
                    var inHead = Vector3.Transform(vertex.Position, unbind * world[(int)Bone.R_Hand] * toHead);
                    return ((inHead - HeadCentre) / HeadRadii).Length();
                });
                Assert.True(nearest > 1, $"{keeper.Spec.Name}'s {keeper.Spec.Weapon} passes through her head in the {kind} pose at {time} s ({nearest:0.00})");
            }
        }
    }
}
