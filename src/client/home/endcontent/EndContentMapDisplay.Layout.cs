/*
 * Builds the scene trees of the end-content map, its icons, lights and mission rows, and of the
 * bodies of three mission popups. Each method marked as a template receives a component, creates
 * the widgets and stores them in that component's fields, which its behaviour then fills with
 * texts and pictures. Layout makes the map and calls StagePanel, which in turn calls BuildList for
 * the missions; icons, lights and rows are handed over as prefab paths to be made later. Positions
 * count from the parent's centre with y upwards, so a change of size usually means working out the
 * neighbours' offsets again.
 */
using Halden;
using Home.Quest;
using Theme;
using static Theme.Kit;

namespace Home.EndContent;

public sealed partial class EndContentMapDisplay
{
    /// <summary>
    /// This path and the two below are used twice: in the template attribute of a layout method,
    /// and as the prefab string given to the map or the stage. Sharing the constant keeps the two
    /// ends matched.
    /// </summary>
    public const string ICON_PREFAB_PATH = HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentMapDisplay/Icon";
    public const string LIGHT_PREFAB_PATH = HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentMapDisplay/Light";
    public const string CELL_PREFAB_PATH = HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentMapDisplay/MissionCell";
    public const string LIGHT_SPRITE = "img_ui_ec_fire";
    /// <summary>A stage icon's box: its piece with the logo's room above and its title below.</summary>
    public static readonly Vector2 IconSize = new(200, 240);
    /// <summary>
    /// The cell width is also that of the banner, the materials row and the list markers; 580 in a
    /// panel of 600 leaves 10 free on each side.
    /// </summary>
    const int PanelWidth = 600, PanelHeight = 820, CellWidth = 580, CellHeight = 130;
    // The plate of a shut row's reason, which stands clear of the padlock and of the reward, drawn over the veil.
    const int ReasonWidth = 330;
    /// <summary>
    /// The panel's centre lies 30 below the screen's. What must line up with the screen from inside
    /// the panel takes this off again by adding -PanelY.
    /// </summary>
    const float PanelY = -30;
    /// <summary>The missions' list from the screen's top and bottom edges: under the materials, and clear of the panel's foot.</summary>
    const int ListTopMargin = 579, ListBottomMargin = 149;

    /// <summary>The map picture, dragged under everything; the stage panel over it when a stage is open.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentMapDisplay")]
    internal static SceneObject Layout(EndContentMapDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "EndContentMapDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.END_CONTENT;
        c.backgroundType = HomeSceneManager.BackgroundType.END_CONTENT_TOP;

        var map = Box(Places.ScreenWidth, Places.ScreenHeight, "Map");
        var ui = c._ui = map.Owner.Add<EndContentMapUI>();
        // The map part gets a link back to its display, as the stage does in StagePanel.
        ui._display = c;
        ui._container = Box(Places.ScreenWidth, Places.ScreenHeight, "MapContainer");
        var bg = Make("MapPicture", new Picture { Width = 1240, Height = 1560 });
        ui._bg = bg.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        ui._lightContainer = Box(Places.ScreenWidth, Places.ScreenHeight, "Lights");
        ui._iconPrefab = ICON_PREFAB_PATH;
        ui._lightPrefab = LIGHT_PREFAB_PATH;
        // Picture and lights share the container, so moving it carries both and the lights keep
        // their places on the picture.
        ui._container.Holding(bg, ui._lightContainer);
        map.Holding(ui._container);

        var stage = StagePanel(c, screen, out c._stage);
        // The reward window and the confirmation sit on the screen's object and not on the stage
        // panel's, so they do not depend on the panel being active.
        c._newGetWindow = screen.Owner.Add<Home.Gacha.NewItemGet>();
        c._evolutionConfirmWindow = screen.Owner.Add<EndContentEvolutionConfirmWindow>();
        return screen.Holding(map, stage.At(0, PanelY)).Owner;
    }

