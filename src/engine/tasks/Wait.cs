namespace Lumivane.Engine;

/// <summary>Something that a routine can yield. It is asked at once, then once a frame, until it says no.</summary>
public interface IWaitable
{
    bool keepWaiting { get; }
}

/// <summary>A pause for a routine to yield. It lasts at least until the next frame, and may be yielded any number of times.</summary>
public sealed record Delay(float Seconds, bool IsRealTime);

/// <summary>The waits that a routine can yield, besides null (one frame), nested steps and any <see cref="IWaitable"/>.</summary>
public static class Wait
{
    /// <summary>Goes on after this frame has been drawn.</summary>
    public static object EndOfFrame { get; } = new();

    /// <summary>Goes on after this much game time.</summary>
    public static Delay Seconds(float seconds) => new(seconds, IsRealTime: false);

    /// <summary>Goes on after this much real time, whatever the time scale.</summary>
    public static Delay RealSeconds(float seconds) => new(seconds, IsRealTime: true);

    /// <summary>Goes on as soon as the condition is false, which may be at once.</summary>
    public static IWaitable While(Func<bool> condition) => new Condition(condition, waitsOn: true);

    /// <summary>Goes on as soon as the condition is true, which may be at once.</summary>
    public static IWaitable Until(Func<bool> condition) => new Condition(condition, waitsOn: false);

    sealed class Condition(Func<bool> condition, bool waitsOn) : IWaitable
    {
        public bool keepWaiting => condition() == waitsOn;
    }
}
