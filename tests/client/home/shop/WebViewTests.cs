/*
 * Checks how web pages shown in windows come to an end: closed by the player, destroyed with their
 * screen, or failed while loading. Each test opens a page on the UI stage, advances the engine
 * through its animation and calls the view's message or load callbacks by hand, so no page has to
 * answer. Afterwards it looks for views, mail composers or files left behind. The constructor
 * gives every test its own temporary folder and connection settings.
 */
using Halden;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

public sealed class WebViewTests : UiStage
{
    readonly string folder = Directory.CreateTempSubdirectory("lumivane-webview-").FullName;

    public WebViewTests()
    {
        AppFolders.Use(folder);
        ClientSettings.Use(Lumivane.Protocol.ProgramSettings.Draw(), new Lumivane.Protocol.ServiceConnection
        {
            Address = "http://127.0.0.1:9",
            ConnectionKey = "k",
            EncryptCode = "abcdef",
            AppId = "app",
            DeliveryKey = "d",
        });
    }

    public override void Dispose()
    {
        // The stage is torn down before its folder is deleted, so the client no longer runs when
        // its files disappear.
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Closing_the_page_takes_away_the_mail_composer_that_it_opened_and_its_attachment()
    {
        var help = HelpWindow.OpenWindow(Root.Owner)!;
        var view = Root.Owner.GetInChildren<ZunaWebView>()!;
        var mailFolder = Path.Combine(FileUtil.GetCachePath(), "mail");
        int attachments = 0;
        // The mail message is sent only once the opening animation has ended. The count is kept
        // for the assertion outside, where a 1 also proves that this callback ran.
        view.OnOpenAnmFinished = () =>
        {
            view.ReceivedMessageAction(view.webView!, "mailto", []);
            attachments = Directory.GetFiles(mailFolder).Length;
        };
        Engine.Advance(0.5);
        Assert.Equal(1, attachments);

        help.CloseWindow();
        // Closing takes engine time, so the attachment and the composer are looked for only after
        // a second has passed.
        Engine.Advance(1);
        Assert.Empty(Directory.GetFiles(mailFolder));
        Assert.Empty(Scenes.FindAll<EngineMailPlugin>());
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_whose_screen_goes_or_has_been_left_goes_at_once_with_its_window(bool screenDestroyed)
    {
        var screen = new SceneObject("Screen", Root.Placement) { Layer = Root.Owner.Layer };
        var help = HelpWindow.OpenWindow(screen)!;
        Engine.Advance(0.5);
        List<string> warnings = [];
        // A named local function, so that the same handler can be removed from the static log
        // event in the finally block; left there, it would go on collecting from later tests.
        void Take(LogEntry entry) => warnings.Add(entry.Text);
        EngineLog.Written += Take;
        try
        {
            if (screenDestroyed)
                Life.Destroy(screen);
            else
            {
                // Here the screen stays but is switched off before the window is destroyed, so a
                // closing step that needs an active object would be refused and logged as "cannot
                // start".
                screen.Active = false;
                Life.Destroy(help.Owner);
            }
            Engine.Advance(0.5);
        }
        finally
        {
            EngineLog.Written -= Take;
        }
        Assert.DoesNotContain(warnings, text => text.Contains("cannot start"));
        Assert.Empty(Root.Owner.GetAllInChildren<ZunaWebView>(includeInactive: true));
    }
    /// <summary>
    /// The page may be closed by its owner inside the error callback or by the error popup's
    /// button; either way OnCloseAction must run once, not twice.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_that_fails_to_load_closes_its_window_once_when_the_player_closes_the_error(bool ownerCloses)
    {
        var view = ZunaWebView.Create(Root.Owner, "http://127.0.0.1:9/missing");
        int closed = 0, errors = 0;
        view.OnCloseAction = () => closed++;
        view.OnLoadError = () =>
        {
            errors++;
            if (ownerCloses)
                view.Close();
        };
        view.Open();
        Engine.Advance(0.5);
        // Reports the failure directly, without waiting for a real request to end.
        view.LoadCompleteAction(view.webView!, false, "unreachable");
        Engine.Advance(0.5);
        // The page itself is left out of the search, and Single fails unless exactly one error
        // popup is open.
        var popup = Root.Owner.GetAllInChildren<ZunaCommonWindowBase>().Single(window => window != view);
        popup.ButtonList.Single().Click();
        Engine.Advance(1);
        Assert.Equal((1, 1), (errors, closed));
        Assert.Empty(Root.Owner.GetAllInChildren<ZunaWebView>(includeInactive: true));
    }
}
