/*
 * Exercises the client's SDK layer against a scripted server, a test store and an engine whose
 * steps and clock the tests control. A test usually calls RegisteredDevice and then Init, queues
 * the server's further answers, and steps the engine until callbacks or requests have arrived.
 * Registration is itself a request, so the counts and Skip(1) calls below allow for it. The last
 * tests cover the stored record, where losing data silently would cost a player the account.
 * Settings and log handlers are shared beyond one test, so whoever changes them puts them back in
 * a finally block.
 */
using Rook;
using Rook.Bridge.PC;
using Rook.DTO;

namespace Lumivane.Client.Tests.Platform;

public sealed class SdkPartsTests : PlatformTest
{
    [Fact]
    public void The_pool_runs_completions_in_order_and_drops_one_that_fails()
    {
        ExpectsException = true;
        var heard = new List<string>();
        CallbackPool.AddToPool((Action<string>)heard.Add, "first");
        CallbackPool.AddToPool((Action)(() => throw new InvalidOperationException("broken")));
        // This entry adds another while the pool is being run, which is why CallAll is called
        // twice. The assertion fixes the order of the texts, not which of the two passes ran the
        // late one.
        CallbackPool.AddToPool((Action<string>)(text =>
        {
            heard.Add(text);
            CallbackPool.AddToPool((Action<string>)heard.Add, "queued during the pass");
        }), "third");
        // A null callback must be skipped without a report: the only error taken below is the one
        // from the throwing entry.
        CallbackPool.AddToPool(null, "ignored");
        CallbackPool.CallAll();
        CallbackPool.CallAll();
        Assert.Equal(["first", "third", "queued during the pass"], heard);
        Assert.Contains("broken", Assert.Single(Engine.TakeErrors()));

        for (int i = 0; i < 40; i++)
            CallbackPool.AddToPool((Action)(() => { }));
        CallbackPool.CallAll();
        // Capacity is read after the pass, so the room made for forty waiting entries is expected
        // to remain once they have run.
        Assert.Equal(40, CallbackPool.Capacity);
    }

    [Fact]
    public void Store_purchases_are_finished_one_at_a_time_and_survive_a_restart_until_finished()
    {
        RegisteredDevice();
        Init();
        RookBase.InitServersidePurchase(null, null);
        var bought = Outcome<Purchase>((done, fail) => RookBase.Purchase("gem_100", "gems", "tid-1", done, fail)).Value;
        Assert.Equal(("tid-1", "gem_100"), (bought?.tid, bought?.productId));
        // Neither purchase is finished before the restart, so two transactions have to come back
        // from storage.
        Outcome<Purchase>((done, fail) => RookBase.Purchase("gem_500", "gems", "tid-2", done, fail));

        Restart();
        RegisteredDevice();
        Init();
        var recovered = new List<string?>();
        RookBase.InitServersidePurchase(purchase => recovered.Add(purchase?.tid), null);
        Engine.Step(2);
        Assert.Equal(["tid-1", "tid-2"], recovered);
        // Handing a purchase to the callback does not finish it. Both stay listed until
        // FinishServersidePurchase is called for their products.
        Assert.Equal(2, RookBase.GetUnfinishedPurchases().Length);

        var finished = new List<(string, bool)>();
        // Both finishes are requested before the engine steps, so the second has to wait its turn
        // and still complete, in the order asked.
        RookBase.FinishServersidePurchase("gem_100", done => finished.Add(("gem_100", done)), null);
        RookBase.FinishServersidePurchase("gem_500", done => finished.Add(("gem_500", done)), null);
        Error? unknown = null;
        // A product with no saved transaction goes to the error callback, and must not disturb the
        // two finishes already under way.
        RookBase.FinishServersidePurchase("nothing", null, error => unknown = error);
        Engine.Step(2);
        Assert.Equal([("gem_100", true), ("gem_500", true)], finished);
        Assert.Equal("Specified product ID that does not exists in saved transactions", unknown?.message);
        // The SDK's own list and the store's list are checked separately, since a purchase left in
        // either would still be unfinished.
        Assert.Empty(RookBase.GetUnfinishedPurchases());
        Assert.Empty(TestStore.Unfinished);
    }

    [Fact]
    public void Purchases_and_finishes_outside_server_side_mode_do_nothing()
    {
        // InitServersidePurchase is left out on purpose here. Without it neither the success nor
        // the failure callback may run, while asking for the unfinished purchases throws.
        RegisteredDevice();
        Init();
        var called = false;
        RookBase.Purchase("gem_100", "gems", "tid-1", _ => called = true, _ => called = true);
        RookBase.FinishServersidePurchase("gem_100", _ => called = true, _ => called = true);
        Engine.Step(3);
        Assert.False(called);
        Assert.Throws<NotSupportedException>(() => RookBase.GetUnfinishedPurchases());
    }

