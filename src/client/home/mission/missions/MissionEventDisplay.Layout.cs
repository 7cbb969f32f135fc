using Theme;
using static Theme.Kit;

namespace Home.Mission;

public sealed partial class MissionEventDisplay
{
    /// <summary>The group's view over the whole screen; the header and menu of the home stay, the footer gives way to the list.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "MissionEventDisplay")]
    internal static SceneObject Layout(MissionEventDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "MissionEventDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.MISSION;
        c.enableFooter = false;
        c.newItemPopup = screen.Owner.Add<Gacha.NewItemGet>();
        return screen.Holding(MissionEventView.Layout(c, screen)).Owner;
    }
}
