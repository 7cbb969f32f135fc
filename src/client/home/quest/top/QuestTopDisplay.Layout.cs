using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestTopDisplay
{
    /// <summary>
    /// The map's painting over the whole screen, over it the container of the five places, and the help button on the title's row
    /// where the shell puts its own.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(QuestTopDisplay))]
    internal static SceneObject Layout(QuestTopDisplay c)
    {
        c.bgmType = HomeSceneManager.BGMType.QUEST;
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(QuestTopDisplay));
        var painting = Make("Background", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        c.background = painting.Owner.Add<TextureAssetLoader>();
        var map = Box(Places.ScreenWidth, Places.ScreenHeight, "Map");
        var controller = new QuestTopMapController
        {
            mapContainer = map,
            backGround = painting,
            iconPrefab = Templates.Find(QuestTopIcon.PREFAB),
            generateTypes = [.. Enum.GetValues<QuestTopIconType>()],
        };
        c.mapController = map.Owner.Attach(controller);
        var help = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("ui.help.capture_quest"), "help", width: Places.HelpWidth, name: "HelpButton");
        c.helpBtn = help.Owner.Add<ZunaButtonBase>();
        float helpX = -Places.ScreenWidth / 2f + Places.HelpLeft + Places.HelpWidth / 2f;
        float helpY = Places.ScreenHeight / 2f - Places.TitleTop - Places.TitleHeight / 2f;
        return screen.Holding(painting, map, help.At(helpX, helpY)).Owner;
    }
}
