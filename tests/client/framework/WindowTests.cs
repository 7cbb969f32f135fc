/*
 * Checks CommonWindowBase, which puts a window on a root of its own and animates it open and shut,
 * and CommonFadePanel, which covers the screen and uncovers it again. Window tests add the
 * component to a placed widget, call Open or Close, and advance the engine past the animation
 * before they read scale, alpha and callbacks. Fade tests count the calls of the two callbacks
 * handed to Create.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class WindowTests : Screen
{
    [Fact]
    public void AWindowStandsOnARootOfItsOwnBetweenTwoBlockers()
    {
        var parent = Put(new Widget(), name: "Parent").Owner;
        var window = Put(new Widget { Width = 300, Height = 200 }, parent, name: "Window").Owner.Add<CommonWindowBase>();

        // Adding the component inserts this root between the parent and the window, which is why
        // the path has a level that Put never made.
        var root = window.rootObject;
        Assert.Equal("UI Root/Parent/Root:Window/Window", window.Owner.Path);
        Assert.Equal(-50, root.Placement.LocalPosition.Z);
        Assert.Equal((false, -10f), (window.frontHitArea.IsEnabled, window.frontHitArea.Centre.Z));
        Assert.Equal((true, 10f), (window.backHitArea.IsEnabled, window.backHitArea.Centre.Z));
        // The back blocker spans the whole 640 x 1138 area, not the window's 300 x 200, so that it
        // catches taps beside the window.
        Assert.Equal(new Vector3(640, 1138, 1), window.backHitArea.Size);
        Assert.True(window.autoDestroy);
    }

    [Fact]
    public void ATapOutsideIsSwallowedAndReported()
    {
        int behind = 0, outside = 0;
        var button = Put(new Widget(), x: 200, y: 400, name: "Behind");
        button.Owner.Add<HitBox>();
        PointerListener.On(button.Owner).Clicked = _ => behind++;
        var window = Put(new Widget(), name: "Window").Owner.Add<CommonWindowBase>();
        // Raises the window's panel, and the back blocker with it, above the button, which would
        // otherwise compete for the tap.
        window.panel.Depth = 10;

        Click(200, 400);
        // No backClick is set yet: the tap is swallowed all the same, and the missing handler does
        // no harm.
        Assert.Equal((0, 0), (behind, outside));
        window.backClick = () => outside++;
        Click(200, 400);
        Assert.Equal((0, 1), (behind, outside));
    }

    [Fact]
    public void OpenScalesInAndCloseScalesOutThenRemovesTheWindow()
    {
        var window = Put(new Widget(), name: "Window").Owner.Add<CommonWindowBase>();
        var events = new List<string>();
        (window.openEnd, window.closeEnd) = (() => events.Add("opened"), () => events.Add("closed"));

        window.Open();
        // Open sets the starting scale and alpha at once, before any frame runs.
        Assert.Equal((CommonWindowBase.INIT_SCALE, 0f), (window.localScale.X, window.panel.Alpha));
        Engine.Advance(0.2);
        Engine.Step();
        Assert.Equal((1f, 1f), (window.localScale.X, window.panel.Alpha));

        window.Close();
        Engine.Advance(0.25);
        Engine.Step();
        Assert.Equal(["opened", "closed"], events);
        Assert.True(window.rootObject == null);
    }

    [Fact]
    public void AnOpenDuringTheCloseKeepsTheWindow()
    {
        var window = Put(new Widget(), name: "Window").Owner.Add<CommonWindowBase>();
        int closed = 0;
        window.closeEnd = () => closed++;
        window.Open();
        Engine.Advance(0.3);
        window.Close();
        Engine.Step(2);
        float midway = window.localScale.X;
        window.Open();

        // Opening during a close goes on from the present scale instead of jumping back to
        // INIT_SCALE.
        Assert.Equal(midway, window.localScale.X);
        Engine.Advance(0.5);
        // The interrupted close still reports its end once, but the removal that normally goes
        // with it must not happen.
        Assert.Equal(1, closed);
        Assert.True(window.rootObject != null);
        Assert.Equal(1f, window.localScale.X);
    }

    [Fact]
    public void AnOpenInTheFrameOfACloseEndsShown()
    {
        var window = Put(new Widget(), name: "Window").Owner.Add<CommonWindowBase>();
        window.Open();
        Engine.Advance(0.3);
        window.Close();
        // No frame runs between Close and Open, so both requests meet in the same one and the
        // later must win.
        window.Open();
        Engine.Advance(0.5);

        Assert.True(window.rootObject != null);
        Assert.Equal((1f, 1f), (window.localScale.X, window.panel.Alpha));
    }

    [Fact]
    public void WindowsIgnoringTimeScaleAnimateWhileTheGameIsPaused()
    {
        var window = Put(new Widget(), name: "Window").Owner.Add<CommonWindowBase>();
        window.ignoreTimeScale = true;
        GameTime.Scale = 0;
        window.Open();
        Engine.Advance(0.3);
        // Restored before the assertion, because the scale is static and a failing check would
        // leave time stopped.
        GameTime.Scale = 1;

        Assert.Equal(1f, window.localScale.X);
    }

    [Fact]
    public void AHeldFadeStaysCoveredUntilPlayed()
    {
        var divided = 0;
        var ended = 0;
        // The first 0.3 is the time to cover the screen, the second the time to uncover it.
        var fade = CommonFadePanel.Create(Root.Owner, 3500, 0.3f, 0.3f, 0, () => divided++, () => ended++);
        fade.fadeWait = true;
        Assert.Equal((1000, 3500), (fade.depth, fade.renderQueue));

        // Two seconds are well past both times together, so only fadeWait can be holding the fade
        // at full cover, with the middle reported and the end not.
        Engine.Advance(2);
        Assert.Equal((1, 0), (divided, ended));
        Assert.Equal(1f, Cover(fade).Alpha);

        fade.Play();
        Engine.Advance(0.4);
        Assert.Equal(1, ended);
        Assert.True(fade == null);
    }

    [Fact]
    public void AFadeWithoutFadeInNeverDividesAndCanStayInPlace()
    {
        var divided = 0;
        // With no time to uncover, the fade ends at full cover, so the middle callback isn't
        // called even though one is given.
        var fade = CommonFadePanel.Create(Root.Owner, 3500, 0.2f, 0, 0, () => divided++, null);
        fade.dontDestroy = true;
        // Fetched now because the fade component is gone at the end, while dontDestroy leaves its
        // cover in place.
        var cover = Cover(fade);

        Engine.Advance(1);
        Assert.Equal(0, divided);
        Assert.True(fade == null);
        Assert.True(cover != null);
        Assert.Equal(1f, cover.Alpha);
    }

    static ColorBlock Cover(CommonFadePanel fade) => fade.Owner.GetInChildren<ColorBlock>()!;
}
