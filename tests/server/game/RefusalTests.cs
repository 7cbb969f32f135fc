/*
 * Sends the server calls that it must refuse, and checks that the reply is a proper refusal and
 * that the player's state is unchanged. The theory gives each fault a host of its own, makes the
 * bad request in one switch and puts every reply through the same assertions. The other tests
 * cover a cache key shared by two players, the arithmetic of Amounts and the login token. Player
 * makes a player over HTTP and returns a card to aim at, while PlayerOf loads one inside a
 * transaction for code called without HTTP.
 */
using System.Net;
using System.Text;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class RefusalTests
{
    /// <summary>
    /// Each name selects an arm of the switch below. "cipher" has no arm of its own and takes the
    /// default one, as would any name added here without an arm.
    /// </summary>
    public static TheoryData<string> Cases => ["ticket", "others-card", "late-refusal", "repeated-member", "unknown-method", "wrong-type", "noise", "gzip-bomb", "not-an-object", "cipher"];

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_bad_call_is_refused_in_the_clients_words_changes_nothing_and_the_next_is_served(string fault)
    {
        await using var host = await TestHost.Start();
        var (game, card) = await Player(host);
        var (_, othersCard) = await Player(host);
        // The value goes in as bare JSON, so that "wrong-type" can put a quoted string where a
        // boolean belongs.
        string Lock(string id, string value = "true") => $$"""{"user_card_id":"{{id}}","lock":{{value}}}""";

        // Arms that give raw send those bytes as the body. The gzip bomb is encrypted with the
        // right connection key, so it gets past the cipher and must be stopped while 64 MiB of
        // zeros unpack; the default arm is sound gzip under a wrong key. The repeated member is
        // written as text because a JSON object built in code cannot hold one name twice.
        var reply = fault switch
        {
            "ticket" => await new GameClient(host.Http, host.Host.Connection) { Ticket = "forged" }.TryBatch(null, ("cardChangeStatus", Lock(card), 1)),
            "others-card" => await game.TryBatch(null, ("cardChangeStatus", Lock(othersCard), 1)),
            // A refusal after a change undoes the change with the rest of the batch.
            "late-refusal" => await game.TryBatch(null, ("cardChangeStatus", Lock(card), 1), ("masterGet", """{"key":"no_such_table","hash":""}""", 2)),
            "unknown-method" => await game.TryBatch(null, ("cardChangeStatus", Lock(card), 1), ("cardMelt", "{}", 2)),
            "wrong-type" => await game.TryBatch(null, ("cardChangeStatus", Lock(card, "\"yes\""), 1)),
            "noise" => await game.Post(WirePaths.Api, "", raw: Encoding.UTF8.GetBytes("this is no cipher text at all!!")),
            "gzip-bomb" => await game.Post(WirePaths.Api, "", raw: BodyCipher.Encrypt(Gzip.Compress(new byte[64 * 1024 * 1024]), host.Host.Connection.ConnectionKey, "Ab3dE5gH")),
            "repeated-member" => await game.Post(WirePaths.Api,
                $$$"""{"cardChangeStatus":{"method":"cardChangeStatus","data":{{{Lock(card)}}},"sequence":1},"cardChangeStatus":{"method":"cardChangeStatus","data":{{{Lock(card)}}},"sequence":2}}"""),
            "not-an-object" => await game.Post(WirePaths.Api, "[1,2,3]"),
            _ => await game.Post(WirePaths.Api, "", raw: BodyCipher.Encrypt(Gzip.Compress("{}"u8), "another-key-entirely", "Ab3dE5gH")),
        };

        // A status of 500 or more would mean that the server failed instead of refusing.
        Assert.InRange((int)reply.Status, 400, 499);
        Assert.False(string.IsNullOrEmpty(reply.Code));
        Assert.Contains(reply.Code!, new[] { "wisp.invalid_token", "card.not_found", "unknown", "kaleo.parameter_invalid" });
        // The same client must still be served, and no card of its player may be locked, even
        // where a valid lock came before the refused call.
        var after = await game.Batch(("userCard", null, 0));
        Assert.All(after["userCard"]!["cards"]!.AsArray(), owned => Assert.False(owned!["locked"]!.GetValue<bool>()));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_cache_key_is_private_to_its_player()
    {
        await using var host = await TestHost.Start();
        var (first, card) = await Player(host);
        var (second, _) = await Player(host);
        // Both players send the same key and the same call, so a store that looked replies up by
        // key alone would give the second player the first one's cards.
        var mine = await first.Batch("shared-key", ("userCard", null, 0));
        var theirs = await second.Batch("shared-key", ("userCard", null, 0));
        Assert.NotEqual(mine["userCard"]!.ToJsonString(), theirs["userCard"]!.ToJsonString());
        Assert.DoesNotContain(card, theirs.ToJsonString());
    }

    /// <summary>
    /// A negative cost would add luna if it were subtracted, 5001 is one more than a new player
    /// holds, and long.MaxValue would become -1 if it were cut to an int.
    /// </summary>
    [Theory]
    [InlineData(-1, 5000)]
    [InlineData(5001, 5000)]
    [InlineData(long.MaxValue, 5000)]
    public async Task Costs_that_cannot_be_paid_are_refused_and_grants_never_overflow(long cost, int luna)
    {
        await using var host = await TestHost.Start();
        var (game, _) = await Player(host);
        // Take is called on the player's own luna inside a transaction, and its refusal must come
        // out of InTransaction unchanged. The returned 0 is never looked at.
        var refusal = await Assert.ThrowsAsync<ApiRefusal>(() => host.Host.Services.Store.InTransaction(work =>
        {
            var call = new Call(host.Host.Services, work, PlayerOf(work, host), null);
            Amounts.Take(call.Player.Get<UserBaseResponseDto>().luna, cost, "luna");
            return 0;
        }));
        Assert.Contains(refusal.Code, new[] { ApiRefusal.Insufficient, ApiRefusal.ParameterInvalid });
        // The sum is one past int.MaxValue and would wrap to a negative amount if it were not
        // refused.
        Assert.Throws<ApiRefusal>(() => Amounts.Add(int.MaxValue - 1, 2));
        Assert.Equal(luna, (await game.Batch(("userBase", null, 0)))["userBase"]!["luna"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_platform_token_is_needed_to_log_in()
    {
        await using var host = await TestHost.Start();
        var reply = await new GameClient(host.Http, host.Host.Connection).Post(WirePaths.Login, """{"token":"made-up"}""");
        Assert.Equal((HttpStatusCode.Unauthorized, "wisp.invalid_token"), (reply.Status, reply.Code));
    }

    /// <summary>
    /// Takes the player with the lowest user_id and needs at least one in the store, or the index
    /// fails. The result works on the given transaction, so it must not be used after that ends.
    /// </summary>
    static Lumivane.Server.Game.Player PlayerOf(Lumivane.Server.Storage.Transaction work, TestHost host)
    {
        var (id, uid) = work.Rows("SELECT user_id, uid FROM platform_user ORDER BY user_id LIMIT 1", row => (row.GetInt64(0), row.GetString(1)))[0];
        return new Lumivane.Server.Game.Player(work, id, uid);
    }

    static async Task<(GameClient Game, string Card)> Player(TestHost host)
    {
        var (_, game) = await host.NewPlayer();
        var card = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]![0]!["user_card_id"]!.GetValue<string>();
        return (game, card);
    }
}
