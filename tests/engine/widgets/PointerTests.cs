/*
 * Checks which box the pointer reaches and what a press turns into: a click, a drag of an item or
 * a scroll. Tests place named buttons, feed in pointer or key input, and compare the messages
 * gathered in Heard, whose order matters. HitAt gives the name of whatever lies under a point, the
 * middle of the stage by default.
 */
namespace Lumivane.Engine.Tests.Widgets;

public class PointerTests : Stage
{
    [Fact]
    public void A_tap_clicks_after_its_release_and_a_drag_does_not()
    {
        var button = Button("a");
        Click();
        Press();
        // The button changes its parent while held down, and must still hear its release.
        button.Placement.SetParent(Put(new Panel()).Placement);
        MoveBy(200, 0);
        // The pointer returns to where it started, so the release lands on the button again. The
        // distance travelled still rules out a click.
        MoveBy(-200, 0);
        Release();

        Assert.Equal(["a down", "a up", "a click", "a down", "a up"], Heard);
    }

    [Fact]
    public void A_listener_that_disables_its_box_on_the_press_hears_no_more()
    {
        var button = Button("a");
        PointerListener.On(button.Owner).Pressed += (target, _) => target.Get<HitBox>()!.IsEnabled = false;
        Click();
        // Neither the release nor the click may follow once the box is off.
        Assert.Equal(["a down"], Heard);
    }

    [Fact]
    public void Panel_depth_outranks_widget_depth_and_what_is_hidden_lets_the_pointer_through()
    {
        // Depth 99 counts only within its own panel, so the button in the panel of depth 1 still
        // wins.
        Button("under").Depth = 99;
        var panel = Put(new Panel { Depth = 1 });
        var over = Button("over", panel);
        // Each way can be undone, and the loop checks for "over" before the next one is tried. The
        // clip area starts at 20, 20, which leaves the middle outside it.
        Action<bool>[] ways =
        [
            hides => panel.Alpha = hides ? 0 : 1,
            hides => panel.IsEnabled = !hides,
            hides => panel.Depth = hides ? -1 : 1,
            hides => over.Alpha = hides ? 0 : 1,
            hides => over.Owner.Get<HitBox>()!.IsEnabled = !hides,
            hides => (panel.Clips, panel.Area) = (hides, new Rect(20, 20, 50, 50)),
        ];

        foreach (var hide in ways)
        {
            Assert.Equal("over", HitAt());
            hide(true);
            Assert.Equal("under", HitAt());
            hide(false);
        }
    }

    [Fact]
    public void A_bare_box_in_front_swallows_the_pointer()
    {
        Button("under");
        // The negative z brings this box in front of the button. It has no listener, yet the
        // button behind it hears nothing.
        Put(new HitBox { Centre = new(0, 0, -1), Size = new(640, 1138, 1) }, name: "blocker");
        Click();
        Assert.Equal(("blocker", 0), (HitAt(), Heard.Count));
    }

    [Fact]
    public void Guards_enclose_their_panel_and_leave_its_background_reachable()
    {
        Button("screen", Put(new Panel { Depth = 400 }), x: 200);
        Button("background", Put(new Panel { Depth = 499 }), x: -200);
        var window = Put(new Panel { Depth = 500 });
        Button("ok", window).Depth = 50;
        // With a positive z the guard lies behind the window's own widgets. It covers the panel of
        // depth 400 at x 200 but not the one of depth 499 at x -200.
        Put(new HitBox { Guards = window, Centre = new(0, 0, 10), Size = new(640, 1138, 1) }, name: "back");
        Assert.Equal(("background", "ok", "back"), (HitAt(-200), HitAt(), HitAt(200)));

        // With a negative z it covers the window as well, even the button of depth 50.
        Put(new HitBox { Guards = window, Centre = new(0, 0, -10), Size = new(640, 1138, 1) }, name: "front");
        Assert.Equal("front", HitAt());
    }

