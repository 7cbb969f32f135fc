/*
 * Pins down the order in which OperationQueue starts keys, answers handlers and reports that it
 * has stopped. Probe replaces the real work with a note and leaves completion to the test, so
 * every interleaving is chosen by hand. Starts, answers, handler counts and stops all land in one
 * list, and the tests compare that whole list.
 */
namespace Lumivane.Client.Tests.Framework;

public sealed class OperationQueueTests
{
    /// <summary>A queue whose work the test finishes by hand, and which writes down what happens in order.</summary>
    sealed class Probe(int maxSimultaneous) : OperationQueue<string, int>(maxSimultaneous, 4)
    {
        public List<string> Told { get; } = [];

        public Probe Listen()
        {
            OnDidStop += () => Told.Add("stop");
            return this;
        }

        public void Finish(string key, int result) => FinishProcess(key, result);

        public OnDidProcessHandler Handler(string name) => (key, result) => Told.Add($"{name} {key}={result}");

        protected override void Process(string k) => Told.Add("start " + k);

        protected override uint ProcessHandlers(List<EnqueueOperation>? ops, string k, int v)
        {
            // The base runs the handlers, so their notes come before the count.
            uint count = base.ProcessHandlers(ops, k, v);
            Told.Add($"{count} told");
            return count;
        }
    }

    [Fact]
    public void KeysStartInArrivalOrderAtMostSoManyAtOnceAndTheQueueSaysWhenItStops()
    {
        var queue = new Probe(2).Listen();
        queue.Enqueue("A", queue.Handler("a"));
        queue.Enqueue("B", queue.Handler("b"));
        queue.Enqueue("C", queue.Handler("c"));
        Assert.Equal(["start A", "start B"], queue.Told);

        // Frees one of the two slots, so C starts at once although A is still running.
        queue.Finish("B", 2);
        queue.Finish("C", 3);
        queue.Finish("A", 1);
        Assert.Equal(["start A", "start B", "b B=2", "1 told", "start C", "c C=3", "1 told", "a A=1", "1 told", "stop"], queue.Told);
        Assert.False(queue.IsRunning);
    }

    [Fact]
    public void AKeyAskedForAgainRunsOnceAndAnswersEveryoneInTurn()
    {
        var queue = new Probe(1).Listen();
        queue.OnDidProcess += queue.Handler("all");
        // X takes the only slot, so both requests for A are still waiting and can merge. Asking
        // for X again while it runs does not start it twice.
        queue.Enqueue("X", null);
        queue.Enqueue("A", queue.Handler("h1"));
        queue.Enqueue("A", queue.Handler("h2"));
        queue.Enqueue("X", null);
        Assert.Equal(["start X"], queue.Told);

        queue.Finish("X", 0);
        queue.Finish("A", 5);
        // Three were told for A: the queue-wide listener first, then h1 and h2 in the order they
        // asked.
        Assert.Equal(["start X", "all X=0", "1 told", "start A", "all A=5", "h1 A=5", "h2 A=5", "3 told", "stop"], queue.Told);
    }

    [Fact]
    public void APausedQueueStopsOnceTheRunningKeyEndsAndAHandlerMayAskForItsKeyAgain()
    {
        var queue = new Probe(1).Listen();
        // The handler asks for A while A is being answered; this must count as a new request,
        // queued behind B.
        queue.Enqueue("A", (key, _) => queue.Enqueue(key, queue.Handler("again")));
        queue.Enqueue("B", null);
        queue.IsPaused = true;
        queue.Finish("A", 1);
        // "stop" means that nothing is running, not that nothing waits: A and B are both still
        // queued.
        Assert.Equal(["start A", "1 told", "stop"], queue.Told);
        Assert.True(queue.Contains("A") && !queue.IsEmpty);

        // Lifting the pause starts the next key by itself, with no further Enqueue.
        queue.IsPaused = false;
        Assert.Equal(["start A", "1 told", "stop", "start B"], queue.Told);
        queue.Finish("B", 2);
        queue.Finish("A", 3);
        Assert.Equal(["start A", "1 told", "stop", "start B", "0 told", "start A", "again A=3", "1 told", "stop"], queue.Told);
    }
}
