using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class GachaMasterResponseDto : MasterTable<GachaMasterResponseData>;

/// <summary>One way to draw within a lottery series.</summary>
public class GachaMasterResponseData
{
    public string gacha_id = "";
    public string name = "";
    public string text = "";
    public RewardDto? additional_reward;
    public GachaAdditionalRewardOptionResponseData? additional_reward_option;
    public GachaAdditionalBoxGachaResponseData? additional_box_gacha;
    public GachaLabelColor label_color;
    public string next_additional_reward_gacha_id = "";
    public int step;
    [EmptyAsAbsent] public string[]? texts;
}

public class GachaAdditionalRewardOptionResponseData
{
    public string resource_id = "";
    public string balloon_text = "";
    public RewardDto? hide_rewards;
}

public class GachaAdditionalBoxGachaResponseData
{
    public string resource_id = "";
    public string balloon_text = "";
    public GachaAdditionalBoxGachaPrizeListResponseData[]? prize_list;
}

public class GachaAdditionalBoxGachaPrizeListResponseData
{
    public string prize_id = "";
    public string resource_id = "";
    public string text = "";
    public int sequence;
    public RewardDto? hide_rewards;
    public RewardDto? reward;
    public int quantity;
}

public class GachaSeriesMasterResponseDto : MasterTable<GachaSeriesMasterResponseData>;

/// <summary>A lottery as the lottery screen presents it.</summary>
public class GachaSeriesMasterResponseData
{
    public string gacha_series_id = "";
    public string name = "";
    public int sequence;
    public string description = "";
    public GachaType gacha_type;
    public string promotion_text = "";
    public string reward_name = "";
    public bool has_fixed_reward;
    [EmptyAsAbsent] public GachaSeriesRecommendsResponseData[]? recommends;
}

public class GachaSeriesRecommendsResponseData
{
    public string card_id = "";
    public GachaSeriesRecommendsParameterResponseData parameter = new();
    public string voice_id = "";
}

public class GachaSeriesRecommendsParameterResponseData
{
    public int health;
    public int attack;
    public int defense;
    public int speed;
    public int critical_rate;
    public int agility;
    public int accuracy;
}
