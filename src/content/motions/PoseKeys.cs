using Lumivane.Content.Cast;

namespace Lumivane.Content.Motions;

/// <summary>Keys a body clip from whole poses: the limb solver places every bone, and each bone's turn from its parent is keyed.</summary>
static class PoseKeys
{
    /// <summary>The hip's movement and every bone's turn, passing through the poses at their times.</summary>
    public static ClipTrack[] Body(IReadOnlyList<(float Time, Pose Pose)> keys, KeyBlend blend = KeyBlend.Smooth) => [.. BodyTracks(keys, blend)];

    /// <summary>Expressions over time on every layer of the face; a layer without a shape ignores its track.</summary>
    public static ClipTrack[] Face(IReadOnlyList<(float Time, float[] Expression)> keys, KeyBlend blend = KeyBlend.Eased) => [.. FaceTracks(keys, blend)];

    static IEnumerable<ClipTrack> BodyTracks(IReadOnlyList<(float Time, Pose Pose)> keys, KeyBlend blend)
    {
        var solved = keys.Select(key => (key.Time, World: Skeleton.Solve(key.Pose))).ToArray();
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var turns = solved.Select(key => (key.Time, Local(key.World, bone).Rotation)).ToArray();
            yield return ClipTrack.Of(Rig.PathOf(bone), blend, turns);
        }
        yield return ClipTrack.Of(Rig.PathOf(Bone.Hip), Keyed.Position, blend,
            [.. solved.Select(key => (key.Time, Local(key.World, Bone.Hip).Position))]);
        yield return ClipTrack.Of("obj_hand", Keyed.Shape("hand_grip_L"), blend, [.. keys.Select(key => (key.Time, key.Pose.LeftHand.Grip * 100))]);
        yield return ClipTrack.Of("obj_hand", Keyed.Shape("hand_grip_R"), blend, [.. keys.Select(key => (key.Time, key.Pose.RightHand.Grip * 100))]);
    }

    static IEnumerable<ClipTrack> FaceTracks(IReadOnlyList<(float Time, float[] Expression)> keys, KeyBlend blend)
    {
        foreach (var shape in Enum.GetValues<Shape>())
        {
            if (keys.All(key => key.Expression[(int)shape] == 0))
                continue;
            foreach (string layer in Features.LayerNames)
                yield return ClipTrack.Of(layer, Keyed.Shape(Features.ShapeName(shape)), blend, [.. keys.Select(key => (key.Time, key.Expression[(int)shape] * 100))]);
        }
    }

    static (Quaternion Rotation, Vector3 Position) Local(Matrix4x4[] world, Bone bone)
    {
        var local = world[(int)bone];
        if (Rig.ParentOf(bone) is { } parent && Matrix4x4.Invert(world[(int)parent], out var inverse))
            local *= inverse;
        Matrix4x4.Decompose(local, out _, out var rotation, out var position);
        return (Quaternion.Normalize(rotation), position);
    }
}
