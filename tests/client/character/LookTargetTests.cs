/*
 * Checks how LookTarget turns a head, a hand or a whole model towards a point or an object.
 * SmallFigure gives the skeleton and its avatar, the setters on LookTarget are chained to set
 * weights and goals, and engine steps run the passes that move the bones. A new target is blended
 * in over several passes, so tests that want the settled pose step eight times before they
 * measure.
 */
using Lumivane.Engine.Animation;

namespace Lumivane.Client.Tests.Characters;

/// <summary>The look target on a small humanoid, through its animator's humanoid pass.</summary>
public sealed class LookTargetTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly SmallFigure figure = new();
    readonly LookTarget look;

    public LookTargetTests()
    {
        // The avatar is made before LookTarget is added, so the component starts on a figure that
        // is already humanoid.
        figure.MakeAvatar();
        look = figure.Root.Owner.Add<LookTarget>();
    }

    public void Dispose() => engine.Dispose();

    Placement Head => figure[HumanBone.Head];

    /// <summary>The head's turn from the figure's front, in degrees to its right (+X) or, below 0, to its left.</summary>
    float HeadYaw => Yaw(Head.Forward);

    static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.DegreesPerRadian;

    /// <summary>A point at the head's height, two metres out, the given degrees to the figure's right of straight ahead.</summary>
    Vector3 Beside(float degrees) => Head.Position + Rotations.FromEuler(0, degrees, 0).Rotate(new Vector3(0, 0, 2));

    /// <summary>
    /// The turn is the angle to the target times the head's weight: 0.4 of -60 is -24, and 0.5 of
    /// -100 is -50. A target at 100 degrees with a threshold of 80 is ignored altogether, not held
    /// at 80, so the head stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 80, -60, -24)]
    [InlineData(1, 80, 50, 50)]
    [InlineData(0.4f, 80, 100, 0)]
    [InlineData(0.5f, 120, -100, -50)]
    public void TheHeadTurnsByItsWeightTowardsATargetWithinTheThreshold(float headWeight, float threshold, float degrees, float turned)
    {
        look.lookAngleThreshold = threshold;
        look.SetHeadWeight(headWeight).SetEyeWeight(0).SetTarget(Beside(degrees));

        engine.Step(8);

        Assert.Equal(turned, HeadYaw, 1f);
    }

    [Fact]
    public void ANewTargetTakesOverFromTheOldOneOverSixPasses()
    {
        var (before, after) = (Beside(-30), Beside(30));
        look.SetHeadWeight(1).SetEyeWeight(0).SetTarget(before);
        engine.Step(8);
        Assert.Equal(-30, HeadYaw, 1f);

        look.SetTarget(after);
        var seen = new List<float>();
        for (var pass = 0; pass < 7; pass++)
        {
            engine.Step();
            seen.Add(HeadYaw);
        }

        // The first pass still shows the old target and each later one moves a fifth further, so
        // the sixth arrives. The points are blended, not the angles: from -30 to 30 degrees a
        // share of 0.2 gives x -0.6 and z 1.73, which is about -19 degrees.
        var expected = new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1, 1 }.Select(share => Yaw(Vector3.Lerp(before, after, share) - Head.Position));
        Assert.All(seen.Zip(expected), pair => Assert.Equal(pair.Second, pair.First, 1.5f));
        Assert.Equal(Vector3.Zero, look.GetBeforeTargetPosition() - before);
    }

    [Fact]
    public void ClearingTheTargetLooksBackToTheDefaultFocusAndThenStops()
    {
        // Turned to face -Z, as a model that faces the camera stands: its default focus then lies in front of its head.
        figure.Root.Rotation = Rotations.FromEuler(0, 180, 0);
        // Seen from the middle of the figure the point lies 0.6 across and 2 ahead, about 17
        // degrees to the side, which is enough for the check of more than 10 below.
        var point = figure.Root.PointToWorld(new Vector3(0.6f, 1.45f, 2));
        look.SetHeadWeight(1).SetEyeWeight(0).SetTarget(point);
        engine.Step(8);
        Assert.True(MathF.Abs(Yaw(figure.Root.DirectionToLocal(Head.Forward))) > 10);

        look.SetTarget((Placement?)null);
        // The target still counts as present while the head is on its way back, and is let go only
        // after the six passes of the blend.
        Assert.True(look.HasTarget());
        engine.Step(6);
        Assert.False(look.HasTarget());
        engine.Step();

        Assert.Equal(0, Rotations.Angle(figure.Root.Rotation, Head.Rotation), 2);
    }

    [Fact]
    public void AHandGoalReachesTheTargetAndStretchesTowardsOneOutOfReach()
    {
        var shoulder = figure[HumanBone.LeftUpperArm].Position;
        var target = new SceneObject("Cup").Placement;
        // This is about 0.33 from the shoulder, within the arm's length of 0.5, so the hand can
        // reach it exactly.
        target.Position = shoulder + new Vector3(-0.1f, -0.1f, 0.3f);
        target.Rotation = Rotations.FromEuler(20, 30, 0);
        // The look weight of 0 leaves the head out of it, so only the hand goals act; the head's
        // yaw is checked to be 0 below.
        look.SetWeight(0).SetTarget(target).SetIKPositionGoal(LookTarget.IKGoal.LEFT_HAND, 1).SetIKRotationGoal(LookTarget.IKGoal.LEFT_HAND, 1);

        engine.Step(8);
        var hand = figure[HumanBone.LeftHand];
        Assert.True(Vector3.Distance(target.Position, hand.Position) < 2e-3f, $"the hand at {hand.Position} reaches {target.Position}");
        Assert.Equal(0, Rotations.Angle(target.Rotation, hand.Rotation), 0.1f);
        Assert.Equal(0, HeadYaw, 3);

        // Now about 1.1 from the shoulder, so the arm can only point at it, with the hand 0.5
        // along the line. One step is enough because the same target object has moved and no new
        // target is blended in.
        target.Position = shoulder + new Vector3(-0.6f, 0.2f, 0.9f);
        look.SetIKRotationGoal(LookTarget.IKGoal.NONE);
        engine.Step();
        var stretched = shoulder + Vector3.Normalize(target.Position - shoulder) * 0.5f;
        Assert.True(Vector3.Distance(stretched, hand.Position) < 2e-3f, $"the hand at {hand.Position} stretches to {stretched}");
    }

    [Fact]
    public void PlacedOnAModelInABundleItComesBackWithItsSettings()
    {
        var model = new SceneObject("Model");
        model.Add<LookTarget>().SetHeadWeight(0.7f).SetIKPositionGoal(LookTarget.IKGoal.RIGHT_FOOT, 0.5f).lookAngleThreshold = 120;
        var bytes = new BundleWriter("model").Add(model).ToBytes();
        var request = Bundle.OpenAsync(bytes, Crc32.Of(bytes));
        engine.Await(request);

        var copy = request.Bundle!.Load<Template>("model")!.Instantiate().Get<LookTarget>()!;

        // The public IKGoal is kept as the engine's LimbGoal, and setting a position goal also
        // raises the flag that it is in use; both must survive the bundle.
        Assert.Equal((120f, 0.7f, true, LimbGoal.RightFoot, 0.5f),
            (copy.lookAngleThreshold, copy._headWeight, copy._useIKPosGoal, copy._IKPosGoal, copy._ikPosWeight));
    }

    [Fact]
    public void WithoutTheHumanoidPassTheWholeModelTurnsToItsTarget()
    {
        look.isIK = false;
        // Equal parts of X and Z make 45 degrees, and a single step turns the root all the way,
        // without the blend over six passes.
        look.SetTarget(new Vector3(2, 0, 2));

        engine.Step();

        Assert.Equal(45, Yaw(figure.Root.Forward), 2);
    }
}
