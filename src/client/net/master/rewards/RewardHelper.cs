/*
 * Flattens a reward bundle of up to three variants into RewardInfo entries, splits a normal bundle
 * into bundles of one reward, and reads the name or quantity of a bundle's first reward. Entries
 * does the conversion for the three variants; the list methods differ only in the variant and
 * category they hand to it. The overloads by bundle type lead to NameByFirst and QuantityByFirst,
 * where a few cases apply to certain types only. Nothing is kept between calls: names come from
 * the master store and the localized texts.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>Turns reward bundles into what screens show. An absent bundle holds nothing.</summary>
public static partial class RewardHelper
{
    /// <summary>One entry per reward: the normal ones, then those of training, then those of intimacy.</summary>
    public static List<RewardInfo> GetRewardInfoList(RewardDto? dto) =>
        [.. GetNormalRewardInfoList(dto), .. GetTrainingRewardInfoList(dto), .. GetIntimacyRewardInfoList(dto)];

    /// <summary>
    /// A missing bundle or variant reaches Entries as null and comes back as an empty list, so
    /// callers can enumerate the result without a check.
    /// </summary>
    public static List<RewardInfo> GetNormalRewardInfoList(RewardDto? dto) => Entries(dto?.normal, RewardCategory.NORMAL);

    public static List<RewardInfo> GetTrainingRewardInfoList(RewardDto? dto) => Entries(dto?.training, RewardCategory.TRAINING);

    public static List<RewardInfo> GetIntimacyRewardInfoList(RewardDto? dto) => Entries(dto?.intimacy, RewardCategory.INTIMACY);

    /// <summary>
    /// Counts entries, not amounts: one item reward with a quantity of 5 adds 1. The whole list is
    /// built for it, so a caller that needs both should keep the list and read its count.
    /// </summary>
    public static int GetRewardCount(RewardDto? dto) => GetRewardInfoList(dto).Count;

    /// <summary>One bundle per reward, for screens that show them one by one. Sets are left out.</summary>
    public static List<RewardDto> Divide(RewardNormalResponseData? data)
    {
        if (data == null)
            return [];
        // The bundles come out in the order of these lines, which is not that of Entries, where
        // items lead. Two items and one card give three bundles: the card's, then one for each
        // item. A kind of reward without a line here is dropped silently.
        return
        [
            .. Each(data.ability, one => new() { ability = one }),
            .. Each(data.card, one => new() { card = one }),
            .. Each(data.character_story, one => new() { character_story = one }),
            .. Each(data.dress, one => new() { dress = one }),
            .. Each(data.exchange_material, one => new() { exchange_material = one }),
            .. Each(data.honor, one => new() { honor = one }),
            .. Each(data.item, one => new() { item = one }),
            .. Each(data.point, one => new() { point = one }),
            .. Each(data.quartz, one => new() { quartz = one }),
            .. Each(data.subcard, one => new() { subcard = one }),
            .. Each(data.voice, one => new() { voice = one }),
            .. Each(data.key_item, one => new() { key_item = one }),
        ];

        // Puts the single reward back into an array, because the fields of the bundle are arrays,
        // and fills only the normal variant of a fresh RewardDto.
        static List<RewardDto> Each<T>(T[]? rewards, Func<T[], RewardNormalResponseData> bundle) =>
            rewards.Wrap(reward => new RewardDto { normal = bundle([reward]) });
    }

    /// <summary>The quantity of the first reward; 0 unless exactly one variant is present.</summary>
    public static int FindRewardQuantityByFirst(RewardDto? dto) => Variants(dto) is [var only] ? QuantityByFirst(only) : 0;

    /// <summary>
    /// There is no check for a single variant here. A bundle with nothing that is counted, such as
    /// a lone card, gives 1 through the default case, whereas a missing RewardDto gives 0.
    /// </summary>
    public static int FindRewardQuantityByFirst(RewardNormalResponseData data) => QuantityByFirst(data);

    /// <summary>
    /// Key items do not match for this type: a bundle with nothing but a key item of quantity 4
    /// gives 1, while a normal bundle gives 4.
    /// </summary>
    public static int FindRewardQuantityByFirst(RewardIntimacyResponseData data) => QuantityByFirst(data);

    public static int FindRewardQuantityByFirst(RewardTrainingResponseData data) => QuantityByFirst(data);

    /// <summary>
    /// Null matches no pattern and gives the empty name. The cases for names stand in another order
    /// than those for quantities: with a card and an item present, the name is the card's and the
    /// quantity the item's.
    /// </summary>
    public static string FindRewardNameByFirst(RewardNormalResponseData? data) => NameByFirst(data);

    /// <summary>
    /// A bundle with only dresses or key items gives an empty name here, since those cases test for
    /// other bundle types.
    /// </summary>
    public static string FindRewardNameByFirst(RewardIntimacyResponseData? data) => NameByFirst(data);

    public static string FindRewardNameByFirst(RewardTrainingResponseData? data) => NameByFirst(data);

    /// <summary>The key items count in the normal bundle only.</summary>
    static int QuantityByFirst(IRewardBundle data) => data switch
    {
        { point: [var point, ..] } => (int)point.quantity,
        { exchange_material: [var material, ..] } => material.quantity,
        { item: [var item, ..] } => QuantityOrLeast(item.quantity, item.min),
        { quartz: [var quartz, ..] } => quartz.quantity,
        RewardNormalResponseData { key_item: [var key, ..] } => QuantityOrLeast(key.quantity, key.min),
        _ => 1,
    };

    /// <summary>The name of the first reward; empty when there is none that has a name. Dresses are named in the normal bundle only,
    /// key items in the normal and training ones.</summary>
    static string NameByFirst(IRewardBundle? data)
    {
        var master = ZunaDataManager.GetMaster();
        // The first matching case wins, so the order of the cases decides which reward names a
        // mixed bundle. The list patterns need at least one element; an absent or empty array
        // falls through to the next case. An id that the master data lacks ends in Named with an
        // empty text, and later cases are not tried.
        return data switch
        {
            { point: [var point, ..] } => Localize.Get(GameEnumExtend.GetLocalizeBase(point.type)),
            { ability: [_, ..] } => Localize.Get("common_ability.name"),
            { card: [{ card_id: var id }, ..] } => Named(master.GetCardInfo(id)?.name, "card id", id),
            { exchange_material: [{ exchange_material_id: var id }, ..] } =>
                Named(master.GetMaterialInfo(id)?.name, "exchange material id", id),
            { honor: [_, ..] } => Localize.Get("common_honor.name"),
            { item: [{ item_id: var id }, ..] } => Named(master.GetItemInfo(id)?.name, "itemInfo", id),
            { quartz: [_, ..] } => Localize.Get("common_coin.name"),
            RewardNormalResponseData { dress: [{ dress_id: var id }, ..] } => Named(master.GetDressInfo(id)?.name, "dress id", id),
            RewardNormalResponseData { key_item: [{ key_item_id: var id }, ..] } => Named(master.GetKeyItem(id)?.name, "keyitem id", id),
            RewardTrainingResponseData { key_item: [{ key_item_id: var id }, ..] } => Named(master.GetKeyItem(id)?.name, "key item id", id),
            _ => "",
        };

        // The name is null both when the record is missing and when the record has no name, so the
        // log entry covers either.
        static string Named(string? name, string kind, string id) => name.OrLog($"not found {kind} : {id}") ?? "";
    }

    /// <summary>A quantity below 1 stands for a range, of which the least is shown.</summary>
    internal static int QuantityOrLeast(int quantity, int min) => quantity > 0 ? quantity : min;

    /// <summary>
    /// Collected into a list because the pattern for exactly one variant needs a length and an
    /// index.
    /// </summary>
    static List<IRewardBundle> Variants(RewardDto? dto) => [.. dto?.Bundles() ?? []];

    static List<RewardInfo> Entries(IRewardBundle? data, RewardCategory category)
    {
        if (data == null)
            return [];
        // Each lambda makes a new RewardInfo, because the setters fill and return the instance
        // they are called on; a shared one would be overwritten. The order of the lines is the
        // order of the entries.
        return
        [
            .. data.item.Wrap(r => new RewardInfo().SetRewardItemData(category, r.item_id, r.min, r.max, r.quantity, r.probability)),
            .. data.quartz.Wrap(r => new RewardInfo().SetRewardQuartzData(category, r.quantity, r.description, r.probability)),
            .. data.character_story.Wrap(r => new RewardInfo().SetRewardCharacterStoryData(category, r.character_story_id, r.probability)),
            .. data.subcard.Wrap(r => new RewardInfo().SetRewardSubcardData(category, r.character_id, r.quantity, r.probability)),
            .. data.dress.Wrap(r => new RewardInfo().SetRewardDressData(category, r.dress_id, r.probability)),
            .. data.voice.Wrap(r => new RewardInfo().SetRewardVoiceData(category, r.voice_id, r.probability)),
            .. data.point.Wrap(r => new RewardInfo().SetRewardPointData(
                category, r.type, Floor(r.min), Floor(r.max), Floor(r.quantity), r.probability)),
            .. data.ability.Wrap(r => new RewardInfo().SetRewardAbilityData(
                category, r.effect_type, r.name, r.rarity, r.weapon_type, GameEnumExtend.GetEffectValueType(r.value_type),
                r.base_value, r.resource_id)),
            .. data.exchange_material.Wrap(r => new RewardInfo().SetRewardExchangeMaterialData(
                category, r.exchange_material_id, r.min, r.max, r.quantity, r.probability)),
            .. data.card.Wrap(r => new RewardInfo().SetRewardCardData(category, r.card_id, r.level, r.quantity, r.probability)),
            .. data.key_item.Wrap(r => new RewardInfo().SetRewardKeyItemData(
                category, r.key_item_id, r.min, r.max, r.quantity, r.probability)),
        ];

        // Points come as fractions but are shown whole. Rounding goes down, also below zero: 2.9
        // gives 2 and -0.5 gives -1, where a plain cast would give 0.
        static int Floor(float value) => (int)MathF.Floor(value);
    }
}
