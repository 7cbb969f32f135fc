using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A term during which quests yield more or cost less.</summary>
public sealed class CampaignInfo(CampaignMasterResponseData data)
{
    public CampaignMasterResponseData data { get; } = data;
    public List<CampaignValueInfo> values { get; } = data.values.Wrap(value => new CampaignValueInfo(value));

    /// <summary>The areas that the campaign leaves out; only the keys count.</summary>
    public IReadOnlyDictionary<string, bool> ignoreAreaIds { get; } = (data.ignore_area ?? []).Distinct().ToDictionary(areaId => areaId, _ => false);

    public string id => data.campaign_id;
    public ulong start => data.start;
    public ulong end => data.end;

    /// <summary>Whether the campaign is running, and, when an area is given, running there.</summary>
    public bool CheckCondition(string? areaId = null) =>
        ZunaDataManager.GetTimeInfo().IsTargetInside(start, end) && (string.IsNullOrEmpty(areaId) || !ignoreAreaIds.ContainsKey(areaId));

    public bool HasType(CampaignType type) => values.Any(value => value.type == type);
}

public sealed class CampaignValueInfo(CampaignValuesResponseData data)
{
    public CampaignValuesResponseData data { get; } = data;
    public CampaignTargetInfo? targetReward { get; } = data.target_reward is { } target ? new(target) : null;
    public CampaignType type => data.campaign_type;
    public int magnification => data.magnification;
}

/// <summary>The drops that a campaign multiplies.</summary>
public sealed class CampaignTargetInfo(CampaignValuesTargetRewardResponseData data)
{
    public CampaignValuesTargetRewardResponseData data { get; } = data;

    public CampaignRewardTargetType targetType { get; } =
        data.target_type == null ? CampaignRewardTargetType.all : GameEnumExtend.Parse<CampaignRewardTargetType>(data.target_type);

    public string itemId => data.item_id;
}
