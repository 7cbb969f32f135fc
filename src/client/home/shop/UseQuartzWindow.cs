/*
 * Builds the popup that asks a player to confirm spending quartz or an item, or to go and get more
 * quartz. OpenWindow works out the balance after the price, creates the common popup, places a
 * fresh body inside it, then adds the accept button and the cancel button before showing it. The
 * message type steers the whole path: it picks the title, the body's words and icon, and the
 * accept button's look. The body only displays what it is given, while the window keeps the popup
 * and the accept callback between opening and closing.
 */
using System.Globalization;
using Halden;

namespace Home;

/// <summary>
/// The confirmation before quartz, arena medals, a draw ticket or quest keys are spent: what is spent, the amount held before and
/// after, an accept and a cancel button. A shortage of quartz shows the gap and a button that leads to buying more. The caller
/// decides what accepting and cancelling do; accepting is reported once the popup has closed, cancelling before it closes.
/// </summary>
public sealed partial class UseQuartzWindow : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/UseQuartz/UseQuartzWindow";

    /// <summary>
    /// Each value needs an arm in TitleOf, in Fill and in _GetAcceptButton. A value without one
    /// still opens a popup, but with an empty title, an empty message beside the quartz icon, and
    /// an accept button with no label and no colour set.
    /// </summary>
    public enum MessageType
    {
        USE_QUARTZ_GACHA = 0,
        SHORT_QUARTZ_GACHA = 1,
        USE_PAIDQUARTZ_GACHA = 2,
        SHORT_PAIDQUARTZ_GACHA = 3,
        USE_ARENAMEDAL_GACHA = 4,
        USE_TICKET_GACHA = 5,
        USE_QUEST_KEY = 6,
        BATTLE_CONTINUE = 50,
    }

    const float _DISABLED_ALPHA = 0.6f;

    /// <summary>
    /// Set by this window's Layout; OpenWindow instantiates a new body from it each time.
    /// </summary>
    [Filled] public Template contentTemplate = null!;

    ZunaCommonWindowBase? _basePopup;
    UseQuartzContent? _content;
    /// <summary>
    /// Kept in a field because _CloseAction needs it after the popup has closed; null means that
    /// accepting only closes the popup.
    /// </summary>
    Action? _AcceptAction;

    /// <summary>
    /// Null until OpenWindow has run, then the popup of the latest opening. Closing the popup does
    /// not clear it.
    /// </summary>
    public ZunaCommonWindowBase? basePopup => _basePopup;

    /// <summary>
    /// For the types that name no item: without an id the item name stays empty, so arena medals,
    /// tickets and quest keys need the longer overload.
    /// </summary>
    public void OpenWindow(SceneObject parent, MessageType type, int before, int price, Action? onAccept, Action? onCancel) =>
        OpenWindow(parent, type, before, price, null, onAccept, onCancel);

    public void OpenWindow(SceneObject parent, MessageType type, int before, int price, string? itemId, Action? onAccept, Action? onCancel)
    {
        _AcceptAction = onAccept;
        string itemName = "";
        // Quest keys are looked up among the key items, every other type among the ordinary ones.
        // An id that is not found leaves the name empty instead of failing.
        if (!string.IsNullOrEmpty(itemId))
        {
            var master = ZunaDataManager.GetMaster();
            itemName = (type == MessageType.USE_QUEST_KEY ? master.GetKeyItem(itemId)?.name : master.GetItemInfo(itemId)?.name) ?? "";
        }
        // A price of zero or less counts as free and replaces the type's own title and body,
        // though the accept button still follows the type. Continuing a battle shows its amounts
        // even at price 0.
        bool charge = type == MessageType.BATTLE_CONTINUE || price > 0;
        var popup = _basePopup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        popup.SetTitle<ZunaCommonWindowBase>(TitleOf(type, charge, itemName));
        var content = _content = contentTemplate.Instantiate<UseQuartzContent>(popup.baseSprite.Placement);
        SetLayer(content.Owner, popup.baseSprite.Owner.Layer);
        // Goes below zero on a shortage and is shown that way: 300 held against a price of 500
        // gives -200.
        int after = before - price;
        if (charge)
            Fill(content, type, before, after, price, itemId, itemName);
        else
            content.SetFreeGachaConfirm(Localize.Get("gacha_confirm.free.message"));
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M);
        popup.SetContentsAnchor<ZunaCommonWindowBase>(content.Owner);
        var accept = _GetAcceptButton(type);
        // Only a key shortage blocks accepting. A quartz shortage leaves the button live, since
        // there it leads to buying more.
        if (accept != null && type == MessageType.USE_QUEST_KEY && after < 0)
        {
            // Turning the collider off is what stops the press; the alpha only makes the button
            // look disabled.
            accept.SetActiveCollider(false);
            accept.widget?.Alpha = _DISABLED_ALPHA;
        }
        popup.AddButton<ZunaCommonWindowBase>(type == MessageType.BATTLE_CONTINUE ? ZunaCommonWindowBase.ButtonType.DOUBLE_NO : ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            onCancel?.Invoke();
            popup.Close();
        });
        popup.Open();
    }

    /// <summary>
    /// The free case is tested before the type, so a ticket draw at price 0 gets the free title and
    /// not the ticket one.
    /// </summary>
    static string TitleOf(MessageType type, bool charge, string itemName) => !charge ? Localize.Get("gacha_confirm.free.title") : type switch
    {
        MessageType.USE_QUARTZ_GACHA => Localize.Get("gacha_confirm.normal_quartz.title"),
        MessageType.SHORT_QUARTZ_GACHA or MessageType.SHORT_PAIDQUARTZ_GACHA => Localize.Get("gacha_error.short_quartz.title"),
        MessageType.USE_PAIDQUARTZ_GACHA => Localize.Get("gacha_confirm.paid_quarz.title"),
        MessageType.USE_ARENAMEDAL_GACHA => Localize.Get("gacha_arena_confirm.title", itemName),
        MessageType.USE_TICKET_GACHA => Localize.Get("gacha_confirm.ticket.title"),
        MessageType.USE_QUEST_KEY => Localize.Get("home.keyquest.confirm.title"),
        MessageType.BATTLE_CONTINUE => Localize.Get("game.fail_title"),
        _ => "",
    };

    static void Fill(UseQuartzContent content, MessageType type, int before, int after, int price, string? itemId, string itemName)
    {
        switch (type)
        {
            case MessageType.USE_QUARTZ_GACHA:
                content.SetQuartzConfirm(Localize.Get("gacha_confirm.normal_quartz.message", price), before, after);
                break;
            case MessageType.SHORT_QUARTZ_GACHA:
                content.SetQuartzShort(Localize.Get("gacha_error.short_quartz.message"), before, after);
                break;
            case MessageType.USE_PAIDQUARTZ_GACHA:
                content.SetQuartzConfirm(Localize.Get("gacha_confirm.paid_quartz.message", price), before, after);
                break;
            case MessageType.SHORT_PAIDQUARTZ_GACHA:
                content.SetQuartzShort(Localize.Get("gacha_error.short_paidquartz.message"), before, after);
                break;
            case MessageType.USE_ARENAMEDAL_GACHA:
                content.SetMedalConfirm(Localize.Get("gacha_arena_confirm.message", itemName, price), before, after, itemId);
                break;
            case MessageType.USE_TICKET_GACHA:
                content.SetTicketConfirm(Localize.Get("gacha_confirm.ticket.message", price), before, after, itemId);
                break;
            // The note depends on the balance: 2 keys against a price of 3 leave -1 and bring the
            // error note, while 3 against 3 leave 0 and bring the ordinary one.
            case MessageType.USE_QUEST_KEY:
                content.SetKeyItemConfirm(Localize.Get("home.keyquest.confirm.message", itemName, price),
                    after < 0 ? Localize.Get("home.keyquest.confirm.error", itemName) : Localize.Get("home.keyquest.confirm.noti"), before, after, itemId);
                break;
            case MessageType.BATTLE_CONTINUE:
                content.SetContinueConfirm(Localize.Get("game.continue_cost", price), Localize.Get("game.continue_confirm"), before, after);
                break;
            default:
                content.SetQuartzConfirm("", before, after);
                break;
        }
    }

    ZunaWindowButton? _GetAcceptButton(MessageType type)
    {
        // OpenWindow sets the popup before it calls this, so null comes back only if that order is
        // broken.
        if (_basePopup == null)
        {
            EngineLog.Error("Base popup not found.");
            return null;
        }
        // The button's callback captures this local, so a press closes the popup it belongs to
        // even if the field has since moved on to another.
        var popup = _basePopup;
        var button = ZunaWindowButton.CreateWindowButton(popup.baseSprite.Owner);
        ThumbnailDepth.Relative(button.Owner, popup.baseSprite.Depth + 1);
        button.playSEType = ZunaButtonBase.ButtonSEType.OK;
        (ZunaWindowButton.ButtonColor? color, string label) = type switch
        {
            MessageType.USE_QUARTZ_GACHA or MessageType.USE_PAIDQUARTZ_GACHA or MessageType.USE_ARENAMEDAL_GACHA or MessageType.USE_TICKET_GACHA
                => (ZunaWindowButton.ButtonColor.ORANGE, Localize.Get("gacha_confirm.button.title")),
            MessageType.SHORT_QUARTZ_GACHA or MessageType.SHORT_PAIDQUARTZ_GACHA => (ZunaWindowButton.ButtonColor.CYAN, Localize.Get("gacha_error.button.title")),
            MessageType.USE_QUEST_KEY => (ZunaWindowButton.ButtonColor.ORANGE, Localize.Get("ui.popup.ok")),
            MessageType.BATTLE_CONTINUE => (ZunaWindowButton.ButtonColor.ORANGE, Localize.Get("game.message_yes")),
            _ => ((ZunaWindowButton.ButtonColor?)null, ""),
        };
        // No colour means an unlisted type, and the button then keeps the one it was created with.
        if (color is { } tint)
            button.SetButtonColor(tint);
        button.Setup(popup.baseSprite!.Placement, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, label, () => StartRoutine(_CloseAction(popup)));
        popup.AddWindowButton(button);
        return button;
    }

    IEnumerator _CloseAction(ZunaCommonWindowBase popup)
    {
        // Disabled before the wait, so that a second press during the closing cannot start this
        // routine again and report the acceptance twice.
        popup.ButtonEnabled = false;
        yield return popup.CloseCoroutine();
        _AcceptAction?.Invoke();
    }
}

