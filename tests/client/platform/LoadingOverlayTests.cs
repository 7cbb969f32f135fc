/*
 * Drives the network spinner, the download gauge and the scene cover through their static
 * managers, stepping a test engine between calls and reading what the overlays then hold. A
 * request is often taken up only on the next frame, so the place of each Engine.Step is part of
 * what a test checks. CoverSkeletons registers plain puppets under the paths the spinner and the
 * cover's backdrop load from, and reads back how far they have played. The download tests put a
 * settable queue behind the gauge, and a cover test borrows it to have both on screen at once.
 */
using GameEnum;
using Loading;
using Lumivane.Client.Tests.Ui;
using Lumivane.Engine.Animation;
using Lumivane.Protocol;

namespace Lumivane.Client.Tests.Platform;

/// <summary>The covers' skeletons as the pack makes them: one looping animation that starts when the skeleton is first shown.</summary>
static class CoverSkeletons
{
    /// <summary>
    /// Both constructors that need the skeletons call this before a test body runs, so the
    /// templates are in place when an overlay first asks for its path.
    /// </summary>
    public static void Install()
    {
        Add(NetworkLoading.SPINE_PATH, NetworkLoading.ANIMATION_NAME);
        Add(LoadingTips.BACKGROUND_SPINE_PATH, LoadingTips.BACKGROUND_ANIMATION_NAME);
    }

    /// <summary>
    /// The template holds a factory, so each use builds its own object and puppet. Attach answers
    /// the puppet, and Owner leads back to the scene object the template must give.
    /// </summary>
    static void Add(string path, string animation) => BuiltIns.Add(path, new Template(path, () =>
        new SceneObject(path) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Puppet
        {
            Rig = new PuppetRig { Bones = [new("root")], Animations = [new MotionClip(animation, [], 2)] },
            Loops = true,
            AnimationName = animation,
        }).Owner));

    /// <summary>How far the skeleton's first track has played its animation, which must be the one named.</summary>
    public static float Played(Puppet puppet, string animation)
    {
        // IsType also fails on null, so a puppet that plays nothing stops the test here instead of
        // yielding a time.
        var entry = Assert.IsType<PuppetEntry>(puppet.Current());
        // The time would prove little if another clip were running, so name and looping are
        // checked before it is handed out.
        Assert.Equal((animation, true), (entry.Animation.Name, entry.Loops));
        return entry.Time;
    }
}

public sealed class LoadingOverlayTests : UiStage
{
    /// <summary>
    /// The base constructor runs first, so the stage stands before the templates are added; xUnit
    /// builds a new instance for each test.
    /// </summary>
    public LoadingOverlayTests() => CoverSkeletons.Install();

    [Fact]
    public void One_hide_ends_any_number_of_shows_and_a_new_show_rewinds_the_spinner()
    {
        NetworkLoadingManager.Show();
        var overlay = NetworkLoadingManager.Current!;
        Assert.True(overlay.IsShown);
        Assert.Same(Root.Owner, overlay.Owner.Placement.Parent!.Owner);
        // The range leaves 0.05 to either side of 0.35, so the check does not hang on how the
        // advance is cut into frames.
        Engine.Advance(0.35);
        Assert.InRange(CoverSkeletons.Played(overlay.Spinner, NetworkLoading.ANIMATION_NAME), 0.3f, 0.4f);

        // A second Show without a Hide keeps the same overlay but rewinds it. The time is exactly
        // 0 because no frame runs between the call and the check.
        NetworkLoadingManager.Show();
        Assert.Same(overlay, NetworkLoadingManager.Current);
        Assert.Equal(0, CoverSkeletons.Played(overlay.Spinner, NetworkLoading.ANIMATION_NAME));
        // Two shows came before this single Hide, so a manager that counted its shows would still
        // have the overlay up.
        NetworkLoadingManager.Hide();
        Assert.False(overlay.IsShown);
        Assert.False(overlay.Spinner.Owner.Active);

        // Hidden, it stands still; shown again, it turns from its start.
        Engine.Advance(0.5);
        // One frame runs after this Show, hence a small range instead of exactly 0. Had the
        // spinner run on through the hidden half second without a rewind, it would read about 0.5.
        NetworkLoadingManager.Show();
        Engine.Step();
        Assert.InRange(CoverSkeletons.Played(overlay.Spinner, NetworkLoading.ANIMATION_NAME), 0, 0.05f);
    }

