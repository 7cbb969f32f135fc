using Lumivane.Protocol;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// An event's series of prize boxes (server/box_gacha), drawn with an exchange material during the event's term. Each box holds a
/// fixed stock of each prize line; past the last box the last one comes again. A prize line of priority above 1 is special. The
/// boxes keep a term of their own, which the box screen shows and draws are held to.
/// </summary>
[ServerTable("box_gacha")]
public sealed class BoxGachaRow : ICheckedRow
{
    public string box_gacha_group_id = "";
    public string event_id = "";
    public CommonTermResponseData term = new();
    public string image_path = "";
    public string exchange_material_id = "";
    public int quantity = 1;
    public string consumption_display_name = "";
    public BoxGachaBox[] boxes = [];

    public string? FindFault(GameContent content)
    {
        if (content.Rows<ExchangeMaterialMasterResponseData>().All(row => row.exchange_material_id != exchange_material_id))
            return $"no exchange material {exchange_material_id}";
        if (boxes.Length == 0 || quantity < 1)
            return $"{box_gacha_group_id} has no boxes or no price";
        if (boxes.FirstOrDefault(box => box.prizes.Length == 0 || box.prizes.Any(prize => prize.quantity < 1 || prize.reward == null)) is { } bad)
            return $"the box {bad.box_gacha_id} has an empty prize line or none";
        if (boxes.SelectMany(box => box.prizes).Select(prize => Gachas.UndrawableCard(content, prize.reward)).OfType<string>().FirstOrDefault() is { } undrawable)
            return $"no card {undrawable} that a lottery gives";
        // A card comes at level 1: a line that names another level would answer a prize that its box does not list.
        return boxes.FirstOrDefault(box => box.prizes.Any(prize => prize.reward!.normal?.card?.Any(card => card.level != 1) == true)) is { } leveled
            ? $"a card of the box {leveled.box_gacha_id} must be of level 1, as it is given"
            : null;
    }
}

public sealed class BoxGachaBox
{
    public string box_gacha_id = "";
    public BoxGachaPrize[] prizes = [];
}

public sealed class BoxGachaPrize
{
    public RewardDto? reward;
    public int quantity;
    public int priority = 1;
}

/// <summary>Where a player stands in each series of boxes: the round (from 0) and what each prize line of it has given.</summary>
public sealed class BoxGachaStanding
{
    public Dictionary<string, Round> groups = [];

    public sealed class Round
    {
        public int index;
        public int[] drawn = [];
    }
}

/// <summary>
/// The box lotteries. A draw takes at most ten prizes and never more than the box holds, each drawn at the chance of what is left of
/// it, charged in the event's material as one price per prize; cards that the full card box cannot take go to the gift box and are
/// answered in <c>gift</c>, apart from <c>rewards</c>. The player may move on to the next box once no special prize is left in the
/// current one. All of it is in the batch's transaction, so a repeated cache key takes nothing twice.
/// </summary>
sealed class BoxGachas
{
    public const int MostAtOnce = 10;

    [ApiMethod]
    public BoxgachaGetResponseDto BoxgachaGet(Call call, BoxgachaGetRequest request)
    {
        var group = Group(call, request.box_gacha_group_id);
        var round = Standing(call, group);
        var box = Box(group, round);
        var term = EventTerm(call, group);
        return new()
        {
            current_box_gacha_id = box.box_gacha_id,
            draw_limit = Math.Min(MostAtOnce, Left(box, round)),
            image_path = call.Services.Address + "/stat/" + group.image_path,
            is_next = SpecialsLeft(box, round) == 0,
            is_reset = round.index >= group.boxes.Length - 1,
            num_of_gacha = group.boxes.Length,
            // The round as the screen counts it, from 1; past the last box it stays on the last, which comes again.
            current_gacha_index = Math.Min(round.index, group.boxes.Length - 1) + 1,
            term = new() { start = term.start, end = term.end },
            prize_list = [.. Lines<BoxgachaGetPrizeListResponseData>(box, round)],
            consumption = new()
            {
                exchange_material_id = group.exchange_material_id,
                quantity = group.quantity,
                possession_count = call.Player.Get<Stock>().exchange_materials.GetValueOrDefault(group.exchange_material_id),
                consumption_display_name = group.consumption_display_name,
            },
        };
    }

    /// <exception cref="ApiRefusal">
    /// Not the current box, the event not running, a count below 1, above ten or above what the box holds, or too little material.
    /// </exception>
    [ApiMethod]
    public BoxgachaDrawResponseDto BoxgachaDraw(Call call, BoxgachaDrawRequest request)
    {
        var (group, round, box) = Current(call, request.box_gacha_id);
        if (request.draw_count < 1 || request.draw_count > Math.Min(MostAtOnce, Left(box, round)))
            throw ApiRefusal.Parameter($"{request.draw_count} prizes cannot be drawn from {box.box_gacha_id}.");
        var cost = new ConsumptionDto { exchange_material = [new() { exchange_material_id = group.exchange_material_id, quantity = group.quantity }] };
        Charges.Charge(call, cost, request.draw_count);

        var won = new List<RewardDto>();
        for (var i = 0; i < request.draw_count; i++)
        {
            var at = call.Chance.Next(Left(box, round));
            var line = 0;
            while (at >= Math.Max(box.prizes[line].quantity - round.drawn[line], 0))
            {
                at -= Math.Max(box.prizes[line].quantity - round.drawn[line], 0);
                line++;
            }
            round.drawn[line]++;
            won.Add(box.prizes[line].reward!);
        }
        var rewards = new List<RewardDto>();
        var gifts = new List<RewardDto>();
        foreach (var reward in won)
        {
            var cards = reward.normal?.card?.Sum(card => Math.Max(card.quantity, 1)) ?? 0;
            var held = call.Player.Get<UserCardResponseDto>().cards?.Length ?? 0;
            if (cards > 0 && held + cards > Base.Current(call).card_limit)
            {
                GiftBoxes.Send(call, reward, group.consumption_display_name, "Won from a prize box while your card box was full.");
                gifts.Add(reward);
            }
            else
            {
                rewards.Add(Grants.Grant(call, reward));
            }
        }
        return new()
        {
            is_empty = Left(box, round) == 0,
            is_next = SpecialsLeft(box, round) == 0,
            rewards = rewards.Count == 0 ? null : Grants.Merged(rewards),
            gift = gifts.Count == 0 ? null : Grants.Merged(gifts),
            consumptions = new ConsumptionDto { exchange_material = [new() { exchange_material_id = group.exchange_material_id, quantity = group.quantity * request.draw_count }] },
        };
    }

