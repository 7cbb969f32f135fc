namespace Lumivane.Playtest;

/// <summary>The robot inside a life of the client: it runs the frames, looks at the screen and moves the pointer.</summary>
public sealed partial class Player
{
    /// <summary>The game seconds that a line waits for what it needs, unless it says otherwise.</summary>
    public const double Patience = 30;

    static readonly TimeSpan WorkerPatience = TimeSpan.FromMinutes(2);

    readonly SharedClock clock;
    readonly OffscreenContext screen;
    readonly string outputFolder;

    internal Player(SharedClock clock, OffscreenContext screen, Watchman watchman, string outputFolder)
    {
        this.clock = clock;
        this.screen = screen;
        this.outputFolder = outputFolder;
        Watchman = watchman;
    }

    public Watchman Watchman { get; }

    /// <summary>The frames a second, in place of the rate that the game asks for.</summary>
    public int? FrameRate { get; set; }

    /// <summary>Draws one frame in so many, 0 for none but pictures, so that what the screens make on the device is made.</summary>
    public int DrawsEvery { get; set; }

    /// <summary>What the robot keeps so before every frame of this life, such as a battle's party held standing; null for nothing.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>The length of the next frame.</summary>
    public double FrameSeconds => 1.0 / (FrameRate ?? Math.Max(GameTime.TargetFrameRate, 1));

    /// <summary>Prints a line in the run's output.</summary>
    public static void Say(string text) => new Message(MessageKind.Say, text).Send();

    /// <summary>Carries out a line of a script, of the player or of the world. The world cannot end the life that asks it.</summary>
    public void Do(string line)
    {
        var (verb, run) = Verb.Read(line);
        if (!verb.IsOfWorld)
        {
            run(this);
            return;
        }
        new Message(MessageKind.World, line).Send();
        if (Console.In.ReadLine() is { Length: > 0 } refusal)
            throw new ScriptFailure(refusal);
    }

    /// <summary>Runs one frame, once every request and worker job has finished: the clock stands still for them.</summary>
    public void Step(bool draw = false)
    {
        StartFrame();
        FrameLoop.Step(FrameSeconds, draw || (DrawsEvery > 0 && GameTime.FrameCount % DrawsEvery == 0));
        Watchman.Check();
        // The line that closed the game ends with it, rather than the next.
        if (EngineHost.IsQuitRequested)
            throw new GameQuit();
    }

    /// <summary>Runs frames for a time.</summary>
    public void Wait(double seconds)
    {
        for (double end = GameTime.PreciseUnscaledElapsed + seconds - 1e-6; GameTime.PreciseUnscaledElapsed < end;)
            Step();
    }

    /// <summary>Runs frames until a check has no more complaint, and fails with its last one when the time is up.</summary>
    public void WaitUntil(Func<string?> complaint, double within = Patience)
    {
        double end = GameTime.PreciseUnscaledElapsed + within;
        while (complaint() is { } reason)
        {
            if (GameTime.PreciseUnscaledElapsed >= end)
                throw new ScriptFailure(within > 0 ? $"{reason} after {within} game seconds" : reason);
            Step();
        }
    }

    /// <summary>Draws the next frame and saves it under a name in the run's folder.</summary>
    public string Shoot(string name)
    {
        Step(draw: true);
        string path = SaveScreen(name);
        new Message(MessageKind.Picture, path).Send();
        return path;
    }

    /// <summary>Resizes the game's area to a width in pixels.</summary>
    public void Resize(int width)
    {
        GameScreen.Resize(width, GameScreen.HeightFor(width));
        screen.Resize(GameScreen.Width, GameScreen.Height);
        Step();
    }

    internal void StartFrame()
    {
        if (!Workers.WaitUntilIdle(WorkerPatience))
            throw new ScriptFailure("a request or worker job has not finished in two real minutes");
        if (EngineHost.IsQuitRequested)
            throw new GameQuit();
        clock.Now += TimeSpan.FromSeconds(FrameSeconds);
        BeforeFrame?.Invoke();
    }

    /// <summary>Draws the screen as it is, with no time passing.</summary>
    internal string ShootFailure()
    {
        FrameLoop.Step(0);
        return SaveScreen("failure");
    }

    string SaveScreen(string name)
    {
        string path = Path.Combine(outputFolder, Path.GetFileName(name) + ".png");
        File.WriteAllBytes(path, Gpu.ReadScreen().EncodePng());
        return path;
    }
}
