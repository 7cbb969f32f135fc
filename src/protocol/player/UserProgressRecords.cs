/*
 * Holds the player's progress as replies carry it: stages, key items, exchanges, the current quest
 * and supporters. Each outer class wraps one nullable member, and the rows below it are plain
 * fields without checks. Strings start empty and nested time objects start filled, while arrays
 * start null, so readers must test the arrays before looping.
 */
using GameEnum;

namespace Zuna.Api;

/// <summary>The stages that the player has entered.</summary>
public class UserStageResponseDto
{
    /// <summary>
    /// Null means that no list was set, which differs from an empty array; code that loops over it
    /// has to handle both.
    /// </summary>
    public UserStageStagesResponseData[]? stages;
}

public class UserStageStagesResponseData
{
    public string stage_id = "";
    /// <summary>
    /// Created with the row, so its four times read 0 rather than failing when nothing fills them.
    /// </summary>
    public UserStageStagesTimeResponseData time = new();
    public int score;
    public int turn;
    public int max_boss_damage;
    public int remain_hp_percentage;
    public int total_damage;
    public QuestStageGrade grade;
    public int count;
}

public class UserStageStagesTimeResponseData
{
    public ulong create;
    public ulong update;
    public ulong complete;
    public ulong latest_start;
}

/// <summary>The key items that the player holds.</summary>
public class UserKeyItemResponseDto
{
    public UserKeyItemKeyItemsResponseData[]? key_items;
}

public class UserKeyItemKeyItemsResponseData
{
    public string key_item_id = "";
    public int quantity;
}

/// <summary>How often each exchange item has been taken.</summary>
public class UserExchangeResponseDto
{
    public UserExchangeExchangesResponseData[]? exchanges;
}

public class UserExchangeExchangesResponseData
{
    public string exchange_id = "";
    public string exchange_item_id = "";
    /// <summary>
    /// The three counts are separate stored numbers; nothing here derives one from another or
    /// resets them.
    /// </summary>
    public int count;
    public int monthly_count;
    public int daily_count;
    public UserExchangeExchangesTimeResponseData time = new();
}

/// <summary>
/// Adds nothing to RecordTimeData, so a change to that base changes this row as well.
/// </summary>
public class UserExchangeExchangesTimeResponseData : RecordTimeData;

/// <summary>The quest under way.</summary>
public class UserQuestResponseDto
{
    public UserQuestQuestResponseData? quest;
}

public class UserQuestQuestResponseData
{
    public string stage_id = "";
    public string supporter_id = "";
    public string supporter_status = "";
    public string supporter_user_card_id = "";
    public string supporter_card_id = "";
    public string quest_token = "";
    public string[]? deck_cards;
    public UserQuestQuestWavesResponseData[]? waves;
    /// <summary>
    /// A bare number here, unlike the time objects of stages and exchanges.
    /// </summary>
    public ulong time;
}

public class UserQuestQuestWavesResponseData
{
    public string[]? enemies;
}

/// <summary>The supporters used lately.</summary>
public class UserSupporterResponseDto
{
    public UserSupporterSupportersResponseData[]? supporters;
}

public class UserSupporterSupportersResponseData
{
    public string supporter_id = "";
    public ulong time;
}
