using Lumivane.Server.Host;
using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The gift box: pages of waiting gifts filtered by kind and rarity, their opening (each gift once, as far as the card box allows),
/// the history of opened gifts and the count that the menu badge shows.
/// </summary>
sealed class GiftBoxes
{
    public const int PageLimit = 100;
    const int HistoryKept = 300;

    [ApiMethod]
    public GiftSortListResponseDto GiftSortList(Call call, GiftSortListRequest request)
    {
        var box = Settle(call);
        int limit = request.limit is > 0 and <= PageLimit ? request.limit : PageLimit;
        int offset = Math.Max(request.offset, 0);
        var chosen = box.box.Where(gift => Passes(call, gift, request)).ToList();
        IEnumerable<StoredGift> sorted = request.sort_type == GiftSortType.EXPIRATION
            ? chosen.OrderBy(gift => gift.end == 0 ? ulong.MaxValue : gift.end).ThenBy(gift => gift.serial)
            : chosen.OrderBy(gift => gift.create).ThenBy(gift => gift.serial);
        if (request.order == Order.DESC)
            sorted = sorted.Reverse();
        var room = CardRoom(call);
        return new()
        {
            list = [.. sorted.Skip(offset).Take(limit).Select(gift => Waiting(call, gift, room))],
            page = new()
            {
                total = chosen.Count, limit = limit, offset = offset, is_empty = chosen.Count == 0, gift_type = request.gift_type,
                card_rarities = [.. request.card_rarities ?? []],
                ability_rarities = [.. (request.ability_rarities ?? []).Select(name => Enum.TryParse<AbilityRarity>(name, out var r) ? (int)r : -1)],
                sort_type = request.sort_type, order = request.order,
            },
        };
    }

    /// <summary>Opens what fits, each named gift once; the rest stays in the box and the reply names why.</summary>
    [ApiMethod]
    public GiftOpenResponseDto GiftOpen(Call call, GiftOpenRequest request)
    {
        var box = Settle(call);
        var known = PaidRewards.Characters(call);
        var dresses = PaidRewards.Dresses(call);
        var paid = new List<RewardDto>();
        string refusal = "";
        foreach (var id in request.gift_ids.Distinct())
        {
            var gift = box.box.FirstOrDefault(waiting => waiting.gift_id == id);
            if (gift == null)
            {
                refusal = refusal.Length > 0 ? refusal : Network.NetworkErrorDefine.NOT_FOUND;
                continue;
            }
            int cards = CardCount(gift.rewards);
            if (cards > CardRoom(call))
            {
                refusal = refusal.Length > 0 ? refusal : Network.NetworkErrorDefine.CARD_LIMIT;
                continue;
            }
            paid.Add(Grants.Grant(call, gift.rewards));
            box.box.Remove(gift);
            gift.opened = call.Now;
            box.history.Insert(0, gift);
        }
        if (box.history.Count > HistoryKept)
            box.history.RemoveRange(HistoryKept, box.history.Count - HistoryKept);
        return new()
        {
            err_code = refusal,
            total = paid.Count,
            opened = [.. PaidRewards.Summarise(call, paid).Select(pair => new GiftOpenOpenedResponseData { type = pair.Key, quantity = pair.Value })],
            new_characters = [.. PaidRewards.Characters(call).Except(known).Select(id => new GiftOpenNewCharactersResponseData { character_id = id })],
            new_dresses = [.. PaidRewards.NewDresses(call, dresses, known).Select(id => new GiftOpenNewDressesResponseData { dress_id = id })],
        };
    }

    [ApiMethod]
    public GiftHistoryResponseDto GiftHistory(Call call, GiftHistoryRequest request)
    {
        var box = Settle(call);
        int limit = request.limit is > 0 and <= PageLimit ? request.limit : PageLimit;
        int offset = Math.Max(request.offset, 0);
        return new()
        {
            list = [.. box.history.Skip(offset).Take(limit).Select(gift => new GiftHistoryListResponseData
            {
                gift_id = gift.gift_id, name = gift.name, description = gift.description, gift_type = gift.gift_type,
                rewards = gift.rewards, time = new() { create = gift.opened },
            })],
            page = new() { total = box.history.Count, limit = limit, offset = offset },
        };
    }

    /// <summary>How many gifts wait, once the box is settled to now.</summary>
    public static int Count(Call call) => Settle(call).box.Count;