    /// <summary>
    /// Of these statuses only 200 and 404 end the sending; 201 is a success code but still leads to
    /// a repeat.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(404, false)]
    [InlineData(201, true)]
    [InlineData(500, true)]
    public void The_analytics_send_a_record_again_until_it_is_taken_or_refused(int status, bool again)
    {
        var sender = new TallyPost(Rook.Environment.Production, "tally1");
        RegisteredDevice();
        Init();
        Server.Plain(status);
        Server.Plain(200);
        sender.SendTallyLog(new TallyLog("launch_application", "0-0-1"));
        Engine.Step(5);
        // With 500 the requests are the registration, the failed post and its repeat, making 3.
        // With 404 the repeat is absent, making 2, and the second queued answer goes unused.
        Assert.Equal(again ? 3 : 2, Server.Requests.Count);
        Assert.Equal(0, sender.PendingCount);
        // The repeat must carry the identical body, so a record is not built anew with fresh
        // values between attempts.
        if (again)
            Assert.Equal(Server.Requests[1].Body, Server.Requests[2].Body);
    }

    [Fact]
    public void Each_environment_posts_to_its_own_tracking_host()
    {
        Assert.Equal(Rook.Settings.ServiceHost + "/tr/tally1", new TallyPost(Rook.Environment.Production, "tally1").url);
        // With no staging host set by the test, staging falls back to the service host.
        Assert.Equal(Rook.Settings.ServiceHost + "/tr/tally1", new TallyPost(Rook.Environment.Staging, "tally1").url);
        var program = ClientSettings.Program;
        ClientSettings.Use(program with { StagingTallyHost = "https://staging.lumivane.invalid/" }, ClientSettings.Connection);
        try
        {
            // The configured host ends in a slash, yet the address has a single slash before the
            // path.
            Assert.Equal("https://staging.lumivane.invalid/tr/tally1", new TallyPost(Rook.Environment.Staging, "tally1").url);
            Assert.Equal(Rook.Settings.ServiceHost + "/tr/tally1", new TallyPost(Rook.Environment.Production, "tally1").url);
        }
        finally
        {
            ClientSettings.Use(program, ClientSettings.Connection);
        }
    }

    [Fact]
    public void Focus_changes_tell_the_analytics_of_launches_and_whole_seconds_in_the_foreground()
    {
        // The program starts the count once its first scene has loaded.
        RookBase.StartActiveTimer();
        RegisteredDevice();
        Init();
        // One answer for each of the three expected records: a launch and two stops. With the
        // registration that makes the 4 requests awaited below.
        for (int i = 0; i < 3; i++)
            Server.Plain(200);
        Engine.Clock.Now += TimeSpan.FromMilliseconds(5000);
        EngineHost.NotifyFocus(false);
        EngineHost.NotifyFocus(true);
        // Seconds are cut, not rounded: 1999 ms counts as 1, and the earlier 5000 ms as 5.
        Engine.Clock.Now += TimeSpan.FromMilliseconds(1999);
        EngineHost.NotifyFocus(false);
        // A second loss of focus with no return between must send nothing. The extra steps after
        // the fourth request give a wrong fifth one time to appear.
        EngineHost.NotifyFocus(false);
        Engine.StepUntil(() => Server.Requests.Count == 4);
        Engine.Step(3);
        Assert.Equal(4, Server.Requests.Count);
        var records = Server.Requests.Skip(1).Select(request => System.Text.Json.Nodes.JsonNode.Parse(request.Body)!).ToList();
        // Records are sorted before comparison, so the test does not depend on the order in which
        // the posts arrive.
        Assert.Equal(["launch_application", "stop_application", "stop_application"], records.Select(record => (string)record["action_type"]!).Order());
        var seconds = records.Where(record => (string)record["action_type"]! == "stop_application").Select(record => (int)record["contents"]!["active_time"]!);
        Assert.Equal([1, 5], seconds.Order());
    }

