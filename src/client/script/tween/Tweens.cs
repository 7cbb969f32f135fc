/*
 * Interpolates single values and composes such tweens into sequences, parallel sets, delays,
 * repeats and reversals. Update receives positions as fractions of Duration: a value tween hands
 * its fraction to the updater of its type, while groups and decorators turn theirs into a local
 * time and pass it on through ForceTick. Durations are computed from the children at construction,
 * so a child needs its final length before it is wrapped, or its group needs Initialize again.
 */
namespace ScriptEngine;

/// <summary>Drives one value from a start to an end value.</summary>
public sealed class ValueTween<T> : AbstractTween
{
    readonly ValueUpdater<T> updater;
    readonly Action<T>? onUpdate;
    readonly T fromValue;
    readonly T toValue;

    public ValueTween(Ticker ticker, T fromValue, T toValue, float duration, Action<T>? onUpdate)
        : base(ticker)
    {
        // Looked up once, so an updater registered later does not reach this tween; an
        // unregistered type is logged and jumps to the end value at position 1.
        updater = ValueUpdater.GetUpdater<T>();
        this.fromValue = fromValue;
        this.toValue = toValue;
        this.onUpdate = onUpdate;
        Duration = duration;
    }

    protected override void Update(float prevPosition, float nextPosition) => onUpdate?.Invoke(updater.Update(fromValue, toValue, nextPosition));
}

/// <summary>A tween made of an ordered list of children, which it moves itself.</summary>
public abstract class TweenGroup : AbstractTween
{
    /// <summary>
    /// The sequence is copied, so later changes to the caller's collection have no effect here.
    /// </summary>
    protected TweenGroup(Ticker ticker, IEnumerable<AbstractTween> tweens)
        : base(ticker) => Tweens = [.. tweens];

    protected List<AbstractTween> Tweens { get; }

    public void AddTween(AbstractTween tween)
    {
        Tweens.Add(tween);
        Initialize();
    }

    public void InsertTween(int index, AbstractTween tween)
    {
        Tweens.Insert(index, tween);
        Initialize();
    }

    /// <summary>Recomputes the duration from the children.</summary>
    public virtual void Initialize()
    {
    }

    public override void Reset()
    {
        base.Reset();
        foreach (var tween in Tweens)
            tween.Reset();
    }
}

/// <summary>Children one after another. A frame that skips a child still drives it to its end, or back to its start.</summary>
public class SerialTween : TweenGroup
{
    public SerialTween(Ticker ticker, IEnumerable<AbstractTween> tweens)
        : base(ticker, tweens) => Initialize();

    public override void Initialize() => Duration = Tweens.Sum(tween => tween.Duration);

    protected override void Update(float prevPosition, float nextPosition)
    {
        var tn = Duration * nextPosition;
        var tp = Duration * prevPosition;
        if (tn >= tp)
        {
            // With children of 1 and 2 seconds, a move from 0.2 to 0.5 means 0.6 to 1.5 seconds:
            // the first child gets 1.5, past its end, and the second gets 0.5.
            var start = 0f;
            foreach (var tween in Tweens)
            {
                var end = start + tween.Duration;
                if (tn >= start && tp <= end)
                    tween.ForceTick(tn - start);
                start = end;
            }
        }
        else
        {
            // Going back, later children move first, so the earliest one touched sets a shared
            // value last. From 0.5 to 0.2 in the same example, the second child gets -0.4, before
            // its start, then the first gets 0.6.
            var end = Duration;
            for (var i = Tweens.Count - 1; i >= 0; i--)
            {
                var start = end - Tweens[i].Duration;
                if (tn <= end && tp >= start)
                    Tweens[i].ForceTick(tn - start);
                end = start;
            }
        }
    }
}

/// <summary>Steps that each continue from where the one before ended.</summary>
public sealed class ChainTween<T> : SerialTween
{
    readonly Action<T>? onUpdate;
    /// <summary>
    /// The end value of the last step added through To, not the value being played; the next step
    /// starts from it.
    /// </summary>
    T currentValue;

    public ChainTween(Ticker ticker, T fromValue, Action<T>? onUpdate)
        : base(ticker, [])
    {
        currentValue = fromValue;
        this.onUpdate = onUpdate;
    }

