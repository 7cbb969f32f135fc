/*
 * Runs one client in a child process, driven by lines on standard input. The first line is a JSON
 * LifeSetup, and each later one is either an order that starts with # or a line for Player.Do.
 * Live builds the surroundings, starts the engine and then the client, and reads on until the
 * input ends. The start and each later line go through Answer, which reports the outcome as one
 * Message, unless a StartupException passes through it to Describe. While such work runs, a timer
 * looks for a frame that does not end.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Lumivane.Content.Packing;
using Lumivane.Desktop;
using Lumivane.Protocol;

namespace Lumivane.Playtest;

/// <summary>The child process: one life of the client, which reads its set-up and then the player's lines from the runner.</summary>
static class LifeCommand
{
    public const string Name = "life";

    /// <summary>The runner's own orders, which no script can spell.</summary>
    public const string Quit = "#quit", Allow = "#allow ", AllowWhole = "#allow-whole ", Disk = "#disk ", DiskAt = "#disk-at ", KillAt = "#kill-at ";

    /// <summary>
    /// Serves as both the delay and the period of the timer, so a hang is noticed between three and
    /// six minutes after its frame began, depending on where the last tick fell.
    /// </summary>
    static readonly TimeSpan LongestFrame = TimeSpan.FromMinutes(3);

    [Subcommand]
    public static Command Describe()
    {
        var command = new Command(Name) { Hidden = true };
        command.SetAction(_ =>
        {
            Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
            try
            {
                Live(JsonSerializer.Deserialize<LifeSetup>(Console.In.ReadLine()!)!);
            }
            catch (Exception failure) when (failure is StartupException or NoGraphicsException)
            {
                new Message(MessageKind.Failed, failure.Message).Send();
            }
        });
        return command;
    }

    static void Live(LifeSetup setup)
    {
        using var clock = new SharedClock(setup.ClockFile);
        using var data = new DataFolder(setup.DataFolder);
        using var screen = new OffscreenContext(GameScreen.Width, GameScreen.Height);
        var pack = AssetPack.Ensure();
        using var watchman = new Watchman(setup);
        EngineHost.Start(typeof(LifeCommand).Assembly, clock, setup.Seed);
        var player = new Player(clock, screen, watchman, setup.OutputFolder);
        // A disk that filled while the game was closed: the first writes of the start already meet it.
        SafeFile.SimulatesFullDisk = setup.DiskFull;
        WriteMarkWatch.KillAt(setup.KillAt);

        Answer(player, () =>
        {
            Client.Begin(data, pack, ServiceConnection.Load(setup.ConnectionFile), setup.Scene);
            // A scene started past the title finds the interface's sounds as the title leaves them, so that its buttons are heard.
            if (setup.Scene != null)
                Title.TitleManager.LoadCommonSounds(null);
            // The first frame belongs to the start, so a failure in it is reported in the first
            // answer and not blamed on the first line.
            player.Step();
        });
        // Only the end of the input gives null. An empty line is still obeyed and answered, and
        // Quit stops the engine without leaving this loop.
        while (Console.In.ReadLine() is { } line)
            Answer(player, () => Obey(player, line));
    }

    static void Obey(Player player, string line)
    {
        player.Watchman.Note($"> {line}");
        if (line == Quit)
        {
            // Stopping comes first, so that the check also covers what the stop itself brings
            // about.
            EngineHost.Stop();
            player.Watchman.Check();
        }
        else if (line.StartsWith(Allow))
        {
            player.Watchman.Allow(new AllowedText(line[Allow.Length..], Whole: false));
        }
        else if (line.StartsWith(AllowWhole))
        {
            player.Watchman.Allow(new AllowedText(line[AllowWhole.Length..], Whole: true));
        }
        else if (line.StartsWith(DiskAt))
        {
            // The prefix includes its space, so the slice begins at the argument. "#disk " cannot
            // match such a line, which has a hyphen in that place.
            WriteMarkWatch.FillAt(line[DiskAt.Length..]);
        }
        else if (line.StartsWith(Disk))
        {
            DeviceVerbs.Befall(player, line[Disk.Length..]);
        }
        else if (line.StartsWith(KillAt))
        {
            WriteMarkWatch.KillAt(line[KillAt.Length..]);
        }
        else
        {
            player.Do(line);
        }
    }

    static void Answer(Player player, Action work)
    {
        double start = GameTime.PreciseUnscaledElapsed;
        string? failure = null;
        var kind = MessageKind.Done;
        try
        {
            // The timer lives only as long as the work. Between lines the frame count stands still
            // while the process waits for input, and that must not count as a hang.
            using (WatchForHang())
                work();
        }
        catch (GameQuit quit)
        {
            (kind, failure) = (MessageKind.Quit, quit.Message + Evidence(player));
        }
        catch (Exception exception) when (exception is not StartupException)
        {
            (kind, failure) = (MessageKind.Failed, (exception is ScriptFailure ? exception.Message : Watchman.Describe(exception)) + Evidence(player));
        }
        new Message(kind, failure ?? "", GameTime.PreciseUnscaledElapsed - start).Send();
    }

    static string Evidence(Player player) =>
        EngineHost.IsStarted ? $"\n{ScreenListing.Describe(new Sight())}\npicture {player.ShootFailure()}" : "";

    // A loop without end inside one frame would otherwise hold the runner, and the tests, for good.
    static Timer WatchForHang()
    {
        int frame = GameTime.FrameCount;
        return new Timer(_ =>
        {
            // Exchange stores the present count and gives back the one from the tick before. From
            // 500 to 9000 the game is alive; 9000 twice running means a stuck frame.
            if (Interlocked.Exchange(ref frame, GameTime.FrameCount) != GameTime.FrameCount)
                return;
            // Sent before the kill, since nothing after the kill would run to give the reason.
            new Message(MessageKind.Failed, $"one frame has lasted more than {LongestFrame.TotalMinutes} real minutes").Send();
            Process.GetCurrentProcess().Kill();
        }, null, LongestFrame, LongestFrame);
    }
}
