/*
 * Raises a player's cards along three paths: card materials, items and limit breaks. Both
 * enhancements validate their inputs while summing a gain, may multiply it by a random great
 * success, then pass it to AddExp for experience and to the skill helpers for levels, and refuse
 * if neither moved anything. A limit break pays a cost and raises the card's phase, which AddExp
 * reads for the level cap, so it makes room for later enhancements rather than adding levels
 * itself. Tables, costs and settings are looked up in the content rows on each call.
 */
using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Growing a card: feeding it other cards or items for experience and skill levels, and breaking its limit for a higher level cap.
/// The gain is worked out here from the materials themselves. A locked card, one in a deck, an end-content card and the base itself
/// are never used up; a refusal rolls the whole batch back, so nothing of a refused growth is spent.
/// </summary>
sealed class CardGrowth
{
    /// <summary>The most material cards in one enhancement.</summary>
    public const int MaxMaterialCards = 10;

    /// <summary>The most units of one item kind, and the most kinds, in one enhancement.</summary>
    public const int MaxItemUnits = 999;
    public const int MaxItemKinds = 5;

    /// <summary>
    /// Feeds cards to a base card. The materials are checked and summed first, then the base grows,
    /// and they are removed from the holdings only once something has risen.
    /// </summary>
    [ApiMethod]
    public CardEnhanceByCardResponseDto CardEnhanceByCard(Call call, CardEnhanceByCardRequest request)
    {
        var ids = request.materials ?? [];
        if (ids.Count is 0 or > MaxMaterialCards)
            throw ApiRefusal.Parameter($"An enhancement takes 1 to {MaxMaterialCards} cards, not {ids.Count}.");
        // A repeated id would add its experience twice while only one card is removed below.
        if (ids.Distinct(StringComparer.Ordinal).Count() != ids.Count)
            throw ApiRefusal.Parameter("A card is named twice in one enhancement.");
        var card = Cards.Owned(call, request.@base);
        var master = Master(call, card.card_id);
        var inDecks = Cards.InDecks(call);
        var settings = Settings(call);
        long gain = 0;
        int sameCards = 0;
        foreach (var id in ids)
        {
            if (id == card.user_card_id)
                throw ApiRefusal.Parameter("A card cannot be fed to itself.");
            var material = Cards.Owned(call, id);
            if (material.locked)
                throw new ApiRefusal("card.locked", $"The card {id} is locked.");
            if (inDecks.Contains(id))
                throw new ApiRefusal("card.in_deck", $"The card {id} is in a deck.");
            var materialMaster = Master(call, material.card_id);
            if (materialMaster.is_ec_card)
                throw new ApiRefusal("card.end_content", $"The card {id} cannot be used up.");
            // Counts the experience at which the material's level starts, not the experience it
            // holds, so progress within a level adds nothing to the gain.
            gain += CardRules.MaterialExp(materialMaster.rarity, LevelStart(call, materialMaster.rarity, material.level), settings);
            if (material.card_id == card.card_id)
                sameCards++;
        }

        // Has to be taken before AddExp and the skill raises, which change the card in place.
        var before = CardData.From<CardEnhanceByCardBeforeResponseData>(card);
        var great = IsGreat(call, settings);
        // Integer division drops the fraction: at a factor of 150, a gain of 333 becomes 49950 /
        // 100 = 499. The factor is at least 100, so a great success does not shrink the gain.
        if (great)
            gain = gain * GreatFactor(settings) / 100;
        bool grew = AddExp(call, card, master, gain);
        // Each copy of the same card is a separate raise. The |= operator evaluates its right side
        // even when grew is already true, so no raise is skipped after the experience has risen.
        for (int i = 0; i < sameCards; i++)
            grew |= RaiseAllSkills(call, card, master);
        // A card at its experience cap is still accepted when a copy raises a skill; the refusal
        // needs both to have failed.
        if (!grew)
            throw new ApiRefusal("card.max_level", $"The card {card.user_card_id} can grow no further.");
        var used = ids.ToHashSet(StringComparer.Ordinal);
        var held = call.Player.Get<UserCardResponseDto>();
        // The base stays in the list because the loop above refused its own id as a material.
        held.cards = [.. (held.cards ?? []).Where(owned => !used.Contains(owned.user_card_id))];
        card.time.update = call.Now;
        Missions.Progress(call, nameof(MissionType.card_enhance), 1);
        return new()
        {
            success_type = great ? CardSuccessType.GREAT : CardSuccessType.SUCCESS,
            before = before,
            after = CardData.From<CardEnhanceByCardAfterResponseData>(card),
        };
    }

