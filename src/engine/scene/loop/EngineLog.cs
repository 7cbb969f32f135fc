namespace Lumivane.Engine;

public enum LogKind { Info, Warning, Error, Exception }

/// <summary>What the game asks for by name.</summary>
public enum MissingKind { Asset, Bundle, Effect, Model, Motion, Music, Picture, Sound, SoundGroup, Template, Voice, TimelineId }

/// <summary>Something that the game asked for by name and did not find.</summary>
public sealed record MissingName(MissingKind Kind, string Name)
{
    /// <summary>The kind in words: "sound", "sound group", "motion".</summary>
    public string What => Kind switch
    {
        MissingKind.SoundGroup => "sound group",
        MissingKind.TimelineId => "timeline id",
        _ => Kind.ToString().ToLowerInvariant(),
    };

    public override string ToString() => $"missing {What} \"{Name}\"";
}

/// <summary>One line of the log. An exception's text begins with the short name of its type, then its message.</summary>
public sealed record LogEntry(LogKind Kind, string Text, string StackTrace)
{
    /// <summary>On a warning that a lookup by name found nothing: what it looked for.</summary>
    public MissingName? Missing { get; init; }

    public override string ToString() =>
        $"{Kind}{(Missing is { } missing ? $" ({missing})" : "")}: {Text}{(StackTrace.Length > 0 ? "\n" : "")}{StackTrace}";
}

/// <summary>The program's log. Any thread may write; listeners hear it on the main thread.</summary>
public static class EngineLog
{
    [ThreadStatic]
    static bool isRelaying;

    /// <summary>Raised for every entry, except those that a listener writes while it is being called.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Write(new LogEntry(LogKind.Info, text, ""));

    public static void Warning(string text) => Write(new LogEntry(LogKind.Warning, text, ""));

    /// <summary>
    /// Warns that something asked for by name is not there: a sound, a motion, a picture. The caller goes on without it as it would
    /// have; the warning names what was missed, so that a sound that never plays is heard of. The robot fails a run on it.
    /// </summary>
    public static void Missing(MissingKind kind, string name, string text) =>
        Write(new LogEntry(LogKind.Warning, text, Environment.StackTrace) { Missing = new MissingName(kind, name) });

    /// <summary>Logs something that should not have happened. Tests and the robot fail on it unless they expect it.</summary>
    public static void Error(string text) => Write(new LogEntry(LogKind.Error, text, Environment.StackTrace));

    /// <summary>Logs an exception, with what it happened in.</summary>
    public static void Exception(Exception exception, object? context = null)
    {
        var text = $"{exception.GetType().Name}: {exception.Message}{(context is null ? "" : $" [{context}]")}";
        var cause = exception.InnerException is { } inner ? $"\ncaused by {inner}" : "";
        Write(new LogEntry(LogKind.Exception, text, exception.StackTrace + cause));
    }

    /// <summary>Calls back into the game, logging an exception instead of letting it through. Null is ignored.</summary>
    public static void Guard(Action? callback, object? context = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    static void Write(LogEntry entry)
    {
        if (EngineHost.IsStarted && !EngineHost.IsMainThread)
            Workers.Post(() => Relay(entry));
        else
            Relay(entry);
    }

    static void Relay(LogEntry entry)
    {
        if (isRelaying)
            return;
        isRelaying = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(entry);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"A log listener failed: {exception}");
            }
        }
        isRelaying = false;
    }
}
