using Halden;

namespace Home;

/// <summary>
/// The one notice that this test of the game does not offer something: a control that leads to a display the game lacks, an entry of
/// the menu or the title that a closed test leaves out, a purchase. It closes by the window's own close button (or a tap beside it);
/// <c>onClose</c> runs once it has closed.
/// </summary>
public static class NotOfferedNotice
{
    public const string TITLE_KEY = "openbeta.limit_function.title";
    public const string MESSAGE_KEY = "openbeta.limit_function.message";

    /// <summary>Opens the notice under <paramref name="parent"/>, or under the interface root; none when there is neither.</summary>
    public static ZunaCommonWindowBase? Open(SceneObject? parent = null, Action? onClose = null)
    {
        if ((parent ?? ScreenManager.GetUIRootObject()) is not { } under)
            return null;
        var notice = ZunaCommonWindowBase.CreateCommonWindow(under);
        notice.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get(TITLE_KEY))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get(MESSAGE_KEY));
        notice.OnCloseAction = onClose;
        notice.Open();
        return notice;
    }
}
