/*
 * Checks how stage records, key items, campaigns and end-content progress decide what a player may
 * challenge. Each test builds a TestWorld through WithArea, which puts one area with three stages
 * into the master data, then asks the User and Master models, mostly after feeding player state
 * with Read or Played. The models live in the shared ZunaDataManager, so the world has to exist
 * before the first read.
 */
using GameEnum;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class QuestProgressTests
{
    /// <summary>
    /// Stage n1 asks for 2 keys, n2 for 3 keys and a cleared n1, and h1 for neither; expected
    /// values in the tests rest on these numbers.
    /// </summary>
    const string Stages = """
        'stage':{'data':[
            {'stage_id':'n1','area_id':'a','stamina':9,'attribute':[0,4],'mode':{'type':'QUEST','key_item_quantity':2}},
            {'stage_id':'n2','area_id':'a','mode':{'type':'STORY','key_item_quantity':3},
             'conditions':{'stage_cleared':[{'stage_id':'n1'}]}},
            {'stage_id':'h1','area_id':'a','mode':{'type':'QUEST'}}]}
        """;

    /// <summary>
    /// The area text is spliced into the area's own object ahead of 'area_id', so it has to end
    /// with a comma. The tables go last; when they are empty, TestWorld.Parse trims the comma left
    /// over.
    /// </summary>
    static TestWorld WithArea(string area = "", string tables = "") => new($$"""
        'area':{'data':[{ {{area}} 'area_id':'a','stages':{'NORMAL':['n1','n2'],'HARD':['h1']} }]},{{Stages}},{{tables}}
        """);

    static void Played(params (string Id, ulong Update, ulong Complete)[] stages) => Read("'userStage':{'stages':[" + string.Join(
        ',', stages.Select(s => $"{{'stage_id':'{s.Id}','time':{{'create':1,'update':{s.Update},'complete':{s.Complete}}}}}")) + "]}");

    [Fact]
    public void ClearingTheLastNormalStageOpensHard()
    {
        using var world = WithArea();
        Assert.True(User.GetUserArea("a")!.HasNewStage(Difficulty.NORMAL));
        Assert.False(User.GetUserStage("n2")!.isChallengeable);

        // One of the two normal stages is cleared, hence the rate of 50. HARD stays CLOSE with a
        // rate of -1 although h1 has a clear record.
        Played(("n1", 2, 2), ("h1", 2, 2));
        var detail = User.GetUserArea("a")!.detail;
        Assert.True(User.GetUserStage("n2")!.isChallengeable);
        Assert.Equal([StageDifficultyStatus.OPEN, StageDifficultyStatus.CLOSE, StageDifficultyStatus.NOTHING], detail.status.Values);
        Assert.Equal([50, -1, -1], detail.clearRate.Values);

        // The new records alone do not open HARD: the status changes when UpdateUserArea runs, and
        // it changes in the detail object fetched earlier.
        Played(("n1", 2, 2), ("n2", 3, 3));
        Assert.False(detail.IsChallengeable(Difficulty.HARD));
        User.UpdateUserArea();
        Assert.Equal([StageDifficultyStatus.CLEAR, StageDifficultyStatus.OPEN, StageDifficultyStatus.NOTHING], detail.status.Values);
    }

    /// <summary>
    /// At 1800 the term from 1000 to 2000 runs: an update at 1500 counts, but a completion at 500
    /// lies before the term. The end is exclusive, so at 2000 the same clear counts for nothing.
    /// The term from 3000 has no end.
    /// </summary>
    [Theory]
    [InlineData(1800, 1500, 1500, UserStageStatusType.CLEAR)]
    [InlineData(1800, 1500, 500, UserStageStatusType.CHALLENGING)]
    [InlineData(1800, 500, 500, UserStageStatusType.NOT_CALLENGE)]
    [InlineData(2000, 1500, 1500, UserStageStatusType.NOT_CALLENGE)]
    [InlineData(3500, 3200, 3200, UserStageStatusType.CLEAR)]
    public void AResettingEventCountsOnlyItsRunningTerm(ulong now, ulong update, ulong complete, UserStageStatusType status)
    {
        using var world = WithArea("""
            'type':1,'event_option':{'guerrilla':{'reset_first_time_reward':true,'terms':[{},{'start':1000,'end':2000},{'start':3000}]}},
            """);
        ZunaDataManager.GetTimeInfo().UpdateServerTime(now);
        Played(("n1", update, complete));

        Assert.Equal(status, User.GetUserStage("n1")!.status);
    }

    /// <summary>
    /// Two keys pay for n1, which is enough although n2 asks for 3; one key pays for neither.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AGateNeedsKeysForOneOfItsStages(int keys, bool open)
    {
        using var world = WithArea("'type':1,'key_item_id':'k','event_option':{'display_type':2},");
        Read($"'userKeyItem':{{'key_items':[{{'key_item_id':'k','quantity':{keys}}}]}}");

        // With its display type set, this area is missing from the plain event list and has to be
        // asked for by that type.
        Assert.Empty(Master.GetAreas(AreaType.EVENT));
        Assert.Equal(open, Master.GetAreas(AreaType.EVENT, AreaEventDisplayType.KEY_DAILY).Single().HasChallengeableGateStage(default));
    }

    [Fact]
    public void ACampaignHalvesStaminaWhileItRunsAndWhereItApplies()
    {
        // Of these campaigns 'half' alone applies to area a's stamina: 'elsewhere' ignores the
        // area and 'arena' has another campaign type.
        using var world = WithArea(tables: """
            'campaign':{'data':[
                {'campaign_id':'half','end':2000,'values':[{'campaign_type':5}]},
                {'campaign_id':'elsewhere','ignore_area':['a'],'values':[{'campaign_type':5}]},
                {'campaign_id':'arena','values':[{'campaign_type':7}]}]}
            """);
        var stage = Master.GetStageInfo("n1")!;

        // At 1999 the stamina of 9 is halved and rounded down to 4. One millisecond later the
        // exclusive end is reached and the same stage object answers 9, so the cost is not fixed
        // when the stage is fetched.
        ZunaDataManager.GetTimeInfo().UpdateServerTime(1999);
        Assert.Equal((4, "half"), (stage.consumptionStamina, Master.GetCampaignInfo("a").Single().id));
        world.Pass(1);
        Assert.Equal(9, stage.consumptionStamina);
        Assert.Equal([GameEnum.Attribute.BLUE, GameEnum.Attribute.BLACK], stage.advantageAttributes);
        Assert.Equal([GameEnum.Attribute.GREEN], stage.disadvantageAttributes);
    }

    [Fact]
    public void EndContentProgressAnswersByIdAndOpensConditions()
    {
        using var world = WithArea(tables: """
            'ec_stage':{'data':[{'ec_stage_id':'C','ec_id':'e','sequence':3},{'ec_stage_id':'A','ec_id':'e'},
                                {'ec_stage_id':'B','ec_id':'e','sequence':2}]},
            'ec_mission':{'data':[{'ec_mission_id':'m1','ec_stage_id':'A','detail':{'category':0,'target_id':'a'}},
                                  {'ec_mission_id':'m2','ec_stage_id':'B','detail':{'category':1,'target_id':'n1'}}]}
            """);
        var data = ZunaDataManager.GetEndContentData();
        var needsFirstMission = Parse<ConditionDto>("'ec_mission_cleared':[{'ec_mission_ids':['m1']}]");
        Assert.False(ZunaConditionUtility.CheckCondition(needsFirstMission));

        Read("""
            'ecProgress':{'ecs':[{'ec_id':'e','stages':[
                {'ec_stage_id':'A','unlock':true,'missions':[{'ec_mission_id':'m1','cleared':true}]},
                {'ec_stage_id':'B'},{'ec_stage_id':'C','unlock':true}]}]}
            """);
        Assert.True(ZunaConditionUtility.CheckCondition(needsFirstMission));
        // Both missions lead to area a: m1 names it, m2 names its stage n1. The lookup answers B
        // until m1 is registered again, after which it answers A.
        Assert.Equal(("A", "B"), (data.GetChallengingStage("e"), data.GetEcStageByAreaId("a")));
        data.RegisterAreaIdByEcMission(Master.GetEndContentMissionInfo("m1"));
        Assert.Equal("A", data.GetEcStageByAreaId("a"));
    }
}
