/*
 * Checks how bundle downloads, catalogue updates and the connection windows work together. The
 * constructor gives the delivery stub two small bundles; tests then break its contents, simulate a
 * full disk or hold the exchange back, and undo that before pressing retry. A load callback runs
 * only once its load has ended, so an empty answer list means that the downloads are still waiting
 * behind a window. The tests drive this by stepping the engine until a window or an answer
 * appears.
 */
using Brix;
using Lumivane.Client.Tests.Delivery;
using Network;

namespace Lumivane.Client.Tests.Platform;

public sealed class DeliveryAdapterTests : DeliveryTest
{
    public DeliveryAdapterTests()
    {
        Stub.AddBundle(1, "b", "beta");
        Stub.AddBundle(2, "a", "alpha");
    }

    [Fact]
    public void Downloads_that_fail_together_share_one_retry_window()
    {
        SetUp();
        // Read only for its effect: the manager has to exist before the loads start, because they
        // go straight to BrixManager.
        _ = BrixConnectionManager.Instance;
        // Keeps the right contents, so that the downloads can succeed after the retry.
        var right = (Stub.Objects["a"], Stub.Objects["b"]);
        (Stub.Objects["a"], Stub.Objects["b"]) = ([1, 2, 3], [4, 5, 6]);

        var answers = new List<LoadError?>();
        BrixManager.LoadAssetBundle("a", (_, error) => answers.Add(error));
        BrixManager.LoadAssetBundle("b", (_, error) => answers.Add(error));
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        var window = ConnectionWindow.Latest!;
        Assert.Equal(Texts.Of("error_connection_force_retry.title"), window.Title);
        // A placeholder left in the message would mean that the text was shown without its
        // argument.
        Assert.DoesNotContain("{0}", window.Message, StringComparison.Ordinal);
        // Gives the second failure time to show; it must join the open window and not open
        // another.
        Engine.Step(10);
        Assert.Same(window, ConnectionWindow.Latest);
        Assert.Empty(answers);

        (Stub.Objects["a"], Stub.Objects["b"]) = right;
        window.Press(window.Buttons.Single());
        Engine.StepUntil(() => answers.Count == 2);
        Assert.Equal([null, null], answers);
        // One press served both downloads, and no further window has opened.
        Assert.Same(window, ConnectionWindow.Latest);
    }