    [Fact]
    public void A_step_record_prints_its_entries_and_leaves_out_absent_ones()
    {
        // The domain is null, and inside the error it prints as an empty value instead of being
        // dropped.
        var error = new Error(401, null, "api.expired");
        var text = Log.RecoveryEnd("gem", error).ToString();
        Assert.Matches(@"^time=\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d[+-]\d\d:\d\d, step=recovery_end, product_id=gem, result=false, ", text);
        Assert.EndsWith("error={code=401, domain=, message=api.expired}", text);
        // Passing true puts names and text in quotes but leaves the boolean bare. Ending on the
        // result shows that a null error adds no entry.
        Assert.EndsWith("\"product_id\"=\"gem\", \"result\"=true", Log.RecoveryEnd("gem", null).ToString(true));
        // Null lists are counted as zero.
        Assert.Contains("step=all_recovery_end, succeeded_count=0, failed_count=0", Log.AllRecoveryEnd(null, null).ToString());
    }

    [Fact]
    public void Until_the_game_gives_the_sdk_its_logger_the_engine_log_takes_its_lines()
    {
        List<string> lines = [];
        void Take(LogEntry entry) => lines.Add(entry.Text);
        EngineLog.Written += Take;
        try
        {
            RookBase.Logger = null;
            RookBase.Log(Log.InitPaymentStart());
            RookBase.DebugLog("hello");
            RookBase.DebugLogFormat("{0} products", 3);
        }
        finally
        {
            EngineLog.Written -= Take;
        }
        // Step records and debug lines carry different prefixes, "Rook: " and "[Rook] ".
        Assert.Matches(@"^Rook: time=\S+, step=init_payment_start$", lines[0]);
        Assert.Equal(["[Rook] hello", "[Rook] 3 products"], lines[1..]);
    }

    [Fact]
    public void An_unreadable_stored_record_is_kept_aside_and_told_and_a_new_device_registers()
    {
        Lumivane.Engine.Device.Preferences.Set(Rook.Bridge.PC.Preferences.KEY, "aes-gcm:broken");
        RegisteredDevice();
        // Null means Init reported no error: an unreadable record does not stop the start, it
        // leads to a fresh registration.
        Assert.Null(Init());
        Assert.Equal("device.register", Method(Server.Requests.Single()));
        Assert.Equal("aes-gcm:broken", Lumivane.Engine.Device.Preferences.Get(Rook.Bridge.PC.Preferences.UNREADABLE_KEY));
        // The title tells the player before the new device plays on, until the player has chosen.
        Assert.True(Rook.Bridge.PC.Preferences.IsRecordLost);
        Rook.Bridge.PC.Preferences.ForgetLoss();
        Assert.False(Rook.Bridge.PC.Preferences.IsRecordLost);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(GameDefine.BATTLE_FIXED_PATH)]
    [InlineData(GameDefine.MASTER_CARD_PATH)]
    public void A_record_gone_with_its_copy_counts_as_lost_where_an_accounts_saves_remain(string? save)
    {
        if (save != null)
            Assert.True(Halden.LocalSaveManager.Save(save, new AppData { appId = "saved" }));
        // A missing record alone is no loss, as the null case shows. It counts as one only where a
        // save proves that an account was here.
        Assert.Equal(save != null, Rook.Bridge.PC.Preferences.IsRecordLost);
        // What the new device stores after it is its own.
        Rook.Bridge.PC.Preferences.Add("app", new AppData { appId = "app" });
        Assert.Equal(save != null, Rook.Bridge.PC.Preferences.IsRecordLost);
        // A remaining save is what makes a missing record count as lost, so each case that wrote
        // one takes it away.
        if (save != null)
            Assert.True(Halden.LocalSaveManager.Delete(save));
    }

    [Fact]
    public void Another_key_that_holds_nothing_leaves_a_stored_record_whole_where_an_accounts_saves_remain()
    {
        Lumivane.Engine.Device.Preferences.Set(Rook.Bridge.PC.Preferences.KEY,
            JsonParser.ToJson(new Dictionary<string, AppData?> { ["app"] = new AppData { appId = "app" } }));
        Assert.True(Halden.LocalSaveManager.Save(GameDefine.MASTER_CARD_PATH, new AppData { appId = "saved" }));
        // Reading an empty key gives null. It must not be taken for the loss of the main record,
        // even though a save exists that would otherwise point to one.
        Assert.Null(Rook.Bridge.PC.Preferences.LoadDic(Rook.Bridge.PC.Preferences.IOS_KEY));
        Assert.False(Rook.Bridge.PC.Preferences.IsRecordLost);
        Assert.Equal("app", Rook.Bridge.PC.Preferences.Get("app")?.appId);
        Assert.True(Halden.LocalSaveManager.Delete(GameDefine.MASTER_CARD_PATH));
    }
}
