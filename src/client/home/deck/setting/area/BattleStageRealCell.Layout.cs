using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleStageRealCell
{
    protected const int Width = 580, Height = 132, KeyHeight = 168;

    // The new and clear marks of a fight's row sit on its top edge, clear of the boss art under them: a little lower, they lay over
    // the tips of a creature's ears.
    const float MarkY = 0;

    /// <summary>A row holding both views of a stage: the quest view and the story view, one of which each binding shows.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleStageRealCell c)
    {
        var root = Box(Width, KeyHeight, "BattleStageCell");
        var slide = Box(Width, KeyHeight, "Slide");
        c.animationBase = slide;
        c.normalStageCell = NormalView();
        c.storyStageCell = StoryView();
        slide.Holding(c.normalStageCell.rootWidget, c.storyStageCell.Owner.Get<Widget>()!);
        return root.Holding(slide).Owner;
    }

    /// <summary>
    /// A paper row pinned to its top: the boss art at the left, the name, the stamina, the attribute and weapons, the first-clear
    /// reward at the right with the daily counter above it, and the key box along the foot when the stage takes keys.
    /// </summary>
    /// <remarks>
    /// With a <paramref name="paperInset"/> the row is a bare frame as tall as its place, and its paper (the background that a dimmed
    /// row fades) stands that far inside it, for a list whose places are as tall as their rows.
    /// </remarks>
    internal static NormalStageCellController NormalView(int paperInset = 0)
    {
        var view = QuestView<NormalStageCellController>("NormalStage", out var row, out var paper, paperInset: paperInset);
        view.bgWidget = paper;
        view.newSprite = Quest.QuestSelectAreaRealCell.NewTag();
        row.Holding(view.newSprite.At(-Width / 2f + 40, MarkY));
        return view;
    }

    /// <summary>
    /// A stage that is played for a score: the quest row, with its best grade as the cleared mark, and a button at the foot that opens
    /// the stage's rankings and its boss.
    /// </summary>
    internal static ScoreStageCellController ScoreView()
    {
        // A shut stage's reason stands higher than in the quest row, clear of the button under it.
        var view = QuestView<ScoreStageCellController>("ScoreStage", out var row, out _, reasonY: 4);
        view.newIcon = Quest.QuestSelectAreaRealCell.NewTag();
        var detail = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("tower.floor.detail"), width: 110, name: "DetailButton");
        view.detailBtn = detail.Owner.Add<ZunaButtonBase>();
        // Above the lock's veil: a shut stage's information opens all the same.
        detail.Owner.Add<Panel>().Depth = 9;
        row.Holding(view.newIcon.At(-Width / 2f + 40, MarkY), detail.At(Width / 2f - 200, -Height + 28));
        return view;
    }

    // The parts that a quest row and a score row share; the caller adds its own marks on top.
    // A shut stage's reason stands on the row's lowest line, under the stamina that it cost, which it hid one line higher.
    static T QuestView<T>(string name, out Widget row, out Widget paper, float reasonY = -40, int paperInset = 0)
        where T : StageCellViewBase, new()
    {
        // Each binding puts the row's top half its height above the middle of its place in the list.
        row = (paperInset == 0 ? Cell(Width, Height, name: name) : Box(Width, Height, name)).Pivoted(Pivot.Top).At(0, Height / 2f);
        paper = row;
        if (paperInset > 0)
        {
            // The paper follows the row's height, which each binding sets.
            paper = Cell(Width, Height - 2 * paperInset, name: "Paper");
            paper.LeftAnchor.Set(row.Placement, 0, 0);
            paper.RightAnchor.Set(row.Placement, 1, 0);
            paper.BottomAnchor.Set(row.Placement, 0, paperInset);
            paper.TopAnchor.Set(row.Placement, 1, -paperInset);
            row.Holding(paper);
        }
        var view = row.Owner.Add<T>();
        view.rootWidget = row;
        var art = Make("BossArt", new Picture { Width = 120, Height = 100 });
        view.bossTex = art;
        view.bossTexLoader = art.Owner.Add<TextureAssetLoader>();
        float left = -Width / 2f + 144;
        view.title = Text(TextStyle.RowName, "", 280, name: "Title").Pivoted(Pivot.Left);
        view.title.Fit = TextFit.Shrink;
        // The stage's number on a plate across the picture's foot: a shut stage's reason names the stage before by it.
        view.number = Text(TextStyle.Footnote.WithColor(Palette.White), "", 104, align: TextAlign.Centre, name: "Number");
        view.number.Fit = TextFit.Shrink;
        var numberPlate = Image(SpriteNames.Veil, 120, 24, "NumberPlate").Holding(view.number);
        view.cost = Text(TextStyle.Cost, "", 150, name: "Cost").Pivoted(Pivot.Left);
        view.attrIcon = Image(GameEnum.Attribute.RED.GetSmallIconName(), 30, 30, "Attribute");
        view.weaponLabel = Text(TextStyle.Footnote, Localize.Get("home.quest.deck.recommend_weapon"), 120, name: "WeaponLabel").Pivoted(Pivot.Left);
        view.weaponIcon = [];
        for (int i = 0; i < 3; i++)
            view.weaponIcon.Add(Image(SpriteNames.Weapon(default, true), 26, 26, $"Weapon{i}"));
        view.thumbBase = RewardPlace();
        view.clearIcon = Quest.QuestSelectAreaRealCell.ClearTag();
        view.clearBg = Tinted(Image(SpriteNames.Plain, Width - 12, Height - 12, "ClearBg"), Palette.Gain with { A = 0.12f });
        view.noSupporter = Tag(ButtonStyle.Utility, Localize.Get("home.quest_deck.no_supporter")).Named("NoSupporter");
        view.limitNotiLabel = Text(TextStyle.Footnote, "", 200, align: TextAlign.Right, name: "Daily").Pivoted(Pivot.Right);
        var daily = Image(SpriteNames.Veil, 120, 26, "DailyBox");
        daily.LeftAnchor.Set(row.Placement, 1, -150);
        daily.RightAnchor.Set(row.Placement, 1, -12);
        daily.BottomAnchor.Set(row.Placement, 1, -36);
        daily.TopAnchor.Set(row.Placement, 1, -10);
        view.limitNotiBox = daily;
        var keyIcon = Make("KeyIcon", new Picture { Width = 30, Height = 30 });
        view.keyTexLoader = keyIcon.Owner.Add<TextureAssetLoader>();
        view.keyItemName = Text(TextStyle.Label, "", 200, name: "KeyName").Pivoted(Pivot.Left);
        view.keyItemValue = Text(TextStyle.Label, "", 240, align: TextAlign.Right, name: "KeyValue").Pivoted(Pivot.Right);
        // The box hangs from its top edge, so its line stands half its height down.
        const int keyBoxHeight = 34;
        var keyBox = Well(Surface.Paper, Width - 24, keyBoxHeight, "KeyBox").Pivoted(Pivot.Top)
            .Holding(keyIcon.At(-Width / 2f + 40, -keyBoxHeight / 2f), view.keyItemName.At(-Width / 2f + 62, -keyBoxHeight / 2f),
                view.keyItemValue.At(Width / 2f - 28, -keyBoxHeight / 2f));
        view.keyBox = keyBox;
        view.lockedScreen = Quest.QuestSelectAreaRealCell.LockVeil(Width, Height, -Width / 2f + 72, 40, reasonY);
        var weapons = Box(100, 30, "Weapons");
        for (int i = 0; i < view.weaponIcon.Count; i++)
            weapons.Holding(view.weaponIcon[i].At(-34 + i * 30, 0));
        daily.Holding(view.limitNotiLabel.At(56, 0));
        row.Holding(view.clearBg.At(0, -Height / 2f), art.At(-Width / 2f + 72, -Height / 2f), numberPlate.At(-Width / 2f + 72, -Height / 2f - 38), view.title.At(left, -30), view.attrIcon.At(left + 12, -64),
            view.cost.At(left + 36, -64), view.weaponLabel.At(left + 140, -64), weapons.At(left + 290, -64),
            view.thumbBase.At(Width / 2f - 56, -72), daily, view.clearIcon.At(-Width / 2f + 44, MarkY),
            view.noSupporter.At(left + 60, -102), keyBox.At(0, -Height + 2), view.lockedScreen.Owner.Get<Widget>()!.At(0, -Height / 2f));
        return view;
    }

    /// <summary>A story stage: its background as the row, the name over it, the reward at the right.</summary>
    internal static StoryStageCellController StoryView()
    {
        // Its top half its height above the middle of its place in the list, as the other rows stand, 4 inside the place's edges.
        var row = Cell(Width, Height, name: "StoryStage").Pivoted(Pivot.Top).At(0, Height / 2f);
        var view = row.Owner.Add<StoryStageCellController>();
        var art = Make("Background", new Picture { Width = Width - 12, Height = Height - 12 });
        view.bgTex = art.Owner.Add<TextureAssetLoader>();
        view.stageName = Text(TextStyle.Title, "", 360, name: "StageName").Pivoted(Pivot.Left);
        view.stageName.Fit = TextFit.Shrink;
        var plate = Image(SpriteNames.Veil, 420, 44, "NamePlate").Holding(view.stageName.At(-190, 0));
        view.thumbBase = RewardPlace();
        view.newSprite = Quest.QuestSelectAreaRealCell.NewTag();
        view.clearIcon = Quest.QuestSelectAreaRealCell.ClearTag();
        view.clearBg = Tinted(Image(SpriteNames.Plain, Width - 12, Height - 12, "ClearBg"), Palette.Gain with { A = 0.12f });
        view.lockedScreen = Quest.QuestSelectAreaRealCell.LockVeil(Width, Height, -Width / 2f + 72, 40);
        row.Holding(art.At(0, -Height / 2f), view.clearBg.At(0, -Height / 2f), plate.At(-60, -Height / 2f), view.thumbBase.At(Width / 2f - 56, -Height / 2f),
            view.newSprite.At(-Width / 2f + 40, -8), view.clearIcon.At(-Width / 2f + 44, -8), view.lockedScreen.Owner.Get<Widget>()!.At(0, -Height / 2f));
        return view;
    }

    // The reward's thumbnail takes its host's depth: above the row's paper and its lock veil, as in the quest lists.
    static Widget RewardPlace()
    {
        var place = Box(78, 78, "Reward");
        place.Depth = 5;
        return place;
    }

    static Sprite Tinted(Sprite sprite, Color color)
    {
        sprite.Color = color;
        return sprite;
    }
}
