/*
 * Sends the delivery client's log lines to the engine log and runs callbacks so that an absent or
 * throwing one does not upset the caller. The shortcuts build their text in Format and pass it to
 * the virtual Write, so a subclass assigned to BrixManager.Logger receives them all. SafeInvoke
 * and SafeWrap go through Guard, which reports a caught exception to that same logger.
 */
namespace Brix;

/// <summary>Where the delivery client logs. Every line carries the tag of the class that wrote it.</summary>
public class BrixLogger
{
    public virtual void Write(LogKind kind, string tag, string text)
    {
        var line = $"[{tag}] {text}";
        switch (kind)
        {
            case LogKind.Info: EngineLog.Info(line); break;
            case LogKind.Warning: EngineLog.Warning(line); break;
            // Error comes here along with any kind that has no case above, so an unforeseen kind
            // is still logged.
            default: EngineLog.Error(line); break;
        }
    }

    public virtual void Exception(string tag, Exception exception) => EngineLog.Exception(exception, tag);
}

/// <summary>Format-and-log shortcuts on the facade's logger.</summary>
public static class BrixExtensions
{
    public static void Info(this BrixLogger logger, string tag, string format, params object?[] arguments) =>
        logger.Write(LogKind.Info, tag, Format(format, arguments));

    public static void Warning(this BrixLogger logger, string tag, string format, params object?[] arguments) =>
        logger.Write(LogKind.Warning, tag, Format(format, arguments));

    public static void Error(this BrixLogger logger, string tag, string format, params object?[] arguments) =>
        logger.Write(LogKind.Error, tag, Format(format, arguments));

    /// <summary>
    /// Reaches Write as Info, so a subclass cannot tell these lines from ordinary ones by their
    /// kind.
    /// </summary>
    public static void Performance(this BrixLogger logger, string tag, string format, params object?[] arguments) =>
        logger.Info(tag, format, arguments);

    public static void Trace(this BrixLogger logger, string tag, string format, params object?[] arguments) =>
        logger.Info(tag, format, arguments);

    /// <summary>
    /// Without arguments the text is not parsed, so a lone brace in it cannot throw; with
    /// arguments, literal braces must be doubled. The invariant culture writes 1.5 the same on
    /// every device.
    /// </summary>
    static string Format(string format, object?[] arguments) =>
        arguments.Length == 0 ? format : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, arguments);
}

/// <summary>Calls to callbacks that may be absent or may throw.</summary>
public static class ActionExtensions
{
    /// <summary>
    /// Skips a null callback, but lets an exception through to the caller, unlike SafeInvoke.
    /// </summary>
    public static void Call(this Action? action) => action?.Invoke();

    public static void Call<T>(this Action<T>? action, T a) => action?.Invoke(a);

    public static void Call<T1, T2>(this Action<T1, T2>? action, T1 a, T2 b) => action?.Invoke(a, b);

    public static void SafeInvoke(this Action? action) => Guard(() => action?.Invoke());

    public static void SafeInvoke<T>(this Action<T>? action, T a) => Guard(() => action?.Invoke(a));

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 a, T2 b) => Guard(() => action?.Invoke(a, b));

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) => Guard(() => action?.Invoke(a, b, c));

    /// <summary>
    /// Null stays null, so the receiver can still test whether a callback was given.
    /// </summary>
    public static Action<T>? SafeWrap<T>(this Action<T>? action) => action == null ? null : a => action.SafeInvoke(a);

    public static Action<T1, T2>? SafeWrap<T1, T2>(this Action<T1, T2>? action) => action == null ? null : (a, b) => action.SafeInvoke(a, b);

    /// <summary>
    /// The exception ends here, so the code after a guarded callback still runs.
    /// </summary>
    static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            BrixManager.Logger.Exception("Brix/ActionExtensions", exception);
        }
    }
}
