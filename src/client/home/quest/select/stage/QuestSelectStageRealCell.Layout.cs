using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestSelectStageRealCell
{
    const int Width = 580, Height = 124;

    /// <summary>
    /// A paper row: the stage's number in a night well with its new or cleared tag, the name, the stamina cost and the suggested
    /// level or best grade, the first-time reward on the right, and the lock with its reason over all. A story stage has a row of
    /// its own in its place, a piece of its painting in the well.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestSelectStageRealCell c)
    {
        var root = Box(Width, Height, "QuestSelectStageCell");
        c.cell = root;
        var slide = Box(Width, Height, "Slide");
        c.animationBase = slide;
        var row = Cell(Width, Height, name: "Row");
        var view = c.battleController = row.Owner.Add<QuestStageCellView>();
        view.numberLabel = Text(TextStyle.Title, "", 90, align: TextAlign.Centre, name: "Number");
        view.numberLabel.Fit = TextFit.Shrink;
        var well = Well(Surface.Night, 100, 100, "NumberWell").Holding(view.numberLabel);
        view.picture = well;
        float left = -Width / 2f + 132;
        view.nameLabel = Text(TextStyle.RowName, "", 300, name: "Name").Pivoted(Pivot.Left);
        view.nameLabel.Fit = TextFit.Shrink;
        view.costIcon = Icon("stamina", IconSize.S);
        view.costLabel = Text(TextStyle.Cost, "", 120, name: "Cost").Pivoted(Pivot.Left);
        view.detailLabel = Text(TextStyle.Note, "", 180, name: "Detail").Pivoted(Pivot.Left);
        view.keyLabel = Text(TextStyle.Footnote, "", 300, name: "Keys").Pivoted(Pivot.Left);
        view.newTag = QuestSelectAreaRealCell.NewTag();
        view.clearTag = QuestSelectAreaRealCell.ClearTag();
        view.rewardBase = Box(78, 78, "Reward");
        view.rewardBase.Depth = 5;
        view.rewardLabel = Text(TextStyle.Footnote, Localize.Get("home.quest_stage.first_reward"), 110, align: TextAlign.Centre, name: "RewardCaption");
        // The caption goes with the reward, so that a stage with no first-time reward does not name one.
        view.rewardBase.Holding(view.rewardLabel.At(0, -58));
        // The reason's plate takes the detail column's place: at its widest it runs from just past the cost column, which it leaves
        // whole, be it a number or the word of a story, to short of the reward.
        const int plateWidth = 276;
        view.lockedScreen = QuestSelectAreaRealCell.LockVeil(Width, Height, -Width / 2f + 66, left + 94 + plateWidth / 2f, plateWidth: plateWidth);
        row.Holding(well.At(-Width / 2f + 66, 0), view.nameLabel.At(left, 22), view.costIcon.At(left + 12, -20), view.costLabel.At(left + 30, -20),
            view.detailLabel.At(left + 96, -20), view.keyLabel.At(left, -46),
            view.rewardBase.At(Width / 2f - 62, 12),
            view.newTag.At(-Width / 2f + 40, Height / 2f - 8), view.clearTag.At(-Width / 2f + 40, Height / 2f - 8), view.lockedScreen.Owner.Get<Widget>()!);
        var story = StoryRow(c);
        return root.Holding(slide.Holding(row, story)).Owner;
    }

    // The story's row in the battle row's form: a piece of its area's painting in the well where a fight has its number, the name,
    // the word of a story where a fight has its cost, and the first-time reward.
    static Widget StoryRow(QuestSelectStageRealCell c)
    {
        var row = Cell(Width, Height, name: "StoryRow");
        var view = c.storyController = row.Owner.Add<StoryStageCellController>();
        var art = Make("Background", new Picture { Width = 76, Height = 76, UvRect = new Rect(0.4f, 0, 0.21f, 1) });
        view.bgTex = art.Owner.Add<TextureAssetLoader>();
        var well = Well(Surface.Night, 100, 100, "PictureWell").Holding(art);
        float left = -Width / 2f + 132;
        view.stageName = Text(TextStyle.RowName, "", 300, name: "StageName").Pivoted(Pivot.Left);
        view.stageName.Fit = TextFit.Shrink;
        var kind = Text(TextStyle.Cost, Localize.Get("home.quest_stage.story"), 120, name: "Kind").Pivoted(Pivot.Left);
        view.thumbBase = Box(78, 78, "Reward");
        view.thumbBase.Depth = 5;
        var caption = Text(TextStyle.Footnote, Localize.Get("home.quest_stage.first_reward"), 110, align: TextAlign.Centre, name: "RewardCaption");
        view.thumbBase.Holding(caption.At(0, -58));
        view.newSprite = QuestSelectAreaRealCell.NewTag();
        view.clearIcon = QuestSelectAreaRealCell.ClearTag();
        view.clearBg = Image(SpriteNames.Plain, Width - 12, Height - 12, "ClearBg");
        view.clearBg.Color = Palette.Gain with { A = 0.12f };
        const int plateWidth = 276;
        view.lockedScreen = QuestSelectAreaRealCell.LockVeil(Width, Height, -Width / 2f + 66, left + 94 + plateWidth / 2f, plateWidth: plateWidth);
        row.Holding(view.clearBg, well.At(-Width / 2f + 66, 0), view.stageName.At(left, 22), kind.At(left, -20), view.thumbBase.At(Width / 2f - 62, 12),
            view.newSprite.At(-Width / 2f + 40, Height / 2f - 8), view.clearIcon.At(-Width / 2f + 40, Height / 2f - 8), view.lockedScreen.Owner.Get<Widget>()!);
        return row;
    }
}
