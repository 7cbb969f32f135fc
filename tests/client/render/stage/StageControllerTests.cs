/*
 * Checks how StageController loads a stage, relights it and passes settings on to its renderers.
 * The constructor registers a small room as the template bg_test, and Loaded requests it and steps
 * the engine until the callback has answered. Tests then call the controller again and read the
 * outcome from the renderers' value blocks, their materials and the logged errors. Each test
 * starts with a fresh TestEngine, and Dispose ends it.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class StageControllerTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Texture noonMap = new(new PixelMap(2, 2)) { Name = "noon" };
    readonly Texture nightMap = new(new PixelMap(2, 2)) { Name = "night" };

    public StageControllerTests() => BuiltIns.Add("bg_test", new Template("bg_test", Room));

    static readonly ShaderKey Wetness = new("_Wetness");
    static readonly ShaderKey Glow = new("_Glow");

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Gives the room a noon map and a night map but no evening one, so a request for evening has
    /// nothing to show. Each part gets two materials, so a setting that reaches only the first slot
    /// is noticed.
    /// </summary>
    SceneObject Room()
    {
        var root = new SceneObject("bg_test");
        var lights = root.Add<LightMapModelController>();
        (lights.lightMapNoon, lights.lightMapNight) = (noonMap, nightMap);
        foreach (var name in new[] { "obj_sky", "floor", "plant_opt" })
        {
            var part = new SceneObject(name, root.Placement);
            part.Add<MeshRenderer>().Materials = [new Material("Stage/Lightmapped"), new Material("Stage/Lightmapped")];
        }
        // Inactive before the stage is ever loaded, so the stencil and option test can prove that
        // inactive parts are reached too.
        root.Placement.Find("plant_opt")!.Owner.Active = false;
        root.Placement.Find("floor")!.Owner.Get<MeshRenderer>()!.Values.Set(Wetness, 0.25f);
        return root;
    }

    StageController Loaded(string name)
    {
        var controller = StageController.Create(null);
        // Null means the callback has not run yet, which keeps a failed load (false) apart from
        // one still under way.
        bool? result = null;
        controller.LoadStage(name, success => result = success);
        Assert.True(controller.isLoading);
        engine.StepUntil(() => result != null);
        Assert.True(result);
        return controller;
    }

    /// <summary>
    /// Only the endings _n, _e and _d are cut. An unknown ending such as _x stays in the name with
    /// no time of day, and so does a bare "_n", where cutting would leave no name at all.
    /// </summary>
    [Theory]
    [InlineData("bg_1510_piroti_n", "bg_1510_piroti", LightMapType.NIGHT)]
    [InlineData("bg_1510_piroti_e", "bg_1510_piroti", LightMapType.EVENING)]
    [InlineData("bg_1510_piroti_d", "bg_1510_piroti", LightMapType.NOON)]
    [InlineData("bg_1604_attacksp", "bg_1604_attacksp", null)]
    [InlineData("bg_room_x", "bg_room_x", null)]
    [InlineData("_n", "_n", null)]
    public void ASuffixChoosesTheTimeOfDayAndIsCutFromTheBundleName(string file, string bundle, LightMapType? type)
    {
        Assert.Equal(bundle, StageController.GetAssetBundleName(file, out var found));
        Assert.Equal(type, found);
    }

    [Fact]
    public void TheSameStageAtNightIsReLitWithoutLoading()
    {
        var controller = Loaded("bg_test_d");
        var stage = controller.Stage!;
        var floor = stage.Placement.Find("floor")!.Owner.Get<MeshRenderer>()!;
        Assert.Equal(LayerDefine.Main, floor.Owner.Layer);
        Assert.Same(noonMap, floor.Values.Texture(PropertyId.LIGHT_MAP));
        Assert.Equal(new Vector4(0.5f, 0, -1 / 295f, 300 / 295f), floor.Values.Vector(new ShaderKey("_FogParam")));

        bool? relit = null;
        controller.LoadStage("bg_test_n", success => relit = success);
        // No engine step comes between the call and this check: both names shorten to bg_test, so
        // the callback must run inside LoadStage and the stage object must stay the same.
        Assert.True(relit);
        Assert.False(controller.isLoading);
        Assert.Same(stage, controller.Stage);
        Assert.Same(nightMap, floor.Values.Texture(PropertyId.LIGHT_MAP));
        Assert.Equal(Color.FromBytes(220, 240, 255), GameLightController.Instance.color);

        // A time of day that the stage has no map for changes nothing.
        controller.LoadStage("bg_test_e");
        Assert.Equal(["Invalid LightMapType"], engine.TakeErrors());
        Assert.Same(nightMap, floor.Values.Texture(PropertyId.LIGHT_MAP));
    }

    [Fact]
    public void ARelitRendererTakesTheBlockKeptSinceTheStageWasMadeWhateverWasSetOnItSince()
    {
        var controller = Loaded("bg_test_d");
        var floor = controller.Stage!.Placement.Find("floor")!.Owner.Get<MeshRenderer>()!;
        floor.Values.Set(Wetness, 0.75f);
        floor.Values.Set(Glow, 1f);

        controller.LoadStage("bg_test_n");
        Assert.Same(nightMap, floor.Values.Texture(PropertyId.LIGHT_MAP));
        // Wetness falls back from 0.75 to the 0.25 set in Room, and Glow is gone. The block is
        // therefore replaced as a whole, not merged with later values.
        Assert.Equal((0.25f, false), (floor.Values.Number(Wetness), floor.Values.Has(Glow)));
        Assert.Equal(new Vector4(0.5f, 0, -1 / 295f, 300 / 295f), floor.Values.Vector(new ShaderKey("_FogParam")));
    }

    [Fact]
    public void TheStencilAndTheOptionalDressingReachEveryRendererAlsoInactiveOnes()
    {
        var idle = StageController.Create(null);
        idle.SetStencilType(StageController.StencilType.SPECIAL);
        Assert.Single(engine.TakeErrors());

        var controller = Loaded("bg_test");
        controller.SetStencilType(StageController.StencilType.SPECIAL);
        // The inactive plant must be asked for explicitly. With it there are three renderers of
        // two materials, so six stencil values are checked each time.
        var renderers = controller.Stage!.GetAllInChildren<MeshRenderer>(includeInactive: true);
        Assert.All(renderers.SelectMany(renderer => renderer.Materials), material => Assert.Equal(3, material!.Number(PropertyId.STENCIL_COMP)));
        controller.SetStencilType(StageController.StencilType.NORMAL);
        Assert.All(renderers.SelectMany(renderer => renderer.Materials), material => Assert.Equal(6, material!.Number(PropertyId.STENCIL_COMP)));

        controller.SetOptionEnable(false);
        Assert.Equal(["obj_sky", "floor"], renderers.Where(renderer => renderer.IsEnabled).Select(renderer => renderer.Owner.Name));
    }

    [Fact]
    public void AMissingStageIsReportedAndLeavesNoStage()
    {
        // A stage is loaded first so that the null below shows the failed load also dropped the
        // earlier stage.
        var controller = Loaded("bg_test");
        bool? result = null;
        controller.LoadStage("bg_missing", success => result = success);
        engine.StepUntil(() => result != null);
        Assert.False(result);
        Assert.Null(controller.Stage);
        Assert.Contains("Load Error.", engine.TakeErrors());
    }
}
