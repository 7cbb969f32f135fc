/*
 * Checks how widgets take their edges from other widgets, and how scroll views and grids place
 * their contents. Tests put widgets on the `Stage`, change a target, bring the layout up to date
 * by a step or a direct call, and compare rectangles given as left, bottom, width and height
 * around the centre.
 */
namespace Lumivane.Engine.Tests.Widgets;

public class AnchorTests : Stage
{
    [Fact]
    public void A_chain_of_anchors_follows_a_label_in_the_call_that_resized_it()
    {
        var plate = Put(new Widget());
        var icon = Put(new Widget { Width = 20, Height = 20 });
        var label = Put(new Label { Fit = TextFit.Grow, Pivot = Pivot.Left }, x: 10);
        icon.LeftAnchor.Set(label.Placement, 1, 8);
        plate.AnchorTo(icon.Placement, -2, -2, 2, 2);

        label.Text = "Lantern";
        // Only the end of the chain is asked and no frame runs, so the call has to bring the icon
        // up to date first. The plate starts 2 before the icon, which starts 8 after the text.
        plate.UpdateAnchors();

        AssertNear(new(10 + label.TextSize.X + 8 - 2, -12, 24, 24), plate.ScreenRect);
    }

    [Fact]
    public void Edges_that_follow_different_targets_each_take_their_own()
    {
        var left = Put(new Widget { Width = 40, Height = 60 }, x: -200, y: -10);
        var right = Put(new Widget { Width = 40, Height = 80 }, x: 100, y: 20);
        var bar = Put(new Widget());
        bar.LeftAnchor.Set(left.Placement, 1, 4);
        bar.RightAnchor.Set(right.Placement, 0, -4);
        bar.BottomAnchor.Set(left.Placement, 0, 0);
        bar.TopAnchor.Set(right.Placement, 1, 0);

        right.Placement.LocalPosition = new(150, 30, 0);
        Engine.Step();

        // Left is -200 + 20 + 4 = -176 and right is 150 - 20 - 4 = 126, so 302 wide; bottom is -10
        // - 30 = -40 and top 30 + 40 = 70.
        AssertNear(new(-176, -40, 302, 110), bar.ScreenRect);
    }

    [Fact]
    public void Anchors_hold_under_a_parent_scaled_to_nothing_and_in_a_clone()
    {
        var window = Put(new Panel());
        window.Placement.LocalScale = Vector3.Zero;
        var frame = Put(new Widget { Width = 400, Height = 300 }, window, y: 30, name: "Frame");
        Put(new Widget(), window, name: "Content").AnchorTo(frame.Placement, 9, 112, -9, -72);

        var copy = Life.Clone(window, Root.Placement);
        copy.Placement.Find("Frame")!.Owner.Get<Widget>()!.Width = 500;
        Engine.Step();

        // Measured in the copy's own space, since its scale of zero leaves no size outside. The
        // 500 wide frame gives -250 + 9 = -241; following the frame that was cloned would give
        // -191.
        AssertNear(new(-241, -8, 482, 116), copy.Placement.Find("Content")!.Owner.Get<Widget>()!.RectIn(copy.Placement));
    }

    [Fact]
    public void An_anchored_widget_can_be_tweened_and_snaps_back_afterwards()
    {
        var widget = Put(new Widget());
        widget.AnchorTo(Root.Placement);
        Engine.Step();
        Assert.Equal(new Vector2(640, 1138), widget.Size);

        widget.Placement.TweenLocalX(300, 1).Eased(Ease.Linear);
        Engine.Advance(0.5);
        Assert.InRange(widget.Placement.LocalPosition.X, 130, 170);

        Engine.Advance(1);
        Assert.Equal(0, widget.Placement.LocalPosition.X);
    }

    [Fact]
    public void The_window_of_an_anchored_panel_stays_put_while_it_scrolls()
    {
        var view = Put(new ScrollView());
        view.Panel.Clips = true;
        view.Panel.AnchorTo(Root.Placement, 20, 200, -20, -100);
        Put(new Widget { Height = 2000 }, view);

        view.ResetPosition();
        view.MoveBy(new(0, 300));
        Engine.Step(2);

        AssertNear(new(-300, -369, 600, 838), view.Panel.ScreenRect);
        // The window is 1138 - 200 - 100 = 838 high, which leaves 2000 - 838 = 1162 to scroll.
        Assert.Equal(300 / 1162f, view.Progress, 0.001);
    }

    [Fact]
    public void A_grid_fills_lines_around_its_pivot_and_skips_hidden_and_destroyed_children()
    {
        var grid = Put(new Grid { MaxPerLine = 2, CellWidth = 100, CellHeight = 50, Pivot = Pivot.Top, SortsByName = true });
        var cells = "cxyab".ToDictionary(name => name, name => Put(new Widget(), grid, name: name.ToString()).Placement);
        cells['x'].Owner.Active = false;
        Life.Destroy(cells['y'].Owner);

        Engine.Step();

        // Sorted by name, a and b fill the first line and c opens the second at its left place.
        Assert.Equal([new(-50, 0), new(50, 0), new(-50, -50)], "abc".Select(name => cells[name].LocalPosition.XY()));
    }
}
