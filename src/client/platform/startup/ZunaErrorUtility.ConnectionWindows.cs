using Halden;
using Network;

public static partial class ZunaErrorUtility
{
    public const int ERROR_WINDOW_WIDTH = 398;
    public const int ERROR_WINDOW_HEIGHT = 348;
    public const int ERROR_WINDOW_DEPTH = 3000;

    /// <summary>
    /// Over the black of a display change, which holds while the next display loads and so while its call fails; under the black of
    /// the return to the title.
    /// </summary>
    public const int ERROR_WINDOW_RENDER_QUEUE = 3300;

    /// <summary>
    /// Puts a connection's window on the screen: the error window with its title, message and answers, each bound to the back key at
    /// the window's depth. Without an interface root, as in a client that shows nothing, it stays unseen and is answered by code.
    /// </summary>
    public static ZunaCommonWindowBase? ShowConnectionWindow(ConnectionWindow model)
    {
        if (ScreenManager.GetUIRootObject() == null)
            return null;
        var window = CreateWindowBase(model.Title, model.Content == null ? model.Message : "");
        if (model.Height is { } height)
            window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S, height);
        if (model.Content != null)
        {
            var content = Templates.Find(model.Content).BuildDormant();
            content.SetLayerDeep(window.Owner.Layer);
            content.Wake(window.baseSprite.Owner.Placement);
            window.SetContentsAnchor<ZunaCommonWindowBase>(content);
        }
        foreach (var button in model.Buttons)
        {
            window.AddButton<ZunaCommonWindowBase>(button.Side, button.Color, Localize.Get(button.LabelKey), () => model.Press(button),
                attachKeyBinding: true);
        }
        window.Open();
        return window;
    }

    /// <summary>The error window, not yet opened: no close button of its own, above every other window.</summary>
    public static ZunaCommonWindowBase CreateWindowBase(string title, string message)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.isShowCloseButton = false;
        window.SetWindowSize<ZunaCommonWindowBase>(ERROR_WINDOW_WIDTH, ERROR_WINDOW_HEIGHT)
            .SetTitle<ZunaCommonWindowBase>(title)
            .SetMessage<ZunaCommonWindowBase>(message);
        window.popupDepth = ERROR_WINDOW_DEPTH;
        window.SetRenderQ(ERROR_WINDOW_RENDER_QUEUE);
        return window;
    }
}
