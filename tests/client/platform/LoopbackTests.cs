using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using NativePlatform;
using Rook;

namespace Lumivane.Client.Tests.Platform;

/// <summary>The SDK and the user set-up against the real platform service, with two players' data folders.</summary>
public sealed class LoopbackTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("platform-loopback").FullName;
    readonly ServiceHost host;
    TestEngine engine;

    public LoopbackTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "server"));
        var settings = ProgramSettings.LoadOrCreate(Path.Combine(root, "server"));
        host = ServiceHost.Start(new ServiceOptions(Path.Combine(root, "server"), settings) { NewPlayersPastTutorial = true, Seed = 1 }).GetAwaiter().GetResult();
        engine = StartClient("first");
    }

    public void Dispose()
    {
        engine.Dispose();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_player_is_made_kept_and_moved_to_another_device_by_id_and_password()
    {
        Assert.True(SetupUser());
        var token = RookBase.UserToken;
        Assert.False(string.IsNullOrEmpty(token));

        engine.Dispose();
        engine = StartClient("first");
        Assert.True(SetupUser());
        Assert.Equal(token, RookBase.UserToken);

        var uid = Call<string>((done, fail) => RookBase.GetUserIdHash(done, fail));
        Assert.False(string.IsNullOrEmpty(uid));
        Call<object>((done, fail) => RookBase.CreateAccountMigration(uid, "lantern42", () => done(null), fail));

        engine.Dispose();
        engine = StartClient("second");
        Assert.True(SetupUser());
        Assert.NotEqual(uid, Call<string>((done, fail) => RookBase.GetUserIdHash(done, fail)));

        Rook.DTO.Error? wrong = null;
        RookBase.ApplyAccountMigration(uid, "wrong", null, error => wrong = error);
        engine.StepUntil(() => wrong != null);
        Assert.Equal(ErrorCode.Api.NotFound, wrong!.message);

        Call<string>((done, fail) => RookBase.ApplyAccountMigration(uid, "lantern42", done, fail));
        Assert.Equal(uid, Call<string>((done, fail) => RookBase.GetUserIdHash(done, fail)));
    }

    [Fact]
    public void A_device_link_moves_the_account_through_the_flows_and_a_wrong_password_fails_without_moving_it()
    {
        Assert.True(SetupUser());
        var manager = PlatformConnectionManager.Instance;
        IUserIdHash? hash = null;
        engine.Run(manager.GetUserIdHash((success, value) => hash = success ? value : null));
        Assert.NotNull(hash);
        bool? created = null;
        engine.Run(manager.CreateDeviceToken(new DeviceLinkInfo(hash!.uid, "vane7"), success => created = success));
        Assert.True(created);
        CheckAndDeviceLinkConnection.Status? status = null;
        engine.Run(manager.CheckAndDeviceLink((_, value) => status = value));
        Assert.Equal(CheckAndDeviceLinkConnection.Status.SUCCESS_ALL, status);

        engine.Dispose();
        engine = StartClient("second");
        Assert.True(SetupUser());
        manager = PlatformConnectionManager.Instance;
        bool? wrong = null;
        var refused = engine.Start(manager.ApplyMigrationToken(new DeviceLinkInfo(hash.uid, "wrong"), success => wrong = success));
        engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        Assert.Equal(Localize.Get("migration.device_link_token_input.error_window.title"), ConnectionWindow.Latest!.Title);
        ConnectionWindow.Latest.Press(ConnectionWindow.Latest.Buttons.Single());
        engine.Await(refused);
        Assert.False(wrong);
        engine.TakeErrors();

        bool? applied = null;
        engine.Run(manager.ApplyMigrationToken(new DeviceLinkInfo(hash.uid, "vane7"), success => applied = success));
        Assert.True(applied);
        IUserIdHash? moved = null;
        engine.Run(manager.GetUserIdHash((_, value) => moved = value));
        Assert.Equal(hash.uid, moved?.uid);
    }

    TestEngine StartClient(string player)
    {
        var started = new TestEngine();
        AppFolders.Use(Path.Combine(root, player));
        ClientSettings.Use(ProgramSettings.LoadOrCreate(Directory.CreateDirectory(Path.Combine(root, player + "-settings")).FullName), host.Connection);
        return started;
    }

    bool SetupUser()
    {
        var manager = PlatformConnectionManager.Instance;
        engine.Step();
        bool? outcome = null;
        engine.Run(manager.SetupUser(success => outcome = success, false));
        return outcome!.Value;
    }

    T? Call<T>(Action<Action<T?>, Action<Rook.DTO.Error>> call)
    {
        bool done = false;
        T? value = default;
        call(result => (done, value) = (true, result), error => Assert.Fail($"{error.code} {error.message}"));
        engine.StepUntil(() => done);
        return value;
    }
}
