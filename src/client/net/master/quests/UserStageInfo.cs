/*
 * Holds the player's record of one stage and derives its status. `_status` follows from the
 * recorded times alone; the public `status` returns it, except in events whose first-time rewards
 * reset, where the times are judged against the running term. Stage and area come from the master
 * data at first need.
 */
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>The player's results on one stage.</summary>
public sealed class UserStageInfo
{
    StageInfo? _stage;
    UserStageStatusType _status;

    public UserStageInfo(UserStageStagesResponseData dto)
    {
        stageId = dto.stage_id;
        score = dto.score;
        grade = dto.grade;
        // Three zeros become null, while a single non-zero time keeps the record. This must
        // precede `SetStatus` below, which reads the property.
        userTime = dto.time is { create: 0, update: 0, complete: 0 } ? null : dto.time;
        turn = dto.turn;
        maxBossDamage = dto.max_boss_damage;
        totalDamage = dto.total_damage;
        count = dto.count;
        SetStatus(userTime);
    }

    /// <summary>The record of a stage that was never played.</summary>
    public UserStageInfo(string stageId)
    {
        // `userTime` stays null and the counts stay 0, so the status is set directly rather than
        // worked out from times.
        this.stageId = stageId;
        grade = QuestStageGrade.C;
        _status = UserStageStatusType.NOT_CALLENGE;
    }

    public string stageId { get; set; }
    public int score { get; set; }

    /// <summary>The record's times; none for a stage that has none, which a record of zeros stands for.</summary>
    public UserStageStagesTimeResponseData? userTime { get; set; }

    public QuestStageGrade grade { get; set; }
    public int turn { get; set; }
    public int maxBossDamage { get; set; }
    public int totalDamage { get; set; }
    public int count { get; set; }

    /// <summary>
    /// Kept once found, so setting `stageId` afterwards does not change it.
    /// </summary>
    public StageInfo? stage => _stage ??= ZunaDataManager.GetMaster().GetStageInfo(stageId);
    public bool isChallengeable => ZunaConditionUtility.CheckCondition(stage?.conditions);

    /// <summary>In an event whose first-time rewards reset, only what happened in the running term counts.</summary>
    public UserStageStatusType status
    {
        get
        {
            // Both conditions are needed for the term to matter: the area has an event term, and
            // its guerrilla option resets the first-time reward.
            if (stage?.area is not { hasEventTermCondition: true } area
                || area.eventOption?.guerrilla is not { resetFirstTimeReward: true } guerrilla)
                return _status;
            if (!area.CheckEventTermCondition() || userTime == null)
                return UserStageStatusType.NOT_CALLENGE;
            // Between two terms there is no current one, and the stage counts as not challenged,
            // even if it was cleared in an earlier term.
            return guerrilla.GetCurrentTerm() is { } term
                ? StageRules.StatusInTerm(userTime, term.start, term.end)
                : UserStageStatusType.NOT_CALLENGE;
        }
    }

    /// <summary>
    /// Changes `_status` only. `userTime` keeps its value, and that is what `status` judges in a
    /// resetting event.
    /// </summary>
    public void SetStatus(UserStageStagesTimeResponseData? time) => _status = StageRules.StatusOf(time);

    /// <summary>
    /// The order is create, complete, update. All three have the same type, so the compiler does
    /// not notice a swap.
    /// </summary>
    public void SetStatus(ulong create, ulong complete, ulong update) =>
        SetStatus(new UserStageStagesTimeResponseData { create = create, complete = complete, update = update });

    public int GetTodayChallengeCount() => StageRules.ChallengesToday(count, userTime, ZunaDataManager.GetTimeInfo().Now);
}
