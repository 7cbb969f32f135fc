using Lumivane.Content.Cast;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>Changes to a pose that motions are made of: a shift of the weight, a lean, a breath, a hand moved somewhere else.</summary>
static class Stances
{
    public static Pose Shifted(this Pose pose, V3 by) => pose with { Shift = pose.Shift + by };

    /// <summary>Turns in degrees added to the hip, the chest and the head.</summary>
    public static Pose Leaning(this Pose pose, V3 hip = default, V3 chest = default, V3 head = default) =>
        pose with { Hip = pose.Hip + hip, Chest = pose.Chest + chest, Head = pose.Head + head };

    /// <summary>Breathing in: the chest rises a little and the head follows.</summary>
    public static Pose Breathing(this Pose pose, float depth = 1) =>
        pose.Shifted(V(0, .004f * depth, 0)).Leaning(chest: V(-1.6f * depth, 0, 0), head: V(1.2f * depth, 0, 0)) with
        {
            LeftHand = pose.LeftHand with { Wrist = pose.LeftHand.Wrist + V(0, .006f * depth, 0) },
            RightHand = pose.RightHand with { Wrist = pose.RightHand.Wrist + V(0, .006f * depth, 0) },
        };

    public static Pose Right(this Pose pose, V3 wrist, float? grip = null) =>
        pose with { RightHand = pose.RightHand with { Wrist = wrist, Grip = grip ?? pose.RightHand.Grip } };

    public static Pose Left(this Pose pose, V3 wrist, float? grip = null) =>
        pose with { LeftHand = pose.LeftHand with { Wrist = wrist, Grip = grip ?? pose.LeftHand.Grip } };

    /// <summary>
    /// Standing among others a metre apart: the hips square to the front, each hand no further than the given reach to her side and
    /// each elbow drawn back along her flank, so that neither a hand held out, an elbow set out from the hip nor the tail that curls
    /// from her hips reaches far to her side.
    /// </summary>
    public static Pose Gathered(this Pose pose, float reach = .2f)
    {
        const float Stance = .08f, TailIn = -12;
        static Reach In(Reach hand, float side, float reach) => hand with
        {
            Wrist = hand.Wrist with { X = side * MathF.Min(side * hand.Wrist.X, reach) },
            Elbow = MathF.Abs(hand.Elbow.X) > .25f ? V(side * .15f, -1, -.8f) : hand.Elbow,
        };
        return pose with
        {
            Hip = pose.Hip with { Y = TailIn, Z = 0 },
            Chest = pose.Chest with { Y = 0 },
            LeftHand = In(pose.LeftHand, -1, reach),
            RightHand = In(pose.RightHand, 1, reach),
            LeftFoot = pose.LeftFoot with { Ankle = pose.LeftFoot.Ankle with { X = MathF.Max(pose.LeftFoot.Ankle.X, -Stance) } },
            RightFoot = pose.RightFoot with { Ankle = pose.RightFoot.Ankle with { X = MathF.Min(pose.RightFoot.Ankle.X, Stance) } },
        };
    }

    /// <summary>Moves the whole figure, feet included: a step or a hop.</summary>
    public static Pose Moved(this Pose pose, V3 by) => pose.Shifted(by) with
    {
        LeftHand = pose.LeftHand with { Wrist = pose.LeftHand.Wrist + by },
        RightHand = pose.RightHand with { Wrist = pose.RightHand.Wrist + by },
        LeftFoot = pose.LeftFoot with { Ankle = pose.LeftFoot.Ankle + by },
        RightFoot = pose.RightFoot with { Ankle = pose.RightFoot.Ankle + by },
    };

    /// <summary>Sinks the hips with the feet planted, bending the knees.</summary>
    public static Pose Crouched(this Pose pose, float depth) => pose.Shifted(V(0, -depth, -depth * .3f)) with
    {
        LeftHand = pose.LeftHand with { Wrist = pose.LeftHand.Wrist - V(0, depth * .9f, 0) },
        RightHand = pose.RightHand with { Wrist = pose.RightHand.Wrist - V(0, depth * .9f, 0) },
    };
}
