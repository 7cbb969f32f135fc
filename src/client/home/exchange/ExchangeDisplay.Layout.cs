using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ExchangeDisplay
{
    internal const float Top = Places.ScreenHeight / 2f - Places.ContentTop;
    internal const float Bottom = Places.ScreenHeight / 2f - Places.ContentBottom;
    const float HeaderY = Top - 34;

    /// <summary>A plate of what the player holds at the top (luna, coins or the colosseum's medals), the lines of the exchange under it.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ExchangeDisplay")]
    internal static SceneObject Layout(ExchangeDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "ExchangeDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.EXCHANGE;
        var viewRoot = Box(Places.ScreenWidth, Places.ScreenHeight, "ExchangeView");
        c._exchangeView = viewRoot.Owner.Add<ExchangeView>();
        var list = BuildList<ExchangePointView>(Top - 124, Bottom, out var pointView);
        (c._exchangeView._listTopUnderRow, c._exchangeView._listTopAlone) = (Top - 124, Top - 72);
        c._exchangeView._currentItemView = pointView;
        c._exchangeItemView = pointView;

        var plate = Panel(Surface.Night, Places.RowWidth, 60, "HoldingPlate");
        var held = Text(TextStyle.Caption.WithColor(Palette.Paper), Localize.Get("exchange.label.possess"), 120, name: "HeldTitle").Pivoted(Pivot.Left);
        pointView._LunaPoint = Point("luna", out var lunaRow);
        pointView._CoinPoint = Point("coin", out var coinRow);
        var materials = Box(Places.RowWidth - 150, 50, "MaterialView");
        pointView._materialview = materials.Owner.Add<ExchangeMaterialView>();
        pointView._materialview._possesssItems = new ExchangeMaterialObject[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = Templates.Instantiate<ExchangeMaterialObject>(ExchangeMaterialObject.PREFAB_PATH).OnNight();
            pointView._materialview._possesssItems[i] = slot;
            materials.Holding(slot.Owner.Get<Widget>()!.At(-140 + i * 150, 0));
        }
        plate.Holding(held.At(-Places.RowWidth / 2f + 18, 0), lunaRow.At(120, 0), coinRow.At(120, 0), materials.At(60, 0));

        var earn = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("exchange.button.get_coin"), "coin", 170, "PointGetButton");
        c._exchangeView._pointGetButton = earn.Owner.Add<ZunaButtonBase>();
        var warning = Well(Surface.Night, Places.RowWidth - 186, 50, "Warning").Pivoted(Pivot.Left);
        warning.Holding(Text(TextStyle.Footnote.WithColor(Palette.Paper), Localize.Get("exchange.label.limit_notice"), Places.RowWidth - 206, lines: 2,
            name: "WarningText").Pivoted(Pivot.Left).At(10, 0));
        c._exchangeView._warning = warning.Owner;
        viewRoot.Holding(plate.At(0, HeaderY), earn.AtRight(Places.RowWidth / 2f, HeaderY - 58), warning.At(-Places.RowWidth / 2f, HeaderY - 58), list);
        screen.Holding(viewRoot);
        return screen.Owner;
    }

    /// <summary>An amount with its currency's icon before it; both show and hide with the amount.</summary>
    static ExchangePointObject Point(string icon, out Widget row)
    {
        var point = Templates.Instantiate<ExchangePointObject>(ExchangePointObject.PREFAB_PATH).OnNight();
        point.Owner.Name = icon == "luna" ? "LunaPoint" : "CoinPoint";
        row = point.Owner.Get<Widget>()!;
        row.Holding(Icon(icon, IconSize.M).At(-100, 0));
        return point;
    }

    /// <summary>
    /// The list between two borders, its ten cells' template and the notice of an empty line-up; the view that fills it is made here
    /// too, so that every exchange display shares it.
    /// </summary>
    internal static Widget BuildList<TView>(float top, float bottom, out TView view) where TView : ExchangeItemView, new()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "ItemView");
        view = root.Owner.Add<TView>();
        var list = ListArea(root, "ItemList", ExchangeItemListRealCell.Width, ExchangeItemListRealCell.Height + Space.S, top, bottom, top - 80);
        view._itemListDragArea = list.Drag;
        (view._listTopBorder, view._listBottomBorder, view._nothingNoti) = (list.TopBorder, list.BottomBorder, list.Nothing);
        return root;
    }

    /// <summary>The parts of an exchange screen's list: its scrolling area, the borders that bound it and the notice of an empty one.</summary>
    internal readonly record struct ListParts(ListDragArea Drag, SceneObject TopBorder, SceneObject BottomBorder, SceneObject Nothing);

    /// <summary>
    /// A clipped vertical list under <paramref name="root"/> of cells of the given size, its borders at <paramref name="top"/> and
    /// <paramref name="bottom"/>, and the hidden notice of an empty list at <paramref name="noticeY"/>: the lines of the exchange
    /// screens and the banners of the banner list alike.
    /// </summary>
    internal static ListParts ListArea(Widget root, string name, int cellWidth, int cellHeight, float top, float bottom, float noticeY)
    {
        var area = new SceneObject(name, root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var drag = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = cellWidth,
            CellHeight = cellHeight,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;
        var topBorder = Box(10, 2, "ListTopBorder");
        var bottomBorder = Box(10, 2, "ListBottomBorder");
        var none = Well(Surface.Paper, 480, 90, "NothingNoti");
        none.Holding(Text(TextStyle.Label, Localize.Get("exchange.nothing"), 440, lines: 2, align: TextAlign.Centre, name: "NothingText"));
        none.Owner.Active = false;
        // The list, clipped 10 over its bottom border, runs under the band of the action row, which lies on a layer above it.
        root.Holding(topBorder.At(0, top), bottomBorder.At(0, bottom), none.At(0, noticeY), ActionBand(bottom + 20, 3));
        return new(drag, topBorder.Owner, bottomBorder.Owner, none.Owner);
    }
}
