/*
 * Checks how the card screens turn master data and player data into what they show: pooled cell
 * counts, cut texts, evolution chains, best levels, deck marks and the experience gauge. The
 * fixture's TestWorld supplies the master tables, and tests about owned cards load the player's
 * data with Read before they look anything up through User. xUnit builds the class anew for each
 * case, so what one test reads does not reach the next. The gauge test also needs a screen size
 * and an interface root before it can instantiate the detail prefab.
 */
using Home.Card;
using Home.CardDetail;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class CardScreenTests : IDisposable
{
    // A chain a -> b -> c, a link to a card that does not exist, and a loop x -> y -> x.
    readonly TestWorld world = new("""
        'card':{'data':[
            {'card_id':'a','character_id':'ann','rarity':1,'card_parameter_id':'p','sequence':1},
            {'card_id':'b','character_id':'ann','rarity':2,'card_parameter_id':'p','sequence':2},
            {'card_id':'c','character_id':'ann','rarity':3,'card_parameter_id':'p','sequence':3},
            {'card_id':'d','character_id':'ann','rarity':3,'card_parameter_id':'p','sequence':4},
            {'card_id':'x','character_id':'ann','rarity':4,'card_parameter_id':'p','sequence':5},
            {'card_id':'y','character_id':'ann','rarity':4,'card_parameter_id':'p','sequence':6}]},
        'card_evolution':{'data':[
            {'card_id':'a','next_card_id':'b'},{'card_id':'b','next_card_id':'c'},{'card_id':'d','next_card_id':'gone'},
            {'card_id':'x','next_card_id':'y'},{'card_id':'y','next_card_id':'x'}]},
        'card_parameter':{'data':[{'card_parameter_id':'p','levels':[{'level':1,'value':1000}]}]},
        'card_exp':{'data':[{'rarity':1,'levels':[{'level':1,'exp':0},{'level':2,'exp':40},{'level':3,'exp':100}]}]}
        """);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Cells come in rows of four, so 5 items round up to 8 and 27 to 28, while 40 stops at the
    /// limit of 28 passed in the call.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 8)]
    [InlineData(27, 28)]
    [InlineData(40, 28)]
    public void A_list_pools_whole_rows_of_cells_up_to_its_most(int items, int cells) =>
        Assert.Equal(cells, CardDisplayUtil.CalcRealCellCount(items, 28));

    /// <summary>
    /// With the replace flag, a text over the limit gives up one more character and gains two dots:
    /// at limit 4, "abcdef" keeps "abc" and comes out five characters long. A text exactly at the
    /// limit stays whole.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 4, true, "abc..")]
    [InlineData("abcdef", 4, false, "abcd")]
    [InlineData("abc", 3, true, "abc")]
    [InlineData("", 3, true, "")]
    public void Truncating_keeps_short_texts_and_marks_cut_ones(string text, int max, bool replace, string expected) =>
        Assert.Equal(expected, CardDisplayUtil.TruncateString(text, max, replace));

    [Fact]
    public void The_album_chain_follows_the_links_and_stops_at_a_missing_card_or_a_loop()
    {
        // The chain leaves out the card it starts from, and the spread would throw on a null list,
        // so this helper suits only cards that have a link.
        string[] Chain(string id) => [.. CardDetailModuleParameter.CreateAlbumCardParam(Master.GetCardInfo(id)!).evolutionCards!.Select(card => card.cardId)];

        Assert.Equal(["b", "c"], Chain("a"));
        // A link to a missing card still gives an empty list, whereas "c", with no link at all,
        // gives null below.
        Assert.Empty(Chain("d"));
        // The link from y leads back to the starting card, which ends the walk with y alone.
        Assert.Equal(["y"], Chain("x"));
        Assert.Null(CardDetailModuleParameter.CreateAlbumCardParam(Master.GetCardInfo("c")!).evolutionCards);
    }

    [Fact]
    public void A_card_shown_at_its_best_is_at_the_top_level_of_its_last_limit_break()
    {
        // The two cards differ in rarity, 3 and 1, and so in top level; neither 60 nor 40 stands
        // in the fixture above, whose tables end at level 3.
        Assert.Equal((60, 2), Best("c"));
        Assert.Equal((40, 2), Best("a"));

        static (int, int) Best(string id)
        {
            var param = CardDetailModuleParameter.CreateCardInfoCardParam(Master.GetCardInfo(id)!);
            return (param.level, param.phase);
        }
    }

    [Fact]
    public void An_owned_card_that_is_gone_is_shown_read_only_and_its_deck_marks_come_from_every_deck()
    {
        // u2 is a sub card in DECK1 and the main card in DECK2, so it must turn up in both lists;
        // u3 stands only in the deck that is not current.
        Read("""
            'userCard':{'cards':[{'user_card_id':'u1','card_id':'a','level':3,'phase':1,'locked':true},
                {'user_card_id':'u2','card_id':'b','level':1},{'user_card_id':'u3','card_id':'c','level':1}]},
            'userDeck':{'deck':{'current':'DECK1',
                'DECK1':{'cards':[{'main':{'user_card_id':'u1'},'sub':[{'user_card_id':'u2'}]}]},
                'DECK2':{'cards':[{'main':{'user_card_id':'u2'},'sub':[{'user_card_id':'u3'}]}]}}}
            """);
        var (main, sub) = CardDisplayUtil.CollectDeckCardIds();
        Assert.Equal(["u1", "u2"], main);
        Assert.Equal(["u2", "u3"], sub);
        Assert.Equal("u1", CardDisplayUtil.FindBelongedMainCard(User.GetUserCard("u2")!)?.id);
        Assert.Null(CardDisplayUtil.FindBelongedMainCard(User.GetUserCard("u1")!));

        var param = CardDetailModuleParameter.CreateUserCardParam(User.GetUserCard("u1")!);
        Assert.Equal((3, 1, true), (param.level, param.phase, param.locked));
        // The parameter has to be made while u1 is still owned. Emptying the list afterwards lets
        // FixUserParam find the card gone: it drops the user card id but keeps level 3.
        Read("'userCard':{'cards':[]}");
        param.FixUserParam();
        Assert.Equal((CardDetailModuleType.SUPPORTER, null, 3), (param.type, param.userCardId, param.level));
    }

    /// <summary>
    /// Level 2 starts at 40 experience for this rarity, so 20 is half the way and 38 is 38/40 =
    /// 0.95.
    /// </summary>
    [Theory]
    [InlineData(20, 0.5)]
    [InlineData(38, 0.95)]
    public void The_experience_gauge_fills_its_frame_from_the_left_edge(int exp, double part)
    {
        Read("'userCard':{'cards':[{'user_card_id':'u1','card_id':'a','level':1,'exp':" + exp + "}]}");
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var overview = Templates.Instantiate<CardDetailUIModule>(CardDetailUIModule.PREFAB_PATH, root.Owner.Placement).paramContainer.overview;

        overview.SetupExpGauge(CardDetailModuleParameter.CreateUserCardParam(User.GetUserCard("u1")!));

        Rect frame = overview.gaugeContainer.WorldRect, fill = overview.gauge.WorldRect;
        // Both measures are divided by the frame's width, so they hold at whatever scale the root
        // gives the page.
        Assert.Equal(0, (fill.X - frame.X) / frame.Width, 0.01);
        Assert.Equal(part, fill.Width / frame.Width, 0.02);
    }
}
