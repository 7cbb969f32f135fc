/*
 * Turns a Pose, which says where wrists and ankles go, into one matrix for each of 19 bones. Solve
 * works outwards from the hip, because a joint hangs at its bind offset inside its parent's solved
 * matrix, and it finds elbows and knees from the lengths of the two limb bones. MakeBindPose
 * supplies those offsets once. The enum, Parent and the bind list are matched by index alone, so a
 * bone added to one must be added to the others at the same place.
 */
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>The J_ bones; the right side repeats the left in the same order.</summary>
enum Bone
{
    Hip, Spine_1, Spine_2, Neck, Head,
    L_Shoulder, L_Arm, L_ForeArm, L_Hand, L_UpLeg, L_Leg, L_Foot,
    R_Shoulder, R_Arm, R_ForeArm, R_Hand, R_UpLeg, R_Leg, R_Foot,
}

readonly record struct Skin((Bone Bone, float Weight)[] Shares)
{
    public static implicit operator Skin(Bone bone) => new([(bone, 1)]);

    /// <summary>
    /// Shares are joined without merging, so a bone present in both skins gets two entries whose
    /// weights add up. Hip to Spine_1 at t = .25 gives Hip .75 and Spine_1 .25.
    /// </summary>
    public static Skin Blend(Skin a, Skin b, float t) =>
        t <= 0 ? a : t >= 1 ? b : new([.. a.Shares.Select(s => (s.Bone, s.Weight * (1 - t))), .. b.Shares.Select(s => (s.Bone, s.Weight * t))]);

    public (Vector4 Bones, Vector4 Weights) Pack()
    {
        var shares = Shares.Length > 4 ? [.. Shares.OrderByDescending(s => s.Weight).Take(4)] : Shares;
        Vector4 bones = default, weights = default;
        for (int i = 0; i < shares.Length; i++) (bones[i], weights[i]) = ((int)shares[i].Bone, shares[i].Weight);
        // Dropping shares beyond four lowers the sum, so the kept ones are scaled back to 1: of
        // .4, .2, .2, .1, .1 the first four sum to .9, and .4 becomes about .44. The sum must be
        // above zero. Unfilled slots name bone 0 at weight 0.
        return (bones, weights / Vector4.Dot(weights, Vector4.One));
    }
}

/// <summary>Where a wrist goes, which way its elbow points, and the directions of fingers and thumb.</summary>
record Reach(V3 Wrist, V3 Elbow, V3 Fingers, V3 Thumb, float Grip = 0);
/// <summary>Where an ankle goes, with the turn and pitch of the foot and the turn of the knee in degrees.</summary>
record Step(V3 Ankle, float Turn = 0, float Pitch = 0, float Knee = 0);
record Pose(V3 Shift, V3 Hip, V3 Chest, V3 Head, Reach LeftHand, Reach RightHand, Step LeftFoot, Step RightFoot, V3 Wind = default);

static class Skeleton
{
    public const float UpperArm = .235f, Forearm = .215f, Thigh = .385f, Shin = .385f;
    const int Count = 19, PerSide = 7;
    /// <summary>Meshes are bound with the arms 32 degrees from the body: sleeves bound in a T collapse when lowered.</summary>
    const float BindSpread = 32 * Deg;

    static readonly int[] Parent = [-1, 0, 1, 2, 3, 2, 5, 6, 7, 0, 9, 10, 2, 12, 13, 14, 0, 16, 17];
    static readonly Matrix4x4[] BindPose = MakeBindPose();

    /// <summary>
    /// Takes a left bone only: L_Arm is 6, and 6 + 7 is R_Arm at 13.
    /// </summary>
    public static Bone On(this Bone left, int side) => side < 0 ? left : left + PerSide;
    public static Matrix4x4 Bind(Bone bone) => BindPose[(int)bone];

