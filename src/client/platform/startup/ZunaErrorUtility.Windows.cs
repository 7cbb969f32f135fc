using Halden;
using Network;
using static ZunaWindowButton;

// A window that leaves nothing to do but go back to the title, or write to the support desk and come back to it.
public static partial class ZunaErrorUtility
{
    public static void CreateBackTitleWindowWithContactButton(string title, string message)
    {
        var window = new ConnectionWindow(title, message);
        window.Open(
            new ConnectionWindow.Button("ui.popup.back_title", ButtonColor.ORANGE, ButtonSide.DOUBLE_RIGHT, BackTitle),
            new ConnectionWindow.Button("ui.popup.contact", ButtonColor.CYAN, ButtonSide.DOUBLE_LEFT,
                () => OpenContactWindow(window.View, title, message)));
    }

    /// <summary>A window button in this colour, answered by the back key at the window's depth.</summary>
    public static ZunaWindowButton CreateButton(ZunaCommonWindowBase window, ButtonColor color)
    {
        var button = CreateButton(window);
        button.SetButtonColor(color);
        ZunaKeyBinding.AddAndroidBackKeyBinding(button.Owner, window.popupDepth);
        return button;
    }

    public static ZunaWindowButton CreateButton(ZunaCommonWindowBase window) => ZunaWindowButton.CreateWindowButton(window.Owner);

    /// <summary>The orange answer that leaves for the title and closes the window.</summary>
    public static ZunaButtonBase CreateBackTitleButton(ZunaCommonWindowBase window, ButtonSide side)
    {
        var button = CreateButton(window, ButtonColor.ORANGE);
        button.Setup(window.baseSprite.Placement, side, Localize.Get("ui.popup.back_title"), () =>
        {
            ReturnToTitleScene(null);
            window.Close();
        });
        return button;
    }

    /// <summary>The cyan answer that opens the support desk, which leads back to the same error window.</summary>
    public static ZunaButtonBase CreateContactButton(ZunaCommonWindowBase window, ButtonSide side, string backWindowTitle, string backWindowMessage)
    {
        var button = CreateButton(window, ButtonColor.CYAN);
        button.Setup(window.baseSprite.Placement, side, Localize.Get("ui.popup.contact"), () =>
        {
            OpenContactWindow(window, backWindowTitle, backWindowMessage);
            window.Close();
        });
        return button;
    }

    /// <summary>
    /// The settlement page of the support desk over the root of the error window's hierarchy; closing it brings the same error window
    /// back, so that the player can only go on to the title. A window already gone leaves the interface root's hierarchy to hold it.
    /// </summary>
    public static void OpenContactWindow(ZunaCommonWindowBase? window, string backWindowTitle, string backWindowMessage)
    {
        var under = window is { IsAlive: true } ? window.Owner.Placement : ScreenManager.GetUIRootObject()?.Placement;
        if (under == null)
        {
            CreateBackTitleWindowWithContactButton(backWindowTitle, backWindowMessage);
            return;
        }
        ContractWindow.OpenWindow(under.Root.Owner, () => CreateBackTitleWindowWithContactButton(backWindowTitle, backWindowMessage),
            GameDefine.PAYMENT_SETTLEMENT_URL);
    }
}
