using Home.Character;
using Home.Dressing;

namespace Lumivane.Playtest;

/// <summary>
/// What a frame of the keepers' own screens costs: the dressing room with its keeper in her standing motion over the room's painting,
/// the dressing room while she changes dress behind the curtain and reacts, over and over, and the character top while it changes
/// keeper, two models alive as one fades out and the other in, over and over.
/// </summary>
static class CharacterScreensBench
{
    const int ChangeEvery = 45;

    [Benchmark("dressing-room", Setup = "give-dresses\ninclude steps/chrome.play\ninclude steps/tour/CHARACTER_DETAIL.play\nwait 2")]
    public static void Dressing(Bench bench)
    {
        var figures = bench.Frames(240);
        bench.ReportInQ("a frame of the dressing room, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("a frame of the dressing room, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.Report("draw calls in a frame of the dressing room, median", figures.DrawCalls.Median, "calls");
    }

    [Benchmark("dressing-change", Setup = "give-dresses\ninclude steps/chrome.play\ninclude steps/tour/CHARACTER_DETAIL.play\nwait 2")]
    public static void DressingChange(Bench bench)
    {
        var display = new Sight().Objects.Select(shown => shown.Get<DressingDisplay>()).OfType<DressingDisplay>().First();
        var bodies = display.dressList;
        int turn = 0;
        var figures = bench.Frames(240, frame =>
        {
            if (frame % ChangeEvery != 0 || bodies.Count == 0 || !display._modelController.IsEnableChange())
                return;
            turn++;
            display.DropDressIcon(bodies[turn % bodies.Count]);
        });
        bench.ReportInQ("a frame of the dressing room changing dress, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("a frame of the dressing room changing dress, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.Report("dress changes seen", turn, "changes");
    }

    [Benchmark("character-change", Setup = "include steps/chrome.play\ninclude steps/tour/CHARACTER.play\nwait 3")]
    public static void CharacterChange(Bench bench)
    {
        var display = new Sight().Objects.Select(shown => shown.Get<CharacterDisplay>()).OfType<CharacterDisplay>().First();
        var owned = ZunaDataManager.GetMaster().characterList.Where(info => ZunaDataManager.GetUser().HasCharacter(info.characterId)).ToList();
        int turn = 0;
        var figures = bench.Frames(240, frame =>
        {
            if (frame % ChangeEvery != 0 || display.isChanging)
                return;
            turn++;
            display.ChangeCharacter(owned[turn % owned.Count], CharacterDisplay.ChangeType.LEFT);
        });
        bench.ReportInQ("a frame of the character top changing keeper, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("a frame of the character top changing keeper, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.Report("draw calls in a frame of it, median", figures.DrawCalls.Median, "calls");
    }
}
