using Theme;
using static Theme.Kit;

namespace Home.Playback;

public sealed partial class PlaybackDisplay
{
    // The header hangs under the screen's title and ends a gap over each level's list: a low band over the chapters and events, a
    // band with the chosen chapter's painting over its episodes, and a taller one with the chosen event's banner and term.
    public const float HeaderTopMargin = Places.ContentTop, HeaderGap = 4;
    public const float FirstHeaderHeight = MainStoryDragArea.LIST_TOP_AREA_MARGIN - HeaderTopMargin - HeaderGap;
    public const float AreaHeaderHeight = MainStoryDragArea.LIST_STAGE_AREA_MARGIN - HeaderTopMargin - HeaderGap;
    public const float EventHeaderHeight = EventStoryDragArea.LIST_STAGE_EVENT_MARGIN - HeaderTopMargin - HeaderGap;
    const float HeaderY = Places.ScreenHeight / 2f - HeaderTopMargin - EventHeaderHeight / 2f;

    /// <summary>
    /// The menu of four kinds, two by two, in the middle; the header of the chosen chapter or event at the top; the two lists under
    /// it; the message of an empty level; the banner cache that the lists and the header share.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "PlaybackDisplay")]
    internal static SceneObject Layout(PlaybackDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "PlaybackDisplay");
        c._rootPanel = screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.CHARACTER_STORY;
        c.backgroundType = HomeSceneManager.BackgroundType.STORY;
        c._eventBanners = screen.Owner.Add<EventBannerHolder>();

        var menu = Box(600, 320, "PlaybackMenu");
        c._menuContainer = menu.Owner.Add<PlaybackMenu>();
        c._menuContainer._mainStoryBtn = MenuButton(menu, "playback.menu.main", "story", ButtonStyle.Primary);
        c._menuContainer._charaStoryBtn = MenuButton(menu, "playback.menu.character", "characters", ButtonStyle.Secondary);
        c._menuContainer._eventStoryBtn = MenuButton(menu, "playback.menu.event", "lantern", ButtonStyle.Secondary);
        c._menuContainer._ecStoryBtn = MenuButton(menu, "playback.menu.end_content", "sparkle", ButtonStyle.Secondary);

        c._backGround = Header(c._eventBanners, out var header);
        c._mainStoryList = PlaybackDragAreaBase.Build<MainStoryDragArea>(screen, "MainStoryList");
        c._eventStoryList = PlaybackDragAreaBase.Build<EventStoryDragArea>(screen, "EventStoryList");
        c._eventStoryList._eventBanners = c._eventBanners;

        var message = Well(Surface.Paper, 480, 90, "Message");
        message.Holding(Text(TextStyle.Label, Localize.Get("playback.no_story"), 440, lines: 2, align: TextAlign.Centre, name: "MessageText"));
        c._messageView = message;
        message.Owner.Active = false;
        return screen.Holding(menu.At(0, 20), header.At(0, HeaderY), message.At(0, 60)).Owner;
    }

    static ZunaButtonBase MenuButton(Widget menu, string key, string icon, ButtonStyle style)
    {
        var plate = Image(SpriteNames.Button(style, ButtonSize.Hero), 280, 140, key);
        plate.Owner.Add<HitBox>();
        var label = Text(TextStyle.OnButton(ButtonSize.Hero), Localize.Get(key), 240, align: TextAlign.Centre, name: "ButtonLabel");
        label.Fit = TextFit.Shrink;
        plate.Holding(Icon(icon, IconSize.XL).At(0, 22), label.At(0, -36));
        menu.Holding(plate);
        return plate.Owner.Add<ZunaButtonBase>();
    }

    // Hung from the header's top: a low night band that asks for a choice, or a tall one with the chapter's painting and names or
    // the event's banner and term.
    static PlayBackBg Header(EventBannerHolder banners, out Widget header)
    {
        const int Tall = (int)EventHeaderHeight, Low = (int)FirstHeaderHeight;
        header = Box(Places.RowWidth, Tall, "PlaybackHeader");
        var bg = header.Owner.Add<PlayBackBg>();
        bg._eventBanners = banners;
        var choose = Text(TextStyle.SectionOnNight with { Size = 20 }, Localize.Get("playback.header.choose"), 520, align: TextAlign.Centre, name: "Choose");
        choose.Fit = TextFit.Shrink;
        bg._AreaBorder = Image(SpriteNames.Veil, Places.RowWidth, Low, "AreaBorder").Holding(choose);
        var picture = Make("AreaPicture", new Picture { Width = 150, Height = 84 });
        bg._AreaTexLoader = picture.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        bg._StageBackground = picture;
        bg._AreaTitle = Text(TextStyle.SectionOnNight with { Size = 26 }, "", 330, name: "AreaTitle").Pivoted(Pivot.Left);
        bg._AreaTitle.Fit = TextFit.Shrink;
        bg._AreaSubTitle = Text(TextStyle.Footnote.WithColor(Palette.Mist), "", 330, lines: 2, name: "AreaSubTitle").Pivoted(Pivot.Left);
        bg._StageTitlePanel = Box(340, 120, "StageTitle").Holding(bg._AreaTitle.At(-170, 24), bg._AreaSubTitle.At(-170, -20));
        bg._StageBorder = Panel(Surface.Night, Places.RowWidth, Tall, "StageBorder");
        bg._EventTexture = Make("EventBanner", new Picture { Width = 524, Height = 110 });
        bg._EventTermBg = Image(SpriteNames.Veil, 500, 30, "TermBase");
        bg._EventTerm = Text(TextStyle.Small, "", 480, align: TextAlign.Centre, name: "EventTerm");
        bg._EventBackground = bg._EventTexture;
        bg._EventTitlePanel = Box(500, 30, "EventTitle").Holding(bg._EventTermBg, bg._EventTerm);
        bg._StageBorder.Holding(picture.At(-Places.RowWidth / 2f + 95, 0), bg._StageTitlePanel.At(100, 0), bg._EventTexture.At(0, 16), bg._EventTitlePanel.At(0, -58));
        header.Holding(bg._AreaBorder.At(0, (Tall - Low) / 2f), bg._StageBorder);
        header.Owner.Active = false;
        return bg;
    }

    /// <summary>The height of the header's band for a level of episodes: the chapter's painting, or the event's banner and term.</summary>
    public static float StageBorderHeight(PlaybackView view) => view == PlaybackView.PLAYBACK_EVENT_EPISODE ? EventHeaderHeight : AreaHeaderHeight;
}

