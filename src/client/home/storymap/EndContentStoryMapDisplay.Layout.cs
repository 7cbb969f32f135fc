/*
 * Builds the end-content story map's widgets and fills the fields that the display's other half
 * works on. OnStart wires the list and the change button, so both must be set here; the keeper,
 * the rows and the message's visibility are set on each enable.
 */
using Theme;
using static Theme.Kit;

namespace Home.Storymap;

public sealed partial class EndContentStoryMapDisplay
{
    const float HeaderY = 360, MessageY = 80;
    /// <summary>
    /// Heights from the screen's centre, upwards positive: on a screen of height H the list runs
    /// from H/2 - 366 down to 250 - H/2, so it is H - 616 tall.
    /// </summary>
    const float ListTop = Places.ScreenHeight / 2f - LIST_TOP_MARGIN, ListBottom = LIST_BOTTOM_MARGIN - Places.ScreenHeight / 2f;

    /// <summary>The keeper on a night plate at the top with the change button, the list of her end contents' stories, the empty-list message over it.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentStoryMapDisplay")]
    internal static SceneObject Layout(EndContentStoryMapDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "EndContentStoryMapDisplay");
        c._rootPanel = screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.CHARACTER_STORY;
        c.backgroundType = HomeSceneManager.BackgroundType.STORY;
        var header = StoryMapDisplay.CharacterHeader(out c._charaInfo, out var change);
        c._btnChangeCharacter = change;
        c._storyDragArea = StoryDragAreaBase.Build<EndContentStoryDragArea>(screen, ListTop, ListBottom, 2, "EndContentStoryList");
        var message = Well(Surface.Paper, 500, 130, "EmptyMessage");
        message.Holding(Text(TextStyle.Label, Localize.Get("storymap.ec.empty"), 460, lines: 2, align: TextAlign.Centre, name: "MessageText"));
        c._emptyMessage = message;
        // Stays hidden until _SetStoryListType finds no cells, so it can't show while the stories
        // are still being fetched.
        message.Owner.Active = false;
        c._charaSelectPopup = screen.Owner.Add<CharacterSelectWindow>();
        c._charaSelectPopup._contentPrefab = Templates.Find(CharacterSelectContent.PREFAB_PATH);
        return screen.Holding(header.At(0, HeaderY), message.At(0, MessageY)).Owner;
    }
}
