/*
 * Exercises the tween library and its easing curves on a test engine whose clock moves only when a
 * test steps it. The tween tests share one Tween factory, whose ticker advances the played tweens,
 * and one event list that Watch fills. Pass steps the clock and then ticks, in that order, so that
 * a tick sees the new time, while ForceTick puts a tween at a given time without the ticker.
 * Updater tests call ValueUpdater directly, and the easing tests compare curve values. Errors
 * logged along the way are read back through TakeErrors.
 */
using ScriptEngine;
using Easing = ScriptEngine.Easing;
using Tween = ScriptEngine.Tween;

namespace Lumivane.Client.Tests.Script;

public sealed class TweenTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Tween tweens = new();
    readonly List<string> events = [];

    public void Dispose() => engine.Dispose();

    /// <summary>Moves game time on by quarter seconds and runs the ticker's pass after each.</summary>
    void Pass(int quarters = 1)
    {
        for (var i = 0; i < quarters; i++)
        {
            engine.Step(1, 0.25);
            tweens.Ticker.Tick();
        }
    }

    /// <summary>
    /// Returns the tween in its own type T, so a watched tween can go straight on to Loop or Play.
    /// Listeners write to the shared list, which lets a test check the order across several tweens.
    /// </summary>
    T Watch<T>(T tween, string name)
        where T : AbstractTween => tween
        .OnPlay(() => events.Add($"{name} play"))
        .OnStop(() => events.Add($"{name} stop"))
        .OnStart(() => events.Add($"{name} start"))
        .OnComplete(() => events.Add($"{name} complete"));

    [Fact]
    public void AValueTweenPlaysStopsResumesAndCompletesWithItsEventsInOrder()
    {
        var values = new List<float>();
        // With a duration of zero the whole run happens inside Play, before any pass. Only the end
        // value 7 is reported, never the start value 3.
        var empty = Watch(tweens.To(3f, 7f, 0, values.Add), "empty").Play();
        Assert.Equal(["empty play", "empty start", "empty stop", "empty complete"], events);
        Assert.Equal([7f], values);
        Assert.True(empty.IsCompleted);

        events.Clear();
        values.Clear();
        var move = Watch(tweens.To(0f, 10f, 1, values.Add), "move").Play();
        // Two quarters of a one second move from 0 to 10 report 2.5 and 5.
        Pass(2);
        move.Stop();
        // A full second passes while the tween is stopped. It must not count, so the position
        // stays at 0.5 and the next pass gives 0.75.
        Pass(4);
        Assert.Equal(0.5f, move.Position);
        move.Play();
        Pass();
        Assert.Equal(0.75f, move.Position);
        Pass();
        Assert.Equal([2.5f, 5f, 7.5f, 10f], values);
        // Resuming raises play again but not start, which belongs to the first tick of the run. At
        // the end, stop comes before complete.
        Assert.Equal(["move play", "move start", "move stop", "move play", "move stop", "move complete"], events);
        Assert.False(move.IsPlaying);

        // Played again after completing, it stands at its end and only says so.
        events.Clear();
        move.Play();
        Pass();
        Assert.Equal(["move play"], events);
        Assert.True(move.IsPlaying);
        Assert.Equal([2.5f, 5f, 7.5f, 10f], values);
    }

    [Fact]
    public void TheEndIsReachedWithinATinyToleranceAndEasingMayOvershootAllButRotations()
    {
        var tween = tweens.Tick(1);
        // This is 0.000005 short of the duration and still counts as the end, so rounding in
        // summed frame times cannot leave a tween unfinished.
        tween.ForceTick(0.999995f);
        Assert.True(tween.IsCompleted);

        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // Both start as null, so a setter that is never called fails the checks below.
        float? far = null;
        Quaternion? angle = null;
        var floatTween = tweens.To(0f, 1f, 1, value => far = value).Ease("BackOut");
        var turnTween = tweens.To(Quaternion.Identity, turned, 1, value => angle = value).Ease(Easing.BackOut);
        floatTween.ForceTick(0.8f);
        turnTween.ForceTick(0.8f);
        Assert.True(floatTween.Position > 1);
        Assert.True(far > 1);
        // The dot product of two unit quaternions is 1 when they are the same rotation. The turn
        // therefore stands at its end although the same curve carries the float past 1.
        Assert.Equal(1f, Quaternion.Dot(turned, angle!.Value), 5);
    }

    [Fact]
    public void ASerialTweenDrivesTheChildrenThatAFrameSkipsThroughTheirWholeRun()
    {
        var reached = new float[3];
        // Each child gets its own slot in the array and its own event name, so the test can tell
        // which one was driven and how far.
        var children = Enumerable.Range(0, 3).Select(i => Watch(tweens.To(0f, 1f, 1, value => reached[i] = value), $"c{i}")).ToArray();
        var serial = tweens.Serial(children);
        Assert.Equal(3, serial.Duration);

        // Puts the first child in the middle of its run; its start event is then cleared away to
        // leave only what the jump causes.
        serial.ForceTick(0.5f);
        events.Clear();
        // The jump from 0.5 to 2.5 ends c0, runs c1 from start to end although no frame fell
        // inside it, and leaves c2 halfway. The children raise no play or stop, as the serial
        // tween drives them without playing them.
        serial.ForceTick(2.5f);
        Assert.Equal([1f, 1f, 0.5f], reached);
        Assert.Equal(["c0 complete", "c1 start", "c1 complete", "c2 start"], events);

        // Going back to 0.25 lands in c0, and the two later children must be rewound to 0 and
        // report it, or their targets would keep values from the later time.
        serial.ForceTick(0.25f);
        Assert.Equal([0.25f, 0f, 0f], reached);
        Assert.Equal(0, children[1].Position);
    }

    [Fact]
    public void DecoratorsDelayRepeatReverseAndYoyoTheirTarget()
    {
        // Starts at -1, a value the tween does not produce, so an untouched variable cannot pass
        // for a result.
        var value = -1f;
        // The way back adds a second run: 4 after half a second, 8 after one, and 0 again after
        // two.
        var yoyo = tweens.To(0f, 8f, 1, v => value = v).Yoyo().Play();
        Assert.Equal(2, yoyo.Duration);
        Pass(2);
        Assert.Equal(4f, value);
        Pass(2);
        Assert.Equal(8f, value);
        Pass(4);
        Assert.Equal(0f, value);
        Assert.True(yoyo.IsCompleted);

        // A count of zero is taken as one run, so the duration is 1 and not 0.
        Assert.Equal(1, tweens.Tick(1).Repeat(0).Duration);
        var completions = 0;
        // The listener sits on the inner tween, not on the repeating one, so it counts runs:
        // twelve quarters are three seconds and give three completions.
        var repeated = tweens.Tick(1).OnComplete(() => completions++).Repeat(3).Play();
        Assert.Equal(3, repeated.Duration);
        Pass(12);
        Assert.Equal(3, completions);

        var started = false;
        // A negative delay acts as none, so the target already ticks in the first quarter.
        tweens.Tick(1, _ => started = true).Delay(-1, 0).Play();
        Pass();
        Assert.True(started);

        var chained = new List<float>();
        // The steps add up to 0.5 + 0.5 + 0.5 seconds. The value goes 1, 2, 3, rests for two
        // passes that report nothing, and then falls by 2 through 2 to 1.
        var chain = tweens.Chain(1f, chained.Add).To(3f, 0.5f).By(-2f, 0.5f, delayTime: 0.5f).Play();
        Assert.Equal(1.5f, chain.Duration);
        Pass(6);
        Assert.Equal([2f, 3f, 2f, 1f], chained);
    }

    [Fact]
    public void ALoopingTweenCompletesEachRunAndNeverFinishesWaiting()
    {
        var looping = Watch(tweens.Tick(0.5f), "loop").Loop().Play();
        var completion = looping.WaitForCompletion();
        // Six quarters hold three runs of half a second. Each raises complete, but no stop comes
        // between them, and the wait goes on because the loop as a whole does not end.
        for (var i = 0; i < 6; i++)
        {
            Pass();
            Assert.True(completion.keepWaiting);
        }
        Assert.Equal(3, events.Count(line => line == "loop complete"));
        Assert.DoesNotContain("loop stop", events);
        Assert.True(looping.IsPlaying);

        tweens.StopAll();
        Assert.Equal("loop stop", events[^1]);
    }

    [Fact]
    public void ATweenStartedByAListenerDuringAPassIsTickedInThatPass()
    {
        // The first tween ends in the first pass and its listener plays the second. After two
        // passes the second stands at 0.25, so the pass that started it adds no time.
        var second = tweens.Tick(1);
        var first = tweens.Tick(0.25f).OnComplete(() => second.Play());
        first.Play();
        Pass(2);
        Assert.Equal(0.25f, second.Position);
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void ATweenStoppedInItsOwnTickAndPlayedAgainLaterInThatPassGoesOnTicking()
    {
        var moving = tweens.Tick(1);
        // The start event comes in the tween's first tick, so the tween stops itself while being
        // ticked. The helper below completes later in the same pass and plays it again.
        moving.OnStart(() => moving.Stop()).Play();
        tweens.Tick(0.25f).OnComplete(() => moving.Play()).Play();
        Pass();
        Assert.True(moving.IsPlaying);
        // The first quarter counts exactly once: a lost tick would give 0, a second one in the
        // same pass 0.5.
        Assert.Equal(0.25f, moving.Position);
        Pass();
        Assert.Equal(0.5f, moving.Position);
    }

    [Fact]
    public void TheTickerFollowsTheTimeScaleUnlessToldToUseRealTime()
    {
        // The scale is static and outlives the test, so it is put back in the finally block even
        // when a check fails.
        var scale = GameTime.Scale;
        try
        {
            GameTime.Scale = 0.5f;
            var scaled = tweens.Tick(1).Play();
            // A second factory has a ticker of its own, which shows that the real time setting
            // stays with one ticker.
            var real = new Tween();
            real.Ticker.UseUnscaledTime = true;
            var unscaled = real.Tick(1).Play();
            Assert.False(tweens.Ticker.UseUnscaledTime);
            for (var i = 0; i < 2; i++)
            {
                engine.Step(1, 0.25);
                tweens.Ticker.Tick();
                real.Ticker.Tick();
            }
            // Two quarters at half scale make 0.25 seconds, while real time makes 0.5.
            Assert.Equal(0.25f, scaled.Position, 4);
            Assert.Equal(0.5f, unscaled.Position, 4);
        }
        finally
        {
            GameTime.Scale = scale;
        }
    }

    /// <summary>
    /// The products are 4.5, 9.9 and -0.5. The last row tells flooring from cutting off the
    /// fraction, which would give 0 instead of -1.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 4)]
    [InlineData(0.99f, 9)]
    [InlineData(-0.05f, -1)]
    public void WholeNumbersAreFloored(float t, int expected) => Assert.Equal(expected, ValueUpdater.UpdateValue(0, 10, t));

    [Fact]
    public void UpdatersCoverTheEngineTypesAndTheRegistryLogsWhatItCannotUse()
    {
        // The first edge lies at 0.5 and becomes 0, as edges are whole numbers. The colour below
        // keeps its blue of 1.5, so channels are not held to 1.
        Assert.Equal(new EdgeOffsets(0, 2, 2, 1), ValueUpdater.UpdateValue(new EdgeOffsets(0, 1, 3, 1), new EdgeOffsets(1, 3, 1, 1), 0.5f));
        Assert.Equal(new Color(0.5f, 0, 1.5f, 1), ValueUpdater.UpdateValue(new Color(0, 0, 1, 1), new Color(1, 0, 2, 1), 0.5f));
        Assert.Equal(new Rect(1, 2, 4, 4), ValueUpdater.OffsetValue(new Rect(0, 0, 3, 3), new Rect(1, 2, 1, 1)));
        Assert.Equal(7L, ValueUpdater.OffsetValue(5L, 2L));

        // Without an updater the value stays at the start until t reaches 1 and then jumps to the
        // end. Both calls log an error, which makes the two counted below.
        Assert.Equal(new Mark("a"), ValueUpdater.UpdateValue(new Mark("a"), new Mark("b"), 0.9f));
        Assert.Equal(new Mark("b"), ValueUpdater.UpdateValue(new Mark("a"), new Mark("b"), 1));
        ValueUpdater.Register<Mark>((from, to, t) => t < 0.5f ? from : to, (from, offset) => new Mark(from.Text + offset.Text));
        // Registering null is refused with an error and leaves the earlier updater in place, as
        // the next check shows.
        ValueUpdater.Register<Mark>(null);
        Assert.Equal(new Mark("b"), ValueUpdater.UpdateValue(new Mark("a"), new Mark("b"), 0.9f));
        Mark? last = null;
        tweens.By(new Mark("a"), new Mark("b"), 0, value => last = value).Play();
        Assert.Equal(new Mark("ab"), last);

        var errors = engine.TakeErrors();
        Assert.Equal(2, errors.Count(text => text.StartsWith("ValueUpdater is not registered", StringComparison.Ordinal)));
        Assert.Single(errors, text => text.StartsWith("Invalid Updater", StringComparison.Ordinal));
    }
}

