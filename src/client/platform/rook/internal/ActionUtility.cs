namespace Rook.Internal;

/// <summary>Calls an action only when there is one.</summary>
public static class ActionUtility
{
    public static void SafeInvoke(Action? action) => action?.Invoke();

    public static void SafeInvoke<T1>(Action<T1>? action, T1 a1) => action?.Invoke(a1);

    public static void SafeInvoke<T1, T2>(Action<T1, T2>? action, T1 a1, T2 a2) => action?.Invoke(a1, a2);
}
