/*
 * Runs the shared transitions on bare widgets and compares position, scale, alpha and colour at
 * chosen moments. A transition sets its starting state within the call, so most tests check that
 * first, then advance the engine past the duration and check the end. The duration constants come
 * from the animation class itself, and a small extra time makes sure the last frame is reached.
 */
using static ZunaCommonAnimation;

namespace Lumivane.Client.Tests.Ui;

public sealed class CommonAnimationTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    static Widget Put(float x = 0, float y = 0)
    {
        var widget = new SceneObject("Widget").Add<Widget>();
        widget.Placement.LocalPosition = new(x, y, 0);
        return widget;
    }

    [Fact]
    public void Fade_slide_in_starts_a_slide_away_and_transparent_and_ends_in_place()
    {
        var widget = Put(10, 20);
        CommonTransition.FadeSlideIn(widget, initializePosition: false);
        // The widget starts 120 units to the right of its place at x 10, and fully transparent.
        Assert.Equal((new Vector3(130, 20, 0), 0f), (widget.Placement.LocalPosition, widget.Alpha));

        engine.Advance(SHORT_DURATION + 0.05);
        Assert.Equal((new Vector3(10, 20, 0), 1f), (widget.Placement.LocalPosition, widget.Alpha));

        var other = Put(10, 20);
        // With initializePosition true the widget is first put at the origin. The slide brings
        // back its x of 10, but its y of 20 is gone.
        CommonTransition.SlideIn(other, initializePosition: true);
        Assert.Equal(Vector3.Zero, other.Placement.LocalPosition);
        engine.Advance(0.3);
        Assert.Equal(new Vector3(10, 0, 0), other.Placement.LocalPosition);

        var top = Put(0, 0);
        CommonTransition.FadeSlideIn(top, SlideDirection.TOP);
        Assert.Equal(SLIDE_DISTANCE, top.Placement.LocalPosition.Y);
    }

    [Fact]
    public void Zoom_in_starts_from_nine_tenths_of_the_scale()
    {
        var widget = Put();
        widget.Placement.LocalScale = new Vector3(2);
        CommonTransition.ZoomIn(widget);
        // Nine tenths of the widget's own scale of 2 is 1.8, yet the zoom ends at 1 and not at 2.
        Assert.Equal(new Vector3(1.8f), widget.Placement.LocalScale);
        engine.Advance(0.3);
        Assert.Equal(Vector3.One, widget.Placement.LocalScale);
    }

    [Theory]
    [InlineData(0.4f, false, 0.4f)]
    [InlineData(1f, false, 1f)]
    [InlineData(1f, true, 0f)]
    public void A_gauge_fills_up_in_every_pass_but_the_last(float last, bool lastInit, float end)
    {
        var bar = new SceneObject("Bar").Add<ProgressBar>();
        var maxima = new List<int>();
        GaugeAnim(bar, 3, last, maxima.Add, lastInit);

        engine.Advance(3 * MIDDLE_DURATION + 0.1);

        // The callback comes when a pass fills the bar, so a last pass that stops at 0.4 gives no
        // third call. With lastInit set, a full last pass empties the bar again.
        Assert.Equal(last == 1 ? [1, 2, 3] : [1, 2], maxima);
        Assert.Equal(end, bar.Value, 3);
    }

    [Fact]
    public void A_killed_arrow_nudge_puts_both_arrows_back()
    {
        var left = Put(-100);
        var right = Put(100);
        var nudge = ArrowAnim(left.Placement, right.Placement, -1);
        engine.Advance(0.3);
        Assert.NotEqual(-100, left.Placement.LocalPosition.X);

        // Killing puts both arrows back within the call; without that they would stay wherever the
        // nudge had taken them.
        nudge.Kill();
        Assert.Equal((-100f, 100f), (left.Placement.LocalPosition.X, right.Placement.LocalPosition.X));
    }

    [Fact]
    public void A_ripple_starts_each_dip_a_quarter_of_the_dip_after_the_one_before()
    {
        var widgets = new[] { Put(), Put(), Put() };
        CommonTransition.ContinuousFade(widgets, 1);
        // The dips start at 0, 0.25 and 0.5 seconds. At 0.2 only the first widget has dimmed, and
        // at 0.4 the second has too.
        engine.Advance(0.2);
        Assert.True(widgets[0].Alpha < 1);
        Assert.Equal((1f, 1f), (widgets[1].Alpha, widgets[2].Alpha));
        engine.Advance(0.2);
        Assert.True(widgets[1].Alpha < 1);
        Assert.Equal(1f, widgets[2].Alpha);
    }

    [Fact]
    public void A_character_fades_in_white_over_the_long_duration_and_out_over_the_short_one()
    {
        var model = new SceneObject("Model").Add<CharacterModelController>();
        // Starts red to show that the fade replaces the model's colour with white instead of only
        // changing its alpha.
        model.color = new Color(1, 0, 0);
        CommonTransition.CharacterFadeIn(model);
        Assert.Equal(Color.White with { A = 0 }, model.color);
        engine.Advance(SHORT_DURATION + 0.05);
        // Still partly transparent after the short duration, which proves that the fade in takes
        // the longer one.
        Assert.InRange(model.color.A, 0.05f, 0.95f);
        engine.Advance(LONG_DURATION);
        Assert.Equal(Color.White, model.color);

        model.color = new Color(1, 0, 0);
        CommonTransition.CharacterFadeOut(model);
        engine.Step();
        Assert.Equal((1f, 1f), (model.color.G, model.color.B));
        engine.Advance(SHORT_DURATION + 0.05);
        Assert.Equal(0f, model.color.A);
    }
}
