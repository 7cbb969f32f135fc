/*
 * Hooks Repeat to the engine's log while enabled, which formats each entry and hands it to Write.
 * Log goes to Write directly, so its text does not depend on that subscription.
 */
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
        var type = entry.Kind switch
        {
            LogKind.Info => LogType.Log,
            LogKind.Warning => LogType.Warning,
            LogKind.Exception => LogType.Exception,
            _ => LogType.Error,
        };
        // Info alone goes without a trace; a kind the switch does not name counts as Error and
        // gets one.
        var trace = type == LogType.Log ? "" : $"\n\tstackTrace :\n{entry.StackTrace}";
        Write($"{GameTime.Clock.GetUtcNow():HH:mm:ss} {type} :\t{entry.Text}{trace}");
    }

    void Write(string text) => System.Diagnostics.Trace.WriteLine(text);
}
