using GameEnum;

namespace Network;

/// <summary>Which sorted page of gifts to read; a null filter lets everything through.</summary>
public sealed record GiftSortListConnectionSetting(
    int limit = GiftSortListConnectionSetting.PageSize,
    int offset = 0,
    GiftSortType giftSortType = GiftSortType.NEW,
    GiftType giftType = GiftType.ALL,
    Order order = Order.DESC,
    List<int>? cardRarities = null,
    string[]? abilityRarities = null)
{
    public const int PageSize = 100;
}

/// <summary>Which plain page of gifts to read.</summary>
public sealed record GiftListConnectionSetting(int limit, int offset, GiftType[]? gift_types, GiftExpiration[]? expirations, Order order)
{
    public GiftListConnectionSetting() : this(
        GiftSortListConnectionSetting.PageSize,
        0,
        [GiftType.CARD, GiftType.ABILITY, GiftType.OTHER],
        [GiftExpiration.NONE, GiftExpiration.EXIST],
        Order.DESC)
    {
    }
}
