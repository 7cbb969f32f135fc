/*
 * Enters an invitation id in the input window and checks what the server's answer sets off. A
 * reply is queued first, then the window is shown, filled in and submitted, and the engine is
 * stepped until the outcome is visible. OnDisplayUpdate stands for the screen's refresh: it must
 * stay silent on a refusal, and after a success it must come once OK is pressed. The success popup
 * is recognised by its title text.
 */
using Halden;
using Home.Invitation;
using Lumivane.Client.Tests.Net;
using Network;

namespace Lumivane.Client.Tests.Home;

/// <summary>An invitation id counts as entered only when the server's reply says so.</summary>
public sealed class InvitationRegisterTests : NetTest
{
    readonly InterfaceRoot root;

    public InvitationRegisterTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
    }

    /// <summary>
    /// Only labels active in the scene count, so a popup that exists but is hidden does not pass as
    /// shown.
    /// </summary>
    bool Shows(string key) => root.Owner.GetAllInChildren<Label>().Any(label => label.Owner.IsActiveInScene && label.Text == Texts.Of(key));

    [Fact]
    public void A_reply_whose_flag_says_no_opens_no_success_popup_and_refreshes_nothing()
    {
        Server.Reply("""{"invitationRegister":{"success":false}}""");
        var refreshed = false;
        var window = InvitationInputWindow.ShowWindow(root.Owner);
        window.OnDisplayUpdate = () => refreshed = true;
        // The window's content is reached right after this, so it gets a few frames to come into
        // being.
        Engine.Step(3);
        window.content!._idInput.Value = "BOTHOLLIN";
        window.content.OnSubmit();

        // The refusal surfaces as an open connection window. Waiting for it first gives the two
        // negative checks their meaning, since before the reply is handled they would hold anyway.
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true }, 10);
        Assert.False(Shows("invitation.result_window.success.title"));
        Assert.False(refreshed);
        Engine.TakeErrors();
    }

    [Fact]
    public void A_reply_that_says_success_opens_the_popup_whose_ok_refreshes_the_screen()
    {
        Server.Reply("""{"invitationRegister":{"success":true}}""");
        var refreshed = false;
        var window = InvitationInputWindow.ShowWindow(root.Owner);
        window.OnDisplayUpdate = () => refreshed = true;
        Engine.Step(3);
        window.content!._idInput.Value = "BOTHOLLIN";
        window.content.OnSubmit();

        Engine.StepUntil(() => Shows("invitation.result_window.success.title"), 10);
        // The input must be free again as soon as the success popup stands, before OK is pressed.
        Assert.False(window.content.isBusy);
        // Single throws unless exactly one window carries the success title, so a popup opened
        // twice fails here. Its first button is the OK.
        root.Owner.GetAllInChildren<ZunaCommonWindowBase>().Single(popup => popup.Owner.GetAllInChildren<Label>()
            .Any(label => label.Text == Texts.Of("invitation.result_window.success.title"))).ButtonList[0].Click();
        // The refresh may come some frames after the click, so it is awaited rather than asserted
        // at once.
        Engine.StepUntil(() => refreshed, 5);
    }
}
