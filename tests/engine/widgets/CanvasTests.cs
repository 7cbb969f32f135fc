/*
 * Checks touches and stacked layout on canvases, where siblings count by their order.
 */
using Lumivane.Engine.Canvas;

namespace Lumivane.Engine.Tests.Widgets;

public class CanvasTests : Stage
{
    [Fact]
    public void A_touch_goes_to_the_last_sibling_and_up_to_its_button_unless_a_branch_says_otherwise()
    {
        var canvas = Put(new CanvasRoot());
        // The depth of 9 must not lift it over its later sibling.
        Put(new CanvasRect(), canvas, name: "first").Owner.Attach(new Widget { Depth = 9 });
        var button = Put(new CanvasRect(), canvas, name: "button");
        button.Owner.Add<CanvasButton>().Clicked += () => Heard.Add("click");
        Put(new CanvasRect(), button).Owner.Add<ColorBlock>();
        button.Placement.LocalScale = new(2, 2, 0);
        var branch = button.Owner.Attach(new CanvasBranch { Alpha = 0 });
        Engine.Step();

        Click(80);
        // A branch that is not interactable silences the button yet still catches the touch; only
        // without `BlocksTouches` does it reach "first". Its alpha of zero changes neither.
        branch.Interactable = false;
        Click(80);
        Assert.Equal(["click"], Heard);
        Assert.Equal("button", HitAt());

        branch.BlocksTouches = false;
        Assert.Equal("first", HitAt());
    }

    [Fact]
    public void A_stack_grows_with_its_texts_and_scrolls_to_the_last()
    {
        var view = Put(new ScrollView(), Put(new CanvasRoot()));
        view.Panel.ClipTo(200, 100);
        var column = Put(new CanvasRect { Span = new(0, 1, 1, 0), ExtraSize = default, Pivot = Pivot.Top }, view);
        var stack = column.Owner.Attach(new CanvasStack { Spacing = 10 });
        var texts = new[] { "One", "A line that is too long for one line", "Three" }
            .Select(text => Put(new CanvasRect(), column).Owner.Attach(new CanvasText { Text = text, FontSize = 20 }))
            .ToList();

        // Lays the column out before any frame has run. The long text wraps onto two lines, making
        // four lines of 28 and two gaps of 10, 132 in all.
        stack.Arrange();
        view.Progress = 1;
        Engine.Step(2);

        Assert.Equal(new Vector2(200, 4 * 28 + 2 * 10), column.Size);
        AssertNear(new(-100, -50, 200, 28), texts[2].ScreenRect);
    }
}