    // The banner with the stage's piece, name and text; the completion button with its progress; the materials; the missions.
    static Widget StagePanel(EndContentMapDisplay display, Widget screen, out EndContentMapStage stage)
    {
        var root = Box(PanelWidth, PanelHeight, "StagePanel");
        var panel = root.Owner.Add<Panel>();
        // The list's clipping panel takes depth 6, one more than this, so that the rows are drawn
        // over the plate. Raising this depth means raising that one too.
        panel.Depth = 5;
        stage = root.Owner.Add<EndContentMapStage>();
        stage._display = display;
        stage._panel = panel;
        var plate = Panel(Surface.Night, PanelWidth, PanelHeight, "StagePlate");
        // The panel takes the presses over it, so that the icons under it stay untouched.
        plate.Owner.Add<HitBox>();
        // The panel is night through and through: an icon's title under it would stand as a ghost below the banner.
        var shade = Fill(Palette.Abyss, PanelWidth - 24, PanelHeight - 24, "StageShade");
        var banner = Make("Banner", new Picture { Width = CellWidth, Height = 150 });
        stage._bannerTexture = banner.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        var piece = Make("StagePiece", new Picture { Width = 96, Height = 96 });
        stage._stageIconTexture = piece.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        // With the pivot at the left, the x given to At is the text's left edge, and a longer or
        // shorter name still starts at the same place beside the piece.
        stage._stageName = Text(TextStyle.SectionOnNight with { Size = 26 }, "", 440, name: "StageName").Pivoted(Pivot.Left);
        stage._stageName.Fit = TextFit.Shrink;
        stage._stageDescription = Text(TextStyle.Footnote.WithColor(Palette.Mist), "", 460, lines: 3, name: "StageDescription").Pivoted(Pivot.TopLeft);
        stage._stageBorder = Image(SpriteNames.Divider, 460, 20, "StageBorder").Pivoted(Pivot.Left);

        var lb = Button(ButtonStyle.Primary, ButtonSize.Small, "", null, 170, "LimitbreakButton");
        // The kit's button is made with no action of its own; the stage reaches it through the
        // ZunaButtonBase added here.
        stage._limitbreakButton = lb.Owner.Add<ZunaButtonBase>();
        // Relies on the kit's button having a Label among its children; the stage writes its text
        // there.
        stage._limitbreakLabel = lb.Owner.GetInChildren<Label>()!;
        stage._limitbreakSprite = Image(EndContentMapStage.LIMITBREAK_SPRITE, 40, 40, "LimitbreakIcon");
        // The word takes the button right of its icon, which stands at the button's left end.
        stage._limitbreakLabel.LeftAnchor.Offset = 44;
        // Works the label's edges out again with the offset just set.
        stage._limitbreakLabel.UpdateAnchors();
        stage._kirakira = Image(SpriteNames.Icon("sparkle"), 14, 14, "Kirakira");
        // The button is 170 wide, so its left edge is at -85. The icon, 40 wide at -62, covers 3
        // to 43 units from that edge and ends just before the label's offset of 44. The sparkle
        // sits near the upper right corner.
        lb.Holding(stage._limitbreakSprite.At(-62, 0), stage._kirakira.At(74, 18));
        stage._progressTitle = Text(TextStyle.Footnote.WithColor(Palette.Mist), Localize.Get("ec.map.stage.complete_progress"), 170, align: TextAlign.Centre, name: "ProgressTitle");
        stage._progressLabel = Text(TextStyle.SectionOnNight, "", 80, align: TextAlign.Right, name: "ProgressLabel");
        var gauge = Gauge(GaugeStyle.Progress, 110, 14, 0);
        stage._progressGauge = gauge.Owner.Get<ProgressBar>()!;
        stage._progressGaugeWidget = gauge;

        var items = Box(CellWidth, 48, "Materials");
        // Three slots are always built, and _ecItems lists them from left to right; a stage can
        // therefore show at most three materials here.
        for (int i = 0; i < 3; i++)
        {
            var slot = Box(150, 44, "Material" + i);
            var item = slot.Owner.Add<EndContentMapStageItem>();
            var icon = Make("Icon", new Picture { Width = 40, Height = 40 });
            item._iconTex = icon.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
            item._quantityText = Text(TextStyle.SectionOnNight, "", 90, name: "Quantity").Pivoted(Pivot.Left);
            // The icon reaches from -70 to -30 and the quantity from -24 to 66, both within the
            // slot's half width of 75.
            slot.Holding(icon.At(-50, 0), item._quantityText.At(-24, 0));
            stage._ecItems.Add(item);
            // The centres come to -200, -40 and 120: a step of 160 for slots 150 wide leaves gaps
            // of 10, and the row starts from the left.
            items.Holding(slot.At(-CellWidth / 2f + 90 + i * 160, 0));
        }

        var list = BuildList(root, out stage._listDragArea);
        stage._realCellPrefab = CELL_PREFAB_PATH;
        // The markers that bound the list, on the screen's edges: the list starts 5 under the one and ends 5 over the other.
        stage.listTopWidget = Box(CellWidth, 2, "ListTop");
        // Anchored to the screen's top edge, this marker lies between 572 and 574 units below it,
        // while the list begins at 579.
        stage.listTopWidget.TopAnchor.Set(screen.Placement, 1, -(ListTopMargin - 5) + 2);
        stage.listTopWidget.BottomAnchor.Set(screen.Placement, 1, -(ListTopMargin - 5));
        stage.listBottomWidget = Box(CellWidth, 2, "ListBottom");
        // Measured up from the screen's bottom edge, this marker lies between 142 and 144, while
        // the list ends at 149.
        stage.listBottomWidget.TopAnchor.Set(screen.Placement, 0, ListBottomMargin - 5);
        stage.listBottomWidget.BottomAnchor.Set(screen.Placement, 0, ListBottomMargin - 5 - 2);
        // Left is -280 and Top is 410 in the panel's own units. The piece at Left + 56 thus spans
        // -272 to -176, and the texts begin at -164, to the right of it.
        const float Left = -PanelWidth / 2f + 20, Top = PanelHeight / 2f;
        // The markers' positions match their anchors: the screen's top lies at half its height
        // minus PanelY in the panel's units, and going down 573 from there reaches the middle of
        // the band from 572 to 574. The lower marker does the same with 143 from the bottom. A
        // change of margin goes into both through the constants.
        root.Holding(shade, plate, banner.At(0, Top - 90), piece.At(Left + 56, Top - 90), stage._stageName.At(Left + 116, Top - 60),
            stage._stageDescription.At(Left + 116, Top - 84), stage._stageBorder.At(Left + 116, Top - 160),
            lb.At(PanelWidth / 2f - 110, Top - 200), stage._progressTitle.At(PanelWidth / 2f - 110, Top - 244),
            stage._progressLabel.At(PanelWidth / 2f - 170, Top - 268), gauge.At(PanelWidth / 2f - 66, Top - 268),
            items.At(0, Top - 330), stage.listTopWidget.At(0, Places.ScreenHeight / 2f - PanelY - ListTopMargin + 6),
            stage.listBottomWidget.At(0, -Places.ScreenHeight / 2f - PanelY + ListBottomMargin - 6));
        // The list is not handed to Holding, because BuildList has already made it a child of the
        // root.
        _ = list;
        return root;
    }

