/*
 * Drives the event display through its battle-setting panels as a player would: areas, stages,
 * decks, supporters, confirmation. The constructor builds a world for each test in a fixed order,
 * master data, user data, running events and then the scene with its manager and display. A test
 * usually calls Enter, with a parameter when it wants to start at a later panel, then calls click
 * handlers or ChangeContent and lets Settle play out the change before it reads the state and the
 * widgets. A few tests skip the walk and exercise a single row view or a static method against the
 * same data. Dispose ends each test by checking the errors that the engine collected.
 */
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

/// <summary>The battle-setting panels walked in the event's display, from the area to the confirmation.</summary>
public sealed class BattleSettingFlowTests : IDisposable
{
    // Two events' areas, the older shut; the open one has a free stage, a dear one, a story stage and one that takes three keys.
    readonly TestWorld world = new("""
        'area':{'data':[
            {'area_id':'old','type':1,'sequence':1,'conditions':{'stage_cleared':[{'stage_id':'never'}]},'stages':{'NORMAL':['n1']},'event_option':{'display_type':0}},
            {'area_id':'fair','type':1,'sequence':2,'key_item_id':'lamp','stages':{'NORMAL':['f1','f2','f3','f4']},'event_option':{'display_type':0}},
            {'area_id':'ring','type':5,'sequence':3,'stages':{'NORMAL':['r1']}}]},
        'stage':{'data':[
            {'stage_id':'n1','name':'Stage n1','area_id':'old','sequence':1,'mode':{'type':'QUEST'}},
            {'stage_id':'f1','name':'Stage f1','area_id':'fair','sequence':1,'stamina':5,'mode':{'type':'QUEST'},'attribute':[0],'weapon_type':[0,5,1]},
            {'stage_id':'f2','name':'Stage f2','area_id':'fair','sequence':2,'stamina':50,'mode':{'type':'QUEST'}},
            {'stage_id':'f3','name':'Stage f3','area_id':'fair','sequence':3,'mode':{'type':'STORY'}},
            {'stage_id':'f4','name':'Stage f4','area_id':'fair','sequence':4,'stamina':5,'mode':{'type':'QUEST','key_item_quantity':3}},
            {'stage_id':'x1','name':'Once only','area_id':'fair','mode':{'type':'QUEST'},'conditions':{'stage_not_cleared':[{'stage_id':'x1'}]}},
            {'stage_id':'x2','name':'Thrice a day','area_id':'fair','mode':{'type':'QUEST'},'conditions':{'stage_challenge_limit':[{'stage_id':'x2','count':3}]}},
            {'stage_id':'x3','name':'Fresh','area_id':'fair','mode':{'type':'QUEST'}},
            {'stage_id':'r1','name':'First Floor','area_id':'ring','stamina':2,'mode':{'type':'QUEST'}}]},
        'key_item':{'data':[{'key_item_id':'lamp','name':'Lamp Key'}]}
        """);

    /// <summary>
    /// The manager carries out the switch between displays and the host is the display it switches
    /// to. Both live in the scene built by the constructor, after the master data of the field
    /// above is in place.
    /// </summary>
    readonly HomeSceneManager manager;
    readonly EventSettingDisplay host;

