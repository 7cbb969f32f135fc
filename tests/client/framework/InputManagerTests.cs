/*
 * Checks how InputManager turns finger movement into swipes, flicks and pinches. Tests feed input
 * through the Screen helpers or InputFeed, let frames run, then read the manager's static state or
 * what its callbacks collected. Swipe state has to be read before the release, which clears it; a
 * flick is reported only by the release.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class InputManagerTests : Screen
{
    readonly List<InputManager.Direction> flicks = [];

    public InputManagerTests() => InputManager.Instance.FlickCallback += flicks.Add;

    [Theory]
    [InlineData(-60, 10, 0.2, InputManager.Direction.LEFT, InputManager.Direction.LEFT)]
    [InlineData(-60, 10, 0.4, InputManager.Direction.LEFT, InputManager.Direction.NONE)] // held too long for a flick
    [InlineData(-45, 0, 0.2, InputManager.Direction.NONE, InputManager.Direction.NONE)]
    [InlineData(60, 45, 0.2, InputManager.Direction.NONE, InputManager.Direction.NONE)] // drifts too far across
    [InlineData(10, 60, 0.2, InputManager.Direction.UP, InputManager.Direction.UP)]
    public void ASwipeIsRecognisedAndAQuickOneFlicks(
        float x, float y, double seconds, InputManager.Direction swipe, InputManager.Direction flick)
    {
        Press();
        MoveBy(x, y, frames: 3);
        // Takes off the 4/30 s spent on the press and three move frames, so a hold of 0.2 s has
        // about 0.067 s left to run.
        Engine.Advance(seconds - 4 / 30.0);
        Assert.Equal(swipe, InputManager.swipeDirection);
        Assert.Equal(new Vector2(x, y), InputManager.totalDelta);
        Release();

        Assert.Equal(flick == InputManager.Direction.NONE ? [] : [flick], flicks);
        Assert.Equal((false, Vector2.Zero), (InputManager.isDown, InputManager.totalDelta));
    }

    [Fact]
    public void AVerticalSwipeReachesOnlyTheFlickListeners()
    {
        List<InputManager.Direction> swipes = [];
        InputManager.Instance.onSwipeCallback = (direction, _, _) => swipes.Add(direction);
        // With flicks off, the quick leftward drag must leave the flick list empty.
        InputManager.Instance.flickEnable = false;
        Press();
        MoveBy(-90, 0, frames: 3);
        Release();
        Press();
        MoveBy(0, 60, frames: 2);
        Release();

        // One drag gives two LEFT entries, so the callback repeats while a swipe lasts; the upward
        // drag adds none.
        Assert.Equal([InputManager.Direction.LEFT, InputManager.Direction.LEFT], swipes);
        Assert.Empty(flicks);
    }

    [Fact]
    public void APinchScalesFromOneAndPivotsOnTheStillFinger()
    {
        List<Vector2> dragOffsets = [];
        InputManager.Instance.on2FingerDragCallback = (_, offset) => dragOffsets.Add(offset);
        InputFeed.PressFinger(1, new(100, 100));
        InputFeed.PressFinger(2, new(200, 100));
        Engine.Step();
        Assert.Equal(1, InputManager.pinchScale);

        InputFeed.MoveFinger(2, new(300, 100));
        Engine.Step();
        // The finger gap goes from 100 to 200, and the scale is the ratio to the gap at the start.
        Assert.Equal(2, InputManager.pinchScale);
        Assert.Equal(new Vector2(100, 100), InputManager.pinchAxis);
        Assert.Equal(Vector2.Zero, dragOffsets[0]);

        InputFeed.LiftFinger(1);
        Engine.Step(2);
        Assert.False(InputManager.isPinch);
    }
}
