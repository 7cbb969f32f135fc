/*
 * Runs purchases through the client requests, from registration to credited quartz, bonus or pass.
 * Open registers a transaction and returns its tid; Charge builds the purchase body around that
 * tid, with the text from Receipt inside it. A bonus or pass is registered before the transaction
 * is opened, and the purchase then takes it up. Where a batch is given a key, sending it again
 * under that key must have no second effect. Quartz reads the balances, which the tests compare
 * with those taken beforehand.
 */
using System.Text.Json.Nodes;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class PurchaseTests
{
    /// <summary>
    /// Returned as text because purchase_data carries the receipt as a string inside the outer
    /// JSON, not as a nested object.
    /// </summary>
    static string Receipt(string tid, string product) =>
        new JsonObject { ["ProductId"] = product, ["TransactionId"] = tid, ["Time"] = "2030-06-15T05:00:00+00:00" }.ToJsonString();

    /// <summary>
    /// Passing a receipt replaces the matching one while the outer product and tid stay as given,
    /// so a test can make the two disagree.
    /// </summary>
    static string Charge(string product, string tid, string? receipt = null) => new JsonObject
    {
        ["product_id"] = product, ["receipt_data"] = "", ["tid"] = tid, ["purchase_data"] = receipt ?? Receipt(tid, product),
        ["signature"] = "", ["transaction_token"] = "",
    }.ToJsonString();

    /// <summary>
    /// Registers a new transaction on each call, so the tid has to be kept for the purchase that
    /// follows.
    /// </summary>
    static async Task<string> Open(GameClient game, string product) =>
        (await game.Batch(("chargeAndroidRegister", $$"""{"product_id":"{{product}}"}""", 0)))["chargeAndroidRegister"]!["tid"]!.GetValue<string>();

    /// <summary>
    /// Bought and earned quartz stay apart because the tests check which of the two a credit is
    /// booked to.
    /// </summary>
    static async Task<(int Paid, int Earned)> Quartz(GameClient game)
    {
        var quartz = (await game.Batch(("userQuartz", null, 0)))["userQuartz"]!;
        return (quartz["paid"]!.GetValue<int>(), quartz["earned"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_receipt_credits_its_product_once_across_a_lost_reply_and_a_new_key()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var before = await Quartz(game);
        // The price must be the product's own; a wrong price or an unknown product is refused as
        // an invalid parameter.
        Assert.True((await game.Batch(("chargeCheck", """{"price_jpy":600,"product_id":"quartz-large"}""", 0)))["chargeCheck"]!["success"]!.GetValue<bool>());
        var tid = await Open(game, "quartz-large");

        await game.Batch("buy-1", ("chargePurchase", Charge("quartz-large", tid), 0));
        await game.Batch("buy-1", ("chargePurchase", Charge("quartz-large", tid), 0));
        // A recovery after a restart hands the same receipt over under a new key: it is answered as done and pays nothing.
        Assert.True((await game.Batch("recover-1", ("chargePurchase", Charge("quartz-large", tid), 0)))["chargePurchase"]!["success"]!.GetValue<bool>());
        // The chest is sold as 400 bought quartz, and all of it is booked as bought.
        Assert.Equal((before.Paid + 400, before.Earned), await Quartz(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Only_the_newest_open_transactions_are_kept_and_each_of_them_still_credits()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        List<string> tids = [];
        // Opens 30 more than the ledger keeps, so the 30 oldest are dropped. The second between
        // registrations gives each a time of its own, which settles their order by age.
        for (int purchase = 0; purchase < ChargeLedger.OpenLimit + 30; purchase++)
        {
            tids.Add(await Open(game, "quartz-small"));
            host.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        // Measures the saved ledger directly in the store, to show that its size stays bounded
        // however many transactions are opened.
        var size = (long)(await host.Host.Services.Store.InTransaction(work =>
            work.Scalar("SELECT length(body) FROM game_part WHERE part = $part", ("$part", nameof(ChargeLedger)))))!;
        Assert.InRange(size, 1, 4000);
        // Counted from the end, this is the newest of the dropped transactions; the next line
        // takes the oldest one still kept, so the two lie on either side of the limit.
        Assert.Equal("wisp.four_hundred_series", (await game.TryBatch(null, ("chargePurchase", Charge("quartz-small", tids[^(ChargeLedger.OpenLimit + 1)]), 0))).Code);
        await game.Batch(("chargePurchase", Charge("quartz-small", tids[^ChargeLedger.OpenLimit]), 0));

        // One left open past its life is forgotten at the next registration.
        host.Clock.Advance(TimeSpan.FromMilliseconds(ChargeLedger.OpenLife));
        // The registration itself clears out what is too old. The last tid was opened one second
        // before the clock moved on by OpenLife, so it is just past its life and can no longer be
        // paid.
        await Open(game, "quartz-small");
        Assert.Equal("wisp.four_hundred_series", (await game.TryBatch(null, ("chargePurchase", Charge("quartz-small", tids[^1]), 0))).Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_purchase_that_the_server_did_not_open_or_whose_receipt_differs_is_refused()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var before = await Quartz(game);
        // A transaction that is really open, so that the purchases below fail for the one thing
        // wrong in each: an unknown tid, another product, a receipt for another tid, or a receipt
        // that cannot be read.
        var tid = await Open(game, "quartz-small");
        (string Code, string Body)[] refused =
        [
            ("wisp.four_hundred_series", Charge("quartz-small", "made-up")),
            ("wisp.four_hundred_series", Charge("quartz-large", tid)),
            ("wisp.blank_receipt", Charge("quartz-small", tid, Receipt("other", "quartz-small"))),
            ("wisp.blank_receipt", Charge("quartz-small", tid, "not json")),
            (ApiRefusal.ParameterInvalid, """{"price_jpy":1,"product_id":"quartz-small"}"""),
            (ApiRefusal.ParameterInvalid, """{"price_jpy":120,"product_id":"nothing"}"""),
        ];
        foreach (var (code, body) in refused)
        {
            // A body with a price is a chargeCheck and the others are purchases.
            var method = body.Contains("price_jpy", StringComparison.Ordinal) ? "chargeCheck" : "chargePurchase";
            Assert.Equal((code, body), ((await game.TryBatch(null, (method, body, 0))).Code, body));
        }
        // No refusal may credit anything on its way out.
        Assert.Equal(before, await Quartz(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_charge_bonus_adds_its_quartz_until_its_limit_is_used_up()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var before = await Quartz(game);
        const string Register = """{"product_id":"quartz-large","charge_bonus_id":"first-chest"}""";
        // Comes before the transaction is opened: the purchase body has no field for the bonus, so
        // the server has to remember the choice.
        await game.Batch(("chargeRegisterBonus", Register, 0));
        var tid = await Open(game, "quartz-large");
        await game.Batch(("chargePurchase", Charge("quartz-large", tid), 0));
        // The bonus on top is a gift: earned quartz.
        Assert.Equal((before.Paid + 400, before.Earned + 120), await Quartz(game));
        // The use is counted when the purchase is credited; that count of 1 is what makes the next
        // registration unavailable.
        var counts = (await game.Batch(("userChargeBonus", null, 0)))["userChargeBonus"]!["charge_bonuses"]!.AsArray();
        Assert.Equal(1, counts.Single()!["count"]!.GetValue<int>());

        // Used once, the welcome is over; and it never adds to a product it does not name.
        Assert.Equal("charge.unavailable", (await game.TryBatch(null, ("chargeRegisterBonus", Register, 0))).Code);
        Assert.Equal("charge.unavailable", (await game.TryBatch(null,
            ("chargeRegisterBonus", """{"product_id":"quartz-small","charge_bonus_id":"first-chest"}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_pass_needs_a_birthday_runs_one_at_a_time_and_hands_out_one_gift_a_day()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        const string Register = """{"product_id":"pass-week","premium_gift_id":"keepers-pass"}""";
        // Without a birthday the pass cannot even be registered, so the birthday has to be set
        // first.
        Assert.Equal("user.not_specified", (await game.TryBatch(null, ("chargeRegisterPremiumGift", Register, 0))).Code);
        await game.Batch(("userChangeBirthday", """{"birthday":"1990-05-01"}""", 0));
        // The status reads "0" before a pass is bought, "1" from the check that hands out a gift,
        // "2" once the day's gift is out, and "3" when the seven days are over.
        Assert.Equal("0", (await game.Batch(("premiumgiftStatus", null, 0)))["premiumgiftStatus"]!["gift_status"]!.ToString());

        await game.Batch(("chargeRegisterPremiumGift", Register, 0));
        var tid = await Open(game, "pass-week");
        await game.Batch(("chargePurchase", Charge("pass-week", tid), 0));
        // One pass is running now, so a second cannot be registered.
        Assert.Equal("charge.unavailable", (await game.TryBatch(null, ("chargeRegisterPremiumGift", Register, 0))).Code);

        // Taken after the purchase, so that the later count shows what the checks alone have
        // added.
        int gifts = (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>();
        // The check stands before the status in the batch, so the status already reports the gift
        // as handed out.
        var first = (await game.Batch("check-1", ("premiumgiftCheck", null, 0), ("premiumgiftStatus", null, 1)));
        Assert.Equal("1", first["premiumgiftCheck"]!["gift_status"]!.ToString());
        Assert.Equal(1, first["premiumgiftCheck"]!["day"]!.GetValue<int>());
        Assert.Equal("2", first["premiumgiftStatus"]!["gift_status"]!.ToString());
        // The same key again, and a new look on the same day, hand out nothing more.
        await game.Batch("check-1", ("premiumgiftCheck", null, 0));
        Assert.Equal("2", (await game.Batch(("premiumgiftCheck", null, 0)))["premiumgiftCheck"]!["gift_status"]!.ToString());
        Assert.Equal(gifts + 1, (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>());

        // The next day allows another gift, and the pass counts it as day 2.
        host.Clock.Advance(TimeSpan.FromDays(1));
        var second = (await game.Batch(("premiumgiftCheck", null, 0)))["premiumgiftCheck"]!;
        Assert.Equal(("1", 2), (second["gift_status"]!.ToString(), second["day"]!.GetValue<int>()));
        Assert.True(second["gifts"]![0]!["received"]!.GetValue<bool>());
        // With the day before, 1 + 6 = 7 days have passed since the purchase.
        host.Clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal("3", (await game.Batch(("premiumgiftStatus", null, 0)))["premiumgiftStatus"]!["gift_status"]!.ToString());
        Assert.Empty(host.Faults);
    }
}
