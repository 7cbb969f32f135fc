using Halden;
using Network;

/// <summary>
/// The popup of a ban or a warning: the service's message, the term of a ban, a way back (to the title after a ban) and a way to write
/// to support. It stays open on writing; the caller destroys it.
/// </summary>
public sealed class BanWindow : ComponentExtend
{
    ZunaCommonWindowBase? _window;
    BanContent? _content;

    /// <summary>Builds the window under the interface root, not yet open; null when there is no root.</summary>
    public static BanWindow? Create(ZunaConnectionError.BanInfo info, Action? onTitleDisplay)
    {
        if (ScreenManager.GetUIRootObject() is not { } root)
            return null;
        var holder = new SceneObject(nameof(BanWindow)) { Layer = root.Layer };
        holder.Placement.SetParent(root.Placement, keepWorld: false);
        var ban = holder.Add<BanWindow>();
        var popup = ban._window = ZunaCommonWindowBase.CreateCommonWindow(holder);
        ban._content = BanContent.Create(popup.baseSprite.Owner, info);
        popup.isShowCloseButton = false;
        popup.popupDepth = ZunaErrorUtility.ERROR_WINDOW_DEPTH;
        popup.SetRenderQ(ZunaErrorUtility.ERROR_WINDOW_RENDER_QUEUE);
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get(info.IsBan ? "ban.ban.title" : "ban.warn.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(ban._content.Owner);
        popup.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY, Localize.Get("ban.left.button"), () =>
        {
            onTitleDisplay?.Invoke();
            ban.Close();
        }, attachKeyBinding: false);
        popup.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.CYAN, Localize.Get("ban.right.button"),
            () => ZunaMailHelper.ShowContractMailer(null, null), attachKeyBinding: false);
        return ban;
    }

    public BanContent? content => _content;

    /// <summary>The popup frame; its close action is the caller's.</summary>
    public ZunaCommonWindowBase? window => _window;

    public void Open() => _window?.Open();

    public void Close() => _window?.Close();

    public void Destroy() => Life.Destroy(Owner);
}
