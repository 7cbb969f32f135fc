/*
 * Turns a reward into changes of the player's records and a list of what was drawn. The public
 * Grant feeds the reward's bundles to the private one, which filters entries through Drawn, fixes
 * ranged amounts with Quantity, writes the result and appends it to one shared answer. A set picks
 * one weighted choice and recurses into the same answer. The draws share call.Chance, so their
 * order decides the outcome for a given sequence of random numbers. SplitCards and Merged only
 * rearrange rewards and touch no player.
 */
using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Grants a reward: each entry is drawn by its chance (in percent; none is certain) and its range, and the player gets what was
/// drawn. The answer is the reward as granted, with fixed quantities, so that what the client shows is what was given.
/// </summary>
public static class Grants
{
    /// <exception cref="ApiRefusal">An amount is malformed, would overflow, or the card box is full.</exception>
    public static RewardDto Grant(Call call, RewardDto? reward)
    {
        // One answer collects the entries of all the bundles, so the result has only a normal
        // part, whichever bundle an entry came from. A null reward gives an empty answer.
        var given = new RewardNormalResponseData();
        foreach (var bundle in reward?.Bundles() ?? [])
            Grant(call, bundle, given, depth: 0);
        return new RewardDto { normal = given };
    }

    /// <summary>
    /// The depth counts how many sets enclose this bundle; given is appended to, not replaced, so
    /// entries of outer and inner bundles stand side by side.
    /// </summary>
    static void Grant(Call call, IRewardBundle bundle, RewardNormalResponseData given, int depth)
    {
        var player = call.Player;
        var user = Base.Current(call);
        foreach (var point in Drawn(call, bundle.point, entry => entry.probability))
        {
            // Drawn once and kept, because a second call could draw another number and the answer
            // would differ from the amount applied.
            var amount = Quantity(call, point.quantity, point.min, point.max);
            Point(call, user, point.type, amount);
            given.point = [.. given.point ?? [], new() { type = point.type, quantity = amount }];
        }
        foreach (var quartz in Drawn(call, bundle.quartz, entry => entry.probability))
        {
            var quartzHeld = player.Get<UserQuartzResponseDto>();
            // Granted quartz goes to the earned balance, leaving the paid one alone. Its quantity
            // is used as written, so unlike the amounts from Quantity a 0 stays 0, and Amounts.Add
            // refuses a negative.
            quartzHeld.earned = Amounts.Add(quartzHeld.earned, quartz.quantity);
            given.quartz = [.. given.quartz ?? [], new() { quantity = quartz.quantity, description = quartz.description }];
        }
        foreach (var card in Drawn(call, bundle.card, entry => entry.probability))
        {
            var count = Math.Max(card.quantity, 1);
            var cards = player.Get<UserCardResponseDto>();
            // Checked for the whole entry before a card is added: with a limit of 100 and 98 held,
            // 2 cards pass and 3 are refused. The box is counted again for the next entry.
            if ((cards.cards?.Length ?? 0) + count > user.card_limit)
                throw new ApiRefusal("card.limit", "The card box is full.");
            // An unknown card id is an error in the content rather than in the player's request,
            // hence the status 500.
            if (call.Content.Rows<CardMasterResponseData>().All(row => row.card_id != card.card_id))
                throw new ApiRefusal("master_invalid", $"There is no card {card.card_id}.", 500);
            for (var i = 0; i < count; i++)
                Holdings.AddCard(player, call.Content, card.card_id, call.Now);
            given.card = [.. given.card ?? [], new() { card_id = card.card_id, quantity = count, level = 1 }];
        }
        foreach (var item in Drawn(call, bundle.item, entry => entry.probability))
        {
            var amount = Quantity(call, item.quantity, item.min, item.max);
            var held = player.Get<ItemStock>().items;
            // A first copy creates the entry and stamps its creation; later ones change only the
            // quantity and the update time.
            var entry = held.TryGetValue(item.item_id, out var found) ? found : held[item.item_id] = new() { create = call.Now };
            entry.quantity = Amounts.Add(entry.quantity, amount);
            entry.update = call.Now;
            given.item = [.. given.item ?? [], new() { item_id = item.item_id, quantity = amount }];
        }
        foreach (var keyItem in Drawn(call, bundle.key_item, entry => entry.probability))
        {
            var amount = Quantity(call, keyItem.quantity, keyItem.min, keyItem.max);
            Count(player.Get<Stock>().key_items, keyItem.key_item_id, amount);
            // The key item list is derived from the stock, so this has to follow the count.
            SyncKeyItems(player);
            given.key_item = [.. given.key_item ?? [], new() { key_item_id = keyItem.key_item_id, quantity = amount }];
        }
        foreach (var material in Drawn(call, bundle.exchange_material, entry => entry.probability))
        {
            var amount = Quantity(call, material.quantity, material.min, material.max);
            Count(player.Get<Stock>().exchange_materials, material.exchange_material_id, amount);
            given.exchange_material = [.. given.exchange_material ?? [], new() { exchange_material_id = material.exchange_material_id, quantity = amount }];
        }
        foreach (var dress in Drawn(call, bundle.dress, entry => entry.probability))
        {
            var dresses = player.Get<UserDressResponseDto>();
            // A dress already owned is neither added again nor marked new, but the answer still
            // lists it.
            if (dresses.dresses?.Any(owned => owned.dress_id == dress.dress_id) != true)
            {
                dresses.dresses = [.. dresses.dresses ?? [], new() { dress_id = dress.dress_id, time = new() { create = call.Now } }];
                Dressing.MarkNew(call, player, dress.dress_id);
            }
            given.dress = [.. given.dress ?? [], new() { dress_id = dress.dress_id }];
        }
        foreach (var voice in Drawn(call, bundle.voice, entry => entry.probability))
        {
            var voices = player.Get<UserVoiceResponseDto>();
            if (voices.voices?.Any(owned => owned.voice_id == voice.voice_id) != true)
                voices.voices = [.. voices.voices ?? [], new() { voice_id = voice.voice_id, time = new() { create = call.Now } }];
            given.voice = [.. given.voice ?? [], new() { voice_id = voice.voice_id }];
        }
        foreach (var story in Drawn(call, bundle.character_story, entry => entry.probability))
        {
            player.Get<Stock>().character_stories.Add(story.character_story_id);
            // The master row tells which character's story list to mark; without one the story is
            // still recorded, only unmarked.
            if (call.Content.Rows<CharacterStoryMasterResponseData>().FirstOrDefault(row => row.character_story_id == story.character_story_id) is { } row)
                StoryLists.Mark(player, call.Content, row.character_id);
            given.character_story = [.. given.character_story ?? [], new() { character_story_id = story.character_story_id }];
        }
        foreach (var honor in Drawn(call, bundle.honor, entry => entry.probability))
        {
            player.Get<Stock>().honors.Add(honor.honor_id);
            given.honor = [.. given.honor ?? [], new() { honor_id = honor.honor_id }];
        }
        foreach (var subcard in Drawn(call, bundle.subcard, entry => entry.probability))
        {
            // Subcards are counted on the character's own record, so there is nowhere to put them
            // before the character is met, and the whole grant is refused.
            var character = player.Get<UserCharacterResponseDto>().characters?.FirstOrDefault(one => one.character_id == subcard.character_id)
                ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The player has not met {subcard.character_id}.");
            character.sub_card_count = Amounts.Add(character.sub_card_count, Math.Max(subcard.quantity, 1));
            given.subcard = [.. given.subcard ?? [], new() { character_id = subcard.character_id, quantity = Math.Max(subcard.quantity, 1) }];
        }
        foreach (var ability in Drawn(call, bundle.ability, entry => entry.probability))
        {
            AbilityRewards.Grant(call, ability);
            given.ability = [.. given.ability ?? [], new()
            {
                effect_type = ability.effect_type, rarity = ability.rarity, weapon_type = ability.weapon_type, name = ability.name,
                base_value = ability.base_value, value_type = ability.value_type, resource_id = ability.resource_id,
            }];
        }
        foreach (var set in Drawn(call, bundle.set, entry => entry.probability))
        {
            // Sets resolve at depths 0 to 8. The limit ends a cycle, which would otherwise recurse
            // until the stack ran out.
            if (depth > 8)
                throw new ApiRefusal("master_invalid", $"The reward set {set.set_id} contains itself.", 500);
            var row = call.Content.Server<RewardSetRow>().FirstOrDefault(candidate => candidate.reward_set_id == set.set_id)
                ?? throw new ApiRefusal("master_invalid", $"There is no reward set {set.set_id}.", 500);
            // Pick answers null when no choice has a positive weight, and the set then gives
            // nothing.
            var drawn = Pick(call, row.choices);
            // The inner entries go into the same answer, so it shows what the set yielded and not
            // the set itself.
            foreach (var inner in drawn?.rewards?.Bundles() ?? [])
                Grant(call, inner, given, depth + 1);
        }
    }

