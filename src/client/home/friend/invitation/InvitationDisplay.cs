/*
 * Loads the player's invitation data and registration status from the server, shows them, and
 * offers sharing, copying and the entry of another's code. Each time the display is enabled it
 * fetches the invitation, starts the banner download beside the rest, fetches the status and then
 * calls _UpdateUI, which draws from _invitationInfo and alreadyRegistered. The share buttons go
 * through confirm popups to ShareSheet. The entry button opens InvitationInputWindow, whose
 * content sends the code; once the player confirms the success popup, the callbacks run back
 * through the window to Refresh, which loads both again.
 */
using System.Text;
using Halden;
using Home.Friend;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Invitation;

/// <summary>
/// The invitation: the player's own code and count of players invited, the ways to share it or copy it, and the entry of another
/// player's code, once. Everything it shows is the server's. It takes no parameter.
/// </summary>
[HomeDisplay(State.INVITATION)]
public sealed partial class InvitationDisplay : HomeDisplayBase
{
    public const float DISABLE_ALPHA = 0.3f;
    public const float ENABLE_ALPHA = 1.0f;
    public const int BANNER_TEXTURE_WIDTH = 524;
    public const int BANNER_TEXTURE_HEIGHT = 170;

    [Filled] public Sprite _containerImg = null!;
    [Filled] public ZunaButtonBase _twitterBtn = null!;
    [Filled] public ZunaButtonBase _lineBtn = null!;
    [Filled] public ZunaButtonBase _facebookBtn = null!;
    [Filled] public Picture _bannerTex = null!;
    [Filled] public ZunaButtonBase _invitationInputBtn = null!;
    [Filled] public Label _myInvitationIDLbl = null!;
    [Filled] public Label _myInvitationIDValLbl = null!;
    [Filled] public Label _invitationCountLbl = null!;
    [Filled] public ZunaButtonBase _copyBtn = null!;
    [Filled] public Label _alreadyInputLbl = null!;
    [Filled] public Label _noticeLbl = null!;
    [Filled] public Label _alreadyInputNoticeLbl = null!;

    /// <summary>
    /// The banner texture this display holds and must destroy. It is replaced through
    /// _UpdateBannerTexture and let go by ReleaseBanner.
    /// </summary>
    Texture? _tex;
    /// <summary>
    /// Null until the first good reply. A later failed load leaves the earlier value in place, so
    /// readers must allow for null but may also see older data.
    /// </summary>
    InvitationInfo? _invitationInfo;
    /// <summary>
    /// Written by LoadStatus and read by _UpdateUI to choose between the two layouts.
    /// </summary>
    public bool alreadyRegistered;
    /// <summary>
    /// The block's foot as laid out, kept so that each update starts from the same place.
    /// </summary>
    public int defaultContainerBottomAnchorSize;

    public InvitationInfo? invitationInfo => _invitationInfo;

    protected override void OnStart()
    {
        _invitationInputBtn.onClick = _OnClickInvitationInputBtn;
        _twitterBtn.onClick = _OnClickTwitterBtn;
        _lineBtn.onClick = _OnClickLineBtn;
        _facebookBtn.onClick = _OnClickFacebookBtn;
        _copyBtn.onClick = _OnClickCopyBtn;
        _tex = null;
        RegisterScene(State.INVITATION);
        SetActive(false);
        // Must be read before the first _UpdateUI, which moves this very offset.
        defaultContainerBottomAnchorSize = _containerImg.BottomAnchor.Offset;
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // The banner's path comes with the invitation, so this has to finish first.
        yield return StartRoutine(LoadInvitation());
        if (_invitationInfo?.BannerList is [var banner, ..])
            StartRoutine(ZunaBannerUtility.LoadImage(banner.imagePath, _UpdateBannerTexture));
        // The banner routine above is started without being waited for, so a slow image does not
        // hold back the texts. Just the first banner of the list is used, and a missing or empty
        // list starts no download.
        yield return StartRoutine(LoadStatus());
        _UpdateUI();
    }

    IEnumerator LoadInvitation()
    {
        var connection = new InvitationGetConnection(dto =>
        {
            if (dto == null)
                return false;
            // Stored straight into the field, so a null reply, which returns early, changes
            // nothing.
            _invitationInfo = new InvitationInfo(dto);
            return true;
        });
        yield return connection;
    }

    IEnumerator LoadStatus()
    {
        // Starts as false for each request, so an old answer cannot carry over into the new one.
        bool registered = false;
        var connection = new InvitationGetRegistrationStatusConnection(dto =>
        {
            if (dto == null)
                return false;
            registered = dto.already_registered;
            return true;
        });
        yield return connection;
        // A failed request counts as not registered, which leaves the entry button on.
        alreadyRegistered = connection.IsSuccess && registered;
    }

