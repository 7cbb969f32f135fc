/*
 * Fetches the exchanges on offer, keeps those of one kind and shows them as a list of banners. On
 * enable the display asks the server, stores each exchange with its line-up, filters these into
 * virtual cells and hands them to the view, which builds a pool of real cells to show them. A tap
 * goes back from the real cell through the view's OnClick to SelectEvent, which switches to the
 * item screen. OnClick has to be set before SetView, because each real cell takes the callback
 * when it is created. On closing, the cells in view release their textures.
 */
using GameEnum;
using Halden;
using Network;

namespace Home;

/// <summary>One exchange of the server's answer and its line-up, in answer order.</summary>
public sealed class ExchangeBannerListInfo(string exchangeId, List<ExchangeListInfo> exchangeList)
{
    public string exchangeId { get; } = exchangeId;
    public List<ExchangeListInfo> exchangeList { get; } = exchangeList;
}

/// <summary>One banner: the exchange, its line-up and the player's stock of each material it takes, each material once.</summary>
public sealed class ExchangeEventListVirtualCell : ListVirtualCellBase
{
    /// <summary>
    /// Runs parallel to materialItemFlgs: index i in both describes one material, and the id is
    /// also the key to its stock in materialStockDic. Add to all three together, as
    /// CalcMaterialStock does.
    /// </summary>
    public readonly List<string> materialIds = [];
    /// <summary>
    /// True for an id taken from exchangeMaterialId, which is looked up with GetMaterialInfo; false
    /// for one from itemId, looked up with GetItemInfo.
    /// </summary>
    public readonly List<bool> materialItemFlgs = [];
    public readonly Dictionary<string, int> materialStockDic = [];

    public ExchangeEventListVirtualCell(int index, ExchangeInfo exchange, List<ExchangeListInfo> lineup)
    {
        Index = index;
        (EventExchangeInfo, EventExchangeListInfo) = (exchange, lineup);
        // Reads EventExchangeListInfo, so it has to come after the assignment above.
        CalcMaterialStock();
    }

    public ExchangeInfo EventExchangeInfo { get; }
    public List<ExchangeListInfo> EventExchangeListInfo { get; }
    public string exchangeId => EventExchangeInfo.exchangeId;

    /// <summary>Each material of the line-up once, in the order first seen, with the stock of its first appearance.</summary>
    void CalcMaterialStock()
    {
        foreach (var line in EventExchangeListInfo)
        {
            // itemId wins when both ids are set; exchangeMaterialId is used when itemId is null or
            // empty. A material with neither is logged and skipped, while the rest of its line
            // still counts.
            foreach (var material in line.materials)
            {
                (string key, bool isMaterial) = !string.IsNullOrEmpty(material.itemId) ? (material.itemId, false)
                    : !string.IsNullOrEmpty(material.exchangeMaterialId) ? (material.exchangeMaterialId, true) : ("", false);
                if (key.Length == 0)
                {
                    EngineLog.Error("exchange list error : invalid material id setting -> " + line.exchangeItemId);
                    continue;
                }
                // TryAdd fails on an id already seen, which keeps the two lists and the dictionary
                // in step. Lines that take A, B and then A again, with stocks 5, 2 and 5, give the
                // ids A and B with the stocks 5 and 2.
                if (materialStockDic.TryAdd(key, material.stock))
                {
                    materialIds.Add(key);
                    materialItemFlgs.Add(isMaterial);
                }
            }
        }
    }
}

