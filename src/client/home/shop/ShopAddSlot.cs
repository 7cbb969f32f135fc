/*
 * Sells one step of card slots for quartz, from the confirmation to the completion popup.
 * ShopAddSlot reads the shop entry and the player's values, builds an AddSlotWindow from them and
 * hooks its callbacks. AddSlotWindow chooses between purchase, quartz shortage and ceiling, and
 * has AddSlotContent show the matching labels. A confirmed purchase runs as a coroutine that sends
 * the request, records the result and opens the completion popup or closes the flow. The callbacks
 * must be set before SetContent, which looks at one of them while it builds the buttons.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Network;

/// <summary>
/// Widens the card box by the shop's step for quartz: a window with the slots and the quartz before and after and the price, the
/// server's expansion and a completion popup. At the box's ceiling the window only says that no more is possible. The opener hears
/// once, when the flow closes its popups, how it ended.
/// </summary>
public sealed class ShopAddSlot : ShopFlow<ShopAddSlot.ResultState>
{
    public enum ResultState
    {
        ERROR = 0,
        CANCEL = 1,
        SUCCESS = 2,
    }

    AddSlotWindow? _addSlotPopup;
    ZunaCommonWindowBase? _resultPopup;

    /// <summary>
    /// CANCEL stands until _Expand sets another result, so closing the window without a purchase
    /// counts as a cancel.
    /// </summary>
    public void OpenWindow(SceneObject parent) => Begin(parent, ResultState.CANCEL, _Setup());

    /// <summary>The limit after one step from <paramref name="before"/>, never past the ceiling.</summary>
    public static int SlotsAfter(int before, int step, int ceiling) => (int)Math.Min((long)before + step, Math.Max(ceiling, before));

    IEnumerator _Setup()
    {
        // Without a shop entry there is no price or step to show, so the player goes back to the
        // title and no window is built.
        if (ZunaDataManager.GetMaster().GetShopInfo(ShopType.EXPAND_SLOT) is not { } shop)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        var user = ZunaDataManager.GetUser();
        int before = user.cardLimit;
        int after = SlotsAfter(before, shop.quantity, GameDefine.SHOP_EXPANDSLOT_LIMIT);
        int balance = user.quartzInfo.all;
        _addSlotPopup = AddSlotWindow.Create(_parent);
        _addSlotPopup.OnExecute = _OnExpandExec;
        _addSlotPopup.OnCancel = _CloseAllWindow;
        _addSlotPopup.OnBuyQuartz = () => _CreateQurtzWindow(_CloseAllWindow);
        // The balance after may be negative: 30 quartz at a price of 50 gives -20, which
        // SetContent takes as the sign of a shortage.
        _addSlotPopup.SetContent(shop.price, before, after, balance, balance - shop.price).Open();
    }

    void _OnExpandExec()
    {
        // _CloseAllWindow clears the field, so a press that arrives after closing sends nothing.
        if (_addSlotPopup == null)
            return;
        // Switched off before the request starts, so that a second press can't order a second
        // step. Nothing switches it on again, as both outcomes lead to _CloseAllWindow.
        _addSlotPopup.ButtonEnabled = false;
        StartRoutine(_Expand());
    }

    IEnumerator _Expand()
    {
        if (ZunaDataManager.GetMaster().GetShopInfo(ShopType.EXPAND_SLOT) is not { } shop)
        {
            _resultState = ResultState.ERROR;
            _CloseAllWindow();
            yield break;
        }
        var connection = new ShopExpandCardConnection(shop.price, shop.quantity, dto => dto != null);
        yield return connection;
        // A success without a response body counts as an error, since there would be nothing to
        // update the player's data from.
        if (connection.IsSuccess && connection._ResponseDto is { } response)
        {
            _resultState = ResultState.SUCCESS;
            ZunaDataManager.Instance.UpdateShopResult(response);
            // The expansion window stays open under this popup with its buttons off; OK closes
            // both.
            _resultPopup = ZunaCommonWindowBase.CreateCommonWindow(_parent)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get("shop.add_slot_complete.title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get("shop.add_slot_complete.message"))
                .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
                .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, _CloseAllWindow);
            _resultPopup.Open();
        }
        else
        {
            _resultState = ResultState.ERROR;
            _CloseAllWindow();
        }
    }

    /// <summary>
    /// Every ending of an opened window comes through here. The fields are cleared after closing,
    /// so a repeated call finds no window to close.
    /// </summary>
    protected override void _CloseAllWindow()
    {
        Report();
        _addSlotPopup?.Close();
        _addSlotPopup = null;
        _resultPopup?.Close();
        _resultPopup = null;
    }
}

/// <summary>The expansion window: the slots and the quartz before and after, the price, and OK or the reason there is none.</summary>
public sealed class AddSlotWindow : ZunaCommonWindowBase
{
    public const int ADDSLOT_WINDOW_HEIGHT = 525;

    AddSlotContent? _content;
    ZunaWindowButton? _executeBtn;

    public Action? OnExecute { get; set; }

    public Action? OnCancel { get; set; }

    public Action? OnBuyQuartz { get; set; }

    public ZunaWindowButton? executeButton => _executeBtn;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
    }

    public static AddSlotWindow Create(SceneObject parent) => Create<AddSlotWindow>(parent);

    /// <summary>
    /// Meant for one call per window: each call creates a new content and adds both buttons again.
    /// </summary>
    public AddSlotWindow SetContent(int price, int beforeSlot, int afterSlot, int beforeQuartz, int afterQuartz)
    {
        int ceiling = GameDefine.SHOP_EXPANDSLOT_LIMIT;
        // A balance of exactly 0 after the purchase is still enough. At the ceiling a lack of
        // quartz doesn't count, because there is nothing left to buy it for.
        bool shortage = afterQuartz < 0 && beforeSlot < ceiling;
        _content = AddSlotContent.Create(baseSprite.Owner);
        _executeBtn = ZunaWindowButton.CreateWindowButton(Owner);
        _executeBtn.playSEType = ZunaButtonBase.ButtonSEType.OK;
        if (shortage)
        {
            _executeBtn.SetButtonColor(ZunaWindowButton.ButtonColor.CYAN);
            _executeBtn.Setup(baseSprite.Placement, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, Localize.Get("gacha_error.button.title"),
                () => OnBuyQuartz?.Invoke());
            // Checked now and not at the press, so a handler set later would leave the button
            // dimmed.
            if (OnBuyQuartz == null)
                Dim(_executeBtn);
        }
        else
        {
            _executeBtn.SetButtonColor(ZunaWindowButton.ButtonColor.ORANGE);
            _executeBtn.Setup(baseSprite.Placement, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, Localize.Get("ui.popup.ok"), () => OnExecute?.Invoke());
        }
        _content.SetupContentView(beforeSlot);
        _content.SlotBefore = beforeSlot;
        _content.SlotAfter = afterSlot;
        // At the ceiling shortage is false, so the button dimmed here is the OK button.
        if (beforeSlot >= ceiling)
            Dim(_executeBtn);
        _content.QuartzBefore = beforeQuartz;
        _content.QuartzAfter = afterQuartz;
        _content.PriceMessage = price;
        // Has to come after SetupContentView, which writes the same confirm label and would
        // overwrite the shortage text.
        if (shortage)
            _content.SetBuyQuartzMessage();
        SetWindowSize<AddSlotWindow>(WindowSize.SIZE_M, ADDSLOT_WINDOW_HEIGHT);
        SetTitle<AddSlotWindow>(Localize.Get("shop.add_slot.title"));
        SetMessage<AddSlotWindow>("");
        AddButton<AddSlotWindow>(ButtonType.DOUBLE_CANCEL, () => OnCancel?.Invoke());
        AddWindowButton(_executeBtn);
        SetContentsAnchor<AddSlotWindow>(_content.Owner);
        return this;
    }

    /// <summary>
    /// The button stays visible but faded, and no longer takes presses; nothing in this class
    /// restores it.
    /// </summary>
    static void Dim(ZunaWindowButton button)
    {
        button.SetActiveCollider(false);
        button.enabledCollider = false;
        if (button.widget is { } widget)
            widget.Alpha = 0.3f;
    }
}

/// <summary>The body of the expansion window; at the ceiling it shows only the current values and the reason.</summary>
public sealed partial class AddSlotContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/AddSlot/AddSlotContent";

    [Filled] public Label? _labelSlotBefore;
    [Filled] public Label? _labelSlotAfter;
    [Filled] public Label? _labelSlotCurrent;
    [Filled] public Label? _labelQuartzBefore;
    [Filled] public Label? _labelQuartzAfter;
    [Filled] public Label? _labelQuartzCurrent;
    [Filled] public Label? _labelNoti;
    [Filled] public Label? _labelConfirm;
    [Filled] public Widget[] _arrows = [];

    public static AddSlotContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AddSlotContent>(TEMPLATE_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.Layer = parent.Layer;
        return content;
    }

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same whatever the device's
    /// language.
    /// </summary>
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills both the before and the current label, since SetupContentView decides which of them is
    /// seen.
    /// </summary>
    public int SlotBefore
    {
        set
        {
            _labelSlotBefore?.Text = Number(value);
            _labelSlotCurrent?.Text = Number(value);
        }
    }

    public int SlotAfter { set => _labelSlotAfter?.Text = Number(value); }

    public int QuartzBefore
    {
        set
        {
            _labelQuartzBefore?.Text = Number(value);
            _labelQuartzCurrent?.Text = Number(value);
        }
    }

    public int QuartzAfter { set => _labelQuartzAfter?.Text = Number(value); }

    public int PriceMessage { set => _labelNoti?.Text = Localize.Get("shop.add_slot.message1", value); }

    /// <summary>
    /// Before, after and the arrows show below the ceiling, the current values from the ceiling on:
    /// with a ceiling of 100, 99 shows the first set and 100 the second.
    /// </summary>
    public void SetupContentView(int userSlot)
    {
        bool below = userSlot < GameDefine.SHOP_EXPANDSLOT_LIMIT;
        foreach (var label in new[] { _labelSlotBefore, _labelSlotAfter, _labelQuartzBefore, _labelQuartzAfter })
            label?.Owner.Active = below;
        foreach (var arrow in _arrows)
            arrow.Owner.Active = below;
        _labelSlotCurrent?.Owner.Active = !below;
        _labelQuartzCurrent?.Owner.Active = !below;
        _labelConfirm?.Text = Localize.Get(below ? "shop.add_slot.message2" : "shop.add_slot.message_error");
    }

    /// <summary>
    /// Replaces the confirm question and marks the negative balance in the danger colour; the slot
    /// labels stay as they are.
    /// </summary>
    public void SetBuyQuartzMessage()
    {
        _labelConfirm?.Text = Localize.Get("gacha_top.quartz_shortage.message");
        ZunaLabelColor.UpdateLabelColor(_labelConfirm, ZunaLabelColor.ColorType.NORMAL_GRAY, false);
        ZunaLabelColor.UpdateLabelColor(_labelQuartzAfter, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, false);
    }

    public void SetCompleteView()
    {
        foreach (var name in new[] { "AboutQuartzBox", "TextConfirm" })
            Owner.Placement.Find(name)?.Owner.Active = false;
        if (Owner.Placement.Find("TextNoti")?.Owner.Get<Label>() is { } noti)
            noti.Text = Localize.Get("shop.add_slot_complete.message");
    }
}
