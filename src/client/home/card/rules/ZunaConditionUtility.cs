/*
 * Decides whether a condition is met by the player's state and the current time. The check of a
 * whole ConditionDto runs the Tests table, where each entry hands one list of the condition to the
 * CheckCondition overload for its type. The calendar lists go on to CalendarConditions; the others
 * are compared here with user data, and there each entry has to hold, except for dress, where one
 * match is enough. Nothing is remembered between calls: user data and time are fetched again for
 * each check.
 */
using System.Diagnostics.CodeAnalysis;
using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

/// <summary>Whether something is available to the player right now. An absent condition or list holds.</summary>
public static class ZunaConditionUtility
{
    /// <summary>
    /// The values are single bits so that a caller can join several kinds to be ignored. PLAY_DAYS
    /// and GACHA_LIMIT have no entry in Tests, so ignoring them changes nothing.
    /// </summary>
    [Flags]
    public enum ConditionType
    {
        NONE = 0,
        TIME = 1 << 0,
        DAY_TERM = 1 << 1,
        RANK = 1 << 2,
        POINT = 1 << 3,
        PLAY_DAYS = 1 << 4,
        DAY_OF_WEEK = 1 << 5,
        YEAR_MONTH = 1 << 6,
        STAGE_CLEARED = 1 << 7,
        STAGE_NOT_CLEARED = 1 << 8,
        INTIMACY = 1 << 9,
        MISSION = 1 << 10,
        GACHA_LIMIT = 1 << 11,
        VOICE = 1 << 12,
        TOWER_STAGE_CLEARED = 1 << 13,
        EC_MISSION_CLEARED = 1 << 14,
        MONTH_DAY = 1 << 15,
        STAGE_CHALLENGE_LIMIT = 1 << 16,
    }

    // The kinds that are missing here, such as play days and lottery limits, are the server's to judge.
    static readonly (ConditionType Kind, Func<ConditionDto, bool> Holds)[] Tests =
    [
        (ConditionType.TIME, condition => CheckCondition(condition.time)),
        (ConditionType.DAY_TERM, condition => CheckCondition(condition.day_term)),
        (ConditionType.RANK, condition => CheckCondition(condition.rank)),
        (ConditionType.POINT, condition => CheckCondition(condition.point)),
        (ConditionType.DAY_OF_WEEK, condition => CheckCondition(condition.day_of_week)),
        (ConditionType.YEAR_MONTH, condition => CheckCondition(condition.year_month)),
        (ConditionType.STAGE_CLEARED, condition => CheckCondition(condition.stage_cleared)),
        (ConditionType.STAGE_NOT_CLEARED, condition => CheckCondition(condition.stage_not_cleared)),
        (ConditionType.INTIMACY, condition => CheckCondition(condition.intimacy)),
        (ConditionType.MISSION, condition => CheckCondition(condition.mission)),
        (ConditionType.VOICE, condition => CheckCondition(condition.voice)),
        (ConditionType.TOWER_STAGE_CLEARED, condition => CheckCondition(condition.tower_stage_cleared)),
        (ConditionType.EC_MISSION_CLEARED, condition => CheckCondition(condition.ec_mission_cleared)),
        (ConditionType.MONTH_DAY, condition => CheckCondition(condition.month_day)),
        (ConditionType.STAGE_CHALLENGE_LIMIT, condition => CheckCondition(condition.stage_challenge_limit)),
    ];

    static IUserInfo User => ZunaDataManager.GetUser();
    static ulong Now => ZunaDataManager.GetTimeInfo().Now;

    /// <summary>
    /// With NONE no test is skipped, because each kind in the table has a bit of its own that NONE
    /// lacks. All stops at the first test that fails. Dress is not in the table; the overload that
    /// takes a character id adds it.
    /// </summary>
    public static bool CheckCondition(ConditionDto? condition, ConditionType ignoreCondition = ConditionType.NONE) =>
        condition == null || Tests.All(test => ignoreCondition.HasFlag(test.Kind) || test.Holds(condition));

