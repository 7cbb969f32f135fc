/// <summary>Tests for absent values.</summary>
public static class NullSafe
{
    /// <summary>Whether any argument is null or a destroyed engine object.</summary>
    public static bool HasNull(params object?[]? args) => args == null || args.Any(arg => arg is null or EngineObject { IsAlive: false });

    /// <summary>As <see cref="HasNull"/>, logging an error that shows the arguments.</summary>
    public static bool HasNullWithWarning(string nullWarningMessage, params object?[]? args)
    {
        if (!HasNull(args))
            return false;
        EngineLog.Error($"{nullWarningMessage} : {(args == null ? "args is null" : $"[{string.Join(", ", args)}]")}");
        return true;
    }

    public static void IfNull<T>(T? obj, Action? action) where T : class
    {
        if (obj is null)
            action?.Invoke();
    }

    public static void IfNotNull<T>(T? obj, Action? action) where T : class
    {
        if (obj is not null)
            action?.Invoke();
    }
}