    /// <exception cref="ApiRefusal">Not the current box, or a special prize is still in it.</exception>
    [ApiMethod]
    public BoxgachaProceedResponseDto BoxgachaProceed(Call call, BoxgachaProceedRequest request)
    {
        var (group, round, box) = Current(call, request.box_gacha_id);
        if (SpecialsLeft(box, round) > 0)
            throw new ApiRefusal(ApiRefusal.Invalid, $"The box {box.box_gacha_id} still holds a special prize.");
        round.index++;
        round.drawn = new int[Box(group, round).prizes.Length];
        return new() { success = true };
    }

    [ApiMethod]
    public BoxgachaGetAppearanceListResponseDto BoxgachaGetAppearanceList(Call call, BoxgachaGetAppearanceListRequest request)
    {
        var group = Group(call, request.box_gacha_group_id);
        var round = Standing(call, group);
        var current = Math.Min(round.index, group.boxes.Length - 1);
        return new()
        {
            list = [.. group.boxes.Select((box, i) => new BoxgachaGetAppearanceListListResponseData
            {
                box_gacha_id = box.box_gacha_id,
                prize_list = [.. Lines<BoxgachaGetAppearanceListListPrizeListResponseData>(box, i == current ? round : null)],
            })],
        };
    }

    /// <summary>
    /// The event's series of boxes while it can be drawn, with what one draw costs and what the player holds of it; none for an event
    /// without boxes or whose boxes are not running.
    /// </summary>
    internal static EventGetBoxGachaResponseData? OfEvent(Call call, string eventId)
    {
        var group = call.Content.Server<BoxGachaRow>().FirstOrDefault(row => row.event_id == eventId && GameDay.IsInside(call.Now, row.term.start, row.term.end));
        if (group == null)
            return null;
        return new()
        {
            box_gacha_group_id = group.box_gacha_group_id,
            material = new()
            {
                exchange_material_id = group.exchange_material_id,
                quantity = group.quantity,
                possession_count = call.Player.Get<Stock>().exchange_materials.GetValueOrDefault(group.exchange_material_id),
            },
        };
    }

    static BoxGachaRow Group(Call call, string groupId) =>
        call.Content.Server<BoxGachaRow>().FirstOrDefault(row => row.box_gacha_group_id == groupId)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"No box gacha {groupId}.");

    static CommonTermResponseData EventTerm(Call call, BoxGachaRow group) => group.term;

    static (BoxGachaRow Group, BoxGachaStanding.Round Round, BoxGachaBox Box) Current(Call call, string boxId)
    {
        foreach (var group in call.Content.Server<BoxGachaRow>())
        {
            if (group.boxes.All(box => box.box_gacha_id != boxId))
                continue;
            var term = EventTerm(call, group);
            if (!GameDay.IsInside(call.Now, term.start, term.end))
                throw new ApiRefusal(ApiRefusal.NotFound, $"The event {group.event_id} is not running.");
            var round = Standing(call, group);
            var box = Box(group, round);
            if (box.box_gacha_id != boxId)
                throw new ApiRefusal(ApiRefusal.Invalid, $"The box {boxId} is not the current one.");
            return (group, round, box);
        }
        throw new ApiRefusal(ApiRefusal.NotFound, $"No box {boxId}.");
    }

    static BoxGachaStanding.Round Standing(Call call, BoxGachaRow group)
    {
        var groups = call.Player.Get<BoxGachaStanding>().groups;
        if (!groups.TryGetValue(group.box_gacha_group_id, out var round))
            groups[group.box_gacha_group_id] = round = new BoxGachaStanding.Round();
        var size = Box(group, round).prizes.Length;
        if (round.drawn.Length != size)
            round.drawn = [.. round.drawn.Concat(new int[size]).Take(size)];
        return round;
    }

    static BoxGachaBox Box(BoxGachaRow group, BoxGachaStanding.Round round) => group.boxes[Math.Min(round.index, group.boxes.Length - 1)];

    static int Left(BoxGachaBox box, BoxGachaStanding.Round round) =>
        box.prizes.Select((prize, i) => Math.Max(prize.quantity - round.drawn[i], 0)).Sum();

    static int SpecialsLeft(BoxGachaBox box, BoxGachaStanding.Round round) =>
        box.prizes.Select((prize, i) => prize.priority > 1 ? Math.Max(prize.quantity - round.drawn[i], 0) : 0).Sum();

    static IEnumerable<TLine> Lines<TLine>(BoxGachaBox box, BoxGachaStanding.Round? round)
        where TLine : BoxPrizeData, new() =>
        box.prizes.Select((prize, i) => new TLine
        {
            quantity = prize.quantity,
            draw_count = round?.drawn[i] ?? 0,
            remaining = prize.quantity - (round?.drawn[i] ?? 0),
            priority = prize.priority,
            reward = prize.reward,
        });
}
