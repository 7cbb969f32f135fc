/*
 * Feeds finger events to an ObserverMode on a live stage and reads back its angle, position and
 * operation flag. Finger and Lift each send one event and step one frame, so the observer meets
 * the events one at a time. Tests then run 60 more frames before reading exact values, which gives
 * the model time to settle on its target.
 */
using Home;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home.Mypage;

/// <summary>The observer's gestures on a 640-pixel-wide game area: a pixel turns the model by 180 / 640 degrees.</summary>
public sealed class ObserverModeTests : UiStage
{
    readonly ObserverMode observer;

    public ObserverModeTests()
    {
        // The observer gets one frame before its mode is opened, and another before the first
        // finger arrives.
        observer = Put(new ObserverMode(), name: "Observer");
        Engine.Step();
        observer.ShowObserverModeUI();
        Engine.Step();
    }

    void Finger(long id, float x, float y, bool press = false)
    {
        if (press)
            InputFeed.PressFinger(id, new Vector2(x, y));
        else
            InputFeed.MoveFinger(id, new Vector2(x, y));
        Engine.Step();
    }

    void Lift(long id)
    {
        InputFeed.LiftFinger(id);
        Engine.Step();
    }

    /// <summary>
    /// The second move is again just one pixel, so what counts is the two pixels travelled since
    /// the press and not the size of a single move. The turn itself starts at once: one pixel takes
    /// the angle from 180 to about 179.72.
    /// </summary>
    [Fact]
    public void ADragOfOnePixelTurnsWithoutOperatingAndTwoPixelsOperate()
    {
        Finger(1, 300, 500, press: true);
        Finger(1, 301, 500);
        Assert.False(observer.IsInOperation);
        Engine.Step(60);
        Assert.Equal(180 - 180f / 640, observer.angle.Y, 3);
        Finger(1, 302, 500);
        Assert.True(observer.IsInOperation);
        Lift(1);
        Engine.Step();
        Assert.False(observer.IsInOperation);
    }

    /// <summary>
    /// Both drags go far beyond the range: 1000 pixels would be about 281 degrees, but the tilt
    /// stays between -60 and 0.
    /// </summary>
    [Fact]
    public void TiltAndDistanceStayWithinTheirLimitsAndAPinchBackFirstUndoesTheOvershoot()
    {
        Finger(1, 300, 100, press: true);
        Finger(1, 300, 1100);
        Engine.Step(60);
        Assert.Equal(0, observer.angle.X, 3);
        Finger(1, 300, -2000);
        Engine.Step(60);
        Assert.Equal(-60, observer.angle.X, 3);
        Lift(1);

        // Spreading by 400 pixels wants 5.3 - 400 x 12 / 640 = -2.2: the model stops at 1.
        Finger(1, 100, 500, press: true);
        Finger(2, 300, 500, press: true);
        Finger(2, 700, 500);
        Engine.Step(60);
        Assert.Equal(1, observer.position.Z, 3);
        // Closing by 100 pixels still wants 5.3 - 300 x 12 / 640 < 1: nothing moves yet.
        Finger(2, 600, 500);
        Engine.Step(60);
        Assert.Equal(1, observer.position.Z, 3);
        Lift(2);
        Lift(1);
    }

    /// <summary>
    /// After the lift, finger 2 reports the place where it already is, which must not turn the
    /// model. Its next 64 pixels turn it by 64 x 180 / 640 = 18 degrees, counted from that finger
    /// alone.
    /// </summary>
    [Fact]
    public void LiftingOneOfTwoFingersGoesOnTurningFromTheOtherWithoutAJump()
    {
        Finger(1, 200, 500, press: true);
        Finger(2, 400, 500, press: true);
        Finger(2, 420, 500);
        Lift(1);
        Engine.Step(60);
        float before = observer.angle.Y;
        Finger(2, 420, 500);
        Engine.Step(60);
        Assert.Equal(before, observer.angle.Y, 3);
        Finger(2, 484, 500);
        Engine.Step(60);
        Assert.Equal(before - 64 * 180f / 640, observer.angle.Y, 2);
        Lift(2);
    }

    [Fact]
    public void EnteringAgainStartsFromTheFrontAtTheStartingDistance()
    {
        Finger(1, 300, 500, press: true);
        Finger(1, 500, 300);
        Lift(1);
        Engine.Step(60);
        observer.ShowNormalModeUI();
        observer.ShowObserverModeUI();
        // Read without stepping the engine, so the reset must be immediate and not a glide back.
        Assert.Equal(new Vector2(0, 180), observer.angle);
        Assert.Equal(new Vector3(0, 0, ObserverMode.DEFAULT_Z_POSITION), observer.position);
    }
}
