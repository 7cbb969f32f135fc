/*
 * Assembles the maintenance popup from the common window frame and a MaintenanceContent, hung on
 * one holder object. Create only builds it; the caller then calls Open. Either button runs the
 * caller's callback and ends with Close, which destroys the holder, so an instance serves for one
 * showing.
 */
using Halden;
using Network;

/// <summary>The popup of a maintenance: its notice and term, a way back to the title and one to the official site.</summary>
public sealed class MaintenanceWindow : ComponentExtend
{
    ZunaCommonWindowBase? _window;
    MaintenanceContent? _content;

    /// <summary>Builds the window under the interface root, not yet open; null when there is no root.</summary>
    public static MaintenanceWindow? Create(ZunaConnectionError.MaintenanceInfo? info, Action? onTitleDisplay, Action? onOfficialWebsite)
    {
        if (ScreenManager.GetUIRootObject() is not { } root)
            return null;
        var holder = new SceneObject(nameof(MaintenanceWindow)) { Layer = root.Layer };
        holder.Placement.SetParent(root.Placement, keepWorld: false);
        var window = holder.Add<MaintenanceWindow>();
        var popup = window._window = ZunaCommonWindowBase.CreateCommonWindow(holder);
        // The content is parented to the frame's base sprite, so the frame has to exist first;
        // null info passes through and gives the emergency text.
        window._content = MaintenanceContent.Create(popup.baseSprite.Owner, info);
        popup.isShowCloseButton = false;
        popup.popupDepth = ZunaErrorUtility.ERROR_WINDOW_DEPTH;
        popup.SetRenderQ(ZunaErrorUtility.ERROR_WINDOW_RENDER_QUEUE);
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("maintenance.normal.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(window._content.Owner);
        popup.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.CYAN,
            Localize.Get("maintenance.normal.left.button.name"), () =>
            {
                onTitleDisplay?.Invoke();
                window.Close();
            }, attachKeyBinding: false);
        popup.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.CYAN,
            Localize.Get("maintenance.normal.right.button.name"), () =>
            {
                // A null callback is skipped, but the site still opens and the window still
                // closes.
                onOfficialWebsite?.Invoke();
                Browser.Open(GameDefine.OfficialSiteURL);
                window.Close();
            }, attachKeyBinding: false);
        return window;
    }

    public MaintenanceContent? content => _content;

    public ZunaCommonWindowBase? window => _window;

    public void Open() => _window?.Open();

    public void Close()
    {
        // The frame closes before the references are dropped. Afterwards window and content return
        // null and Open does nothing.
        if (_window != null)
            _window.Close();
        (_window, _content) = (null, null);
        Life.Destroy(Owner);
    }
}
