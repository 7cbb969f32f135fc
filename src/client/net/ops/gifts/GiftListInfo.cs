using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A gift that waits in the box.</summary>
public abstract class WaitingGiftInfo(WaitingGiftData dto)
{
    public string giftId => dto.gift_id;
    public string name => dto.name;
    public string senderId => dto.sender_id;
    public virtual string description => dto.description;
    public GiftType giftType => dto.gift_type;
    public string errCode => dto.err_code;
    public bool isReceivable => dto.is_receivable;
    public RewardDto? rewards => dto.rewards;
}

/// <summary>A gift of a sorted page.</summary>
public sealed class GiftSortInfo(GiftSortListListResponseData dto) : WaitingGiftInfo(dto)
{
    public GiftTimeData? time { get; } = dto.time;
}

/// <summary>A gift of a plain page.</summary>
public sealed class GiftInfo(GiftListListResponseData dto) : WaitingGiftInfo(dto)
{
    readonly GiftTimeData? stamps = dto.time;

    /// <summary>Null for a gift that never expires.</summary>
    public GiftTimeData? time => stamps is { start: 0, end: 0 } ? null : stamps;

    /// <summary>For an item that lasts one day, it ends with that day.</summary>
    public override string description =>
        stamps != null && IsOneDayItem ? base.description + ItemHelper.CreateOneDayOnlyText(stamps.create) : base.description;

    bool IsOneDayItem =>
        rewards?.normal?.item is [var first, ..] && ZunaDataManager.GetMaster().GetItemInfo(first.item_id)?.oneDayOnly == true;
}

/// <summary>A page of waiting gifts.</summary>
public abstract class WaitingGiftListInfo<TGift>(List<TGift> gifts, bool isPageEmpty) where TGift : WaitingGiftInfo
{
    public IReadOnlyList<TGift> GiftInfoList => gifts;
    public int GiftBoxListCount => gifts.Count;

    public bool IsAllNotReceivable =>
        !gifts.Exists(gift => gift.isReceivable) || (isPageEmpty && gifts.TrueForAll(gift => gift.errCode != ""));
}

/// <summary>A sorted page; without a reply it is empty.</summary>
public sealed class GiftSortListInfo(GiftSortListResponseDto? dto)
    : WaitingGiftListInfo<GiftSortInfo>((dto?.list).Wrap(gift => new GiftSortInfo(gift)), dto?.page.is_empty ?? true)
{
    /// <summary>The reply that the page was built from.</summary>
    public GiftSortListResponseDto? dto { get; } = dto;
    public GiftSortListPageResponseData? GiftListInfoPage => this.dto?.page;
}

/// <summary>A plain page; without a reply it is empty.</summary>
public sealed class GiftListInfo(GiftListResponseDto? dto)
    : WaitingGiftListInfo<GiftInfo>((dto?.list).Wrap(gift => new GiftInfo(gift)), dto?.page.is_empty ?? true)
{
    /// <summary>The reply that the page was built from.</summary>
    public GiftListResponseDto? dto { get; } = dto;
    public GiftListPageResponseData? GiftListInfoPage => this.dto?.page;
}
