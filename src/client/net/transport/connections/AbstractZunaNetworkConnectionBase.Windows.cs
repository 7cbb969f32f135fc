using Halden;
using static ZunaWindowButton;
using Button = Network.ConnectionWindow.Button;

namespace Network;

// The error windows. Each button answers the waiting run by setting its state, at once or when the title has been reached.
public abstract partial class AbstractZunaNetworkConnectionBase
{
    protected static void OnGotoStore() => Browser.Open(GameDefine.GOOGLE_PLAY_URL);

    protected void BackTitle() => ZunaErrorUtility.ReturnToTitleScene(Cancel);

    protected void CreateBackTitleWindow(string title, string message) =>
        CreateWindowBase(title, message).Open(CreateBackTitleButton(ButtonSide.SINGLE_BOTTOM));

    protected void CreateBackTitleWindowWithContactButton(string title, string message) =>
        CreateWindowBase(title, message)
            .Open(CreateBackTitleButton(ButtonSide.DOUBLE_RIGHT), CreateContactButton(ButtonSide.DOUBLE_LEFT, title, message));

    protected void CreateRetryWindow(string title, string message) =>
        CreateWindowBase(title, message).Open(CreateRetryButton(ButtonSide.SINGLE_BOTTOM));

    protected void CreateRetryOrCancelWindow(string title, string message) =>
        CreateWindowBase(title, message).Open(CreateCancelButton(ButtonSide.DOUBLE_LEFT), CreateRetryButton(ButtonSide.DOUBLE_RIGHT));

    protected void CreateCancelWindow(string title, string message) =>
        CreateWindowBase(title, message).Open(CreateCancelButton(ButtonSide.SINGLE_BOTTOM));

    protected void CreateCloseWindow(string title, string message) =>
        CreateWindowBase(title, message).Open(CreateCloseButton(ButtonSide.SINGLE_BOTTOM));

    protected void CreateForceUpateWindow(string title, string message) =>
        CreateWindowBase(title, message).Open(CreateForceUpdateButton(ButtonSide.SINGLE_BOTTOM));

    /// <summary>OK ends the call as a success.</summary>
    protected void CreateOkAndCancelWindow(string title, string message) =>
        CreateWindowBase(title, message).Open(CreateCancelButton(ButtonSide.DOUBLE_LEFT), CreateOkButton(ButtonSide.DOUBLE_RIGHT));

    /// <summary>Without a term, the maintenance is shown as an emergency. Both of its buttons lead to the title.</summary>
    protected void CreateMaintenanceWindow(ZunaConnectionError.MaintenanceInfo? maintenanceInfo)
    {
        var messageKey = maintenanceInfo is { IsEmergency: false } ? "maintenance.normal.message1" : "maintenance.emergency.message1";
        Button toTitle = new("maintenance.normal.left.button.name", ButtonColor.CYAN, ButtonSide.DOUBLE_LEFT, BackTitle);
        Button officialSite = new("maintenance.normal.right.button.name", ButtonColor.CYAN, ButtonSide.DOUBLE_RIGHT, BackTitle);
        new ConnectionWindow(Localize.Get("maintenance.normal.title"), Localize.Get(messageKey)).Open(model =>
        {
            var view = MaintenanceWindow.Create(maintenanceInfo, () => model.PressedOnView(toTitle), () => model.PressedOnView(officialSite));
            view?.Open();
            return view == null ? null : view.Close;
        }, toTitle, officialSite);
    }

    /// <summary>Closing it leads to the title after a ban, and nowhere after a warning.</summary>
    protected static ConnectionWindow CreateBanWindow(ZunaConnectionError.BanInfo banInfo)
    {
        var window = new ConnectionWindow(Localize.Get(banInfo.IsBan ? "ban.ban.title" : "ban.warn.title"), banInfo.message);
        Button back = new("ban.left.button", ButtonColor.GRAY, ButtonSide.DOUBLE_LEFT, banInfo.IsBan ? ReturnToTitle : null);
        window.Open(model =>
        {
            if (BanWindow.Create(banInfo, () => model.PressedOnView(back)) is not { window: { } frame } view)
                return null;
            frame.OnCloseAction += view.Destroy;
            view.Open();
            return view.Close;
        }, back);
        return window;
    }

    static void ReturnToTitle() => ZunaErrorUtility.ReturnToTitleScene(null);

    /// <summary>An error reaction for a refusal that can be explained: the player closes the window and stays on the screen.</summary>
    protected IEnumerator Explain(string titleKey, string message)
    {
        CreateCloseWindow(Localize.Get(titleKey), message);
        yield break;
    }

    /// <summary>An error reaction that blames the line, whatever the code, and lets the player retry or cancel.</summary>
    protected IEnumerator OfferRetryOrCancel()
    {
        CreateRetryOrCancelWindow(Localize.Get("error_connect.title"), Localize.Get("error_connect.message"));
        yield break;
    }

    /// <summary>An error reaction that blames the line, whatever the code, and fails the call on OK, in a small window.</summary>
    protected IEnumerator GiveUp()
    {
        new ConnectionWindow(Localize.Get("error_connect.title"), Localize.Get("error_connect.message")) { Height = GiveUpHeight }
            .Open(new Button("ui.popup.ok", ButtonColor.ORANGE, ButtonSide.SINGLE_BOTTOM, Cancel));
        yield break;
    }

    const int GiveUpHeight = 273;

    static ConnectionWindow CreateWindowBase(string title, string message) => new(title, message);

    Button CreateBackTitleButton(ButtonSide side) => new("ui.popup.back_title", ButtonColor.ORANGE, side, BackTitle);

    Button CreateContactButton(ButtonSide side, string backWindowTitle, string backWindowMessage) =>
        new("ui.popup.contact", ButtonColor.CYAN, side, () => OpenContactWindow(backWindowTitle, backWindowMessage));

    Button CreateRetryButton(ButtonSide side) => new("ui.popup.connection_retry", ButtonColor.ORANGE, side, () => state = State.RETRY);

    Button CreateCancelButton(ButtonSide side) => new("ui.popup.cancel", ButtonColor.GRAY, side, Cancel);

    Button CreateCloseButton(ButtonSide side) => new("ui.popup.close", ButtonColor.GRAY, side, Cancel);

    Button CreateForceUpdateButton(ButtonSide side) => new("ui.popup.forceupdate", ButtonColor.ORANGE, side, () =>
    {
        BackTitle();
        OnGotoStore();
    });

    Button CreateOkButton(ButtonSide side) => new("ui.popup.ok", ButtonColor.ORANGE, side, () =>
    {
        Cancel();
        _isSuccess = true;
    });

    /// <summary>The contact page over the whole interface; closing it brings the player back to the same error window.</summary>
    protected void OpenContactWindow(string backWindowTitle, string backWindowMessage) =>
        ContractWindow.OpenWindow(ScreenManager.GetUIRootObject()?.Placement.Root.Owner,
            () => CreateBackTitleWindowWithContactButton(backWindowTitle, backWindowMessage), GameDefine.PAYMENT_SETTLEMENT_URL);

    protected void Cancel() => state = State.CANCEL;
}
