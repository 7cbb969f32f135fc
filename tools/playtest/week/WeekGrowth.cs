using GameEnum;
using Home.Card;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Playtest.Week;

/// <summary>
/// How a new player grows its deck after its battles: the lottery with what it earned, its best cards enhanced first, limits broken
/// when it can pay, its keepers sent to training and given their abilities, and its first party rebuilt from its strongest cards.
/// </summary>
static class WeekGrowth
{
    static UserInfo User => (UserInfo)ZunaDataManager.GetUser();

    static MasterInfo Master => (MasterInfo)ZunaDataManager.GetMaster();

    static float Power(UserCardInfo card) => DeckRecommendHelper.GetCardPower(card, DeckRecommendInfo.PARAMETER_TYPE.ALL);

    static int Held(string item) => User.GetUserItem(item)?.quantity ?? 0;

    /// <summary>Every draw that the lottery offers for earned quartz or tickets, ten at a time where the player can.</summary>
    public static void Draw(Player player, DayRow row)
    {
        for (int round = 0; round < 10; round++)
        {
            var slots = new List<(string Series, GachaSlotData Slot)>();
            var list = new GachaListConnection(dto =>
            {
                foreach (var series in dto?.normal ?? [])
                    slots.AddRange(series.gachas.Select(slot => (series.gacha_series_id, (GachaSlotData)slot)));
                return true;
            });
            WeekBattles.Await(player, list, "the lottery's lineup");
            var (series, slot) = slots
                .Where(entry => entry.Slot.err_code == GachaErrCode.NONE && entry.Slot.consumptions.paid_quartz is not { Length: > 0 })
                .OrderByDescending(entry => entry.Slot.draw_count).FirstOrDefault();
            if (slot == null)
                return;
            var draw = new GachaDrawConnection(series, slot.gacha_id, slot.draw_count, (_, _, _) => true);
            WeekBattles.Await(player, draw, "a draw");
            if (!draw.IsSuccess)
                return;
            row.Draws += slot.draw_count;
        }
    }

    /// <summary>
    /// What the player's medals, tokens and coins buy at the exchanges for its growth: wick embers first, then wick threads, then glow
    /// shards, each line while the exchange allows it and the player can pay; luna is spent only above what two limit breaks cost.
    /// </summary>
    public static void Trade(Player player, DayRow row)
    {
        string[] wanted = ["wick-ember", "wick-thread", "glow-shard-l", "glow-shard-m", "glow-shard-s"];
        var lines = Master.GetExchangeInfoList()
            .SelectMany(exchange => exchange.exchangeItems.Select(line => (Exchange: exchange.exchangeId, Line: line,
                Item: line.reward?.normal?.item?.FirstOrDefault()?.item_id ?? "")))
            .Where(entry => wanted.Contains(entry.Item))
            .OrderBy(entry => Array.IndexOf(wanted, entry.Item)).ToList();
        for (int trades = 0; trades < 30; trades++)
        {
            var open = new Dictionary<string, ExchangeGetCurrentItemListEventListListResponseData>(StringComparer.Ordinal);
            var read = new ExchangeGetCurrentItemListConnection(dto =>
            {
                foreach (var exchange in dto?.event_list ?? [])
                    foreach (var line in exchange.list)
                        open[exchange.exchange_id + "/" + line.exchange_item_id] = line;
                return true;
            });
            WeekBattles.Await(player, read, "the exchanges' stocks");
            var next = lines.FirstOrDefault(entry => open.TryGetValue(entry.Exchange + "/" + entry.Line.exchangeItemId, out var line)
                && line.stock != 0 && line.daily_stock != 0 && line.monthly_stock != 0
                && line.materials.All(cost => cost.stock >= cost.quantity)
                && (entry.Line.consumptions?.point is not { Length: > 0 } luna || User.luna - luna.Sum(point => point.quantity) >= 20000));
            if (next.Line == null)
                return;
            var trade = new ExchangeExecuteConnection(next.Exchange, next.Line.exchangeItemId, 1, (_, _) => true);
            WeekBattles.Await(player, trade, "a trade");
            if (!trade.IsSuccess)
                return;
            row.Traded++;
        }
    }

