/*
 * Checks which new passwords the platform service takes for moving or linking an account, and how
 * it slows down and locks out wrong guesses at them. Each test starts its own TestHost and acts
 * through PlatformClient devices: Uid asks the service for an account's id, and Fresh gives a
 * device that has no user and no guesses behind it. Guesses count against the id as well as the
 * device, so a test of one count has to keep the other at rest, with fresh devices or untouched
 * ids. Waits pass by advancing host.Clock, by the lengths that PasswordGuesses gives.
 */
using System.Net;
using Lumivane.Server.Host;
using Lumivane.Server.Platform;

namespace Lumivane.Server.Tests.Platform;

/// <summary>An account's id is no secret, so its migration and device-link passwords are all that guard it.</summary>
public sealed class PasswordGuessTests
{
    /// <summary>
    /// The accepted rows have eight ASCII letters or digits, and capitals alone will do. The
    /// refused ones are too short, with seven or two letters, or hold a hyphen, a Japanese
    /// long-vowel mark or full-width letters.
    /// </summary>
    [Theory]
    [InlineData("lantern", "api.invalidParameter")]
    [InlineData("ab", "api.invalidParameter")]
    [InlineData("lantern4-", "api.invalidParameter")]
    [InlineData("lanternー42", "api.invalidParameter")]
    [InlineData("ｌａｎｔｅｒｎ42", "api.invalidParameter")]
    [InlineData("LANTERNS", null)]
    [InlineData("lantern4", null)]
    public async Task A_new_password_follows_the_rule_of_the_window_that_chose_it(string password, string? refusal)
    {
        await using var host = await TestHost.Start();
        var device = await PlatformClient.NewPlayer(host);
        var uid = await Uid(device);
        var migration = $$$"""{"migration":{"id":"{{{uid}}}","pass":"{{{password}}}"},"user":{"token":"{{{device.Token}}}"}}""";
        // Both methods take the same body, so one row proves the rule for the move and for the
        // device link.
        foreach (var method in new[] { "migration.account.create", "device.connect.create" })
        {
            // Call itself fails the test on anything but 200, so an accepted password needs no
            // assertion here.
            if (refusal == null)
                await device.Call(method, migration);
            else
                Assert.Equal(refusal, await device.Refusal(method, migration));
        }
    }

