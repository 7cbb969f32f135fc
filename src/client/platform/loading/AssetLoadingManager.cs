using Brix;
using Halden;

namespace Loading;

/// <summary>
/// Shows the download gauge whenever the delivery client has downloads queued or running and the gauge is enabled, and takes it
/// away once the queue is empty. Disabling it while downloads run leaves a gauge that shows in place until they end.
/// </summary>
public sealed class AssetLoadingManager : ComponentExtendSingleton<AssetLoadingManager>
{
    public const string PREFAB_PATH = "Prefabs/Loading/AssetLoading";

    AssetLoading? currentModule;
    bool _isEnable;

    /// <summary>Whether the gauge may appear; setting it does nothing before the manager exists.</summary>
    public static bool isEnable
    {
        get => HasInstance && Instance._isEnable;
        set
        {
            if (HasInstance)
                Instance._isEnable = value;
        }
    }

    public static bool isShowing => HasInstance && Instance.currentModule != null && Instance.currentModule.Owner.IsActiveInScene;

    /// <summary>The gauge, once it has been made.</summary>
    public static AssetLoading? Current => HasInstance && Instance.currentModule != null ? Instance.currentModule : null;

    protected override void OnAwake()
    {
        _isEnable = true;
        Life.KeepAcrossScenes(Owner);
    }

    /// <summary>The download queue to follow, while the delivery client has one.</summary>
    internal Func<IExecutor?> Queue { get; set; } = () => BrixManager.DownloadExecutor;

    protected override void OnFrame()
    {
        if (Queue() is not { } executor)
            return;
        int pending = executor.ExecutingCount + executor.QueuedCount;
        if (pending > 0 && _isEnable)
            Show(executor);
        else if (currentModule != null && pending == 0 && currentModule.Owner.Active)
            currentModule.Owner.Active = false;
    }

    void Show(IExecutor executor)
    {
        if (currentModule == null)
        {
            if (ScreenManager.GetUIRootObject() is not { } root)
                return;
            currentModule = Templates.Instantiate<AssetLoading>(PREFAB_PATH);
            currentModule.MoveParentWithLocalTransform(root);
            currentModule.SetLayer(root.Layer);
            currentModule.Follow(executor);
        }
        else if (!currentModule.Owner.Active)
        {
            currentModule.Owner.Active = true;
            currentModule.Follow(executor);
        }
    }
}
