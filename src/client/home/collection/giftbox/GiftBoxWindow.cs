/*
 * Runs the gift list as a cycle of request, fetch and redraw. Paging, sorting and ordering each
 * build a new request and pass it to Fetch, which stores it and starts _UpdateContainer; that
 * replaces the page held and calls Redraw, the one place that sets the list, arrows and counters.
 * Initialize does the first round of a visit and must run before the buttons answer. Receiving
 * goes through a separate window whose callbacks lead to Refresh, which repeats the stored
 * request, restarts scrolling and clears the display's busy flag. Open popups are held in fields
 * so that AllCloseWindow can reach them.
 */
using GameEnum;
using Halden;
using Network;
using Zuna.Api;

namespace Home.GiftBox;

/// <summary>
/// The gift box's body: one page of at most 100 waiting gifts under the current sort, filters and order, with paging, a page
/// picker, receiving one gift or the whole page, the history and the sort window. Its state outlives a visit, so the next visit
/// shows the same page, filters and order.
/// </summary>
public sealed partial class GiftBoxWindow : ComponentExtend
{
    /// <summary>
    /// The page size of the default request, the step to the left and the divisor that turns an
    /// offset into a page number, so these stay in step only while they use this one value.
    /// </summary>
    public const int MAX_VIEW_LIST_COUNT = 100;
    static readonly Color Refused = new(0.5f, 0.5f, 0.5f, 1);

    public enum GiftArrowType { Left = -1, Right = 1 }

    [Filled] public GiftBoxDisplay _display = null!;
    [Filled] public GiftUIController _UIController = null!;
    [Filled] public GiftListContainer _giftListContainer = null!;
    [Filled] public ZunaButtonBase _leftPageArrowBtn = null!;
    [Filled] public ZunaButtonBase _rightPageArrowBtn = null!;
    [Filled] public ZunaButtonBase _pageSelectorBtn = null!;
    [Filled] public ZunaButtonBase _historyBtn = null!;
    [Filled] public ZunaButtonBase _pageReceiveBtn = null!;
    [Filled] public ZunaButtonBase _sortOderBtn = null!;
    [Filled] public Label _currentPageCountLabel = null!;
    [Filled] public Label _totalPageCountLabel = null!;
    [Filled] public Label _pageReceiveLabel = null!;
    [Filled] public Gacha.NewItemGet _newItemPopup = null!;

    GiftReceiveWindow? _giftReceiveWindow;
    GiftSortOrderWindow? _giftSortOrderWindow;
    GiftHistoryWindow? _giftHistoryWindow;
    /// <summary>
    /// Held apart from the request because the saved sort option carries no order;
    /// _ConvertGiftSortOptionSetting joins the two.
    /// </summary>
    Order _giftOrder = Order.DESC;
    /// <summary>
    /// Null only until the first Initialize. It is set before the answer arrives and kept when the
    /// request fails, so a later refresh asks for the same page again.
    /// </summary>
    GiftSortListConnectionSetting? _currentConnectSetting;
    GiftSortListInfo _giftBoxListInfo = new GiftSortListInfo(null);

    /// <summary>
    /// Handed to a receive window when that window is made; a handler added afterwards reaches only
    /// the next one.
    /// </summary>
    public Action? OnReceiveGift;

    public event Action<bool>? onChangedBusy;

    /// <summary>The request of the page shown, or being fetched.</summary>
    public GiftSortListConnectionSetting? currentSetting => _currentConnectSetting;

    public GiftSortListInfo shownPage => _giftBoxListInfo;

    /// <summary>The page record of the shown page; after a failed request, an empty first page.</summary>
    GiftSortListPageResponseData shownRecord => _giftBoxListInfo.GiftListInfoPage ?? new() { limit = MAX_VIEW_LIST_COUNT };

    protected override void OnCreated()
    {
        _pageReceiveLabel.Text = Localize.Get("giftbox.page_receive.button");
        onChangedBusy += _display.SetBusy;
    }

