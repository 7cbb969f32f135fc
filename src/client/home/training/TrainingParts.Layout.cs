using Theme;
using static Theme.Kit;

namespace Home.Training;

/// <summary>The pieces that the training top's states make of their templates.</summary>
static class TrainingParts
{
    /// <summary>
    /// A paper balloon over the stage with the keeper's line. It stands scaled up by a fifth, so that at 500 wide it still keeps 20
    /// units clear of each side of the screen.
    /// </summary>
    [Template(TrainingTopDisplay.VoicePath)]
    internal static SceneObject Voice(TrainingVoiceController c)
    {
        var balloon = Panel(Surface.Paper, 500, 108, "TrainingVoiceController");
        // A tap that closes the balloon stays on it rather than touching the keeper behind.
        balloon.Owner.Add<HitBox>();
        c._label = Text(TextStyle.Body, "", 460, lines: 2, align: TextAlign.Centre, name: "Line");
        c._duration = 0.2f;
        return balloon.Holding(c._label).Owner;
    }

    /// <summary>A training as a drop target: its picture, the highlight and add sign shown while something is dragged.</summary>
    [Template(TrainingTopDisplay.MenuTargetPath)]
    internal static SceneObject MenuTarget(TrainingDragDropTraining c)
    {
        var root = Box(190, 170, "TrainingDragDropTraining");
        root.Owner.Attach(new Panel { Depth = 4 });
        root.Owner.Add<HitBox>().FollowsWidget = true;
        c._menuThumbnailTemplate = Templates.Find(TrainingTopDisplay.MenuThumbnailPath)!;
        c._iconTemplate = Templates.Find(TrainingTopDisplay.IconPath)!;
        var drop = Image(SpriteNames.Focus, 196, 176, "DropArea");
        c._dropAreaRoot = drop.Owner;
        c._addIcon = Icon("plus", IconSize.M).Named("AddIcon").At(0, 20);
        drop.Holding(c._addIcon);
        return root.Holding(drop).Owner;
    }

    /// <summary>
    /// A training's face: its name with its length, its picture and the bond it gives. The name and length take two lines, so that a
    /// long one such as "Stretch in the Yard 10 min" is not shrunk below the smallest size.
    /// </summary>
    [Template(TrainingTopDisplay.MenuThumbnailPath)]
    internal static SceneObject MenuThumbnail(TrainingMenuThumbnail c)
    {
        var cell = Cell(186, 166, name: "TrainingMenuThumbnail");
        // The keepers sent to a training sit on its picture, the first two side by side low on the tile (their places are the drop
        // target's): the words stand above and below them, so that a keeper's face never hides what the training is.
        c._trainingIcon = Image("img_ui_training_stretch", 72, 72, "TrainingIcon").At(0, -12);
        // Words on the paper tile: the name and length in navy, the bond as a gain.
        c._trainingName = Text(TextStyle.Section with { Size = 16 }, "", 170, lines: 2, align: TextAlign.Centre, name: "TrainingName").At(0, 54);
        c._addPoint = Text(TextStyle.Gain with { Size = 16 }, "", 176, align: TextAlign.Centre, name: "AddPoint").At(0, -71);
        return cell.Holding(c._trainingIcon, c._trainingName, c._addPoint).Owner;
    }

    /// <summary>A keeper's thumbnail of the selection's row, with the tag that marks her chosen.</summary>
    [Template(TrainingTopDisplay.ThumbnailPath)]
    internal static SceneObject Thumbnail(TrainingDragDropCharacter c)
    {
        var root = Box(CharacterThumbBase.Side, CharacterThumbBase.Side + 40, "TrainingDragDropCharacter");
        root.Owner.Attach(new Panel { Depth = 3 });
        root.Owner.Add<HitBox>().FollowsWidget = true;
        c._thumbnail = Templates.Instantiate<CharacterThumbBase>(CharacterThumbBase.PREFAB_PATH, root.Placement);
        c._thumbnail.Placement.LocalPosition = new Vector3(0, 16, 0);
        c._thumbnail.SetActiveCollider(false);
        var tag = Tag(ButtonStyle.Primary, Localize.Get("training.selected")).Named("SelectedTag").At(0, 52);
        tag.Owner.Attach(new Panel { Depth = 5 });
        c._selectedTag = tag.Owner;
        c._selectTemplate = Templates.Find(TrainingTopDisplay.SelectPath)!;
        return root.Holding(tag).Owner;
    }

    [Template(TrainingTopDisplay.SelectPath)]
    internal static SceneObject Select() => IconSelect.Build().Owner;

