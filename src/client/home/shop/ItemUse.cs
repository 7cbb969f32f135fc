using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

/// <summary>What a use of an item is given: where its windows open, and the item.</summary>
public readonly record struct ItemUseInterfaceSetting(SceneObject parent, UserItemInfo itemInfo);

/// <summary>
/// Uses one of the player's items from a popup. A caller picks the flow by the item's category, keeps it on its own object, hands it
/// the item, listens to its open, close and use, and opens it. The flows report SUCCESS or ERROR; a cancel only closes.
/// </summary>
public abstract class ItemUseInterface : ComponentExtend
{
    public enum UseResult
    {
        ERROR = 0,
        CANCEL = 1,
        SUCCESS = 2,
    }

    public Action? OnOpen;
    public Action? OnClose;
    public Action<UseResult>? OnUse;
    protected ItemUseInterfaceSetting setting;

    public void Create(ItemUseInterfaceSetting setting)
    {
        this.setting = setting;
        CreateItemUseInterface();
    }

    protected abstract void CreateItemUseInterface();

    public abstract bool CanUseItem();

    public abstract void Open();

    public abstract void Close();

    public abstract void Use();

    public abstract void ShowCantUsePopup();

    /// <summary>Runs the close action once, until the next opening sets it again.</summary>
    protected void RunOnClose()
    {
        var onClose = OnClose;
        OnClose = null;
        onClose?.Invoke();
    }
}

/// <summary>A confirmation that names the item and what using it does; the use is the caller's, who hears SUCCESS.</summary>
public sealed class NormalItemUse : ItemUseInterface
{
    ItemUseConfirmWindow? _window;

    protected override void CreateItemUseInterface()
    {
        _window = Owner.GetOrAdd<ItemUseConfirmWindow>();
        _window.Create(setting.parent, setting.itemInfo, CanUseItem() ? Use : Close, Close);
    }

    public override bool CanUseItem() => setting.itemInfo.quantity > 0;

    public override void Open()
    {
        _window?.Open();
        OnOpen?.Invoke();
    }

    public override void Close()
    {
        _window?.Close();
        _window = null;
        RunOnClose();
    }

    public override void Use()
    {
        Close();
        OnUse?.Invoke(UseResult.SUCCESS);
    }

    /// <summary>A plain item has no refusal of its own: callers never ask for one, and a stray call only closes the window.</summary>
    public override void ShowCantUsePopup()
    {
        EngineLog.Error("a plain item has no refusal popup");
        Close();
    }
}

/// <summary>
/// Uses stamina or battle-point items, as many at once as the player chooses: the counting window, the server's use, and a popup
/// that says it is done.
/// </summary>
public abstract class HealItemUse : ItemUseInterface
{
    RecoverItemWindow? _window;
    RecoverItemContent? _content;

    protected abstract bool IsStamina { get; }

    protected override void CreateItemUseInterface()
    {
        _window = Owner.GetOrAdd<RecoverItemWindow>();
        _window.Create(setting.parent, setting.itemInfo, CanUseItem() ? Use : ShowCantUsePopup, Close);
        _content = _window.GetRecoverContent();
    }

    public override void Open()
    {
        _window?.Open();
        var onOpen = OnOpen;
        OnOpen = null;
        onOpen?.Invoke();
    }

    public override void Close()
    {
        _window?.Close();
        _window = null;
        RunOnClose();
    }

    /// <summary>The count chosen in the window, or 1 when there is none.</summary>
    public static int Quantity(RecoverItemContent? content) => content != null && content.GetUseItemQuantity() != 0 ? content.GetUseItemQuantity() : 1;

    public override void Use()
    {
        int quantity = Quantity(_content);
        Close();
        StartRoutine(_Use(quantity));
    }

    IEnumerator _Use(int quantity)
    {
        var connection = new ItemUseConnection(setting.itemInfo.itemId, quantity, _ => true);
        yield return connection;
        var result = connection.IsSuccess ? UseResult.SUCCESS : UseResult.ERROR;
        if (result == UseResult.SUCCESS)
        {
            string kind = IsStamina ? "stamina" : "bp";
            var done = ZunaCommonWindowBase.CreateCommonWindow(setting.parent)
                .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get($"item_catalog.{kind}_recoverd_window.title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get($"item_catalog.{kind}_recoverd_window.message"));
            done.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, done.Close).Open();
        }
        OnUse?.Invoke(result);
    }

    public override void ShowCantUsePopup()
    {
        var popup = ZunaCommonWindowBase.CreateCommonWindow(Placement.Root.Owner)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get(IsStamina ? "shop.recover_energy.title" : "shop.recover_arena.title"))
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("shop.energy_full"));
        popup.OnCloseAction = Close;
        popup.Open();
    }
}

public sealed class HealStaminaItemUse : HealItemUse
{
    protected override bool IsStamina => true;

    public override bool CanUseItem() => true;
}

public sealed class HealBPItemUse : HealItemUse
{
    protected override bool IsStamina => false;

    public override bool CanUseItem() => ZunaDataManager.GetUser().bpCount < ZunaDataManager.GetUser().maxBpCount;
}

/// <summary>The confirmation of a plain item: its picture, name, description, how many are held, what using it does, and its button.</summary>
public class ItemUseConfirmWindow : ComponentExtend
{
    ZunaCommonWindowBase? _window;
    ItemUseConfirmContent? _contents;

