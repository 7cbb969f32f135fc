/*
 * Opens a popup for one campaign's code, sends the code to the server and reports success.
 * ShowWindow creates a holder that owns both the common window and the content, and wires them
 * together: the content's CheckOK drives the OK button, and OK calls OnSubmit. An accepted code
 * opens a second popup, and only its OK runs OnSuccess, which refreshes the page behind and closes
 * the input window. A refused code leaves everything open for another try.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.SerialCode;

/// <summary>The popup in which the code of one campaign is typed; OK is usable only while the field holds something.</summary>
public sealed class SerialCodeInputWindow : ComponentExtend
{
    const float DISABLED_ALPHA = 0.3f;

    ZunaCommonWindowBase? window;
    SerialCodeInputContent? content;

    public Action? OnDisplayUpdate;

    public SerialCodeInputContent? inputContent => content;

    public static SerialCodeInputWindow ShowWindow(SceneObject parent, SerialCampaignInfo campaign)
    {
        var holder = new SceneObject("SerialCodeInputWindow", parent.Placement) { Layer = parent.Layer };
        var input = holder.Add<SerialCodeInputWindow>();
        var popup = input.window = ZunaCommonWindowBase.CreateCommonWindow(holder);
        var content = input.content = SerialCodeInputContent.Create(popup.baseSprite.Owner, campaign);
        // OnDisplayUpdate is looked up when this runs, not now, because the caller sets it only
        // after ShowWindow has returned.
        content.OnSuccess = () =>
        {
            input.OnDisplayUpdate?.Invoke();
            input._Close();
        };
        popup.isShowCloseButton = false;
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(campaign.name)
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, input._Close);
        var ok = popup.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("ui.popup.ok"), content.OnSubmit, attachKeyBinding: false);
        // Takes the button's touch away as well as dimming it; the alpha alone would leave it
        // clickable.
        void Usable(bool usable)
        {
            ok.SetActiveCollider(usable);
            if (ok.widget != null)
                ok.widget.Alpha = usable ? 1 : DISABLED_ALPHA;
        }
        // CheckOK is raised only by a change or a submit, so the empty field's state has to be
        // applied by hand at the start.
        Usable(false);
        content.CheckOK += Usable;
        popup.Open();
        return input;
    }

    void _Close()
    {
        // Clearing window makes a second call do nothing, as when Cancel is pressed twice. The
        // holder is destroyed only from the window's close action, not before the window has
        // closed.
        if (window == null)
            return;
        window.OnCloseAction = () => Life.Destroy(Owner);
        window.Close();
        window = null;
    }
}

/// <summary>The body of the code popup: what to type, and the field; a refused code stays in the field to be mended.</summary>
public sealed class SerialCodeInputContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/SerialCode/SerialCodeInputContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;
    const int CODE_MAX_LENGTH = 32;

    [Filled] public Label message1 = null!;
    [Filled] public TextField idInput = null!;
    SerialCampaignInfo info = null!;
    bool isBusy;

    public event Action<bool>? CheckOK;
    public Action? OnSuccess;

    public static SerialCodeInputContent Create(SceneObject parent, SerialCampaignInfo campaign)
    {
        // Built dormant so that info is in place before the object wakes; OnFirstFrame reads
        // info.name for the message.
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<SerialCodeInputContent>()!;
        content.info = campaign;
        go.Wake(parent.Placement);
        return content;
    }

    protected override void OnFirstFrame()
    {
        message1.Text = Localize.Get("serial.input_window.message1", info.name);
        idInput.Filter = CharacterFilter.Any;
        // Only the length counts: one character of any kind turns OK on, and emptying the field
        // turns it off.
        idInput.Changed += () => CheckOK?.Invoke(idInput.Value.Length > 0);
    }

    public void OnSubmit()
    {
        // From a submit until its reply is handled, further presses are dropped, so one code is
        // not sent twice at the same time.
        if (isBusy)
            return;
        if (idInput.Value.Length == 0)
        {
            CheckOK?.Invoke(false);
            return;
        }
        isBusy = true;
        // OK stays lit while the request runs; isBusy, not the button's state, holds back repeats.
        CheckOK?.Invoke(true);
        StartRoutine(_SubmitInvitationCode(idInput.Value));
    }

    IEnumerator _SubmitInvitationCode(string code)
    {
        var register = new SerialRegisterConnection(info, code, dto => dto != null);
        yield return register;
        if (register.IsSuccess)
            _CreateSuccessPopup();
        // Cleared after a refusal as well as a success, and the field is not touched, so a
        // corrected code can be sent.
        isBusy = false;
    }

    void _CreateSuccessPopup()
    {
        // Parented to the interface root rather than to this content, so it does not depend on the
        // input window, which OnSuccess closes after it.
        var popup = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        popup.isShowCloseButton = false;
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("serial.result_window.success.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("serial.result_window.success.message", info.name))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                popup.Close();
                OnSuccess?.Invoke();
            });
        popup.Open();
    }

    /// <summary>The line that asks for the code, over the field.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(SerialCodeInputContent c)
    {
        c.message1 = Text(TextStyle.Body, width: Width, lines: 3, align: TextAlign.Centre, name: "Message1");
        var field = Field(Width - 40, 64, Localize.Get("serial.input_window.placeholder"), maxLength: CODE_MAX_LENGTH);
        c.idInput = field.Owner.Get<TextField>()!;
        field.Named("CodeField");
        return Box(Width, 260, "SerialCodeInputContent").Holding(c.message1.At(0, 60), field.At(0, -50)).Owner;
    }
}
