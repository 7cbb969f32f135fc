/*
 * Works through the game's rules with fixed numbers: the day change, yearly spans, the recovering
 * gauge, experience, card values, ability bonuses and half-stamina campaigns. Times are written as
 * clock text and turned by At into the Unix milliseconds that the rules take. Most expected
 * numbers sit on a boundary or a rounding edge, so a changed comparison or rounding shows up here.
 */
using System.Globalization;
using GameEnum;
using Network;
using Zuna.Api;

namespace Lumivane.Protocol.Tests;

public sealed class RulesTests
{
    /// <summary>
    /// Reads the text as a clock seven hours ahead of UTC, whatever the time zone or culture of the
    /// machine running the tests.
    /// </summary>
    static ulong At(string clock) => (ulong)DateTimeOffset.Parse(clock + "+07:00", CultureInfo.InvariantCulture).ToUnixTimeMilliseconds();

    [Theory]
    [InlineData("2030-06-15T03:59:59", "2030-06-15T04:00:00")]
    [InlineData("2030-06-15T04:00:00", "2030-06-16T04:00:00")]
    [InlineData("2030-12-31T23:00:00", "2031-01-01T04:00:00")]
    public void TheDayChangesAtFourOnTheGameClock(string now, string next)
    {
        Assert.Equal(At(next), GameDay.NextDayChange(At(now)));
        // The last millisecond before the change still belongs to the same day, and the change
        // itself is already one day on, even when now is an hour before midnight.
        Assert.True(GameDay.IsSameDay(At(now), At(next) - 1));
        Assert.Equal(1, GameDay.DaysBetween(At(now), At(next)));
    }

    /// <summary>
    /// The end day lies outside the span: 5 January fails from midnight. Days turn at midnight
    /// here, not at four, as 00:30 on 1 January already counts. A span may cross the new year, and
    /// an end of 29 February works in a year without one.
    /// </summary>
    [Theory]
    [InlineData(12, 25, 1, 5, "2030-12-30T12:00:00", true)]
    [InlineData(12, 25, 1, 5, "2031-01-02T12:00:00", true)]
    [InlineData(12, 25, 1, 5, "2031-01-05T00:00:00", false)]
    [InlineData(1, 1, 1, 4, "2031-01-01T00:30:00", true)]
    [InlineData(2, 1, 2, 29, "2031-02-28T23:00:00", true)]
    public void YearlySpansFollowTheGameClock(int fromMonth, int fromDay, int toMonth, int toDay, string now, bool holds)
    {
        var span = new ConditionMonthDayResponseData
        {
            start_month = { month = fromMonth, day = fromDay },
            end_month = { month = toMonth, day = toDay },
        };

        Assert.Equal(holds, CalendarConditions.Hold([span], At(now)));
    }

