using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class CharacterSelectContent
{
    // The list runs from under the window's title band down to the team menu, which anchors itself 186 above the window's foot; the
    // window is the size of the screen, 4 below its middle.
    const int WindowTop = Places.ScreenHeight / 2 - 4;
    const int WindowFoot = -Places.ScreenHeight / 2 - 4;
    const int ListTop = WindowTop - Places.PopupContentTop, ListBottom = WindowFoot + 186 + Space.S;
    const int ListWidth = 2 * CharacterSelectCell.CELL_WIDTH + 8, ListHeight = ListTop - ListBottom, ListY = (ListTop + ListBottom) / 2;

    static Vector3 CellPosition(int index) =>
        new((index % 2 == 0 ? -1 : 1) * (CharacterSelectCell.CELL_WIDTH / 2f + 4), -(index / 2) * CELL_HEIGHT - CELL_HEIGHT / 2f, 0);

    /// <summary>Two columns of cells scrolling between the title and the team menu, which anchors itself to the window.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CharacterSelectContent c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "CharacterSelectContent");
        var area = Box(ListWidth, ListHeight, "CharacterList").At(0, ListY);
        var holder = new SceneObject("Scroll", area.Placement);
        c._scrlView = holder.Attach(new ScrollView { Padding = 6, ContentPivot = Pivot.Top });
        c._scrlView.Panel.Clips = true;
        c._scrlView.Panel.ClipTo(ListWidth, ListHeight);
        c._cellPrefab = Templates.Find(CharacterSelectCell.PREFAB_PATH);
        c._teamMenu = TeamMenuView("TeamMenu", wide: true);
        c._oldTeamMenu = TeamMenuView("OldTeamMenu", wide: false);
        return root.Holding(area, c._teamMenu._widget, c._oldTeamMenu._widget).Owner;
    }

    /// <summary>Three team buttons in a row with the frame that marks the chosen one; the old menu is the narrower cut.</summary>
    static TeamMenu TeamMenuView(string name, bool wide)
    {
        int width = wide ? 180 : 150;
        var strip = Box(600, 74, name);
        var menu = strip.Owner.Add<TeamMenu>();
        menu._widget = strip;
        ZunaButtonBase TeamButton(GameEnum.Team team, float x)
        {
            var button = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.card_sort.team." + team.ToString().ToLowerInvariant()),
                width: width, name: team + "Button");
            button.Holding(Image(team.GetIconName(), 36, 36, "Emblem").At(-width / 2f + 26, 0));
            strip.Holding(button.At(x, 0));
            return button.Owner.Add<ZunaButtonBase>();
        }
        menu._dogButton = TeamButton(GameEnum.Team.DOG, -(width + 10));
        menu._catButton = TeamButton(GameEnum.Team.CAT, 0);
        menu._rabbitButton = TeamButton(GameEnum.Team.RABBIT, width + 10);
        menu._frame = Focus(width, (int)ButtonSize.Normal).Owner;
        strip.Holding(menu._frame.Get<Widget>()!);
        return menu;
    }
}
