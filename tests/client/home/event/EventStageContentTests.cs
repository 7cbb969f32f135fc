using GameEnum;
using Halden;
using Home;
using Home.BattleSetting;
using Home.Event;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The event's stage panel: its rows by kind, the row of buttons under them, and the ways out of a tap.</summary>
public sealed class EventStageContentTests : IDisposable
{
    // A fair with a story, two battles (one too dear) and a big boss, and a stall under the fair's id.
    readonly TestWorld world = new("""
        'area':{'data':[{'area_id':'fair','type':1,'sequence':1,'stages':{'NORMAL':['s0','f1','f2','boss']},'event_option':{'display_type':0}}]},
        'stage':{'data':[
            {'stage_id':'s0','name':'Prologue','area_id':'fair','sequence':0,'mode':{'type':'STORY'}},
            {'stage_id':'f1','name':'Stage f1','area_id':'fair','sequence':1,'stamina':5,'mode':{'type':'QUEST'}},
            {'stage_id':'f2','name':'Stage f2','area_id':'fair','sequence':2,'stamina':50,'mode':{'type':'QUEST'}},
            {'stage_id':'boss','name':'The Boss','area_id':'fair','sequence':3,'stamina':5,'quest_type':5,'mode':{'type':'QUEST'},'conditions':{'stage_cleared':[{'stage_id':'f2'}]}}]},
        'exchange':{'data':[{'exchange_id':'fair','exchange_items':[]}]}
        """);

    readonly HomeSceneManager manager;
    readonly EventSettingDisplay host;

