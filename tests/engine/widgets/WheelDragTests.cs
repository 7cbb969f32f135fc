/*
 * Checks which touches a turn of the mouse wheel becomes. Over a clipped panel or a scroll view it
 * is a drag of the primary touch that sets no slider and picks up no item; elsewhere it is a pinch
 * of two touches. Each test builds its widgets with the helpers of Stage, puts the mouse at the
 * interface's origin, turns the wheel and steps the engine before it looks at Touches, Heard or
 * the widgets.
 */
namespace Lumivane.Engine.Tests.Widgets;

public sealed class WheelDragTests : Stage
{
    [Fact]
    public void TheWheelOverAClippedPanelIsAShortDragOfTheFirstFinger()
    {
        var panel = Put(new Panel());
        panel.ClipTo(400, 400);
        Button("Row", panel);
        // Each frame is noted because the whole drag falls within the eight: one frame has the
        // press, the last holds nothing, and Y gets as far as 90 units.
        List<(bool Pressed, bool Held, float Y)> frames = [];
        InputFeed.MoveMouse(Root.UnitsToPixels(default));
        InputFeed.TurnWheel(-1);
        for (int i = 0; i < 8; i++)
        {
            Engine.Step();
            frames.Add((Touches.PrimaryPressed, Touches.PrimaryHeld, Root.PixelsToUnits(Touches.PrimaryPosition).Y));
        }

        Assert.Single(frames, frame => frame.Pressed);
        Assert.False(frames[^1].Held);
        Assert.Equal(90, frames.Max(frame => frame.Y), 0.5f);
        Assert.DoesNotContain("Row click", Heard);
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void TheWheelElsewhereStillPinches()
    {
        Button("Free");
        InputFeed.MoveMouse(Root.UnitsToPixels(default));
        InputFeed.TurnWheel(1);
        Engine.Step(2);

        Assert.Equal(2, Touches.Count);
        Assert.All(Touches.All.ToArray(), touch => Assert.True(touch.IsGesture));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWheelOverASliderOrAnItemToPickUpDragsTheRowBehindItAndSetsNothing(bool isItem)
    {
        var panel = Put(new Panel());
        panel.ClipTo(400, 400);
        Button("Row", panel);
        var bar = Put(new Picture { Width = 200, Height = 20 }, panel, x: 50);
        bar.Owner.Add<HitBox>();
        var slider = bar.Owner.Attach(new Slider { Fill = bar, Value = 0.7f });
        var item = isItem ? bar.Owner.Attach(new DragItem { Rule = DragRule.Vertical }) : null;
        // With the slider off, the item alone could take the drag from the row.
        if (isItem)
            slider.IsEnabled = false;

        InputFeed.MoveMouse(Root.UnitsToPixels(default));
        InputFeed.TurnWheel(-1);
        // Gathered over all the frames, since a wheel that did nothing would also leave the slider
        // at 0.7.
        bool wasDown = false;
        for (int i = 0; i < 8; i++)
        {
            Engine.Step();
            wasDown |= Touches.PrimaryHeld;
            Assert.False(item?.IsDragging ?? false);
        }

        Assert.True(wasDown);
        Assert.Equal(0.7f, slider.Value);
        Assert.Equal(["Row down", "Row up"], Heard);
    }

    [Fact]
    public void TheWheelOverASliderInAScrollViewScrollsTheView()
    {
        var view = Put(new ScrollView { Axis = Axis.Vertical }, name: "List");
        view.Panel.ClipTo(300, 300);
        for (int i = 0; i < 10; i++)
            Button($"{i}", view);
        view.Owner.Attach(new Grid { Axis = Axis.Vertical, CellWidth = 100, CellHeight = 100 }).Arrange();
        view.ResetPosition();
        // The slider goes on whichever row lies under the mouse after the reset, so the hit test
        // picks the parent.
        var bar = Put(new Picture { Width = 80, Height = 20 }, HitTest.At(Root.UnitsToPixels(default))!.Get<Widget>());
        bar.Owner.Add<HitBox>();
        var slider = bar.Owner.Attach(new Slider { Fill = bar, Value = 0.7f });

        InputFeed.MoveMouse(Root.UnitsToPixels(default));
        // Ten rows of 100 units in a clip of 300 leave 700 to scroll, and this turn must reach the
        // end, where row 9 is hit at -145.
        InputFeed.TurnWheel(-50);
        Engine.Advance(1);

        Assert.Equal(0.7f, slider.Value);
        Assert.Equal("9", HitAt(0, -145));
        Assert.Equal(0, Touches.Count);
    }
}