    /// <summary>
    /// A chosen keeper's small icon, with her thumbnail while it is held. Its frame is 64 wide, so that at the 0.6 of the row of those
    /// in training the icons, 40 apart there, stand clear of each other.
    /// </summary>
    [Template(TrainingTopDisplay.IconPath)]
    internal static SceneObject CharacterIcon(TrainingCharacterIcon c)
    {
        var root = Box(62, 62, "TrainingCharacterIcon");
        root.Owner.Attach(new Panel { Depth = 6 });
        root.Owner.Add<HitBox>().FollowsWidget = true;
        var picture = Make("Icon", new Picture { Width = 58, Height = 58 });
        c._iconLoader = picture.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        c._icon = picture.Owner;
        c._thmbnail = Templates.Instantiate<CharacterThumbBase>(CharacterThumbBase.PREFAB_PATH, root.Placement);
        c._thmbnail.SetActiveCollider(false);
        return root.Holding(Image(SpriteNames.Cell, 64, 64, "Frame"), picture).Owner;
    }

    /// <summary>A cheer item: its picture to drag, the time it takes off and its price, on a lit or a dim cell.</summary>
    [Template(TrainingTopDisplay.CheerButtonPath)]
    internal static SceneObject CheerButton(TrainingCheerItemButton c)
    {
        var root = Box(116, 156, "TrainingCheerItemButton");
        var enable = Cell(112, 150, lit: true, name: "EnableBase");
        var unable = Fill(Palette.Dimmer, 112, 150, "UnableBase");
        c._enableBase = enable.Owner;
        c._unableBase = unable.Owner;
        var iconBox = Box(96, 96, "CheerIcon").At(0, 20);
        iconBox.Owner.Attach(new Panel { Depth = 46 });
        iconBox.Owner.Add<HitBox>().FollowsWidget = true;
        var icon = iconBox.Owner.Add<TrainingCheerIcon>();
        icon._itemTexure = Image("img_ui_cheer_plum", 88, 88, "Item");
        icon._dragScrollView = iconBox.Owner.Add<ScrollLink>();
        icon._selectTemplate = Templates.Find(TrainingTopDisplay.SelectPath)!;
        iconBox.Holding(icon._itemTexure);
        c._cheerIcon = icon;
        // The minutes that the item takes off and their unit share a line, the figure ending just right of the middle.
        c._name = Text(TextStyle.Name, "", 64, align: TextAlign.Right, name: "Time").Pivoted(Pivot.Right).At(14, -40);
        c._shortcatTime = Text(TextStyle.Small, Localize.Get("training.cheer_item_time"), 40, name: "Unit").Pivoted(Pivot.Left).At(18, -42);
        c._needPoint = Text(TextStyle.Small with { Color = Palette.Value }, "", 110, align: TextAlign.Centre, name: "Price").At(0, -62);
        return root.Holding(enable, iconBox, c._name, c._shortcatTime, c._needPoint, unable).Owner;
    }

    /// <summary>Where a reward row's paper begins under the top of its 130, leaving the description a line over the first row.</summary>
    const int RewardRowTop = 30;

    [Template(TrainingTopDisplay.RewardContentPath)]
    internal static SceneObject RewardContent(TrainingRewardItemContent c)
    {
        // The window is as tall as its rows, each 130: the description takes the clear band at the top of the first, and the rows hang
        // from a middle column 150 wide, which each row overreaches by 160 on either side.
        var root = Box(480, TrainingRewardItem.Height, "TrainingRewardItemContent");
        c._itemPrefab = Templates.Find(TrainingTopDisplay.RewardItemPath)!;
        var top = Box(480, RewardRowTop, "DescriptionBand");
        c._description = Text(TextStyle.Note, "", 480, align: TextAlign.Centre, name: "Description");
        top.Holding(c._description);
        c._widget = Box(150, TrainingRewardItem.Height, "Rows");
        root.Holding(top, c._widget);
        top.LeftAnchor.Set(root.Placement, 0, 0);
        top.RightAnchor.Set(root.Placement, 1, 0);
        top.TopAnchor.Set(root.Placement, 1, 0);
        top.BottomAnchor.Set(root.Placement, 1, -RewardRowTop);
        c._widget.LeftAnchor.Set(root.Placement, 0.5f, -75);
        c._widget.RightAnchor.Set(root.Placement, 0.5f, 75);
        c._widget.TopAnchor.Set(root.Placement, 1, 0);
        c._widget.BottomAnchor.Set(root.Placement, 1, -TrainingRewardItem.Height);
        return root.Owner;
    }

