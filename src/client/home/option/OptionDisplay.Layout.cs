using Theme;
using static Theme.Kit;

namespace Home.Option;

public sealed partial class OptionDisplay
{
    const int ListHeight = Places.ContentBottom - Places.ContentTop;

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

        var area = Box(Places.RowWidth + 20, ListHeight, "OptionList");
        var holder = new SceneObject("Scroll", area.Placement);
        c._dragArea = holder.Attach(new ScrollView { Padding = 8, ContentPivot = Pivot.Top });
        c._dragArea.Panel.Clips = true;
        c._dragArea.Panel.ClipTo(Places.RowWidth + 20, ListHeight);

        var save = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("option.button.save"), width: 200, name: "SaveButton");
        c._saveBtn = save.Owner.Add<ZunaButtonBase>();
        c._saveBtnWidget = save;
        var reset = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("option.button.initial_setting"), width: 170, name: "InitialSettingButton");
        c._initialSettingBtn = reset.Owner.Add<ZunaButtonBase>();

        float centre = Places.ScreenHeight / 2f - (Places.ContentTop + Places.ContentBottom) / 2f;
        // The page runs under the band of the action row, whose layer lies over the scroll's and holds both buttons.
        var band = ActionBand(Places.ScreenHeight / 2f - Places.ContentBottom + 10, 3);
        float actions = Places.ScreenHeight / 2f - Places.ActionRow - band.Placement.LocalPosition.Y;
        band.Holding(save.At(0, actions), reset.AtRight(Places.ActionRight - Places.ScreenWidth / 2f, actions));
        return screen.Holding(area.At(0, centre), band).Owner;
    }
}
