/*
 * Runs UILabelAnimation's coroutine on a test engine and checks the label text after steps of
 * chosen length. The animation reports through onChanged, which fills a list of counts, while the
 * handle from Start tells whether the reveal has ended. Dispose shuts the engine down after each
 * test.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class LabelAnimationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before the label's scene
    /// object is made.
    /// </summary>
    readonly TestEngine engine = new();
    readonly Label label = new SceneObject("Line").Attach(new Label());
    readonly UILabelAnimation animation;
    readonly List<int> counts = [];

    public LabelAnimationTests()
    {
        animation = UILabelAnimation.Get(label);
        animation.onChanged += counts.Add;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheCarriedFractionDelaysTheFirstCharacters()
    {
        var reveal = engine.Start(animation.AnimationCoroutine("Lanterns at dusk", 0.2f));
        engine.Step(3, 1 / 60.0);

        // The first step comes inside the start, before any time has passed.
        Assert.Equal([0, 0, 0, 3], counts);
        Assert.Equal("Lan", label.Text);
        engine.Await(reveal);
        Assert.Equal("Lanterns at dusk", label.Text);
    }

    [Fact]
    public void AStepStopsAfterALineFeedAndSkipsMarkupWhole()
    {
        engine.Start(animation.AnimationCoroutine("ab\ncd", 0.01f));
        // The step is long enough for more than three characters, yet the text ends at the line
        // feed.
        engine.Step(1, 0.04);
        Assert.Equal("ab\n", label.Text);

        var tinted = new SceneObject("Tinted").Attach(new Label());
        engine.Start(UILabelAnimation.Get(tinted).AnimationCoroutine("[ff0000]red[-] vane", 0.3f));
        engine.Step(1, 0.3);
        // The eight characters of the colour tag appear together and use up none of the reveal;
        // only "re" counts.
        Assert.Equal("[ff0000]re", tinted.Text);
    }

    [Fact]
    public void SkipWaitsForResume()
    {
        var reveal = engine.Start(animation.AnimationCoroutine("The keepers climb the hill", 0.2f));
        animation.Pause();
        animation.Skip();
        // The skip is remembered but not acted on: paused, the label stays empty through 1.5 s.
        engine.Step(5, 0.3);
        Assert.Equal("", label.Text);

        animation.Resume();
        engine.Step(2, 0.3);
        Assert.False(reveal.keepWaiting);
        Assert.Equal("The keepers climb the hill", label.Text);
    }

    [Fact]
    public void AnEmptyTextEndsAtOnce()
    {
        var reveal = engine.Start(animation.AnimationCoroutine(""));
        engine.Step();
        Assert.False(reveal.keepWaiting);
        Assert.Equal("", label.Text);
    }
}
