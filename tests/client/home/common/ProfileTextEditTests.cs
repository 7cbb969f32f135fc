/*
 * Submits a new name or message through its edit window against a scripted server and checks what
 * the window reports. Each test sets the reply first, opens the editor, steps until its contents
 * exist, fills the input and submits, then steps until the answer has had its effect. Server and
 * Engine come from the NetTest base.
 */
using Halden;
using Home;
using Lumivane.Client.Tests.Net;
using Network;

namespace Lumivane.Client.Tests.Home;

/// <summary>A new name or message counts as taken only when the server's reply says so.</summary>
public sealed class ProfileTextEditTests : NetTest
{
    readonly InterfaceRoot root;

    public ProfileTextEditTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The values are thrown away; only the access to the two managers matters here.
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
    }

    [Fact]
    public void A_name_the_server_takes_is_reported_as_a_success_and_the_editor_closes()
    {
        Server.Reply("""{"userChangeName":{"success":true},"profileGet":{"name":"Wren"},"userBase":{"name":"Wren"}}""");
        var finished = new List<NameChangeWindow.NameChangedInfo>();
        var editor = NameChangeWindow.Create(root.Owner, "Ann", finished.Add);
        editor.Open();
        Engine.Step(3);
        editor.contents!._nameInput.Value = "Wren";
        editor.contents.OnSubmit();

        Engine.StepUntil(() => finished.Count > 0, 10);
        Assert.Equal([new NameChangeWindow.NameChangedInfo("Wren", NameChangeWindow.ResultType.SUCCESS)], finished);
        // The result is reported first, and the window is given another second to close.
        Engine.Advance(1);
        Assert.False(editor.IsAlive);
    }

    /// <summary>
    /// One reply refuses outright and the other leaves out the answer to the change; both must
    /// count as failure.
    /// </summary>
    [Theory]
    [InlineData("""{"userChangeMessage":{"success":false},"profileGet":{}}""")]
    [InlineData("""{"profileGet":{}}""")]
    public void A_message_reply_that_does_not_say_it_was_taken_fails_the_call_with_its_error_window(string reply)
    {
        Server.Reply(reply);
        var finished = new List<MessageEditWindow.MessageChangedInfo>();
        var editor = MessageEditWindow.Create(root.Owner, "Hello", finished.Add);
        editor.Open();
        Engine.Step(3);
        editor.contents!._messageEditInput.Value = "Good morning";
        // Remembered so that a connection window from before the submit is not taken for the new
        // one.
        var earlier = ConnectionWindow.Latest;
        editor.contents.OnSubmit();

        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true } latest && latest != earlier, 10);
        Assert.True(ConnectionWindow.Latest is { IsOpen: true } window && window != earlier);
        Assert.DoesNotContain(finished, info => info.resultType == MessageEditWindow.ResultType.SUCCESS);
        Engine.TakeErrors();
    }
}
