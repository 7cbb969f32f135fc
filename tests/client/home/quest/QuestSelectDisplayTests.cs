using GameEnum;
using Halden;
using Home;
using Home.Quest;
using Lumivane.Client.Tests.Net;
using BattleSettingParameter = Home.BattleSetting.BattleSettingParameter;
using SelectState = Home.Quest.SelectState;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>What the quest selection does as the player chooses an area or taps its footer, with the services answering from a script.</summary>
public sealed class QuestSelectDisplayTests : NetTest
{
    const ulong Hour = 3_600_000;

    readonly HomeSceneManager manager;
    readonly QuestSelectDisplay display;
    readonly Stub story;
    readonly Stub eventStages;

    // A daily area of the fair whose id is also an event's, with the event's story stage and a fight that names two weapons; another
    // fight names one.
    public QuestSelectDisplayTests()
    {
        UseMaster("""
            {"area":{"data":[{"area_id":"fair","type":1,"sequence":1,"event_option":{"display_type":1},"stages":{"NORMAL":["fair-0","fair-1","fair-2"]}}]},
             "stage":{"data":[
                {"stage_id":"fair-0","area_id":"fair","sequence":1,"mode":{"type":"STORY"}},
                {"stage_id":"fair-1","area_id":"fair","sequence":2,"stamina":5,"weapon_type":[0,3],"mode":{"type":"QUEST"}},
                {"stage_id":"fair-2","area_id":"fair","sequence":3,"stamina":5,"weapon_type":[0],"mode":{"type":"QUEST"}}]}}
            """);
        ClearTutorial();
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        new SceneObject("MyPage", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Stub(State.MY_PAGE));
        story = new SceneObject("Story", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Stub(State.STORY_VIEW));
        eventStages = new SceneObject("EventSetting", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Stub(State.EVENT_SETTING));
        display = Templates.Instantiate<QuestSelectDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(QuestSelectDisplay), manager.Placement);
        Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        Engine.Advance(1);
    }

    sealed class Stub(State state) : HomeDisplayBase
    {
        public IDisplayChangeParameter? Given => Parameter?.parameter;

        protected override void OnStart() => RegisterScene(state);
    }

    // The fair's event: its story not seen yet; open (past its end but not yet closed), or closed.
    static void FairEvent(bool open)
    {
        ulong now = ZunaDataManager.GetTimeInfo().Now;
        ulong close = open ? now + Hour : now - Hour;
        ZunaDataManager.Instance.UpdateEventList(Parse<Zuna.Api.EventListResponseDto>(
            $$$"""{"list":[{"event_id":"fair","area_id":"fair","story":{"start":"fair-0"},"term":{"start":{{{now - 3 * Hour}}},"end":{{{now - 2 * Hour}}},"close":{{{close}}}}}]}"""));
    }

    void EnterAreas()
    {
        Assert.True(manager.SwitchDisplayBlack(State.QUEST_SELECT,
            new QuestSelectParameter(SelectState.AREA, null).SetTargetAreaType(AreaType.EVENT, AreaEventDisplayType.DAILY)));
        Engine.StepUntil(() => manager.currentState == State.QUEST_SELECT && display.isSwitchable);
    }

    // An open event of the area's id whose story is still to be seen plays it, and its end leads to that event's own stage list;
    // a closed one leaves the area to the quest selection's own stages, asking nothing of the services.
    [Fact]
    public void AnAreaOfAnOpenEventPlaysItsStoryAndGoesOnToTheEventsStages()
    {
        FairEvent(open: true);
        EnterAreas();

        Server.Reply("""{"questStory":{"content":"@wait time=0"},"missionCheck":{"list":[]},"userBase":{"name":"Ada","tutorial":[{"tutorial_id":"main","is_cleared":true}]}}""");
        display.SelectArea(ZunaDataManager.GetMaster().GetAreaInfo("fair")!);
        Engine.StepUntil(() => manager.currentState == State.STORY_VIEW);
        Assert.Equal(SelectState.AREA, display.currentState);

        var parameter = Assert.IsType<ScriptDisplayParameter>(story.Given);
        parameter.OnScriptEnd!(true);
        Engine.StepUntil(() => manager.currentState == State.EVENT_SETTING);
        var stages = Assert.IsType<BattleSettingParameter>(eventStages.Given);
        Assert.Equal((global::Home.BattleSetting.SelectState.STAGE, "fair"), (stages.targetState, stages.selectData.areaId));
        Engine.TakeErrors();
    }

    [Fact]
    public void AnAreaOfAClosedEventOpensItsStagesWithoutAStory()
    {
        FairEvent(open: false);
        EnterAreas();
        int asked = Server.Requests.Count;

        display.SelectArea(ZunaDataManager.GetMaster().GetAreaInfo("fair")!);
        Engine.StepUntil(() => display.currentState == SelectState.STAGE && display.isSwitchable);

        Assert.Equal(asked, Server.Requests.Count);
        Assert.Equal(State.QUEST_SELECT, manager.currentState);
    }

    // The how-to is a selection operation as the others are: while a change runs it opens nothing and leaves the list as it is.
    [Fact]
    public void TheHowToOpensNothingWhileTheSelectionChanges()
    {
        manager._popupTutorialController = HomePopupTutorial.Create(manager.Owner);
        Assert.False(display.isSwitchable);
        display.listArea.ScrollEnable = true;

        display.ShowHowtoPopup();
        Engine.Step();

        Assert.False(manager.popupTutorialController!.isShowing);
        Assert.True(display.listArea.ScrollEnable);
    }

    // The deck panel's balloon of what suits the stage grows for a second weapon: its left end 20 further out and its weapon part
    // 55 wider, as its anchors' offsets say.
    [Fact]
    public void TheDeckPanelsBalloonGrowsForASecondWeapon()
    {
        var deck = display.deck;
        (float Left, float WeaponsRight) Balloon(string stageId)
        {
            deck.SetupStage(ZunaDataManager.GetMaster().GetStageInfo(stageId)!);
            Engine.Step();
            return (deck.recommendBalloon.ScreenRect.Min.X, deck.recommendWeaponContainer.ScreenRect.Max.X);
        }

        var one = Balloon("fair-2");
        var two = Balloon("fair-1");

        Assert.True(deck.recommendBalloon.Owner.Active);
        Assert.Equal(20, one.Left - two.Left, 0.5f);
        Assert.Equal(55, two.WeaponsRight - one.WeaponsRight, 0.5f);
    }
}
