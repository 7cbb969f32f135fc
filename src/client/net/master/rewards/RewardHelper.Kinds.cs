/*
 * Answers whether a reward bundle holds a given kind of reward. The public methods mostly differ
 * in the list they select; `Has` picks the variants to search and tests that list.
 * `HasNewDressReward` goes its own way: it gathers the dresses of the variants and looks for one
 * the user does not own, and while the user's dress data is absent a dress counts as new.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

// Whether a bundle holds a kind of reward: in the variant of a category, or in any variant when none is given.
public static partial class RewardHelper
{
    public static bool HasRewards(RewardDto? dto) => Variants(dto).Count > 0;

    /// <summary>
    /// Counts variants, not rewards: a bundle with three items in a single variant gives false.
    /// </summary>
    public static bool HasMultipleRewardData(RewardDto? dto) => Variants(dto).Count > 1;

    /// <summary>
    /// Relies on the name lookup, where an empty name stands for no reward, so a kind that
    /// `FindRewardNameByFirst` does not name is not seen here.
    /// </summary>
    public static bool HasReward(RewardNormalResponseData? data) => FindRewardNameByFirst(data) != "";

    public static bool HasCardReward(RewardDto? rewards, RewardCategory category) => Has(rewards, category, data => data.card);

    /// <summary>
    /// Null as the category means any variant. A card that lies only in the training variant gives
    /// true here, but false in the overload above with NORMAL.
    /// </summary>
    public static bool HasCardReward(RewardDto? rewards) => Has(rewards, null, data => data.card);

    public static bool HasDressReward(RewardDto? rewards, RewardCategory category) => Has(rewards, category, data => data.dress);

    public static bool HasDressReward(RewardDto? rewards) => Has(rewards, null, data => data.dress);

    public static bool HasQuartzReward(RewardDto? rewards, RewardCategory category) => Has(rewards, category, data => data.quartz);

    public static bool HasQuartzReward(RewardDto? rewards) => Has(rewards, null, data => data.quartz);

    public static bool HasItemReward(RewardDto? rewards, RewardCategory category) => Has(rewards, category, data => data.item);

    public static bool HasItemReward(RewardDto? rewards) => Has(rewards, null, data => data.item);

    public static bool HasPointReward(RewardDto? rewards, RewardCategory category) => Has(rewards, category, data => data.point);

    public static bool HasPointReward(RewardDto? rewards) => Has(rewards, null, data => data.point);

    public static bool HasAbilityReward(RewardDto? rewards, RewardCategory category) => Has(rewards, category, data => data.ability);

    public static bool HasAbilityReward(RewardDto? rewards) => Has(rewards, null, data => data.ability);

    public static bool HasExchangeMaterialReward(RewardDto? rewards, RewardCategory category) =>
        Has(rewards, category, data => data.exchange_material);

    public static bool HasExchangeMaterialReward(RewardDto? rewards) => Has(rewards, null, data => data.exchange_material);

    public static bool HasKeyItemReward(RewardDto? rewards) => Has(rewards, null, data => data.key_item);

    /// <summary>Whether the bundle holds a dress that the player does not own.</summary>
    public static bool HasNewDressReward(RewardDto? reward) => Variants(reward)
        .SelectMany(data => data.dress ?? [])
        .Any(dress => ZunaDataManager.GetUser().GetUserDressesInfo()?.HasDress(dress.dress_id) != true);

    /// <summary>
    /// `kind` selects the list to test. The lists have different element types, which is why it
    /// returns them as collections of `object`.
    /// </summary>
    static bool Has(RewardDto? rewards, RewardCategory? category, Func<IRewardBundle, IReadOnlyCollection<object>?> kind)
    {
        // The last arm takes whatever is neither null, NORMAL nor INTIMACY, so a category added to
        // the enum would be looked up in `training` until it gets an arm of its own.
        return category switch
        {
            null => Variants(rewards).Any(Holds),
            RewardCategory.NORMAL => Holds(rewards?.normal),
            RewardCategory.INTIMACY => Holds(rewards?.intimacy),
            _ => Holds(rewards?.training),
        };

        // A missing variant, a missing list and an empty list all give false; a null count
        // compared with 0 is false as well, so one entry is the least that counts.
        bool Holds(IRewardBundle? data) => data != null && kind(data)?.Count > 0;
    }
}
