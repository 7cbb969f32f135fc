/*
 * Checks the windows used in head-tracked play: play mode choice, preparation, countdown, stereo
 * header and the swipe guide. The constructor builds the game's interface around a story engine,
 * and the tests open windows directly, without running a script. A window's WaitForComplete gives
 * an object whose keepWaiting turns false when the window is done, and the tests step the engine
 * to either side of that moment.
 */
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>The windows of head-tracked play, as the game builds them.</summary>
public sealed class StoryVRTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly StoryEngine story;

    public StoryVRTests()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        story = new SceneObject("Story engine", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<StoryEngine>();
        story.Setting = StoryCommandTable.Create();
        StoryInterface.Build(story, story.Placement);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachWindowIsMadeByItsContainerOnTheInterfacesLayerAndStandsClosed()
    {
        var ui = story.UI;
        // Pairs each container with the window it makes; a new window needs a row here to be
        // checked.
        var windows = new (UIContainer? Container, UIWindow? Window)[]
        {
            (ui.messageWindowContainer, ui.MessageWindow), (ui.logWindowContainer, ui.LogWindow),
            (ui.directionWindowContainer, ui.DirectionWindow), (ui.titleWindowContainer, ui.TitleWindow),
            (ui.playModeSettingWindowContainer, ui.PlayModeSettingWindow), (ui.vrPreparationWindowContainer, ui.VRPreparationWindow),
            (ui.vrCountDownWindowContainer, ui.VRCountDownWindow),
        };
        foreach (var (container, window) in windows)
        {
            Assert.Same(container!.Content, window!.Owner);
            Assert.Same(container.Placement, window.Placement.Parent);
            // Inactive parts are included because the windows stand closed at this point and would
            // otherwise be passed over.
            Assert.All(window.Owner.GetAllInChildren<Lumivane.Engine.Canvas.CanvasRect>(includeInactive: true), part => Assert.Equal(InterfaceRoot.DefaultLayer, part.Owner.Layer));
            Assert.False(window.IsActive);
        }
    }

    [Fact]
    public void TheCountDownRunsTenSecondsADigitASecondAndATouchSkipsToTheNextWholeSecond()
    {
        var window = story.UI.VRCountDownWindow!;
        // Before the window is opened there is nothing to wait for, and the result is null.
        Assert.Null(window.WaitForComplete());
        story.UI.VRCanvas!.SetActive(true);
        window.Open();
        engine.Advance(3.4);
        Assert.Equal(3, window._countDown!.Index);

        // The touch comes at 3.4 seconds and moves the count to 4.0. From there 0.05 + 5.8 gives
        // 9.85, still waiting, and 0.3 more gives 10.15, past the end at ten.
        story.UI.TouchScreen!.DispatchEvent(TouchButton.TouchEventType.Start);
        engine.Advance(0.05);
        Assert.Equal(4, window._countDown.Index);
        var done = window.WaitForComplete()!;
        engine.Advance(5.8);
        Assert.True(done.keepWaiting);
        engine.Advance(0.3);
        Assert.False(done.keepWaiting);

        window.Close();
        // Closing must take the skip handler off the shared touch screen, or later touches would
        // still reach this window.
        Assert.Equal(0, story.UI.TouchScreen.TouchEventCount);
    }

    [Fact]
    public void ThePlayModeWindowOpensOnGyroPlayAndEachChoiceFlipsToItsMode()
    {
        var window = story.UI.PlayModeSettingWindow!;
        window.Open();
        Assert.False(window.IsVRMode);
        // Choosing the mode that already holds changes nothing, so a choice sets its mode and does
        // not toggle it.
        window.OnSelectGyroMode();
        Assert.False(window.IsVRMode);
        window.OnSelectVRMode();
        Assert.True(window.IsVRMode);
        Assert.Equal((1, 0), (window._vrModeBackground!.Index, window._gyroModeBackground!.Index));
        var done = window.WaitForComplete()!;
        window.OnSubmit();
        engine.TakeErrors();
        // The wait is checked one short step after the submit, not straight after it.
        engine.Advance(0.05);
        Assert.False(done.keepWaiting);
    }

    [Fact]
    public void TheStereoHeaderShowsForTwoSecondsAfterATouchAndAShowRestartsItsWait()
    {
        var header = story.UI.VRModeHeader!;
        header.SetActive(true);
        header.Hide();
        header.Show();
        // At the second Show the first wait has half a second left. Another 1.5 seconds would
        // outlast it, so full alpha shows that the wait began again; 0.8 more makes 2.3 since the
        // second Show, enough for wait and fade.
        engine.Advance(1.5);
        header.Show();
        engine.Advance(1.5);
        Assert.Equal(1f, header.Alpha);
        engine.Advance(0.8);
        Assert.Equal(0f, header.Alpha);
        // A hidden header must also let touches through to what lies under it.
        Assert.False(header.BlocksRaycasts);
    }

    [Fact]
    public void SwipeModeShowsTheGuideArrowWhichGoesByItselfAndGyroModeComesBackOnASecondToggle()
    {
        // Adds the rect before the element, so that the element finds it on its object.
        static T Element<T>(string name, Placement? parent)
            where T : UIElement, new()
        {
            var owner = new SceneObject(name, parent);
            owner.Add<Lumivane.Engine.Canvas.CanvasRect>();
            return owner.Add<T>();
        }
        var container = story.UI.swipeGuideArrowContainer = Element<UIContainer>("SwipeGuideArrowContainer", story.Placement);
        // The template has to be set before SwipeGuideArrow is read below, since the arrow is made
        // from it.
        container.template = new Template("SwipeGuideArrow", () =>
        {
            var made = Element<UISwipeGuideArrow>("SwipeGuideArrow", null);
            (made._arrowL, made._arrowR) = (Element<UIElement>("L", made.Placement), Element<UIElement>("R", made.Placement));
            return made.Owner;
        });
        var arrow = story.UI.SwipeGuideArrow!;
        var modes = Element<UIOperationModeSwitch>("OperationModeSwitch", story.Placement);
        modes._cursor = Element<UIElement>("Cursor", modes.Placement);

        modes.OnSelectSwipeMode();
        engine.TakeErrors();
        Assert.False(story.Camera.IsGyroControl);
        Assert.True(arrow.IsActive);
        // By 0.4 seconds the cursor has come to rest at its swipe position. The next advance makes
        // 2.1 in all, after which the arrow has closed without any call.
        engine.Advance(0.4);
        Assert.Equal(126f, modes._cursor.GetPosition().X);
        engine.Advance(1.7);
        Assert.False(arrow.IsActive);

        // Swipe is chosen once more while it already holds, then gyro. The last choice decides,
        // and the camera and the switch must agree on it.
        modes.OnSelectSwipeMode();
        modes.OnSelectGyroMode();
        engine.TakeErrors();
        Assert.True(story.Camera.IsGyroControl);
        Assert.True(modes.IsGyroMode);
    }

    [Fact]
    public void ThePreparationEndsAtOnceWithThePhoneHeldSideways()
    {
        var window = story.UI.VRPreparationWindow!;
        // No orientation is set here, so the test rests on the test engine's default counting as
        // sideways. The wait is taken after Open, and a single short step must finish it.
        window.Open();
        var done = window.WaitForComplete()!;
        engine.Advance(0.05);
        Assert.False(done.keepWaiting);
        window.Close();
    }
}
