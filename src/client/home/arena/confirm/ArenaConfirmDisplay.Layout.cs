using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ArenaConfirmDisplay
{
    const int Slots = 4, SlotPitch = 152, FaceShown = 148, DeckPanelHeight = 300;

    /// <summary>
    /// The rival's faces and cards at the top, the VS mark on its cross, the deck's name and dots, the player's cards and faces between
    /// the arrows, the leader's skill, the battle points and the start; the edit button stands on the back button's line.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaConfirmDisplay))]
    internal static SceneObject Layout(ArenaConfirmDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(ArenaConfirmDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.ARENA;
        c.backgroundType = HomeSceneManager.BackgroundType.ARENA;
        var v = c._arenaConfirmView = screen.Owner.Add<ArenaConfirmView>();

        // The two bands the slots stand on.
        var bands = v._charaBaseWidget = Box(Places.ScreenWidth, Places.ScreenHeight, "CharaBase");
        bands.Holding(Panel(Surface.Night, Places.PanelWidth, 262, "RivalBand").At(0, 300), Panel(Surface.Night, Places.PanelWidth, 262, "UserBand").At(0, -98));

        var rivalName = v._rivalNameWidget = Box(Places.PanelWidth, 44, "RivalName");
        v._rivalNameLabel = Text(TextStyle.Title, "", 400, align: TextAlign.Centre, name: "RivalNameLabel");
        v._rivalNameLabel.Fit = TextFit.Shrink;
        rivalName.Holding(Image(SpriteNames.NamePlate, 440, 42, "RivalNameBack"), v._rivalNameLabel);
        v._rivalDeckFaces = Faces("Rival");
        v._rivalDeckIcons = Holders("Rival");
        var rivalSlots = Box(Places.ScreenWidth, DeckPanelHeight, "RivalSlots");
        for (int i = 0; i < Slots; i++)
            rivalSlots.Holding(OnGround(v._rivalDeckFaces[i]).At(SlotX(i), 50), v._rivalDeckIcons[i].At(SlotX(i), -74));
        v._gainUpIcon = Tag(ButtonStyle.Primary, Localize.Get("arena.rival.gain_up"));

        // The VS mark on two crossed blades.
        var cross = v._crossWidget = Box(Places.ScreenWidth, 120, "Cross");
        foreach (var (angle, name) in new[] { (12f, "BladeA"), (-12f, "BladeB") })
        {
            var blade = Fill(Palette.Brass, 560, 10, name);
            blade.Placement.LocalEuler = new Vector3(0, 0, angle);
            cross.Holding(blade);
        }
        v._vsWidget = Text(TextStyle.Banner, "VS", name: "VS");
        v._vsWidget.Depth = 20;

        // The names slide by 174 through a window narrower than that, so that only one shows.
        var deckName = v._userDeckNameWidget = Box(170, 44, "DeckName");
        var clip = deckName.Owner.Add<Panel>();
        clip.Clips = true;
        clip.ClipTo(170, 44);
        v._deckNameLabel = [Text(TextStyle.Title, "", 170, align: TextAlign.Centre, name: "DeckName1"), Text(TextStyle.Title, "", 170, align: TextAlign.Centre, name: "DeckName2")];
        deckName.Holding(v._deckNameLabel[0], v._deckNameLabel[1].At(-174, 0));
        var pager = v._pagerWidget = Box(240, 20, "Pager");
        v._caroucel = pager.Owner.Add<ZunaUICarousel>();
        v._caroucel._carouselPrefab = Image(SpriteNames.DotLit, 12, 12, "Dot");
        pager.Holding(v._caroucel._carouselPrefab);
        v._caroucel._carouselPrefab.Owner.Active = false;

        v._firstUserDeckFaces = Faces("First");
        v._firstUserDeckIcons = Holders("First");
        v._secondUserDeckFaces = Faces("Second");
        v._secondUserDeckIcons = Holders("Second");
        v._deckObject = [DeckPanel("FirstDeck", v._firstUserDeckIcons, v._firstUserDeckFaces), DeckPanel("SecondDeck", v._secondUserDeckIcons, v._secondUserDeckFaces)];
        v._deckObject[1].Owner.Active = false;
        var left = Image(SpriteNames.Icon("back"), 56, 56, "LeftArrow");
        var right = Image(SpriteNames.Icon("next"), 56, 56, "RightArrow");
        (v._leftArrow, v._rightArrow) = (left.Owner.Add<ZunaButtonBase>(), right.Owner.Add<ZunaButtonBase>());

        var (leader, leaderName) = LeaderSkill(v);
        (v._leaderSkillWidget, v._leaderNameWidget) = (leader, leaderName);

        var lamps = Well(Surface.Night, 420, 44, "ArenaBP");
        var bp = v._arenaBP = lamps.Owner.Add<ArenaBPObject>();
        var sprites = new Sprite[5];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = Image(BPObjectBase.BP_INACTIVE_SPRITE_NAME, 30, 30, $"Lamp{i}");
            lamps.Holding(sprites[i].At(-150 + i * 40, 0));
        }
        bp._sprite = sprites;
        var time = Box(110, 40, "Time");
        bp._time = time.Owner;
        bp._timeLabel = Text(TextStyle.Value, "00:00:00", name: "TimeLabel").Pivoted(Pivot.Right);
        time.Holding(bp._timeLabel.At(50, 0));
        lamps.Holding(time.At(140, 0));

        var buttons = v._buttonWidget = Box(Places.ScreenWidth, 100, "Buttons");
        var start = Button(ButtonStyle.Primary, ButtonSize.Hero, Localize.Get("arena.confirm.start"), width: 220, name: "StartButton");
        v._confirmButton = start.Owner.Add<ZunaButtonBase>();
        // Its right edge stands where the home's right-hand button would, clear of the screen's edge.
        var edit = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("arena.confirm.edit"), width: 140, name: "EditButton").Pivoted(Pivot.Right);
        v._editButton = edit.Owner.Add<ZunaButtonBase>();
        buttons.Holding(lamps.At(0, 46), start.At(0, -22), edit.At(262, -22));

        return screen.Holding(bands, rivalName.At(0, 455), rivalSlots.At(0, 300), v._gainUpIcon.At(240, 400), cross.At(0, 136),
            v._vsWidget.At(0, 136), deckName.At(0, 76), pager.At(0, 48), v._deckObject[0].At(0, -98), v._deckObject[1].At(0, -98),
            left.At(-287, -98), right.At(287, -98), leader.At(0, -262), leaderName.At(-78, -229), buttons.At(0, -382)).Owner;

        static float SlotX(int i) => (i - (Slots - 1) / 2f) * SlotPitch;

        // A face is its picture's full size, shown smaller so that four stand side by side.
        static Picture[] Faces(string side) => [.. Enumerable.Range(0, Slots).Select(i =>
        {
            var face = Make($"{side}Face{i + 1}", new Picture { Width = ArenaConfirmView.FACE_SIZE, Height = ArenaConfirmView.FACE_SIZE });
            face.Placement.LocalScale = new Vector3(FaceShown / (float)ArenaConfirmView.FACE_SIZE);
            return face;
        })];

        // Each face stands on a ground of its slot's size, which slides and fades in with it.
        static Widget OnGround(Picture face) => FaceGround(FaceShown, FaceShown).Holding(face);

        static Widget[] Holders(string side) => [.. Enumerable.Range(0, Slots).Select(i => Box(ArenaConfirmView.ICON_SIZE, ArenaConfirmView.ICON_SIZE, $"{side}Slot{i + 1}"))];

        // The player's slots: cards on top of the faces, mirrored from the rival's.
        static Widget DeckPanel(string name, Widget[] icons, Picture[] faces)
        {
            var panel = Box(Places.ScreenWidth, DeckPanelHeight, name);
            for (int i = 0; i < Slots; i++)
                panel.Holding(OnGround(faces[i]).At(SlotX(i), -40), icons[i].At(SlotX(i), 84));
            return panel;
        }
    }

    // The leader's face and her skill's icon and words in a well, the skill's name on a plate of her attribute riding the well's top
    // edge right of the face and above the icon: further left it hid the top of her face.
    static (Widget, Widget) LeaderSkill(ArenaConfirmView v)
    {
        const int Width = Places.RowWidth, Height = 84;
        var well = Well(Surface.Paper, Width, Height, "LeaderSkill");
        var face = Make("LeaderFace", new Picture { Width = 64, Height = 64 });
        v._leaderSkillFaceTexture = face;
        v._leaderSkillIcon = Box(ArenaConfirmView.LS_ICON_SIZE, ArenaConfirmView.LS_ICON_SIZE, "LeaderSkillIcon");
        v._leaderSkillDescLabel = Text(TextStyle.Note, "", Width - 180, lines: 2, name: "LeaderSkillDesc").Pivoted(Pivot.Left);
        v._leaderSkillDescLabel.Fit = TextFit.Shrink;
        well.Holding(face.At(-Width / 2f + 44, 0), v._leaderSkillIcon.At(-Width / 2f + 112, -11), v._leaderSkillDescLabel.At(-Width / 2f + 150, -11));
        var plate = v._leaderSkillNamePlate = Image(SpriteNames.TintedPlate, 250, 36, "LeaderSkillPlate");
        v._leaderSkillNameLabel = Text(TextStyle.Small, "", 236, align: TextAlign.Centre, name: "LeaderSkillName");
        v._leaderSkillNameLabel.Fit = TextFit.Shrink;
        plate.Holding(v._leaderSkillNameLabel);
        var name = Box(250, 32, "LeaderName");
        name.Holding(plate);
        return (well, name);
    }
}
