namespace Lumivane.Engine.Tweens;

/// <summary>How a tween's progress follows its time. The order is relied on: each shape has its in, out and in-out form.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The functions behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    // The "in" form of each shape; the other two are its mirror image and both halves joined.
    static readonly Func<float, float>[] Shapes =
    [
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => t * t * t * t * t,
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => t * t * ((Overshoot + 1) * t - Overshoot),
        t => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>The progress at a time from 0 to 1: exactly 0 at or before the start, exactly 1 at or after the end.</summary>
    public static float At(this Ease ease, float time)
    {
        if (time <= 0 || time >= 1 || ease == Ease.Linear)
            return Math.Clamp(time, 0, 1);

        var (index, form) = Math.DivRem((int)ease - 1, 3);
        var shape = Shapes[index];
        return form switch
        {
            0 => shape(time),
            1 => 1 - shape(1 - time),
            _ => time < 0.5f ? shape(2 * time) / 2 : 1 - shape(2 - 2 * time) / 2,
        };
    }

    static float Bounce(float t)
    {
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        float offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
