namespace Lumivane.Engine;

/// <summary>A scratch list borrowed for a <c>using</c> block, for code that may be re-entered and must not allocate.</summary>
public readonly struct ListLease<T> : IDisposable
{
    [ThreadStatic]
    static Stack<List<T>>? spare;

    ListLease(List<T> list) => List = list;

    public List<T> List { get; }

    /// <summary>Borrows an empty list.</summary>
    public static ListLease<T> Take() => new((spare ??= []).TryPop(out var list) ? list : []);

    public void Dispose()
    {
        List.Clear();
        spare!.Push(List);
    }
}
