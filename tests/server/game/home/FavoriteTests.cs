/*
 * Sends a list of favorite characters and reads the stored list back, checking the refusal code
 * and the order kept. A refused list must leave the new player's miy, sio, sak in place.
 */
namespace Lumivane.Server.Tests.Game;

public sealed class FavoriteTests
{
    [Theory]
    [InlineData("""["sio","miy"]""", null)]
    [InlineData("""["sak","sio","miy"]""", null)]
    [InlineData("""[]""", "kaleo.parameter_invalid")]
    [InlineData("""["miy","miy"]""", "kaleo.parameter_invalid")]
    [InlineData("""["miy","sio","sak","miy","sio"]""", "kaleo.parameter_invalid")]
    [InlineData("""["miy","rin"]""", "not_found")]
    public async Task The_room_takes_one_to_four_different_characters_of_the_player_in_order(string ids, string? refusal)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var reply = await game.TryBatch(null, ("favoriteSet", $$"""{"character_ids":{{ids}}}""", 1));
        Assert.Equal(refusal, reply.Code);
        var stored = (await game.Batch(("favoriteList", null, 0)))["favoriteList"]!;
        var order = string.Join(",", stored["list"]!.AsArray().Select(entry => entry!["character_id"]!.GetValue<string>()));
        // The request's own text gives the expected order: ["sio","miy"] without quotes and
        // brackets is sio,miy, the form the stored ids are joined in.
        Assert.Equal(refusal == null ? ids.Replace("\"", "").Trim('[', ']') : "miy,sio,sak", order);
        Assert.False(stored["is_actually_empty"]!.GetValue<bool>());
    }
}
