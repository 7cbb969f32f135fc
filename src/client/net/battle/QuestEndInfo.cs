/*
 * Joins a server's end-of-battle answer with figures the client gathered around the fight, and
 * holds the two for the result screen. Both classes are filled once, in their constructors, which
 * hand cards, characters and any supporter to the shared base and wrap the user and the earlier
 * score. Rewards and scores are mostly not stored, but read from the held response on demand. Both
 * implement one interface, so where a kind of battle has no such figure it answers with a
 * constant, such as star 0 for a quest. The response must be present; the mission check, earlier
 * figures, background and playing record may be null.
 */
using Game;
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The result of a quest battle, held until the result screen takes it.</summary>
public sealed class QuestEndInfo : BattleEndInfoBase, IBattleEndInfo
{
    /// <summary>
    /// Works out the supporter once and passes it on, because the base constructor and the
    /// supporter property both need that same object, and a base argument cannot read an instance
    /// member.
    /// </summary>
    public QuestEndInfo(
        QuestEndResponseDto response, MissionCheckResponseDto? missionCheck, PreQuestEndDto? preData, BattleBackgroundData? background,
        IEnumerable<BattleCharacterInfo>? characters, BattleUserPlayingInfo? playing, ulong loginTime, ulong nextLoginTime, int returnStamina)
        : this(response, SupporterOf(response), missionCheck, preData, background, characters, playing, loginTime, nextLoginTime, returnStamina)
    {
    }

    QuestEndInfo(
        QuestEndResponseDto response, SupporterInfo? supporter, MissionCheckResponseDto? missionCheck, PreQuestEndDto? preData,
        BattleBackgroundData? background, IEnumerable<BattleCharacterInfo>? characters, BattleUserPlayingInfo? playing, ulong loginTime,
        ulong nextLoginTime, int returnStamina)
        : base(response.card, response.character, supporter, characters)
    {
        this.response = response;
        this.background = background;
        (this.loginTime, this.nextLoginTime, this.returnStamina) = (loginTime, nextLoginTime, returnStamina);
        // The answer carries the status as text, so it is parsed once here and readers compare
        // enum members.
        status = GameEnumExtend.Parse<BattleEndType>(response.status);
        this.missionCheck = missionCheck;
        this.supporter = supporter;
        user = new BattleEndUserInfo(response.user);
        this.preData = preData;
        (maxBossDamage, playerCommandCount, continueCount) =
            (playing?.bossDamageMax ?? 0, playing?.playerCommandCount ?? 0, playing?.continueCount ?? 0);
        // Wrapped whatever the answer holds, so this property is not null even without an event
        // result, unlike bestScore below.
        scoreEventResult = new EventResultInfo(response.score_event_result);
        // Built from before_data, so it describes the score before this battle and not the one
        // just made. Null means that the answer carried no such data.
        bestScore = response.before_data is { } before ? new StageScoreInfo(before) : null;
        // An absent list becomes an empty one here, and the entries keep the server's order.
        gradeRewards = [.. (response.grade_reward_list ?? []).Select(entry => new EventGradeRewardInfo(entry.grade, entry.rewards))];
    }

    /// <summary>
    /// A supporter counts only when its user_id has at least one character. A missing supporter, or
    /// a null or empty id, gives null, which also makes isSupporterFriendRequest false.
    /// </summary>
    static SupporterInfo? SupporterOf(QuestEndResponseDto response) =>
        response.supporter is { user_id.Length: > 0 } supporter ? new SupporterInfo(supporter, response.supporter_status) : null;

    public QuestEndResponseDto response { get; }
    public BattleBackgroundData? background { get; }
    public BattleEndType status { get; }
    public MissionCheckResponseDto? missionCheck { get; }
    public BattleEndUserInfo user { get; }
    public SupporterInfo? supporter { get; }
    public EventResultInfo scoreEventResult { get; }
    public StageScoreInfo? bestScore { get; }
    public List<EventGradeRewardInfo>? gradeRewards { get; }
    public PreQuestEndDto? preData { get; }
    /// <summary>
    /// Comes from the client's own playing record and not from the answer, like the two counts
    /// below; all three are 0 when no record was passed.
    /// </summary>
    public int maxBossDamage { get; }
    public int playerCommandCount { get; }
    public int continueCount { get; }
    public ulong loginTime { get; }
    public ulong nextLoginTime { get; }
    public int returnStamina { get; }
    public RewardDto? enemyRewards => response.enemy_rewards;
    public RewardDto? firstTimeRewards => response.first_time_rewards;
    public RewardDto? intimacyRewards => response.intimacy_rewards;