    // The list's area stands at the screen's centre, whose units its margins count in; the stage panel lays it between its markers.
    static SceneObject BuildList(Widget parent, out ListDragArea list)
    {
        // Created inactive and switched on as the last step, so that its components do not come to
        // life before the drag object, cell size and margins are set.
        var area = new SceneObject("MissionList", parent.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        // One above the stage panel's depth of 5.
        clip.Depth = 6;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        // The cell size has to agree with the size that CellLayout gives a row, so both take it
        // from the same constants.
        list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = CellWidth,
            CellHeight = CellHeight,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        // The parent stands at -30, so +30 brings the area back to the screen's centre.
        area.Placement.LocalPosition = new Vector3(0, -PanelY, 0);
        // The margins of 579 and 149 take 728 off the screen's height: a screen 1280 high would
        // leave 552, room for a little over four rows of 130.
        new ListAreaSizeChanger(ListTopMargin, ListBottomMargin).SetClipMargin(15).ApplyTo(list);
        area.Active = true;
        return area;
    }

    /// <summary>A stage's icon: its piece, the lock over it, its title under it and the stage's logo above, hidden until near the middle.</summary>
    [Template(ICON_PREFAB_PATH)]
    internal static SceneObject IconLayout(EndContentMapIcon c)
    {
        // The root has the full icon size and carries the button, so a press need not land on the
        // piece itself.
        var root = Box((int)IconSize.X, (int)IconSize.Y, "EndContentMapIcon");
        root.Owner.Add<HitBox>();
        c._button = root.Owner.Add<ZunaButtonBase>();
        var piece = Make("Piece", new Picture { Width = 160, Height = 160 });
        c._tex = piece.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        c._lockIcon = Image(SpriteNames.Icon("lock"), 64, 64, "Lock");
        c._title = Text(TextStyle.Outlined(20), "", 200, align: TextAlign.Centre, name: "Title");
        c._title.Fit = TextFit.Shrink;
        var logo = Make("Logo", new Picture { Width = 120, Height = 120 });
        c._logoTexture = logo.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        var plate = Image(SpriteNames.Veil, 200, 36, "TitlePlate");
        // The piece at 10 spans -70 to 90, the logo begins right above it at 90, and the title's
        // plate ends at -74, 4 below the piece. The lock shares the piece's centre.
        return root.Holding(logo.At(0, 150), piece.At(0, 10), c._lockIcon.At(0, 10), plate.At(0, -92), c._title.At(0, -92)).Owner;
    }

    /// <summary>A road light: a soft flame that breathes.</summary>
    [Template(LIGHT_PREFAB_PATH)]
    internal static SceneObject LightLayout(EndContentMapLoadLight c)
    {
        var root = Box(24, 24, "EndContentMapLoadLight");
        // The light as a whole and the flame within it are handed over separately, so each can be
        // changed without the other.
        c._widget = root;
        c._subTex = Image(LIGHT_SPRITE, 14, 20, "Glow");
        c._subTex.Color = Palette.White;
        return root.Holding(c._subTex).Owner;
    }

    /// <summary>A mission row: the overview with its gauge, reward and two buttons, or a story's picture with its title.</summary>
    [Template(CELL_PREFAB_PATH)]
    internal static SceneObject CellLayout(EndContentMissionRealCell c)
    {
        var root = Box(CellWidth, CellHeight, "EndContentMissionRealCell");
        // Holds both forms of the row, so that they can be moved together inside the cell.
        c._container = Box(CellWidth, CellHeight, "Container");

        var over = Cell(CellWidth, CellHeight, name: "OverView");
        var o = c._overview = over.Owner.Add<EndContentMissionOverView>();
        o._container = over;
        over.Owner.Add<HitBox>();
        // The whole overview is a button; the receive button further down is a second one, with
        // its own press.
        o._missionButton = over.Owner.Add<ZunaButtonBase>();
        o._thumbBase = Box(64, 64, "Thumb");
        o._title = Text(TextStyle.Label, "", 320, lines: 2, name: "Title").Pivoted(Pivot.Left);
        o._title.Fit = TextFit.Shrink;
        o._progressTitle = Text(TextStyle.Footnote, "", 120, name: "ProgressTitle").Pivoted(Pivot.Left);
        o._progress = Text(TextStyle.Label, "", 90, align: TextAlign.Right, name: "Progress");
        var gauge = Gauge(GaugeStyle.Progress, 220, 12, 0, Surface.Paper);
        o._gauge = gauge.Owner.Get<ProgressBar>()!;
        var receive = Button(ButtonStyle.Primary, ButtonSize.Small, Localize.Get("ec.map.mission.cell.receive"), null, 120, "ReceiveButton");
        o._receiveButton = receive.Owner.Add<ZunaButtonBase>();
        // The label carries its key as the template's text; the row takes the label and sets its text by the mission's kind.
        UILocalizeUtil.SetLocalize(receive.Owner.GetInChildren<Label>()!, "ec.map.mission.cell.receive");
        o._arrowIcon = Image(SpriteNames.Icon("next"), 30, 30, "Arrow");
        o._clearIcon = Image(SpriteNames.Icon("check"), 56, 56, "Clear");
        // The row's left edge, -290. The thumbnail at L + 52 ends at -206, and the title, the
        // progress title and the gauge all begin at -190.
        const float L = -CellWidth / 2f;
        // The reward stays in sight over a shut row's veil, so the padlock and the reason stand to the right of it.
        o._lockedScreen = QuestSelectAreaRealCell.LockVeil(CellWidth, CellHeight, L + 140, 70, plateWidth: ReasonWidth);
        // The clear mark and the receive button share one centre, 210, so they take the same place
        // and are not meant to be seen together. The arrow stands to the left of them at 140.
        over.Holding(o._thumbBase.At(L + 52, 0), o._title.At(L + 100, 28), o._progressTitle.At(L + 100, -16), o._progress.At(L + 300, -16),
            gauge.At(L + 210, -42), receive.At(CellWidth / 2f - 80, 0), o._arrowIcon.At(CellWidth / 2f - 150, 0), o._clearIcon.At(CellWidth / 2f - 80, 0),
            o._lockedScreen.Owner.Get<Widget>()!);

        var storyBox = Cell(CellWidth, CellHeight, name: "StoryView");
        var s = c._storyview = storyBox.Owner.Add<EndContentMissionStoryView>();
        s._container = storyBox;
        storyBox.Owner.Add<HitBox>();
        s._button = storyBox.Owner.Add<ZunaButtonBase>();
        // 8 less than the row each way, which leaves a rim of 4 of the cell's plate around the
        // picture.
        var picture = Make("Background", new Picture { Width = CellWidth - 8, Height = CellHeight - 8 });
        s._bgTexture = picture.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        s._subtitle = Text(TextStyle.Footnote.WithColor(Palette.Mist), "", 300, name: "Subtitle").Pivoted(Pivot.Left);
        s._title = Text(TextStyle.SectionOnNight, "", 340, name: "Title").Pivoted(Pivot.Left);
        s._title.Fit = TextFit.Shrink;
        s._vrIcon = Image(SpriteNames.Icon("eye"), 32, 32, "VR");
        s._thumbBase = Box(64, 64, "Thumb");
        s._clearIcon = Image(SpriteNames.Icon("check"), 56, 56, "Clear");
        // Here the reward stands at the right: the reason ends short of it.
        s._lockedScreen = QuestSelectAreaRealCell.LockVeil(CellWidth, CellHeight, L + 70, -10, plateWidth: ReasonWidth);
        // Unlike in the overview, nothing shares a place at the right: the clear mark spans 122 to
        // 178 and the thumbnail 198 to 262. The eye icon begins at 54, after the subtitle's end at
        // 40.
        storyBox.Holding(picture, s._subtitle.At(L + 30, 24), s._title.At(L + 30, -10), s._vrIcon.At(L + 360, 24),
            s._thumbBase.At(CellWidth / 2f - 60, 0), s._clearIcon.At(CellWidth / 2f - 140, 0), s._lockedScreen.Owner.Get<Widget>()!);

        // The two views have the same size and the same centre, so a row has to show one and hide
        // the other.
        c._container.Holding(over, storyBox);
        return root.Holding(c._container).Owner;
    }
}

public sealed partial class EndContentMissionMoveContent
{
    /// <summary>
    /// The width of the medium window less one XL space on each side, so that the text keeps clear
    /// of the window's frame; the other two popup bodies use the same reckoning.
    /// </summary>
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentMissionMoveContent c)
    {
        var root = Box(Width, 240, "EndContentMissionMoveContent");
        // The text has the whole body to itself, centred and with room for five lines.
        c.tipsText = Text(TextStyle.Body, "", Width, lines: 5, align: TextAlign.Centre, name: "TipsText");
        return root.Holding(c.tipsText).Owner;
    }
}

