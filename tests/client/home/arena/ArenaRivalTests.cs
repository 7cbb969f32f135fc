/*
 * Covers the arena's rival list: which rivals get the gain-up mark, how its border is found, what
 * a long press reports, how the recovery timer reads and where the rows come to rest. Most tests
 * build virtual cells straight from a parsed Rival and need no scene; the last one sets up the
 * whole display and moves time by hand.
 */
using Halden;
using Home;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class ArenaRivalTests
{
    // A rival of the given slots, each a main card and that many sub cards, the level sum as the server sends it.
    static ArenaRivalInfo Rival(int sum, params int[] subs) => new(Parse<ArenaGetRivalsRivalsResponseData>(
        $"'user_id':'bot-1','name':'Rival','sum':{sum},'cards':[" + string.Join(",", subs.Select((count, slot) =>
            $"{{'main':{{'user_card_id':'m{slot}','card_id':'c','level':50}},'sub':[" +
            string.Join(",", Enumerable.Range(0, count).Select(sub => $"{{'user_card_id':'s{slot}-{sub}','card_id':'c'}}")) + "]}")) + "]"));

    /// <summary>
    /// Four mains with three sub cards each make 16, and a sum equal to the border of 688 is
    /// enough. The last case is far above the border but has only 15 cards.
    /// </summary>
    [Theory]
    [InlineData(688, new[] { 3, 3, 3, 3 }, true)]
    [InlineData(687, new[] { 3, 3, 3, 3 }, false)]
    [InlineData(900, new[] { 3, 3, 3, 2 }, false)]
    public void A_rival_is_marked_for_the_gain_up_only_with_sixteen_cards_that_reach_the_border(int sum, int[] subs, bool marked)
    {
        using var world = new TestWorld("");
        var cell = new ArenaRivalListVirtualCell(0, Rival(sum, subs), 688, null);
        Assert.Equal(marked, cell.IsGainUp);
    }

    [Fact]
    public void The_border_is_the_decks_levels_less_seven_a_card_and_one_at_least()
    {
        using var world = new TestWorld("");
        Assert.Equal(1, ArenaRivalDisplay.GainUpBorder(null));
        // Neither card is among the player's, so no levels are added up and the result stops at 1,
        // as it does for no deck.
        var deck = new UserDeckInfo(Parse<UserDeckDeckDECK1ResponseData>(
            "'cards':[{'main':{'user_card_id':'a'},'sub':[{'user_card_id':'b'}]}]"));
        // Cards the player does not hold count as none.
        Assert.Equal(1, ArenaRivalDisplay.GainUpBorder(deck));
    }

    [Fact]
    public void A_long_press_names_the_leader_or_a_party_card_and_nothing_past_the_party()
    {
        using var world = new TestWorld("");
        var pressed = new List<string>();
        // Two slots, the second with one sub card, make three cards in all. The index goes by
        // slot: 0 and 1 name the mains m0 and m1, while 2 and 3 report nothing, although a third
        // card exists.
        var cell = new ArenaRivalListVirtualCell(0, Rival(100, 0, 1), 1, card => pressed.Add(card.id));
        for (int index = 0; index < 4; index++)
            cell.OnIconLongPress(index);
        Assert.Equal(["m0", "m1"], pressed);
        Assert.Equal(3, cell.GetDeckAllCardsCount());
    }

    /// <summary>
    /// The time is in milliseconds: 3,723,000 is 1 hour, 2 minutes and 3 seconds. Whole days drop
    /// out, so 25 hours read as 01:00:00.
    /// </summary>
    [Theory]
    [InlineData(3_723_000UL, "01:02:03")]
    [InlineData(25UL * 3600 * 1000, "01:00:00")]
    public void The_battle_points_timer_reads_as_a_time_of_day(ulong remain, string shown) =>
        Assert.Equal(shown, ArenaBPObject.FormatRemain(remain));

    [Fact]
    public void Rivals_fetched_again_while_the_rows_still_slide_in_end_in_their_places()
    {
        using var world = new TestWorld("");
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<ArenaRivalDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaRivalDisplay), manager.Placement);
        world.Engine.Step(2);
        display.SetActive(true);
        var view = display._arenaRivalView;
        List<ListVirtualCellBase> Rivals() => [.. Enumerable.Range(0, 3).Select(i => new ArenaRivalListVirtualCell(i, Rival(100, 3), 1, null))];
        view.SetView(Rivals(), false);
        world.Engine.Advance(0.1);
        // The other rivals come back before the first ones have slid all the way in.
        view.SetView(Rivals(), true);
        // Long enough for the slide to end; a row caught between the two calls would rest off X 0
        // or leave the list's scrolling switched off.
        world.Engine.Advance(1);
        var rows = view.GetCellWidgetList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Equal(0, row.Placement.LocalPosition.X, 0.5f));
        Assert.True(view._rivalListDragArea.ScrollEnable);
    }
}