/// <summary>The body of the quartz-use confirmation: the message, a note, and the amount held before and after beside its icon.</summary>
public sealed partial class UseQuartzContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/UseQuartz/UseQuartzContent";

    /// <summary>Where a free draw's message has its foot, without the amounts under it.</summary>
    public const int FREE_MESSAGE_BOTTOM = -86;

    /// <summary>
    /// Layout assigns these fields when it builds the prefab, and the setters below rely on them
    /// being filled.
    /// </summary>
    [Filled] public Label _message = null!;
    [Filled] public Label _subMessage = null!;
    [Filled] public Sprite _consumptionBox = null!;
    [Filled] public Label _before = null!;
    [Filled] public Label _after = null!;
    [Filled] public TextureAssetLoader _itemImageLoader = null!;

    public void SetQuartzConfirm(string message, int before, int after)
    {
        _LoadIcon(ZunaResourceDefine.Image.GetQuartzIcon());
        _UseItemContent(message, "", before, after);
    }

    public void SetQuartzShort(string message, int before, int after)
    {
        SetQuartzConfirm(message, before, after);
        // Has to follow SetQuartzConfirm, which ends in _UseItemContent painting the same label
        // orange; the other way round the warning colour would be lost.
        ZunaLabelColor.UpdateLabelColor(_after, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, false);
    }

    public void SetMedalConfirm(string message, int before, int after, string? itemId) => _ItemConfirm(message, "", before, after, itemId);

    public void SetTicketConfirm(string message, int before, int after, string? itemId) => _ItemConfirm(message, "", before, after, itemId);

    public void SetKeyItemConfirm(string message, string subMessage, int before, int after, string? itemId)
    {
        _ItemConfirm(message, subMessage, before, after, itemId);
        // Exactly zero left is still enough, so the danger colours start at -1.
        if (after >= 0)
            return;
        ZunaLabelColor.UpdateLabelColor(_subMessage, ZunaLabelColor.ColorType.DANGER_PINK1, false);
        ZunaLabelColor.UpdateLabelColor(_after, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, false);
    }

    public void SetContinueConfirm(string message, string subMessage, int before, int after)
    {
        _LoadIcon(ZunaResourceDefine.Image.GetQuartzIcon());
        _UseItemContent(message, subMessage, before, after);
    }

    /// <summary>A draw that costs nothing: the message alone, its foot lowered into the place of the amounts.</summary>
    public void SetFreeGachaConfirm(string message)
    {
        // Hiding the box takes the icon, both amounts and the arrow with it. The message's foot
        // then moves from 47 above the body's middle to 86 below it. No other setter undoes this,
        // so a body used for a free draw cannot show amounts afterwards.
        _consumptionBox.Owner.Active = false;
        _message.Text = message;
        _message.BottomAnchor.Offset = FREE_MESSAGE_BOTTOM;
        _subMessage.IsEnabled = false;
    }

    void _ItemConfirm(string message, string subMessage, int before, int after, string? itemId)
    {
        _LoadIcon(ZunaResourceDefine.Image.GetItemIcon(itemId));
        _UseItemContent(message, subMessage, before, after);
    }

    /// <summary>
    /// Shared last step of every setter that shows amounts. It resets the colour of the after
    /// amount, so callers apply a warning colour only once it has returned.
    /// </summary>
    void _UseItemContent(string message, string subMessage, int before, int after)
    {
        _message.Text = message;
        // The invariant culture keeps the minus sign of a negative balance the same on every
        // device language.
        _before.Text = before.ToString(CultureInfo.InvariantCulture);
        _after.Text = after.ToString(CultureInfo.InvariantCulture);
        ZunaLabelColor.UpdateLabelColor(_after, ZunaLabelColor.ColorType.STRONG_ORANGE_NUM, false);
        _subMessage.Text = subMessage;
        // An empty note is switched off as well as blanked, which is the case for quartz, medal
        // and ticket confirmations.
        _subMessage.IsEnabled = !string.IsNullOrEmpty(subMessage);
    }

    void _LoadIcon(string name) => _itemImageLoader.LoadAsset(name, null);

    protected override void OnDestroyed()
    {
        // Pairs with the load in _LoadIcon; the null check covers a body destroyed before its
        // loader was filled in.
        _itemImageLoader?.Unload();
        base.OnDestroyed();
    }
}
