using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestSelectStageRealCell
{
    const int Width = 580, Height = 124;

    /// <summary>
    /// A fight's row is the battle settings' own (the boss art, the name, the stamina, the attribute and weapons, the keys, the
    /// first-clear reward, the marks and the lock), its paper 4 inside its place. A story stage has a row of its own in its place, a
    /// piece of its painting in the well.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestSelectStageRealCell c)
    {
        var root = Box(Width, Height, "QuestSelectStageCell");
        c.cell = root;
        var slide = Box(Width, Height, "Slide");
        c.animationBase = slide;
        var view = c.battleController = BattleStageRealCell.NormalView(paperInset: 4);
        var story = StoryRow(c);
        return root.Holding(slide.Holding(view.rootWidget, story)).Owner;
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
