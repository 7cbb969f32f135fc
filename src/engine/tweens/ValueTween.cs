namespace Lumivane.Engine.Tweens;

/// <summary>A tween of one value, read and written through a pair of functions.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> blend;
    readonly T goal;
    T? start;

    /// <summary>A tween of any type, given how two of its values blend at a progress that may leave 0..1.</summary>
    public ValueTween(Func<T> get, Action<T> set, T goal, float seconds, Func<T, T, float, T> blend)
    {
        this.get = get;
        this.set = set;
        this.goal = goal;
        this.blend = blend;
        Duration = Math.Max(seconds, 0);
    }

    /// <summary>Starts from this value, which is written at once, and not from the one found when the tween begins.</summary>
    public ValueTween<T> StartingAt(T value)
    {
        start = value;
        set(value);
        return this;
    }

    private protected override void Begin() => start ??= get();

    private protected override void Show(float progress, bool runCalls) => set(blend(start ?? goal, goal, progress));

    private protected override void ShowStart() => Show(0, runCalls: false);
}
