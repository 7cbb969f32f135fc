namespace Lumivane.Client.Tests.Render;

public sealed class PostEffectTests : SmallScreen
{
    public override void Dispose()
    {
        try
        {
            ZunaQualityManager.Instance.SetQuality(ZunaQualityManager.Quality.HIGH);
        }
        finally
        {
            base.Dispose();
        }
    }

    static int Steps(MainCameraPostEffect effect) => effect.Command!.Count;

    // The blurred quarter-size copy is made only while the depth of field or a picture of it reads it; the depth of field and
    // the ramp are left to the draw that shows the picture.
    [Theory]
    [InlineData(ZunaQualityManager.Quality.LOW, 0.5f, true, false, 0, false, false)]
    [InlineData(ZunaQualityManager.Quality.LOW, 0.5f, true, true, 1, false, false)]
    [InlineData(ZunaQualityManager.Quality.MIDDLE, 0.001f, true, false, 0, false, false)]
    [InlineData(ZunaQualityManager.Quality.MIDDLE, 0.001f, true, true, 9, false, false)]
    [InlineData(ZunaQualityManager.Quality.MIDDLE, 0.0011f, true, false, 9, true, false)]
    [InlineData(ZunaQualityManager.Quality.HIGH, 0.5f, true, false, 9, true, true)]
    [InlineData(ZunaQualityManager.Quality.HIGH, 0.5f, false, false, 9, true, false)]
    [InlineData(ZunaQualityManager.Quality.HIGH, 0, true, false, 0, false, true)]
    public void QualityAndSettingsChooseThePasses(
        ZunaQualityManager.Quality quality, float fakeDof, bool useCollect, bool showsCopy, int steps, bool shownBlurred, bool shownGraded)
    {
        var effect = GameCameraController.Instance.GetMainCameraPostEffect();
        ZunaQualityManager.Instance.SetQuality(quality);
        effect.fakeDof = fakeDof;
        effect.useCollect = useCollect;
        if (showsCopy)
            new SceneObject("Copy").Add<UIGameCameraSubTexture>();
        engine.Step(2);
        Assert.Equal(steps, Steps(effect));
        Assert.Equal((shownBlurred, shownGraded), effect.ShownLooks);
        Assert.Equal((shownBlurred, shownGraded), (ShaderValues.Global.IsOn(new ShaderKey("VIEW_DOF")), ShaderValues.Global.IsOn(new ShaderKey("VIEW_RAMP"))));
    }

    [Fact]
    public void LowQualityShrinksTheTarget()
    {
        var rig = GameCameraController.Instance;
        engine.Step();
        ZunaQualityManager.Instance.SetQuality(ZunaQualityManager.Quality.LOW);
        engine.Step(2);
        Assert.Equal((44, 76), (rig.GetTargetTexture()!.Width, rig.GetTargetTexture()!.Height));
    }

    // The shady overlay's temporary is the colour target over the target's depth and stencil before the copy, and takes the
    // target's samples to share them.
    [Fact]
    public void RegisteredPassesRunFirstAndLeaveWhenUnregistered()
    {
        var rig = GameCameraController.Instance;
        var effect = rig.GetMainCameraPostEffect();
        engine.Step(2);
        int plain = Steps(effect);
        var shady = effect.RegisterShader<CharacterShadyPostEffect>();
        shady.SetStencilID(9);
        engine.Step();
        var target = rig.GetTargetTexture()!;
        Assert.True(target.Samples > 1);
        Assert.Equal(
            [
                $"borrow ShadyRTTemp {target.Width} x {target.Height}, {target.Samples} samples",
                "target ShadyRTTemp over the depth and stencil of TargetTexture",
                "copy TargetTexture to TargetTexture through Character/ShadyPostEffect, pass 0",
                "release ShadyRTTemp",
            ],
            effect.Command!.Steps.Take(4));
        Assert.Equal(plain + 4, Steps(effect));
        Assert.Equal(9, shady.material!.Number(new ShaderKey("_StencilID")));

        effect.UnregisterShader(shady);
        engine.Step();
        Assert.Equal(plain, Steps(effect));
        Assert.False(shady.IsAlive);
    }

    // The target keeps the plain picture; what is shown, and what a capture keeps, is graded and blurred.
    [Fact]
    public void TheGradeAndTheDepthOfFieldChangeTheShownPicture()
    {
        var rig = GameCameraController.Instance;
        var effect = rig.GetMainCameraPostEffect();
        rig.basePosition = new Vector3(0, 0, -10);
        var box = new SceneObject("Box") { Layer = LayerDefine.Main }.Add<MeshRenderer>();
        box.Mesh = Meshes.Box(new Vector3(3, 0.5f, 1));
        box.Materials = [new Material("Engine/Solid") { Tint = new Color(0.8f, 0.5f, 0.3f) }];
        var high = new SceneObject("High box") { Layer = LayerDefine.Main }.Add<MeshRenderer>();
        high.Placement.Position = new Vector3(0, 1.25f, 0);
        high.Mesh = Meshes.Box(new Vector3(3, 0.3f, 1));
        high.Materials = [new Material("Engine/Solid") { Tint = Color.White }];
        effect.useCollect = false;
        engine.Step(2);
        var plain = rig.GetTargetTexture()!.Read();
        Assert.Equal(plain.Bytes, rig.Capture()!.Read().Bytes);

        effect.useCollect = true;
        engine.Step(2);
        Assert.Equal(plain.Bytes, rig.GetTargetTexture()!.Read().Bytes);
        var graded = rig.Capture()!.Read();
        int centre = (64 * 72 + 36) * 4;
        Assert.NotEqual(plain.Bytes[centre + 2], graded.Bytes[centre + 2]);
        // Each channel takes the ramp's value at its own level.
        var ramp = effect.collectionRampTexture!.Read().Bytes;
        Assert.All([0, 1, 2], channel => Assert.Equal(ramp[plain.Bytes[centre + channel] * 4 + channel], graded.Bytes[centre + channel]));

        effect.useCollect = false;
        effect.fakeDof = 1;
        engine.Step(2);
        var blurred = rig.Capture()!.Read();
        Assert.Equal(plain.Bytes[centre], blurred.Bytes[centre]);
        int bottomEdge = (125 * 72 + 36) * 4;
        Assert.Equal(plain.Bytes[bottomEdge], blurred.Bytes[bottomEdge]);
        // Just below the high box, away from the sharp middle, its blur shows.
        int belowTheHighBox = (21 * 72 + 36) * 4;
        Assert.True(plain.Bytes[belowTheHighBox] < 10 && blurred.Bytes[belowTheHighBox] > 20, $"{plain.Bytes[belowTheHighBox]} {blurred.Bytes[belowTheHighBox]}");
    }

