namespace Home;

/// <summary>A notice about sound after the terms; it changes no setting.</summary>
public sealed class SoundConfirmWindow : TutorialNoticeWindow
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Tutorial/SoundConfirmContent";

    protected override string ContentPrefabPath => CONTENT_PREFAB_PATH;

    public void OpenWindow(SceneObject parent) =>
        OpenNotice<Widget>(parent, ZunaCommonWindowBase.WindowSize.SIZE_S, "tutorial.window.warning.title", ZunaCommonWindowBase.ButtonType.SINGLE_OK);
}
