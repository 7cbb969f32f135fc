/*
 * Builds the widget tree of the card enhancement screen and fills the fields that the display, its
 * UI controller, its level and skill modules and its tabs work with. Layout runs from top to
 * bottom and calls a helper for each block; a helper returns its root widget and hands out the
 * component or label that later code updates. Positions count from the centre of the parent, with
 * y growing upwards, so most numbers are a margin plus half a size. Click handlers are not set
 * here but in the display's OnStart, which relies on the button and tab fields being filled.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardEnhanceDisplay
{
    /// <summary>
    /// Heights are measured from the middle of the screen. The panel, the tabs and the list hang
    /// from one another, so moving PanelTop or changing PanelHeight shifts what lies below.
    /// </summary>
    const float TopRowY = 398;
    const float PanelTop = 372;
    const int PanelHeight = 330;
    /// <summary>
    /// 372 - 330 - 36 = 6. The tabs are 70 high, so they reach from 41 to -29, just under the
    /// panel's lower edge at 42.
    /// </summary>
    const float TabsY = PanelTop - PanelHeight - 36;
    /// <summary>
    /// 6 - 40 = -34, which leaves 5 under the tabs. With the bottom at -352 the list has 318 in
    /// height.
    /// </summary>
    const float ListTop = TabsY - 40;
    const float ListBottom = -352;

    /// <summary>
    /// Under the title the chosen cards and the owned count; a paper panel with the base card on the left, the level it would reach
    /// with its gauge and the gain on the right, its three skills, and the row of materials; the two tabs; the grid of cards or the
    /// list of items in the night panel; the recommendation and the enhancement on the back button's line.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardEnhanceDisplay")]
    internal static SceneObject Layout(CardEnhanceDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardEnhanceDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c.cellPrefab = Templates.Find(CardThumbRealCell.PREFAB_PATH);
        c.itemCellPrefab = Templates.Find(EnhanceItemRealCell.PREFAB_PATH);

        var ui = screen.Owner.Add<CardEnhanceUIController>();
        ui.display = c;
        c.uiController = ui;
        // The label handed out is the number, which the controller updates; the title beside it is
        // fixed text. The plate's owner is kept as well, so that the plate can be switched as a
        // whole.
        var chosen = Plate("home.card_sell.selected", out ui.selectCardNumLabel, "Selected");
        ui.selectLabelGroup = chosen.Owner;
        var owned = Plate("home.card_list.owned", out ui.haveMemberLabel, "Owned");

        var panel = Panel(Surface.Paper, Places.PanelWidth, PanelHeight, "EnhancePanel").At(0, PanelTop - PanelHeight / 2f);
        // The panel's children count from its middle, so half (165) is its upper edge and -half
        // its lower one.
        float half = PanelHeight / 2f;
        // A margin of 24 plus 65, half of the 130 wide card holder.
        float cardX = -Places.PanelWidth / 2f + 24 + 65;
        // 16 under the upper edge: the holder's middle is at 84 and it reaches from 149 to 19.
        var holder = Box(130, 130, "BaseHolder").At(cardX, half - 16 - 65);
        ui.baseHolder = holder.Owner;
        var frame = EmptySlot().Sized(130).Named("BaseFrame");
        ui.baseFrame = frame;
        // The frame lies in the holder, at the place where the base card is shown.
        holder.Holding(frame);

        // The level and the gain share one column, from 24 right of the card to 20 inside the
        // panel's right edge. Both take their width from these two values.
        float right = Places.PanelWidth / 2f - 20;
        float infoLeft = cardX + 65 + 24;
        var level = LevelModule(out ui.levelModule, right - infoLeft).At((infoLeft + right) / 2f, half - 62);
        // The level module above is 110 high around 103 and ends at 48; this well is 44 high
        // around 25 and begins at 47, so neither can grow without moving the other.
        var gain = Well(Surface.Paper, (int)(right - infoLeft), 44, "Gain").At((infoLeft + right) / 2f, half - 140);
        var gainCaption = Text(TextStyle.Label, Localize.Get("home.card_enhance.gain_exp"), 160, name: "GainCaption").Pivoted(Pivot.Left)
            .At(-(right - infoLeft) / 2f + 16, 0);
        // Shows the "none" text until the controller has a gain to write. Its right pivot keeps
        // the last digit in place as the number gets longer.
        ui.gainExpLabel = Text(TextStyle.Label with { Size = 24, Color = Palette.Navy }, CardEnhanceUIController.NONE_TEXT, 160, align: TextAlign.Right,
            name: "GainExp").Pivoted(Pivot.Right).At((right - infoLeft) / 2f - 16, 0);
        gain.Holding(gainCaption, ui.gainExpLabel);
        ui.changeColorWidgets.Add(gainCaption);

        var skills = Skills(out var skillController, Places.PanelWidth - 40).At(0, half - 202);
        // The display and the UI controller share one skill controller: the display reads
        // isSkillUp from it for the confirmation windows.
        c.skillController = ui.skillController = skillController;

        // 14 above the panel's lower edge plus 38, half of the row's height. The card group and
        // the item group lie on top of each other here, one for each tab.
        var materials = Box(Places.RowWidth, 76, "Materials").At(0, -half + 14 + 38);
        ui.memberMaterialFrame = Frame("home.card_enhance.choose_cards", "MemberFrame");
        ui.itemMaterialFrame = Frame("home.card_enhance.choose_items", "ItemFrame");
        var members = Box(Places.RowWidth, 76, "MemberGroup");
        ui.memberGroup = members.Owner;
        // The slots count from the holder's left edge.
        ui.selectCardHolder = Box(Places.RowWidth, 76, "SelectCardHolder").At(-Places.RowWidth / 2f, 0);
        ui.selectCardHolder.Pivot = Pivot.Left;
        // Each frame that asks for materials stands in its tab's group, so that it goes with the group when the tab changes.
        members.Holding(ui.memberMaterialFrame, ui.selectCardHolder);
        // The item group has a fixed slot for each kind that can be chosen, while the card group
        // has a single holder for its cards.
        var items = Box(Places.RowWidth, 76, "ItemGroup");
        ui.itemGroup = items.Owner;
        items.Holding(ui.itemMaterialFrame);
        for (int i = 0; i < MAX_ITEM_SELECT_TYPE; i++)
        {
            // Slots are 76 wide at a pitch of 116, which leaves 40 between them. Counted from the
            // row's left edge the centres are 58, 174, 290, 406 and 522.
            var slot = Box(76, 76, "SelectItemHolder" + i).At(-Places.RowWidth / 2f + 58 + i * 116, 0);
            ui.selectItemHolder.Add(slot.Owner);
            items.Holding(slot);
        }
        materials.Holding(members, items);
        // The arrow image is turned by a quarter so that it points along the vertical, between the
        // row of materials and what stands above it.
        ui.materialToBaseSprite = Image(SpriteNames.ChangeArrow, 16, 14, "MaterialToBase").At(0, -half + 100);
        ui.materialToBaseSprite.Placement.LocalEuler = new(0, 0, 90);
        panel.Holding(holder, level, gain, skills, ui.materialToBaseSprite, materials);

        var tabs = Box(Places.RowWidth, 70, "EnhanceTabs").At(0, TabsY);
        ui.enhanceTabRoot = tabs;
        // Centres at a quarter of the row on either side, each tab 6 narrower than half the row,
        // so a gap of about 6 stays between them.
        var memberTab = Tab(c, "home.card_enhance.tab.member", "MemberTab").At(-Places.RowWidth / 4f, 0);
        var itemTab = Tab(c, "home.card_enhance.tab.item", "ItemTab").At(Places.RowWidth / 4f, 0);
        (c.memberTab, c.itemTab) = (memberTab.Owner.Get<CardEnhanceTab>()!, itemTab.Owner.Get<CardEnhanceTab>()!);
        tabs.Holding(memberTab, itemTab);

        // The area, its content, the two borders and the empty notice come back together. The
        // lines below look into the notice and the area, so they must follow.
        var list = CardListArea.Framed(screen, "EnhanceCardList", ListTop, ListBottom, ListTop - 7, ListBottom - 5, "home.card_disp.nothing_card", (ListTop + ListBottom) / 2);
        (c.listDragArea, c.listDragObject, c.listTopBorder, c.listBottomBorder, c.nothingLabelRoot) = list;
        // Both lists stand under the same upper border, so the two field names hold one sprite.
        c.itemListTopBorder = c.listTopBorder;
        c.nothingLabel = c.nothingLabelRoot.GetInChildren<Label>()!;
        // The panel that clips the grid is the one whose alpha and enabled state the tab change
        // uses.
        c.cardListPanel = c.listDragArea.Owner.Get<Panel>()!;
        // The same scene object as the grid's area: switching cardListItem switches the grid
        // itself.
        c.cardListItem = c.listDragArea.Owner;
        (c.itemListArea, c.itemListDragObject) = ItemArea(screen);
        c.itemListPanel = c.itemListArea.Owner.Get<Panel>()!;

        // The line of the back button, measured from the bottom or top edge constants back to the
        // middle of the screen.
        float actionY = Places.ScreenHeight / 2f - Places.ActionRow;
        // No click action is given here; OnStart puts its handler on the ZunaButtonBase added
        // below.
        var enhance = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.card_enhance.enhance_button"), null, 190, "EnhanceButton")
            .AtRight(Places.ActionRight - Places.ScreenWidth / 2f, actionY);
        c.enhanceButton = ui.enhanceButton = enhance.Owner.Add<ZunaButtonBase>();
        // Its right edge lies 190 plus a gap left of the enhance button's right edge. The 190 is
        // that button's width, so the two numbers must change together.
        var recommend = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.card_enhance.recommend_button"), null, 170, "RecommendButton")
            .AtRight(Places.ActionRight - Places.ScreenWidth / 2f - 190 - Space.M, actionY);
        c.recommendButton = recommend.Owner.Add<ZunaButtonBase>();
        // 125 is half a plate's width, which puts the outer edges of both plates exactly RowLeft
        // inside the screen. The two lists are not held here, as they were given the screen as
        // their parent.
        screen.Holding(chosen.At(-Places.ScreenWidth / 2f + Places.RowLeft + 125, TopRowY), owned.At(Places.ScreenWidth / 2f - Places.RowLeft - 125, TopRowY),
            panel, tabs, recommend, enhance);
        return screen.Owner;
    }

    static Sprite Plate(string key, out Label value, string name)
    {
        // At 250 wide the edges are at -125 and 125, so title and number each keep a margin of 15.
        var plate = Panel(Surface.Night, 250, 48, name);
        plate.Holding(Text(TextStyle.SectionOnNight, Localize.Get(key), 120, name: name + "Title").Pivoted(Pivot.Left).At(-110, 0));
        value = Text(TextStyle.Value, "0", 110, align: TextAlign.Right, name: name + "Value").Pivoted(Pivot.Right).At(110, 0);
        return plate.Holding(value);
    }

    /// <summary>The blinking well that asks for materials while none is chosen.</summary>
    static Sprite Frame(string key, string name) => Well(Surface.Paper, Places.RowWidth, 72, name)
        .Holding(Text(TextStyle.Label, Localize.Get(key), Places.RowWidth - 40, align: TextAlign.Centre, name: "Caption"));

    /// <summary>
    /// The level now, an arrow, the level reached and the cap on one line; the gauge below; the experience still missing to the
    /// next level under it, its caption at its left.
    /// </summary>
    static Widget LevelModule(out CardEnhanceLevelModule module, float width)
    {
        // Children count from the middle of this box: the levels at 34, the gauge at 0 and the
        // missing experience at -34.
        var root = Box((int)width, 110, "LevelModule");
        module = root.Owner.Add<CardEnhanceLevelModule>();
        float left = -width / 2f + 8;
        var valueStyle = TextStyle.Label with { Size = 26, Color = Palette.Navy };
        module.currentLevel = Text(valueStyle, CardEnhanceLevelModule.NONE_TEXT, 100, name: "CurrentLevel").Pivoted(Pivot.Left).At(left, 34);
        module.levelArrow = Image(SpriteNames.ChangeArrow, 16, 14, "LevelArrow");
        module.nextLevel = Text(valueStyle, "", 60, name: "NextLevel").Pivoted(Pivot.Left);
        module.maxLevel = Text(TextStyle.Label, "", 60, name: "MaxLevel").Pivoted(Pivot.Left);
        // The level now grows from a mark just inside the left edge; the arrow and the reached level follow it, and the cap the
        // reached level.
        var start = Box(0, 40, "LevelStart").At(left, 34);
        root.Holding(start, module.currentLevel, module.levelArrow, module.nextLevel, module.maxLevel);
        // An anchor names a target, an edge (0 for left or bottom, 1 for right or top) and an
        // offset from it. The current level therefore runs from the mark to 100 right of it.
        module.currentLevel.LeftAnchor.Set(start.Placement, 0, 0);
        module.currentLevel.RightAnchor.Set(start.Placement, 0, 100);
        // From 8 to 24 past the current level's right edge, which is the arrow's own width of 16.
        module.levelArrow.LeftAnchor.Set(module.currentLevel.Placement, 1, 8);
        module.levelArrow.RightAnchor.Set(module.currentLevel.Placement, 1, 24);
        // The anchors hold the horizontal edges; the local position supplies the height on the
        // line.
        module.levelArrow.Placement.LocalPosition = new(0, 34, 0);
        // Starts 8 after the arrow and is 60 wide. With the current level at 0 to 100, the arrow
        // is at 108 to 124, the reached level at 132 to 192 and the cap at 194 to 254.
        module.nextLevel.LeftAnchor.Set(module.currentLevel.Placement, 1, 32);
        module.nextLevel.RightAnchor.Set(module.currentLevel.Placement, 1, 92);
        module.nextLevel.Placement.LocalPosition = new(0, 34, 0);
        module.maxLevel.LeftAnchor.Set(module.nextLevel.Placement, 1, 2);
        module.maxLevel.RightAnchor.Set(module.nextLevel.Placement, 1, 62);
        module.maxLevel.Placement.LocalPosition = new(0, 32, 0);

        // The track is 8 narrower than the module on each side and carries the gauge as its child.
        module.gaugeBase = Image(SpriteNames.PaperTrack, (int)width - 16, 20, "GaugeBase").At(0, 0);
        module.gauge = Image(SpriteNames.GaugeFill(GaugeStyle.Progress), (int)width - 28, 12, "Gauge");
        module.gaugeBase.Holding(module.gauge);
        module.gauge.LeftAnchor.Set(module.gaugeBase.Placement, 0, CardEnhanceLevelModule.GAUGE_SIDE_MARGIN);
        module.gauge.RightAnchor.Set(module.gaugeBase.Placement, 1, -CardEnhanceLevelModule.GAUGE_SIDE_MARGIN);
        // 4 off the track's height of 20 at the bottom and at the top leaves the 12 of the gauge
        // image.
        module.gauge.BottomAnchor.Set(module.gaugeBase.Placement, 0, 4);
        module.gauge.TopAnchor.Set(module.gaugeBase.Placement, 1, -4);

        module.remainningExpLabel = Text(TextStyle.Value with { Color = Palette.Navy }, "", 120, align: TextAlign.Right, name: "RemainingExp");
        // Ends 8 inside the module's right edge and is 92 wide.
        module.remainningExpLabel.LeftAnchor.Set(root.Placement, 1, -100);
        module.remainningExpLabel.RightAnchor.Set(root.Placement, 1, -8);
        module.remainningExpLabel.Placement.LocalPosition = new(0, -34, 0);
        module.remainningExpLabelAt = Text(TextStyle.Label, Localize.Get("home.card_enhance.next_exp"), 120, align: TextAlign.Right, name: "RemainingExpAt");
        // Hangs on the number's left edge with a gap of 8 and runs 120 to the left, so it moves
        // along if the number is moved.
        module.remainningExpLabelAt.RightAnchor.Set(module.remainningExpLabel.Placement, 0, -8);
        module.remainningExpLabelAt.LeftAnchor.Set(module.remainningExpLabel.Placement, 0, -128);
        module.remainningExpLabelAt.Placement.LocalPosition = new(0, -34, 0);
        root.Holding(module.gaugeBase, module.remainningExpLabel, module.remainningExpLabelAt);
        // Called last, when the module's widgets have been assigned, anchored and attached.
        module.Setup();
        return root;
    }

    /// <summary>The three skills side by side, the blinking "Skill up" over their right end between two gradients.</summary>
    static Widget Skills(out CardEnhanceSkillController controller, int width)
    {
        var root = Well(Surface.Paper, width, 56, "Skills");
        controller = root.Owner.Add<CardEnhanceSkillController>();
        // The right 130 are kept free for the "Skill up" text; the three slots share the rest. A
        // width of 580 gives a pitch of 150, centres at -215, -65 and 85, and a free strip from
        // 160 to 290.
        float pitch = (width - 130) / 3f;
        var slots = new CardEnhanceMemberSkillController[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = Box((int)pitch, 56, "Skill" + (i + 1)).At(-width / 2f + pitch / 2f + i * pitch, 0);
            var s = slots[i] = slot.Owner.Add<CardEnhanceMemberSkillController>();
            var icon = Box(40, 40, "SkillIcon").At(-pitch / 2f + 32, 0);
            s.skillIcon = icon.Owner;
            // In the same place as the icon holder, so that an empty skill and a filled one look
            // aligned.
            s.emptySprite = Image(SpriteNames.EmptySlot, 40, 40, "Empty").At(-pitch / 2f + 32, 0);
            // The icon ends 52 from the slot's left edge, and the level text starts 8 after it.
            s.levelText = Text(TextStyle.Label with { Size = 20 }, "", 80, name: "Level").Pivoted(Pivot.Left).At(-pitch / 2f + 60, 0);
            s.upLabel = Text(TextStyle.Label, "", 40, name: "Up");
            s.arrowSprite = Image(SpriteNames.ChangeArrow, 16, 14, "Arrow");
            // The raise and its arrow start switched off and stand in the slot's middle, as no
            // position is set for them here.
            s.upLabel.Owner.Active = s.arrowSprite.Owner.Active = false;
            slot.Holding(s.emptySprite, icon, s.levelText, s.upLabel, s.arrowSprite);
            root.Holding(slot);
        }
        (controller.skill1, controller.skill2, controller.skill3) = (slots[0], slots[1], slots[2]);
        // The two glows stand around the text, which is 110 wide and centred 66 from the right
        // edge.
        controller.leftGradient = Image(SpriteNames.Glow, 30, 50, "LeftGradient").At(width / 2f - 120, 0);
        controller.rightGradient = Image(SpriteNames.Glow, 30, 50, "RightGradient").At(width / 2f - 14, 0);
        controller.leftGradient.Color = controller.rightGradient.Color = Palette.Lamp;
        controller.skillupText = Text(TextStyle.Label with { Size = 22, Color = Palette.Cost }, Localize.Get("home.card_enhance.skill_up"), 110,
            align: TextAlign.Centre, name: "SkillUp").At(width / 2f - 66, 0);
        root.Holding(controller.leftGradient, controller.rightGradient, controller.skillupText);
        // The text and both glows start switched off together, so a freshly built screen announces
        // no raise.
        controller.leftGradient.Owner.Active = controller.rightGradient.Owner.Active = controller.skillupText.Owner.Active = false;
        return root;
    }

    /// <summary>A tab: its sprite, drawn as on or off, with its caption; the sprite's edges and the caption's follow its state.</summary>
    static Widget Tab(CardEnhanceDisplay display, string key, string name)
    {
        // Layout takes the CardEnhanceTab back from this root's owner, so the component has to be
        // on the root and not on the sprite.
        var root = Box(Places.RowWidth / 2 - 6, 70, name);
        var tab = root.Owner.Add<CardEnhanceTab>();
        tab.display = display;
        tab.sprite = Image(CardEnhanceTab.TAB_INACTIVE, Places.RowWidth / 2 - 6, 70, "Sprite");
        // The hit box and the button lie on the sprite, so the touch area belongs to what is drawn
        // and not to the root.
        tab.sprite.Owner.Add<HitBox>();
        tab.button = tab.sprite.Owner.Add<ZunaButtonBase>();
        tab.label = Text(TextStyle.Label with { Size = 22 }, Localize.Get(key), Places.RowWidth / 2 - 30, align: TextAlign.Centre, name: "Caption");
        root.Holding(tab.sprite, tab.label);
        // All four sides of the sprite are tied to the root with offset 0, which makes it fill the
        // tab.
        tab.sprite.LeftAnchor.Set(root.Placement, 0, 0);
        tab.sprite.RightAnchor.Set(root.Placement, 1, 0);
        tab.sprite.TopAnchor.Set(root.Placement, 1, 0);
        tab.sprite.BottomAnchor.Set(root.Placement, 0, 0);
        tab.label.LeftAnchor.Set(root.Placement, 0, 12);
        tab.label.RightAnchor.Set(root.Placement, 1, -12);
        // Both the upper and the lower edge of the caption count from the root's bottom edge (0),
        // so the two margins are heights above it. They begin with the values of a tab that is
        // off.
        tab.label.TopAnchor.Set(root.Placement, 0, CardEnhanceTab.LABEL_TOP_MARGIN_INACTIVE);
        tab.label.BottomAnchor.Set(root.Placement, 0, CardEnhanceTab.LABEL_BOTTOM_MARGIN_INACTIVE);
        // Draws the first state, and comes after the sprite, label and button are set and
        // anchored.
        tab.UpdateContent();
        return root;
    }

    /// <summary>The item list: one row a line, clipped and dragged like the grid, in the grid's place.</summary>
    static (ListDragArea Area, ListDragObject Content) ItemArea(Widget screen)
    {
        // Created switched off and switched on at the end, so the list does not come alive before
        // its panel, content and cell sizes are in place.
        var area = new SceneObject("EnhanceItemList", screen.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        // One cell a line makes the grid's list class a plain vertical list; the cell size comes
        // from the item row itself.
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = EnhanceItemRealCell.Width,
            CellHeight = EnhanceItemRealCell.Height,
            MaxPerLine = 1,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            onePageRowCount = 3,
        });
        area.Active = true;
        return (list, content);
    }
}
