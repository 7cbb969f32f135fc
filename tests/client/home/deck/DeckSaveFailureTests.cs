/*
 * Opens the deck editor in a home scene whose server gives scripted answers, and checks what the
 * editor shows, stores and sends when saving goes wrong, along with some of its labels. The
 * constructor fills the master and player tables, builds the scene and switches to the deck
 * display, so a test starts with that display open and idle. A test queues the server's answer
 * first, then triggers the save, then steps the engine until the connection window opens. What the
 * player sees is read from the display and its picker, what is stored from User, and what was sent
 * from Server.Requests.
 */
using GameEnum;
using Halden;
using Home;
using Home.Card;
using Lumivane.Client.Tests.Net;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The deck editor against a game server whose saves fail: nothing shows as saved that the server did not take.</summary>
public sealed class DeckSaveFailureTests : NetTest
{
    /// <summary>
    /// Taken from the scene manager, not built by hand, so the tests act on the very display that
    /// the manager switches to.
    /// </summary>
    readonly CardDeckDisplay display;

    /// <summary>
    /// The tables go in before any scene object is made, so whatever the displays read while they
    /// are built finds its data.
    /// </summary>
    public DeckSaveFailureTests()
    {
        GameScreen.Resize(640, 1138);
        SetClock("2030-06-15T12:00:00");
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[{'character_id':'ann','weapon_type':0,'name':{'ja':'Ann','en':'Ann'}},{'character_id':'bea','weapon_type':0},{'character_id':'cid','weapon_type':5}]},
            'card':{'data':[
                {'card_id':'ann1','character_id':'ann','rarity':4,'card_parameter_id':'p','initial_parameter':{'health':900,'attack':1000}},
                {'card_id':'bea1','character_id':'bea','rarity':2,'card_parameter_id':'p','initial_parameter':{'health':500,'attack':500}},
                {'card_id':'cid1','character_id':'cid','rarity':1,'card_parameter_id':'p','initial_parameter':{'health':500,'attack':300}}]},
            'card_parameter':{'data':[{'card_parameter_id':'p','levels':[{'level':1,'value':1000}]}]}
            """)));
        ZunaDataManager.Instance.UpdateSettingMaster(new SettingsMasterResponseDto());
        // DECK1 holds a1 alone, so the editor reads "a1 - - -" and b1 and c1 are free to pick. The
        // gaps in "} }" are needed: in a $$ literal two closing braces in a row belong to an
        // interpolation.
        Read($$"""
            'userBase':{'rank':10,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } },
            'userCharacter':{'characters':[{{Character("ann")}},{{Character("bea")}},{{Character("cid")}}]},
            'userAbility':{'abilities':[{{Ability("edge", "ATTACK", 15)}}]},
            'userCard':{'cards':[{'user_card_id':'a1','card_id':'ann1'},{'user_card_id':'b1','card_id':'bea1'},{'user_card_id':'c1','card_id':'cid1'}]},
            'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[{'main':{'user_card_id':'a1'} }]} } }
            """);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        display = (CardDeckDisplay)manager.GetDisplay(State.CARD_DECK)!;
        Engine.Step(2);
        Assert.True(manager.SwitchDisplayBlack(State.CARD_DECK, null));
        Engine.Advance(3);
        // The tests rely on an idle start: a busy flag seen later then comes from their own steps.
        Assert.False(display.busy);
    }

    /// <summary>
    /// Shows main cards only, in deck order, with "-" for an empty place; sub cards do not appear.
    /// </summary>
    static string Ids(ChangeCardDeckDto deck) => string.Join(' ', deck.cards.Select(member => member.main?.id ?? "-"));

    // A reply without the method's record is a failed call: the window that says so offers only the way to the title.
    void AnswerWithoutRecord() => Server.Reply("{}");

    /// <summary>
    /// Needs a failing answer queued beforehand. The window is left open, so what a caller checks
    /// next is the state behind it. Comparing the whole label text also rules out a second button.
    /// </summary>
    void AwaitFailureWindow()
    {
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        Assert.Equal("back_title", Labels(ConnectionWindow.Latest!));
    }

    [Fact]
    public void A_save_that_fails_on_the_way_back_keeps_the_edit_in_the_picker_still_marked_for_sending()
    {
        // Places count from 0, so this is the empty second one, and tapping b1 makes "a1 b1 - -".
        display.ChangeToCardDisplay(1);
        Engine.Advance(3);
        var picker = display.selectCardDisplay;
        picker.OnTapListCard(picker.virtualCards.Single(cell => cell.userCard!.id == "b1"));
        AnswerWithoutRecord();

        // True says only that the way back has begun; how the save ended shows later in
        // lastSaveSucceeded.
        Assert.True(picker.BackToDeck());
        AwaitFailureWindow();
        Engine.Advance(3);

        Assert.Equal((CardDeckDisplay.ViewType.CARD, false, false), (display.viewType, display.busy, display.lastSaveSucceeded));
        Assert.True(picker.userDeck.isChanged);
        Assert.Equal("a1 b1 - -", Ids(picker.userDeck));
        // The picker edits a copy: it holds two main cards now, while the player's stored DECK1
        // keeps its one.
        Assert.Single(User.GetUserDecks()!.userDecks[DeckType.DECK1].cards);
        // One request in all: the failed save is not repeated by itself.
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void The_editor_stays_busy_while_a_suggested_deck_is_saved_so_that_no_flick_moves_it_to_another_deck()
    {
        display.OnTeamRecommendButton();
        Engine.Step(2);
        var window = display.Owner.GetAllInChildren<DeckRecommendWindow>().Single();
        Server.Refuse("deck.odd");
        window.ButtonList[^1].Click();
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });

        // The failure window is still open here, so the save has not let go of the editor. Both
        // directions are tried, and the decks checked below must still read as four empty places.
        display.Flick(InputManager.Direction.LEFT);
        display.Flick(InputManager.Direction.RIGHT);
        Engine.Advance(1);
        Assert.Equal((DeckType.DECK1, true), (display.currentDeck, display.busy));
        Assert.Equal("- - - -", Ids(display.userDecks.decks[DeckType.DECK2]));
        Assert.Equal("- - - -", Ids(display.userDecks.decks[DeckType.DECK6]));
    }

    [Fact]
    public void Abilities_whose_save_fails_open_no_result_and_free_the_editor()
    {
        AnswerWithoutRecord();
        // The routine is started directly, so the test sets the flag itself; without this the last
        // check on busy would pass even if the routine never cleared it.
        display.SetBusy(true);
        Engine.Start(display.ChangeRecommendAbility((true, false)));
        AwaitFailureWindow();
        Engine.Advance(3);

        Assert.Empty(display.Owner.GetAllInChildren<AbilityRecommendResultWindow>());
        Assert.False(display.busy);
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void Without_abilities_the_editor_says_so_in_a_window_over_its_own_and_sends_nothing()
    {
        Read("'userAbility':{'abilities':[]}");
        display.SetBusy(true);
        Engine.Start(display.ChangeRecommendAbility((true, false)));
        Engine.Step(3);

        // Single fails on a second window as well as on none.
        var window = display.Owner.GetAllInChildren<ZunaCommonWindowBase>().Single();
        Assert.Equal(3500, window.popupDepth);
        Assert.Empty(Server.Requests);
        window.ButtonList.Single().Click();
        Engine.Advance(1);
        Assert.False(display.busy);
    }

    [Fact]
    public void A_members_leader_skill_shows_its_description_cut_to_its_first_25_letters()
    {
        var member = display.Owner.GetAllInChildren<CardDeckDeckContentModule>().First();
        const string text = "Raises the attack of every ally by ten percent.";
        member.SetupSkill(new SkillInfo("s", "Rally", text, 1, "", "", SkillType.LEADER, SkillBattleTarget.USER), Color.White);
        // The cut falls inside a word, with nothing added: "Raises the attack of ever".
        Assert.Equal(text[..25], member.skillDescription.Text);
        // Six letters only: a bare [..25] would throw on a text this short.
        member.SetupSkill(new SkillInfo("s", "Rally", "Short.", 1, "", "", SkillType.LEADER, SkillBattleTarget.USER), Color.White);
        Assert.Equal("Short.", member.skillDescription.Text);
    }

    [Fact]
    public void The_picker_names_the_members_character_in_both_its_names_even_where_they_read_the_same()
    {
        display.ChangeToCardDisplay(0);
        Engine.Advance(3);
        var panel = display.selectCardDisplay.uiController;
        // Ann's master row gives the same text in both languages, so a panel that hid the second
        // name as a repeat would fail here.
        Assert.Equal(("Ann", "Ann"), (panel.characterName.Text, panel.characterEnName.Text));
        Assert.True(panel.characterName.IsEnabled && panel.characterEnName.IsEnabled);
    }
}
