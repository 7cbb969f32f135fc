/*
 * Builds widgets with the theme's Kit and compares their sizes and places with numbers worked out
 * by hand. Positions are read in the parent's space, with the origin at the centre of the column,
 * row or frame and Y growing upwards, so a rectangle's Y is its bottom edge. The tests need the
 * TestEngine that is made before each one and disposed after it.
 */
using Theme;
using static Theme.Kit;

namespace Lumivane.Client.Tests.Ui.Theme;

public sealed class KitTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>A child's rectangle in its parent's space.</summary>
    static Rect Bounds(Widget widget)
    {
        // LocalRect is measured from the widget's own pivot, so adding the position makes widgets
        // with different pivots comparable.
        var (rect, at) = (widget.LocalRect, widget.Placement.LocalPosition);
        return new(rect.X + at.X, rect.Y + at.Y, rect.Width, rect.Height);
    }

    [Theory]
    [InlineData(Cross.Start, -50)]
    [InlineData(Cross.Centre, -10)]
    [InlineData(Cross.End, 30)]
    public void A_column_stacks_its_children_from_the_top_with_its_gaps_whatever_their_pivots(Cross cross, float narrowLeft)
    {
        var first = Box(80, 20);
        var wide = Box(100, 30);
        var narrow = Box(20, 10).Pivoted(Pivot.TopLeft);

        // The height is 20 + 30 + 10 plus two gaps of 12, which is 84, so the top edge lies at 42.
        // The first box's bottom is 42 - 20 = 22, the next 22 - 12 - 30 = -20, the last -20 - 12 -
        // 10 = -42.
        var column = Column(Space.M, cross, first, wide, narrow);

        Assert.Equal((100, 84), (column.Width, column.Height));
        Assert.Equal(22, Bounds(first).Y);
        Assert.Equal(new Rect(-50, -20, 100, 30), Bounds(wide));
        Assert.Equal(new Rect(narrowLeft, -42, 20, 10), Bounds(narrow));
    }

    [Fact]
    public void A_row_puts_its_children_side_by_side_and_centres_them_up_and_down()
    {
        var low = Box(40, 10).Pivoted(Pivot.BottomLeft);
        var high = Box(60, 30);

        // The width is 40 + 8 + 60 = 108, so the row starts at -54 and the second box at -54 + 40
        // + 8 = -6.
        var row = Row(Space.S, low, high);

        Assert.Equal((108, 30), (row.Width, row.Height));
        Assert.Equal(new Rect(-54, -5, 40, 10), Bounds(low));
        Assert.Equal(new Rect(-6, -15, 60, 30), Bounds(high));
    }

    [Fact]
    public void A_gilded_style_given_a_colour_letters_plainly_in_it_and_keeps_its_size()
    {
        var navy = TextStyle.Feature.WithColor(Palette.Navy);

        Assert.NotNull(TextStyle.Feature.Font.Finish);
        Assert.Null(navy.Font.Finish);
        Assert.True(navy.Font.IsBold);
        Assert.Equal((TextStyle.Feature.Size, Palette.Navy), (navy.Size, navy.Color));
        // A font without a finish is kept as the same instance, which also needs Outlined to
        // return one shared font for equal sizes.
        Assert.Same(TextStyle.Outlined(22).Font, TextStyle.Outlined(22).WithColor(Palette.Mist).Font);
    }

    [Fact]
    public void A_button_fits_its_text_between_its_ornaments_and_takes_the_pointer()
    {
        var small = Button(ButtonStyle.Primary, ButtonSize.Normal, "OK");
        var long_ = Button(ButtonStyle.Primary, ButtonSize.Normal, "Receive everything");
        var label = long_.Owner.GetInChildren<Label>()!;

        Assert.Equal("btn_o_56", small.SpriteName);
        Assert.InRange(small.Width, 56, long_.Width - 1);
        Assert.True(long_.Width >= label.TextSize.X + 2 * 22, $"{long_.Width} is too narrow for {label.TextSize.X}");
        Assert.Equal("ButtonLabel", label.Owner.Name);
        Assert.Equal(22, label.FontSize);
        Assert.NotNull(long_.Owner.Get<HitBox>());
    }

    [Fact]
    public void A_popup_frame_keeps_its_parts_in_place_when_it_takes_another_size()
    {
        var frame = PopupFrame(416, 367, out var title, out _, out var contents);
        var shelf = frame.Owner.Placement.Children.Single(child => child.Owner.Name == "BorderBottom").Owner.Get<Sprite>()!;

        frame.SetSize(542, 839);
        var titleBar = title.Placement.Parent!.Owner.Get<Sprite>()!;
        // The title's parent bar comes before the title, so the child's anchors are worked out
        // against a bar that already has its new size.
        foreach (var part in new Widget[] { titleBar, title, contents, shelf })
            part.UpdateAnchors();

        Assert.Equal(new Rect(-262, -419.5f + 112, 524, 839 - 112 - 72), Bounds(contents));
        Assert.Equal((419.5f - 26, 542 - 120), (title.RectIn(frame.Placement).Max.Y, title.Width));
        Assert.Equal(new Rect(-271, -419.5f, 542, 110), Bounds(shelf));
    }
}
