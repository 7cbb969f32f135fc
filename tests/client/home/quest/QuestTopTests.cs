using System.Globalization;
using Home.Quest;
using Lumivane.Protocol;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class QuestTopTests
{
    static ulong At(string clock) => GameDay.FromClock(DateTime.Parse(clock, CultureInfo.InvariantCulture));

    // The world's clock shows 2030-06-15 12:00.
    [Theory]
    [InlineData("2030-06-15T11:00:00", "")]
    [InlineData("2030-06-15T12:00:00", "")]
    [InlineData("2030-06-15T23:30:00", "time:23:30")]
    [InlineData("2030-06-16T00:10:00", "days:1")]
    [InlineData("2030-06-18T09:00:00", "days:3")]
    public void ATermLineTellsTheHourOfAnEndTodayAndTheDaysUntilALaterOne(string end, string expected)
    {
        using var world = new TestWorld();
        string text = QuestTopIcon.GetTermText(At(end));
        string wanted = expected switch
        {
            "" => "",
            _ when expected.StartsWith("time:", StringComparison.Ordinal) =>
                DateTime.Parse(end, CultureInfo.InvariantCulture).ToString(Localize.Get("home.quest_top.text.today"), CultureInfo.InvariantCulture),
            _ => Localize.Get("home.quest_top.text.remain_day", int.Parse(expected[5..], CultureInfo.InvariantCulture)),
        };
        Assert.Equal(wanted, text);
        if (expected.StartsWith("time:", StringComparison.Ordinal))
            Assert.Contains(expected[5..], text, StringComparison.Ordinal);
    }
}
