using System.Text.Json.Nodes;
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

/// <summary>
/// The replies kept under cache keys: each answers its key again for as long as the client may send it, and then goes, so that the
/// store grows with the players and not with the length of their sessions.
/// </summary>
public sealed class StoredReplyTests
{
    const string Start = """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""";

    [Fact]
    public async Task A_battles_keys_answer_once_past_other_calls_and_a_restart_and_go_with_the_next_battle()
    {
        var host = await TestHost.Start();
        var (device, game) = await host.NewPlayer();
        var start = await game.Batch("start-1", ("questStart", Start, 0));
        for (int call = 0; call < 3; call++)
            await game.Batch($"home-{call}", ("userBase", null, 1));
        var token = start["questStart"]!["token"]!.GetValue<string>();
        var end = await game.Batch("end-1", ("questEnd", End(token), 0), ("userBase", null, 1));
        Assert.Equal("WIN", end["questEnd"]!["status"]!.GetValue<string>());
        var luna = end["userBase"]!["luna"]!.GetValue<int>();
        for (int call = 0; call < 3; call++)
            await game.Batch($"result-{call}", ("userBase", null, 1));

        // The end's answer was lost and the game killed: after a restart of the services too, the title's calls come first.
        var folder = await host.Stop();
        await using var restarted = await TestHost.Start(folder, host.Clock);
        var again = await GameClient.LoggedIn(restarted, device.Token!);
        await again.Batch("title", ("apicachekeyGet", null, 0), ("userBase", null, 1));
        Assert.Equal(start.ToJsonString(), (await again.Batch("start-1", ("questStart", Start, 0))).ToJsonString());
        Assert.Equal(end.ToJsonString(), (await again.Batch("end-1", ("questEnd", End(token), 0), ("userBase", null, 1))).ToJsonString());
        Assert.Equal(["end-1", "start-1", "title"], await Keys(restarted));

        // The next battle closes the keys of the last; its end, sent again, is refused by its token and pays nothing twice.
        await again.Batch("start-2", ("questStart", Start, 0));
        Assert.Equal(["start-2"], await Keys(restarted));
        Assert.Equal("quest.token.invalid", (await again.TryBatch("end-1", ("questEnd", End(token), 0))).Code);
        Assert.Equal(luna, (await again.Batch(("userBase", null, 0)))["userBase"]!["luna"]!.GetValue<int>());
        Assert.Empty(restarted.Faults);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_long_session_keeps_its_last_reply_alone_and_the_file_stops_growing()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var card = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]![0]!["user_card_id"]!.GetValue<string>();
        async Task<JsonObject> Lock(int call) => await game.Batch($"lock-{call}",
            ("cardChangeStatus", $$"""{"user_card_id":"{{card}}","lock":{{(call % 2 == 0 ? "true" : "false")}}}""", 1),
            ("userCard", null, 2), ("userDeck", null, 2), ("userCharacter", null, 2));

        for (int call = 0; call < 100; call++)
            await Lock(call);
        var pages = await Pages(host);
        JsonObject last = [];
        for (int call = 100; call < 600; call++)
            last = await Lock(call);

