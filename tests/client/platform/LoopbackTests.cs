using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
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
        host = ServiceHost.Start(new ServiceOptions(Path.Combine(root, "server"), settings) { Seed = 1 }).GetAwaiter().GetResult();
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
