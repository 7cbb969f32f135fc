/*
 * Follows the tutorial's download view through a first download of one stubbed bundle. The view's
 * wait routine is started by hand and the engine is stepped, so each check sees the state right
 * after a step: before the download, after it, and after the click.
 */
using Brix;
using Home.Tutorial;
using Lumivane.Client.Tests.Delivery;
using Network;

namespace Lumivane.Client.Tests.Home;

public sealed class TutorialDownloadTests : DeliveryTest
{
    public TutorialDownloadTests() => Stub.AddBundle(1, "a", "alpha");

    [Fact]
    public void The_screen_stays_awake_while_the_first_download_runs_and_skip_shows_only_after_it()
    {
        SetUp();
        Engine.Await(BrixConnectionManager.Instance.UpdateDb(null, reset: false));
        var view = new Template("Test/DownloadView", () => TutorialDownloadView.Build("DownloadView", TutorialDownloadView.ScreenType.VERTICAL).Owner)
            .Instantiate<TutorialDownloadView>();
        // Both start as false, so the later checks for true can only pass if the routine sets
        // them.
        GameScreen.StaysAwake = false;
        view._skipButton.Owner.Active = false;

        var waiting = view.StartRoutine(view.CheckDownloadComplete());
        Engine.Step();
        Assert.True(GameScreen.StaysAwake);
        Assert.False(view._skipButton.Owner.Active);

        Engine.Await(view._preAssetLoading.RequestPreDownload(["a"]));
        Engine.Step();
        Assert.False(GameScreen.StaysAwake);
        Assert.True(view._skipButton.Owner.Active);
        // The finished download does not end the routine; it goes on waiting for the click.
        Assert.True(waiting.keepWaiting);

        view.OnClick();
        Engine.Step();
        Assert.False(waiting.keepWaiting);
    }
}
