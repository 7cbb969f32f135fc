/*
 * Turns a reward into a name and a second text, which is a count, a description or empty,
 * depending on its type. The constructor passes a non-null reward to `Describe`, which picks the
 * texts by type and looks up named things such as cards or items in the master data. Both texts
 * are set together or not at all.
 */
using GameEnum;

namespace Network;

/// <summary>The two texts that present a reward. Both stay empty for one that the master data lacks.</summary>
public sealed class RewardDetailInfo
{
    public RewardDetailInfo(RewardInfo? reward)
    {
        if (reward != null)
            _Initialize(reward);
    }

    public string name { get; set; } = "";
    public string rewardText { get; set; } = "";

    void _Initialize(RewardInfo reward)
    {
        // A null result skips the assignment, so both properties keep their initial empty strings.
        if (Describe(reward) is { } texts)
            (name, rewardText) = texts;
    }

    /// <summary>
    /// Null has two causes: a type that the switch does not list, or an id that the master data
    /// lacks. Only the second goes through `OrLog`, with a message such as "CardData not found."
    /// followed by the id.
    /// </summary>
    static (string, string)? Describe(RewardInfo reward)
    {
        var master = ZunaDataManager.GetMaster();
        string id = reward.rewardId;
        // Used for materials, items and key items, where `min` can come into play. Points and
        // quartz show `quantity` itself, and subcards and dresses a fixed 1.
        int amount = RewardHelper.QuantityOrLeast(reward.quantity, reward.min);
        return reward.type switch
        {
            RewardType.POINT => (Localize.Get(GameEnumExtend.GetLocalizeBase(reward.pointType)), Count(reward.quantity)),
            RewardType.ABILITY => (reward.abilityName, ""),
            RewardType.QUARTZ => (Localize.Get("charatop.intimacy_quartz.label"), Count(reward.quantity)),
            RewardType.SUBCARD => (Localize.Get("charatop.intimacy_subcard.label"), Count(1)),
            RewardType.CARD => From(master.GetCardInfo(id), "CardData", card => (card.name, "")),
            RewardType.CHARACTER_STORY => From(master.GetCharaStoryInfo(id), "StoryData", story => (
                Localize.Get("charatop.intimacy_story.label"),
                Localize.Get("charatop.intimacy_story.value", story.episodeNumber, story.title))),
            RewardType.DRESS => From(master.GetDressInfo(id), "DressData", dress => (dress.name, Count(1))),
            RewardType.EXCHANGE_MATERIAL => From(master.GetMaterialInfo(id), "MaterialData", material => (material.name, Count(amount))),
            RewardType.ITEM => From(master.GetItemInfo(id), "ItemData", item => (item.name, Count(amount))),
            RewardType.VOICE => From(master.GetVoiceInfo(id), "VoiceData", voice => (voice.GetCategoryTitle(), voice.description)),
            RewardType.KEYITEM => From(master.GetKeyItem(id), "KeyItemData", key => (key.name, Count(amount))),
            _ => null,
        };

        (string, string)? From<T>(T? record, string kind, Func<T, (string, string)> texts) where T : class =>
            record.OrLog($"{kind} not found.{id}") is { } found ? texts(found) : null;
    }

    /// <summary>
    /// Puts the number into the localized count text, so the caller gets a finished phrase.
    /// </summary>
    static string Count(int count) => Localize.Get("event.score_reward.popup.count", count);
}
