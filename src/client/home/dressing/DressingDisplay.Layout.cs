using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Dressing;

public sealed partial class DressingDisplay
{
    public const string TEMPLATE_NAME = "CharacterDressingDisplay";
    public const string TEMPLATE = HomeDisplayMap.DISPLAY_PREFAB_PATH + TEMPLATE_NAME;
    const int ListWidth = 150, ListX = -234, ListTop = 372, ListBottom = -340, ListPitch = 118, TabWidth = 82;
    const int BackdropTop = 472, BackdropHeight = 168;

    static float ActionY => Places.ScreenHeight / 2f - Places.ActionRow;

    const int HintY = 206, HintHeight = 92;

    /// <summary>
    /// The two tabbed lists down the left on night enamel, where a dragged icon leaves them for the keeper on the right; the name
    /// plate and the hint over her; the style switch and the decide button on the action line; the observer's switch at her side,
    /// and its two tools and the backdrop strip, which show only while she is observed. The blocker lies over everything.
    /// </summary>
    [Template(TEMPLATE)]
    internal static SceneObject Layout(DressingDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CharacterDressingDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.DRESS;
        c.enableMenu = false;
        screen.Owner.Add<ObserverMode>();
        var model = c._modelController = screen.Owner.Add<DressingModelController>();
        var ui = c._uiController = screen.Owner.Add<DressingUIController>();
        model._display = c;
        model._uiController = ui;
        ui._modelController = model;
        ui._display = c;
        ui._dressThumbPref = Templates.Find(DressRealCell.PREFAB_PATH);

        var container = Box(Places.ScreenWidth, Places.ScreenHeight, "Container");
        c._displayContainer = container.Owner;
        float listHeight = ListTop - ListBottom;
        var frame = Panel(Surface.Night, ListWidth + 20, (int)listHeight + 16, "ListFrame").At(ListX, (ListTop + ListBottom) / 2f);
        container.Holding(frame);
        string[] tabKeys = ["dressing.tab.dress", "dressing.tab.acce"];
        for (int i = 0; i < tabKeys.Length; i++)
        {
            var list = DressList((TabType)i, listHeight).At(ListX, (ListTop + ListBottom) / 2f);
            var tab = TabButton(c, (TabType)i, Localize.Get(tabKeys[i]), list.Owner.Get<DressScrollViewController>()!)
                .At(ListX - TabWidth / 2f - 1 + i * (TabWidth + 2), ListTop + 8 + Places.TabHeight / 2f);
            ui._dressTabs.Add(tab.Owner.Get<DressingTabController>()!);
            container.Holding(list, tab);
        }

        // The dress's name stands low, over her boots between the hint and the action line: under the header it lay across her eyes.
        var plate = NamePlate("", 280).Named("DressName").At(50, ActionY + 100);
        ui._dressName = plate.Owner;
        ui._dressNameLabel = plate.Owner.Placement.Find("Label")!.Owner.Get<Label>()!;
        ui._dressNameLabel.Fit = TextFit.Shrink;
        // The hint for a tapped dress stands low, over her skirt above the switch row, not under the dress's name, where it hid her
        // face for the three seconds that it shows.
        var hint = Well(Surface.Paper, 380, HintHeight, "Description").At(96, ActionY + HintY);
        ui._description = hint;
        ui._descriptionLabel = Text(TextStyle.Note, "", 350, lines: 3, align: TextAlign.Centre, name: "DescriptionText");
        hint.Holding(ui._descriptionLabel);
        container.Holding(plate, hint);

        var style = Button(ButtonStyle.Secondary, ButtonSize.Normal, "", width: 200, name: "StyleButton").At(-10, ActionY);
        var styleButton = ui._styleChangeButton = style.Owner.Add<DressingDisplayButton>();
        styleButton._type = DressingDisplayButton.ButtonType.STYLE_CHANGE;
        (styleButton._disp, styleButton._uiController) = (c, ui);
        // The caption and the switch's state side by side: "Animal" in white, ON or OFF in lamp light.
        var styleCaption = Text(TextStyle.OnButton(ButtonSize.Normal), Localize.Get("dressing.button.style"), 110, align: TextAlign.Centre, name: "StyleCaption")
            .At(-26, 0);
        styleCaption.Fit = TextFit.Shrink;
        ui._styleChangeButtonText = Text(TextStyle.OnButton(ButtonSize.Normal).WithColor(Palette.Lamp), DressingUIController.STYLE_OFF, 56,
            align: TextAlign.Centre, name: "StyleValue").At(58, 0);
        style.Holding(styleCaption, ui._styleChangeButtonText);
        var decide = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("dressing.button.decide"), width: 180, name: "DecideButton")
            .At(Places.ActionRight - Places.ScreenWidth / 2f - 90, ActionY);
        var decideButton = ui._decideButton = decide.Owner.Add<DressingDisplayButton>();
        decideButton._type = DressingDisplayButton.ButtonType.DECIDE;
        (decideButton._disp, decideButton._uiController) = (c, ui);
        container.Holding(style, decide);

