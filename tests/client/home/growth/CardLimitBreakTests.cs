/*
 * Checks that the limit break button follows the cost of the card chosen last. The constructor
 * installs one card with a cost and one without, gives the user enough to pay, and opens the limit
 * break display through the home scene. The test then sets one card after the other as the base
 * and compares the controller's two statuses with the button's collider.
 */
using Halden;
using Home;
using Home.Card;
using Lumivane.Client.Tests.Net;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;
using Status = Home.Card.CardLimitBreakUIController.CONDITION_STATUS;

namespace Lumivane.Client.Tests.Home;

/// <summary>The limit break's choice of a card and its verdict on the cost, on the screen itself.</summary>
public sealed class CardLimitBreakTests : NetTest
{
    readonly CardLimitBreakDisplay display;

    public CardLimitBreakTests()
    {
        GameScreen.Resize(640, 1138);
        SetClock("2030-06-15T12:00:00");
        // "costed" points to the material "m", whose one phase asks for 1 ember and 100 points;
        // "bare" names no material, so it has no cost to look up.
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[{'character_id':'ann'}]},
            'card':{'data':[
                {'card_id':'costed','character_id':'ann','rarity':1,'card_parameter_id':'p','material':'m','sequence':1},
                {'card_id':'bare','character_id':'ann','rarity':1,'card_parameter_id':'p','sequence':2}]},
            'card_parameter':{'data':[{'card_parameter_id':'p','levels':[{'level':1,'value':1000}]}]},
            'card_material':{'data':[{'card_material_id':'m','phase':[{'consumptions':{'item':[{'item_id':'ember','quantity':1}],'point':[{'type':4,'quantity':100}]}}]}]},
            'item':{'data':[{'item_id':'ember','name':'Ember','effect':{'category':7}}]}
            """)));
        // Five embers and a luna of 1000 are held, so a failed status cannot come from a lack of
        // means.
        Read("""
            'userBase':{'rank':10,'luna':1000,'card_limit':100,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } },
            'userCard':{'cards':[
                {'user_card_id':'u1','card_id':'costed','level':1,'exp':0,'time':{'create':2}},
                {'user_card_id':'u2','card_id':'bare','level':1,'exp':0,'time':{'create':1}}]},
            'itemList':{'list':[{'item_id':'ember','name':'Ember','quantity':5,'effect':{'category':7}}]}
            """);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        display = (CardLimitBreakDisplay)manager.GetDisplay(State.CARD_LIMITBREAK)!;
        Engine.Step(2);
        Assert.True(manager.SwitchDisplayBlack(State.CARD_LIMITBREAK, null));
        Engine.Advance(4);
    }

    [Fact]
    public void A_card_without_a_cost_keeps_the_button_dead_after_one_whose_cost_was_met_even_once_the_screen_idles()
    {
        // The payable card goes first on purpose: it leaves both statuses at ENOUGH and the button
        // live, which the next card must clear.
        display.SetBaseCard(User.GetUserCard("u1"));
        Assert.Equal((Status.ENOUGH, Status.ENOUGH), (display.uiController.itemStatus, display.uiController.lunaStatus));
        Assert.True(display.limitBreakButton.enabledCollider);

        display.SetBaseCard(User.GetUserCard("u2"));
        // Ending the busy state is a moment at which the screen could wake its buttons again, so
        // the button is checked after it.
        display.SetBusy(false);
        // NONE is a state apart from ENOUGH: having nothing to pay does not count as having paid
        // enough.
        Assert.Equal((Status.NONE, Status.NONE), (display.uiController.itemStatus, display.uiController.lunaStatus));
        Assert.False(display.limitBreakButton.enabledCollider);
    }
}