public sealed partial class EndContentMissionConfirmContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentMissionConfirmContent c)
    {
        var root = Box(Width, 240, "EndContentMissionConfirmContent");
        var icon = Make("Icon", new Picture { Width = 64, Height = 64 });
        c.iconTexture = icon.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        c.beforeLabel = Text(TextStyle.Heading, "", 80, align: TextAlign.Right, name: "BeforeLabel");
        var arrow = Image(SpriteNames.Icon("next"), 26, 26, "Arrow");
        c.afterLabel = Text(TextStyle.Heading, "", 80, name: "AfterLabel");
        // The first number is set to the right and its box ends at 20, the arrow covers 27 to 53,
        // and the second number's box begins at 70, so both stay close to the arrow however many
        // digits they have.
        var row = Well(Surface.Paper, Width, 84, "Row").Holding(icon.At(-130, 0), c.beforeLabel.At(-20, 0), arrow.At(40, 0), c.afterLabel.At(110, 0));
        c.confirmLabel = Text(TextStyle.Body, "", Width, lines: 3, align: TextAlign.Centre, name: "ConfirmLabel");
        // The row, 84 high at 60, covers 18 to 102, which leaves the lower half of the body to the
        // question.
        return root.Holding(row.At(0, 60), c.confirmLabel.At(0, -60)).Owner;
    }
}

public sealed partial class EndContentMissionResultContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentMissionResultContent c)
    {
        var root = Box(Width, 290, "EndContentMissionResultContent");
        c.missionDescription = Text(TextStyle.Body, "", Width, lines: 2, align: TextAlign.Centre, name: "MissionDescription");
        // An empty box of 94 by 94 that marks where the reward's thumbnail goes; the well of 140
        // by 130 leaves 23 at its sides and 18 above and below.
        c.thumbanilBase = Box(94, 94, "ThumbnailBase");
        var well = Well(Surface.Paper, 140, 130, "Well").Holding(c.thumbanilBase);
        c.rewardName = Text(TextStyle.Heading, "", Width, align: TextAlign.Centre, name: "RewardName");
        // The well spans -65 to 65 in a body that reaches from -145 to 145, so the description at
        // 100 and the reward's name at -96 each have a band of 80 to themselves.
        return root.Holding(c.missionDescription.At(0, 100), well.At(0, 0), c.rewardName.At(0, -96)).Owner;
    }
}
