using GameEnum;
using Halden;
using Home.Card;
using Home.CardDetail;
using Network;

namespace Home;

/// <summary>
/// What the exchange displays share: the catalogue of an exchange's reward items by id, the line-up fetched when the opener did
/// not hand one, the list of entries with its cells and the exchange flow, the header title of each kind, and the way to a card
/// reward's detail.
/// </summary>
public partial class ExchangeItemDisplayBase : HomeDisplayBase
{
    public ExchangeItemView _exchangeItemView = null!;
    protected Dictionary<string, ExchangeItemsInfo> _exchangeItemsDic = [];
    protected ExchangeParameter? _param;
    protected ExchangeType _exchangeType;
    protected List<string> _hasLimitItemList = [];

    static readonly Dictionary<ExchangeType, string> Titles = new()
    {
        [ExchangeType.LUNA] = "ui.header_title.exchange_luna",
        [ExchangeType.ITEM] = "ui.header_title.exchange_ticket",
        [ExchangeType.EVENT] = "ui.header_title.exchange_event",
        [ExchangeType.SELL_POINT] = "ui.header_title.exchange_coin",
        [ExchangeType.EC] = "ui.header_title.exchange_ec",
        [ExchangeType.COLOSSEUM] = "ui.header_title.exchange_colosseum",
    };

    /// <summary>Takes the exchange of this visit from the parameter, fetches its line-up when the opener had none, and shows the list.</summary>
    protected IEnumerator OnHomeEnableStartSetUp()
    {
        if (!ZunaErrorUtility.TryCheckChangeDate())
            yield break;
        _param = Parameter?.parameter as ExchangeParameter;
        // An exchange without reward items has nothing to list, and its line-up is not asked for.
        if (_param?.ExchangeInfo is not { exchangeItems: { Count: > 0 } items })
        {
            yield return null;
            yield break;
        }
        SetItemsDic(items);
        if (_param.ExchangeListInfo == null)
            yield return StartRoutine(GetExchangeItemList());
        _exchangeItemView.SetOnExchangeSuccessAction(OnExchangeSuccessAction);
        yield return null;
        _exchangeItemView.SetView(GetItemVirtualCells(), true);
        yield return null;
    }

    /// <summary>The reward items by id; a repeated id keeps its first item.</summary>
    public void SetItemsDic(IEnumerable<ExchangeItemsInfo> items)
    {
        _exchangeItemsDic = [];
        foreach (var item in items)
        {
            if (!_exchangeItemsDic.TryAdd(item.exchangeItemId, item))
                EngineLog.Error("Exchange Master Error : overlap exchange item id");
        }
    }

    /// <summary>Reads the line-up of the parameter's exchange; one that the answer lacks stays unread, and the list shows its notice.</summary>
    public IEnumerator GetExchangeItemList()
    {
        var param = _param;
        var read = new ExchangeGetCurrentItemListConnection(dto =>
        {
            if (dto == null)
                return false;
            if (param?.ExchangeInfo is not { } exchange || dto.event_list.FirstOrDefault(entry => entry.exchange_id == exchange.exchangeId) is not { } entry)
                return true;
            var lineup = new List<ExchangeListInfo>();
            foreach (var row in entry.list)
            {
                lineup.Add(new ExchangeListInfo(row));
                if (row.daily_stock >= 0 || row.monthly_stock >= 0)
                    param.hasLimitItem = true;
            }
            param.ExchangeListInfo = lineup;
            return true;
        });
        yield return read;
    }

    /// <summary>One entry a line that the master record knows, indexed in line-up order.</summary>
    public List<ListVirtualCellBase> GetItemVirtualCells()
    {
        var cells = new List<ListVirtualCellBase>();
        if (_param is not { ExchangeInfo: { } exchange, ExchangeListInfo: { } lineup })
            return cells;
        foreach (var line in lineup)
        {
            if (!_exchangeItemsDic.TryGetValue(line.exchangeItemId, out var item))
            {
                EngineLog.Error("Exchange Master Error : master data doesnt contain exchange item id " + line.exchangeItemId);
                continue;
            }
            cells.Add(new ExchangeItemListVirtualCell(cells.Count, line, item, exchange.exchangeId, exchange.detail.exchangeType, ShowCardDetail));
        }
        return cells;
    }

    /// <summary>Takes the line-up read again after an exchange and fills the list anew where it stood; every count is 1 again.</summary>
    public virtual void OnExchangeSuccessAction(List<ExchangeListInfo> list)
    {
        float ratio = _exchangeItemView.listDragArea.ScrollRatio;
        if (_param != null)
            _param.ExchangeListInfo = list;
        _exchangeItemView.SetView(GetItemVirtualCells(), false);
        _exchangeItemView.listDragArea.SetDragObjectPosition(ratio, false);
    }

    // The visit ends as the way out begins: a trade answered while the screen fades must not open its report on the display left.
    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _exchangeItemView?.EndVisit();
        yield break;
    }

    protected override void OnHomeEnableComplete()
    {
        var text = GetStateTitleLocalize();
        if (manager.ui?.title is not { } title)
            return;
        if (text.Length > 0)
            title.ChangeTitle(text, true);
        else
            title.DisableTitle();
    }

    public string GetStateTitleLocalize() => Titles.TryGetValue(_exchangeType, out var key) ? Localize.Get(key) : "";

    public override void SetEnableInputAction(bool enable)
    {
        if (_exchangeItemView != null && _exchangeItemView.listDragArea != null)
            _exchangeItemView.listDragArea.ScrollEnable = enable;
    }

    /// <summary>The detail of a card reward, coming back to this exchange, whose line-up is then read again.</summary>
    public void ShowCardDetail(CardInfo card)
    {
        var back = new ExchangeParameter(ZunaDataManager.GetMaster().GetExchangeInfo(_param?.ExchangeInfo?.exchangeId), null, ExchangeType.ITEM, false);
        var parameter = new ToCardDetailParameter(CardDetailModuleParameter.CreateAlbumCardParam(card)) { returnParam = back };
        manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.CARD_DETAIL, parameter, null, false);
    }
}
