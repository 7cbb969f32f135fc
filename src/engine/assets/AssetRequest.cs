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

    /// <summary>0 until done, then 1: the load is one read on its worker.</summary>
    public float Progress => IsDone ? 1 : 0;

    /// <summary>
    /// Kept for whoever asks. Every load starts on its own worker as it is asked for, so none waits behind another for this to
    /// order it.
    /// </summary>
    public int Priority { get; set; }

    /// <summary>Kept for whoever asks: a load of assets has no scene to activate, so it is done whatever this says.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool keepWaiting => !IsDone;

    /// <summary>The first of <see cref="All"/>; null until done, and when there is no such asset or it cannot be read.</summary>
    public T? Asset => All.Count > 0 ? All[0] : null;

    public IReadOnlyList<T> All { get; private set; } = [];
}
