using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>One way of drawing from a series: a gacha with its number of cards.</summary>
public sealed class UserGachaSlotInfo(GachaSlotData dto, string gachaSeriesId, IEnumerable<GachaBoxHistoryData>? history = null)
{
    public string gachaSeriesId { get; } = gachaSeriesId;

    /// <summary>Null unless the slot comes from the lineup.</summary>
    public List<UserGachaAdditionalBoxHistory>? additionalBoxHistory { get; } =
        history?.Wrap(entry => new UserGachaAdditionalBoxHistory(entry.prize_id, entry.count));

    public string gachaId => dto.gacha_id;
    public int drawCount => dto.draw_count;
    public GachaErrCode errCode => dto.err_code;
    public ConsumptionDto consumptions => dto.consumptions;
    public int drawRemainCount => dto.draw_remain_count;

    /// <summary>The one amount to show: an item's, else paid quartz, else quartz.</summary>
    public int price =>
        consumptions.item?.FirstOrDefault()?.quantity
        ?? consumptions.paid_quartz?.FirstOrDefault()?.quantity
        ?? consumptions.quartz?.FirstOrDefault()?.quantity
        ?? 0;
}

/// <summary>A prize that the player has drawn from a gacha's additional box.</summary>
public sealed record UserGachaAdditionalBoxHistory(string prizeId, int count);