    /// <summary>The use button's text for an item; a key item goes by its key before its category. Empty: no use button.</summary>
    public static string ButtonKey(UserItemInfo item) => Key(item, "btn_name");

    public static string NoticeKey(UserItemInfo item) => Key(item, "notice");

    static string Key(UserItemInfo item, string suffix)
    {
        string? kind = item.key != null ? "gate_key" : item.effect.category switch
        {
            ItemCategory.GACHA_TICKET => "gacha",
            ItemCategory.LIMITBREAK_MATERIAL => "limit_break",
            ItemCategory.CARD_EXP or ItemCategory.SKILL_LEVEL => "power_up",
            ItemCategory.EC_MATERIAL => "ec_material",
            ItemCategory.EXCHANGE_TICKET => "exchange_ticket",
            ItemCategory.ABILITY_RESET => "ability_reset",
            _ => null,
        };
        return kind == null ? "" : $"item_catalog.item_use_confirm_window.{kind}.{suffix}";
    }

    public void Create(SceneObject? parent, UserItemInfo? itemInfo, Action? onUse, Action? onClose)
    {
        if (itemInfo == null)
        {
            EngineLog.Error("not found ItemInfo");
            return;
        }
        if (parent == null)
        {
            EngineLog.Error("not found Parent");
            return;
        }
        var buttonKey = ButtonKey(itemInfo);
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        _contents = ItemUseConfirmContent.Create(window.baseSprite.Owner);
        _contents.UpdateView(itemInfo);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("item_catalog.item_use_confirm_window.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(_contents.Owner)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, onClose ?? _OnClose);
        if (buttonKey.Length > 0)
        {
            var use = ZunaWindowButton.CreateWindowButton(window.baseSprite.Owner);
            use.playSEType = ZunaButtonBase.ButtonSEType.OK;
            use.SetButtonColor(ZunaWindowButton.ButtonColor.ORANGE);
            use.Setup(window.baseSprite.Placement, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, Localize.Get(buttonKey), onUse ?? _OnUse);
            window.AddWindowButton(use);
        }
    }

    public void Open() => _window?.Open();

    public void Close() => _OnClose();

    protected virtual void _OnClose()
    {
        _window?.Close();
        _window = null;
    }

    /// <summary>Every caller names what a use does; a window built without one reports it and closes rather than fail the game.</summary>
    protected virtual void _OnUse()
    {
        EngineLog.Error("item use window has no use action");
        _OnClose();
    }
}

/// <summary>The body of the confirmation of a plain item.</summary>
public sealed class ItemUseConfirmContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/Item/ItemUseConfirmContent";
    const int Width = 470;

    [Filled] public Widget _thumbWidget = null!;
    [Filled] public Label _nameLbl = null!;
    [Filled] public Label _descriptionLbl = null!;
    [Filled] public Label _totalCountLbl = null!;
    [Filled] public Label _noticeLbl = null!;
    public ZunaThumbnailController? thumbController;

    public static ItemUseConfirmContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<ItemUseConfirmContent>(TEMPLATE_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content.thumbController = ZunaThumbnailController.Create(content._thumbWidget.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        content.thumbController.ActiveBackground(true);
        return content;
    }

    public static string GetNoticeLocalize(UserItemInfo itemInfo) =>
        ItemUseConfirmWindow.NoticeKey(itemInfo) is { Length: > 0 } key ? Localize.Get(key) : "";

    public void UpdateView(UserItemInfo? itemInfo)
    {
        if (itemInfo == null)
        {
            EngineLog.Error("not found ItemInfo");
            return;
        }
        if (thumbController != null)
        {
            thumbController.SetDepthWithRoot(3);
            if (itemInfo.key != null)
                thumbController.UpdateKeyItem(itemInfo.itemId, true);
            else
                thumbController.UpdateItem(itemInfo.itemId, null);
        }
        _nameLbl.Text = itemInfo.name;
        _descriptionLbl.Text = itemInfo.description;
        _totalCountLbl.Text = Utility.ConvertItemMaxQuantityText(itemInfo.quantity);
        _noticeLbl.Text = GetNoticeLocalize(itemInfo);
    }

    /// <summary>The picture beside the name and the count held, the description under them and what a use does at the foot.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(ItemUseConfirmContent c)
    {
        c._thumbWidget = Box(94, 94, "Thumb");
        c._nameLbl = Text(TextStyle.Section, "", 320, name: "Name").Pivoted(Pivot.Left);
        var heldCaption = Text(TextStyle.Label, Localize.Get("item_catalog.item_use_confirm_window.held"), 60, name: "HeldCaption").Pivoted(Pivot.Left);
        c._totalCountLbl = Text(TextStyle.Label, "", 260, name: "Held").Pivoted(Pivot.Left);
        c._descriptionLbl = Text(TextStyle.Body, "", Width - 20, lines: 3, align: TextAlign.Centre, name: "Description");
        c._noticeLbl = Text(TextStyle.Note, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "Notice");
        return Box(Width, 300, nameof(ItemUseConfirmContent)).Holding(c._thumbWidget.At(-Width / 2f + 60, 90), c._nameLbl.At(-Width / 2f + 120, 106),
            heldCaption.At(-Width / 2f + 120, 72), c._totalCountLbl.At(-Width / 2f + 180, 72), Well(Surface.Paper, Width, 96, "DescriptionWell").Holding(c._descriptionLbl).At(0, -30),
            c._noticeLbl.At(0, -112)).Owner;
    }
}