    /// <summary>The glow shards and wick threads, the strongest card of the party first, each card to its cap before the next.</summary>
    public static void Enhance(Player player, DayRow row)
    {
        var shards = Master.GetItemInfoList(ItemCategory.CARD_EXP).OrderByDescending(item => item.effect.exp).ToList();
        foreach (var card in PartyCards().OrderByDescending(Power))
        {
            bool grew = false;
            foreach (var shard in shards)
            {
                for (int tries = 0; tries < 5 && !Fresh(card).IsCurrentMaxLevel() && Held(shard.itemId) > 0 && Fits(shard, card); tries++)
                {
                    int count = Math.Min(Held(shard.itemId), Math.Min(shard.limitPerUse, 20));
                    var enhance = new CardEnhanceByItemConnection(card.id, [.. Enumerable.Repeat(shard.itemId, count)], (_, _) => true);
                    WeekBattles.Await(player, enhance, "an enhancement");
                    grew |= enhance.IsSuccess;
                }
            }
            foreach (var thread in Master.GetItemInfoList(ItemCategory.SKILL_LEVEL))
            {
                if (Held(thread.itemId) > 0 && !Fresh(card).IsMaxSkillLevel() && Fits(thread, card))
                {
                    // A thread is kept for the second limit break once the card is broken once.
                    if (Fresh(card).phase >= 1 && Held(thread.itemId) <= 1)
                        continue;
                    var enhance = new CardEnhanceByItemConnection(card.id, [thread.itemId], (_, _) => true);
                    WeekBattles.Await(player, enhance, "a skill's rise");
                    grew |= enhance.IsSuccess;
                }
            }
            if (grew)
                row.Enhanced++;
        }
    }

    /// <summary>
    /// The spare cards fed to the party, the strongest member first: those of the two lowest rarities that are in no party, not
    /// locked and not the best card of their keeper, ten at a time as the enhancement takes them.
    /// </summary>
    public static void Feed(Player player, DayRow row)
    {
        foreach (var card in PartyCards().OrderByDescending(Power))
        {
            var spare = Spare();
            if (spare.Count == 0)
                return;
            if (Fresh(card).IsCurrentMaxLevel())
                continue;
            // The same card first: it raises the skills too.
            var materials = spare.OrderByDescending(other => other.cardId == card.cardId).Take(10).Select(other => other.id).ToList();
            var feed = new CardEnhanceByCardConnection(card.id, materials, (_, _) => true);
            WeekBattles.Await(player, feed, "an enhancement with cards");
            if (feed.IsSuccess)
                row.Enhanced++;
        }
    }

    static List<UserCardInfo> Spare()
    {
        var inParties = (User.GetUserDecks()?.userDecks.Values ?? Enumerable.Empty<UserDeckInfo>())
            .SelectMany(deck => deck.cards).SelectMany(member => member.sub.Prepend(member.main)).OfType<UserCardInfo>()
            .Select(card => card.id).ToHashSet(StringComparer.Ordinal);
        var best = User.GetUserCards().GroupBy(card => card.masterCard.characterId).Select(cards => cards.MaxBy(Power)!.id).ToHashSet(StringComparer.Ordinal);
        return [.. User.GetUserCards().Where(card => card.masterCard.rarity <= 2 && !card.locked && !card.masterCard.isEndContentCard
            && !inParties.Contains(card.id) && !best.Contains(card.id))];
    }

    static bool Fits(ItemInfo item, UserCardInfo card) =>
        (item.effect.targetCardIds.Count == 0 || item.effect.targetCardIds.Contains(card.cardId))
        && (item.effect.targetRarities.Count == 0 || item.effect.targetRarities.Contains(card.masterCard.rarity))
        && !(item.effect.excludeEc && card.masterCard.isEndContentCard);

    static UserCardInfo Fresh(UserCardInfo card) => User.GetUserCard(card.id) ?? card;

    /// <summary>A limit break of each card of the party at its cap whose cost the player holds, the strongest first; the end content's cards are broken there.</summary>
    public static void BreakLimits(Player player, DayRow row)
    {
        foreach (var card in PartyCards().OrderByDescending(Power).Select(Fresh))
        {
            // A card of the end content grows there, not by limit breaks.
            if (!card.IsCurrentMaxLevel() || card.phase >= CardRules.MaxPhase || card.masterCard.isEndContentCard)
                continue;
            if (Master.GetCardMaterial(card.masterCard.material)?.phaseConsumption.GetValueOrDefault(card.phase) is not { } cost || !Affords(cost))
                continue;
            var breaking = new CardLimitBreakConnection(card.id, (_, _) => true);
            WeekBattles.Await(player, breaking, "a limit break");
            if (breaking.IsSuccess)
                row.Broken++;
        }
    }

    static bool Affords(ConsumptionDto cost) =>
        (cost.item ?? []).All(item => Held(item.item_id) >= item.quantity)
        && (cost.point ?? []).All(point => User.luna >= point.quantity)
        && cost.quartz is not { Length: > 0 } && cost.paid_quartz is not { Length: > 0 } && cost.exchange_material is not { Length: > 0 };

