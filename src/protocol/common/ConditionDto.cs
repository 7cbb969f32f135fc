using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

/// <summary>When something is available: every entry of every list must hold.</summary>
public class ConditionDto
{
    [EmptyAsAbsent] public ConditionTimeResponseData[]? time;
    [EmptyAsAbsent] public ConditionPointResponseData[]? point;
    [EmptyAsAbsent] public ConditionPlayDaysResponseData[]? play_days;
    [EmptyAsAbsent] public ConditionSetResponseData[]? set;
    [EmptyAsAbsent] public ConditionCharacterResponseData[]? character;
    [EmptyAsAbsent] public ConditionChargeBonusResponseData[]? charge_bonus;
    [EmptyAsAbsent] public ConditionDayOfWeekResponseData[]? day_of_week;
    [EmptyAsAbsent] public ConditionDayTermResponseData[]? day_term;
    [EmptyAsAbsent] public ConditionDressResponseData[]? dress;
    [EmptyAsAbsent] public ConditionEcMissionClearedResponseData[]? ec_mission_cleared;
    [EmptyAsAbsent] public ConditionGachaDrawResponseData[]? gacha_draw;
    [EmptyAsAbsent] public ConditionGachaLimitResponseData[]? gacha_limit;
    [EmptyAsAbsent] public ConditionIntimacyResponseData[]? intimacy;
    [EmptyAsAbsent] public ConditionMissionResponseData[]? mission;
    [EmptyAsAbsent] public ConditionMissionNotClearedResponseData[]? mission_not_cleared;
    [EmptyAsAbsent] public ConditionMonthDayResponseData[]? month_day;
    [EmptyAsAbsent] public ConditionPlatformResponseData[]? platform;
    [EmptyAsAbsent] public ConditionPremiumGiftPurchaseLimitResponseData[]? premium_gift_purchase_limit;
    [EmptyAsAbsent] public ConditionPremiumGiftStatusResponseData[]? premium_gift_status;
    [EmptyAsAbsent] public ConditionRankResponseData[]? rank;
    [EmptyAsAbsent] public ConditionStageChallengeLimitResponseData[]? stage_challenge_limit;
    [EmptyAsAbsent] public ConditionStageClearedResponseData[]? stage_cleared;
    [EmptyAsAbsent] public ConditionStageNotClearedResponseData[]? stage_not_cleared;
    [EmptyAsAbsent] public ConditionVoiceResponseData[]? voice;
    [EmptyAsAbsent] public ConditionYearMonthResponseData[]? year_month;
    [EmptyAsAbsent] public ConditionTowerStageClearedResponseData[]? tower_stage_cleared;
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
    public int[]? day_of_week;
}

public class ConditionDayTermResponseData
{
    [EmptyAsAbsent] public ConditionDayTermListResponseData[]? list;
}

public class ConditionDayTermListResponseData
{
    public DayTerm day_term;
}

public class ConditionDressResponseData
{
    public string dress_id = "";
}

public class ConditionEcMissionClearedResponseData
{
    [EmptyAsAbsent] public string[]? ec_mission_ids;
}

public class ConditionGachaDrawResponseData
{
    public ConditionGachaDrawDistinctionType distinction_type;
    [EmptyAsAbsent] public ConditionGachaDrawGachaIdsResponseData[]? gacha_ids;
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

public class ConditionMissionNotClearedResponseData
{
    public string mission_id = "";
}

public class ConditionMonthDayResponseData
{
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

public class ConditionMonthDayStartMonthResponseData : MonthDayData;

public class ConditionMonthDayEndMonthResponseData : MonthDayData;

public class ConditionPlatformResponseData
{
    public int[]? platform_list;
}

public class ConditionPremiumGiftPurchaseLimitResponseData
{
    public string premium_gift_id = "";
    public int purchase_limit;
}

public class ConditionPremiumGiftStatusResponseData
{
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

public class ConditionTowerStageClearedResponseData
{
    public string stage_id = "";
}
