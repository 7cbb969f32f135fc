using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestSelectAreaRealCell
{
    const int Width = 576, Height = 138, PictureWidth = 176, PictureHeight = 118;
    // The words end before the reward's plate; the three progress slots share the strip under them.
    const float TextWidth = Width - PictureWidth - 150, EventTextWidth = Width - PictureWidth - 60, ProgressWidth = 264;
    const int SlotWidth = 86;

    /// <summary>
    /// A paper row: the area's painting on the left with the new mark on its corner, name and sub-title, the progress of each
    /// difficulty along the foot, the reward of the last stage on the right, and over all the lock with its reason.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestSelectAreaRealCell c)
    {
        var root = Box(Width, Height, "QuestSelectAreaCell");
        c.cell = root;
        var row = Cell(Width, Height, name: "Row");
        c.animationBase = row;
        var box = c.container = row.Owner.Add<QuestAreaCellContainer>();
        box.cellWidget = row;
        var picture = Make("Picture", new Picture { Width = PictureWidth, Height = PictureHeight, UvRect = new Rect(0, 0.3f, 1, 0.3f) });
        box.backGroundTex = picture.Owner.Add<TextureAssetLoader>();
        (box.normalAreaMat, box.revivalAreaMat) = (AreaPictureMaterials.Normal, AreaPictureMaterials.Revival);
        var well = Well(Surface.Paper, PictureWidth + 8, PictureHeight + 8, "PictureWell").Holding(picture);
        box.areaBorder = well;
        float left = -Width / 2f + PictureWidth + 34;
        box.mainLabel = Text(TextStyle.RowName, "", (int)TextWidth, name: "Name").Pivoted(Pivot.Left);
        box.mainLabel.Fit = TextFit.Shrink;
        // The sub-title reads in light letters on a strip of night, as it does over the area's picture in the stage list.
        box.leftLabel = Text(TextStyle.Outlined(16), "", (int)TextWidth - 24, name: "SubTitle").Pivoted(Pivot.Left);
        box.leftBase = Image(SpriteNames.Veil, 120, 26, "SubTitleBase").Pivoted(Pivot.Left);
        // An event's row, which shows no reward on the right, gives its one line of description the row's width; the whole
        // container stands lower on such a row, so two lines would run over its foot. Its light words read on a strip of night,
        // as the sub-title's do.
        box.bottomCenterLabel = Text(TextStyle.Note, "", (int)EventTextWidth, name: "EventText").Pivoted(Pivot.Left);
        box.bottomCenterBase = Image(SpriteNames.Veil, 120, 28, "EventTextBase").Pivoted(Pivot.Left);
        box.bottomLeftLabel = Text(TextStyle.Footnote, "", (int)TextWidth, name: "BottomLeft").Pivoted(Pivot.Left);
        // The progress of each difficulty on a night strip, where the difficulties' bright colours read.
        box.bottomContainer = Well(Surface.Night, (int)ProgressWidth, 32, "Progress").Pivoted(Pivot.Left);
        box.difficulties = [];
        for (int i = 0; i < 3; i++)
            box.bottomContainer.Holding(Difficulty(box, i).At(SlotWidth / 2f + 2 + i * SlotWidth, 0));
        box.keyTexLoader = Make("KeyIcon", new Picture { Width = 30, Height = 30 }).Owner.Add<TextureAssetLoader>();
        box.keyItemName = Text(TextStyle.Small, "", 150, name: "KeyName").Pivoted(Pivot.Left);
        box.keyItemName.Fit = TextFit.Shrink;
        box.keyItemValue = Text(TextStyle.Label, "", 60, align: TextAlign.Right, name: "KeyValue").Pivoted(Pivot.Right);
        box.keyContainer = Box((int)ProgressWidth, 32, "Key").Holding(box.keyTexLoader.texture.At(-ProgressWidth / 2 + 16, 0),
            box.keyItemName.At(-ProgressWidth / 2 + 36, 0), box.keyItemValue.At(ProgressWidth / 2 - 6, 0)).Owner;
        box.commonContainer = Box(Width, Height, "Common").Holding(
            box.mainLabel.At(left, 30), box.leftBase.Holding(box.leftLabel.At(8, 0)).At(left - 8, -2), box.bottomCenterBase.At(left - 8, -34), box.bottomCenterLabel.At(left, -34),
            box.bottomLeftLabel.At(left, -40), box.bottomContainer.At(left, -40), box.keyContainer.Get<Widget>()!.At(left + ProgressWidth / 2, -40)).Owner;
        box.newSprite = NewTag();
        box.clearIcon = ClearTag();
        box.thumbBase = Box(78, 78, "Reward");
        box.campaignLabel = Text(TextStyle.Small, "", 200, align: TextAlign.Right, name: "Campaign").Pivoted(Pivot.Right);
        box.campaignNoti = Image(SpriteNames.Veil, 210, 24, "CampaignNoti");
        // The reason takes the foot, in place of the progress, so the faded name and sub-title stay clear of it.
        box.lockedScreen = LockVeil(Width, Height, -Width / 2f + PictureWidth / 2f + 14, 40, -Height / 2f + 25);
        row.Holding(well.At(-Width / 2f + PictureWidth / 2f + 14, 0), box.commonContainer.Get<Widget>()!, box.thumbBase.At(Width / 2f - 60, 4),
            box.newSprite.At(-Width / 2f + 44, Height / 2f - 10), box.clearIcon.At(Width / 2f - 60, -46),
            box.campaignNoti.At(Width / 2f - 112, Height / 2f - 16), box.campaignLabel.At(Width / 2f - 16, Height / 2f - 16), box.lockedScreen.Owner.Get<Widget>()!);
        return root.Holding(row).Owner;
    }

    /// <summary>The tag of a row not yet played.</summary>
    internal static Sprite NewTag() => Tag(ButtonStyle.Primary, Localize.Get("home.quest_top.new")).Named("New");

    /// <summary>The tag of a row cleared.</summary>
    internal static Sprite ClearTag() => Tag(ButtonStyle.Secondary, Localize.Get("home.quest_select.clear")).Named("Clear");

    /// <summary>
    /// The darkened veil of a closed row: the padlock over the row's picture, and the reason on a plate in the lower half. The
    /// plate's ends fade out, so what must stay whole beside it keeps clear of its whole width.
    /// </summary>
    internal static ListCellLockedScreen LockVeil(int width, int height, float padlockX, float reasonX, float reasonY = -24, int plateWidth = 360)
    {
        var reason = Text(TextStyle.Name, "", plateWidth - 60, align: TextAlign.Centre, name: "Reason");
        reason.Fit = TextFit.Shrink;
        var plate = Image(SpriteNames.Veil, plateWidth, 40, "ReasonBase");
        var padlock = Icon("lock", IconSize.XL);
        var veil = Fill(Palette.LockedRow with { A = 0.82f }, width - 8, height - 8, "Lock")
            .Holding(padlock.At(padlockX, 0), plate.At(reasonX, reasonY), reason.At(reasonX, reasonY));
        return veil.Owner.Attach(new ListCellLockedScreen { root = veil.Owner, lockedDescription = reason, lockedBase = plate, lockedIcon = padlock });
    }

    static Widget Difficulty(QuestAreaCellContainer box, int index)
    {
        var slot = Box(SlotWidth, 30, $"Difficulty{index}");
        var controller = slot.Owner.Add<QuestAreaDifficultyController>();
        controller.root = slot.Owner;
        controller.title = Text(TextStyle.Small, "", 48, name: "Title").Pivoted(Pivot.Left);
        controller.title.Fit = TextFit.Shrink;
        controller.value = Text(TextStyle.Small, "", 34, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right);
        controller.value.Fit = TextFit.Shrink;
        controller.icon = Icon("lock", IconSize.S);
        box.difficulties.Add(controller);
        return slot.Holding(controller.title.At(-SlotWidth / 2f + 4, 0), controller.value.At(SlotWidth / 2f - 4, 0), controller.icon.At(SlotWidth / 2f - 16, 0));
    }
}
