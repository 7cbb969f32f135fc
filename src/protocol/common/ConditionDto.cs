/*
 * Carries the requirements for something to be available, as one optional list per kind of
 * requirement. The classes only hold data; nothing here evaluates a condition. After reading,
 * OnAfterDeserialize on the outer object replaces its empty lists by absent ones, and the entry
 * classes that implement IWireCallbacks do the same for a list of their own. Code that reads a
 * condition after that step can therefore take an absent list as having no requirement of that
 * kind.
 */
using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

/// <summary>When something is available: every entry of every list must hold.</summary>
public class ConditionDto : IWireCallbacks
{
    /// <summary>
    /// Because all entries must hold, two entries here are two requirements and not alternatives,
    /// and a condition with no lists at all restricts nothing.
    /// </summary>
    public ConditionTimeResponseData[]? time;
    public ConditionPointResponseData[]? point;
    public ConditionPlayDaysResponseData[]? play_days;
    public ConditionSetResponseData[]? set;
    public ConditionCharacterResponseData[]? character;
    public ConditionChargeBonusResponseData[]? charge_bonus;
    public ConditionDayOfWeekResponseData[]? day_of_week;
    public ConditionDayTermResponseData[]? day_term;
    public ConditionDressResponseData[]? dress;
    public ConditionEcMissionClearedResponseData[]? ec_mission_cleared;
    public ConditionGachaDrawResponseData[]? gacha_draw;
    public ConditionGachaLimitResponseData[]? gacha_limit;
    public ConditionIntimacyResponseData[]? intimacy;
    public ConditionMissionResponseData[]? mission;
    public ConditionMissionNotClearedResponseData[]? mission_not_cleared;
    public ConditionMonthDayResponseData[]? month_day;
    public ConditionPlatformResponseData[]? platform;
    public ConditionPremiumGiftPurchaseLimitResponseData[]? premium_gift_purchase_limit;
    public ConditionPremiumGiftStatusResponseData[]? premium_gift_status;
    public ConditionRankResponseData[]? rank;
    public ConditionStageChallengeLimitResponseData[]? stage_challenge_limit;
    public ConditionStageClearedResponseData[]? stage_cleared;
    public ConditionStageNotClearedResponseData[]? stage_not_cleared;
    public ConditionVoiceResponseData[]? voice;
    public ConditionYearMonthResponseData[]? year_month;
    public ConditionTowerStageClearedResponseData[]? tower_stage_cleared;

    /// <summary>
    /// Does nothing, so the clean-up works in one direction only: an empty array that code puts
    /// into a field is still an empty array when it is sent.
    /// </summary>
    public void OnBeforeSerialize()
    {
    }

    /// <summary>Every list that arrived empty becomes absent.</summary>
    public void OnAfterDeserialize()
    {
        // OrAbsent returns its result and does not change the field, so each line has to assign it
        // back. For example, a time list that arrives as [] ends up absent, while one with a
        // single entry is kept. A list field added to this class needs its own line here; the
        // compiler does not report a forgotten one, and that list would stay empty instead of
        // absent.
        time = time.OrAbsent();
        point = point.OrAbsent();
        play_days = play_days.OrAbsent();
        set = set.OrAbsent();
        character = character.OrAbsent();
        charge_bonus = charge_bonus.OrAbsent();
        day_of_week = day_of_week.OrAbsent();
        day_term = day_term.OrAbsent();
        dress = dress.OrAbsent();
        ec_mission_cleared = ec_mission_cleared.OrAbsent();
        gacha_draw = gacha_draw.OrAbsent();
        gacha_limit = gacha_limit.OrAbsent();
        intimacy = intimacy.OrAbsent();
        mission = mission.OrAbsent();
        mission_not_cleared = mission_not_cleared.OrAbsent();
        month_day = month_day.OrAbsent();
        platform = platform.OrAbsent();
        premium_gift_purchase_limit = premium_gift_purchase_limit.OrAbsent();
        premium_gift_status = premium_gift_status.OrAbsent();
        rank = rank.OrAbsent();
        stage_challenge_limit = stage_challenge_limit.OrAbsent();
        stage_cleared = stage_cleared.OrAbsent();
        stage_not_cleared = stage_not_cleared.OrAbsent();
        voice = voice.OrAbsent();
        year_month = year_month.OrAbsent();
        tower_stage_cleared = tower_stage_cleared.OrAbsent();
    }
}

public class ConditionTimeResponseData
{
    public string type = "";
    public ulong start;
    public ulong end;
}

public class ConditionPointResponseData
{
    public PointType type;
    public float min;
    public float max;
}

public class ConditionPlayDaysResponseData
{
    public int min;
    public int max;
}

public class ConditionSetResponseData
{
    public string set_id = "";
}

public class ConditionCharacterResponseData
{
    public string character_id = "";
}

public class ConditionChargeBonusResponseData
{
    public string charge_bonus_id = "";
    public ConditionChargeBonusDistinctionType distinction_type;
}

