using GameEnum;
using Home.GiftBox;

namespace Network;

/// <summary>Which sorted page of gifts to read; a null filter lets everything through.</summary>
public sealed record GiftSortListConnectionSetting(
    int limit, int offset, GiftSortType giftSortType, GiftType giftType, Order order, List<int>? cardRarities, string[]? abilityRarities)
{
    /// <summary>The first full page of every gift, the newest first, unfiltered.</summary>
    public GiftSortListConnectionSetting()
        : this(GiftBoxWindow.MAX_VIEW_LIST_COUNT, 0, GiftSortType.NEW, GiftType.ALL, Order.DESC, null, null)
    {
    }
}

/// <summary>Which plain page of gifts to read.</summary>
public sealed record GiftListConnectionSetting(int limit, int offset, GiftType[]? gift_types, GiftExpiration[]? expirations, Order order)
{
    public GiftListConnectionSetting() : this(
        GiftBoxWindow.MAX_VIEW_LIST_COUNT,
        0,
        [GiftType.CARD, GiftType.ABILITY, GiftType.OTHER],
        [GiftExpiration.NONE, GiftExpiration.EXIST],
        Order.DESC)
    {
    }
}
