/*
 * Lets a player pick how many recovery items to use and previews the result.
 * RecoverItemWindow.Create builds a common window and asks RecoverItemContent.Create for the body
 * that fits the item's category. UpdateView stores the item and its limit, then resets the count
 * to 1; from there the buttons go through ChangeCount, which clamps the count and refreshes
 * buttons and previews. The stamina and battle-point bodies supply the abstract rules, mostly by
 * passing their state to the pure functions of RecoverCount.
 */
using GameEnum;
using Halden;
using Home.Card;
using Network;
using BulkMode = Home.Card.EnhanceItemBulkButton.ButtonMode;

/// <summary>
/// How many stamina or battle-point items a player may use at once, and what the buttons allow. Symbols: q held, v given by one,
/// n chosen, L the per-use limit (at least 1), B the battle points now, M their maximum.
/// </summary>
public static class RecoverCount
{
    public static int Limit(int limitPerUse) => Math.Max(limitPerUse, 1);

    /// <summary>
    /// Knows the per-use limit but not the stock: 0 becomes 1, and 12 with a limit of 10 becomes
    /// 10. Keeping within the stock is left to the raise checks and the max functions.
    /// </summary>
    public static int Clamp(int n, int limit) => Math.Clamp(n, 1, Limit(limit));

    /// <summary>
    /// Holding 3 with a limit of 10, a count of 2 may still rise, a count of 3 may not.
    /// </summary>
    public static bool StaminaCanRaise(int q, int n, int limit) => q - n >= 1 && n < Limit(limit);

    public static BulkMode StaminaMode(int q, int n, int limit) => n >= Limit(limit) || n == q ? BulkMode.RESET : BulkMode.MAX;

    /// <summary>
    /// The smaller of stock and limit: 30 held with a limit of 10 gives 10. With none held the
    /// clamp still returns 1.
    /// </summary>
    public static int StaminaMax(int q, int limit) => Clamp(Math.Min(q, Limit(limit)), limit);

    /// <summary>
    /// Multiplies and adds in long, so a large count or value meets the cap m instead of wrapping
    /// round to a negative number.
    /// </summary>
    public static int BpAfter(int b, int m, int n, int v) => (int)Math.Min((long)b + (long)n * v, m);

    /// <summary>
    /// Besides stock and limit, the points must not be full yet with n items, because a further
    /// item would restore nothing.
    /// </summary>
    public static bool BpCanRaise(int q, int n, int limit, int b, int m, int v) => q - n >= 1 && BpAfter(b, m, n, v) < m && n < Limit(limit);

    public static BulkMode BpMode(int q, int n, int limit, int b, int m, int v) =>
        n < Limit(limit) && n != q && BpAfter(b, m, n, v) < m ? BulkMode.MAX : BulkMode.RESET;

    /// <summary>The count after max: only as many more as still restore something, and no more than are held.</summary>
    public static int BpMax(int q, int n, int limit, int b, int m, int v)
    {
        int missing = m - BpAfter(b, m, n, v);
        // Rounds up, so a last item that restores just part of its value still counts. With b 0, m
        // 5, v 2 and n 1, 3 points are missing, (3 + 1) / 2 gives 2 more items, and the count
        // becomes 3. A value of 0 would divide by zero, hence the check.
        int useful = v > 0 ? (missing + v - 1) / v : 0;
        return Clamp(n + Math.Max(Math.Min(useful, q - n), 0), limit);
    }
}

/// <summary>The window in which the player chooses how many recovery items to use; its OK runs the flow's use, which reads the count.</summary>
public class RecoverItemWindow : ComponentExtend
{
    const int WindowHeight = 586;

    ZunaCommonWindowBase? _window;
    RecoverItemContent? _contents;

