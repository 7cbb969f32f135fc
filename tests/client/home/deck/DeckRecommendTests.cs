using GameEnum;
using Home.Card;
using Network;
using static Lumivane.Client.Tests.TestWorld;
using Attribute = GameEnum.Attribute;
using PARAMETER_TYPE = DeckRecommendInfo.PARAMETER_TYPE;
using TARGET_TYPE = DeckRecommendInfo.TARGET_TYPE;

namespace Lumivane.Client.Tests;

public sealed class DeckRecommendTests : IDisposable
{
    // Five keepers, one card each; Ann's card leads with a skill that raises attack and health by 30 % for all.
    // Ann is red and strongest, Bea blue, Cid green, Dee red and Eve blue and weakest. Ann and Bea share the sword, Dee and Eve the lance.
    readonly TestWorld world = new("""
        'character':{'data':[
            {'character_id':'ann','weapon_type':0},{'character_id':'bea','weapon_type':0},{'character_id':'cid','weapon_type':5},
            {'character_id':'dee','weapon_type':1},{'character_id':'eve','weapon_type':1}]},
        'card':{'data':[
            {'card_id':'ann1','character_id':'ann','rarity':4,'attribute':0,'card_parameter_id':'p','skills':{'leader':'rally'},
             'initial_parameter':{'health':1000,'attack':1000,'defense':100}},
            {'card_id':'bea1','character_id':'bea','rarity':3,'attribute':1,'card_parameter_id':'p','initial_parameter':{'health':500,'attack':900}},
            {'card_id':'cid1','character_id':'cid','rarity':2,'attribute':2,'card_parameter_id':'p','initial_parameter':{'health':500,'attack':800}},
            {'card_id':'dee1','character_id':'dee','rarity':1,'attribute':0,'card_parameter_id':'p','initial_parameter':{'health':500,'attack':700}},
            {'card_id':'eve1','character_id':'eve','rarity':1,'attribute':1,'card_parameter_id':'p','initial_parameter':{'health':500,'attack':100}}]},
        'skill':{'data':[{'skill_id':'rally','skill_type':0,'max_level':1,'skill_level_list':[{'effect_list':['atk30','hp30','red']}]}]},
        'skill_effect':{'data':[
            {'skill_effect_id':'atk30','target':1,'detail':{'effect_type':7,'value':30}},
            {'skill_effect_id':'hp30','target':1,'detail':{'effect_type':19,'value':30}},
            {'skill_effect_id':'red','target':2,'detail':{'effect_type':13,'value':50}}]}
        """);

    public DeckRecommendTests() => Read("""
        'userCharacter':{'characters':[
            {'character_id':'ann','feeling':'NONE','sub_card_count':3,'weapon_effect':{'value_type':'NONE'}},
            {'character_id':'bea','feeling':'NONE','sub_card_count':1,'weapon_effect':{'value_type':'NONE'}},
            {'character_id':'cid','feeling':'NONE','weapon_effect':{'value_type':'NONE'}},
            {'character_id':'dee','feeling':'NONE','sub_card_count':2,'weapon_effect':{'value_type':'NONE'}},
            {'character_id':'eve','feeling':'NONE','sub_card_count':1,'weapon_effect':{'value_type':'NONE'}}]},
        'userCard':{'cards':[
            {'user_card_id':'a1','card_id':'ann1','level':1},{'user_card_id':'a2','card_id':'ann1','level':1},{'user_card_id':'b1','card_id':'bea1','level':1},
            {'user_card_id':'c1','card_id':'cid1','level':1},{'user_card_id':'d1','card_id':'dee1','level':1},
            {'user_card_id':'e1','card_id':'eve1','level':1},{'user_card_id':'e2','card_id':'eve1','level':1}]},
        'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[{'main':{'user_card_id':'c1'},'sub':[]},{'main':{'user_card_id':'e1'}}]}}}
        """);

    public void Dispose() => world.Dispose();

    static ChangeCardDeckDto Deck1() => new ChangeCardAllDeckDto(User.GetUserDecks()!).decks[DeckType.DECK1];

    static string Ids(ChangeCardDeckDto deck) =>
        string.Join(" | ", deck.cards.Select(member => $"{member.main?.id ?? "-"}:{string.Join(',', member.sub.Select(card => card?.id))}"));

    static string Recommend(ChangeCardDeckDto deck, Attribute? attr, TARGET_TYPE target, int row, params WeaponType[] weapons)
    {
        DeckRecommendHelper.Search(deck, new DeckRecommendInfo(attr, weapons, target, PARAMETER_TYPE.ATTACK), row);
        Assert.True(deck.isChanged);
        // No card leaves the search with a boosted key, neither in the deck nor in the player state.
        foreach (var card in deck.cards.SelectMany(member => member.sub.Prepend(member.main)).OfType<UserCardInfo>().Concat(User.GetUserCards()))
            Assert.Equal(card.GetParameter(false).attack, card.sortKey.parameter.attack);
        return Ids(deck);
    }

    [Fact]
    public void A_whole_deck_takes_one_main_card_per_keeper_by_strength_and_fills_the_open_sub_slots_of_the_strongest_first()
    {
        // Ann leads; the second copy of her card may only back her, with the two lance cards that are left.
        Assert.Equal("a1:a2,e1,e2 | b1: | c1: | d1:", Recommend(Deck1(), null, TARGET_TYPE.ALL, -1));
        // Red: Dee's red card rises over Cid's; Bea's blue card, weak against red, falls behind both.
        Assert.Equal("a1:a2,e1,e2 | d1: | c1: | b1:", Recommend(Deck1(), Attribute.RED, TARGET_TYPE.ALL, -1));
        // The lance raises Dee's card over Bea's.
        Assert.Equal("a1:a2,e1,e2 | d1: | b1: | c1:", Recommend(Deck1(), null, TARGET_TYPE.ALL, -1, WeaponType.LANCE));
    }

