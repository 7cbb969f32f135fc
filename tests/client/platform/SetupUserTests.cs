/*
 * Runs the platform manager's user setup from first start to restart, with the server's answers
 * queued in the order the calls will use them. A first start registers the device and creates a
 * user; later starts read the stored record and only check the token, renewing, replacing or
 * switching the user when the server refuses it. FirstStart brings a test to that stored state and
 * SetupUser runs one whole setup. The remaining tests damage the record, fill the disk, or send
 * action logs through the same manager.
 */
using Network;
using Rook;

namespace Lumivane.Client.Tests.Platform;

public sealed class SetupUserTests : PlatformTest
{
    const string NewUser = """{"user":{"token":"user-1"}}""";

    [Fact]
    public void A_first_start_waits_then_creates_a_user_and_the_next_only_checks_it()
    {
        RegisteredDevice();
        Server.Plain(200, NewUser);
        // The wait is measured on the engine's clock, so the three seconds are those of the
        // simulation.
        var started = Engine.Clock.Now;
        Assert.True(SetupUser());
        Assert.Equal(["/api/v1/register device.register", "/api/v1/device application.create"], Calls);
        Assert.Equal("user-1", RookBase.UserToken);
        Assert.True(Engine.Clock.Now - started >= TimeSpan.FromSeconds(3));

        Restart();
        // No registration answer is queued, because the device and its user come from the stored
        // record.
        Server.Plain(200, "{}");
        Assert.True(SetupUser());
        Assert.Equal("/api/v1/device application.check", Calls[^1]);
        // The quit before the restart may have posted its analytics record, or had it cut off.
        Assert.Equal(3, Calls.Count(call => call.StartsWith("/api/", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("api.expired", "application.reset", "user-2")]
    [InlineData("user.notFound", "application.create", "user-2")]
    public void A_refused_token_is_renewed_or_made_anew_without_a_window(string refusal, string then, string token)
    {
        FirstStart();
        Restart();
        Server.Plain(401, $$"""{"code":"401","message":"{{refusal}}"}""");
        // Three dollar signs are needed because the JSON itself ends in two closing braces, which
        // two dollar signs would read as the end of an interpolation.
        Server.Plain(200, $$$"""{"user":{"token":"{{{token}}}"}}""");
        Assert.True(SetupUser());
        // Each call reads as path, space, method, so the second piece is the method name. The last
        // two calls are the check and what followed from its refusal.
        Assert.Equal(["application.check", then], Calls[^2..].Select(call => call.Split(' ')[1]));
        Assert.Equal(token, RookBase.UserToken);
        Assert.Null(ConnectionWindow.Latest);
    }

    [Fact]
    public void A_user_not_found_on_a_linked_device_switches_it_to_active()
    {
        FirstStart();
        // The migration answer links the device. That link alone changes the outcome of
        // user.notFound: the same refusal creates a new user on an unlinked device.
        Server.Plain(200, """{"migration":{"key":"key-1","id":"i","pass":"p"}}""");
        var added = false;
        RookBase.DeviceLink.AddSelf(() => added = true, null);
        Engine.StepUntil(() => added);
        Restart();
        Server.Plain(401, """{"code":"401","message":"user.notFound"}""");
        Server.Plain(200, """{"user":{"token":"user-1"}}""");
        Assert.True(SetupUser());
        Assert.Equal("device.connect.switch", Calls[^1].Split(' ')[1]);
    }

    [Fact]
    public void A_record_cut_after_the_device_started_over_brings_back_the_user_it_started_over_as()
    {
        FirstStart();
        // This run finds the record whole, and its account has moved away: the device starts over as a new user.
        Restart();
        Server.Plain(401, """{"code":"401","message":"user.notFound"}""");
        Server.Plain(200, """{"user":{"token":"user-2"}}""");
        Assert.True(SetupUser());
        Assert.Equal("user-2", RookBase.UserToken);
        // The run is ended before its file is cut, and another begins afterwards, so the damaged
        // record is really read from disk.
        Restart();
        string record = Directory.GetFiles(DataFolder, "preferences.json", SearchOption.AllDirectories).Single();
        // Half a record cannot be read as a whole one, so the user must come from a second copy.
        // That copy has to be as recent as the change of user: one still holding user-1 would
        // bring back the account that moved away.
        using (var file = File.Open(record, FileMode.Open))
            file.SetLength(file.Length / 2);
        Restart();
        // No server answer is queued, so the token asserted next can only come from storage.
        Assert.Null(Init());
        Assert.Equal("user-2", RookBase.UserToken);
        Assert.False(Rook.Bridge.PC.Preferences.IsRecordLost);
    }

    [Fact]
    public void Neither_a_device_nor_a_user_is_registered_while_the_record_has_no_room_for_it()
    {
        var manager = PlatformConnectionManager.Instance;
        Engine.Step();
        SafeFile.SimulatesFullDisk = true;
        bool? outcome = null;
        // Started and not run to its end, because the setup stops at a window that the test has to
        // answer.
        var setup = Engine.Start(manager.SetupUser(success => outcome = success, false));
        var window = NoRoomWindow();
        // Tried again with the disk still full, the window comes back; nothing has been sent.
        window.Press(window.Buttons.Single());
        window = NoRoomWindow();
        Assert.Empty(Server.Requests);

        SafeFile.SimulatesFullDisk = false;
        // The registration answer is queued before the button is pressed, so it is ready when the
        // retry sends its request.
        RegisteredDevice();
        window.Press(window.Buttons.Single());
        // Stops at the moment the device token is stored, the gap between registration and the
        // creation of the user.
        Engine.StepUntil(() => Rook.Bridge.PC.Preferences.Get(AppId)?.deviceToken != null);
        // The disk fills again once the device's record is written, before the user is made: it is not made until there is room.
        SafeFile.SimulatesFullDisk = true;
        window = NoRoomWindow();
        Assert.Equal(["/api/v1/register device.register"], Calls);
        SafeFile.SimulatesFullDisk = false;
        Server.Plain(200, NewUser);
        window.Press(window.Buttons.Single());
        Engine.Await(setup);
        Assert.True(outcome);
        Assert.Equal("user-1", RookBase.UserToken);
        Assert.Equal(["/api/v1/register device.register", "/api/v1/device application.create"], Calls);
        // No file ending in .room may be left behind once the setup has succeeded.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.room", SearchOption.AllDirectories));

        ConnectionWindow NoRoomWindow()
        {
            // Waits for a window that is open, and then checks its text, so a window about
            // something else fails the test here.
            Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
            var latest = ConnectionWindow.Latest!;
            Assert.Equal(Texts.Of("error_storage_full.record_message"), latest.Message);
            return latest;
        }
    }

    [Fact]
    public void Action_logs_go_to_the_analytics_one_after_another()
    {
        FirstStart();
        Server.Plain(200);
        Server.Plain(200);
        var manager = PlatformConnectionManager.Instance;
        var first = Engine.Start(manager.AddActionLog(ActionLogUtils.CreateSkipScenarioLog("s1", true), false, null));
        var second = Engine.Start(manager.AddActionLog(ActionLogUtils.CreateSkipScenarioLog("s2", false), false, null));
        Engine.Await(second);
        // Only the second log was awaited. The first being done by then shows that the logs are
        // taken in turn.
        Assert.False(first.keepWaiting);
        // Two requests belong to the first start, the registration and the creation of the user,
        // and two are the logs.
        Engine.StepUntil(() => Server.Requests.Count == 4);
        var logs = Server.Requests[^2..];
        Assert.All(logs, request => Assert.Equal("POST /tr/tally1", request.Line));
        // Each post is sent as its flow runs, but two posts may reach the service in either order.
        Assert.Equal(["False", "True"], logs.Select(request => (string)System.Text.Json.Nodes.JsonNode.Parse(request.Body)!["contents"]!["skip_type"]!).Order());
        // The client block names the system's user and the machine's own address, as the engine reports them.
        Assert.All(logs, request => Assert.Equal(DeviceFacts.UserName, (string)System.Text.Json.Nodes.JsonNode.Parse(request.Body)!["client"]!["os_user_id"]!));
        Assert.All(logs, request => Assert.Equal(DeviceFacts.Address, (string)System.Text.Json.Nodes.JsonNode.Parse(request.Body)!["client"]!["ip"]!));
    }

    /// <summary>
    /// Leaves exactly two API calls behind and user-1 in the record, which later counts and
    /// restarts build on.
    /// </summary>
    void FirstStart()
    {
        RegisteredDevice();
        Server.Plain(200, NewUser);
        Assert.True(SetupUser());
    }

    bool SetupUser()
    {
        var manager = PlatformConnectionManager.Instance;
        Engine.Step();
        bool? outcome = null;
        Engine.Run(manager.SetupUser(success => outcome = success, false));
        // If the setup ends without reporting an outcome, reading the value throws and the test
        // fails.
        return outcome!.Value;
    }
}