    public BattleSettingFlowTests()
    {
        GameScreen.Resize(640, 1138);
        // The amounts are chosen against the stages: 20 stamina covers the 5 of f1 and f4 but not
        // the 50 of f2, and one lamp key falls short of the three that f4 takes. The current deck
        // holds two cards, so two of its four places stay empty.
        Read("""
            'userBase':{'rank':10,'stamina':{'current':20,'max':20},'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{}}},
            'userCharacter':{'characters':[
                {'character_id':'ann','feeling':'NONE','sub_card_count':2,'weapon_effect':{'value_type':'NONE'}},
                {'character_id':'bea','feeling':'NONE','sub_card_count':1,'weapon_effect':{'value_type':'NONE'}}]},
            'userCard':{'cards':[{'user_card_id':'a1','card_id':'ann1'},{'user_card_id':'b1','card_id':'bea1'}]},
            'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[{'main':{'user_card_id':'a1'}},{'main':{'user_card_id':'b1'}}]}}},
            'userKeyItem':{'key_items':[{'key_item_id':'lamp','quantity':1}]}
            """);
        ulong now = Now;
        // Both events began an hour ago and end in an hour, in milliseconds, so both are running
        // whenever the test is run. The area "ring" gets no event and so stays out of the event's
        // area list.
        Store.UpdateEventList(Parse<EventListResponseDto>("'list':[" + string.Join(',', new[] { "old", "fair" }.Select(id =>
            $"{{'event_id':'{id}','area_id':'{id}','term':{{'start':{now - 3_600_000},'end':{now + 3_600_000},'close':{now + 3_600_000}}}}}")) + "]"));
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The values are discarded; what counts is that both singletons have been asked for before
        // the manager and the display are built.
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        // The display is placed under the manager, and its template is found by the class name
        // added to the shared path, so renaming the class changes the path as well.
        host = Templates.Instantiate<EventSettingDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(EventSettingDisplay), manager.Placement);
        world.Engine.Step(2);
    }

    // The panels are walked without the services: the event's status, which the display asks for on each way in, cannot be read,
    // and only that refusal is let pass.
    public void Dispose()
    {
        // The errors are taken while the engine still exists, and the world is disposed before the
        // assertion, so a failure here does not leave the world undisposed.
        var others = world.Engine.TakeErrors().Where(error => !error.Contains("has not been told where its services are", StringComparison.Ordinal)).ToList();
        world.Dispose();
        Assert.Empty(others);
    }

    /// <summary>
    /// Without a parameter this is a fresh visit; with one, the display opens at the panel and with
    /// the selections that it names. The switch only begins at the call, so two seconds are played,
    /// after which the display must be ready to switch again.
    /// </summary>
    void Enter(IDisplayChangeParameter? parameter = null)
    {
        Assert.True(manager.SwitchDisplayBlack(State.EVENT_SETTING, parameter));
        world.Engine.Advance(2);
        Assert.True(host.isSwitchable);
    }

    /// <summary>
    /// Lets a change of panel or a slide run to its end. Reading state straight after a click would
    /// catch the panel in the middle of its change.
    /// </summary>
    void Settle() => world.Engine.Advance(1.5);

    [Fact]
    public void AFreshVisitOpensTheAreasWithTheCurrentDeckAndAnOpenAreaLeadsToItsStagesNewestFirst()
    {
        Enter();
        // Nothing was passed in, so the deck comes from the user's own current one and no
        // supporter is chosen.
        Assert.Equal((SelectState.AREA, DeckType.DECK1, null), (host.currentState, host.selectedUserDeck, host.selectedSupporter));
        // The running events' areas, the newest first, the shut one too.
        Assert.Equal(["fair", "old"], host.eventSelect.VirtualAreas.Cast<global::Home.Quest.QuestSelectAreaVirtualCell>().Select(cell => cell.area.areaId));

        host.eventSelect.OnClickAreaCell((global::Home.Quest.QuestSelectAreaVirtualCell)host.eventSelect.VirtualAreas[0], null!);
        // This second request comes while the change to the stages is still running and must be
        // dropped: the display ends at STAGE, not at CONFIRM.
        host.ChangeContent(SelectState.CONFIRM);
        Settle();
        Assert.Equal((SelectState.STAGE, "fair"), (host.currentState, host.selectedAreaId));
        // The order is the stages' sequence from 4 down to 1. The x stages name the same area but
        // are missing from its NORMAL list, and so they get no row.
        Assert.Equal(["f4", "f3", "f2", "f1"], host.eventStage.VirtualStages.Cast<BattleStageVirtualCell>().Select(cell => cell.stage!.stageId));
        Assert.True(host.eventStage.IsActionEnabled);
    }

    [Fact]
    public void AStageTooDearForTheStaminaStaysAndOneWithinItOpensTheDecks()
    {
        Enter(new BattleSettingParameter(SelectState.STAGE, new BattleSettingDto { areaId = "fair" }));
        var rows = host.eventStage.VirtualStages.Cast<BattleStageVirtualCell>().ToDictionary(cell => cell.stage!.stageId);
        // A cell is the row's own height plus the gap of 8 to the next: 168 + 8 = 176 for the row
        // with a key box, and 132 + 8 = 140 for a plain one.
        Assert.Equal((176f, 140f), (rows["f4"].CellSize.Y, rows["f1"].CellSize.Y));

        host.eventStage.OnClickStageCell(rows["f2"]);
        Settle();
        Assert.Equal(SelectState.STAGE, host.currentState);
        // The panel takes no further action while the window about the missing stamina is open;
        // closing it with its only button, below, releases the panel.
        Assert.False(host.eventStage.IsActionEnabled);
        Assert.Single(Assert.Single(host.Owner.GetAllInChildren<global::Home.Quest.QuestShortStaminaWindow>()).ButtonList).Click();
        Settle();
        Assert.True(host.eventStage.IsActionEnabled);

        host.eventStage.OnClickStageCell(rows["f1"]);
        // Read before Settle on purpose: an accepted click must block the panel at once, so that a
        // second click cannot start another change.
        Assert.False(host.eventStage.IsActionEnabled);
        Settle();
        Assert.Equal((SelectState.DECK, "f1"), (host.currentState, host.selectedStageId));
        Assert.Equal(Texts.Of("home.quest_deck.team_num", 1), host.eventDeck.teamNumLabel.Text);
        // A red stage wants the attribute strong against red; it favours three weapons, of which the balloon shows two.
        Assert.True(host.eventDeck.recommendBalloon.Owner.Active);
        // Index 1 is the second of the balloon's icons, so this shows that more than the first
        // weapon is filled in.
        Assert.True(host.eventDeck.recommendWeaponIcon[1].Owner.Active);
        Assert.Equal(Texts.Of("home.quest.deck.to_supporter"), host.eventDeck.executeButtonLabel.Text);
    }

    [Fact]
    public void TheDeckPanelShowsAStagesAttributeOnlyForAStageThatListsOne()
    {
        // A stage without attributes shows no icon, neither the plate's first nor the one of the stage shown before.
        Enter(new BattleSettingParameter(SelectState.DECK, new BattleSettingDto { areaId = "fair", stageId = "x3" }));
        // Entering at DECK directly makes this the first stage the panel shows, so a leftover icon
        // could only come from the template.
        Assert.False(host.eventDeck.stageAttribute.IsEnabled);
        // The panel is left and opened again for each stage, because the new stage is read on the
        // way in. The id is set by hand since x3 has no row in the stage list to click.
        host.ChangeContent(SelectState.STAGE);
        Settle();
        host.selectedStageId = "f1";
        host.ChangeContent(SelectState.DECK);
        Settle();
        // Stage f1 lists attribute 0, which is RED. Having the icon on here is what gives the
        // return to x3 below something to clear.
        Assert.Equal((true, GameEnum.Attribute.RED.GetSmallIconName()), (host.eventDeck.stageAttribute.IsEnabled, host.eventDeck.stageAttribute.SpriteName));
        host.ChangeContent(SelectState.STAGE);
        Settle();
        host.selectedStageId = "x3";
        host.ChangeContent(SelectState.DECK);
        Settle();
        // The state is checked along with the icon, so that the test cannot pass merely because
        // the deck panel failed to open.
        Assert.Equal((SelectState.DECK, false), (host.currentState, host.eventDeck.stageAttribute.IsEnabled));
    }

    [Fact]
    public void DecksFlickRoundFromTheFirstToTheLastAndTheDisplayKeepsTheOneShown()
    {
        Enter(new BattleSettingParameter(SelectState.DECK, new BattleSettingDto { areaId = "fair", stageId = "f1" }));
        var last = User.GetUserDecks()!.maxDeckType;

        host.eventDeck.OnFlick(InputManager.Direction.UP);
        // UP does nothing, and RIGHT from the first deck goes round to the last. The second RIGHT
        // arrives while the decks are still sliding and is dropped, so the two flicks move by one
        // deck.
        host.eventDeck.OnFlick(InputManager.Direction.RIGHT);
        host.eventDeck.OnFlick(InputManager.Direction.RIGHT);
        Settle();
        // The panel's deck and the display's are compared separately, since the display's choice
        // is the one that outlives the panel.
        Assert.Equal((last, last), (host.eventDeck.currentDeckType, host.selectedUserDeck!.Value));
        host.eventDeck.OnFlick(InputManager.Direction.LEFT);
        Settle();
        Assert.Equal(DeckType.DECK1, host.eventDeck.currentDeckType);

        // The first deck has two members: two empty slots with dashes and no animation.
        var module = host.eventDeck.deckModules.First(view => view.container.Placement.LocalPosition.X == 0);
        // The module standing at x 0 is the one in view once the slide is over; the list of
        // members is always read as four places, with null for an empty one.
        Assert.Equal(["ann1", "bea1", null, null], module.members.Select(member => member.mainCard?.cardId));
        Assert.Equal(DeckMemberModule.NON_TEXT, module.members[2].healthLabel.Text);
        Assert.Equal(Texts.Of("home.card_deck.leader_skill", Master.GetSkillInfo("lead")!.name), module.leaderSkillName.Text);
    }

    [Fact]
    public void TheConfirmationShowsTheStaminaAfterAndAKeyStageAsksBeforeTheStart()
    {
        Enter(new BattleSettingParameter(SelectState.CONFIRM, new BattleSettingDto { areaId = "fair", stageId = "f4", selectDeck = DeckType.DECK1 }));
        // The second figure is what remains once the stage is paid for: 20 - 5 = 15.
        Assert.Equal(("20", "15"), (host.eventConfirm.beforeStamina.Text, host.eventConfirm.afterStamina.Text));
        Assert.False(host.eventConfirm.supporterLabel.IsEnabled);
        Assert.True(host.eventConfirm.executeButton!.enabledCollider);

        // Stage f4 takes keys, so the click opens a question instead of starting the battle. Two
        // steps give the popup time to appear, and the panel stays blocked while it is up.
        host.eventConfirm.OnClickExecuteButton();
        world.Engine.Step(2);
        Assert.False(host.eventConfirm.IsActionEnabled);
        var popup = host.eventConfirm.confirmWindow!.basePopup;
        Assert.NotNull(popup);
        Assert.True(popup.IsAlive);
    }

    [Fact]
    public void TheConfirmationPartyPutsTheSupporterFourthAndLeavesMissingMembersEmpty()
    {
        var deck = User.GetUserDecks()!.userDecks[DeckType.DECK1];
        var supporter = new SupporterInfo(Parse<SupporterListSupportersResponseData>("'user_id':'s','rank':5,'card':{'main':{'card_id':'cid1','level':1}}"));

        // The deck's two cards fill the first places in order, and the party is padded with nulls
        // to four.
        Assert.Equal(["ann1", "bea1", null, null], BattleConfirm.Party(deck, null).Select(place => place.card?.cardId));
        // The supporter goes to index 3 whatever the deck holds; the empty third place is not
        // closed up.
        Assert.Equal(["ann1", "bea1", null, "cid1"], BattleConfirm.Party(deck, supporter).Select(place => place.card?.cardId));
    }

    [Fact]
    public void AKeyStageRowReadsTheShortageAndTheWeaponsShownAreAsManyAsTheSlots()
    {
        Enter(new BattleSettingParameter(SelectState.STAGE, new BattleSettingDto { areaId = "fair" }));
        // One more step lets the rows settle before their texts and rectangles are read.
        world.Engine.Step();
        // Inactive views are left out, as they are not rows on the screen. The story stage f3 uses
        // another controller and is missing from this list.
        var views = host.listArea.Owner.GetAllInChildren<NormalStageCellController>().Where(view => view.Owner.IsActiveInScene).ToList();
        var keyed = views.Single(view => view.title.Text == Master.GetStageInfo("f4")!.name);
        // The text is built in two layers: the inner one names the 3 keys needed, the outer one
        // adds the 1 held.
        Assert.Equal(Texts.Of("home.keyquest.useitem.value", Texts.Of("home.keyquest.useitem.error", 3), 1), keyed.keyItemValue.Text);
        // In plain words, the shortfall's number in the warning's red.
        Assert.Equal("[E24560]3[-] needed, you hold 1", keyed.keyItemValue.Text);
        Assert.Equal(("Lamp Key", 168), (keyed.keyItemName.Text, keyed.rootWidget.Height));

        var weapons = views.Single(view => view.title.Text == Master.GetStageInfo("f1")!.name);
        // Without a key box the row is 168 - 132 = 36 lower, which is why the rows cannot be
        // placed at one fixed distance.
        Assert.Equal(132, weapons.rootWidget.Height);
        Assert.True(weapons.weaponLabel.Owner.Active);
        // The row has room for all three weapons of f1, unlike the deck panel's balloon. Stage f4
        // lists none, so its label must be off.
        Assert.Equal(3, weapons.weaponIcon.Count(icon => icon.Owner.Active));
        Assert.False(keyed.weaponLabel.Owner.Active);

        // Each row stands 8 apart from the next, the taller key row too, which once ran into the row below it; its tint and veil
        // stay inside it, the veil down over the key box.
        var list = host.listArea.Owner;
        // Both kinds of row are gathered, because the story row between f4 and f2 would otherwise
        // leave a hole in the spacing. They are sorted from the top down, with y growing upwards.
        var rows = list.GetAllInChildren<StageCellViewBase>().Select(view => view.rootWidget)
            .Concat(list.GetAllInChildren<StoryStageCellController>().Select(view => view.Owner.Get<Widget>()!))
            .Where(row => row.Owner.IsActiveInScene).Select(row => row.ScreenRect).OrderByDescending(rect => rect.Max.Y).ToList();
        // Guards the loop below, which would pass without checking anything if fewer than two rows
        // were found.
        Assert.True(rows.Count >= 3);
        for (int i = 1; i < rows.Count; i++)
            Assert.Equal(8, rows[i - 1].Min.Y - rows[i].Max.Y, 0.01);
        var row = keyed.rootWidget.ScreenRect;
        // Both edges of the tint are checked against the row, since a tint sized for the wrong row
        // height could stick out at either end.
        Assert.InRange(keyed.clearBg.ScreenRect.Max.Y, row.Min.Y, row.Max.Y);
        Assert.InRange(keyed.clearBg.ScreenRect.Min.Y, row.Min.Y, row.Max.Y);
        // The veil's lower edge must lie at or below that of the key box; otherwise the box would
        // look open on a locked row.
        Assert.True(keyed.lockedScreen.root.Get<Widget>()!.ScreenRect.Min.Y <= keyed.keyBox!.ScreenRect.Min.Y);
    }

    // A reused view: a stage never played is open and new; one that may be cleared only once, and was, is dimmed under a check; one
    // whose only failing condition is today's limit is locked without a message, keeping the overlay of the row before.
    [Fact]
    public void AStageViewLocksByItsConditionsAndCountsThePlaysLeftToday()
    {
        // Stage x1 has a completion time and so counts as cleared. Stage x2 has 3 plays, the last
        // of them now, which uses up its limit of 3 for today, and x3 has no record at all.
        Read($"'userStage':{{'stages':[{{'stage_id':'x1','time':{{'create':1,'update':2,'complete':2}}}},"
            + $"{{'stage_id':'x2','count':3,'time':{{'create':{Now - 1},'update':{Now}}}}}]}}");
        // One cell serves all the bindings below, so whatever a binding fails to reset shows up in
        // the next. The order x3, x1, x2 is part of the test.
        var cell = Templates.Instantiate<BattleStageRealCell>(BattleStageRealCell.PREFAB_PATH, host.Placement);
        world.Engine.Step();
        var view = cell.normalStageCell;
        void Bind(string id) => cell.UpdateCellView(new BattleStageVirtualCell(0, Master.GetStageInfo(id)!, User.GetUserStage(id)!, Difficulty.NORMAL));

        Bind("x3");
        Assert.False(view.lockedScreen.root.Active);
        Assert.Equal((1f, true, false), (view.bgWidget.Alpha, view.newSprite.Owner.Active, view.limitNotiBox.Owner.Active));

        Bind("x1");
        Assert.True(view.lockedScreen.root.Active);
        // The condition stage_not_cleared names x1 itself, so clearing the stage once is what
        // locks it.
        Assert.Equal((ListCellLockedScreen.LockType.CHECK, 0.3f), (view.lockedScreen.type, view.bgWidget.Alpha));
        Assert.Equal((false, true), (view.newSprite.Owner.Active, view.clearIcon.Owner.Active));

        Bind("x2");
        Assert.True(view.lockedScreen.root.Active);
        // The base that carries the message is hidden, while the lock type below still reads
        // CHECK, left from x1 because this binding does not set it.
        Assert.False(view.lockedScreen.lockedBase.Owner.Active);
        Assert.Equal((ListCellLockedScreen.LockType.CHECK, 0.3f), (view.lockedScreen.type, view.bgWidget.Alpha));
        // The plays left are the limit less today's count, 3 - 3 = 0.
        Assert.Equal(Texts.Of("home.dailyquest_stage.close.label.1100", 0), view.limitNotiLabel.Text);

        // Moves the clock on by 24 hours in milliseconds. The recorded plays then belong to an
        // earlier day, so the same record gives all 3 plays back and the lock goes.
        world.Pass(24 * 3600 * 1000);
        Bind("x2");
        Assert.False(view.lockedScreen.root.Active);
        Assert.Equal(Texts.Of("home.dailyquest_stage.open.label.1100", 3), view.limitNotiLabel.Text);

        // Whatever the area, the row reads its cost as the stamina that it takes.
        Bind("r1");
        // Stage r1 lies in an area of type 5 rather than the events' type 1, and its cost of 2
        // must still be worded as stamina.
        Assert.Equal(Texts.Of("home.card_stage.consumption_stamina", 2), view.cost.Text);
    }

    /// <summary>
    /// The name equals the id, so a row's text can be compared with the ids directly. Each
    /// supporter has one main card and one sub card.
    /// </summary>
    static SupporterInfo Supporter(string id, int rank, int status) => new(Parse<SupporterListSupportersResponseData>(
        $"'user_id':'{id}','name':'{id}','rank':{rank},'status':{status},'card':{{'main':{{'card_id':'bea1','level':1}},'sub':[{{'card_id':'cid1','level':1}}]}}"));

    [Fact]
    public void BackFromASupportersCardTheKeptListShowsAgainAndARowReusedWithoutAMarkShowsItsPoints()
    {
        List<SupporterInfo> kept = [Supporter("friend", 30, (int)SupporterStatus.FRIEND), Supporter("bot", 20, (int)SupporterStatus.BOT)];
        // The return type tells the panel that the player comes back from a card's detail, and the
        // reserved list supplies the supporters to show again.
        var back = new BattleSettingParameter(SelectState.SUPPORT, new BattleSettingDto { areaId = "fair", stageId = "f1", selectDeck = DeckType.DECK1 },
            ReturnType.SUPPORTER_CARD_DETAIL).SetReservedSupporters(kept);
        Enter(back);
        // The cells must hold the kept supporters in the order given.
        Assert.Equal(["friend", "bot"], host.eventSupport.VirtualSuppoters.Cast<BattleSupporterVirtualCell>().Select(cell => cell.suppoter.user.userId));
        Assert.True(host.eventSupport.IsActionEnabled);
        // Each row is its own copy of the template, and each has slid in to its place.
        var rows = host.listArea.Owner.GetAllInChildren<BattleSupporterRealCell>().Where(cell => cell.Owner.IsActiveInScene).ToList();
        Assert.Equal(["friend", "bot"], rows.Select(cell => cell.userName.Text).Take(2));
        // Position 0 and alpha 1 are the end of the slide; a row whose animation never ran or was
        // cut short would fail one of them.
        Assert.All(rows, cell => Assert.Equal((0f, 1f), (cell.animationBase.Placement.LocalPosition.X, cell.animationBase.Alpha)));

        // A row whose mark was fading out is bound to a supporter without one: its points stand at full alpha, the mark is off.
        var row = host.listArea.Owner.GetAllInChildren<BattleSupporterRealCell>().First(cell => cell.Owner.IsActiveInScene);
        row.SetUserModule(kept[0], "fair");
        // Waits until the friend's mark and the points have begun to change places, so that the
        // next binding interrupts a fade instead of meeting a row at rest.
        world.Engine.Advance(1.6);
        row.SetUserModule(kept[1], "fair");
        world.Engine.Advance(0.5);
        // After another half second the points must still be at full alpha, which fails if the old
        // fade goes on running after the row is bound again.
        Assert.Equal((1f, false), (row.supportContainer.Alpha, row.friendIcon.IsEnabled));

        // Holding a sub card past the supporter's opens nothing; holding a skill keeps the panel busy until the popup goes.
        host.eventSupport.LongPressHelper(kept[1], 2);
        Assert.Equal(SelectState.SUPPORT, host.currentState);
        host.eventSupport.ShowSkillPopup(Master.GetSkillInfo("slash")!, 1, ZunaThumbnailController.Create(row.Owner, 60));
        // The panel is blocked from the call itself, before the engine has taken a step. Nothing
        // in the test closes the popup, yet two steps later the panel must be free again.
        Assert.False(host.eventSupport.IsActionEnabled);
        world.Engine.Step(2);
        Assert.True(host.eventSupport.IsActionEnabled);
    }

    [Fact]
    public void GoingOnWithoutASupporterOpensTheConfirmationWithAnEmptyFourthPlace()
    {
        // A supporter is on offer here, so the empty place at the end comes from the player's
        // choice and not from an empty list.
        var back = new BattleSettingParameter(SelectState.SUPPORT, new BattleSettingDto { areaId = "fair", stageId = "f1", selectDeck = DeckType.DECK1 })
            .SetReservedSupporters([Supporter("friend", 30, (int)SupporterStatus.FRIEND)]);
        Enter(back);
        host.eventSupport.OnClickDeckMemberCell();
        Settle();
        Assert.Equal((SelectState.CONFIRM, null), (host.currentState, host.selectedSupporter));
        // Index 3 is the supporter's place in the party, which stays without a card.
        Assert.Null(host.eventConfirm.deckModule.members[3].mainCard);
        // The deck chosen on the way in has to survive the step through the supporters.
        Assert.Equal(Texts.Of("home.quest_deck.team_num", 1), host.eventConfirm.teamNumLabel.Text);
    }
}
