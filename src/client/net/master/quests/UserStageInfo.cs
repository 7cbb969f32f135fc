using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>The player's results on one stage.</summary>
public sealed class UserStageInfo(UserStageStagesResponseData dto)
{
    StageInfo? _stage;

    /// <summary>The record of a stage that was never played.</summary>
    public UserStageInfo(string stageId) : this(new UserStageStagesResponseData { stage_id = stageId, grade = QuestStageGrade.C })
    {
    }

    public string stageId => dto.stage_id;
    public int score => dto.score;
    public UserStageStagesTimeResponseData? userTime => dto.time is { create: 0, update: 0, complete: 0 } ? null : dto.time;
    public QuestStageGrade grade => dto.grade;
    public int turn => dto.turn;
    public int maxBossDamage => dto.max_boss_damage;
    public int totalDamage => dto.total_damage;
    public int count => dto.count;

    public StageInfo? stage => _stage ??= ZunaDataManager.GetMaster().GetStageInfo(stageId);
    public bool isChallengeable => ZunaConditionUtility.CheckCondition(stage?.conditions);

    /// <summary>In an event whose first-time rewards reset, only what happened in the running term counts.</summary>
    public UserStageStatusType status
    {
        get
        {
            if (stage?.area?.eventOption?.guerrilla is not { resetFirstTimeReward: true, terms.Count: > 0 } guerrilla)
                return StageRules.StatusOf(userTime);
            return guerrilla.GetCurrentTerm() is { } term
                ? StageRules.StatusInTerm(userTime, term.start, term.end)
                : UserStageStatusType.NOT_CALLENGE;
        }
    }

    public int GetTodayChallengeCount() => StageRules.ChallengesToday(count, userTime, ZunaDataManager.GetTimeInfo().Now);
}
