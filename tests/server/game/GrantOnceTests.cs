using System.Text.Json.Nodes;
using Lumivane.Protocol;

namespace Lumivane.Server.Tests.Game;

/// <summary>
/// Every grant and every paid refill takes effect once when its reply is lost and the client sends the same call again: on the same
/// host, on a host restarted on the same store, and across the game day's change between the call and its resend.
/// </summary>
public sealed class GrantOnceTests
{
    public enum Resend { SameHost, AfterRestart, AfterDayChange }

    const string Quest = """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""";

    // What makes the grant due, and the call that takes it. A grant kept by its own record takes nothing from a new call either,
    // unless the new call comes on the next game day and the grant is a daily one (NextDay: it pays that day's; null: not looked
    // at); a refill is a new purchase each time it is asked for under a new key.
    sealed record Grant(
        string Name, Func<TestHost, GameClient, Task<(string Method, string? Data)>> Arrange, bool OwnRecord = true, bool? NextDay = false);

    static readonly Grant[] Grants =
    [
        new("login bonus", (_, _) => Task.FromResult(("loginbonusCheck", (string?)null)), NextDay: true),
        new("mission reward", async (_, game) =>
        {
            await game.Batch(("loginbonusCheck", null, 0));
            return ("missionProvideRewards", """{"mission_ids":[]}""");
        }, NextDay: null),
        new("gift", async (host, game) =>
        {
            host.Host.Controls.SendGifts(1);
            await game.Batch(("giftCount", null, 0));
            return ("giftOpen", """{"gift_ids":["gift-1"]}""");
        }),
        new("character story", (_, _) => Task.FromResult(("storyStartCharacter", (string?)"""{"character_story_id":"miy-1"}"""))),
        new("end-content story", async (host, _) =>
        {
            await host.InCall(call => Lumivane.Server.Game.Grants.Grant(call, Shorthand.Reward("card yui-1")));
            return ("storyStartEcStory", """{"ec_story_id":"ec-yui-story-1"}""");
        }),
        new("code", (_, _) => Task.FromResult(("serialRegister", (string?)"""{"serial_id":"hall-opening","serial_code":"LANTERN-2030"}"""))),
        new("purchase", async (_, game) => ("chargePurchase", Charge("quartz-large", await Open(game, "quartz-large")))),
        new("pass gift", async (_, game) =>
        {
            await game.Batch(("userChangeBirthday", """{"birthday":"1990-05-01"}""", 0));
            await game.Batch(("chargeRegisterPremiumGift", """{"product_id":"pass-week","premium_gift_id":"keepers-pass"}""", 0));
            await game.Batch(("chargePurchase", Charge("pass-week", await Open(game, "pass-week")), 0));
            return ("premiumgiftCheck", null);
        }, NextDay: true),
        new("stamina for quartz", async (_, game) =>
        {
            await game.Batch(("questStart", Quest, 0));
            return ("shopStamina", """{"price":50}""");
        }, OwnRecord: false),
        new("card slots", (_, _) => Task.FromResult(("shopExpandCard", (string?)"""{"price":20,"amount":10}""")), OwnRecord: false),
        new("stamina item", async (host, game) =>
        {
            await host.InCall(call => Lumivane.Server.Game.Grants.Grant(call, Shorthand.Reward("item lamp-oil 2")));
            return ("itemUse", """{"item_id":"lamp-oil","quantity":1}""");
        }, OwnRecord: false),
    ];

    public static TheoryData<string, Resend> Cases()
    {
        var cases = new TheoryData<string, Resend>();
        foreach (var grant in Grants)
        {
            foreach (var resend in Enum.GetValues<Resend>())
                cases.Add(grant.Name, resend);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_call_whose_reply_was_lost_takes_effect_once_when_sent_again(string name, Resend resend)
    {
        var grant = Grants.Single(entry => entry.Name == name);
        var host = await TestHost.Start();
        try
        {
            var (_, game) = await host.NewPlayer();
            if (resend == Resend.AfterDayChange)
                host.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds((long)GameDay.NextDayChange((ulong)host.Clock.UnixMs) - 1000);
            var (method, data) = await grant.Arrange(host, game);
            var before = await State(host);

            host.Host.Controls.LoseReplies(1);
            await Assert.ThrowsAnyAsync<HttpRequestException>(() => game.TryBatch("take-1", (method, data, 0)));
            var taken = await State(host);
            Assert.NotEqual(before, taken);

            if (resend == Resend.AfterRestart)
            {
                var folder = await host.Stop();
                host = await TestHost.Start(folder, host.Clock);
                game = new GameClient(host.Http, host.Host.Connection) { Ticket = game.Ticket };
            }
            if (resend == Resend.AfterDayChange)
                host.Clock.Advance(TimeSpan.FromSeconds(2));
            var again = await game.TryBatch("take-1", (method, data, 0));
            Assert.Equal(System.Net.HttpStatusCode.OK, again.Status);
            Assert.NotNull(again.Answer?[method]);
            Assert.Equal(taken, await State(host));

            // A client that starts afresh asks under a new key: what the grant's own record holds stays paid once.
            if (grant.OwnRecord && (resend != Resend.AfterDayChange || grant.NextDay != null))
            {
                await game.TryBatch("take-2", (method, data, 0));
                Assert.Equal(resend == Resend.AfterDayChange && grant.NextDay == true, taken != await State(host));
            }
            Assert.Empty(host.Faults);
        }
        finally
        {
            var folder = await host.Stop();
            Directory.Delete(folder, recursive: true);
        }
    }

    // Every stored part of the player's state, by name.
    static Task<string> State(TestHost host) => host.Host.Services.Store.InTransaction(work => string.Join('\n',
        work.Rows("SELECT part, body FROM game_part ORDER BY user_id, part", row => row.GetString(0) + "=" + row.GetString(1))));

    static string Charge(string product, string tid) => new JsonObject
    {
        ["product_id"] = product, ["receipt_data"] = "", ["tid"] = tid, ["signature"] = "", ["transaction_token"] = "",
        ["purchase_data"] = new JsonObject { ["ProductId"] = product, ["TransactionId"] = tid, ["Time"] = "2030-06-15T05:00:00+00:00" }.ToJsonString(),
    }.ToJsonString();

    static async Task<string> Open(GameClient game, string product) =>
        (await game.Batch(("chargeAndroidRegister", $$"""{"product_id":"{{product}}"}""", 0)))["chargeAndroidRegister"]!["tid"]!.GetValue<string>();
}
