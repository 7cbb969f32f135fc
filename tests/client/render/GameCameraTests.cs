/*
 * Pins down how the camera rig sizes, fills and rebuilds the picture that it draws the scene into.
 * The size tests call the static TargetSize with plain numbers; the others take the rig from
 * GameCameraController.Instance, change it through its setters, step the engine and read the
 * target back. Most setter changes show only after a step, so the order of set, step and read
 * matters. Pixel positions assume the 72 x 128 target of the small screen at scale 1.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class GameCameraTests : SmallScreen
{
    /// <summary>
    /// The cap bounds the height and the width follows: 1080 x 2340 under 1920 gives 1080 * 1920 /
    /// 2340 = 886.15, so 886. The scale then applies, 720 x 1280 at 0.6 giving 432 x 768, and an
    /// odd 433 becomes 434.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1920, 1f, 886, 1920)]
    [InlineData(720, 1280, 1920, 0.6f, 432, 768)]
    [InlineData(433, 800, 1920, 1f, 434, 800)]
    [InlineData(640, 1138, 1920, 0.8f, 512, 910)]
    public void TheTargetIsCappedScaledAndEven(int width, int height, int cap, float scale, int targetWidth, int targetHeight)
    {
        // The same size serves as window and as limit, so nothing is trimmed here and only cap,
        // scale and evenness act.
        var window = new Vector2(640, 1138);
        Assert.Equal((targetWidth, targetHeight), GameCameraController.TargetSize(new(width, height), window, window, height / (float)width, cap, scale));
    }

    [Fact]
    public void AWindowBeyondTheDisplayLimitTrimsTheScreenToItsAspect()
    {
        // A tall window over the limit makes the height follow the width; a wide one the width follow the height.
        Assert.Equal((1080, 1920), GameCameraController.TargetSize(new(1080, 2340), new(640, 1386), new(640, 1138), 16 / 9f, 1920, 1));
        // The window's width of 700 is over the limit of 640, so the width becomes 1600 * 1.5 =
        // 2400. The cap leaves it alone, because the height of 1600 is under 1920.
        Assert.Equal((2400, 1600), GameCameraController.TargetSize(new(720, 1600), new(700, 960), new(640, 1138), 1.5f, 1920, 1));
    }

    [Fact]
    public void TheRigDrawsTheMainLayerIntoItsTargetAndNotToTheWindow()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(0, 0, -10);
        var box = new SceneObject("Box") { Layer = LayerDefine.Main };
        box.Add<MeshRenderer>().Mesh = Meshes.Box(Vector3.One);
        box.Get<MeshRenderer>()!.Materials = [new Material("Engine/Solid") { Tint = Color.White }];

        engine.Step(2);

        var target = rig.GetTargetTexture()!;
        Assert.Same(target, rig.GetMainCamera().Target);
        Assert.Equal((72, 128), (target.Width, target.Height));
        Assert.True(target.HasDepth);
        Assert.Equal(4, target.Samples);
        // The sub-target has a quarter of the target's width and height: 72 / 4 = 18 and 128 / 4 =
        // 32.
        Assert.Equal((18, 32), (rig.GetSubTargetTexture()!.Width, rig.GetSubTargetTexture()!.Height));
        var picture = target.Read();
        // Row 64, column 36, four bytes a pixel with red first: (4608 + 36) * 4 = 18576.
        int centre = (64 * 72 + 36) * 4;
        Assert.True(picture.Bytes[centre] > 200, "the box in front of the camera is drawn");
        Assert.True(picture.Bytes[4] < 20, "the corner shows the black background");
        Assert.Equal(LayerDefine.Mask_Main, GameLightController.Instance.Owner.Get<Light>()!.LayerMask);
        Assert.Equal(30, GameTime.TargetFrameRate);
    }

    [Fact]
    public void TheOneEyedViewDrawsIntoTheTargetInsteadOfTheMainCamera()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(0, 0, -10);
        var box = new SceneObject("Box") { Layer = LayerDefine.Main };
        box.Add<MeshRenderer>().Mesh = Meshes.Box(Vector3.One);
        box.Get<MeshRenderer>()!.Materials = [new Material("Engine/Solid") { Tint = Color.White }];
        engine.Step(2);
        rig.SetVRMode(GameCameraController.VRMode.SIMPLE);
        // The target already holds a white box from the main camera. Turning the box red tells a
        // fresh drawing from that old picture, in which green would still be high.
        box.Get<MeshRenderer>()!.Materials[0]!.Tint = new Color(1, 0, 0, 1);
        engine.Step(3);
        var picture = rig.GetTargetTexture()!.Read();
        int centre = (64 * 72 + 36) * 4;
        Assert.True(picture.Bytes[centre] > 200 && picture.Bytes[centre + 1] < 50, "the eye camera, not the stopped main camera, draws the box red");
        rig.SetVRMode(GameCameraController.VRMode.NONE);
    }

    [Fact]
    public void TheOneEyedViewDrawsWhatStandsWithinArmsReach()
    {
        // The stereo room puts its keeper 0.6 in front of the eyes, nearer than the main camera's near plane.
        var rig = GameCameraController.Instance;
        // The box is 0.2 deep, so its front face stands at z = -0.1, which is 0.7 - 0.1 = 0.6 from
        // the eyes.
        rig.basePosition = new Vector3(0, 0, -0.7f);
        var box = new SceneObject("Box") { Layer = LayerDefine.Main };
        box.Add<MeshRenderer>().Mesh = Meshes.Box(Vector3.One * 0.2f);
        box.Get<MeshRenderer>()!.Materials = [new Material("Engine/Solid") { Tint = Color.White }];
        rig.SetVRMode(GameCameraController.VRMode.SIMPLE);
        engine.Step(3);
        var picture = rig.GetTargetTexture()!.Read();
        int centre = (64 * 72 + 36) * 4;
        Assert.True(picture.Bytes[centre] > 200, "the near box is drawn, not cut away by the near plane");
        rig.SetVRMode(GameCameraController.VRMode.NONE);
    }

    [Fact]
    public void AChangedScaleRebuildsTheTargetsOnceAndTheWidgetFollows()
    {
        var rig = GameCameraController.Instance;
        var shown = new SceneObject("Camera view").Add<Picture>();
        shown.Owner.Add<UIGameCameraMainTexture>();
        int rebuilds = 0;
        // Counting begins before the first step, so the zero asserted below covers that frame as
        // well.
        rig.onRebuildTargetTextureEvent += () => rebuilds++;
        engine.Step();
        var first = rig.GetTargetTexture()!;
        Assert.Same(first, shown.Texture);

        // A difference of about a millionth counts as no change, and 4 is the sample count already
        // in use, so neither call may cause a rebuild.
        rig.SetBufferScale(1.000001f);
        rig.SetMSAA(4);
        engine.Step();
        Assert.Equal(0, rebuilds);

        // Both setters run before the next step and share one rebuild; rebuilding inside each
        // setter would count two.
        rig.SetBufferScale(0.5f);
        rig.SetMSAA(1);
        engine.Step(2);
        Assert.Equal(1, rebuilds);
        // The rebuild destroys the old target, so whoever keeps a reference to it must fetch the
        // new one, as the widget does.
        Assert.False(first.IsAlive);
        var second = rig.GetTargetTexture()!;
        Assert.Equal((36, 64, 1), (second.Width, second.Height, second.Samples));
        Assert.Same(second, shown.Texture);
    }

    [Fact]
    public void ShadersSeeTheFieldOfViewOverSixty()
    {
        var rig = GameCameraController.Instance;
        engine.Step();
        // The shader value is the field of view in degrees divided by 60: 17.69 / 60 = 0.29483,
        // and 30 / 60 = 0.5 after SetFOV and a step.
        Assert.Equal(17.69f / 60, ShaderValues.Global.Number(PropertyId.CAMERA_FOV), 5);

        rig.SetFOV(30);
        engine.Step();
        Assert.Equal(0.5f, ShaderValues.Global.Number(PropertyId.CAMERA_FOV), 5);
        rig.ResetFOV();
        Assert.Equal(GameCameraController.DefaultFieldOfView, rig.GetMainCamera().FieldOfView);
    }

    [Fact]
    public void ACaptureKeepsThePictureAndTheCapturedWidgetStartsHidden()
    {
        var rig = GameCameraController.Instance;
        var still = new SceneObject("Still").Add<Picture>();
        var captured = still.Owner.Add<UIGameCameraCapturedTexture>();
        Assert.False(still.IsEnabled);
        rig.GetMainCamera().Background = Color.White;
        engine.Step();

        captured.UpdateCapture();
        // The target turns black after the capture. The captured picture must stay white, which
        // shows that it is a copy and not the live target.
        rig.GetMainCamera().Background = Color.Black;
        engine.Step();
        Assert.Same(rig.GetCapturedTexture(), still.Texture);
        Assert.True(rig.GetCapturedTexture()!.Read().Bytes[0] > 200);

        // With keepAlpha the widget keeps its own alpha of 1 and the 0.25 passed in is ignored.
        captured.SetTextureColor(new Color(1, 0, 0, 0.25f), keepAlpha: true);
        Assert.Equal(new Color(1, 0, 0, 1), still.Color);
        captured.ReleaseCapture();
        Assert.Null(still.Texture);
    }

    [Fact]
    public void AHiddenRegisteredRendererIsDrawnOverTheSceneWithTheHalfSizePictureBehindIt()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(0, 0, -10);
        var water = new SceneObject("Water") { Layer = LayerDefine.Main }.Add<MeshRenderer>();
        water.Mesh = Meshes.Box(Vector3.One);
        water.Materials = [new Material("Engine/Solid") { Tint = new Color(1, 0, 0) }];
        water.IsEnabled = false;
        engine.Step(2);
        Assert.True(rig.GetTargetTexture()!.Read().Bytes[(64 * 72 + 36) * 4] < 20, "a hidden renderer is not drawn by the scene");

        rig.GetPostTransparent()!.RegisterRenderer(water);
        engine.Step(2);
        var picture = rig.GetTargetTexture()!.Read();
        int centre = (64 * 72 + 36) * 4;
        Assert.True(picture.Bytes[centre] > 200 && picture.Bytes[centre + 1] < 20, "the registered renderer is drawn");

        rig.SetBufferScale(0.5f);
        engine.Step(3);
        var behind = ShaderValues.Global.Texture(new ShaderKey("_PostTransparentTexture"));
        // At scale 0.5 the target is 36 x 64, and the picture behind the renderer is half of that.
        Assert.Equal((18, 32), (behind!.Width, behind.Height));

        // A renderer destroyed while registered is dropped at the next rebuild, not drawn.
        Life.DestroyNow(water.Owner);
        // Going back to scale 1 forces the rebuild, and it also makes the index below valid again:
        // a 36 x 64 picture has only 9216 bytes, fewer than 18576.
        rig.SetBufferScale(1);
        engine.Step(3);
        Assert.True(rig.GetTargetTexture()!.Read().Bytes[(64 * 72 + 36) * 4] < 20);
    }
}
