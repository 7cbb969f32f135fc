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

    // Each motion peaks away from rest and comes back to it: the picture is left as the map placed it.
    [Theory]
    [InlineData("shake", 0.2, 1.2f)]
    [InlineData("swell", 0.3, 1.5f)]
    [InlineData("hop", 0.15, 1f)]
    public void AnIconMotionPeaksAndEndsWhereItBegan(string motion, double peak, float peakScale)
    {
        using var world = new TestWorld();
        var icon = Theme.Kit.Box(100, 100, "Icon");
        icon.Placement.LocalPosition = new(10, 0, 0);
        var sequence = motion switch
        {
            "shake" => QuestTopIconAnimationDefine.KataKata(icon),
            "swell" => QuestTopIconAnimationDefine.Scale(icon),
            _ => QuestTopIconAnimationDefine.Jump(icon),
        };
        sequence.Play();

        world.Engine.Advance(peak);
        Assert.Equal(peakScale, icon.Placement.LocalScale.X, 0.05f);
        if (motion == "hop")
            Assert.Equal(60, icon.Placement.LocalPosition.Y, 1f);
        if (motion == "shake")
            Assert.NotEqual(0, icon.Placement.LocalEuler.Z, 0.5f);

        world.Engine.Advance(2);
        Assert.Equal((1f, 10f, 0f), (icon.Placement.LocalScale.X, icon.Placement.LocalPosition.X, icon.Placement.LocalPosition.Y));
        Assert.Equal(0, icon.Placement.LocalEuler.Z % 360, 0.01f);
    }
}