        Assert.Equal(["lock-599"], await Keys(host));
        Assert.Equal(last.ToJsonString(), (await Lock(599)).ToJsonString());
        Assert.InRange(await Pages(host), 0, pages + 2);
    }

    [Fact]
    public async Task A_login_drops_what_an_earlier_session_left_but_its_last_reply_and_a_start_still_offered()
    {
        await using var host = await TestHost.Start();
        var (device, game) = await host.NewPlayer();
        // The replies as an earlier build kept them, one for every call with a key, and a start whose answer was lost.
        await host.InCall(call => call.Player.Set(new OpenBattle { kind = ApiCacheKeyKeyType.QUEST, token = "q", pending_key = "started" }));
        await host.Host.Services.Store.InTransaction(work => work.Execute("""
            DELETE FROM game_reply;
            INSERT INTO game_reply (user_id, cache_key, body, created)
                SELECT user_id, key, CAST(body AS BLOB), $now - ago FROM game_account, (
                    SELECT 'old-1' AS key, '{"userBase":{}}' AS body, 3 AS ago
                    UNION ALL SELECT 'old-2', '{"cardChangeStatus":{},"userBase":{}}', 1
                    UNION ALL SELECT 'started', '{"questStart":{"token":"q"}}', 2)
            """, ("$now", host.Clock.UnixMs)));

        await game.Login(device.Token!);
        Assert.Equal(["old-2", "started"], await Keys(host));
        Assert.Equal("""{"cardChangeStatus":{},"userBase":{}}""", (await game.Batch("old-2", ("userBase", null, 0))).ToJsonString());
        Assert.Equal("""{"questStart":{"token":"q"}}""", (await game.Batch("started", ("questStart", Start, 0))).ToJsonString());
        await game.Batch("next", ("userBase", null, 0));
        Assert.Equal(["next", "started"], await Keys(host));
    }

    [Fact]
    public async Task A_purchase_recovered_beside_a_call_under_way_leaves_that_calls_reply_to_answer_its_key()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var tid = (await game.Batch(("chargeAndroidRegister", """{"product_id":"quartz-small"}""", 0)))["chargeAndroidRegister"]!["tid"]!.GetValue<string>();
        var receipt = new JsonObject { ["ProductId"] = "quartz-small", ["TransactionId"] = tid, ["Time"] = "2030-06-15T05:00:00+00:00" }.ToJsonString();
        var charge = new JsonObject
        {
            ["product_id"] = "quartz-small", ["receipt_data"] = "", ["tid"] = tid, ["purchase_data"] = receipt, ["signature"] = "",
            ["transaction_token"] = "",
        }.ToJsonString();
        const string Slots = """{"price":20,"amount":10}""";

        // The slots' answer is lost and the client offers to send the call again, while the store's unfinished purchase is handed
        // over beside it under a key of its own; then the player sends the slots again.
        var slots = await game.Batch("slots", ("shopExpandCard", Slots, 0), ("userQuartz", null, 1));
        Assert.True((await game.Batch("recover", ("chargePurchase", charge, 0)))["chargePurchase"]!["success"]!.GetValue<bool>());
        Assert.Equal(slots.ToJsonString(), (await game.Batch("slots", ("shopExpandCard", Slots, 0), ("userQuartz", null, 1))).ToJsonString());
        Assert.Equal(210, (await game.Batch(("userCard", null, 0)))["userCard"]!["limit"]!.GetValue<int>());

        // The next call of the queue drops both: the recovery's receipt, handed over again, is credited no more.
        await game.Batch("next", ("userBase", null, 0));
        Assert.Equal(["next"], await Keys(host));
        var quartz = (await game.Batch(("userQuartz", null, 0)))["userQuartz"]!.ToJsonString();
        Assert.True((await game.Batch("recover", ("chargePurchase", charge, 0)))["chargePurchase"]!["success"]!.GetValue<bool>());
        Assert.Equal(quartz, (await game.Batch(("userQuartz", null, 0)))["userQuartz"]!.ToJsonString());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_training_end_kept_by_an_earlier_build_answers_its_key_and_reads_as_the_training_blocks_records()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(("trainingStart", """{"training_id":"1","character_id":"miy","frame_id":"1"}""", 0));
        host.Clock.Advance(TimeSpan.FromHours(25));
        // A training's end as the services kept it while every bundle held the normal bundle's records, and write it still.
        const string Kept = """
            {"success":true,"trainingMultiEnd":{"list":[{"rewards":{"training":{"point":[{"type":4,"min":0,"max":0,"quantity":100,"probability":0,"current":0}]}},"character_id":"miy"}]}}
            """;
        await host.Host.Services.Store.InTransaction(work => work.Execute(
            "INSERT INTO game_reply (user_id, cache_key, body, created) SELECT user_id, 'end-1', CAST($body AS BLOB), $now FROM game_account",
            ("$body", Kept), ("$now", host.Clock.UnixMs)));
        const string End = """{"character_ids":["miy"]}""";

        var again = await game.Batch("end-1", ("trainingMultiEnd", End, 0));
        var ended = await game.Batch("end-2", ("trainingMultiEnd", End, 0));

        Assert.Equal((Kept, Kept), (again.ToJsonString(), ended.ToJsonString()));
        var reward = Assert.Single(WireJson.Read<ZunaResponseDto>(Kept)!.trainingMultiEnd!.list).rewards!;
        var point = Assert.IsType<RewardTrainingPointResponseData>(Assert.Single(reward.training!.point!));
        Assert.Equal((null, null, PointType.LUNA, 100f), (reward.normal, reward.intimacy, point.type, point.quantity));
        Assert.Empty(host.Faults);
    }

    static Task<List<string>> Keys(TestHost host) => host.Host.Services.Store.InTransaction(work =>
        work.Rows("SELECT cache_key FROM game_reply ORDER BY cache_key", row => row.GetString(0)));

    static async Task<long> Pages(TestHost host) =>
        (long)(await host.Host.Services.Store.InTransaction(work => work.Scalar("PRAGMA page_count")))!;

    // Every enemy of the first stage fallen, by blows that its party can deal.
    static string End(string token) => new JsonObject
    {
        ["stage_id"] = "road-1",
        ["token"] = token,
        ["waves"] = new JsonArray(new JsonObject { ["enemies"] = new JsonArray("1-1", "1-2") }, new JsonObject { ["enemies"] = new JsonArray("2-1") }),
        ["max_damage"] = 900,
        ["average_damage"] = 150,
        ["battle_turn"] = 6,
        ["max_boss_damage"] = 900,
        ["total_damage"] = 0,
        ["player_command_count"] = 12,
        ["player_remain_hp_list"] = new JsonArray(500, 400, 300),
        ["attack_score"] = 0,
    }.ToJsonString();
}
