using GameEnum;
using Network;

namespace Home;

/// <summary>The texts and multipliers that screens show of the campaigns that run now.</summary>
public static class CampaignHelper
{
    public enum ViewType { ALL = 0, QUEST = 1, CARD = 2 }

    // The wording of each value on the quest top; every type not named here says nothing there.
    static readonly IReadOnlyDictionary<CampaignType, string> QuestTopKeys = new Dictionary<CampaignType, string>
    {
        [CampaignType.EXP] = "home.campaign.quest_top.type.exp",
        [CampaignType.USER_EXP] = "home.campaign.quest_top.type.user_exp",
        [CampaignType.CARD_EXP] = "home.campaign.quest_top.type.card_exp",
        [CampaignType.LUNA] = "home.campaign.quest_top.type.luna",
        [CampaignType.ITEM_DROP] = "home.campaign.quest_top.type.item_drop",
    };

    static readonly IReadOnlyDictionary<CampaignType, string> ValueKeys = new Dictionary<CampaignType, string>
    {
        [CampaignType.EXP] = "home.campaign.type.exp",
        [CampaignType.USER_EXP] = "home.campaign.type.user_exp",
        [CampaignType.CARD_EXP] = "home.campaign.type.card_exp",
        [CampaignType.LUNA] = "home.campaign.type.luna",
        [CampaignType.ENHANCE] = "home.campaign.type.enhance",
        [CampaignType.SUPPORT] = "home.campaign.type.support",
    };

    public static string GetCampaignText(List<CampaignInfo> campaigns) => GetCampaignText(campaigns, ViewType.ALL);

    /// <summary>
    /// The label of a list: the text of each value that the view admits, then the time left until the earliest end. A list of which
    /// the view admits no value (an enhancement month on a quest list) is labelled with the time left alone.
    /// </summary>
    public static string GetCampaignText(List<CampaignInfo> campaigns, ViewType viewType)
    {
        if (campaigns.Count == 0)
            return "";
        ulong earliest = campaigns[0].end;
        var text = new System.Text.StringBuilder();
        foreach (var campaign in campaigns)
        {
            earliest = Math.Min(earliest, campaign.end);
            foreach (var value in campaign.values.Where(value => Admits(viewType, value.type)))
                text.Append(GetCampaignText(value));
        }
        ulong now = ZunaDataManager.GetTimeInfo().Now;
        // An end that has passed while the label was built leaves no time to tell.
        return text.Append(GetRemainingTime(earliest > now ? earliest - now : 0)).ToString();
    }

    static bool Admits(ViewType view, CampaignType type) => view switch
    {
        ViewType.QUEST => type != CampaignType.ENHANCE,
        ViewType.CARD => type == CampaignType.ENHANCE,
        _ => true,
    };

    /// <summary>The text of one campaign value.</summary>
    public static string GetCampaignText(CampaignValueInfo campaign)
    {
        if (campaign.type == CampaignType.STAMINA_HALF)
            return Localize.Get("home.campaign.type.stamina_half");
        if (campaign.type == CampaignType.ITEM_DROP)
            return ItemDropText(campaign);
        return ValueKeys.TryGetValue(campaign.type, out var key) ? Localize.Get(key, campaign.magnification) : "";
    }

    static string ItemDropText(CampaignValueInfo campaign)
    {
        var target = campaign.targetReward;
        switch (target?.targetType ?? CampaignRewardTargetType.all)
        {
            case CampaignRewardTargetType.all:
                return Localize.Get("home.campaign.type.item_drop", campaign.magnification);
            case CampaignRewardTargetType.ability:
                return Localize.Get("home.campaign.type.item_drop.ability_all", campaign.magnification);
            case CampaignRewardTargetType.item:
                string? name = string.IsNullOrEmpty(target?.itemId) ? null : ZunaDataManager.GetMaster().GetItemInfo(target.itemId)?.name;
                return string.IsNullOrEmpty(name)
                    ? Localize.Get("home.campaign.type.item_drop.item_all", campaign.magnification)
                    : Localize.Get("home.campaign.type.item_drop.specify_item", name, campaign.magnification);
            default:
                return "";
        }
    }

    /// <summary>The quest top's wording of one value.</summary>
    public static string GetQuestCampaignText(CampaignValueInfo campaign)
    {
        if (campaign.type == CampaignType.STAMINA_HALF)
            return Localize.Get("home.campaign.quest_top.type.stamina_half");
        return QuestTopKeys.TryGetValue(campaign.type, out var key) ? Localize.Get(key, campaign.magnification) : "";
    }

    /// <summary>The training icon's line: the time left today, or the whole days to the end's date.</summary>
    public static string GetTrainingCampaignText(DateTime now, DateTime end)
    {
        var days = end.Date - now.Date;
        string left = days < TimeSpan.FromDays(1) ? GetRemainingTime(end - now) : GetRemainingTime(days);
        return Localize.Get("mypage.traning_icon.campaign", left);
    }

    /// <summary>The time left of a span in milliseconds; nothing for none.</summary>
    public static string GetRemainingTime(ulong end) => end == 0 ? "" : GetRemainingTime(TimeSpan.FromMilliseconds(end));

    /// <summary>Days from one day on, else hours from one hour on, else minutes, at least one.</summary>
    public static string GetRemainingTime(TimeSpan timeSpan)
    {
        if (timeSpan.TotalDays >= 1)
            return Localize.Get("home.campaign.type.time.day", (int)timeSpan.TotalDays);
        if (timeSpan.TotalHours >= 1)
            return Localize.Get("home.campaign.type.time.hour", (int)timeSpan.TotalHours);
        return Localize.Get("home.campaign.type.time.minute", Math.Max(1, (int)timeSpan.TotalMinutes));
    }

    /// <summary>The highest multiplier of a type among the campaigns that run in an area now; at least 1.</summary>
    public static int GetMagnification(string areaId, CampaignType type) =>
        GetMagnification(ZunaDataManager.GetMaster().GetCampaignInfo(areaId), type);

    public static int GetMagnification(List<CampaignInfo> campaigns, CampaignType type) =>
        campaigns.SelectMany(campaign => campaign.values).Where(value => value.type == type)
            .Aggregate(1, (highest, value) => Math.Max(highest, value.magnification));
}
