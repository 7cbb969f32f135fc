/*
 * Builds the widget tree of the mission screen in code and stores its parts in the fields that the
 * rest of MissionDisplay works with. Layout sets the overall order and calls Tab, CompletePanel,
 * List and EmptyLabel, which each build one block and wire up its component. No mission data is
 * read here: tabs start unselected with an empty badge, and the lists start without rows.
 */
using GameEnum;
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Mission;

public sealed partial class MissionDisplay
{
    /// <summary>
    /// Heights are measured from the screen's centre and fit closely. Tabs 58 high at 392 reach
    /// down to 363, the complete panel, 164 high at 278, spans 360 to 196, and the list starts at
    /// 190. A change to one of these needs a look at its neighbours.
    /// </summary>
    const float TabsY = 392;
    const float CompleteY = 278;
    const float ListTopY = 190;
    const float ListBottomY = -350;
    const float ReceiveAllY = -400;
    const int TabWidth = 146;
    const int TabHeight = 58;
    /// <summary>
    /// Has to stay above the depth of 2 that List gives its clipping panel, or the stamp would not
    /// lie over the rows.
    /// </summary>
    const int StampPanelDepth = 6;

    /// <summary>
    /// The order here is the order on screen from left to right, and the order in which Tab fills
    /// categoryTabs.
    /// </summary>
    static readonly (MissionCategory Category, string Key)[] Tabs =
    [
        (MissionCategory.DAILY, "home.mission.tab.daily"), (MissionCategory.BATTLE, "home.mission.tab.battle"),
        (MissionCategory.OTHER, "home.mission.tab.other"), (MissionCategory.EVENT, "home.mission.tab.event"),
    ];

    /// <summary>
    /// Four tabs under the title, the complete-all panel under them, the list between its two markers, and the receive-all
    /// button at the foot. The header, footer and menu of the home stay.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "MissionDisplay")]
    internal static SceneObject Layout(MissionDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "MissionDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.MISSION;
        // Steps of 150 centred on the screen put the tabs at -225, -75, 75 and 225. The 1.5 is
        // half of four less one, so another number of tabs needs another value.
        for (int i = 0; i < Tabs.Length; i++)
            screen.Holding(Tab(c, Tabs[i].Category, Tabs[i].Key).At((i - 1.5f) * (TabWidth + 4), TabsY));
        c.completeMissionContent = CompletePanel();
        // The two markers carry only positions: the list between them is 540 high, a little over
        // three and a half mission rows of 150.
        c.listTopWidget = Box(10, 2, "ListTop");
        c.listBottomWidget = Box(10, 2, "ListBottom");
        // Missions and events have separate lists, because a list has one fixed cell height and
        // event rows are taller.
        c.missionListArea = List(screen, "MissionList", 150, out c.missionPanel);
        c.eventListArea = List(screen, "EventList", 166, out c.eventPanel);
        c.listEmptyController = EmptyLabel();
        var all = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.mission.all_provide"), width: 300, name: "ReceiveAll");
        c.allProvideButton = all.Owner.Add<ZunaButtonBase>();
        c.newItemPopup = screen.Owner.Add<Gacha.NewItemGet>();
        c.missionCellTemplate = Templates.Find(MissionRealCell.PREFAB_PATH);
        c.eventCellTemplate = Templates.Find(MissionEventListRealCell.PREFAB_PATH);
        return screen.Holding(c.completeMissionContent.container.At(0, CompleteY), c.listTopWidget.At(0, ListTopY),
            c.listBottomWidget.At(0, ListBottomY), (Widget)c.listEmptyController.rootWidget, all.At(0, ReceiveAllY)).Owner;
    }

