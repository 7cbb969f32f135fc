using System.Globalization;
using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The lotteries. A series is open when it has a master row and a lineup (server/gacha_lineup); the list keeps the master's order.
/// Each way of drawing carries the error code that decides between drawing, buying and refusing, worked out from what the player
/// holds and what the game day's and the total limits leave. A draw checks that code, takes the limits, charges, rolls each card by
/// the same chances that the rate window shows (the last of ten at least the series' fixed rarity, its chances renormalised), grants
/// the cards or, when the card box cannot take them all, sends them to the gift box, and reports what was new. Everything happens in
/// the batch's transaction, so a reply lost and asked for again under its cache key draws and charges nothing twice.
/// </summary>
sealed class Gachas
{
    const int Tens = 10;

    [ApiMethod]
    public GachaListResponseDto GachaList(Call call, GachaListRequest request)
    {
        var open = Open(call).ToList();
        return new()
        {
            normal = [.. open.Where(entry => entry.Series.gacha_type != GachaType.ARENA).Select(entry => new GachaListNormalResponseData
            {
                gacha_series_id = entry.Series.gacha_series_id,
                banners = [.. Banners<GachaListNormalBannersResponseData, GachaListNormalBannersLinkResponseData>(call, entry.Lineup)],
                gachas = [.. entry.Lineup.gachas.Select(slot => WithHistory(Slot<GachaListNormalGachasResponseData>(call, entry, slot), call))],
            })],
            arena = [.. open.Where(entry => entry.Series.gacha_type == GachaType.ARENA).Select(entry => new GachaListArenaResponseData
            {
                gacha_series_id = entry.Series.gacha_series_id,
                banners = [.. Banners<GachaListArenaBannersResponseData, GachaListArenaBannersLinkResponseData>(call, entry.Lineup)],
                gachas = [.. entry.Lineup.gachas.Select(slot => WithHistory(Slot<GachaListArenaGachasResponseData>(call, entry, slot), call))],
            })],
        };
    }

    [ApiMethod]
    public GachaGetResponseDto GachaGet(Call call, GachaGetRequest request)
    {
        var entry = Find(call, request.gacha_series_id);
        return new()
        {
            gacha_series_id = entry.Series.gacha_series_id,
            banners = [.. Banners<GachaGetBannersResponseData, GachaGetBannersLinkResponseData>(call, entry.Lineup)],
            gachas = [.. entry.Lineup.gachas.Select(slot => Slot<GachaGetGachasResponseData>(call, entry, slot))],
        };
    }

