/*
 * Chooses what a thumbnail shows for a reward and writes its amount. A reward bundle goes through
 * ChosenKind, which names one kind, and ShowFirst, which passes the first entry of that list to
 * the matching Update method; a RewardInfo is switched on its own type instead. The
 * UpdateRewardExpand methods add the amount in a second step and choose the kind the same way, so
 * they belong after UpdateReward for the same reward. Points, quartz, items and key items share
 * the item overlay's label, while exchange materials have an overlay of their own.
 */
using System.Globalization;
using GameEnum;
using Network;
using Zuna.Api;
using static ItemExtendThumbController;

public sealed partial class ZunaThumbnailController
{
    /// <summary>The kinds of a reward bundle in the order in which the first one present decides what the thumbnail shows.</summary>
    enum RewardKind { None, Set, Point, Ability, Card, ExchangeMaterial, Honor, Item, Quartz, Dress, KeyItem }

    /// <summary>
    /// The pattern [_, ..] matches a list with at least one entry, so null and empty lists are
    /// passed over. The arms are tried from the top: a block with one point and two items gives
    /// Point. Moving an arm changes both the picture and the amount, since ShowFirst and
    /// UpdateRewardExpand both ask here.
    /// </summary>
    static RewardKind ChosenKind(IRewardBundle block) => block switch
    {
        { set: [_, ..] } => RewardKind.Set,
        { point: [_, ..] } => RewardKind.Point,
        { ability: [_, ..] } => RewardKind.Ability,
        { card: [_, ..] } => RewardKind.Card,
        { exchange_material: [_, ..] } => RewardKind.ExchangeMaterial,
        { honor: [_, ..] } => RewardKind.Honor,
        { item: [_, ..] } => RewardKind.Item,
        { quartz: [_, ..] } => RewardKind.Quartz,
        { dress: [_, ..] } => RewardKind.Dress,
        { key_item: [_, ..] } => RewardKind.KeyItem,
        _ => RewardKind.None,
    };

    /// <summary>Shows the first kind of the normal block; a set or an honour shows nothing.</summary>
    public void UpdateReward(RewardDto? reward)
    {
        if (reward?.normal is { } normal)
            ShowFirst(normal);
    }

    /// <summary>Shows the first kind of a training block in the same order; its ability shows no value and has no popup.</summary>
    public void UpdateReward(RewardTrainingResponseData? dto)
    {
        if (dto != null)
            ShowFirst(dto);
    }

    void ShowFirst(IRewardBundle block)
    {
        // Set and Honor have no case, yet they still win over the kinds below them: a block with a
        // set and a card shows nothing.
        switch (ChosenKind(block))
        {
            // Points and abilities are read from the concrete type, because the two blocks have
            // different entry classes for them; the other kinds come through the interface. Index
            // 0 exists in each case, since ChosenKind has just matched a list with an entry.
            case RewardKind.Point when block is RewardTrainingResponseData training:
                UpdatePoint(training.point![0]);
                break;
            case RewardKind.Point when block is RewardNormalResponseData normal:
                UpdatePoint(normal.point![0]);
                break;
            case RewardKind.Ability when block is RewardTrainingResponseData training:
                UpdateAbility(training.ability![0]);
                break;
            case RewardKind.Ability when block is RewardNormalResponseData normal:
                UpdateAbility(normal.ability![0]);
                break;
            case RewardKind.Card:
                UpdateCard(block.card![0].card_id);
                break;
            case RewardKind.ExchangeMaterial:
                UpdateMaterial(block.exchange_material![0].exchange_material_id, null);
                break;
            case RewardKind.Item:
                UpdateItem(block.item![0].item_id, null);
                break;
            case RewardKind.Quartz:
                UpdateQuartz(null);
                break;
            case RewardKind.Dress:
                UpdateDressReward(block.dress![0].dress_id, false);
                break;
            case RewardKind.KeyItem:
                UpdateKeyItem(block.key_item![0].key_item_id, false);
                break;
        }
    }