    public EventStageContentTests()
    {
        GameScreen.Resize(640, 1138);
        Read("""
            'userBase':{'rank':10,'stamina':{'current':20,'max':20},'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{}}},
            'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[]}}}
            """);
        ulong now = Now;
        Store.UpdateEventList(Parse<EventListResponseDto>(
            $"'list':[{{'event_id':'fair','area_id':'fair','term':{{'start':{now - 3_600_000},'end':{now + 3_600_000},'close':{now + 3_600_000}}}}}]"));
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        host = Templates.Instantiate<EventSettingDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(EventSettingDisplay), manager.Placement);
        world.Engine.Step(2);
    }

    // The panel is walked without the services: the event's status, which the display asks for on the way in, cannot be read.
    public void Dispose()
    {
        var others = world.Engine.TakeErrors().Where(error => !error.Contains("has not been told where its services are", StringComparison.Ordinal)).ToList();
        world.Dispose();
        Assert.Empty(others);
    }

    void Enter(string? stageId = null)
    {
        Assert.True(manager.SwitchDisplayBlack(State.EVENT_SETTING,
            new BattleSettingParameter(SelectState.STAGE, new BattleSettingDto { areaId = "fair", stageId = stageId })));
        world.Engine.Advance(2);
        Assert.True(host.isSwitchable);
    }

    EventStageVirtualCell Row(string id) => host.eventStage.VirtualStages.Cast<EventStageVirtualCell>().Single(cell => cell.stage!.stageId == id);

    static EventDataInfo Status(bool scoreRewards, bool boxGacha) => new(Parse<EventGetResponseDto>(
        "'event_id':'fair','area_id':'fair'" + (scoreRewards ? ",'score_reward':{'score':10,'reward_list':[{'required_score':100}]}" : "")
        + (boxGacha ? ",'box_gacha':{'box_gacha_group_id':'g1'}" : "")));

    // The buttons fill the three slots from the right without gaps, and the list ends higher when the score box shows; a fourth
    // finds no slot and is hidden with an error.
    [Theory]
    [InlineData(false, false, "EventTop,Exchange", 228)]
    [InlineData(true, false, "EventTop,Reward,Exchange", 278)]
    [InlineData(false, true, "EventTop,Exchange,BoxGacha", 228)]
    [InlineData(true, true, "EventTop,Reward,Exchange", 278)]
    public void TheRowsButtonsTakeTheThreeSlotsInOrderAndAFourthIsHidden(bool scoreRewards, bool boxGacha, string shown, int listBottom)
    {
        Enter();
        var panel = (EventStageContent)host.eventStage;
        host.eventStatus = Status(scoreRewards, boxGacha);
        panel.SetupBottomMenu();
        var buttons = new (string Name, ZunaButtonBase? Button)[]
        {
            ("EventTop", panel.eventTopBtn), ("Reward", panel.rewardBtn), ("Exchange", panel.exchangeBtn), ("BoxGacha", panel.boxgachaBtn),
            ("Ranking", panel.rankingBtn),
        };
        var active = buttons.Where(entry => entry.Button!.Owner.Active).ToList();
        Assert.Equal(shown, string.Join(',', active.Select(entry => entry.Name)));
        (int, int)[] slots = [(-166, -16), (-328, -178), (-490, -340)];
        for (int slot = 0; slot < active.Count; slot++)
        {
            var widget = active[slot].Button!.Owner.Get<Widget>()!;
            Assert.Equal(slots[slot], ((int)widget.LeftAnchor.Offset, (int)widget.RightAnchor.Offset));
        }
        Assert.Equal((listBottom, listBottom - EventStageContent.BORDER_HEIGHT), ((int)panel.bottomLine!.TopAnchor.Offset, (int)panel.bottomLine.BottomAnchor.Offset));
        Assert.Equal(scoreRewards, panel.stageScoreBox!.Owner.Active);
        var errors = world.Engine.TakeErrors().Where(error => error.Contains("error! too many event stage buttons.", StringComparison.Ordinal));
        Assert.Equal(scoreRewards && boxGacha ? 1 : 0, errors.Count());
    }

    // The rows, the last stage first: the story in its story view, the big boss in the score view whose detail opens its
    // information, and a battle in the quest view.
    [Fact]
    public void EachRowShowsItsStagesViewAndTheBossDetailOpensItsInformation()
    {
        Enter();
        Assert.Equal(["boss", "f2", "f1", "s0"], host.eventStage.VirtualStages.Cast<EventStageVirtualCell>().Select(cell => cell.stage!.stageId));
        var cell = host.listArea.Owner.GetAllInChildren<EventStageRealCell>(includeInactive: true).First();
        cell.UpdateCellView(Row("s0"));
        Assert.Equal((true, false, false), (cell.storyStageCell.Owner.Active, cell.scoreStageCell.Owner.Active, cell.normalStageCell.Owner.Active));
        cell.UpdateCellView(Row("f1"));
        Assert.Equal((false, false, true), (cell.storyStageCell.Owner.Active, cell.scoreStageCell.Owner.Active, cell.normalStageCell.Owner.Active));
        cell.UpdateCellView(Row("boss"));
        Assert.Equal((false, true, false), (cell.storyStageCell.Owner.Active, cell.scoreStageCell.Owner.Active, cell.normalStageCell.Owner.Active));
        Assert.Equal("The Boss", cell.scoreStageCell.title.Text);

        cell.scoreStageCell.detailBtn.Click();
        Assert.False(host.eventStage.IsActionEnabled);
        world.Engine.Advance(1.5);
        Assert.Equal((SelectState.STAGE_INFO, "boss"), (host.currentState, host.selectedStageId));
    }

    [Fact]
    public void ComingBackWithAStageChosenScrollsToItRatherThanToTheNewestOpen()
    {
        Enter();
        Assert.Equal(1, host.eventStage.SetStageCells(Master.GetStages("fair", Difficulty.NORMAL)));
        host.selectedStageId = "s0";
        Assert.Equal(3, host.eventStage.SetStageCells(Master.GetStages("fair", Difficulty.NORMAL)));
    }

    // Too little stamina opens the shortage window and holds the list until it closes; a stage within it opens the decks.
    [Fact]
    public void AStageTooDearHoldsTheListUntilTheShortageWindowClosesAndAnAffordableOneOpensTheDecks()
    {
        Enter();
        host.eventStage.OnClickStageCell(Row("f2"));
        world.Engine.Advance(0.5);
        var window = Assert.Single(host.Owner.GetAllInChildren<global::Home.Quest.QuestShortStaminaWindow>());
        Assert.False(host.eventStage.IsActionEnabled);
        Assert.Single(window.ButtonList).Click();
        world.Engine.Advance(1);
        Assert.Equal(SelectState.STAGE, host.currentState);
        Assert.True(host.eventStage.IsActionEnabled);

        host.eventStage.OnClickStageCell(Row("f1"));
        world.Engine.Advance(1.5);
        Assert.Equal((SelectState.DECK, "f1"), (host.currentState, host.selectedStageId));
    }

    // The event's term runs out while the list is open: a tap shows the expired window instead of starting the stage.
    [Fact]
    public void ATapAfterTheEventsEndShowsTheExpiredWindow()
    {
        Enter();
        world.Pass(2 * 3_600_000);
        host.eventStage.OnClickStageCell(Row("f1"));
        world.Engine.Advance(0.5);
        Assert.Equal(SelectState.STAGE, host.currentState);
        Assert.Contains(host.Owner.GetAllInChildren<ZunaCommonWindowBase>(), window => window.windowMessage?.Text == Texts.Of("home.quest.term_expired.message"));
    }
    // Back to the event list, nothing of the event left chosen: its area, status, stage and a harder difficulty are all dropped.
    [Fact]
    public void GoingBackToTheEventListForgetsTheEventStageAndDifficulty()
    {
        Enter("f1");
        host.selectedDifficulty = Difficulty.HARD;
        host.ResetArea();
        world.Engine.Advance(2);
        Assert.Equal((SelectState.AREA, null, null, null, Difficulty.NORMAL),
            (host.currentState, host.selectedAreaId, host.selectedStageId, host.eventStatus, host.selectedDifficulty));
    }

    // A winner's name is white over a big boss's ember background and grey over any other event's stage.
    [Theory]
    [InlineData(true, ZunaLabelColor.ColorType.NORMAL_WHITE1)]
    [InlineData(false, ZunaLabelColor.ColorType.NORMAL_GRAY)]
    public void AWinnersNameTakesTheColourOfItsEventsKind(bool bigBoss, ZunaLabelColor.ColorType expected)
    {
        Enter();
        host.eventStatus = new EventDataInfo(Parse<EventGetResponseDto>("'event_id':'fair','area_id':'fair','event_type':" + (bigBoss ? 2 : 1)));
        host.selectedStageId = "boss";
        host.selectedWinnerDeck = new WinnerDeckParam(new BattleSettingWinnerInfo(Parse<EventGetStageScoreTopListResponseData>(
            "'user_id':'e1','name':'Wren','score':700,'grade':2,'deck_cards':[]")), BattleStageInfo.StageInfoType.HISCORE);
        var winner = (EventWinnerDeckContent)host.winnerDeck;
        winner.SetWinnerStatus();
        var reference = new SceneObject("Reference").Add<Label>();
        ZunaLabelColor.UpdateLabelColor(reference, expected, keepAlpha: false);
        Assert.Equal(("Wren", reference.Color), (winner.userName.Text, winner.userName.Color));
    }
}
