/*
 * Tests the registration of a serial code through the game's batch calls. Wrong codes are tried
 * first and must leave no gift, then the right one is taken under a key, replayed under that key
 * and tried again under another. The gift count read after these steps shows that the reward
 * arrives once.
 */
namespace Lumivane.Server.Tests.Game;

public sealed class SerialCodeTests
{
    static (string, string?, int) Register(string id, string code) =>
        ("serialRegister", $$"""{"serial_id":"{{id}}","serial_code":"{{code}}"}""", 0);

    [Fact]
    public async Task A_code_is_taken_exactly_as_typed_once_and_its_rewards_wait_in_the_gift_box()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();

        var list = await game.Batch(("serialList", null, 0));
        Assert.Contains("hall-opening", list["serialList"]!["list"]!.AsArray().Select(row => row!["serial_id"]!.GetValue<string>()));

        // Lower case, a leading space and an unknown serial id are refused alike, so the code is
        // neither trimmed nor matched without regard to case.
        foreach (var (id, code) in new[] { ("hall-opening", "lantern-2030"), ("hall-opening", " LANTERN-2030"), ("nowhere", "LANTERN-2030") })
            Assert.Equal("serial.invalid", (await game.TryBatch(null, Register(id, code))).Code);
        // Also fixes the starting count at zero, which the count of 1 below relies on.
        Assert.Equal(0, (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>());

        var taken = await game.Batch("code-1", Register("hall-opening", "LANTERN-2030"), ("giftCount", null, 1));
        Assert.True(taken["serialRegister"]!["success"]!.GetValue<bool>());
        Assert.Equal(1, taken["giftCount"]!["count"]!.GetValue<int>());

        // A lost reply asked again gets the stored answer; a new request is refused.
        var replay = await game.Batch("code-1", Register("hall-opening", "LANTERN-2030"), ("giftCount", null, 1));
        Assert.Equal(1, replay["giftCount"]!["count"]!.GetValue<int>());
        // A new key is judged afresh and meets the registration already made.
        Assert.Equal("serial.already_registered", (await game.TryBatch("code-2", Register("hall-opening", "LANTERN-2030"))).Code);
        Assert.Equal(1, (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }
}
