using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ArenaRivalDisplay
{
    const float NoteY = 392, ListTopY = 364, ListBottomY = -380, UpdateY = -410, ActionBandTop = -359;

    /// <summary>
    /// The word that the rivals are the computer's under the title, their list, and the button for others at the foot, on the band of
    /// the action row that the list runs under.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaRivalDisplay))]
    internal static SceneObject Layout(ArenaRivalDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(ArenaRivalDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.ARENA;
        c.backgroundType = HomeSceneManager.BackgroundType.ARENA;
        var v = c._arenaRivalView = screen.Owner.Add<ArenaRivalView>();
        v._noteLabel = Text(TextStyle.Small, Localize.Get("arena.rival.computer_note"), 560, align: TextAlign.Centre, name: "ComputerNote");
        var top = Box(10, 2, "ListTop");
        var bottom = Box(10, 2, "ListBottom");
        (v._listTopBorder, v._listBottomBorder) = (top.Owner, bottom.Owner);
        v._rivalListDragArea = ArenaListLayout.VerticalList(screen, "RivalList", ArenaRivalListVirtualCell.CELL_SIZE);
        v._arenaRivalListPrefab = Templates.Find(ArenaRivalListRealCell.PREFAB_PATH);
        var update = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("arena.rival.update"), width: 260, name: "UpdateButton");
        v._updateViewButton = update.Owner.Add<ZunaButtonBase>();
        var band = ActionBand(ActionBandTop, 3);
        band.Holding(update.At(0, UpdateY - band.Placement.LocalPosition.Y));
        return screen.Holding(v._noteLabel.At(0, NoteY), top.At(0, ListTopY), bottom.At(0, ListBottomY), band).Owner;
    }
}
