/*
 * Runs the whole gift box, its history window and its dialogs against queued server replies. The
 * constructor sets up clock, master data and player, queues the first page and then switches the
 * home scene to the box, so every test starts on page 1 of 250 gifts. A test queues the reply
 * first, triggers the request second and advances the engine third, because the answer is only
 * taken in while the engine runs. Texts, buttons, the busy flag and the sent requests are then
 * compared.
 */
using Halden;
using Home;
using Home.GiftBox;
using Lumivane.Client.Tests.Net;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The gift box against a game server that answers from a script, failures included.</summary>
public sealed class GiftBoxWindowTests : NetTest
{
    readonly GiftBoxDisplay display;
    readonly GiftBoxWindow window;

    public GiftBoxWindowTests()
    {
        GameScreen.Resize(640, 1138);
        SetClock("2030-06-15T12:00:00");
        // The shop item is what the card box expansion sells: 10 places for 20 quartz. The
        // player's limit of 100 lies under the maximum of 500 set below, so the expansion can be
        // offered.
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("'character':{'data':[]},'shop_item':{'data':[{'shop_item_id':'expand_card_limit','quantity':10,'consumption':{'quartz':[{'quantity':20}]}}]}")));
        ZunaDataManager.Instance.UpdateSettingMaster(new SettingsMasterResponseDto
        {
            data = [new SettingsMasterResponseData { key = "card.box_limit", int_value = 500 }],
        });
        Read("'userBase':{'rank':10,'card_limit':100,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } }");
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        display = (GiftBoxDisplay)manager.GetDisplay(State.GIFT_BOX)!;
        window = display._baseWindow;
        // The reply must be waiting before the switch, since opening the box asks for its first
        // page.
        Server.Reply(Page(250, 0, 100));
        Engine.Step(2);
        Assert.True(manager.SwitchDisplayBlack(State.GIFT_BOX, null));
        // Three seconds carry the black transition and the first list through, so the tests begin
        // on a box that is drawn.
        Engine.Advance(3);
    }

    /// <summary>
    /// With three dollar signs only triple braces insert a value; single and double ones are plain
    /// JSON. An unreceivable gift also carries the error code that the cell turns into its reason.
    /// </summary>
    static string Gift(int n, bool receivable, int type) =>
        $$$"""{"gift_id":"g{{{n}}}","name":"Gift {{{n}}}","description":"d","gift_type":{{{type}}},"rewards":{},"is_receivable":{{{(receivable ? "true" : "false")}}},"err_code":"{{{(receivable ? "" : "card.limit")}}}","time":{"create":1,"start":1,"end":0}}""";

    /// <summary>
    /// Numbers the gifts from offset + 1, so an offset of 200 with 50 gifts gives g201 to g250. The
    /// total is sent as given and is not checked against the count. The last three braces are
    /// joined on separately, because a run of three inside the literal would be read as the end of
    /// an insertion.
    /// </summary>
    static string Page(int total, int offset, int count, bool receivable = true, int type = 2) =>
        $$$"""{"giftSortList":{"list":[{{{string.Join(",", Enumerable.Range(offset + 1, count).Select(n => Gift(n, receivable, type)))}}}],"page":{"total":{{{total}}},"limit":100,"offset":{{{offset}}},"is_empty":{{{(total == 0 ? "true" : "false")}}}""" + "}}}";

    static string Entry(int n) => $$$"""{"gift_id":"h{{{n}}}","name":"Old {{{n}}}","description":"d","gift_type":2,"rewards":{},"time":{"create":1}}""";

    /// <summary>
    /// The history's counterpart of Page, with the same numbering; its entries carry no receivable
    /// flag.
    /// </summary>
    static string History(int total, int offset, int count) =>
        $$$"""{"giftHistory":{"list":[{{{string.Join(",", Enumerable.Range(offset + 1, count).Select(Entry))}}}],"page":{"total":{{{total}}},"limit":100,"offset":{{{offset}}}""" + "}}}";

    (string Current, string Total, bool Left, bool Right) Pager() => (window._currentPageCountLabel.Text, window._totalPageCountLabel.Text,
        window._leftPageArrowBtn.enabledCollider, window._rightPageArrowBtn.enabledCollider);

    /// <summary>
    /// 250 gifts at 100 a page make 3 pages. After the failure the pager must read 1 of 0 with both
    /// arrows dead, although the setting keeps offset 100 of the page that was asked for.
    /// </summary>
    [Fact]
    public void A_failed_page_request_draws_an_empty_first_page_and_the_next_answer_draws_in_full_again()
    {
        Assert.Equal(("1", "3", false, true), Pager());
        Assert.Equal("250", window._UIController._totalGiftItemVal.Text);

        Server.Reply("{}");
        window.TransitionRightGiftPage();
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        Engine.Advance(1);
        Assert.Equal(("1", "0", false, false), Pager());
        Assert.Equal("0", window._UIController._totalGiftItemVal.Text);
        Assert.Equal(GiftUIController.DISABLE_ALPHA, window._UIController._pageReceiveBtnImg.Alpha);
        Assert.True(window._giftListContainer._nothingBaseGo.Active);
        Assert.Equal(100, window.currentSetting!.offset);
        // The reply without its list is refused, and the failed list is logged as an error.
        var errors = Engine.TakeErrors();
        Assert.Contains(errors, error => error.Contains("_FetchGiftBoxList Fail!!", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("_FetchGiftBoxList connection.IsSuccess == false", StringComparison.Ordinal));

        // The third page starts at (3 - 1) * 100 = 200 and holds the remaining 50. Being last, it
        // leaves only the left arrow live.
        Server.Reply(Page(250, 200, 50));
        window.TransitionIndexGiftPage(3);
        Engine.Advance(2);
        Assert.Equal(("3", "3", true, false), Pager());
        Assert.Contains("\"offset\":200", Server.Requests[^1].Json);
    }

    [Fact]
    public void Every_page_reads_the_list_rectangle_from_the_clip_as_laid_out_resets_the_scroll_bar_and_lifts_the_clip_once()
    {
        var container = window._giftListContainer;
        var clip = container._giftListUIPanel;
        var list = container._listDragArea;
        // The bar is built by hand with its back inset by 30 at either end. The zero offsets
        // expected later thus show that drawing a page resets them.
        var barObject = new SceneObject("ScrollBar", clip.Placement);
        barObject.Add<Panel>();
        var back = barObject.Add<Sprite>();
        back.Width = 8;
        back.TopAnchor.Set(clip.Placement, 1, -30);
        back.BottomAnchor.Set(clip.Placement, 0, 30);
        var bar = barObject.Add<ListScrollBar>();
        bar.scrollBarBack = back;
        bar.scrollBarFront = new SceneObject("Thumb", barObject.Placement).Add<Sprite>();
        list.ScrollBar = bar;

        // Two pages are drawn so that a change repeated on each draw would show: a clip lifted
        // every time would stand 20 above the list's top on the second, not 10.
        foreach (int page in new[] { 2, 3 })
        {
            Server.Reply(Page(250, (page - 1) * 100, page == 3 ? 50 : 100));
            window.TransitionIndexGiftPage(page);
            Engine.Advance(2);
            Assert.Equal(page.ToString(), window._currentPageCountLabel.Text);

            Assert.Equal(list.DragRect, list.ViewRect);
            Assert.Equal((GiftBoxWindow.ListBottomY, GiftBoxWindow.ListTopY), (list.ViewRect.Min.Y, list.ViewRect.Max.Y));
            Assert.Equal((GiftBoxWindow.ListBottomY, GiftBoxWindow.ListTopY + 10), (clip.LocalRect.Min.Y, clip.LocalRect.Max.Y));
            Assert.Equal((0, 0), (back.TopAnchor.Offset, back.BottomAnchor.Offset));
            // The bar's length comes from the list's own height and leaves out the 10 units by
            // which the clip is lifted.
            Assert.Equal(GiftBoxWindow.ListTopY - GiftBoxWindow.ListBottomY, bar.scrollBaseLength);
        }
    }

    [Fact]
    public void A_card_gift_that_does_not_fit_opens_the_card_box_expansion_and_a_cancel_refreshes_nothing_but_frees_the_box()
    {
        Server.Reply(Page(1, 0, 1, receivable: false, type: 0));
        window.TransitionIndexGiftPage(1);
        Engine.Advance(2);
        // Cells of the pool that hold no gift are passed over; the page has a single gift, so the
        // first filled cell is the right one.
        var cell = window._giftListContainer.Owner.GetAllInChildren<GiftListRealCell>().First(cell => cell.gift != null);
        Assert.True(cell._actionBtn.enabledCollider);
        Assert.Equal(Texts.Of(GiftListRealCell.RECEIVE_BUTTON_TEXT_DISABLE_PREFIX + "card"), cell._actionBtnTxt.Text);

        // Counted just before the click, so the comparison at the end covers everything the dialog
        // and its cancel might send.
        int sent = Server.Requests.Count;
        cell._actionBtn.Click();
        // The box is busy at once, before any frame runs, and must stay so until the dialog is
        // closed; a cancel that left it busy would block further input.
        Assert.True(display.busy);
        Engine.Advance(1);
        var expansion = display.Owner.GetAllInChildren<AddSlotWindow>().Single();
        expansion.OnCancel!();
        Engine.Advance(1);
        Assert.False(display.busy);
        Assert.Equal(sent, Server.Requests.Count);
    }

    [Fact]
    public void A_history_page_that_comes_without_its_record_keeps_the_page_shown_and_its_index()
    {
        Server.Reply(History(250, 0, 100));
        window.OnClickHistory();
        Engine.Advance(2);
        var history = display.Owner.GetAllInChildren<GiftHistoryWindow>().Single();
        var bar = history.contents!._bottomBar;
        Assert.Equal(("1", "3"), (bar._currentPageCountLabel.Text, bar._totalPageCountLabel.Text));

        // The reply has no history record. The index counts from 1 and must not move ahead of the
        // page on show, or the refresh below would ask for offset 100 instead of 0.
        Server.Reply("{}");
        bar.TransitionRightGiftPage();
        Engine.Advance(2);
        Assert.Equal(1, history.currentPageIndex);
        Assert.Equal(("1", "3"), (bar._currentPageCountLabel.Text, bar._totalPageCountLabel.Text));

        Server.Reply(History(250, 0, 100));
        history.OnRefresh();
        Engine.Advance(2);
        Assert.Contains("\"offset\":0", Server.Requests[^1].Json);
        // The same step to the right now succeeds, which shows that the failed attempt left the
        // bar usable.
        Server.Reply(History(250, 100, 100));
        bar.TransitionRightGiftPage();
        Engine.Advance(2);
        Assert.Equal((2, "2"), (history.currentPageIndex, bar._currentPageCountLabel.Text));
    }

    /// <summary>
    /// Only one reply is queued for the whole test, so the second filling has to come from the page
    /// that the contents already hold: 100 cells, then 0, then 100.
    /// </summary>
    [Fact]
    public void The_history_list_empties_on_a_reset_and_fills_again_from_the_page_it_holds()
    {
        Server.Reply(History(250, 0, 100));
        window.OnClickHistory();
        Engine.Advance(2);
        var contents = display.Owner.GetAllInChildren<GiftHistoryWindow>().Single().contents!;
        Assert.Equal(100, contents._listDragArea.GetCellCount());

        contents.ResetContainer();
        Engine.Advance(1);
        Assert.Equal(0, contents._listDragArea.GetCellCount());

        contents.UpdateContents();
        Engine.Advance(1);
        Assert.Equal(100, contents._listDragArea.GetCellCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_platform_warning_hands_back_its_answer_and_frees_the_box_either_way(bool ok)
    {
        // Starting from null tells an answer of false apart from no answer. The box is made busy
        // by hand, so the flag can only be cleared by the window's closing.
        bool? answer = null;
        display.SetBusy(true);
        var confirm = GiftComfirmWindow.CreateWindow(display.Owner, value => answer = value);
        Engine.Advance(1);
        confirm.Close(ok);
        Engine.Advance(1);
        Assert.Equal(ok, answer);
        Assert.False(display.busy);
    }
}
