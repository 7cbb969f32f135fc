using Lumivane.Engine.Tweens;

namespace Lumivane.Engine.Widgets;

public enum TransitionStyle { Once, Loop, BackAndForth }

/// <summary>
/// A change from one value to another that a template can hold, such as a blinking mark. It plays while it is enabled and its
/// object is shown, and disables itself at the end.
/// </summary>
public abstract class WidgetTransition<T> : Component where T : struct
{
    float elapsed;
    bool isBackwards;

    public T From { get; set; }

    public T To { get; set; }

    public float Seconds { get; set; } = 1;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    public TransitionStyle Style { get; set; }

    /// <summary>Whether it runs on game time, and so stands still in a pause.</summary>
    public bool IsScaled { get; set; }

    public Action? Finished { get; set; }

    /// <summary>The value on the object.</summary>
    public abstract T Value { get; set; }

    /// <summary>Plays on from where it is, towards <see cref="To"/> or back towards <see cref="From"/>.</summary>
    public void Play(bool forwards = true) => (isBackwards, IsEnabled) = (!forwards, true);

    /// <summary>Plays once from the present value to another.</summary>
    public void PlayTo(T goal, float seconds)
    {
        (From, To, Seconds, Delay, Style, elapsed) = (Value, goal, seconds, 0, TransitionStyle.Once, 0);
        Play();
    }

    public void Rewind() => (elapsed, Value) = (0, From);

    protected abstract T Blend(T from, T to, float progress);

    protected override void OnFrame()
    {
        float step = IsScaled ? GameTime.Delta : GameTime.UnscaledDelta;
        elapsed = Math.Max(0, elapsed + (isBackwards ? -step : step));
        float rounds = Seconds > 0 ? Math.Max(0, elapsed - Delay) / Seconds : isBackwards ? 0 : 1;
        float progress = Style switch
        {
            TransitionStyle.Loop => rounds % 1,
            TransitionStyle.BackAndForth => 1 - Math.Abs(rounds % 2 - 1),
            _ => Math.Min(rounds, 1),
        };
        Value = Blend(From, To, Ease.At(progress));

        if (Style != TransitionStyle.Once || progress != (isBackwards ? 0 : 1))
            return;
        (elapsed, IsEnabled) = (Math.Min(elapsed, Delay + Seconds), false);
        Finished?.Invoke();
    }
}

/// <summary>Fades the panel or widget of its object.</summary>
public sealed class AlphaTransition : WidgetTransition<float>
{
    public override float Value
    {
        get => Owner.Get<InterfaceRect>()?.Alpha ?? 1;
        set => Owner.Get<InterfaceRect>()?.Alpha = value;
    }

    protected override float Blend(float from, float to, float progress) => float.Lerp(from, to, progress);
}

/// <summary>Tints the widget of its object.</summary>
public sealed class ColorTransition : WidgetTransition<Color>
{
    public override Color Value
    {
        get => Owner.Get<Widget>()?.Color ?? Color.White;
        set => Owner.Get<Widget>()?.Color = value;
    }

    protected override Color Blend(Color from, Color to, float progress) => Color.Lerp(from, to, progress);
}

/// <summary>Moves its object in its parent.</summary>
public sealed class PositionTransition : WidgetTransition<Vector3>
{
    public override Vector3 Value
    {
        get => Placement.LocalPosition;
        set => Placement.LocalPosition = value;
    }

    protected override Vector3 Blend(Vector3 from, Vector3 to, float progress) => Vector3.Lerp(from, to, progress);
}

/// <summary>Scales its object.</summary>
public sealed class ScaleTransition : WidgetTransition<Vector3>
{
    public override Vector3 Value
    {
        get => Placement.LocalScale;
        set => Placement.LocalScale = value;
    }

    protected override Vector3 Blend(Vector3 from, Vector3 to, float progress) => Vector3.Lerp(from, to, progress);
}
