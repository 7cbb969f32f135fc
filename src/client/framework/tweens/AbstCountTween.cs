using Halden;
using Halden.InvokeExtension;

namespace CountTween;

/// <summary>
/// Moves a shown value from the one it last showed towards a target over a time, telling every step. A run asked for while the
/// component is inactive waits until it becomes active; disabling pauses a run and enabling resumes it.
/// </summary>
public abstract class AbstCountTween<T> : ComponentExtend where T : struct
{
    protected T _currentTweeningValue;
    Action? _resumeTask;

    public event Action<T>? onUpdateValue;

    public event Action<T>? onComplete;

    public event Action<T>? onStepComplete;

    public T DistValue { get; protected set; }

    public bool IsCompleted { get; private set; }

    /// <summary>The optional settings of one run.</summary>
    public sealed class TweenConfig
    {
        public Ease Ease { get; set; } = Ease.Linear;

        public Curve? EaseCurve { get; set; }

        public int LoopCount { get; set; }
    }

    protected virtual bool _PauseAndResumeOnActivity => true;

    /// <summary>Creates the run's tween, reading the start from the current value and writing through <see cref="_UpdateValue"/>.</summary>
    protected abstract Tween? _StartTween(T distValue, float duration);

    /// <summary>Starts a run from the current value; a duration of zero or less sets the target at once.</summary>
    public virtual void To(T distValue, float duration, TweenConfig? config = null)
    {
        IsCompleted = false;
        DistValue = distValue;
        _resumeTask = null;
        Tween.KillFor(this);
        if (duration < float.Epsilon)
        {
            _OnComplete();
            return;
        }
        if (_PauseAndResumeOnActivity && !IsRunning)
        {
            _resumeTask = () => To(distValue, duration, config);
            return;
        }
        if (_StartTween(distValue, duration) is not { } tweener)
        {
            EngineLog.Error("tweener == null");
            return;
        }
        _ApplyTweenConfig(tweener, config);
        tweener.For(this).WhenLoopEnded(_OnStepComplete).WhenCompleted(_OnComplete);
    }

    protected virtual void _ApplyTweenConfig(Tween? tweener, TweenConfig? config)
    {
        if (tweener == null || config == null)
            return;
        if (config.EaseCurve != null)
            tweener.Eased(config.EaseCurve);
        else
            tweener.Eased(config.Ease);
        tweener.Looped(config.LoopCount);
    }

    protected virtual void _OnComplete()
    {
        IsCompleted = true;
        _UpdateValue(DistValue);
        onComplete.InvokeSafe(DistValue);
    }

    protected virtual void _OnStepComplete() => onStepComplete.InvokeSafe(_currentTweeningValue);

    protected void _UpdateValue(T value)
    {
        _currentTweeningValue = value;
        onUpdateValue.InvokeSafe(value);
    }

    protected override void OnEnabled()
    {
        if (_resumeTask is { } resume)
        {
            _resumeTask = null;
            resume();
        }
        Tween.PlayFor(this);
    }

    protected override void OnDisabled() => Tween.PauseFor(this);

    protected override void OnDestroyed()
    {
        _resumeTask = null;
        Tween.KillFor(this);
    }
}

public sealed class IntTween : AbstCountTween<int>
{
    protected override Tween _StartTween(int distValue, float duration) =>
        Tween.To(() => _currentTweeningValue, _UpdateValue, distValue, duration);
}

public sealed class FloatTween : AbstCountTween<float>
{
    protected override Tween _StartTween(float distValue, float duration) =>
        Tween.To(() => _currentTweeningValue, _UpdateValue, distValue, duration);
}

public sealed class Vector2Tween : AbstCountTween<Vector2>
{
    protected override Tween _StartTween(Vector2 distValue, float duration) =>
        Tween.To(() => _currentTweeningValue, _UpdateValue, distValue, duration);
}

public sealed class Vector3Tween : AbstCountTween<Vector3>
{
    protected override Tween _StartTween(Vector3 distValue, float duration) =>
        Tween.To(() => _currentTweeningValue, _UpdateValue, distValue, duration);
}
