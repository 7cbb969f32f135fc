/*
 * Runs the performance scenarios whose names fit the given patterns and sums their figures up in
 * one exit code. For an attributed scenario, Run writes a script of its Setup lines plus a closing
 * measure line, and playing that line calls Measure, which hands the scenario's method a Bench.
 * The tour's idle frames and the road of displays bring scripts of their own.
 */
using System.CommandLine;
using Lumivane.Playtest.Tour;

namespace Lumivane.Playtest;

static class BenchCommand
{
    // Every display's idle frames, each against its budget: measured by the tour itself, since its road crosses several lives. The
    // road of the displays' memory is written from the tour's routes too.
    const string TourIdle = "tour-idle";

    [Subcommand]
    public static Command Describe()
    {
        var names = new Argument<string[]>("NAME") { Description = "The scenarios to run, * standing for anything; all by default." };
        var command = new Command("bench", "Measures the performance figures against their budgets. Build it with -c Release.") { names };
        command.SetAction(given => Run(given.GetValue(names) is { Length: > 0 } patterns ? patterns : ["*"]));
        return command;
    }

    [Verb("measure", "Runs a scenario of bench on what is on the screen.")]
    public static void Measure(Player player, string scenario)
    {
        // An unknown name yields a default tuple whose Method is null, which leads to the throw.
        var method = BenchmarkAttribute.All.FirstOrDefault(found => found.Attribute.Name == scenario).Method
            ?? throw new ScriptFailure($"there is no scenario \"{scenario}\"");
        using var bench = new Bench(player);
        method.CreateDelegate<Action<Bench>>()(bench);
    }

    // One after another, since each would disturb the other's figures.
    static int Run(string[] patterns)
    {
        // Must come before the first run, since lives inherit the environment as it stands when
        // they start.
        BenchThreads.Hold();
        var runner = new ScriptRunner(Console.Out) { OutputFolder = Path.Combine(Repository.Output, "bench") };
        List<RunReport> reports = [];
        foreach (var (scenario, _) in BenchmarkAttribute.All.Where(found => patterns.Any(name => Words.Fits(name, found.Attribute.Name))))
        {
            Console.WriteLine(scenario.Name);
            reports.Add(runner.Run(Script.Of(scenario.Name, $"{scenario.Setup}\nmeasure {Words.Quote(scenario.Name)}")));
        }
        if (patterns.Any(name => Words.Fits(name, TourIdle)))
        {
            Console.WriteLine(TourIdle);
            var tour = runner.Run(Script.Of(TourIdle, TourCommand.Write().Text));
            Console.WriteLine($"  {TourCommand.Over(tour)} of {tour.Figures.Count} displays over their idle budget");
            reports.Add(tour);
        }
        if (patterns.Any(name => Words.Fits(name, DisplaysBench.Name)))
        {
            Console.WriteLine(DisplaysBench.Name);
            var (road, displays) = DisplaysBench.Write();
            var report = runner.Run(road);
            Console.WriteLine($"  {displays} displays on the road; {report}");
            reports.Add(report);
        }

        // A figure is only a flag here: true when within its budget, and also when it has none.
        var figures = reports.SelectMany(report => report.Figures).ToList();
        int over = figures.Count(isWithin => !isWithin);
        int broken = reports.Count(report => !report.Passed);
        Console.WriteLine($"bench: {reports.Count} scenarios, {figures.Count} figures, {over} over budget, {broken} failed");
        // Patterns that fit nothing leave no reports and return 1, so a mistyped name does not
        // pass as success.
        return over + broken == 0 && reports.Count > 0 ? 0 : 1;
    }
}
