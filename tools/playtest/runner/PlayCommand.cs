/*
 * Builds the play and verbs commands. Play hands its files to RunAll with a factory that makes a
 * new ScriptRunner for each script from the parsed options, so that scripts run side by side share
 * no runner. The exit code is 0 only if every script passed.
 */
using System.CommandLine;

namespace Lumivane.Playtest;

static class PlayCommand
{
    [Subcommand]
    public static Command Play()
    {
        var files = new Argument<string[]>("FILE") { Description = "Scripts, run side by side; - reads one from the input." };
        var output = new Option<string>("--out")
        {
            Description = "Where pictures and logs go.",
            DefaultValueFactory = _ => Repository.Output,
        };
        var seed = new Option<int>("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };
        var verbose = new Option<bool>("--verbose", "-v") { Description = "Print each line as it starts." };
        files.Arity = ArgumentArity.OneOrMore;

        var command = new Command("play", "Runs scripts.") { files, output, seed, verbose };
        command.SetAction(given => RunAll(given.GetRequiredValue(files), writer => new ScriptRunner(writer)
        {
            OutputFolder = given.GetRequiredValue(output),
            Seed = given.GetValue(seed),
            IsVerbose = given.GetValue(verbose),
        }));
        return command;
    }

    [Subcommand]
    public static Command Verbs()
    {
        var command = new Command("verbs", "Lists what a script can say.");
        command.SetAction(_ =>
        {
            // False sorts before true, so verbs that are not of the world come first, each group
            // in ordinal order of usage.
            foreach (var verb in Verb.All.Values.OrderBy(verb => verb.IsOfWorld).ThenBy(verb => verb.Usage, StringComparer.Ordinal))
                Console.WriteLine($"{verb.Usage}\n    {verb.Help}");
        });
        return command;
    }

    static int RunAll(string[] files, Func<TextWriter, ScriptRunner> newRunner)
    {
        // A single script writes straight to the console, so its lines show while it runs.
        if (files is [var only])
        {
            var report = newRunner(Console.Out).Run(only);
            Console.WriteLine(report);
            return report.Passed ? 0 : 1;
        }

        int failed = 0;
        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = ScriptRunner.SideBySide }, file =>
        {
            // Each script writes to its own buffer, printed in one call with its report when it
            // ends; otherwise the lines of parallel scripts would mingle.
            var text = new StringWriter();
            var report = newRunner(text).Run(file);
            Console.WriteLine($"{text}{report}");
            // Several scripts may fail at the same moment, and a plain increment could lose one of
            // them.
            if (!report.Passed)
                Interlocked.Increment(ref failed);
        });
        // With three files and one failure this prints 2 passed, 1 failed, and the exit code is 1.
        Console.WriteLine($"play: {files.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
