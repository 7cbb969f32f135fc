using Halden;

namespace Home;

/// <summary>A notice about sound after the terms; it changes no setting.</summary>
public sealed class SoundConfirmWindow : ComponentExtend
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Tutorial/SoundConfirmContent";

    /// <summary>The body of the popup; its own template unless the display's template names another.</summary>
    public Lumivane.Engine.Template? _contentPrefab;

    Lumivane.Engine.Template ContentPrefab => _contentPrefab ??= Lumivane.Engine.Templates.Find(CONTENT_PREFAB_PATH);

    ZunaCommonWindowBase? _window;

    public bool IsClosed => _window == null;

    public void OpenWindow(SceneObject parent)
    {
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        TutorialWindowContent.Create<Widget>(ContentPrefab, window);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.warning.title"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, window.Close);
        window.Open();
    }
}
