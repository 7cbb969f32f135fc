using Halden;

namespace Home;

/// <summary>A notice about sound after the terms; it changes no setting.</summary>
public sealed class SoundConfirmWindow : ComponentExtend
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Tutorial/SoundConfirmContent";

    ZunaCommonWindowBase? _window;

    public bool IsClosed => _window == null;

    public void OpenWindow(SceneObject parent)
    {
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        TutorialWindowContent.Create<Widget>(CONTENT_PREFAB_PATH, window);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.warning.title"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, window.Close);
        window.Open();
    }
}