    [Fact]
    public void Without_an_interface_root_nothing_shows_and_the_overlay_is_made_again_after_its_root_has_gone()
    {
        NetworkLoadingManager.Show();
        var first = NetworkLoadingManager.Current!;
        // The overlay hangs under the root and goes with it at once, so the next Show meets
        // neither a root nor a living overlay.
        Life.DestroyNow(Root.Owner);

        NetworkLoadingManager.Show();
        Assert.Null(NetworkLoadingManager.Current);
        // With no overlay to hide, this call only has to return without throwing.
        NetworkLoadingManager.Hide();

        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        NetworkLoadingManager.Show();
        // A manager that held on to the destroyed overlay would answer the first one here.
        Assert.NotSame(first, NetworkLoadingManager.Current);
        Assert.True(NetworkLoadingManager.Current!.IsShown);
        Assert.Same(root.Owner, NetworkLoadingManager.Current.Owner.Placement.Parent!.Owner);
    }
}

public sealed class DownloadGaugeTests
{
    /// <summary>
    /// The gap is the width times what is left of the progress: 320 × (1 − 0) = 320, and 200 × (1 −
    /// .0125) = 197.5 before rounding.
    /// </summary>
    [Theory]
    [InlineData(0f, 320, 320)]
    [InlineData(.5f, 320, 160)]
    [InlineData(1f, 320, 0)]
    [InlineData(.5f, 322, 160)] // 161 is odd, and is made even
    [InlineData(.0125f, 200, 198)] // 197.5 rounds to the even 198
    public void The_empty_part_of_the_bar_is_even(float progress, int width, int gap) => Assert.Equal(gap, AssetLoading.Gap(progress, width));

    [Fact]
    public void A_growing_queue_raises_the_count_seen_and_progress_never_drops_below_nothing()
    {
        // The calls build on one another, since the gauge remembers the highest count left and
        // answers (highest − left) / highest. With 3 then 2 left that is 1/3; 5 raises the highest
        // and gives 0 again; 1 left gives 4/5, and 0 left gives 1.
        var gauge = new AssetLoading();
        Assert.Equal(0, gauge.Progress(3));
        Assert.Equal(1 / 3f, gauge.Progress(2), 5);
        Assert.Equal(0, gauge.Progress(5));
        Assert.Equal(.8f, gauge.Progress(1), 5);
        Assert.Equal(1, gauge.Progress(0));
    }
}

public sealed class DownloadOverlayTests : UiStage
{
    /// <summary>
    /// Counts are set by hand, so a test decides what the gauge finds on its next frame. It is
    /// internal because the cover tests use it too.
    /// </summary>
    internal sealed class Queue : Brix.IExecutor
    {
        public int MaxParallel { get; set; } = 1;
        public int ExecutingCount { get; set; }
        public int QueuedCount { get; set; }
        public bool SetTopPriority(string name) => false;
        public void AbortAll() => (ExecutingCount, QueuedCount) = (0, 0);
    }

    [Fact]
    public void The_gauge_follows_the_queue_only_while_enabled_and_a_shown_one_stays_until_the_queue_is_empty()
    {
        // Switched off first, so that the check after CreateInstance shows that creating the
        // manager switches it on.
        AssetLoadingManager.isEnable = false;
        Assert.False(AssetLoadingManager.isEnable);
        var manager = AssetLoadingManager.CreateInstance();
        Assert.True(AssetLoadingManager.isEnable);
        var queue = new Queue { QueuedCount = 3 };
        // The delegate answers the same object every time, so counts changed later in the test
        // reach the manager.
        manager.Queue = () => queue;

        // Three downloads wait, yet nothing may appear while the gauge is disabled.
        AssetLoadingManager.isEnable = false;
        Engine.Step();
        Assert.False(AssetLoadingManager.isShowing);
        AssetLoadingManager.isEnable = true;
        Engine.Step();
        // It shows where the queue stands from its first frame: no full bar under a "0%".
        Assert.True(AssetLoadingManager.isShowing);
        Assert.Equal("0%", AssetLoadingManager.Current!.DownloadingText.Text);
        // At zero progress the filled part is switched off altogether; it comes on below, once
        // there is progress to show.
        Assert.False(AssetLoadingManager.Current.Gauge.Owner.Active);

        // Disabling keeps a gauge from appearing but does not take down one that is up. One of
        // three is left, running instead of waiting, so (3 − 1) / 3 gives 67%.
        AssetLoadingManager.isEnable = false;
        (queue.ExecutingCount, queue.QueuedCount) = (1, 0);
        Engine.Step();
        Assert.True(AssetLoadingManager.isShowing);
        Assert.Equal("67%", AssetLoadingManager.Current.DownloadingText.Text);
        Assert.True(AssetLoadingManager.Current.Gauge.Owner.Active);

        // The gauge is still disabled here, so it is the empty queue alone that takes it down.
        queue.ExecutingCount = 0;
        Engine.Step();
        Assert.False(AssetLoadingManager.isShowing);
    }

