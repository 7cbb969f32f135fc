using Halden;
using Theme;
using static Theme.Kit;

namespace Home.ItemCatalog;

public sealed partial class ItemCatalogDisplay
{
    /// <summary>The list between the header and the footer, and the empty-list message at its foot; header, footer and menu stay.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ItemCatalogDisplay")]
    internal static SceneObject Layout(ItemCatalogDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "ItemCatalogDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.COMMON;
        var root = new SceneObject("ItemCatalogContainer", screen.Placement);
        c._container = root.Add<ItemCatalogContainer>();

        var area = new SceneObject("ItemList", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = ItemListRealCell.Width,
            CellHeight = ItemListRealCell.Height + Space.S,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;
        var controller = area.Add<ItemListController>();
        controller._listDragArea = list;
        c._container._itemListController = controller;

        var none = Well(Surface.Paper, 480, 90, "NoItem");
        var label = Text(TextStyle.Label, width: 440, lines: 2, align: TextAlign.Centre, name: "NoItemText");
        // At the list's foot: the day's quest keys may stand in the list while it tells that no ordinary item is held.
        screen.Holding(none.Holding(label).At(0, -Places.ScreenHeight / 2f + ItemListController.LIST_AREA_BOTTOM_MARGIN + 61));
        none.Owner.Active = false;
        var empty = root.Add<NoItemListController>();
        empty._noItemMessageArea = none.Owner;
        empty._noItemMessageLabel = label;
        c._container._noitemListController = empty;
        return screen.Owner;
    }
}
