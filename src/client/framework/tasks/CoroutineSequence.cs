namespace Halden;

/// <summary>
/// Routines composed into one timed flow: parallel steps that start together, each after its own offset, then serial steps one after
/// another, then the completion actions. The routines run on the owner given at construction; each step's routine is made once, so a
/// second run waits the offsets again but repeats no step that has ended.
/// </summary>
public sealed class CoroutineSequence(Component owner)
{
    readonly Component _owner = owner;
    readonly List<InsertedEnumerator> _insertedEnumerators = [];
    readonly List<IEnumerator?> _appendedEnumerators = [];
    readonly List<Routine> _taskHandles = [];
    readonly List<CoroutineSequence> _sequences = [];

    public List<Action> OnCompletedAction { get; } = [];

    public bool IsComplete { get; private set; }

    /// <summary>One parallel step: its routine and its start, in seconds from the start of the run.</summary>
    public sealed record InsertedEnumerator(float _atPosition, IEnumerator? _enumerator);

    public CoroutineSequence Insert(float atPosition, IEnumerator? routine)
    {
        _insertedEnumerators.Add(new(atPosition, routine));
        return this;
    }

    public CoroutineSequence InsertCallback(float atPosition, Action callback) => Insert(atPosition, Call(callback));

    public CoroutineSequence InsertTween(float atPosition, Tween tween) => Insert(atPosition, PlayTween(tween));

    public CoroutineSequence InsertSequence(float atPosition, CoroutineSequence sequence)
    {
        _sequences.Add(sequence);
        return Insert(atPosition, sequence.GetEnumerator());
    }

    public CoroutineSequence Append(IEnumerator? routine)
    {
        _appendedEnumerators.Add(routine);
        return this;
    }

    public CoroutineSequence AppendCallback(Action callback) => Append(Call(callback));

    public CoroutineSequence AppendTween(Tween tween) => Append(PlayTween(tween));

    public CoroutineSequence AppendSequence(CoroutineSequence sequence)
    {
        _sequences.Add(sequence);
        return Append(sequence.GetEnumerator());
    }

    public CoroutineSequence AppendInterval(float seconds) => Append(WaitFor(seconds));

    /// <summary>Runs the action when the run completes, or at once if it has.</summary>
    public CoroutineSequence OnCompleted(Action? action)
    {
        if (IsComplete)
            action?.Invoke();
        else if (action != null)
            OnCompletedAction.Add(action);
        return this;
    }

    public Routine Play()
    {
        IsComplete = false;
        var task = _owner.StartRoutine(GetEnumerator());
        _taskHandles.Add(task);
        return task;
    }

    /// <summary>Stops what the sequence started, and its nested sequences; the completion actions do not run.</summary>
    public void Stop()
    {
        foreach (var task in _taskHandles)
            _owner.StopRoutine(task);
        foreach (var sequence in _sequences)
            sequence.Stop();
        _taskHandles.Clear();
        _sequences.Clear();
        IsComplete = true;
    }

    /// <summary>One run of the sequence, for a caller to run inside a routine of its own.</summary>
    public IEnumerator GetEnumerator()
    {
        int counter = _insertedEnumerators.Count;
        foreach (var step in _insertedEnumerators)
            _taskHandles.Add(_owner.StartRoutine(RunParallel(step, () => counter--)));
        while (counter > 0)
            yield return null;
        foreach (var step in _appendedEnumerators)
            yield return step;
        foreach (var action in OnCompletedAction)
            action();
        IsComplete = true;
    }

    static IEnumerator RunParallel(InsertedEnumerator step, Action finished)
    {
        if (step._atPosition > 0)
            yield return Wait.Seconds(step._atPosition);
        yield return step._enumerator;
        finished();
    }

    static IEnumerator Call(Action callback)
    {
        callback();
        yield break;
    }

    static IEnumerator PlayTween(Tween tween)
    {
        tween.Play();
        yield return tween;
    }

    static IEnumerator WaitFor(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
