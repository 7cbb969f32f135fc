namespace Halden;

/// <summary>While enabled, repeats the engine's log with times and stack traces on the debugger's output.</summary>
public sealed class SimpleLogger : ComponentSingleton<SimpleLogger>
{
    public static void Log(string message) =>
        Instance.Write($"=== {TimeUtility.ConvertUnixToJST(TimeUtility.GetLocalUnix())} ===\n{message}");

    protected override void OnEnabled() => EngineLog.Written += Repeat;

    protected override void OnDisabled() => EngineLog.Written -= Repeat;

    void Repeat(LogEntry entry)
    {
        var trace = entry.Kind == LogKind.Info ? "" : $"\n\tstackTrace :\n{entry.StackTrace}";
        Write($"{GameTime.Clock.GetUtcNow():HH:mm:ss} {entry.Kind} :\t{entry.Text}{trace}");
    }

    void Write(string text) => System.Diagnostics.Trace.WriteLine(text);
}