    /// <summary>Trainees back from a finished training, and every free frame given to a keeper of the party, on its longest menu.</summary>
    public static void Train(Player player, DayRow row)
    {
        UserTrainingResponseDto? under = null;
        TrainingListResponseDto? menus = null;
        var top = new TrainingTopConnection((training, list) =>
        {
            (under, menus) = (training, list);
            return true;
        });
        WeekBattles.Await(player, top, "the training top");
        if (menus?.trainings is not { Length: > 0 } trainings || menus.frames is not { } frames)
            return;
        ulong now = ZunaDataManager.GetTimeInfo().Now;
        var away = (under?.training ?? []).ToList();
        var back = away.Where(trainee => trainings.FirstOrDefault(menu => menu.training_id == trainee.training_id) is { } menu
            && trainee.time.start + (ulong)menu.need_time <= now).Select(trainee => trainee.character_id).ToList();
        if (back.Count > 0)
        {
            var end = new TraningMultiEndConnection(back, (_, _, _) => true);
            WeekBattles.Await(player, end, "the trainees' return");
            away.RemoveAll(trainee => back.Contains(trainee.character_id));
        }
        var menuOfDay = trainings.OrderByDescending(menu => menu.point).First();
        var free = frames.Select(frame => frame.frame_id).Where(frame => away.All(trainee => trainee.frame_id != frame)).ToList();
        var keepers = PartyCards().Select(card => card.masterCard.characterId).Distinct()
            .Where(character => away.All(trainee => trainee.character_id != character)).ToList();
        var sent = free.Zip(keepers, (frame, character) => new TrainingMultiStartTrainingsDto { training_id = menuOfDay.training_id, character_id = character, frame_id = frame }).ToList();
        if (sent.Count == 0)
            return;
        var start = new TrainingMultiStartConnection(sent, (_, _) => true);
        WeekBattles.Await(player, start, "the trainings' start");
        if (start.IsSuccess)
            row.Trained += sent.Count;
    }

    /// <summary>
    /// The abilities that the party screen's recommendation gives the party (each keeper first her weapon's, the strongest first, two
    /// of each main effect), saved as that screen saves them; the row counts the abilities held and those worn.
    /// </summary>
    public static void SetAbilities(Player player, DayRow row)
    {
        row.AbilitiesHeld = User.GetUserAbilities().Count;
        if (row.AbilitiesHeld == 0 || User.GetUserDecks()?.userDecks.GetValueOrDefault(DeckType.DECK1) is not { } deck)
            return;
        var sets = AbilityHelper.GetCharacterAbilitySet(new ChangeCardDeckDto(DeckType.DECK1, deck), priority: false, target: false);
        var list = sets.Select(set => new AbilityMultiSetListDto
        {
            character_id = set.characterId,
            abilities = [.. set.abilities.Select(slot => new AbilityMultiSetAbilitiesDto
            {
                position = AbilityHelper.GetSetPositionName(slot.position) ?? "",
                user_ability_id = slot.info.abilityId,
            })],
        }).ToList();
        if (list.All(entry => entry.abilities.Length == 0))
            return;
        var set = new AbilityMultiSetConnection(list, (dto, _) => dto is { success: true });
        WeekBattles.Await(player, set, "the abilities' setting");
        if (set.IsSuccess)
            row.Abilities = list.Sum(entry => entry.abilities.Length);
    }

    /// <summary>The first party made of the strongest card of each of the four strongest keepers.</summary>
    public static void Rebuild(Player player)
    {
        var best = User.GetUserCards().GroupBy(card => card.masterCard.characterId)
            .Select(cards => cards.MaxBy(Power)!).OrderByDescending(Power).Take(GameDefine.DECK_MEMBER_MAX_NUM).ToList();
        if (best.Select(card => card.id).SequenceEqual(PartyCards().Select(card => card.id)))
            return;
        var set = new DeckSetConnection(nameof(DeckType.DECK1), [.. best.Select(card => new DeckSetCardsDto { main = card.id })], null);
        WeekBattles.Await(player, set, "the party's saving");
    }

    /// <summary>The party's cards as the day leaves them, for the log.</summary>
    public static string Party() => string.Join(", ", PartyCards().Select(card =>
        $"{card.cardId} level {card.level}/{card.GetCurrentMaxLevel()}{(card.phase > 0 ? $" broken {card.phase}" : "")}"));

    static List<UserCardInfo> PartyCards() => User.GetUserDecks()?.userDecks.GetValueOrDefault(DeckType.DECK1)?.cards
        .Select(member => member.main).OfType<UserCardInfo>().ToList() ?? [];
}
