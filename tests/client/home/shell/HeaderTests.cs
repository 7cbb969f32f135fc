/*
 * Checks the header's pure calculations (gauge offset, experience fill, countdown text) with
 * tables, and its animated behaviour on a laid-out header in a running world. Tests of the second
 * kind call Open, which feeds user data in before the header is built, then change the data
 * through Stamina and advance the engine to sample the animation midway and at its end. The
 * recovery bubble is followed through showing, counting, filling up and being hidden early.
 */
using Home;
using Lumivane.Protocol;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class HeaderTests : IDisposable
{
    readonly TestWorld world = new();
    HeaderController header = null!;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The user data has to be read before the layout, so that the header starts at these values
    /// instead of counting towards them. The single step at the end lets it start.
    /// </summary>
    void Open(int stamina, int max, string more = "")
    {
        Stamina(stamina, max, more);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var built = HeaderController.Layout(new HeaderController());
        built.Placement.SetParent(root.Placement, keepWorld: false);
        header = built.Get<HeaderController>()!;
        world.Engine.Step();
    }

    /// <summary>
    /// The extra text is inserted right after the stamina object, so it must be empty or begin with
    /// a comma. Recovery is counted from Now.
    /// </summary>
    void Stamina(int stamina, int max, string more = "") =>
        Read($$"""'userBase':{'stamina':{'current':{{stamina}},'max':{{max}},'last_recovered':{{Now}} }{{more}} }""");

    /// <summary>
    /// The offset is minus the empty share times the width. For 5 of 20 at width 210 that is 157.5,
    /// rounded to 158; for 3 of 8 at width 4 it is 2.5, rounded to 2. Stamina above the maximum, or
    /// a maximum of zero, gives 0.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 200, 0)]
    [InlineData(30, 20, 200, 0)]
    [InlineData(0, 20, 200, -200)]
    [InlineData(5, 20, 210, -158)]
    [InlineData(1, 8, 4, -4)]
    [InlineData(3, 8, 4, -2)]
    [InlineData(5, 0, 200, 0)]
    public void The_stamina_bar_leaves_the_empty_share_of_its_width_rounded_half_to_even(int current, int max, int width, int offset) =>
        Assert.Equal(offset, HeaderController.GaugeAmount(current, max, width));

    /// <summary>
    /// 150 between 100 and 200 gives 0.5. Experience past the end is capped at 1, and equal start
    /// and end give 1 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 200, 0.5f)]
    [InlineData(100, 100, 100, 1f)]
    [InlineData(250, 100, 200, 1f)]
    public void The_experience_gauge_shows_the_share_of_the_rank_and_a_rank_without_span_as_full(int current, int start, int end, float fill) =>
        Assert.Equal(fill, HeaderController.ExpFill(current, start, end));

    /// <summary>
    /// Whole days are dropped: 26 hours and 61 seconds read as 02:01:01.
    /// </summary>
    [Theory]
    [InlineData(59 * 60 + 59, "59:59")]
    [InlineData(3605, "01:00:05")]
    [InlineData(26 * 3600 + 61, "02:01:01")]
    public void The_count_down_shows_hours_only_from_one_hour_on(int seconds, string text) =>
        Assert.Equal(text, HeaderController.RecoveryText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Spent_stamina_counts_down_over_a_second_and_other_changes_wait_for_it()
    {
        Open(10, 20);
        Assert.Equal("10", header.staminaCurrent.Text);
        int full = header.staminaGaugeContainer.Width;
        Assert.Equal(-full / 2, header.staminaGauge.RightAnchor.Offset);

        Stamina(4, 20);
        world.Engine.Advance(0.3);
        // This update arrives 0.3 seconds into the count from 10 to 4. At 0.6 seconds the number
        // must lie strictly between the two ends and the luna text must still be the old one.
        Stamina(4, 20, ",'luna':777");
        world.Engine.Advance(0.3);
        Assert.InRange(header.staminaTextValue, 5, 9);
        Assert.NotEqual(Utility.ConvertLunaText(777), header.lunaLable.Text);

        world.Engine.Advance(1);
        Assert.Equal("4", header.staminaCurrent.Text);
        Assert.Equal(HeaderController.GaugeAmount(4, 20, full), header.staminaGauge.RightAnchor.Offset);
        Assert.Equal("777", header.lunaLable.Text);
    }

    [Fact]
    public void A_tap_on_stamina_counts_to_the_next_point_and_the_bubble_goes_when_it_is_full()
    {
        Open(19, 20);
        // Despite its name, this listener is the one that opens the stamina recovery bubble.
        header.expEventListner.Clicked!(header.expEventListner.Owner);
        world.Engine.Advance(1);
        Assert.True(header.isRecoveryShown);
        Assert.Matches(@"^\d\d:\d\d$", header.staminaRecoveryTime.Text);

        // Six minutes are enough for the one missing point, as the countdown for a point starts at
        // about five.
        world.Pass((ulong)(6 * GameDay.Minute));
        world.Engine.Advance(2);
        Assert.Equal(20, User.lifeCount);
        Assert.False(header.isRecoveryShown);

        // With stamina full there is nothing to count to, so the request must not open the bubble.
        header.ShowStaminaRecovery();
        world.Engine.Advance(1);
        Assert.False(header.isRecoveryShown);
    }

    [Fact]
    public void The_bubble_grows_at_the_size_it_counts_at_and_the_count_down_writes_once_it_has_grown()
    {
        Open(19, 20);
        var bubble = header.staminaRecorveryContainer;
        header.ShowStaminaRecovery();
        world.Engine.Advance(0.2);
        Assert.False(header.staminaRecoveryTime.IsEnabled);
        // The count-down itself writes the time, once the bubble has grown.
        Assert.NotEqual(HeaderController.RecoveryText(TimeSpan.FromMilliseconds(User.lifeRecoverRemainTime)), header.staminaRecoveryTime.Text);
        // The width is taken during growth and compared later within 2 units, so the text shown
        // while growing must be about as wide as the real countdown.
        int growing = bubble.Width;

        world.Engine.Advance(1);
        Assert.True(header.staminaRecoveryTime.IsEnabled);
        Assert.Matches(@"^0[45]:\d\d$", header.staminaRecoveryTime.Text);
        Assert.InRange(bubble.Width, growing - 2, growing + 2);
    }

    [Fact]
    public void A_bubble_hidden_while_it_grows_leaves_no_count_down_behind()
    {
        Open(19, 20);
        header.ShowStaminaRecovery();
        world.Engine.Advance(0.2);
        header.HideStaminaRecovery();
        // Two seconds outlast the growth. If hiding did not cancel it, its end would switch the
        // countdown on for a bubble that is gone.
        world.Engine.Advance(2);
        Assert.False(header.isRecoveryShown);
        Assert.False(header.staminaRecoveryTime.IsEnabled);

        // It can be shown again at once, whole.
        header.ShowStaminaRecovery();
        world.Engine.Advance(1);
        Assert.True(header.isRecoveryShown);
        Assert.True(header.staminaRecoveryTime.IsEnabled);
        Assert.Equal(Vector3.One, header.staminaRecorveryContainer.Placement.LocalScale);
    }
}
