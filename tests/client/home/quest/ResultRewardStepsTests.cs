/*
 * Drives the steps of a quest result one at a time over hand-made battle records and compares the
 * popups that open with an expected list. The constructor lays out a running event, a tower area
 * and a keyed stage, then places the display in a home scene. A test calls Hold where the event's
 * type matters, then Play to load the record, and only then starts a step, since the step reads
 * what those two left in the store and on the display. Walk presses through reward popups by
 * itself, while the defeat and key tests press their buttons by hand.
 */
using GameEnum;
using Halden;
using Home;
using Home.Quest;
using Home.Tower;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// What a quest result shows after its first-clear reward for a stage of an event or a floor of a tower, and how a floor that was
/// not won ends: each popup is closed as the player would, and the popups' kinds are read in the order in which they opened.
/// </summary>
public sealed class ResultRewardStepsTests : IDisposable
{
    /// <summary>
    /// Stage f1 lies in the event's area, b1 in the tower and c1 in an area with a key item. Only
    /// b1 has a lose_tip and only c1 a key_item_quantity, which the defeat and key tests rely on.
    /// </summary>
    readonly TestWorld world = new("""
        'area':{'data':[
            {'area_id':'fair','type':1,'sequence':1,'stages':{'NORMAL':['f1']},'event_option':{'display_type':0}},
            {'area_id':'belfry','type':3,'sequence':2,'stages':{'NORMAL':['b1']}},
            {'area_id':'cave','type':0,'sequence':3,'key_item_id':'lamp','stages':{'NORMAL':['c1']}}]},
        'key_item':{'data':[{'key_item_id':'lamp','name':'Lamp key'}]},
        'stage':{'data':[
            {'stage_id':'f1','name':'Lanterns','area_id':'fair','sequence':1,'mode':{'type':'QUEST'}},
            {'stage_id':'b1','name':'Floor 1','area_id':'belfry','sequence':1,'quest_type':1,'mode':{'type':'QUEST','lose_tip':'Guard first.'}},
            {'stage_id':'c1','name':'Cave','area_id':'cave','sequence':1,'mode':{'type':'QUEST','key_item_quantity':2}}]}
        """);

    readonly QuestResultDisplay display;

    public ResultRewardStepsTests()
    {
        GameScreen.Resize(640, 1138);
        Read("'userBase':{'rank':10,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{}}},"
            + "'userKeyItem':{'key_items':[{'key_item_id':'lamp','quantity':3}]}");
        // The term runs from an hour before the world's clock to an hour after it, in
        // milliseconds, so the event is still on while the steps advance time.
        ulong now = Now;
        Store.UpdateEventList(Parse<EventListResponseDto>(
            $"'list':[{{'event_id':'lantern','area_id':'fair','term':{{'start':{now - 3_600_000},'end':{now + 3_600_000},'close':{now + 3_600_000}}}}}]"));
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        display = Templates.Instantiate<QuestResultDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(QuestResultDisplay), manager.Placement);
        world.Engine.Step(2);
        display.Owner.Active = true;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Loads a battle's end into the display. With gradeRewards 2 the record lists grades 1 and 2,
    /// and with scoreRewards 2 it lists steps at 5000 and 10000 points. A count of zero gives an
    /// empty list, and without grade rewards the earlier record is null as well.
    /// </summary>
    void Play(string stageId, BattleEndType status, int gradeRewards, int scoreRewards, int returnStamina = 0)
    {
        const string Quartz = "'rewards':{'normal':{'quartz':[{'quantity':5}]}}";
        var grades = Enumerable.Range(1, gradeRewards).Select(i => $"{{'grade':{i},{Quartz}}}");
        var steps = Enumerable.Range(1, scoreRewards).Select(i => $"{{'required_score':{i * 5000},{Quartz}}}");
        var response = Parse<QuestEndResponseDto>($"'status':'{status}','score':8200,'stage_grade':1,"
            + $"'before_data':{(gradeRewards > 0 ? "{'grade':2,'score':7100,'turn':4}" : "null")},"
            + $"'grade_reward_list':[{string.Join(',', grades)}],"
            + $"'score_event_result':{{'before_total':1000,'after_total':9200,'reward_list':[{string.Join(',', steps)}]}}");
        display.questEndData = new QuestEndInfo(response, null, new PreQuestEndDto(stageId), null, null, null, 0, 0, returnStamina);
        display.stage = Master.GetStageInfo(stageId);
        // Cleared so that a value found after a step was set by that step.
        display.nextDisplayType = null;
    }

