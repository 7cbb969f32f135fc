using System.Diagnostics;
using Lumivane.Content.Packing;
using Lumivane.Protocol;
using Lumivane.Server.Host;

namespace Lumivane.Playtest;

/// <summary>Everything around the client in one run: the services, the clock, the data folders, and the client's current life.</summary>
public sealed class World : IDisposable
{
    /// <summary>Where the clock starts: noon in the game's time zone.</summary>
    public static readonly DateTimeOffset StartTime = new(2030, 6, 15, 5, 0, 0, TimeSpan.Zero);

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("playtest-");
    readonly TextWriter output;
    ClientProcess? client;
    Process? served;
    string? killAt;
    bool killAtTold;
    int lives;

    internal World(string outputFolder, int seed, RunReport report, TextWriter output)
    {
        this.output = TextWriter.Synchronized(output);
        Report = report;
        Setup = new LifeSetup(InScratch("device"), InScratch(ServiceConnection.FileName), InScratch("clock"), outputFolder, seed);
        Clock = new SharedClock(Setup.ClockFile) { Now = StartTime };
        var settings = ProgramSettings.LoadOrCreate(scratch.FullName);
        var store = Directory.CreateDirectory(InScratch("services")).FullName;
        var options = new ServiceOptions(store, settings) { NewPlayersPastTutorial = true, Clock = Clock, Seed = seed, OnFault = AddFault, PackFolders = AssetPack.Ensure().Folders };
        Services = ServiceHost.Start(options).GetAwaiter().GetResult();
    }

    /// <summary>The services that every life of the client talks to, on the world's clock and seed.</summary>
    public ServiceHost Services { get; }

    public SharedClock Clock { get; }

    internal RunReport Report { get; }

    /// <summary>The line of the script that is being carried out.</summary>
    internal ScriptLine? Line { get; set; }

    /// <summary>What the next life of the client starts with.</summary>
    internal LifeSetup Setup { get; set; }

    internal bool HasClient => client != null;

    /// <summary>Whether a player who closes the game opens it again at the next line, rather than failing the run.</summary>
    internal bool QuitStartsAgain { get; init; }

    /// <summary>What the player has noted, by name: <c>{name}</c> in a later line stands for it.</summary>
    internal Dictionary<string, string> Notes { get; } = [];

    /// <summary>Carries out a line. The first line of the player starts a life of the client.</summary>
    public void Do(string line)
    {
        foreach (var (name, text) in Notes)
            line = line.Replace($"{{{name}}}", text, StringComparison.Ordinal);
        var (verb, run) = Verb.Read(line);
        if (verb.IsOfWorld)
        {
            run(this);
            return;
        }
        if (client == null)
            StartClient();
        TellClient(line);
    }

    /// <summary>Closes the client's window: it writes what is pending and ends.</summary>
    public void QuitClient()
    {
        if (client != null)
            TellClient(LifeCommand.Quit);
        KillClient();
    }

    /// <summary>Ends the client with no warning.</summary>
    public void KillClient()
    {
        var ended = client;
        client?.Dispose();
        client = null;
        if (ended != null && killAt != null && killAtTold)
        {
            string mark = killAt;
            (killAt, killAtTold) = (null, false);
            throw new ScriptFailure($"the client ended before it reached the marked write {mark}");
        }
    }

    /// <summary>Ends the client as it reaches a marked write: the living one, or else the next one, from its start.</summary>
    internal void KillAt(string mark)
    {
        killAt = mark;
        killAtTold = client != null;
        if (client != null)
            TellClient(LifeCommand.KillAt + mark);
        else
            Setup = Setup with { KillAt = mark };
    }

    public void Dispose()
    {
        killAt = null;
        KillClient();
        if (served is { } program)
        {
            program.Kill();
            program.WaitForExit();
            program.Dispose();
        }
        Services.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Clock.Dispose();
        scratch.Delete(recursive: true);
    }

    internal string InScratch(string name) => Path.Combine(scratch.FullName, name);

