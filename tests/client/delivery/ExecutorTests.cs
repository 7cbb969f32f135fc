/*
 * Checks the order in which a LoadExecutor starts, prepares, reorders and aborts requests. Step is
 * a request that does no work: it writes what is called on it into the test's shared event list
 * and runs for a set number of frames, so the list is the full record of the executor's decisions.
 */
using Brix;

namespace Lumivane.Client.Tests.Delivery;

public sealed class ExecutorTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly LoadExecutor executor = new SceneObject("Executor").Add<LoadExecutor>();
    readonly List<string> events = [];

    [Fact]
    public void RequestsRunUpToTheLimitInQueueOrderAndOneThatIsNotReadyWaitsWhilePreparing()
    {
        executor.MaxParallel = 0;
        // A limit of 0 is not taken over; the value reads back as 2.
        Assert.Equal(2, executor.MaxParallel);
        var late = new Step("late", this) { Ready = false };
        executor.Request(new Step("a", this));
        executor.Request(new Step("b", this));
        executor.Request(late);
        executor.Request(new Step("c", this));
        executor.Request(new Step("d", this));

        // "a" and "b" start inside Request and fill both places. "late" is next but not ready, so
        // it is prepared; from then on it cannot be moved, while "d" can still pass "c".
        Assert.Equal(["run a", "run b", "prepare late"], events);
        Assert.False(executor.SetTopPriority("late"));
        Assert.True(executor.SetTopPriority("d"));

        engine.Step(3);
        late.Ready = true;
        engine.Step(3);
        // "d" and "c" ran while "late" was waiting, so a request that is not ready does not block
        // those behind it.
        Assert.Equal(["run a", "run b", "prepare late", "run d", "run c", "run late"], events);
        Assert.Equal((0, 0), (executor.ExecutingCount, executor.QueuedCount));
    }

    [Fact]
    public void APanicFailsWhatRunsAndWhatWaits()
    {
        executor.Request(new Step("a", this) { Frames = 5 });
        executor.Request(new Step("b", this) { Frames = 5 });
        executor.Request(new Step("c", this));

        executor.AbortAll();

        // Running requests get Abort and the waiting one gets Panic, all with the cancel code; "c"
        // was never run.
        Assert.Equal(["run a", "run b", "abort a brix.load.cancel", "abort b brix.load.cancel", "panic c brix.load.cancel"], events);
        Assert.Equal((0, 0), (executor.ExecutingCount, executor.QueuedCount));
    }

    public void Dispose() => engine.Dispose();

    sealed class Step(string name, ExecutorTests test) : BaseRequest
    {
        public bool Ready { get; set; } = true;

        public int Frames { get; init; } = 1;

        public override string Name => name;

        public override bool CanExecute => Ready;

        public override IEnumerator Prepare()
        {
            test.events.Add("prepare " + name);
            yield break;
        }

        public override IEnumerator Execute()
        {
            test.events.Add("run " + name);
            for (int i = 0; i < Frames; i++)
                yield return null;
        }

        public override void Abort(Error error) => test.events.Add($"abort {name} {error.Code}");

        public override void Panic(Error error) => test.events.Add($"panic {name} {error.Code}");
    }
}
