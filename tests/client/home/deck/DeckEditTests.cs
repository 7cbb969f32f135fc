using GameEnum;
using Home.Card;
using Network;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class DeckEditTests : IDisposable
{
    // Two copies of Ann's card, two of Bea's and one of Cid's. Ann has two sub slots open, Bea one, Cid none.
    readonly TestWorld world = new();

    public DeckEditTests() => Read("""
        'userCharacter':{'characters':[
            {'character_id':'ann','feeling':'NONE','sub_card_count':2,'weapon_effect':{'value_type':'NONE'}},
            {'character_id':'bea','feeling':'NONE','sub_card_count':1,'weapon_effect':{'value_type':'NONE'}},
            {'character_id':'cid','feeling':'NONE','weapon_effect':{'value_type':'NONE'}}]},
        'userCard':{'cards':[
            {'user_card_id':'a1','card_id':'ann1'},{'user_card_id':'a2','card_id':'ann1'},
            {'user_card_id':'b1','card_id':'bea1'},{'user_card_id':'b2','card_id':'bea1'},{'user_card_id':'c1','card_id':'cid1'}]},
        'userDeck':{'deck':{'current':'DECK1',
            'DECK1':{'cards':[{'main':{'user_card_id':'a1'},'sub':[{'user_card_id':'b2'}]},{'main':{'user_card_id':'c1'}}]}}}
        """);

    public void Dispose() => world.Dispose();

    static UserCardInfo Card(string id) => User.GetUserCard(id)!;

    static ChangeCardDeckDto Deck1() => new ChangeCardAllDeckDto(User.GetUserDecks()!).decks[DeckType.DECK1];

    static string Ids(ChangeCardDeckDto deck) =>
        string.Join(" | ", deck.cards.Select(member => $"{member.main?.id ?? "-"}:{string.Join(',', member.sub.Select(card => card?.id))}"));

    [Fact]
    public void A_deck_from_the_player_state_has_four_members_and_compacting_keeps_led_members_in_order()
    {
        var all = new ChangeCardAllDeckDto(User.GetUserDecks()!);
        Assert.Equal(DeckType.DECK6, all.maxDeckType);
        Assert.Equal(6, all.decks.Count);
        Assert.Equal("-: | -: | -: | -:", Ids(all.decks[DeckType.DECK2]));
        Assert.False(all.decks[DeckType.DECK2].HasLeader());

        var deck = all.decks[DeckType.DECK1];
        Assert.Equal("a1:b2 | c1: | -: | -:", Ids(deck));
        deck.ChangeMember(0, 2);
        deck.cards[3] = new ChangeCardDeckContentDto(Card("b1"));
        deck.cards[1].sub.Add(null);
        Assert.False(deck.HasLeader());
        deck.Compact();
        Assert.Equal("c1: | a1:b2 | b1: | -:", Ids(deck));
        deck.cards[0].sub = [null, Card("a2")];
        deck.cards[0].Compact();
        Assert.Equal("a2", Assert.Single(deck.cards[0].sub)!.id);

        // The save sends members with a main card, without their empty slots.
        deck.cards[2] = new ChangeCardDeckContentDto(null, [Card("b1")]);
        Assert.Equal(["c1:a2", "a1:b2"], UserDeckHelper.ConvertDeckDto(deck).Select(cards => $"{cards.main}:{string.Join(',', cards.sub)}"));
        Assert.Empty(UserDeckHelper.ConvertDeckDto(all.decks[DeckType.DECK3]));
    }

    [Theory]
    [InlineData("a1", 1, true, ValidationError.DECK_MAIN)]     // the leader's card, asked for another member
    [InlineData("a1", 2, false, ValidationError.DECK_MAIN)]
    [InlineData("b2", 2, false, ValidationError.DECK_SUB)]
    [InlineData("b1", 1, false, ValidationError.SUB_CONDITION)] // Cid has no slot open, whatever the card is for
    [InlineData("b1", 1, true, ValidationError.SUB_CONDITION)]
    [InlineData("a2", 2, true, ValidationError.MAIN_CHARACTER)] // Ann already leads a member
    [InlineData("a2", 0, false, ValidationError.NONE)]          // ... but may back one
    [InlineData("b1", 2, true, ValidationError.NONE)]
    public void Placement_is_refused_for_a_card_already_in_the_deck_a_full_member_or_a_second_leader_of_one_character(
        string card, int member, bool toMain, ValidationError expected)
    {
        var result = DeckHelper.SetDeckValidation(Deck1(), member, Card(card), toMain);
        Assert.Equal((expected == ValidationError.NONE, expected), (result.result, result.error));
    }

    [Fact]
    public void Positions_sub_slots_and_the_same_character_test()
    {
        var deck = Deck1();
        Assert.Equal(new DeckHelper.DeckMemberPosition(0, 1), DeckHelper.CheckMemberPosition(deck, Card("b2")));
        Assert.Equal(new DeckHelper.DeckMemberPosition(1, 0), DeckHelper.CheckMemberPosition(deck, Card("c1")));
        Assert.Equal(DeckHelper.DeckMemberPosition.None, DeckHelper.CheckMemberPosition(deck, Card("b1")));
        Assert.True(DeckHelper.ContainsCharacterAsMainMember(deck, 0, Card("a2")));
        Assert.False(DeckHelper.ContainsCharacterAsMainMember(deck, 0, Card("b1")));

        // Ann's second slot is free; her first is taken, and slot 2 is closed.
        var leader = deck.cards[0];
        Assert.Equal((false, true, false), (leader.CanSetSub(0), leader.CanSetSub(1), leader.CanSetSub(2)));
        leader.sub.Add(Card("b1"));
        Assert.False(leader.CanSetSub(1));
        Assert.Equal(ValidationError.SUB_CONDITION, DeckHelper.SetDeckValidation(deck, 0, Card("a2"), false).error);
    }

    [Fact]
    public void Totals_of_an_edited_member_add_a_share_of_each_sub_card_and_an_empty_member_has_none()
    {
        var (total, additional) = UserDeckHelper.CalcParameter(Deck1().cards[0]);
        // Bea's card backs Ann's of the same weapon: 3 % and a fifth of it, rounded up.
        var sub = Card("b2").GetParameter(false);
        Assert.Equal(Card("a1").GetParameter(true).attack + (int)MathF.Ceiling(0.036f * sub.attack), total!.attack);
        Assert.Equal(total.attack - Card("a1").GetParameter(false).attack, additional!.attack);
        Assert.Equal((null, null), UserDeckHelper.CalcParameter((ChangeCardDeckContentDto?)null));
        Assert.Null(new ChangeCardDeckContentDto().CalcTotalParameter());
    }

    [Theory]
    [InlineData(2, 70, 1, true)]
    [InlineData(1, 70, 1, false)]  // not at the last phase
    [InlineData(2, 69, 1, false)]  // below the cap
    [InlineData(2, 70, 0, true)]   // a skill not held does not count
    [InlineData(2, 70, 3, false)]  // a held skill below its maximum
    public void All_max_needs_the_last_phase_the_level_cap_and_every_held_skill_at_maximum(int phase, int level, int skill1, bool expected)
    {
        var master = Master.GetCardInfo("ann1")!;
        int cap = GameDefine.MAX_CARD_LEVEL[master.rarity][GameDefine.MAX_CARD_PHASE];
        int maxSkill = master.skills.GetMaxSkillLevelList()[1];
        int held = skill1 == 1 ? maxSkill : skill1;
        Assert.Equal(expected, UserCardInfoHelper.IsAllMax(master, phase, level - 70 + cap, [1, held]));
    }

    [Theory]
    [InlineData(2, "b1", "a1:b2 | c1: | b1: | -:", "b1")]      // an empty member takes a card as its main card, with its voice
    [InlineData(2, "a2", null, null)]                          // ... but not one of a character that leads already
    [InlineData(0, "a1", "-: | c1: | -: | -:", null)]          // the member's own main card empties it, sub cards too
    [InlineData(2, "c1", "a1:b2 | -: | c1: | -:", null)]       // another member's main card swaps the two members
    [InlineData(0, "b2", "a1: | c1: | -: | -:", null)]         // the member's own sub card leaves it
    [InlineData(0, "b1", "a1:b2,b1 | c1: | -: | -:", "b1")]    // a card from the list fills the next open slot
    [InlineData(1, "b1", null, null)]                          // a member without open slots takes no sub card
    [InlineData(1, "b2", null, null)]                          // ... nor another member's
    [InlineData(2, "b2", "a1: | c1: | b2: | -:", "b2")]        // another member's sub card moves over while there is room
    public void A_tap_on_a_listed_card_places_moves_swaps_or_takes_out_by_the_team_rules(int member, string card, string? expected, string? voice)
    {
        var deck = Deck1();
        var before = Ids(deck);
        string? sung = null;
        bool changed = CardDeckSelectCardDisplay.ApplyTap(deck, member, Card(card), placed => sung = placed.id);
        Assert.Equal(expected != null, changed);
        Assert.Equal(expected ?? before, Ids(deck));
        Assert.Equal(voice, sung);
    }

    [Theory]
    [InlineData(1000, 1000, "")]
    [InlineData(1001, 1000, "(+1)")]
    [InlineData(999, 1000, "")]
    public void Whole_additions_show_from_one_up(int total, int main, string expected) =>
        Assert.Equal(expected, CardDeckSelectCardParameter.GetAdditionalParameterText(total, main));

    [Theory]
    [InlineData(15.5f, 15.0f, "(+0.5)")]
    [InlineData(15.09f, 15.0f, "")]   // the same tenth
    [InlineData(15.0f, 15.5f, "")]
    public void Rate_additions_count_whole_tenths(float total, float main, string expected) =>
        Assert.Equal(expected, CardDeckSelectCardParameter.GetAdditionalParameterText(total, main));
}
