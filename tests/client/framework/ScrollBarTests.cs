/*
 * Checks the thumb's size and place and the fading of ListScrollBar, first with the rates set by
 * hand, then with a ListDragArea driving them. Make builds a bar on a track of 400 units; a test
 * sets scaleRate and posRate, steps the engine, and reads the thumb's height, its local Y and the
 * panel's alpha. The order matters, since the bar takes up new rates only when a frame runs.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class ScrollBarTests : Screen
{
    ListScrollBar Make(ListScrollBar.BarType type)
    {
        var holder = new SceneObject("Bar", Root.Owner.Placement);
        // The holder stays inactive while it is put together, so the bar first runs with its
        // panel, both widgets and its type in place.
        holder.Active = false;
        holder.Add<Panel>();
        var back = new SceneObject("Back", holder.Placement).Attach(new Widget { Width = 10, Height = 400 });
        var front = new SceneObject("Front", holder.Placement).Attach(new Widget { Width = 10, Height = 400 });
        var bar = holder.Attach(new ListScrollBar { scrollBarBack = back, scrollBarFront = front, barType = type, scrollBasePos = 200 });
        holder.Active = true;
        return bar;
    }

    /// <summary>
    /// The thumb's height is scale * 400, and its Y is 200 - position * (400 - height). For 0.333
    /// that gives 133.2, so 133; for 0.0001 the height is held at 4, and at position 1 the Y is 200
    /// - 396 = -196.
    /// </summary>
    [Theory]
    [InlineData(0.333f, 0f, 133, 200f)]
    [InlineData(0.5f, 1f, 200, 0f)]
    [InlineData(0.0001f, 1f, 4, -196f)] // never below 1 % of the track
    public void TheThumbShowsTheShareAndThePosition(float scale, float position, int thumb, float y)
    {
        var bar = Make(ListScrollBar.BarType.ALWAYS);
        (bar.scaleRate, bar.posRate) = (scale, position);
        Engine.Step();

        Assert.Equal(thumb, bar.scrollBarFront!.Height);
        Assert.Equal(y, bar.scrollBarFront.Placement.LocalPosition.Y);
        Assert.Equal(1, bar.Owner.Get<Panel>()!.Alpha);
    }

    [Fact]
    public void AFittingListHidesTheBarWhateverItsType()
    {
        var bar = Make(ListScrollBar.BarType.ALWAYS);
        (bar.scaleRate, bar.posRate) = (1, 0.5f);
        Engine.Step();

        Assert.False(bar.IsBarEnable());
        Assert.Equal(0, bar.Owner.Get<Panel>()!.Alpha);
    }

    [Fact]
    public void ABarShownWhenNeededFadesInWhileMovingAndOutAfter()
    {
        var bar = Make(ListScrollBar.BarType.NEED);
        var panel = bar.Owner.Get<Panel>()!;
        panel.Alpha = 0;
        bar.scaleRate = 0.5f;
        for (int frame = 0; frame < 8; frame++)
        {
            // A new position in each frame is what counts as movement; a constant one would let
            // the bar fade out again.
            bar.posRate = frame / 10f;
            Engine.Step();
        }
        Assert.Equal(1, panel.Alpha);

        Engine.Advance(0.4);
        Assert.Equal(0, panel.Alpha);
    }

    [Fact]
    public void AHiddenBarKeepsFadingOutSoThatItShowsOnlyOnceThatFadeHasRun()
    {
        var bar = Make(ListScrollBar.BarType.NEED);
        var panel = bar.Owner.Get<Panel>()!;
        panel.Alpha = 0;
        bar.scaleRate = 0.5f;
        Engine.Step();
        Engine.Advance(0.5); // in, out, and out again while nothing moves
        Assert.Equal(0, panel.Alpha);

        // A single move comes while the hidden panel is still running its fade-out, so the alpha
        // stays at 0.
        bar.posRate = 0.1f;
        Engine.Step();
        Assert.Equal(0, panel.Alpha);

        // Movement kept up for 30 frames outlasts the leftover fade, after which the bar can fade
        // in. The first pass sets 0.1 again and so moves nothing.
        for (int frame = 0; frame < 30; frame++)
        {
            bar.posRate = 0.1f + frame / 100f;
            Engine.Step();
        }
        Assert.Equal(1, panel.Alpha);
    }

    [Fact]
    public void AListScrollBarFollowsTheList()
    {
        var area = new SceneObject("List", Root.Owner.Placement);
        area.Active = false;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var bar = Make(ListScrollBar.BarType.ALWAYS);
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            ScrollBar = bar,
            CellHeight = 100,
            DragRect = Rect.FromCenter(default, new(600, 400)),
            ViewRect = Rect.FromCenter(default, new(600, 400)),
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;
        // Six real cells suffice, as a view of 400 cuts at most five cells of 100 at once. The 20
        // virtual cells only give the list its length.
        for (int i = 0; i < 6; i++)
            list.CellAdd(new SceneObject($"Cell{i}").Add<ListRealCellBase>());
        list.SetVirtualCellList([.. Enumerable.Range(0, 20).Select(i => new ListVirtualCellBase { Index = i })]);
        // Starts the list at its end, so the thumb of 80 sits at the bottom of its track, at 200 -
        // 320 = -120.
        list.SetInitialize(1);
        Engine.Step(2);

        Assert.Equal(1, list.ScrollRatio);
        Assert.Equal(80, bar.scrollBarFront!.Height); // a view of 400 over 2000
        Assert.Equal(200 - (400 - 80), bar.scrollBarFront.Placement.LocalPosition.Y);
    }
}
