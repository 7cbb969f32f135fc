/*
 * Checks when a CoroutineSequence starts its steps and when it reports completion. Step writes its
 * name and the game time into the shared list, and the tests advance the engine and compare that
 * list.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class CoroutineSequenceTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Component owner = new SceneObject("Owner").Add<Holder>();
    readonly List<string> heard = [];

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// An iterator's body does not run until it is first advanced, so the time written is when the
    /// sequence starts the step, not when it was added.
    /// </summary>
    IEnumerator Step(string name, float seconds)
    {
        heard.Add($"{name} at {GameTime.Elapsed:0.0}");
        yield return Wait.Seconds(seconds);
    }

    [Fact]
    public void ParallelStepsStartByTheirOffsetsAndSerialStepsFollowThem()
    {
        // Inserted steps share one timeline, whose longest ends at 1 + 0.5 = 1.5. Appended ones
        // follow: c at 1.5, then an interval of 2, so d at 3.5.
        var sequence = new CoroutineSequence(owner)
            .Insert(1, Step("a", 0.5f))
            .Insert(0.5f, Step("b", 0))
            .InsertCallback(0, () => heard.Add("f"))
            .Append(Step("c", 0))
            .AppendInterval(2)
            .Append(Step("d", 0))
            .OnCompleted(() => heard.Add("done"));
        float start = GameTime.Elapsed;
        sequence.Play();
        Assert.Equal(["f"], heard);

        engine.Advance(5);
        Assert.Equal(["f", $"b at {start + 0.5:0.0}", $"a at {start + 1:0.0}", $"c at {start + 1.5:0.0}", $"d at {start + 3.5:0.0}", "done"],
            heard);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void AnEmptySequenceCompletesInPlay()
    {
        var sequence = new CoroutineSequence(owner).OnCompleted(() => heard.Add("done"));
        sequence.Play();

        Assert.Equal(["done"], heard);
        // A callback added after completion runs at once.
        sequence.OnCompleted(() => heard.Add("late"));
        Assert.Equal(["done", "late"], heard);
    }

    [Fact]
    public void StopEndsTheRunAndItsNestedSequencesWithoutCompleting()
    {
        var inner = new CoroutineSequence(owner).Insert(1, Step("inner", 0));
        var outer = new CoroutineSequence(owner).InsertSequence(0, inner).Insert(2, Step("outer", 0)).OnCompleted(() => heard.Add("done"));
        outer.Play();
        engine.Advance(0.5);
        // Stopped at 0.5, before the inner step's offset of 1. Both sequences then count as
        // complete, but "done" is dropped.
        outer.Stop();
        engine.Advance(3);

        Assert.Empty(heard);
        Assert.True(outer.IsComplete);
        Assert.True(inner.IsComplete);
        outer.OnCompleted(() => heard.Add("late"));
        Assert.Equal(["late"], heard);
    }

    sealed class Holder : Component;
}