    [Fact]
    public void A_key_binding_clicks_only_for_a_key_that_it_saw_go_down()
    {
        var binding = Button("a").Owner.Attach(new KeyBinding { Key = Key.Back, IsEnabled = false });
        // In the first round the key goes down while the binding is off, so its release does
        // nothing. In the second the binding sees both, which gives the single click.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            InputFeed.PressKey(Key.Back);
            Engine.Step();
            binding.IsEnabled = true;
            InputFeed.ReleaseKey(Key.Back);
            Engine.Step();
        }
        Assert.Equal(["a down", "a up", "a click"], Heard);
    }

    [Fact]
    public void An_item_is_lifted_out_of_a_row_upwards_and_scrolls_it_sideways()
    {
        var view = Put(new ScrollView { Axis = Axis.Horizontal });
        view.Panel.ClipTo(300, 100);
        Put(new Widget { Width = 900 }, view);
        var item = Button("item", view).Owner.Attach(new Piece { Rule = DragRule.Vertical, Heard = Heard });
        Button("slot", y: 300);

        Press();
        // Mostly sideways, so the row takes the drag although it began on the item. The way back
        // returns the row to its start.
        MoveBy(-40, 5);
        MoveBy(40, -5);
        Assert.True(view.IsDragging);
        // Holding still before letting go keeps the row from gliding on, as its position is
        // compared with 0 below.
        Release(stillFrames: 10);
        Heard.Clear();

        Press();
        // Mostly upwards, so the item is lifted and the row stays put, despite the 30 sideways.
        // The slot waits at y 300.
        MoveBy(30, 300);
        Assert.Equal(0, view.Placement.LocalPosition.X, 0.5);
        Assert.Equal(300, item.Placement.LocalPosition.Y, 0.5);
        Release();
        Assert.Equal(["item down", "lifted", "dropped on slot", "item up"], Heard);

        // One that may not be picked up still hears its press and release, and stays where it is.
        (item.Placement.LocalPosition, item.Interactable) = (Vector3.Zero, false);
        Heard.Clear();
        Press();
        MoveBy(0, 300);
        Release();
        Assert.Equal(["item down", "item up"], Heard);
        Assert.Equal(Vector3.Zero, item.Placement.LocalPosition);
    }

    [Fact]
    public void A_cell_lifted_out_of_its_row_by_hand_lets_the_row_go_and_still_hears_its_release()
    {
        var view = Put(new ScrollView { Axis = Axis.Horizontal });
        view.Panel.ClipTo(300, 100);
        Put(new Widget { Width = 900 }, view);
        var cell = Button("cell", view);
        var link = cell.Owner.Add<ScrollLink>();

        Press();
        MoveBy(-30, 0, frames: 3);
        float scrolled = view.Placement.LocalPosition.X;
        // Makes sure the row really followed the finger, or the comparison further down would
        // prove nothing.
        Assert.True(scrolled < -10);

        link.IsEnabled = false;
        cell.Placement.SetParent(Root.Placement);
        // The finger now goes right, so a row that still followed it would end up at a greater x
        // than before.
        MoveBy(60, 200, frames: 3);
        Assert.False(view.IsDragging);
        Assert.True(view.Placement.LocalPosition.X <= scrolled, "The row no longer follows the finger, and only glides on.");
        Assert.Null(cell.Panel!.Owner.Get<ScrollView>());
        Release();
        Assert.Equal(["cell down", "cell up"], Heard);
    }

    /// <summary>
    /// Writes its drag events into the same list as the button's messages, so that one comparison
    /// covers the order of both.
    /// </summary>
    sealed class Piece : DragItem
    {
        public required List<string> Heard { get; init; }

        protected override void OnDragDropStart() => Heard.Add("lifted");

        /// <summary>
        /// The surface may be null, in which case the name is left blank.
        /// </summary>
        protected override void OnDragDropRelease(SceneObject? surface) => Heard.Add($"dropped on {surface?.Name}");
    }
}
