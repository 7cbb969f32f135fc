/*
 * Shows the popup of an arena promotion. The static Create divides the reward into a list, returns
 * null when that list is empty, and otherwise opens the window, titles it and passes grade and
 * rewards through SetContent to the content. The content is mounted in OnAwake, so that must have
 * run before SetContent is called. Layout builds the emblem, the labels and a fixed row of slots
 * and stores them in the content's fields, which the content's SetContent then fills.
 */
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>The promotion to a new arena grade: its emblem and name, and the rewards that the promotion brings.</summary>
public sealed class BattleResultGradeUpWindow : ZunaCommonWindowBase
{
    const int HEIGHT = 484;

    public BattleResultGradeUpContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        _content = MountContent(BattleResultGradeUpContent.Create, HEIGHT);
    }

    /// <summary>The popup of a promotion; none when the promotion brings nothing to show.</summary>
    public static BattleResultGradeUpWindow? Create(SceneObject parent, GradeInfo grade, RewardDto? reward)
    {
        var rewards = RewardHelper.Divide(reward?.normal);
        // Callers must be ready for null here: no window has been created yet at this point, so
        // there is nothing to close.
        if (rewards.Count == 0)
            return null;
        var window = Create<BattleResultGradeUpWindow>(parent);
        window.SetTitle<BattleResultGradeUpWindow>(Localize.Get("arena.result.grade_up.title"));
        return window.SetContent(grade, rewards);
    }

    public BattleResultGradeUpWindow SetContent(GradeInfo grade, List<RewardDto> rewards)
    {
        _content.SetContent(grade, rewards);
        return this;
    }
}

/// <summary>The body of the promotion popup.</summary>
public sealed class BattleResultGradeUpContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/BattleResultGradeUpContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;
    const int Slots = 5;
    const int SlotSide = 60;

    [Filled] public Label gradeLabel = null!;
    [Filled] public TextureAssetLoader gradeTexture = null!;
    [Filled] public List<Widget> rewardBases = [];

    public static BattleResultGradeUpContent Create(SceneObject parent) => CreateUnder<BattleResultGradeUpContent>(PREFAB_PATH, parent);

    public void SetContent(GradeInfo grade, List<RewardDto> rewards)
    {
        gradeLabel.Text = grade.name;
        gradeTexture.LoadAsset(ZunaResourceDefine.Image.GetGradeEmblem(grade.gradeId), null);
        // Stops at the shorter of the two lists: a sixth reward has no slot and is not shown,
        // while two rewards leave the last three slots empty. Each pass creates a new thumbnail,
        // so a second call on the same window would add to the first ones.
        for (int i = 0; i < rewards.Count && i < rewardBases.Count; i++)
        {
            var thumb = ZunaThumbnailController.Create(rewardBases[i].Owner, ZunaThumbnailController.ThumbSize.SIZE_S);
            thumb.SetDepthWithRoot(4);
            thumb.UpdateReward(rewards[i]);
            thumb.UpdateRewardExpand(rewards[i]);
        }
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleResultGradeUpContent c)
    {
        var root = Box(Width, 300, "BattleResultGradeUpContent");
        var emblem = Make("Emblem", new Picture { Width = 120, Height = 120 });
        c.gradeTexture = emblem.Owner.Add<TextureAssetLoader>();
        c.gradeLabel = Text(TextStyle.Feature.WithColor(Palette.Navy), width: Width, align: TextAlign.Centre, name: "GradeLabel");
        var heading = Heading(Localize.Get("arena.result.grade_up.rewards"), Width - 40);
        root.Holding(emblem.At(0, 96), c.gradeLabel.At(0, 12), heading.At(0, -40));
        for (int i = 0; i < Slots; i++)
        {
            var slot = Box(SlotSide, SlotSide, $"Reward{i}");
            c.rewardBases.Add(slot);
            // Half of Slots - 1 centres the row: with five slots, i - 2 gives x = -152, -76, 0, 76
            // and 152, which leaves 16 between slots 60 wide. The 2f keeps the half when the count
            // is even.
            root.Holding(slot.At((i - (Slots - 1) / 2f) * 76, -100));
        }
        return root.Owner;
    }
}