    /// <summary>After a registration: the count and the status again from the server; the banner stays.</summary>
    IEnumerator Refresh()
    {
        yield return StartRoutine(LoadInvitation());
        yield return StartRoutine(LoadStatus());
        _UpdateUI();
    }

    protected override void OnHomeDisableComplete() => ReleaseBanner();

    protected override void OnDestroyed() => ReleaseBanner();

    void ReleaseBanner()
    {
        // Runs when the display is disabled, when it is destroyed and before a new banner is
        // taken. Clearing the field afterwards makes a repeated call harmless.
        if (_tex != null)
            Life.Destroy(_tex);
        _tex = null;
    }

    // A failed download hands a blank texture, which is shown all the same.
    void _UpdateBannerTexture(Texture texture, bool success)
    {
        // The texture held before is destroyed first, as the field below is about to lose its last
        // reference here.
        ReleaseBanner();
        _tex = texture;
        _bannerTex.Texture = texture;
    }

    void _UpdateUI()
    {
        _myInvitationIDLbl.Text = Localize.Get("invitation.main.invitation_id.message");
        // Without a loaded invitation the id shows as empty text and the count as 0.
        _myInvitationIDValLbl.Text = _invitationInfo?.invitationId ?? "";
        _invitationCountLbl.Text = Localize.Get("invitation.main.invitation_count.message", _invitationInfo?.invitationCount ?? 0);
        _alreadyInputLbl.Text = Localize.Get("invitation.input_window.alreay_input");
        _noticeLbl.Text = Localize.Get("invitation.input_window.notice");
        // Put back to the laid-out value before the branch. Without this, every refresh of a
        // registered player would lower the foot by another 10.
        _containerImg.BottomAnchor.Offset = defaultContainerBottomAnchorSize;
        var widget = _invitationInputBtn.widget;
        if (alreadyRegistered)
        {
            _containerImg.BottomAnchor.Offset -= 10;
            // Opens the notice to a strip 20 high, from 5 to 25 below the foot of the word that an
            // id was entered.
            SetVerticalOffsets(_alreadyInputNoticeLbl, -25, -5);
            _invitationInputBtn.Disable();
            if (widget != null)
            {
                widget.Alpha = DISABLE_ALPHA;
                // From 11 to 67 below the share row: still 56 high, but 16 further up than in the
                // other branch, which makes room for the word and its notice.
                SetVerticalOffsets(widget, -67, -11);
            }
        }
        else
        {
            SetVerticalOffsets(_alreadyInputNoticeLbl, 0, 0);
            _invitationInputBtn.Enabled();
            if (widget != null)
            {
                widget.Alpha = ENABLE_ALPHA;
                // The same offsets as in Layout, set again so that the button also returns here
                // from the registered position.
                SetVerticalOffsets(widget, -83, -27);
            }
        }
        // Needed because the offset was changed directly; SetVerticalOffsets does the same for the
        // widgets that it moves.
        _containerImg.UpdateAnchors();
        _alreadyInputLbl.Owner.Active = alreadyRegistered;
    }

    /// <summary>
    /// Sets both edges and then applies them together. The difference between top and bottom is the
    /// height, so -83 and -27 give 56.
    /// </summary>
    static void SetVerticalOffsets(Widget widget, int bottom, int top)
    {
        widget.BottomAnchor.Offset = bottom;
        widget.TopAnchor.Offset = top;
        widget.UpdateAnchors();
    }

    /// <summary>
    /// Built anew at each call from the current invitation, with the id and the site's address put
    /// into the localized text. Line breaks are converted last, over the finished text.
    /// </summary>
    string _GenerateTemplateBody() =>
        _ConvertNewLine(Localize.Get("invitation.sns.template.message", _invitationInfo?.invitationId ?? "", GameDefine.OfficialSiteURL));

    /// <summary>The text's written line breaks, a backslash and an n, as real ones.</summary>
    public static string _ConvertNewLine(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// The share text as the line service takes it: UTF-8 bytes, a space as "%20", letters, digits and the plain marks as they are,
    /// and every other byte as a percent sign and two lower-case hexadecimal digits.
    /// </summary>
    public static string _EscapeMessageBody(string body)
    {
        // Printable marks that must be escaped. The ones left out, such as "-", ".", "_", "~", "*"
        // and the round brackets, go through as they are.
        const string Escaped = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";
        var text = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(body))
        {
            // A space becomes a plus for now. A real plus is in the list above and comes out as
            // "%2b", so any plus left in the result stands for a space.
            if (b == (byte)' ')
                text.Append('+');
            else if (b < 32 || b > 126 || Escaped.Contains((char)b, StringComparison.Ordinal))
                text.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else
                text.Append((char)b);
        }
        // With this last step "A b+é" gives "A%20b%2b%c3%a9": the space becomes "%20", and the two
        // UTF-8 bytes of the accented letter are escaped one by one.
        return text.ToString().Replace("+", "%20", StringComparison.Ordinal);
    }

