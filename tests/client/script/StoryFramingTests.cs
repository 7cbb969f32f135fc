using Lumivane.Engine.Animation;
using Lumivane.Playtest.Gallery;

namespace Lumivane.Client.Tests.Script;

/// <summary>The sample keeper on a story's stage, seen through the story camera as the shipped stories set it, and in their wind.</summary>
public sealed class StoryFramingTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly StoryStage stage;
    readonly CharacterModelController keeper;

    public StoryFramingTests()
    {
        SampleKeeper.Register();
        // Nothing is drawn here, so the hair would never count as seen and never swing.
        CSwing.CSwingManager.Instance.isUpdateWhenInvisible = true;
        _ = GameCameraController.Instance;
        stage = new StoryStage();
        bool? built = null;
        keeper = CharacterManager.Instance.UpdateModel(0, SampleKeeper.Parts, success => built = success, null)!;
        engine.StepUntil(() => built != null);
        Assert.True(built);
        keeper.PlayMotion(BuiltIns.Require<MotionDefine>(SampleKeeper.Idle));
        engine.Step(3);
    }

    public void Dispose() => engine.Dispose();

    Placement Head => keeper.GetHumanBoneTransform(HumanBone.Head)!;

    List<Placement> HairTips => keeper.GetChildResourceData(ChildResourceType.HAIR)!.transform.Owner.Subtree()
        .Where(bone => bone.Name.EndsWith("_3", StringComparison.Ordinal)).Select(bone => bone.Placement).ToList();

    /// <summary>Where the camera shows a point: 0 to 1 across the portrait view from its bottom left, and how far in front.</summary>
    static Vector3 Seen(Vector3 point) => GameCameraController.Instance.GetMainCamera().WorldToViewport(point);

    [Theory]
    // The road's and the hall's wide shots: the whole keeper stands in the view, her head well below its top.
    [InlineData("x=0 y=1.3 z=2.2 rx=2 ry=180 fov=42", -0.5f, -1.4f, true)]
    [InlineData("x=0 y=1.3 z=2.1 rx=2 ry=180 fov=42", 0f, -1.3f, true)]
    [InlineData("x=0 y=1.3 z=2.4 rx=2 ry=180 fov=44", 0.6f, -1.9f, true)]
    // The close-ups: her head fills the upper part, her feet are out of the view.
    [InlineData("x=0 y=1.48 z=0.1 rx=2 ry=180 fov=30", 0f, -1.3f, false)]
    [InlineData("x=0.3 y=1.5 z=0 rx=2 ry=176 fov=32", 0.6f, -1.6f, false)]
    public void TheStoryCameraFramesAKeeperAsTheScriptPlacesThem(string camera, float x, float z, bool whole)
    {
        keeper.Placement.Position = new Vector3(x, 0, z);
        keeper.Placement.Rotation = Quaternion.Identity;
        stage.Play($"[camerasetting {camera}]");
        engine.Step(2);

        var rig = GameCameraController.Instance;
        Assert.True(rig.GetMainCamera().Aspect < 0.6f, $"the story's view is {rig.GetMainCamera().Aspect} wide for its height");
        var head = Seen(Head.Position);
        var feet = Seen(keeper.Placement.Position);
        Assert.InRange(head.X, 0.05f, 0.95f);
        Assert.InRange(head.Y, whole ? 0.5f : 0.35f, whole ? 0.8f : 0.9f);
        Assert.True(head.Z > 1, $"the head is {head.Z} m in front of the camera");
        if (whole)
            Assert.InRange(feet.Y, 0.02f, 0.3f);
        else
            Assert.True(feet.Y < 0, $"the feet show at {feet.Y} of a close-up");
        // Turned about, the camera looks along -Z into the face of a keeper who stands unturned; her right is the view's left.
        Assert.True(Vector3.Dot(rig.GetMainCamera().Placement.Forward, keeper.Placement.Forward) < -0.9f);
        var camX = rig.GetMainCamera().Placement.Position.X;
        if (MathF.Abs(x - camX) > 0.2f)
            Assert.Equal(x < camX, head.X > 0.5f);
    }

    public static TheoryData<string> ShippedWinds()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Lumivane.slnx")))
            root = Path.GetDirectoryName(root)!;
        var winds = Directory.EnumerateFiles(Path.Combine(root, "content", "stories"), "*.txt", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines).Select(line => line.Trim()).Where(line => line.StartsWith("[wind ", StringComparison.Ordinal)).Distinct();
        var data = new TheoryData<string>();
        foreach (var wind in winds)
            data.Add(wind);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedWinds))]
    public void TheShippedWindsSwayTheHairWithoutThrowingItUp(string wind)
    {
        engine.Advance(2);
        var tips = HairTips;
        Assert.NotEmpty(tips);
        var still = tips.Select(tip => tip.Position - Head.Position).ToList();

        stage.Play(wind);
        var moved = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            engine.Step();
            for (var k = 0; k < tips.Count; k++)
            {
                var offset = tips[k].Position - Head.Position;
                Assert.True(offset.Y < 0, $"{wind} lifted a hair tip {offset.Y} m above the head in frame {frame}");
                var away = Vector3.Distance(offset, still[k]);
                Assert.True(away < 0.2f, $"{wind} blew a hair tip {away} m out of place in frame {frame}");
                moved = MathF.Max(moved, away);
            }
        }
        Assert.True(moved > 0.002f, $"{wind} moved no hair tip by more than {moved} m");
    }
}
