namespace Lumivane.Playtest;

/// <summary>
/// Watches a life of the client for everything that fails a run although no line of the script asked about it: an error or an
/// exception logged, a warning that something asked for by name was not found, a fault of a widget on show, and a screen that is
/// dead, deaf or drawn over what takes its presses. Other warnings are only written down.
/// </summary>
public sealed class Watchman : IDisposable
{
    public const string LogFile = "client.log";

    const double DeadAfterSeconds = 60;
    const string DeadScreen = "The screen has taken no input for 60 game seconds";
    const string DeafScreen = "The screen has answered no press or key for 60 game seconds";

    // So many presses and keys, all on a screen that stays the same, make it deaf rather than merely still.
    const int DeafAfterPresses = 20;

    readonly StreamWriter file;
    readonly List<AllowedText> allowed;
    readonly HashSet<string> reported = [];
    readonly Queue<string> unread = [];
    string? stop;
    double lastAlive;
    double lastLook;
    double lastChange;
    double lastUncovered;
    int look;
    int unanswered;

    internal Watchman(LifeSetup setup)
    {
        allowed = [.. setup.Allowed];
        file = new StreamWriter(Path.Combine(setup.OutputFolder, LogFile), append: true) { AutoFlush = true };
        EngineLog.Written += Hear;
        InterfaceFaults.Found += Hear;
    }

    /// <summary>Lets errors and faults pass from now on that this allows.</summary>
    public void Allow(AllowedText allowedText) => allowed.Add(allowedText);

    /// <summary>Reads on in the log, up to and including the first entry that contains a pattern.</summary>
    public bool ReadLogUpTo(string pattern)
    {
        while (unread.TryDequeue(out string? text))
        {
            if (Words.Fits($"*{pattern}*", text))
                return true;
        }
        return false;
    }

    public void Dispose()
    {
        EngineLog.Written -= Hear;
        InterfaceFaults.Found -= Hear;
        file.Dispose();
    }

    internal static string Describe(Exception exception) =>
        $"{exception.GetType().Name}: {exception.Message}{Shorten(exception.StackTrace ?? "", 12)}";

    /// <summary>Counts a press or a key, which a screen that is alive answers by changing.</summary>
    internal void Pressed() => unanswered++;

    internal void Note(string text) => file.WriteLine($"{GameTime.UnscaledElapsed,8:0.00} {text}");

    /// <summary>Stops the script after an exception or on a dead screen.</summary>
    internal void Check()
    {
        if (EngineHost.IsStarted)
            LookForLife(GameTime.PreciseUnscaledElapsed);
        if (Interlocked.Exchange(ref stop, null) is { } reason)
            throw new ScriptFailure(reason);
    }

    // The game's own frames of a stack, without the log's and the robot's.
    static string Shorten(string trace, int frames) => string.Concat(trace.Split('\n')
        .Where(line => line.Contains("caused by") || (line.Contains(".cs:line") && !line.Contains("EngineLog")))
        .Take(frames)
        .Select(line => "\n    " + line.Trim().Replace(Repository.Root + Path.DirectorySeparatorChar, "")));

    void LookForLife(double now)
    {
        if (now - lastLook < 1)
            return;
        lastLook = now;
        var sight = new Sight();
        var controls = sight.Controls.ToList();
        if (IsAllowed(DeadScreen) || controls.Count > 0)
            lastAlive = now;
        else if (now - lastAlive >= DeadAfterSeconds)
            stop ??= DeadScreen;

        if (sight.Overdrawn.FirstOrDefault() is not ({ } control, { } taker))
            lastUncovered = now;
        else if (now - lastUncovered >= DeadAfterSeconds && Overdrawn(control, taker) is var text && !IsAllowed(text))
            stop ??= text;

        int seen = LookOf(sight, controls);
        if (seen != look || IsAllowed(DeafScreen) || IsAllowed(DeadScreen))
            (look, lastChange, unanswered) = (seen, now, 0);
        else if (unanswered >= DeafAfterPresses && now - lastChange >= DeadAfterSeconds)
            stop ??= DeafScreen;
    }

    static string Overdrawn(SceneObject control, SceneObject taker) =>
        $"{control.Path} is drawn over {taker.Path}, which has taken its presses for {DeadAfterSeconds} game seconds";

    // What a player would notice changing: the texts shown and the controls, with where they are.
    // What the player sees change: the texts, the controls and where they stand, and the pictures shown on the controls, so that a
    // tick that comes into a box or a dot into a choice is an answer as a text is.
    static int LookOf(Sight sight, List<(SceneObject Control, Vector2 Place)> controls)
    {
        var look = new HashCode();
        foreach (var label in sight.Labels)
            look.Add(Sight.TextOf(label));
        var shown = sight.Objects.ToHashSet();
        foreach (var (control, place) in controls)
        {
            look.Add((control, MathF.Round(place.X / 8), MathF.Round(place.Y / 8)));
            foreach (var sprite in control.GetAllInChildren<Sprite>())
                if (shown.Contains(sprite.Owner))
                    look.Add(sprite.SpriteName);
        }
        return look.ToHashCode();
    }

    void Hear(LogEntry entry)
    {
        Note(entry.ToString());
        unread.Enqueue(entry.Text);
        if (entry.Kind == LogKind.Error)
            Report($"Error logged: {entry.Text}", Shorten(entry.StackTrace, 3), entry.Text);
        else if (entry.Missing is { } missing)
            Report($"Missing {missing.What} \"{missing.Name}\": {entry.Text}", Shorten(entry.StackTrace, 4), entry.Text);
        else if (entry.Kind == LogKind.Exception && !IsAllowed(entry.Text))
            stop ??= entry.Text + Shorten(entry.StackTrace, 12);
    }

    void Hear(InterfaceFault fault)
    {
        Note(fault.ToString());
        unread.Enqueue(fault.ToString());
        Report(fault.ToString(), "");
    }

    void Report(string fault, string trace, string? own = null)
    {
        if (!IsAllowed(fault, own) && reported.Add(fault))
            new Message(MessageKind.Fault, fault + trace).Send();
    }

    bool IsAllowed(string text, string? own = null) => allowed.Exists(allowedText => allowedText.Lets(text, own ?? text));
}
