/*
 * Checks the short age texts of Utility against a server time that the constructor fixes, and the
 * sliding of a title by its ticker, which is followed over engine time.
 */
namespace Lumivane.Client.Tests.Framework;

public sealed class UtilityTests : IDisposable
{
    const ulong Now = 1_900_000_000_000;
    const ulong Minute = 60_000, Hour = 60 * Minute, Day = 24 * Hour;

    readonly TestEngine engine = new();

    public UtilityTests() => ZunaDataManager.GetTimeInfo().UpdateServerTime(Now);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Ages are cut to whole units and held between 1m and 99d: 59 minutes 59 seconds reads 59m,
    /// and 150 days reads 99d.
    /// </summary>
    [Theory]
    [InlineData(0, "1m ago")]
    [InlineData(59 * Minute + 59_000, "59m ago")]
    [InlineData(Hour, "1h ago")]
    [InlineData(23 * Hour + 59 * Minute, "23h ago")]
    [InlineData(Day, "1d ago")]
    [InlineData(150 * Day, "99d ago")]
    public void AnAccessTimeReadsInItsLargestWholeUnit(ulong ago, string expected) =>
        Assert.Equal(expected, Utility.ConvertAccessTime(Now - ago));

    /// <summary>
    /// The times are unsigned, so a plain subtraction would wrap to a huge age and read as days.
    /// </summary>
    [Fact]
    public void AnAccessInTheFutureIsAMinuteAgo() => Assert.Equal("1m ago", Utility.ConvertAccessTime(Now + 5000));

    [Fact]
    public void ATitleTickerScrollsOutAndSettlesBack()
    {
        var label = new SceneObject("Title").Attach(new Label { Text = "A long title", Width = 110 });
        var ticker = Utility.GetTextSlideTween(label, 0, 300);
        ticker.Play();
        // One second of rest, then 120 units at 60 a second.
        engine.Advance(1 + 120 / 60f);
        Assert.Equal(-120, label.Placement.LocalPosition.X, 1f);

        // A pause of 0.3 seconds, 300 units at 500 a second, and 0.1 to spare.
        engine.Advance(0.3 + 300 / 500f + 0.1);
        Assert.Equal(0, label.Placement.LocalPosition.X, 1f);
    }
}
