/*
 * Checks the client's time-dependent texts and flags against a world whose clock and data the
 * tests set. xUnit builds a new instance, and with it a new world, for each case and disposes it
 * afterwards, so a moved clock does not reach the next case. Now, Master, User, SetClock and Read
 * come from the static import of TestWorld.
 */
using Lumivane.Protocol;
using Network;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class ClockTests : IDisposable
{
    readonly TestWorld world = new("""
        'localization':{'data':[{'lang':'ja','words':['rest_day,{0}d','rest_minute,{0}m','rest_second,{0}s',
            'system.time.day,D','system.time.duration,H','system.time.minute,M','item.one_day_only.description, (MM/dd)']}]},
        'item':{'data':[{'item_id':'bun','effect':{'one_day_only':true}}]}
        """);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Units are cut, not rounded: 3599 s is 59m59s and reads "59m". A time 999 ms past still reads
    /// "0s", while 30 s past gives no text.
    /// </summary>
    [Theory]
    [InlineData(29 * 3600_000, "1d")]
    [InlineData(3599_000, "59m")]
    [InlineData(-999, "0s")]
    [InlineData(-30_000, "")]
    [InlineData(-120_000, "")]
    public void TheTimeLeftShowsItsLargestUnit(long ahead, string text) =>
        Assert.Equal(text, ZunaDataManager.GetTimeInfo().GetRestTimeText((ulong)((long)Now + ahead)));

    /// <summary>
    /// The game day turns at 04:00, so the birthday of 31 December runs on into the next calendar
    /// year.
    /// </summary>
    [Theory]
    [InlineData("2030-12-31T03:59:00", false)]
    [InlineData("2030-12-31T04:00:00", true)]
    [InlineData("2031-01-01T03:59:00", true)]
    [InlineData("2031-01-01T04:00:00", false)]
    public void ABirthdayLastsItsWholeGameDay(string clock, bool isBirthday)
    {
        SetClock(clock);

        Assert.Equal(isBirthday, Master.GetCharacterInfo("ann")!.profile.birthday.isBirthday);
    }

    /// <summary>
    /// 123 hours are cut to 5 days, yet 53 hours stay in hours although they exceed two days.
    /// </summary>
    [Theory]
    [InlineData(123 * 60, "5D left")]
    [InlineData(53 * 60, "53H left")]
    [InlineData(40, "40M left")]
    public void ABonusMessageTellsTheTimeLeft(ulong minutes, string text)
    {
        var bonus = new ChargeBonusInfo(new() { condition = new() { term = new() { end = Now + minutes * GameDay.Minute } } });

        Assert.Equal(text, ChargeBonusUtility.GetChargeBonusText(bonus, "{remain_time} left"));
    }

    [Fact]
    public void AOneDayItemEndsWithItsGameDay()
    {
        // At 03:59 on 16 June the game day is still the 15th, hence "(06/15)"; one minute later it
        // is over.
        SetClock("2030-06-16T03:59:00");
        Read($"'itemList':{{'list':[{{'item_id':'bun','description':'Warm','time':{{'update':{Now}}}}}]}}");
        var bun = User.GetUserItem("bun")!;
        Assert.Equal(("Warm (06/15)", true), (bun.description, bun.CheckTime()));

        world.Pass(GameDay.Minute);
        Assert.False(bun.CheckTime());
    }

    [Theory]
    [InlineData("1990-05-17", 1990, 5, 17)]
    [InlineData("1990-5-7", 1990, 5, 7)]
    [InlineData("990-05-017", 990, 5, 17)]
    public void ADateIsThreeNumbersBetweenDashes(string text, int year, int month, int day)
    {
        var date = new DayInfo(text);
        Assert.Equal((year, month, day), (date.Year, date.Month, date.Day));
    }

    /// <summary>
    /// The last case has the right form but names no real day. The date then keeps year 1 and one
    /// error is logged.
    /// </summary>
    [Theory]
    [InlineData("1990/05/17")]
    [InlineData("1990-05-17-01")]
    [InlineData("2001-02-30")]
    public void ADateThatCannotBeReadIsLoggedAndLeftUnset(string text)
    {
        Assert.Equal(1, new DayInfo(text).Year);
        Assert.Equal(["Invalid DayString (yyyy-mm-dd)"], world.Engine.TakeErrors());
    }
}
