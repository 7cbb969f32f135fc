/*
 * Builds the curtain pack into a temporary folder and plays its two curtains, the one for draws
 * and the dressing room's, on a test engine. The constructor builds the pack and opens both
 * bundles, and the tests instantiate curtains from them through Make and MakeDressing. xUnit
 * constructs the class anew for each test case, so each gets its own folder, engine and bundles.
 * The tests start a motion, move the engine on, and read the cloth's scale, height and material to
 * see how far it has gone.
 */
using Home;
using Lumivane.Content.Props;
using Lumivane.Content.Tests.Sound;
using Lumivane.Protocol;

namespace Lumivane.Content.Tests.Render;

/// <summary>The stage curtain as the pack stores it, played by its own controller.</summary>
public sealed class CurtainModelTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("curtain-pack").FullName;
    readonly TestEngine engine = new();
    readonly Bundle bundle, dressingBundle;

    public CurtainModelTests()
    {
        // Both assemblies are declared before the pack is built and its templates are loaded.
        Declared.Include(typeof(CurtainFamily).Assembly);
        Declared.Include(typeof(CurtainController).Assembly);
        string folder = SoundPack.BuildInto<CurtainFamily>(Path.Combine(root, "curtain"));
        var bundles = PackManifest.Load(folder).Bundles;
        // Single throws if the manifest lacks the name or lists it twice, so a badly built pack
        // fails here rather than in a test.
        Bundle Open(string name) => Bundle.Open(File.ReadAllBytes(Path.Combine(folder, bundles.Single(entry => entry.Name == name).File)));
        (bundle, dressingBundle) = (Open(CurtainFamily.Name), Open(CurtainFamily.DressingName));
    }

    public void Dispose()
    {
        engine.Dispose();
        bundle.Unload(destroyAssets: true);
        dressingBundle.Unload(destroyAssets: true);
        Directory.Delete(root, recursive: true);
    }

    CurtainController Make() => bundle.Load<Template>(CurtainFamily.Name)!.Instantiate<CurtainController>(new SceneObject("Stage").Placement);

    CurtainController MakeDressing() =>
        dressingBundle.Load<Template>(CurtainFamily.DressingName)!.Instantiate<CurtainController>(new SceneObject("Stage").Placement);

    /// <summary>
    /// The left half's X scale tells how far the curtain is drawn: CurtainModel.GATHERED when open,
    /// 1 when closed.
    /// </summary>
    static float Closed(CurtainController curtain) => curtain.Placement.Find("curtain/left")!.LocalScale.X;

    [Fact]
    public void TheDressingRoomsClothAndRailStandBeforeTheDrawsOverTheSameDais()
    {
        var drawn = Make();
        var dressing = MakeDressing();
        foreach (string part in new[] { "curtain/left", "curtain/right", "curtain/obj_rail", "curtain/obj_rainbow" })
            Assert.Equal(CurtainFamily.DRESSING_FRONT, dressing.Placement.Find(part)!.Position.Z - drawn.Placement.Find(part)!.Position.Z, 3);
        Assert.Equal(drawn.Placement.Find("base/obj_dais")!.Position.Z, dressing.Placement.Find("base/obj_dais")!.Position.Z, 3);
        CurtainRainbowManager.Instance.Release();
    }

    [Fact]
    public void ADressingCurtainClosesOverSeveralFramesHoldsOpensOnHideAndDestroysItselfWithItsRainbow()
    {
        var curtain = MakeDressing();
        // One rainbow stencil, which takes the shared rainbow; the changer found the cloth's material by its shader.
        var stencil = curtain.Owner.GetAllInChildren<CurtainRainbowStencil>(includeInactive: true).Single();
        Assert.Same(CurtainRainbowManager.Instance.GetRainbowTexture(null, null), stencil._rainbowStencil!.OwnMaterial!.MainTexture);
        // Pairs with the GetRainbowTexture call above, so that the last check, that no manager is
        // left, concerns only the curtain's own hold.
        CurtainRainbowManager.Instance.Release();
        Assert.NotNull(curtain.changer!.material);
        Assert.Equal(CurtainModel.GATHERED, Closed(curtain), 3);

        curtain.SetUpMotion(CurtainController.MotionType.DRESS_CHANGE);
        int closing = 0;
        // Here isHiding is set while the cloth is being drawn shut. The loop counts those frames:
        // fewer than 5 would be a snap, more than 60 a stall.
        engine.StepUntil(() => curtain.isHiding);
        while (curtain.isHiding)
        {
            engine.Step();
            closing++;
        }
        Assert.InRange(closing, 5, 60);
        engine.Advance(3);
        Assert.Equal(1, Closed(curtain), 3);

        bool opened = false, gone = false;
        // Set before the routine starts, so the end cannot be missed. The curtain must outlive the
        // callback of Hide and go only afterwards.
        curtain.onAutoDestroy = () => gone = true;
        curtain.StartRoutine(curtain.Hide(() => opened = true));
        engine.StepUntil(() => opened, 1);
        Assert.True(curtain.IsAlive);
        engine.StepUntil(() => gone, 2);
        Assert.False(curtain.IsAlive);
        engine.Step(3);
        Assert.False(CurtainRainbowManager.HasInstance);
    }

    [Theory]
    [InlineData(CurtainController.MotionType.GACHA_SINGLE)]
    [InlineData(CurtainController.MotionType.GACHA_SPECIAL)]
    [InlineData(CurtainController.MotionType.GACHA_MULTIPLE)]
    public void ADrawLowersTheClosedCurtainOntoItsStandAndTurnsItsClothThroughWhite(CurtainController.MotionType motion)
    {
        var curtain = Make();
        curtain.SetUpMotion(motion);
        // Two frames in, the cloth still hangs more than 1 above its stand; by 2.5 later it must
        // have come down to 0.
        engine.Step(2);
        var cloth = curtain.Placement.Find("curtain")!;
        Assert.True(cloth.LocalPosition.Y > 1);
        engine.Advance(2.5);
        Assert.Equal(0, cloth.LocalPosition.Y, 2);
        Assert.Equal(1, Closed(curtain), 3);

        // Taken before the change, so the checks below prove that this same material is altered
        // rather than replaced.
        var material = curtain.changer!.material!;
        curtain.ChangeMaterial(CurtainChanger.CurtainType.NORMAL, CurtainChanger.CurtainType.GOLD);
        engine.Advance(0.5);
        // Midway, white is the texture being blended to; by 1.1 gold has become the main texture
        // and the blend is back at 0.
        Assert.Same(curtain.changer.white.texture, material.Texture(PropertyId.MAIN_TEX_TARGET));
        engine.Advance(0.6);
        Assert.Same(curtain.changer.gold.texture, material.MainTexture);
        Assert.Equal(0, material.Number(PropertyId.TARGET_BLEND), 3);
        Life.Destroy(curtain.Owner);
        engine.Step(3);
    }
}
