/*
 * Checks the purchase and account bridge against a class that takes the place of the maker's. The
 * attribute on MakerBridge ties it to the class name the bridge calls, so those calls land in its
 * static methods. Purchase set-up answers at once with Recoveries, while finishes wait in Pending
 * until a test calls Answer. This state is static, so the constructor resets it before each test,
 * and Recoveries must be set before InitServersidePurchase.
 */
using Rook;
using Rook.Bridge;
using Rook.DTO;

namespace Lumivane.Client.Tests.Platform;

public sealed class AndroidBridgeTests : IDisposable
{
    readonly TestEngine engine = new();

    public AndroidBridgeTests() => MakerBridge.Reset();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Finishes_reach_the_phone_one_at_a_time_and_an_unconfirmed_one_stays()
    {
        var bridge = new AndroidBridge();
        var reported = new List<string?>();
        MakerBridge.Recoveries = """[{"tid":"t1","purchaseData":{"mSku":"gem_100"}},{"tid":"t2","purchaseData":{"mSku":"gem_500"}}]""";
        bridge.InitServersidePurchase((result, _) => reported.Add(JsonParser.ParseJson<Purchase>(result)?.tid));
        Assert.Equal(["t1", "t2"], reported);

        var finished = new List<string?>();
        bridge.FinishServersidePurchase("gem_100", (result, _) => finished.Add("gem_100 " + result));
        bridge.FinishServersidePurchase("gem_500", (result, _) => finished.Add("gem_500 " + result));
        // Two finishes were asked for but one has reached the phone; the bridge holds the second
        // until the first is answered.
        Assert.Single(MakerBridge.Pending);
        MakerBridge.Answer("True");
        // The count is one again, but this is now the finish for gem_500, sent by the answer to
        // the first.
        Assert.Single(MakerBridge.Pending);
        // An answer of "False" is still passed to the caller, but the purchase stays in the
        // unfinished list.
        MakerBridge.Answer("False");
        Assert.Equal(["gem_100 True", "gem_500 False"], finished);
        Assert.Equal(["gem_500"], bridge.GetUnfinishedServersidePurchases().Select(purchase => purchase.productId));

        string? refused = null;
        bridge.FinishServersidePurchase("gem_999", (_, error) => refused = error);
        Assert.Contains("Specified product ID that does not exists in saved transactions", refused);
    }

    [Fact]
    public void A_finish_that_waited_sends_its_own_product()
    {
        var purchases = new UnfinishedPurchases();
        purchases.Keep("gem_100", new Purchase { tid = "t1" }, replace: false);
        purchases.Keep("gem_500", new Purchase { tid = "t2" }, replace: false);
        var sent = new List<(string, string?)>();
        BridgeCallback? report = null;
        void Consume(string product, Purchase purchase, BridgeCallback callback)
        {
            sent.Add((product, purchase.tid));
            // Keeps the latest callback, so the test decides when the phone answers.
            report = callback;
        }

        purchases.Finish("gem_100", null, Consume);
        // Arrives while gem_100 is unanswered. It has to wait, and later go out with t2 and not
        // with the purchase that was running.
        purchases.Finish("gem_500", null, Consume);
        Assert.Equal([("gem_100", "t1")], sent);
        // This answer sends the waiting finish before it returns, and Consume then replaces
        // report. The same call below therefore answers gem_500.
        report!("True", null);
        Assert.Equal([("gem_100", "t1"), ("gem_500", "t2")], sent);
        report!("True", null);
        Assert.Empty(purchases.All());
    }

    [Fact]
    public void Each_operation_names_one_method_of_the_makers_class()
    {
        var bridge = new AndroidBridge();
        bridge.CreateFacebookMigration("fb-1", null);
        bridge.ApplyAccountMigration("id", "pass", null);
        bridge.PurgeMigrationKey();
        Assert.Equal(["createUserMigration(0)", "applyAccountMigration(0,id,pass)", "removeDeviceConnectKey()"], MakerBridge.Calls);
        // MakerBridge has no method for registering a device, so the call ends in an exception.
        Assert.Throws<PhoneException>(() => bridge.RegisterDevice(null));
    }
}

/// <summary>A stand-in of the maker's bridge class that records calls and holds back the answers of finishes.</summary>
[PhoneClass(AndroidBridge.BridgeClass)]
static class MakerBridge
{
    public static List<string> Calls { get; } = [];

    public static Queue<AndroidBridge.RookCallback> Pending { get; } = [];

    public static string Recoveries { get; set; } = "[]";

    public static void Reset()
    {
        Calls.Clear();
        Pending.Clear();
    }

    /// <summary>
    /// Answers the oldest waiting finish; with none waiting, Dequeue throws.
    /// </summary>
    public static void Answer(string result) => Pending.Dequeue().onResult(null, result, "");

    public static void setGamePurchaseActivity(int zero, object activity, string? key, AndroidBridge.RookCallback callback) =>
        callback.onResult(null, Recoveries, "");

    public static void initGamePurchase()
    {
    }

    public static void consumeGame(int zero, string? purchaseData, AndroidBridge.RookCallback callback) => Pending.Enqueue(callback);

    public static void createUserMigration(int zero, AndroidBridge.RookCallback callback) => Calls.Add("createUserMigration(0)");

    public static void applyAccountMigration(int zero, string id, string pass, AndroidBridge.RookCallback callback) =>
        Calls.Add($"applyAccountMigration(0,{id},{pass})");

    public static void removeDeviceConnectKey() => Calls.Add("removeDeviceConnectKey()");
}