    void _OnClickInvitationInputBtn()
    {
        var window = InvitationInputWindow.ShowWindow(Owner);
        // Set after the window is already open, which works because the window reads the callback
        // when the registration succeeds. The routine runs on this display, not on the window,
        // which closes right afterwards.
        window.OnDisplayUpdate = () => StartRoutine(Refresh());
    }

    /// <summary>
    /// The share text is generated inside the callback, so it is built when the player confirms and
    /// not when the popup opens.
    /// </summary>
    void _OnClickTwitterBtn() =>
        _CreateSnsConfirmPopup(Localize.Get("invitation.sns_icon.twitter"), () => ShareSheet.Share("twitter", _GenerateTemplateBody()));

    /// <summary>
    /// Unlike the other two services, this one gets the body percent-escaped.
    /// </summary>
    void _OnClickLineBtn() =>
        _CreateSnsConfirmPopup(Localize.Get("invitation.sns_icon.line"), () => ShareSheet.Share("line", _EscapeMessageBody(_GenerateTemplateBody())));

    void _OnClickFacebookBtn() => _CreateFacebookConfirmPopup(() => ShareSheet.Share("facebook", _GenerateTemplateBody()));

    /// <summary>
    /// Shared start of the display's popups, made under the UI root instead of under the display.
    /// The caller still has to add the buttons and call Open; there is no close button, so a popup
    /// without buttons could not be dismissed from its own controls.
    /// </summary>
    static ZunaCommonWindowBase Popup(string title, string message, bool small)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.isShowCloseButton = false;
        if (small)
            window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S);
        window.SetTitle<ZunaCommonWindowBase>(title).SetMessage<ZunaCommonWindowBase>(message);
        return window;
    }

    void _CreateSnsConfirmPopup(string localizeSnsName, Action okAction)
    {
        var window = Popup(Localize.Get("invitation.sns_confirm_window.title"), Localize.Get("invitation.sns_confirm_window.message", localizeSnsName), false);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            okAction();
            window.Close();
        });
        window.Open();
    }

    /// <summary>
    /// The first of two steps: confirming copies the share text to the clipboard and opens the
    /// second popup, which carries okAction on. Cancelling either popup means nothing is shared,
    /// though after the first step the text stays on the clipboard.
    /// </summary>
    void _CreateFacebookConfirmPopup(Action okAction)
    {
        var window = Popup(Localize.Get("invitation.invitation_id.copy.title"), Localize.Get("invitation.facebook.confirm_window.message"), true);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.CYAN,
            Localize.Get("invitation.facebook.confirm_window.copy.button"), () =>
            {
                Clipboard.Text = _GenerateTemplateBody();
                _CreateFacebookCopyConfirmPopup(okAction);
                window.Close();
            }, false);
        window.Open();
    }

    /// <summary>
    /// The second step, shown once the text is copied; its OK is what finally runs the share
    /// action.
    /// </summary>
    void _CreateFacebookCopyConfirmPopup(Action okAction)
    {
        var window = Popup(Localize.Get("invitation.facebook.copy_confirm_window.title"), Localize.Get("invitation.facebook.copy_confirm_window.message"), true);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            okAction();
            window.Close();
        });
        window.Open();
    }

    void _OnClickCopyBtn()
    {
        // Copies the bare id, not the whole share text.
        Clipboard.Text = _invitationInfo?.invitationId ?? "";
        var window = Popup(Localize.Get("invitation.invitation_id.copy.title"), Localize.Get("invitation.invitation_id.copy.message"), true);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, window.Close);
        window.Open();
    }
}

/// <summary>The popup that takes another player's invitation id: OK stays off while the field is empty.</summary>
public sealed class InvitationInputWindow : ComponentExtend
{
    public const float INACTIVE_ALPHA = IdInput.INACTIVE_ALPHA;
    public const float ACTIVE_ALPHA = IdInput.ACTIVE_ALPHA;

    ZunaCommonWindowBase? _window;
    InvitationInputContent? _content;

