/*
 * Follows one mission group on the event screen through a refresh that no longer contains it. The
 * group is handed over as the switch parameter with its complete mission cleared but not yet
 * received, and the cell is checked in that state. UpdateView then gets an empty list, and the
 * same cell must turn to its received look with the term hidden.
 */
using Halden;
using Home;
using Home.Mission;
using Lumivane.Client.Tests.Net;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The event mission screen against a game server that answers from a script.</summary>
public sealed class MissionEventScreenTests : NetTest
{
    /// <summary>
    /// The mission_type 'complete' sets week-all apart as the one for the complete cell; week-lamp
    /// is an ordinary member of the group. The ids here must match those in the progress list
    /// below.
    /// </summary>
    const string Master = """
        'character':{'data':[]},
        'mission':{'data':[
            {'mission_id':'week-all','name':'Every lamp of the week','category':3,'detail':{'mission_type':'complete','value':1}},
            {'mission_id':'week-lamp','name':'Light a lamp','category':3,'detail':{'mission_type':'quest_clear','value':1}}]},
        'mission_event':{'data':[{'mission_event_id':'week','name':'Lamplighters','term':{'start':1,'end':1900000000000}}]}
        """;

    [Fact]
    public void A_group_gone_from_the_refreshed_list_shows_its_complete_mission_received_and_no_term_any_more()
    {
        GameScreen.Resize(640, 1138);
        SetClock("2030-06-15T12:00:00");
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>(Master)));
        Read("'userBase':{'rank':10,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } }");
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = (MissionEventDisplay)manager.GetDisplay(State.MISSION_EVENT)!;
        Engine.Step(2);
        // The outer braces are left out because Parse takes the inside of an object.
        var group = new MissionListEventInfo(TestWorld.Parse<MissionListMissionsEventListResponseData>("""
            'mission_event_id':'week','list':[
                {'mission_id':'week-lamp','progress':1,'status':'received'},
                {'mission_id':'week-all','progress':1,'status':'cleared'}]
            """));
        Assert.True(manager.SwitchDisplayBlack(State.MISSION_EVENT, new MissionEventDisplayParameter { eventId = "week", eventInfo = group }));
        Engine.Advance(3);
        // The cell is fetched once and kept, so the later checks look at the same object after the
        // refresh.
        var panel = display.view.completeMissionContent.cellComplete;
        Assert.True(panel.termObject.Active);
        // 'cleared' means done but not collected, so the received mark has to be off at this
        // point.
        Assert.False(panel.clearGroup.Active);

        // The default response names no groups, so the view can't read a 'received' status from it
        // and must conclude it from the group's absence.
        display.UpdateView(new MissionListInfo(new MissionListResponseDto()));
        Engine.Advance(2);
        Assert.True(panel.clearGroup.Active);
        Assert.False(panel.termObject.Active);
        // The refresh has to let go of the screen when it ends; a busy flag left on would fail
        // here.
        Assert.False(display.busy);
    }
}
