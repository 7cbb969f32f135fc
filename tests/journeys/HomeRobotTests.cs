using Lumivane.Engine;
using Lumivane.Playtest;
using Lumivane.Playtest.Monkey;
using Lumivane.Playtest.Tour;

namespace Lumivane.Journeys.Tests;

/// <summary>The tour and a short monkey on the home, as the commands run them.</summary>
public sealed class HomeRobotTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly StringWriter output = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_tour_reaches_every_display_that_the_home_has()
    {
        Declared.Include(typeof(Home.HomeSceneManager).Assembly);
        var (text, stops, lost) = TourCommand.Write();
        Assert.Empty(lost);
        var report = new ScriptRunner(output) { OutputFolder = folder }.Run(Script.Of("tour", text));
        Assert.True(report.Passed, $"{output}{report}");
        // Each display's idle frames are measured once its picture is taken; a budget is the bench's to enforce, not a test's.
        Assert.Equal(stops, report.Figures.Count);
    }

    // The leak check compares two notes of one life, so nothing may end the life between them; the road passes every display.
    [Fact]
    public void The_displays_road_keeps_its_rounds_in_one_life_and_passes_every_display()
    {
        var (road, displays) = DisplaysBench.Write();
        var (stops, _) = TourCommand.Road();
        Assert.Equal(stops.Count, displays);

        var lines = road.Lines.Select(line => line.Text).ToList();
        int first = lines.FindIndex(line => line.StartsWith("remains ", StringComparison.Ordinal));
        int last = lines.FindIndex(line => line.StartsWith("remains ", StringComparison.Ordinal) && line.Contains("against="));
        Assert.True(first > 0 && last > first, "the road notes what remains after its first round and against it after its last");
        string[] lifeEnders = ["restart", "kill", "data", "scene", "forget-battle", "serve"];
        Assert.DoesNotContain(lines[..last], line => lifeEnders.Contains(line.Split(' ')[0]));
    }

    [Fact]
    public void Random_input_with_lost_replies_and_pauses_leaves_the_home_working()
    {
        var report = new ScriptRunner(output) { OutputFolder = folder, Seed = 7, QuitStartsAgain = true }.Run(Script.Of("monkey", MonkeyCommand.Write(7, 120, faults: true)));
        Assert.True(report.Passed, $"{output}{report}");
    }
}
