using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestSelectAreaRealCell
{
    const int Width = 576, Height = 138, PictureWidth = 176, PictureHeight = 118;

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
        var picture = Make("Picture", new Picture { Width = PictureWidth, Height = PictureHeight, UvRect = new Rect(0, 0.3f, 1, 0.3f) });
        box.backGroundTex = picture.Owner.Add<TextureAssetLoader>();
        var well = Well(Surface.Paper, PictureWidth + 8, PictureHeight + 8, "PictureWell").Holding(picture);
        float left = -Width / 2f + PictureWidth + 34;
        float textWidth = Width - PictureWidth - 150;
        box.mainLabel = Text(TextStyle.RowName, "", (int)textWidth, name: "Name").Pivoted(Pivot.Left);
        box.mainLabel.Fit = TextFit.Shrink;
        box.leftLabel = Text(TextStyle.Note, "", (int)textWidth, name: "SubTitle").Pivoted(Pivot.Left);
        box.bottomCenterLabel = Text(TextStyle.Note, "", (int)textWidth, lines: 2, name: "EventText").Pivoted(Pivot.Left);
        var progress = Box((int)textWidth, 30, "Progress");
        box.difficulties = [];
        for (int i = 0; i < 3; i++)
            progress.Holding(Difficulty(box, i).At(-textWidth / 2 + 60 + i * 120, 0));
        box.commonContainer = Box(Width, Height, "Common").Holding(
            box.mainLabel.At(left, 30), box.leftLabel.At(left, -2), box.bottomCenterLabel.At(left, -36), progress.At(left + textWidth / 2, -38));
        box.newSprite = Tag(ButtonStyle.Primary, Localize.Get("home.quest_top.new")).Named("New");
        box.clearIcon = Tag(ButtonStyle.Secondary, Localize.Get("home.quest_select.clear")).Named("Clear");
        box.thumbBase = Box(78, 78, "Reward");
        box.campaignLabel = Text(TextStyle.Small, "", 200, align: TextAlign.Right, name: "Campaign").Pivoted(Pivot.Right);
        box.lockedScreen = LockVeil(Width, Height, -Width / 2f + PictureWidth / 2f + 14, 40, out box.lockedLabel);
        row.Holding(well.At(-Width / 2f + PictureWidth / 2f + 14, 0), box.commonContainer, box.thumbBase.At(Width / 2f - 60, 4),
            box.newSprite.At(-Width / 2f + 44, Height / 2f - 10), box.clearIcon.At(Width / 2f - 60, -46),
            box.campaignLabel.At(Width / 2f - 16, Height / 2f - 16), box.lockedScreen);
        return root.Holding(row).Owner;
    }

    /// <summary>The darkened veil of a closed row: the padlock over the row's picture, and the reason in the lower half.</summary>
    internal static Widget LockVeil(int width, int height, float padlockX, float reasonX, out Label reason)
    {
        reason = Text(TextStyle.Name, "", 300, lines: 2, align: TextAlign.Centre, name: "Reason");
        reason.Fit = TextFit.Shrink;
        return Fill(Palette.LockedRow with { A = 0.82f }, width - 8, height - 8, "Lock")
            .Holding(Icon("lock", IconSize.XL).At(padlockX, 0), reason.At(reasonX, -24));
    }

    static Widget Difficulty(QuestAreaCellContainer box, int index)
    {
        var slot = Box(116, 30, $"Difficulty{index}");
        var controller = slot.Owner.Add<QuestAreaDifficultyController>();
        controller.root = slot.Owner;
        controller.title = Text(TextStyle.Small, "", 70, name: "Title").Pivoted(Pivot.Left);
        controller.value = Text(TextStyle.Label, "", 50, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right);
        controller.icon = Icon("lock", IconSize.S);
        box.difficulties.Add(controller);
        return slot.Holding(controller.title.At(-58, 0), controller.value.At(58, 0), controller.icon.At(44, 0));
    }
}
