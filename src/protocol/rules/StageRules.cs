using GameEnum;
using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>What a stage's record says of the player's progress.</summary>
public static class StageRules
{
    public static UserStageStatusType StatusOf(UserStageStagesTimeResponseData? time) => time switch
    {
        { complete: not 0 } => UserStageStatusType.CLEAR,
        not null when time.create < time.update => UserStageStatusType.CHALLENGING,
        _ => UserStageStatusType.NOT_CALLENGE,
    };

    /// <summary>The status in an area whose first-time rewards reset: only what happened in the running term counts.</summary>
    public static UserStageStatusType StatusInTerm(UserStageStagesTimeResponseData? time, ulong start, ulong end) => time switch
    {
        { complete: not 0 } when GameDay.IsInside(time.complete, start, end) => UserStageStatusType.CLEAR,
        not null when GameDay.IsInside(time.update, start, end) => UserStageStatusType.CHALLENGING,
        _ => UserStageStatusType.NOT_CALLENGE,
    };

    /// <summary>The server's count stands for today only while the record was last changed in this game day.</summary>
    public static int ChallengesToday(int count, UserStageStagesTimeResponseData? time, ulong now) =>
        time == null || GameDay.IsSameDay(time.update, now) ? count : 0;

    public static int StaminaCost(int stamina, bool halved) => halved ? stamina / 2 : stamina;

    /// <summary>Whether a campaign that runs at the instant, and does not leave the area out, halves the stamina of its stages.</summary>
    public static bool HalvesStamina(IEnumerable<CampaignMasterResponseData> campaigns, string areaId, ulong now) =>
        campaigns.Any(campaign => GameDay.IsInside(now, campaign.start, campaign.end)
            && !(campaign.ignore_area ?? []).Contains(areaId)
            && (campaign.values ?? []).Any(value => value.campaign_type == CampaignType.STAMINA_HALF));
}
