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
        view.OnOpenAnmFinished = () =>
        {
            view.ReceivedMessageAction(view.webView!, "mailto", []);
            attachments = Directory.GetFiles(mailFolder).Length;
        };
        Engine.Advance(0.5);
        Assert.Equal(1, attachments);

        help.CloseWindow();
        Engine.Advance(1);
        Assert.Empty(Directory.GetFiles(mailFolder));
        Assert.Empty(Scenes.FindAll<EngineMailPlugin>());
    }
}
