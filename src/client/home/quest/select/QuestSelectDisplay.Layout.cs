using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestSelectDisplay
{
    // Heights in interface units, y up from the screen's centre.
    internal const float ActionY = -396;
    internal const float StageHeaderY = 372;
    // The floating fourth member stands low enough that its tag keeps clear of the help button above it.
    internal const float SupporterAnchorY = 292;

    /// <summary>
    /// The shared list in its clipping panel, the notice over it, the five panels, the height where the floating fourth member
    /// waits over the supporters, and over all the layer that swallows touches while a panel changes.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(QuestSelectDisplay))]
    internal static SceneObject Layout(QuestSelectDisplay c)
    {
        c.bgmType = HomeSceneManager.BGMType.QUEST;
        c.backgroundType = HomeSceneManager.BackgroundType.QUEST;
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(QuestSelectDisplay));
        screen.Owner.Add<Panel>();
        c.listArea = List(screen, out c.listAreaPanel);
        c.nothingNotiController = Notice(c);
        c.suppoterInfoTarget = Box(10, 10, "SupporterTarget");
        c.area = QuestAreaContent.Build(c, screen);
        c.stage = QuestStageContent.Build(c, screen);
        c.deck = QuestDeckContent.Build(c, screen);
        c.support = QuestSupportContent.Build(c, screen);
        c.confirm = QuestConfirmContent.Build(c, screen);
        c.scrollTab = Templates.Instantiate<Home.BattleSetting.ScrollListTab>(Home.BattleSetting.ScrollListTab.PREFAB_PATH);
        c.scrollTab.Owner.Active = false;
        // On the top edge of the list, standing on its upper rule.
        screen.Holding(c.scrollTab.Owner.Get<Widget>()!.At(0, Places.ScreenHeight / 2f - QuestAreaContent.TOP_MARGIN + Places.TabHeight / 2f + 4));
        c.skillPopup = Templates.Instantiate<QuestSkillDetailPopup>(QuestSkillDetailPopup.PREFAB_PATH);
        c.skillPopup.Owner.Active = false;
        screen.Holding(c.skillPopup.Owner.Get<Widget>()!);
        var layer = Box(Places.ScreenWidth, Places.ScreenHeight, "TouchLayer");
        layer.Owner.Add<Panel>().Depth = 40;
        c.touchLayer = layer.Owner.Add<HitBox>();
        screen.Holding(c.nothingNotiController.rootWidget, c.suppoterInfoTarget.At(0, SupporterAnchorY), layer);
        return screen.Owner;
    }

    static ListDragArea List(Widget screen, out Panel panel)
    {
        var area = new SceneObject("SharedList", screen.Placement) { Active = false };
        panel = area.Add<Panel>();
        panel.Clips = true;
        panel.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = Places.RowWidth,
            CellHeight = 146,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;
        return list;
    }

    static QuestNothingNotiController Notice(QuestSelectDisplay display)
    {
        var root = Box(Places.RowWidth, 80, "Nothing");
        root.Owner.Add<Panel>().Depth = 6;
        var notice = root.Owner.Add<QuestNothingNotiController>();
        notice.questSelectDisplay = display;
        notice.rootWidget = root;
        notice.baseSprite = Well(Surface.Paper, 480, 70, "NothingBase");
        notice.textLabel = Text(TextStyle.Label, "", 440, align: TextAlign.Centre, name: "NothingText");
        root.Holding(notice.baseSprite, notice.textLabel);
        return notice;
    }

    /// <summary>Fills the panel base's fields and attaches the panel, whose own fields are filled by then.</summary>
    internal static T Attach<T>(QuestSelectDisplay display, Widget root, T content, int depth = 4) where T : QuestSelectContentBase
    {
        content._panel = root.Owner.Add<Panel>();
        content._panel.Depth = depth;
        content.container = root.Owner;
        content.questSelectDisplay = display;
        root.Owner.Attach(content);
        return content;
    }

    /// <summary>The stage's name on a plate, with its attribute on the left; the deck and confirmation panels share it.</summary>
    internal static Widget StageHeader(out Label name, out Sprite attribute, out Widget plateBase)
    {
        var plate = plateBase = NamePlate("", 440);
        name = plate.Owner.GetInChildren<Label>()!;
        attribute = Image(GameEnum.Attribute.RED.GetSmallIconName(), 40, 40, "StageAttribute");
        return Box(480, 48, "StageHeader").Holding(plate, attribute.At(-236, 0));
    }
}
