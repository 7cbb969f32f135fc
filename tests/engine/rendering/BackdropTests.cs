namespace Lumivane.Engine.Tests.Rendering;

public sealed class BackdropTests : Studio
{
    // A red wall marked as backdrop, a green quad hidden behind it, and before it a smaller green one under a blue one that the
    // test moves away.
    (MeshRenderer Wall, MeshRenderer Front) Yard(int samples)
    {
        Camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples);
        Camera.Background = Color.Black;
        Camera.KeepsBackdrop = true;
        Camera.BackdropCopyPays = true;
        var wall = Quad(Solid(Red), size: 1.5f, at: Vector3.UnitZ);
        wall.IsBackdrop = true;
        Quad(Solid(Green), size: 1, at: 2 * Vector3.UnitZ);
        Quad(Solid(Green), size: 0.3f, at: new Vector3(-0.5f, 0, 0.5f));
        return (wall, Quad(Solid(Blue), size: 0.5f, at: new Vector3(-0.5f, 0, 0)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AStillBackdropIsCopiedFromFrameToFrameAndShowsAsIfDrawn(int samples)
    {
        var (wall, front) = Yard(samples);
        Shoot();
        int drawnWhole = Gpu.Stats.DrawCalls;
        Shoot();

        // Once kept, the wall is no longer drawn; what moves in front leaves no trace on it, and what it hides stays hidden.
        front.Placement.Position = new Vector3(0.5f, 0, 0);
        var moved = Shoot();
        Assert.Equal(drawnWhole - 1, Gpu.Stats.DrawCalls);
        AssertPixel(Green, moved, -0.5f);
        AssertPixel(Red, moved, -0.3f);
        AssertPixel(Blue, moved, 0.5f);
        AssertPixel(Red, moved);
        AssertPixel(Color.Black, moved, 0.9f, 0.9f);

        // A change of the backdrop's look, or of the view, shows at once.
        wall.Material!.Tint = Green;
        AssertPixel(Green, Shoot(), -0.3f);
        Camera.Placement.Position = new Vector3(0.6f, 0, -5);
        var turned = Shoot();
        AssertPixel(Green, turned, -0.6f);
        AssertPixel(Color.Black, turned, 0.9f);
        Assert.Equal(drawnWhole, Gpu.Stats.DrawCalls);
    }

    [Fact]
    public void WithoutABackdropOrWhenTheCameraStopsKeepingTheKeptPictureIsLetGo()
    {
        var (wall, _) = Yard(samples: 4);
        Shoot();
        int targets = Gpu.Objects.Targets;
        Shoot();
        Assert.True(Gpu.Objects.Targets > targets, "the kept picture takes a target of its own");

        wall.IsBackdrop = false;
        Shoot();
        Shoot();
        Assert.Equal(targets, Gpu.Objects.Targets);
        AssertPixel(Red, Shoot(), 0.5f);
    }
}
