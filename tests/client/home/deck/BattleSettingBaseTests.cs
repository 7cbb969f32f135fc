/*
 * Checks the parts of the battle settings that can be judged from a return value or a single
 * component, without opening a display. Most tests call one static method with chosen inputs and
 * compare what comes back. Those that look up cards or stages first build a TestWorld from a
 * fragment of JSON and hold it until the test ends, because the code under test reaches that data
 * through statics such as Master. The tab strip and the parameter object are instead driven
 * through a run of calls whose order matters, since each assertion depends on the state left by
 * the calls before it.
 */
using GameEnum;
using Home;
using Home.BattleSetting;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class BattleSettingBaseTests
{
    // A green stage: red has the upper hand on it and blue is at a disadvantage.
    static TestWorld World() => new("""
        'card':{'data':[
            {'card_id':'red','character_id':'ann','attribute':0,'card_parameter_id':'p'},
            {'card_id':'blue','character_id':'bea','attribute':1,'card_parameter_id':'p'},
            {'card_id':'green','character_id':'cid','attribute':2,'card_parameter_id':'p'}]},
        'stage':{'data':[{'stage_id':'g','mode':{'type':'QUEST'},'attribute':[2]},
            {'stage_id':'t','quest_type':1,'mode':{'type':'QUEST'}}]}
        """);

    /// <summary>
    /// The card id is what gives a supporter an attribute, through the cards listed in World, so it
    /// has to be one of those three. Doubled braces stand for single ones in the interpolated text.
    /// </summary>
    static SupporterInfo Supporter(string id, string card, int rank, ulong access) =>
        new(Parse<SupporterListSupportersResponseData>($"'user_id':'{id}','rank':{rank},'access':{access},'card':{{'main':{{'card_id':'{card}','level':1}}}}"));

    [Fact]
    public void SupportersWithTheUpperHandComeFirstThenTheRestByRankAndTheLaterVisit()
    {
        using var world = World();
        // Each id spells out its colour and rank, and the last argument is the visit time. The
        // order given here is deliberately not the sorted one.
        List<SupporterInfo> offered =
        [
            Supporter("g50a", "green", 50, 1), Supporter("g80old", "green", 80, 3), Supporter("g80new", "green", 80, 9),
            Supporter("r20", "red", 20, 1), Supporter("g50b", "green", 50, 7), Supporter("b99", "blue", 99, 1),
        ];

        var sorted = BattleSettingDisplayBase.SortByStage(offered, Master.GetStageInfo("g"));

        // Red leads in spite of the lowest rank and blue trails in spite of the highest, so
        // attribute outweighs rank. Within green, 80 comes before 50, and equal ranks fall back on
        // the visit: 9 before 3, then 7 before 1.
        Assert.Equal("r20 g80new g80old g50b g50a b99", string.Join(' ', sorted.Select(s => s.user.userId)));
        // An entry compared with itself gives 1, not 0, so the result cannot be read as a test for
        // equality.
        Assert.Equal(1, BattleSettingDisplayBase.CompareByTime(offered[0], offered[0]));
    }

    /// <summary>
    /// The stage id decides only within STAGE: "t" has quest_type 1 and gets the tower's text,
    /// while "g" and no stage at all share the ordinary one.
    /// </summary>
    [Theory]
    [InlineData(SelectState.STAGE, "t", "tower.floor.no_floor")]
    [InlineData(SelectState.STAGE, "g", "home.quest_disp.nothing_stage")]
    [InlineData(SelectState.STAGE, null, "home.quest_disp.nothing_stage")]
    [InlineData(SelectState.SUPPORT, null, "home.quest_disp.nothing_supporter")]
    [InlineData(SelectState.STAGE_INFO, null, "tower.floor_info.no_winner")]
    [InlineData(SelectState.REWARD, null, "tower.reward.no_reward")]
    [InlineData(SelectState.EXPIRED, null, "tower.expire_list.message")]
    [InlineData(SelectState.CONFIRM, null, "home.quest_disp.nothing_area")]
    public void TheNoticeNamesWhatThePanelLacks(SelectState state, string? stage, string key)
    {
        using var world = World();
        Assert.Equal(key, NothingNotiController.TextKey(state, stage));
    }

    // Stage s1 lies in area a; the mission asks for the card "hero" as leader (or for none), and no deck is at hand to lead with it.
    [Theory]
    [InlineData(null, "", null)]
    [InlineData(EcMissionCategory.AREA_CLEAR, "a", "hero")]
    [InlineData(EcMissionCategory.STAGE_CLEAR, "s1", "hero")]
    [InlineData(EcMissionCategory.AREA_CLEAR, "s1", null)]
    [InlineData(EcMissionCategory.STAGE_CLEAR, "a", null)]
    [InlineData(EcMissionCategory.STAGE_CLEAR, "s1", null, "")]
    public void AnEndContentMissionAsksForItsLeaderOnlyOnItsOwnAreaOrStage(EcMissionCategory? category, string target, string? required, string leader = "hero")
    {
        using var world = new TestWorld("""
            'area':{'data':[{'area_id':'a','stages':{'NORMAL':['s1']}}]},
            'stage':{'data':[{'stage_id':'s1','area_id':'a','mode':{'type':'QUEST'}}]}
            """);
        // A null category stands for having no mission under way, which must also yield no leader.
        ZunaDataManager.GetEndContentData().challengingMission = category is { } kind
            ? new EndContentMissionInfo(Parse<EcMissionMasterResponseData>($"'detail':{{'category':{(int)kind},'target_id':'{target}','sub_target_id':'{leader}'}}"))
            : null;
        // Stage s1 matches an area mission by its area_id "a" and a stage mission by its own id,
        // so swapping the two targets gives null. An empty leader id comes back as null too, not
        // as an empty string.
        Assert.Equal(required, BattleConfirm.RequiredLeader(Master.GetStageInfo("s1")!, null));
    }

    // The popup is 200 high and 440 wide on a screen of 640 by 1138; only the battle settings' popup drops under an icon near the top.
    [Theory]
    [InlineData(true, 0, 0, 0, 100)]
    [InlineData(true, 0, 400, 0, 150)]
    [InlineData(false, 0, 400, 0, 500)]
    [InlineData(true, 300, 0, 100, 100)]
    [InlineData(false, -300, 0, -100, 100)]
    public void TheSkillPopupStaysWithinTheSidesAndDropsUnderAnIconNearTheTopWhereAsked(bool drop, float iconX, float iconY, int x, int y)
    {
        // Sideways the centre may move (640 - 440) / 2 = 100 either way, so an icon at 300 gives
        // 100. Upwards the popup stands half its height above the icon, 400 + 100 = 500, unless
        // drop is set, when the same icon gives 150.
        var place = SkillPopupBase.Place(new Vector3(iconX, iconY, 0), 200, 440, new Vector2(640, 1138), drop);
        Assert.Equal((x, y), place);
    }

    /// <summary>
    /// In the fourth case the end lies before the start, and plain division would give (100 - 300)
    /// / (-200 - 300) = 0.4 where 0 is wanted. The last case would divide zero by zero.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f, 600f, 0.5f)]
    [InlineData(900f, 0f, 600f, 1f)]
    [InlineData(-50f, 0f, 600f, 0f)]
    [InlineData(100f, 300f, -200f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void TheScrollRateClampsAndIsZeroForAListThatFitsItsView(float value, float start, float end, float rate) =>
        Assert.Equal(rate, BattleSettingContentBase.ClampRate(value, start, end), 3);

    [Fact]
    public void TabsCentreWhileTheyFitAndScrollFromTheLeftOnceTheyPassTheScreen()
    {
        using var world = World();
        GameScreen.Resize(640, 1138);
        var strip = Templates.Instantiate<ScrollListTab>(ScrollListTab.PREFAB_PATH);
        List<int> heard = [];
        strip.OnTabClick = heard.Add;
        for (int i = 0; i < 3; i++)
            strip.AddTab($"tab {i}", 200);
        // Three tabs of 200 make 600, which fits in the 640 set above. The fourth makes 800, and
        // the layout is worked out again only by calling this once more.
        strip.SetupListPosition();
        Assert.Equal((600, false, Pivot.Centre), (strip.boxWidth, strip.scrl.IsEnabled, strip.scrl.ContentPivot));
        strip.AddTab("tab 3", 200);
        strip.SetupListPosition();
        Assert.Equal((800, true, Pivot.Left), (strip.boxWidth, strip.scrl.IsEnabled, strip.scrl.ContentPivot));

        strip.SetActiveTab(1);
        strip.SetActionEnabled(true);
        // Tab 1 is already the active one, so its click is not reported; tab 2 is clicked after
        // actions are switched off. Only the click on tab 0 reaches the handler.
        strip.Tabs[1].Click();
        strip.Tabs[0].Click();
        strip.SetActionEnabled(false);
        strip.Tabs[2].Click();
        Assert.Equal([0], heard);

        // Count is one past the last index, and the call has to get through without throwing.
        strip.SetSimpleNotiActive(strip.Count);
        strip.ClearTabList();
        strip.AddTab("again", 120);
        // Clearing must reset the running totals as well as the tabs: otherwise the new tab would
        // get index 4 and the width would be 800 + 120 = 920.
        Assert.Equal((0, 120, 1), (strip.Tabs[0].Index, strip.boxWidth, strip.cellIndex));
    }

    [Fact]
    public void AParameterKeepsACopyOfTheSupportersAndAnAbsentListLeavesIt()
    {
        var parameter = new BattleSettingParameter(SelectState.SUPPORT, new BattleSettingDto());
        Assert.Equal((ReturnType.NONE, AreaType.NORMAL), (parameter.returnType, parameter.targetAreaType));
        List<SupporterInfo> given = [];
        // The second call passes null and must leave the copy made by the first in place.
        parameter.SetReservedSupporters(given).SetReservedSupporters(null);
        Assert.NotNull(parameter.reservedSupporters);
        Assert.NotSame(given, parameter.reservedSupporters);
        Assert.Same(parameter, parameter.SetTargetAreaType(AreaType.TOWER));
        Assert.Equal(AreaType.TOWER, parameter.targetAreaType);
    }
}
