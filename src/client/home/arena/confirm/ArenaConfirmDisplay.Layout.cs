using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ArenaConfirmDisplay
{
    const int PanelWidth = Places.PanelWidth, SidePanelHeight = 200, Slots = 4, DeckPages = 10;

    /// <summary>The rival's party above the VS mark, the player's deck under it between the arrows, its page dots, the battle points and the start.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaConfirmDisplay))]
    internal static SceneObject Layout(ArenaConfirmDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(ArenaConfirmDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.ARENA;
        c.backgroundType = HomeSceneManager.BackgroundType.ARENA;
        var v = c._arenaConfirmView = screen.Owner.Add<ArenaConfirmView>();
        v._rivalPanel = Side(out v._rivalNameLabel, out v._rivalDeckIcons, "RivalPanel", Localize.Get("arena.confirm.rival"));
        v._userPanel = Side(out v._deckNameLabel, out v._userDeckIcons, "UserPanel", "");
        v._leaderSkillNameLabel = Text(TextStyle.Small, "", 400, name: "LeaderSkill").Pivoted(Pivot.Left);
        v._userPanel.Holding(Text(TextStyle.Caption, Localize.Get("arena.confirm.leader_skill"), name: "LeaderCaption").Pivoted(Pivot.Left)
            .At(-PanelWidth / 2f + 24, -SidePanelHeight / 2f + 22), v._leaderSkillNameLabel.At(-PanelWidth / 2f + 150, -SidePanelHeight / 2f + 22));
        v._vsWidget = Text(TextStyle.Banner, "VS", name: "VS");
        var gainUp = Tag(ButtonStyle.Primary, Localize.Get("arena.rival.gain_up"));
        v._gainUpIcon = gainUp;
        var pager = Box(DeckPages * 24, 20, "Pager");
        for (int i = 0; i < DeckPages; i++)
        {
            var dot = Image(SpriteNames.Dot, 14, 14, $"Dot{i}");
            v._pagerDots.Add(dot);
            pager.Holding(dot.At(-(DeckPages - 1) * 12 + i * 24, 0));
        }
        v._pagerWidget = pager;
        var left = Image(SpriteNames.Icon("back"), 56, 56, "LeftArrow");
        var right = Image(SpriteNames.Icon("next"), 56, 56, "RightArrow");
        (v._leftArrow, v._rightArrow) = (left.Owner.Add<ZunaButtonBase>(), right.Owner.Add<ZunaButtonBase>());
        var lamps = Well(Surface.Night, 420, 50, "ArenaBP");
        var bp = v._arenaBP = lamps.Owner.Add<ArenaBPObject>();
        var sprites = new Sprite[5];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = Image(BPObjectBase.BP_INACTIVE_SPRITE_NAME, 34, 34, $"Lamp{i}");
            lamps.Holding(sprites[i].At(-120 + i * 42, 0));
        }
        bp._sprite = sprites;
        var time = Box(110, 40, "Time");
        bp._time = time.Owner;
        bp._timeLabel = Text(TextStyle.Value, "00:00:00", name: "TimeLabel").Pivoted(Pivot.Right);
        time.Holding(bp._timeLabel.At(50, 0));
        lamps.Holding(time.At(150, 0));
        var start = Button(ButtonStyle.Primary, ButtonSize.Hero, Localize.Get("arena.confirm.start"), width: 320, name: "StartButton");
        v._confirmButton = start.Owner.Add<ZunaButtonBase>();
        var edit = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("arena.confirm.edit"), width: 150, name: "EditButton");
        if (!HomeDisplayMap.IsOpen(HomeSceneManager.DisplayState.CARD_DECK))
            edit.LockedButton();
        v._editButton = edit.Owner.Add<ZunaButtonBase>();
        return screen.Holding(v._rivalPanel.At(0, 270), gainUp.At(PanelWidth / 2f - 80, 270 + SidePanelHeight / 2f - 2), v._vsWidget.At(0, 130),
            v._userPanel.At(0, -10), left.At(-PanelWidth / 2f + 10, -10), right.At(PanelWidth / 2f - 10, -10), pager.At(0, -130),
            lamps.At(0, -186), start.At(-60, -280), edit.At(220, -280)).Owner;
    }

    // A side: its name over four card places.
    static Widget Side(out Label name, out SceneObject[] places, string objectName, string caption)
    {
        var panel = Panel(Surface.Night, PanelWidth, SidePanelHeight, objectName);
        name = Text(TextStyle.Title, caption, 420, name: "Name").Pivoted(Pivot.Left);
        places = new SceneObject[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var place = Box(94, 94, $"Slot{i + 1}");
            places[i] = place.Owner;
            panel.Holding(place.At(-165 + i * 110, 4));
        }
        return panel.Holding(name.At(-PanelWidth / 2f + 24, SidePanelHeight / 2f - 30));
    }
}
