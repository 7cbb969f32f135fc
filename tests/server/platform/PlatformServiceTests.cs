/*
 * Covers the platform service's calls from a device's side: user tokens, signatures, moving an
 * account by id and password, linking devices by key, and taking up an account whose answer got
 * lost. Each test starts its own TestHost, and PlatformClient keeps the latest token that an
 * answer carried, so a token or key that is needed later is copied to a local before the next
 * call. A lost answer is played by going back to such an older value. GameClient logs in with the
 * platform's tokens to show which account they open, or to make a user one that has played.
 */
using System.Net;

namespace Lumivane.Server.Tests.Platform;

public sealed class PlatformServiceTests
{
    /// <summary>
    /// Follows three tokens of one user: first, then missed, then the one that the second reset
    /// gives. A replaced token can still be reset on its own device, and that reset ends the token
    /// that had come in between.
    /// </summary>
    [Fact]
    public async Task A_user_token_is_checked_reset_and_a_replaced_one_resets_again_on_its_own_device_only()
    {
        await using var host = await TestHost.Start();
        var device = await PlatformClient.NewPlayer(host);
        // Copied now, because the reset below overwrites device.Token with the new one.
        var first = device.Token!;
        await device.Call("application.check", $$$"""{"user":{"token":"{{{first}}}"}}""");
        await device.Call("application.reset", $$$"""{"user":{"token":"{{{first}}}"}}""");
        Assert.NotEqual(first, device.Token);
        await device.Call("application.check", $$$"""{"user":{"token":"{{{device.Token}}}"}}""");

        // The device missed the reset's answer and still holds the first token: it is told to reset, and keeps its account.
        var missed = device.Token!;
        // api.expired tells the device to reset, while user.notFound means that the token leads to
        // no user for this device.
        Assert.Equal("api.expired", await device.Refusal("application.check", $$$"""{"user":{"token":"{{{first}}}"}}"""));
        await device.Call("application.reset", $$$"""{"user":{"token":"{{{first}}}"}}""");
        Assert.NotEqual(missed, device.Token);
        // The second reset started from first, so the token that it passed over is not merely
        // expired but unknown.
        Assert.Equal("user.notFound", await device.Refusal("application.check", $$$"""{"user":{"token":"{{{missed}}}"}}"""));
        await device.Call("application.check", $$$"""{"user":{"token":"{{{device.Token}}}"}}""");

        var other = await PlatformClient.NewPlayer(host);
        // The same token that answers api.expired on its own device answers user.notFound here, so
        // another device does not learn that it was ever valid.
        Assert.Equal("user.notFound", await other.Refusal("application.check", $$$"""{"user":{"token":"{{{first}}}"}}"""));
    }

    /// <summary>
    /// The number of rows in platform_user goes 1, 1, 2, 3 and back to 2 as users are made, reused,
    /// played and left behind.
    /// </summary>
    [Fact]
    public async Task A_device_holds_one_user_that_never_played_at_most_and_none_once_an_account_comes()
    {
        await using var host = await TestHost.Start();
        var device = await PlatformClient.NewPlayer(host);
        var given = device.Token!;
        // The device ended before it kept the answer and asks again: the same user, with a new token.
        await device.Call("application.create", """{"log":null}""");
        Assert.Equal("user.notFound", await device.Refusal("application.check", Check(given)));
        Assert.Equal(1, await Users(host));

        // Once that user has played, a device that asks for a user gets another.
        var played = device.Token!;
        // The login to the game server is what makes this user count as played; with the platform
        // calls alone, the next create would hand out the same user again.
        await GameClient.LoggedIn(host, played);
        // Changes only the client: the create call below sends no token anyway. Clearing it makes
        // sure that the token read next is the one just answered.
        device.Token = null;
        await device.Call("application.create", """{"log":null}""");
        var unplayed = device.Token!;
        Assert.Equal(2, await Users(host));

        // An account brought to the device leaves behind no user that never played; the one that played stays.
        var other = await PlatformClient.NewPlayer(host);
        // The other player's user is the third row until the move below drops the unplayed one.
        var uid = (await other.Call("migration.user.create", Check(other.Token!)))!["user"]!["uid"]!.GetValue<string>();
        await other.Call("migration.account.create", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"user":{"token":"{{{other.Token}}}"}}""");
        await device.Call("migration.account.setting", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"log":null}""");
        Assert.Equal("user.notFound", await device.Refusal("application.check", Check(unplayed)));
        Assert.Equal(2, await Users(host));
        // LoggedIn fails unless the login answers 200, so this line is itself the check that the
        // played user survived the move.
        await GameClient.LoggedIn(host, played);

