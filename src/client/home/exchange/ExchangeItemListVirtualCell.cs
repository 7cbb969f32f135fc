using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Zuna.Api;

namespace Home;

/// <summary>The period limits that a line shows, in the order shown: this month's, then today's.</summary>
public enum ExchangeLimitType
{
    MONTHLY = 0,
    DAILY = 1,
}

/// <summary>
/// One line of an exchange: the reward, what it costs and what is left of it, and the count that the player chose, which lives here
/// so that it survives the pooled cells' reuse. It works out the largest count that the stocks and the player's holdings allow.
/// </summary>
public sealed class ExchangeItemListVirtualCell : ListVirtualCellBase
{
    public enum IntValueType
    {
        QUANTITY = 0,
        POSSESS = 1,
    }

    public enum StringValueType
    {
        ITEM_ID = 0,
        NAME = 1,
    }

    public readonly ExchangeListInfo info;
    public readonly ExchangeItemsInfo itemInfo;
    public readonly Action<CardInfo>? onLongPress;
    public int itemCount = 1;

    public ExchangeItemListVirtualCell(int index, ExchangeListInfo info, ExchangeItemsInfo itemInfo, string exchangeId, ExchangeType exchangeType,
        Action<CardInfo>? onLongPress)
    {
        Index = index;
        (this.info, this.itemInfo, this.exchangeId, this.exchangeType, this.onLongPress) = (info, itemInfo, exchangeId, exchangeType, onLongPress);
        CalcExchangeMaxCount();
    }

    /// <summary>The largest count that may be chosen; 0 or less when the line cannot be exchanged.</summary>
    public int exchangeMaxCount { get; private set; }

    public string exchangeId { get; }

    public ExchangeType exchangeType { get; }

    /// <summary>
    /// The fewest exchanges that the materials held pay for, bounded by the period stocks when there are any and by the total
    /// stock otherwise. A material that asks for nothing bounds nothing.
    /// </summary>
    public void CalcExchangeMaxCount()
    {
        var materials = info.materials;
        int material = exchangeType switch
        {
            ExchangeType.LUNA or ExchangeType.SELL_POINT when materials.Count > 0 => PaidFor(materials[0]),
            ExchangeType.ITEM or ExchangeType.EVENT or ExchangeType.EC or ExchangeType.COLOSSEUM when materials.Count > 0 =>
                materials.Min(PaidFor),
            _ => -1,
        };
        exchangeMaxCount = (info.dailyStock >= 0, info.monthlyStock >= 0) switch
        {
            (true, true) => Math.Min(material, Math.Min(info.dailyStock, info.monthlyStock)),
            (true, false) => Math.Min(material, info.dailyStock),
            (false, true) => Math.Min(material, info.monthlyStock),
            _ when info.stock >= 0 => Math.Min(material, info.stock),
            _ => material,
        };
    }

    static int PaidFor(ExchangeListMaterialInfo material) => material.quantity > 0 ? material.stock / material.quantity : int.MaxValue;

    /// <summary>What the chosen count gives in all.</summary>
    public int GetTotalAmount() => GetRewardIntValue(itemInfo.reward, IntValueType.QUANTITY) * itemCount;

    public int GetPossessNum() => GetRewardIntValue(itemInfo.reward, IntValueType.POSSESS);

    public string GetItemName() => GetRewardStringValue(itemInfo.reward, StringValueType.NAME);

    public CardInfo? GetCardInfo() => GetCardInfo(itemInfo.reward);

    public GameEnum.Attribute GetAttribute() => GetCardAttribute(itemInfo.reward);

    public ParameterInfo? GetParameter() => GetCardParameter(itemInfo.reward);

    /// <summary>How many the reward gives, or how many of it the player owns, by the first kind that the reward holds.</summary>
    public int GetRewardIntValue(RewardDto? reward, IntValueType type)
    {
        var normal = reward?.normal;
        var user = ZunaDataManager.GetUser();
        bool quantity = type == IntValueType.QUANTITY;
        if (normal == null)
            return 0;
        if (normal.set is [_, ..])
            return quantity ? 1 : 0;
        if (normal.point is [var point, ..])
        {
            return quantity ? (int)point.quantity : point.type switch
            {
                PointType.SUPPORT => user.supportPoint,
                PointType.LUNA => user.luna,
                _ => 0,
            };
        }
        if (normal.ability is [_, ..])
            return quantity ? 1 : user.GetUserAbilities().Count;
        if (normal.card is [var card, ..])
            return quantity ? card.quantity : user.GetUserCards().Count(owned => owned.cardId == card.card_id);
        if (normal.exchange_material is [var material, ..])
        {
            return quantity ? material.quantity
                : info.materials.FirstOrDefault(held => held.exchangeMaterialId == material.exchange_material_id)?.stock ?? 0;
        }
        if (normal.honor is [_, ..])
            return quantity ? 1 : 0;
        if (normal.item is [var item, ..])
            return quantity ? (int)item.max : user.GetUserItem(item.item_id)?.quantity ?? 0;
        if (normal.quartz is [var quartz, ..])
            return quantity ? quartz.quantity : user.quartzInfo.all;
        if (normal.dress is [var dress, ..])
            return quantity ? 1 : user.GetUserDressesInfo()?.HasDress(dress.dress_id) == true ? 1 : 0;
        if (normal.key_item is [var key, ..])
            return quantity ? (int)key.min : user.GetUserKeyItem(key.key_item_id)?.quantity ?? 0;
        return 0;
    }

    /// <summary>The reward's name, by the first kind that it holds.</summary>
    public string GetRewardStringValue(RewardDto? reward, StringValueType type)
    {
        var normal = reward?.normal;
        var master = ZunaDataManager.GetMaster();
        if (normal == null || type != StringValueType.NAME)
            return "";
        if (normal.set is [var set, ..])
            return set.set_id;
        if (normal.point is [var point, ..])
            return Localize.Get(point.type.GetLocalizeBase());
        if (normal.ability is [var ability, ..])
            return ability.name;
        if (normal.card is [var card, ..])
            return master.GetCardInfo(card.card_id)?.name ?? "";
        if (normal.exchange_material is [var material, ..])
            return master.GetMaterialInfo(material.exchange_material_id)?.name ?? "";
        if (normal.honor is [var honor, ..])
            return honor.honor_id;
        if (normal.item is [var item, ..])
            return master.GetItemInfo(item.item_id)?.name ?? "";
        if (normal.quartz is [var quartz, ..])
            return quartz.quantity.ToString(CultureInfo.InvariantCulture) + Localize.Get("common_coin.name");
        if (normal.dress is [var dress, ..])
            return master.GetDressInfo(dress.dress_id)?.name ?? "";
        if (normal.key_item is [var key, ..])
            return master.GetKeyItem(key.key_item_id)?.name ?? "";
        return "";
    }

    public static CardInfo? GetCardInfo(RewardDto? reward) =>
        reward?.normal?.card is [var card, ..] ? ZunaDataManager.GetMaster().GetCardInfo(card.card_id) : null;

    public static GameEnum.Attribute GetCardAttribute(RewardDto? reward) => GetCardInfo(reward)?.attribute ?? default;

    /// <summary>A card reward's parameters at the highest level of its rarity's last phase; null for any other reward.</summary>
    public static ParameterInfo? GetCardParameter(RewardDto? reward)
    {
        if (GetCardInfo(reward) is not { } card)
            return null;
        var levels = GameDefine.MAX_CARD_LEVEL.GetValueOrDefault(card.rarity);
        return card.GetParameter(levels?.GetValueOrDefault(GameDefine.MAX_CARD_PHASE) ?? 1);
    }
}