    /// <summary>
    /// Stamina is added without regard to its maximum and may end above it, while battle points
    /// stop at theirs inside BattlePoints.Add. Experience goes through Ranks, which may also raise
    /// the rank, the stamina cap and the gauge. A type without a case is counted in the stock under
    /// its enum name, where Charges looks for it too.
    /// </summary>
    static void Point(Call call, UserBaseResponseDto user, PointType type, int amount)
    {
        switch (type)
        {
            case PointType.STAMINA:
                user.stamina.current = Amounts.Add(user.stamina.current, amount);
                break;
            case PointType.BP:
                BattlePoints.Add(call, amount);
                break;
            case PointType.LUNA:
                user.luna = Amounts.Add(user.luna, amount);
                break;
            case PointType.EXP:
                Ranks.AddExp(call, user, amount);
                break;
            case PointType.CARD_LIMIT:
                user.card_limit = Amounts.Add(user.card_limit, amount);
                break;
            case PointType.TRAINING_LIMIT:
                user.training_limit = Amounts.Add(user.training_limit, amount);
                break;
            case PointType.SUPPORT:
                user.support_point = Amounts.Add(user.support_point, amount);
                break;
            default:
                Count(call.Player.Get<Stock>().points, type.ToString(), amount);
                break;
        }
    }

