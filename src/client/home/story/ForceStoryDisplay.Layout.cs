using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ForceStoryDisplay
{
    /// <summary>Nothing to see: the display passes the story on and comes back for its rewards.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ForceStoryDisplay")]
    internal static SceneObject Layout(ForceStoryDisplay c) => Blank(c, "ForceStoryDisplay");

    /// <summary>A story display without chrome or music of its own, over the story player's background.</summary>
    internal static SceneObject Blank(HomeDisplayBase c, string name)
    {
        c.enableHeader = c.enableFooter = c.enableMenu = false;
        c.backgroundType = HomeSceneManager.BackgroundType.SCRIPT_PLAYER;
        c.bgmType = HomeSceneManager.BGMType.MUTE;
        return Box(Places.ScreenWidth, Places.ScreenHeight, name).Owner;
    }
}
