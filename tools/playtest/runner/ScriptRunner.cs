using System.Diagnostics;
using Lumivane.Protocol;

namespace Lumivane.Playtest;

/// <summary>Runs a script in a world of its own. Any number of runs can go on side by side.</summary>
public sealed class ScriptRunner(TextWriter output)
{
    /// <summary>How many runs this machine can carry at once; each draws with several threads.</summary>
    public static int SideBySide => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>The folder under which each script gets one of its name, for its pictures and its log: a journey's name is its path
    /// below the journeys' folder, so that its folder here follows that path.</summary>
    public string OutputFolder { get; init; } = Repository.Output;

    /// <summary>The seed of the client's and the services' chance.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Whether a player who closes the game opens it again, as random input may well do, rather than failing the run.</summary>
    public bool QuitStartsAgain { get; init; }

    /// <summary>Whether each line is printed as it starts.</summary>
    public bool IsVerbose { get; init; }

    /// <summary>Reads and runs a script file, or the input for "-"; one that cannot be read counts as a failed run.</summary>
    public RunReport Run(string path)
    {
        try
        {
            return Run(path == "-" ? Script.Of("input", Console.In.ReadToEnd()) : Script.Load(path));
        }
        catch (ScriptFailure failure)
        {
            output.WriteLine(failure.Message);
            return new RunReport(path == "-" ? "input" : Script.NameOf(path)) { Faults = { failure.Message } };
        }
    }

    /// <summary>Runs a script to its end or its first failure.</summary>
    public RunReport Run(Script script)
    {
        var watch = Stopwatch.StartNew();
        var report = new RunReport(script.Name);
        string folder = ClearFolder(Path.Combine([OutputFolder, .. script.Name.Split('/')]));
        using (var world = new World(folder, Seed, report, output) { QuitStartsAgain = QuitStartsAgain })
            Play(script, world);

        if (report.Pictures.Count > 1)
            output.WriteLine($"sheet {string.Join(' ', ContactSheet.Save(report.Pictures, Path.Combine(folder, "sheet")))}");
        report.RealTime = watch.Elapsed;
        return report;
    }

    // Only what a run leaves is removed, since the folder may be any that was named on the command line.
    static string ClearFolder(string path)
    {
        var folder = Directory.CreateDirectory(path);
        foreach (var file in folder.GetFiles("*.png").Concat(folder.GetFiles(Watchman.LogFile)))
            file.Delete();
        return folder.FullName;
    }

    void Play(Script script, World world)
    {
        try
        {
            foreach (var line in script.Lines)
            {
                if (IsVerbose)
                    output.WriteLine($"{world.Report.GameSeconds,7:0.0} s  {line}");
                world.Line = line;
                world.Do(line.Text);
                world.Report.LinesDone++;
            }
            world.QuitClient();
        }
        catch (Exception failure)
        {
            world.AddFault(failure is ScriptFailure or StartupException ? failure.Message : Watchman.Describe(failure));
        }
    }
}
