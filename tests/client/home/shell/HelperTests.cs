/*
 * Covers two helpers of the home scene: the campaign texts and magnifications of CampaignHelper,
 * and the rank gauge animation of UserRankModuleController. The constructor installs a small text
 * table before each test, so the expected strings depend on these short markers and not on real
 * wording. Campaigns are parsed from JSON fragments, and the gauge is built by hand and sampled
 * while the engine advances.
 */
using System.Globalization;
using GameEnum;
using Home;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class HelperTests : IDisposable
{
    readonly TestWorld world = new();

    public HelperTests() => Localize.Instance.Install("en",
    [
        "home.campaign.type.time.day,{0}d", "home.campaign.type.time.hour,{0}h", "home.campaign.type.time.minute,{0}m",
        "home.campaign.type.exp,EXP{0}", "home.campaign.type.enhance,ENH{0}", "home.campaign.type.stamina_half,HALF",
        "mypage.traning_icon.campaign,[{0}]",
    ]);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The id is made from the end time, so campaigns with different ends are distinct. A start of
    /// 0 means they have already begun.
    /// </summary>
    static CampaignInfo Campaign(ulong end, string values) =>
        new(Parse<CampaignMasterResponseData>($"'campaign_id':'c{end}','start':0,'end':{end},'values':[{values}]"));

    /// <summary>
    /// Only the largest unit is told and the rest is cut off: 47 hours is 1d, and 5 hours 59
    /// minutes is 5h. Less than a minute still reads 1m, not 0m.
    /// </summary>
    [Theory]
    [InlineData(59, "1m")]
    [InlineData(3600, "1h")]
    [InlineData(47 * 3600, "1d")]
    [InlineData(5 * 3600 + 59 * 60, "5h")]
    public void The_time_left_is_told_in_days_hours_or_minutes(int seconds, string text) =>
        Assert.Equal(text, CampaignHelper.GetRemainingTime(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The first case is only two hours long but crosses midnight, so it counts as one day. On the
    /// same date the hours are cut down, 8.5 to 8.
    /// </summary>
    [Theory]
    [InlineData("2030-06-15T23:00", "2030-06-16T01:00", "[1d]")]
    [InlineData("2030-06-15T09:00", "2030-06-15T17:30", "[8h]")]
    public void The_training_line_counts_whole_days_to_another_date(string now, string end, string text) =>
        Assert.Equal(text, CampaignHelper.GetTrainingCampaignText(DateTime.Parse(now, CultureInfo.InvariantCulture),
            DateTime.Parse(end, CultureInfo.InvariantCulture)));

    [Fact]
    public void A_label_tells_the_values_that_its_view_admits_and_the_earliest_end()
    {
        // Campaign times are in milliseconds, so this is one hour.
        var hour = 3600_000ul;
        List<CampaignInfo> campaigns =
        [
            Campaign(Now + 72 * hour, "{'campaign_type':0,'magnification':2}"),
            Campaign(Now + 5 * hour, "{'campaign_type':6,'magnification':3},{'campaign_type':5,'magnification':1}"),
        ];
        // The pieces are joined without separators: EXP2, ENH3, HALF, then 5h from the campaign
        // that ends first, not the 72-hour one. HALF has no placeholder, so its magnification is
        // not shown.
        Assert.Equal("EXP2ENH3HALF5h", CampaignHelper.GetCampaignText(campaigns));
        Assert.Equal("EXP2HALF5h", CampaignHelper.GetCampaignText(campaigns, CampaignHelper.ViewType.QUEST));
        // Reads as ENH3 followed by 5h.
        Assert.Equal("ENH35h", CampaignHelper.GetCampaignText(campaigns, CampaignHelper.ViewType.CARD));

        // A view that admits none of the values still tells the time left.
        Assert.Equal("5h", CampaignHelper.GetCampaignText([Campaign(Now + 5 * hour, "{'campaign_type':6,'magnification':3}")], CampaignHelper.ViewType.QUEST));

        // An end that has passed tells no time rather than a wrapped-around one.
        Assert.Equal("EXP2", CampaignHelper.GetCampaignText([Campaign(Now - hour, "{'campaign_type':0,'magnification':2}")]));
        Assert.Equal(3, CampaignHelper.GetMagnification(campaigns, CampaignType.ENHANCE));
        // A magnification of 0 comes back as 1, so multiplying by the result changes nothing.
        Assert.Equal(1, CampaignHelper.GetMagnification([Campaign(Now + hour, "{'campaign_type':3,'magnification':0}")], CampaignType.LUNA));
    }

    [Fact]
    public void A_gain_over_two_ranks_fills_the_gauge_twice_then_settles()
    {
        var holder = new SceneObject("Rank") { Layer = InterfaceRoot.DefaultLayer };
        SceneObject Part(string name) => new(name, holder.Placement) { Layer = InterfaceRoot.DefaultLayer };
        var rank = holder.Attach(new UserRankModuleController
        {
            baseSprite = Part("Base").Add<Sprite>(), gaugeSprite = Part("Gauge").Add<Sprite>(), rankLabel = Part("Rank").Add<Label>(),
        });
        rank.SetRank(4, 50, 100);
        bool done = false;
        // From rank 4, half full, to rank 6 at 25 of 100. The label reads 5 at 0.45 seconds and 6
        // at 1.25, while the callback waits until the gauge has settled at 0.25, by 2.35 seconds.
        rank.AddExpAnimation(6, 25, 100, () => done = true);

        world.Engine.Advance(0.45);
        Assert.Equal("5", rank.rankLabel.Text);
        world.Engine.Advance(0.8);
        Assert.Equal("6", rank.rankLabel.Text);
        Assert.False(done);
        world.Engine.Advance(1.1);
        Assert.True(done);
        Assert.Equal(0.25f, rank.gaugeSprite.FillAmount, 3);
    }
}