    static Sprite Tab(MissionDisplay display, MissionCategory category, string key)
    {
        // The face starts with the unselected sprite and badge place, which matches a status that
        // is still false.
        var face = Image(SpriteNames.TabOuterOff, TabWidth, TabHeight, $"Tab{category}");
        var hit = face.Owner.Add<HitBox>();
        var badge = Badge("", out var count);
        var tab = face.Owner.Add<MissionCategoryTab>();
        (tab.display, tab.button, tab.sprite, tab.notiBase, tab.notiText, tab.category) = (display, hit, face, badge, count, category);
        // Each call adds to the display's list, so laying out the same display twice would enter
        // its tabs twice.
        display.categoryTabs.Add(tab);
        return face.Holding(Text(TextStyle.Section, Localize.Get(key), TabWidth - 20, align: TextAlign.Centre, name: "Label").At(0, -2),
            badge.At(MissionCategoryTab.NOTI_INACTIVE_POS.X, MissionCategoryTab.NOTI_INACTIVE_POS.Y));
    }

    internal static CompleteMissionContent CompletePanel()
    {
        const int Width = MissionRealCell.Width, Height = 164;
        var frame = Panel(Surface.Night, Width, Height, "CompleteMission");
        var content = frame.Owner.Add<CompleteMissionContent>();
        content.container = frame;
        content.cellCommon = frame.Owner.Add<MissionCellCommon>();
        MissionRealCell.Common(content.cellCommon, frame, left: -Width / 2f + 30, width: 360);
        var side = Box(160, Height, "CompleteReward");
        var complete = content.cellComplete = side.Owner.Add<MissionCellComplete>();
        // The same frame is the content's container and the base sprite of the complete cell, so a
        // change made through one shows in the other.
        complete.baseSprite = frame;
        // The mission's own background across the panel, under its texts, and its symbol beside the reward.
        var background = Make("Background", new Picture { Width = Width - 8, Height = Height - 8 });
        complete.bgTexture = background.Owner.Add<TextureAssetLoader>();
        var symbol = Make("Symbol", new Picture { Width = 64, Height = 64 });
        complete.symbolTexture = symbol.Owner.Add<TextureAssetLoader>();
        // The reward is 120 high and centred at 14, so it spans -46 to 74 in a panel of -82 to 82.
        // That leaves 36 below it for the tag at -66.
        complete.thumbnailBase = Box(120, 120, "Reward");
        var button = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.mission.cell.button.receive"), width: 140, name: "CompleteReceive");
        complete.button = button.Owner.Add<ZunaButtonBase>();
        complete.termLabel = Text(TextStyle.Footnote.WithColor(Palette.Mist), width: 300, name: "Term").Pivoted(Pivot.Left);
        complete.termObject = complete.termLabel.Owner;
        var clear = Tag(ButtonStyle.Primary, Localize.Get("home.mission.cell.clear"));
        complete.clearGroup = clear.Owner;
        // The reward stands high enough for the received tag to lie whole under it, at the panel's foot, not under its lower edge.
        side.Holding(complete.thumbnailBase.At(0, 14), button.At(0, 0), clear.At(0, -66));
        frame.Holding(background, symbol.At(Width / 2f - 200, 40), side.At(Width / 2f - 90, 0), complete.termLabel.At(-Width / 2f + 30, MissionCellComplete.TERM_UNDER_GAUGE_Y));
        // Done after Holding, since the background must be the frame's child before it can move to
        // the first place among its siblings, behind the texts.
        background.Placement.SiblingIndex = 0;
        return content;
    }

    // A virtual list of 7 pooled rows in a clipping panel; the screen fits it between the markers before each fill.
    internal static ListDragArea List(Widget screen, string name, float cellHeight, out InterfaceRect panel)
    {
        // Kept inactive until the clipping panel and the list's cell size and direction are set,
        // so the list does not become active with half of its settings.
        var area = new SceneObject(name, screen.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        panel = clip;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = MissionRealCell.Width,
            CellHeight = cellHeight,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;
        return list;
    }

    static MissionListEmptyController EmptyLabel()
    {
        var root = Box(Places.RowWidth, 80, "ListEmpty");
        var empty = root.Owner.Add<MissionListEmptyController>();
        empty.rootWidget = root;
        empty.baseSprite = Well(Surface.Paper, 480, 70, "EmptyBase");
        // 440 wide in a base of 480, which leaves 20 free on each side.
        empty.textLabel = Text(TextStyle.Label, Localize.Get("home.mission.list.empty"), 440, align: TextAlign.Centre, name: "EmptyText");
        root.Holding(empty.baseSprite, empty.textLabel);
        return empty;
    }
}
