namespace ScriptEngine;

/// <summary>
/// Makes tweens that all run on one ticker. Nothing it makes starts by itself: a tween plays after <c>Play</c>.
/// </summary>
public sealed class Tween
{
    Ticker? ticker;

    public Ticker Ticker => ticker ??= new Ticker(this);

    public ValueTween<T> To<T>(T fromValue, T toValue, float duration, Action<T>? onUpdate = null) =>
        new(Ticker, fromValue, toValue, duration, onUpdate);

    public ValueTween<T> By<T>(T fromValue, T offsetValue, float duration, Action<T>? onUpdate = null) =>
        To(fromValue, ValueUpdater.OffsetValue(fromValue, offsetValue), duration, onUpdate);

    /// <summary>Runs from 0 to 1; the callback receives the eased progress.</summary>
    public ValueTween<float> Tick(float duration, Action<float>? onUpdate = null) => To(0f, 1f, duration, onUpdate);

    /// <summary>A pause of that length.</summary>
    public ValueTween<float> Wait(float duration) => Tick(duration);

    public SerialTween Serial(params IEnumerable<AbstractTween> tweens) => new(Ticker, tweens);

    public ParallelTween Parallel(params IEnumerable<AbstractTween> tweens) => new(Ticker, tweens);

    public ChainTween<T> Chain<T>(T fromValue, Action<T>? onUpdate = null) => new(Ticker, fromValue, onUpdate);

    public void StopAll() => Ticker.DeregisterAll();
}

/// <summary>The chainable operations on tweens; each returns the tween it was given unless it wraps it in a new one.</summary>
public static class TweenExtensions
{
    public static T Play<T>(this T tween)
        where T : AbstractTween
    {
        tween.SetActive(true);
        return tween;
    }

    public static T Stop<T>(this T tween)
        where T : AbstractTween
    {
        tween.SetActive(false);
        return tween;
    }

    public static T Ease<T>(this T tween, EasingFunction? easeFunc)
        where T : AbstractTween
    {
        tween.EaseFunc = easeFunc;
        return tween;
    }

    /// <summary>An unknown name is logged and leaves the progress unchanged.</summary>
    public static T Ease<T>(this T tween, string name)
        where T : AbstractTween => tween.Ease(Easing.GetFunction(name));

    public static T Loop<T>(this T tween, bool isLoop = true)
        where T : AbstractTween
    {
        tween.IsLoop = isLoop;
        return tween;
    }

    public static DelayedTween Delay(this AbstractTween tween, float delayTime, float intervalTime = 0) => new(tween, delayTime, intervalTime);

    public static RepeatedTween Repeat(this AbstractTween tween, int repeatCount) => new(tween, repeatCount);

    public static ReversedTween Reverse(this AbstractTween tween) => new(tween);

    /// <summary>Forward, then the same tween backward, for twice its length.</summary>
    public static SerialTween Yoyo(this AbstractTween tween) => new(tween.Ticker, [tween, tween.Reverse()]);

    public static T OnPlay<T>(this T tween, Action listener)
        where T : AbstractTween => tween.Listen(TweenEvent.Type.Play, listener);

    public static T OnStop<T>(this T tween, Action listener)
        where T : AbstractTween => tween.Listen(TweenEvent.Type.Stop, listener);

    public static T OnStart<T>(this T tween, Action listener)
        where T : AbstractTween => tween.Listen(TweenEvent.Type.Start, listener);

    public static T OnComplete<T>(this T tween, Action listener)
        where T : AbstractTween => tween.Listen(TweenEvent.Type.Complete, listener);

    public static T AddTween<T>(this T group, AbstractTween tween)
        where T : TweenGroup
    {
        group.AddTween(tween);
        return group;
    }

    public static T InsertTween<T>(this T group, int index, AbstractTween tween)
        where T : TweenGroup
    {
        group.InsertTween(index, tween);
        return group;
    }

    static T Listen<T>(this T tween, TweenEvent.Type type, Action listener)
        where T : AbstractTween
    {
        tween.AddEventLister(type, listener);
        return tween;
    }
}
