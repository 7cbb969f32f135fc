/*
 * Drives the title handshake against a scripted server and checks what it asks for, keeps on disk
 * and applies in memory. Start queues a reply and launches the connection, Finish runs it to its
 * end, and Shake does both for a handshake that must succeed. A later handshake in the same test
 * builds on the files and the master version left by the earlier one, so the order of calls
 * matters.
 */
using System.Text.Json.Nodes;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

public sealed class HandshakeTests : NetTest
{
    /// <summary>
    /// The next day begins at 9000000, after the server time of 5000000 that Start sends, so no
    /// change of date is due.
    /// </summary>
    const string Player = """ "userBase":{"name":"Wren","next_day_time":9000000} """;
    const string Tea = """ "item":{"hash":"i1","data":[{"item_id":"tea","name":"Tea"}]} """;

    string Folder => Path.GetDirectoryName(Halden.LocalSaveManager.Instance.GetFilePath("any"))!;

    TitleConnection Start(string members, string masterVersion = "v1")
    {
        // The reply is queued before the connection executes. The connection is returned still
        // running, so that a test can wait on it or answer its popup.
        Server.Reply($"{{\"success\":true,{members}}}", "x-server-time: 5000000", $"x-master-version: {masterVersion}");
        var connection = Task.Run(() => new TitleConnection()).Result;
        connection.Execute();
        return connection;
    }

    void Shake(string members)
    {
        Assert.True(Finish(Start(members)).IsSuccess);
        // Workers write the changed tables; the extra frame lets them finish before a test looks
        // at the files.
        Engine.Step();
    }

    /// <summary>
    /// Reads the latest request. An empty hash means that the client claims no stored copy of the
    /// table.
    /// </summary>
    string? SentHash(string table) => (string?)JsonNode.Parse(Server.Requests[^1].Json)![table]!["data"]!["hash"];

    [Fact]
    public void AFirstHandshakeBringsEverythingBeforeTheWaiterGoesOn()
    {
        var connection = Start($$"""
            {{Player}},{{Tea}},"settings":{"hash":"s1","data":[{"key":"arena.turn_limit","int_value":7}]},
            "apicachekeyGet":{"key_type":2,"api_cache_key":"K"}
            """);

        Engine.Run(Waiter());
        Engine.Step();

        var batch = JsonNode.Parse(Server.Requests.Single().Json)!.AsObject().Select(entry => entry.Value!).ToList();
        Assert.Equal(52, batch.Count(entry => (string?)entry["data"]!["hash"] == "" && (int)entry["sequence"]! == 0));
        Assert.Equal((69, 16), (batch.Count, batch.Count(entry => (int)entry["sequence"]! == 1)));
        // One file fewer than the 52 hashes sent, because the settings table is not kept on disk.
        Assert.Equal(51, Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Length);

        IEnumerator Waiter()
        {
            yield return connection;
            // These checks run inside the coroutine as soon as its wait ends, so they fail if the
            // connection lets go before the data is applied.
            Assert.Equal(("Tea", "Wren"), (ZunaDataManager.GetMaster().GetItemInfo("tea")!.name, ZunaDataManager.GetUser().name));
            Assert.Equal((7, "K"), (GameDefine.ARENA_TURN_LIMIT, ZunaDataManager.GetApicachekey()!.apicacheKey));
            Assert.False(ZunaDataManager.GetTimeInfo().CheckChangeDate());
        }
    }

    [Fact]
    public void LaterHandshakesKeepUnchangedTablesAndRewriteOnlyAChangedOne()
    {
        Shake($$"""{{Player}},{{Tea}},"rank":{"hash":"r1","data":[{"rank":1}]},"settings":{"hash":"s1","data":[]}""");
        var before = Directory.GetFiles(Folder).ToList();
        // The old time stamp makes a later rewrite visible.
        before.ForEach(file => File.SetLastWriteTimeUtc(file, DateTime.UnixEpoch));

        // An item hash without data means unchanged, so the stored rows stay; rank brings a new
        // hash with no rows, which empties that table.
        Shake($$"""{{Player}},"item":{"hash":"i1"},"rank":{"hash":"r2","data":[]}""");

        Assert.Equal(("i1", "r1", ""), (SentHash("item"), SentHash("rank"), SentHash("settings")));
        Assert.Equal(("Tea", 0), (ZunaDataManager.GetMaster().GetItemInfo("tea")!.name, ZunaDataManager.GetMaster().GetMaxRank()));
        Assert.Single(before, file => File.GetLastWriteTimeUtc(file) != DateTime.UnixEpoch);
        Assert.Equal("r2", ZunaDataManager.LoadMasterData<RankMasterResponseDto>().hash);
    }

    [Fact]
    public void ADamagedFileIsAskedForAfresh()
    {
        Shake($"{Player},{Tea}");
        File.WriteAllText(Halden.LocalSaveManager.Instance.GetFilePath(GameDefine.MASTER_ITEM_PATH), "torn");
        // Set before the second handshake, since reading the torn file raises an exception there.
        ExpectsException = true;

        Shake($"{Player},{Tea}");

        Assert.Equal(("", "i1"), (SentHash("item"), ZunaDataManager.LoadMasterData<ItemMasterResponseDto>().hash));
    }

    [Fact]
    public void NothingIsAppliedFromAReplyWithoutThePlayer()
    {
        var connection = Start(Tea);

        // The connection waits at its popup, so the button has to be pressed before Finish.
        Press(connection, "back_title");

        Assert.False(Finish(connection).IsSuccess);
        Assert.Null(ZunaDataManager.GetMaster());
        Assert.False(Halden.LocalSaveManager.Exist(GameDefine.MASTER_ITEM_PATH));
    }

    [Fact]
    public void AChangedMasterVersionLeadsToTheTitleOnce()
    {
        Shake(Player);

        var stale = Start(Player, "v2");
        Assert.Equal(Texts.Of("error_master_version.title"), AwaitWindow(stale).Title);
        Press(stale, "back_title");
        Assert.False(Finish(stale).IsSuccess);

        // The refusal has already moved the client on to v2, so the same version passes now.
        Assert.True(Finish(Start(Player, "v2")).IsSuccess);
    }
}