    /// <summary>
    /// Feeds items to a card. Experience items are pooled into one gain, while skill items are
    /// applied unit by unit after it.
    /// </summary>
    [ApiMethod]
    public CardEnhanceByItemResponseDto CardEnhanceByItem(Call call, CardEnhanceByItemRequest request)
    {
        var units = request.items ?? [];
        if (units.Count == 0)
            throw ApiRefusal.Parameter("An enhancement takes at least one item.");
        // The request lists one id per unit, so ["a", "a", "b"] becomes two of a and one of b. The
        // limits, the gain and the cost all work on these counts.
        var counts = units.GroupBy(id => id, StringComparer.Ordinal).ToDictionary(group => group.Key, group => group.Count(), StringComparer.Ordinal);
        // Together the limits allow 5 * 999 = 4995 units, which also bounds the skill loop below.
        if (counts.Count > MaxItemKinds || counts.Values.Any(count => count > MaxItemUnits))
            throw ApiRefusal.Parameter($"An enhancement takes up to {MaxItemKinds} kinds of up to {MaxItemUnits} items each.");
        var card = Cards.Owned(call, request.@base);
        var master = Master(call, card.card_id);
        var items = call.Content.Rows<ItemMasterResponseData>().ToDictionary(row => row.item_id, StringComparer.Ordinal);
        var settings = Settings(call);
        long gain = 0;
        int skillUnits = 0;
        foreach (var (id, count) in counts)
        {
            var item = items.GetValueOrDefault(id) ?? throw new ApiRefusal("item.not_found", $"There is no item {id}.", 404);
            var effect = item.effect;
            if (effect.exclude_ec && master.is_ec_card)
                throw new ApiRefusal("item.not_target", $"The item {id} does not grow end-content cards.");
            // A missing or empty target list sets no restriction; the same holds for the rarities
            // below.
            if (effect.target_card_ids is { Length: > 0 } targets && !targets.Contains(master.card_id))
                throw new ApiRefusal("item.not_target", $"The item {id} does not grow the card {master.card_id}.");
            if (effect.target_rarities is { Length: > 0 } rarities && rarities.All(rarity => rarity.rarity != master.rarity))
                throw new ApiRefusal("item.not_target", $"The item {id} does not grow cards of rarity {master.rarity}.");
            switch (effect.category)
            {
                // An experience item worth 0 fails this guard and falls to the default, where it
                // is refused like an item of another category.
                case ItemCategory.CARD_EXP when effect.exp > 0:
                    // Widened to long before the multiplication, so a large value times up to 999
                    // units cannot overflow an int.
                    gain += (long)effect.exp * count;
                    break;
                case ItemCategory.SKILL_LEVEL:
                    skillUnits += count;
                    break;
                default:
                    throw new ApiRefusal("item.not_target", $"The item {id} does not grow cards.");
            }
        }
        var cost = new ConsumptionDto { item = [.. counts.Select(entry => new ConsumptionItemResponseData { item_id = entry.Key, quantity = entry.Value })] };
        // The charge covers the units of the request as a whole, before it is known whether the
        // card can grow. The refusal further down therefore depends on the batch being rolled back
        // to return the items.
        Charges.Charge(call, cost);

        var before = CardData.From<CardEnhanceByItemBeforeResponseData>(card);
        // With skill items alone the gain is 0, so no chance is drawn and the result is a plain
        // success.
        var great = gain > 0 && IsGreat(call, settings);
        if (great)
            gain = gain * GreatFactor(settings) / 100;
        bool grew = AddExp(call, card, master, gain);
        // Each unit picks its skill afresh, so several units level the skills out instead of
        // pushing one up: levels 1, 3, 3 with two units become 3, 3, 3 if the maximum allows.
        for (int i = 0; i < skillUnits; i++)
            grew |= RaiseOneSkill(call, card, master);
        if (!grew)
            throw new ApiRefusal("card.max_level", $"The card {card.user_card_id} can grow no further.");
        card.time.update = call.Now;
        Missions.Progress(call, nameof(MissionType.card_enhance), 1);
        return new()
        {
            success_type = great ? CardSuccessType.GREAT : CardSuccessType.SUCCESS,
            before = before,
            after = CardData.From<CardEnhanceByItemAfterResponseData>(card),
            consumptions = cost,
        };
    }