    /// <summary>Turns a pose's targets into local bone rotations and returns each bone's matrix.</summary>
    public static Matrix4x4[] Solve(Pose pose)
    {
        var world = new Matrix4x4[Count];
        // The parent must be aimed first: until then its matrix is all zeros and the joint would
        // land on the origin.
        V3 Origin(Bone bone) => bone == Bone.Hip ? Bind(bone).Translation + pose.Shift
            : V3.Transform(Bind(bone).Translation, Inverse(BindPose[Parent[(int)bone]]) * world[Parent[(int)bone]]);
        void Aim(Bone bone, Matrix4x4 rotation) => world[(int)bone] = rotation * Matrix4x4.CreateTranslation(Origin(bone));
        void Limb(Bone root, int side, float upper, float lower, V3 target, V3 pole, int front)
        {
            V3 start = Origin(root), line = Unit(target - start), bend = Across(pole, line);
            // The span stops .0005 short of full length, so a target out of reach leaves the limb
            // almost straight and pointing at it. The cosine rule then gives how far along the
            // line the joint lies: an arm spanning .3 has along = .165 and an elbow about .167 off
            // the line.
            float span = Min(V3.Distance(start, target), upper + lower - .0005f), along = (span * span + upper * upper - lower * lower) / (2 * span);
            // With front at 1 the bones' local Z faces the way the joint bends, as for knees; with
            // -1 it faces away, as for elbows.
            V3 joint = start + line * along + bend * Sqrt(Max(0, upper * upper - along * along)), hinge = V3.Cross(line, bend) * front;
            Aim(root, Frame(side, joint - start, V3.Cross(hinge, joint - start)));
            Aim(root + 1, Frame(side, start + line * span - joint, V3.Cross(hinge, start + line * span - joint)));
        }

        // These angles are all taken in the figure's space, not added to the parent's, so turning
        // the hip moves the chest but does not turn it.
        Aim(Bone.Hip, Place(default, pose.Hip));
        Aim(Bone.Spine_1, Place(default, Mix(pose.Hip, pose.Chest, .55f)));
        Aim(Bone.Spine_2, Place(default, pose.Chest));
        Aim(Bone.Neck, Place(default, Mix(pose.Chest, pose.Head, .45f)));
        Aim(Bone.Head, Place(default, pose.Head));
        foreach (int side in Sides)
        {
            var (hand, foot) = side < 0 ? (pose.LeftHand, pose.LeftFoot) : (pose.RightHand, pose.RightFoot);
            // The shoulder tilts by up to 14 degrees as the wrist rises from 1.1 to 1.6, and must
            // be aimed before the arm that starts from it.
            Aim(Bone.L_Shoulder.On(side), Place(default, pose.Chest + V(0, 0, side * 14 * Ease(1.1f, 1.6f, hand.Wrist.Y))));
            Limb(Bone.L_Arm.On(side), side, UpperArm, Forearm, hand.Wrist, hand.Elbow, -1);
            Aim(Bone.L_Hand.On(side), Frame(side, Across(hand.Fingers, Unit(hand.Thumb)), hand.Thumb));
            Limb(Bone.L_UpLeg.On(side), side, Thigh, Shin, foot.Ankle, Around(foot.Knee * Deg), 1);
            Aim(Bone.L_Foot.On(side), Frame(side, -Up, Forward) * Place(default, V(foot.Pitch, foot.Turn, 0)));
        }
        return world;
    }

    static Matrix4x4[] MakeBindPose()
    {
        List<Matrix4x4> bones = [Place(V(0, .9f, 0)), Place(V(0, 1.02f, 0)), Place(V(0, 1.14f, 0)), Place(V(0, 1.305f, -.014f)), Place(V(0, 1.37f, -.004f))];
        foreach (int side in Sides)
        {
            V3 arm = V(side * Sin(BindSpread), -Cos(BindSpread), 0), shoulder = V(side * .112f, 1.254f, -.012f);
            bones.Add(Place(V(side * .03f, 1.27f, -.012f)));
            foreach (float d in new[] { 0, UpperArm, UpperArm + Forearm }) bones.Add(Frame(side, arm, Forward) * Place(shoulder + arm * d));
            // Adds thigh, shin and foot in enum order, at heights .87, .485 and .1.
            foreach (float d in new[] { 0, Thigh, Thigh + Shin }) bones.Add(Frame(side, -Up, Forward) * Place(V(side * .068f, .87f - d, 0)));
        }
        return [.. bones];
    }

    /// <summary>Limbs run along local -X on the left and +X on the right.</summary>
    static Matrix4x4 Frame(int side, V3 along, V3 front)
    {
        V3 x = Unit(along) * side, z = Across(front, x), y = V3.Cross(z, x);
        return new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
    }

    static Matrix4x4 Inverse(Matrix4x4 m) { Matrix4x4.Invert(m, out var inverse); return inverse; }
}
