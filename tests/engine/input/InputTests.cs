/*
 * Feeds made-up input through InputFeed, steps a TestEngine and reads what a game would see in
 * Touches, Wheel, Keys, TextEntry and the two sensors. Events wait in the feed until a step, so a
 * test queues them first, then steps, then asserts. Presses and releases that arrive together are
 * spread over several frames, which is why the number of steps matters. xUnit makes a new instance
 * for each test, so each one starts its own engine and disposes it at the end.
 */
namespace Lumivane.Engine.Tests;

public sealed class InputTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Two_clicks_within_one_frame_are_all_seen_each_in_its_own_place()
    {
        // A press and its release take a frame each, so two clicks fill four frames; the fifth
        // shows that nothing is left over and that the position stays at the last click.
        InputFeed.Click(new(10, 20));
        InputFeed.Click(new(30, 40));
        List<(bool, bool, float)> seen = [];
        for (int i = 0; i < 5; i++)
        {
            engine.Step();
            seen.Add((Touches.PrimaryPressed, Touches.PrimaryReleased, Touches.PrimaryPosition.X));
        }
        Assert.Equal([(true, false, 10), (false, true, 10), (true, false, 30), (false, true, 30), (false, false, 30)], seen);
    }

    [Fact]
    public void Fingers_take_the_lowest_free_number_and_losing_the_focus_cancels_them()
    {
        InputFeed.PressFinger(71, new(1, 1));
        InputFeed.PressFinger(72, new(2, 2));
        InputFeed.LiftFinger(71);
        engine.Step(2);
        InputFeed.PressFinger(73, new(3, 3));
        InputFeed.MoveFinger(72, new(7, 2));
        engine.Step();
        // Fingers 71 and 72 took the numbers 0 and 1. Once 71 has lifted, 73 gets the free 0, yet
        // it is listed after the older finger 1, whose delta is 7 - 2 = 5.
        Assert.Equal([new Touch(1, new(7, 2), new(5, 0), TouchPhase.Moved), new(0, new(3, 3), default, TouchPhase.Began)], Touches.All);

        InputFeed.LetGo();
        engine.Step();
        Assert.All(Touches.All.ToArray(), touch => Assert.Equal(TouchPhase.Cancelled, touch.Phase));
        Assert.False(Touches.PrimaryHeld);
    }

    [Fact]
    public void A_wheel_that_nobody_takes_pinches_without_pressing_and_gives_way_to_a_click()
    {
        InputFeed.TurnWheel(1);
        engine.Step();
        // Taking the turn in the frame it arrives uses it up, so no pinch follows.
        Assert.Equal(1, Wheel.Take());
        engine.Step();
        Assert.Equal(0, Touches.Count);

        InputFeed.TurnWheel(2);
        engine.Step(2);
        float Spread() => Vector2.Distance(Touches.All[0].Position, Touches.All[1].Position);
        float before = Spread();
        engine.Step(3);
        Assert.InRange(Spread() / before, 1.15f, 1.26f);
        Assert.False(Touches.PrimaryHeld);

        InputFeed.PressMouse();
        // The pinch has to end before the mouse can be the one touch, and a press shows for one
        // frame only, here the second.
        engine.Step(2);
        Assert.True(Touches.PrimaryPressed);
        Assert.Equal(1, Touches.Count);
    }

    [Fact]
    public void A_long_closing_turn_of_the_wheel_takes_a_new_hold_where_the_fingers_meet_and_closes_on()
    {
        // Closed by the wheel alone, the fingers could shrink their reach by no more than it was; a zoom out stopped short of a zoom in.
        InputFeed.TurnWheel(-40);
        // NaN means that there is no earlier spread to compare with, so the wide start of a new
        // hold is not measured against the narrow end of the last.
        float closed = 0, last = float.NaN;
        int holds = 0;
        for (int i = 0; i < 60; i++)
        {
            engine.Step();
            if (Touches.Count != 2)
            {
                last = float.NaN;
                continue;
            }
            if (Touches.All[0].Phase == TouchPhase.Began)
                holds++;
            float spread = Vector2.Distance(Touches.All[0].Position, Touches.All[1].Position);
            if (!float.IsNaN(last))
                closed += MathF.Max(0, last - spread);
            last = spread;
        }
        Assert.InRange(holds, 3, 5);
        Assert.True(closed > 2.5f * GameScreen.Width / 4f, $"the fingers closed by {closed} in {holds} holds");
        engine.Step(20);
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void The_right_button_turns_both_sensors_alike_while_a_view_listens()
    {
        Gyroscope.Device.IsEnabled = true;
        InputFeed.SetRightButton(true);
        // A full screen width turns the view by 90 degrees: 320 of 640 give a yaw of 45, and 64
        // give a pitch of 9.
        InputFeed.MoveMouse(new(-320, 64));
        engine.Step();
        Assert.Equal(0, Touches.Count);

        var wanted = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(45), float.DegreesToRadians(9), 0);
        var attitude = Gyroscope.Device.Attitude;
        // Swapping y and z mirrors the axes, so the vector part changes its sign as well.
        var fromGyroscope = new Quaternion(-attitude.X, -attitude.Z, -attitude.Y, attitude.W)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // q and -q are the same rotation, so the size of the dot product is what has to be 1.
        Assert.Equal(1, Math.Abs(Quaternion.Dot(wanted, fromGyroscope)), 1e-5f);

        var numbers = new float[16];
        HeadTracker.ReadHeadView(numbers);
        var view = Matrix4x4.Identity;
        // The sixteen numbers run column by column: number 13 goes to row 1, column 3.
        for (int i = 0; i < 16; i++)
            view[i % 4, i / 4] = numbers[i];
        Matrix4x4.Invert(view, out var pose);
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        var fromTracker = Quaternion.CreateFromRotationMatrix(mirror * pose * mirror)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Assert.Equal(1, Math.Abs(Quaternion.Dot(wanted, fromTracker)), 1e-5f);
    }

    [Fact]
    public void Only_the_travel_with_the_right_button_held_turns_the_view_not_the_jump_to_where_it_went_down()
    {
        // A window may report the pointer's jump to the drag's start and the press in one frame.
        Gyroscope.Device.IsEnabled = true;
        InputFeed.MoveMouse(new(500, 900));
        InputFeed.SetRightButton(true);
        // 64 units here and 64 in the next frame count; the jump to 500 before the press and the
        // return after the release do not.
        InputFeed.MoveMouse(new(436, 900));
        engine.Step();
        InputFeed.MoveMouse(new(372, 900));
        engine.Step();
        InputFeed.SetRightButton(false);
        InputFeed.MoveMouse(default);
        engine.Step();

        // 128 units of a screen 640 wide, a fifth of a quarter turn.
        var wanted = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(18), 0, 0);
        var attitude = Gyroscope.Device.Attitude;
        var turned = new Quaternion(-attitude.X, -attitude.Z, -attitude.Y, attitude.W) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Assert.Equal(1, Math.Abs(Quaternion.Dot(wanted, turned)), 1e-5f);
    }

    [Fact]
    public void A_text_field_takes_the_keyboard_so_that_escape_is_not_the_back_key()
    {
        Clipboard.Text = "pasted";
        TextEntry.Begin();
        InputFeed.Type("a");
        InputFeed.Paste();
        InputFeed.PressKey(Key.Back);
        engine.Step();
        TextEdit[] edits = [new(TextEditKind.Insert, "a"), new(TextEditKind.Insert, "pasted"), new(TextEditKind.Cancel)];
        Assert.Equal(edits, TextEntry.Edits);

        TextEntry.End();
        InputFeed.ReleaseKey(Key.Back);
        engine.Step();
        // The press went to the text field, so Keys never saw this key go down and must not report
        // it as let go.
        Assert.False(Keys.Released(Key.Back));

        InputFeed.PressKey(Key.Back);
        InputFeed.ReleaseKey(Key.Back);
        engine.Step();
        Assert.True(Keys.Pressed(Key.Back));
        engine.Step();
        Assert.True(Keys.Released(Key.Back));
    }
}
