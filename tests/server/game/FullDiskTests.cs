/*
 * Sets a running host's store to fail its writes, then checks what the client is told, that
 * nothing is kept, and that the same call passes once the store works again. Each test makes its
 * player first, because a login is itself refused while writes fail. The store's NoRoom switch
 * leads to status 507 and DiskFault to 503, both with the code retry. State takes the player's
 * replies as text before and during the failure, so a partly kept change shows as a difference.
 */
using System.Net;
using System.Text.Json.Nodes;
using Lumivane.Protocol;

namespace Lumivane.Server.Tests.Game;

/// <summary>Calls that the services' full disk cannot keep: each refused as a call to send again, with nothing of it kept.</summary>
public sealed class FullDiskTests
{
    const string Start = """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""";

    /// <summary>
    /// The {card} mark stands for an id that exists only once a test has made its player, so the
    /// test fills it in; rows without the mark pass through unchanged.
    /// </summary>
    public static TheoryData<string, string, string?> Writes => new()
    {
        // what, the method, its data
        { "a quest's start", "questStart", Start },
        { "a training", "trainingStart", """{"training_id":"1","character_id":"miy","frame_id":"1"}""" },
        { "a new name", "userChangeName", """{"name":"Wren"}""" },
        { "a card locked", "cardChangeStatus", """{"user_card_id":"{card}","lock":true}""" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public async Task A_batch_that_a_full_disk_cannot_keep_is_refused_whole_and_goes_through_once_when_sent_again(string what, string method, string? data)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var before = await State(game);
        var card = JsonNode.Parse(before)!["userCard"]!["cards"]![0]!["user_card_id"]!.GetValue<string>();
        data = data?.Replace("{card}", card, StringComparison.Ordinal);
        host.Host.Services.Store.NoRoom = true;

        // The read numbered 1 would succeed alone, so its presence shows that one failed write
        // refuses the batch as a whole.
        var refused = await game.TryBatch("key", (method, data, 0), ("userBase", null, 1));
        Assert.True((refused.Status, refused.Code) == (HttpStatusCode.InsufficientStorage, "retry"), $"{what}: {refused.Status} {refused.Code}");
        // Reads still answer, and show that nothing of it was kept.
        Assert.Equal(before, await State(game));

        host.Host.Services.Store.NoRoom = false;
        // The key is the one the refused batch carried: had the refusal been stored as its answer,
        // it would come back here instead of a result.
        var kept = await game.Batch("key", (method, data, 0), ("userBase", null, 1));
        Assert.Equal(kept.ToJsonString(), (await game.Batch("key", (method, data, 0), ("userBase", null, 1))).ToJsonString());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_login_an_inquiry_and_a_platform_call_are_refused_the_same_way()
    {
        await using var host = await TestHost.Start();
        var (device, game) = await host.NewPlayer();
        host.Host.Services.Store.NoRoom = true;
        var login = await game.Post(WirePaths.Login, $$"""{"token":"{{device.Token}}"}""");
        Assert.Equal((HttpStatusCode.InsufficientStorage, "retry"), (login.Status, login.Code));
        var inquiry = await game.Post(WirePaths.Inquiry, """{"from":"warden@example.com","subject":"Lamp","text":"It went out.","attachments":[]}""", compress: false);
        Assert.Equal((HttpStatusCode.InsufficientStorage, "retry"), (inquiry.Status, inquiry.Code));
        // A platform call carries its code in the answer's message field, so the same word retry
        // is read from there.
        var (status, answer) = await device.TryCall("application.create", """{"log":{"common":{"client_ip":"127.0.0.1"}}}""");
        Assert.Equal((HttpStatusCode.InsufficientStorage, "retry"), (status, answer?["message"]?.GetValue<string>()));

        host.Host.Services.Store.NoRoom = false;
        await game.Login(device.Token!);
        Assert.Empty(host.Faults);
    }

    [Theory]
    [InlineData(SQLitePCL.raw.SQLITE_IOERR)]
    [InlineData(SQLitePCL.raw.SQLITE_READONLY)]
    public async Task A_disk_that_fails_a_write_otherwise_is_refused_the_same_way_as_unavailable(int fault)
    {
        await using var host = await TestHost.Start();
        var (device, game) = await host.NewPlayer();
        var before = await State(game);
        // Takes the SQLite result code that the store's writes are to fail with; zero, set below,
        // ends the failure.
        host.Host.Services.Store.DiskFault = fault;

        var refused = await game.TryBatch("key", ("userChangeName", """{"name":"Wren"}""", 0));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "retry"), (refused.Status, refused.Code));
        var login = await game.Post(WirePaths.Login, $$"""{"token":"{{device.Token}}"}""");
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "retry"), (login.Status, login.Code));
        var (status, answer) = await device.TryCall("application.create", """{"log":{"common":{"client_ip":"127.0.0.1"}}}""");
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "retry"), (status, answer?["message"]?.GetValue<string>()));
        // Read while the fault is still set, so these reads must answer without needing a write.
        Assert.Equal(before, await State(game));

        host.Host.Services.Store.DiskFault = 0;
        await game.Batch("key", ("userChangeName", """{"name":"Wren"}""", 0));
        Assert.Empty(host.Faults);
    }

    static async Task<string> State(GameClient game) =>
        (await game.Batch(("userBase", null, 0), ("userCard", null, 0), ("userDeck", null, 0), ("userStage", null, 0))).ToJsonString();
}
