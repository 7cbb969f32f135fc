using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ExchangeEventListRealCell
{
    internal const int Width = Places.RowWidth;
    internal const int Height = 186;

    /// <summary>The banner picture across the top with its end date over its foot; the materials held in a row under it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ExchangeEventListRealCell c)
    {
        var row = Cell(Width, Height, name: "ExchangeEventCell");
        c._baseWidget = row;
        var banner = Make("Banner", new Picture { Width = BANNER_TEXTURE_WIDTH, Height = BANNER_TEXTURE_HEIGHT, IsEnabled = false });
        c._bgTexture = banner;
        var term = Box(BANNER_TEXTURE_WIDTH, BANNER_TEXTURE_HEIGHT, "Term");
        var plate = Fill(Palette.Navy with { A = 0.7f }, 300, 34, "TermPlate");
        c._titleLabel = Text(TextStyle.Footnote.WithColor(Palette.Paper), Localize.Get("exchange.label.term"), 80, name: "Title");
        c._limitLabel = Text(TextStyle.Label.WithColor(Palette.Paper), width: 200, align: TextAlign.Right, name: "Limit").Pivoted(Pivot.Right);
        var termCorner = Box(300, 34, "TermCorner");
        termCorner.Holding(plate.At(0, -23), c._titleLabel, c._limitLabel.At(140, -23));
        term.Holding(termCorner.At(BANNER_TEXTURE_WIDTH / 2f - 150, -BANNER_TEXTURE_HEIGHT / 2f + 43));
        var materials = Box(BANNER_TEXTURE_WIDTH, 50, "Materials");
        c._possesssItems = new ExchangeMaterialObject[3];
        for (int i = 0; i < c._possesssItems.Length; i++)
        {
            c._possesssItems[i] = Templates.Instantiate<ExchangeMaterialObject>(ExchangeMaterialObject.PREFAB_PATH);
            materials.Holding(c._possesssItems[i].Owner.Get<Widget>()!.At(-190 + i * 180, 0));
        }
        row.Holding(banner.At(0, Height / 2f - BANNER_TEXTURE_HEIGHT / 2f - 8), term.At(0, Height / 2f - BANNER_TEXTURE_HEIGHT / 2f - 8),
            materials.At(0, -Height / 2f + 32));
        return row.Owner;
    }
}

public sealed partial class ExchangeBannersDisplay
{
    /// <summary>The banners between the header and the back button, on the exchange's backdrop.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ExchangeBannersDisplay")]
    internal static SceneObject Layout(ExchangeBannersDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "ExchangeBannersDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.EXCHANGE;
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "ExchangeEventView");
        var view = c._exchangeEventView = root.Owner.Add<ExchangeEventView>();
        var area = new SceneObject("EventList", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        view._eventListDragArea = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = ExchangeEventListRealCell.Width,
            CellHeight = ExchangeEventListRealCell.Height + Space.S,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;
        var top = Box(10, 2, "ListTopBorder");
        var bottom = Box(10, 2, "ListBottomBorder");
        (view._listTopBorder, view._listBottomBorder) = (top.Owner, bottom.Owner);
        var none = Well(Surface.Paper, 480, 90, "NothingNoti");
        none.Holding(Text(TextStyle.Label, Localize.Get("exchange.nothing"), 440, lines: 2, align: TextAlign.Centre, name: "NothingText"));
        view._nothingNoti = none.Owner;
        none.Owner.Active = false;
        root.Holding(top.At(0, ExchangeDisplay.Top - 10), bottom.At(0, ExchangeDisplay.Bottom), none.At(0, ExchangeDisplay.Top - 90));
        screen.Holding(root);
        return screen.Owner;
    }
}
