/*
 * Checks how replies are read into the player state and what is worked out from it: recovering
 * counters, decks and card values. A test builds a world, feeds it fragments of a reply through
 * Read and then queries User. Recovering counters are derived from the current time when they are
 * asked for, so world.Pass changes them without another reply.
 */
using Game.AttachEffect;
using GameEnum;
using Lumivane.Protocol;
using Network;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class PlayerStateTests
{
    [Fact]
    public void StaminaAndBattlePointsRiseWithoutACall()
    {
        using var world = new TestWorld();
        Read($$"""
            'userBase':{'stamina':{'current':10,'max':20,'last_recovered':{{Now - GameDay.Minute}} },
                        'bp':{'current':2,'max':5,'last_recovered':{{Now - 150 * GameDay.Minute}} } }
            """);
        // The remaining time runs to the full count, not to the next point. Stamina gains one per
        // 5 minutes: ten missing points take 50, less the minute gone. Battle points gain one per
        // hour: 150 minutes give two, and the third and last is 30 minutes off.
        Assert.Equal((10, 49 * GameDay.Minute), (User.lifeCount, User.lifeRecoverRemainTime));
        Assert.Equal((4, 30 * GameDay.Minute), (User.bpCount, User.bpRecoverRemainTime));

        // The next stamina point is due 4 minutes after the start, one minute of its five having
        // passed already.
        world.Pass(4 * GameDay.Minute + 1);
        Assert.Equal(11, User.lifeCount);

        world.Pass(GameDay.Day);
        // Recovery stops at the maximum, with no time remaining.
        Assert.Equal((20, 0ul, 5, 0ul), (User.lifeCount, User.lifeRecoverRemainTime, User.bpCount, User.bpRecoverRemainTime));
    }

    /// <summary>
    /// 25 stays above the maximum of 20 and is not cut. In the second case the hour since the tick
    /// would add 12 points, but the spending 30 seconds ago is later and counts instead.
    /// </summary>
    [Theory]
    [InlineData(25, 3600, 3600, 25)]
    [InlineData(10, 3600, 30, 10)]
    [InlineData(0, 0, 0, 0)]
    public void StaminaReadsAsSentRightAfterARead(int current, ulong secondsSinceTick, ulong secondsSinceSpending, int shown)
    {
        using var world = new TestWorld();
        Read($$"""
            'userBase':{'stamina':{'current':{{current}},'max':20,
                'last_recovered':{{Now - secondsSinceTick * 1000}},'last_decreased':{{Now - secondsSinceSpending * 1000}} } }
            """);

        Assert.Equal(shown, User.lifeCount);
    }

    [Fact]
    public void EachReadReplacesOnlyItsOwnPart()
    {
        using var world = new TestWorld();
        Read("""
            'userBase':{'birthday':'2000-06-15','tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } },
            'userAlbum':{'album_cards':[{'card_id':'ann1'}]}
            """);
        Assert.Equal((true, false, true), (User.IsClearTutorial(), User.option.notice.other, User.GetUserAlbum()!.Contains("ann1")));

        // This reply leaves out the birthday, tutorial, options and album. The birthday stays,
        // whereas the tutorial and options return to their defaults and the album reads as null.
        // An empty notice reads as false, missing options as true.
        Read("'userBase':{'name':'Wren'},'userCard':{'limit':1,'cards':[{'user_card_id':'u1','card_id':'ann1'}]}");
        Assert.Equal(("Wren", 30, true), (User.name, User.birthday!.Age, User.isCardLimit));
        Assert.Equal((false, 0, true), (User.IsClearTutorial(), User.tutorial.step, User.option.notice.other));
        Assert.Null(User.GetUserAlbum());
    }

    [Fact]
    public void AViewOfTheCardsFollowsEachCardReadButNotASale()
    {
        using var world = new TestWorld();
        Read("'userCard':{'cards':[{'user_card_id':'u1','card_id':'ann1'},{'user_card_id':'u2','card_id':'bea1'}]}");
        var view = User.GetUserCards();

        Read("'userCard':{'cards':[{'user_card_id':'u3','card_id':'cid1'},{'user_card_id':'u2','card_id':'bea1'}]}");
        Assert.Equal(["u3", "u2"], view.Select(card => card.id));

        // A sale does not reach a view taken earlier, so code that holds one must ask for the
        // cards again.
        Store.RemoveUserCard("u3");
        Assert.Equal(["u3", "u2"], view.Select(card => card.id));
        Assert.Equal(["u2"], User.GetUserCards().Select(card => card.id));
    }

    [Fact]
    public void ADeckShowsItsCardsTotals()
    {
        using var world = new TestWorld();
        // The ids "sold" and "lost" match no ability or card. They must add nothing and must not
        // stop the other parts from counting.
        Read($$"""
            'userCharacter':{'characters':[{{Character("ann", abilities: "'ability2':'edge','ability3':'sold'")}}]},
            'userAbility':{'abilities':[{{Ability("edge", "ATTACK", 15)}}]},
            'userCard':{'cards':[
                {'user_card_id':'u1','card_id':'ann1','level':2},
                {'user_card_id':'u2','card_id':'bea1','level':1},
                {'user_card_id':'u3','card_id':'cid1','level':1}]},
            'userDeck':{'deck':{'current':'DECK8','DECK7':{'cards':[]},'DECK8':{'cards':[
                {'main':{'user_card_id':'u1'},'sub':[{'user_card_id':'u2'},{'user_card_id':'lost'},{'user_card_id':'u3'}]},
                {'main':{'user_card_id':'lost'} }]} } }
            """);

        var decks = User.GetUserDecks()!;
        Assert.Equal((7, DeckType.DECK8, DeckType.DECK8), (decks.userDecks.Count, decks.maxDeckType, ZunaDataManager.CurrentUserDeck));
        var members = decks.GetCurrentDeck().GetCardParameters();
        // The two sub cards that exist bring 17 + 18 = 35 attack and the ability 15. The
        // additional part holds these 50 alone, the total adds them to the card's own 1500.
        Assert.Equivalent(new ParameterInfo(1499, 1500 + 17 + 18 + 15, 150, 30, 15, 5, 100), members[0].total);
        Assert.Equivalent(new ParameterInfo(0, 50, 0, 0, 0, 0, 0), members[0].additional);
        // Without a known main card the member keeps its place in the list, but its three values
        // are null.
        Assert.Equal((null, null, null), members[1]);
    }

    [Fact]
    public void ACardKnowsItsSkillsAndItsSortKeyCanBeCopied()
    {
        using var world = new TestWorld();
        Read("'userCard':{'cards':[{'user_card_id':'u1','card_id':'ann1','level':2,'skill_levels':{'skill1':4}}]}");
        var card = User.GetUserCard("u1")!;

        // Skill one is at level 4 and the second skill, absent from the reply, counts as level 1,
        // which makes 5.
        Assert.Equal((2, 5, 1934), (card.sortKey.totalSkillCount, card.sortKey.totalSkillLevel, card.sortKey.enhanceExp));
        var effects = card.masterCard.skills.skill1Info!.GetEffectByLevel(1)!.effectList;
        Assert.Equal((AttachEffectType.ATK, BattleTargetType.ONE, null), (effects[0]!.detail.effectType, effects[0]!.target, effects[1]));

        // The copy has its own sort key and skill levels, so the changes below must leave the
        // original at 1500 attack and short of the maximum.
        var copy = new UserCardInfo(card);
        copy.sortKey.parameter.SetAttack(1);
        copy.skillLevels!.Initialize(5, 0, 0);
        Assert.Equal((1500, false, true), (card.sortKey.parameter.attack, card.IsMaxSkillLevel(), copy.IsMaxSkillLevel()));
    }
}
