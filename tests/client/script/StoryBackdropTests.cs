using Lumivane.Client.Tests.Render;
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>The story's background picture, which the main camera draws with the scene.</summary>
public sealed class StoryBackdropTests : SmallScreen
{
    [Fact]
    public void TheBackgroundIsInTheCamerasPictureAndTheFakeDepthOfFieldBlursItAwayFromTheMiddle()
    {
        var rig = GameCameraController.Instance;
        rig.GetMainCameraPostEffect().useCollect = false;
        // The screen's interface, which draws the story's canvas; the engine stands at the top of the scene, as its host puts it.
        new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var story = new SceneObject("Story engine") { Layer = InterfaceRoot.DefaultLayer }.Add<StoryEngine>();
        story.Setting = StoryCommandTable.Create();
        StoryEngine.AttachManagers(story.Owner);
        var canvas = StoryInterface.Build(story, story.Placement);
        // A picture of the interface's size, black with a white band a tenth of the way in from either end: the view keeps its
        // middle sharp and blurs towards its ends.
        var bands = PixelMap.Filled(640, 1138, Color.Black);
        foreach (var start in new[] { 80, 978 })
            bands.Bytes.AsSpan(start * 640 * 4, 80 * 640 * 4).Fill(255);
        story.LoadScript("[bg src=bands]\n[wait time=0.5]\n[camerasetting fakeDof=1]\n[wait time=9]");
        story.Resource.Provide("bands", new Texture(bands));
        story.Play();
        engine.Advance(0.3);
        engine.Step(2);
        var plain = rig.Capture()!.Read();
        engine.Advance(0.5);
        engine.Step(2);
        var blurred = rig.Capture()!.Read();

        byte Red(PixelMap picture, int row) => picture.Bytes[(row * 72 + 36) * 4];
        Assert.All([13, 114], row => Assert.True(Red(plain, row) > 240, $"row {row} of the camera's picture: {Red(plain, row)}"));
        Assert.All([22, 64, 105], row => Assert.True(Red(plain, row) < 10, $"row {row} of the camera's picture: {Red(plain, row)}"));
        Assert.All([22, 105], row => Assert.True(Red(blurred, row) > 12, $"row {row} of the blurred picture: {Red(blurred, row)}"));
        Assert.True(Red(blurred, 64) < 10);

        // The background's canvas goes with the story's.
        var backdrop = story.UI.BackgroundLayer!.Owner.GetInParents<UIBackgroundCanvas>()!.Owner;
        canvas.Owner.Active = false;
        Assert.False(backdrop.IsActiveInScene);
        canvas.Owner.Active = true;
        Assert.True(backdrop.IsActiveInScene);
        Life.Destroy(canvas.Owner);
        engine.Step(1);
        Assert.False(backdrop.IsAlive);
    }
}
