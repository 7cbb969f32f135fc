using Theme;
using static Theme.Kit;

namespace Home.GiftBox;

public sealed partial class GiftBoxDisplay
{
    /// <summary>The gift box window over the whole screen; header, footer and menu of the home stay.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "GiftBoxDisplay")]
    internal static SceneObject Layout(GiftBoxDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "GiftBoxDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.COMMON;
        c._baseWindow = GiftBoxWindow.Build(c, screen);
        c._shopAddSlot = screen.Owner.Add<ShopAddSlot>();
        return screen.Owner;
    }
}
