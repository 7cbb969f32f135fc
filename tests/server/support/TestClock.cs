namespace Lumivane.Server.Tests;

/// <summary>A clock that stands still until a test moves it.</summary>
public sealed class TestClock(DateTimeOffset start) : TimeProvider
{
    public static readonly DateTimeOffset Noon = new(2030, 6, 15, 5, 0, 0, TimeSpan.Zero);

    public TestClock()
        : this(Noon)
    {
    }

    public DateTimeOffset Now { get; set; } = start;

    public long UnixMs => Now.ToUnixTimeMilliseconds();

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan span) => Now += span;
}
