namespace Lumivane.Engine.Assets;

/// <summary>A load of assets on a worker. It is done in a later frame, never inside the call that began it.</summary>
public sealed class AssetRequest<T> : IWaitable where T : EngineObject
{
    internal AssetRequest(Func<IReadOnlyList<T>> load)
    {
        IReadOnlyList<T> loaded = [];
        Workers.Run(() => loaded = load(), () => (All, IsDone) = (loaded, true));
    }

    public bool IsDone { get; private set; }

    public bool keepWaiting => !IsDone;

    /// <summary>The first of <see cref="All"/>; null until done, and when there is no such asset or it cannot be read.</summary>
    public T? Asset => All.Count > 0 ? All[0] : null;

    public IReadOnlyList<T> All { get; private set; } = [];
}