    /// <exception cref="ApiRefusal">
    /// No such open series or slot, a draw count other than the slot's, a limit used up ("gacha.day_max", "gacha.total_max") or too
    /// little to pay ("insufficient").
    /// </exception>
    [ApiMethod]
    public GachaDrawResponseDto GachaDraw(Call call, GachaDrawRequest request)
    {
        var entry = Find(call, request.gacha_series_id);
        var slot = entry.Lineup.gachas.FirstOrDefault(slot => slot.gacha_id == request.gacha_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The series {request.gacha_series_id} has no gacha {request.gacha_id}.");
        if (request.draw_count != slot.draw_count)
            throw ApiRefusal.Parameter($"{request.gacha_id} draws {slot.draw_count}, not {request.draw_count}.");
        var key = Key(entry, slot);
        if (!Limits.TryTake(call, key, 1, new Cap(Period.Day, slot.daily_limit)))
            throw new ApiRefusal(NetworkErrorDefine.GACHA_DAY_MAX, $"{slot.gacha_id} has been drawn as often as a day allows.");
        if (!Limits.TryTake(call, key + "/total", 1, new Cap(Period.Total, slot.total_limit)))
            throw new ApiRefusal(NetworkErrorDefine.GACHA_TOTAL_MAX, $"{slot.gacha_id} has been drawn as often as it may be.");
        Charges.Charge(call, slot.consumptions);

        var player = call.Player;
        var cardsBefore = Owned(player.Get<UserCardResponseDto>().cards?.Select(card => card.card_id));
        var charactersBefore = Owned(player.Get<UserCharacterResponseDto>().characters?.Select(owned => owned.character_id));
        var dressesBefore = Owned(player.Get<UserDressResponseDto>().dresses?.Select(owned => owned.dress_id));
        var drawn = Enumerable.Range(0, slot.draw_count)
            .Select(i => Roll(call.Content, entry.Lineup, call.Chance,
                Math.Max(i == Tens - 1 ? entry.Lineup.fixed_rarity : 0, call.Services.Controls.LeastRarityDrawn)))
            .ToList();
        var drawnCards = drawn.Where(outcome => outcome.CardId != null).Select(outcome => outcome.CardId!).ToList();
        var held = player.Get<UserCardResponseDto>().cards?.Length ?? 0;
        var upperLimit = drawnCards.Count > 0 && held + drawnCards.Count > Base.Current(call).card_limit;
        var won = new RewardDto
        {
            normal = new RewardNormalResponseData
            {
                card = drawnCards.Count == 0 ? null : [.. drawnCards.SelectMany(card => Shorthand.Reward($"card {card}").normal!.card!)],
                item = drawn.Any(outcome => outcome.Item != null)
                    ? [.. drawn.Where(outcome => outcome.Item != null).SelectMany(outcome => outcome.Item!.normal?.item ?? [])]
                    : null,
            },
        };
        if (upperLimit)
            GiftBoxes.Send(call, won, entry.Series.name, "Drawn while your card box was full.");
        else
            Grants.Grant(call, won);
        var master = call.Content.Rows<GachaMasterResponseData>().First(row => row.gacha_id == slot.gacha_id);
        RewardDto? additional = null;
        if (master.additional_reward != null)
            additional = Grants.Grant(call, master.additional_reward);
        var boxReward = DrawBonusBox(call, master);
        Missions.Progress(call, nameof(MissionType.gacha_draw), 1, entry.Series.gacha_series_id);

        var seen = new HashSet<string>();
        var quartz = player.Get<UserQuartzResponseDto>();
        var costItem = slot.consumptions?.item?.FirstOrDefault();
        return new GachaDrawResponseDto
        {
            gacha_id = slot.gacha_id,
            result = new GachaDrawResultResponseData
            {
                cards = [.. drawnCards.Select(card => new GachaDrawResultCardsResponseData { card_id = card, is_new_card = !cardsBefore.Contains(card) && seen.Add(card) })],
                others = [.. drawn.Where(outcome => outcome.Item != null).SelectMany(outcome => outcome.Item!.normal?.item ?? [])
                    .Select(item => new GachaDrawResultOthersResponseData { reward_type = "item", item_id = item.item_id, quantity = item.quantity })],
            },
            new_characters = [.. (player.Get<UserCharacterResponseDto>().characters ?? [])
                .Where(owned => !charactersBefore.Contains(owned.character_id))
                .Select(owned => new GachaDrawNewCharactersResponseData { character_id = owned.character_id })],
            // A keeper drawn for the first time brings her own uniform, hair and face; they are hers, not news of their own.
            new_dresses = [.. PaidRewards.NewDresses(call, dressesBefore, charactersBefore)
                .Select(id => new GachaDrawNewDressesResponseData { dress_id = id })],
            remaining_point = new GachaDrawRemainingPointResponseData
            {
                quartz = new GachaDrawRemainingPointQuartzResponseData { paid = quartz.paid, earned = quartz.earned },
                item = costItem == null ? null : new GachaDrawRemainingPointItemResponseData
                {
                    item_id = costItem.item_id,
                    quantity = player.Get<ItemStock>().items.GetValueOrDefault(costItem.item_id)?.quantity ?? 0,
                },
            },
            next_gacha = Next(call, entry, slot),
            is_upper_limit = upperLimit,
            additional_reward = additional,
            additional_box_gacha_reward = boxReward,
        };
    }

    /// <summary>The chances of a series by rarity, each card's share of its rarity's, and the items that may come.</summary>
    [ApiMethod]
    public GachaAppearanceRateResponseDto GachaAppearanceRate(Call call, GachaAppearanceRateRequest request)
    {
        var entry = Find(call, request.gacha_series_id);
        var least = request.is_fixed_reward ? Math.Max(entry.Lineup.fixed_rarity, 1) : 0;
        var rates = Rates(call.Content, entry.Lineup, least);
        T? Rarity<T, TCard>(int rarity)
            where T : RarityRateData<TCard>, new()
            where TCard : CardRateData, new()
        {
            if (!rates.ByRarity.TryGetValue(rarity, out var percent))
                return null;
            var pool = Pool(call.Content, entry.Lineup, rarity).ToList();
            var weight = pool.Sum(card => card.Weight);
            return new T
            {
                probability = Text(percent),
                cards = [.. pool.Select(card => new TCard
                {
                    card_id = card.CardId,
                    probability = Text(percent * card.Weight / weight),
                    appearance_type = card.Weight > 1 ? GachaSeriesAppearanceType.HIGH : GachaSeriesAppearanceType.LOW,
                })],
            };
        }
        return new()
        {
            gacha_series = new() { gacha_series_id = entry.Series.gacha_series_id, is_fixed_reward = request.is_fixed_reward },
            appearance_rate = new()
            {
                rarity_4 = Rarity<GachaAppearanceRateAppearanceRateRarity4ResponseData, GachaAppearanceRateAppearanceRateRarity4CardsResponseData>(4),
                rarity_3 = Rarity<GachaAppearanceRateAppearanceRateRarity3ResponseData, GachaAppearanceRateAppearanceRateRarity3CardsResponseData>(3),
                rarity_2 = Rarity<GachaAppearanceRateAppearanceRateRarity2ResponseData, GachaAppearanceRateAppearanceRateRarity2CardsResponseData>(2),
                rarity_1 = Rarity<GachaAppearanceRateAppearanceRateRarity1ResponseData, GachaAppearanceRateAppearanceRateRarity1CardsResponseData>(1),
                item = rates.Items == 0 ? null : new()
                {
                    items = [.. entry.Lineup.items.SelectMany(item => item.reward?.normal?.item ?? [])
                        .Select(item => new GachaAppearanceRateAppearanceRateItemItemsResponseData { item_id = item.item_id, quantity = item.quantity })],
                },
            },
        };
    }

    /// <summary>What one roll gave: a card, or an item in its place.</summary>
    public readonly record struct Outcome(string? CardId, RewardDto? Item, int Rarity);

    /// <summary>
    /// Rolls one card or item of a lineup, of at least the given rarity (0 for any, which lets items come too), by exactly the
    /// chances that <see cref="GachaAppearanceRate"/> shows for it.
    /// </summary>
    public static Outcome Roll(Lumivane.Server.Host.GameContent content, GachaLineupRow lineup, Random chance, int leastRarity = 0)
    {
        var rates = Rates(content, lineup, leastRarity);
        var total = rates.ByRarity.Values.Sum() + rates.Items;
        var at = chance.NextDouble() * total;
        foreach (var (rarity, percent) in rates.ByRarity)
        {
            if (at < percent)
            {
                var pool = Pool(content, lineup, rarity).ToList();
                var point = chance.NextDouble() * pool.Sum(card => card.Weight);
                foreach (var card in pool)
                {
                    if (point < card.Weight)
                        return new Outcome(card.CardId, null, rarity);
                    point -= card.Weight;
                }
                return new Outcome(pool[^1].CardId, null, rarity);
            }
            at -= percent;
        }
        foreach (var item in lineup.items)
        {
            if (at < item.Percent || item == lineup.items[^1])
                return new Outcome(null, item.reward, 0);
            at -= item.Percent;
        }
        throw new InvalidOperationException($"The lineup {lineup.gacha_series_id} has no chances.");
    }

    /// <summary>
    /// The cards of a rarity that a lineup can give: every card of the rarity, its pickups weighted, but those that no lottery gives
    /// (<see cref="Undrawable"/>).
    /// </summary>
    public static IEnumerable<(string CardId, double Weight)> Pool(Lumivane.Server.Host.GameContent content, GachaLineupRow lineup, int rarity) =>
        content.Rows<CardMasterResponseData>().Where(card => card.rarity == rarity && !Undrawable(content, card.card_id))
            .Select(card => (card.card_id, lineup.pickup.Contains(card.card_id) ? (double)Math.Max(lineup.pickup_weight, 1) : 1.0));

    /// <summary>
    /// Whether no lottery may give a card: an end-content card, which a character's end content gives and which can be neither
    /// grown nor used as material, or an evolved form (the next card of an evolution), which only its evolution yields and which the
    /// album does not list, so that a drawn one would be held but never shown there.
    /// </summary>
    public static bool Undrawable(Lumivane.Server.Host.GameContent content, string cardId) =>
        content.Rows<CardMasterResponseData>().Any(card => card.card_id == cardId && card.is_ec_card)
        || content.Rows<CardEvolutionMasterResponseData>().Any(evolution => evolution.next_card_id == cardId);

    /// <summary>
    /// The first card that a lottery's prize names and no lottery may give (<see cref="Undrawable"/>), or null: no lottery hands one
    /// out, by its pool or by a prize of its own (an item line, a box's prize, a bonus box's prize), nor through a reward set that
    /// such a prize draws from.
    /// </summary>
    public static string? UndrawableCard(Lumivane.Server.Host.GameContent content, RewardDto? prize, int depth = 0)
    {
        var bundles = prize?.Bundles().ToList() ?? [];
        var named = bundles.SelectMany(bundle => bundle.card ?? []).Select(card => card.card_id)
            .FirstOrDefault(id => Undrawable(content, id));
        // A set that names itself is refused when it is granted; here it only ends the search.
        var sets = depth > 8 ? [] : bundles.SelectMany(bundle => bundle.set ?? [])
            .SelectMany(set => content.Server<RewardSetRow>().Where(row => row.reward_set_id == set.set_id)).SelectMany(row => row.choices);
        return named ?? sets.Select(choice => UndrawableCard(content, choice.rewards, depth + 1)).OfType<string>().FirstOrDefault();
    }

    /// <summary>
    /// The chances, in percent, of each rarity in the order rolled (highest first) and of the items together. Above a least rarity
    /// only the rarities at or over it stay, scaled to 100, and no items.
    /// </summary>
    static (Dictionary<int, double> ByRarity, double Items) Rates(Lumivane.Server.Host.GameContent content, GachaLineupRow lineup, int leastRarity)
    {
        var byRarity = new Dictionary<int, double>();
        foreach (var rate in lineup.rates.Where(rate => rate.rarity >= leastRarity && rate.Percent > 0).OrderByDescending(rate => rate.rarity))
            byRarity[rate.rarity] = rate.Percent;
        var items = leastRarity > 0 ? 0 : lineup.items.Sum(item => item.Percent);
        var sum = byRarity.Values.Sum() + items;
        if (leastRarity > 0 && sum > 0)
        {
            foreach (var rarity in byRarity.Keys.ToList())
                byRarity[rarity] = byRarity[rarity] * 100 / sum;
        }
        return (byRarity, items);
    }

    static string Text(double percent) => Math.Round(percent, 3).ToString("0.###", CultureInfo.InvariantCulture);

    readonly record struct Entry(GachaSeriesMasterResponseData Series, GachaLineupRow Lineup);

    static IEnumerable<Entry> Open(Call call)
    {
        var lineups = call.Content.Server<GachaLineupRow>();
        foreach (var series in call.Content.Rows<GachaSeriesMasterResponseData>())
        {
            if (lineups.FirstOrDefault(row => row.gacha_series_id == series.gacha_series_id) is { } lineup)
                yield return new Entry(series, lineup);
        }
    }

    static Entry Find(Call call, string seriesId) =>
        Open(call).FirstOrDefault(entry => entry.Series.gacha_series_id == seriesId) is { Lineup: not null } found
            ? found
            : throw new ApiRefusal(ApiRefusal.NotFound, $"No gacha series {seriesId} is open.");

    static string Key(Entry entry, GachaLineupSlot slot) => $"gacha/{entry.Series.gacha_series_id}/{slot.gacha_id}";

    // The pictures are web files of the services, so the client is given their whole address.
    static IEnumerable<TBanner> Banners<TBanner, TLink>(Call call, GachaLineupRow lineup)
        where TBanner : GachaBannerData<TLink>, new()
        where TLink : GachaBannerLinkData, new() =>
        lineup.banners.Select((path, i) => new TBanner
        {
            banner_id = $"{lineup.gacha_series_id}-{i + 1}",
            image_path = call.Services.Address + "/stat/" + path,
            link = new TLink { category = BannerCategory.GACHA, gacha_series_id = lineup.gacha_series_id },
        });

    /// <summary>
    /// One prize of the slot's bonus box, drawn at the chance of what is left of each (a prize's quantity less what the player has
    /// had of it), or null when the slot has no box or the box is empty.
    /// </summary>
    static RewardDto? DrawBonusBox(Call call, GachaMasterResponseData master)
    {
        var prizes = master.additional_box_gacha?.prize_list;
        if (prizes == null)
            return null;
        var had = call.Player.Get<GachaBonusBoxes>().had;
        int Left(GachaAdditionalBoxGachaPrizeListResponseData prize) => Math.Max(prize.quantity - had.GetValueOrDefault(prize.prize_id), 0);
        var total = prizes.Sum(Left);
        if (total == 0)
            return null;
        var at = call.Chance.Next(total);
        foreach (var prize in prizes)
        {
            if (at < Left(prize))
            {
                had[prize.prize_id] = had.GetValueOrDefault(prize.prize_id) + 1;
                return Grants.Grant(call, prize.reward);
            }
            at -= Left(prize);
        }
        return null;
    }

    static THistory[] History<THistory>(Call call, string gachaId)
        where THistory : GachaBoxHistoryData, new()
    {
        var prizes = call.Content.Rows<GachaMasterResponseData>().FirstOrDefault(row => row.gacha_id == gachaId)?.additional_box_gacha?.prize_list ?? [];
        var had = call.Player.Get<GachaBonusBoxes>().had;
        return [.. prizes.Where(prize => had.ContainsKey(prize.prize_id)).Select(prize => new THistory { prize_id = prize.prize_id, count = had[prize.prize_id] })];
    }

    static TSlot Slot<TSlot>(Call call, Entry entry, GachaLineupSlot slot)
        where TSlot : GachaSlotData, new()
    {
        var key = Key(entry, slot);
        var day = Limits.Left(call, key, new Cap(Period.Day, slot.daily_limit));
        var total = Limits.Left(call, key + "/total", new Cap(Period.Total, slot.total_limit));
        var remain = day < 0 ? total : total < 0 ? day : Math.Min(day, total);
        return new TSlot
        {
            gacha_id = slot.gacha_id,
            draw_count = slot.draw_count,
            consumptions = slot.consumptions ?? new ConsumptionDto(),
            draw_remain_count = remain,
            err_code = remain == 0 ? GachaErrCode.ALREADY_DREW : Affordable(call, slot.consumptions),
        };
    }

    static GachaDrawNextGachaResponseData Next(Call call, Entry entry, GachaLineupSlot slot)
    {
        var next = Slot<GachaDrawNextGachaResponseData>(call, entry, slot);
        next.gacha_series_id = entry.Series.gacha_series_id;
        return next;
    }

    /// <summary>Whether the player can pay a cost: quartz from both kinds, bought quartz from the bought only, items from the stock.</summary>
    static GachaErrCode Affordable(Call call, ConsumptionDto? cost)
    {
        var quartz = call.Player.Get<UserQuartzResponseDto>();
        var needed = (cost?.quartz ?? []).Sum(entry => (long)entry.quantity);
        var paidNeeded = (cost?.paid_quartz ?? []).Sum(entry => (long)entry.quantity);
        if (paidNeeded > quartz.paid || needed + paidNeeded > (long)quartz.paid + quartz.earned)
            return GachaErrCode.QUARTZ_INSUFFICIENT;
        var items = call.Player.Get<ItemStock>().items;
        return (cost?.item ?? []).Any(entry => (items.GetValueOrDefault(entry.item_id)?.quantity ?? 0) < entry.quantity)
            ? GachaErrCode.ITEM_INSUFFICIENT
            : GachaErrCode.NONE;
    }

    static TSlot WithHistory<TSlot>(TSlot slot, Call call)
        where TSlot : GachaSlotData
    {
        switch (slot)
        {
            case GachaListNormalGachasResponseData normal:
                normal.additional_box_gacha_history = History<GachaListNormalGachasAdditionalBoxGachaHistoryResponseData>(call, slot.gacha_id);
                break;
            case GachaListArenaGachasResponseData arena:
                arena.additional_box_gacha_history = History<GachaListArenaGachasAdditionalBoxGachaHistoryResponseData>(call, slot.gacha_id);
                break;
        }
        return slot;
    }

    static HashSet<string> Owned(IEnumerable<string>? ids) => [.. ids ?? []];
}

/// <summary>How often the player has had each prize of the lotteries' bonus boxes, by prize id.</summary>
public sealed class GachaBonusBoxes
{
    public Dictionary<string, int> had = [];
}
