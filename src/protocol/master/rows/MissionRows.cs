using GameEnum;

namespace Zuna.Api;

public class MissionMasterResponseDto : MasterTable<MissionMasterResponseData>;

/// <summary>A task with a reward.</summary>
public class MissionMasterResponseData
{
    public string mission_id = "";
    public MissionCategory category;
    public string name = "";
    public string description = "";
    public MissionDetailResponseData detail = new();
    public bool is_secret;
    public RewardDto? rewards;
    public ConditionDto? conditions;
    public MissionResourceResponseData? resource;
    public string mission_event_id = "";
}

public class MissionDetailResponseData
{
    public string mission_type = "";
    public int value;
    public string target_id = "";
    public string sub_target_id = "";
    public int target_num;
    public string message = "";
    public int sub_target_num;
    public string url = "";
}

public class MissionResourceResponseData
{
    public string background = "";
    public string symbol = "";
}

public class MissionEventMasterResponseDto : MasterTable<MissionEventMasterResponseData>;

/// <summary>A group of missions with a term and a reward of its own.</summary>
public class MissionEventMasterResponseData
{
    public string mission_event_id = "";
    public MissionEventTermResponseData? term;
    public MissionEventMessageResponseData message = new();
    public RewardDto? rewards;
    public string name = "";
    public string unlock_mission_event_id = "";
    public string icon = "";
    public string resource_id = "";
}

public class MissionEventTermResponseData : CommonTermResponseData;

public class MissionEventMessageResponseData
{
    public string before = "";
    public string after = "";
}
