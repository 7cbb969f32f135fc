/*
 * Drives a UIImagePreview with simulated fingers and checks its callbacks, zoom limit and
 * clean-up. The constructor attaches the preview to an image and runs one frame, so each test
 * starts from a live preview. The callbacks append words to one shared list, which records their
 * order as well as their number.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class ImagePreviewTests : Screen
{
    readonly List<string> heard = [];
    readonly Widget image;
    readonly UIImagePreview preview;

    public ImagePreviewTests()
    {
        image = Put(new Widget { Width = 1280, Height = 768 }, name: "Image");
        preview = image.Owner.Attach(new UIImagePreview
        {
            imageTrans = image.Placement,
            imageSize = new(1280, 2276),
            OnPressDown = () => heard.Add("press"),
            OnTapImage = () => heard.Add("tap"),
            OnStartMoveImage = () => heard.Add("start"),
            OnFinishMoveImage = () => heard.Add("finish"),
        });
        Engine.Step();
    }

    [Theory]
    [InlineData(0.05, "press tap")]
    [InlineData(0.2, "press start finish")]
    public void AShortStillTouchIsATap(double held, string expected)
    {
        InputFeed.PressFinger(1, Pixels(0, 0));
        Engine.Step();
        // Only this frame's length differs between the cases: 0.05 s still counts as a tap, 0.2 s
        // becomes a move without any motion.
        Engine.Step(1, held);
        InputFeed.LiftFinger(1);
        Engine.Step(2);

        Assert.Equal(expected, string.Join(" ", heard));
    }

    [Fact]
    public void AZoomBeyondTheLimitSpringsBackAndTheImageCoversTheScreen()
    {
        InputFeed.PressFinger(1, Pixels(-50, 0));
        InputFeed.PressFinger(2, Pixels(50, 0));
        Engine.Step();
        // The gap grows from 100 to 600, hence scale 6 while the fingers are down.
        InputFeed.MoveFinger(1, Pixels(-300, 0));
        InputFeed.MoveFinger(2, Pixels(300, 0));
        Engine.Step();
        Assert.Equal(6, preview.imageScaleTrans!.LocalScale.X, 0.01f);

        InputFeed.LiftFinger(1);
        InputFeed.LiftFinger(2);
        Engine.Step(10);
        Assert.Equal(4, preview.imageScaleTrans.LocalScale.X, 0.01f);

        // At scale 4 the half width is 2560, so a centre within 2240 of the middle keeps both
        // edges at least 320 out.
        float half = 1280 * 4 / 2f;
        Assert.InRange(image.Placement.LocalPosition.X * 4, -half + 320, half - 320);
    }

    [Fact]
    public void TheImageGoesBackUnderItsParentWhenThePreviewStops()
    {
        Assert.Equal("Scale", image.Placement.Parent!.Owner.Name);
        preview.IsEnabled = false;
        Engine.Step();

        Assert.Equal(Root.Owner, image.Placement.Parent!.Owner);
    }
}