    /// <summary>
    /// Gives the running event its type. The ids must match those the constructor stored, and the
    /// score_reward part is left out altogether for an event without a score.
    /// </summary>
    static void Hold(EventType type, bool scoreRewards) => Store.UpdateEventStatus(Parse<EventGetResponseDto>(
        $"'event_id':'lantern','area_id':'fair','event_type':{(int)type}" + (scoreRewards ? ",'score_reward':{'score':10,'reward_list':[{'required_score':5000}]}" : "")));

    // Runs a step, pressing the first button of every popup once it has opened and its button answers, and names the popups in order: a popup of
    // the shared reward window by its title's key ending, any other by its class.
    List<string> Walk(IEnumerator step)
    {
        List<string> opened = [];
        // A window passes through the three sets in turn: seen when first found, shown when its
        // opening ends, pressed when its button is clicked.
        HashSet<ZunaCommonWindowBase> seen = [], shown = [], pressed = [];
        var routine = display.StartRoutine(step);
        // The condition runs again on each engine step, so it does the looking and pressing as
        // well as telling when the routine is over.
        world.Engine.StepUntil(() =>
        {
            foreach (var window in display.Owner.GetAllInChildren<ZunaCommonWindowBase>())
            {
                if (!seen.Add(window))
                    continue;
                window.openEnd += () => shown.Add(window);
                // The kind is read as soon as the window is found, because popup and content are
                // shared fields that the next reward window takes over. Grade and score rewards
                // count as two entries only because each opens a window object of its own.
                opened.Add(window == display.eventRewardWindow.popup ? RewardKind(window) : window.GetType().Name);
            }
            // Copied to a list first, as a click can run code that adds to shown while the loop is
            // going.
            foreach (var window in shown.Where(window => !pressed.Contains(window)).ToList())
            {
                // A window whose button does not answer yet stays out of pressed and is tried
                // again on the next step.
                if (window.ButtonList.FirstOrDefault() is { enabledCollider: true } button)
                {
                    pressed.Add(window);
                    button.Click();
                }
            }
            return !routine.keepWaiting;
        }, 120);
        return opened;
    }

    /// <summary>
    /// The two kinds share one content and differ here by whether the score label is active.
    /// </summary>
    string RewardKind(ZunaCommonWindowBase window) =>
        display.eventRewardWindow.content!._scoreLabel.Owner.Active ? "score rewards" : "grade rewards";

    /// <summary>
    /// Several rewards of a kind share one popup: three grades and two score steps in the second
    /// row still give one window each. An empty list opens none, so the event's own result stands
    /// alone in the third row.
    /// </summary>
    [Theory]
    [InlineData(EventType.BIG_BOSS, true, 2, 1, "BigBossResultWindow,grade rewards,score rewards")]
    [InlineData(EventType.MARATHON, true, 3, 2, "QuestGradeWindow,grade rewards,score rewards")]
    [InlineData(EventType.BIG_BOSS, true, 0, 0, "BigBossResultWindow")]
    [InlineData(EventType.MARATHON, true, 0, 1, "QuestGradeWindow,score rewards")]
    // An event with neither a big boss nor a score shows no reward window, whatever the record holds.
    [InlineData(EventType.STORY, false, 2, 1, "")]
    public void An_events_battle_shows_its_own_result_then_the_grade_and_score_rewards_it_earned(EventType type, bool scored, int grades,
        int scores, string expected)
    {
        Hold(type, scored);
        Play("f1", BattleEndType.WIN, grades, scores);

        Assert.Equal(expected, string.Join(',', Walk(display.ExecuteBattleRewards())));
    }

    /// <summary>
    /// The records do hold rewards, so the empty result comes from the loss: f1 with the same
    /// event, two grades and one score step opens three popups when it is won.
    /// </summary>
    [Theory]
    [InlineData("f1", 2)]
    [InlineData("b1", 2)]
    public void A_lost_battle_shows_no_event_or_tower_result(string stageId, int grades)
    {
        Hold(EventType.BIG_BOSS, true);
        Play(stageId, BattleEndType.LOSE, grades, 1);

        Assert.Empty(Walk(display.ExecuteBattleRewards()));
    }

    // A draw is not a loss: it plays the floor's results too.
    [Theory]
    [InlineData(BattleEndType.WIN, 2, "TowerResultWindow,grade rewards")]
    [InlineData(BattleEndType.WIN, 0, "TowerResultWindow")]
    [InlineData(BattleEndType.DRAW, 1, "TowerResultWindow,grade rewards")]
    public void A_floor_not_lost_shows_its_record_then_the_grade_rewards_it_earned(BattleEndType status, int grades, string expected)
    {
        Play("b1", status, grades, 0);

        Assert.Equal(expected, string.Join(',', Walk(display.ExecuteBattleRewards())));
    }

