/*
 * Checks the error windows that a connection raises by pressing their buttons and advancing the
 * test engine between presses. A nested connection that sends nothing raises its window through an
 * inherited helper. One test follows the contact button to the payment page and back; the other
 * checks the order of a button's answer and the closing of its window. ConnectionWindow.Latest is
 * shared state, so the contact test reads it again after advancing.
 */
using Lumivane.Client.Tests.Ui;
using Network;

namespace Lumivane.Client.Tests.Net;

public sealed class ContactWindowTests : UiStage
{
    public ContactWindowTests() => ClientSettings.Use(Lumivane.Protocol.ProgramSettings.Draw(), new Lumivane.Protocol.ServiceConnection
    {
        Address = "http://127.0.0.1:9",
        ConnectionKey = "k",
        EncryptCode = "abcdef",
        AppId = "app",
        DeliveryKey = "d",
    });

    /// <summary>A call that is never sent; it only shows the error window that offers the contact page.</summary>
    sealed class Unsent : AbstractZunaNetworkConnectionBase
    {
        /// <summary>
        /// Calls the inherited helper directly, so the window appears without a request having
        /// failed.
        /// </summary>
        public void Fail() => CreateBackTitleWindowWithContactButton("Lost", "The watch has no record of you.");

        protected override void _Connect()
        {
        }

        protected override void _Retry()
        {
        }

        protected override IEnumerator _WaitForConnection(Component executer)
        {
            // Turns the method into an iterator that ends at its first step, so there is nothing
            // to wait for.
            yield break;
        }

        protected override ZunaConnectionError? _GetZunaConnectionError() => null;
    }

    [Fact]
    public void Contact_opens_the_settlement_page_and_closing_it_brings_back_the_same_error_window()
    {
        new Unsent().Fail();
        Engine.Advance(0.5);
        var error = ConnectionWindow.Latest!;
        Assert.Equal(["ui.popup.back_title", "ui.popup.contact"], error.Buttons.Select(button => button.LabelKey));

        error.Press(error.Buttons[1]);
        Engine.Advance(0.5);
        var contact = Root.Owner.GetInChildren<ContractWindow>();
        Assert.NotNull(contact);
        Assert.Equal(GameDefine.PAYMENT_SETTLEMENT_URL, Root.Owner.GetInChildren<ZunaWebView>()!.CurrentUrl);
        // The contact page does not replace Latest, which still gives the closed error window;
        // IsOpen has to be read as well.
        Assert.Same(error, ConnectionWindow.Latest);
        Assert.False(error.IsOpen);

        contact.CloseWindow();
        Engine.Advance(0.5);
        var again = ConnectionWindow.Latest!;
        // The error comes back as a new object with the same texts and both buttons, so a
        // reference to the first window is stale.
        Assert.NotSame(error, again);
        Assert.Equal((true, "Lost", "The watch has no record of you.", 2), (again.IsOpen, again.Title, again.Message, again.Buttons.Count));
        Assert.Null(Root.Owner.GetInChildren<ContractWindow>());
    }

    [Fact]
    public void An_answer_runs_while_its_window_still_stands_and_the_window_closes_after_it()
    {
        var standing = new List<bool>();
        var model = new ConnectionWindow("Lost", "Once more?");
        model.Open(new ConnectionWindow.Button(
            "ui.popup.ok", ZunaWindowButton.ButtonColor.ORANGE, ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, () => standing.Add(model.IsShown)));
        Engine.Advance(0.5);
        Assert.True(model.IsShown);

        model.Press(model.Buttons[0]);
        Engine.Advance(2);
        Assert.Equal([true], standing);
        Assert.Equal((false, null), (model.IsShown, model.View));
    }
}
