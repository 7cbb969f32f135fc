/*
 * Checks the call that sets abilities on several characters at once: where each ability ends up,
 * which slot it leaves, and which lists are refused.
 */
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class AbilitySetTests
{
    /// <summary>
    /// Entries are grouped by character, as the call wants one list of slots for each. Slot names
    /// are passed as text, so that a test can send one that does not exist, such as ability9.
    /// </summary>
    static (string, string?, int) Set(params (string Character, string Slot, string Ability)[] slots) =>
        ("abilityMultiSet", "{\"list\":[" + string.Join(",", slots.GroupBy(slot => slot.Character).Select(group =>
            $$"""{"character_id":"{{group.Key}}","abilities":[{{string.Join(",", group.Select(slot => $$"""{"position":"{{slot.Slot}}","user_ability_id":"{{slot.Ability}}"}"""))}}]}"""))
        + "]}", 0);

    [Fact]
    public async Task Abilities_of_the_player_go_to_the_named_slots_and_leave_any_other_character_they_were_on()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Replaces the player's whole list, so a1 and a2 are the only abilities held and "nobody"
        // is sure to be unknown.
        await host.InCall(call => call.Player.Get<UserAbilityResponseDto>().abilities =
            [new() { user_ability_id = "a1" }, new() { user_ability_id = "a2" }]);

        var first = await game.Batch(Set(("miy", "ability0", "a1"), ("sio", "ability1", "a2")), ("userCharacter", null, 1));
        Assert.True(first["abilityMultiSet"]!["success"]!.GetValue<bool>());
        // a1 moves from Maribel to Isaude; the slot that it leaves is empty.
        var moved = await game.Batch(Set(("sio", "ability0", "a1")), ("userCharacter", null, 1));
        var characters = moved["userCharacter"]!["characters"]!.AsArray();
        string Slot(string id, string slot) => characters.First(one => one!["character_id"]!.GetValue<string>() == id)!["abilities"]![slot]!.GetValue<string>();
        // Only ability0 of sio was named in the second call, so a2 must still be in ability1.
        Assert.Equal(("", "a1", "a2"), (Slot("miy", "ability0"), Slot("sio", "ability0"), Slot("sio", "ability1")));

        // The third case wears one ability twice on the same character within a single call.
        foreach (var (set, code) in new[]
        {
            (Set(("miy", "ability0", "nobody")), "ability.not_found"),
            (Set(("miy", "ability9", "a1")), ApiRefusal.ParameterInvalid),
            (Set(("miy", "ability0", "a1"), ("miy", "ability1", "a1")), ApiRefusal.ParameterInvalid),
            (Set(("zed", "ability0", "a1")), ApiRefusal.NotFound),
        })
            Assert.Equal(code, (await game.TryBatch(null, set)).Code);
        Assert.Empty(host.Faults);
    }
}
