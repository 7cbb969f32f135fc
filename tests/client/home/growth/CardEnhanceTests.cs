/*
 * Checks which items and cards the enhancement screen accepts as material, and separately what the
 * limit break's material window shows. The constructor installs the master data and the user's
 * holdings, builds the home scene and switches to the enhancement display, so each test starts on
 * the open screen. A test first taps a base card, then calls the display's own choice methods and
 * reads the chosen items or cards. The window's test needs no such scene and builds a small world
 * of its own.
 */
using Halden;
using Home;
using Home.Card;
using Lumivane.Client.Tests.Net;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;
using Tab = Home.Card.CardEnhanceDisplay.EnhanceType;

namespace Lumivane.Client.Tests.Home;

/// <summary>The enhancement's choice of materials, on the screen itself, against a small world of cards and shards.</summary>
public sealed class CardEnhanceTests : NetTest
{
    readonly CardEnhanceDisplay display;

    public CardEnhanceTests()
    {
        GameScreen.Resize(640, 1138);
        SetClock("2030-06-15T12:00:00");
        // Level n begins at (n - 1) × 100 experience, so level 20 begins at 1900.
        string levels = string.Join(",", Enumerable.Range(1, 40).Select(level => $"{{'level':{level},'exp':{(level - 1) * 100}}}"));
        // Shard n gives n × 10 experience, from 10 for s1 to 60 for s6.
        string shards = string.Join(",", Enumerable.Range(1, 6).Select(n => $"{{'item_id':'s{n}','name':'Shard {n}','effect':{{'category':5,'exp':{n * 10}}}}}"));
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>($$$"""
            'character':{'data':[{'character_id':'ann'},{'character_id':'bea'}]},
            'card':{'data':[
                {'card_id':'base','character_id':'ann','rarity':1,'card_parameter_id':'p','sequence':1},
                {'card_id':'low','character_id':'bea','rarity':1,'card_parameter_id':'p','sequence':2},
                {'card_id':'mid','character_id':'bea','rarity':2,'card_parameter_id':'p','sequence':3},
                {'card_id':'beacon','character_id':'bea','rarity':2,'card_parameter_id':'p','sequence':4,'is_ec_card':true}]},
            'card_parameter':{'data':[{'card_parameter_id':'p','levels':[{'level':1,'value':1000}]}]},
            'card_exp':{'data':[{'rarity':1,'levels':[{{{levels}}}]},{'rarity':2,'levels':[{{{levels}}}]}]},
            'item':{'data':[{{{shards}}},{'item_id':'dud','name':'Dud','effect':{'category':5,'exp':0}}]}
            """)));
        // One of each shard is held, so the automatic choice can add up only by taking different
        // kinds.
        string held = string.Join(",", Enumerable.Range(1, 6).Select(n => $"{{'item_id':'s{n}','name':'Shard {n}','quantity':1,'effect':{{'category':5}}}}"));
        // Each card has its part: u0 and u6 serve as bases, far from the cap and just short of it.
        // u3 is an end-content card, u4 is locked and u5 sits in the deck, so none of these may be
        // fed. u1 and u2 are free.
        Read("""
            'userBase':{'rank':10,'card_limit':100,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } },
            'userCard':{'cards':[
                {'user_card_id':'u0','card_id':'base','level':1,'exp':0,'time':{'create':9}},
                {'user_card_id':'u1','card_id':'mid','level':5,'exp':400,'time':{'create':8}},
                {'user_card_id':'u2','card_id':'low','level':1,'exp':0,'time':{'create':7}},
                {'user_card_id':'u3','card_id':'beacon','level':9,'exp':800,'time':{'create':6}},
                {'user_card_id':'u4','card_id':'mid','level':9,'exp':800,'locked':true,'time':{'create':5}},
                {'user_card_id':'u5','card_id':'mid','level':9,'exp':800,'time':{'create':4}},
                {'user_card_id':'u6','card_id':'base','level':19,'exp':1800,'time':{'create':3}}]},
            'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[{'main':{'user_card_id':'u5','card_id':'mid'},'sub':[]}]}}},

            """ + $"'itemList':{{'list':[{held},{{'item_id':'dud','name':'Dud','quantity':3,'effect':{{'category':5}}}}]}}");
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        // The display is fetched before the switch, and the engine runs for 4 seconds after it so
        // that the change of screen is over when a test starts.
        display = (CardEnhanceDisplay)manager.GetDisplay(State.CARD_ENHANCE)!;
        Engine.Step(2);
        Assert.True(manager.SwitchDisplayBlack(State.CARD_ENHANCE, null));
        Engine.Advance(4);
    }

    /// <summary>
    /// Clicks the cell that now shows the card. Real cells are matched through the virtual cell
    /// they carry, and First throws if no cell shows that id. The two seconds let the screen settle
    /// before the next step.
    /// </summary>
    void Tap(string userCardId)
    {
        var cell = display.GetRealCells(true).First(cell => (cell.GetVirtualCell() as CardThumbVirtualCell)?.userCard?.id == userCardId);
        cell.thumb!.button.Click();
        Engine.Advance(2);
    }

    UserItemInfo Item(string id) => display.itemCells.Select(cell => cell.item).First(item => item.itemId == id);

    [Fact]
    public void The_count_that_reaches_the_cap_is_found_for_a_shard_and_given_up_for_one_that_gives_nothing()
    {
        Tap("u0");
        Assert.Equal(Tab.ITEM, display.currentEnhanceType);
        // The cap of a rarity-1 card is 20, which begins at 1900 experience: 190 shards of 10.
        Assert.Equal(190, display.GetReachMaxLevelNum(Item("s1")));
        // A dud adds 0 experience, so no count reaches the cap and the search stops at its limit.
        // The 190 above is likewise no matter of stock, as only one s1 is held.
        Assert.Equal(CardEnhanceDisplay.REACH_SEARCH_LIMIT, display.GetReachMaxLevelNum(Item("dud")));
    }

    [Fact]
    public void The_automatic_item_choice_takes_no_sixth_kind_and_the_cells_refuse_one()
    {
        Tap("u0");
        display.OnRecommendItem(higher: false);
        // Entries with a count of 0 may stand in the dictionary, so only those above 0 count as
        // chosen.
        var chosen = display.selectedItems.Where(entry => entry.Value > 0).Select(entry => entry.Key.itemId).ToList();
        Assert.Equal(["s1", "s2", "s3", "s4", "s5"], chosen);
        // With five kinds chosen a sixth is refused, while a kind already among the five can still
        // be raised.
        Assert.False(display.CanSelectItemType(Item("s6")));
        Assert.True(display.CanSelectItemType(Item("s1")));
        // 10 + 20 + 30 + 40 + 50, one shard of each chosen kind.
        Assert.Equal(150, display.CalcEnhanceExp());
    }

    [Fact]
    public void The_automatic_card_choice_leaves_out_end_content_locked_and_deck_cards_and_a_tap_refuses_them_too()
    {
        // 100 experience short of the cap: the beacon card alone would cover it, but it cannot be fed.
        Tap("u6");
        display.memberTab.button.Click();
        Engine.Advance(3);
        Assert.Equal(Tab.MEMBER, display.currentEnhanceType);

        // Whatever a cell allows, a card of a deck, a locked card or an end-content card never becomes material.
        foreach (var cell in display.GetRealCells(true).Select(cell => cell.GetVirtualCell()).OfType<CardThumbVirtualCell>())
            cell.isColliderActive = true;
        foreach (var id in new[] { "u3", "u4", "u5" })
            Tap(id);
        Assert.Empty(display.selectedCards);

        display.OnRecommendCard(false, false, false);
        // u6 has 1800 of the 1900 it needs, and u1 alone covers the rest, so the other free cards
        // are left alone.
        Assert.Equal(["u1"], display.selectedCards.Select(card => card.id));
        Assert.True(display.IsReachMaxLevel());
    }
}

/// <summary>The limit break's material window, which a screen may open over the limit break.</summary>
public sealed class CardLBMaterialWindowTests : IDisposable
{
    readonly TestWorld world = new("'item':{'data':[{'item_id':'ember','name':'Ember','description':'Breaks a limit.'}]}");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_material_window_names_the_item_and_shows_what_is_held_against_what_is_needed()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The needed count is passed before the held one, but the label shows them the other way
        // round: 6 and 5 become "5/6".
        var window = CardLBMaterialWindow.Create(root.Owner, Master.GetItemInfo("ember")!, 6, 5);
        world.Engine.Step(2);
        Assert.Equal("Ember", window.content.itemName.Text);
        Assert.Equal("Breaks a limit.", window.content.description.Text);
        Assert.Contains(window.content.Owner.GetAllInChildren<Label>(), label => label.Text == "5/6");
    }
}
