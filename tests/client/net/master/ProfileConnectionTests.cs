/*
 * Checks the profile calls: what they send, when the reply reaches the player state and how
 * refusals end. The server's answer is scripted first, because these connections start without a
 * call to Execute. Finish, AwaitWindow and Press then run the engine until the connection ends or
 * shows its popup.
 */
using Network;

namespace Lumivane.Client.Tests.Net;

public sealed class ProfileConnectionTests : NetTest
{
    [Fact]
    public void ANewNameIsInThePlayerStateBeforeTheCallbackRuns()
    {
        Server.Reply("""{"userChangeName":{"success":true},"userBase":{"name":"Wren"}}""");

        // The callback's result decides the success, so a name applied too late would make
        // IsSuccess false.
        var connection = new UserChangeNameConnection("Wren", (dto, _) => dto!.success && ZunaDataManager.GetUser().name == "Wren");

        Assert.True(Finish(connection).IsSuccess);
        // The change and the reads that follow it travel in one request, the change with sequence
        // 1 and the reads with 2.
        Assert.Equal("userChangeName:1{name:Wren} profileGet:2{user_id:null} userBase:2", Outline(Server.Requests.Single().Json));
    }

    [Fact]
    public void AnOptionChangeSendsTheSwitchAndReadsItBack()
    {
        // Missing options would read as true, so the false checked below must come from this
        // reply.
        Server.Reply("""{"userChangeOption":{"success":true},"userBase":{"options":{"notice":{"other":false}}}}""");

        var connection = new UserChangeOptionConnection(new() { other = false }, dto => dto!.success);

        Assert.True(Finish(connection).IsSuccess);
        Assert.Equal("userChangeOption:1{notice:{other:false}} userBase:2", Outline(Server.Requests.Single().Json));
        Assert.False(ZunaDataManager.GetUser().option.notice.other);
    }

    [Fact]
    public void ARefusedTextGetsItsOwnPopup()
    {
        Server.Refuse("user.bad_word");
        var connection = new UserChangeMessageConnection("...", null);

        var window = AwaitWindow(connection);
        Assert.Equal(("Please choose other words", "close"), (window.Title, Labels(window)));
        Press(connection, "close");

        Assert.False(Finish(connection).IsSuccess);
    }

    [Fact]
    public void ARefusedBirthdayWaitsForItsScreen()
    {
        Server.Refuse("user.not_specified");
        Action? cancel = null;
        // The third argument takes over the refusal: it receives the action that gives up, and the
        // connection keeps waiting until that action is called.
        var connection = new UserChangeBirthDayConnection("2031-01-01", null, giveUp => cancel = giveUp);

        Engine.StepUntil(() => cancel != null);
        Engine.Advance(1);
        Assert.True(connection.keepWaiting);
        cancel!();

        Assert.False(Finish(connection).IsSuccess);
    }

    [Theory]
    [InlineData("album")]
    [InlineData("name")]
    [InlineData("message")]
    [InlineData("option")]
    public void TheCallIsTheExecutersOwnRoutineAndEndsWithIt(string kind)
    {
        // A call in front holds the queue, so that the connection is run here on an executer of the test's.
        Server.Refuse("xxxxx");
        // Its popup is left open, which keeps the queue occupied for the rest of the test.
        AwaitWindow(new GachaListConnection(null));
        AbstractZunaNetworkConnectionBase connection = kind switch
        {
            "album" => new UserAlbumConnection(null),
            "name" => new UserChangeNameConnection("Wren", null),
            "message" => new UserChangeMessageConnection("Hello", null),
            _ => new UserChangeOptionConnection(new() { other = true }, null),
        };
        var executer = new SceneObject("Executer").Add<Executer>();
        var run = Engine.Start(connection.Connection(executer));
        Engine.Step(2);
        Assert.False(run.IsDone);

        // Deactivating the owner stops the routines on it. The connection must then stop waiting
        // as well, or code that yields on it would hang.
        executer.Owner.Active = false;
        Engine.Step();

        Assert.True(run.IsDone);
        Assert.False(connection.keepWaiting);
    }

    sealed class Executer : Component;
}
