using Theme;
using static Theme.Kit;

namespace Home.GiftBox;

public sealed partial class GiftBoxWindow
{
    const float TopBarY = 392;
    const float NoticeY = 346;
    internal const float ListTopY = 322;
    internal const float ListBottomY = -290;
    const float BottomY = -318;

    // The action row's band from the list's foot down behind the footer, so that the list ends at its brass edge and the paging bar,
    // the page-receive button and the history button stand on it rather than on the floor of the hall.
    const int BandHeight = 220;

    /// <summary>
    /// The top bar (total, sort and order), the list between its markers, and at the foot the notice or, past one page, the paging
    /// bar. The page-receive and history buttons are set where the home's centre and right buttons stand.
    /// </summary>
    internal static GiftBoxWindow Build(GiftBoxDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "GiftBoxWindow");
        var w = root.Owner.Add<GiftBoxWindow>();
        w._display = display;
        var ui = w._UIController = root.Owner.Add<GiftUIController>();

        var totalPlate = Panel(Surface.Night, 250, 54, "Total");
        ui._totalGiftItemVal = Text(TextStyle.Count, "0", 80, align: TextAlign.Right, name: "TotalValue").Pivoted(Pivot.Right);
        totalPlate.Holding(Icon("gift", IconSize.S).At(-100, 0),
            Text(TextStyle.SectionOnNight, Localize.Get("giftbox.total"), 120, name: "TotalCaption").Pivoted(Pivot.Left).At(-80, 0),
            ui._totalGiftItemVal.At(105, 0));

        var sort = Button(ButtonStyle.Secondary, ButtonSize.Small, width: 170, name: "SortButton");
        ui._giftSortBtnImg = sort;
        ui._giftSortBtn = sort.Owner.Add<ZunaButtonBase>();
        ui._giftSortBtnLbl = sort.Owner.GetInChildren<Label>()!;
        ui._giftSortBtnLbl.Text = Localize.Get("giftbox.sort_order_window.sort_option.new");

        var order = Plate(ButtonStyle.Secondary, 130, "OrderButton");
        w._sortOderBtn = order.Owner.Add<ZunaButtonBase>();
        ui._giftSortOrderLabel = Text(TextStyle.OnButton(ButtonSize.Small), Localize.Get("home.card_sort.desk"), 80, align: TextAlign.Centre, name: "OrderLabel");
        // The arrow points left in its holder, so that the holder's turn for each order points it up or down.
        var arrow = Icon("next", 24);
        arrow.Placement.LocalEuler = new Vector3(0, 0, 180);
        ui._giftSortSymboWidget = Box(24, 24, "OrderArrow").Holding(arrow);
        ui._giftSortSymboWidget.Placement.LocalEuler = new Vector3(0, 0, 90);
        order.Holding(ui._giftSortSymboWidget.At(-44, 0), ui._giftSortOrderLabel.At(14, 0));

        ui._noticeTxt = Text(TextStyle.Note.WithColor(Palette.Mist), Localize.Get("giftbox.gift_bottom_ui.notice"), Places.RowWidth,
            align: TextAlign.Centre, name: "Notice");

        w._giftListContainer = GiftListContainer.Build(root, ListTopY, ListBottomY);

        // Past one page: arrows round the page counter, which opens the page picker.
        var bar = Box(Places.RowWidth, 56, "PagingBar");
        ui._giftBottomBar = bar.Owner;
        var leftArrow = Icon("next", 26);
        leftArrow.Placement.LocalEuler = new Vector3(0, 0, 180);
        var left = Plate(ButtonStyle.Utility, (int)ButtonSize.Small, "PageLeft").Holding(leftArrow);
        w._leftPageArrowBtn = left.Owner.Add<ZunaButtonBase>();
        var right = IconButton("next", ButtonStyle.Utility, ButtonSize.Small, "PageRight");
        w._rightPageArrowBtn = right.Owner.Add<ZunaButtonBase>();
        var picker = Plate(ButtonStyle.Secondary, 220, "PageSelector");
        w._pageSelectorBtn = picker.Owner.Add<ZunaButtonBase>();
        ui._pageLabel = Text(TextStyle.Small, width: 70, name: "PageCaption").Pivoted(Pivot.Left);
        w._currentPageCountLabel = Text(TextStyle.Section, "1", 50, align: TextAlign.Right, name: "CurrentPage").Pivoted(Pivot.Right);
        w._totalPageCountLabel = Text(TextStyle.Section, "1", 50, name: "TotalPages").Pivoted(Pivot.Left);
        picker.Holding(ui._pageLabel.At(-96, 0), w._currentPageCountLabel.At(12, 0),
            Text(TextStyle.Section, "/", 20, align: TextAlign.Centre, name: "Slash").At(22, 0), w._totalPageCountLabel.At(34, 0));
        bar.Holding(left.At(-170, 0), picker, right.At(170, 0));

        var bottomUi = Box(Places.RowWidth, 56, "BottomUI");
        ui._giftBottomUI = bottomUi.Owner;
        bottomUi.Holding(ui._noticeTxt);

        var receive = Button(ButtonStyle.Primary, ButtonSize.Normal, width: 220, name: "PageReceive");
        ui._pageReceiveBtnImg = receive;
        w._pageReceiveBtn = ui._pageReceiveBtn = receive.Owner.Add<ZunaButtonBase>();
        w._pageReceiveLabel = receive.Owner.GetInChildren<Label>()!;
        var history = IconButton("clock", ButtonStyle.Secondary, ButtonSize.Normal, "History");
        w._historyBtn = history.Owner.Add<ZunaButtonBase>();

        w._newItemPopup = root.Owner.Add<Gacha.NewItemGet>();
        float bandY = ListBottomY - BandHeight / 2f;
        var band = Box(Places.ScreenWidth, BandHeight, "ActionBand");
        band.Owner.Add<Panel>().Depth = 3;
        band.Holding(Bar(SpriteNames.ActionBar, BandHeight), bar.At(0, BottomY - bandY), receive.At(0, -470 - bandY), history.At(240, -470 - bandY));
        screen.Holding(root.Holding(totalPlate.At(-Places.RowWidth / 2f + 125, TopBarY), sort.At(86, TopBarY), order.At(237, TopBarY),
            bottomUi.At(0, NoticeY), band.At(0, bandY)));
        return w;
    }

    internal static Sprite Plate(ButtonStyle style, int width, string name)
    {
        var plate = Image(SpriteNames.Button(style, ButtonSize.Small), width, (int)ButtonSize.Small, name);
        plate.Owner.Add<HitBox>();
        return plate;
    }
}