    /// <summary>Puts a gift in the player's box.</summary>
    public static void Send(Call call, RewardDto rewards, string name, string description, ulong end = 0)
    {
        var box = call.Player.Get<GiftBox>();
        box.box.Add(Stored(call, box, rewards, name, description, end));
    }

    /// <summary>Takes in the plain rewards and the operators' sendings that arrived since the last look, and drops expired gifts.</summary>
    static GiftBox Settle(Call call)
    {
        var box = call.Player.Get<GiftBox>();
        foreach (var reward in box.gifts)
            box.box.Add(Stored(call, box, reward, "", ""));
        box.gifts.Clear();
        foreach (var sending in call.Services.Controls.GiftsSentAfter(box.sendings_taken))
        {
            var template = call.Content.Server<GiftSendingRow>();
            for (int i = 0; i < sending.Count && template.Length > 0; i++)
            {
                var row = template[i % template.Length];
                box.box.Add(Stored(call, box, row.rewards ?? new(), row.name, row.description, row.days > 0 ? call.Now + (ulong)row.days * 86_400_000UL : 0));
            }
            box.sendings_taken = sending.Serial;
        }
        box.box.RemoveAll(gift => gift.end != 0 && gift.end <= call.Now);
        return box;
    }

    static StoredGift Stored(Call call, GiftBox box, RewardDto rewards, string name, string description, ulong end = 0) => new()
    {
        gift_id = $"gift-{++box.next_serial}", serial = box.next_serial, name = name, description = description,
        gift_type = TypeOf(rewards), rewards = rewards, create = call.Now, end = end,
    };

    static GiftType TypeOf(RewardDto rewards) =>
        rewards.normal?.card is { Length: > 0 } ? GiftType.CARD
        : rewards.normal?.ability is { Length: > 0 } ? GiftType.ABILITY
        : GiftType.OTHER;

    // The client sends both rarity lists whatever the type; each applies only to its own kind, and only when that kind is the one
    // chosen, as the sort window dims the rarities of any other choice. A missing list lets all through.
    static bool Passes(Call call, StoredGift gift, GiftSortListRequest request)
    {
        if (request.gift_type != GiftType.ALL && gift.gift_type != request.gift_type)
            return false;
        if (request.gift_type == GiftType.CARD && request.card_rarities != null)
        {
            var rarities = call.Content.Rows<CardMasterResponseData>();
            return gift.rewards.normal!.card!.Any(card =>
                request.card_rarities.Contains(rarities.FirstOrDefault(row => row.card_id == card.card_id)?.rarity ?? -1));
        }
        if (request.gift_type == GiftType.ABILITY && request.ability_rarities != null)
        {
            // An ability of one rarity names it alone; one drawn from several lists them all.
            return gift.rewards.normal!.ability!
                .SelectMany(ability => ability.rarities is { Length: > 0 } drawn ? drawn.Select(one => one.rarity) : [ability.rarity])
                .Any(rarity => request.ability_rarities.Contains(rarity.ToString()));
        }
        return true;
    }

    static GiftSortListListResponseData Waiting(Call call, StoredGift gift, int cardRoom)
    {
        bool fits = CardCount(gift.rewards) <= cardRoom;
        return new()
        {
            gift_id = gift.gift_id, name = gift.name, description = gift.description, gift_type = gift.gift_type, rewards = gift.rewards,
            is_receivable = fits, err_code = fits ? "" : Network.NetworkErrorDefine.CARD_LIMIT,
            time = new() { create = gift.create, start = gift.create, end = gift.end },
        };
    }

    /// <summary>How many cards a reward may give, each of its card entries counted as if drawn.</summary>
    internal static int CardCount(RewardDto rewards) => rewards.normal?.card?.Sum(card => Math.Max(card.quantity, 1)) ?? 0;

    /// <summary>How many more cards the player's card box takes.</summary>
    internal static int CardRoom(Call call) =>
        Math.Max(Base.Current(call).card_limit - (call.Player.Get<UserCardResponseDto>().cards?.Length ?? 0), 0);
}

/// <summary>A gift of the box or of its history.</summary>
public sealed class StoredGift
{
    public string gift_id = "";
    public long serial;
    public string name = "";
    public string description = "";
    public GiftType gift_type;
    public RewardDto rewards = new();
    public ulong create;
    public ulong end;
    public ulong opened;
}

/// <summary>What the operators send to every player's box, taken in turn: its name, its text, its rewards and its days to open it.</summary>
[ServerTable("gift_sending")]
public sealed class GiftSendingRow
{
    public string name = "";
    public string description = "";
    public RewardDto? rewards;
    public int days;
}
