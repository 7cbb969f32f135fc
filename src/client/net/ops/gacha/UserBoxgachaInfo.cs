using Zuna.Api;

namespace Network;

/// <summary>One prize line of a box.</summary>
public sealed class BoxgachaPrizeInfo(BoxPrizeData dto)
{
    public RewardInfo? reward { get; } = RewardHelper.GetRewardInfoList(dto.reward).FirstOrDefault();
    public int quantity => dto.quantity;
    public int drawCount => dto.draw_count;
    public int remaining => dto.remaining;
    public int priority => dto.priority;
}

/// <summary>A box's prize lines, split into ordinary and special ones.</summary>
public abstract class BoxgachaPrizes(IReadOnlyList<BoxPrizeData> lines)
{
    const int SpecialPriority = 2;

    public List<BoxgachaPrizeInfo> prizes { get; } =
        lines.Where(line => line.priority < SpecialPriority).Wrap(line => new BoxgachaPrizeInfo(line));

    public List<BoxgachaPrizeInfo> specialPrizes { get; } =
        lines.Where(line => line.priority >= SpecialPriority).Wrap(line => new BoxgachaPrizeInfo(line));
}

/// <summary>The box from which the player draws now.</summary>
public sealed class UserBoxgachaInfo(BoxgachaGetResponseDto dto) : BoxgachaPrizes(dto.prize_list)
{
    public BoxgachaGetResponseDto dto { get; } = dto;

    const int MostDrawsAtOnce = 10;

    public string boxGachaId => dto.current_box_gacha_id;
    public int drawLimit => dto.draw_limit;
    public string imagePath => dto.image_path;

    /// <summary>Whether the player may move on to the next box now.</summary>
    public bool canSkip => dto.is_next;

    public bool isEmpty => remainPrizeCount == 0;
    public int numOfGacha => dto.num_of_gacha;
    public int currentGachaIndex => dto.current_gacha_index;
    public bool isLastRound => currentGachaIndex >= numOfGacha;
    public string exchangeMaterialId => dto.consumption.exchange_material_id;
    public string exchangeMaterialName => dto.consumption.consumption_display_name;
    public int exchangeQuantity => dto.consumption.quantity;
    public int exchangePossesionCount => dto.consumption.possession_count;

    /// <summary>How many draws the player can pay for; none when the box came without a price.</summary>
    public int possibleDrawCount => exchangeQuantity > 0 ? exchangePossesionCount / exchangeQuantity : 0;

    public int maxDrawCount => Math.Min(MostDrawsAtOnce, Math.Min(possibleDrawCount, drawLimit));
    public ulong termStart => dto.term.start;
    public ulong termEnd => dto.term.end;
    public int totalPrizeCount => dto.prize_list.Sum(line => line.quantity);
    public int remainPrizeCount => dto.prize_list.Sum(line => line.remaining);
    public int remainSpecialPrizeCount => specialPrizes.Sum(prize => prize.remaining);

    /// <summary>The priority of a special prize, 0 for anything else.</summary>
    public int GetRarity(RewardInfo item) => specialPrizes.Find(prize => item.Equals(prize.reward))?.priority ?? 0;
}

/// <summary>What a draw from a box has brought.</summary>
public sealed class BoxgachaDrawInfo(BoxgachaDrawResponseDto dto)
{
    public BoxgachaDrawResponseDto dto { get; } = dto;

    public bool isEnd => dto.is_empty;
    public bool isReset => dto.is_next;
    public RewardDto? rewards => dto.rewards;
    public RewardDto? gift => dto.gift;
    public ConsumptionDto? consumptions => dto.consumptions;
}

/// <summary>The prizes of every box of a group.</summary>
public sealed class BoxgachaAppearanceListInfo(BoxgachaGetAppearanceListResponseDto dto)
{
    public List<BoxgachaAppearanceInfo> appearanceList { get; } = dto.list.Wrap(box => new BoxgachaAppearanceInfo(box));
    public int totalRound => appearanceList.Count;
}

public sealed class BoxgachaAppearanceInfo(BoxgachaGetAppearanceListListResponseData dto) : BoxgachaPrizes(dto.prize_list)
{
    public string boxgachaId => dto.box_gacha_id;
}
