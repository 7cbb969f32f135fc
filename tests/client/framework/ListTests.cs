/*
 * Exercises the virtual list, in which a small pool of real cells shows a long row of items. Build
 * makes the list, fills the pool, hands over the items and runs a frame; tests then drag, place or
 * resize and read back positions and indices. Shown and InView translate the real cells into item
 * indices, so expectations are written in terms of items. Item counts how often its size is read
 * and Cell remembers the item it was last given, which makes layout cost and binding visible.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class ListTests : Screen
{
    /// <summary>
    /// Build sets both fields, so a test must call it before using the helpers below.
    /// </summary>
    ListDragArea list = null!;
    List<ListVirtualCellBase> items = [];

    /// <summary>A vertical list of a 600 x 400 view, items of 100 high, and a pool of a dozen cells.</summary>
    ListDragArea Build(int count, int perLine = 1, int pool = 12, ListDragObject.ScrollDirection direction = ListDragObject.ScrollDirection.VERTICAL)
    {
        var area = new SceneObject("List", Root.Owner.Placement) { Layer = InterfaceRoot.DefaultLayer };
        // Kept inactive until the ListDragArea has all its values, so nothing that runs on
        // activation meets a half-filled list.
        area.Active = false;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = 100,
            CellHeight = 100,
            MaxPerLine = perLine,
            ScrollDirection = direction,
            DragRect = Rect.FromCenter(default, new(600, 400)),
            ViewRect = Rect.FromCenter(default, new(600, 400)),
        });
        area.Active = true;
        // The order matters: old contents go first, then the pool and the items are supplied, and
        // only then can the list lay the items out and place itself at the start.
        list.ListClear();
        for (int i = 0; i < pool; i++)
        {
            var cell = new SceneObject($"Cell{i}").Attach(new Widget { Width = 100, Height = 100 }).Owner.Add<Cell>();
            cell.SetCellArea(Vector3.Zero, new Vector3(100, 100, 1));
            list.CellAdd(cell);
        }
        items = [.. Enumerable.Range(0, count).Select(i => new Item { Index = i })];
        list.SetVirtualCellList(items);
        list.SortUpdate();
        list.SetInitialize(0);
        Engine.Step();
        return list;
    }

    IEnumerable<Cell> Cells => list.DragObject.GetRealCellsAll().Cast<Cell>();

    /// <summary>
    /// Sorted because pooled cells are reused, so their order under the content need not follow the
    /// items.
    /// </summary>
    int[] Shown => [.. Cells.Where(cell => cell.Owner.Active).Select(cell => cell.VirtualIndex).Order()];

    /// <summary>
    /// The list returns its visible cells grouped by line; they are flattened here, so a line of
    /// several cells adds several indices.
    /// </summary>
    int[] InView => [.. list.DragObject.GetRealCellsInView().SelectMany(line => line).Select(cell => cell.VirtualIndex).Order()];

    [Fact]
    public void AVerticalLineIsCentredAndLinesGoDown()
    {
        Build(7, perLine: 3);

        // Three cells of 100 centred on 0 stand at -100, 0 and 100; the fourth item opens the next
        // line, 100 lower.
        Assert.Equal([new(-100, 0), new(0, 0), new(100, 0), new(-100, -100)], items.Take(4).Select(item => item.VirtualPosition));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Shown);
    }

    [Fact]
    public void ADragMovesTheContentAndNoCellClicks()
    {
        Build(500);
        int clicks = 0;
        foreach (var cell in Cells)
            cell.ClickAction = _ => clicks++;
        // The view is 400 high, so exactly four lines of 100 fit at the start.
        Assert.Equal([0, 1, 2, 3], InView);

        Press(0, 100);
        MoveBy(0, 300, frames: 10);
        Release();
        Assert.Equal(0, clicks);
        Engine.Advance(3);

        var position = list.DragObject.y;
        // The finger covers 300 and any glide only adds to that, so 300 is the lower bound.
        Assert.InRange(position, list.DragObject.edgeStart + 300, list.DragObject.edgeEnd);
        Assert.All(Cells.Where(cell => cell.Owner.Active), cell => Assert.Equal(cell.VirtualIndex, ((Item)cell.Bound!).Index));
        // The distance from the start divided by the line height gives the top line: 300 / 100 is
        // item 3.
        Assert.Contains((int)((position - list.DragObject.edgeStart) / 100), InView);
        // Still the dozen cells of the pool, so scrolling reuses cells instead of adding them.
        Assert.Equal(12, list.DragObject.Owner.Placement.Children.Count);
    }

    [Fact]
    public void AFlingGlidesThenStops()
    {
        Build(500);
        Press(0, 0);
        MoveBy(0, 200, frames: 5);
        // The mouse is released directly and frames are stepped by hand, so that the position can
        // be read one frame after the lift. The drag ran at 40 a frame, and the next frame must
        // still cover more than 20.
        InputFeed.ReleaseMouse();
        Engine.Step();
        float released = list.DragObject.y;
        Engine.Step();
        Assert.True(list.DragObject.y > released + 20, "The content keeps moving after the finger lifts.");

        Engine.Advance(3);
        float rest = list.DragObject.y;
        Engine.Step(5);
        Assert.Equal(rest, list.DragObject.y);
    }

    [Fact]
    public void DraggingPastTheStartFollowsAtHalfSpeedAndSpringsBack()
    {
        Build(500);
        Press(0, 0);
        MoveBy(0, -100, frames: 10);
        // Half of the 100 dragged is 50; the range allows 10 either way.
        Assert.InRange(list.DragObject.y, list.DragObject.edgeStart - 60, list.DragObject.edgeStart - 40);
        Release();

        Engine.Advance(2);
        Assert.Equal(list.DragObject.edgeStart, list.DragObject.y, 0.2f);
        Assert.Equal(0, list.ScrollRatio);
    }

    [Theory]
    [InlineData(ListDragObject.ScrollDirection.HORIZONTAL)]
    [InlineData(ListDragObject.ScrollDirection.VERTICAL)]
    public void ASpringBackMovesTheContentAlongItsAxisOnly(ListDragObject.ScrollDirection direction)
    {
        // The dressing room's backdrops stand on a strip high on the screen, their content raised to it: the spring back past the end
        // put the content at 0 across, and the cells dropped out of the strip.
        Build(500, direction: direction);
        bool vertical = direction == ListDragObject.ScrollDirection.VERTICAL;
        var drag = list.DragObject;
        // Offsets the content across the scroll axis; 40 is not a value the list would choose, so
        // a spring back that resets this coordinate shows up.
        if (vertical)
            drag.x = 40;
        else
            drag.y = 40;
        Press(0, 0);
        if (vertical)
            MoveBy(0, -100, frames: 10);
        else
            MoveBy(100, 0, frames: 10);
        Release();
        Engine.Advance(2);

        Assert.Equal(40, vertical ? drag.x : drag.y);
        // The two drags leave by opposite limits: down past edgeStart when vertical, right past
        // edgeEnd when horizontal.
        Assert.Equal(vertical ? drag.edgeStart : drag.edgeEnd, vertical ? drag.y : drag.x, 0.2f);
    }

    [Fact]
    public void APressOutsideTheDragAreaMovesNothing()
    {
        Build(500);
        float start = list.DragObject.y;
        // DragRect reaches only 200 above the centre, so a press at 300 begins outside it, and the
        // later movement must not be picked up either.
        Press(0, 300);
        MoveBy(0, 200);
        Release();

        Assert.Equal(start, list.DragObject.y);
    }

    [Fact]
    public void ACellHeldStillLongPressesOnceAndDoesNotClick()
    {
        Build(500);
        var events = new List<string>();
        foreach (var cell in Cells)
            (cell.ClickAction, cell.LongPressAction) = (c => events.Add($"click {c.VirtualIndex}"), c => events.Add($"long {c.VirtualIndex}"));

        // The view's top is at 200, so item 0 covers 200 to 100, item 1 covers 100 to 0 and item 2
        // covers 0 to -100. Thus 50 hits item 1 and -50 hits item 2.
        Click(0, 50);
        Press(0, -50);
        // Holds past the long-press time; the release that follows must not add a click for the
        // same cell.
        Engine.Advance(0.6);
        Release();
        Engine.Step();

        Assert.Equal(["click 1", "long 2"], events);
    }

    [Fact]
    public void AShortListCannotBeDraggedAndMayBeCentred()
    {
        Build(2);
        // Two lines take 200 of the 400 high view, so there is nothing to scroll.
        Assert.False(list.DragObject.CheckEnableDrag());
        float start = list.DragObject.y;
        Press(0, 0);
        MoveBy(0, 150);
        Release();
        Assert.Equal(start, list.DragObject.y);
        Assert.Equal(0, list.DragObject.GetDragObjectPosition());

        list.centerAlignmentIfFit = true;
        list.SetDragObjectPosition(1, false);
        // When the content fits, centring overrides the requested rate of 1 and puts the content
        // halfway between the limits.
        Assert.Equal((list.DragObject.edgeStart + list.DragObject.edgeEnd) / 2, list.DragObject.y);
    }

    [Theory]
    [InlineData(0f, 0f, ListDragObject.ScrollDirection.VERTICAL)]
    [InlineData(0.3f, 0.3f, ListDragObject.ScrollDirection.VERTICAL)]
    [InlineData(1f, 1f, ListDragObject.ScrollDirection.VERTICAL)]
    [InlineData(0.7f, 0.7f, ListDragObject.ScrollDirection.HORIZONTAL)]
    [InlineData(float.NaN, 0f, ListDragObject.ScrollDirection.VERTICAL)] // a rate read from a list whose limits meet
    public void APlacedRateReadsBack(float rate, float expected, ListDragObject.ScrollDirection direction)
    {
        Build(40, direction: direction);
        list.SetDragObjectPosition(rate, false);

        Assert.Equal(expected, list.DragObject.GetDragObjectPosition(), 0.0001f);
    }

    [Fact]
    public void ARateFromAListWithMeetingLimitsGivesTheStart()
    {
        Build(4);
        // Meeting limits leave a scroll length of zero, so the rate comes out as NaN rather than a
        // number from 0 to 1.
        list.DragObject.edgeEnd = list.DragObject.edgeStart;
        float rate = list.DragObject.GetDragObjectPosition();
        Assert.True(float.IsNaN(rate));

        // Feeding the NaN back must act as rate 0. If it reached the position, y would be NaN and
        // no cell could be placed.
        list.SetInitialize(rate);
        Assert.True(float.IsFinite(list.DragObject.y));
        Engine.Step();
        Assert.Equal([0, 1, 2, 3], Shown);
    }

    [Theory]
    [InlineData(0.5f, 8, 15)]
    [InlineData(1.7f, 16, 22)] // clamped to the end
    public void InitialisingAtARateShowsItsLines(float rate, int first, int last)
    {
        Build(23, perLine: 2);
        list.SetInitialize(rate);
        Engine.Step();

        Assert.Equal(Enumerable.Range(first, last - first + 1), InView);
        Assert.Equal(Math.Min(rate, 1), list.DragObject.GetDragObjectPosition(), 0.0001f);
    }

    [Fact]
    public void AnEmptyListHidesItsCellsAndKeepsItsLimits()
    {
        Build(50);
        var limits = (list.DragObject.edgeStart, list.DragObject.edgeEnd);
        // Clearing drops the earlier pool, so three new cells are added to prove that cells
        // without an item get hidden.
        list.ListClear();
        for (int i = 0; i < 3; i++)
            list.CellAdd(new SceneObject($"Cell{i}").Add<Cell>());
        list.SetVirtualCellList([]);
        list.SetInitialize();
        Engine.Step();

        Assert.Empty(Shown);
        // An empty list has no extent to compute limits from, and the earlier ones must survive.
        Assert.Equal(limits, (list.DragObject.edgeStart, list.DragObject.edgeEnd));
    }

    [Fact]
    public void AFramesCostDoesNotGrowWithTheItems()
    {
        Build(100_000);
        list.SetDragObjectPosition(0.5f, false);
        Engine.Step();
        // Reset only after the jump to the middle has settled, so the count covers a single
        // ordinary frame.
        Item.SizeReads = 0;
        Engine.Step();

        // A walk over the whole list would read 100,000 sizes; the lower bound proves that the
        // counter is in use at all.
        Assert.InRange(Item.SizeReads, 1, 200);
        Assert.InRange(InView.Length, 4, 5);
    }

    [Fact]
    public void AnIdleListAllocatesNothing()
    {
        Build(500);
        // Lets one-time work finish first, so that only the steady state is measured.
        Engine.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the frame loop directly and without drawing, which keeps the test engine's own
        // allocations and those of drawing out of the figure.
        FrameLoop.Step(1 / 30.0, draw: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ARealCellShowsTheItemItIsBoundTo()
    {
        Build(30);
        list.SetDragObjectPosition(1, false);
        Engine.Step();

        Assert.All(Cells.Where(cell => cell.Owner.Active), cell =>
        {
            // Checks the index, the item and the position together, since a reused cell could keep
            // one of them from its former item.
            Assert.Same(list.GetVirtualCell(cell.VirtualIndex), cell.Bound);
            Assert.Equal(((Item)cell.Bound!).VirtualPosition, new Vector2(cell.localPosition.X, cell.localPosition.Y));
        });
        Assert.Equal([26, 27, 28, 29], InView);
    }

    [Fact]
    public void DirtyItemsAreLaidOutAfterTheFrame()
    {
        Build(10);
        ((Item)items[0]).Height = 300;
        items[0].SetDirty();
        Engine.Step();

        // Item 0 stays centred at 0, so item 1 lies half of 300 plus half of 100 below it, at
        // -200.
        Assert.Equal(-200, items[1].VirtualPosition.Y);
        // An item that was never given to a list has nothing to lay it out, so this reports an
        // error instead of throwing.
        new Item().SetDirty();
        Assert.Equal(["DragArea is not initialized."], Engine.TakeErrors());
    }

    [Fact]
    public void RowsOfMixedHeightsOpenAtTheEndAtRateOneAndReadTheirRateBack()
    {
        Build(21);
        foreach (var item in items.Cast<Item>())
            item.Height = item.Index % 3 == 0 ? 52 : 130;
        // The heights changed after Build without SetDirty, so initialising has to lay the items
        // out afresh. Seven rows of 52 and fourteen of 130 now make 2184.
        list.SetInitialize(1);
        Engine.Step();

        var last = (Item)items[^1];
        // A position is an item's centre, so half the height is taken off to get the bottom edge,
        // which must meet the view's bottom.
        Assert.Equal(list.ViewRect.Min.Y, list.DragObject.y + last.VirtualPosition.Y - last.Height / 2, 0.01f);
        Assert.Contains(20, InView);
        Assert.Equal(1, list.ScrollRatio);

        Press(0, 0);
        MoveBy(0, -200);
        Release();
        Engine.Advance(3);
        Assert.InRange(list.ScrollRatio, 0.1f, 0.9f);
        Assert.Equal(list.DragObject.GetDragObjectPosition(), list.ScrollRatio, 0.0001f);
    }

    // A page of one tall cell holding a paging row, locked as the event top locks it: whichever moves 15 units first, the list
    // upwards or the row sideways, keeps the drag, and the release frees both.
    [Theory]
    [InlineData(0, 60, 60, 0, true, false)]
    [InlineData(60, 0, 0, 60, false, true)]
    [InlineData(0, 14, 60, 0, true, true)]
    public void APagingRowInAListCellKeepsToTheAxisThatTheFingerTookFirst(float x1, float y1, float x2, float y2, bool listMoves, bool rowMoves)
    {
        Build(1, pool: 1);
        // The 1200 high item exceeds the 400 view, without which the list would refuse to drag.
        items[0] = new Item { Index = 0, Height = 1200 };
        list.SetVirtualCellList(items);
        list.SetInitialize(0);
        var row = Put(new EventKeyVisualScroll { Axis = Axis.Horizontal }, Cells.Single().Owner, y: 500, name: "Row");
        row.Panel.ClipTo(600, 200);
        Put(new Widget { Width = 3000, Height = 200, Pivot = Pivot.Left }, row.Owner, x: -300);
        var axisLock = Put(new AxisLock { List = list, Row = row });
        Engine.Step();
        row.ResetPosition();
        Engine.Step();
        var (listStart, rowStart) = (list.DragObject.y, row.Placement.LocalPosition.X);

        Press(0, 100);
        MoveBy(x1, y1, frames: 4);
        MoveBy(x2, y2, frames: 4);
        // In the third case the list travels 14, one short of locking, before the row moves 60 and
        // takes the lock; so both have moved.
        Assert.Equal(listMoves, list.DragObject.y != listStart);
        Assert.Equal(rowMoves, row.Placement.LocalPosition.X != rowStart);

        Release();
        Assert.False(axisLock.IsLocked);
        Assert.True(list.ScrollEnable && row.scrollEnable);
    }

    /// <summary>
    /// Gives a drag to whichever of list and row first moves 15 units along its own axis, by
    /// switching off the other's scrolling until the release.
    /// </summary>
    sealed class AxisLock : Component
    {
        internal ListDragArea List = null!;
        internal EventKeyVisualScroll Row = null!;
        internal bool IsLocked;

        protected override void OnFrame()
        {
            // Comes before the lock check, since a locked drag returns early and would never be
            // freed.
            if (InputManager.isFirstUp)
                (IsLocked, List.ScrollEnable, Row.scrollEnable) = (false, true, true);
            if (IsLocked)
                return;
            var moved = Vector2.Abs(InputManager.totalDelta);
            // The list is asked first, so it wins if both conditions hold in the same frame.
            if (List.DragObject.IsScrollMove && moved.Y >= 15)
                (IsLocked, Row.scrollEnable) = (true, false);
            else if (Row.IsDragging && moved.X >= 15)
                (IsLocked, List.ScrollEnable) = (true, false);
        }
    }

    sealed class Item : ListVirtualCellBase
    {
        /// <summary>
        /// Static, so it sums over every item; a test must zero it before measuring.
        /// </summary>
        internal static int SizeReads;
        internal float Height = 100;

        public override Vector2 CellSize
        {
            get
            {
                SizeReads++;
                return new(100, Height);
            }
        }
    }

    sealed class Cell : ListRealCellBase
    {
        /// <summary>
        /// Null until the list first binds the cell; afterwards the item most recently passed in.
        /// </summary>
        internal ListVirtualCellBase? Bound;

        public override void UpdateCellView(ListVirtualCellBase newCellData) => Bound = newCellData;
    }
}
