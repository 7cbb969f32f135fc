/*
 * Runs the client's SDK, its connection flows and its migration windows against a service host
 * started in the same process. One client engine lives at a time: a test disposes it and starts
 * another to act as a restart or as a second device, while the host stays up and keeps the
 * accounts. Answers come through callbacks, so the helpers step the engine until one has arrived
 * or a window has opened. An account has moved when the second device reports the id hash the
 * first one had.
 */
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using NativePlatform;
using Rook;

namespace Lumivane.Client.Tests.Platform;

/// <summary>The SDK and the user set-up against the real platform service, with two players' data folders.</summary>
public sealed class LoopbackTests : IDisposable
{
    /// <summary>
    /// Holds the server's data and each player's folders, so that one recursive delete clears up
    /// after a test.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("platform-loopback").FullName;
    readonly ServiceHost host;
    /// <summary>
    /// Tests replace it in mid-course, disposing the old engine before starting the next.
    /// </summary>
    TestEngine engine;

    public LoopbackTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "server"));
        var settings = ProgramSettings.LoadOrCreate(Path.Combine(root, "server"));
        // A constructor cannot await, so it blocks until the host is up. The client comes after it
        // because its settings take the host's connection.
        host = ServiceHost.Start(new ServiceOptions(Path.Combine(root, "server"), settings) { NewPlayersPastTutorial = true, Seed = 1 }).GetAwaiter().GetResult();
        engine = StartClient("first");
    }

    public void Dispose()
    {
        // The client goes first, then the host it talks to, and the folder last, when both are
        // done with its files.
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
        // The same name means the same folders, so this is a restart of one device, and the token
        // must come back from what it stored.
        engine = StartClient("first");
        Assert.True(SetupUser());
        Assert.Equal(token, RookBase.UserToken);

        var uid = Call<string>((done, fail) => RookBase.GetUserIdHash(done, fail));
        Assert.False(string.IsNullOrEmpty(uid));
        // Success brings no value here, so null is passed on to fit the shape Call expects.
        Call<object>((done, fail) => RookBase.CreateAccountMigration(uid, "lantern42", () => done(null), fail));

        engine.Dispose();
        engine = StartClient("second");
        Assert.True(SetupUser());
        // The second device starts with an account of its own; without this check, finding the
        // first id at the end would not prove a move.
        Assert.NotEqual(uid, Call<string>((done, fail) => RookBase.GetUserIdHash(done, fail)));

        Rook.DTO.Error? wrong = null;
        // Called directly because Call fails the test on an error, and here the error is the
        // expected answer.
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
        engine.Run(manager.CreateDeviceToken(new DeviceLinkInfo(hash!.uid, "weathervane7"), success => created = success));
        Assert.True(created);
        CheckAndDeviceLinkConnection.Status? status = null;
        engine.Run(manager.CheckAndDeviceLink((_, value) => status = value));
        Assert.Equal(CheckAndDeviceLinkConnection.Status.SUCCESS_ALL, status);

        engine.Dispose();
        engine = StartClient("second");
        Assert.True(SetupUser());
        manager = PlatformConnectionManager.Instance;
        bool? wrong = null;
        // Started without waiting, since the flow stays open until the test presses the button of
        // its error window; Await then sees it to its end.
        var refused = engine.Start(manager.ApplyMigrationToken(new DeviceLinkInfo(hash.uid, "wrong"), success => wrong = success));
        engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        Assert.Equal(Texts.Of("migration.device_link_token_input.error_window.title"), ConnectionWindow.Latest!.Title);
        ConnectionWindow.Latest.Press(ConnectionWindow.Latest.Buttons.Single());
        engine.Await(refused);
        Assert.False(wrong);
        engine.TakeErrors();

        bool? applied = null;
        engine.Run(manager.ApplyMigrationToken(new DeviceLinkInfo(hash.uid, "weathervane7"), success => applied = success));
        Assert.True(applied);
        IUserIdHash? moved = null;
        engine.Run(manager.GetUserIdHash((_, value) => moved = value));
        Assert.Equal(hash.uid, moved?.uid);
    }

    [Fact]
    public void A_password_issued_through_the_windows_moves_the_account_to_a_second_device_entered_through_them()
    {
        Assert.True(SetupUser());
        // This local hides the field of the same name within the test. StartClient still reads the
        // field, the folder path.
        var root = InterfaceRootObject();
        Migration.MigrationHelper.ShowDeviceLinkTokenSelecter(root);
        PressOk<Migration.MigrationPasswordSelectContent>();
        PressOk<Migration.MigrationPasswordConfirmContent>();
        var choice = Shown<Migration.MigrationPasswordGenerationContent>();
        choice._passwordInput.Value = choice._passwordConfirmInput.Value = "Lantern42";
        // Read before OK is pressed, while this content is still the one shown; the result window
        // and the second device are both held against it.
        var uid = choice._userId.Text;
        PressOk<Migration.MigrationPasswordGenerationContent>();
        var issued = Shown<Migration.MigrationPasswordGenerationResultContent>();
        Assert.Equal((uid, "Lantern42"), (issued._userid.Text, issued._password.Text));

        engine.Dispose();
        engine = StartClient("second");
        Assert.True(SetupUser());
        root = InterfaceRootObject();
        var restarts = 0;
        // Stops after the OK of the input window, because what follows differs: an error window
        // for a wrong password, a result window for the right one.
        void Enter(string password)
        {
            Migration.MigrationHelper.ShowPasswordInputSelecter(root, () => restarts++);
            PressOk<Migration.MigrationPasswordSelectContent>();
            var input = Shown<Migration.MigrationPasswordInputContent>();
            (input._userIdInput.Value, input._passwordInput.Value) = (uid, password);
            PressOk<Migration.MigrationPasswordInputContent>();
        }

        Enter("Lantern41");
        engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        Assert.Equal(Texts.Of("migration.password_input.fail_window.message"), ConnectionWindow.Latest!.Message);
        ConnectionWindow.Latest.Press(ConnectionWindow.Latest.Buttons.Single());
        // Gives a result window 30 frames to turn up before the check that none did.
        engine.Step(30);
        Assert.Empty(Scenes.FindAll<Migration.MigrationPasswordInputResultContent>());
        engine.TakeErrors();

        Enter("Lantern42");
        PressOk<Migration.MigrationPasswordInputResultContent>();
        PressOk<Migration.MigrationConfirmDeviceLinkNoDeviceResultContent>();
        // The callback was handed over twice, but only the successful entry may run it.
        Assert.Equal(1, restarts);
        IUserIdHash? moved = null;
        engine.Run(PlatformConnectionManager.Instance.GetUserIdHash((_, value) => moved = value));
        Assert.Equal(uid, moved?.uid);
    }

    static SceneObject InterfaceRootObject()
    {
        GameScreen.Resize(640, 1138);
        return new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>().Owner;
    }

    /// <summary>Waits until the window of a content has opened, and answers the content.</summary>
    T Shown<T>() where T : Component
    {
        // A content can exist before its window is ready, so the wait also asks for full alpha and
        // for buttons to press. Single then fails if two contents of the type are present.
        engine.StepUntil(() => Scenes.FindAll<T>().Any(content => content.Owner.GetInParents<ZunaCommonWindowBase>() is { } window
            && window.panel.Alpha >= 1 && window.ButtonList.Count > 0));
        engine.Step(5);
        return Scenes.FindAll<T>().Single();
    }

    void PressOk<T>() where T : Component
    {
        var window = Shown<T>().Owner.GetInParents<ZunaCommonWindowBase>()!;
        // The button is picked by its sound type, which spares the test from knowing captions or
        // positions; First throws if the window has no such button.
        window.ButtonList.First(button => button.playSEType == ZunaButtonBase.ButtonSEType.OK).Click();
        engine.Step(15);
    }

    /// <summary>
    /// The player's name picks both folders: reusing one brings back that device's stored state, a
    /// new one gives a fresh device. Data and settings are in place before the caller touches the
    /// SDK.
    /// </summary>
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
        // Gives the manager a frame after it is first fetched, before a flow runs on it.
        engine.Step();
        bool? outcome = null;
        engine.Run(manager.SetupUser(success => outcome = success, false));
        // Throws if the flow ended without calling back, so a lost answer is not mistaken for a
        // refusal.
        return outcome!.Value;
    }

    /// <summary>
    /// Turns a pair of callbacks into a plain return value. The separate flag is needed because
    /// null can be a valid result, as with CreateAccountMigration; an error fails the test with its
    /// code and message.
    /// </summary>
    T? Call<T>(Action<Action<T?>, Action<Rook.DTO.Error>> call)
    {
        bool done = false;
        T? value = default;
        call(result => (done, value) = (true, result), error => Assert.Fail($"{error.code} {error.message}"));
        engine.StepUntil(() => done);
        return value;
    }
}