    [Fact]
    public void The_gauge_shows_whole_from_the_frame_it_appears_in_each_time_it_is_shown()
    {
        var manager = AssetLoadingManager.CreateInstance();
        var queue = new Queue { QueuedCount = 1 };
        manager.Queue = () => queue;

        Engine.Step();
        Assert.True(AssetLoadingManager.isShowing);
        // Full alpha after a single step rules out a fade-in.
        Assert.Equal(1, AssetLoadingManager.Current!.Owner.Get<Panel>()!.Alpha);
        queue.QueuedCount = 0;
        Engine.Step();
        Assert.False(AssetLoadingManager.isShowing);

        // The second showing is checked apart from the first, because an alpha left over from
        // being taken down would only be seen now.
        queue.QueuedCount = 2;
        Engine.Step();
        Assert.True(AssetLoadingManager.isShowing);
        Assert.Equal(1, AssetLoadingManager.Current.Owner.Get<Panel>()!.Alpha);
    }
}

public sealed class SceneCoverTests : UiStage
{
    public SceneCoverTests() => CoverSkeletons.Install();

    /// <summary>
    /// The wire format nests tips under their type, so they are grouped first: two hints "a" and
    /// "b" become one data entry with a list of two, titled "a title" and "b title". Ids go into
    /// the JSON unescaped and must stay plain text.
    /// </summary>
    static void UseTips(params (string Id, TipType Type)[] tips) => ZunaDataManager.Instance.InstallMaster(Zuna.Api.MasterTableSet.From(
        WireJson.Read<Zuna.Api.ZunaResponseDto>("{\"tip\":{\"data\":[" + string.Join(",", tips.GroupBy(tip => tip.Type).Select(kind =>
            $$"""{"tip_type":{{(int)kind.Key}},"list":[{{string.Join(",", kind.Select(tip =>
                $$$"""{"tip_id":"{{{tip.Id}}}","tip_type":{{{(int)tip.Type}}},"title":"{{{tip.Id}}} title","description":"about {{{tip.Id}}}","asset_id":"{{{tip.Id}}}"}"""))}}]}""")) + "]}}")!));

    [Fact]
    public void The_cover_comes_a_frame_after_its_request_and_one_dropped_in_that_frame_never_shows()
    {
        UseTips(("a", TipType.HINT), ("b", TipType.HINT));
        NetworkLoadingManager.Show();
        // The request hides the spinner at once and already counts as showing, though the cover
        // itself is not made until the next frame.
        SceneLoadingManager.Show();
        Assert.False(NetworkLoadingManager.Current!.IsShown);
        Assert.True(SceneLoadingManager.isShowing);
        // Dropped before any frame has run, the request must leave no cover behind, which the step
        // gives it the chance to do.
        SceneLoadingManager.Hide();
        Engine.Step();
        Assert.Null(SceneLoadingManager.Current);

        SceneLoadingManager.Show();
        Assert.Null(SceneLoadingManager.Current);
        Engine.Step();
        var cover = SceneLoadingManager.Current!;
        Assert.True(cover.isSetup);
        Assert.Equal(TipType.HINT, cover.ShownTip!.type);
        Assert.Equal(cover.ShownTip.title, Find<Label>(cover, "TipTitle").Text);

        SceneLoadingManager.Hide();
        // Hiding needs no frame, and the cover object outlives it: its label is still found below,
        // only inactive.
        Assert.False(cover.isSetup);
        Assert.False(SceneLoadingManager.isShowing);
        Assert.False(Find<Label>(cover, "TipTitle").Owner.IsActiveInScene);
    }

    [Fact]
    public void Without_tables_no_cover_is_asked_for_and_a_tap_changes_the_hint()
    {
        // Must come before UseTips, as it checks that a request without tables is turned down.
        SceneLoadingManager.Show();
        Assert.False(SceneLoadingManager.isShowing);

        UseTips(("a", TipType.HINT), ("b", TipType.HINT), ("c", TipType.HINT));
        SceneLoadingManager.Show();
        Engine.Step();
        var cover = SceneLoadingManager.Current!;
        // Which tip a tap brings is left open. The set drops repeats, and 30 taps give all three
        // hints ample room to come up; sorting then makes the order seen irrelevant.
        var seen = new HashSet<string> { cover.ShownTip!.id };
        for (int i = 0; i < 30; i++)
        {
            Click();
            Engine.Step();
            seen.Add(cover.ShownTip!.id);
        }
        Assert.Equal(["a", "b", "c"], seen.Order());

        // A request held already is kept: no tip is drawn in place of the still.
        SceneLoadingManager.Hide();
        // The still is requested first and the tips second within one frame, so a null ShownTip
        // proves that the later request did not replace the earlier.
        SceneLoadingManager.ShowCapture();
        SceneLoadingManager.Show();
        Engine.Step();
        Assert.True(cover.isSetup);
        Assert.Null(cover.ShownTip);
    }

