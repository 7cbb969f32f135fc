using Game;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>A battle stage draws outside the reveal's mask (normal), and the new stage inside it (special) only while the mask widens.</summary>
public sealed class BattleStageStencilTests : IDisposable
{
    const int Inside = 3, Outside = 6;

    readonly TestEngine engine = new();

    public BattleStageStencilTests()
    {
        BuiltIns.Add("bg_field", new Template("bg_field", () => Stage("bg_field")));
        BuiltIns.Add("bg_special", new Template("bg_special", () => Stage("bg_special")));
    }

    public void Dispose() => engine.Dispose();

    static SceneObject Stage(string name)
    {
        var root = new SceneObject(name);
        var lights = root.Add<LightMapModelController>();
        lights.lightMapNoon = lights.lightMapNight = new Texture(new PixelMap(2, 2));
        foreach (var part in new[] { "ground", "obj_sky" })
            new SceneObject(part, root.Placement).Add<MeshRenderer>().Material = new Material("Stage/Lightmapped");
        return root;
    }

    static int[] Tests(BattleStage.StageEntity? entity) =>
        [.. entity!.StageController!.Stage!.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Select(renderer => (int)renderer.Material!.Number(PropertyId.STENCIL_COMP)).Distinct()];

    BattleStage Loaded()
    {
        var stage = BattleStage.CreateBattleStage(null);
        int loaded = 0;
        stage.CreateBasicStage("bg_field", Vector3.Zero, Vector3.Zero, success => loaded += success ? 1 : 0);
        stage.CreateSpecialStage("bg_special", success => loaded += success ? 1 : 0);
        engine.StepUntil(() => loaded == 2);
        return stage;
    }

    [Fact]
    public void AShownStageIsNormalAndAMaskSplitsTheTwoOnlyWhileItWidens()
    {
        var stage = Loaded();
        stage.SwitchOverToBasicStage(true);
        Assert.Equal([Outside], Tests(stage.basicStage));

        stage.SwitchOverToSpecialStage(false);
        engine.Step();
        Assert.Equal([Outside], Tests(stage.basicStage));
        Assert.Equal([Inside], Tests(stage.specialStage));

        engine.StepUntil(() => stage.activeStage == stage.specialStage);
        Assert.Equal([Outside], Tests(stage.specialStage));
        Assert.Empty(engine.TakeErrors());
    }

    [Fact]
    public void ASwitchAtOnceDuringARevealLeavesNoStageMasked()
    {
        var stage = Loaded();
        stage.SwitchOverToBasicStage(true);
        stage.SwitchOverToSpecialStage(false);
        engine.Step();

        stage.SwitchOverToBasicStage(true);
        Assert.Equal([Outside], Tests(stage.basicStage));
        Assert.Equal([Outside], Tests(stage.specialStage));
        Assert.Empty(engine.TakeErrors());
    }

    /// <summary>
    /// The mask opens the new stage as a round window from the middle of the view, not a widening rectangle: its rim stands as far
    /// out along the axes as along the diagonals, where it still reaches the corners of the view's square.
    /// </summary>
    [Fact]
    public void TheRevealsMaskIsARoundWindowThatReachesTheCornersOfTheView()
    {
        var logic = new StageSwicthLogic();
        StageSwicthLogic.Layout(logic);
        var mesh = logic._stencilArea!.Get<MeshRenderer>()!.Mesh!;
        var rim = mesh.Positions.ToArray().Where(point => point.Length() > 0.01f).ToArray();

        Assert.All(rim, point => Assert.Equal(MathF.Sqrt(2), point.Length(), 3));
        Assert.Contains(rim, point => MathF.Abs(point.Y) < 0.001f);
        Assert.Contains(rim, point => MathF.Abs(point.X) < 0.001f);
        Assert.All(rim, point => Assert.Equal(0, point.Z));
        var indices = mesh.Indices.ToArray();
        var positions = mesh.Positions.ToArray();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            // Wound as a quad that faces the camera is, so that no triangle of it is turned away.
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0);
        }
    }
}
