using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestTopDisplay
{
    /// <summary>The map's painting over the whole screen, and over it the container of the five places.</summary>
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
        return screen.Holding(painting, map).Owner;
    }
}
