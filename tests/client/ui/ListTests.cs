/*
 * Checks rows that scroll sideways, the area and clipping a list gets from its margins, and a
 * label that counts. Each test builds its widgets on the stage inherited from UiStage, calls the
 * widget directly or through mouse input, then steps the virtual clock and reads the result.
 * Nothing moves between those steps, so the frame count and frame length passed to the engine
 * decide how far a scroll has got when it is checked.
 */
using Halden;

namespace Lumivane.Client.Tests.Ui;

public sealed class ListTests : UiStage
{
    /// <summary>
    /// Nests holder, clipped view and grid by hand, then attaches the scroll to the holder last,
    /// when the children it works with exist. The 200 wide cells match the grid's cell width, so
    /// three of them fill the 600 wide view.
    /// </summary>
    ZunaInfiniteScroll Row(int left, int right, float autoScroll = 5)
    {
        var holder = Put(new Widget { Width = 600, Height = 200 }, name: "Row");
        var view = Put(new ScrollView { Axis = Axis.Horizontal, StaysInBounds = false, ContentPivot = Pivot.Centre }, holder, name: "View");
        view.Panel.ClipTo(600, 200);
        var grid = Put(new Grid { Axis = Axis.Horizontal, CellWidth = 200, Pivot = Pivot.Centre }, view, name: "Grid");
        grid.Owner.Add<ChildCentring>();
        return holder.Owner.Attach(new ZunaInfiniteScroll { _leftCellCount = left, _rightCellCount = right, _cellSize = 200, _autoScrollTime = autoScroll });
    }

    /// <summary>
    /// A template to copy cells from; it is switched off so that it does not show as a cell itself.
    /// </summary>
    Widget Cell()
    {
        var cell = Put(new Widget { Width = 200, Height = 200 }, name: "Cell");
        cell.Owner.Active = false;
        return cell;
    }

    [Theory]
    [InlineData(3, 1, new[] { 2, 0, 1 })]
    [InlineData(5, 2, new[] { 3, 4, 0, 1, 2 })]
    [InlineData(1, 1, new[] { 0 })]
    public void The_ring_reads_round_the_centre_element(int elements, int side, int[] order)
    {
        // The centre is index 0 and its left neighbours wrap to the end of the list: five elements
        // with two a side read 3, 4, 0, 1, 2. A lone element appears once, whatever the side
        // counts ask for.
        var row = Row(side, side);
        row.CreateCells(elements, Cell(), null);
        Assert.Equal(order, row.Cells.Select(cell => cell.index));
    }

    // A push adds up the distance from its start on every frame, so it must land one cell on at any frame rate.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_push_carries_the_end_cell_round_and_reports_the_new_centre(int framesPerSecond)
    {
        var row = Row(1, 1);
        var centres = new List<int>();
        row.onChangeCenter = param => centres.Add(param.index);
        row.CreateCells(3, Cell(), null);
        Engine.Step();

        row.MoveCenterCellOnce(moveLeft: false);
        // One and a half seconds at either rate: 45 steps of 1/30 or 90 steps of 1/60.
        Engine.Step(framesPerSecond * 3 / 2, 1.0 / framesPerSecond);
        Assert.Equal([1], centres);
        // The row began as 2, 0, 1; cell 2 went from the left end to the right, which leaves 1 in
        // the middle.
        Assert.Equal([0, 1, 2], row.Cells.Select(cell => cell.index));

        row.StartForceScroll(reverse: true);
        Engine.Step(framesPerSecond * 3 / 2, 1.0 / framesPerSecond);
        Assert.Equal([1, 0], centres);
        Assert.False(row.isScrolling);
    }

    [Fact]
    public void A_row_of_one_never_scrolls_by_itself_nor_does_one_whose_interval_is_shorter_than_its_move()
    {
        var single = Row(1, 1);
        single.CreateCells(1, Cell(), null);
        single.StartAutoScroll();
        var quick = Row(1, 1, autoScroll: 0.4f);
        var centres = new List<int>();
        quick.onChangeCenter = param => centres.Add(param.index);
        quick.CreateCells(3, Cell(), null);
        quick.StartAutoScroll();
        // Three seconds span seven intervals of 0.4, so a scroll that did start would have
        // reported a centre.
        Engine.Advance(3);
        Assert.Empty(centres);
    }

    [Fact]
    public void A_switched_off_picture_row_neither_follows_a_drag_nor_glides_on_once_told()
    {
        var row = Put(new EventKeyVisualScroll { Axis = Axis.Horizontal });
        row.Panel.ClipTo(600, 200);
        Put(new Widget { Width = 3000, Height = 200, Pivot = Pivot.Left }, row, x: -300);
        Engine.Step();

        Press();
        for (int x = -40; x >= -160; x -= 40)
            MoveTo(x, 0);
        InputFeed.ReleaseMouse();
        Engine.Step();
        // Taken one frame after the release, while the row may still glide; this is the position
        // it must keep.
        float flung = row.Placement.LocalPosition.X;
        row.scrollEnable = false;
        row.CustomDrag();
        Engine.Step(10);
        Assert.Equal(flung, row.Placement.LocalPosition.X);

        Press();
        MoveTo(-100, 0);
        MoveTo(-200, 0);
        Release();
        Assert.Equal(flung, row.Placement.LocalPosition.X);
    }

    [Fact]
    public void Margins_become_the_list_area_and_its_clipping()
    {
        GameScreen.Resize(640, 1136);
        _ = ScreenManager.Instance;
        Engine.Step();
        var changer = new ListAreaSizeChanger(100, 120).SetClipMargin(6);
        // The screen runs from -568 to 568. The bottom margin of 120 puts the lower edge at -448,
        // and 1136 - 100 - 120 leaves 916 of height.
        Assert.Equal(new Rect(-320, -448, 640, 916), changer.CreateRect());

        var panel = Put(new Panel());
        // A clipping area holds centre and size: the centre is -448 + 916 / 2 = 10, and the clip
        // margin of 6 is added once to the height, giving 922.
        Assert.Equal(new Vector4(0, 10, 640, 922), changer.CreateClippingArea(panel, changer.CreateRect()));

        changer.SetBottomMargin(ListAreaSizeChanger.AreaHeightRelativeFrom.TOP, 300);
        // Measured from the top, the lower edge is 568 - 300 = 268.
        Assert.Equal(268, changer.CreateRect().Y);
    }

    [Fact]
    public void A_countable_label_adds_what_it_is_given()
    {
        var counter = Put(new Label()).Owner.Add<CountableLabel>();
        counter.SetValueImmediate(0);
        // Assigning adds to the total instead of replacing it, so 0 + 30 + 20 gives 50.
        counter.value = 30;
        counter.value = 20;
        Engine.Advance(1);
        Assert.Equal(50, counter.value);
        Assert.Equal("50", counter.Owner.Get<Label>()!.Text);
    }
}