public abstract partial class PlaybackRealCell
{
    /// <summary>
    /// An episode row of 580 x 92 in its slot of 100, the rest the gap to the next: a paper row with the stage's painting on the left,
    /// the title and subtitle beside it.
    /// </summary>
    protected static Widget StageView(PlaybackRealCell c)
    {
        var stage = Cell(Width, 100 - Space.S, name: "StageView");
        c._stageView = stage;
        c._stagePicture = Make("StagePicture", new Picture { Width = 150, Height = 76 });
        c._stageLoader = c._stagePicture.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        c._stageTitle = Text(TextStyle.RowName, "", 370, name: "StageTitle").Pivoted(Pivot.Left);
        c._stageTitle.Fit = TextFit.Shrink;
        c._stageSeq = Text(TextStyle.Footnote, "", 370, name: "StageSubTitle").Pivoted(Pivot.Left);
        stage.Holding(c._stagePicture.At(-Width / 2f + 88, 0), c._stageTitle.At(-Width / 2f + 180, 16), c._stageSeq.At(-Width / 2f + 180, -18));
        stage.Owner.Active = false;
        return stage;
    }

    /// <summary>The row's root of the chapter's size, and the container that the list's animations move, holding both layouts.</summary>
    protected static SceneObject Row(PlaybackRealCell c, string name, Widget firstLevel)
    {
        var root = Box(Width, 140, name);
        root.Owner.Add<HitBox>();
        c._container = Box(Width, 140, "Container");
        c._container.Holding(firstLevel, StageView(c));
        return root.Holding(c._container).Owner;
    }

    /// <summary>A night plate of 580 x 132 in its slot of 140, with a picture across it and a veil along its foot.</summary>
    protected static Sprite Plate(string name, out Picture picture, out Sprite veil)
    {
        var plate = Panel(Surface.Night, Width, 140 - Space.S, name);
        picture = Make("Picture", new Picture { Width = Width - 16, Height = 116 });
        veil = Image(SpriteNames.Veil, Width - 16, 56, "TitleBase");
        return plate.Holding(picture, veil.At(0, -30));
    }
}

public sealed partial class MainStoryRealCell
{
    /// <summary>A chapter row in its slot of 580 x 140: its painting across a night plate, the title and subtitle on a veil; or an episode row.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MainStoryRealCell c)
    {
        var area = Plate("AreaView", out c._areaPicture, out _);
        c._areaView = area;
        c._areaLoader = c._areaPicture.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        c._areaTitle = Text(TextStyle.Outlined(26), "", Width - 60, align: TextAlign.Centre, name: "AreaTitle");
        c._areaTitle.Fit = TextFit.Shrink;
        c._areaSeq = Text(TextStyle.Outlined(16), "", Width - 60, align: TextAlign.Centre, name: "AreaSubTitle");
        c._areaSeq.Fit = TextFit.Shrink;
        area.Holding(c._areaTitle.At(0, -20), c._areaSeq.At(0, -48));
        return Row(c, "MainStoryRealCell", area);
    }
}

public sealed partial class EventStoryRealCell
{
    /// <summary>An event row in its slot of 580 x 140: its banner across a night plate, the term on a veil at its foot; or an episode row.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EventStoryRealCell c)
    {
        var plate = Plate("EventView", out c._eventTexture, out c._eventTermBg);
        c._eventView = plate;
        c._eventTitle = Text(TextStyle.Outlined(26), "", Width - 60, align: TextAlign.Centre, name: "EventTitle");
        c._eventTitle.Fit = TextFit.Shrink;
        c._eventTerm = Text(TextStyle.Outlined(16), "", Width - 60, align: TextAlign.Centre, name: "EventTerm");
        c._eventTerm.Fit = TextFit.Shrink;
        plate.Holding(c._eventTitle.At(0, 10), c._eventTerm.At(0, -36));
        return Row(c, "EventStoryRealCell", plate);
    }
}
