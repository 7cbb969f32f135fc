using GameEnum;

namespace Zuna.Api;

public class EcMasterResponseDto : MasterTable<EcMasterResponseData>;

/// <summary>The end-game track of one character.</summary>
public class EcMasterResponseData
{
    public string ec_id = "";
    public string name = "";
    public string character_id = "";
    public int sequence;
    public ConsumptionDto? consumptions;
    public RewardDto? rewards;
}

public class EcMissionMasterResponseDto : MasterTable<EcMissionMasterResponseData>;

/// <summary>A task within an end-content stage.</summary>
public class EcMissionMasterResponseData
{
    public string ec_mission_id = "";
    public string name = "";
    public string ec_stage_id = "";
    public string description = "";
    public int sequence;
    public string background = "";
    public bool is_complete;
    public EcMissionDetailResponseData detail = new();
    public RewardDto? rewards;
    public ConditionDto? conditions;
}

public class EcMissionDetailResponseData
{
    public EcMissionCategory category;
    public string target_id = "";
    public string sub_target_id = "";
    public int value;
}

public class EcStageMasterResponseDto : MasterTable<EcStageMasterResponseData>;

/// <summary>One sheet of missions of an end content.</summary>
public class EcStageMasterResponseData
{
    public string ec_stage_id = "";
    public string name = "";
    public string description = "";
    public string ec_id = "";
    public int sequence;
    public string resource_id = "";
    public EcStageTermResponseData? term;
}

public class EcStageTermResponseData : CommonTermResponseData;

public class EcStoryMasterResponseDto : MasterTable<EcStoryMasterResponseData>;

/// <summary>An episode that an end content unlocks.</summary>
public class EcStoryMasterResponseData
{
    public string ec_story_id = "";
    public string ec_id = "";
    public string title = "";
    public string description = "";
    public int sequence;
    public bool is_forced_story;
    public string story_data_id = "";
    public bool vr;
    public string background = "";
    public RewardDto? first_time_reward;
}
