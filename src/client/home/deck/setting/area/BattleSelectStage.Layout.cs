/*
 * Builds the widgets of the stage panel in code and hands them to the panel. Build makes the
 * banner and the two rules, sets the fields that SetupAreaModule and SetStageCells later work
 * with, and attaches the content to the display last. The name and subtitle start empty and get
 * their text only when an area is set up.
 */
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleSelectStage
{
    const int HeaderWidth = Places.RowWidth, HeaderHeight = 104;

    /// <summary>The area's banner, a strip of its painting with its name and its subtitle on a plate that fits it, over the list's rules.</summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T content) where T : BattleSelectStage
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "StagePanel");
        var picture = Make("AreaPicture", new Picture { Width = HeaderWidth - 8, Height = HeaderHeight - 8 });
        var header = Well(Surface.Night, HeaderWidth, HeaderHeight, "AreaBanner").Holding(picture);
        var name = Text(TextStyle.Title, "", HeaderWidth - 60, name: "AreaName").Pivoted(Pivot.Left);
        name.Fit = TextFit.Shrink;
        var sub = Text(TextStyle.Small, "", HeaderWidth - 80, name: "AreaSubTitle").Pivoted(Pivot.Left);
        var subBase = Image(SpriteNames.Veil, 200, 32, "AreaSubTitleBase");
        // Both side anchors are measured from the banner's left edge, so the plate's width is the
        // difference of their offsets, here 216 - 16 = 200. SetupAreaModule can therefore fit the
        // plate to the subtitle by moving the right offset alone.
        subBase.LeftAnchor.Set(header.Placement, 0, 16);
        subBase.RightAnchor.Set(header.Placement, 0, 216);
        subBase.BottomAnchor.Set(header.Placement, 0, 10);
        subBase.TopAnchor.Set(header.Placement, 0, 42);
        header.Holding(name.At(-HeaderWidth / 2f + 24, 20), subBase, sub.At(-HeaderWidth / 2f + 40, -26));
        content.stagePrefab = Templates.Find(BattleStageRealCell.PREFAB_PATH);
        content.areaBackground = picture.Owner.Add<TextureAssetLoader>();
        content.areaName = name;
        content.areaSubTitle = sub;
        content.areaSubTitleBase = subBase;
        float top = Places.ScreenHeight / 2f;
        root.Holding(header.At(0, top - 150 - HeaderHeight / 2f), Divider(Places.RowWidth).Named("TopLine").At(0, top - LIST_TOP_MARGIN + 8),
            Divider(Places.RowWidth).Named("BottomLine").At(0, -top + LIST_BOTTOM_MARGIN - 8));
        screen.Holding(root);
        return BattleSettingLayout.Attach(display, root, content);
    }
}
