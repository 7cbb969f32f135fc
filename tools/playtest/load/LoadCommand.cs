using System.CommandLine;
using System.Diagnostics;
using Lumivane.Server.Host;
using Lumivane.Protocol;

namespace Lumivane.Playtest.Load;

/// <summary>
/// Many computer-driven players against the real services over loopback for a while, and then one line: how many played, how many
/// writes they made and how fast they were answered, the faults, the resends checked and the store's size before and after with the
/// replies that it still keeps. Any fault or any state that is not what the calls said fails the run.
/// </summary>
public static class LoadCommand
{
    [Subcommand]
    public static Command Load()
    {
        var players = new Option<int>("--players") { Description = "How many players play at once.", DefaultValueFactory = _ => 100 };
        var seconds = new Option<int>("--seconds") { Description = "How long they play.", DefaultValueFactory = _ => 60 };
        var data = new Option<string?>("--data") { Description = "The services' folder, kept after the run (a folder of its own if not given, removed after)." };
        var command = new Command("load", "Plays many players against the services at once and checks that each holds what its calls said.") { players, seconds, data };
        command.SetAction(given =>
        {
            if (given.GetValue(players) < 1 || given.GetValue(seconds) < 1)
            {
                Console.Error.WriteLine("load: --players and --seconds must be at least 1.");
                return 2;
            }
            var summary = Run(given.GetValue(players), given.GetValue(seconds), given.GetValue(data), Console.Error);
            Console.WriteLine(summary);
            return summary.Errors == 0 ? 0 : 1;
        });
        return command;
    }

    const int GiftsWaiting = 40;
    const int QuartzGiven = 3_000;

    /// <summary>Plays the load in the given folder of the services (kept), or in one of its own (removed); faults go to the log.</summary>
    public static LoadSummary Run(int players, int seconds, string? data, TextWriter log)
    {
        var folder = data != null ? Directory.CreateDirectory(data) : Directory.CreateTempSubdirectory("playtest-load-");
        try
        {
            return Task.Run(() => Play(players, seconds, folder.FullName, log)).GetAwaiter().GetResult();
        }
        finally
        {
            if (data == null)
                folder.Delete(recursive: true);
        }
    }

    static async Task<LoadSummary> Play(int count, int seconds, string folder, TextWriter log)
    {
        // The clock stands at the robot's start, so that no gauge refills while the players play and every state can be told.
        await using var host = await ServiceHost.Start(new ServiceOptions(folder, ProgramSettings.LoadOrCreate(folder))
        {
            NewPlayersPastTutorial = true, Clock = new Standing(World.StartTime), OnFault = fault => log.WriteLine($"load: the services: {fault}"),
        });
        // Each player finds gifts in its box and quartz to draw with, as a player some days in does.
        host.Services.Controls.SendGifts(GiftsWaiting);
        host.Services.Controls.GiveItems("quartz", QuartzGiven);
        var figures = new LoadFigures();
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = count }) { BaseAddress = new Uri(host.Address), Timeout = TimeSpan.FromSeconds(30) };
        var players = Enumerable.Range(0, count).Select(index => new LoadPlayer(new LoadWire(http, host.Connection, figures, index), figures, index)).ToList();
        var joined = await Every(players, figures, player => player.Join());
        long before = StoreBytes(host);
        figures.Begin();
        var began = Stopwatch.GetTimestamp();
        var until = began + (long)(seconds * (double)Stopwatch.Frequency);
        await Every(joined, figures, player => player.Play(until));
        var elapsed = Stopwatch.GetElapsedTime(began).TotalSeconds;
        long after = StoreBytes(host);
        var kept = await host.Services.Store.InTransaction(work => work.Scalar("SELECT count(*) FROM game_reply"));
        foreach (var fault in figures.Faults)
            log.WriteLine($"load: {fault}");
        var times = figures.Times();
        return new(count, figures.Writes, figures.Answers / elapsed, times.Median, times.Percentile(99), figures.Errors, figures.Resends, before, after,
            (long)kept!);
    }

    // Each player's part at once; those that met no fault.
    static async Task<List<LoadPlayer>> Every(List<LoadPlayer> players, LoadFigures figures, Func<LoadPlayer, Task> part)
    {
        var passed = await Task.WhenAll(players.Select((player, index) => Task.Run(async () =>
        {
            try
            {
                await part(player);
                return true;
            }
            catch (Exception fault)
            {
                // An answer of a shape that the player did not expect is as much a fault as a refusal.
                figures.Fault($"player {index}: {(fault is LoadFault ? "" : fault.GetType().Name + ": ")}{fault.Message}");
                return false;
            }
        })));
        return [.. players.Where((_, index) => passed[index])];
    }

    // The store's file with its log, as the disk holds them.
    static long StoreBytes(ServiceHost host) =>
        new[] { host.Services.Store.Path, host.Services.Store.Path + "-wal" }.Sum(path => File.Exists(path) ? new FileInfo(path).Length : 0);

    sealed class Standing(DateTimeOffset at) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => at;
    }
}
