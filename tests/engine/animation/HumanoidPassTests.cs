/*
 * Tests looking and reaching on a small humanoid figure. A test fills the fields of the Goals
 * component and steps the engine; during the frame the animator calls Goals back, which hands the
 * set goals on, and the test then reads the bones. The figure faces +Z with its left towards -X,
 * and expected angles are measured from +Z.
 */
using Lumivane.Engine.Animation;

namespace Lumivane.Engine.Tests.Animation;

public sealed class HumanoidPassTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly SmallFigure figure = new();
    readonly Goals goals;

    public HumanoidPassTests()
    {
        figure.MakeAvatar();
        goals = figure.Root.Owner.Add<Goals>();
    }

    public void Dispose() => engine.Dispose();

    Placement Head => figure[HumanBone.Head];

    /// <summary>A point at the head's height, two metres out, the given degrees to the figure's left of straight ahead.</summary>
    Vector3 Beside(float degrees) => Head.Position + Rotations.FromEuler(0, -degrees, 0).Rotate(new Vector3(0, 0, 2));

    /// <summary>
    /// The expected turn is angle * weight * head, capped at (1 - clamp) * 180. So 60 * 1 * 0.5
    /// gives 30, a clamp of 0.5 cuts 120 to 90, and a clamp of 0.8 cuts 60 to 36.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0f, 60, 30)]
    [InlineData(0.5f, 1, 0f, 60, 30)]
    [InlineData(1, 1, 0f, 60, 60)]
    [InlineData(1, 1, 0.5f, 120, 90)]
    [InlineData(1, 1, 0.8f, 60, 36)]
    [InlineData(0, 1, 0f, 60, 0)]
    public void TheHeadTurnsByItsShareOfTheAngleWithinTheClamp(float weight, float head, float clamp, float degrees, float turned)
    {
        // Kept from before the step, as no body share is given and the chest must therefore stay
        // where it was.
        var chest = figure[HumanBone.Chest].Rotation;
        goals.Look = (Beside(degrees), new LookWeights(weight, Head: head, Clamp: clamp));

        engine.Step();

        Assert.Equal(turned, Vectors.Angle(Vector3.UnitZ, Head.Forward), 1f);
        // The angle above has no sign, so the side is checked apart: left is -X. The small
        // allowance lets the case without any turn pass.
        Assert.True(Vector3.Dot(Head.Forward, Vector3.UnitX) <= 1e-3f, "the head turned to the figure's left, towards the point");
        Assert.Equal(0, Rotations.Angle(chest, figure[HumanBone.Chest].Rotation), 3);
    }

    [Fact]
    public void TheBodyAndTheEyesTakeTheirSharesOfWhatRemains()
    {
        var point = Beside(60);
        // Each part takes its share of what the one before left over: the body half of 60, which
        // is 30, the head half of the other 30, which brings it to 45, and the eyes all the rest.
        goals.Look = (point, new LookWeights(1, Body: 0.5f, Head: 0.5f, Eyes: 1, Clamp: 0));

        engine.Step();

        Assert.Equal(30, Vectors.Angle(Vector3.UnitZ, figure[HumanBone.Chest].Forward), 1.5f);
        Assert.Equal(45, Vectors.Angle(Vector3.UnitZ, Head.Forward), 1.5f);
        // Each eye is measured from its own position, because the two look at a near point along
        // different lines.
        foreach (var eye in new[] { figure[HumanBone.LeftEye], figure[HumanBone.RightEye] })
            Assert.Equal(0, Vectors.Angle(eye.Forward, point - eye.Position), 0.5f);
    }

    [Fact]
    public void EachFrameStartsFromTheClipsPoseAndAFrameWithoutGoalsLeavesItAsItWas()
    {
        goals.Look = (Beside(60), new LookWeights(1, Head: 0.5f));
        goals.Hand = (new Vector3(-0.3f, 1.3f, 0.3f), 1);
        // Three frames show whether the turn piles up. Starting from the last result instead of
        // the clip's pose, the head would go to 30, 45 and then 52.5.
        engine.Step(3);
        Assert.Equal(30, Vectors.Angle(Vector3.UnitZ, Head.Forward), 1f);

        (goals.Look, goals.Hand) = (null, null);
        // With both goals null nothing is asked of the animator, so head and hand must be back in
        // the pose they have without goals.
        engine.Step();

        Assert.Equal(0, Vectors.Angle(Vector3.UnitZ, Head.Forward), 3);
        Near(new Vector3(-0.7f, 1.3f, 0), figure[HumanBone.LeftHand].Position, 1e-4f);
    }

    /// <summary>
    /// The weight moves the hand part of the way from its rest at (-0.7, 1.3, 0). Half the way to
    /// (-0.2, 1.3, 0.2) is (-0.45, 1.3, 0.1).
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 1.3f, 0.3f, 1, -0.3f, 1.3f, 0.3f)]
    [InlineData(-0.2f, 1.0f, 0.25f, 1, -0.2f, 1.0f, 0.25f)]
    [InlineData(-0.2f, 1.3f, 0.2f, 0.5f, -0.45f, 1.3f, 0.1f)]
    public void AHandReachesAGoalWithinReachByTheWeightWithItsBonesWhole(float x, float y, float z, float weight, float ex, float ey, float ez)
    {
        goals.Hand = (new Vector3(x, y, z), weight);

        engine.Step();

        var (shoulder, elbow, hand) = (figure[HumanBone.LeftUpperArm], figure[HumanBone.LeftLowerArm], figure[HumanBone.LeftHand]);
        Near(new Vector3(ex, ey, ez), hand.Position, 2e-3f);
        // The arm may only turn at its joints: both bones must keep their length of 0.25, however
        // the goal lies.
        Assert.Equal(0.25f, Vector3.Distance(shoulder.Position, elbow.Position), 4);
        Assert.Equal(0.25f, Vector3.Distance(elbow.Position, hand.Position), 4);
        Assert.True(elbow.Position.Z < Vector3.Lerp(shoulder.Position, hand.Position, 0.5f).Z, "the elbow bends back, away from the front");
    }

    [Fact]
    public void AHandStretchesStraightTowardsAGoalOutOfReachAndTurnsToItsRotation()
    {
        var shoulder = figure[HumanBone.LeftUpperArm].Position;
        // The offset is 1.5 long but the arm only 0.5, so the hand must stop a third of the way
        // along the line to the goal.
        var goal = shoulder + new Vector3(-1, 0.5f, 1);
        var turn = Rotations.FromEuler(30, 40, 0);
        goals.Hand = (goal, 1);
        goals.HandTurn = turn;

        engine.Step();

        var hand = figure[HumanBone.LeftHand];
        Near(shoulder + Vector3.Normalize(goal - shoulder) * 0.5f, hand.Position, 2e-3f);
        Assert.Equal(0, Rotations.Angle(turn, hand.Rotation), 0.1f);
    }

    [Fact]
    public void AKneeBendsForwardAndAFigureWithoutAHumanoidAvatarIsLeftAlone()
    {
        goals.Foot = (new Vector3(0.1f, 0.4f, 0.2f), 1);
        engine.Step();
        var (knee, foot) = (figure[HumanBone.RightLowerLeg], figure[HumanBone.RightFoot]);
        Near(new Vector3(0.1f, 0.4f, 0.2f), foot.Position, 2e-3f);
        Assert.True(knee.Position.Z > 0.1f, "the knee comes forward");

        // The foot's goal stays set, so only the change of avatar can stop it. The count is taken
        // after the change, and the next frame must neither raise it nor keep the foot at the
        // goal's height of 0.4.
        figure.Animator.Avatar = Avatar.Generic("Generic Avatar", figure.Root);
        var asked = goals.Asked;
        engine.Step();
        Assert.Equal(asked, goals.Asked);
        Assert.Equal(0.1f, foot.Position.Y, 4);
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    sealed class Goals : Component, IInverseKinematics
    {
        /// <summary>
        /// Null means that no call is made at all, which is not the same as a goal with weight 0.
        /// </summary>
        public (Vector3 Point, LookWeights Weights)? Look;
        public (Vector3 Position, float Weight)? Hand, Foot;
        public Quaternion? HandTurn;
        public int Asked;

        public void OnInverseKinematics(Animator animator)
        {
            // Counted before the goals are looked at, so the number tells of calls even when no
            // goal is set.
            Asked++;
            // A positional pattern does not match null, unlike a plain var pattern, so this tests
            // for a value and unpacks it in one go.
            if (Look is var (point, weights))
                animator.LookAt(point, weights);
            if (Hand is var (position, weight))
                animator.SetGoalPosition(LimbGoal.LeftHand, position, weight);
            if (HandTurn is { } turn)
                animator.SetGoalRotation(LimbGoal.LeftHand, turn, 1);
            if (Foot is var (at, footWeight))
                animator.SetGoalPosition(LimbGoal.RightFoot, at, footWeight);
        }
    }
}
