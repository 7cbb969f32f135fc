using Halden;
using Home;

namespace Lumivane.Playtest;

/// <summary>
/// What scrolling an ability list costs: the honing list and its cells scrolled at the same speed through 50 abilities and through
/// 1,000. The list binds only the rows near its view, so the longer list may cost only a little more.
/// </summary>
static class AbilityListBench
{
    const float UnitsPerFrame = 24;

    [Benchmark("ability-list", Setup = "give-abilities 1000\ninclude steps/chrome.play\ninclude steps/tour/ABILITY_ENHANCE.play\n"
        + "expect-value HomeSceneManager.currentState ABILITY_ENHANCE within=60\nwait 3")]
    public static void Measure(Bench bench)
    {
        var display = new Sight().Objects.Select(shown => shown.Get<AbilityEnhanceDisplay>()).OfType<AbilityEnhanceDisplay>().First();
        var area = display.ListView!.AbilityListDragArea;
        var all = area.GetCellList();
        var few = Scroll(bench, area, all.Take(50).ToList());
        var many = Scroll(bench, area, all);
        bench.ReportInQ("a frame scrolling 50 abilities, median", few.Time.Median, budget: 12);
        bench.ReportInQ("of that, main-thread work outside drawing", few.TimeOutsideDrawing.Median);
        bench.ReportInQ($"a frame scrolling {all.Count} abilities, median", many.Time.Median, budget: 12);
        bench.ReportInQ("of that, main-thread work outside drawing", many.TimeOutsideDrawing.Median);
        bench.Report($"{all.Count} abilities against 50", many.Time.Median / few.Time.Median, "times", budget: 1.2);
    }

    // The content goes down and back up at one speed, whatever the list's length.
    static FrameFigures Scroll(Bench bench, ListDragArea area, List<ListVirtualCellBase> items)
    {
        var content = area.DragObject;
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
