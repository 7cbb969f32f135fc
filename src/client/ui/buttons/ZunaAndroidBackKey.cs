/// <summary>The hidden back button of each screen, and the popup that asks whether to leave the game.</summary>
public static class ZunaAndroidBackKey
{
    static SceneObject? _keyBindingObj;

    static ZunaAndroidBackKey() => EngineHost.Stopped += () => _keyBindingObj = null;

    public static SceneObject? keyBindingObject => _keyBindingObj;

    /// <summary>
    /// Binds the back key at a depth to a button far below the screen, replacing the previous screen's. Without an action it asks
    /// whether to quit, or, when told to do nothing, swallows the key at that depth.
    /// </summary>
    public static void CreateKeyBindObject(SceneObject parent, int depth, bool onClickNothing, Action? onClick)
    {
        DestroyKeyBindObject();
        _keyBindingObj = CreateBinding(parent, depth, onClick ?? (onClickNothing ? null : () => CreatePopup(parent)));
    }

    /// <summary>
    /// Swallows the back key at a depth for as long as the parent lives. It is not the screen's binding, so a screen that binds the
    /// key meanwhile does not take it away, and once the parent is gone that screen's binding acts again.
    /// </summary>
    public static SceneObject CreateKeyGuard(SceneObject parent, int depth) => CreateBinding(parent, depth, null);

    static SceneObject CreateBinding(SceneObject parent, int depth, Action? onClick)
    {
        var go = new SceneObject("AndroidBackKey", parent.Placement) { Layer = parent.Layer };
        go.Placement.LocalPosition = new Vector3(0, -10000, 0);
        go.Attach(new Widget { Width = 2, Height = 2 });
        go.Add<HitBox>();
        ZunaKeyBinding.AddAndroidBackKeyBinding(go, depth);
        go.Add<ZunaButtonBase>().onClick = onClick;
        return go;
    }

    /// <summary>Binds the back key of a home display to a black switch to my page.</summary>
    public static void CreateKeyBindObjectHome(SceneObject parent, Home.HomeSceneManager manager, int depth) =>
        CreateKeyBindObject(parent, depth, false, () => manager.SwitchDisplayBlack(Home.HomeSceneManager.DisplayState.MY_PAGE));

    public static void DestroyKeyBindObject()
    {
        if (_keyBindingObj != null)
            Life.Destroy(_keyBindingObj);
        _keyBindingObj = null;
    }

    /// <summary>Asks whether to leave; leaving saves the settings and closes the window.</summary>
    public static ZunaCommonWindowBase CreatePopup(SceneObject parent)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("ui.popup.backbutton.title"))
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("ui.popup.backbutton.content"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, Quit)
            .Open();
        return window;
    }

    static void Quit()
    {
        ZunaDataManager.SaveLocalSetting();
        EngineHost.RequestQuit();
    }
}
