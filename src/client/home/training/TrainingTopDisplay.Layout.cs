using Theme;
using static Theme.Kit;

namespace Home.Training;

/// <summary>The training top's layout and the pieces that its states instantiate.</summary>
[ShowsPuppet(CheerBurst, "10min", "1h", "3h", "6h", "10h")]
[ShowsPuppet(TrainingActiveStartUI.START_BANNER, "animation")]
public partial class TrainingTopDisplay
{
    public const string CheerBurst = "Prefabs/Spine/training_cheer";
    const string Parts = "Prefabs/Parts/Training/";
    public const string VoicePath = Parts + "TrainingVoiceController";
    public const string MenuTargetPath = Parts + "TrainingDragDropTraining";
    public const string MenuThumbnailPath = Parts + "TrainingMenuThumbnail";
    public const string ThumbnailPath = Parts + "TrainingDragDropCharacter";
    public const string IconPath = Parts + "TrainingCharacterIcon";
    public const string SelectPath = Parts + "IconSelect";
    public const string CheerButtonPath = Parts + "TrainingCheerItemButton";
    public const string RewardContentPath = Parts + "TrainingRewardItemContent";
    public const string RewardItemPath = Parts + "TrainingRewardItem";
    public const string RetryContentPath = Parts + "TrainingRetryContent";
    public const string RetryCellPath = Parts + "TrainingRetryCell";

    // The buttons' line over the footer, low enough that the first keeper's bond view, at the place the screens give it, stands
    // clear above the top's buttons; and the selection's rows.
    const float ActionY = -398;

    // The selection's start button stands midway between the row of keepers and the footer. Put away, it goes a thousand up, which
    // takes its 88 wholly above the screen's top only from here or higher: from the buttons' line its lower edge stayed on the screen.
    const float StartY = -370;