    /// <summary>
    /// Without an item or a parent it logs and returns before a window exists, and Open then does
    /// nothing.
    /// </summary>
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
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        _contents = RecoverItemContent.Create(window.baseSprite.Owner, itemInfo);
        // An unsupported category is logged, but the window is still finished, with its title and
        // buttons and no body.
        if (_contents == null)
            EngineLog.Error("not found content.type : " + itemInfo.effect.category);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, WindowHeight)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("item_catalog.item_use_confirm_window.title"));
        if (_contents != null)
            window.SetContentsAnchor<ZunaCommonWindowBase>(_contents.Owner);
        // An action passed by the caller replaces the default, so an onClose of its own has to
        // call Close for _OnClose to run.
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, onClose ?? _OnClose)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, onUse ?? _OnUse);
    }

    public void Open() => _window?.Open();

    public void Close() => _OnClose();

    public RecoverItemContent? GetRecoverContent() => _contents;

    /// <summary>
    /// Clearing _window makes a second close harmless. _contents is kept, so GetRecoverContent
    /// still returns the body afterwards.
    /// </summary>
    protected virtual void _OnClose()
    {
        _window?.Close();
        _window = null;
    }

    /// <summary>Every caller names what a use does; a window built without one reports it and closes rather than fail the game.</summary>
    protected virtual void _OnUse()
    {
        EngineLog.Error("recover item window has no use action");
        _OnClose();
    }
}

/// <summary>The count of items to use, with plus, minus and max/reset, and the resource and the items before and after.</summary>
public abstract partial class RecoverItemContent : ComponentExtend
{
    [Filled] public Label _enhanceQuantity = null!;
    [Filled] public EnhanceItemArrowButton _rightButton = null!;
    [Filled] public EnhanceItemArrowButton _leftButton = null!;
    [Filled] public EnhanceItemBulkButton _bulkButton = null!;
    [Filled] public Picture _smallThubTex = null!;
    [Filled] public Label _itemNameVal = null!;
    [Filled] public Label _itemBeforeVal = null!;
    [Filled] public Label _itemAfterVal = null!;
    /// <summary>
    /// Stays 0 until UpdateView has accepted an item; after that ResetUseItemCount and ChangeCount
    /// keep it between 1 and the per-use limit.
    /// </summary>
    public int useItemQuantity;
    protected int _itemLimitPerUse = 1;
    protected UserItemInfo? _itemInfo;

    protected int Held => _itemInfo?.quantity ?? 0;

    protected int Value => _itemInfo?.effect.value ?? 0;

    public static RecoverItemContent? Create(SceneObject parent, UserItemInfo? itemInfo)
    {
        if (itemInfo == null)
        {
            EngineLog.Error("not found itemInfo");
            return null;
        }
        RecoverItemContent content;
        switch (itemInfo.effect.category)
        {
            case ItemCategory.HEAL_BP:
                content = Templates.Instantiate<HealBPContent>(HealBPContent.TEMPLATE_PATH);
                break;
            case ItemCategory.HEAL_STAMINA:
                content = Templates.Instantiate<HealStaminaContent>(HealStaminaContent.TEMPLATE_PATH);
                break;
            default:
                EngineLog.Error("not found itemInfo.effect.category : " + itemInfo.effect.category);
                return null;
        }
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content.UpdateView(itemInfo);
        return content;
    }

    /// <summary>
    /// Wires the buttons that Frame puts into the fields, so the layout has to be built before this
    /// runs.
    /// </summary>
    protected override void OnCreated()
    {
        _bulkButton.SetOnClick(OnMaxButton, OnResetButton);
        _rightButton.onClick = OnPlusButton;
        _leftButton.onClick = OnMinusButton;
    }

    public int GetUseItemQuantity() => useItemQuantity;

    public static string GetQuantityText(int num) => Localize.Get("item_catalog.recover_item_window.item_quantity", num);

    public void EnablePlus(bool enable) => Enable(_rightButton, enable);

    public void EnableMinus(bool enable) => Enable(_leftButton, enable);

    public void EnableBulk(bool enable) => _bulkButton.SetActive(enable);

    /// <summary>
    /// A disabled button stays visible but faded, and its collider is off so that it takes no
    /// clicks.
    /// </summary>
    static void Enable(ZunaButtonBase button, bool enable)
    {
        button.enabledCollider = enable;
        button.widget?.Alpha = enable ? 1 : 0.3f;
    }

