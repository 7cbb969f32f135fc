using Halden;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

/// <summary>
/// The parts that every battle-setting display's template is made of: the shared list in its clipping panel, the notice over it,
/// the tab strip, the supporter slot's place and the skill popup; and the pieces that several panels share.
/// </summary>
public static class BattleSettingLayout
{
    /// <summary>The screen height that the full-screen panels are drawn for; they scale by the real height over it.</summary>
    public const float BASE_UI_HEIGHT = 1138;

    public const float ActionY = -396;
    public const float StageHeaderY = 372;
    public const float TabY = 330;
    public const float SupporterTargetY = 300;

    /// <summary>Fills the display's shared parts under <paramref name="screen"/>; the display then adds its panels.</summary>
    public static void Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var area = new SceneObject("SharedList", screen.Placement) { Active = false };
        var panel = area.Add<Panel>();
        panel.Clips = true;
        panel.Depth = 2;
        display.listDragObject = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        display.listDragArea = area.Attach(new ListDragArea
        {
            DragObject = display.listDragObject,
            CellWidth = Places.RowWidth,
            CellHeight = 146,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;
        display.nothingNotiController = Notice(display);
        display.scrollTab = Templates.Instantiate<ScrollListTab>(ScrollListTab.PREFAB_PATH);
        var tabs = display.scrollTab.Owner.Get<Widget>()!;
        var target = Box(10, 10, "SupporterTarget");
        display.suppoterInfoTarget = target.Placement;
        display._skillPopup = Templates.Instantiate<SkillDetailPopup>(SkillDetailPopup.PREFAB_PATH);
        display._skillPopup.Owner.Active = false;
        screen.Holding(display.nothingNotiController.rootWidget, tabs.At(0, TabY), target.At(0, SupporterTargetY),
            display._skillPopup.Owner.Get<Widget>()!);
    }

    static NothingNotiController Notice(BattleSettingDisplayBase display)
    {
        var root = Box(Places.RowWidth, 80, "Nothing");
        root.Owner.Add<Panel>().Depth = 6;
        var notice = root.Owner.Add<NothingNotiController>();
        notice.battleSettingDisplay = display;
        notice.rootWidget = root;
        notice.baseSprite = Well(Surface.Paper, 480, 70, "NothingBase");
        notice.textLabel = Text(TextStyle.Label, "", 440, lines: 2, align: TextAlign.Centre, name: "NothingText");
        root.Holding(notice.baseSprite, notice.textLabel);
        return notice;
    }

    /// <summary>Fills the panel base's fields and attaches the panel, whose own fields are filled by then.</summary>
    public static T Attach<T>(BattleSettingDisplayBase display, Widget root, T content, int depth = 4) where T : BattleSettingContentBase
    {
        content._panel = root.Owner.Add<Panel>();
        content._panel.Depth = depth;
        content.container = root;
        content.battleSettingDisplay = display;
        root.Owner.Attach(content);
        return content;
    }

    /// <summary>The stage's name on a plate, with its attribute at the left.</summary>
    public static Sprite StageHeader(out Label name, out Sprite attribute)
    {
        var plate = NamePlate("", 440);
        name = plate.Owner.GetInChildren<Label>()!;
        // Off until the stage is shown: only a stage that lists an attribute lights it.
        attribute = Image(GameEnum.Attribute.RED.GetSmallIconName(), 40, 40, "StageAttribute");
        attribute.IsEnabled = false;
        plate.Holding(attribute.At(-200, 0));
        return plate.Named("StageBase");
    }

    /// <summary>A strip across the screen behind a panel's fixed parts; the panel stretches it to the screen's width.</summary>
    public static Sprite Band(int height, string name) => Image(SpriteNames.Veil, Places.ScreenWidth, height, name);

    /// <summary>
    /// A list panel coming on: the panel fades in, then the rows in view fade and slide in, then the notice shows if the list is
    /// empty and the panel is free again.
    /// </summary>
    public static TweenSequence ListShowSequence(BattleSettingContentBase content, bool isEmpty) => Tween.Sequence()
        .Then(ZunaCommonAnimation.CommonTransition.FadeIn(content.panel))
        .Then(ZunaCommonAnimation.CommonTransition.FadeSlideIn(content.GetCellWidgets(), false))
        .ThenCall(() => ListShown(content, isEmpty));

    /// <summary>The end of a list's entry: the notice for an empty list, and the panel free again.</summary>
    public static void ListShown(BattleSettingContentBase content, bool isEmpty)
    {
        if (isEmpty)
            content.battleSettingDisplay.GetNotiController().Show(content.selectState);
        content.SetBusy(false);
    }
}
