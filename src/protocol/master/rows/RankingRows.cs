using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class RankMasterResponseDto : MasterTable<RankMasterResponseData>;

/// <summary>A player rank and the limits that come with it.</summary>
public class RankMasterResponseData
{
    public int rank;
    public int exp;
    public int max_stamina;
    public int max_follow_limit;
}

public class GradeMasterResponseDto : MasterTable<GradeMasterResponseData>;

/// <summary>A grade of the arena.</summary>
public class GradeMasterResponseData
{
    public string grade_id = "";
    public string name = "";
    public int point;
    public RewardDto? rewards;
    public GradeLosingPointResponseData? losing_point;
    public GradeSubConditionResponseData? sub_condition;
    public int sequence;
    public int need_point;
}

public class GradeLosingPointResponseData
{
    public int user_exp;
    public int card_exp;
    public int intimacy;
    public int grade;
    public int luna;
    public int support;
    public GradeLosingPointRewardsResponseData[]? rewards;
}

public class GradeLosingPointRewardsResponseData
{
    public string reward_type = "";
    public string set_id = "";
    public float probability;
    public string item_id = "";
    public int quantity;
    public int min;
    public int max;
}

public class GradeSubConditionResponseData
{
    public string type = "";
    public int count;
    public string description = "";
    public string character_id = "";
    public string grade_id = "";
}

public class HonorMasterResponseDto : MasterTable<HonorMasterResponseData>;

/// <summary>A title that a player can earn.</summary>
public class HonorMasterResponseData
{
    public string honor_id = "";
    public string name = "";
    public int sequence;
}

public class TowerMasterResponseDto : MasterTable<TowerMasterResponseData>;

/// <summary>One season of the tower.</summary>
public class TowerMasterResponseData
{
    public string tower_id = "";
    public TowerTermResponseData term = new();
    public string area_id = "";
    public TowerThresholdType threshold_type;
    [EmptyAsAbsent] public TowerRankRewardResponseData[]? rank_reward;
    public string help_path = "";
    [EmptyAsAbsent] public TowerHowToPlayListResponseData[]? how_to_play_list;
    [EmptyAsAbsent] public TowerDisplayTabListResponseData[]? display_tab_list;
    public TowerDisplayType display_type;
}

public class TowerTermResponseData
{
    public ulong start;
    public ulong end;
    public ulong close;
}

public class TowerRankRewardResponseData
{
    public string name = "";
    public RewardDto? rewards;
    public TowerRankRewardThresholdResponseData threshold = new();
    public bool is_round_number;
}

public class TowerRankRewardThresholdResponseData
{
    public int upper_limit;
    public int lower_limit;
}

public class TowerHowToPlayListResponseData
{
    public string resource_id = "";
    public string sub_title = "";
}

public class TowerDisplayTabListResponseData
{
    public string name = "";
    public int upper_limit;
    public int lower_limit;
}