    /// <summary>Whether the result screen offers to follow the supporter.</summary>
    public bool isSupporterFriendRequest => supporter?.type is SupporterStatus.FOLLOWER or SupporterStatus.UNRELATED;

    /// <summary>The deck that fought, which a retry takes again; absent when the answer names none.</summary>
    public DeckType? battleDeck => string.IsNullOrEmpty(response.current) ? null : GameEnumExtend.Parse<DeckType>(response.current);

    /// <summary>
    /// Taken from the figures captured before the end was sent, since the answer is not asked for
    /// it; without them it is empty, so a caller that looks up the stage must expect that.
    /// </summary>
    public string stageId => preData?.stageId ?? "";
    public QuestStageGrade grade => response.stage_grade;
    public int score => response.score;
    public int bonusScore => response.bonus_score;
    /// <summary>
    /// Fixed for a quest, whereas a colosseum result reads its stars from the answer.
    /// </summary>
    public int star => 0;
}

/// <summary>The result of a colosseum battle, held until the result screen takes it.</summary>
public sealed class ColosseumEndInfo : BattleEndInfoBase, IBattleEndInfo
{
    /// <summary>
    /// Needs no second constructor as the quest does, since there is no supporter to share: null
    /// goes to the base and the supporter property answers null too.
    /// </summary>
    public ColosseumEndInfo(
        ColosseumEndResponseDto response, MissionCheckResponseDto? missionCheck, PreColosseumEndDto? preData,
        BattleBackgroundData? background, IEnumerable<BattleCharacterInfo>? characters, BattleUserPlayingInfo? playing, ulong loginTime,
        ulong nextLoginTime)
        : base(response.card, response.character, null, characters)
    {
        this.response = response;
        this.preData = preData;
        this.background = background;
        (this.loginTime, this.nextLoginTime) = (loginTime, nextLoginTime);
        status = GameEnumExtend.Parse<BattleEndType>(response.status);
        this.missionCheck = missionCheck;
        user = new BattleEndUserInfo(response.user);
        (maxBossDamage, playerCommandCount, continueCount) =
            (playing?.bossDamageMax ?? 0, playing?.playerCommandCount ?? 0, playing?.continueCount ?? 0);
        bestScore = response.before_data is { } before ? new StageScoreInfo(before) : null;
    }

    public ColosseumEndResponseDto response { get; }
    public BattleBackgroundData? background { get; }
    public BattleEndType status { get; }
    public MissionCheckResponseDto? missionCheck { get; }
    public BattleEndUserInfo user { get; }
    public PreColosseumEndDto? preData { get; }
    public int maxBossDamage { get; }
    public int playerCommandCount { get; }
    public int continueCount { get; }
    public StageScoreInfo? bestScore { get; }
    public ulong loginTime { get; }
    public ulong nextLoginTime { get; }
    /// <summary>
    /// The sources differ from a quest's: this one reads fixed_display_rewards, and enemyRewards
    /// below reads the plain rewards field.
    /// </summary>
    public RewardDto? battleRewards => response.fixed_display_rewards;
    public RewardDto? enemyRewards => response.rewards;
    public RewardDto? firstTimeRewards => response.first_time_rewards;
    public RewardDto? intimacyRewards => response.intimacy_rewards;
    public bool IsDailyClear => response.is_daily_clear;
    public bool IsMaintenance => response.is_maintenance;

    public string stageId => preData?.stageId ?? "";
    /// <summary>
    /// The same whatever the score, so for a colosseum the stars, not the grade, tell how the
    /// battle went.
    /// </summary>
    public QuestStageGrade grade => QuestStageGrade.C;
    public int score => response.score;
    public int bonusScore => 0;
    public SupporterInfo? supporter => null;
    /// <summary>
    /// Null here but an empty list for a quest without grade rewards, so code working through the
    /// interface must accept both.
    /// </summary>
    public List<EventGradeRewardInfo>? gradeRewards => null;
    public int star => response.star;
}
