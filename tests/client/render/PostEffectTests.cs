using System.Text.RegularExpressions;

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

    // The list as a line: the target is T, the sub-target S, a temporary its key; the blur of the sub-target is one word.
    static string Recorded(MainCameraPostEffect effect)
    {
        string Name(string picture) => picture switch { "TargetTexture" => "T", "SubTexture" => "S", _ => picture };
        var words = new List<string>();
        foreach (var step in effect.Command!.Steps)
        {
            if (step.Contains("_BlurTemp"))
            {
                if (words.LastOrDefault() != "blur")
                    words.Add("blur");
                continue;
            }
            var copy = Regex.Match(step, @"^copy (\S+) to (\S+)(?: through \S+(?:, pass (\d+))?)?$");
            var target = Regex.Match(step, @"^target (\S+) over the depth and stencil of (\S+)$");
            var named = Regex.Match(step, @"^(borrow|release|set) (\S+)");
            words.Add(
                copy.Success ? $"{Name(copy.Groups[1].Value)}>{Name(copy.Groups[2].Value)}" + (copy.Groups[3].Success ? $":{copy.Groups[3].Value}" : "")
                : target.Success ? $"target {Name(target.Groups[1].Value)} {Name(target.Groups[2].Value)}"
                : named.Success ? $"{(named.Groups[1].Value == "set" ? "setglobal" : named.Groups[1].Value)} {named.Groups[2].Value}"
                : step);
        }
        return string.Join(" ", words);
    }

    const string Ramp = "borrow _DOFMaskTemp T>_DOFMaskTemp:6 _DOFMaskTemp>T release _DOFMaskTemp";

    // Each pass is in the list exactly when its conditions hold, in this order, with its pass of the main material; a picture of
    // the sub-target changes nothing.
    [Theory]
    [InlineData(ZunaQualityManager.Quality.LOW, 0.5f, true, false, "T>S")]
    [InlineData(ZunaQualityManager.Quality.LOW, 0.5f, true, true, "T>S")]
    [InlineData(ZunaQualityManager.Quality.MIDDLE, 0.001f, true, false, "T>S:5 blur")]
    [InlineData(ZunaQualityManager.Quality.MIDDLE, 0.001f, true, true, "T>S:5 blur")]
    [InlineData(ZunaQualityManager.Quality.MIDDLE, 0.0011f, true, false, "T>S:5 blur setglobal _Value T>T:3")]
    [InlineData(ZunaQualityManager.Quality.HIGH, 0.5f, true, false, "T>S:5 blur setglobal _Value T>T:3 " + Ramp)]
    [InlineData(ZunaQualityManager.Quality.HIGH, 0.5f, false, false, "T>S:5 blur setglobal _Value T>T:3")]
    [InlineData(ZunaQualityManager.Quality.HIGH, 0, true, false, "T>S:5 blur " + Ramp)]
    public void QualityAndSettingsChooseThePasses(
        ZunaQualityManager.Quality quality, float fakeDof, bool useCollect, bool showsCopy, string recorded)
    {
        var effect = GameCameraController.Instance.GetMainCameraPostEffect();
        ZunaQualityManager.Instance.SetQuality(quality);
        effect.fakeDof = fakeDof;
        effect.useCollect = useCollect;
        if (showsCopy)
            new SceneObject("Copy").Add<UIGameCameraSubTexture>();
        engine.Step(2);
        Assert.Equal(recorded, Recorded(effect));
        var material = effect.GetMainPostEffectMaterial()!;
        if (quality != ZunaQualityManager.Quality.LOW)
            Assert.Same(effect.SubTargetTexture, material.Texture(PropertyId.SUB_TEXTURE));
        if (recorded.EndsWith(Ramp))
            Assert.Same(effect.collectionRampTexture, material.Texture(PropertyId.DEF_TEXTURE));
        // The temporary is given back by the end of every frame.
        Assert.Null(ShaderValues.Global.Texture(new ShaderKey("_DOFMaskTemp")));
    }

    // Nothing is recorded again until something changes; any setter counts, its own value too, and so do new targets.
    [Fact]
    public void TheListIsRecordedAgainOnlyWhenSomethingChanged()
    {
        var rig = GameCameraController.Instance;
        var effect = rig.GetMainCameraPostEffect();
        engine.Step(2);
        string recorded = Recorded(effect);
        Assert.Equal("T>S:5 blur " + Ramp, recorded);
        effect.Command!.Clear();
        engine.Step(3);
        Assert.Equal(0, Steps(effect));

        effect.blurRange = effect.blurRange;
        engine.Step();
        Assert.Equal(recorded, Recorded(effect));

        var old = rig.GetTargetTexture();
        effect.Command.Clear();
        rig.SetBufferScale(0.5f);
        engine.Step(2);
        Assert.NotSame(old, effect.TargetTexture);
        Assert.Equal(recorded, Recorded(effect));
    }

    sealed class LaterPass : MainCameraPostEffectParamBase
    {
        public override Shader? shader => Shader.Find("Engine/Copy");

        public override int order => 2;

        public override void OnUpdateCommand(CommandList commandBuffer) => commandBuffer.Copy(subTarget!, target!, material);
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
        string own = Recorded(effect);
        var later = effect.RegisterShader<LaterPass>();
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
        Assert.Equal(plain + 5, Steps(effect));
        Assert.Equal(9, shady.material!.Number(new ShaderKey("_StencilID")));
        // The order-0 pass first, then the order-2 one, each given the targets, then the camera's own.
        Assert.Equal("borrow ShadyRTTemp target ShadyRTTemp T T>T:0 release ShadyRTTemp S>T " + own, Recorded(effect));
        Assert.Equal((effect.TargetTexture, effect.SubTargetTexture, effect.TargetTexture), (later.target, later.subTarget, later.targetTexture));

        effect.UnregisterShader(shady);
        effect.UnregisterShader(later);
        engine.Step();
        Assert.Equal(plain, Steps(effect));
        Assert.False(shady.IsAlive);
    }

    // The passes work on the target itself: whatever reads it, a capture too, gets the grade and the depth of field.
    [Fact]
    public void TheGradeAndTheDepthOfFieldAreInTheTarget()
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
        var graded = rig.GetTargetTexture()!.Read();
        Assert.Equal(graded.Bytes, rig.Capture()!.Read().Bytes);
        int centre = (64 * 72 + 36) * 4;
        Assert.NotEqual(plain.Bytes[centre + 2], graded.Bytes[centre + 2]);
        // Each channel takes the ramp's value at its own level.
        var ramp = effect.collectionRampTexture!.Read().Bytes;
        Assert.All([0, 1, 2], channel => Assert.Equal(ramp[plain.Bytes[centre + channel] * 4 + channel], graded.Bytes[centre + channel]));

        effect.useCollect = false;
        effect.fakeDof = 1;
        engine.Step(2);
        var blurred = rig.GetTargetTexture()!.Read();
        Assert.Equal(blurred.Bytes, rig.Capture()!.Read().Bytes);
        Assert.Equal(plain.Bytes[centre], blurred.Bytes[centre]);
        int bottomEdge = (125 * 72 + 36) * 4;
        Assert.Equal(plain.Bytes[bottomEdge], blurred.Bytes[bottomEdge]);
        // Just below the high box, away from the sharp middle, its blur shows.
        int belowTheHighBox = (21 * 72 + 36) * 4;
        Assert.True(plain.Bytes[belowTheHighBox] < 10 && blurred.Bytes[belowTheHighBox] > 20, $"{plain.Bytes[belowTheHighBox]} {blurred.Bytes[belowTheHighBox]}");

        // Both: the blur first, then the grade of what it left.
        effect.useCollect = true;
        engine.Step(2);
        var both = rig.GetTargetTexture()!.Read();
        Assert.All([0, 1, 2], channel =>
            Assert.Equal(ramp[blurred.Bytes[belowTheHighBox + channel] * 4 + channel], both.Bytes[belowTheHighBox + channel]));
    }

    // The grade lifts the shadows of what the camera drew, a dark box among them, but the black background that it clears to stays
    // black: a story's view before its stage has come is black, not a dark blue.
    [Fact]
    public void TheGradeLeavesTheBlackBackgroundBlack()
    {
        var rig = GameCameraController.Instance;
        var effect = rig.GetMainCameraPostEffect();
        rig.SetCharacterRenderingMode(GameCameraController.RenderingType.OPAQUE);
        rig.basePosition = new Vector3(0, 0, -10);
        var box = new SceneObject("Dark box") { Layer = LayerDefine.Main }.Add<MeshRenderer>();
        box.Mesh = Meshes.Box(new Vector3(3, 0.5f, 1));
        box.Materials = [new Material("Engine/Solid") { Tint = new Color(0.02f, 0.02f, 0.02f) }];
        effect.useCollect = false;
        engine.Step(2);
        var plain = rig.GetTargetTexture()!.Read().Bytes;
        effect.useCollect = true;
        engine.Step(2);
        Assert.EndsWith(Ramp, Recorded(effect));
        var graded = rig.GetTargetTexture()!.Read().Bytes;
        var ramp = effect.collectionRampTexture!.Read().Bytes;

        int corner = (2 * 72 + 2) * 4;
        Assert.Equal([0, 0, 0], plain[corner..(corner + 3)]);
        Assert.Equal([0, 0, 0], graded[corner..(corner + 3)]);
        int centre = (64 * 72 + 36) * 4;
        Assert.All([0, 1, 2], channel => Assert.Equal(ramp[plain[centre + channel] * 4 + channel], graded[centre + channel]));
        Assert.True(graded[centre + 2] > plain[centre + 2], $"{graded[centre + 2]} over {plain[centre + 2]}");
    }

    // The stereo eyes draw into the same target without the main camera's list, so their picture is shown as they drew it; the view
    // and the home's pictures only show the target.
    [Fact]
    public void TheViewPictureShowsTheTargetAndTheEyesDrawWithoutTheLooks()
    {
        var rig = GameCameraController.Instance;
        var shown = new SceneObject("Camera view").Add<Picture>();
        shown.Owner.Add<UIGameCameraMainTexture>();
        rig.basePosition = new Vector3(0, 0, -10);
        var box = new SceneObject("Box") { Layer = LayerDefine.Main }.Add<MeshRenderer>();
        box.Mesh = Meshes.Box(new Vector3(30, 30, 1));
        box.Materials = [new Material("Engine/Solid") { Tint = new Color(0.8f, 0.5f, 0.3f) }];
        engine.Step(2);
        Assert.Equal(MainCameraPostEffect.ViewShaderName, shown.Shader?.Name);
        Assert.All([MainCameraPostEffect.ViewShaderName, MainCameraPostEffect.ShaderName, "Unlit/Texture", "Unlit/Transparent"], name => Assert.True(Shader.Named(name).Check()));
        var ramp = rig.GetMainCameraPostEffect().collectionRampTexture!.Read().Bytes;
        int centre = (64 * 72 + 36) * 4;
        var graded = rig.GetTargetTexture()!.Read().Bytes;

        rig.SetVRMode(GameCameraController.VRMode.SIMPLE);
        engine.Step(2);
        var eyes = rig.GetTargetTexture()!.Read().Bytes;
        Assert.NotEqual(graded[centre + 2], eyes[centre + 2]);
        Assert.Equal(graded[centre + 2], ramp[eyes[centre + 2] * 4 + 2]);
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
