using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ScriptEngineDisplay
{
    /// <summary>The story draws its own interface over the whole screen; the display itself shows nothing and no chrome.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ScriptEngineDisplay")]
    internal static SceneObject Layout(ScriptEngineDisplay c)
    {
        c.enableHeader = c.enableFooter = c.enableMenu = false;
        c.backgroundType = HomeSceneManager.BackgroundType.SCRIPT_PLAYER;
        c.bgmType = HomeSceneManager.BGMType.MUTE;
        return Box(Places.ScreenWidth, Places.ScreenHeight, "ScriptEngineDisplay").Owner;
    }
}
