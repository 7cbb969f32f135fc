/*
 * Checks how ScreenManager derives the interface size from the screen's pixels, how a quality
 * level is read from a system description, and that an idle frame allocates nothing. The size
 * tests resize GameScreen, then step the engine or call UpdateUIRoot, because the static results
 * are read only after such an update.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class ScreenManagerTests : Screen
{
    /// <summary>
    /// On a tall screen the width stays 640 and the height follows the aspect: 640 * 1920 / 1080 =
    /// 1137.8, so 1138. On 1536 x 2048 the width grows instead.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 640, 1138)]
    [InlineData(1536, 2048, 720, 960)] // 720.5 rounds to the even neighbour
    [InlineData(640, 960, 640, 960)]
    [InlineData(360, 640, 640, 1138)]
    public void TheWindowGrowsTheBaseToTheScreensAspect(int width, int height, int windowWidth, int windowHeight)
    {
        GameScreen.Resize(width, height);
        Engine.Step();

        Assert.Equal(new Vector2(windowWidth, windowHeight), ScreenManager.ScreenSize);
        Assert.Equal(new Vector2(windowWidth, windowHeight) / 2, ScreenManager.ScreenHalfSize);
        Assert.Equal(windowHeight, ScreenManager.ManualHeight);
        Assert.Equal((windowHeight, windowHeight), (Root.MinHeight, Root.MaxHeight));
        Assert.Equal(Root.Owner, ScreenManager.GetUIRootObject());

        // So a world height times half the screen's height is a height in interface units.
        var top = new SceneObject("Top", Root.Placement);
        top.Placement.LocalPosition = new(0, 300, 0);
        // In the cases with a height of 1138 the half is 569, so the world height has to be about
        // 300 / 569 = 0.527.
        Assert.Equal(300, top.Placement.Position.Y * ScreenManager.ScreenHalfSize.Y, 0.01f);
    }

    [Fact]
    public void AResizedWindowKeepsTheWholeBaseAreaVisible()
    {
        _ = ScreenManager.Instance;
        foreach (var (width, height) in new[] { (1080, 1920), (333, 592), (900, 1600) })
        {
            GameScreen.Resize(width, height);
            Engine.Step();
            Assert.Equal(1138, Root.Height);
            // All three screens are 9:16, and 1138 * 9 / 16 = 640.125, hence the tolerance.
            Assert.Equal(640, Root.Size.X, 0.6f);
        }
    }

    /// <summary>
    /// The three values belong to the aspects 16:9, 1.5 and 4:3, are mixed linearly between them
    /// and held beyond the ends. 1.6388889 lies halfway between 1.7778 and 1.5, so 10 and 20 give
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(16 / 9f, 10)]
    [InlineData(2.2f, 10)]
    [InlineData(1.5f, 20)]
    [InlineData(1.6388889f, 15)]
    [InlineData(4 / 3f, 30)]
    [InlineData(1.2f, 30)]
    public void LayoutValuesFollowTheAspect(float rate, float expected)
    {
        GameScreen.Resize(1000, (int)MathF.Round(1000 * rate));
        ScreenManager.Instance.baseWidth = 1000;
        ScreenManager.Instance.baseHeight = 1000;
        ScreenManager.UpdateUIRoot();

        Assert.Equal(expected, ScreenManager.LerpByScreenRate(10f, 20f, 30f), 0.05f);
    }

    [Fact]
    public void ConversionsScaleScreenPixelsToBaseUnits()
    {
        GameScreen.Resize(1080, 1920);
        Engine.Step();

        Assert.Equal(new Vector2(320, 0), ScreenManager.ConvertScreenToBase(new(540, 0)));
        Assert.Equal(new Vector2(540, 960), ScreenManager.ConvertBaseToScreen(new(320, 569)));
        // This point is the middle of the screen: InputManager counts from the centre, whereas the
        // ScreenManager conversions above count from a corner.
        Assert.Equal(new Vector2(0, 0), InputManager.Instance.ConvertScreenToBase(540, 960));
    }
}

public sealed class QualityTests
{
    /// <summary>
    /// The number after "API-" decides, whatever OS version stands before it: 10 is LOW, 17 MEDIUM,
    /// 18 HIGH. A text without that number counts as HIGH.
    /// </summary>
    [Theory]
    [InlineData("Android OS 4.4 / API-10 (KOT49H)", Quality.LOW)]
    [InlineData("Android OS 4.2 / API-17", Quality.MEDIUM)]
    [InlineData("API-18", Quality.HIGH)]
    [InlineData("Android OS 6 / API-23 (MRA58K)", Quality.HIGH)]
    [InlineData("API-9 (old)", Quality.LOW)]
    [InlineData("Ubuntu 24.04 LTS", Quality.HIGH)]
    public void TheLevelFollowsTheApiLevel(string description, Quality expected) =>
        Assert.Equal(expected, QualityManager.LevelOf(description));
}

public sealed class FrameworkAllocationTests : Screen
{
    [Fact]
    public void AnIdleFrameOfTheLastingManagersAllocatesNothing()
    {
        _ = (ScreenManager.Instance, InputManager.Instance, SoundManager.Instance);
        // Lets the managers' first-frame work finish, so that only a settled frame is measured.
        Engine.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameLoop.Step(1 / 30.0, draw: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