    /// <summary>The whole condition and, when a character is given, what she must wear.</summary>
    public static bool CheckCondition(ConditionDto? condition, string? characterId) =>
        CheckCondition(condition) && CheckDressCondition(condition?.dress, characterId ?? "");

    /// <summary>Unlike the other lists, this one holds as soon as one of its entries does.</summary>
    public static bool CheckDressCondition(ConditionDressResponseData[]? conditions, string characterId) =>
        conditions == null
        || (User.GetUserCharacter(characterId)?.dresses is { } worn && conditions.Any(entry => worn.ContainsValue(entry.dress_id)));

    public static bool CheckCondition(ConditionTimeResponseData[]? conditions) => CalendarConditions.Hold(conditions, Now);

    /// <summary>
    /// Measured against the day term from GameDefine, where the other calendar checks take the
    /// current time.
    /// </summary>
    public static bool CheckCondition(ConditionDayTermResponseData[]? conditions) => CalendarConditions.Hold(conditions, GameDefine.GetDayTerm());

    public static bool CheckCondition(ConditionDayOfWeekResponseData[]? conditions) => CalendarConditions.Hold(conditions, Now);

    public static bool CheckCondition(ConditionYearMonthResponseData[]? conditions) => CalendarConditions.Hold(conditions, Now);

    public static bool CheckCondition(ConditionMonthDayResponseData[]? conditions) => CalendarConditions.Hold(conditions, Now);

    /// <summary>
    /// Both ends belong to the range, and a max of 0 or less leaves it open: min 10 with max 0
    /// holds from level 10 upwards.
    /// </summary>
    public static bool CheckCondition(ConditionRankResponseData[]? conditions) =>
        Every(conditions, rank => User.level >= rank.min && (rank.max <= 0 || User.level <= rank.max));

    public static bool CheckCondition(ConditionPointResponseData[]? conditions) => Every(conditions, Holds);

    /// <summary>
    /// A stage without a user record gives null, which counts as met here, so only a known stage
    /// that is not yet cleared blocks.
    /// </summary>
    public static bool CheckCondition(ConditionStageClearedResponseData[]? conditions) =>
        Every(conditions, entry => IsCleared(entry.stage_id) ?? true);

    public static bool CheckCondition(ConditionTowerStageClearedResponseData[]? conditions) =>
        Every(conditions, entry => IsCleared(entry.stage_id) ?? true);

    /// <summary>
    /// Comparing with true lets null through as well: only a stage known to be cleared blocks.
    /// </summary>
    public static bool CheckCondition(ConditionStageNotClearedResponseData[]? conditions) =>
        Every(conditions, entry => IsCleared(entry.stage_id) != true);

    /// <summary>
    /// The limit is the number of tries allowed today: with a count of 3 the check holds after 2
    /// tries and fails after 3. A stage without a user record holds.
    /// </summary>
    public static bool CheckCondition(ConditionStageChallengeLimitResponseData[]? conditions) =>
        Every(conditions, limit => User.GetUserStage(limit.stage_id) is not { } stage || stage.GetTodayChallengeCount() < limit.count);

    /// <summary>Always holds: the days played are the server's to judge.</summary>
    public static bool CheckCondition(ConditionPlayDaysResponseData[]? conditions) => true;

    /// <summary>Always holds: the lottery's limits are the server's to judge.</summary>
    public static bool CheckCondition(ConditionGachaLimitResponseData[]? conditions) => true;

    public static bool CheckCondition(ConditionCharacterResponseData[]? conditions) =>
        Every(conditions, entry => User.HasCharacter(entry.character_id));

