using Lumivane.Protocol;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class SessionTests
{
    [Fact]
    public async Task A_lost_reply_is_answered_from_the_store_when_the_call_is_repeated()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();

        host.Host.Controls.LoseReplies(1);
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => game.TryBatch("bonus-key", ("loginbonusCheck", null, 0), ("userBase", null, 1)));
        var repeated = await game.Batch("bonus-key", ("loginbonusCheck", null, 0), ("userBase", null, 1));

        // The bonus was granted once, by the call whose reply was lost, and the repeat shows that call's reply.
        Assert.Single(repeated["loginbonusCheck"]!["list"]!.AsArray());
        Assert.Equal(6000, repeated["userBase"]!["luna"]!.GetValue<int>());
        Assert.Equal(6000, (await game.Batch(("userBase", null, 0)))["userBase"]!["luna"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_interrupted_battle_is_checked_before_login_offered_again_and_dropped()
    {
        await using var host = await TestHost.Start();
        var device = await PlatformClient.NewPlayer(host);
        var game = new GameClient(host.Http, host.Host.Connection);
        string Tokens(string? quest) => $$"""{"token":"{{device.Token}}","arena_token":null,"quest_token":{{(quest == null ? "null" : $"\"{quest}\"")}},"colosseum_token":null}""";

        // A user whom the game has never seen has no battle open.
        Assert.True((await game.Post(WirePaths.CheckInterruptedData, Tokens("q-1"))).Answer!["is_valid"]!.GetValue<bool>());
        await game.Login(device.Token!);
        await host.Host.Services.Store.InTransaction(work =>
        {
            var (id, uid) = work.Rows("SELECT user_id, uid FROM platform_user", row => (row.GetInt64(0), row.GetString(1)))[0];
            var player = new Lumivane.Server.Game.Player(work, id, uid);
            OpenBattle.Start(new Call(host.Host.Services, work, player, "start-key"), GameEnum.ApiCacheKeyKeyType.QUEST, "q-7");
            player.Save();
            return 0;
        });

        var pending = (await game.Batch(("apicachekeyGet", null, 0)))["apicachekeyGet"]!;
        Assert.Equal(("start-key", 1), (pending["api_cache_key"]!.GetValue<string>(), pending["key_type"]!.GetValue<int>()));
        Assert.True((await game.Post(WirePaths.CheckInterruptedData, Tokens("q-7"))).Answer!["is_valid"]!.GetValue<bool>());
        Assert.False((await game.Post(WirePaths.CheckInterruptedData, Tokens("q-other"))).Answer!["is_valid"]!.GetValue<bool>());

        await game.Batch(("apicachekeyRemove", null, 0));
        Assert.Equal("", (await game.Batch(("apicachekeyGet", null, 0)))["apicachekeyGet"]!["api_cache_key"]!.GetValue<string>());
        Assert.True((await game.Post(WirePaths.RemoveInterruptedData, Tokens(null))).Answer!["success"]!.GetValue<bool>());
        Assert.True((await game.Post(WirePaths.CheckInterruptedData, Tokens("q-other"))).Answer!["is_valid"]!.GetValue<bool>());

        var stranger = await game.Post(WirePaths.RemoveInterruptedData, """{"token":"nobody","arena_token":null,"quest_token":null,"colosseum_token":null}""");
        Assert.Equal("user.notFound", stranger.Code);
    }
}