/// <summary>A visible banner: the exchange's picture, its end date and the player's materials; a tap opens its list.</summary>
public sealed partial class ExchangeEventListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Exchange/ExchangeEventListRealCell";
    public const int BANNER_TEXTURE_WIDTH = 564;
    public const int BANNER_TEXTURE_HEIGHT = 120;
    /// <summary>
    /// Used when the exchange has an end date; the position below is for an end of 0. Both keep the
    /// y of the plate behind the label.
    /// </summary>
    static readonly Vector3 TITLE_LABEL_DEFAULT_POSITION = new(-71.9f, -23, 0);
    static readonly Vector3 TITLE_LABEL_NOLIMIT_POSITION = new(-15, -23, 0);

    public ExchangeMaterialObject[] _possesssItems = [];
    [Filled] public Label _titleLabel = null!;
    [Filled] public Label _limitLabel = null!;
    [Filled] public Picture _bgTexture = null!;
    [Filled] public Widget _baseWidget = null!;
    ExchangeEventListVirtualCell? _virtual;
    Action<ExchangeEventListVirtualCell>? _callback;
    Texture? _tex;

    public Widget BaseWidget => _baseWidget;

    /// <summary>
    /// The callback is stored once, so a later change of the view's OnClick does not reach a cell
    /// that already exists. The banner itself arrives separately, through UpdateCellView.
    /// </summary>
    public static ExchangeEventListRealCell Initialize(string template, Action<ExchangeEventListVirtualCell>? callback)
    {
        var cell = Templates.Instantiate<ExchangeEventListRealCell>(template);
        cell._callback = callback;
        cell.SetCellArea(Vector3.Zero, new Vector3(Width, Height, 1));
        cell.ClickAction = _ => cell.OnTap();
        cell.LongPressAction = _ => { };
        return cell;
    }

    /// <summary>
    /// Without a callback or a banner the tap is ignored, sound included.
    /// </summary>
    void OnTap()
    {
        if (_callback == null || _virtual == null)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        _callback(_virtual);
    }

    /// <summary>
    /// Can run many times on one cell, since a fixed pool serves the whole list, so it must set
    /// whatever differs between banners. Data of another type leaves _virtual null, which turns
    /// taps off, and the view keeps what it showed.
    /// </summary>
    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        _virtual = newCellData as ExchangeEventListVirtualCell;
        if (_virtual is not { } item)
            return;
        var exchange = item.EventExchangeInfo;
        ((ComponentExtend?)_dragArea ?? this).StartRoutine(ZunaBannerUtility.LoadImage(GameDefine.GetStatPath("/" + exchange.background), (texture, _) =>
        {
            // The cell may have been destroyed while its picture was loading.
            if (!IsAlive)
                return;
            // A cell owns one loaded texture at a time: the former one has to go before _tex is
            // overwritten, as the field is what DestroyImage releases.
            DestroyImage();
            _tex = texture;
            _bgTexture.Texture = texture;
            _bgTexture.IsEnabled = true;
        }));
        ulong end = exchange.detail.term.end;
        _limitLabel.Text = ExchangeTexts.TermEnd(end);
        _titleLabel.Placement.LocalPosition = end != 0 ? TITLE_LABEL_DEFAULT_POSITION : TITLE_LABEL_NOLIMIT_POSITION;
        var master = ZunaDataManager.GetMaster();
        for (int i = 0; i < _possesssItems.Length; i++)
        {
            var slot = _possesssItems[i];
            // Slots past the last material are hidden, because the cell may have shown a banner
            // with more before. With two materials, slots 0 and 1 are filled and slot 2 is turned
            // off.
            slot.SetActive(i < item.materialIds.Count);
            if (i >= item.materialIds.Count)
                continue;
            var id = item.materialIds[i];
            if (item.materialItemFlgs[i])
                slot.Setup(master.GetMaterialInfo(id), item.materialStockDic[id], -1);
            else
                slot.Setup(master.GetItemInfo(id), item.materialStockDic[id], -1);
        }
    }

    public void DestroyImage() => DestroyImmediateAndReleaseReference(ref _tex);
}

/// <summary>The list of banners on ten pooled cells between two borders, or a notice when no exchange of the kind is open.</summary>
public sealed class ExchangeEventView : ComponentExtend
{
    public const int MAX_CELL_NUM = 10;

