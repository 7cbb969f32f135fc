/*
 * Checks how ZunaWindowManager hands out depths to overlay windows and which windows it refuses.
 * The manager is static, so each test relies on starting with no window registered. A small window
 * class with a settable depth shows what the manager wrote back, and TestEngine gathers the logged
 * errors.
 */
namespace Lumivane.Client.Tests.Ui;

public sealed class WindowManagerTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    sealed class Window(string name, int depth) : IZunaWindowManager
    {
        public int popupDepth { get; set; } = depth;

        public float popupZ { get; set; }

        public string popupName => name;
    }

    [Fact]
    public void Overlays_stack_from_500_by_100_and_a_closed_depth_is_used_again()
    {
        var first = new Window("a", 0);
        var second = new Window("b", 0);
        Assert.True(ZunaWindowManager.RegistWindowOverlay(first));
        Assert.True(ZunaWindowManager.RegistWindowOverlay(second));
        Assert.Equal((500, 600), (first.popupDepth, second.popupDepth));

        // With 600 gone the highest depth left is 500, so the next window gets 500 + 100 = 600.
        ZunaWindowManager.RemoveWindow(second);
        var third = new Window("c", 0);
        ZunaWindowManager.RegistWindowOverlay(third);
        Assert.Equal(600, third.popupDepth);

        // Removing a window that was never registered still recomputes the top.
        Assert.True(ZunaWindowManager.RemoveWindow(new Window("never", 0)));
        Assert.Equal(2, ZunaWindowManager.Count);
    }

    [Fact]
    public void A_template_depth_above_all_others_is_kept_and_a_duplicate_is_refused()
    {
        var high = new Window("high", 20);
        ZunaWindowManager.RegistWindowOverlay(high);
        Assert.Equal(20, high.popupDepth);
        var next = new Window("next", 0);
        ZunaWindowManager.RegistWindowOverlay(next);
        Assert.Equal(500, next.popupDepth);

        // A second object with a registered popupName is refused, but its depth has already been
        // set to 600 by then.
        var twin = new Window("next", 0);
        Assert.False(ZunaWindowManager.RegistWindowOverlay(twin));
        Assert.Equal(600, twin.popupDepth);
        Assert.Equal(["Regist Popup failed: Duplicate"], engine.TakeErrors());
    }
}
