/*
 * Tests the SDK's calls to the platform service: device registration, user tokens, account
 * migration and device links. Most tests queue an answer, run a call through Outcome, which steps
 * the engine until one of the two callbacks fires, and then check the result and the recorded
 * requests. The device must be registered before guarded calls are let through, so most tests
 * begin with RegisteredDevice and Init. The data folder and the scripted server outlive Restart,
 * which lets a test see what the client remembered.
 */
using System.Text;
using Rook;
using Rook.DTO;

namespace Lumivane.Client.Tests.Platform;

public sealed class RookBaseTests : PlatformTest
{
    [Fact]
    public void A_first_start_registers_creates_a_user_and_keeps_no_secret_in_the_clear()
    {
        RegisteredDevice();
        Assert.Null(Init());
        var register = Server.Requests.Single();
        Assert.Equal("POST /api/v1/register", register.Line);
        Assert.Equal(AppId, register.Headers["x-wisp-application-id"]);
        // Registration goes out unsigned, since the device gets its secret only from the answer to
        // it.
        Assert.False(register.Headers.ContainsKey("x-wisp-signature"));
        Assert.Equal("device.register", Method(register));

        Server.Plain(200, """{"user":{"token":"user-1"}}""");
        var (token, error) = Outcome<string>((done, fail) => RookBase.CreateUserToken(null, done, fail));
        Assert.Null(error);
        Assert.Equal("user-1", token);
        Assert.Equal("user-1", RookBase.UserToken);
        // Some frames are run so that an unwanted follow-up request would have time to appear in
        // Calls.
        Engine.Step(3);
        AssertSigned(Server.Requests[1], "dev-1", "dev-secret");
        // The device is as it registered, so no update goes out.
        Assert.Equal(["/api/v1/register device.register", "/api/v1/device application.create"], Calls);

        // Preferences are written out first, since the file would otherwise not be certain to hold
        // the new token and secret.
        Lumivane.Engine.Device.Preferences.Flush();
        var stored = File.ReadAllText(Directory.GetFiles(DataFolder, "preferences.json", SearchOption.AllDirectories).Single());
        Assert.DoesNotContain("user-1", stored);
        Assert.DoesNotContain("dev-secret", stored);

        Restart();
        // No registration answer is queued this time. The device and the token come from the data
        // folder.
        Assert.Null(Init());
        Assert.Equal("user-1", RookBase.UserToken);
        Server.Plain(200, "{}");
        // The call's success callback has no value, so it is passed on as null to fit the shape
        // that Outcome expects.
        Assert.Null(Outcome<object>((done, fail) => RookBase.CheckUserToken(() => done(null), fail)).Error);
        // The quit before the restart may have posted its analytics record, or had it cut off.
        Assert.Equal("application.check", Method(Server.Requests[^1]));
        AssertSigned(Server.Requests[^1], "dev-1", "dev-secret");
    }

    [Fact]
    public void A_failed_registration_is_reported_once_and_the_next_init_registers_again()
    {
        Server.Plain(503, """{"code":"x","message":"service.down"}""");
        var error = Init();
        Assert.Equal(503, error?.code);
        Assert.Equal("service.down", error?.message);
        // Five more frames show that the client does not register again by itself after a failure.
        Engine.Step(5);
        Assert.Single(Server.Requests);

        // Refused on the client. The count of two requests further down, one for each
        // registration, shows that this call sent nothing.
        var refused = Outcome<string>((done, fail) => RookBase.CreateUserToken(null, done, fail)).Error;
        Assert.Equal("Register device first", refused?.message);
        RegisteredDevice();
        Outcome<object>((done, fail) => RookBase.RegisterDevice(() => done(null), fail));
        Assert.Equal(2, Server.Requests.Count);
        // The device is registered by now, so Init succeeds without a third request.
        Assert.Null(Init());
        Assert.Equal(2, Server.Requests.Count);
    }

