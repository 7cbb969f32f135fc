using Halden;
using Network;
using Zuna.Api;

namespace Home.Quest;

/// <summary>
/// The player's part of a battle result: the rank with its gauge, the experience and luna gained, the count-up through every rank
/// gained with a burst at each, and the dropped rewards, which fall in as boxes and open. Each phase takes one skip from the touch area.
/// </summary>
public abstract class BattleUserResultContentBase : ComponentExtend
{
    public const int MAX_SHOW_ITEM = 12;
    const float RANK_FILL_DURATION = 1.5f;
    const float RANK_STEP_WAIT = 0.1f;
    const float SHOW_INTERVAL = 0.3f;
    const float OPEN_INTERVAL = 0.15f;
    const float BEFORE_OPEN_WAIT = 0.2f;
    const float AFTER_OPEN_WAIT = 0.4f;
    const float BURST_LIFE = 1f;
    const int CAPTION_GAP = 10;

    [Filled] public Template levelupAnimation = null!;
    [Filled] public BattleResultDisplayBase battleResultDisplay = null!;
    [Filled] public Panel uiPanel = null!;
    [Filled] public Placement container = null!;
    [Filled] public ProgressBar levelGauge = null!;
    [Filled] public Label nextLevelExpBase = null!;
    [Filled] public Label nextLevelExp = null!;
    [Filled] public Label levelText = null!;
    [Filled] public Label lunaLabel = null!;
    [Filled] public Label expLabel = null!;
    [Filled] public Template dropItem = null!;
    /// <summary>The slots of the dropped rewards; a result without drops has none.</summary>
    public List<Widget> dropItemBases = [];

    int _expText;
    AssetLoader? effectLoader;
    public readonly List<SceneObject> createdObjects = [];
    bool isBusy;
    Action? execSkip;

    public Panel panel => uiPanel;

    public Placement contentTransform => container;

    public virtual int maxShowItem => MAX_SHOW_ITEM;

    /// <summary>The experience left to the next rank; setting it rewrites its number.</summary>
    public int expText
    {
        get => _expText;
        set
        {
            _expText = value;
            SetNextLevelExp(value);
        }
    }

    /// <summary>Fills the panel with the state before the battle, and the gains that it brought.</summary>
    public void SetUp(BattleEndUserInfo userData, int beforeLuna)
    {
        var before = userData.before;
        SetLevelText(before.level);
        if (before.level >= ZunaDataManager.GetMaster().GetMaxRank())
        {
            expText = 0;
            levelGauge.Value = 1;
        }
        else
        {
            expText = before.end - before.current;
            levelGauge.Value = Fraction(before.start, before.end, before.current);
        }
        expLabel.Text = (userData.after.current - userData.before.current).ToString(System.Globalization.CultureInfo.InvariantCulture);
        lunaLabel.Text = Utility.ConvertLunaText(ZunaDataManager.GetUser().luna - beforeLuna);
    }

    public void SetLevelText(int level) => levelText.Text = Localize.Get("home.quest_result.level", level);

    /// <summary>Shows the number, with its caption kept ten units to its left.</summary>
    public void SetNextLevelExp(int exp)
    {
        nextLevelExp.Text = exp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var place = nextLevelExp.Placement.LocalPosition;
        float numberLeft = place.X - nextLevelExp.TextSize.X;
        nextLevelExpBase.Placement.LocalPosition = new Vector3(MathF.Round(numberLeft) - CAPTION_GAP, place.Y, 0);
    }

    static float Fraction(int start, int end, int current) => end <= start ? 1 : Math.Clamp((current - start) / (float)(end - start), 0, 1);

    /// <summary>Counts the rank up through every rank gained, a burst at each, and stops at the maximum rank.</summary>
    public IEnumerator ExecuteLevelUpAnimation(BattleEndUserInfo userData)
    {
        var (before, after) = (userData.before, userData.after);
        int maxRank = ZunaDataManager.GetMaster().GetMaxRank();
        if (before.level >= maxRank)
            yield break;
        if (before.current != after.current)
        {
            battleResultDisplay.PlayLoopSE(ZunaResourceDefine.SE.Common.FIGURE, BattleResultDisplayBase.FIGURE_SE_LAYER);
            battleResultDisplay.PlayLoopSE(ZunaResourceDefine.SE.Common.GAUGE, BattleResultDisplayBase.GAUGE_SE_LAYER);
        }
        for (int rank = before.level; rank <= after.level; rank++)
        {
            var (start, end) = RankExpDefine.GetLevelMinMax(rank);
            int from = rank == before.level ? before.current : start;
            int to = rank == after.level ? after.current : end;
            yield return StartRoutine(CountExperience(start, end, from, to));
            if (to == end && rank != after.level)
            {
                PlayLevelUpBurst();
                SetLevelText(rank + 1);
                if (rank + 1 >= maxRank)
                {
                    levelGauge.Value = 1;
                    expText = 0;
                    break;
                }
                levelGauge.Value = 0;
                var (nextStart, nextEnd) = RankExpDefine.GetLevelMinMax(rank + 1);
                expText = nextEnd - nextStart;
            }
            yield return Wait.Seconds(RANK_STEP_WAIT);
        }
        battleResultDisplay.StopLoopSE(BattleResultDisplayBase.FIGURE_SE_LAYER);
        battleResultDisplay.StopLoopSE(BattleResultDisplayBase.GAUGE_SE_LAYER);
    }

