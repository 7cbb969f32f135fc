/*
 * Each curve is a pure function of t, so one delegate can serve several tweens at once. Scripts
 * reach a curve by name through GetFunction and its table, code can also build one with chosen
 * shape numbers through the With methods, and a tween keeps the delegate as its EaseFunc.
 * AbstractTween.ForceTick calls it only strictly inside the run and supplies 0 and 1 at the ends
 * itself. Most in-out curves share InOut, and the elastic ones share ElasticPhase.
 */
namespace ScriptEngine;

/// <summary>Turns a tween's linear progress (0 at the start, 1 at the end) into eased progress.</summary>
public delegate float EasingFunction(float t);

/// <summary>
/// The easing curves that scripts choose by name. None clamps: back and elastic leave [0, 1] by their shape.
/// </summary>
public static class Easing
{
    const float Pi = 3.1415927f;
    const float BackOvershoot = 1.70158f;

    /// <summary>
    /// The keys come from the method names, so renaming a method changes the name that scripts must
    /// use, and a new curve needs an entry here to be found. Case counts. Where a name has
    /// overloads, the delegate type picks the one-argument form.
    /// </summary>
    static readonly Dictionary<string, EasingFunction> byName = new(StringComparer.Ordinal)
    {
        [nameof(None)] = None,
        [nameof(Linear)] = Linear,
        [nameof(QuadIn)] = QuadIn,
        [nameof(QuadOut)] = QuadOut,
        [nameof(QuadInOut)] = QuadInOut,
        [nameof(CubicIn)] = CubicIn,
        [nameof(CubicOut)] = CubicOut,
        [nameof(CubicInOut)] = CubicInOut,
        [nameof(QuartIn)] = QuartIn,
        [nameof(QuartOut)] = QuartOut,
        [nameof(QuartInOut)] = QuartInOut,
        [nameof(QuintIn)] = QuintIn,
        [nameof(QuintOut)] = QuintOut,
        [nameof(QuintInOut)] = QuintInOut,
        [nameof(SineIn)] = SineIn,
        [nameof(SineOut)] = SineOut,
        [nameof(SineInOut)] = SineInOut,
        [nameof(ExpoIn)] = ExpoIn,
        [nameof(ExpoOut)] = ExpoOut,
        [nameof(ExpoInOut)] = ExpoInOut,
        [nameof(CircIn)] = CircIn,
        [nameof(CircOut)] = CircOut,
        [nameof(CircInOut)] = CircInOut,
        [nameof(ElasticIn)] = ElasticIn,
        [nameof(ElasticOut)] = ElasticOut,
        [nameof(ElasticInOut)] = ElasticInOut,
        [nameof(BackIn)] = BackIn,
        [nameof(BackOut)] = BackOut,
        [nameof(BackInOut)] = BackInOut,
        [nameof(BounceIn)] = BounceIn,
        [nameof(BounceOut)] = BounceOut,
        [nameof(BounceInOut)] = BounceInOut,
    };

    /// <summary>The one-argument curve of that exact name, or null (logged) when there is none.</summary>
    public static EasingFunction? GetFunction(string name)
    {
        if (byName.TryGetValue(name, out var function))
            return function;
        EngineLog.Error($"Unsupported easing function name: {name}");
        // The EaseFunc setter turns null into None, so a tween given an unknown name still runs,
        // at an even pace.
        return null;
    }

    public static float None(float t) => t;

    public static float Linear(float t) => t;

    public static float QuadIn(float t) => t * t;

    public static float QuadOut(float t) => 1 - Pow(t - 1, 2);

    public static float QuadInOut(float t) => InOut(t, u => u * u / 2, u => (2 - Pow(u - 2, 2)) / 2);

    public static float CubicIn(float t) => t * t * t;

    /// <summary>
    /// t - 1 runs from -1 to 0 and an odd power keeps its minus sign, so it is added to 1, where
    /// the even powers are subtracted: 0.5 gives -0.125 + 1 = 0.875.
    /// </summary>
    public static float CubicOut(float t) => Pow(t - 1, 3) + 1;