    [Fact]
    public void Downloads_that_meet_a_full_disk_share_one_window_whose_retry_goes_on_once_there_is_room()
    {
        SetUp();
        _ = BrixConnectionManager.Instance;
        // Needed before the disk fills up, as this subscription is what brings the storage window.
        ZunaInitializer.SubscribeDiskFullError();
        SafeFile.SimulatesFullDisk = true;
        var answers = new List<LoadError?>();
        BrixManager.LoadAssetBundle("a", (_, error) => answers.Add(error));
        BrixManager.LoadAssetBundle("b", (_, error) => answers.Add(error));
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true, Title: var title } && title == "Storage Full");
        var window = ConnectionWindow.Latest!;
        Assert.Equal("This device has no room left\nfor the game's downloads.\nFree up space and try again.", window.Message);
        Assert.Equal("ui.popup.connection_retry", window.Buttons.Single().LabelKey);

        // Still full: the downloads fail again and the window comes back, the only one open.
        window.Press(window.Buttons.Single());
        // Comparing with the pressed window matters, because that one may still count as open
        // while it closes.
        Engine.StepUntil(() => ConnectionWindow.Latest != window && ConnectionWindow.Latest is { IsOpen: true });
        window = ConnectionWindow.Latest!;
        Assert.Equal("Storage Full", window.Title);
        Assert.Empty(answers);

        SafeFile.SimulatesFullDisk = false;
        window.Press(window.Buttons.Single());
        Engine.StepUntil(() => answers.Count == 2);
        Assert.Equal([null, null], answers);
        Assert.Same(window, ConnectionWindow.Latest);
        Engine.TakeErrors();
    }

    [Fact]
    public void Any_other_failure_leads_back_to_the_title_and_is_not_retried()
    {
        SetUp();
        var retried = false;
        // The interceptor is run directly with a made-up error, and the retry delegate only sets a
        // flag, so any retry would show.
        var handling = Engine.Start(DownloadErrorInterceptor.Interceptor(new Brix.Error("brix.load.unknown_reason", "x"), () => retried = true));
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        var window = ConnectionWindow.Latest!;
        Assert.Equal(Texts.Of("error_fatal.title"), window.Title);
        // The message carries the first six hex digits of the MD5 of the error code, so renaming a
        // code changes the digits that players see.
        Assert.Contains(MD5Crypt.MD5Hex("brix.load.unknown_reason")[..6], window.Message);
        // Takes the errors logged so far, so that the last check sees only those from the title
        // opening again.
        Engine.TakeErrors();

        window.Press(window.Buttons.Single());
        Engine.Await(handling);
        Assert.False(retried);
        // The title opens again; this world holds no sounds, so its music is reported missing and nothing else is.
        Assert.All(Engine.TakeErrors(), text => Assert.Contains("Clip not loaded", text));
    }

    [Fact]
    public void A_catalogue_update_reports_through_the_queue_and_a_cached_bundle_needs_no_download()
    {
        SetUp();
        bool? updated = null;
        Engine.Await(BrixConnectionManager.Instance.UpdateDb(success => updated = success, reset: false));
        Assert.True(updated);

        bool? fetched = null;
        // A bundle that is not yet cached gives an object to wait for, and its callback runs when
        // the download ends.
        Engine.Await(BrixConnectionManager.Instance.PreDownloadAssetbundle("a", success => fetched = success)!);
        Assert.True(fetched);
        bool? cached = null;
        // For a cached bundle the callback has run before the method returns and the result is
        // null, so a caller must check for null before waiting.
        Assert.Null(BrixConnectionManager.Instance.PreDownloadAssetbundle("a", success => cached = success));
        Assert.True(cached);
    }

    [Fact]
    public void Without_a_catalogue_an_update_is_judged_by_its_answer()
    {
        // Stopped before the set-up, so no catalogue can be fetched and the revision stays 0.
        Stub.Dispose();
        SetUp();
        Assert.Equal(0, BrixManager.DbRevision);
        Engine.TakeErrors();
        bool? updated = null;
        var update = BrixConnectionManager.Instance.UpdateDb(success => updated = success, reset: false);
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true } || !update.keepWaiting);
        // The failed update has not reported false; it stays undecided while the retry window is
        // open.
        Assert.Null(updated);
        Assert.Equal("ui.popup.connection_retry", ConnectionWindow.Latest!.Buttons.Single().LabelKey);
    }

    [Fact]
    public void The_first_update_waits_unsent_for_services_still_getting_ready_without_stalling()
    {
        _ = BrixConnectionManager.Instance;
        var ready = new TaskCompletionSource();
        // Requests to the stub's address are held until the task completes, which lets the test
        // keep the first update unsent for as long as it likes.
        WebExchange.HoldUntil(Stub.Address, ready.Task, TimeSpan.FromMinutes(5));
        var helper = new SceneObject("Setup").Add<SetupHelper>();
        // Longer than a download may stay silent.
        Engine.Advance(15);
        Assert.False(helper.IsAutoUpdateFinished);
        Assert.False(ConnectionWindow.Latest is { IsOpen: true });

        ready.SetResult();
        // Once released, the exchange runs in real time and not in engine time. The loop therefore
        // sleeps between steps, and the stopwatch limits the wait to 20 seconds.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!helper.IsAutoUpdateFinished && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(10);
            Engine.Step();
        }
        Assert.True(helper.IsReady);
        Assert.False(ConnectionWindow.Latest is { IsOpen: true });
    }

    [Fact]
    public void A_pre_download_asks_for_each_named_bundle_once_and_ends_when_all_have_come()
    {
        SetUp();
        // The catalogue comes first, since a bundle is looked up in it by name.
        Engine.Await(BrixConnectionManager.Instance.UpdateDb(null, reset: false));
        var gauge = Loading.PreAssetLoading.Make(300);
        Assert.True(gauge.IsLoading);
        Assert.Equal(0, gauge.LoadProgress);

        // Of the four names the empty one is skipped and the second "a" is not asked for again,
        // which leaves two requests.
        Engine.Await(gauge.RequestPreDownload(["a", "", "b", "a"]));
        Assert.Equal((2f, 2f), (gauge.RequestCount, gauge.LoadedCount));
        Assert.False(gauge.IsLoading);
        // The label follows the progress only on the next step.
        Engine.Step();
        Assert.Equal("100%", gauge.Owner.Placement.FindDeep("DownloadingText")!.Owner.Get<Label>()!.Text);

        // Nothing named: the task ends at once and the counts stay.
        Assert.False(gauge.RequestPreDownload([]).keepWaiting);
        Assert.Equal((2f, 2f), (gauge.RequestCount, gauge.LoadedCount));
    }

    [Fact]
    public void Clearing_the_cache_counts_as_cleaned_when_it_shrank_and_also_when_it_was_already_empty()
    {
        SetUp();
        Engine.Await(BrixConnectionManager.Instance.UpdateDb(null, reset: false));
        Engine.Await(BrixConnectionManager.Instance.PreDownloadAssetbundle("a", null)!);
        // Makes sure that the first cleaning has something to remove.
        Assert.True(BrixManager.Caching!.SpaceOccupied > 0);

        var results = new List<bool>();
        Engine.Run(Title.TitleManager.CleanCache(results.Add));
        Assert.Equal(0, BrixManager.Caching.SpaceOccupied);
        // The cache is at 0 before and after this run, so a check for shrinking alone would report
        // a failure here.
        Engine.Run(Title.TitleManager.CleanCache(results.Add));
        Assert.Equal([true, true], results);
    }
}