    /// <summary>
    /// For a character the player does not have, the level is null and the comparison false, so the
    /// entry fails even when it asks for level 0.
    /// </summary>
    public static bool CheckCondition(ConditionIntimacyResponseData[]? conditions) =>
        Every(conditions, entry => User.GetUserCharacter(entry.character_id)?.intimacy.level >= entry.level);

    /// <summary>
    /// Until a mission list is there, any condition that is not null fails, even an empty one. A
    /// mission that the list does not contain counts as not complete.
    /// </summary>
    public static bool CheckCondition(ConditionMissionResponseData[]? conditions) =>
        conditions == null || (ZunaDataManager.HasMissionList
            && conditions.All(entry => ZunaDataManager.GetMissionListInfo().GetMission(entry.mission_id)?.progressComplete == true));

    /// <summary>
    /// As with missions, missing voice data fails every condition that is not null.
    /// </summary>
    public static bool CheckCondition(ConditionVoiceResponseData[]? conditions) =>
        conditions == null || (User.GetUserVoice() is { } unlocked && conditions.All(entry => unlocked.voices.Contains(entry.voice_id)));

    /// <summary>
    /// All the missions of all the entries must be cleared. CheckClearMission answers false for a
    /// mission without progress, so an unknown mission blocks here, unlike an unknown stage. An
    /// entry without an id list holds.
    /// </summary>
    public static bool CheckCondition(ConditionEcMissionClearedResponseData[]? conditions) =>
        Every(conditions, entry => Every(entry.ec_mission_ids, ZunaDataManager.GetEndContentData().CheckClearMission));

    /// <summary>
    /// This and the Has methods below tell only that the condition carries such entries, not that
    /// they hold. A null condition, a null list and an empty list all give false.
    /// </summary>
    public static bool HasTimeCondition([NotNullWhen(true)] ConditionDto? condition) => condition?.time?.Length > 0;

    public static bool HasDayOfWeekCondition([NotNullWhen(true)] ConditionDto? condition) => condition?.day_of_week?.Length > 0;

    public static bool HasStageClearedCondition([NotNullWhen(true)] ConditionDto? condition) => condition?.stage_cleared?.Length > 0;

    public static bool HasStageNotClearedCondition([NotNullWhen(true)] ConditionDto? condition) => condition?.stage_not_cleared?.Length > 0;

    public static bool HasDailyChallengeCondition([NotNullWhen(true)] ConditionDto? condition) =>
        condition?.stage_challenge_limit?.Length > 0;

    /// <summary>
    /// An empty array holds just as null does, since All is true for no entries.
    /// </summary>
    static bool Every<T>(T[]? entries, Func<T, bool> holds) => entries == null || entries.All(holds);

    // Null for a stage that the master data does not know, which no condition is held up by.
    static bool? IsCleared(string stageId) => User.GetUserStage(stageId) is { } stage ? stage.status == UserStageStatusType.CLEAR : null;

    static bool Holds(ConditionPointResponseData point)
    {
        // Stamina, BP and luna are held only against min; the login counters are also held against
        // max. A missing access record counts as 0, so a min of 1 then fails. A type that is not
        // listed holds.
        return point.type switch
        {
            PointType.STAMINA => User.lifeCount >= point.min,
            PointType.BP => User.bpCount >= point.min,
            PointType.LUNA => User.luna >= point.min,
            PointType.LOGIN_INTERVAL => IsWithin(User.GetUserAccess()?.loginInterval ?? 0),
            PointType.login => IsWithin(User.GetUserAccess()?.login ?? 0),
            PointType.login_continuous => IsWithin(User.GetUserAccess()?.loginContinuous ?? 0),
            _ => true,
        };

        // The counters are whole numbers; they are compared in single precision by way of double.
        bool IsWithin(ulong counter)
        {
            float count = (float)(double)counter;
            // Both ends count, and a max of 0 leaves the range open: with min 3 and max 7, a
            // counter of 7 passes and 8 does not.
            return count >= point.min && (point.max == 0 || count <= point.max);
        }
    }
}
