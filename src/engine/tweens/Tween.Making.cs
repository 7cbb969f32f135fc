namespace Lumivane.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>An empty sequence. One that stays empty completes in its first step.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>Runs an action after a time.</summary>
    public static TweenSequence After(float seconds, Action action) => Sequence().ThenWait(seconds).WhenCompleted(action);

    /// <summary>Changes a value from what it is when the tween begins, after any delay, to a goal.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float goal, float seconds) =>
        new(get, set, goal, seconds, Blend);

    /// <summary>Changes a whole number, rounding halves to even.</summary>
    public static ValueTween<int> To(Func<int> get, Action<int> set, int goal, float seconds) =>
        new(get, set, goal, seconds, Blend);

    /// <summary>Changes a large whole number, rounding halves to even.</summary>
    public static ValueTween<long> To(Func<long> get, Action<long> set, long goal, float seconds) =>
        new(get, set, goal, seconds, Blend);

    /// <summary>Moves a point along a straight line.</summary>
    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 goal, float seconds) =>
        new(get, set, goal, seconds, Vector2.Lerp);

    /// <summary>Moves a point along a straight line.</summary>
    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 goal, float seconds) =>
        new(get, set, goal, seconds, Vector3.Lerp);

    /// <summary>Blends a colour, alpha included.</summary>
    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color goal, float seconds) =>
        new(get, set, goal, seconds, Blend);

    /// <summary>Turns a rotation the shortest way.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion goal, float seconds) =>
        new(get, set, goal, seconds, Quaternion.Slerp);

    /// <summary>Hands an action the values from one number to another.</summary>
    public static ValueTween<float> Between(float start, float goal, float seconds, Action<float> set) =>
        To(() => start, set, goal, seconds);

    static float Blend(float start, float goal, float progress) => progress == 1 ? goal : start + (goal - start) * progress;

    static int Blend(int start, int goal, float progress) => (int)Blend((long)start, goal, progress);

    static long Blend(long start, long goal, float progress) =>
        progress == 1 ? goal : (long)Math.Round(start + (goal - start) * (double)progress);

    static Color Blend(Color start, Color goal, float progress) => progress == 1 ? goal : start + (goal - start) * progress;
}
