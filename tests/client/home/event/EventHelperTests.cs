/*
 * Checks which events count as running, visible or enabled, which story must be played first, and
 * which areas the event list offers. World stores three events whose terms are set around the
 * current time, so the results do not depend on when the tests run. It also stores the cleared
 * stages, which the story test later extends. The last test builds its own world, as it needs
 * areas with different options.
 */
using Home.Event;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class EventHelperTests
{
    /// <summary>
    /// An hour in milliseconds, the unit of the event terms.
    /// </summary>
    const ulong Hour = 3_600_000;

    // e1 runs now, e2 has ended but stays on show until it closes, e3 has closed; e1's start story is cleared, its end story is not.
    static TestWorld World()
    {
        var world = new TestWorld("""
            'area':{'data':[{'area_id':'ev','type':1,'stages':{'NORMAL':['s1','s2']}}]},
            'stage':{'data':[{'stage_id':'s1','area_id':'ev','mode':{'type':'STORY'}},{'stage_id':'s2','area_id':'ev','mode':{'type':'STORY'}}]}
            """);
        // Read once, so that all the terms are measured from the same moment.
        ulong now = Now;
        // Builds one event as JSON. The story is passed as bare fields, so that it may be empty,
        // as for e3, or hold empty stage ids, as for e2.
        string Event(string id, ulong start, ulong end, ulong close, string story) =>
            $"{{'event_id':'{id}','area_id':'ev','term':{{'start':{start},'end':{end},'close':{close}}},'story':{{{story}}}}}";
        Store.UpdateEventList(Parse<Zuna.Api.EventListResponseDto>("'list':[" + string.Join(',',
            Event("e1", now - Hour, now + Hour, now + 2 * Hour, "'start':'s1','end':'s2'"),
            Event("e2", now - 3 * Hour, now - Hour, now + Hour, "'start':'','end':''"),
            Event("e3", now - 3 * Hour, now - 2 * Hour, now - Hour, "")) + "]"));
        // The complete time is what marks s1 as cleared; s2 has no entry at all.
        Read("'userStage':{'stages':[{'stage_id':'s1','time':{'create':1,'update':2,'complete':3}}]}");
        return world;
    }

    [Fact]
    public void Events_are_active_in_their_term_shown_until_they_close_and_enabled_until_then()
    {
        using var world = World();
        Assert.Equal(["e1"], EventHelper.GetActiveEvents().Select(summary => summary.eventId));
        Assert.Equal(["e1", "e2"], EventHelper.GetVisibleEvents().Select(summary => summary.eventId));
        // e2 ended an hour ago but closes in an hour, so it is still enabled. An unknown id gives
        // false instead of failing.
        Assert.Equal((true, true, false, false), (EventHelper.Enabled("e1"), EventHelper.Enabled("e2"), EventHelper.Enabled("e3"), EventHelper.Enabled("none")));
        Assert.Equal("e1", EventHelper.GetCurrentEventId());
    }

    [Theory]
    [InlineData("e1", "s2")]
    [InlineData("e2", "")]
    [InlineData("none", "")]
    public void The_story_to_play_first_is_the_end_story_then_the_start_story_while_not_cleared(string eventId, string stage)
    {
        using var world = World();
        // For e1 the end story s2 is not cleared and is returned. Events without story stages and
        // unknown events give an empty string, not null.
        Assert.Equal(stage, EventHelper.__GetMustStageID(eventId));
        // Now both stories of e1 are cleared, so nothing is left to play; for the other two ids
        // the answer stays the same.
        Read("'userStage':{'stages':[{'stage_id':'s1','time':{'create':1,'update':2,'complete':3}},{'stage_id':'s2','time':{'create':1,'update':2,'complete':3}}]}");
        Assert.Equal("", EventHelper.__GetMustStageID(eventId));
    }

    [Fact]
    public void The_event_list_holds_the_areas_of_the_running_events_in_their_order_that_carry_an_option_of_its_kind()
    {
        using var world = new TestWorld("""
            'area':{'data':[{'area_id':'a','type':1,'event_option':{'display_type':0}},{'area_id':'b','type':1,'event_option':{'display_type':1}},
              {'area_id':'c','type':1},{'area_id':'d','type':1,'event_option':{'display_type':0}}]}
            """);
        ulong now = Now;
        // The events come in another order than the areas in the table, and one names an area that
        // does not exist.
        Store.UpdateEventList(Parse<Zuna.Api.EventListResponseDto>("'list':[" + string.Join(',',
            new[] { "d", "missing", "a", "b", "c" }.Select(area =>
                $"{{'event_id':'{area}','area_id':'{area}','term':{{'start':{now - Hour},'end':{now + Hour},'close':{now + Hour}}}}}")) + "]"));
        // The result d, a follows the events, not the table. The event without an area and c,
        // which has no option, are passed over without an error.
        Assert.Equal(["d", "a"], SelectEventContent.EventAreas(EventHelper.GetActiveEvents(), GameEnum.AreaEventDisplayType.EVENT).Select(area => area.areaId));
        Assert.Equal(["b"], SelectEventContent.EventAreas(EventHelper.GetActiveEvents(), GameEnum.AreaEventDisplayType.DAILY).Select(area => area.areaId));
    }
}
