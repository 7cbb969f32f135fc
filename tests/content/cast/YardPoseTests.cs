using Lumivane.Content.Cast;
using Lumivane.Content.Motions;
using CSwing;
using Lumivane.Engine;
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
        var faults = new List<string>();
        foreach (var (motion, time, world) in Played(TrainingMotions.Common().Concat(TrainingMotions.Own(Roster.Keepers[1]))))
        {
            Matrix4x4.Invert(world[(int)Bone.Head], out var toHead);
            foreach (var (side, wrist, fingers) in Hands(world))
            {
                float nearest = Enumerable.Range(0, 6).Min(step =>
                    ((Vector3.Transform(wrist + fingers * (HandLength * step / 5), toHead) - HeadCentre) / HeadRadii).Length());
                if (nearest < 1)
                    faults.Add($"{motion.Name} at {time:0.00} s: the {side} hand ({nearest:0.00})");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.DistinctBy(fault => fault[..fault.IndexOf(" at ", StringComparison.Ordinal)])));
    }

    /// <summary>
    /// The yard's close-up (the camera 0.92 m up and 3.7 m away, 30 degrees high) shows her from the boots up; the header covers the
    /// top 78 of the screen's 1138 units. In the motions played there, the warm-up, the thanks and the finish, the tallest keeper's
    /// fingertips (every keeper moves the same, scaled to her height) stay under the header and inside the screen's sides.
    /// </summary>
    [Fact]
    public void The_close_ups_motions_keep_her_hands_on_the_screen_under_the_header()
    {
        float half = 3.7f * MathF.Tan(15 * MathF.PI / 180), top = .92f + half * (1 - 2 * 78 / 1138f), side = half * 640 / 1138f;
        float scale = Roster.Keepers.Max(keeper => keeper.HeightScale);
        var closeUp = TrainingMotions.Common().Where(motion => motion.Name == "mot_myr_cmn_training-01_lp")
            .Concat(TrainingMotions.Own(Roster.Keepers[0]));
        var faults = new List<string>();
        foreach (var (motion, time, world) in Played(closeUp))
            foreach (var (hand, wrist, fingers) in Hands(world))
            {
                var tip = (wrist + fingers * HandLength) * scale;
                if (tip.Y > top || MathF.Abs(tip.X) > side)
                    faults.Add($"{motion.Name} at {time:0.00} s: the {hand} fingertips at ({tip.X:0.00}, {tip.Y:0.00}), the clear view ends at {top:0.00} and ±{side:0.00}");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.DistinctBy(fault => fault[..fault.IndexOf(" at ", StringComparison.Ordinal)])));
    }

    /// <summary>
    /// The stretch lowers her arms to her hips, where her coat and cape hang: no collider of her arms ever reaches into a skirt's or a
    /// cape's strand below its root at rest (the strand's own radius taken, as the swing's push is), in any keeper's outfit, since the
    /// upper arms' capsules that came to rest in them pushed them out into the hip and thighs, tearing coat and skirt into spikes.
    /// </summary>
    [Fact]
    public void A_lowered_arms_collider_keeps_out_of_her_coats_strands_in_the_stretch()
    {
        var stretch = TrainingMotions.Common().Where(motion => motion.Name == "mot_myr_cmn_training-01_lp").ToArray();
        Assert.Single(stretch);
        var faults = new List<string>();
        var arms = Armed();
        foreach (var keeper in Roster.Keepers)
            foreach (var (outfit, dressed) in new[] { ("first outfit", keeper.Spec), ("festival dress", keeper.Festival) })
            {
                var (skirts, capes) = KeeperParts.Garments(Rig.Convert(new Body(dressed).Mesh, bone => bone));
                var strands = skirts.Select(strand => (Bone.Hip, strand)).Concat(capes.Select(strand => (Bone.Spine_2, strand))).ToArray();
                foreach (var (_, time, world) in Played(stretch))
                    foreach (var (arm, collider) in arms)
                    {
                        // A capsule lies along its bone's X about its offset, its height the whole length; a sphere is one of no length.
                        float half = collider.type == CSwingStaticBone.StaticCollisionType.CAPSULE ? collider.height / 2f : 0;
                        var centre = V(collider.offsetX, collider.offsetY, collider.offsetZ) / 1000;
                        var start = Vector3.Transform(centre - V(half / 1000, 0, 0), world[(int)arm]);
                        var end = Vector3.Transform(centre + V(half / 1000, 0, 0), world[(int)arm]);
                        int radius = collider.radiusInt;
                        foreach (var (root, strand) in strands)
                        {
                            Matrix4x4.Invert(Skeleton.Bind(root), out var fromBind);
                            var posed = strand.Points.Select(point => Vector3.Transform(point, fromBind * world[(int)root])).ToArray();
                            // The root is held by the hip or chest, where the garment is sewn; the bones below it swing, with the cloth's
                            // radius, thinning to the tip.
                            for (int i = 1; i < posed.Length; i++)
                            {
                                float reach = (radius + 22 * (1 - .3f * i / (posed.Length - 1))) / 1000f;
                                float gap = Distance(posed[i], start, end);
                                if (gap < reach)
                                    faults.Add($"{keeper.Spec.Name} in her {outfit}: {strand.Name} bone {i + 1} at {time:0.00} s, {gap * 1000:0} mm from the {arm}'s collider, against {reach * 1000:0}");
                            }
                        }
                    }
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.DistinctBy(fault => fault[..fault.IndexOf(" at ", StringComparison.Ordinal)])));
    }

    /// <summary>The colliders that the body's swing settings give the arms, from the shoulders down.</summary>
    static (Bone Arm, CSwingStaticBone Collider)[] Armed()
    {
        Placement[] bones;
        using (Dormancy.Begin())
        {
            bones = Rig.BodyBones(Rig.Root("arms", animated: true));
            Swing.Colliders(bones);
        }
        return [.. Enum.GetValues<Bone>().Where(bone => Rig.PathOf(bone).Contains("Arm", StringComparison.Ordinal) || Rig.PathOf(bone).Contains("Hand", StringComparison.Ordinal))
            .SelectMany(bone => bones[(int)bone].Owner.GetAll<CSwingStaticBone>().Select(collider => (bone, collider)))];
    }

    static float Distance(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        float t = Math.Clamp(Vector3.Dot(point - start, along) / along.LengthSquared(), 0, 1);
        return Vector3.Distance(point, start + along * t);
    }

    /// <summary>Each motion sampled 60 times a second: the world placement of every bone of the base figure at each sample.</summary>
    static IEnumerable<(Motion Motion, float Time, Matrix4x4[] World)> Played(IEnumerable<Motion> motions)
    {
        var offsets = Enum.GetValues<Bone>().ToDictionary(bone => bone, bone => LocalOffset(Skeleton.Solve(Standing.Open), bone));
        foreach (var motion in motions)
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
                yield return (motion, time, world);
            }
        }
    }

    /// <summary>Each hand's wrist and the way its fingers point.</summary>
    static IEnumerable<(string Side, Vector3 Wrist, Vector3 Fingers)> Hands(Matrix4x4[] world) =>
        new[] { (Bone.L_Hand, -1, "left"), (Bone.R_Hand, 1, "right") }.Select(hand =>
        {
            var frame = world[(int)hand.Item1];
            return (hand.Item3, frame.Translation, V(frame.M11, frame.M12, frame.M13) * hand.Item2);
        });

    static Vector3 Xyz(Vector4 value) => V(value.X, value.Y, value.Z);

    static Vector3 LocalOffset(Matrix4x4[] world, Bone bone)
    {
        var local = world[(int)bone];
        if (Rig.ParentOf(bone) is { } parent && Matrix4x4.Invert(world[(int)parent], out var inverse))
            local *= inverse;
        return local.Translation;
    }
}