        c._observerWidget = Box(74, 74, "ObserverSwitch").At(Places.ActionRight - Places.ScreenWidth / 2f - 40, ActionY + 96);
        c._observerWidget.Depth = 4;

        var backdrops = c._bgChangeUIManager = BackdropList(out var strip);
        ui._bgChangeManager = backdrops;
        var bgButton = ToolButton<BgChangeButton>("menu", "BgChangeButton", out var bgLabel)
            .At(Places.ActionRight - Places.ScreenWidth / 2f - 50, BackdropTop - BackdropHeight - 70);
        var bgChange = ui._bgChangeButton = bgButton.Owner.Get<BgChangeButton>()!;
        bgChange._icon = bgButton.Owner.Placement.Find("Icon")!.Owner.Get<Sprite>()!;
        bgChange._label = bgLabel;
        // The interface's sprites share one atlas: the common one and the home's are the same here.
        bgChange._commonAtlas = bgChange._homeAtlas = SpriteAtlas.Default;
        var shotButton = ToolButton<ScreenShotButton>("camera", "ScreenShotButton", out var shotLabel)
            .At(Places.ActionRight - Places.ScreenWidth / 2f - 50, BackdropTop - BackdropHeight - 180);
        shotLabel.Text = Localize.Get("dressing.button.screenshot");
        var shot = ui._screenShotButton = shotButton.Owner.Get<ScreenShotButton>()!;
        // What became of a tool's press (where the picture went, what the camera is), low on the screen where her feet stand, apart
        // from the tools, which fade while it shows.
        var note = Well(Surface.Night, 580, 84, "PictureNote").At(0, ActionY);
        note.Depth = 8;
        note.Alpha = 0;
        var noteLabel = Text(TextStyle.Name, "", 550, lines: 2, align: TextAlign.Centre, name: "PictureNoteText");
        // A folder's path is one long word: it shrinks to fit its line.
        noteLabel.Fit = TextFit.Shrink;
        noteLabel.MinFontSize = 9;
        noteLabel.Depth = 9;
        note.Holding(noteLabel);
        var dressingNote = note.Owner.Add<DressingNote>();
        (dressingNote._widget, dressingNote._label) = (note, noteLabel);
        shot._note = ui._note = dressingNote;