    [Template(TrainingTopDisplay.RewardItemPath)]
    internal static SceneObject RewardItem(TrainingRewardItem c)
    {
        // The row's 130 holds its paper at the foot, so that rows stand apart and the first leaves the description its line.
        var row = Box(470, TrainingRewardItem.Height, "TrainingRewardItem");
        c._widget = row;
        int paperHeight = TrainingRewardItem.Height - RewardRowTop;
        var paper = Well(Surface.Paper, 470, paperHeight, "Paper").At(0, -RewardRowTop / 2f);
        var thumb = Box(94, 94, "Thumb").At(-170, 0);
        c._thumbParent = thumb.Owner;
        c._title = Text(TextStyle.Heading, "", 330, name: "Title").Pivoted(Pivot.Left).At(-110, 18);
        c._name = Text(TextStyle.Label, "", 330, name: "Name").Pivoted(Pivot.Left).At(-110, -18);
        paper.Holding(thumb, c._title, c._name);
        return row.Holding(paper).Owner;
    }

    [Template(TrainingTopDisplay.RetryContentPath)]
    internal static SceneObject RetryContent(TrainingRetryContent c)
    {
        // The rows hang from the body's top edge, under the description's band, however tall the window makes the body.
        var root = Box(480, 300, "TrainingRetryContent");
        c._cellTemplate = Templates.Find(TrainingTopDisplay.RetryCellPath)!;
        var band = Box(480, TrainingRetryContent.DESCRIPTION_HEIGHT, "DescriptionBand");
        band.Holding(Text(TextStyle.Note, Localize.Get("training.retry_description"), 480, lines: 2, align: TextAlign.Centre, name: "Description"));
        c._container = Box(480, 300, "Container");
        root.Holding(band, c._container);
        foreach (var widget in new[] { band, c._container })
        {
            widget.LeftAnchor.Set(root.Placement, 0, 0);
            widget.RightAnchor.Set(root.Placement, 1, 0);
            widget.TopAnchor.Set(root.Placement, 1, 0);
        }
        band.BottomAnchor.Set(root.Placement, 1, -TrainingRetryContent.DESCRIPTION_HEIGHT);
        c._container.BottomAnchor.Set(root.Placement, 0, 0);
        return root.Owner;
    }

    [Template(TrainingTopDisplay.RetryCellPath)]
    internal static SceneObject RetryCell(TrainingRetryCell c)
    {
        var row = Well(Surface.Paper, 470, TrainingRetryCell.Height, "TrainingRetryCell");
        var ground = FaceGround(120, 120).At(-160, 0);
        var face = Make("Face", new Picture { Width = 120, Height = 120 }).At(-160, 0);
        c._loader = face.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        c._teamIconSprite = Image(ZunaResourceDefine.Image.GetTeamIcon(GameEnum.Team.DOG), 40, 40, "Team").At(-200, 52);
        c._nameLabel = Text(TextStyle.RowName, "", 300, name: "Name").Pivoted(Pivot.Left).At(-86, 36);
        c._lvLabel = Text(TextStyle.Label, "", 300, name: "Level").Pivoted(Pivot.Left).At(-86, 2);
        c._trainingNameLabel = Text(TextStyle.Label with { Color = Palette.Gain }, "", 300, name: "Training").Pivoted(Pivot.Left).At(-86, -34);
        return row.Holding(ground, face, c._teamIconSprite, c._nameLabel, c._lvLabel, c._trainingNameLabel).Owner;
    }

    /// <summary>Where support points come from, and the ways to the quests and the arena.</summary>
    [Template(TrainingGetSupportPointContent.PREFAB_PATH)]
    internal static SceneObject SupportPoint(TrainingGetSupportPointContent c)
    {
        var root = Box(480, 280, "TrainingGetSupportPointContent");
        var text = Text(TextStyle.Body, Localize.Get("training.support_point_description"), 460, lines: 4, align: TextAlign.Centre, name: "Text").At(0, 70);
        var quest = Button(ButtonStyle.Primary, ButtonSize.Popup, Localize.Get("training.goto_quest"), width: 220, name: "GotoQuest").At(-120, -70);
        var arena = Button(ButtonStyle.Secondary, ButtonSize.Popup, Localize.Get("training.goto_arena"), width: 220, name: "GotoArena").At(120, -70);
        c.gotoQuestButton = quest.Owner.Add<ZunaButtonBase>();
        c.gotoArenaButton = arena.Owner.Add<ZunaButtonBase>();
        return root.Holding(text, quest, arena).Owner;
    }
}
