using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Option;

public sealed partial class OptionDisplay
{
    const int ListHeight = Places.ContentBottom - Places.ContentTop;

    // The shell puts the reset at the right-button place, the back button's mirror, so it is as wide as that place leaves.
    const int ResetWidth = 2 * Places.BackX - 12;

    /// <summary>
    /// The page of groups scrolling between the title and the action line; save in the middle of that line, reset on its right.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "OptionDisplay")]
    internal static SceneObject Layout(OptionDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "OptionDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.COMMON;

        float centre = Places.ScreenHeight / 2f - (Places.ContentTop + Places.ContentBottom) / 2f;
        // The list stands at the screen's centre, whose units its drag and view rectangles count in; its clip lies between the
        // title and the action line.
        var area = new SceneObject("OptionList", screen.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Area = Rect.FromCenter(new Vector2(0, centre), new Vector2(Places.RowWidth + 20, ListHeight));
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        c._dragArea = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = Places.RowWidth,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;

        var save = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("option.button.save"), width: 200, name: "SaveButton");
        c._saveBtn = save.Owner.Add<ZunaButtonBase>();
        c._saveBtnWidget = save;
        var reset = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("option.button.initial_setting"), width: ResetWidth, name: "InitialSettingButton");
        c._initialSettingBtn = reset.Owner.Add<ZunaButtonBase>();

        // The page runs under the band of the action row, whose layer lies over the scroll's and holds both buttons.
        var band = ActionBand(Places.ScreenHeight / 2f - Places.ContentBottom + 10, 3);
        float actions = Places.ScreenHeight / 2f - Places.ActionRow - band.Placement.LocalPosition.Y;
        band.Holding(save.At(0, actions), reset.AtRight(Places.ActionRight - Places.ScreenWidth / 2f, actions));
        return screen.Holding(band).Owner;
    }
}
