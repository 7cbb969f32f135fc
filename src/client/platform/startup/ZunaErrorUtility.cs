using Halden;

/// <summary>The ways out of a screen that cannot go on.</summary>
public static partial class ZunaErrorUtility
{
    /// <summary>Above the error windows, so that the black covers them too.</summary>
    internal const int FadeRenderQueue = 3500;

    const float FadeOutTime = 0.3f, FadeInTime = 0.3f, FadeWaitTime = 1;

    /// <summary>
    /// Fades to black and loads the title afresh: the music stops, the main camera comes back and the gestures are let go first.
    /// </summary>
    /// <param name="callback">Runs when the change of scene has completed.</param>
    public static void ReturnToTitleScene(Action? callback)
    {
        if (SoundManager.IsPlayBGM())
            SoundManager.StopBGM();
        SoundManager.UnLoadAllBGMFile();
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.EnableMainCamera(true);
        if (InputManager.HasInstance)
        {
            InputManager.Instance.ResetFlickCallback();
            InputManager.Instance.onSwipeCallback = null;
        }
        if (ScreenManager.GetUIRootObject() is not { } root)
        {
            RequestTitle(callback);
            return;
        }
        var fade = CommonFadePanel.Create(root, FadeRenderQueue, FadeOutTime, FadeInTime, FadeWaitTime, null, null);
        fade.panelColor = Color.Black;
        // The scene being left takes no more presses: a window opened in it now would only go down with it.
        var blocker = new SceneObject("ScreenCollider", fade.Owner.Placement) { Layer = fade.Owner.Layer };
        blocker.Add<HitBox>().Size = new Vector3(2000, 2000, 1);
        blocker.Get<HitBox>()!.Centre = new Vector3(0, 0, -500);
        blocker.Add<Widget>();
        fade.divideAction = () =>
        {
            fade.Pause();
            RequestTitle(callback);
        };
    }

    public static void BackTitle() => ReturnToTitleScene(null);

    static void RequestTitle(Action? callback) =>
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
                ReturnToTitleScene(null);
                popup.Close();
            })
            .Open();
    }
}