    /// <summary>
    /// The yard shows through: a full-screen hit area at the back, the bond gauges over the keepers, and the six states' controllers,
    /// each on a panel of its own, the later above the earlier.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(TrainingTopDisplay))]
    internal static SceneObject Layout(TrainingTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(TrainingTopDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.HOME3D;
        var touch = Box(Places.ScreenWidth, Places.ScreenHeight, "TouchScreen");
        touch.Depth = -5;
        touch.Owner.Add<HitBox>().FollowsWidget = true;
        c._touchScreenManager = touch.Owner.Add<MypageTouchScreenManager>();
        screen.Holding(touch);
        c._imtimacyList = ImtimacyViewList.Build(screen.Placement);
        c._imtimacyList.Owner.Attach(new Panel { Depth = 5 });

        var voice = Templates.Find(VoicePath)!;
        T State<T>(string name, int depth) where T : TrainingUIControllerBase, new()
        {
            var holder = Box(Places.ScreenWidth, Places.ScreenHeight, name);
            holder.Owner.Attach(new Panel { Depth = depth });
            screen.Holding(holder);
            var controller = holder.Owner.Add<T>();
            controller._trainingTopDispaly = c;
            controller._trainingVoiceControllerTemplate = voice;
            return controller;
        }

        var focus = State<TrainingActiveFocusUIController>("Focus", 20);
        focus._view = TrainingActiveFocusUI.Build(focus.Placement, 21);
        focus._view._trainingVoiceControllerTemplate = voice;
        var select = State<TrainingMenuSelectUIController>("MenuSelect", 30);
        BuildSelect(select);
        var cheer = State<TrainingCheerUIController>("Cheer", 40);
        BuildCheer(cheer, voice);
        var start = State<TrainingActiveStartUI>("Start", 50);
        start._startAnimetionPref = BuiltIns.Load<Template>(TrainingActiveStartUI.START_BANNER)!;
        var complete = State<TrainingCompleteController>("Complete", 60);
        BuildComplete(complete, voice);
        var top = State<TrainingTopUIController>("Top", 10);
        BuildTop(top);
        (c._forcusUi, c._menuSelectUi, c._cheerUi, c._startUi, c._completeUi, c._topUi) = (focus, select, cheer, start, complete, top);
        return screen.Owner;
    }

    static TrainingUIButton LabelledButton(ButtonStyle style, string name, int width)
    {
        var sprite = Button(style, ButtonSize.Popup, "", width: width, name: name);
        var button = sprite.Owner.Add<TrainingUIButton>();
        button._title = sprite.Owner.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        button._button = sprite.Owner.Add<ZunaButtonBase>();
        return button;
    }

    static void BuildTop(TrainingTopUIController top)
    {
        var holder = top.Owner.Get<Widget>()!;
        var viewBox = Box(Places.ScreenWidth, Places.ScreenHeight, "TrainingTopUIView");
        var view = viewBox.Owner.Add<TrainingTopUIView>();
        view._trainingVoiceControllerTemplate = Templates.Find(VoicePath);
        top._view = view;
        view._trainingButton = GoTrainingSelectButton.Build(Localize.Get("training.go_select"));
        view._trainingButton.Owner.Name = "TrainingButton";
        view._cheerButton = LabelledButton(ButtonStyle.Primary, "CheerButton", 190);
        view._completeButton = LabelledButton(ButtonStyle.Primary, "CompleteButton", 190);
        view._trainingMemberLabel = Text(TextStyle.Small, "0/0", 120, align: TextAlign.Centre, name: "TrainingMember");
        view._trainingMemberLabel.Owner.Active = false;
        viewBox.Holding(view._trainingButton.GetWidget().At(-204, ActionY), view._cheerButton.Placement.Owner.Get<Widget>()!.At(0, ActionY),
            view._completeButton.Placement.Owner.Get<Widget>()!.At(204, ActionY), view._trainingMemberLabel.At(-204, ActionY - 60));
        holder.Holding(viewBox);
    }

    static void BuildSelect(TrainingMenuSelectUIController select)
    {
        var holder = select.Owner.Get<Widget>()!;
        var viewBox = Box(Places.ScreenWidth, Places.ScreenHeight, "TrainingMenuSelectUIView");
        var view = viewBox.Owner.Add<TrainingMenuSelectUIView>();
        view._trainingVoiceControllerTemplate = Templates.Find(VoicePath);
        select._view = view;
        var menus = Box(640, 400, "MenuList");
        view._trainingList = menus.Owner.Add<TrainingMenuList>();
        view._trainingList._template = Templates.Find(MenuTargetPath);

        var row = Box(640, 180, "CharacterList");
        var rowHolder = Box(640, 180, "Row");
        var list = rowHolder.Owner.Add<TrainingCharacterThumbnailList>();
        view._characterList = list;
        var rowBase = Panel(Surface.Night, 640, 176, "RowBase");
        view._thmubnailListBase = rowBase.Owner.Attach(new Panel { Depth = 1 });
        // Four whole cells, clear of the jump button: a team jump scrolls by whole cells, so the row rests on whole thumbnails and
        // none stands cut in half at the button.
        const int cell = 130, shown = 4;
        var scroll = Box(cell * shown, 160, "Scroll").At(-40, 0);
        scroll.Owner.Attach(new Panel { Depth = 2 });
        list._scrollView = scroll.Owner.Attach(new ScrollView { Axis = Axis.Horizontal, ContentPivot = Pivot.Left });
        list._scrollView.Panel.ClipTo(cell * shown, 170);
        scroll.Owner.Add<HitBox>().FollowsWidget = true;
        var grid = Box(1, 1, "Grid");
        list._grid = grid.Owner.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = cell, CellHeight = 150, Pivot = Pivot.Left });
        grid.Placement.LocalPosition = new Vector3(-cell * shown / 2f + cell / 2f, 0, 0);
        scroll.Holding(grid);
        list._thumbnailTemplate = Templates.Find(ThumbnailPath);
        var jump = Image(ZunaResourceDefine.Image.GetTeamChangeIcon(GameEnum.Team.DOG), 64, 64, "ChangeTeam").At(284, 0);
        jump.Owner.Add<HitBox>();
        list._changeTeamButton = jump.Owner.Add<ZunaButtonBase>();
        list._changeBtnSprite = jump;
        list._container = row;
        row.Placement.LocalPosition = new Vector3(0, -60, 0);
        row.Holding(rowBase, scroll, jump);
        rowHolder.Holding(row);