    [Fact]
    public void Sub_cards_only_keep_every_main_card_and_a_row_changes_that_member_alone()
    {
        // Cid has no slot open; Eve's one takes the strongest card outside the deck.
        Assert.Equal("c1: | e1:a1 | -: | -:", Recommend(Deck1(), null, TARGET_TYPE.SUB_ONLY, -1));
        // Row 1 gets the strongest card whose keeper leads no other member, and sub cards of Ann's sword first.
        Assert.Equal("c1: | a1:a2,b1,d1 | -: | -:", Recommend(Deck1(), null, TARGET_TYPE.ALL, 1));
        // The other members' cards are no candidates, and a row of sub cards only keeps its main card.
        var deck = Deck1();
        deck.cards[1].sub = [User.GetUserCard("e2")];
        deck.cards[2] = new ChangeCardDeckContentDto(User.GetUserCard("d1"));
        Assert.Equal("c1: | e1:e2 | d1:a1,a2 | -:", Recommend(deck, null, TARGET_TYPE.SUB_ONLY, 2));
    }

    [Theory]
    [InlineData(0, null, 1000, 1000)]          // no attribute changes nothing
    [InlineData(0, Attribute.RED, 1500, 1334)] // the chosen attribute: attack x1.5, health / 0.75
    [InlineData(1, Attribute.RED, 750, 667)]   // the one weak against it: attack x0.75, health / 1.5
    [InlineData(2, Attribute.RED, 1000, 1000)]
    [InlineData(0, Attribute.BLACK, 1000, 1000)]
    public void Attribute_effects(int attribute, Attribute? chosen, int attack, int health)
    {
        var key = KeyOf(attribute, 1000, 1000);
        Assert.Equal((attack, health), (DeckRecommendHelper.AttachAttributeAttackEffect(chosen, key).parameter.attack,
            DeckRecommendHelper.AttachAttributeHpEffect(chosen, key).parameter.health));
        Assert.Equal(1000, key.parameter.attack);
    }

    [Fact]
    public void Weapon_and_leader_skill_effects_round_as_the_rules_say()
    {
        var key = KeyOf(0, 1001, 1001);
        Assert.Equal(1302, DeckRecommendHelper.AttachWeaponAttackEffect([WeaponType.SWORD], key).parameter.attack);  // ceil(1301.3)
        Assert.Equal(1001, DeckRecommendHelper.AttachWeaponAttackEffect([], key).parameter.attack);
        Assert.Equal(1201, DeckRecommendHelper.AttachWeaponEffect(WeaponType.SWORD, key).parameter.attack);        // 1201.2 cut
        Assert.Equal(1001, DeckRecommendHelper.AttachWeaponEffect(WeaponType.GUN, key).parameter.attack);

        var rally = Master.GetSkillInfo("rally");
        var raised = DeckRecommendHelper.AttachLeaderSkillEffect(rally, key);
        // 1001 x 130 / 100 = 1301.3, cut; the red-only defence effect reaches Ann's red card too.
        Assert.Equal((1301, 1301, 150), (raised.parameter.attack, raised.parameter.health, raised.parameter.defense));
        Assert.Equal(100, DeckRecommendHelper.AttachLeaderSkillEffect(rally, KeyOf(1, 1000, 1000)).parameter.defense);
        Assert.True(DeckRecommendHelper.MatchLeaderSkillAttribute(rally, Attribute.GREEN));
        Assert.False(DeckRecommendHelper.MatchLeaderSkillAttribute(null, null));
    }

    [Fact]
    public void Member_power_counts_a_share_of_each_sub_card_more_for_one_of_the_main_weapon_and_the_power_order_puts_the_strongest_first()
    {
        var deck = Deck1();
        var member = new ChangeCardDeckContentDto(User.GetUserCard("a1"), [User.GetUserCard("b1"), User.GetUserCard("d1")]);
        float expected = Attack("a1") + Attack("b1") * 0.3f * 1.2f + Attack("d1") * 0.3f;
        Assert.Equal(expected, DeckRecommendHelper.GetMemberPower(member, PARAMETER_TYPE.ATTACK), 3);

        deck.cards[2] = member;
        Assert.Equal([2, 0, 1], DeckRecommendHelper.GetMemberPowerOrder(deck));
        Assert.Equal(Attack("a1"), User.GetUserCard("a1")!.sortKey.parameter.attack);
        Assert.Equal("a1", DeckRecommendHelper.SortByRarity([.. deck.cards])[0].main!.id);
    }

    static int Attack(string id) => User.GetUserCard(id)!.GetParameter(false).attack;

    // The key of Ann's card with another attribute and the given attack and health.
    static CardSortKey KeyOf(int attribute, int attack, int health)
    {
        var card = new UserCardInfo(User.GetUserCard(attribute switch { 0 => "a1", 1 => "b1", _ => "c1" })!);
        card.sortKey.parameter.SetAttack(attack);
        card.sortKey.parameter.SetHP(health);
        card.sortKey.parameter.SetDefense(100);
        return card.sortKey;
    }
}
