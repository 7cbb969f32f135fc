/*
 * Checks the script lint with a small made-up set of bundles in place of a pack. Each test hands
 * script text to lint.Check and compares the problems that come back: a script full of faults, one
 * without any, and actors with and without their parts. The engine is started in the constructor
 * and stopped in Dispose, and the collection defined here keeps other tests from running in
 * parallel with it.
 */
using Lumivane.Engine;
using Lumivane.Playtest;
using ScriptEngine;

namespace Lumivane.Journeys.Tests;

/// <summary>The lint runs the engine in this process, so nothing runs beside it.</summary>
[CollectionDefinition(nameof(ScriptLintTests), DisableParallelization = true)]
public sealed class InProcessEngine;

[Collection(nameof(ScriptLintTests))]
public sealed class ScriptLintTests : IDisposable
{
    static readonly HashSet<string> Bundles = ["bgm_evening", "stage_square", "sud_se_cmn", "se_bell", "chr_miy_body_01", "chr_miy_anml_01"];

    /// <summary>
    /// The second lookup denies what is asked of se_bell, although the first knows that bundle, so
    /// a missing asset can be told from a missing bundle. The last argument gives the scripts the
    /// variable staturl.
    /// </summary>
    readonly ScriptLint lint = new(Bundles.Contains, (bundle, asset) => bundle != "se_bell", [("staturl", new Literal("http://127.0.0.1/stat/"))]);

    public ScriptLintTests() => EngineHost.Start(typeof(ScriptLintTests).Assembly, TimeProvider.System, 0);

    public void Dispose() => EngineHost.Stop();

    [Fact]
    public void EveryFaultOfAScriptIsReportedWithItsName()
    {
        // Some lines are sound on purpose: stage_square_e gives no problem though the set only has
        // stage_square, and the message registers "aside", so that only "ghost" is reported from
        // the timeline.
        var problems = lint.Check("broken.txt", """
            [bgmplay src=bgm_evening]
            [stage src=stage_square_e]
            [seplay src=se_bell]
            [image src=img_missing]
            [dance id=mira]
            [wait]
            [jump target=nowhere]
            [message timelineId=aside text=Hello.]
            [timeline keyframes=aside:0 keyframes=ghost:1]
            [stagemovieplay id=square target=screen url=movie/dusk]
            [if exp={true}]
            """);

        Assert.All(problems, problem => Assert.StartsWith("broken.txt: ", problem, StringComparison.Ordinal));
        string[] expected =
        [
            "Undefined command: dance",
            "Required parameter 'time' is missing",
            "jumps to the missing label 'nowhere'",
            "plays 'ghost', which no command registers",
            "1 if-block(s) have no endif",
            "the bundle 'se_bell' holds no asset 'se_bell'",
            "the pack has no bundle 'img_missing'",
            "the movie address 'movie/dusk' is not a web address",
        ];
        Assert.All(expected, text => Assert.Contains(problems, problem => problem.Contains(text, StringComparison.Ordinal)));
        // Together with the search for each text, the equal count shows that nothing beyond the
        // eight was reported.
        Assert.Equal(expected.Length, problems.Count);
    }

    [Fact]
    public void AScriptWhoseNamesAllResolveHasNoProblems() =>
        Assert.Empty(lint.Check("fine.txt", "[bgmplay src=bgm_evening]\n[stage src=stage_square_d id=square]\nA plain line.\n[stagehide id=square]"));

    [Theory]
    [InlineData("[actor id=maribel body=chr_miy_body_01]", true)]
    [InlineData("[actor id=maribel body=chr_miy_body_01 parts=chr_miy_anml_01]", false)]
    [InlineData("[actor id=maribel]", false)]
    public void AKeeperIsShownWithHerEarsAndTail(string actor, bool isProblem)
    {
        // The parts asked for follow from the body: chr_miy_body_01 calls for chr_miy_anml_01. An
        // actor without a body gives nothing to derive them from and is not reported.
        var problems = lint.Check("actors.txt", actor);
        Assert.Equal(isProblem, problems.Any(problem => problem.Contains("without her ears and tail; give parts=chr_miy_anml_01", StringComparison.Ordinal)));
    }
}
