/*
 * Tests the account migration flows against a server whose answers are set in advance, which
 * allows refusals, odd bodies and cut connections. Most tests start from LinkedDevice, a device
 * signed in as "user-1" with link key "key-1", then set the answers in the order the flow will ask
 * for them and run it. Where a failure opens a window, the test must press its button before the
 * flow can end. What a device keeps is checked after Restart and Init, and the recorded requests
 * show what was sent.
 */
using Halden;
using NativePlatform;
using Network;
using Rook;

namespace Lumivane.Client.Tests.Platform;

public sealed class MigrationFlowTests : PlatformTest
{
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "key-1")]
    public void Applying_a_migration_token_forgets_this_devices_link_key_only_once_the_account_has_moved(bool moves, string keyAfter)
    {
        // The device starts with "key-1", so an empty key afterwards shows it was dropped, and an
        // unchanged one that the refusal left it alone.
        var manager = LinkedDevice();
        if (moves)
            Server.Plain(200, """{"user":{"token":"user-2"}}""");
        else
            Server.Plain(404, """{"code":"404","message":"api.notFound"}""");
        bool? applied = null;
        var flow = Engine.Start(manager.SetupMigration(new MigrationInfo("one-time"), success => applied = success));
        if (!moves)
        {
            Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
            Assert.Equal(Texts.Of("migration.password_input.fail_window.message"), ConnectionWindow.Latest!.Message);
            ConnectionWindow.Latest.Press(ConnectionWindow.Latest.Buttons.Single());
            Engine.TakeErrors();
        }
        Engine.Await(flow);
        Assert.Equal(moves, applied);
        Assert.Equal(keyAfter, RookBase.DeviceLink.MigrationKey);
    }

    [Fact]
    public void An_account_without_a_device_link_is_a_normal_outcome_of_the_link_check()
    {
        var manager = LinkedDevice();
        // The message decides, not the status: this 404 is reported as a success with
        // NO_DEVICE_LINK and opens no window, while "api.notFound" elsewhere in these tests does
        // open one.
        Server.Plain(404, """{"code":"404","message":"migration.notFound"}""");
        (bool, CheckAndDeviceLinkConnection.Status)? outcome = null;
        Engine.Run(manager.CheckAndDeviceLink((success, status) => outcome = (success, status)));
        Assert.Equal((true, CheckAndDeviceLinkConnection.Status.NO_DEVICE_LINK), outcome);
        Assert.Null(ConnectionWindow.Latest);
        // Compared as text, so the order of the fields and the explicit null count as well.
        Assert.Equal("""{"method":"device.connect.check","data":{"migration":null,"user":{"token":"user-1"}}}""",
            System.Text.Encoding.UTF8.GetString(Server.Requests[^1].Body));
    }

    [Fact]
    public void A_password_that_could_not_be_stored_is_logged_with_the_flag_and_the_id_but_never_the_password()
    {
        var manager = LinkedDevice();
        // A refusal whose window only closes, so that the content hears of it.
        Server.Plain(400, """{"code":"400","message":"test.cancel"}""");
        bool? stored = null;
        var content = Migration.MigrationPasswordGenerationResultContent.Create(new SceneObject("Window"));
        content.ExecuteGenerateMigrationToken(new AccountMigrationInfo("ABCDEFGHJK", "lantern8"), success => stored = success);
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        ConnectionWindow.Latest!.Press(ConnectionWindow.Latest.Buttons.Single());
        Engine.StepUntil(() => stored != null);
        Engine.TakeErrors();
        Assert.False(stored);
        // The writer is closed before the files are read, so that the lines it holds have reached
        // the disk.
        LoggerManager.Instance.CloseWriter();
        var log = string.Concat(LoggerManager.GetLogFilePaths(true)!.Select(File.ReadAllText)).Split('\n');
        // The id follows the flag with nothing between them, "False" and then "ABCDEFGHJK". The
        // whole line must match and occur once, whereas the password is looked for anywhere in any
        // line.
        Assert.Single(log, line => line == "_ExecuteCreateMigrationToken fail(isSuccess : FalseABCDEFGHJK");
        Assert.DoesNotContain(log, line => line.Contains("lantern8"));
    }

    /// <summary>
    /// The rows are a completed move, a refusal and a cut connection. The first two settle the
    /// matter and clear the note; only the cut leaves the id on the disk, with the old token still
    /// in use.
    /// </summary>
    [Theory]
    [InlineData(200, """{"user":{"token":"user-2"}}""", null, "user-2")]
    [InlineData(404, """{"code":"404","message":"api.notFound"}""", null, "user-1")]
    [InlineData(0, null, "ABCDEFGHJK", "user-1")]
    public void A_transfer_is_noted_on_the_disk_until_its_account_is_kept_or_the_services_refuse_it(
        int status, string? answer, string? noteAfter, string tokenAfter)
    {
        var manager = LinkedDevice();
        // A null answer stands for a connection that breaks before any reply.
        if (answer == null)
            Server.Cut();
        else
            Server.Plain(status, answer);
        bool? moved = null;
        var flow = Engine.Start(manager.ApplyAccountMigration(new AccountMigrationInfo("ABCDEFGHJK", "lantern8"), success => moved = success));
        if (status != 200)
        {
            Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
            ConnectionWindow.Latest!.Press(ConnectionWindow.Latest.Buttons.Single());
            Engine.TakeErrors();
        }
        Engine.Await(flow);
        Assert.Equal(status == 200, moved);
        // A cut answer may have been a move: the note waits on the disk for the next start, which asks for the account.
        Restart();
        // Read after the restart, so the note and the token are the ones that were stored, not
        // values left in memory.
        Assert.Null(Init());
        Assert.Equal(noteAfter, Rook.Bridge.PC.Preferences.MovingId);
        Assert.Equal(tokenAfter, RookBase.UserToken);
    }

    // A taken-up account goes on as a transfer does: the check of its device link follows, which joins this device to it.
    [Theory]
    [InlineData(200, """{"user":{"token":"user-2"}}""", """{"migration":{"key":"key-3","id":"i","pass":"p"}}""",
        "user-2", "key-3", "migration.resume device.connect.check device.connect.add", CheckAndDeviceLinkConnection.Status.SUCCESS_ALL)]
    [InlineData(200, """{"user":{"token":"user-2"},"migration":{"key":"key-2"}}""", null,
        "user-2", "key-2", "migration.resume device.connect.check", CheckAndDeviceLinkConnection.Status.NO_DEVICE_LINK)]
    [InlineData(404, """{"code":"404","message":"migration.notFound"}""", null,
        "user-1", "key-1", "migration.resume", CheckAndDeviceLinkConnection.Status.NONE)]
    public void A_start_after_a_transfer_whose_answer_was_never_kept_takes_its_account_up_or_forgets_it(
        int status, string answer, string? added, string tokenAfter, string keyAfter, string calls, CheckAndDeviceLinkConnection.Status linked)
    {
        // Only the stored state matters here; the manager it answers is not used, and a new one is
        // fetched after the restart.
        LinkedDevice();
        // Leaves the note an interrupted transfer would, without running one.
        Assert.True(Rook.Bridge.PC.Preferences.NoteMove("ABCDEFGHJK"));
        // Saved under "user-1", so the end of the test can tell whether the progress was dropped
        // with the old account or kept.
        ZunaDataManager.GetLocalSetting().tutorialProgress = "3";
        ZunaDataManager.SaveLocalSetting();
        Restart();
        Server.Plain(status, answer);
        // Answers are used up in call order, and the first went to the resume. With a link to add,
        // "{}" answers the check and the added body answers the joining; without one, the check
        // gets a 404. A refused resume is followed by no further call.
        if (added != null)
        {
            Server.Plain(200, "{}");
            Server.Plain(200, added);
        }
        else if (status == 200)
            Server.Plain(404, """{"code":"404","message":"migration.notFound"}""");
        var manager = PlatformConnectionManager.Instance;
        Engine.Step();
        // Marks where the resume begins, so requests made while the device was being set up are
        // left out of the comparison.
        var before = Server.Requests.Count;
        (bool, CheckAndDeviceLinkConnection.Status)? resumed = null;
        Engine.Run(manager.ResumeMigration((success, link) => resumed = (success, link)));
        // Even a refused resume counts as a success, with status NONE.
        Assert.Equal((true, linked), resumed);
        Assert.Null(ConnectionWindow.Latest);
        // The resume names the noted id under the old token and sends no password, only null.
        Assert.Equal("""{"method":"migration.resume","data":{"migration":{"id":"ABCDEFGHJK","pass":null},"user":{"token":"user-1"}}}""",
            System.Text.Encoding.UTF8.GetString(Server.Requests[before].Body));
        Assert.Equal(calls, string.Join(' ', Server.Requests.Skip(before).Select(Method)));
        Restart();
        Assert.Null(Init());
        // All three rows got a definite answer, so the note is gone in each, whether the account
        // was taken up or not.
        Assert.Null(Rook.Bridge.PC.Preferences.MovingId);
        Assert.Equal(tokenAfter, RookBase.UserToken);
        Assert.Equal(keyAfter, RookBase.DeviceLink.MigrationKey);
        // The progress of the account before the one taken up goes with it.
        Assert.Equal(status == 200 ? "" : "3", ZunaDataManager.GetLocalSetting().tutorialProgress);
    }

    /// <summary>
    /// The flag picks the call, GetUserIdHash when true and CreateMigrationToken when false. Every
    /// answer has status 200, so it is the missing or empty field alone that makes a row fail.
    /// </summary>
    [Theory]
    [InlineData(false, "{}", false, null)]
    [InlineData(false, """{"migration":{"token":""}}""", false, null)]
    [InlineData(false, """{"migration":{"token":"one-time"}}""", true, "one-time")]
    [InlineData(true, "{}", false, null)]
    [InlineData(true, """{"user":{"uid":""},"migration":{"token":"t"}}""", false, null)]
    [InlineData(true, """{"user":{"uid":"ABCDEFGHJK"},"migration":{"token":"t"}}""", true, "ABCDEFGHJK")]
    public void An_answer_without_a_token_or_an_id_hands_the_caller_nothing_and_fails(bool idHash, string answer, bool expected, string? value)
    {
        var manager = LinkedDevice();
        Server.Plain(200, answer);
        (bool Success, string? Value)? outcome = null;
        if (idHash)
            Engine.Run(manager.GetUserIdHash((success, hash) => outcome = (success, hash?.uid)));
        else
            Engine.Run(manager.CreateMigrationToken((success, info) => outcome = (success, info?.migrationToken)));
        // The outcome stays null if the callback is not called, so this also catches a flow that
        // ends in silence.
        Assert.Equal((expected, value), outcome);
        // The confirmation before a new password never opens under an empty id.
        Assert.Null(ConnectionWindow.Latest);
        Engine.TakeErrors();
    }

    /// <summary>
    /// Builds the common starting point: the SDK is initialised, the token set, and the link made
    /// through a real AddSelf call, whose answer supplies "key-1". That answer is used up before
    /// returning, so the next one a test sets goes to its own first request.
    /// </summary>
    PlatformConnectionManager LinkedDevice()
    {
        RegisteredDevice();
        Init();
        RookBase.UserToken = "user-1";
        Server.Plain(200, """{"migration":{"key":"key-1","id":"i","pass":"p"}}""");
        var added = false;
        RookBase.DeviceLink.AddSelf(() => added = true, null);
        Engine.StepUntil(() => added);
        var manager = PlatformConnectionManager.Instance;
        Engine.Step();
        return manager;
    }
}
