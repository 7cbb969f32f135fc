using GameEnum;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// The full-screen animation of a stage grade, SSS to C: the grade's letters strike in under a burst of light. With a reward, the
/// reward's icon stands in the animation from the start and fades at its event. A tap on the screen jumps to the end once.
/// </summary>
public sealed class RankGetSpine : ResultGetSpine
{
    public const string PREFAB_PATH = "Prefabs/Spine/rank_get";
    public const string DUMMY_SPRITE_NAME = "item";
    const int ICON_DEPTH = 40;
    const float LENGTH = 2f;
    const float REWARD_EVENT = 1.2f;

    public static readonly IReadOnlyDictionary<QuestStageGrade, string> gradeAnimationNames = new Dictionary<QuestStageGrade, string>
    {
        [QuestStageGrade.SSS] = "rank_get_sss", [QuestStageGrade.SS] = "rank_get_ss", [QuestStageGrade.S] = "rank_get_s",
        [QuestStageGrade.A] = "rank_get_a", [QuestStageGrade.B] = "rank_get_b", [QuestStageGrade.C] = "rank_get_c",
    };

    public const string rewardAnimationName = "{0}-reward-get";

    [Filled] public Widget _iconTarget = null!;
    public ZunaThumbnailController? _itemIcon;
    public Widget? _itemWidget;
    Tween? _medalFade;
    bool _hasRewards;

    public static RankGetSpine Create(SceneObject parent) => Build<RankGetSpine>(PREFAB_PATH, parent);

    /// <summary>
    /// The grade's animation for a battle whose grade beats the stage's best, holding the reward of that grade; none for a first
    /// play or a grade no better than the best.
    /// </summary>
    public static RankGetSpine? CreateForNewGrade(SceneObject parent, IBattleEndInfo info)
    {
        if (info.bestScore == null || info.grade >= info.bestScore.grade)
            return null;
        var spine = Create(parent);
        if (info.gradeRewards != null)
            spine.SetRewards(info.gradeRewards.LastOrDefault(entry => entry.grade == info.grade)?.rewardList);
        return spine;
    }

    protected override void Initialize()
    {
        base.Initialize();
        animation.Event += _ =>
        {
            if (_itemWidget != null)
                _medalFade = _itemWidget.TweenAlpha(0, 0.5f).Eased(Ease.InOutQuad).For(this).Play();
        };
        animation.Complete += _ => _medalFade?.Kill();
        // The figure's stand-in pictures of the reward give way to the reward's own icon; a name that starts with the word is another part.
        foreach (var part in animation.parts)
        {
            if (part is Sprite placeholder && part.Owner.Name.LastIndexOf(DUMMY_SPRITE_NAME, StringComparison.Ordinal) >= 1)
                placeholder.Alpha = 0;
        }
        _itemIcon = ZunaThumbnailController.Create(_iconTarget.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
        _itemIcon.SetDepthWithRoot(ICON_DEPTH);
        _itemWidget = _itemIcon.Owner.GetOrAdd<Widget>();
        _itemWidget.Alpha = 0;
    }

    /// <summary>Shows the first reward in the animation, which it does not let be tapped.</summary>
    public void SetRewards(List<RewardInfo>? rewards)
    {
        if (rewards is not [var first, ..] || _itemIcon == null)
            return;
        _itemIcon.UpdateReward(first);
        _itemIcon.button.SetActiveCollider(false);
        _hasRewards = true;
    }

    public string GetAnimationName(QuestStageGrade grade)
    {
        var name = gradeAnimationNames.GetValueOrDefault(grade, "");
        return _hasRewards && name.Length > 0 ? string.Format(rewardAnimationName, name) : name;
    }

    public IEnumerator StartAnimation(QuestStageGrade grade)
    {
        (_isAnimationComplete, _skip) = (false, false);
        var name = GetAnimationName(grade);
        if (name.Length == 0)
            yield break;
        Begin(name);
        yield return null;
        animation.rendererEnabled = true;
        if (_itemWidget != null)
            _itemWidget.Alpha = 1;
        yield return WaitAndHide();
    }

    protected override void OnHidden()
    {
        if (_itemWidget != null)
            _itemWidget.Alpha = 0;
        if (_itemIcon != null)
            _itemIcon.Owner.Active = false;
    }

    protected override void OnDestroyed()
    {
        if (_itemIcon != null)
            Life.Destroy(_itemIcon.Owner);
    }

    /// <summary>Each grade's motion, plain and with a reward: its letters strike in large and settle in a burst of lamp light.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RankGetSpine c)
    {
        var root = Screen(c, "rank_get");
        var glow = Image(SpriteNames.Glow, 520, 420, "Glow");
        glow.Color = Palette.Lamp;
        var letters = Text(TextStyle.Banner with { Size = 120 }, name: "Grade");
        c._iconTarget = Box(130, 130, "IconTarget");
        root.Holding(glow.At(0, 60), letters.At(0, 60), c._iconTarget.At(0, -120));
        c.animation = root.Owner.Add<SkeletonAnimation>();
        c.animation.parts.AddRange([glow, letters]);
        foreach (var (grade, name) in gradeAnimationNames)
        {
            string shown = grade.ToString();
            c.animation.Define(name, LENGTH, t => Pose(t, shown, glow, letters));
            c.animation.Define(string.Format(rewardAnimationName, name), LENGTH, t => Pose(t, shown, glow, letters));
            c.animation.DefineEvent(string.Format(rewardAnimationName, name), REWARD_EVENT, "reward");
        }
        return root.Owner;
    }

    static void Pose(float t, string grade, Sprite glow, Label letters)
    {
        letters.Text = grade;
        float k = Math.Clamp(t / 0.35f, 0, 1);
        float fade = Math.Clamp((LENGTH - t) * 3, 0, 1);
        letters.Alpha = k * fade;
        letters.Placement.LocalScale = new Vector3(2.2f - 1.2f * k);
        glow.Alpha = Math.Clamp((t - 0.25f) * 3, 0, 0.9f) * fade;
    }
}
