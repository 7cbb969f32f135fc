/*
 * Checks the tween library against a test engine whose clock moves only when a test steps it. Most
 * tests build tweens that write the shared field `value`, let time run with `Pass`, then compare
 * `value` and the names that callbacks left in `events`. xUnit makes a new instance for each test,
 * so neither carries over.
 */
namespace Lumivane.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly List<string> events = [];
    float value;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Linear, so that a value read midway is a plain fraction of the path: 0 to 10 stands at 5
    /// after half a second.
    /// </summary>
    ValueTween<float> To(float goal, float seconds = 1) => Tween.To(() => value, next => value = next, goal, seconds).Eased(Ease.Linear);

    Action Note(string name) => () => events.Add(name);

    /// <summary>
    /// Runs whole frames of a quarter second, so 1.25 makes five steps; a remainder below 0.25 is
    /// cut off by the cast.
    /// </summary>
    void Pass(double seconds) => engine.Step((int)(seconds * 4), 0.25);

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void Eases_follow_their_formulas(Ease ease, float time, float progress) => Assert.Equal(progress, ease.At(time), 1e-4f);

    /// <summary>
    /// The value set during the delay becomes the start: at one second the tween is half through,
    /// and with no ease chosen it stands at 10 + 10 * 0.75 = 17.5.
    /// </summary>
    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_is_killed_by_completing()
    {
        var tween = Tween.To(() => value, next => value = next, 20, 1f)
            .Delayed(0.5f).WhenCompleted(Note("done")).WhenKilled(Note("killed"));
        Pass(0.25);
        value = 10;
        Pass(0.75);
        Assert.Equal(17.5f, value);

        Pass(0.5);
        Assert.Equal(20, value);
        Assert.Equal(["done", "killed"], events);
        Assert.False(tween.Play().IsPlaying || tween.keepWaiting);
    }

    [Fact]
    public void Killing_by_target_counts_skips_completion_and_releases_waiters()
    {
        var target = new SceneObject("Target");
        var tween = To(1).For(target).WhenCompleted(Note("done"));
        To(2).For(target);
        // This one belongs to its sequence and is not counted, hence 2 below and not 3.
        Tween.Sequence().Then(To(3).For(target));

        Assert.Equal(2, Tween.KillFor(target));
        Assert.Equal(0, Tween.KillFor(target));
        Assert.False(tween.keepWaiting);
        Assert.Empty(events);
    }

    [Fact]
    public void A_tween_dies_with_its_target_and_only_unscaled_ones_run_while_paused()
    {
        var target = new SceneObject("Target");
        var orphan = target.Placement.TweenLocalX(5, 1);
        Life.DestroyNow(target);
        GameTime.Scale = 0;
        var scaled = Tween.After(0.5f, Note("scaled"));
        Tween.After(0.5f, Note("real")).Unscaled();
        Pass(1);

        Assert.Equal(["real"], events);
        Assert.True(scaled.IsPlaying);
        Assert.False(orphan.IsActive);
    }

    [Fact]
    public void A_sequence_keeps_its_order_across_one_long_step()
    {
        // `FirstCall` and `FirstWait` each put their step at the front, so the wait, added last,
        // precedes "start" and 0.9 seconds raise nothing. The step of 100 seconds then reports
        // "first" before "joined", though the latter is due half a second sooner.
        Tween.Sequence()
            .Then(To(10).WhenCompleted(Note("first")))
            .With(Tween.After(0.5f, Note("joined")))
            .ThenCall(() => events.Add($"at {value}"))
            .Then(To(0).WhenStarted(() => events.Add($"from {value}")))
            .FirstCall(Note("start"))
            .FirstWait(1)
            .Unscaled()
            .WhenCompleted(Note("done"));
        engine.Step(1, 0.9);
        Assert.Empty(events);

        engine.Step(1, 100);
        Assert.Equal(["start", "first", "joined", "at 10", "from 10", "done"], events);
    }

    [Fact]
    public void An_empty_sequence_completes_and_one_of_calls_alone_runs_them()
    {
        Tween.Sequence().WhenCompleted(Note("empty"));
        Tween.Sequence().ThenCall(Note("call")).Then(To(7, 0));
        engine.Step();
        Assert.Equal(["empty", "call"], events);
        Assert.Equal(7, value);
    }

    [Fact]
    public void A_held_sequence_starts_when_played_and_an_empty_one_killed_with_completion_still_completes()
    {
        // Two seconds would be enough to finish the one-second tween, so the untouched value shows
        // that the pause holds.
        var held = Tween.Sequence().Paused();
        held.Then(To(10)).FirstCall(Note("start")).WhenCompleted(Note("held done"));
        Pass(2);
        Assert.Equal(0, value);
        Assert.Empty(events);

        Tween.Sequence().WhenCompleted(Note("empty done")).Kill(complete: true);
        held.Play();
        Pass(1);
        Assert.Equal(10, value);
        Assert.Equal(["empty done", "start", "held done"], events);
    }

    [Fact]
    public void Loops_replay_their_calls_and_values_and_an_endless_one_cannot_be_completed()
    {
        var sequence = Tween.Sequence().Then(To(10)).ThenCall(Note("top")).Then(To(4)).Looped();
        // Two rounds of two seconds and a quarter of the third. Each round starts again from 0,
        // giving 5; going on from 4 would give 7.
        Pass(4.5);
        Assert.Equal(5, value);
        Assert.Equal(["top", "top"], events);

        sequence.Complete();
        Assert.True(sequence.IsPlaying);
        sequence.Kill(complete: true);
        Assert.Equal(5, value);

        // Starts from the 5 left behind, reaches 9 after one second and is a quarter of the way
        // back at 1.25: 9 - 1 = 8.
        To(9).Looped(2, LoopStyle.BackAndForth);
        Pass(1.25);
        Assert.Equal(8, value);
        Pass(1);
        Assert.Equal(5, value);
    }

    [Fact]
    public void Completing_lands_on_the_end_values_and_skips_the_calls_between()
    {
        var sequence = Tween.Sequence().Then(To(10)).ThenCall(Note("between")).Then(To(3)).Delayed(2).WhenCompleted(Note("done"));
        sequence.JumpTo(sequence.FullDuration);
        Assert.Equal(3, value);
        Assert.Equal(["done"], events);
    }

    [Fact]
    public void A_call_may_kill_or_restart_its_own_sequence()
    {
        var killed = Tween.Sequence();
        killed.ThenCall(() => killed.Kill()).ThenCall(Note("after the kill")).WhenCompleted(Note("done"));
        // Rounds begin at 0, 0.5 and 1 second; the next would be due at 1.5, after the time that
        // passes here.
        var again = Tween.Sequence().ThenCall(Note("round")).ThenWait(0.5f);
        again.WhenCompleted(again.Restart);
        Pass(1.25);
        Assert.Equal(["round", "round", "round"], events);
    }

    [Fact]
    public void An_ease_bends_a_whole_sequence_and_whole_numbers_round_to_even()
    {
        int whole = 0;
        // The ease bends the time of the whole: half of two seconds becomes 0.75, or 1.5 seconds
        // inside, midway from 10 to 20. The whole number stands at 2.5 and rounds to 2.
        Tween.Sequence().Then(To(10)).Then(To(20)).Eased(Ease.OutQuad);
        Tween.To(() => whole, next => whole = next, 5, 2).Eased(Ease.Linear);
        Pass(1);
        Assert.Equal((15, 2), (value, whole));
    }
}
