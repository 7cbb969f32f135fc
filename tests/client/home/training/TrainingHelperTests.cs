/*
 * Checks the static helpers that turn training lengths, countdowns, cheer ids and server replies
 * into what the screen shows. Tests that read text patterns, logged errors or the training data
 * open a TestWorld first; the countdown follows from its argument alone and runs without one.
 */
using Halden;
using Home.Training;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class TrainingHelperTests
{
    [Theory]
    [InlineData(3599999UL, "training.minute")]
    [InlineData(3600000UL, "training.hours")]
    [InlineData(600000UL, "training.minute")]
    public void A_length_reads_in_minutes_below_an_hour_and_in_hours_from_one(ulong length, string pattern)
    {
        using var world = new TestWorld();
        // The expected text is built from the pattern behind the key, so what is held here is the
        // choice of key: 3,599,999 ms still takes the minutes, one millisecond more takes the
        // hours.
        var expected = TimeUtility.ConvertUnixToUTC(length).ToString(Texts.Of(pattern), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, TrainingHelper.Duration(length));
    }

    /// <summary>
    /// Part seconds are dropped, so 3,599,999 ms shows 00:59:59, and 90,061,000 ms shows 25:01:01
    /// because the hours do not wrap at 24.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600_000UL + 61_000, "25:01:01")]
    [InlineData(3599_999UL, "00:59:59")]
    [InlineData(0UL, "00:00:00")]
    public void A_countdown_counts_whole_hours_past_a_day(ulong left, string shown) => Assert.Equal(shown, TrainingHelper.Countdown(left));

    [Theory]
    [InlineData("PLUM", "img_ui_cheer_plum", "10min")]
    [InlineData("2", "img_ui_cheer_drink", "1h")]
    [InlineData("BOWL", "img_ui_cheer_bowl", "10h")]
    [InlineData("7", "", "10min")]
    [InlineData("CAKE", "", "10min")]
    public void A_cheer_id_names_its_item_by_member_or_number(string cheer, string icon, string animation)
    {
        using var world = new TestWorld();
        // Both lookups parse the id on their own, which is why CAKE leaves two errors below.
        Assert.Equal((icon, animation), (TrainingHelper.GetTrainingCheerIconPath(cheer), TrainingHelper.GetCheerAnimationName(cheer)));
        // Only a word that names no item is logged; a number outside the items reads as that number.
        Assert.Equal(cheer == "CAKE" ? 2 : 0, world.Engine.TakeErrors().Count(text => text.Contains("Enum Parse Failed!")));
    }

    [Fact]
    public void The_wrappers_apply_the_trainings_only_from_a_reply_that_the_check_takes()
    {
        using var world = new TestWorld();
        Read("'userBase':{'rank':1,'tutorial':[{'tutorial_id':'main','is_cleared':true}]}");
        int seen = 0;
        bool handler(Zuna.Api.UserTrainingTrainingResponseData dto) => ++seen > 0;
        ZunaDataManager.GetTrainingInfo().UpdateUserHandler += handler;
        Assert.False(TrainingHelper.Update(null));
        Assert.True(TrainingHelper.Update([new() { character_id = "miy", frame_id = "1", training_id = "1" }]));
        // The refused null did not reach the handler, so only the second call counts.
        Assert.Equal(1, seen);
        Assert.Equal("0/0", TrainingHelper.TrainingMemberLabel(null));
    }
}
