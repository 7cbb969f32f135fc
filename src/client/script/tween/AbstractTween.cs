namespace ScriptEngine;

/// <summary>
/// Maps time into a run to an eased progress and hands it to what the tween drives. Played tweens are ticked by their
/// ticker; children of groups and targets of decorators are moved by their holder and never played themselves.
/// </summary>
public abstract class AbstractTween
{
    /// <summary>Positions this close to the end count as the end.</summary>
    const float EndTolerance = 0.00001f;

    readonly Ticker ticker;
    readonly LinkedListNode<AbstractTween> node;
    EasingFunction easeFunc = Easing.None;
    float startTime;
    Dictionary<TweenEvent.Type, TweenEvent>? events;

    protected AbstractTween(Ticker ticker)
    {
        this.ticker = ticker;
        node = new LinkedListNode<AbstractTween>(this);
    }

    public Ticker Ticker => ticker;

    public EasingFunction? EaseFunc
    {
        get => easeFunc;
        set => easeFunc = value ?? Easing.None;
    }

    public float Duration { get; protected set; }

    public float ElapsedTime { get; private set; }

    public float Position { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsCompleted => Position == 1;

    /// <summary>Starts over each time it completes.</summary>
    public bool IsLoop { get; set; }

    public void Tick(float currentTime)
    {
        if (IsPlaying)
            ForceTick(currentTime - startTime);
    }

    /// <summary>Moves the tween to a time into its run, playing or not.</summary>
    public void ForceTick(float time)
    {
        var previous = Position;
        var next = Duration - time > EndTolerance ? time <= 0 ? 0 : easeFunc(time / Duration) : 1;
        ElapsedTime = Math.Clamp(time, 0, Duration);
        Position = next;
        if (next != previous)
        {
            if (previous == 0 && next > 0)
                DispatchEvent(TweenEvent.Type.Start);
            Update(previous, next);
        }
        if (previous < 1 && next == 1)
        {
            if (!IsLoop)
                SetActive(false);
            DispatchEvent(TweenEvent.Type.Complete);
            if (IsLoop)
                Reset();
        }
    }

    /// <summary>Hands the progress to what the tween drives; called only when the position changed.</summary>
    protected virtual void Update(float prevPosition, float nextPosition)
    {
    }

    /// <summary>Plays from the elapsed time, or stops there. A tween whose run is over completes as it is played.</summary>
    public virtual void SetActive(bool isActive)
    {
        if (IsPlaying == isActive)
            return;
        IsPlaying = isActive;
        DispatchEvent(isActive ? TweenEvent.Type.Play : TweenEvent.Type.Stop);
        if (!isActive)
            return;
        var now = ticker.GetTime();
        startTime = now - ElapsedTime;
        ticker.Register(node);
        Tick(now);
    }

    /// <summary>Back to the start without updating what the tween drives.</summary>
    public virtual void Reset()
    {
        startTime = ticker.GetTime();
        ElapsedTime = 0;
        Position = 0;
    }

    public void GotoAndPlay(float time)
    {
        time = Math.Clamp(time, 0, Duration);
        if (IsPlaying)
        {
            startTime = ticker.GetTime() - time;
            ForceTick(time);
        }
        else
        {
            ElapsedTime = time;
            SetActive(true);
        }
    }

    public void GotoAndStop(float time)
    {
        ForceTick(Math.Clamp(time, 0, Duration));
        SetActive(false);
    }

    public void AddEventLister(TweenEvent.Type type, Action listener)
    {
        events ??= [];
        if (!events.TryGetValue(type, out var tweenEvent))
            events[type] = tweenEvent = new TweenEvent();
        tweenEvent.Add(listener);
    }

    public void RemoveEventLister(TweenEvent.Type type, Action listener)
    {
        if (events is not null && events.TryGetValue(type, out var tweenEvent))
            tweenEvent.Remove(listener);
    }

    public void DispatchEvent(TweenEvent.Type type)
    {
        if (events is not null && events.TryGetValue(type, out var tweenEvent))
            tweenEvent.Dispatch();
    }

    /// <summary>For a stepped task: done once the tween plays.</summary>
    public IWaitable WaitForStart() => Wait.Until(() => IsPlaying);

    /// <summary>For a stepped task: done while the tween stands at its end; a looping tween never does.</summary>
    public IWaitable WaitForCompletion() => Wait.Until(() => Position == 1);
}

/// <summary>The listeners of one kind of tween event, called in the order they were added.</summary>
public sealed class TweenEvent
{
    public enum Type
    {
        Play = 0,
        Stop = 1,
        Start = 2,
        Complete = 3,
    }

    readonly List<Action> listeners = [];

    public void Add(Action listener) => listeners.Add(listener);

    public void Remove(Action listener) => listeners.Remove(listener);

    public void Dispatch()
    {
        foreach (var listener in listeners.ToArray())
            listener();
    }
}
