/*
 * Checks how HomeSceneManager changes from one display to another: which requests it takes, in
 * what order a change runs, and what the back button, a cancel action, a kept request or a waiting
 * story does to it. A test makes recording displays, steps the engine so that they register,
 * brings the first on show with Open, and then asks for the switch it is about. SwitchDisplayBlack
 * answers at once whether the request was taken, but the change itself needs engine time. Displays
 * and callbacks write into one shared list, so that the order of events across them can be
 * compared.
 */
using Halden;
using Home;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

public sealed class DisplaySwitchTests : IDisposable
{
    readonly TestWorld world = new();
    readonly HomeSceneManager manager;
    /// <summary>
    /// Shared by the displays of a test and its own callbacks. Open empties it, so what is compared
    /// later belongs to the switches after it.
    /// </summary>
    readonly List<string> heard = [];

    /// <summary>
    /// No display is made here: each test adds only those it needs, and a state left out stands for
    /// a display the game lacks. The home interface is not built either; tests of the back button
    /// ask for it through BackButton.
    /// </summary>
    public DisplaySwitchTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A display that only records. It registers for its state in OnStart, so the manager does not
    /// know it until the engine has stepped after its creation.
    /// </summary>
    sealed class Screen : HomeDisplayBase
    {
        public State state;
        public List<string> Heard = null!;
        public bool input;

        protected override void OnStart() => RegisterScene(state);

        /// <summary>
        /// Loading ends at once. The line keeps whether the manager marked the switch as a back
        /// one, which is how tests tell the two apart.
        /// </summary>
        protected override IEnumerator OnHomeEnableStartCoroutine()
        {
            Heard.Add($"{state} loads, back {fromBackButton}");
            yield break;
        }

        /// <summary>
        /// Input is still off when this runs, so the recorded line reads "input False"; the manager
        /// hands it over only afterwards.
        /// </summary>
        protected override void OnHomeEnableComplete() => Heard.Add($"{state} complete, input {input}");

        public override void SetEnableInputAction(bool enable) => input = enable;
    }

    /// <summary>
    /// The display is filled in before it is attached, so that state and list are set by the time
    /// OnStart reads them. Step the engine before switching to it.
    /// </summary>
    Screen Display(State state, HomeSceneManager.BGMType music = HomeSceneManager.BGMType.MUTE)
    {
        var holder = new SceneObject(state.ToString(), manager.Placement) { Layer = InterfaceRoot.DefaultLayer };
        return holder.Attach(new Screen { state = state, Heard = heard, bgmType = music });
    }

    // Opens the first display and lets the change end.
    void Open(State state)
    {
        // Needs a registered display and no change under way, or the switch is refused. One second
        // is enough for the whole change.
        Assert.True(manager.SwitchDisplayBlack(state));
        world.Engine.Advance(1);
        Assert.Equal(state, manager.currentState);
        heard.Clear();
    }

    [Fact]
    public void A_state_keeps_its_first_display_and_states_without_one_give_none()
    {
        var first = Display(State.MY_PAGE);
        world.Engine.Step();
        // The newcomer is offered for a state that is already taken. It is refused, and the first
        // display stays.
        Assert.False(manager.RegistDisplay(State.MY_PAGE, Display(State.CARD_TOP)));
        Assert.Same(first, manager.GetDisplay(State.MY_PAGE));

        foreach (var state in new[] { State.NONE, State.PLAYBACK_MAIN, State.PLAYBACK_EVENT, State.GACHA })
            Assert.Null(manager.GetDisplay(state));
        Assert.False(manager.SwitchDisplayBlack(State.GACHA));
        // A refused request still moves targetState, here to GACHA, while currentState stays. Do
        // not read targetState as proof that a change is running.
        Assert.Equal(State.GACHA, manager.targetState);
        Assert.Equal(State.NONE, manager.currentState);
    }

    /// <summary>
    /// Counts calls of the generic update, which must stay at zero for a home display.
    /// </summary>
    sealed class Updating : HomeDisplayBase
    {
        public int updates;

        protected override void OnUpdate() => updates++;
    }

    /// <summary>
    /// The counterpart that overrides the frame step. It proves that the engine did run displays
    /// during the same three frames.
    /// </summary>
    sealed class Ticking : HomeDisplayBase
    {
        public int frames;

        protected override void OnFrame() => frames++;
    }