    /// <summary>The first fetch of a visit, with the setting of the last visit, and the buttons' hook-up.</summary>
    public IEnumerator Initialize()
    {
        AllCloseWindow();
        if (_currentConnectSetting == null)
        {
            _currentConnectSetting = new GiftSortListConnectionSetting();
            _giftOrder = Order.DESC;
        }
        // The handlers below are set once the first page is in and drawn. They are assigned, not
        // added, so repeated visits do not stack them up.
        yield return StartRoutine(_UpdateContainer(_currentConnectSetting));
        _giftListContainer._onReceiveHandler = OnClickReceive;
        _pageSelectorBtn.onClick = OnClickPageSelectorBtn;
        _historyBtn.onClick = OnClickHistory;
        _pageReceiveBtn.onClick = OnClickPageReceive;
        _sortOderBtn.onClick = OnSortOrderBtn;
    }

    public void AdjustCenterAndRightButtonPosition(Vector2 center, Vector2 right)
    {
        _pageReceiveBtn.Placement.Position = new Vector3(center.X, center.Y, 0);
        _historyBtn.Placement.Position = new Vector3(right.X, right.Y, 0);
    }

    public void StartScroll() => _giftListContainer.StartScroll();

    public void StopScroll() => _giftListContainer.StopScroll();

    /// <summary>Closes the sort, receive and history windows that are open; each close has its own effects.</summary>
    public void AllCloseWindow()
    {
        // A popup may have been destroyed while the field still points to it, so both tests come
        // before Close. The field is cleared in either case.
        if (_giftSortOrderWindow != null && _giftSortOrderWindow.IsAlive)
            _giftSortOrderWindow.Close();
        _giftSortOrderWindow = null;
        if (_giftReceiveWindow != null && _giftReceiveWindow.IsAlive)
            _giftReceiveWindow.Close();
        _giftReceiveWindow = null;
        if (_giftHistoryWindow != null && _giftHistoryWindow.IsAlive)
            _giftHistoryWindow.Close();
        _giftHistoryWindow = null;
    }

