/*
 * Checks what a player finds after a lost reply or an interrupted battle. The first test repeats a
 * batch under its key and expects the stored reply. The other two open a battle by calling
 * OpenBattle.Start in a transaction, after the login, and then ask over HTTP whether what the
 * device holds is still valid. That answer depends on the quest token sent, on the device that the
 * account is held by and on whether the start's cache key has been removed.
 */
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

        // The server carries out the next call but its reply never arrives, so the client sees a
        // failed request although the bonus is already granted.
        host.Host.Controls.LoseReplies(1);
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => game.TryBatch("bonus-key", ("loginbonusCheck", null, 0), ("userBase", null, 1)));
        var repeated = await game.Batch("bonus-key", ("loginbonusCheck", null, 0), ("userBase", null, 1));

        // The bonus was granted once, by the call whose reply was lost, and the repeat shows that call's reply.
        Assert.Single(repeated["loginbonusCheck"]!["list"]!.AsArray());
        // A new player has 5000 luna and the bonus adds 1000; a second grant would show 7000.
        Assert.Equal(6000, repeated["userBase"]!["luna"]!.GetValue<int>());
        // Read again without the key, so that this is the balance itself and not the stored reply.
        Assert.Equal(6000, (await game.Batch(("userBase", null, 0)))["userBase"]!["luna"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_interrupted_battle_is_checked_before_login_offered_again_and_dropped()
    {
        await using var host = await TestHost.Start();
        var device = await PlatformClient.NewPlayer(host);
        var game = new GameClient(host.Http, host.Host.Connection);
        // A quest is put in quotes, while null becomes a bare JSON null, which says that the
        // device holds no battle.
        string Tokens(string? quest) => $$"""{"token":"{{device.Token}}","arena_token":null,"quest_token":{{(quest == null ? "null" : $"\"{quest}\"")}},"colosseum_token":null}""";

        // A user whom the game has never seen has no battle open.
        Assert.True((await game.Post(WirePaths.CheckInterruptedData, Tokens("q-1"))).Answer!["is_valid"]!.GetValue<bool>());
        await game.Login(device.Token!);
        await host.Host.Services.Store.InTransaction(work =>
        {
            var (id, uid) = work.Rows("SELECT user_id, uid FROM platform_user", row => (row.GetInt64(0), row.GetString(1)))[0];
            var player = new Lumivane.Server.Game.Player(work, id, uid);
            // The call's key, "start-key", is what apicachekeyGet offers below, and "q-7" is the
            // token that the device's own must match.
            OpenBattle.Start(new Call(host.Host.Services, work, player, "start-key"), GameEnum.ApiCacheKeyKeyType.QUEST, "q-7");
            player.Save();
            return 0;
        });

        var pending = (await game.Batch(("apicachekeyGet", null, 0)))["apicachekeyGet"]!;
        Assert.Equal(("start-key", 1), (pending["api_cache_key"]!.GetValue<string>(), pending["key_type"]!.GetValue<int>()));
        Assert.True((await game.Post(WirePaths.CheckInterruptedData, Tokens("q-7"))).Answer!["is_valid"]!.GetValue<bool>());
        Assert.False((await game.Post(WirePaths.CheckInterruptedData, Tokens("q-other"))).Answer!["is_valid"]!.GetValue<bool>());

        // This removes only the key. The battle stays open until RemoveInterruptedData drops it,
        // and only then does "q-other", refused above, count as valid.
        await game.Batch(("apicachekeyRemove", null, 0));
        Assert.Equal("", (await game.Batch(("apicachekeyGet", null, 0)))["apicachekeyGet"]!["api_cache_key"]!.GetValue<string>());
        Assert.True((await game.Post(WirePaths.RemoveInterruptedData, Tokens(null))).Answer!["success"]!.GetValue<bool>());
        Assert.True((await game.Post(WirePaths.CheckInterruptedData, Tokens("q-other"))).Answer!["is_valid"]!.GetValue<bool>());

        var stranger = await game.Post(WirePaths.RemoveInterruptedData, """{"token":"nobody","arena_token":null,"quest_token":null,"colosseum_token":null}""");
        Assert.Equal("user.notFound", stranger.Code);
    }

    [Fact]
    public async Task A_start_whose_answer_its_own_device_never_kept_is_not_taken_for_a_battle_of_another_device()
    {
        await using var host = await TestHost.Start();
        var device = await PlatformClient.NewPlayer(host);
        var game = new GameClient(host.Http, host.Host.Connection);
        const string NoBattle = """{"token":"TOKEN","arena_token":null,"quest_token":null,"colosseum_token":null}""";
        // Replace is case-sensitive, so it fills in the value TOKEN and leaves the member names
        // alone.
        async Task<bool> Valid() =>
            (await game.Post(WirePaths.CheckInterruptedData, NoBattle.Replace("TOKEN", device.Token))).Answer!["is_valid"]!.GetValue<bool>();
        // The update has no WHERE and changes every user, which is enough here because the store
        // holds just one.
        Task MoveTo(string held) =>
            host.Host.Services.Store.InTransaction(work => work.Execute("UPDATE platform_user SET device_id = $d", ("$d", held)));

        await game.Login(device.Token!);
        // The device id is handed out of the transaction so that the account can be moved back to
        // it later.
        string own = await host.Host.Services.Store.InTransaction(work =>
        {
            var (id, uid, held) = work.Rows(
                "SELECT user_id, uid, device_id FROM platform_user", row => (row.GetInt64(0), row.GetString(1), row.GetString(2)))[0];
            var player = new Lumivane.Server.Game.Player(work, id, uid);
            OpenBattle.Start(new Call(host.Host.Services, work, player, "start-key"), GameEnum.ApiCacheKeyKeyType.QUEST, "q-7");
            player.Save();
            return held;
        });

        // The start's answer reached no battle scene: the device that sent it, holding no battle, logs in and the start is repeated.
        Assert.True(await Valid());
        // Held by another device now, the account's open battle is that device's to be asked about.
        await MoveTo("another");
        Assert.False(await Valid());
        // Back on its own device the answer is true again, so it follows the device held now and
        // the refusal in between left no trace.
        await MoveTo(own);
        Assert.True(await Valid());
        // Once a battle scene has taken the start up, a device without its files would lose it, and is asked about it.
        await game.Batch(("apicachekeyRemove", null, 0));
        // Device and tokens are the same as in the check before; only the key is gone, and with it
        // the chance to repeat the start.
        Assert.False(await Valid());
    }
}
