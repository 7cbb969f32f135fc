using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>One season of the tower: a period of challenges, then one of results.</summary>
public sealed class TowerInfo(TowerMasterResponseData dto)
{
    public TowerMasterResponseData dto { get; } = dto;
    public static readonly IReadOnlyList<int> DEFAULT_TAB_LIST = [0, 1000, 2500, 5000, 10000, 15000, 20000, 30000, 40000, 50000];

    public List<(string resourceId, string subTitle)> howToPlayList { get; } =
        dto.how_to_play_list.Wrap(page => (page.resource_id, page.sub_title));

    /// <summary>Where each tab of the ranking starts, as a zero-based offset into the ranking: the master's `upper_limit` of the tab.</summary>
    public IReadOnlyList<int> rankTabs { get; } =
        dto.display_tab_list is { Length: > 0 } tabs ? tabs.Wrap(tab => tab.upper_limit) : DEFAULT_TAB_LIST;

    public List<BattleSettingRankRewardInfo> rankRewards { get; } = dto.rank_reward.Wrap(band => new BattleSettingRankRewardInfo(band));

    public string towerId => dto.tower_id;
    public string areaId => dto.area_id;
    public TowerThresholdType thresholdType => dto.threshold_type;
    public string helpPath => dto.help_path;
    public TowerDisplayType towerType => dto.display_type;
    public ulong termStart => dto.term.start;
    public ulong termEnd => dto.term.end;
    public ulong termClose => dto.term.close;

    public bool IsChallengingPeriod => ZunaDataManager.GetTimeInfo().IsTargetInside(termStart, termEnd);
    public bool IsShowResultPeriod => ZunaDataManager.GetTimeInfo().IsTargetInside(termEnd, termClose);
    public bool IsEnablePeriod => IsChallengingPeriod || IsShowResultPeriod;

    public bool IsTargetPeriod(TowerPeriodType target) => target switch
    {
        TowerPeriodType.DISABLE => !IsEnablePeriod,
        TowerPeriodType.ENABLE => IsEnablePeriod,
        TowerPeriodType.CHALLENGING => IsChallengingPeriod,
        TowerPeriodType.SHOW_RESULT => IsShowResultPeriod,
        _ => false,
    };
}

/// <summary>What the players within one band of a ranking receive.</summary>
public sealed class BattleSettingRankRewardInfo
{
    /// <summary>A band that the screen names itself, without bounds.</summary>
    public BattleSettingRankRewardInfo(string name, RewardDto? rewards)
    {
        this.name = name;
        this.rewards = rewards;
    }

    public BattleSettingRankRewardInfo(TowerRankRewardResponseData dto) : this(dto.name, dto.rewards)
    {
        upperLimit = dto.threshold.upper_limit;
        lowerLimit = dto.threshold.lower_limit;
    }

    /// <summary>A band of the colosseum's weekly list.</summary>
    public BattleSettingRankRewardInfo(ColosseumGetRewardsListResponseData dto) : this(dto.name, dto.rewards)
    {
        upperLimit = dto.threshold.upper_limit;
        lowerLimit = dto.threshold.lower_limit;
    }

    public string name { get; }
    public int upperLimit { get; }
    public int lowerLimit { get; }
    public RewardDto? rewards { get; }
}