public class ConditionDayOfWeekResponseData
{
    /// <summary>
    /// This class has no callbacks, so an empty array stays as it was read; a reader has to expect
    /// both null and empty. The values are plain integers, not an enum.
    /// </summary>
    public int[]? day_of_week;
}

/// <summary>
/// Normalises only its inner list. An entry whose list arrives empty stays in the day_term array of
/// ConditionDto with list absent, so a present entry does not prove that any term is named.
/// </summary>
public class ConditionDayTermResponseData : IWireCallbacks
{
    public ConditionDayTermListResponseData[]? list;

    public void OnBeforeSerialize()
    {
    }

    /// <summary>Every list that arrived empty becomes absent.</summary>
    public void OnAfterDeserialize()
    {
        list = list.OrAbsent();
    }
}

public class ConditionDayTermListResponseData
{
    /// <summary>
    /// The term is wrapped in an object of its own, so the list is an array of objects and not of
    /// bare enum values.
    /// </summary>
    public DayTerm day_term;
}

public class ConditionDressResponseData
{
    public string dress_id = "";
}

public class ConditionEcMissionClearedResponseData : IWireCallbacks
{
    /// <summary>
    /// Holds the ids as bare strings, so one entry can name several missions at once, unlike
    /// ConditionMissionResponseData with its single id.
    /// </summary>
    public string[]? ec_mission_ids;

    public void OnBeforeSerialize()
    {
    }

    /// <summary>Every list that arrived empty becomes absent.</summary>
    public void OnAfterDeserialize()
    {
        ec_mission_ids = ec_mission_ids.OrAbsent();
    }
}

public class ConditionGachaDrawResponseData : IWireCallbacks
{
    public ConditionGachaDrawDistinctionType distinction_type;
    /// <summary>
    /// Each id sits in a small object, unlike the bare strings of ec_mission_ids, so code for one
    /// form does not fit the other.
    /// </summary>
    public ConditionGachaDrawGachaIdsResponseData[]? gacha_ids;

    public void OnBeforeSerialize()
    {
    }

    /// <summary>Every list that arrived empty becomes absent.</summary>
    public void OnAfterDeserialize()
    {
        gacha_ids = gacha_ids.OrAbsent();
    }
}

public class ConditionGachaDrawGachaIdsResponseData
{
    public string gacha_id = "";
}

public class ConditionGachaLimitResponseData
{
    public GachaLimitType limit_type;
    public string gacha_id = "";
    public float max;
}

public class ConditionIntimacyResponseData
{
    public string character_id = "";
    public int level;
}

public class ConditionMissionResponseData
{
    public string mission_id = "";
}

/// <summary>
/// Has the same single field as ConditionMissionResponseData. The list that an entry sits in, and
/// its type, are all that tell the two opposite requirements apart.
/// </summary>
public class ConditionMissionNotClearedResponseData
{
    public string mission_id = "";
}

public class ConditionMonthDayResponseData
{
    /// <summary>
    /// Both ends start as instances with every number at 0, which is not a calendar date, so code
    /// that builds a condition has to fill in both month and day.
    /// </summary>
    public ConditionMonthDayStartMonthResponseData start_month = new();
    public ConditionMonthDayEndMonthResponseData end_month = new();
}

/// <summary>A moment that comes round every year.</summary>
public class MonthDayData
{
    public int month;
    public int day;
    public int hour;
    public int minute;
    public int second;
}

/// <summary>
/// Adds nothing to MonthDayData. The start and the end are separate types with the same fields, and
/// code that handles either can take the base class.
/// </summary>
public class ConditionMonthDayStartMonthResponseData : MonthDayData;

public class ConditionMonthDayEndMonthResponseData : MonthDayData;

public class ConditionPlatformResponseData
{
    /// <summary>
    /// Stays as read, like day_of_week: no callback here turns an empty array into an absent one.
    /// </summary>
    public int[]? platform_list;
}

public class ConditionPremiumGiftPurchaseLimitResponseData
{
    public string premium_gift_id = "";
    public int purchase_limit;
}

public class ConditionPremiumGiftStatusResponseData
{
    /// <summary>
    /// Plain integers that may be null or empty after reading, since this class has no callback
    /// either.
    /// </summary>
    public int[]? show_statuses;
}

public class ConditionRankResponseData
{
    public int min;
    public int max;
}

public class ConditionStageChallengeLimitResponseData
{
    public string stage_id = "";
    public int count;
}

public class ConditionStageClearedResponseData
{
    public string stage_id = "";
}

/// <summary>
/// Mirrors ConditionStageClearedResponseData field for field; only the type and the list that holds
/// it carry the negation.
/// </summary>
public class ConditionStageNotClearedResponseData
{
    public string stage_id = "";
}

public class ConditionVoiceResponseData
{
    public string voice_id = "";
}

public class ConditionYearMonthResponseData
{
    public int year;
    public int month;
}

/// <summary>
/// Identifies its stage by stage_id just as ConditionStageClearedResponseData does, but is kept in
/// a separate list, so a check of stage_cleared alone does not see it.
/// </summary>
public class ConditionTowerStageClearedResponseData
{
    public string stage_id = "";
}
