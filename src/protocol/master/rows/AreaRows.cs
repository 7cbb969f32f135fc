/*
 * Holds the row shapes of the area, stage and campaign master tables, with the nested objects they
 * contain. A stage points to its area through area_id, and an area lists strings per difficulty in
 * its stages object. The classes carry data only: strings and a few nested objects start non-null,
 * while nullable members stay null until something fills them, so readers must check those.
 */
using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class AreaMasterResponseDto : MasterTable<AreaMasterResponseData>;

/// <summary>A group of stages on the quest map.</summary>
public class AreaMasterResponseData
{
    public string area_id = "";
    public string name = "";
    public string sub_title = "";
    public AreaType type;
    public int sequence;
    public ConditionDto? conditions;
    public string background = "";
    public string stage_background = "";
    /// <summary>
    /// Null for an area without event options; its guerrilla object and that object's terms can be
    /// null too, so check each level.
    /// </summary>
    public AreaEventOptionResponseData? event_option;
    public AreaStagesResponseData? stages;
    public bool is_hide_lock;
    public string key_item_id = "";
    public int no_support_bonus;
    public bool is_hidden_by_key;
}

public class AreaEventOptionResponseData
{
    public bool always_unlock;
    public string description = "";
    public AreaEventDisplayType display_type;
    public AreaEventOptionGuerrillaResponseData? guerrilla;
    public string event_id = "";
    public string exchange_id = "";
    public string logo_resource_id = "";
}

public class AreaEventOptionGuerrillaResponseData
{
    public bool reset_first_time_reward;
    public AreaEventOptionGuerrillaTermsResponseData[]? terms;
}

/// <summary>
/// Adds no members: the term's fields come from CommonTermResponseData, and a change there shows up
/// here.
/// </summary>
public class AreaEventOptionGuerrillaTermsResponseData : CommonTermResponseData;

/// <summary>
/// The object and each array can be null separately, so a reader needs something like
/// stages?.HARD?.Length.
/// </summary>
public class AreaStagesResponseData
{
    public string[]? NORMAL;
    public string[]? HARD;
    public string[]? HELL;
}

public class StageMasterResponseDto : MasterTable<StageMasterResponseData>;

/// <summary>One battle or story of an area.</summary>
public class StageMasterResponseData
{
    public string stage_id = "";
    public string name = "";
    public string sub_title = "";
    public string area_id = "";
    public int sequence;
    public Difficulty difficulty;
    /// <summary>
    /// Starts as an empty object, unlike conditions and first_time_rewards, which start null.
    /// </summary>
    public StageModeResponseData mode = new();
    public ConditionDto? conditions;
    public RewardDto? first_time_rewards;
    public string background = "";
    public string stage_model_id = "";
    public int intimacy;
    public int stamina;
    /// <summary>
    /// Raw numbers, unlike the enum-typed difficulty, so comparing them with enum values takes a
    /// cast.
    /// </summary>
    public int[]? attribute;
    public int[]? weapon_type;
    public bool is_tower_stage;
    public StageQuestType quest_type;
}

public class StageModeResponseData
{
    public string type = "";
    public int appropriate_level;
    public int exp;
    /// <summary>
    /// Separate from the stage's own stamina; nothing here keeps the two equal.
    /// </summary>
    public int stamina;
    public StageModeWavesResponseData[]? waves;
    public string story_data_id = "";
    public string lose_tip = "";
    public bool is_no_continue;
    public bool is_no_support;
    public int key_item_quantity;
    public bool has_no_support_bonus;
}

public class StageModeWavesResponseData
{
    public string enemy_group_set_id = "";
}

public class CampaignMasterResponseDto : MasterTable<CampaignMasterResponseData>;

/// <summary>A term during which quests yield more or cost less.</summary>
public class CampaignMasterResponseData
{
    public string campaign_id = "";
    /// <summary>
    /// Unsigned, as is end: compare the two rather than subtract, since 5 - 8 would wrap to a huge
    /// number when unchecked.
    /// </summary>
    public ulong start;
    public ulong end;
    [EmptyAsAbsent] public CampaignValuesResponseData[]? values;
    [EmptyAsAbsent] public string[]? ignore_area;
}

public class CampaignValuesResponseData
{
    public CampaignType campaign_type;
    public int magnification;
    public CampaignValuesTargetRewardResponseData? target_reward;
}

public class CampaignValuesTargetRewardResponseData
{
    /// <summary>
    /// Starts null while item_id starts empty, so test the two differently.
    /// </summary>
    public string? target_type;
    public string item_id = "";
}