    [Fact]
    public void A_home_displays_frame_step_is_its_own_and_never_forwards_to_the_generic_update()
    {
        var updating = new SceneObject("Updating", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Updating());
        var ticking = new SceneObject("Ticking", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Ticking());
        world.Engine.Step(3);
        Assert.Equal(0, updating.updates);
        Assert.True(ticking.frames > 0);
    }

    [Fact]
    public void The_pass_calendars_skip_goes_to_the_my_page_as_a_plain_switch()
    {
        Display(State.MY_PAGE);
        Display(State.OPTION);
        // The real display is instantiated from its template, since its own back action is under
        // test; the displays around it only record.
        var pass = Templates.Instantiate<PremiumGiftDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(PremiumGiftDisplay), manager.Placement);
        world.Engine.Step();
        Open(State.OPTION);

        pass.BackButtonAction();
        world.Engine.Advance(1);

        Assert.Equal(State.MY_PAGE, manager.currentState);
        // The skip calls the back action, but the log must say False: the my page is to load as
        // for a plain switch.
        Assert.Contains("MY_PAGE loads, back False", heard);
        world.Engine.TakeErrors();
    }

    [Fact]
    public void A_switch_to_a_display_the_game_lacks_answers_with_a_notice()
    {
        Display(State.MY_PAGE);
        world.Engine.Step();
        Open(State.MY_PAGE);
        var ui = ScreenManager.GetUIRootObject()!;

        Assert.False(manager.SwitchDisplayBlack(State.GACHA));
        world.Engine.Advance(1);
        // Exactly one window must have opened, carrying the notice. The empty log below shows that
        // the display on show was not loaded again.
        var notice = Assert.Single(ui.GetAllInChildren<ZunaCommonWindowBase>());
        Assert.Contains(notice.Owner.GetAllInChildren<Label>(), label => label.Text == Texts.Of("openbeta.limit_function.message"));
        Assert.Equal(State.MY_PAGE, manager.currentState);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_switch_commits_after_the_fade_in_and_refuses_what_comes_meanwhile()
    {
        Display(State.MY_PAGE);
        var cards = Display(State.CARD_TOP);
        world.Engine.Step();
        Open(State.MY_PAGE);

        // Starts as true so that the false expected later can only come from the callback having
        // run and been refused.
        bool fromCallback = true;
        Assert.True(manager.SwitchDisplayBlack(State.CARD_TOP, null, () =>
        {
            heard.Add($"callback at {manager.currentState}");
            fromCallback = manager.SwitchDisplayBlack(State.MY_PAGE);
        }));
        Assert.False(manager.SwitchDisplayBlack(State.MY_PAGE));
        // The refused request has overwritten the target, although the change to the card top goes
        // on and is the one that lands.
        Assert.Equal(State.MY_PAGE, manager.targetState);
        // After 0.4 seconds the screen is still going to black, so the old state must hold. The
        // 0.6 that follow complete the second a change is given.
        world.Engine.Advance(0.4);
        Assert.Equal(State.MY_PAGE, manager.currentState);
        Assert.False(cards.input);

        world.Engine.Advance(0.6);
        // The order that displays rely on: load first, then the caller's callback, with the new
        // state already current, then completion. Input comes on last.
        Assert.Equal(["CARD_TOP loads, back False", "callback at CARD_TOP", "CARD_TOP complete, input False"], heard);
        Assert.False(fromCallback);
        Assert.True(cards.input);
        Assert.Equal((State.CARD_TOP, State.MY_PAGE), (manager.currentState, manager.prevState));

        world.Engine.Step();
        // The display on show cannot be switched to again.
        Assert.False(manager.SwitchDisplayBlack(State.CARD_TOP));
        // Passing isBack is what the arriving display reads as fromBackButton, shown by "back
        // True" in the log.
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE, isBack: true));
        world.Engine.Advance(1);
        Assert.Contains("MY_PAGE loads, back True", heard);
    }

    /// <summary>
    /// The outgoing and the incoming display are one object here, so switching off the old one
    /// after the change would leave nothing on show. The previous state must also read STORY_VIEW.
    /// </summary>
    [Fact]
    public void Only_the_story_view_switches_to_itself_and_stays_on()
    {
        var story = Display(State.STORY_VIEW);
        world.Engine.Step();
        Open(State.STORY_VIEW);
        Assert.True(manager.SwitchDisplayBlack(State.STORY_VIEW));
        world.Engine.Advance(1);
        Assert.True(story.DisplayActive);
        Assert.Equal(State.STORY_VIEW, manager.prevState);
    }

    [Fact]
    public void An_installed_cancel_action_receives_every_request_with_its_value_and_callback()
    {
        Display(State.MY_PAGE);
        Display(State.CARD_TOP);
        world.Engine.Step();
        Open(State.MY_PAGE);
        var asked = new List<(IDisplayChangeParameter?, Action?)>();
        // While an action is installed it takes the place of the change: the switch answers false,
        // the display stays, and the caller's callback is handed over without being run.
        manager.SwitchCancelAction = (parameter, callback) => asked.Add((parameter, callback));
        var value = new IDisplayChangeParameter();
        Action then = () => { };

        Assert.False(manager.SwitchDisplayBlack(State.CARD_TOP, value, then));
        Assert.Equal([(value, then)], asked);
        Assert.Equal(State.CARD_TOP, manager.targetState);
        world.Engine.Advance(1);
        Assert.Equal(State.MY_PAGE, manager.currentState);
    }

    /// <summary>
    /// TryOpen is the stricter way in for controls. It checks that the display exists, then that
    /// the game day still runs, and only then switches.
    /// </summary>
    [Fact]
    public void A_control_opens_a_display_only_while_the_game_has_it_and_the_game_day_goes_on()
    {
        Display(State.MY_PAGE);
        Display(State.CARD_TOP);
        world.Engine.Step();
        var time = ZunaDataManager.GetTimeInfo();
        // The second time is the end of the game day. Now + 3600 keeps it open; further down, Now
        // - 10 puts the end in the past.
        time.UpdateLoginTime(TestWorld.Now, TestWorld.Now + 3600);
        Open(State.MY_PAGE);
        var ui = ScreenManager.GetUIRootObject()!;

        // A display that the game lacks: the control stands locked, and neither the notice nor the date check answers it.
        Assert.False(manager.TryOpen(State.PLAYBACK_EVENT));
        world.Engine.Advance(1);
        Assert.Empty(ui.GetAllInChildren<ZunaCommonWindowBase>());
        // Unlike a refused SwitchDisplayBlack, a refused TryOpen leaves targetState alone.
        Assert.Equal(State.MY_PAGE, manager.targetState);

        time.UpdateLoginTime(TestWorld.Now - 7200, TestWorld.Now - 10);
        Assert.False(manager.TryOpen(State.CARD_TOP));
        world.Engine.Advance(1);
        var window = Assert.Single(ui.GetAllInChildren<ZunaCommonWindowBase>());
        Assert.Contains(window.Owner.GetAllInChildren<Label>(), label => label.Text == Texts.Of("date_check.message"));
        Assert.Equal((State.MY_PAGE, State.MY_PAGE), (manager.currentState, manager.targetState));
        Life.Destroy(window.Owner);

        time.UpdateLoginTime(TestWorld.Now, TestWorld.Now + 3600);
        var value = new IDisplayChangeParameter();
        bool called = false;
        Assert.True(manager.TryOpen(State.CARD_TOP, value, () => called = true));
        world.Engine.Advance(1);
        Assert.Equal(State.CARD_TOP, manager.currentState);
        // The display's Parameter is a wrapper; the caller's own object sits inside it and must
        // arrive as the same instance.
        Assert.Same(value, manager.GetDisplay(State.CARD_TOP)!.Parameter!.parameter);
        Assert.True(called);
    }

    // A display that leaves again as soon as it has come in, as a screen with nothing to show does.
    sealed class Leaver : HomeDisplayBase
    {
        public State state;
        /// <summary>
        /// Set by the test once its lambda can refer to the display, but before the first switch to
        /// it. The result is not used by the caller.
        /// </summary>
        public Func<bool> leave = null!;

        protected override void OnStart() => RegisterScene(state);

        /// <summary>
        /// Runs while the change that brought the display in is still going on, which is why a
        /// plain switch from here is refused.
        /// </summary>
        protected override void OnHomeEnableComplete() => leave();
    }

    [Fact]
    public void A_switch_asked_for_during_a_change_runs_once_after_it_and_never_twice()
    {
        Display(State.MY_PAGE);
        Display(State.CARD_TOP);
        var leaver = new SceneObject("Leaver", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }
            .Attach(new Leaver { state = State.CARD_LIST });
        world.Engine.Step();
        Open(State.MY_PAGE);
        int asked = 0;
        // Asks twice from inside the running change: the plain switch must be refused, and the
        // second call must keep the request. At that point the current state is already CARD_LIST.
        leaver.leave = () =>
        {
            asked++;
            Assert.False(manager.SwitchDisplayBlack(State.CARD_TOP));
            bool kept = manager.SwitchDisplayAfterChange(State.CARD_TOP, null, () => heard.Add("back at the card top"), isBack: true);
            heard.Add($"kept {kept && manager.HasSwitchAfterChange} at {manager.currentState}");
            return kept;
        };

        Assert.True(manager.SwitchDisplayBlack(State.CARD_LIST));
        // Long enough for both changes, the one to the list and the kept one after it.
        world.Engine.Advance(2.5);
        Assert.Equal((State.CARD_TOP, State.CARD_LIST), (manager.currentState, manager.prevState));
        Assert.Equal(["kept True at CARD_LIST", "CARD_TOP loads, back True", "back at the card top", "CARD_TOP complete, input False"], heard);
        Assert.False(manager.HasSwitchAfterChange);

        // Three idle seconds more would show a kept request that was not cleared: the card top
        // would load a second time.
        world.Engine.Advance(3);
        Assert.Equal(1, heard.Count(line => line == "CARD_TOP loads, back True"));
        Assert.Equal(1, asked);

        // With no change running it is the switch itself, refusals and all.
        Assert.False(manager.SwitchDisplayAfterChange(State.CARD_TOP));
        Assert.False(manager.HasSwitchAfterChange);
        // Taken at once, as SwitchDisplayBlack would: no change is running, so there is nothing to
        // wait for.
        Assert.True(manager.SwitchDisplayAfterChange(State.MY_PAGE));
        world.Engine.Advance(1);
        Assert.Equal(State.MY_PAGE, manager.currentState);
    }

    [Fact]
    public void Of_switches_kept_for_after_a_change_the_first_the_switch_takes_wins_and_a_change_started_meanwhile_drops_them()
    {
        Display(State.MY_PAGE);
        Display(State.CARD_TOP);
        Display(State.CARD_LIST);
        world.Engine.Step();
        Open(State.MY_PAGE);

        // The first is refused when its turn comes (the display on show), so the next takes its place; the last is never asked.
        Assert.True(manager.SwitchDisplayBlack(State.CARD_TOP));
        Assert.True(manager.SwitchDisplayAfterChange(State.CARD_TOP, null, () => heard.Add("first")));
        Assert.True(manager.SwitchDisplayAfterChange(State.CARD_LIST, null, () => heard.Add("second")));
        Assert.True(manager.SwitchDisplayAfterChange(State.MY_PAGE, null, () => heard.Add("third")));
        world.Engine.Advance(2.5);
        Assert.Equal((State.CARD_LIST, State.CARD_TOP), (manager.currentState, manager.prevState));
        // The displays' own lines contain spaces and the callbacks' marks do not, so this filter
        // leaves only the marks. "first" is missing because its switch was refused, and "third"
        // because the second had already won.
        Assert.Equal(["second"], heard.Where(line => !line.Contains(' ')));
        world.Engine.Advance(2);
        Assert.Equal(State.CARD_LIST, manager.currentState);

        // A request kept during one change belongs to the display that change brings; once another change has started, it is dropped.
        // Here a retry of its own, asked every frame, gets in first.
        heard.Clear();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        manager.StartRoutine(AskUntilTaken(State.CARD_LIST));
        // The display wanted here is the card top, but the routine started just before asks for
        // the card list in each frame and is taken as soon as the change ends. The kept request
        // must then vanish, callback included.
        Assert.True(manager.SwitchDisplayAfterChange(State.CARD_TOP, null, () => heard.Add("stale")));
        world.Engine.Advance(4);
        Assert.Equal(State.CARD_LIST, manager.currentState);
        Assert.DoesNotContain("stale", heard);
        Assert.DoesNotContain("CARD_TOP loads, back False", heard);
    }

    /// <summary>
    /// Asks once per frame until the manager takes the switch. It does not stop by itself if the
    /// switch can never be taken.
    /// </summary>
    IEnumerator AskUntilTaken(State state)
    {
        while (!manager.SwitchDisplayBlack(state))
            yield return null;
    }

    [Fact]
    public void A_switch_asked_for_after_a_change_while_a_cancel_action_is_installed_goes_to_that_action_at_once()
    {
        Display(State.MY_PAGE);
        Display(State.CARD_TOP);
        world.Engine.Step();
        Open(State.MY_PAGE);
        Assert.True(manager.SwitchDisplayBlack(State.CARD_TOP));
        var asked = new List<IDisplayChangeParameter?>();
        // Installed while a change is already running. That change still ends at the card top, but
        // a request made from now on goes straight to the action, and nothing is kept for later.
        manager.SwitchCancelAction = (parameter, _) => asked.Add(parameter);
        var value = new IDisplayChangeParameter();

        Assert.False(manager.SwitchDisplayAfterChange(State.MY_PAGE, value));
        Assert.Equal([value], asked);
        Assert.False(manager.HasSwitchAfterChange);
        world.Engine.Advance(2);
        Assert.Equal(State.CARD_TOP, manager.currentState);
    }

    /// <summary>
    /// Builds the home interface on the manager and returns its back button. Each caller does this
    /// once, before its displays open, so that the button follows the changes from the start.
    /// </summary>
    BackButtonController BackButton() => HomeUIController.Build(manager).backButton;

    /// <summary>
    /// Gives the button the three events of a finger tap by hand, in their natural order, without
    /// going through the hit test.
    /// </summary>
    static void Tap(ZunaButtonBase button)
    {
        button.Press();
        button.Release();
        button.Click();
    }

    /// <summary>
    /// A lookup without any display. The first three rows form a chain: ARENA_CONFIRM leads to
    /// ARENA_RIVAL, that to ARENA, and that to MY_PAGE.
    /// </summary>
    [Theory]
    [InlineData(State.ARENA_CONFIRM, State.ARENA_RIVAL)]
    [InlineData(State.ARENA_RIVAL, State.ARENA)]
    [InlineData(State.ARENA, State.MY_PAGE)]
    [InlineData(State.ABILITY_TOP, State.CARD_TOP)]
    [InlineData(State.GIFT_BOX, State.MY_PAGE)]
    public void Each_display_goes_back_to_its_parent(State shown, State parent) =>
        Assert.Equal(parent, BackButtonController.GetBackState(shown));

    [Fact]
    public void The_back_button_shows_above_the_footer_on_a_child_display_and_leads_to_its_parent()
    {
        var back = BackButton();
        Display(State.CARD_TOP);
        var list = Display(State.CARD_LIST);
        list.enableFooter = false;
        world.Engine.Step();
        Open(State.CARD_TOP);
        Assert.False(back.IsActiveBtn);
        back.ClickOverrideAction = () => { };

        Assert.True(manager.SwitchDisplayBlack(State.CARD_LIST));
        world.Engine.Advance(1);
        // The override set on the previous display must not outlive the switch, or a tap here
        // would run that display's action.
        Assert.False(back.isOverrideAction);
        Assert.True(back.IsActiveBtn);
        // Heights are kept from the bottom edge while the position counts from the centre, so half
        // the screen, 1138 / 2 = 569, is taken off.
        Assert.Equal(BackButtonController.DISABLE_FOOTER_HEIGHT - 1138 / 2f, back.GetLocalPosition().Y);

        bool overridden = false;
        // An override replaces going back altogether: it runs, and the display stays.
        back.ClickOverrideAction = () => overridden = true;
        Tap(back.backButton);
        world.Engine.Advance(1);
        Assert.True(overridden);
        Assert.Equal(State.CARD_LIST, manager.currentState);

        // With the override taken away the tap leads to the parent again.
        back.ClickOverrideAction = null;
        heard.Clear();
        Tap(back.backButton);
        // The mark is set by the tap and holds until the change has ended. It is what makes the
        // card top load as "back True".
        Assert.True(back.clicked);
        world.Engine.Advance(1);
        Assert.Equal(["CARD_TOP loads, back True", "CARD_TOP complete, input False"], heard);
        Assert.False(back.clicked);
        Assert.False(back.IsActiveBtn);
    }

    [Fact]
    public void A_display_that_switches_the_whole_back_button_off_leaves_it_to_the_next_display()
    {
        var back = BackButton();
        Display(State.GACHA);
        Display(State.GACHA_RESULT);
        world.Engine.Step();
        Open(State.GACHA);
        // This switches off the button's whole object, not only its shown state. The next change
        // must undo it, hence the two separate checks below.
        manager.ui!.SetBackButtonActive(false);

        Assert.True(manager.SwitchDisplayBlack(State.GACHA_RESULT));
        world.Engine.Advance(1);
        Assert.True(back.Owner.Active);
        Assert.True(back.IsActiveBtn);
        Tap(back.backButton);
        world.Engine.Advance(1);
        Assert.Equal(State.GACHA, manager.currentState);
    }

    [Fact]
    public void A_back_tap_that_finds_no_switch_does_not_mark_the_next_switch_as_a_back_one()
    {
        var back = BackButton();
        Display(State.CHARACTER);
        Display(State.MY_PAGE);
        world.Engine.Step();
        Open(State.CHARACTER);

        Tap(back.backButton);
        // The parent of CHARACTER is CHARACTER_LIST, which has no display in this test. The switch
        // is refused, though the target has moved, and the click mark must fall at once.
        Assert.Equal(State.CHARACTER_LIST, manager.targetState);
        Assert.False(back.clicked);
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        world.Engine.Advance(1);
        // With a mark left over from the failed tap, this plain switch would have loaded as a back
        // one.
        Assert.Contains("MY_PAGE loads, back False", heard);
    }

    /// <summary>
    /// In each row a forced story is waiting. It steps in before MY_PAGE, and before INFORMATION
    /// only when coming from the story view or the login bonus; from CARD_TOP the news opens as
    /// asked.
    /// </summary>
    [Theory]
    [InlineData(State.CARD_TOP, State.MY_PAGE, State.FORCE_STORY)]
    [InlineData(State.STORY_VIEW, State.INFORMATION, State.FORCE_STORY)]
    [InlineData(State.LOGINBONUS, State.INFORMATION, State.FORCE_STORY)]
    [InlineData(State.CARD_TOP, State.INFORMATION, State.INFORMATION)]
    public void A_waiting_forced_story_takes_the_place_of_my_page_and_of_the_news_after_a_story(State from, State asked, State lands)
    {
        TestWorld.Store.UpdateForceStoryInfo(new StoryForceStoriesResponseDto
        {
            list = [new() { force_story_id = "s1", term = new() { start = 1, end = 4102444800000 } }],
        });
        foreach (var state in new[] { from, asked, State.FORCE_STORY }.Distinct())
            Display(state);
        world.Engine.Step();
        Open(from);

        var value = new IDisplayChangeParameter();
        Assert.True(manager.SwitchDisplayBlack(asked, value));
        world.Engine.Advance(1);
        // The two states part here: currentState is where the switch lands, and targetState keeps
        // what was asked for.
        Assert.Equal((lands, asked), (manager.currentState, manager.targetState));
        var handed = manager.GetDisplay(lands)!.Parameter!.parameter;
        // The story receives a new parameter that carries its id together with the asked state and
        // value, so it is compared member by member. Without a story the caller's own instance
        // must arrive.
        if (lands == State.FORCE_STORY)
            Assert.Equivalent(new ForceStoryParameter("s1", asked, value, false, null), handed);
        else
            Assert.Same(value, handed);
    }

    [Fact]
    public void The_colosseum_setting_follows_its_story_also_when_the_story_fails()
    {
        Display(State.MY_PAGE);
        var story = Display(State.STORY_VIEW);
        var setting = Display(State.COLOSSEUM_SETTING);
        world.Engine.Step();
        Open(State.MY_PAGE);

        // The information names a story, so the helper opens the story view first and leaves the
        // setting to that story's end callback.
        ColosseumHelper.TrySwitchColosseumSetting(manager, new Network.ColosseumInfo(new ColosseumGetResponseDto { colosseum_story_id = "col_1" }));
        world.Engine.Advance(1);
        Assert.Equal(State.STORY_VIEW, manager.currentState);
        var script = Assert.IsType<ScriptDisplayParameter>(story.Parameter?.parameter);
        Assert.Equal((GameEnum.StoryType.COLOSSEUM, "col_1"), (script.Type, script.StoryDataId));

        // The recording display plays no script, so the test ends it by hand. False reports a
        // failure, and the setting must open all the same, at the stage selection and not as a
        // back switch.
        script.OnScriptEnd!(false);
        world.Engine.Advance(1);
        Assert.Equal(State.COLOSSEUM_SETTING, manager.currentState);
        var battle = Assert.IsType<global::Home.BattleSetting.BattleSettingParameter>(setting.Parameter?.parameter);
        Assert.Equal(global::Home.BattleSetting.SelectState.STAGE, battle.targetState);
        Assert.False(manager.changeDisplayFromBackButton);
    }
}