    /// <summary>
    /// Only the maximum is passed, and the cast drops a fraction: 12.9 becomes 12.
    /// </summary>
    public void UpdatePoint(RewardNormalPointResponseData pointData) => UpdatePoint(pointData.type, (int)pointData.max);

    public void UpdatePoint(RewardTrainingPointResponseData pointData) => UpdatePoint(pointData.type, (int)pointData.max);

    public void UpdateReward(RewardInfo? reward)
    {
        if (reward == null)
            return;
        switch (reward.type)
        {
            case RewardType.POINT:
                // The 0 keeps luna free of an amount here; UpdateRewardExpand writes it from the
                // reward's own numbers.
                UpdatePoint(reward.pointType, 0);
                break;
            // Must stand before the plain ABILITY case, which would otherwise take these too.
            // Without an id the ability is drawn by its effect, through an overload that has no
            // popup.
            case RewardType.ABILITY when string.IsNullOrEmpty(reward.rewardId):
                UpdateAbility(reward.effectType, reward.abilityRarity, reward.weaponType, reward.valueType, reward.baseValue, false);
                break;
            case RewardType.ABILITY:
                // Built for the detail popup, which takes a reward record. A value type other than
                // FIXED goes into the record as RATE, while the overlay is given the reward's own
                // value type.
                var record = new RewardNormalAbilityResponseData
                {
                    name = reward.abilityName,
                    rarity = reward.abilityRarity,
                    weapon_type = reward.weaponType,
                    value_type = reward.valueType == AbilityEffectValueType.FIXED ? AbilityValueType.FIXED : AbilityValueType.RATE,
                    base_value = reward.baseValue,
                    resource_id = reward.rewardId,
                };
                UpdateAbility(reward.rewardId, reward.abilityRarity, reward.weaponType, reward.valueType, reward.baseValue, false, record);
                break;
            case RewardType.CARD:
                UpdateCard(reward.rewardId);
                break;
            case RewardType.CHARACTER_STORY:
                UpdateStory(null);
                break;
            case RewardType.DRESS:
                UpdateDressReward(reward.rewardId, false);
                break;
            case RewardType.EXCHANGE_MATERIAL:
                UpdateMaterial(reward.rewardId, null);
                break;
            case RewardType.ITEM:
                UpdateItem(reward.rewardId, null);
                break;
            case RewardType.QUARTZ:
                UpdateQuartz(null);
                break;
            case RewardType.SUBCARD:
                UpdateSubMember(null);
                break;
            case RewardType.VOICE:
                UpdateVoice(null);
                break;
            case RewardType.KEYITEM:
                UpdateKeyItem(reward.rewardId, false);
                break;
        }
    }

    /// <summary>Shows any picture, sized as a card's; the overlays stay as they are.</summary>
    public void UpdateReward(string? assetName)
    {
        if (assetName == null)
            return;
        // Set directly, without ActiveThumbType, as a plain picture has no overlay to bring up.
        thumbType = ThumbType.ASSET_IMAGE;
        LoadAssetTex(assetName, () => SetTex(ThumbType.CARD));
    }

    /// <summary>
    /// The amount of the kind that <see cref="UpdateReward(RewardDto)"/> showed, from the normal block: the largest of the entry's
    /// quantity, maximum and minimum, or the quantity of quartz.
    /// </summary>
    public void UpdateRewardExpand(RewardDto? dto)
    {
        if (dto?.normal is not { } normal)
            return;
        // Asks ChosenKind again so that the amount belongs to the kind already shown. Abilities,
        // cards and dresses have no case and get no amount.
        switch (ChosenKind(normal))
        {
            case RewardKind.Point:
                UpdatePointExpand(dto);
                break;
            case RewardKind.Quartz:
                UpdateQuartzExpand(dto);
                break;
            case RewardKind.Item:
                UpdateItemExpand(dto);
                break;
            case RewardKind.ExchangeMaterial:
                UpdateMaterialExpand(dto);
                break;
            case RewardKind.KeyItem:
                UpdateKeyItemExpand(dto);
                break;
        }
    }

