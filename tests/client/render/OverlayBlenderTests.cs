/*
 * Checks the matrix that maps a widget's coordinates onto its overlay texture, and the start and
 * stop of the animated blender. Widget builds a picture with an overlay material; a blender added
 * to the same object writes into that material when the engine steps, so each test steps before it
 * reads. The turned case calls the static OverlayMatrix directly.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class OverlayBlenderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own engine,
    /// which Dispose ends.
    /// </summary>
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    static (Picture Picture, Material Material) Widget(int width, int height, Texture? overlay)
    {
        var picture = new SceneObject("Card").Add<Picture>();
        picture.SetSize(width, height);
        var material = new Material("UI/Overlay");
        if (overlay != null)
            material.Set(PropertyId.OVERLAY_TEXTURE, overlay);
        picture.Material = material;
        return (picture, material);
    }

    [Fact]
    public void AWidgetOfTheOverlaysSizeGetsTheIdentityAndATurnKeepsTheOverlaysProportions()
    {
        var (picture, material) = Widget(64, 32, new Texture(new PixelMap(64, 32)));
        picture.Owner.Add<OverlayBlender>();
        engine.Step();
        Assert.True(Near(Matrix4x4.Identity, material.Matrix(PropertyId.OVERLAY_MATRIX)));

        // Turned a quarter, the widget's right edge runs along the overlay's height.
        var turned = AbstOverlayBlender.OverlayMatrix(Vector2.Zero, Vector2.One, 90, new(64, 32), new(64, 32));
        // The middle of the right edge, half a width from the centre (0.5, 0.5), must land half an
        // overlay height from it, at (0.5, 1).
        var right = Vector2.Transform(new Vector2(1, 0.5f), turned);
        Assert.True(Vector2.Distance(new Vector2(0.5f, 1), right) < 1e-4f, right.ToString());
    }

    [Fact]
    public void NoScaleOrNoSizeGivesTheZeroMatrixAndNoOverlayWritesNothing()
    {
        var (picture, material) = Widget(64, 32, new Texture(new PixelMap(8, 8)));
        var blender = picture.Owner.Add<OverlayBlender>();
        blender.overlayBaseScale = Vector2.Zero;
        engine.Step();
        Assert.Equal(default, material.Matrix(PropertyId.OVERLAY_MATRIX));

        var (bare, empty) = Widget(64, 32, null);
        bare.Owner.Add<OverlayBlender>();
        engine.Step();
        // Asking whether the value exists tells an untouched material from one that was given a
        // zero.
        Assert.False(empty.Values.Has(PropertyId.OVERLAY_ALPHA));
    }

    /// <summary>
    /// The threshold is 0.001: a delay up to it starts the tween within RestartTween, while 0.0011
    /// leaves a pending call in startCallId.
    /// </summary>
    [Theory]
    [InlineData(0.001f, true)]
    [InlineData(0.0011f, false)]
    public void ALoopWithAStartDelayWaitsForIt(float delay, bool movesAtOnce)
    {
        var (picture, _) = Widget(64, 64, new Texture(new PixelMap(64, 64)));
        var blender = picture.Owner.Add<AnimatableOverlayBlender>();
        var animation = blender._overlayAnimation;
        animation.slideAnimation = new() { isEnable = true, fromValue = Vector2.Zero, distValue = Vector2.One, duration = 1 };
        animation.animationStartDelay = delay;
        blender.RestartTween();
        Assert.Equal(movesAtOnce, animation.startCallId is null);
        // Half a second outlasts both delays and falls midway in the one-second slide, so the
        // value has left zero in either case.
        engine.Advance(0.5);
        Assert.NotEqual(Vector2.Zero, animation.slideValue);

        // The restart leaves a running tween in one case and a pending start in the other;
        // disabling must clear both, or the animation could go on behind a disabled widget.
        blender.RestartTween();
        blender.IsEnabled = false;
        Assert.Null(animation.mergedTween);
        Assert.Null(animation.startCallId);
    }

    static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        // Walks the 16 cells row by row: i = 6 is row 1, column 2.
        for (int i = 0; i < 16; i++)
        {
            if (MathF.Abs(a[i / 4, i % 4] - b[i / 4, i % 4]) > 1e-5f)
                return false;
        }
        return true;
    }
}