    public static float CubicInOut(float t) => InOut(t, u => Pow(u, 3) / 2, u => (Pow(u - 2, 3) + 2) / 2);

    public static float QuartIn(float t) => Pow(t, 4);

    public static float QuartOut(float t) => 1 - Pow(t - 1, 4);

    public static float QuartInOut(float t) => InOut(t, u => Pow(u, 4) / 2, u => (2 - Pow(u - 2, 4)) / 2);

    public static float QuintIn(float t) => Pow(t, 5);

    public static float QuintOut(float t) => Pow(t - 1, 5) + 1;

    public static float QuintInOut(float t) => InOut(t, u => Pow(u, 5) / 2, u => (Pow(u - 2, 5) + 2) / 2);

    public static float SineIn(float t) => 1 - MathF.Cos(t * Pi / 2);

    public static float SineOut(float t) => MathF.Sin(t * Pi / 2);

    public static float SineInOut(float t) => (1 - MathF.Cos(t * Pi)) / 2;

    /// <summary>
    /// The power is still 2^-10, about 0.001, at t = 0, so the exact 0 has to be given apart;
    /// ExpoOut does the same for its 1.
    /// </summary>
    public static float ExpoIn(float t) => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1));

    public static float ExpoOut(float t) => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);

    public static float ExpoInOut(float t) => InOut(
        t,
        u => u == 0 ? 0 : MathF.Pow(2, 10 * (u - 1)) / 2,
        u => u == 2 ? 1 : (2 - MathF.Pow(2, -10 * (u - 1))) / 2);

    /// <summary>
    /// Progress beyond 1 makes the root's argument negative and the result NaN.
    /// </summary>
    public static float CircIn(float t) => 1 - MathF.Sqrt(1 - t * t);

    public static float CircOut(float t) => MathF.Sqrt(1 - Pow(t - 1, 2));

    public static float CircInOut(float t) => InOut(t, u => (1 - MathF.Sqrt(1 - u * u)) / 2, u => (MathF.Sqrt(1 - Pow(u - 2, 2)) + 1) / 2);

    /// <summary>
    /// The zeros select the defaults: ElasticPhase makes them amplitude 1 and period 0.3.
    /// </summary>
    public static float ElasticIn(float t) => ElasticIn(t, 0, 0);

    public static float ElasticOut(float t) => ElasticOut(t, 0, 0);

    public static float ElasticInOut(float t) => ElasticInOut(t, 0, 0);

    /// <summary>Amplitude <paramref name="a"/> below 1 counts as 1; period <paramref name="p"/> 0 means 0.3.</summary>
    public static float ElasticIn(float t, float a, float p)
    {
        if (t is 0 or 1)
            return t;
        var s = ElasticPhase(ref a, ref p, 0.3f);
        var v = t - 1;
        return -(a * MathF.Pow(2, 10 * v) * MathF.Sin((v - s) * 2 * Pi / p));
    }

    /// <inheritdoc cref="ElasticIn(float, float, float)"/>
    public static float ElasticOut(float t, float a, float p)
    {
        if (t is 0 or 1)
            return t;
        var s = ElasticPhase(ref a, ref p, 0.3f);
        return a * MathF.Pow(2, -10 * t) * MathF.Sin((t - s) * 2 * Pi / p) + 1;
    }

    /// <summary>Amplitude <paramref name="a"/> below 1 counts as 1; period <paramref name="p"/> 0 means 0.45.</summary>
    public static float ElasticInOut(float t, float a, float p)
    {
        if (t is 0 or 1)
            return t;
        var s = ElasticPhase(ref a, ref p, 0.45f);
        // v is 0 at the middle, where the phase brings both branches to 0.5, so the halves join
        // without a jump.
        var v = 2 * t - 1;
        return 2 * t < 1
            ? -0.5f * a * MathF.Pow(2, 10 * v) * MathF.Sin((v - s) * 2 * Pi / p)
            : 0.5f * a * MathF.Pow(2, -10 * v) * MathF.Sin((v - s) * 2 * Pi / p) + 1;
    }

    public static float BackIn(float t) => BackIn(t, BackOvershoot);

    public static float BackOut(float t) => BackOut(t, BackOvershoot);

    public static float BackInOut(float t) => BackInOut(t, BackOvershoot);

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 for the default: t = 0.5 gives about
    /// -0.088. With s = 0 it is CubicIn.
    /// </summary>
    public static float BackIn(float t, float s) => t * t * ((s + 1) * t - s);

    public static float BackOut(float t, float s) => Pow(t - 1, 2) * ((s + 1) * (t - 1) + s) + 1;

    public static float BackInOut(float t, float s)
    {
        // Each half is drawn at half height, which would halve the overshoot too; the larger
        // factor brings it back to about 0.1 for the default s.
        var k = s * 1.525f;
        return InOut(t, u => u * u * ((k + 1) * u - k) / 2, u => (Pow(u - 2, 2) * ((k + 1) * (u - 2) + k) + 2) / 2);
    }

    public static float BounceIn(float t) => 1 - BounceOut(1 - t);

    /// <summary>
    /// Four pieces of one parabola, tried in order. Neighbours meet at 1, and the later ones dip to
    /// 0.75, 0.9375 and 0.984375, so each bounce is a quarter as deep as the one before.
    /// </summary>
    public static float BounceOut(float t) => t switch
    {
        < 0.36363637f => 7.5625f * t * t,
        < 0.72727275f => 7.5625f * Pow(t - 0.54545456f, 2) + 0.75f,
        < 0.90909094f => 7.5625f * Pow(t - 0.8181818f, 2) + 0.9375f,
        _ => 7.5625f * Pow(t - 0.95454544f, 2) + 0.984375f,
    };

    /// <summary>
    /// Doesn't go through InOut, because BounceOut needs its half rescaled to 0..1, not 1..2.
    /// </summary>
    public static float BounceInOut(float t) => t < 0.5f ? BounceIn(2 * t) / 2 : BounceOut(2 * t - 1) / 2 + 0.5f;

    public static EasingFunction ElasticInWith(float a, float p) => t => ElasticIn(t, a, p);

    public static EasingFunction ElasticOutWith(float a, float p) => t => ElasticOut(t, a, p);

    public static EasingFunction ElasticInOutWith(float a, float p) => t => ElasticInOut(t, a, p);

    public static EasingFunction BackInWith(float s) => t => BackIn(t, s);

    public static EasingFunction BackOutWith(float s) => t => BackOut(t, s);

    public static EasingFunction BackInOutWith(float s) => t => BackInOut(t, s);

    /// <summary>In-out curves run their first half on u = 2t below 1 and their second half on the rest.</summary>
    static float InOut(float t, Func<float, float> firstHalf, Func<float, float> secondHalf)
    {
        var u = 2 * t;
        // The second half receives u from 1 to 2, which is why those formulas use u - 2. The
        // midpoint t = 0.5 belongs to it.
        return u < 1 ? firstHalf(u) : secondHalf(u);
    }

    /// <summary>
    /// Returns the shift s at which a * sin(2 * Pi * s / p) is 1, so that the wave meets the
    /// curve's end value. It also writes the effective amplitude and period back, so callers must
    /// run it before they use a or p.
    /// </summary>
    static float ElasticPhase(ref float a, ref float p, float defaultPeriod)
    {
        if (p == 0)
            p = defaultPeriod;
        if (a < 1)
        {
            a = 1;
            // Asin(1) is a quarter turn, hence a quarter period: 0.3 gives 0.075. An amplitude
            // below 1 would put Asin out of its range and yield NaN.
            return p / 4;
        }
        return p / (2 * Pi) * MathF.Asin(1 / a);
    }

    /// <summary>
    /// Plain multiplication keeps the sign of a negative x for odd n; n of 0 or less gives 1.
    /// </summary>
    static float Pow(float x, int n)
    {
        var result = 1f;
        for (var i = 0; i < n; i++)
            result *= x;
        return result;
    }
}