    public void UpdateRewardExpand(RewardInfo? reward)
    {
        // A null reward makes the switch value null, which matches no case.
        switch (reward?.type)
        {
            case RewardType.POINT:
                UpdatePointExpand(reward);
                break;
            case RewardType.EXCHANGE_MATERIAL:
                UpdateMaterialExpand(reward);
                break;
            case RewardType.ITEM:
                UpdateItemExpand(reward);
                break;
            case RewardType.QUARTZ:
                UpdateQuartzExpand(reward);
                break;
            case RewardType.KEYITEM:
                UpdateKeyItemExpand(reward);
                break;
        }
    }

    /// <summary>
    /// Creates the item overlay if there is none, but does not switch the thumbnail to the ITEM
    /// kind; the earlier UpdateReward has done that.
    /// </summary>
    void ItemLabel(string text) =>
        CreateOrGetSubController(ThumbType.ITEM, ItemExtendThumbController.Create).UpdateExtendParam(new(ItemExtendType.QUANTITY, text, ""));

    /// <summary>
    /// Lets a fixed amount and a range share one path: quantity 0, maximum 5 and minimum 3 give 5,
    /// and quantity 10 with no range gives 10.
    /// </summary>
    static int Largest(int quantity, int max, int min) => Math.Max(quantity, Math.Max(max, min));

    public void UpdatePointExpand(RewardDto dto)
    {
        // Does not use Largest, which works on whole numbers. G7 keeps up to seven significant
        // digits and adds no trailing zeros, so 2.5 gives "2.5" and 1500 gives "1500"; the
        // invariant culture fixes the decimal point.
        if (dto.normal?.point is [var point, ..])
            ItemLabel(Math.Max(point.quantity, Math.Max(point.max, point.min)).ToString("G7", CultureInfo.InvariantCulture));
    }

    public void UpdateQuartzExpand(RewardDto dto)
    {
        if (dto.normal?.quartz is [var quartz, ..])
            ItemLabel(quartz.quantity.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateItemExpand(RewardDto dto)
    {
        if (dto.normal?.item is [var item, ..])
            ItemLabel(Largest(item.quantity, item.max, item.min).ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateKeyItemExpand(RewardDto dto)
    {
        if (dto.normal?.key_item is [var key, ..])
            ItemLabel(Largest(key.quantity, key.max, key.min).ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateMaterialExpand(RewardDto dto)
    {
        // Leaves on a missing or empty list before an overlay is created or the kind is switched.
        if (dto.normal?.exchange_material is not [var material, ..])
            return;
        var overlay = CreateOrGetSubController(ThumbType.EXCHANGE_MATERIAL, ExchangeMaterialThumbController.Create);
        // Unlike ItemLabel, this also makes EXCHANGE_MATERIAL the active kind, and the amount goes
        // in as a number instead of a text.
        ActiveThumbType(ThumbType.EXCHANGE_MATERIAL);
        overlay.UpdateExtendParam(Largest(material.quantity, material.max, material.min));
    }

    public void UpdatePointExpand(RewardInfo reward) => ItemLabel(Largest(reward.quantity, reward.max, reward.min).ToString(CultureInfo.InvariantCulture));

    public void UpdateQuartzExpand(RewardInfo reward) => ItemLabel(reward.quantity.ToString(CultureInfo.InvariantCulture));

    public void UpdateItemExpand(RewardInfo reward) => ItemLabel(Largest(reward.quantity, reward.max, reward.min).ToString(CultureInfo.InvariantCulture));

    public void UpdateKeyItemExpand(RewardInfo reward) => ItemLabel(Largest(reward.quantity, reward.max, reward.min).ToString(CultureInfo.InvariantCulture));

    public void UpdateMaterialExpand(RewardInfo reward)
    {
        var overlay = CreateOrGetSubController(ThumbType.EXCHANGE_MATERIAL, ExchangeMaterialThumbController.Create);
        ActiveThumbType(ThumbType.EXCHANGE_MATERIAL);
        overlay.UpdateExtendParam(Largest(reward.quantity, reward.max, reward.min));
    }
}
