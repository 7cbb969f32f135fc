using Halden;

/// <summary>The ways out of a screen that cannot go on.</summary>
public static partial class ZunaErrorUtility
{
    /// <param name="callback">Runs when the change of scene has completed.</param>
    public static void ReturnToTitleScene(Action? callback) =>
        SceneManager.RequestScene(ProjectScene.TitleScene, new SceneChangeParms().OnComplete(() => callback?.Invoke()));

    /// <summary>Tells the player why in a small popup first; its OK returns to the title.</summary>
    public static void ReturnToTitleScene(string title, string message)
    {
        var popup = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        popup.SetTitle<ZunaCommonWindowBase>(title)
            .SetMessage<ZunaCommonWindowBase>(message)
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                popup.Close();
                ReturnToTitleScene(null);
            })
            .Open();
    }
}
