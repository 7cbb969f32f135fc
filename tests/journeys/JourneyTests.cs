using Lumivane.Playtest;

namespace Lumivane.Journeys.Tests;

/// <summary>Every script below this folder is a test, but for the long ones and the steps that others include.</summary>
public sealed class JourneyTests
{
    static readonly string[] NotTests = ["long", "steps"];

    // The cases of a theory run one after another, so the first starts them all and each waits for its own.
    static readonly Lazy<Dictionary<string, Task<(RunReport Report, string Output)>>> Runs = new(() =>
    {
        var turns = new SemaphoreSlim(ScriptRunner.SideBySide);
        return Scripts().ToDictionary(script => script, script => Run(script, turns));
    });

    public static TheoryData<string> Journeys => [.. Scripts()];

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task The_journey_plays(string script)
    {
        var (report, output) = await Runs.Value[script];
        Assert.True(report.Passed, $"{output}{report}");
    }

    static IEnumerable<string> Scripts() =>
        from path in Directory.GetFiles(Repository.Journeys, "*" + Script.Extension, SearchOption.AllDirectories)
        let script = Path.GetRelativePath(Repository.Journeys, path).Replace('\\', '/')
        where !NotTests.Contains(script.Split('/')[0])
        orderby script
        select script;

    static async Task<(RunReport, string)> Run(string script, SemaphoreSlim turns)
    {
        await turns.WaitAsync().ConfigureAwait(false);
        try
        {
            var output = new StringWriter();
            // The same folder as the command line's: a journey's pictures lie where `playtest play` puts them.
            var runner = new ScriptRunner(output);
            var report = await Task.Factory.StartNew(
                () => runner.Run(Path.Combine(Repository.Journeys, script)), TaskCreationOptions.LongRunning).ConfigureAwait(false);
            return (report, output.ToString());
        }
        finally
        {
            turns.Release();
        }
    }
}
