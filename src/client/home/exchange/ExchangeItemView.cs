using GameEnum;
using Halden;
using Network;

namespace Home;

/// <summary>
/// The list of an exchange's lines on ten pooled cells between two borders, or a notice when there is none; after an exchange it is
/// filled again where it stood.
/// </summary>
public class ExchangeItemView : ComponentExtend
{
    public const int MAX_CELL_NUM = 10;
    const float SIDE_MARGIN = 29;

    [Filled] public ListDragArea _itemListDragArea = null!;
    public string _exchangeItemListPrefab = ExchangeItemListRealCell.PREFAB_PATH;
    [Filled] public SceneObject _nothingNoti = null!;
    [Filled] public SceneObject _listBottomBorder = null!;
    [Filled] public SceneObject _listTopBorder = null!;
    Action<List<ExchangeListInfo>>? _onExchangeSuccess;
    float _scrollPosY;

    public ListDragArea listDragArea => _itemListDragArea;

    public void SetOnExchangeSuccessAction(Action<List<ExchangeListInfo>>? action) => _onExchangeSuccess = action;

    public void SetActive(bool active) => Owner.Active = active;

    /// <summary>
    /// Ends the visit's trades as the display is left. A trade still running, which runs on the list, stops where it waits: its
    /// request, once sent, goes on and counts on the server, and the next visit reads the line-up anew. The windows that the cells
    /// opened go without their close actions, so that no report of this visit waits for the next one or hands it this line-up.
    /// </summary>
    public void EndVisit()
    {
        _itemListDragArea.StopAllRoutines();
        foreach (var window in Owner.GetAllInChildren<CommonWindowBase>(includeInactive: true))
        {
            window.closeEnd = null;
            Life.DestroyNow(window.rootObject);
        }
    }

    /// <summary>Fills and shows the list, at its top when asked, else where it stood.</summary>
    public void SetView(List<ListVirtualCellBase>? cells, bool scrlInit)
    {
        _scrollPosY = scrlInit ? 0 : _itemListDragArea.ScrollRatio;
        if (cells is not { Count: > 0 })
        {
            _itemListDragArea.Owner.Active = false;
            _nothingNoti.Active = true;
            _scrollPosY = 0;
            return;
        }
        _itemListDragArea.Owner.Active = true;
        _nothingNoti.Active = false;
        float half = ScreenManager.ScreenHalfSize.Y;
        new ListAreaSizeChanger(MathF.Abs(half - _listTopBorder.Placement.LocalPosition.Y), MathF.Abs(half + _listBottomBorder.Placement.LocalPosition.Y + 10),
            SIDE_MARGIN, SIDE_MARGIN).ApplyTo(_itemListDragArea);
        InitItemRealCell();
        SetItemList(cells);
        _itemListDragArea.SetDragObjectPosition(_scrollPosY, false);
        _itemListDragArea.ScrollEnable = false;
        var show = GetShowAnimation();
        show.ThenCall(() => _itemListDragArea.ScrollEnable = true);
        show.Play();
    }

    public void InitItemRealCell()
    {
        _itemListDragArea.ListClear();
        for (int i = 0; i < MAX_CELL_NUM; i++)
        {
            var cell = ExchangeItemListRealCell.Initialize(_exchangeItemListPrefab, Owner);
            cell.OnExchangeSuccess = _onExchangeSuccess;
            cell.OnWindowOpen = () => _itemListDragArea.ScrollEnable = false;
            cell.OnWindowClose = () => _itemListDragArea.ScrollEnable = true;
            _itemListDragArea.CellAdd(cell);
        }
    }

    public void SetItemList(List<ListVirtualCellBase> cells)
    {
        _itemListDragArea.SetVirtualCellList(cells);
        _itemListDragArea.SortUpdate();
        _itemListDragArea.SetInitialize();
    }

    public TweenSequence GetShowAnimation() => ZunaCommonAnimation.CommonTransition.FadeZoomIn(GetWidgetList());

    public List<InterfaceRect> GetWidgetList() =>
        [.. _itemListDragArea.DragObject.GetRealCellsInView().SelectMany(row => row).OfType<ExchangeItemListRealCell>().Select(cell => (InterfaceRect)cell.BaseWidget)];
}

/// <summary>The exchange list under a header of the player's luna, coins or the materials held of the line-up.</summary>
public sealed class ExchangePointView : ExchangeItemView
{
    [Filled] public ExchangePointObject _LunaPoint = null!;
    [Filled] public ExchangePointObject _CoinPoint = null!;
    [Filled] public ExchangeMaterialView _materialview = null!;

    public void SetPoint(int num, ExchangeType exchangeType)
    {
        if (exchangeType is not (ExchangeType.LUNA or ExchangeType.SELL_POINT))
            return;
        bool luna = exchangeType == ExchangeType.LUNA;
        _materialview.Owner.Active = false;
        _CoinPoint.SetActive(!luna);
        _LunaPoint.SetActive(luna);
        (luna ? _LunaPoint : _CoinPoint).SetValue(num);
    }

    public void SetMaterial(IReadOnlyList<ExchangeListInfo>? list)
    {
        _LunaPoint.SetActive(false);
        _CoinPoint.SetActive(false);
        _materialview.Owner.Active = true;
        _materialview.Set(list);
    }
}
