namespace ScriptEngine;

/// <summary>The registry of how each value type is interpolated and offset by tweens.</summary>
public abstract class ValueUpdater
{
    static readonly Dictionary<Type, ValueUpdater> _updaters = [];

    static ValueUpdater() => RegisterBuiltIns();

    /// <summary>Replaces an earlier updater of the type. An updater lacking a function is logged and not registered.</summary>
    public static void Register<T>(ValueUpdater<T>? updater)
    {
        if (updater?.Update is null || updater.Offset is null)
        {
            EngineLog.Error($"Invalid Updater: {updater}");
            return;
        }
        _updaters[typeof(T)] = updater;
    }

    public static void Register<T>(Func<T, T, float, T> update, Func<T, T, T> offset) => Register(new ValueUpdater<T>(update, offset));

    /// <summary>The updater of the type; for a type without one, logged, an updater that jumps to the end value at the end.</summary>
    public static ValueUpdater<T> GetUpdater<T>()
    {
        if (_updaters.TryGetValue(typeof(T), out var known))
            return (ValueUpdater<T>)known;
        EngineLog.Error($"ValueUpdater is not registered: {typeof(T)}");
        return new ValueUpdater<T>((from, to, t) => t == 1 ? to : from, (from, _) => from);
    }

    public static T UpdateValue<T>(T fromValue, T toValue, float t) => GetUpdater<T>().Update(fromValue, toValue, t);

    public static T OffsetValue<T>(T fromValue, T offsetValue) => GetUpdater<T>().Offset(fromValue, offsetValue);

    static void RegisterBuiltIns()
    {
        Register<int>((from, to, t) => (int)MathF.Floor(from + (to - from) * t), (from, offset) => from + offset);
        Register<long>((from, to, t) => (long)MathF.Floor(from + (to - from) * t), (from, offset) => from + offset);
        Register<float>((from, to, t) => (to - from) * t + from, (from, offset) => from + offset);
        Register<double>((from, to, t) => (to - from) * t + from, (from, offset) => from + offset);
        Register<Vector2>((from, to, t) => from + (to - from) * t, (from, offset) => from + offset);
        Register<Vector3>((from, to, t) => from + (to - from) * t, (from, offset) => from + offset);
        Register<Vector4>((from, to, t) => from + (to - from) * t, (from, offset) => from + offset);
        Register<Quaternion>((from, to, t) => Quaternion.Slerp(from, to, Math.Clamp(t, 0, 1)), (from, offset) => from * offset);
        Register<Rect>(
            (from, to, t) => new Rect(Lerp(from.X, to.X, t), Lerp(from.Y, to.Y, t), Lerp(from.Width, to.Width, t), Lerp(from.Height, to.Height, t)),
            (from, offset) => new Rect(from.X + offset.X, from.Y + offset.Y, from.Width + offset.Width, from.Height + offset.Height));
        Register<EdgeOffsets>(
            (from, to, t) => new EdgeOffsets(Round(from.Left, to.Left, t), Round(from.Right, to.Right, t), Round(from.Top, to.Top, t), Round(from.Bottom, to.Bottom, t)),
            (from, offset) => new EdgeOffsets(from.Left + offset.Left, from.Right + offset.Right, from.Top + offset.Top, from.Bottom + offset.Bottom));
        Register<Color>(
            (from, to, t) => new Color(Lerp(from.R, to.R, t), Lerp(from.G, to.G, t), Lerp(from.B, to.B, t), Lerp(from.A, to.A, t)),
            (from, offset) => new Color(from.R + offset.R, from.G + offset.G, from.B + offset.B, from.A + offset.A));
    }

    static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Halves go to the even neighbour.</summary>
    static int Round(int from, int to, float t) => (int)MathF.Round(Lerp(from, to, t), MidpointRounding.ToEven);
}

/// <summary>How one value type is interpolated (start, end, progress) and moved by an offset.</summary>
public sealed class ValueUpdater<T>(Func<T, T, float, T> update, Func<T, T, T> offset) : ValueUpdater
{
    public Func<T, T, float, T> Update => update;

    public Func<T, T, T> Offset => offset;

    public override string ToString() => $"[ValueUpdater: Update={Update}, Offset={Offset}]";
}

/// <summary>Whole-number distances from the four sides of a rectangle.</summary>
public sealed record EdgeOffsets(int Left, int Right, int Top, int Bottom);
