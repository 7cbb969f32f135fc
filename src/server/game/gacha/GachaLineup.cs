using System.Globalization;
using GameEnum;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// What a lottery series holds on the server beside its master row: its banners (the strip, then the detail), the chance of each
/// card rarity in percent, the cards that come more often than the others of their rarity, the least rarity of the last card of a
/// draw of ten, the items that may come instead of a card, and its ways of drawing with what each costs and how often it may be
/// drawn.
/// </summary>
[ServerTable("gacha_lineup")]
public sealed class GachaLineupRow : ICheckedRow
{
    public string gacha_series_id = "";
    public string[] banners = [];
    public GachaRarityRate[] rates = [];
    public string[] pickup = [];
    public int pickup_weight = 1;
    public int fixed_rarity;
    public GachaItemRate[] items = [];
    public GachaLineupSlot[] gachas = [];

    public string? FindFault(GameContent content)
    {
        var series = content.Rows<GachaSeriesMasterResponseData>().FirstOrDefault(row => row.gacha_series_id == gacha_series_id);
        if (series == null)
            return $"no gacha series {gacha_series_id}";
        var least = series.gacha_type is GachaType.COMBINE or GachaType.COMPLEX_LIMITED ? 2 : 1;
        if (gachas.Length < least || banners.Length == 0)
            return $"{gacha_series_id} needs a banner and {least} ways of drawing";
        if (series.gacha_type != GachaType.ARENA && (series.recommends?.Length ?? 0) == 0)
            return $"{gacha_series_id} recommends no card";
        var total = rates.Sum(rate => rate.Percent) + items.Sum(item => item.Percent);
        if (Math.Abs(total - 100) > 1e-9)
            return $"the chances of {gacha_series_id} come to {total}%, not 100%";
        var masters = content.Rows<GachaMasterResponseData>().Select(row => row.gacha_id).ToHashSet();
        if (gachas.FirstOrDefault(slot => !masters.Contains(slot.gacha_id)) is { } unknown)
            return $"no gacha {unknown.gacha_id}";
        if (gachas.FirstOrDefault(slot => slot.draw_count is < 1 or > 10) is { } wide)
            return $"{wide.gacha_id} draws {wide.draw_count} cards";
        var cards = content.Rows<CardMasterResponseData>().Where(card => !Gachas.Undrawable(content, card.card_id)).Select(card => card.card_id).ToHashSet();
        if (pickup.FirstOrDefault(card => !cards.Contains(card)) is { } missing)
            return $"no card {missing} that a lottery gives";
        var prizes = items.Select(item => item.reward).Concat(content.Rows<GachaMasterResponseData>()
            .Where(row => gachas.Any(slot => slot.gacha_id == row.gacha_id)).SelectMany(row => row.additional_box_gacha?.prize_list ?? [])
            .Select(prize => prize.reward));
        if (prizes.Select(prize => Gachas.UndrawableCard(content, prize)).OfType<string>().FirstOrDefault() is { } undrawable)
            return $"no card {undrawable} that a lottery gives";
        return rates.FirstOrDefault(rate => rate.Percent > 0 && !Gachas.Pool(content, this, rate.rarity).Any()) is { } empty
            ? $"no card of rarity {empty.rarity} for {gacha_series_id}"
            : null;
    }
}

/// <summary>The chance of one card rarity, as the rate window shows it.</summary>
public sealed class GachaRarityRate
{
    public int rarity;
    public string probability = "0";

    public double Percent => double.Parse(probability, CultureInfo.InvariantCulture);
}

/// <summary>An item that may come from a draw in place of a card, and its chance.</summary>
public sealed class GachaItemRate
{
    public RewardDto? reward;
    public string probability = "0";

    public double Percent => double.Parse(probability, CultureInfo.InvariantCulture);
}

/// <summary>One way of drawing from a series; a negative limit is none, a day is the game day.</summary>
public sealed class GachaLineupSlot
{
    public string gacha_id = "";
    public int draw_count = 1;
    public ConsumptionDto? consumptions;
    public int daily_limit = -1;
    public int total_limit = -1;
}
