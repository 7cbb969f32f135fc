/*
 * Answers questions about items, exchanges, lotteries, purchase bonuses and premium gifts. Tables
 * keyed by id are looked up directly, while key items and premium gifts are lists that are
 * searched from the start. Purchase bonuses depend on the user and the time, and are worked out
 * anew on each call.
 */
using GameEnum;

namespace Network;

// Items, exchanges, lotteries and purchases.
public sealed partial class MasterInfo
{
    public ItemInfo? GetItemInfo(string? itemId) => _itemList.Find(itemId);

    public List<ItemInfo> GetItemInfoList() => [.. _itemList.Values];

    /// <summary>
    /// The category is that of the item's effect, and the whole table is scanned for it.
    /// </summary>
    public List<ItemInfo> GetItemInfoList(ItemCategory target) => [.. _itemList.Values.Where(item => item.effect.category == target)];

    public KeyItemInfo? GetKeyItem(string? keyId) => _keyItems.Find(key => key.keyItemId == keyId);

    public ShopItemInfo? GetShopInfo(ShopType type) => _shopList.GetValueOrDefault(type);

    public ExchangeInfo? GetExchangeInfo(string? exchangeId) => _exchangeList.Find(exchangeId);

    public List<ExchangeInfo> GetExchangeInfoList() => [.. _exchangeList.Values];

    public ExchangeMaterialInfo? GetMaterialInfo(string? exchangeMaterialId) => _exchangeMaterialList.Find(exchangeMaterialId);

    public List<ExchangeMaterialInfo> GetMaterialInfoList() => [.. _exchangeMaterialList.Values];

    public GachaSeriesInfo? GetGachaSeriesInfo(string? gachaSeriesId) =>
        _gachaSeriesList.Find(gachaSeriesId).OrLog($"Error: gachaSerires[{gachaSeriesId}] not found.");

    public GachaSlotInfo? GetGachaSlotInfo(string? gachaId) =>
        _gachaSlotList.Find(gachaId).OrLog($"Error: gachaSlot[{gachaId}] not found.");

    /// <summary>
    /// An empty list gives true, since no key in it is missing.
    /// </summary>
    public bool CheckGachaSeriesKeys(List<string> keyList) => keyList.All(_gachaSeriesList.ContainsKey);

    public List<ChargeBonusInfo> GetCurrentChargeBonusesInfo()
    {
        // Read once, so that all bonuses are judged at the same moment.
        ulong now = ZunaDataManager.GetTimeInfo().Now;
        return _chargeBonusList.FindAll(bonus => bonus.IsOffered(ZunaDataManager.GetUser(), now));
    }

    /// <summary>
    /// Pairs each offered bonus with each of its values, then groups the pairs by product. If one
    /// bonus has values for p1 and p2 and another for p1, then p1 gets two pairs and p2 one. A
    /// bonus without values adds nothing.
    /// </summary>
    public Dictionary<string, List<(ChargeBonusInfo bonus, ChargeBonusValueInfo value)>> GetChargeBonusValues() =>
        GetCurrentChargeBonusesInfo()
            .SelectMany(bonus => bonus.values ?? [], (bonus, value) => (bonus, value))
            .ListsBy(pair => pair.value.productId);

    public PremiumGiftInfo? GetPremiumGiftInfo(string? premiumGiftId) => _premiumGifts.Find(gift => gift.premiumGiftId == premiumGiftId);

    public PremiumGiftInfo? GetPremiumGiftInfoByProductId(string? productId) => _premiumGifts.Find(gift => gift.productId == productId);

    /// <summary>
    /// A copy, so adding to or sorting the result leaves the store's list as it is.
    /// </summary>
    public List<PremiumGiftInfo> GetPremiumGiftInfoList() => [.. _premiumGifts];

    /// <summary>
    /// One id for each gift in row order; repeats are kept.
    /// </summary>
    public List<string> GetPremiumGiftProductIds() => _premiumGifts.ConvertAll(gift => gift.productId);

    public bool HavePremiumGiftMaster() => _premiumGifts.Count > 0;
}
