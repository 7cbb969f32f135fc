using Halden;

namespace Loading;

/// <summary>
/// Keeps the network-wait overlay: made under the interface root on first use, then only shown and hidden, and made again when it
/// has gone with its root. Shows and hides are not counted: one <see cref="Hide"/> ends any number of <see cref="Show"/>s.
/// </summary>
public sealed class NetworkLoadingManager : ComponentExtendSingleton<NetworkLoadingManager>
{
    public const string PREFAB_PATH = "Prefabs/Loading/NetworkLoading";

    NetworkLoading? content;

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    /// <summary>Shows the overlay, or rewinds its spinner when it shows already; nothing happens while there is no interface root.</summary>
    public static void Show() => Instance._Show();

    public static void Hide()
    {
        if (HasInstance && Instance.content != null)
            Instance.content.Disable();
    }

    /// <summary>The overlay, while it exists.</summary>
    public static NetworkLoading? Current => HasInstance && Instance.content != null ? Instance.content : null;

    void _Show()
    {
        if (content == null)
        {
            if (ScreenManager.GetUIRootObject() is not { } root)
                return;
            content = Templates.Instantiate<NetworkLoading>(PREFAB_PATH);
            content.MoveParentWithLocalTransform(root);
            content.SetLayer(root.Layer);
        }
        content.Enable();
    }
}