    /// <summary>
    /// A missing item or a negative quantity is logged and leaves the earlier state untouched. The
    /// order below matters: FillTexts loads the battle points that ResetUseItemCount needs for its
    /// checks and previews.
    /// </summary>
    public void UpdateView(UserItemInfo? itemInfo)
    {
        if (itemInfo == null)
        {
            EngineLog.Error("not found ItemInfo");
            return;
        }
        if (itemInfo.quantity < 0)
        {
            EngineLog.Error("not enough quantity : " + itemInfo.itemId);
            return;
        }
        _itemInfo = itemInfo;
        // An item without master data counts as limit 1, and Limit raises 0 or less to 1.
        _itemLimitPerUse = RecoverCount.Limit(itemInfo.item?.limitPerUse ?? 1);
        UpdateSmallThumb(itemInfo.itemId);
        FillTexts();
        ResetUseItemCount();
    }

    public void UpdateSmallThumb(string itemId)
    {
        var loader = Owner.GetOrAdd<AssetLoader>();
        loader.LoadMainAsset<Texture>(ZunaResourceDefine.Image.GetItemIcon(itemId), (ok, texture) => OnLoadSmallThumb(ok, texture));
    }

    /// <summary>
    /// Runs when the load reports back; on failure the picture keeps the texture it had.
    /// </summary>
    public virtual void OnLoadSmallThumb(bool isSuccess, Texture? texture)
    {
        if (isSuccess && texture != null)
            _smallThubTex.Texture = texture;
    }

    /// <summary>
    /// Sets the state for a count of 1 directly and, unlike ChangeCount, also decides whether the
    /// bulk button is enabled. That choice then holds until the next reset, since a count above 1
    /// must still be able to go back.
    /// </summary>
    public void ResetUseItemCount()
    {
        useItemQuantity = 1;
        _enhanceQuantity.Text = GetQuantityText(1);
        EnableMinus(false);
        _bulkButton.SetMode(BulkMode.MAX);
        bool raise = CanRaiseFromOne();
        EnablePlus(raise);
        EnableBulk(raise);
        ShowCounts();
    }

    /// <summary>
    /// Takes a difference, not a new count. The count is clamped first because the button states,
    /// the mode and the previews below are all worked out from it.
    /// </summary>
    protected void ChangeCount(int by)
    {
        useItemQuantity = RecoverCount.Clamp(useItemQuantity + by, _itemLimitPerUse);
        _enhanceQuantity.Text = GetQuantityText(useItemQuantity);
        EnableMinus(useItemQuantity > 1);
        EnablePlus(CanRaise());
        _bulkButton.SetMode(Mode());
        ShowCounts();
    }

    void ShowCounts()
    {
        _itemBeforeVal.Text = Utility.ConvertItemMaxQuantityText(Held);
        _itemAfterVal.Text = Utility.ConvertItemMaxQuantityText(Held - useItemQuantity);
        ShowResource();
    }

    public void OnPlusButton() => ChangeCount(1);

    public void OnMinusButton() => ChangeCount(-1);

    public void OnResetButton()
    {
        ChangeCount(1 - useItemQuantity);
        // Overrides the mode ChangeCount has just set: at a count of 1, Mode can answer RESET, for
        // instance when the limit is 1.
        _bulkButton.SetMode(BulkMode.MAX);
    }

    public void OnMaxButton()
    {
        // Passes the distance to the target: from 2 to a maximum of 7 it adds 5.
        ChangeCount(MaxCount() - useItemQuantity);
        _bulkButton.SetMode(BulkMode.RESET);
    }

    /// <summary>
    /// addNum is the total of points restored, count times value, not a number of items.
    /// </summary>
    public abstract int CalcAfterUseItem(int beforeNum, int addNum);

    protected abstract void FillTexts();

    protected abstract void ShowResource();

    protected abstract bool CanRaiseFromOne();

    protected abstract bool CanRaise();

    protected abstract BulkMode Mode();

    protected abstract int MaxCount();
}

/// <summary>Stamina items: the stamina before and after, with no cap.</summary>
public sealed partial class HealStaminaContent : RecoverItemContent
{
    public const string TEMPLATE_PATH = "Prefabs/Window/Item/StaminaItemContent";

    [Filled] public Label _energyBeforeVal = null!;
    [Filled] public Label _energyAfterVal = null!;

    /// <summary>
    /// Read from the user data at each refresh, whereas the battle-point body keeps the number it
    /// read in FillTexts.
    /// </summary>
    int Stamina => ZunaDataManager.GetUser().lifeCount;

