/*
 * Tests the two checks on what a player has reached or holds: CheckCondition for conditions and
 * ZunaConsumptionsUtility for costs. Each case runs against one fixed player, whom the constructor
 * reads in on top of the fixture's master data. The conditions and costs themselves are short JSON
 * fragments parsed into their DTOs, so a case can be added as a line of data.
 */
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using static ZunaConditionUtility;

namespace Lumivane.Client.Tests;

public sealed class ConditionTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world and its stages and dress
    /// exist by the time Read loads the player.
    /// </summary>
    readonly TestWorld world = new("""
        'stage':{'data':[{'stage_id':'won','mode':{'type':'QUEST'}},{'stage_id':'new','mode':{'type':'QUEST'}}]},
        'dress':{'data':[{'dress_id':'coat'}]}
        """);

    // Noon on a Saturday.
    public ConditionTests() => Read($$"""
        'userBase':{'rank':10,'luna':50},'userAccess':{'login_continuous':3},'userQuartz':{'paid':5,'earned':100},
        'userCharacter':{'characters':[{'character_id':'ann','feeling':'NONE','weapon_effect':{'value_type':'NONE'},
            'intimacy':{'level':4},'dresses':[{'dress_id':'coat'}]}]},
        'itemList':{'list':[{'item_id':'tea','quantity':2}]},
        'userStage':{'stages':[{'stage_id':'won','count':3,'time':{'update':{{Now}},'complete':1} }]}
        """);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Bounds are inclusive where both are given: rank 10 meets min 10 and max 10. A challenge
    /// limit must exceed the count so far, so with 3 plays a limit of 4 passes and 3 fails. A stage
    /// that is not in the master data counts as cleared.
    /// </summary>
    [Theory]
    [InlineData("'time':[{'type':'now','start':1}]", "'time':[{'type':'create','start':1}]", ConditionType.TIME)]
    [InlineData("'day_term':[{'list':[{'day_term':2}]}]", "'day_term':[{'list':[{'day_term':1}]}]", ConditionType.DAY_TERM)]
    [InlineData("'day_of_week':[{'day_of_week':[6]}]", "'day_of_week':[{'day_of_week':[0]}]", ConditionType.DAY_OF_WEEK)]
    [InlineData("'year_month':[{'month':6}]", "'year_month':[{'year':2029,'month':6}]", ConditionType.YEAR_MONTH)]
    [InlineData("'rank':[{'min':10,'max':10}]", "'rank':[{'max':9}]", ConditionType.RANK)]
    [InlineData("'point':[{'type':4,'min':50,'max':1}]", "'point':[{'type':11,'min':1,'max':2}]", ConditionType.POINT)]
    [InlineData("'stage_cleared':[{'stage_id':'unknown'}]", "'stage_cleared':[{'stage_id':'new'}]", ConditionType.STAGE_CLEARED)]
    [InlineData("'stage_not_cleared':[{'stage_id':'new'}]", "'stage_not_cleared':[{'stage_id':'won'}]", ConditionType.STAGE_NOT_CLEARED)]
    [InlineData("'intimacy':[{'character_id':'ann','level':4}]", "'intimacy':[{'character_id':'bea'}]", ConditionType.INTIMACY)]
    [InlineData("'play_days':[{'min':999}]", "'voice':[{'voice_id':'hello'}]", ConditionType.VOICE)]
    [InlineData(
        "'stage_challenge_limit':[{'stage_id':'won','count':4}]", "'stage_challenge_limit':[{'stage_id':'won','count':3}]",
        ConditionType.STAGE_CHALLENGE_LIMIT)]
    public void EachKindIsTestedUnlessItIsIgnored(string met, string unmet, ConditionType kind)
    {
        Assert.True(CheckCondition(Parse<ConditionDto>(met)));
        // The second argument names the kinds to ignore. Ignoring all but the tested kind pins the
        // failure on that kind, and ignoring just that kind must then let the same condition pass.
        Assert.False(CheckCondition(Parse<ConditionDto>(unmet), ~kind));
        Assert.True(CheckCondition(Parse<ConditionDto>(unmet), kind));
    }

    [Fact]
    public void OneWornDressOfTheListIsEnough()
    {
        var condition = Parse<ConditionDto>("'dress':[{'dress_id':'cape'},{'dress_id':'coat'}]");

        // The player has "ann" with the coat but no "bea"; a character who is not owned, or null,
        // fails instead of throwing.
        Assert.Equal((true, false, false), (CheckCondition(condition, "ann"), CheckCondition(condition, "bea"), CheckCondition(condition, (string?)null)));
    }

    [Fact]
    public void AMissionConditionFailsUntilTheMissionListHasCome()
    {
        var condition = new ConditionDto { mission = [] };

        // Even an empty list of missions fails here, so this check must come before the update. A
        // null update is enough to count as the list having come.
        Assert.False(CheckCondition(condition));
        ZunaDataManager.Instance.UpdateMissionList(null);
        Assert.True(CheckCondition(condition));
    }

    /// <summary>
    /// Holding exactly the cost is enough: 2 tea or 50 points pay, 3 or 51 do not. An item entry
    /// without a quantity asks for nothing, even if the item is not held. The 100 earned quartz
    /// does not make up for having 5 paid where 10 are asked.
    /// </summary>
    [Theory]
    [InlineData("'item':[{'item_id':'tea','quantity':2},{'item_id':'never'}],'point':[{'type':4,'quantity':50}]", true)]
    [InlineData("'item':[{'item_id':'tea','quantity':3}]", false)]
    [InlineData("'point':[{'type':4,'quantity':51}]", false)]
    [InlineData("'quartz':[{'paid':10}]", false)]
    public void ACostIsComparedWithWhatThePlayerHolds(string cost, bool payable) =>
        Assert.Equal(payable, ZunaConsumptionsUtility.CheckCondition(Parse<ConsumptionDto>(cost)));
}
