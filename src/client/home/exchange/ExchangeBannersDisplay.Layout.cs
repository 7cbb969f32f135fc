/*
 * Builds the object trees of one banner cell and of the banner screen, and stores the parts that
 * later code needs in the fields of the cell, the view and the display. The picture, end date and
 * materials are filled in later, when UpdateCellView gives the cell a banner.
 */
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
        // Disabled until the load callback in UpdateCellView has a texture to put in it.
        var banner = Make("Banner", new Picture { Width = BANNER_TEXTURE_WIDTH, Height = BANNER_TEXTURE_HEIGHT, IsEnabled = false });
        c._bgTexture = banner;
        var term = Box(BANNER_TEXTURE_WIDTH, BANNER_TEXTURE_HEIGHT, "Term");
        var plate = Fill(Palette.Navy with { A = 0.7f }, 300, 34, "TermPlate");
        // Gets no position here; UpdateCellView places it, according to whether the exchange has
        // an end date.
        c._titleLabel = Text(TextStyle.Footnote.WithColor(Palette.Paper), Localize.Get("exchange.label.term"), 80, name: "Title");
        c._limitLabel = Text(TextStyle.Label.WithColor(Palette.Paper), width: 200, align: TextAlign.Right, name: "Limit").Pivoted(Pivot.Right);
        var termCorner = Box(300, 34, "TermCorner");
        termCorner.Holding(plate.At(0, -23), c._titleLabel, c._limitLabel.At(140, -23));
        // The corner box ends flush with the banner's right edge: its centre is at 564 / 2 - 150 =
        // 132, and half its width of 300 brings it to 282.
        term.Holding(termCorner.At(BANNER_TEXTURE_WIDTH / 2f - 150, -BANNER_TEXTURE_HEIGHT / 2f + 43));
        var materials = Box(BANNER_TEXTURE_WIDTH, 50, "Materials");
        // The array's length sets how many materials a banner can show, as UpdateCellView loops
        // over it; a fourth material gets no slot. The slots' centres fall at x -190, -10 and 170.
        c._possesssItems = new ExchangeMaterialObject[3];
        for (int i = 0; i < c._possesssItems.Length; i++)
        {
            c._possesssItems[i] = Templates.Instantiate<ExchangeMaterialObject>(ExchangeMaterialObject.PREFAB_PATH);
            materials.Holding(c._possesssItems[i].Owner.Get<Widget>()!.At(-190 + i * 180, 0));
        }
        // The banner's centre is at 93 - 60 - 8 = 25, so it covers y 85 to -35; the material row,
        // 50 high and centred at -61, covers -36 to -86. A Height under 185 would make them
        // overlap.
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
        var list = ExchangeDisplay.ListArea(root, "EventList", ExchangeEventListRealCell.Width, ExchangeEventListRealCell.Height + Space.S,
            ExchangeDisplay.Top - 10, ExchangeDisplay.Bottom, ExchangeDisplay.Top - 90);
        // SetView switches between the drag area and the notice and measures the list from the two
        // borders, so all four must be set before it runs.
        view._eventListDragArea = list.Drag;
        (view._listTopBorder, view._listBottomBorder, view._nothingNoti) = (list.TopBorder, list.BottomBorder, list.Nothing);
        screen.Holding(root);
        return screen.Owner;
    }
}
