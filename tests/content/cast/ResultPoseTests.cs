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

    /// <summary>
    /// The result plays her win or loss with its own camera, from a base at her feet: the camera stays before her all along, and where
    /// it settles her face stands in the upper half of the picture, under the banner at the top and above the panels that rise over
    /// the lower half.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keepers))]
    public void TheResultMotionsFrameHerFaceBetweenTheBannerAndThePanels(string id)
    {
        var keeper = Roster.Keepers.Single(k => k.Id == id);
        var motions = MotionBook.Battle(keeper).ToDictionary(motion => motion.Name);
        foreach (var (kind, keys, camera) in new[] { ("win", MotionBook.WinKeys(keeper.Spec.Weapon), MotionBook.WinCamera),
            ("lose", MotionBook.LoseKeys(keeper.Spec.Weapon), MotionBook.LoseCamera) })
        {
            var motion = motions[$"mot_bat_{id}_{kind}-01_in"];
            Assert.Contains(motion.Clips(), clip => clip.Letter == "c");
            Assert.All(camera, key => Assert.True(key.Eye.Z > 2, $"the {kind} camera stands behind her at {key.Time} s"));
            var (_, eye, target, fov) = camera[^1];
            Assert.Equal(motion.Length, camera[^1].Time);
            var world = Skeleton.Solve(keys[^1].Pose);
            var face = Vector3.Transform(HeadCentre, world[(int)Bone.Head]);
            var forward = Vector3.Normalize(target - eye);
            var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
            var up = Vector3.Cross(right, forward);
            var toFace = face - eye;
            float depth = Vector3.Dot(toFace, forward), half = MathF.Tan(float.DegreesToRadians(fov) / 2) * depth;
            float across = Vector3.Dot(toFace, right) / half, height = Vector3.Dot(toFace, up) / half;
            Assert.True(MathF.Abs(across) < .3f, $"{keeper.Spec.Name}'s face stands off the middle in her {kind} ({across:0.00})");
            Assert.True(height is > .1f and < .55f, $"{keeper.Spec.Name}'s face stands at {height:0.00} of the half height in her {kind}");
        }
    }
}