    /// <summary>
    /// Called after a confirmed registration, before the window closes; cancelling does not call
    /// it.
    /// </summary>
    public Action? OnDisplayUpdate;

    public InvitationInputContent? content => _content;

    /// <summary>
    /// Creates, wires and opens the window in one call, so the caller needs no Open and sets
    /// OnDisplayUpdate on the result.
    /// </summary>
    public static InvitationInputWindow ShowWindow(SceneObject parent)
    {
        var holder = new SceneObject("InvitationInputWindow", parent.Placement) { Layer = parent.Layer };
        var window = holder.Add<InvitationInputWindow>();
        window._window = ZunaCommonWindowBase.CreateCommonWindow(holder);
        var content = window._content = InvitationInputContent.Create(window._window.baseSprite.Owner);
        // The callback is looked up when this runs, and it goes before Close so that the display
        // starts its refresh while the window still exists.
        content.OnSuccess = () =>
        {
            window.OnDisplayUpdate?.Invoke();
            window.Close();
        };
        window._window.isShowCloseButton = false;
        window._window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("invitation.input_window.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner);
        window._window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        var ok = window._window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE, Localize.Get("ui.popup.ok"),
            content.OnSubmit, false);
        ok.playSEType = ZunaButtonBase.ButtonSEType.OK;
        // The field starts empty and CheckOK has not been raised yet, so the button must be
        // switched off by hand.
        SetOk(ok, false);
        content.CheckOK += enabled => SetOk(ok, enabled);
        window._window.Open();
        return window;
    }

    static void SetOk(ZunaWindowButton ok, bool enabled) => IdInput.SetConfirm(ok, enabled);

    public void Close()
    {
        if (_window == null)
        {
            Life.Destroy(Owner);
            return;
        }
        // Set before the window is closed, so that the holder, and the window under it, is
        // destroyed from the close action. When there is no window to run that action, the branch
        // above destroys the holder directly.
        _window.OnCloseAction = () =>
        {
            if (Owner.IsAlive)
                Life.Destroy(Owner);
        };
        _window.Close();
    }
}

/// <summary>
/// The field of the input window: letters come in upper case, and an id that the server takes opens the popup that says so. A reply
/// whose own flag says no is a failure, so nothing claims a registration that did not happen.
/// </summary>
public sealed partial class InvitationInputContent : ComponentExtend
{
    public const string _TEMPLATE_PATH = "Prefabs/Window/Invitation/InvitationInputContent";
    const int MaxLength = 10;

    [Filled] public TextField _idInput = null!;
    /// <summary>
    /// True from the submit until the reply has been handled; it keeps a second press from sending
    /// the code again while the request runs.
    /// </summary>
    bool _isBusy;

    public event Action<bool>? CheckOK;

    public Action? OnSuccess;

    public bool isBusy => _isBusy;

    public static InvitationInputContent Create(SceneObject parent)
    {
        // The layer is set while the tree is dormant, before Wake attaches it to the parent.
        var go = Templates.Find(_TEMPLATE_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        return go.Wake(parent.Placement).Get<InvitationInputContent>()!;
    }

    protected override void OnCreated()
    {
        // Subscribers are looked up at each call, so ShowWindow can subscribe after Create has
        // returned.
        IdInput.Wire(_idInput, holds => CheckOK?.Invoke(holds));
    }

    public void OnSubmit()
    {
        if (_isBusy)
            return;
        // Checks the field again at the press itself and, when it is empty, sends the button back
        // to its off state instead of calling the server.
        if (_idInput.Value.Length == 0)
        {
            CheckOK?.Invoke(false);
            return;
        }
        // Set before the routine starts, so the guard above already holds during the request. The
        // button itself stays on, and further presses end at that guard.
        _isBusy = true;
        CheckOK?.Invoke(true);
        StartRoutine(Register(_idInput.Value));
    }

    IEnumerator Register(string code)
    {
        // The pattern is false for a null reply as well as for one whose success flag is not set,
        // and both end without the popup.
        var connection = new InvitationRegisterConnection(code, dto => dto is { success: true });
        yield return connection;
        if (connection.IsSuccess)
        {
            // Made under the UI root, not under the input window, so it does not depend on that
            // window's object.
            var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
            window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get("invitation.result_window.success.title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get("invitation.result_window.success.message"));
            window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                window.Close();
                // The chain to OnDisplayUpdate and the closing of the input window starts with the
                // player's OK here, not with the server's reply.
                OnSuccess?.Invoke();
            });
            window.Open();
        }
        // Reached after success and failure alike. After a failure the window and its text are
        // still there, so the player can correct the code and submit again.
        _isBusy = false;
    }
}