    internal void AddFault(string text)
    {
        // The services report from their own threads.
        lock (Report)
        {
            Report.Faults.Add($"{Line}\n  {text.Replace("\n", "\n  ")}");
            output.WriteLine($"FAULT at {Report.Faults[^1]}");
        }
    }

    /// <summary>Prints a line of the runner's own among the script's.</summary>
    internal void Say(string text) => output.WriteLine(text);

    /// <summary>Hands a line to the living client and serves it until the line is done.</summary>
    internal void TellClient(string line)
    {
        client!.Tell(line);
        AwaitClient();
    }

    /// <summary>
    /// Starts the program serving alone in a folder of its own, as a player who shares a world starts it; the clients of the lives that
    /// follow play against it, on its own clock.
    /// </summary>
    internal void Serve()
    {
        if (served != null)
            throw new ScriptFailure("the program is serving already");
        QuitClient();
        string folder = InScratch("served");
        string program = Path.Combine(Repository.Root, "artifacts", "bin", "Lumivane.Desktop", Path.GetFileName(AppContext.BaseDirectory.TrimEnd('/')), "lumivane");
        if (!File.Exists(program))
            throw new ScriptFailure($"{program} has not been built (dotnet build src/desktop)");
        served = Process.Start(new ProcessStartInfo(program, ["serve", "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new ScriptFailure($"{program} did not start");
        using var listening = new ManualResetEventSlim();
        served.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith("listening on ", StringComparison.Ordinal) == true)
                listening.Set();
        };
        // What it writes to its errors is a fault of the services, as under the world's own.
        served.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data))
                AddFault(line.Data);
        };
        served.BeginOutputReadLine();
        served.BeginErrorReadLine();
        while (!listening.Wait(100))
        {
            if (served.HasExited)
                throw new ScriptFailure($"lumivane serve ended with exit code {served.ExitCode}");
        }
        Setup = Setup with { ConnectionFile = Path.Combine(folder, ServiceConnection.FileName) };
    }

    void StartClient()
    {
        if (served == null)
            Services.Connection.Save(Setup.ConnectionFile);

        // A life that drew the numbers of an earlier one would repeat its request keys too.
        client = new ClientProcess(Setup with { Seed = Setup.Seed + 7919 * lives++ });
        killAtTold = killAt != null;
        Setup = Setup with { KillAt = null };
        AwaitClient();
    }

    void AwaitClient()
    {
        var message = client!.Listen();
        for (; message.Kind is not (MessageKind.Done or MessageKind.Failed or MessageKind.Quit or MessageKind.Killed); message = client.Listen())
            Serve(message);
        if (message.Kind == MessageKind.Killed)
        {
            (killAt, killAtTold) = (null, false);
            output.WriteLine($"the client was ended as it reached the marked write {message.Text}; the next line starts it again");
            KillClient();
            return;
        }
        Report.GameSeconds += message.Number;
        if (message.Kind == MessageKind.Quit && QuitStartsAgain)
        {
            output.WriteLine("the game has quit; the next line starts it again");
            QuitClient();
        }
        else if (message.Kind != MessageKind.Done)
        {
            throw new ScriptFailure(message.Text);
        }
    }

    void Serve(Message message)
    {
        switch (message.Kind)
        {
            case MessageKind.Say:
                output.WriteLine(message.Text);
                break;
            case MessageKind.Fault:
                AddFault(message.Text);
                break;
            case MessageKind.Picture:
                Report.Pictures.Add(message.Text);
                output.WriteLine($"shot {message.Text}");
                break;
            case MessageKind.Figure:
                Report.Figures.Add(message.Number != 0);
                output.WriteLine(message.Text);
                break;
            case MessageKind.Reached:
                Report.Reached.Add(message.Text);
                break;
            case MessageKind.World:
                DoForClient(message.Text);
                break;
        }
    }

    // The client is in the middle of a line, so the verb must not see it as one that could be told or ended.
    void DoForClient(string line)
    {
        var asking = client!;
        client = null;
        try
        {
            Do(line);
            asking.Tell("");
        }
        catch (ScriptFailure failure)
        {
            asking.Tell(failure.Message.ReplaceLineEndings(" "));
        }
        finally
        {
            client = asking;
        }
    }
}
