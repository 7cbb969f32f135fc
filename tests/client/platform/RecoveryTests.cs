/*
 * Tests how purchases are charged on the game server and then finished in the store, including
 * those left over from before the client started. Each test first queues the device registration
 * answer, then starts the store, and only then queues the game server's replies, since the
 * scripted server gives answers in the order they were queued. The purchase manager's routines are
 * run on the test engine. Results are read from the callback, the requests sent, the store's
 * unfinished list and, for failures, the log files.
 */
using System.Text.Json.Nodes;
using Lumivane.Client.Tests.Net;
using Halden;
using Network;
using Rook;

namespace Lumivane.Client.Tests.Platform;

/// <summary>Purchases that the store holds unfinished, completed against a scripted game server.</summary>
public sealed class RecoveryTests : NetTest
{
    [Fact]
    public void An_unfinished_purchase_is_charged_once_and_then_finished_in_the_store()
    {
        Prepare();
        // Bought before the store is started, so the client meets it as a purchase left over from
        // earlier.
        TestStore.Buy("gem_100", "tid-1");
        var manager = StartStore();
        Server.Reply("""{"success":true,"chargePurchase":{"success":true}}""");
        bool? recovered = null;
        Engine.Run(manager.Recovery(success => recovered = success));
        Engine.Step(2);
        Assert.True(recovered);
        var charge = JsonNode.Parse(Server.Requests[^1].Json)!["chargePurchase"]!["data"]!;
        Assert.Equal(("gem_100", "tid-1"), ((string?)charge["product_id"], (string?)charge["tid"]));
        // The purchase must be gone both from the store itself and from the SDK's own list.
        Assert.Empty(TestStore.Unfinished);
        Assert.Empty(RookBase.GetUnfinishedPurchases());
    }

    /// <summary>
    /// Both failures end the recovery with false, but only the server's refusal has a message to
    /// record. A reply that succeeds without a charge section is logged with no error_message.
    /// </summary>
    [Theory]
    [InlineData("refused", "error_message=m")]
    [InlineData("no charge in the reply", null)]
    public void A_failed_charge_leaves_the_purchase_unfinished_and_its_recovery_is_recorded_as_failed(string failure, string? recorded)
    {
        Prepare();
        TestStore.Buy("gem_100", "tid-1");
        var manager = StartStore();
        if (failure == "refused")
            Server.Refuse("charge.invalid");
        else
            Server.Reply("""{"success":true}""");
        bool? recovered = null;
        // The way back to the title ends the scene's routines; the manager's own outlive it.
        var recovery = manager.StartRoutine(manager.Recovery(success => recovered = success));
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        var window = ConnectionWindow.Latest!;
        // The recovery waits behind the error window, so the button has to be pressed before the
        // routine can be awaited.
        window.Press(window.Buttons.Single());
        Engine.Await(recovery);
        Assert.False(recovered);
        // The purchase is kept in the store because it was never charged. Finishing it here would
        // lose what the player paid for.
        Assert.Single(TestStore.Unfinished);
        Engine.TakeErrors();
        // The writer is closed before its files are read, so that what it has written can be found
        // there.
        LoggerManager.Instance.CloseWriter();
        var log = string.Concat(LoggerManager.GetLogFilePaths(true)!.Select(File.ReadAllText));
        var line = Assert.Single(log.Split('\n'), text => text.Contains("step=recovery_end"));
        Assert.Contains("product_id=gem_100, result=false", line);
        if (recorded == null)
            Assert.DoesNotContain("error_message", line);
        else
            Assert.Contains(recorded, line);
    }

    [Fact]
    public void A_purchase_asks_the_game_server_for_its_transaction_then_the_store_and_is_finished_once_charged()
    {
        Prepare();
        var manager = StartStore();
        // The replies are queued in the order the purchase asks: the check, the registration that
        // hands out the transaction id, then the charge.
        Server.Reply("""{"success":true,"chargeCheck":{"success":true,"is_monthly_alert":false}}""");
        Server.Reply("""{"success":true,"chargeAndroidRegister":{"tid":"tid-9"}}""");
        Server.Reply("""{"success":true,"chargePurchase":{"success":true}}""");
        bool? bought = null;
        Engine.Run(manager.Purchase("gem_100", "", "gems", 120, success => bought = success));
        Engine.Step(2);
        Assert.True(bought);
        // The first request is the device registration and is skipped. The first key of each
        // remaining body names the call.
        Assert.Equal(["chargeCheck", "chargeAndroidRegister", "chargePurchase"],
            Server.Requests.Skip(1).Select(request => JsonNode.Parse(request.Json)!.AsObject().First().Key));
        // The id that the game server handed out has come back to it through the store.
        Assert.Equal("tid-9", (string?)JsonNode.Parse(Server.Requests[^1].Json)!["chargePurchase"]!["data"]!["tid"]);
        Assert.Empty(TestStore.Unfinished);
    }

    /// <summary>
    /// Queues the answer to the device registration. It must come before StartStore, whose Init
    /// sends that request.
    /// </summary>
    void Prepare() => Server.Plain(200, """{"device":{"id":"dev-1","token":"dev-secret"}}""");

    /// <summary>
    /// Starts the SDK with the manager's settings and then its purchase side, which needs the
    /// finished Init. A frame is run between first touching the manager and reading its settings.
    /// </summary>
    PlatformConnectionManager StartStore()
    {
        var manager = PlatformConnectionManager.Instance;
        Engine.Step();
        var ready = false;
        // No error callback is passed, so a failed start never sets ready and shows up as the wait
        // below not ending normally.
        RookBase.Init(manager.Settings!, Rook.Environment.Production, () => ready = true, null);
        Engine.StepUntil(() => ready);
        RookBase.InitServersidePurchase(null, null);
        Engine.Step(2);
        return manager;
    }
}
