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
        Server.Plain(404, """{"code":"404","message":"migration.notFound"}""");
        (bool, CheckAndDeviceLinkConnection.Status)? outcome = null;
        Engine.Run(manager.CheckAndDeviceLink((success, status) => outcome = (success, status)));
        Assert.Equal((true, CheckAndDeviceLinkConnection.Status.NO_DEVICE_LINK), outcome);
        Assert.Null(ConnectionWindow.Latest);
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
        LoggerManager.Instance.CloseWriter();
        var log = string.Concat(LoggerManager.GetLogFilePaths(true)!.Select(File.ReadAllText)).Split('\n');
        Assert.Single(log, line => line == "_ExecuteCreateMigrationToken fail(isSuccess : FalseABCDEFGHJK");
        Assert.DoesNotContain(log, line => line.Contains("lantern8"));
    }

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