    /// <summary>
    /// At each turn, wrong is the number of wrong guesses already counted for the id. When that
    /// number brings a wait, the right password is refused at its start and 1 ms before its end,
    /// and the next guess is checked as soon as it ends. The tenth wrong guess brings the lock.
    /// </summary>
    [Fact]
    public async Task Wrong_guesses_wait_longer_each_time_then_lock_the_id_and_the_right_password_works_once_the_lock_is_over()
    {
        await using var host = await TestHost.Start();
        var owner = await PlatformClient.NewPlayer(host);
        var uid = await Uid(owner);
        await owner.Call("migration.account.create", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"user":{"token":"{{{owner.Token}}}"}}""");
        string Guess(string password) => $$$"""{"migration":{"id":"{{{uid}}}","pass":"{{{password}}}"},"log":null}""";

        // Each guess comes from a fresh device, so only the count of the id holds them back.
        for (int wrong = 0; wrong < 10; wrong++)
        {
            // The refused tries below must neither add to the count nor prolong the wait;
            // otherwise the guess at the end of this turn would be turned away instead of checked.
            var wait = PasswordGuesses.WaitAfter(wrong);
            if (wait > TimeSpan.Zero)
            {
                var early = await Fresh(host);
                // TryCall rather than Refusal, because Refusal gives only the message and the 429
                // status is checked here too.
                var (status, answer) = await early.TryCall("migration.account.setting", Guess("lantern42"));
                Assert.Equal((HttpStatusCode)429, status);
                Assert.Equal(PasswordGuesses.TooManyGuesses, answer!["message"]!.GetValue<string>());
                host.Clock.Advance(wait - TimeSpan.FromMilliseconds(1));
                Assert.Equal(PasswordGuesses.TooManyGuesses, await early.Refusal("migration.account.setting", Guess("lantern42")));
                host.Clock.Advance(TimeSpan.FromMilliseconds(1));
            }
            // api.notFound shows that the guess was checked and found wrong, not held back. D4
            // pads the number, so turn 3 sends guess0003 and no two turns send the same password.
            Assert.Equal("api.notFound", await (await Fresh(host)).Refusal("migration.account.setting", Guess($"guess{wrong:D4}")));
        }

        // Locked: the right password too waits out the lock, and then moves the account.
        var newcomer = await Fresh(host);
        Assert.Equal(PasswordGuesses.TooManyGuesses, await newcomer.Refusal("migration.account.setting", Guess("lantern42")));
        // Stops one second short of the end, so the two steps together make exactly LockTime since
        // the tenth wrong guess.
        host.Clock.Advance(PasswordGuesses.LockTime - TimeSpan.FromSeconds(1));
        Assert.Equal(PasswordGuesses.TooManyGuesses, await newcomer.Refusal("migration.account.setting", Guess("lantern42")));
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        await newcomer.Call("migration.account.setting", Guess("lantern42"));
        // The login uses the token that the move gave the newcomer, so an equal user_id proves
        // that it now plays the owner's account.
        Assert.Equal(uid, (await (await GameClient.LoggedIn(host, newcomer.Token!)).Batch(("userBase", null, 1)))["userBase"]!["user_id"]!.GetValue<string>());

        // The right password cleared the count: a slip of the owner's costs nothing.
        Assert.Equal("api.notFound", await (await Fresh(host)).Refusal("migration.account.setting", Guess("lantern43")));
        // A second slip with no clock advance between the two: had the old count stayed, both
        // would be held back.
        Assert.Equal("api.notFound", await (await Fresh(host)).Refusal("migration.account.setting", Guess("lantern44")));
    }

    /// <summary>
    /// The first part spreads guesses from one device over several ids, so that only the device's
    /// count can stop it. The second sends 12 from a new device at one id.
    /// </summary>
    [Fact]
    public async Task One_device_that_guesses_at_many_ids_is_held_back_at_every_one_and_so_is_a_burst_of_guesses_sent_together()
    {
        await using var host = await TestHost.Start();
        List<string> uids = [];
        for (int index = 0; index < 6; index++)
        {
            var owner = await PlatformClient.NewPlayer(host);
            var uid = await Uid(owner);
            await owner.Call("device.connect.create", $$$"""{"migration":{"id":"{{{uid}}}","pass":"lantern42"},"user":{"token":"{{{owner.Token}}}"}}""");
            uids.Add(uid);
        }
        var guesser = await Fresh(host);
        // Uses up the device's free guesses, one id each. The id at index 3 stays untouched only
        // while FreeGuesses is at most 3; with a higher value the refusal below would no longer
        // show the device's count alone.
        for (int index = 0; index < PasswordGuesses.FreeGuesses; index++)
            Assert.Equal("api.notFound", await guesser.Refusal("device.connect.setting", $$$"""{"migration":{"id":"{{{uids[index]}}}","pass":"wrongwrong"},"log":null}"""));
        Assert.Equal(PasswordGuesses.TooManyGuesses,
            await guesser.Refusal("device.connect.setting", $$$"""{"migration":{"id":"{{{uids[3]}}}","pass":"lantern42"},"log":null}"""));

        // Guesses sent side by side each count before any is answered.
        var burst = await Fresh(host);
        // Index 5 has had no guess yet, so the burst starts with both counts at zero.
        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ =>
            burst.TryCall("device.connect.setting", $$$"""{"migration":{"id":"{{{uids[5]}}}","pass":"wrongwrong"},"log":null}""")));
        // The two counts add up to 12, which leaves room for no other status. With 3 free guesses,
        // they would be 3 and 9.
        Assert.Equal(PasswordGuesses.FreeGuesses, answers.Count(answer => answer.Status == HttpStatusCode.NotFound));
        Assert.Equal(12 - PasswordGuesses.FreeGuesses, answers.Count(answer => answer.Status == (HttpStatusCode)429));
    }

    /// <summary>
    /// Starts the guesses without awaiting them and keeps calling as another player until they are
    /// done.
    /// </summary>
    [Fact]
    public async Task Other_players_are_answered_while_32_password_guesses_are_checked_side_by_side()
    {
        await using var host = await TestHost.Start();
        var (_, player) = await host.NewPlayer();
        List<(PlatformClient Device, string Uid)> targets = [];
        for (int index = 0; index < 32; index++)
            targets.Add((await Fresh(host), await Uid(await PlatformClient.NewPlayer(host))));
        // One hash serves every account: the UPDATE has no WHERE and writes it to all rows, which
        // spares setting 32 passwords through the service.
        var stored = Secrets.HashPassword("lantern42");
        await host.Host.Services.Store.InTransaction(work => work.Execute("UPDATE platform_user SET migration_password = $password", ("$password", stored)));
        var own = (await player.Batch(("userBase", null, 1)))["userBase"]!["user_id"]!.GetValue<string>();

        // Each guess is at another id from another device, so that every one of them is checked and none waits on another's count.
        // How soon the calls beside them are answered is the bench's (services-guesses).
        var guesses = Task.WhenAll(targets.Select(target =>
            target.Device.Refusal("migration.account.setting", $$$"""{"migration":{"id":"{{{target.Uid}}}","pass":"wrongwrong"},"log":null}""")));
        // The body runs before the condition is tested, so at least one call is made even if the
        // guesses finish at once. A guess that fails also completes the task, and the await below
        // then throws its error.
        do
        {
            Assert.Equal(own, (await player.Batch(("userBase", null, 1)))["userBase"]!["user_id"]!.GetValue<string>());
        }
        while (!guesses.IsCompleted);
        Assert.All(await guesses, code => Assert.Equal("api.notFound", code));
    }

    /// <summary>
    /// Needs a device that already holds a user token, as NewPlayer gives; one from Fresh has none.
    /// </summary>
    static async Task<string> Uid(PlatformClient device) =>
        (await device.Call("migration.user.create", $$$"""{"user":{"token":"{{{device.Token}}}"}}"""))!["user"]!["uid"]!.GetValue<string>();

    /// <summary>
    /// Only registers, unlike NewPlayer, so no user is made and Token stays null until a move or
    /// link answers one.
    /// </summary>
    static async Task<PlatformClient> Fresh(TestHost host)
    {
        var device = new PlatformClient(host.Http, host.Host.Connection.AppId);
        await device.Register();
        return device;
    }
}
