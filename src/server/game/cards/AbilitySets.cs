/*
 * Equips many characters in two passes, so that no slot changes until the whole request has been
 * checked. The first pass resolves each character and slot, refuses unknown or repeated abilities,
 * and queues the writes; the second empties the slots that hold a queued ability and then applies
 * the queue. Slot names and slot access come from AbilityGrowth, so both ways of equipping share
 * one slot list.
 */
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Equipping abilities on several characters at once, as the team editor's recommendation does. Each named slot takes one of the
/// player's own abilities, or none for an empty id; an ability sits on one character at a time, so it leaves any other it was on.
/// </summary>
sealed class AbilitySets
{
    static readonly string[] Slots = AbilityGrowth.Slots;

    [ApiMethod]
    public AbilityMultiSetResponseDto AbilityMultiSet(Call call, AbilityMultiSetRequest request)
    {
        var characters = call.Player.Get<UserCharacterResponseDto>().characters ?? [];
        var owned = (call.Player.Get<UserAbilityResponseDto>().abilities ?? []).Select(ability => ability.user_ability_id).ToHashSet(StringComparer.Ordinal);
        // Holds the non-empty ids alone, so several slots can be emptied in one request while a
        // real ability is accepted once.
        var placed = new HashSet<string>(StringComparer.Ordinal);
        var changes = new List<(UserCharacterCharactersResponseData Character, string Slot, string Ability)>();
        foreach (var entry in request.list ?? [])
        {
            var character = characters.FirstOrDefault(one => one.character_id == entry.character_id)
                ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The player has not met {entry.character_id}.", 404);
            foreach (var slot in entry.abilities ?? [])
            {
                if (!Slots.Contains(slot.position, StringComparer.Ordinal))
                    throw ApiRefusal.Parameter($"There is no ability slot {slot.position}.");
                if (slot.user_ability_id.Length > 0 && !owned.Contains(slot.user_ability_id))
                    throw new ApiRefusal("ability.not_found", $"No ability {slot.user_ability_id}.", 404);
                if (slot.user_ability_id.Length > 0 && !placed.Add(slot.user_ability_id))
                    throw ApiRefusal.Parameter($"The ability {slot.user_ability_id} is named twice.");
                changes.Add((character, slot.position, slot.user_ability_id));
            }
        }

        // Clearing has to come before the writes: run afterwards, it would empty the slots just
        // filled, since their ids are in the placed set too.
        foreach (var character in characters)
        {
            foreach (var slot in Slots)
            {
                if (placed.Contains(Get(character.abilities, slot)))
                    Set(character.abilities, slot, "");
            }
        }
        // An empty id is written like any other, which is how a slot is taken off.
        foreach (var (character, slot, ability) in changes)
            Set(character.abilities, slot, ability);
        return new() { success = true };
    }

    static string Get(UserCharacterCharactersAbilitiesResponseData abilities, string slot) => AbilityGrowth.Get(abilities, slot);

    static void Set(UserCharacterCharactersAbilitiesResponseData abilities, string slot, string ability) => AbilityGrowth.Set(abilities, slot, ability);
}