        var blocker = Box(Places.ScreenWidth, Places.ScreenHeight, "InputBlocker");
        blocker.Owner.Add<HitBox>();
        blocker.Owner.Active = false;
        ui._collider = blocker.Owner;
        return screen.Holding(container, c._observerWidget, strip, bgButton, shotButton, note, blocker).Owner;
    }

    /// <summary>One tab's list: a clipped column of icon cells that scrolls, centred in the frame.</summary>
    static Widget DressList(TabType type, float height)
    {
        var area = Box(ListWidth, (int)height, $"{type}List");
        var holder = new SceneObject("Scroll", area.Placement);
        var view = holder.Attach(new ScrollView { Padding = 8, ContentPivot = Pivot.Top });
        view.Panel.Clips = true;
        view.Panel.ClipTo(ListWidth, height);
        var grid = new SceneObject("Grid", holder.Placement).Attach(new Grid
        {
            Axis = Axis.Vertical, CellWidth = ListWidth, CellHeight = ListPitch, Pivot = Pivot.Top,
        });
        grid.Placement.LocalPosition = new Vector3(0, height / 2f - 8, 0);
        var list = area.Owner.Add<DressScrollViewController>();
        (list._grid, list._scroll, list._panel) = (grid, view, view.Panel);
        return area;
    }

    /// <summary>A tab on the list's top edge; its picture is anchored to the tab's top, so that a closed tab sits a little lower.</summary>
    static Widget TabButton(DressingDisplay c, TabType type, string text, DressScrollViewController list)
    {
        var holder = Box(TabWidth, Places.TabHeight, $"{type}Tab");
        holder.Owner.Add<HitBox>();
        var tab = holder.Owner.Add<DressingTabController>();
        var sprite = Image(SpriteNames.TabOuterOn, TabWidth, Places.TabHeight, "TabSprite");
        sprite.TopAnchor.Set(holder.Placement, 1, 0);
        var label = Text(TextStyle.Section, text, TabWidth - 16, align: TextAlign.Centre, name: "Label").At(0, -1);
        label.Fit = TextFit.Shrink;
        label.Depth = 12;
        sprite.Holding(label);
        (tab._display, tab._sprite, tab._scrollView, tab._type, tab._label) = (c, sprite, list, type, label);
        return holder.Holding(sprite);
    }

    /// <summary>A round tool of the observer mode with its caption under it.</summary>
    static Sprite ToolButton<T>(string icon, string name, out Label caption) where T : ZunaButtonBase, new()
    {
        var button = IconButton(icon, ButtonStyle.Utility, ButtonSize.Popup, name);
        button.Owner.Add<T>();
        caption = Text(TextStyle.Small, "", 120, align: TextAlign.Centre, name: "Caption").At(0, -52);
        caption.Fit = TextFit.Shrink;
        button.Holding(caption);
        return button;
    }

    /// <summary>The strip of backdrops across the top of the screen while she is observed, on night enamel.</summary>
    static BgChangeUIManager BackdropList(out Widget strip)
    {
        const float stripY = BackdropTop - BackdropHeight / 2f;
        strip = Panel(Surface.Night, Places.ScreenWidth - 16, BackdropHeight, "BackdropList").At(0, stripY);
        // The list's area stands at the screen's origin, as its view and drag rectangles are in the input's coordinates; its clip
        // and its row stand on the strip.
        var area = new SceneObject("Backdrops", strip.Placement);
        area.Placement.LocalPosition = new Vector3(0, -stripY, 0);
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 6;
        clip.Area = Rect.FromCenter(new Vector2(0, stripY), new Vector2(Places.ScreenWidth - 24, BackdropHeight - 8));
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        content.localPosition = new Vector3(0, stripY, 0);
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = BgIconRealCell.Width + Space.S,
            CellHeight = BgIconRealCell.Height,
            ScrollDirection = ListDragObject.ScrollDirection.HORIZONTAL,
        });
        var manager = strip.Owner.Add<BgChangeUIManager>();
        (manager._dragArea, manager._widget) = (list, strip);
        manager._iconPref = Templates.Find(BgIconRealCell.PREFAB_PATH);
        manager._selectPref = Templates.Find(SELECT_FRAME_PATH);
        manager._equipPref = Templates.Find(EQUIP_MARK_PATH);
        strip.Owner.Active = false;
        return manager;
    }

    public const string SELECT_FRAME_PATH = "Prefabs/Parts/DressingSelectFrame";
    public const string EQUIP_MARK_PATH = "Prefabs/Parts/DressingIconEquip";
    public const string REMOVE_LOOK_PATH = "Prefabs/Parts/DressingRemoveIcon";

    /// <summary>The warm halo round a chosen icon.</summary>
    [Template(SELECT_FRAME_PATH)]
    internal static SceneObject SelectFrame()
    {
        var focus = Focus(DressRealCell.ICON_SIZE, DressRealCell.ICON_SIZE);
        focus.Owner.Name = "SelectFrame";
        focus.Depth = 6;
        return focus.Owner;
    }

    /// <summary>The worn mark: the icon dimmed under a brass caption.</summary>
    [Template(EQUIP_MARK_PATH)]
    internal static SceneObject EquipMark(DressingIconEquip c)
    {
        var root = Box(DressRealCell.ICON_SIZE, DressRealCell.ICON_SIZE, "EquipMark");
        c._black = Image(SpriteNames.Plain, DressRealCell.ICON_SIZE, DressRealCell.ICON_SIZE, "Dimmer");
        c._black.Color = Palette.Abyss;
        c._black.Alpha = 0.45f;
        c._black.Depth = 4;
        // A tag of one width for every caption that it may carry, "Worn" on a dress and "Chosen" on a backdrop.
        var tag = Image(SpriteNames.Tag(ButtonStyle.Primary), 92, 24, "Tag").At(0, -DressRealCell.ICON_SIZE / 2f + 16);
        tag.Depth = 5;
        c._label = Text(TextStyle.Small, "", 78, align: TextAlign.Centre, name: "Label").At(1, 0);
        c._label.Fit = TextFit.Shrink;
        c._label.Depth = 6;
        tag.Holding(c._label);
        return root.Holding(c._black, tag).Owner;
    }

    /// <summary>The remove icon's face: a cross over a plain plate, that takes every accessory off.</summary>
    [Template(REMOVE_LOOK_PATH)]
    internal static SceneObject RemoveLook()
    {
        var plate = ItemPlate().Sized(DressRealCell.ICON_SIZE);
        plate.Owner.Name = "RemoveLook";
        plate.Depth = 1;
        var cross = Image(SpriteNames.BackdropListClose, 56, 56, "Cross").At(0, 8);
        cross.Depth = 2;
        var caption = Text(TextStyle.Small, Localize.Get("dressing.icon.remove_all"), DressRealCell.ICON_SIZE - 10, align: TextAlign.Centre, name: "Caption")
            .At(0, -34);
        caption.Fit = TextFit.Shrink;
        caption.Depth = 3;
        return plate.Holding(cross, caption).Owner;
    }
}
