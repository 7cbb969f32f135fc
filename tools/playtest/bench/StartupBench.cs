using System.CommandLine;
using System.Diagnostics;
using Lumivane.Desktop;

namespace Lumivane.Playtest;

/// <summary>
/// How long the game takes from the start of its process to the title's first frame in a real window, against the start of a
/// process that opens an empty window and shows one frame. The asset pack is built before, as on every start but the first. Each is
/// started several times and the median counts; without a display of its own the scenario starts a virtual one.
/// </summary>
static class StartupBench
{
    const string Command = "first-frame";
    const string Marker = "first frame";
    const int Starts = 5;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Benchmark("start-up")]
    public static void Measure(Bench bench)
    {
        using var display = VirtualDisplay.IfNeeded();
        var empty = Median(() => TimeToFirstFrame(display?.Name, empty: true));
        var game = Median(() => TimeToFirstFrame(display?.Name, empty: false));
        bench.Report("an empty window's start, median", empty, "ms");
        bench.Report("the game's start to the title's first frame, median", game, "ms");
        bench.Report("the game's start against the empty window's", game / empty, "times", budget: 6);
    }

    [Subcommand]
    public static Command Describe()
    {
        var empty = new Option<bool>("--empty") { Description = "Opens an empty window, shows one frame and ends." };
        var command = new Command(Command, "Starts the game in a real window and ends at the title's first frame.") { Hidden = true };
        command.Options.Add(empty);
        command.SetAction(given =>
        {
            if (given.GetValue(empty))
                OpenEmpty();
            else
                OpenGame();
        });
        return command;
    }

    static void OpenEmpty()
    {
        using var window = GameWindow.Open("Lumivane");
        window.ReadEvents();
        window.Present();
        Console.WriteLine(Marker);
    }

    // The game as the program starts it, with services of its own and a fresh data folder, until the title has drawn a frame.
    static void OpenGame()
    {
        var data = Directory.CreateTempSubdirectory("playtest-start-");
        void AtEndOfFrame()
        {
            if (Scenes.Current != "TitleScene" || EngineHost.IsQuitRequested)
                return;
            Console.WriteLine(Marker);
            EngineHost.RequestQuit();
        }
        FrameLoop.Add(FramePhase.End, AtEndOfFrame);
        try
        {
            Modes.Play(data.FullName, connectionFile: null);
        }
        finally
        {
            FrameLoop.Remove(FramePhase.End, AtEndOfFrame);
            data.Delete(recursive: true);
        }
    }

    static double TimeToFirstFrame(string? display, bool empty)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "playtest"), empty ? [Command, "--empty"] : [Command])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (display != null)
            start.Environment["DISPLAY"] = display;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == Marker)
            {
                double milliseconds = watch.Elapsed.TotalMilliseconds;
                if (!process.WaitForExit(Patience))
                    process.Kill();
                return milliseconds;
            }
        }
        process.WaitForExit();
        throw new ScriptFailure($"the {(empty ? "empty window" : "game")} ended before its first frame: {errors.Result.Trim()}");
    }

    static double Median(Func<double> measure)
    {
        // The first start also fills the system's file cache, so it does not count.
        measure();
        return new Samples(Enumerable.Range(0, Starts).Select(_ => measure()).ToList()).Median;
    }

    /// <summary>A display server of our own, for a machine that has none.</summary>
    sealed class VirtualDisplay(Process server, string name) : IDisposable
    {
        public string Name => name;

        public static VirtualDisplay? IfNeeded()
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
                return null;
            var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }) ?? throw new ScriptFailure("there is no display, and Xvfb could not be started");
            _ = server.StandardError.ReadToEndAsync();
            if (server.StandardOutput.ReadLine() is not { Length: > 0 } number)
                throw new ScriptFailure("Xvfb did not say which display it opened");
            return new VirtualDisplay(server, ":" + number.Trim());
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
