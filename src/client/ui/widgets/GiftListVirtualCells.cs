using Halden;
using Network;

/// <summary>A gift of the gift box, as an item of its virtual list.</summary>
public sealed class GiftListVirtualCell : ListVirtualCellBase
{
    public GiftListVirtualCell(int index, GiftSortInfo giftInfo) => (Index, this.giftInfo) = (index, giftInfo);

    public GiftSortInfo giftInfo { get; }
}

/// <summary>A received gift of the gift box's history, as an item of its virtual list.</summary>
public sealed class GiftHistoryListVirtualCell : ListVirtualCellBase
{
    public GiftHistoryListVirtualCell(int index, GiftHistoryInfo giftHistoryInfo) => (Index, this.giftHistoryInfo) = (index, giftHistoryInfo);

    public GiftHistoryInfo giftHistoryInfo { get; }
}
