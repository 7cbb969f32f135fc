/*
 * Shows one line of an exchange in a pooled list cell and lets the player change its count.
 * Initialize builds the cell and its thumbnail, OnCreated wires the buttons, and UpdateCellView
 * binds a line and redraws everything through InitView. The chosen count lives in the bound line,
 * not in the cell, so rebinding shows that line's own count. Taps and held buttons both go through
 * CalcItemNum, which moves the count and the shown prices together and then lets
 * CheckMaterialShortage set the buttons and end a held repeat at a limit.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Home.Gacha;
using Network;

namespace Home;

/// <summary>An add or reduce button of a line's count: untinted while pressed, faded while it cannot be used.</summary>
public sealed class ExchangeItemAddButton : ZunaButtonBase
{
    public override bool isPressChangeColor => false;

    public void SetButtonActive(bool active)
    {
        if (active)
            Enabled();
        else
            Disable();
        // The fade is applied to the widget on the same object; without one, only the enabled
        // state changes.
        if (Owner.Get<Widget>() is { } widget)
            widget.Alpha = active ? 1f : 0.3f;
    }
}

/// <summary>
/// A visible line of an exchange: the reward with its name, what is left of it (or, for a ticket, how many are owned), its price or
/// materials against what is held, a card's parameters, the count with buttons that repeat while held, and the exchange itself:
/// its checks, the confirmation, the request, the report, the new members and the hand-back of the line-up read again.
/// </summary>
public sealed partial class ExchangeItemListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Exchange/ExchangeItemListRealCell";
    public const int ICON_DEPTH = 10;
    const float REPEAT_INTERVAL = 0.3f;
    const int SMALL_STEPS = 5;

    [Filled] public SceneObject _icon = null!;
    [Filled] public Label _itemNameLabel = null!;
    [Filled] public Label _stockLabel = null!;
    [Filled] public Label _stockTitleLabel = null!;
    [Filled] public Label _stockTextLabel = null!;
    /// <summary>
    /// These arrays start empty and are filled when the layout is built; SetStockText takes its
    /// bounds from the groups' length, so the three must stay equally long.
    /// </summary>
    public SceneObject[] _stockLimitGroups = [];
    public Label[] _stockLimitValue = [];
    public Label[] _limitTitleLabel = [];
    [Filled] public Widget _stockLimitBase = null!;

    /// <summary>The frame of the single stock number, hidden while the period limits show.</summary>
    [Filled] public Widget _stockBase = null!;
    [Filled] public Label _numLabel = null!;
    [Filled] public ExchangeItemAddButton _addButton = null!;
    [Filled] public ExchangeItemAddButton _reduceButton = null!;
    [Filled] public ZunaButtonBase _numButton = null!;
    [Filled] public ZunaButtonBase _exchangeButton = null!;
    [Filled] public Widget _baseWidget = null!;
    [Filled] public SceneObject _numGroup = null!;
    [Filled] public SceneObject _parameterGroup = null!;
    [Filled] public Label healthLabel = null!;
    [Filled] public Label attackLabel = null!;
    [Filled] public Label defenseLabel = null!;
    [Filled] public Label speedLabel = null!;
    [Filled] public SceneObject _cardNameGroup = null!;
    /// <summary>
    /// Widgets that take the card attribute's colour; the layout adds to this list and SetUIColor
    /// paints them.
    /// </summary>
    public List<Widget> changeColorWidgets = [];
    [Filled] public SceneObject _materialGroup = null!;
    public ExchangeMaterialObject[] _materialItems = [];
    [Filled] public ExchangePointObject _point = null!;
    [Filled] public NewItemGet _newItemPopup = null!;
    [Filled] public Sprite _lunaIconSprite = null!;
    [Filled] public Sprite _coinIconSprite = null!;

    /// <summary>
    /// The line now shown; null until the first bind, which is why the methods that read it return
    /// early without one.
    /// </summary>
    ExchangeItemListVirtualCell? _virtual;
    SceneObject? _parent;
    ZunaThumbnailController? _itemIconController;
    /// <summary>
    /// Shared between the button handlers and the repeat routine: clearing it is how a release, a
    /// tap, a rebind or a reached limit stops the repeat.
    /// </summary>
    bool _isAutoCounting;

    public Action<List<ExchangeListInfo>>? OnExchangeSuccess { get; set; }
    public Action? OnWindowOpen { get; set; }
    public Action? OnWindowClose { get; set; }
    public Widget BaseWidget => _baseWidget;

    public ZunaThumbnailController? ItemIconController => _itemIconController;

    /// <summary>
    /// The thumbnail needs _icon, so it is created only after the template has been instantiated.
    /// InitView skips the icon while the controller is null.
    /// </summary>
    public static ExchangeItemListRealCell Initialize(string template, SceneObject parent)
    {
        var cell = Templates.Instantiate<ExchangeItemListRealCell>(template);
        cell._parent = parent;
        cell.SetCellArea(Vector3.Zero, new Vector3(Width, Height, 1));
        cell._itemIconController = ZunaThumbnailController.Create(cell._icon, ZunaThumbnailController.ThumbSize.SIZE_M);
        cell._itemIconController.SetDepthWithRoot(ICON_DEPTH);
        cell._itemIconController.ActiveBackground(true);
        cell._itemIconController.ActiveDetailWindow(true);
        return cell;
    }

    /// <summary>
    /// Each count button has three handlers: a tap moves the count by one, a long press starts the
    /// repeat, and a release ends it.
    /// </summary>
    protected override void OnCreated()
    {
        _addButton.onClick = OnAddButton;
        _addButton.onLongPress = OnLongPressAddButton;
        _addButton.onRelease = OnReleaseCountButton;
        _reduceButton.onClick = OnReduceButton;
        _reduceButton.onLongPress = OnLongPressReduceButton;
        _reduceButton.onRelease = OnReleaseCountButton;
        _numButton.onClick = OnNumButton;
        _exchangeButton.onClick = OnExchangeButton;
    }

    /// <summary>
    /// The repeat flag is cleared before the redraw, because a routine begun on the previous line
    /// reads _virtual at each step and would otherwise move the new line's count. Data of another
    /// type leaves _virtual null, and InitView then changes nothing.
    /// </summary>
    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        _virtual = newCellData as ExchangeItemListVirtualCell;
        _isAutoCounting = false;
        InitView();
    }

    /// <summary>
    /// The cell is reused, so what one exchange type shows must be undone before the next is drawn:
    /// the shared parts are reset first, then the switch turns on those that the type needs.
    /// </summary>
    public void InitView()
    {
        if (_virtual is not { } e)
            return;
        var infos = RewardHelper.GetNormalRewardInfoList(e.itemInfo.reward);
        if (_itemIconController != null && infos.Count > 0)
        {
            // Turned on again at each redraw, because SetCardParameter turns it off for a card
            // with its own long press.
            _itemIconController.ActiveDetailWindow(true);
            _itemIconController.UpdateReward(infos[0]);
            if (infos[0].type is RewardType.POINT or RewardType.QUARTZ or RewardType.EXCHANGE_MATERIAL)
                _itemIconController.UpdateRewardExpand(infos[0]);
        }
        _itemNameLabel.Text = e.GetItemName();
        _numLabel.Text = Localize.Get("exchange.quantity", e.itemCount);
        SetStockText();
        _numGroup.Active = true;
        _cardNameGroup.Active = _parameterGroup.Active = _materialGroup.Active = false;
        _point.SetActive(false);
        _lunaIconSprite.Owner.Active = _coinIconSprite.Owner.Active = false;
        // SetPossessText has to follow SetStockText, since on ticket lines it writes the owned
        // number over the stock in the same labels.
        switch (e.exchangeType)
        {
            case ExchangeType.LUNA:
                SetPoint();
                _lunaIconSprite.Owner.Active = true;
                break;
            case ExchangeType.SELL_POINT:
                SetPoint();
                _coinIconSprite.Owner.Active = true;
                break;
            case ExchangeType.ITEM:
                SetCardParameter();
                SetMaterial();
                SetPossessText();
                break;
            case ExchangeType.EVENT or ExchangeType.EC or ExchangeType.COLOSSEUM:
                SetMaterial();
                break;
        }
        CheckMaterialShortage();
        // The button needs a largest count of at least 1; a count of 0 or below fades and disables
        // it.
        SetActiveExchangeButton(e.exchangeMaxCount > 0);
    }

    /// <summary>The stock left: the total (or unlimited), or this month's and today's, today's never above this month's.</summary>
    public void SetStockText()
    {
        if (_virtual is not { info: var info })
            return;
        foreach (var group in _stockLimitGroups)
            group.Active = false;
        // A negative period stock means that the limit does not exist, while 0 means that it is
        // used up and still has to be shown.
        bool periods = info.monthlyStock >= 0 || info.dailyStock >= 0;
        _stockLimitBase.Owner.Active = periods;
        _stockBase.Owner.Active = !periods;
        if (!periods)
        {
            _stockTitleLabel.Text = Localize.Get("exchange.label.stock");
            // One of the two labels is always blank: a number goes to the right-aligned label, the
            // unlimited word to the centred one.
            _stockLabel.Text = info.stock < 0 ? "" : Utility.ConvertItemMaxQuantityText(info.stock);
            _stockTextLabel.Text = info.stock < 0 ? Localize.Get("exchange.infinit") : "";
            _stockLabel.Color = _stockTextLabel.Color = info.stock == 0 ? ZunaLabelColor.COLOR_DANGER_PINK1 : Color.White;
            return;
        }
        _stockTitleLabel.Text = Localize.Get("exchange.label.stock.has_limit");
        _stockLabel.Text = _stockTextLabel.Text = "";
        // The month goes in first because the loop caps each later value by the one before it.
        var limits = new List<(ExchangeLimitType Type, int Stock)>();
        if (info.monthlyStock >= 0)
            limits.Add((ExchangeLimitType.MONTHLY, info.monthlyStock));
        if (info.dailyStock >= 0)
            limits.Add((ExchangeLimitType.DAILY, info.dailyStock));
        for (int i = 0; i < limits.Count && i < _stockLimitGroups.Length; i++)
        {
            _stockLimitGroups[i].Active = true;
            // With 3 left this month and 5 today, today's value shows as 3. When only the daily
            // limit exists it sits at index 0 and shows its own stock.
            int value = i > 0 ? Math.Min(limits[i].Stock, limits[i - 1].Stock) : limits[i].Stock;
            _stockLimitValue[i].Text = Utility.ConvertItemMaxQuantityText(value);
            _stockLimitValue[i].Color = value == 0 ? ZunaLabelColor.COLOR_DANGER_PINK1 : Color.White;
            _limitTitleLabel[i].Text = Localize.Get(limits[i].Type == ExchangeLimitType.DAILY ? "exchange.label.stock.today" : "exchange.label.stock.month");
        }
        // At least one limit exists here, so any count other than one means two, and the wider
        // frame.
        _stockLimitBase.Width = limits.Count == 1 ? LimitBaseOne : LimitBaseTwo;
    }

    /// <summary>
    /// Shows the whole price, not the price of one: 200 each at a count of 3 shows 600. CalcItemNum
    /// later adds to this value, so it must be set from the current count. A line without materials
    /// leaves the price hidden, as InitView set it.
    /// </summary>
    public void SetPoint()
    {
        if (_virtual is not { info.materials: [var price, ..] } e)
            return;
        _point._value = price.quantity * e.itemCount;
        _point.SetText();
        _point.SetActive(true);
    }

    public void SetMaterial()
    {
        if (_virtual is not { } e)
            return;
        _materialGroup.Active = true;
        var master = ZunaDataManager.GetMaster();
        // Walks the slots, not the materials: spare slots are hidden, and materials beyond the
        // last slot are not shown.
        for (int i = 0; i < _materialItems.Length; i++)
        {
            var slot = _materialItems[i];
            if (i >= e.info.materials.Count)
            {
                slot.SetActive(false);
                continue;
            }
            var material = e.info.materials[i];
            slot.SetActive(true);
            // A material with an item id is looked up among the items, any other among the
            // exchange materials. The amount needed is scaled by the count; the amount held is
            // not.
            if (string.IsNullOrEmpty(material.itemId))
                slot.Setup(master.GetMaterialInfo(material.exchangeMaterialId), material.quantity * e.itemCount, material.stock);
            else
                slot.Setup(master.GetItemInfo(material.itemId), material.quantity * e.itemCount, material.stock);
        }
    }

    /// <summary>
    /// A ticket's card reward shows the card's parameters in its attribute's colour, and a long press on it opens the card's detail;
    /// any other reward keeps the thumbnail's own detail popup. A ticket line is exchanged one at a time.
    /// </summary>
    public void SetCardParameter()
    {
        if (_virtual is not { } e)
            return;
        if (e.GetParameter() is { } parameter)
        {
            healthLabel.Text = parameter.health.ToString(CultureInfo.InvariantCulture);
            attackLabel.Text = parameter.attack.ToString(CultureInfo.InvariantCulture);
            defenseLabel.Text = parameter.defense.ToString(CultureInfo.InvariantCulture);
            speedLabel.Text = parameter.speed.ToString(CultureInfo.InvariantCulture);
            _parameterGroup.Active = true;
            SetUIColor(GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(e.GetAttribute(), GameDefine.UNDEFINED_ATTRIBUTE_COLOR));
            _cardNameGroup.Active = true;
            // The thumbnail's own detail popup is switched off first, so that the long press opens
            // only the card's detail.
            if (e.onLongPress != null && e.GetCardInfo() is { } card && _itemIconController != null)
            {
                _itemIconController.ActiveDetailWindow(false);
                _itemIconController.button.onLongPress = () => e.onLongPress(card);
            }
        }
        // Outside the card check, so the count buttons are hidden for each ticket line, whatever
        // its reward; InitView shows them again for the next line.
        _numGroup.Active = false;
    }

    public void SetPossessText()
    {
        // Lines with a period limit keep their limits on show, and the owned number is left out.
        if (_virtual is not { } e || e.info.monthlyStock >= 0 || e.info.dailyStock >= 0)
            return;
        _stockBase.Owner.Active = true;
        _stockTitleLabel.Text = Localize.Get("exchange.label.possess");
        // Clears the unlimited word that SetStockText may have written; the colour is set to white
        // below because a stock of 0 would have left it pink.
        _stockTextLabel.Text = "";
        _stockLabel.Text = Utility.ConvertItemMaxQuantityText(e.GetPossessNum());
        _stockLabel.Color = Color.White;
    }

    public void SetUIColor(Color color)
    {
        foreach (var widget in changeColorWidgets)
            widget.Color = color;
    }

    /// <summary>
    /// Reads the count after it has changed, so callers must update itemCount first. At a count of
    /// 1 reduce is off; at the largest count, or when that is below 1, add is off. Reaching either
    /// end also clears the repeat flag, which is how a held button stops by itself.
    /// </summary>
    public void CheckMaterialShortage()
    {
        if (_virtual is not { } e)
            return;
        _reduceButton.SetButtonActive(e.itemCount != 1);
        _addButton.SetButtonActive(e.exchangeMaxCount >= 1 && e.itemCount < e.exchangeMaxCount);
        if (e.itemCount == 1 || e.exchangeMaxCount < 1 || e.itemCount >= e.exchangeMaxCount)
            _isAutoCounting = false;
    }

    public void SetActiveExchangeButton(bool active)
    {
        if (active)
            _exchangeButton.Enabled();
        else
            _exchangeButton.Disable();
        if (_exchangeButton.Owner.Get<Widget>() is { } widget)
            widget.Alpha = active ? 1f : 0.3f;
    }

    /// <summary>
    /// The flag is cleared before the step, so a tap moves the count once and ends any repeat still
    /// waiting.
    /// </summary>
    public void OnAddButton()
    {
        _isAutoCounting = false;
        CalcItemNum(1);
    }

    public void OnReduceButton()
    {
        _isAutoCounting = false;
        CalcItemNum(-1);
    }

    public void OnLongPressAddButton() => StartAutoCount(true);

    public void OnLongPressReduceButton() => StartAutoCount(false);

    public void OnReleaseCountButton() => _isAutoCounting = false;

    public void OnNumButton()
    {
    }

    /// <summary>
    /// The flag has to be set before the routine starts, because the loop tests it before its first
    /// step.
    /// </summary>
    void StartAutoCount(bool isAdd)
    {
        _isAutoCounting = true;
        StartRoutine(_CountItemAuto(isAdd));
    }

    /// <summary>While a count button is held: one a step for the first five steps, ten a step after, a step every 0.3 s.</summary>
    IEnumerator _CountItemAuto(bool isAdd)
    {
        // Holding add from a count of 1 gives 2, 3, 4, 5, 6, then 16, 26 and so on until the
        // largest count. The step number starts again at 0 with each new hold.
        for (int step = 0; _isAutoCounting; step++)
        {
            int amount = step < SMALL_STEPS ? 1 : 10;
            CalcItemNum(isAdd ? amount : -amount);
            // CalcItemNum may have cleared the flag on reaching a limit; leaving here avoids one
            // more wait. A release during the wait is seen by the loop's own test.
            if (!_isAutoCounting)
                yield break;
            yield return Wait.Seconds(REPEAT_INTERVAL);
        }
    }

    /// <summary>Moves the count by <paramref name="num"/>, kept between 1 and the largest count, and the prices with it.</summary>
    public void CalcItemNum(int num)
    {
        if (_virtual is not { } e)
            return;
        // The move that is really made, which the prices must use instead of num. At a count of 8
        // with a largest count of 12, +10 becomes +4; at a count of 4, -10 becomes -3.
        int d = num;
        if (e.itemCount + num < 1)
            d = 1 - e.itemCount;
        else if (e.itemCount + num > e.exchangeMaxCount)
            d = e.exchangeMaxCount - e.itemCount;
        // Shown totals are moved by the difference, so they stay at quantity times count only
        // while they started there. With a quantity of 200 and a move of 4, the price rises by
        // 800. Ticket lines have no case, as their count buttons are hidden.
        switch (e.exchangeType)
        {
            case ExchangeType.LUNA or ExchangeType.SELL_POINT when e.info.materials.Count > 0:
                _point._value += d * e.info.materials[0].quantity;
                _point.SetText();
                break;
            case ExchangeType.EVENT or ExchangeType.EC or ExchangeType.COLOSSEUM:
                // Bounded by both lengths, so hidden slots are left alone and materials without a
                // slot are skipped.
                for (int i = 0; i < _materialItems.Length && i < e.info.materials.Count; i++)
                {
                    _materialItems[i]._value += d * e.info.materials[i].quantity;
                    _materialItems[i].SetText();
                }
                break;
        }
        e.itemCount += d;
        _numLabel.Text = Localize.Get("exchange.quantity", e.itemCount);
        // Comes last because the button states and the end of the repeat depend on the new count.
        CheckMaterialShortage();
    }
}