    IEnumerator _UpdateContainer(GiftSortListConnectionSetting setting)
    {
        var connection = new GiftSortListConnection(setting, dto =>
        {
            // An answer of another type leaves the held page untouched and reports failure to the
            // connection.
            if (dto is not GiftSortListResponseDto page)
            {
                EngineLog.Error("_FetchGiftBoxList Fail!!");
                return false;
            }
            _giftBoxListInfo = new GiftSortListInfo(page);
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess)
        {
            // A failed request leaves no page record: the redraw shows an empty page of the first offset.
            _giftBoxListInfo = new GiftSortListInfo(null);
            EngineLog.Error("_FetchGiftBoxList connection.IsSuccess == false");
        }
        // Runs after success and failure alike, so the arrows and counters always match the page
        // now held.
        Redraw();
    }

    void Redraw()
    {
        _UIController.UpdateTopBar(_giftBoxListInfo, _currentConnectSetting?.giftSortType ?? GiftSortType.NEW, OnClickGiftSortType);
        _giftListContainer.SetPage(_giftBoxListInfo.GiftInfoList, _currentConnectSetting?.giftType ?? GiftType.ALL);
        SetArrow(_leftPageArrowBtn, CanMove(GiftArrowType.Left), TransitionLeftGiftPage);
        SetArrow(_rightPageArrowBtn, CanMove(GiftArrowType.Right), TransitionRightGiftPage);
        var page = shownRecord;
        // Whole-number division gives the page counted from 1: offset 0 is page 1, offset 200 is
        // page 3.
        _currentPageCountLabel.Text = (page.offset / MAX_VIEW_LIST_COUNT + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Dividing as double keeps the last, partly filled page: 250 gifts make 3 pages, where
        // whole numbers would give 2. No gifts make 0 pages.
        _totalPageCountLabel.Text = ((int)Math.Ceiling(page.total / (double)MAX_VIEW_LIST_COUNT)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Judged by the page shown, not the request. With 250 gifts, offset 0 and 100 shown, right is
    /// open since 100 &lt; 250; at offset 200 with 50 shown, 250 &lt; 250 fails and only left is
    /// open.
    /// </summary>
    public bool CanMove(GiftArrowType arrow)
    {
        var page = shownRecord;
        return arrow == GiftArrowType.Left
            ? page.offset >= MAX_VIEW_LIST_COUNT
            : page.offset + _giftBoxListInfo.GiftBoxListCount < page.total;
    }

    /// <summary>An arrow that can move is white and answers; one that cannot is grey and deaf.</summary>
    internal static void SetArrow(ZunaButtonBase arrow, bool allowed, Action move)
    {
        var colour = allowed ? Color.White : Refused;
        if (arrow.widget is { } face)
            face.Color = colour;
        arrow.BaseColor = colour;
        arrow.enabledCollider = allowed;
        arrow.onClick = allowed ? move : null;
    }

    public void TransitionLeftGiftPage()
    {
        // The test looks at the page shown but the step starts from the stored request, which may
        // already be a page further on while a fetch runs; the clamp keeps the offset from going
        // below 0.
        if (CanMove(GiftArrowType.Left) && _currentConnectSetting is { } current)
            Fetch(current with { offset = Math.Max(current.offset - MAX_VIEW_LIST_COUNT, 0) });
    }

    public void TransitionRightGiftPage()
    {
        // Steps by the number of gifts actually shown, so a page that came back short is followed
        // by the very next gift and none is skipped.
        if (CanMove(GiftArrowType.Right) && _currentConnectSetting is { } current)
            Fetch(current with { offset = current.offset + _giftBoxListInfo.GiftBoxListCount });
    }

    /// <summary>Jumps to a page, counted from 1.</summary>
    public void TransitionIndexGiftPage(int index)
    {
        if (_currentConnectSetting is { } current)
            Fetch(current with { offset = Math.Max(MAX_VIEW_LIST_COUNT * (index - 1), 0) });
    }

    void Fetch(GiftSortListConnectionSetting setting)
    {
        _currentConnectSetting = setting;
        StartRoutine(_UpdateContainer(setting));
    }

    public void OnClickPageSelectorBtn()
    {
        if (_display.busy)
            return;
        var page = shownRecord;
        // Counts by the limit the answer reports; a limit of 0 gives 0 pages instead of a division
        // by zero.
        int pages = page.limit > 0 ? (int)Math.Ceiling(page.total / (double)page.limit) : 0;
        var pager = PagerWindow.OpenWindow(Owner.Placement.Root.Owner, pages);
        pager.OnSelectedPage = TransitionIndexGiftPage;
        pager.Open();
        StopScroll();
    }

    public void OnClickGiftSortType()
    {
        _giftSortOrderWindow = GiftSortOrderWindow.Create(Owner);
        _giftSortOrderWindow._onFinished = OnSortOption;
        // Drops the reference once the window closes by itself, so AllCloseWindow does not act on
        // it again.
        _giftSortOrderWindow.OnClose = () => _giftSortOrderWindow = null;
        _giftSortOrderWindow.Open();
        StopScroll();
    }

    public void OnSortOption(GiftSortOption option)
    {
        // Scrolling was stopped when the window opened and resumes whatever was chosen; without an
        // option the page simply stays.
        StartScroll();
        if (_ConvertGiftSortOptionSetting(option) is { } setting)
            Fetch(setting);
    }

    public void OnSortOrderBtn()
    {
        // The order must be flipped before the conversion, which reads it into the new request.
        _giftOrder = _giftOrder == Order.ASC ? Order.DESC : Order.ASC;
        if (_ConvertGiftSortOptionSetting(GiftSortOrderContents.GetGiftSortOption()) is not { } setting)
            return;
        _UIController._ChangeGiftSortTypeButtonUI(setting.giftSortType);
        _UIController.ChangeGiftOderButtonUI(_giftOrder);
        Fetch(setting);
    }

    /// <summary>
    /// Starts again at offset 0, since a place in the old sorting means nothing in the new one, but
    /// keeps the current page size. No option gives no request.
    /// </summary>
    GiftSortListConnectionSetting? _ConvertGiftSortOptionSetting(GiftSortOption? option) => option == null ? null : new(
        _currentConnectSetting?.limit ?? MAX_VIEW_LIST_COUNT, 0, option.giftSortType, option.giftType, _giftOrder,
        option.ConvertCardRaritiesToList(), option.ConvertAbilityRaritiesToList());

    /// <summary>A press passed on by a cell: receive its gift, or, for a card gift that does not fit, expand the card box.</summary>
    public void OnClickReceive(GiftBoxActionEventArgs e)
    {
        if (e.action == GiftBoxAction.Recieve)
            ShowGiftReceiveWindow([e.giftId]);
        else if (e.action == GiftBoxAction.ExpandCardLimit)
            _display.OpenShopAddSlotWindow(OnRefresh, null, null);
    }

    public void OnClickPageReceive()
    {
        if (_display.busy)
            return;
        ShowGiftReceiveWindow([.. _giftBoxListInfo.GiftInfoList.Select(gift => gift.giftId)]);
    }

    void ShowGiftReceiveWindow(List<string> giftIds)
    {
        // The local is captured for the result callback because the field may be cleared or point
        // to a newer window by then. The window is not opened here; OnReceived does that once the
        // result is known.
        var window = _giftReceiveWindow = GiftReceiveWindow.Create(Owner);
        window.OnClose = () => _giftReceiveWindow = null;
        window.Initialize(new GiftReceiveWindow.GiftReceiveParams(giftIds, result => OnReceived(window, result)));
        // If the page's gifts are all taken, its offset may lie past the end: receiving all 50 at
        // offset 200 of 250 leaves 200. The refresh then goes to the first page, otherwise it
        // stays on this one.
        window.RegisterRefreshListener(giftIds.Count == _giftBoxListInfo.GiftBoxListCount ? OnRefreshToFirstPage : OnRefresh);
        window.RegisterOnReceiveGiftListener(OnReceiveGift);
        StopScroll();
    }

    void OnReceived(GiftReceiveWindow window, GiftReceiveResultParams result)
    {
        // Without success the result window is never opened, so the refresh that restarts
        // scrolling and clears the busy flag is started here.
        if (result.ReceiveResult != GiftReceiveWindow.ReceiveResult.SUCCESS)
        {
            StartRoutine(Refresh());
            return;
        }
        if (result.NewCharacters.Count == 0 && result.NewDresses.Count == 0)
        {
            window.Open();
            return;
        }
        // New characters or dresses are presented first; the popup is given window.Open to call,
        // rather than the result window being opened over it.
        _newItemPopup.OpenWindow(Owner, [.. result.NewCharacters], [.. result.NewDresses], window.Open);
    }

    public void OnRefresh() => StartRoutine(Refresh());

    public void OnRefreshToFirstPage()
    {
        if (_currentConnectSetting != null)
            _currentConnectSetting = _currentConnectSetting with { offset = 0 };
        StartRoutine(Refresh());
    }

    IEnumerator Refresh()
    {
        // Waits for the fetch and redraw, so the busy flag holds off page receiving, the picker
        // and the history until the new page stands. A failed fetch also gets this far.
        if (_currentConnectSetting != null)
            yield return StartRoutine(_UpdateContainer(_currentConnectSetting));
        StartScroll();
        onChangedBusy?.Invoke(false);
    }

    public void OnClickHistory()
    {
        if (_display.busy)
            return;
        _giftHistoryWindow = GiftHistoryWindow.Create(Owner, StartScroll);
        _giftHistoryWindow.OnClose = () => _giftHistoryWindow = null;
        StopScroll();
    }
}
