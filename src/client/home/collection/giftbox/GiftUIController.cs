/*
 * Keeps the gift box's bars in step with the list that was loaded. UpdateTopBar takes one page of
 * results and derives from its total which bars are visible, and from its contents whether the
 * page can be received. The order button is separate: ChangeGiftOderButtonUI has to be called for
 * it, since UpdateTopBar doesn't touch it.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.GiftBox;

/// <summary>The gift box's bars: the total, the notice or the paging bar, the page-receive button and the sort and order buttons.</summary>
public sealed class GiftUIController : ComponentExtend
{
    public const float ENABLE_ALPHA = 1.0f;
    public const float DISABLE_ALPHA = 0.3f;
    /// <summary>
    /// The limit itself still counts as a short list: 100 gifts show the notice, 101 the paging
    /// bar.
    /// </summary>
    const int PagingShownAbove = 100;

    [Filled] public ZunaButtonBase _giftSortBtn = null!;
    [Filled] public Sprite _giftSortBtnImg = null!;
    [Filled] public Label _totalGiftItemVal = null!;
    [Filled] public Label _noticeTxt = null!;
    [Filled] public SceneObject _giftBottomBar = null!;
    [Filled] public SceneObject _giftBottomUI = null!;
    [Filled] public Sprite _pageReceiveBtnImg = null!;
    [Filled] public ZunaButtonBase _pageReceiveBtn = null!;
    [Filled] public Label _pageLabel = null!;
    [Filled] public Widget _giftSortSymboWidget = null!;
    [Filled] public Label _giftSortOrderLabel = null!;
    [Filled] public Label _giftSortBtnLbl = null!;

    protected override void OnCreated() => _pageLabel.Text = Localize.Get("giftbox.gift_bottom_bar.page");

    public void UpdateTopBar(GiftSortListInfo info, GiftSortType sortType, Action? onClickSort)
    {
        // A reply without page data counts as zero gifts.
        int total = info.GiftListInfoPage?.total ?? 0;
        if (total >= 1)
        {
            _noticeTxt.Text = Localize.Get("giftbox.gift_bottom_ui.notice");
            // Assigned rather than added, so repeated updates don't stack handlers. With an empty
            // list or a null action the earlier handler stays.
            if (onClickSort != null)
                _giftSortBtn.onClick = onClickSort;
        }
        _noticeTxt.Owner.Active = total <= PagingShownAbove;
        _giftBottomBar.Active = total > PagingShownAbove;
        _giftBottomUI.Active = total <= PagingShownAbove;
        _ActivePageReceiveButton(!info.IsAllNotReceivable);
        _ChangeGiftSortTypeButtonUI(sortType);
        _ChangeTotalGiftCountUI(total);
    }

    void _ActivePageReceiveButton(bool on)
    {
        _pageReceiveBtnImg.Alpha = on ? ENABLE_ALPHA : DISABLE_ALPHA;
        _pageReceiveBtn.enabledCollider = on;
    }

    void _ChangeTotalGiftCountUI(int count) => _totalGiftItemVal.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Any type other than NEW is labelled as expiration.
    /// </summary>
    public void _ChangeGiftSortTypeButtonUI(GiftSortType sortType) =>
        _giftSortBtnLbl.Text = Localize.Get("giftbox.sort_order_window.sort_option." + (sortType == GiftSortType.NEW ? "new" : "exp"));

    public void ChangeGiftOderButtonUI(Order order)
    {
        // An order that is neither ASC nor DESC leaves the symbol's rotation as it was, while the
        // label below falls to "desk".
        if (order is Order.ASC or Order.DESC)
            _giftSortSymboWidget.Placement.Euler = new Vector3(0, 0, order == Order.ASC ? -90 : 90);
        _giftSortOrderLabel.Text = Localize.Get("home.card_sort." + (order == Order.ASC ? "ask" : "desk"));
    }
}
