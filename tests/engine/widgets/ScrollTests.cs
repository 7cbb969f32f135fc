/*
 * Checks how a ScrollView moves under a drag, the wheel, a bar, centring and a spring. List builds
 * the view used throughout: a window of 300 by 300 over cells of 100, each a button named after
 * its index. Tests then feed in input, let frames pass, and compare progress, positions or the
 * name found by HitAt.
 */
namespace Lumivane.Engine.Tests.Widgets;

public class ScrollTests : Stage
{
    [Fact]
    public void A_list_follows_a_drag_on_a_row_glides_on_and_springs_back_from_its_ends()
    {
        var view = List(Axis.Vertical, rows: 10);
        Press();
        MoveBy(0, 100);
        // Ten rows of 100 in a window of 300 leave 700 to scroll.
        Assert.Equal(100 / 700f, view.Progress, 0.001);
        Release();
        Engine.Advance(3);
        // More than the 100 dragged, so the list went on after the release.
        Assert.InRange(view.Progress * 700, 130, 250);
        Assert.Equal(["1 down", "1 up"], Heard);

        Press();
        MoveBy(0, -500);
        // The drag pulls the list past its start, and the gap at the top belongs to the list
        // itself.
        Assert.Equal("List", HitAt(0, 140));
        Release();
        Engine.Advance(3);
        // The first cell spans y 50 to 150, so its top is back at the window's edge.
        AssertNear(new(-50, 50, 100, 100), view.Placement.Children[0].Owner.Get<Widget>()!.ScreenRect);
    }

    [Fact]
    public void A_list_that_fits_stays_where_it_is()
    {
        // Two rows take 200 of the 300, which leaves nothing to scroll.
        var view = List(Axis.Vertical, rows: 2);
        var start = view.Placement.LocalPosition;
        Press();
        MoveBy(0, 100);
        Assert.Equal(start, view.Placement.LocalPosition);
    }

    [Fact]
    public void The_wheel_and_the_bar_scroll_and_stop_at_the_ends()
    {
        var view = List(Axis.Vertical, rows: 10);
        var handle = Put(new Picture { Width = 20, Height = 300, FillWay = FillWay.Downwards }, x: 200);
        handle.Owner.Add<HitBox>();
        view.Bar = handle.Owner.Attach(new ScrollBar { Fill = handle });

        InputFeed.MoveMouse(Root.UnitsToPixels(default));
        InputFeed.TurnWheel(-50);
        Engine.Advance(1);
        Assert.Equal("9", HitAt(0, -145));
        // The window shows 300 of 1000, so the handle fills 90 of its 300, at the bottom end.
        AssertNear(new(-10, -150, 20, 90), handle.DrawnRect);

        Press(200, -70);
        // The handle has 300 - 90 = 210 to travel, so 105 upwards is half the way back from the
        // end.
        MoveBy(0, 105);
        Assert.Equal(0.5, view.Progress, 0.001);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Centring_keeps_to_its_child_while_an_endless_row_is_shifted_under_it(int framesPerSecond)
    {
        var view = List(Axis.Horizontal, rows: 5);
        var grid = view.Owner.Get<Grid>()!;
        (view.StaysInBounds, view.ContentPivot, grid.Pivot) = (false, Pivot.Centre, Pivot.Centre);
        grid.Arrange();
        view.ResetPosition();
        var centring = view.Owner.Add<ChildCentring>();
        Engine.Step(2);
        // Listens only after the first frames, so that settling in at the start is not counted.
        centring.Finished += () => Heard.Add("finished");

        Press();
        MoveBy(-40, 0, frames: 3);
        Release();
        for (int i = 0; i < 2 * framesPerSecond; i++)
        {
            Engine.Step(1, 1.0 / framesPerSecond);
            if (view.Panel.ClipShift.X <= 50)
                continue;
            // Once the row is more than half a cell off, its first child goes to the end.
            // Arranging moves the others back by 100 and the view moves on by 100, so nothing
            // jumps on screen and the centring must carry on to the same child.
            view.Placement.Children[0].SiblingIndex = 4;
            view.MoveBy(new(100, 0));
            grid.Arrange();
        }

        Assert.Equal(["2 down", "2 up", "finished"], Heard);
        Assert.Equal(("3", "0"), (HitAt(), view.Placement.Children[4].Owner.Name));
        Assert.Equal(0, view.Panel.ClipShift.X, 0.01);
    }

    [Fact]
    public void A_spring_covers_its_share_of_the_way_and_keeps_the_window_of_a_view_in_place()
    {
        var view = List(Axis.Vertical, rows: 10);
        var start = view.Placement.LocalPosition;
        var spring = SpringMover.Begin(view.Owner, start + new Vector3(0, 100, 0), 10);

        Engine.Step(1, 0.016);
        // Matches sixteen small steps that each cover a hundredth of what is left: 100 × (1 -
        // 0.99^16). One single step of 0.16 would give 16.
        Assert.Equal(14.85, view.Placement.LocalPosition.Y - start.Y, 0.01);
        Engine.StepUntil(() => !spring.IsEnabled, 2);
        // The view itself has moved by 100, yet its window must still be centred on the stage.
        AssertNear(new(-150, -150, 300, 300), view.Panel.ScreenRect);
    }

    /// <summary>
    /// The buttons must exist before Arrange places them, and the position is reset only after
    /// that. In a vertical list row 1 then lies in the middle, where Press lands.
    /// </summary>
    ScrollView List(Axis axis, int rows)
    {
        var view = Put(new ScrollView { Axis = axis }, name: "List");
        view.Panel.ClipTo(300, 300);
        for (int i = 0; i < rows; i++)
            Button($"{i}", view);
        view.Owner.Attach(new Grid { Axis = axis, CellWidth = 100, CellHeight = 100 }).Arrange();
        view.ResetPosition();
        return view;
    }
}
