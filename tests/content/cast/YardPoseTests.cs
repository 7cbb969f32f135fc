using Lumivane.Content.Cast;
using Lumivane.Content.Motions;
using Lumivane.Engine.Animation;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Tests.Cast;

public sealed class YardPoseTests
{
    /// <summary>
    /// The head with its hair, as an ellipsoid in the head bone's space (the face runs from the chin at the bone to the crown 0.21
    /// above, about 0.09 to either side and in front; the hair stands a little further out), grown by half a hand's thickness, so
    /// that the line along the middle of the hand stays out of it only where the whole hand does.
    /// </summary>
    static readonly Vector3 HeadCentre = V(0, .095f, 0), HeadRadii = V(.125f, .14f, .13f) + new Vector3(.02f);

    /// <summary>From the wrist to the fingertips, along the hand bone.</summary>
    const float HandLength = .1f;

    /// <summary>
    /// Every motion of the practice yard, played as the clip plays it (the bones' keyed turns between the poses as well as at them):
    /// neither hand, from the wrist to the fingertips, passes into her face or her hair.
    /// </summary>
    [Fact]
    public void No_hand_passes_through_her_face_in_the_practice_yards_motions()
    {
        var keeper = Roster.Keepers[1];
        var offsets = Enum.GetValues<Bone>().ToDictionary(bone => bone, bone => LocalOffset(Skeleton.Solve(Standing.Open), bone));
        var faults = new List<string>();
        foreach (var motion in TrainingMotions.Common().Concat(TrainingMotions.Own(keeper)))
        {
            var tracks = motion.Body.ToDictionary(track => (track.Path, track.Property));
            for (float time = 0; time <= motion.Length; time += 1 / 60f)
            {
                var world = new Matrix4x4[offsets.Count];
                foreach (var bone in Enum.GetValues<Bone>())
                {
                    string path = Rig.PathOf(bone);
                    var turn = tracks[(path, Keyed.Rotation)].Sample(time);
                    var offset = bone == Bone.Hip ? Xyz(tracks[(path, Keyed.Position)].Sample(time)) : offsets[bone];
                    var local = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(new Quaternion(turn.X, turn.Y, turn.Z, turn.W))) * Matrix4x4.CreateTranslation(offset);
                    world[(int)bone] = Rig.ParentOf(bone) is { } parent ? local * world[(int)parent] : local;
                }
                Matrix4x4.Invert(world[(int)Bone.Head], out var toHead);
                foreach (var (hand, side) in new[] { (Bone.L_Hand, -1), (Bone.R_Hand, 1) })
                {
                    var frame = world[(int)hand];
                    var fingers = V(frame.M11, frame.M12, frame.M13) * side;
                    float nearest = Enumerable.Range(0, 6).Min(step =>
                        ((Vector3.Transform(frame.Translation + fingers * (HandLength * step / 5), toHead) - HeadCentre) / HeadRadii).Length());
                    if (nearest < 1)
                        faults.Add($"{motion.Name} at {time:0.00} s: the {(side < 0 ? "left" : "right")} hand ({nearest:0.00})");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.DistinctBy(fault => fault[..fault.IndexOf(" at ", StringComparison.Ordinal)])));
    }

    static Vector3 Xyz(Vector4 value) => V(value.X, value.Y, value.Z);

    static Vector3 LocalOffset(Matrix4x4[] world, Bone bone)
    {
        var local = world[(int)bone];
        if (Rig.ParentOf(bone) is { } parent && Matrix4x4.Invert(world[(int)parent], out var inverse))
            local *= inverse;
        return local.Translation;
    }
}
