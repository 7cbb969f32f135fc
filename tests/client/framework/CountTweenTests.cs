/*
 * Checks how IntTween counts towards a target over time. Both of its events write into one list,
 * so the tests see the values and the completion in order while they advance the engine.
 */
using CountTween;

namespace Lumivane.Client.Tests.Framework;

public sealed class CountTweenTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly List<string> heard = [];
    readonly IntTween counter;

    public CountTweenTests()
    {
        counter = new SceneObject("Counter").Add<IntTween>();
        counter.onUpdateValue += value => heard.Add($"{value}");
        counter.onComplete += value => heard.Add($"done {value}");
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ANonPositiveDurationSetsTheValueAtOnce(float duration)
    {
        counter.To(40, duration);

        // The value is reported before the completion, both inside the call, without a step.
        Assert.Equal(["40", "done 40"], heard);
        Assert.True(counter.IsCompleted);
    }

    [Fact]
    public void ARunCountsFromZeroAndEndsExactlyOnTheTarget()
    {
        counter.To(100, 1);
        engine.Step();
        // The range is wide because the first value depends on the length of a frame.
        Assert.InRange(int.Parse(heard[0], System.Globalization.CultureInfo.InvariantCulture), 0, 20);
        engine.Advance(1.1);

        Assert.Equal(["100", "done 100"], heard[^2..]);
        Assert.True(counter.IsCompleted);
    }

    [Fact]
    public void ANewTargetMidwayGoesOnFromTheValueReached()
    {
        counter.To(100, 1);
        engine.Advance(0.5);
        int reached = int.Parse(heard[^1], System.Globalization.CultureInfo.InvariantCulture);
        counter.To(10, 1);
        engine.Step();
        // One frame into the new run the value lies between the old one and 10; a restart from
        // zero would most likely fall below 10.
        Assert.InRange(int.Parse(heard[^1], System.Globalization.CultureInfo.InvariantCulture), 10, reached);
        engine.Advance(1.1);

        Assert.DoesNotContain("done 100", heard);
        Assert.Equal(["10", "done 10"], heard[^2..]);
    }

    [Fact]
    public void AnInactiveCounterWaitsAndAPausedOneResumes()
    {
        counter.Owner.Active = false;
        counter.To(50, 1);
        engine.Advance(2);
        Assert.Empty(heard);
        // The target is taken up at once even though no counting happens.
        Assert.Equal((50, false), (counter.DistValue, counter.IsCompleted));

        counter.Owner.Active = true;
        engine.Advance(0.5);
        counter.IsEnabled = false;
        int paused = heard.Count;
        engine.Advance(2);
        Assert.Equal(paused, heard.Count);

        counter.IsEnabled = true;
        // Only active time counts: 0.5 before the pause and 0.6 after it exceed the 1 second.
        engine.Advance(0.6);
        Assert.Equal("done 50", heard[^1]);
    }
}
