/*
 * Sends batches from a game client to hosts started by each test and checks the replies, the
 * stored rows and the refusals. A batch entry holds a method, its JSON data or null, and a
 * sequence number that sets the order of running. Replies are looked up by method name, except
 * that masterGet answers under the name of the table asked for. A batch may also carry a key,
 * under which its first reply is stored and given again. Tests reach past the client through the
 * host's clock, store and controls to set up a state or look at one.
 */
using System.Net;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class GameServerTests
{
    [Fact]
    public async Task A_first_login_makes_an_account_with_its_starter_cards_deck_and_favourite()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var reply = await game.Batch(("userBase", null, 1), ("userCard", null, 1), ("userDeck", null, 1), ("userCharacter", null, 1),
            ("favoriteList", null, 1));

        var user = reply["userBase"]!;
        Assert.Equal(50, user["stamina"]!["current"]!.GetValue<int>());
        Assert.True(user["next_day_time"]!.GetValue<ulong>() > (ulong)host.Clock.UnixMs);
        Assert.True(user["tutorial"]![0]!["is_cleared"]!.GetValue<bool>());
        var cards = reply["userCard"]!["cards"]!.AsArray();
        Assert.Equal(["miy-1", "sio-1", "sak-1"], cards.Select(card => card!["card_id"]!.GetValue<string>()));
        var deck = reply["userDeck"]!["deck"]!;
        Assert.Equal("DECK1", deck["current"]!.GetValue<string>());
        Assert.Equal(3, deck["DECK1"]!["cards"]!.AsArray().Count);
        // Range takes a start and a count, so this covers DECK2 to DECK6: each must come with its
        // cards even on a new account.
        Assert.All(Enumerable.Range(2, 5), n => Assert.NotNull(deck[$"DECK{n}"]!["cards"]));
        Assert.Empty(deck["DECK1"]!["cards"]![0]!["sub"]!.AsArray());
        Assert.Equal(3, reply["userCharacter"]!["characters"]!.AsArray().Count);
        Assert.Equal("miy", reply["favoriteList"]!["list"]![0]!["character_id"]!.GetValue<string>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_handshake_sends_only_changed_tables_and_settings_always_in_full()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var served = MasterTableSet.Keys.Where(GameContent.IsServed).ToArray();
        string[] reads = ["userBase", "userQuartz", "userAccess", "userCharacter", "userDress", "userAbility", "userCard", "userDeck",
            "itemList", "userKeyItem", "userStage", "userAlbum", "userVoice", "userChargeBonus", "vrkaraokeGet", "colosseumGetNotificationTerm"];
        // An empty hash tells that the client holds no copy, so each table must come with its
        // data. The itemList read gets a data object, while the other reads send null.
        var first = await game.Batch([.. served.Select(key => ("masterGet", $$"""{"key":"{{key}}","hash":""}""", 0)).Select(Keyed),
            ("apicachekeyGet", null, 0), .. reads.Select(read => (read, read == "itemList" ? """{"category":null}""" : null, 1))]);
        Assert.Equal(52, served.Length);
        Assert.All(reads, read => Assert.NotNull(first[read]));
        Assert.Equal("", first["apicachekeyGet"]!["api_cache_key"]!.GetValue<string>());
        Assert.All(served, key => Assert.NotNull(first[key]!["data"]));
        Assert.Equal(new ContentFolder(ContentFolder.Shipped).Rows<CardMasterResponseData>("master/card").Length, first["card"]!["data"]!.AsArray().Count);
        Assert.Contains("ui.popup.connection_retry,Try again", first["localization"]!["data"]![0]!["words"]!.AsArray().Select(word => word!.GetValue<string>()));

        // Sends back the hashes just received, as a client with up-to-date tables would; a match
        // leaves data null, but settings comes in full even so.
        var again = await game.Batch([.. served.Select(key => ("masterGet", $$"""{"key":"{{key}}","hash":"{{first[key]!["hash"]}}"}""", 0)).Select(Keyed)]);
        Assert.All(served.Where(key => key != "settings"), key => Assert.Null(again[key]!["data"]));
        Assert.NotNull(again["settings"]!["data"]);
        Assert.Null(again["card"]!["saved"]);
    }

    [Fact]
    public async Task Methods_run_by_sequence_so_a_read_sees_the_change_before_it()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var card = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]![0]!["user_card_id"]!.GetValue<string>();

        // The read is written first but numbered after the change.
        var reply = await game.Batch(("userCard", null, 2), ("cardChangeStatus", $$"""{"user_card_id":"{{card}}","lock":true}""", 1));
        // Sequence 1 locks before sequence 2 reads; run in written order, the reply would hold the
        // card as it was before the lock.
        Assert.True(reply["userCard"]!["cards"]![0]!["locked"]!.GetValue<bool>());
    }

    [Fact]
    public async Task Reads_change_nothing_in_the_store_and_answer_each_part_as_it_is_kept()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        (string, string?, int)[] reads = [("userBase", null, 1), ("userCard", null, 1), ("userDeck", null, 1), ("userCharacter", null, 1)];
        // Sorting by part gives both snapshots the same row order, and the tuples compare by
        // value, so a changed body, a new row or a lost one fails the test.
        Task<List<(string Part, string Body)>> Kept() => host.Host.Services.Store.InTransaction(work =>
            work.Rows("SELECT part, body FROM game_part ORDER BY part", row => (row.GetString(0), row.GetString(1))));
        // This round comes before the snapshot so that anything a first read may store is already
        // in it.
        await game.Batch(reads);
        var before = await Kept();

        // Full gauges read a minute later are as they were, so nothing is written back.
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        var reply = await game.Batch(reads);

        Assert.Equal(before, await Kept());
        var kept = before.ToDictionary(part => part.Part, part => System.Text.Json.Nodes.JsonNode.Parse(part.Body));
        // DeepEquals ignores the order of properties, so only the content of the stored body and
        // the reply must agree.
        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(kept["UserDeckResponseDto"], reply["userDeck"]));
        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(kept["UserCharacterResponseDto"], reply["userCharacter"]));
        Assert.Equal(50, reply["userBase"]!["stamina"]!["current"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_repeated_cache_key_is_answered_from_the_store_also_after_a_restart()
    {
        // Held without await using because the test stops this host itself and hands its folder to
        // the next one.
        var host = await TestHost.Start();
        var (device, game) = await host.NewPlayer();
        var card = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]![0]!["user_card_id"]!.GetValue<string>();
        var locking = ("cardChangeStatus", (string?)$$"""{"user_card_id":"{{card}}","lock":true}""", 1);
        var first = await game.Batch("key-1", locking, ("userCard", null, 2));

        var folder = await host.Stop();
        await using var restarted = await TestHost.Start(folder, host.Clock);
        var again = new GameClient(restarted.Http, restarted.Host.Connection);
        await again.Login(device.Token!);
        // Sent without a key, so it runs and unlocks the card; running the stored batch again
        // would lock it once more, which the last read would show.
        await again.Batch(("cardChangeStatus", $$"""{"user_card_id":"{{card}}","lock":false}""", 1));

        // The same key gets the first reply, and the card stays as the later call left it.
        var replayed = await again.Batch("key-1", locking, ("userCard", null, 2));
        Assert.Equal(first.ToJsonString(), replayed.ToJsonString());
        var now = await again.Batch(("userCard", null, 0));
        Assert.False(now["userCard"]!["cards"]![0]!["locked"]!.GetValue<bool>());
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Maintenance_and_bans_refuse_calls_in_the_clients_words()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();

        // The window runs from one second ago to a minute ahead, so the host's present time lies
        // inside it.
        host.Host.Controls.Maintenance = new Maintenance("m1", host.Clock.UnixMs - 1000, host.Clock.UnixMs + 60_000);
        var paused = await game.TryBatch(null, ("userBase", null, 1));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "maintenance.under_maintenance"), (paused.Status, paused.Code));
        // Without times the refusal is a bare status 599 with no answer; the enum has no name for
        // that number, hence the cast to int.
        host.Host.Controls.Maintenance = new Maintenance("m2");
        var emergency = await game.TryBatch(null, ("userBase", null, 1));
        Assert.Equal((599, null), ((int)emergency.Status, emergency.Answer));
        host.Host.Controls.Maintenance = null;

        var uid = (await game.Batch(("userBase", null, 1)))["userBase"]!["user_id"]!.GetValue<string>();
        host.Host.Controls.SetBan(uid, new Ban(GameEnum.BanType.BAN, "Cheating"));
        Assert.Equal("ban.invalid", (await game.TryBatch(null, ("userBase", null, 1))).Code);
        var ban = await game.Batch(("userBan", null, 0));
        Assert.Equal("BAN", ban["userBan"]!["ban_type"]!.GetValue<string>());
    }

    /// <summary>
    /// Passes the values on unchanged; only the data's type becomes nullable, to match the reads
    /// that send null.
    /// </summary>
    static (string, string?, int) Keyed((string Method, string Data, int Sequence) entry) => (entry.Method, entry.Data, entry.Sequence);
}
