using Game;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>A battle stage tests the stencil only while a reveal's mask is in view: outside it the old stage, inside it the new.</summary>
public sealed class BattleStageStencilTests : IDisposable
{
    const int Off = 0, Inside = 3, Outside = 6;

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
    public void AShownStageTestsNoStencilAndAMaskSplitsTheTwoOnlyWhileItWidens()
    {
        var stage = Loaded();
        stage.SwitchOverToBasicStage(true);
        Assert.Equal([Off], Tests(stage.basicStage));

        stage.SwitchOverToSpecialStage(false);
        engine.Step();
        Assert.Equal([Outside], Tests(stage.basicStage));
        Assert.Equal([Inside], Tests(stage.specialStage));

        engine.StepUntil(() => stage.activeStage == stage.specialStage);
        Assert.Equal([Off], Tests(stage.specialStage));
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
        Assert.Equal([Off], Tests(stage.basicStage));
        Assert.Equal([Off], Tests(stage.specialStage));
        Assert.Empty(engine.TakeErrors());
    }
}