    [Filled] public ListDragArea _eventListDragArea = null!;
    public string _exchangeEventListPrefab = ExchangeEventListRealCell.PREFAB_PATH;
    [Filled] public SceneObject _nothingNoti = null!;
    [Filled] public SceneObject _listTopBorder = null!;
    [Filled] public SceneObject _listBottomBorder = null!;
    public Action<ExchangeEventListVirtualCell>? OnClick;

    public ListDragArea listDragArea => _eventListDragArea;

    public void SetActive(bool active) => Owner.Active = active;

    /// <summary>
    /// A null list and an empty one both show the notice and return before any cell is built.
    /// </summary>
    public void SetView(List<ListVirtualCellBase>? cells)
    {
        if (cells is not { Count: > 0 })
        {
            _eventListDragArea.Owner.Active = false;
            _nothingNoti.Active = true;
            return;
        }
        _eventListDragArea.Owner.Active = true;
        _nothingNoti.Active = false;
        float half = ScreenManager.ScreenHalfSize.Y;
        // Turns the borders' positions, measured from the screen's centre, into distances from its
        // top and bottom edges. With a half height of 500, a top border at 400 and a bottom one at
        // -350, it passes 100 and 160.
        new ListAreaSizeChanger(half - _listTopBorder.Placement.LocalPosition.Y, half + _listBottomBorder.Placement.LocalPosition.Y + 10, 29, 29)
            .ApplyTo(_eventListDragArea);
        // Each call builds its own set of real cells, so the list is cleared before the loop adds
        // them.
        _eventListDragArea.ListClear();
        for (int i = 0; i < MAX_CELL_NUM; i++)
            _eventListDragArea.CellAdd(ExchangeEventListRealCell.Initialize(_exchangeEventListPrefab, OnClick));
        // The list must have its data and be set up before GetRealCellsInView is asked below,
        // because the opening animation takes the cells in view at that moment.
        _eventListDragArea.SetVirtualCellList(cells);
        _eventListDragArea.SortUpdate();
        _eventListDragArea.SetInitialize();
        // Scrolling stays off while the banners fade in; the call at the end of the sequence turns
        // it on again.
        _eventListDragArea.ScrollEnable = false;
        var widgets = _eventListDragArea.DragObject.GetRealCellsInView().SelectMany(row => row).OfType<ExchangeEventListRealCell>()
            .Select(cell => (InterfaceRect)cell.BaseWidget);
        var show = ZunaCommonAnimation.CommonTransition.FadeZoomIn(widgets);
        show.ThenCall(() => _eventListDragArea.ScrollEnable = true);
        show.Play();
    }

    public void DestroyAllImage()
    {
        foreach (var cell in _eventListDragArea.DragObject.GetRealCellsInView().SelectMany(row => row).OfType<ExchangeEventListRealCell>())
            cell.DestroyImage();
    }
}

/// <summary>
/// Every exchange of one kind (event or ticket) that the server offers now, as banners with their end dates and the player's
/// materials; a banner opens its item list. It is opened with an <see cref="ExchangeDisplayParameter"/>.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.EXCHANGE_BANNERS)]
public sealed partial class ExchangeBannersDisplay : ExchangeItemDisplayBase
{
    const int BACK_KEY_DEPTH = 90;

