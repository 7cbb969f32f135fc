/*
 * Extension methods let a caller invoke a delegate that may be null without testing it first. The
 * Action overloads then do nothing, and the Func overloads return a default; exceptions thrown by
 * the callback itself still reach the caller.
 */
namespace Halden.InvokeExtension;

/// <summary>Calls callbacks that may be missing; a missing function gives its result type's default.</summary>
public static class InvocationHelper
{
    public static void InvokeSafe(this Action? action) => action?.Invoke();

    public static void InvokeSafe<T1>(this Action<T1>? action, T1 a) => action?.Invoke(a);

    public static void InvokeSafe<T1, T2>(this Action<T1, T2>? action, T1 a, T2 b) => action?.Invoke(a, b);

    public static void InvokeSafe<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) => action?.Invoke(a, b, c);

    public static void InvokeSafe<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 a, T2 b, T3 c, T4 d) =>
        action?.Invoke(a, b, c, d);

    /// <summary>
    /// For a value type the default is not null: a missing Func&lt;int&gt; gives 0, which the
    /// caller can't tell from a function that returned 0.
    /// </summary>
    public static TResult? InvokeSafe<TResult>(this Func<TResult>? func) => func == null ? default : func();

    public static TResult? InvokeSafe<T1, TResult>(this Func<T1, TResult>? func, T1 a) => func == null ? default : func(a);

    public static TResult? InvokeSafe<T1, T2, TResult>(this Func<T1, T2, TResult>? func, T1 a, T2 b) =>
        func == null ? default : func(a, b);

    public static TResult? InvokeSafe<T1, T2, T3, TResult>(this Func<T1, T2, T3, TResult>? func, T1 a, T2 b, T3 c) =>
        func == null ? default : func(a, b, c);

    public static TResult? InvokeSafe<T1, T2, T3, T4, TResult>(this Func<T1, T2, T3, T4, TResult>? func, T1 a, T2 b, T3 c, T4 d) =>
        func == null ? default : func(a, b, c, d);
}
