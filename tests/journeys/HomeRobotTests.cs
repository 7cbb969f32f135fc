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

    [Fact]
    public void Random_input_with_lost_replies_and_pauses_leaves_the_home_working()
    {
        var report = new ScriptRunner(output) { OutputFolder = folder, Seed = 7, QuitStartsAgain = true }.Run(Script.Of("monkey", MonkeyCommand.Write(7, 120, faults: true)));
        Assert.True(report.Passed, $"{output}{report}");
    }
}
