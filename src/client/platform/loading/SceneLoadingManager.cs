using Halden;

namespace Loading;

/// <summary>
/// Holds the request for the cover that hides a change of scene, and puts the cover up under the interface root from the next frame
/// on, trying again each frame while there is no root. A request made in one scene lasts into the next, which takes it down.
/// </summary>
public sealed class SceneLoadingManager : ComponentExtendSingleton<SceneLoadingManager>
{
    public const string PREFAB_PATH = "Prefabs/Loading/LoadingTips";

    LoadingTips? currentModule;
    LoadingContent? content;

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    /// <summary>Whether the cover is asked for now.</summary>
    public static bool isShowing => HasInstance && Instance.content != null;

    /// <summary>The cover, once it has been made.</summary>
    public static LoadingTips? Current => HasInstance && Instance.currentModule != null ? Instance.currentModule : null;

    /// <summary>Asks for the cover with a tip drawn from the tips table; a request held already keeps its content, less any still.</summary>
    public static void Show()
    {
        var manager = Instance;
        if (manager.content != null)
        {
            Life.DestroyNow(manager.content.texture);
            manager.content.texture = null;
        }
        else if (ZunaDataManager.HasMaster() && ZunaDataManager.GetMaster().GetRandomTip() is { } tip)
            manager.content = new LoadingContent { tipInfo = tip };
        NetworkLoadingManager.Hide();
    }

    /// <summary>Asks for the cover showing the game camera's last captured frame.</summary>
    public static void ShowCapture()
    {
        var manager = Instance;
        if (manager.content != null)
            Life.DestroyNow(manager.content.texture);
        manager.content = new LoadingContent { texture = CopyOfCapture() };
        NetworkLoadingManager.Hide();
    }

    /// <summary>
    /// Drops the request and takes the cover down. The still it showed is the cover's own copy of the camera's capture, so it goes
    /// with the request: each battle's end leaves one, and kept they took a screen's worth of device memory each.
    /// </summary>
    public static void Hide()
    {
        if (!HasInstance)
            return;
        var manager = Instance;
        var still = manager.content?.texture;
        if (manager.content != null)
            manager.content.texture = null;
        manager.content = null;
        if (manager.currentModule != null)
            manager.currentModule.Hide();
        Life.DestroyNow(still);
    }

    // The camera draws on into its own capture, so the cover keeps a copy that it may destroy.
    static Texture? CopyOfCapture()
    {
        if (!GameCameraController.HasInstance || GameCameraController.Instance.GetCapturedTexture() is not { } captured || captured == null)
            return null;
        var still = new RenderTarget(captured.Width, captured.Height);
        Copier.Copy(captured, still);
        return still;
    }

    protected override void OnFrame()
    {
        if (content == null)
            return;
        if (currentModule == null)
        {
            if (ScreenManager.GetUIRootObject() is not { } root)
                return;
            currentModule = Templates.Instantiate<LoadingTips>(PREFAB_PATH);
            currentModule.MoveParentWithLocalTransform(root);
            currentModule.SetLayer(root.Layer);
            currentModule.SetUp(content);
        }
        else if (!currentModule.isSetup)
            currentModule.SetUp(content);
    }
}