    // The grade lifts the shadows of what the camera drew, a dark box among them, but the black background that it clears to stays
    // black: a story's view before its stage has come is black, not a dark blue.
    [Fact]
    public void TheGradeLeavesTheBlackBackgroundBlack()
    {
        var rig = GameCameraController.Instance;
        rig.SetCharacterRenderingMode(GameCameraController.RenderingType.OPAQUE);
        rig.basePosition = new Vector3(0, 0, -10);
        var box = new SceneObject("Dark box") { Layer = LayerDefine.Main }.Add<MeshRenderer>();
        box.Mesh = Meshes.Box(new Vector3(3, 0.5f, 1));
        box.Materials = [new Material("Engine/Solid") { Tint = new Color(0.02f, 0.02f, 0.02f) }];
        engine.Step(2);
        Assert.True(rig.GetMainCameraPostEffect().ShownLooks.Ramp);
        var plain = rig.GetTargetTexture()!.Read().Bytes;
        var graded = rig.Capture()!.Read().Bytes;
        var ramp = rig.GetMainCameraPostEffect().collectionRampTexture!.Read().Bytes;

        int corner = (2 * 72 + 2) * 4;
        Assert.Equal([0, 0, 0], plain[corner..(corner + 3)]);
        Assert.Equal([0, 0, 0], graded[corner..(corner + 3)]);
        int centre = (64 * 72 + 36) * 4;
        Assert.All([0, 1, 2], channel => Assert.Equal(ramp[plain[centre + channel] * 4 + channel], graded[centre + channel]));
        Assert.True(graded[centre + 2] > plain[centre + 2], $"{graded[centre + 2]} over {plain[centre + 2]}");
    }

    // The stereo eyes draw into the same target without post effects, so the showing draw must not grade their picture.
    [Fact]
    public void TheShownLooksFollowTheMainCameraAndTheViewPictureTakesThem()
    {
        var rig = GameCameraController.Instance;
        var effect = rig.GetMainCameraPostEffect();
        var shown = new SceneObject("Camera view").Add<Picture>();
        shown.Owner.Add<UIGameCameraMainTexture>();
        engine.Step(2);
        Assert.Equal(MainCameraPostEffect.ViewShaderName, shown.Shader?.Name);
        Assert.All([MainCameraPostEffect.ViewShaderName, "Main/ViewCopy", "Unlit/Texture", "Unlit/Transparent"], name => Assert.True(Shader.Named(name).Check()));
        Assert.True(effect.ShownLooks.Ramp);

        rig.SetVRMode(GameCameraController.VRMode.SIMPLE);
        engine.Step(2);
        Assert.False(effect.ShownLooks.Ramp);
        Assert.False(ShaderValues.Global.IsOn(new ShaderKey("VIEW_RAMP")));

        rig.SetVRMode(GameCameraController.VRMode.NONE);
        engine.Step(2);
        Assert.True(ShaderValues.Global.IsOn(new ShaderKey("VIEW_RAMP")));
    }

    [Fact]
    public void TheReductionCameraDrawsOnlyTheReducedLayerIntoItsOwnPicture()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(0, 0, -10);
        var picture = new RenderTarget(36, 64, hasDepth: true);
        var reduction = new SceneObject("Reduction", rig.GetMainCamera().Placement).Add<MainCameraReduction>();
        reduction.Initialize(rig.GetMainCamera(), picture);
        var box = new SceneObject("Reduced") { Layer = LayerDefine.MainSub }.Add<MeshRenderer>();
        box.Mesh = Meshes.Box(Vector3.One);
        box.Materials = [new Material("Engine/Solid") { Tint = Color.White }];
        engine.Step(3);
        Assert.Equal(LayerDefine.Mask_MainSub, reduction.Camera!.LayerMask);
        var drawn = picture.Read();
        Assert.True(drawn.Bytes[(32 * 36 + 18) * 4] > 200, "the reduced layer is drawn into the picture");
        Assert.True(drawn.Bytes[3] < 10, "the rest stays clear");
        Assert.True(rig.GetTargetTexture()!.Read().Bytes[(64 * 72 + 36) * 4] < 20, "the main camera leaves the reduced layer out");
    }

    sealed class PlainEffect : MainPostEffectsBase
    {
    }

    // An effect that turned itself off is tried afresh when it is turned on again; the main camera's own enabling keeps its flag.
    [Fact]
    public void AnEffectTurnedOnAgainCountsAsSupported()
    {
        var effect = new SceneObject("Effect").Add<PlainEffect>();
        effect.NotSupported();
        Assert.False(effect.IsEnabled);
        Assert.False(effect.isSupported);
        effect.IsEnabled = true;
        Assert.True(effect.isSupported);
    }
}