/// <summary>
/// As a record it compares by text, so freshly made marks can be compared with results.
/// </summary>
sealed record Mark(string Text);

public sealed class EasingTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string> InOutNames =>
        ["QuadInOut", "CubicInOut", "QuartInOut", "QuintInOut", "SineInOut", "ExpoInOut", "CircInOut", "ElasticInOut", "BackInOut", "BounceInOut"];

    [Theory]
    [MemberData(nameof(InOutNames))]
    public void InOutCurvesMeetAtTheMiddleAndKeepTheirEnds(string name)
    {
        // An unknown name gives null, so a misspelt one fails here at the first call.
        var curve = Easing.GetFunction(name)!;
        Assert.Equal(0.5f, curve(0.5f), 5);
        Assert.Equal(0f, curve(0), 5);
        Assert.Equal(1f, curve(1), 5);
    }

    [Fact]
    public void SpecialCurvesLeaveTheUnitRangeOrHitTheirEndsExactly()
    {
        // The curve dips to about -0.1 near this point, below its own start.
        Assert.InRange(Easing.BackIn(0.42f), -0.11f, -0.09f);
        Assert.True(Easing.BackOut(0.8f) > 1);
        Assert.Equal(0f, Easing.ElasticIn(0));
        Assert.Equal(1f, Easing.ElasticIn(1));
        Assert.Equal(0f, Easing.ExpoIn(0));
        Assert.Equal(1f, Easing.ExpoOut(1));
        // A second argument of 0.5 and a third of 0 act like 1 and 0.3, so values too small to use
        // fall back to these.
        Assert.Equal(Easing.ElasticIn(0.7f, 1, 0.3f), Easing.ElasticIn(0.7f, 0.5f, 0));
        Assert.Equal(Easing.BackOut(0.3f, 3), Easing.BackOutWith(3)(0.3f));
        // The first half of the curve is the in curve at double speed and half height, so 0.2
        // matches BounceIn at 0.4.
        Assert.Equal(Easing.BounceIn(0.4f) / 2, Easing.BounceInOut(0.2f));
    }

    [Fact]
    public void NamesAreLookedUpExactly()
    {
        Assert.Equal(Easing.BackIn(0.3f), Easing.GetFunction("BackIn")!(0.3f));
        Assert.Null(Easing.GetFunction("quadin"));
        Assert.Null(Easing.GetFunction("BackInWith"));
        // Compares the whole log, so the lookup that succeeded must have written nothing.
        Assert.Equal(["Unsupported easing function name: quadin", "Unsupported easing function name: BackInWith"], engine.TakeErrors());
    }
}
