/*
 * Plays a stage grade's animation as a coroutine that ends once the animation completes, at its
 * own pace or sped up by a tap. Create builds the object and Initialize hides it and hooks the
 * events. SetRewards has to come before StartAnimation, because it decides whether the plain or
 * the reward animation is chosen. The Complete handler sets _isAnimationComplete, which
 * StartAnimation waits for before it hides everything again. Layout defines both animations of a
 * grade, and Pose draws them.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// The full-screen animation of a stage grade, SSS to C: the grade's letters strike in under a burst of light. With a reward, the
/// reward's icon stands in the animation from the start and fades at its event. A tap on the screen jumps to the end once.
/// </summary>
public sealed class RankGetSpine : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Spine/rank_get";
    public const string DUMMY_SPRITE_NAME = "item";
    const int DEPTH = 35;
    const int ICON_DEPTH = 40;
    const float LENGTH = 2f;
    /// <summary>
    /// At normal speed the icon's half-second fade runs from 1.2 to 1.7, so it is over before the
    /// animation ends at LENGTH.
    /// </summary>
    const float REWARD_EVENT = 1.2f;
    /// <summary>
    /// Large enough that one frame covers the whole animation: 0.016 seconds becomes 16,000, far
    /// past LENGTH.
    /// </summary>
    const float SKIP_SCALE = 1e6f;

    public static readonly IReadOnlyDictionary<QuestStageGrade, string> gradeAnimationNames = new Dictionary<QuestStageGrade, string>
    {
        [QuestStageGrade.SSS] = "rank_get_sss", [QuestStageGrade.SS] = "rank_get_ss", [QuestStageGrade.S] = "rank_get_s",
        [QuestStageGrade.A] = "rank_get_a", [QuestStageGrade.B] = "rank_get_b", [QuestStageGrade.C] = "rank_get_c",
    };

    /// <summary>
    /// Wraps a plain name, so "rank_get_a" becomes "rank_get_a-reward-get". Layout and
    /// GetAnimationName both format with it and so agree on the names.
    /// </summary>
    public const string rewardAnimationName = "{0}-reward-get";

    [Filled] public SkeletonAnimation animation = null!;
    [Filled] public Widget _iconTarget = null!;
    [Filled] public ZunaButtonBase _screenCollider = null!;
    public ZunaThumbnailController? _itemIcon;
    public Widget? _itemWidget;
    bool _isAnimationComplete;
    Tween? _medalFade;
    bool _hasRewards;
    bool _skip;

    public bool isAnimationComplete => _isAnimationComplete;

    public static RankGetSpine Create(SceneObject parent)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        // The layer is set while the object is still dormant, so it wakes already on its parent's
        // layer.
        SetLayer(go, parent.Layer);
        go.Wake(parent.Placement);
        var spine = go.Get<RankGetSpine>()!;
        spine.Initialize();
        return spine;
    }

    void Initialize()
    {
        // Taps stay off until StartAnimation turns them on, so a tap cannot trigger a skip before
        // there is something to skip.
        _screenCollider.SetActiveCollider(false);
        _screenCollider.onClick = OnClick;
        animation.rendererEnabled = false;
        // The handler does not check which event fired; Layout defines just the one, and only on
        // the reward animations.
        animation.Event += _ =>
        {
            if (_itemWidget != null)
                _medalFade = _itemWidget.TweenAlpha(0, 0.5f).Eased(Ease.InOutQuad).For(this).Play();
        };
        animation.Complete += _ =>
        {
            _isAnimationComplete = true;
            // After a skip the fade may have barely begun. Killing it stops it from changing the
            // icon's alpha after StartAnimation has set that to 0.
            _medalFade?.Kill();
        };
        foreach (var part in animation.parts)
            part.Depth += DEPTH;
        _itemIcon = ZunaThumbnailController.Create(_iconTarget.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
        _itemIcon.SetDepthWithRoot(ICON_DEPTH);
        _itemWidget = _itemIcon.Owner.GetOrAdd<Widget>();
        _itemWidget.Alpha = 0;
    }

    /// <summary>Shows the first reward in the animation, which it does not let be tapped.</summary>
    public void SetRewards(List<RewardInfo>? rewards)
    {
        // A null or empty list changes nothing, so without an earlier reward the plain animation
        // is played.
        if (rewards is not [var first, ..] || _itemIcon == null)
            return;
        _itemIcon.UpdateReward(first);
        _itemIcon.button.SetActiveCollider(false);
        _hasRewards = true;
    }

    public string GetAnimationName(QuestStageGrade grade)
    {
        var name = gradeAnimationNames.GetValueOrDefault(grade, "");
        // An unlisted grade gives an empty name. The length test keeps it empty; formatting it
        // would give "-reward-get", which StartAnimation would take for a real animation.
        return _hasRewards && name.Length > 0 ? string.Format(rewardAnimationName, name) : name;
    }

    public IEnumerator StartAnimation(QuestStageGrade grade)
    {
        (_isAnimationComplete, _skip) = (false, false);
        var name = GetAnimationName(grade);
        // Without a name the coroutine ends before anything is shown, and isAnimationComplete
        // stays false.
        if (name.Length == 0)
            yield break;
        Owner.Active = true;
        // A skip leaves the scale at SKIP_SCALE, so it must be reset before the next animation
        // plays.
        animation.timeScale = 1;
        animation.Play(name);
        yield return null;
        animation.rendererEnabled = true;
        if (_itemWidget != null)
            _itemWidget.Alpha = 1;
        _screenCollider.SetActiveCollider(true);
        while (!_isAnimationComplete)
            yield return null;
        _screenCollider.SetActiveCollider(false);
        animation.rendererEnabled = false;
        if (_itemWidget != null)
            _itemWidget.Alpha = 0;
        animation.Clear();
        if (_itemIcon != null)
            _itemIcon.Owner.Active = false;
        Owner.Active = false;
    }

    /// <summary>
    /// Only the speed changes here. The end still arrives through the Complete handler, so a
    /// skipped run goes through the same clean-up in StartAnimation.
    /// </summary>
    public void OnClick()
    {
        if (_skip || _isAnimationComplete)
            return;
        _skip = true;
        animation.timeScale = SKIP_SCALE;
    }

    protected override void OnDestroyed()
    {
        // Initialize created this thumbnail, so this component also disposes of it.
        if (_itemIcon != null)
            Life.Destroy(_itemIcon.Owner);
    }

    /// <summary>Each grade's motion, plain and with a reward: its letters strike in large and settle in a burst of lamp light.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RankGetSpine c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "rank_get");
        // The hit area follows the screen-sized root, so a tap need not land on the letters.
        root.Owner.Add<HitBox>().FollowsWidget = true;
        c._screenCollider = root.Owner.Add<ZunaButtonBase>();
        c._screenCollider.playSEType = ZunaButtonBase.ButtonSEType.NONE;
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
            // Both variants draw the same pose; they differ in the event that fades the reward's
            // icon.
            c.animation.Define(string.Format(rewardAnimationName, name), LENGTH, t => Pose(t, shown, glow, letters));
            c.animation.DefineEvent(string.Format(rewardAnimationName, name), REWARD_EVENT, "reward");
        }
        return root.Owner;
    }

    static void Pose(float t, string grade, Sprite glow, Label letters)
    {
        // The animations of all grades share this one label, so the text is set with every pose.
        letters.Text = grade;
        // Runs from 0 to 1 over the first 0.35. Halfway, at 0.175, the letters are half visible at
        // scale 1.6; from 0.35 on they rest at scale 1.
        float k = Math.Clamp(t / 0.35f, 0, 1);
        // Stays at 1 until a third of a second before LENGTH, then falls to 0; at 1.9 it is 0.3.
        float fade = Math.Clamp((LENGTH - t) * 3, 0, 1);
        letters.Alpha = k * fade;
        letters.Placement.LocalScale = new Vector3(2.2f - 1.2f * k);
        // The glow waits until 0.25, when the letters have nearly landed, and reaches its cap of
        // 0.9 at 0.55.
        glow.Alpha = Math.Clamp((t - 0.25f) * 3, 0, 0.9f) * fade;
    }
}
