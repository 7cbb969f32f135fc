using GameEnum;
using Network;
using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>
/// The support points of a quest fought beside a supporter: the settings' points for the relation of the two players, times the
/// highest support campaign that runs in the stage's area. The supporter screens show the same figure before the start.
/// </summary>
public static class SupportPoints
{
    public static int ForRelation(SupporterStatus status, SettingsMasterInfo? settings) => status switch
    {
        SupporterStatus.FRIEND => settings.GetInt("supporter.reward_support_point.FRIEND", 10),
        SupporterStatus.FOLLOW => settings.GetInt("supporter.reward_support_point.FOLLOW", 3),
        SupporterStatus.FOLLOWER => settings.GetInt("supporter.reward_support_point.FOLLOWER", 2),
        SupporterStatus.UNRELATED => settings.GetInt("supporter.reward_support_point.UNRELATED", 2),
        _ => settings.GetInt("supporter.reward_support_point.BOT", 2),
    };

    /// <summary>The highest multiplier of a kind among the campaigns that run at the instant and do not leave the area out; at least 1.</summary>
    public static int Magnification(IEnumerable<CampaignMasterResponseData> campaigns, string areaId, ulong now, CampaignType type) =>
        campaigns.Where(campaign => GameDay.IsInside(now, campaign.start, campaign.end) && !(campaign.ignore_area ?? []).Contains(areaId))
            .SelectMany(campaign => campaign.values ?? []).Where(value => value.campaign_type == type)
            .Aggregate(1, (highest, value) => Math.Max(highest, value.magnification));

    /// <summary>The points of one quest: the relation's, times the campaign's multiplier, never past what a number holds.</summary>
    public static int Of(SupporterStatus status, SettingsMasterInfo? settings, int magnification) =>
        (int)Math.Clamp((long)ForRelation(status, settings) * magnification, 0, int.MaxValue);
}
