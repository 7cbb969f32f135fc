/*
 * Checks how abilities are filtered and sorted, how two of them compare for a recommendation, and
 * how they are shared out among a deck's members. Each test loads its abilities and characters as
 * JSON through Read, then calls the static helpers, which find them through User and Master. That
 * data is static, so the TestWorld must stand before the first Read and is disposed after each
 * test.
 */
using GameEnum;
using Network;
using static AbilitySortParameter;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class AbilityHelperTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    static void Own(params string[] abilities) => Read($$"""
        'userAbility':{'abilities':[{{string.Join(',', abilities)}}]},
        'userCharacter':{'characters':[{{Character("ann")}},{{Character("bea", intimacy: 9)}},{{Character("cid")}}]}
        """);

    /// <summary>
    /// Writes each set as character, colon, then slot position and ability id, so "cid:2z" is z in
    /// Cid's slot 2 and "bea:" is an empty set.
    /// </summary>
    static string Describe(IEnumerable<UserCharacterAbilityInfo> sets) => string.Join(' ', sets.Select(set =>
        $"{set.characterId}:{string.Join(',', set.abilities.Select(slot => $"{slot.position}{slot.info.abilityId}"))}"));

    /// <summary>
    /// The kind outranks the value: by PARAMETER, descending, health 1 (c) comes before attack 6
    /// (d) and the two attacks of 5. Ascending order turns kind and value round, but the tie of a
    /// and b still ends on a before b.
    /// </summary>
    [Theory]
    [InlineData(SortType.PARAMETER, SortOrder.DESC, "cdab")]
    [InlineData(SortType.PARAMETER, SortOrder.ASC, "abdc")]
    [InlineData(SortType.RARE, SortOrder.DESC, "dcab")]
    [InlineData(SortType.GET, SortOrder.DESC, "abcd")]
    public void ListsFollowTheirChainAndEndOnTheId(SortType type, SortOrder order, string ids)
    {
        Own(
            Ability("b", "ATTACK", 5, created: 9), Ability("a", "ATTACK", 5, created: 9), Ability("c", "HEALTH", 1),
            Ability("d", "ATTACK", 6, rarity: 2), Ability("hidden", "SPEED", 1));
        var parameter = new AbilitySortParameter { sortType = type, sortOrder = order };
        // The filter names the kinds to leave out, so "hidden" is missing from every expected
        // order.
        parameter.SetParameterFilter([Parameter.SPEED]);

        Assert.Equal(ids, string.Concat(AbilityHelper.FilterAndSortAbilities(User.GetUserAbilities(), parameter).Select(a => a.abilityId)));
    }

    [Fact]
    public void A_bonus_on_her_own_weapon_raises_a_main_value_in_binary_floating_point_and_cuts_it()
    {
        Read($$"""
            'userAbility':{'abilities':[{{Ability("sword", "ATTACK", 100)}},{{Ability("lance", "ATTACK", 114, "LANCE")}}]},
            'userCharacter':{'characters':[{{Character("ann", weaponBonus: 15)}}]}
            """);
        var (sword, lance) = (User.GetUserAbility("sword")!, User.GetUserAbility("lance")!);

        // 1.15 × 100 falls just short of 115 and is cut to 114, level with the lance's 114.
        Assert.Equal(0, CompareByRecommend(sword, lance, Master.GetCharacterInfo("ann")!, User.GetUserCharacter("ann")!));
    }

    // Cid leads and Ann, whose card is the stronger, stands third with an empty place between them: Ann chooses first, and the sets
    // come in the deck's order.
    [Theory]
    [InlineData(true, "cid:2z ann:2x,3g,4w bea:")]
    [InlineData(false, "cid:2g ann:2x,3z,4w bea:")]
    public void TheStrongestMemberChoosesFirstUnlessWeaponTypesDo(bool powerFirst, string sets)
    {
        // By power, Ann takes the attacks x (21) and g (20) and the defense w, which leaves z (10)
        // for Cid. By weapon type, Cid gets the gun g first and Ann falls back on z. Bea is not in
        // the deck, so she comes last and finds nothing left.
        Own(Ability("x", "ATTACK", 21), Ability("g", "ATTACK", 20, "GUN"), Ability("z", "ATTACK", 10), Ability("w", "DEFENSE", 1));
        Read("'userCard':{'cards':[{'user_card_id':'a','card_id':'ann1','level':1},{'user_card_id':'c','card_id':'cid1','level':1}]}");
        var deck = new global::Home.Card.ChangeCardDeckDto(DeckType.DECK1,
            [new(User.GetUserCard("c")), new(), new(User.GetUserCard("a"))]);

        Assert.Equal(sets, Describe(AbilityHelper.GetCharacterAbilitySet(deck, powerFirst, target: true)));
    }
}