    [Fact]
    public void The_still_of_the_last_frame_is_the_covers_own_copy_and_goes_with_it()
    {
        var rig = GameCameraController.Instance;
        // Gives the rig a texture of its own, against which the cover's can be compared.
        rig.Capture();
        SceneLoadingManager.ShowCapture();
        Engine.Step();
        var still = Find<Picture>(SceneLoadingManager.Current!, "Texture").Texture!;
        Assert.NotSame(rig.GetCapturedTexture(), still);

        SceneLoadingManager.Hide();
        // Hiding destroys the cover's texture. Were it shared with the rig, the rig's would be
        // dead as well.
        Assert.False(still.IsAlive);
        Assert.True(rig.GetCapturedTexture()!.IsAlive);
    }

    [Fact]
    public void The_cover_and_its_gauge_are_drawn_over_the_black_of_a_display_change_and_under_the_error_windows()
    {
        UseTips(("a", TipType.HINT));
        var black = Halden.CommonFadePanel.Create(Root.Owner, ZunaDisplayChanger.FADE_RENDER_QUEUE);
        black.panelColor = Color.Black;
        SceneLoadingManager.Show();
        var gauge = AssetLoadingManager.CreateInstance();
        // Each call makes a new queue with one download waiting, so the gauge has a reason to stay
        // up.
        gauge.Queue = () => new DownloadOverlayTests.Queue { QueuedCount = 1 };
        Engine.Step();
        Assert.True(AssetLoadingManager.isShowing);

        var order = InterfaceView.Take().DrawingOrder;
        var cover = order[Find<HitBox>(SceneLoadingManager.Current!, "TapArea").Owner];
        // InRange includes its ends, so the +1 and −1 keep the cover strictly between the black
        // and the error windows.
        Assert.InRange(cover.RenderQueue, black.renderQueue + 1, ZunaErrorUtility.ERROR_WINDOW_RENDER_QUEUE - 1);
        var plate = AssetLoadingManager.Current!.Owner.Get<Panel>()!;
        // Tuples compare by render queue first and by depth only when the queues are equal.
        Assert.True((plate.RenderQueue, plate.Depth).CompareTo((cover.RenderQueue, cover.Depth)) > 0, "the gauge lies under the cover");
    }

    [Fact]
    public void The_backdrop_plays_its_animation_from_the_start_when_the_cover_comes_up_and_runs_on_through_a_tap_and_while_time_stands()
    {
        UseTips(("a", TipType.HINT), ("b", TipType.HINT));
        SceneLoadingManager.Show();
        Engine.Step();
        var cover = SceneLoadingManager.Current!;
        var backdrop = cover.Background;
        Assert.True(backdrop.Owner.IsActiveInScene);
        Engine.Advance(0.5);
        float before = CoverSkeletons.Played(backdrop, LoadingTips.BACKGROUND_ANIMATION_NAME);
        Assert.InRange(before, 0.4f, 0.6f);

        // A tap changes the tip over the same night, which is not rewound.
        Click();
        Assert.True(CoverSkeletons.Played(backdrop, LoadingTips.BACKGROUND_ANIMATION_NAME) > before);
        // The backdrop must gain at least 0.45 while scaled time stands still. The scale goes back
        // to 1 before the check, so a failed assertion does not leave time stopped.
        GameTime.Scale = 0;
        Engine.Advance(0.5);
        GameTime.Scale = 1;
        Assert.True(CoverSkeletons.Played(backdrop, LoadingTips.BACKGROUND_ANIMATION_NAME) > before + 0.45f);

        // Taken down, the night goes; put up again, it starts from its first moment.
        SceneLoadingManager.Hide();
        Assert.False(backdrop.Owner.IsActiveInScene);
        SceneLoadingManager.Show();
        // Only this one frame has played since the cover came up, so a backdrop carrying on from
        // its old time would fall outside the range.
        Engine.Step();
        Assert.True(backdrop.Owner.IsActiveInScene);
        Assert.InRange(CoverSkeletons.Played(backdrop, LoadingTips.BACKGROUND_ANIMATION_NAME), 0, 0.05f);

        // A still of the last frame covers the screen without it.
        SceneLoadingManager.Hide();
        SceneLoadingManager.ShowCapture();
        Engine.Step();
        Assert.False(backdrop.Owner.IsActiveInScene);
    }

    /// <summary>
    /// A name or component that is missing throws here and so fails the test. Inactive objects are
    /// found too, which the checks after a Hide rely on.
    /// </summary>
    static T Find<T>(Component cover, string name) where T : Component => cover.Owner.Placement.FindDeep(name)!.Owner.Get<T>()!;
}
