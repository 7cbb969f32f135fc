/*
 * Plays short scripts against ProbeScene, whose controls misbehave on demand, to show that the
 * runner reports each kind of failure and lets pass what a script allows. Most tests go through
 * Play, which parses the lines, runs them and returns a RunReport whose faults and pictures are
 * then compared. Pictures go to a temporary folder that Dispose deletes, and the runs of one test
 * write to the same output. The last test needs no run, since its mistakes are found in parsing.
 */
using Lumivane.Playtest;

namespace Lumivane.Journeys.Tests;

/// <summary>A robot that could not fail would prove nothing.</summary>
public sealed class RobotTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly StringWriter output = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    RunReport Play(string lines, int seed = 1, bool quitStartsAgain = false) =>
        new ScriptRunner(output) { OutputFolder = folder, Seed = seed, QuitStartsAgain = quitStartsAgain }.Run(Script.Of("run", $"scene ProbeScene\n{lines}"));

    [Theory]
    [InlineData("tap \"Throw\"", "InvalidOperationException: The probe was told to throw.")]
    [InlineData("tap \"Tap you\" within=1", "\"Tap you\" is not shown")]
    [InlineData("tap \"Row *\" within=1", "fits 4 controls")]
    // The probe's label "Clock" is no text of the dictionary, and a key's own spelling is never taken for its text.
    [InlineData("tap key:Clock within=1", "key:Clock is not shown")]
    [InlineData("tap \"Cover\"\ntap \"Tap me\" within=1", "a press there goes to Interface/Cover/Shade")]
    [InlineData("tap \"Freeze\"\nwait 70", "no input for 60 game seconds")]
    [InlineData("tap \"Ignore\"\nrepeat 40\ntap 0,0\nkey back\nwait 2\nend", "answered no press or key for 60 game seconds")]
    [InlineData("tap \"Misorder\"\nwait 70", "Drawn/Button is drawn over Interface/Taker/TapArea, which has taken its presses")]
    // A shadow is told from the picture as it stands by its tint and by its own alpha, each on its own.
    [InlineData("expect-tint Status black 0.3", "Interface/Status is black at 1")]
    [InlineData("expect-tint Button white 1", "Interface/Button is 3D4C8C at 1")]
    [InlineData("expect-tint Nothing black 1", "Nothing is not shown")]
    // The status line stands near the top, on the screen: it lies beyond no edge of it.
    [InlineData("expect-beyond ProbeScene.status top", "it spans ")]
    public void A_failure_stops_the_script_and_leaves_a_picture(string lines, string reason)
    {
        // The added shot would leave never.png if the script went on after the failure. Finding
        // failure.png alone shows both that the script stopped and that the failure was pictured.
        var report = Play($"{lines}\nshot never");

        Assert.Contains(reason, Assert.Single(report.Faults));
        Assert.Equal(["failure.png"], Directory.GetFiles(Path.Combine(folder, "run"), "*.png").Select(Path.GetFileName));
    }

    [Fact]
    public void Errors_and_overflowing_text_fail_the_run_unless_allowed_and_the_script_goes_on()
    {
        var report = Play("tap \"Complain\"\ntap \"Overflow\"\nallow \"told to\"\ntap \"Throw\"\nrestart\ntap \"Complain\"\nshot end");

        Assert.Collection(
            report.Faults,
            fault => Assert.Contains("run:2: tap \"Complain\"", fault),
            fault => Assert.Contains("Text overflows", fault));
        // The one picture is that of the closing shot, which shows that the script reached its
        // end.
        Assert.Single(report.Pictures);
    }

    [Theory]
    [InlineData("tap \"Hush\"", "run:2: tap \"Hush\"")]
    [InlineData("allow \"\" whole\ntap \"Hush\"\ntap \"Complain\"", "run:4: tap \"Complain\"")]
    [InlineData("allow \"told to\" whole\ntap \"Complain\"", "run:3: tap \"Complain\"")]
    [InlineData("allow \"The probe was told to complain.\" whole\ntap \"Complain\"\ntap \"Hush\"", "run:4: tap \"Hush\"")]
    public void A_whole_allowance_lets_pass_only_an_error_of_just_that_text(string lines, string failingStep)
    {
        var report = Play($"{lines}\ntap \"Tap me\"\nexpect ProbeScene.status \"tapped 1\"");

        string fault = Assert.Single(report.Faults);
        Assert.Contains(failingStep, fault);
        Assert.Contains("Error logged: ", fault);
    }

    [Theory]
    [InlineData("", "Missing sound \"probe_bell\": The probe was told to ring")]
    [InlineData("allow \"probe_bell\"\n", null)]
    public void A_thing_missed_by_name_fails_the_run_as_an_error_does_and_a_plain_warning_does_not(string allowing, string? fault)
    {
        // The allowing text brings its own line break, so without it the script simply starts with
        // the tap.
        var report = Play($"{allowing}tap \"Mislay\"\ntap \"Tap me\"\nexpect ProbeScene.status \"tapped 1\"");

        if (fault == null)
            Assert.True(report.Passed, $"{output}{report}");
        else
            Assert.Contains(fault, Assert.Single(report.Faults));
    }

    [Theory]
    [InlineData(false, "the game has quit")]
    [InlineData(true, null)]
    public void Closing_the_game_fails_the_run_unless_it_may_start_again(bool quitStartsAgain, string? fault)
    {
        // The status must say "tapped 2" at the end, so where the game may start again, the tap
        // before the quit still counts. Where it may not, the quit is the only fault.
        var report = Play("tap \"Tap me\"\ntap \"Quit\"\ntap \"Tap me\"\nexpect ProbeScene.status \"tapped 2\"", quitStartsAgain: quitStartsAgain);

        if (fault == null)
            Assert.True(report.Passed, $"{output}{report}");
        else
            Assert.Contains(fault, Assert.Single(report.Faults));
    }

    [Fact]
    public void A_seed_repeats_a_run_and_its_battles()
    {
        foreach (int seed in new[] { 5, 5, 6 })
            Play("tap \"Roll\"\nprint ProbeScene.status.Text\nprint BattleRandom._rng.state", seed);

        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines[0..2], lines[2..4]);
        Assert.NotEqual(lines[0], lines[4]);
        Assert.NotEqual(lines[1], lines[5]);
    }

    // Two journeys of one name, as the arena's and the event's colosseum, each keep their pictures beside their own path.
    [Fact]
    public void Journeys_of_one_name_in_two_folders_keep_their_pictures_apart()
    {
        // The temporary tree has a tests/journeys folder of its own, and the reports name each
        // script by its path below it, without the extension.
        string journeys = Path.Combine(folder, "tests", "journeys");
        string[] places = ["arena", "event/lantern"];
        var scripts = places.Select(place => Path.Combine(journeys, place, "colosseum" + Script.Extension)).ToList();
        foreach (string script in scripts)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(script)!);
            File.WriteAllText(script, "scene ProbeScene\nshot top\n");
        }

        string pictures = Path.Combine(folder, "out");
        var reports = scripts.Select(script => new ScriptRunner(output) { OutputFolder = pictures }.Run(script)).ToList();

        Assert.All(reports, report => Assert.True(report.Passed, $"{output}{report}"));
        // A report's text starts with the script's name and a colon, so the part before the first
        // colon is that name.
        Assert.Equal(["arena/colosseum", "event/lantern/colosseum"], reports.Select(report => report.ToString().Split(':')[0]));
        Assert.All(places, place => Assert.True(File.Exists(Path.Combine(pictures, place, "colosseum", "top.png")), $"{place}'s picture is kept"));
    }

    /// <summary>
    /// Script.Of alone must throw; no runner is made here, so no step can have been played.
    /// </summary>
    [Theory]
    [InlineData("tpa OK", "there is no verb \"tpa\"")]
    [InlineData("tap", "TARGET is missing")]
    [InlineData("tap \"OK", "a quote is not closed")]
    [InlineData("wait soon", "write: wait SECONDS")]
    [InlineData("drag List up", "is not x,y")]
    [InlineData("repeat 2\ntap OK", "a repeat has no end")]
    [InlineData("include nowhere.play", "there is no script")]
    [InlineData("expect-tint Status ink 1", "\"ink\" is no colour: a name, or RRGGBB")]
    public void A_mistake_is_found_before_anything_runs(string lines, string reason) =>
        Assert.Contains(reason, Assert.Throws<ScriptFailure>(() => Script.Of("run", lines)).Message);
}