    public ChainTween<T> To(T toValue, float duration, EasingFunction? easeFunc = null, float delayTime = 0, float intervalTime = 0)
    {
        AbstractTween step = new ValueTween<T>(Ticker, currentValue, toValue, duration, onUpdate) { EaseFunc = easeFunc };
        if (delayTime > 0 || intervalTime > 0)
            step = new DelayedTween(step, delayTime, intervalTime);
        Tweens.Add(step);
        currentValue = toValue;
        // The step's whole length counts, delay and pause included, which keeps the sum current
        // without Initialize.
        Duration += step.Duration;
        return this;
    }

    public ChainTween<T> By(T offsetValue, float duration, EasingFunction? easeFunc = null, float delayTime = 0, float intervalTime = 0) =>
        To(ValueUpdater.OffsetValue(currentValue, offsetValue), duration, easeFunc, delayTime, intervalTime);
}

/// <summary>Children side by side; shorter ones complete early and stay at their end.</summary>
public sealed class ParallelTween : TweenGroup
{
    public ParallelTween(Ticker ticker, IEnumerable<AbstractTween> tweens)
        : base(ticker, tweens) => Initialize();

    /// <summary>
    /// Max throws on an empty sequence of floats, hence the separate 0.
    /// </summary>
    public override void Initialize() => Duration = Tweens.Count == 0 ? 0 : Tweens.Max(tween => tween.Duration);

    protected override void Update(float prevPosition, float nextPosition)
    {
        foreach (var tween in Tweens)
            tween.ForceTick(nextPosition * Duration);
    }
}

/// <summary>A tween that wraps one target, on the target's ticker.</summary>
public abstract class TweenDecorator : AbstractTween
{
    protected TweenDecorator(AbstractTween target)
        : base(target.Ticker) => Target = target;

    protected AbstractTween Target { get; }

    public override void Reset()
    {
        base.Reset();
        Target.Reset();
    }
}

/// <summary>The target after a delay and before a trailing pause; negative times count as 0.</summary>
public sealed class DelayedTween : TweenDecorator
{
    readonly float delayTime;
    readonly float intervalTime;

    public DelayedTween(AbstractTween target, float delayTime, float intervalTime)
        : base(target)
    {
        this.delayTime = Math.Max(0, delayTime);
        this.intervalTime = Math.Max(0, intervalTime);
        Duration = this.delayTime + target.Duration + this.intervalTime;
    }

    /// <summary>
    /// With a delay of 1, a target of 2 and a pause of 1, position 0.125 gives the target -0.5,
    /// position 0.5 gives 1 and position 1 gives 3, past its end.
    /// </summary>
    protected override void Update(float prevPosition, float nextPosition) => Target.ForceTick(Duration * nextPosition - delayTime);
}

/// <summary>The target a number of times (at least once); each repetition completes the target.</summary>
public sealed class RepeatedTween : TweenDecorator
{
    readonly int repeatCount;

    public RepeatedTween(AbstractTween target, int repeatCount)
        : base(target)
    {
        this.repeatCount = Math.Max(1, repeatCount);
        Duration = target.Duration * this.repeatCount;
    }

    protected override void Update(float prevPosition, float nextPosition)
    {
        // Crossing into the next repetition lands on the target's end, which the remainder would
        // skip. For 3 repeats of 2 seconds, 0.3 to 0.4 truncates 0.9 to 0 and 1.2 to 1, so the
        // target gets 2 instead of 0.4.
        if (MathF.Truncate(repeatCount * nextPosition) > MathF.Truncate(repeatCount * prevPosition))
            Target.ForceTick(Target.Duration);
        else
            Target.ForceTick(Duration * nextPosition % Target.Duration);
    }
}

/// <summary>The target backwards.</summary>
public sealed class ReversedTween : TweenDecorator
{
    public ReversedTween(AbstractTween target)
        : base(target) => Duration = target.Duration;

    /// <summary>
    /// For a target of 2 seconds, position 0.25 gives 1.5 and position 1 gives 0.
    /// </summary>
    protected override void Update(float prevPosition, float nextPosition) => Target.ForceTick((1 - nextPosition) * Duration);
}
