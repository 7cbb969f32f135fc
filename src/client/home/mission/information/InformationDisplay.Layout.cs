using static Theme.Kit;

namespace Home.Information;

public sealed partial class InformationDisplay
{
    /// <summary>An empty screen that carries the news and support point windows; the background of the home shows through.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "InformationDisplay")]
    internal static SceneObject Layout(InformationDisplay c)
    {
        var screen = Box(Theme.Places.ScreenWidth, Theme.Places.ScreenHeight, "InformationDisplay");
        c.enableHeader = c.enableFooter = c.enableMenu = false;
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.informationWindow = screen.Owner.Add<InformationWindow>();
        c.supportPTWindow = screen.Owner.Add<SupportPTWindow>();
        return screen.Owner;
    }
}
