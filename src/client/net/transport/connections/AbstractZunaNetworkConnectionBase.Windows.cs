using Halden;
using static ZunaWindowButton;
using Button = Network.ConnectionWindow.Button;

namespace Network;

// The error windows. Each button answers the waiting run by setting its state, at once or when the title has been reached.
public abstract partial class AbstractZunaNetworkConnectionBase
{
    protected static void OnGotoStore() => Browser.Open(GameDefine.GOOGLE_PLAY_URL);

    protected void BackTitle() => ZunaErrorUtility.ReturnToTitleScene(Cancel);

    protected void CreateBackTitleWindow(string title, string message)
    {
        var window = CreateWindowBase(title, message);
        CreateBackTitleButton(window, ButtonSide.SINGLE_BOTTOM);
        window.Open();
    }

    protected void CreateBackTitleWindowWithContactButton(string title, string message)
    {
        var window = CreateWindowBase(title, message);
        CreateBackTitleButton(window, ButtonSide.DOUBLE_RIGHT);
        CreateContactButton(window, ButtonSide.DOUBLE_LEFT, title, message);
        window.Open();
    }

    protected void CreateRetryWindow(string title, string message)
    {
        var window = CreateWindowBase(title, message);
        CreateRetryButton(window, ButtonSide.SINGLE_BOTTOM);
        window.Open();
    }

    protected void CreateRetryOrCancelWindow(string title, string message)
    {
        var window = CreateWindowBase(title, message);
        CreateCancelButton(window, ButtonSide.DOUBLE_LEFT);
        CreateRetryButton(window, ButtonSide.DOUBLE_RIGHT);
        window.Open();
    }

    protected void CreateCancelWindow(string title, string message)
    {
        var window = CreateWindowBase(title, message);
        CreateCancelButton(window, ButtonSide.SINGLE_BOTTOM);
        window.Open();
    }

    protected void CreateCloseWindow(string title, string message)
    {
        var window = CreateWindowBase(title, message);
        CreateCloseButton(window, ButtonSide.SINGLE_BOTTOM);
        window.Open();
    }

    protected void CreateForceUpateWindow(string title, string message)
    {
        var window = CreateWindowBase(title, message);
        CreateForceUpdateButton(window, ButtonSide.SINGLE_BOTTOM);
        window.Open();
    }

    /// <summary>OK ends the call as a success.</summary>
    protected void CreateOkAndCancelWindow(string title, string message)
    {
        var window = CreateWindowBase(title, message);
        CreateCancelButton(window, ButtonSide.DOUBLE_LEFT);
        CreateOkButton(window, ButtonSide.DOUBLE_RIGHT);
        window.Open();
    }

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

    /// <summary>
    /// Opens the ban popup and returns it, or null where no interface stands to hold it. Closing it leads to the title after a ban, and
    /// nowhere after a warning; once it has closed, its frame's close action destroys it. The model of its answer is
    /// <see cref="ConnectionWindow.Latest"/>.
    /// </summary>
    protected static BanWindow? CreateBanWindow(ZunaConnectionError.BanInfo banInfo)
    {
        BanWindow? shown = null;
        var window = new ConnectionWindow(Localize.Get(banInfo.IsBan ? "ban.ban.title" : "ban.warn.title"), banInfo.message);
        Button back = new("ban.left.button", ButtonColor.GRAY, ButtonSide.DOUBLE_LEFT, banInfo.IsBan ? ReturnToTitle : null);
        window.Open(model =>
        {
            if (BanWindow.Create(banInfo, () => model.PressedOnView(back)) is not { window: { } frame } view)
                return null;
            frame.OnCloseAction += view.Destroy;
            view.Open();
            shown = view;
            return view.Close;
        }, back);
        return shown;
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

    /// <summary>The error window, not yet open: 398 by 348, with no close button of its own, above every other window.</summary>
    protected static ConnectionWindow CreateWindowBase(string title, string message) => new(title, message);

    protected Button CreateBackTitleButton(ConnectionWindow window, ButtonSide side) =>
        window.AddButton(new("ui.popup.back_title", ButtonColor.ORANGE, side, BackTitle));

    protected Button CreateContactButton(ConnectionWindow window, ButtonSide side, string backWindowTitle, string backWindowMessage) =>
        window.AddButton(new("ui.popup.contact", ButtonColor.CYAN, side,
            () => OpenContactWindow(window, backWindowTitle, backWindowMessage)));

    protected Button CreateRetryButton(ConnectionWindow window, ButtonSide side) =>
        window.AddButton(new("ui.popup.connection_retry", ButtonColor.ORANGE, side, () => state = State.RETRY));

    protected Button CreateCancelButton(ConnectionWindow window, ButtonSide side) =>
        window.AddButton(new("ui.popup.cancel", ButtonColor.GRAY, side, Cancel));

    protected Button CreateCloseButton(ConnectionWindow window, ButtonSide side) =>
        window.AddButton(new("ui.popup.close", ButtonColor.GRAY, side, Cancel));

    protected Button CreateForceUpdateButton(ConnectionWindow window, ButtonSide side) =>
        window.AddButton(new("ui.popup.forceupdate", ButtonColor.ORANGE, side, () =>
        {
            BackTitle();
            window.CloseView();
            OnGotoStore();
        }));

    protected Button CreateOkButton(ConnectionWindow window, ButtonSide side) =>
        window.AddButton(new("ui.popup.ok", ButtonColor.ORANGE, side, () =>
        {
            Cancel();
            window.CloseView();
            _isSuccess = true;
        }));

    /// <summary>
    /// The contact page over the root of the error window's hierarchy; closing it brings the player back to the same error window.
    /// </summary>
    protected void OpenContactWindow(ConnectionWindow window, string backWindowTitle, string backWindowMessage) =>
        ContractWindow.OpenWindow((window.View?.Placement ?? ScreenManager.GetUIRootObject()?.Placement)?.Root.Owner,
            () => CreateBackTitleWindowWithContactButton(backWindowTitle, backWindowMessage), GameDefine.PAYMENT_SETTLEMENT_URL);

    protected void Cancel() => state = State.CANCEL;
}
