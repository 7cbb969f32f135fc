namespace Brix;

/// <summary>
/// Runs requests a limited number at a time. The others wait in a list whose entries are emptied rather than removed, so that
/// places stay put while requests are taken; a request that cannot run yet prepares itself meanwhile.
/// </summary>
public abstract class BaseExecutor : Component, IExecutor
{
    readonly List<IRequest> running = new(8);
    readonly List<IRequest?> waiting = new(200);
    int maxParallel;

    public int ExecutingCount => running.Count;

    public int QueuedCount { get; private set; }

    public abstract string Tag { get; }

    public abstract int DefaultParallel { get; }

    /// <summary>Values of 0 or less choose <see cref="DefaultParallel"/>.</summary>
    public int MaxParallel
    {
        get => maxParallel > 0 ? maxParallel : DefaultParallel;
        set => maxParallel = value > 0 ? value : DefaultParallel;
    }

    public abstract void AbortAll();

    /// <summary>Starts the request now, or queues it at the end.</summary>
    public void Request(IRequest request) => Enqueue(request, atFront: false);

    /// <summary>Starts the request now, or queues it at the front.</summary>
    public void RequestTopPriority(IRequest request) => Enqueue(request, atFront: true);

    /// <summary>Starts the request whatever the limit.</summary>
    public void Execute(IRequest request) => StartRoutine(Run(request));

    public bool SetTopPriority(IRequest request) => MoveToFront(waiting.IndexOf(request));

    public bool SetTopPriority(string name) => MoveToFront(waiting.FindIndex(request => request != null && request.Name == name));

    /// <summary>Aborts every running request and fails every waiting one with the error.</summary>
    public void PandemicPanic(Error error)
    {
        BrixManager.Logger.Warning(Tag, "Pandemic panic for error={0}", error);
        IRequest[] aborted = [.. running];
        running.Clear();
        foreach (var request in aborted)
            request.Abort(error);
        IRequest[] failed = [.. waiting.OfType<IRequest>()];
        waiting.Clear();
        QueuedCount = 0;
        foreach (var request in failed)
            request.Panic(error);
    }

    protected override void OnAfterFrame() => Dispatch();

    void Enqueue(IRequest request, bool atFront)
    {
        if (running.Count < MaxParallel && request.CanExecute)
        {
            StartRoutine(Run(request));
            return;
        }
        if (!request.CanExecute)
            StartRoutine(request.Prepare());
        QueuedCount++;
        if (atFront)
            waiting.Insert(0, request);
        else
            waiting.Add(request);
    }

    void Dispatch()
    {
        if (QueuedCount == 0 || running.Count >= MaxParallel)
            return;
        int count = waiting.Count;
        for (int i = 0; i < count && i < waiting.Count && QueuedCount > 0 && running.Count < MaxParallel; i++)
        {
            if (waiting[i] is not { CanExecute: true } request)
                continue;
            if (QueuedCount == 1)
                waiting.Clear();
            else
                waiting[i] = null;
            QueuedCount--;
            StartRoutine(Run(request));
        }
    }

    bool MoveToFront(int index)
    {
        if (index <= 0)
            return false;
        var request = waiting[index];
        if (index == waiting.Count - 1)
            waiting.RemoveAt(index);
        else
            waiting[index] = null;
        waiting.Insert(0, request);
        return true;
    }

    IEnumerator Run(IRequest request)
    {
        running.Add(request);
        var execution = StartRoutine(request.Execute());
        var watcher = StartRoutine(request.TimeoutWatcher());
        yield return execution;
        StopRoutine(watcher);
        yield return request.Finish();
        if (request.ShouldRetry)
        {
            waiting.Insert(0, request);
            QueuedCount++;
        }
        running.Remove(request);
        if (!request.ShouldRetry && request.PanicError is { } panic)
            PandemicPanic(panic);
    }
}

/// <summary>Runs the loads of bundles and resources.</summary>
public sealed class LoadExecutor : BaseExecutor
{
    public override string Tag => "Brix/LoadExecutor";

    public override int DefaultParallel => 2;

    public override void AbortAll() => PandemicPanic(new Error(LoadErrorCode.Cancel, "Load was cancelled with AbortAll"));
}