        static string Check(string token) => $$$"""{"user":{"token":"{{{token}}}"}}""";
        // Counts straight in the store, as a refused token alone would not show that the row is
        // gone. SQLite gives count(*) as a 64-bit integer, hence the cast to long.
        static async Task<long> Users(TestHost host) =>
            (long)(await host.Host.Services.Store.InTransaction(work => work.Scalar("SELECT count(*) FROM platform_user")))!;
    }

    [Theory]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000")]
    [InlineData("")]
    public async Task A_wrong_signature_is_refused_and_the_next_call_is_served(string signature)
    {
        await using var host = await TestHost.Start();
        var device = await PlatformClient.NewPlayer(host);
        // TryCall hands the signature on, and Send computes one of its own only for null, so both
        // rows go out just as they are written.
        var (status, answer) = await device.TryCall("application.create", """{"log":null}""", signature);
        Assert.Equal(HttpStatusCode.Unauthorized, status);
        Assert.Equal("api.invalidParameter", answer!["message"]!.GetValue<string>());
        // Signed in the normal way again: the refusal has not cost the device its registration or
        // its user.
        await device.Call("application.check", $$$"""{"user":{"token":"{{{device.Token}}}"}}""");
    }

    /// <summary>
    /// The old device sets a password and plays, then a device without a user takes the account
    /// over with the id and password alone.
    /// </summary>
    [Fact]
    public async Task An_id_and_password_move_the_same_account_to_another_device()
    {
        await using var host = await TestHost.Start();
        var old = await PlatformClient.NewPlayer(host);
        var uid = (await old.Call("migration.user.create", $$$"""{"user":{"token":"{{{old.Token}}}"}}"""))!["user"]!["uid"]!.GetValue<string>();
        await old.Call("migration.account.create", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"user":{"token":"{{{old.Token}}}"}}""");
        var game = await GameClient.LoggedIn(host, old.Token!);
        await game.Batch(("userBase", null, 1));

        var fresh = new PlatformClient(host.Http, host.Host.Connection.AppId);
        await fresh.Register();
        // The wrong password changes nothing and brings no wait yet: the right one is accepted
        // straight after it.
        Assert.Equal("api.notFound",
            await fresh.Refusal("migration.account.setting", $$$"""{"migration":{"id":"{{{uid}}}","pass":"wrong"},"log":null}"""));
        await fresh.Call("migration.account.setting", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"log":null}""");

        var moved = await GameClient.LoggedIn(host, fresh.Token!);
        Assert.Equal(uid, (await moved.Batch(("userBase", null, 1)))["userBase"]!["user_id"]!.GetValue<string>());
        // The move ends the token of the device that the account left.
        Assert.Equal("user.notFound", await old.Refusal("application.check", $$$"""{"user":{"token":"{{{old.Token}}}"}}"""));
        // Read from the store itself, since this is about what is kept there: the column must not
        // contain the password as it was typed.
        var stored = (string)(await host.Host.Services.Store.InTransaction(work =>
            work.Scalar("SELECT migration_password FROM platform_user WHERE uid = $uid", ("$uid", uid))))!;
        Assert.DoesNotContain("lantern42", stored);
    }

    /// <summary>
    /// The older token own stands for a device that never kept the answer of the move. Resume works
    /// only on the device that holds the account, only with a token other than the account's own,
    /// and only until the account moves on.
    /// </summary>
    [Fact]
    public async Task A_device_that_missed_the_answer_of_a_move_takes_the_account_up_while_it_holds_it_and_no_other_device_can()
    {
        await using var host = await TestHost.Start();
        var old = await PlatformClient.NewPlayer(host);
        var oldToken = old.Token!;
        var uid = (await old.Call("migration.user.create", $$$"""{"user":{"token":"{{{oldToken}}}"}}"""))!["user"]!["uid"]!.GetValue<string>();
        await old.Call("migration.account.create", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"user":{"token":"{{{oldToken}}}"}}""");
        // A player with a user of its own, so that it has an older token to send after the move.
        var fresh = await PlatformClient.NewPlayer(host);
        var own = fresh.Token!;
        string Resume(string token) => $$$"""{"migration":{"id":"{{{uid}}}"},"user":{"token":"{{{token}}}"}}""";
        // Nothing has moved yet, so knowing the id is not enough.
        Assert.Equal("migration.notFound", await fresh.Refusal("migration.resume", Resume(own)));

        // The account moves, and the device ends before it keeps the answer: it still holds its own Warden's token.
        await fresh.Call("migration.account.setting", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"log":null}""");
        // Call has already put the moved account's token into fresh.Token. It is kept here only to
        // show that the resume gives a different one.
        var lost = fresh.Token!;
        Assert.Equal("migration.notFound", await old.Refusal("migration.resume", Resume(oldToken)));
        // The user behind own never played, and a move leaves no such user on the device, yet its
        // token is still accepted as proof here.
        var resumed = await fresh.Call("migration.resume", Resume(own));
        Assert.NotEqual(lost, fresh.Token);
        // The account came by id and password, so there is no device-link key to hand back; after
        // a link, the same method answers one.
        Assert.Null(resumed!["migration"]);
        var moved = await GameClient.LoggedIn(host, fresh.Token!);
        Assert.Equal(uid, (await moved.Batch(("userBase", null, 1)))["userBase"]!["user_id"]!.GetValue<string>());
        // Taken up, or with the account's own token, there is nothing more to take.
        Assert.Equal("migration.notFound", await fresh.Refusal("migration.resume", Resume(fresh.Token!)));

        // Once the account has moved on, the device that it left has nothing to take up.
        await old.Call("migration.account.setting", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"log":null}""");
        Assert.Equal("migration.notFound", await fresh.Refusal("migration.resume", Resume(own)));
        // An id that no account has gets the same code as one that is not the device's to take, so
        // the answer does not tell them apart.
        Assert.Equal("migration.notFound", await fresh.Refusal("migration.resume", """{"migration":{"id":"NOBODY2345"},"user":null}"""));
    }

    /// <summary>
    /// Here the lost answer held a key as well as a token, so resume must give a new key and end
    /// the lost one.
    /// </summary>
    [Fact]
    public async Task A_device_that_missed_the_answer_of_its_device_link_takes_the_account_up_with_a_new_key()
    {
        await using var host = await TestHost.Start();
        var first = await PlatformClient.NewPlayer(host);
        var created = await first.Call("device.connect.create", $$$"""{"migration":{"id":"x","pass":"belltower9"},"user":{"token":"{{{first.Token}}}"}}""");
        // The id sent was only x; the account's real id is the one in the answer.
        var uid = created!["migration"]!["id"]!.GetValue<string>();
        var second = new PlatformClient(host.Http, host.Host.Connection.AppId);
        await second.Register();
        var lost = (await second.Call("device.connect.setting", $$$"""{"migration":{"id":"{{{uid}}}","pass":"belltower9"},"log":null}"""))!["migration"]!["key"]!.GetValue<string>();

        // The user is null because this device had only registered before the link and so has no
        // older token to send.
        var resumed = await second.Call("migration.resume", $$$"""{"migration":{"id":"{{{uid}}}"},"user":null}""");
        var key = resumed!["migration"]!["key"]!.GetValue<string>();
        Assert.NotEqual(lost, key);
        await second.Call("device.connect.check", $$$"""{"migration":{"key":"{{{key}}}"},"user":{"token":"{{{second.Token}}}"}}""");
        // The replaced key is unknown even on its own device. Another device's live key would
        // answer migration.deviceDiffer instead.
        Assert.Equal("migration.notFound", await second.Refusal("device.connect.switch", $$$"""{"log":null,"migration":{"key":"{{{lost}}}"}}"""));
    }

    /// <summary>
    /// Both devices keep a key to the same account, but only one holds a working token at a time.
    /// Switching with its own key brings the account back to a device and ends the other's token.
    /// </summary>
    [Fact]
    public async Task A_device_link_gives_each_device_a_key_and_one_of_them_the_account()
    {
        await using var host = await TestHost.Start();
        var first = await PlatformClient.NewPlayer(host);
        // Without a link, the check has nothing to compare and answers migration.notFound.
        Assert.Equal("migration.notFound", await first.Refusal("device.connect.check", $$$"""{"migration":null,"user":{"token":"{{{first.Token}}}"}}"""));
        var created = await first.Call("device.connect.create", $$$"""{"migration":{"id":"x","pass":"belltower9"},"user":{"token":"{{{first.Token}}}"}}""");
        var firstKey = created!["migration"]!["key"]!.GetValue<string>();
        var uid = created["migration"]!["id"]!.GetValue<string>();

        var second = new PlatformClient(host.Http, host.Host.Connection.AppId);
        await second.Register();
        var joined = await second.Call("device.connect.setting", $$$"""{"migration":{"id":"{{{uid}}}","pass":"belltower9"},"log":null}""");
        var secondKey = joined!["migration"]!["key"]!.GetValue<string>();
        Assert.NotEqual(firstKey, secondKey);

        // The first device's key is not the second's, and switching back gives the first a token of the same account.
        Assert.Equal("migration.deviceDiffer",
            await second.Refusal("device.connect.check", $$$"""{"migration":{"key":"{{{firstKey}}}"},"user":{"token":"{{{second.Token}}}"}}"""));
        // A key works only on the device that it was given to, for switching as well as for
        // checking.
        Assert.Equal("migration.deviceDiffer", await second.Refusal("device.connect.switch", $$$"""{"log":null,"migration":{"key":"{{{firstKey}}}"}}"""));
        await first.Call("device.connect.switch", $$$"""{"log":null,"migration":{"key":"{{{firstKey}}}"}}""");
        // Call stored the token that the switch answered, so this checks the new token and not the
        // one from before the link.
        await first.Call("application.check", $$$"""{"user":{"token":"{{{first.Token}}}"}}""");
        Assert.Equal("user.notFound", await second.Refusal("application.check", $$$"""{"user":{"token":"{{{second.Token}}}"}}"""));
    }

    /// <summary>
    /// Three calls that need little from the server: a refused login, a fixed list and a sink for
    /// events.
    /// </summary>
    [Fact]
    public async Task Social_logins_are_refused_products_listed_and_analytics_dropped()
    {
        await using var host = await TestHost.Start();
        var device = await PlatformClient.NewPlayer(host);
        Assert.Equal("api.invalidParameter", await device.Refusal("migration.facebook.setting", """{"facebook":"12345"}"""));
        var products = await device.Call("play.products.list", $$$"""{"user":{"token":"{{{device.Token}}}"}}""");
        // The answer is an object with the product's id as the name, not an array.
        Assert.Equal(60, products!["quartz-small"]!["paidAmount"]!.GetValue<int>());
        // An unknown method gets the same code as the social login above.
        Assert.Equal("api.invalidParameter", await device.Refusal("no.such.method", "{}"));
        // Posted through the bare HttpClient, with no device headers or signature, and still
        // answered with 200.
        using var tally = await host.Http.PostAsync("/tr/abc", new StringContent("""{"event":"x"}"""));
        Assert.Equal(HttpStatusCode.OK, tally.StatusCode);
    }
}