    [Fact]
    public void SpendingKeepsThePartOfAPeriodAlreadyWaitedUnlessTheGaugeWasFull()
    {
        ulong start = At("2030-06-15T12:00:00");
        var gauge = new RecoveringPointData { current = 20, max = 20, last_recovered = start - 4 * GameDay.Minute };

        // Reading a full gauge leaves it as it was, until its stamp is a period old.
        Gauge.Stamina.Settle(gauge, start);
        Assert.Equal((20, start - 4 * GameDay.Minute), (gauge.current, gauge.last_recovered));
        // The stamp is now five minutes old, one full period, so it moves up although the gauge
        // has nothing to gain.
        Gauge.Stamina.Settle(gauge, start + GameDay.Minute);
        Assert.Equal(start + GameDay.Minute, gauge.last_recovered);
        gauge.last_recovered = start - 4 * GameDay.Minute;

        // The gauge was full, so the wait starts at this spending and the four minutes before it
        // are lost. Were they kept, 18 minutes would have passed at the next try, giving three
        // points, and 13 could be paid.
        Assert.True(Gauge.Stamina.TrySpend(gauge, 10, start));
        Assert.False(Gauge.Stamina.TrySpend(gauge, 13, start + 14 * GameDay.Minute));
        // A refused spending still settles the gauge: 14 minutes give two points, 10 to 12, and
        // the stamp moves by 10, keeping four minutes towards the next point.
        Assert.Equal((12, start + 10 * GameDay.Minute), (gauge.current, gauge.last_recovered));
        Assert.True(Gauge.Stamina.TrySpend(gauge, 13, start + 15 * GameDay.Minute));
        Gauge.Stamina.Settle(gauge, start + GameDay.Day);
        // A whole day would bring far more than 20 points; recovery stops at max.
        Assert.Equal(20, gauge.current);
    }

    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(150, 2, 0.25f)]
    [InlineData(300, 3, 1f)]
    [InlineData(999, 3, 1f)]
    public void ExperienceGivesLevelAndProgress(int exp, int level, float progress)
    {
        // Each entry is the total experience at which a level begins. 150 lies in level 2, from
        // 100 to 300, so progress is 50 / 200 = 0.25; the last level has no next bound and shows
        // 1.
        int[] table = [0, 100, 300];

        Assert.Equal(level, ExpTable.LevelAt(table, exp));
        Assert.Equal(progress, ExpTable.Progress(ExpTable.Bounds(table, level), exp));
    }

    [Fact]
    public void CardValuesRoundAsBothSidesExpect()
    {
        var sub = new ParameterInfo(1000, 500, 1, 99, 15, 5, 100);

        // Scale works in thousandths: 999 * 1.5 is 1498.5 and rounds up to 1499.
        Assert.Equal((1499, 1500), (CardRules.Scale(999, 1500), CardRules.Scale(1000, 1500)));
        Assert.Equal((20, 40, 70), (CardRules.MaxLevel(1, 0), CardRules.MaxLevel(2, 1), CardRules.MaxLevel(4, 2)));
        // The share is 3% of the first values, 1000 to 30 and 500 to 15, and 3.6% when the flag is
        // set. The third value, 1, does not fall to 0, while the remaining four are not passed on.
        Assert.Equivalent(new ParameterInfo(30, 15, 1, 0, 0, 0, 0), CardRules.SubCardShare(sub, false, null));
        Assert.Equivalent(new ParameterInfo(36, 18, 1, 0, 0, 0, 0), CardRules.SubCardShare(sub, true, null));
        Assert.Equal((150, 10_090), (CardRules.MaterialExp(1, 1000, null), CardRules.SellPrice(3, 3, null)));
    }

    [Fact]
    public void ACriticalRateIsCutToOneDecimalButLosesNoTenthInASum()
    {
        static ParameterInfo Rate(float rate) => new(0, 0, 0, 0, rate, 0, 0);

        Assert.Equal(12.9f, Rate(12.99f).criticalRate);
        // Tenths have no exact binary form, so a sum may land just under one, and a plain cut
        // would then drop a whole tenth. Every rate from 0 to 79.9 must survive adding and taking
        // away 15.
        Assert.All(Enumerable.Range(0, 800), tenths => Assert.Equal(tenths / 10f, (Rate(15) + Rate(tenths / 10f) - Rate(15)).criticalRate));
    }

    /// <summary>
    /// Attack rounds up and speed down: 15 raised by 10% is 16.5, giving 17 and 16. In single
    /// precision 1.1 lies slightly above its value and 1.15 slightly below, hence 111 for attack
    /// and 114 for speed from 100. A fixed bonus of 5 also adds 0.5 to the critical rate.
    /// </summary>
    [Theory]
    [InlineData(true, AbilityEffectValueType.RATE, 10, 15, 17, 16, 0f)]
    [InlineData(true, AbilityEffectValueType.RATE, 10, 100, 111, 110, 0f)]
    [InlineData(true, AbilityEffectValueType.RATE, 15, 100, 115, 114, 0f)]
    [InlineData(true, AbilityEffectValueType.FIXED, 5, 15, 20, 20, 0.5f)]
    [InlineData(false, AbilityEffectValueType.FIXED, 5, 15, 15, 15, 0f)]
    public void TheWeaponBonusWorksOnMatchingAbilities(
        bool matches, AbilityEffectValueType type, int bonus, int value, int attack, int speed, float critical)
    {
        var total = AbilityRules.Total([new WornAbility(matches, [(Parameter.ATTACK, value), (Parameter.SPEED, value)])], type, bonus);

        Assert.Equal((attack, speed, critical), (total.attack, total.speed, total.criticalRate));
    }

    /// <summary>
    /// The end is exclusive, so now = 2000 pays the full 15, and an end of 0 means no end. Half of
    /// 15 is 7.5, cut to 7.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, 1500, "lake", CampaignType.STAMINA_HALF, 7)]
    [InlineData(1000, 0, 9999, "lake", CampaignType.STAMINA_HALF, 7)]
    [InlineData(1000, 2000, 2000, "lake", CampaignType.STAMINA_HALF, 15)]
    [InlineData(1000, 2000, 1500, "wood", CampaignType.STAMINA_HALF, 15)]
    [InlineData(1000, 2000, 1500, "lake", CampaignType.EXP, 15)]
    public void AStaminaHalfCampaignHalvesRoundingDownWhileItRunsAndWhereItApplies(
        ulong start, ulong end, ulong now, string area, CampaignType type, int cost)
    {
        CampaignMasterResponseData[] campaigns = [new() { start = start, end = end, values = [new() { campaign_type = type }], ignore_area = ["wood"] }];

        Assert.Equal(cost, StageRules.StaminaCost(15, StageRules.HalvesStamina(campaigns, area, now)));
    }
}