    // The floor button leaves for the floor's information at once; the close button leaves the choice to the player. A won floor,
    // or a stage of another area, shows no defeat popup.
    [Theory]
    [InlineData("b1", BattleEndType.LOSE, true, "TowerLoserWindow", true)]
    [InlineData("b1", BattleEndType.DRAW, false, "TowerLoserWindow", false)]
    [InlineData("b1", BattleEndType.WIN, true, "", false)]
    [InlineData("f1", BattleEndType.LOSE, true, "", false)]
    public void A_floor_not_won_gives_its_tip_and_its_floor_button_leaves_for_the_floors_information(string stageId, BattleEndType status,
        bool floorButton, string expected, bool toFloorInfo)
    {
        // The negative stamina is given on purpose: the popup must then keep its stamina message
        // hidden.
        Play(stageId, status, 0, 0, returnStamina: -3);
        // Starts true on the tower's floor, so the drawn and won rows, which expect false, show
        // that the step clears it. Only the floor button's row ends with it true.
        display.isTowerDeckView = stageId == "b1";
        List<string> opened = [];
        var routine = display.StartRoutine(display.ExecuteTowerLosePopupResult());
        // Gives the popup time to open. Where none comes, the block is skipped, floorButton has no
        // effect and the empty list matches the empty string.
        world.Engine.Advance(2);
        if (display.Owner.GetAllInChildren<TowerLoserWindow>().FirstOrDefault() is { } window)
        {
            opened.Add(nameof(TowerLoserWindow));
            Assert.Equal("Guard first.", window._content.tipsText.Text);
            Assert.False(window._content.staminaReturnMessage.Owner.Active);
            if (floorButton)
                window._content.floorInfoBtn.Click();
            else
                window.ButtonList[0].Click();
        }
        world.Engine.StepUntil(() => !routine.keepWaiting, 10);

        Assert.Equal(expected, string.Join(',', opened));
        Assert.Equal(toFloorInfo, display.isTowerDeckView);
        // Play left this null, so null here means the step made no choice for the player.
        Assert.Equal(toFloorInfo ? BattleResultDisplayBase.NextDisplayType.STAGE : null, display.nextDisplayType);
    }

    /// <summary>
    /// Each button overwrites the choice. Going from retry to change and back to retry shows that
    /// neither one outranks the other.
    /// </summary>
    [Fact]
    public void The_last_button_tapped_before_the_choice_is_read_is_the_choice()
    {
        display.nextDisplayType = null;
        display.OnRetryBattleButton();
        display.OnChangeStageButton();
        Assert.Equal(BattleResultDisplayBase.NextDisplayType.STAGE, display.nextDisplayType);
        display.OnRetryBattleButton();
        Assert.Equal(BattleResultDisplayBase.NextDisplayType.BATTLE, display.nextDisplayType);
    }

    /// <summary>
    /// Stage f1 costs no key, so it is answered true without a popup. Stage c1 must ask, and the
    /// answer then follows the button.
    /// </summary>
    [Theory]
    [InlineData("f1", false, true)]
    [InlineData("c1", false, false)]
    [InlineData("c1", true, true)]
    public void A_retry_of_a_keyed_stage_asks_to_spend_the_keys_held_and_goes_on_only_when_they_are_spent(string stageId, bool accept, bool expected)
    {
        display.stage = Master.GetStageInfo(stageId);
        // Null means that the callback has not come yet, which keeps a missing answer apart from a
        // refusal.
        bool? answer = null;
        // As the result's way in shows its parts.
        display.SetActive(true);
        display.ConfirmUseKey(ok => answer = ok);
        world.Engine.Advance(1);
        if (display.confirmKeyWindow.basePopup is { } popup)
        {
            var content = popup.Owner.GetAllInChildren<UseQuartzContent>().Single();
            // Three keys are held and the stage takes two, so the popup reads 3 before and 1
            // after.
            Assert.Equal(("3", "1"), (content._before.Text, content._after.Text));
            popup.ButtonList[accept ? 0 : 1].Click();
            world.Engine.StepUntil(() => answer != null, 5);
        }
        else
        {
            // Only the keyless stage may come through without a popup, so a c1 row that failed to
            // ask stops here.
            Assert.Equal("f1", stageId);
        }

        Assert.Equal(expected, answer);
    }
}