    [Fact]
    public void Refusals_and_empty_answers_of_the_service_become_errors()
    {
        RegisteredDevice();
        Init();
        Server.Plain(200, """{"user":{"token":"user-1"}}""");
        Outcome<string>((done, fail) => RookBase.CreateUserToken(null, done, fail));

        Server.Plain(401, """{"code":"401","message":"api.expired"}""");
        var expired = Outcome<object>((done, fail) => RookBase.CheckUserToken(() => done(null), fail)).Error!;
        // A refusal keeps the HTTP status as its code, the host of the service as its domain and
        // the message from the body.
        Assert.Equal((401, "127.0.0.1", "api.expired"), (expired.code, expired.domain, expired.message));

        Server.Plain(500, "not json");
        // A body that cannot be parsed still gives an error with its status, but an empty message.
        // If no error came, the default pair has code 0, so the comparison fails.
        Assert.Equal((500, ""), Outcome<object>((done, fail) => RookBase.CheckUserToken(() => done(null), fail)).Error is { } e ? (e.code, e.message) : default);

        // A reset answered with no token would leave the player with the old one.
        Server.Plain(200, " {} ");
        var reset = Outcome<string>((done, fail) => RookBase.ResetUserToken(done, fail)).Error;
        Assert.Equal(0, reset?.code);
        Assert.Equal("user-1", RookBase.UserToken);

        // The connection is dropped without an answer, so there is no HTTP status and the code is
        // 0.
        Server.Cut();
        Assert.Equal(0, Outcome<object>((done, fail) => RookBase.CheckUserToken(() => done(null), fail)).Error?.code);
    }

    [Fact]
    public void An_empty_stored_token_is_a_token_held_and_none_is_created_over_it()
    {
        RegisteredDevice();
        Init();
        RookBase.UserToken = "";
        var refused = Outcome<string>((done, fail) => RookBase.CreateUserToken(null, done, fail)).Error;
        // The domain and the code of 0 mark an error made on the client. Calls confirms that no
        // request followed the registration.
        Assert.Equal((0, "localhost", "Already has user token"), (refused?.code, refused?.domain, refused?.message));
        Assert.Equal(["/api/v1/register device.register"], Calls);
    }

    [Fact]
    public void While_the_first_registration_runs_a_guarded_call_is_told_to_register_first()
    {
        RegisteredDevice();
        bool registered = false;
        // Deliberately not awaited, so that the next call falls while the registration is still
        // running. Both callbacks set the flag, so the wait below also ends on a failure.
        RookBase.Init(Settings.FromClientSettings<Settings>(), Rook.Environment.Production, () => registered = true, _ => registered = true);
        var refused = Outcome<object>((done, fail) => RookBase.CheckUserToken(() => done(null), fail)).Error;
        Assert.Equal("Register device first", refused?.message);
        Engine.StepUntil(() => registered);
        Assert.Equal(["/api/v1/register device.register"], Calls);
    }

    [Fact]
    public void A_body_is_signed_and_sent_without_spaces()
    {
        RegisteredDevice();
        Init();
        RookBase.UserToken = "user-1";
        Server.Plain(200, "{}");
        Outcome<object>((done, fail) => RookBase.CreateAccountMigration("my id", "pass word", () => done(null), fail));
        var request = Server.Requests[^1];
        // Spaces are removed from the values too and not just between the tokens: "my id" arrives
        // as "myid" and "pass word" as "password". The signature is then checked over these same
        // bytes.
        Assert.Equal("""{"method":"migration.account.create","data":{"migration":{"id":"myid","pass":"password"},"user":{"token":"user-1"}}}""",
            Encoding.UTF8.GetString(request.Body));
        AssertSigned(request, "dev-1", "dev-secret");
    }

    [Fact]
    public void A_guarded_call_waits_for_no_other_and_the_key_goes_with_a_migration_error()
    {
        RegisteredDevice();
        Init();
        RookBase.UserToken = "user-1";
        Server.Plain(200, """{"migration":{"key":"key-1","id":"i","pass":"p"}}""");
        Outcome<object>((done, fail) => RookBase.DeviceLink.AddSelf(() => done(null), fail));
        Assert.Equal("key-1", RookBase.DeviceLink.MigrationKey);

        Error? busy = null;
        Server.Plain(404, """{"code":"404","message":"api.expired"}""");
        // Left running on purpose. The next call finds it unanswered and is turned away at once
        // instead of being queued behind it.
        RookBase.DeviceLink.RemoveAll(null, _ => { });
        RookBase.CheckUserToken(null, error => busy = error);
        Engine.StepUntil(() => busy != null);
        Assert.Equal("Still waiting for API response", busy!.message);
        // The three are the registration, AddSelf and RemoveAll. The call that was turned away is
        // not among them.
        Engine.StepUntil(() => Server.Requests.Count == 3);
        Engine.Step(2);
        // The status was 404 here as well, but the message was not about the migration, so the key
        // is kept.
        Assert.Equal("key-1", RookBase.DeviceLink.MigrationKey);

        // Same status, different message: it is the migration error that clears the stored key.
        Server.Plain(404, """{"code":"404","message":"migration.notFound"}""");
        Assert.Equal("migration.notFound", Outcome<object>((done, fail) => RookBase.DeviceLink.RemoveAll(() => done(null), fail)).Error?.message);
        Assert.Equal("", RookBase.DeviceLink.MigrationKey);
    }
}