    static void Count(Dictionary<string, int> counts, string id, int amount) => counts[id] = Amounts.Add(counts.GetValueOrDefault(id), amount);

    /// <summary>
    /// Rebuilds the whole list from the stock and leaves out items at 0, so a key item that was
    /// used up disappears from it. Call it after a change to the stock's key items, as Grant and
    /// Charges.Charge do; otherwise the list keeps the old quantities.
    /// </summary>
    internal static void SyncKeyItems(Player player) =>
        player.Get<UserKeyItemResponseDto>().key_items =
            [.. player.Get<Stock>().key_items.Where(pair => pair.Value > 0).Select(pair => new UserKeyItemKeyItemsResponseData { key_item_id = pair.Key, quantity = pair.Value })];

    // A range draws its amount; otherwise the quantity counts, 1 when it is left out.
    static int Quantity(Call call, float quantity, float min, float max)
    {
        // A maximum of 0 means there is no range, so a minimum without a maximum passes this check
        // and is then ignored: min 5 with max 0 falls through to the quantity.
        if (min < 0 || max < 0 || quantity < 0 || (max > 0 && max < min))
            throw new ApiRefusal("master_invalid", "A reward amount is negative, or its range ends below its start.", 500);
        // A range of one amount takes no draw, so that writing a fixed amount as its range changes no later chance.
        if (max > 0 && max == min)
            return (int)max;
        // Next excludes its bound, so the 1 makes the maximum reachable: 2 to 5 gives 2 plus
        // Next(4), which is 2, 3, 4 or 5.
        if (max > 0)
            return (int)min + call.Chance.Next((int)(max - min) + 1);
        // The cast drops a fraction, so 2.7 gives 2.
        return quantity > 0 ? (int)quantity : 1;
    }

    /// <summary>
    /// A chance of 0 or less counts as left out and, like 100 or more, passes without using a
    /// random number. At 25 an entry passes when the roll, from 0 to just under 100, is below 25.
    /// ToList makes the rolls for the whole list before the caller draws its first amount; a lazy
    /// sequence would interleave the two and change the outcomes.
    /// </summary>
    static IEnumerable<T> Drawn<T>(Call call, IReadOnlyList<T>? entries, Func<T, float> chance) =>
        (entries ?? []).Where(entry => chance(entry) <= 0 || chance(entry) >= 100 || call.Chance.NextDouble() * 100 < chance(entry)).ToList();

    static RewardSetRow.Choice? Pick(Call call, RewardSetRow.Choice[] choices)
    {
        // Negative weights count as 0 both here and in the loop, so the roll and the subtraction
        // agree on the total.
        var total = choices.Sum(choice => Math.Max(choice.weight, 0));
        if (total == 0)
            return null;
        var roll = call.Chance.Next(total);
        foreach (var choice in choices)
        {
            // With weights 1 and 3 the roll is 0 to 3: 0 falls below zero at the first choice,
            // while 1, 2 and 3 do so at the second. A weight of 0 cannot be picked, as it does not
            // move the roll.
            roll -= Math.Max(choice.weight, 0);
            if (roll < 0)
                return choice;
        }
        return null;
    }

    /// <summary>A reward's plain cards apart from all the rest of it, for when the card box can take the one and not the other.</summary>
    public static (RewardDto Cards, RewardDto Others) SplitCards(RewardDto reward)
    {
        var rest = new RewardNormalResponseData();
        if (reward.normal != null)
        {
            // Copying by reflection carries along a field added to the type later. The copy is
            // shallow: its arrays are those of the given reward.
            foreach (var field in typeof(RewardNormalResponseData).GetFields())
                field.SetValue(rest, field.GetValue(reward.normal));
        }
        // Cleared on the copy, so the reward passed in keeps its cards.
        rest.card = null;
        return (new RewardDto { normal = new RewardNormalResponseData { card = reward.normal?.card } },
            new RewardDto { normal = rest, intimacy = reward.intimacy, training = reward.training });
    }

    /// <summary>Several rewards as one, each kind's entries one after another; a kind that none gave stays absent.</summary>
    public static RewardDto Merged(IReadOnlyList<RewardDto> given)
    {
        // Only the normal parts are read, which is the part that Grant fills; intimacy and
        // training entries do not reach the result.
        var merged = new RewardNormalResponseData();
        foreach (var field in typeof(RewardNormalResponseData).GetFields())
        {
            var parts = given.Where(reward => reward.normal != null).Select(reward => field.GetValue(reward.normal) as Array).OfType<Array>().ToList();
            if (parts.Count == 0)
                continue;
            // The array needs the field's own element type, or SetValue would reject it.
            var all = Array.CreateInstance(field.FieldType.GetElementType()!, parts.Sum(part => part.Length));
            var at = 0;
            foreach (var part in parts)
            {
                // Parts of 2 and 3 entries land at 0 and 2 in an array of 5, in the order of the
                // given rewards.
                part.CopyTo(all, at);
                at += part.Length;
            }
            field.SetValue(merged, all);
        }
        return new RewardDto { normal = merged };
    }
}