    // A whole rank takes a second and a half; a part of one, its part of that.
    IEnumerator CountExperience(int start, int max, int current, int to)
    {
        if (max <= start)
            yield break;
        float duration = (to - current) / (float)(max - start) * RANK_FILL_DURATION;
        expText = max - current;
        float goal = (to - start) / (float)(max - start);
        var sequence = Tween.Sequence()
            .Then(Tween.To(() => levelGauge.Value, value => levelGauge.Value = value, goal, duration))
            .With(Tween.To(() => expText, value => expText = value, max - to, duration))
            .For(this);
        yield return sequence.Play();
    }

    void PlayLevelUpBurst()
    {
        var burst = levelupAnimation.Instantiate(uiPanel.Placement);
        burst.Placement.LocalPosition = Vector3.Zero;
        burst.Get<SkeletonAnimation>()?.Play(BattleResultLevelUpBurst.MOTION);
        Life.Destroy(burst, BURST_LIFE);
    }

    /// <summary>Drops a box for each reward, 0.3 s apart, and opens them 0.15 s apart; each of the two phases takes one skip.</summary>
    public IEnumerator ExecuteShowItem(RewardDto? reward)
    {
        var rewards = reward == null ? [] : RewardHelper.Divide(reward.normal);
        if (rewards.Count == 0)
            yield break;
        isBusy = true;
        bool effectLoaded = false;
        effectLoader ??= Owner.Add<AssetLoader>();
        // The boxes burst with the reward effect, which the pool must hold before the first opens; without it they open plain.
        effectLoader.LoadMainAsset<Template>(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD, (_, effect) =>
        {
            effectLoaded = true;
            if (effect != null)
                CachingEffector.Instance.Prepare(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD, effect, 1);
        });
        var items = new List<QuestResultDropItem>();
        for (int i = 0; i < Math.Min(rewards.Count, maxShowItem) && i < dropItemBases.Count; i++)
        {
            var built = dropItem.Instantiate(dropItemBases[i].Placement);
            built.Placement.LocalPosition = Vector3.Zero;
            createdObjects.Add(built);
            var item = built.Get<QuestResultDropItem>()!;
            item.Show(rewards[i], i * SHOW_INTERVAL);
            items.Add(item);
        }
        execSkip = () => items.ForEach(item => item.SkipShowAnimation());
        isBusy = false;
        while (items.Exists(item => !item.isShowDone))
            yield return null;
        isBusy = true;
        while (!effectLoaded)
            yield return null;
        yield return Wait.Seconds(BEFORE_OPEN_WAIT);
        for (int i = 0; i < items.Count; i++)
            items[i].Open(i * OPEN_INTERVAL);
        execSkip = () => items.ForEach(item => item.SkipOpenAnimation());
        isBusy = false;
        while (items.Exists(item => !item.isOpenDone))
            yield return null;
        isBusy = true;
        yield return Wait.Seconds(AFTER_OPEN_WAIT);
    }

    /// <summary>One skip for the phase under way; none while a phase is not accepting one.</summary>
    public void SkipAnimation()
    {
        if (isBusy)
            return;
        isBusy = true;
        var skip = execSkip;
        execSkip = null;
        skip?.Invoke();
    }

    public void Enable() => uiPanel.IsEnabled = true;

    public void Disable() => uiPanel.IsEnabled = false;

    /// <summary>Destroys the boxes that the panel made and its loader.</summary>
    public void EndTask()
    {
        foreach (var created in createdObjects)
            if (created != null)
                Life.Destroy(created);
        createdObjects.Clear();
        if (effectLoader != null)
            Life.Destroy(effectLoader);
        effectLoader = null;
        execSkip = null;
        isBusy = false;
    }
}

/// <summary>The quest's player panel: the stage's name at its head.</summary>
public sealed class QuestUserResultContent : BattleUserResultContentBase
{
    [Filled] public Label headlineTitle = null!;

    public void SetUp(StageInfo? stage, BattleEndUserInfo userData, PreQuestEndDto? preData)
    {
        headlineTitle.Text = stage?.name ?? "";
        SetUp(userData, preData?.luna ?? ZunaDataManager.GetUser().luna);
    }
}
