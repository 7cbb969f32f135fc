/*
 * Shows the gifts already received in a popup, page by page. Create starts a routine that builds
 * the common window and its contents, waits for page 1 and then opens. Refresh fetches a page and
 * hands its record to GiftHistoryContents, which sets up the bottom bar and refills a list of
 * pooled cells. The bar works out the neighbouring page from that record and sends its number,
 * counted from 1, through the registered callback to OnNextPage, which starts Refresh again. A
 * load without a record leaves the contents as they were.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.GiftBox;

/// <summary>The gifts already received, a page of 100 at a time as the server sends them; it opens once its first page is in.</summary>
public sealed class GiftHistoryWindow : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/GiftBox/GiftHistoryWindow";
    /// <summary>
    /// Serves both as the limit sent to the server and as the step between page offsets in Refresh.
    /// The bottom bar does not read it: it divides by the limit that the page record carries.
    /// </summary>
    public const int MAX_VIEW_LIST_COUNT = 100;

    ZunaCommonWindowBase? _window;
    GiftHistoryContents? _contents;
    /// <summary>
    /// Counted from 1. Refresh moves it only after a record has come, so OnRefresh reloads the page
    /// that is really on view and not one that failed to load.
    /// </summary>
    int _currentPageIndex = 1;
    GiftHistoryListInfo? _giftHistoryListInfo;

    public Action? OnClose;

    public event Action<bool>? onChangedBusy;

    public GiftHistoryContents? contents => _contents;

    public static GiftHistoryWindow Create(SceneObject parent, Action? onClose)
    {
        var window = Templates.Instantiate<GiftHistoryWindow>(PREFAB_PATH, parent.Placement);
        window.Owner.SetLayerDeep(parent.Layer);
        window.StartRoutine(window.__Initialize(onClose));
        return window;
    }

    protected override void OnFirstFrame()
    {
        // Ties the busy event to the display above the window, if there is one. The window itself
        // raises the event only in Close, with false, so closing the history releases the display.
        if (FindInParents<GiftBoxDisplay>() is { } display)
            onChangedBusy += display.SetBusy;
    }

    IEnumerator __Initialize(Action? onClose)
    {
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.baseSprite.Depth = -3;
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("giftbox.history_window.title"));
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_L);
        // The button runs Close first, which raises the OnClose field, and then the onClose
        // argument. The two are separate callbacks: code that calls Close directly reaches the
        // field but not the argument.
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            Close();
            onClose?.Invoke();
        });
        // The contents must exist before the first Refresh, which skips its update when _contents
        // is null.
        _CreateContents(window);
        // Waiting here keeps the popup shut until the request has ended. It opens whether or not a
        // record came; without one it shows the contents as laid out, with no rows and the
        // counters at 0.
        yield return StartRoutine(Refresh(_currentPageIndex));
        Open();
    }

    void _CreateContents(ZunaCommonWindowBase window)
    {
        _contents = GiftHistoryContents.Create(window.baseSprite.Owner);
        _contents.RegisterPageSelectorListener(OnNextPage);
    }

    public void Open() => _window?.Open();

    public void Close()
    {
        if (_window != null && _window.IsAlive)
        {
            // Set before the popup is told to close, so that the action is in place whenever the
            // closing ends. It destroys the whole history object and not just the popup inside it.
            _window.OnCloseAction = _DestoryWindow;
            _window.Close();
        }
        // Both callbacks follow as soon as the call above returns, and they also run when there is
        // no living popup to close. Listeners must not take them as a sign that the object has
        // been destroyed.
        OnClose?.Invoke();
        onChangedBusy?.Invoke(false);
    }

    /// <summary>Starts the opening task that <see cref="Create"/> starts: the popup, its contents, the first page, and then it opens.</summary>
    public void _Initialize(Action? onClose) => StartRoutine(__Initialize(onClose));

    void _DestoryWindow() => Life.Destroy(Owner);

    public int currentPageIndex => _currentPageIndex;

    public void OnNextPage(int selectedPageIndex) => StartRoutine(Refresh(selectedPageIndex));

    public void OnRefresh() => StartRoutine(Refresh(_currentPageIndex));

    /// <summary>Loads a page, counted from 1; it becomes the page shown only when its record came.</summary>
    IEnumerator Refresh(int pageIndex)
    {
        // Page 1 gives offset 0 and page 3 gives 100 * (3 - 1) = 200. A number below 1 is read as
        // page 1, so the offset is never negative for it.
        int offset = MAX_VIEW_LIST_COUNT * (Math.Max(pageIndex, 1) - 1);
        // Cleared before the request so that a null after the wait means that this load brought
        // nothing. With the old record left in place, a failed load would show the old rows under
        // the new page number.
        _giftHistoryListInfo = null;
        var connection = new GiftHistoryConnection(MAX_VIEW_LIST_COUNT, offset, dto =>
        {
            if (dto == null)
                EngineLog.Error("_FetchGiftHistoryList failed!!");
            else
                _giftHistoryListInfo = new GiftHistoryListInfo(dto);
            return true;
        });
        yield return connection;
        // Without a page record the contents keep what they show, and the page shown stays the current one.
        if (_giftHistoryListInfo != null && _contents != null)
        {
            _currentPageIndex = Math.Max(pageIndex, 1);
            _contents.UpdateGiftHistoryListInfo(_giftHistoryListInfo);
            _contents.UpdateContents();
        }
    }

    /// <summary>
    /// Only a bare carrier: the popup and its contents are built under it by __Initialize at run
    /// time.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftHistoryWindow c) => Box(1, 1, "GiftHistoryWindow").Owner;
}

/// <summary>The history's list of five pooled cells, its empty message and its paging bar.</summary>
public sealed class GiftHistoryContents : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/GiftBox/GiftHistoryContents";
    /// <summary>
    /// The pool size, not a limit on entries. A row is at least 124 high, so no more than 4.3 rows
    /// fit into the 536 of the list at rest. Weigh this count again when ListHeight or the row
    /// height changes.
    /// </summary>
    const int _cellCount = 5;
    // As wide as the large popup's inside less a margin on each side, so that the rows stay within its frame.
    internal const int Width = ZunaCommonWindowBase.WINDOW_L_WIDTH - 2 * Space.M;
    const int ListHeight = 536;
    const float ListY = 56;

    [Filled] public GiftHistoryBottomBar _bottomBar = null!;
    [Filled] public ListDragArea _listDragArea = null!;
    [Filled] public SceneObject _nothingBaseGo = null!;
    [Filled] public Label _nothingUILabel = null!;

    /// <summary>The template of the five visible cells.</summary>
    public string _giftHistoryModulePrefab = GiftHistoryListRealCell.PREFAB_PATH;

    GiftHistoryListInfo? _giftHistoryListInfo;
    readonly List<ListVirtualCellBase> _cells = [];
    Action<List<string>>? _onReceiveListHandler;

    public static GiftHistoryContents Create(SceneObject parent)
    {
        var contents = Templates.Instantiate<GiftHistoryContents>(PREFAB_PATH, parent.Placement);
        contents.Owner.SetLayerDeep(parent.Layer);
        return contents;
    }

    public void UpdateGiftHistoryListInfo(GiftHistoryListInfo info) => _giftHistoryListInfo = info;

    public void UpdateContents()
    {
        if (_giftHistoryListInfo is not { } info)
            return;
        _bottomBar.SetUp(info);
        // Opening the page picker stops the list from scrolling. StartScroll at the end of this
        // method turns it on again when the next page is shown.
        _bottomBar.OnClickPager = StopScroll;
        // Set on every page in both directions, so that the message of an empty page goes away
        // once a page with entries follows.
        _nothingBaseGo.Active = info.GiftHistoryListCount == 0;
        if (info.GiftHistoryListCount == 0)
            _nothingUILabel.Text = Localize.Get("giftbox.history_window.no_list.message");
        ModuleSetup();
        StartScroll();
    }

    /// <summary>Five fresh cells, one item for each entry of the page in the server's order, and the list at its start.</summary>
    public void ModuleSetup()
    {
        _listDragArea.ListClear();
        for (int i = 0; i < _cellCount; i++)
            _listDragArea.CellAdd(GiftHistoryListRealCell.Create(_giftHistoryModulePrefab));
        _cells.Clear();
        // Without a record the list still gets its five cells, only with no items to show in them.
        var entries = _giftHistoryListInfo?.GiftHistoryInfoList ?? [];
        for (int i = 0; i < entries.Count; i++)
            _cells.Add(new GiftHistoryListVirtualCell(i, entries[i]));
        // Passes a new list and not _cells itself, so that clearing _cells for the next page
        // cannot empty a list that the drag area may still hold.
        _listDragArea.SetVirtualCellList([.. _cells]);
        _listDragArea.SortUpdate();
        _listDragArea.SetInitialize();
    }

    /// <summary>Empties the list and its items and puts it back at its start.</summary>
    public void ResetContainer()
    {
        _listDragArea.ListClear();
        _cells.Clear();
        _listDragArea.SetInitialize();
    }

    public void RegisterPageSelectorListener(Action<int> action) => _bottomBar.RegisterPageSelectorLisner(action);

    /// <summary>Who takes a gift of the history asked for again; the gift box asks none of it.</summary>
    public void RegisterOnReceiveListHandler(Action<List<string>>? action) => _onReceiveListHandler = action;

    public void OnClickReceive(string giftId) => _onReceiveListHandler?.Invoke([giftId]);

    public void StartScroll() => _listDragArea.ScrollEnable = true;

    public void StopScroll() => _listDragArea.ScrollEnable = false;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftHistoryContents c)
    {
        var root = Box(Width, ListHeight + 80, "GiftHistoryContents");
        // Kept inactive until the clip, the drag object and both rectangles are set, then
        // activated below, so that the list does not start half configured.
        var area = new SceneObject("HistoryList", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        // The step from row to row is the cell's height plus Space.S, which leaves the gap between
        // rows. The cells themselves stay 124 high.
        var list = c._listDragArea = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = Width,
            CellHeight = GiftHistoryListRealCell.Height + Space.S,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        clip.ClipTo(Width, ListHeight);
        area.Placement.LocalPosition = new Vector3(0, ListY, 0);
        // The list object itself stands at ListY. DragRect carries that offset while ViewRect is
        // centred on zero, so a change of the list's position has to keep LocalPosition and
        // DragRect together.
        list.DragRect = Rect.FromCenter(new Vector2(0, ListY), new Vector2(Width, ListHeight));
        list.ViewRect = Rect.FromCenter(default, new Vector2(Width, ListHeight));
        area.Active = true;
        var nothing = Well(Surface.Paper, 440, 80, "Nothing");
        c._nothingBaseGo = nothing.Owner;
        c._nothingUILabel = Text(TextStyle.Label, width: 400, align: TextAlign.Centre, name: "NothingText");
        nothing.Holding(c._nothingUILabel);
        nothing.Owner.Active = false;
        // The list's lower edge is 56 - 536 / 2 = -212, so the bar's upper edge comes to -224, 12
        // below it.
        c._bottomBar = GiftHistoryBottomBar.Build(root, ListY - ListHeight / 2f - 12);
        return root.Holding(nothing.At(0, 200)).Owner;
    }
}

/// <summary>The history's arrows, page numbers and page picker button.</summary>
public sealed class GiftHistoryBottomBar : Component
{
    public enum GiftArrowType { Left = -1, Right = 1 }

    public ZunaButtonBase _leftPageArrowBtn = null!, _rightPageArrowBtn = null!, _pageSelectorBtn = null!;
    public Label _currentPageCountLabel = null!, _totalPageCountLabel = null!;
    /// <summary>
    /// Takes a page number counted from 1, unlike PageIndex, which counts from 0. The arrows and
    /// the page picker share it.
    /// </summary>
    public Action<int>? _onNextPage;
    public Action? OnClickPager;
    GiftHistoryListInfo? _giftHistoryListInfo;

    public void UpdateGiftHistoryInfo(GiftHistoryListInfo info) => _giftHistoryListInfo = info;

    public void RegisterPageSelectorLisner(Action<int> action) => _onNextPage = action;

    public void SetUp(GiftHistoryListInfo info)
    {
        // Must be stored before the steps below, since the arrows and the counters are worked out
        // from this record.
        _giftHistoryListInfo = info;
        SetupPagingArrowButton();
        _pageSelectorBtn.onClick = OnClickPageSelectorBtn;
        UpdatePagingCount();
    }

    public bool _CanTransitionNextGiftPage(GiftArrowType arrow)
    {
        if (_giftHistoryListInfo is not { } info)
            return false;
        var page = info.PageInfo;
        // With limit 100 and total 350, offset 0 has no left page because 0 < 100. Offset 200 with
        // 100 entries has a right page because 300 < 350. Offset 300 with 50 entries is the last
        // page, as 350 < 350 is false.
        return arrow == GiftArrowType.Left ? page.offset >= page.limit : page.offset + info.GiftHistoryListCount < page.total;
    }

    /// <summary>
    /// Counted from 0: offset 200 with limit 100 gives 2, which is shown as page 3. A limit of 0 or
    /// less would break the division and gives 0 instead.
    /// </summary>
    int PageIndex => _giftHistoryListInfo is { PageInfo: { limit: > 0 } page } ? page.offset / page.limit : 0;

    /// <summary>
    /// PageIndex counts from 0 and the callback from 1, so the plain index already names the page
    /// before: offset 200 gives 2 while page 3 is shown.
    /// </summary>
    public void TransitionLeftGiftPage() => _onNextPage?.Invoke(Math.Max(0, PageIndex));

    /// <summary>
    /// One step turns the index into the shown number and one more moves on: offset 200 gives 2 + 2
    /// = 4, the page after page 3.
    /// </summary>
    public void TransitionRightGiftPage() => _onNextPage?.Invoke(Math.Max(0, PageIndex + 2));

    /// <summary>
    /// Divides as double so that a partly filled last page counts: 350 entries at 100 a page give
    /// 3.5 and thus 4 pages, where whole-number division would give 3.
    /// </summary>
    int PageCount => _giftHistoryListInfo is { PageInfo: { limit: > 0 } page } ? (int)Math.Ceiling(page.total / (double)page.limit) : 0;

    public void OnClickPageSelectorBtn()
    {
        var pager = ShowGiftPagerWindow(Owner.Placement.Root.Owner, PageCount);
        // Set before the picker opens. It takes the callback registered at this moment, so a
        // listener registered later does not reach a picker that is already open.
        pager.OnSelectedPage = _onNextPage;
        pager.Open();
        OnClickPager?.Invoke();
    }

    public static PagerWindow ShowGiftPagerWindow(SceneObject parent, int maxPageCount) => PagerWindow.OpenWindow(parent, maxPageCount);

    public void UpdatePagingCount()
    {
        int total = _giftHistoryListInfo?.PageInfo.total ?? 0;
        // An empty history reads 0 and not 1, and the picker button below takes no press, as there
        // is no page to choose.
        _currentPageCountLabel.Text = total < 1 ? "0" : (PageIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _pageSelectorBtn.enabledCollider = total >= 1;
        _totalPageCountLabel.Text = PageCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetupPagingArrowButton()
    {
        // Each arrow gets its state anew with every record, so it follows the page on view.
        GiftBoxWindow.SetArrow(_leftPageArrowBtn, _CanTransitionNextGiftPage(GiftArrowType.Left), TransitionLeftGiftPage);
        GiftBoxWindow.SetArrow(_rightPageArrowBtn, _CanTransitionNextGiftPage(GiftArrowType.Right), TransitionRightGiftPage);
    }

    internal static GiftHistoryBottomBar Build(Widget root, float y)
    {
        var bar = Box(GiftHistoryContents.Width, 50, "HistoryBar");
        var b = bar.Owner.Add<GiftHistoryBottomBar>();
        var leftArrow = Icon("next", 24);
        // The left arrow is the same "next" icon turned by half a circle.
        leftArrow.Placement.LocalEuler = new Vector3(0, 0, 180);
        var left = GiftBoxWindow.Plate(ButtonStyle.Utility, (int)ButtonSize.Small, "HistoryLeft").Holding(leftArrow);
        var right = GiftBoxWindow.Plate(ButtonStyle.Utility, (int)ButtonSize.Small, "HistoryRight").Holding(Icon("next", 24));
        var picker = GiftBoxWindow.Plate(ButtonStyle.Secondary, 160, "HistoryPageSelector");
        b._leftPageArrowBtn = left.Owner.Add<ZunaButtonBase>();
        b._rightPageArrowBtn = right.Owner.Add<ZunaButtonBase>();
        b._pageSelectorBtn = picker.Owner.Add<ZunaButtonBase>();
        // The two numbers are pivoted on the sides that face the slash, 12 to either side of the
        // middle, so longer numbers grow outwards and do not run into it.
        b._currentPageCountLabel = Text(TextStyle.Section, "0", 50, align: TextAlign.Right, name: "HistoryCurrentPage").Pivoted(Pivot.Right);
        b._totalPageCountLabel = Text(TextStyle.Section, "0", 50, name: "HistoryTotalPages").Pivoted(Pivot.Left);
        picker.Holding(b._currentPageCountLabel.At(-12, 0), Text(TextStyle.Section, "/", 20, align: TextAlign.Centre, name: "Slash"),
            b._totalPageCountLabel.At(12, 0));
        // y is the bar's upper edge. The bar is 50 high and placed by its middle, hence the 25
        // taken off.
        root.Holding(bar.Holding(left.At(-140, 0), picker, right.At(140, 0)).At(0, y - 25));
        return b;
    }
}

/// <summary>One received gift: thumbnail, name and quantity, description and the day it was received.</summary>
public sealed class GiftHistoryListRealCell : GiftListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/GiftBox/GiftHistoryListRealCell";
    internal const int Height = 124;

    [Filled] public Widget _thumbWiget = null!;
    [Filled] public Label itemNameTxt = null!, itemDetailTxt = null!, itemReceivedDayTxt = null!;
    GiftHistoryInfo? _giftHistoryInfo;
    ZunaThumbnailController? thumbController;

    public static GiftHistoryListRealCell Create(string template = PREFAB_PATH)
    {
        var cell = Templates.Instantiate<GiftHistoryListRealCell>(template);
        cell.SetCellArea(Vector3.Zero, new Vector3(GiftHistoryContents.Width, Height, 1));
        return cell;
    }

    protected override void OnCreated()
    {
        // Made once for each cell and reused for every entry the cell later shows; BuildView only
        // gives it new rewards.
        thumbController = ZunaThumbnailController.Create(_thumbWiget.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumbController.ActiveBackground(true);
        thumbController.SetDepthWithRoot(3);
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // An item of another type leaves the cell with the entry and the view it had.
        if (newCellData is not GiftHistoryListVirtualCell item)
            return;
        _giftHistoryInfo = item.giftHistoryInfo;
        BuildView();
    }

    void BuildView()
    {
        if (_giftHistoryInfo is not { } entry)
            return;
        thumbController?.UpdateReward(entry.rewards);
        thumbController?.UpdateRewardExpand(entry.rewards);
        itemNameTxt.Text = NameOf(entry.rewards);
        itemDetailTxt.Text = entry.description;
        // Passes the entry's time.create to the shared date method, where the gift box passes
        // time.end. The name of that method speaks of a deadline, but it formats whatever instant
        // it is given.
        itemReceivedDayTxt.Text = Localize.Get("giftbox.history_window.opend.message", ConvertItemReceiveExpireDayToString(entry.time.create));
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftHistoryListRealCell c)
    {
        const int Width = GiftHistoryContents.Width;
        var row = Cell(Width, Height, name: "HistoryCell");
        c._thumbWiget = Box(94, 94, "Thumb");
        // The thumbnail's middle is 62 from the row's left edge and it is 94 wide, so it ends at
        // 109 and the text starts at 120. A text width of Width - 136 then ends 16 before the
        // right edge.
        const float Left = -Width / 2f + 120;
        c.itemNameTxt = Text(TextStyle.Section, width: Width - 136, name: "ItemName").Pivoted(Pivot.Left);
        c.itemDetailTxt = Text(TextStyle.Footnote, width: Width - 136, lines: 2, name: "ItemDetail").Pivoted(Pivot.Left);
        c.itemReceivedDayTxt = Text(TextStyle.Footnote, width: Width - 136, name: "ReceivedDay").Pivoted(Pivot.Left);
        return row.Holding(c._thumbWiget.At(-Width / 2f + 62, 0), c.itemNameTxt.At(Left, 34), c.itemDetailTxt.At(Left, 0),
            c.itemReceivedDayTxt.At(Left, -40)).Owner;
    }
}
