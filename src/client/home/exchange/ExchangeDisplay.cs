using GameEnum;
using Halden;
using Home.Card;
using Network;

namespace Home;

/// <summary>The list of the exchange with the header above it: the balance, the coin button and the limited-line mark.</summary>
public sealed class ExchangeView : ComponentExtend
{
    [Filled] public ExchangePointView _currentItemView = null!;
    [Filled] public ZunaButtonBase _pointGetButton = null!;
    [Filled] public SceneObject _warning = null!;

    /// <summary>Where the list's top stands under the row of the coin button and the limit notice, and where without that row.</summary>
    public float _listTopUnderRow, _listTopAlone;

    public ListDragArea listDragArea => _currentItemView.listDragArea;

    public ExchangePointView CurrentItemView => _currentItemView;

    /// <summary>The colosseum's form: the materials held over the list.</summary>
    public void SetView(List<ListVirtualCellBase> cells, IReadOnlyList<ExchangeListInfo>? exchangeListInfo, bool hasLimitItem)
    {
        _pointGetButton.Owner.Active = false;
        _warning.Active = false;
        PlaceListTop();
        _currentItemView.SetView(cells, true);
        _currentItemView.SetMaterial(exchangeListInfo);
    }

    /// <summary>The luna's or the coins' form: the balance over the list, the way to earn coins, and the luna's limited-line mark.</summary>
    public void SetView(List<ListVirtualCellBase> cells, int point, ExchangeType exchangeType, bool hasLimitItem)
    {
        _pointGetButton.Owner.Active = exchangeType == ExchangeType.SELL_POINT;
        _warning.Active = exchangeType == ExchangeType.LUNA && hasLimitItem;
        PlaceListTop();
        _currentItemView.SetView(cells, true);
        _currentItemView.SetPoint(point, exchangeType);
    }

    // The list starts under the row of the coin button and the limit notice while either shows, else right under the holdings, so
    // that no empty band stands between them.
    void PlaceListTop()
    {
        var border = _currentItemView._listTopBorder.Placement;
        float top = _pointGetButton.Owner.Active || _warning.Active ? _listTopUnderRow : _listTopAlone;
        border.LocalPosition = border.LocalPosition with { Y = top };
    }

    public void SetPoint(int num, ExchangeType exchangeType) => _currentItemView.SetPoint(num, exchangeType);

    public void SetMaterial(IReadOnlyList<ExchangeListInfo>? list) => _currentItemView.SetMaterial(list);

    public void SetPointButtonAction(Action action) => _pointGetButton.onClick = action;

    public void ResetView(ExchangeType exchangeType) => _currentItemView.SetActive(true);
}

/// <summary>
/// The item list of the luna, coin or colosseum exchange, under the player's balance or the colosseum materials held. It is opened
/// with an <see cref="ExchangeDisplayParameter"/>; the colosseum's goes back to the arena top page that it came from.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.EXCHANGE)]
public sealed partial class ExchangeDisplay : ExchangeItemDisplayBase
{
    const int BACK_KEY_DEPTH = 90;

    [Filled] public ExchangeView _exchangeView = null!;
    readonly Dictionary<string, List<ExchangeListInfo>> _itemListInfoDic = [];
    ExchangeInfo? _currentExchangeInfo;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.EXCHANGE);
        SetActive(false);
    }

    void _GetDisplayParam()
    {
        _exchangeType = ExchangeType.LUNA;
        if (Parameter?.parameter is not ExchangeDisplayParameter param)
            return;
        _exchangeType = param.exchangeType;
        if (_exchangeType == ExchangeType.COLOSSEUM && manager.ui?.backButton is { } back)
        {
            var arena = param.arenaParam;
            back.ClickOverrideAction = arena != null
                ? () => manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.ARENA, arena, isBack: true)
                : () => manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE_TOP, null, null, true);
        }
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _exchangeView.SetPointButtonAction(OnPointGetButton);
        _GetDisplayParam();
        _currentExchangeInfo = ZunaDataManager.GetMaster().GetExchangeInfoList().LastOrDefault(exchange => exchange.detail.exchangeType == _exchangeType);
        _itemListInfoDic.Clear();
        _hasLimitItemList = [];
        yield return new ExchangeGetCurrentItemListConnection(dto =>
        {
            if (dto == null)
                return false;
            foreach (var entry in dto.event_list)
            {
                var lineup = entry.list.Select(row => new ExchangeListInfo(row)).ToList();
                if (entry.list.Any(row => row.daily_stock >= 0 || row.monthly_stock >= 0) && !_hasLimitItemList.Contains(entry.exchange_id))
                    _hasLimitItemList.Add(entry.exchange_id);
                _itemListInfoDic[entry.exchange_id] = lineup;
            }
            return true;
        });

        var cells = new List<ListVirtualCellBase>();
        _param = null;
        int point = 0;
        if (_currentExchangeInfo is { } exchange && _itemListInfoDic.TryGetValue(exchange.exchangeId, out var lineupOfExchange))
        {
            SetItemsDic(exchange.exchangeItems);
            _exchangeView.CurrentItemView.SetOnExchangeSuccessAction(OnExchangeSuccessAction);
            _param = new ExchangeParameter(exchange, lineupOfExchange, _exchangeType, false);
            cells = GetItemVirtualCells();
            point = Balance(_exchangeType, lineupOfExchange);
        }
        yield return null;
        if (_exchangeType == ExchangeType.COLOSSEUM)
            _exchangeView.SetView(cells, _param?.ExchangeListInfo, false);
        else
            _exchangeView.SetView(cells, point, _exchangeType, _currentExchangeInfo != null && _hasLimitItemList.Contains(_currentExchangeInfo.exchangeId));
        _exchangeView.ResetView(_exchangeType);
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    /// <summary>The luna that the player holds, or the coins as the server reports them beside the first line's price (0 without a line).</summary>
    internal static int Balance(ExchangeType exchangeType, IReadOnlyList<ExchangeListInfo> lineup) => exchangeType switch
    {
        ExchangeType.LUNA => ZunaDataManager.GetUser().luna,
        ExchangeType.SELL_POINT => lineup is [{ materials: [var price, ..] }, ..] ? price.stock : 0,
        _ => 0,
    };

    protected override void OnHomeDisableComplete()
    {
        _exchangeView.ResetView(_exchangeType);
        if (manager.ui?.backButton is { } back)
            back.ClickOverrideAction = null;
    }

    /// <summary>To the card sale, where coins are earned; it comes back to this exchange.</summary>
    public void OnPointGetButton() =>
        manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.CARD_SELL, new ToSellCardParameter { returnParam = new ExchangeDisplayParameter { exchangeType = _exchangeType } });

    public override void OnExchangeSuccessAction(List<ExchangeListInfo> list)
    {
        if (_param?.ExchangeInfo is { } exchange)
            _itemListInfoDic[exchange.exchangeId] = list;
        float ratio = _exchangeView.listDragArea.ScrollRatio;
        base.OnExchangeSuccessAction(list);
        if (_exchangeType == ExchangeType.COLOSSEUM)
            _exchangeView.SetMaterial(list);
        else
            _exchangeView.SetPoint(Balance(_exchangeType, list), _exchangeType);
        _exchangeView.listDragArea.SetDragObjectPosition(ratio, false);
    }
}