        var description = Well(Surface.Paper, 580, 44, "Description").At(0, -62);
        description.Holding(Text(TextStyle.Label, Localize.Get("training.select_description"), 560, align: TextAlign.Centre, name: "DescriptionText"));
        var descriptionHolder = Box(640, 60, "DescriptionPanel");
        view._description = descriptionHolder.Owner.Attach(new Panel { Depth = 1 });
        descriptionHolder.Holding(description);

        var startHolder = Box(640, 100, "StartHolder").At(0, StartY);
        var startSprite = Button(ButtonStyle.Primary, ButtonSize.Hero, Localize.Get("training.start"), width: 300, name: "StartButton");
        var start = startSprite.Owner.Add<TrainingStartButton>();
        // The count stands beside the button on the yard's bright floor, so on a night plate of its own; it greys with the button.
        // Under the button it lay on the footer's edge.
        start._number = Text(TextStyle.Small with { Color = Palette.Value }, "0/3", 64, align: TextAlign.Centre, name: "Number");
        startSprite.Holding(Well(Surface.Night, 76, 26, "NumberPlate").At(200, 0).Holding(start._number));
        view._startButton = start;
        startHolder.Holding(startSprite);

        var now = Box(300, 60, "NowTraining").At(160, 400);
        view._nowTrainig = now.Owner.Attach(new Panel { Depth = 3 });
        view._nowTrainigList = now.Owner.Add<NowTrainingIconList>();
        view._nowTrainigList._iconPrefab = Templates.Find(IconPath);
        var detach = Box(640, 1138, "DetachRoot");
        view._detachRoot = detach.Owner;
        // The lesson lights the trainings whole, their names at the tiles' top too, and the top of the row of keepers, in a band across
        // the screen: 600 wide, its lit edge ran down through the team jump at the row's right end and cut it in half.
        select._tutorialHighLightArea = Box(Places.ScreenWidth + 30, 580, "TutorialHighLight").At(0, 40);
        viewBox.Holding(menus, rowHolder, descriptionHolder, startHolder, now, detach, select._tutorialHighLightArea);
        holder.Holding(viewBox);
    }

    // The cheer's view stands 306 below the middle; its points sit some 170 pixels from the top of the screen.
    const float CheerPointsY = 306 + Places.ScreenHeight / 2f - 170;

    static void BuildCheer(TrainingCheerUIController cheer, Template voice)
    {
        var holder = cheer.Owner.Get<Widget>()!;
        // The row stands at the foot of the screen, where the footer was, so that an item has room to travel up to every gauge,
        // and high enough that the frames of its cells end a little above the screen's bottom edge.
        var viewBox = Box(Places.ScreenWidth, Places.ScreenHeight, "TrainingCheerUI").At(0, -306);
        var view = viewBox.Owner.Add<TrainingCheerUI>();
        view._trainingVoiceControllerTemplate = voice;
        cheer._view = view;
        view._cheerAnimationTemplate = BuiltIns.Load<Template>(CheerBurst)!;
        var rowHolder = Box(640, 180, "ItemList");
        var list = rowHolder.Owner.Add<TrainingCheerItemList>();
        view._itemList = list;
        // Beside the back button, which keeps its place at the left of the row.
        var row = Box(540, 180, "Items").At(50, 0);
        var scroll = Box(524, 170, "Scroll");
        scroll.Owner.Attach(new Panel { Depth = 43 });
        list._scrollView = scroll.Owner.Attach(new ScrollView { Axis = Axis.Horizontal, ContentPivot = Pivot.Left });
        list._scrollView.Panel.ClipTo(524, 170);
        scroll.Owner.Add<HitBox>().FollowsWidget = true;
        var grid = Box(1, 1, "Grid");
        list._grid = grid.Owner.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = 124, CellHeight = 160, Pivot = Pivot.Left });
        grid.Placement.LocalPosition = new Vector3(-262 + 62, 0, 0);
        scroll.Holding(grid);
        list._buttonTemplate = Templates.Find(CheerButtonPath)!;
        list._container = row;
        var cheerBase = Panel(Surface.Night, 540, 176, "RowBase");
        cheerBase.Owner.Attach(new Panel { Depth = 42 });
        row.Holding(cheerBase, scroll);
        rowHolder.Holding(row);

        // The points and their help stand at the top right, under the header's help, as the header shows what else the player holds:
        // beside the row they lay over the second and third keepers' bonds, which step up to the right, where an item is dropped.
        var point = Counter("sparkle", "0", 180, out var held).Named("SupportPoint").At(160, CheerPointsY);
        view._point = point.Owner;
        view._holdingPoint = held;
        var get = IconButton("help", ButtonStyle.Utility, ButtonSize.Normal, "PointGet").At(286, CheerPointsY);
        view._pointGet = get.Owner.Add<ZunaButtonBase>();
        // The tip or refusal stands at the top left beside the points, above the keepers' heads: lower down it lay over the bonds,
        // which step up from the first keeper's to the third's, and across the screen over the first keeper's level and her legs.
        var description = Well(Surface.Paper, 360, 72, "Description").At(-130, CheerPointsY - 15);
        view._description = description;
        view._descriptionLabel = Text(TextStyle.Label, "", 340, lines: 2, align: TextAlign.Centre, name: "DescriptionText");
        description.Holding(view._descriptionLabel);
        // The lesson lights the yard under the header's title row (the guide adds 30 to its width): the row, the keepers and their
        // bonds, where the item goes, and the points at the top with their help, which the lesson has the player press.
        const float litTop = CheerPointsY + 38, litBottom = -280;
        cheer._tutorialCheerWidget = Box(Places.ScreenWidth, (int)(litTop - litBottom), "TutorialCheer").At(0, (litTop + litBottom) / 2);
        viewBox.Holding(rowHolder, point, get, description, cheer._tutorialCheerWidget);
        holder.Holding(viewBox);
    }

    static void BuildComplete(TrainingCompleteController complete, Template voice)
    {
        var holder = complete.Owner.Get<Widget>()!;
        var viewBox = Box(Places.ScreenWidth, Places.ScreenHeight, "TrainingCompleteUI");
        var view = viewBox.Owner.Add<TrainingCompleteUI>();
        view._trainingVoiceControllerTemplate = voice;
        complete._view = view;
        view._intimacyView = Templates.Instantiate<ImtimacyView>(ImtimacyView.PREFAB_PATH, viewBox.Placement);
        // Just under the header: the close-up frames her face at about a fifth of the screen's height, where a plate would hide it.
        var plate = Box(420, 90, "NameView").At(0, 440);
        var name = plate.Owner.Add<TrainingNameView>();
        name._emblem = Image(ZunaResourceDefine.Image.GetTeamIcon(GameEnum.Team.DOG), 64, 64, "Emblem").At(-170, 0);
        name._nameJa = Text(TextStyle.Title, "", 320, name: "NameJa").Pivoted(Pivot.Left).At(-130, 14);
        name._nameEn = Text(TextStyle.Small with { Color = Palette.Mist }, "", 320, name: "NameEn").Pivoted(Pivot.Left).At(-130, -18);
        plate.Holding(Image(SpriteNames.Veil, 420, 90, "Veil"), name._emblem, name._nameJa, name._nameEn);
        view._nameView = name;
        viewBox.Holding(plate);
        holder.Holding(viewBox);
        complete._intimacyReward = holder.Owner.Attach(new IntimacyRewardWindow { _contentPrefab = Templates.Find(IntimacyListContent.PREFAB_PATH) });
        complete._trainingReward = holder.Owner.Attach(new TrainingRewardWindow { _contentPrefab = Templates.Find(RewardContentPath) });
        complete._retry = holder.Owner.Attach(new TrainingRetryWindow { _contentTemplate = Templates.Find(RetryContentPath) });
    }
}
