namespace Lumivane.Engine.Animation;

/// <summary>
/// The humanoid pass of one animator: the look and the limb goals that its components set in a frame, and the turns that bring the
/// figure to them. It works on the pose that the clips made; the bones that it turned get that pose back before the next frame's clips.
/// </summary>
sealed class HumanoidPass
{
    const float Tiny = 1e-5f;

    // Knees bend to the front of the figure, elbows to its back, when a limb starts straight and so shows no bend of its own.
    static readonly (LimbGoal Goal, HumanBone Upper, HumanBone Lower, HumanBone End, float Bend)[] limbs =
    [
        (LimbGoal.LeftFoot, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, 1),
        (LimbGoal.RightFoot, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, 1),
        (LimbGoal.LeftHand, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, -1),
        (LimbGoal.RightHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, -1),
    ];

    static readonly HumanBone[] body = [HumanBone.Spine, HumanBone.Chest];
    static readonly HumanBone[] head = [HumanBone.Neck, HumanBone.Head];
    static readonly HumanBone[] leftEye = [HumanBone.LeftEye];
    static readonly HumanBone[] rightEye = [HumanBone.RightEye];

    readonly Goal[] goals = new Goal[limbs.Length];
    readonly List<(Placement Bone, Quaternion Local)> turned = [];
    Vector3 lookPoint;
    LookWeights look;

    struct Goal
    {
        public Vector3 Position;
        public float PositionWeight;
        public Quaternion Rotation;
        public float RotationWeight;
    }

    public void LookAt(Vector3 point, LookWeights weights) => (lookPoint, look) = (point, weights);

    public void SetPosition(LimbGoal goal, Vector3 position, float weight) =>
        (goals[(int)goal].Position, goals[(int)goal].PositionWeight) = (position, weight);

    public void SetRotation(LimbGoal goal, Quaternion rotation, float weight) =>
        (goals[(int)goal].Rotation, goals[(int)goal].RotationWeight) = (rotation, weight);

    /// <summary>Gives the bones that the last pass turned their rotations from before it.</summary>
    public void Restore()
    {
        for (var i = turned.Count - 1; i >= 0; i--)
        {
            if (turned[i].Bone.IsAlive)
                turned[i].Bone.LocalRotation = turned[i].Local;
        }
        turned.Clear();
    }

    /// <summary>Asks the object's components for this frame's look and goals, brings the figure to them, and forgets them.</summary>
    public void Run(Animator animator, Avatar avatar)
    {
        var components = animator.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IInverseKinematics hook && components[i].IsEnabled)
                hook.OnInverseKinematics(animator);
        }
        Look(avatar);
        for (var i = 0; i < limbs.Length; i++)
            Reach(avatar, i);
        look = default;
        Array.Clear(goals);
    }

    void Look(Avatar avatar)
    {
        var weight = Maths.Clamp01(look.Weight);
        if (weight <= 0)
            return;
        var limit = (1 - Maths.Clamp01(look.Clamp)) * 180;
        TurnChain(avatar, body, weight * look.Body, limit);
        TurnChain(avatar, head, weight * look.Head, limit);
        TurnChain(avatar, leftEye, weight * look.Eyes, limit);
        TurnChain(avatar, rightEye, weight * look.Eyes, limit);
    }

    /// <summary>
    /// Turns a chain's bones, which face their local +Z, towards the point: together by the share of the angle that its last bone
    /// still has to turn, each bone an equal part of it.
    /// </summary>
    void TurnChain(Avatar avatar, HumanBone[] chain, float share, float limit)
    {
        share = Maths.Clamp01(share);
        Placement? last = null;
        var count = 0;
        foreach (var bone in chain)
        {
            if (avatar[bone] is { } placement)
                (last, count) = (placement, count + 1);
        }
        if (share <= 0 || last == null)
            return;
        var part = MathF.Min(Vectors.Angle(last.Forward, lookPoint - last.Position) * share, limit) / count;
        foreach (var bone in chain)
        {
            if (avatar[bone] is not { } placement)
                continue;
            var (facing, to) = (placement.Forward, lookPoint - placement.Position);
            var axis = Vector3.Cross(facing, to);
            var step = MathF.Min(part, Vectors.Angle(facing, to));
            if (step > 0 && axis.LengthSquared() > Tiny * Tiny)
                Turn(placement, Rotations.AroundAxis(axis, step) * placement.Rotation);
        }
    }

    void Reach(Avatar avatar, int index)
    {
        var (_, upperBone, lowerBone, endBone, bend) = limbs[index];
        var goal = goals[index];
        if (goal.PositionWeight <= 0 && goal.RotationWeight <= 0)
            return;
        if (avatar[upperBone] is not { } upper || avatar[lowerBone] is not { } lower || avatar[endBone] is not { } end)
            return;
        var positionWeight = Maths.Clamp01(goal.PositionWeight);
        if (positionWeight > 0)
            Bend(upper, lower, end, Vector3.Lerp(end.Position, goal.Position, positionWeight), avatar.Root.Forward * bend);
        var rotationWeight = Maths.Clamp01(goal.RotationWeight);
        if (rotationWeight > 0)
            Turn(end, Quaternion.Slerp(end.Rotation, Rotations.Normalized(goal.Rotation), rotationWeight));
    }

    /// <summary>
    /// Two-bone reach: bends the middle joint so that the end lies as far from the upper joint as the target (at most the limb's full
    /// length, so that a target out of reach gets the limb stretched straight towards it), then swings the limb round onto it.
    /// </summary>
    void Bend(Placement upper, Placement lower, Placement end, Vector3 target, Vector3 hint)
    {
        var (a, b, c) = (upper.Position, lower.Position, end.Position);
        var (upperLength, lowerLength) = (Vector3.Distance(a, b), Vector3.Distance(b, c));
        if (upperLength < Tiny || lowerLength < Tiny || (target - a).Length() < Tiny)
            return;
        var reach = Math.Clamp((target - a).Length(), MathF.Abs(upperLength - lowerLength) + Tiny, upperLength + lowerLength - Tiny);
        var axis = Vector3.Cross(c - a, b - a);
        if (axis.LengthSquared() < Tiny * Tiny)
            axis = Vector3.Cross(c - a, hint);
        if (axis.LengthSquared() < Tiny * Tiny)
            axis = Vector3.Cross(c - a, Vector3.UnitY);
        var atUpper = Corner(lowerLength, upperLength, reach) - Vectors.Angle(c - a, b - a);
        var atLower = Corner(reach, upperLength, lowerLength) - Vectors.Angle(a - b, c - b);
        Turn(upper, Rotations.AroundAxis(axis, atUpper) * upper.Rotation);
        Turn(lower, Rotations.AroundAxis(axis, atLower) * lower.Rotation);
        Turn(upper, Rotations.Between(end.Position - a, target - a) * upper.Rotation);
    }

    /// <summary>The angle of a triangle opposite one side, between the other two, in degrees.</summary>
    static float Corner(float opposite, float side1, float side2) =>
        MathF.Acos(Math.Clamp((side1 * side1 + side2 * side2 - opposite * opposite) / (2 * side1 * side2), -1, 1)) * Maths.DegreesPerRadian;

    void Turn(Placement bone, Quaternion rotation)
    {
        turned.Add((bone, bone.LocalRotation));
        bone.Rotation = rotation;
    }
}