    /// <summary>
    /// Raises the card's phase by one for the cost of its present phase. Level and experience stay
    /// as they are; only the cap that AddExp works out goes up.
    /// </summary>
    [ApiMethod]
    public CardLimitbreakResponseDto CardLimitbreak(Call call, CardLimitbreakRequest request)
    {
        var card = Cards.Owned(call, request.@base);
        var master = Master(call, card.card_id);
        if (master.is_ec_card)
            throw new ApiRefusal("card.end_content", $"The card {card.user_card_id} is not broken here.");
        if (card.phase >= CardRules.MaxPhase)
            throw new ApiRefusal("card.max_phase", $"The card {card.user_card_id} is broken as far as it goes.");
        // Phases count from 0, so a card at phase 0 pays the first entry to reach phase 1. A
        // missing material row, a missing phase list or one too short leaves the cost null, which
        // is refused as bad content.
        var cost = call.Content.Rows<CardMaterialMasterResponseData>().FirstOrDefault(row => row.card_material_id == master.material)?.phase
            is { } phases && card.phase < phases.Length ? phases[card.phase].consumptions : null;
        if (cost == null)
            throw new ApiRefusal("master_invalid", $"The card {master.card_id} has no limit-break cost for phase {card.phase}.", 500);
        Charges.Charge(call, cost);
        var before = CardData.From<CardLimitbreakBeforeResponseData>(card);
        card.phase++;
        card.time.update = call.Now;
        Missions.Progress(call, nameof(MissionType.card_limitbreak), 1);
        Missions.Progress(call, nameof(MissionType.card_limitbreak_by_rarity), 1, master.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return new() { before = before, after = CardData.From<CardLimitbreakAfterResponseData>(card), consumptions = cost };
    }

    /// <summary>Adds experience up to the start of the card's cap level, and sets the level from it; whether anything rose.</summary>
    static bool AddExp(Call call, UserCardCardsResponseData card, CardMasterResponseData master, long gain)
    {
        // A request of skill items alone arrives with a gain of 0 and returns here, before an
        // experience table is required.
        if (gain <= 0)
            return false;
        var table = Table(call, master.rarity);
        if (table.Count == 0)
            throw new ApiRefusal("master_invalid", $"There is no experience table for rarity {master.rarity}.", 500);
        // The cap is the lower of the phase's level limit and the table's length, which keeps the
        // index below inside the table.
        int cap = Math.Min(CardRules.MaxLevel(master.rarity, card.phase), table.Count);
        int capExp = table[cap - 1];
        if (card.exp >= capExp)
            return false;
        // The sum is done in long and cut to the cap before the cast, so it fits an int. With a
        // cap at 300, a card at 250 that gains 200 stops at 300 and the other 150 is lost.
        card.exp = (int)Math.Min(capExp, card.exp + gain);
        card.level = Math.Min(cap, ExpTable.LevelAt(table, card.exp));
        return true;
    }

    /// <summary>A material of the same card raises every held skill by one, up to its maximum.</summary>
    static bool RaiseAllSkills(Call call, UserCardCardsResponseData card, CardMasterResponseData master)
    {
        bool raised = false;
        for (int slot = 1; slot <= 3; slot++)
            raised |= Raise(call, card, master, slot);
        return raised;
    }

    /// <summary>A skill item raises one skill: the lowest below its maximum, the first of those on a tie.</summary>
    static bool RaiseOneSkill(Call call, UserCardCardsResponseData card, CardMasterResponseData master)
    {
        int best = 0;
        for (int slot = 1; slot <= 3; slot++)
        {
            // The strict comparison keeps the earlier slot on a tie: at levels 3, 1, 1, all below
            // their maximum, slot 2 is chosen. Skills that cannot rise are passed over even when
            // they are the lowest.
            if (CanRaise(call, card, master, slot) && (best == 0 || Level(card, slot) < Level(card, best)))
                best = slot;
        }
        return best != 0 && Raise(call, card, master, best);
    }

    /// <summary>
    /// Whether the slot has a skill, known to the skill table, that is below its maximum level. An
    /// empty id means the card has no skill there and is not an error.
    /// </summary>
    static bool CanRaise(Call call, UserCardCardsResponseData card, CardMasterResponseData master, int slot)
    {
        var id = slot switch { 1 => master.skills.skill1, 2 => master.skills.skill2, _ => master.skills.skill3 };
        if (string.IsNullOrEmpty(id))
            return false;
        var skill = call.Content.Rows<SkillMasterResponseData>().FirstOrDefault(row => row.skill_id == id);
        return skill != null && Level(card, slot) < skill.max_level;
    }

    /// <summary>
    /// Checks for itself whether the skill can rise, so RaiseAllSkills can try each slot blindly;
    /// the result tells whether a level was added.
    /// </summary>
    static bool Raise(Call call, UserCardCardsResponseData card, CardMasterResponseData master, int slot)
    {
        if (!CanRaise(call, card, master, slot))
            return false;
        var levels = card.skill_levels;
        switch (slot)
        {
            case 1: levels.skill1++; break;
            case 2: levels.skill2++; break;
            default: levels.skill3++; break;
        }
        return true;
    }

    /// <summary>
    /// Slots run from 1 to 3; any other number would read the third skill, as in CanRaise and
    /// Raise.
    /// </summary>
    static int Level(UserCardCardsResponseData card, int slot) =>
        slot switch { 1 => card.skill_levels.skill1, 2 => card.skill_levels.skill2, _ => card.skill_levels.skill3 };

    /// <summary>Whether the enhancement goes greatly: a chance in a hundred from "card.enhance.great_rate" (10 unless set).</summary>
    static bool IsGreat(Call call, SettingsMasterInfo settings) => call.Chance.Next(100) < settings.GetInt("card.enhance.great_rate", 10);

    /// <summary>What a great enhancement multiplies the gain by, in hundredths: "card.enhance.great_factor", 150 unless set.</summary>
    static int GreatFactor(SettingsMasterInfo settings) => Math.Max(100, settings.GetInt("card.enhance.great_factor", 150));

    /// <summary>
    /// The experience at which a level begins for cards of this rarity, used to value a material.
    /// </summary>
    static int LevelStart(Call call, int rarity, int level) => ExpTable.Bounds(Table(call, rarity), level).Min;

    /// <summary>
    /// An empty list stands for a rarity without a table; AddExp turns that into a refusal when
    /// there is experience to add.
    /// </summary>
    static List<int> Table(Call call, int rarity) =>
        call.Content.Rows<CardExpMasterResponseData>().FirstOrDefault(row => row.rarity == rarity) is { } row ? ExpTable.Of(row) : [];

    /// <summary>
    /// A held card whose id is missing from the card table is refused with status 500, as a fault
    /// of the content rather than of the request.
    /// </summary>
    static CardMasterResponseData Master(Call call, string cardId) =>
        call.Content.Rows<CardMasterResponseData>().FirstOrDefault(row => row.card_id == cardId)
            ?? throw new ApiRefusal("master_invalid", $"There is no card {cardId}.", 500);

    /// <summary>
    /// Wraps the raw setting rows in a reader whose lookups take a default, so the great rate and
    /// factor work without a row of their own.
    /// </summary>
    static SettingsMasterInfo Settings(Call call) =>
        new(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
}