    [Filled] public ExchangeEventView _exchangeEventView = null!;
    readonly List<ExchangeBannerListInfo> _itemListInfos = [];

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.EXCHANGE_BANNERS);
        SetActive(false);
    }

    /// <summary>
    /// Falls back to EVENT when the display is opened without a parameter or with one of another
    /// type.
    /// </summary>
    ExchangeType _GetDisplayParam() => Parameter?.parameter is ExchangeDisplayParameter param ? param.exchangeType : ExchangeType.EVENT;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _exchangeType = _GetDisplayParam();
        _itemListInfos.Clear();
        _hasLimitItemList = [];
        yield return new ExchangeGetCurrentItemListConnection(dto =>
        {
            if (dto == null)
                return false;
            foreach (var entry in dto.event_list)
            {
                var lineup = new List<ExchangeListInfo>();
                foreach (var row in entry.list)
                {
                    lineup.Add(new ExchangeListInfo(row));
                    // One row with a daily or monthly stock of 0 or more is enough to mark its
                    // exchange, and Contains keeps the id from being added twice. Stocks of -1 and
                    // 0 mark it; -1 and -1 do not.
                    if ((row.daily_stock >= 0 || row.monthly_stock >= 0) && !_hasLimitItemList.Contains(entry.exchange_id))
                        _hasLimitItemList.Add(entry.exchange_id);
                }
                _itemListInfos.Add(new ExchangeBannerListInfo(entry.exchange_id, lineup));
            }
            return true;
        });
        _exchangeEventView.OnClick = SelectEvent;
        yield return null;
        _exchangeEventView.SetView(GetEventVirtualCells());
        _exchangeEventView.SetActive(true);
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    /// <summary>
    /// A banner for each listed exchange of the kind that the master data knows; a hidden ticket exchange whose first line's first
    /// material is held 0 times is left out, and so is one without any line or material, which counts as held 0 times.
    /// </summary>
    public List<ListVirtualCellBase> GetEventVirtualCells()
    {
        var cells = new List<ListVirtualCellBase>();
        var master = ZunaDataManager.GetMaster();
        foreach (var info in _itemListInfos)
        {
            // The index is the number of cells kept so far, so indices run without gaps: if the
            // second of three exchanges is dropped, the other two get 0 and 1.
            if (master.GetExchangeInfo(info.exchangeId) is { } exchange && IsListed(exchange, info.exchangeList, _exchangeType))
                cells.Add(new ExchangeEventListVirtualCell(cells.Count, exchange, info.exchangeList));
        }
        return cells;
    }

    /// <summary>Whether an exchange of the answer shows among the banners of a kind.</summary>
    public static bool IsListed(ExchangeInfo exchange, IReadOnlyList<ExchangeListInfo> lineup, ExchangeType type)
    {
        if (exchange.detail.exchangeType != type)
            return false;
        // Looks no further than the first material of the first line: stocks of 0 and 5 there
        // count as 0.
        int firstStock = lineup is [{ materials: [var first, ..] }, ..] ? first.stock : 0;
        // Stock and the hidden flag matter for ITEM alone; an exchange of another kind shows once
        // its kind matches. A hidden ITEM exchange shows with a first stock of 3 but not with 0.
        return !(type == ExchangeType.ITEM && firstStock == 0 && exchange.detail.isHidden);
    }

    public void SelectEvent(ExchangeEventListVirtualCell cell)
    {
        // The limit flag comes from the ids gathered while the answer was read. ReturnParam
        // carries the kind in the type that _GetDisplayParam reads, so that coming back with it
        // shows the same kind of banners.
        var parameter = new ExchangeParameter(cell.EventExchangeInfo, cell.EventExchangeListInfo, _exchangeType, _hasLimitItemList.Contains(cell.exchangeId))
        {
            ReturnParam = new ExchangeDisplayParameter { exchangeType = _exchangeType },
        };
        manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE_ITEM, parameter);
    }

    /// <summary>
    /// Accepts a missing view or drag area and then does nothing, so it can be called before they
    /// are set.
    /// </summary>
    public override void SetEnableInputAction(bool enable)
    {
        if (_exchangeEventView != null && _exchangeEventView.listDragArea != null)
            _exchangeEventView.listDragArea.ScrollEnable = enable;
    }

    /// <summary>
    /// Releasing the textures waits until the display has finished closing, so the banners keep
    /// their pictures up to then.
    /// </summary>
    protected override void OnHomeDisableComplete() => _exchangeEventView.DestroyAllImage();
}
