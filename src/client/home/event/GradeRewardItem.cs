/*
 * Fills one row of a grade reward list from either a battle's or an event's reward record. Both
 * SetupCellParam overloads pass their grade and rewards to Setup, which writes the texts and
 * thumbnail and compares the grade with the player's stage record. Layout builds the widgets that
 * Setup and the placing methods rely on. Setup writes the container's alpha each time, so SetAlpha
 * has an effect only when called after it.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home.Event;

/// <summary>One grade's reward: the grade's title, the reward's thumbnail and name, and a mark once the player's best reaches it.</summary>
public sealed partial class GradeRewardItem : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/GradeRewardItem";
    public const int ITEM_CELL_HEIGHT = 112;
    const float OBTAINED_ALPHA = 0.6f;

    [Filled] public Widget _widget = null!;
    [Filled] public Label _name = null!;
    [Filled] public Label _additional = null!;
    [Filled] public Widget _thumbnailBase = null!;
    [Filled] public Widget _container = null!;
    [Filled] public Sprite _topLine = null!;
    [Filled] public Sprite _obtainedIcon = null!;

    /// <summary>
    /// Null until the first Setup, then kept, so that filling the row again updates the same
    /// thumbnail instead of stacking a second one on the base.
    /// </summary>
    ZunaThumbnailController? _thumb;

    public int Height => ITEM_CELL_HEIGHT;

    public static GradeRewardItem Create(Template template) => template.Instantiate<GradeRewardItem>();

    public void SetupCellParam(BattleGradeRewardInfo rewardInfo, UserStageInfo? stageStatus) =>
        Setup(rewardInfo.grade, rewardInfo.rewards, stageStatus);

    public void SetupCellParam(EventGradeRewardInfo rewardInfo, UserStageInfo? stageStatus) =>
        Setup(rewardInfo.grade, rewardInfo.rewards, stageStatus);

    void Setup(QuestStageGrade grade, RewardDto? rewards, UserStageInfo? stageStatus)
    {
        // Only the first reward is shown; with an empty list this is null and the reward text
        // becomes empty.
        var first = RewardHelper.GetRewardInfoList(rewards).FirstOrDefault();
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(_thumbnailBase.Owner, (int)_thumbnailBase.Width);
            _thumb.ActiveDetailWindow(true);
        }
        _thumb.UpdateReward(first);
        _thumb.SetDepthWithRoot(_thumbnailBase.Depth);
        _name.Text = grade.GetRewardTitle();
        _additional.Text = first == null ? "" : first.detailInfo.name + first.detailInfo.rewardText;
        // Lower values are better grades: with a best grade of 1 and a score of at least 1, rows
        // of grade 1, 2 and so on are marked, while SSS at 0 is not.
        bool reached = IsReached(grade, stageStatus);
        _container.Alpha = reached ? OBTAINED_ALPHA : 1;
        _obtainedIcon.Owner.Active = reached;
    }

    /// <summary>
    /// Whether the player's best on the stage is at least as good as <paramref name="grade"/> (SSS is 0, the best). A stage never
    /// scored reaches nothing, whatever grade its record holds.
    /// </summary>
    public static bool IsReached(QuestStageGrade grade, UserStageInfo? stageStatus) =>
        stageStatus != null && grade >= stageStatus.grade && stageStatus.score >= 1;

    public void SetAlpha(float alpha) => _container.Alpha = alpha;

    /// <summary>Hangs the row from <paramref name="pos"/> to <paramref name="pos"/> + its height below the parent's top.</summary>
    public void SetVerticalAnchor(Placement parent, int pos)
    {
        // Offsets run downwards from the parent's top edge, hence the minus signs: a pos of 112
        // puts the top at -112 and the bottom at -224, so rows spaced by Height meet without a
        // gap.
        _widget.TopAnchor.Set(parent, 1, -pos);
        _widget.BottomAnchor.Set(parent, 1, -ITEM_CELL_HEIGHT - pos);
        _widget.UpdateAnchors();
    }

    public void HideTopLine() => _topLine.Owner.Active = false;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GradeRewardItem c)
    {
        const int Width = 560;
        var root = Box(Width, ITEM_CELL_HEIGHT, "GradeRewardItem");
        c._widget = root;
        c._container = Box(Width, ITEM_CELL_HEIGHT, "Container");
        c._topLine = Divider(Width - 20).Named("TopLine");
        c._thumbnailBase = Box(90, 90, "Thumbnail");
        c._thumbnailBase.Depth = 8;
        c._name = Text(TextStyle.Section, "", 300, name: "GradeName").Pivoted(Pivot.Left);
        c._additional = Text(TextStyle.Label, "", 300, name: "Reward").Pivoted(Pivot.Left);
        c._additional.Fit = TextFit.Shrink;
        c._obtainedIcon = Tag(ButtonStyle.Secondary, Localize.Get("tower.reward_info.obtained")).Named("Obtained");
        c._container.Holding(c._topLine.At(0, ITEM_CELL_HEIGHT / 2f - 4), c._thumbnailBase.At(-Width / 2f + 70, 0),
            c._name.At(-Width / 2f + 130, 18), c._additional.At(-Width / 2f + 130, -18));
        // The obtained mark hangs on the root beside the container, not in it, so it is not part
        // of what Setup and SetAlpha fade.
        return root.Holding(c._container, c._obtainedIcon.At(Width / 2f - 70, 0)).Owner;
    }
}