    /// <summary>
    /// Adds in long and stops at int.MaxValue, so the sum cannot wrap to a negative number.
    /// </summary>
    public override int CalcAfterUseItem(int beforeNum, int addNum) => (int)Math.Min((long)beforeNum + addNum, int.MaxValue);

    protected override void FillTexts() => _itemNameVal.Text = Localize.Get("item_catalog.recover_item_window.stamina.message", _itemInfo?.name ?? "");

    protected override void ShowResource()
    {
        _energyBeforeVal.Text = Stamina.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _energyAfterVal.Text = CalcAfterUseItem(Stamina, useItemQuantity * Value).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override bool CanRaiseFromOne() => Held >= 2 && _itemLimitPerUse > 1;

    protected override bool CanRaise() => RecoverCount.StaminaCanRaise(Held, useItemQuantity, _itemLimitPerUse);

    protected override BulkMode Mode() => RecoverCount.StaminaMode(Held, useItemQuantity, _itemLimitPerUse);

    protected override int MaxCount() => RecoverCount.StaminaMax(Held, _itemLimitPerUse);
}

/// <summary>Battle-point items: a row of lamps before and after, filled up to the maximum and no further.</summary>
public sealed partial class HealBPContent : RecoverItemContent
{
    public const string TEMPLATE_PATH = "Prefabs/Window/Item/BPItemContent";

    [Filled] public List<Sprite> _energyBeforeIconsImg = [];
    [Filled] public List<Sprite> _energyAfterIconsImg = [];
    public int _maxBPcount;
    public int _beforeBPcount;
    public int _currentBPcount;

    public static string _ActiveArenaGenkiIconName(bool isActive) => isActive ? BPObjectBase.BP_ACTIVE_SPRITE_NAME : BPObjectBase.BP_INACTIVE_SPRITE_NAME;

    public override int CalcAfterUseItem(int beforeNum, int addNum) => (int)Math.Min((long)beforeNum + addNum, _maxBPcount);

    /// <summary>
    /// Also loads the battle points, not just the text: CalcAfterUseItem caps at _maxBPcount, so
    /// this must run before any preview or raise check.
    /// </summary>
    protected override void FillTexts()
    {
        _itemNameVal.Text = Localize.Get("item_catalog.recover_item_window.bp.message", _itemInfo?.name ?? "");
        var user = ZunaDataManager.GetUser();
        _beforeBPcount = user.bpCount;
        // A maximum of 0 or less falls back to 3, which keeps the cap and the lamp row from
        // collapsing to nothing.
        _maxBPcount = user.maxBpCount > 0 ? user.maxBpCount : 3;
    }

    protected override void ShowResource()
    {
        _currentBPcount = CalcAfterUseItem(_beforeBPcount, useItemQuantity * Value);
        Lamps(_energyBeforeIconsImg, _beforeBPcount);
        Lamps(_energyAfterIconsImg, _currentBPcount);
    }

    void Lamps(List<Sprite>? row, int lit)
    {
        if (row == null)
        {
            EngineLog.Error("need icons");
            return;
        }
        // Lamps beyond the maximum are hidden, the rest lit from the left. With 5 lamps, a maximum
        // of 3 and 2 lit, the first two are active, the third inactive and the last two hidden.
        for (int i = 0; i < row.Count; i++)
        {
            row[i].Owner.Active = i < _maxBPcount;
            row[i].SpriteName = _ActiveArenaGenkiIconName(i < lit);
        }
    }

    /// <summary>
    /// Asks whether one item leaves points missing: at 3 of 5 with a value of 2 the first item
    /// fills the row, so no second is offered.
    /// </summary>
    protected override bool CanRaiseFromOne() => Held >= 2 && CalcAfterUseItem(_beforeBPcount, Value) < _maxBPcount;

    protected override bool CanRaise() => RecoverCount.BpCanRaise(Held, useItemQuantity, _itemLimitPerUse, _beforeBPcount, _maxBPcount, Value);

    protected override BulkMode Mode() => RecoverCount.BpMode(Held, useItemQuantity, _itemLimitPerUse, _beforeBPcount, _maxBPcount, Value);

    protected override int MaxCount() => RecoverCount.BpMax(Held, useItemQuantity, _itemLimitPerUse, _beforeBPcount, _maxBPcount, Value);
}
