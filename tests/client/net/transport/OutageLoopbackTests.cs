/*
 * Stops the loopback services, starts a card lock call and checks that pressing retry completes
 * that same connection object once the services run again.
 */
using Network;

namespace Lumivane.Client.Tests.Net;

/// <summary>The real services stopping under a call, and coming back.</summary>
public sealed class OutageLoopbackTests : LoopbackTest
{
    [Fact]
    public void A_call_to_stopped_services_offers_a_retry_that_goes_through_once_they_are_back()
    {
        var card = ZunaDataManager.GetUser().GetUserCards()[0].id;
        StopServer();

        var locking = new CardChangeStatusConnection(card, true);
        // The second condition ends the stepping if the call finishes without showing a window.
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true } || !locking.keepWaiting);
        var window = ConnectionWindow.Latest!;
        Assert.Contains(window.Buttons, button => button.LabelKey == "ui.popup.connection_retry");

        StartServer();
        window.Press(window.Buttons.Single(button => button.LabelKey == "ui.popup.connection_retry"));

        Assert.True(Finish(locking).IsSuccess);
        Assert.True(ZunaDataManager.GetUser().GetUserCard(card)!.locked);
        // Assert.All also passes on an empty list, so the not-found error is allowed here but not
        // required.
        Assert.All(Engine.TakeErrors(), error => Assert.Contains("client.server.not_found", error));
    }
}
