using Halden;
using Home.Card;

namespace Lumivane.Playtest;

/// <summary>
/// What scrolling the card list costs: the same list and cells scrolled at the same speed through 50 cards and through 5,000. The
/// list binds only the rows near its view, so the longer list may cost only a little more.
/// </summary>
static class CardListBench
{
    const float UnitsPerFrame = 24;

    [Benchmark("card-list", Setup = "give-cards 4997\ninclude steps/chrome.play\ninclude steps/tour/CARD_LIST.play\n"
        + "expect-value HomeSceneManager.currentState CARD_LIST within=60\nwait 3")]
    public static void Measure(Bench bench)
    {
        var display = new Sight().Objects.Select(shown => shown.Get<CardListDisplay>()).OfType<CardListDisplay>().First();
        var all = display.listDragArea.GetCellList();
        var few = Scroll(bench, display, all.Take(50).ToList());
        var many = Scroll(bench, display, all);
        bench.ReportInQ("a frame scrolling 50 cards, median", few.Time.Median, budget: 12);
        bench.ReportInQ("of that, main-thread work outside drawing", few.TimeOutsideDrawing.Median);
        bench.ReportInQ($"a frame scrolling {all.Count} cards, median", many.Time.Median, budget: 12);
        bench.ReportInQ("of that, main-thread work outside drawing", many.TimeOutsideDrawing.Median);
        bench.Report("draw calls in a frame of the scrolling list, median", many.DrawCalls.Median, "calls", budget: 40);
        bench.Report($"{all.Count} cards against 50", many.Time.Median / few.Time.Median, "times", budget: 1.2);
    }

    // The content goes down and back up at one speed, whatever the list's length.
    static FrameFigures Scroll(Bench bench, CardListDisplay display, List<ListVirtualCellBase> items)
    {
        var area = display.listDragArea;
        var content = display.listDragObject;
        area.SetVirtualCellList(items);
        area.SortUpdate();
        area.SetInitialize();
        area.ScrollEnable = false;
        float range = Math.Max(content.edgeEnd - content.edgeStart, 1);
        return bench.Frames(beforeEach: frame =>
        {
            float travel = (frame + 1000) * UnitsPerFrame % (2 * range);
            content.SetDragObjectPosition((travel <= range ? travel : 2 * range - travel) / range, false);
        });
    }
}
