/*
 * Checks two parameter objects that carry a choice from one growth screen to another: the
 * enhancement's materials and the ability slot's kind. Both are built directly, without a screen;
 * only the first test needs a world, for its cards and items.
 */
using GameEnum;
using Home;
using Home.Card;
using static Lumivane.Client.Tests.TestWorld;
using Tab = Home.Card.CardEnhanceDisplay.EnhanceType;

namespace Lumivane.Client.Tests.Home;

public sealed class GrowthParameterTests
{
    [Fact]
    public void The_enhancement_keeps_the_chosen_items_on_the_items_tab_and_else_the_material_cards_in_order()
    {
        using var world = new TestWorld("'item':{'data':[{'item_id':'tea','name':'Tea'},{'item_id':'jam','name':'Jam'}]}");
        Read("""
            'userCard':{'cards':[{'user_card_id':'u1','card_id':'ann1'},{'user_card_id':'u2','card_id':'bea1'},{'user_card_id':'u3','card_id':'cid1'}]},
            'itemList':{'list':[{'item_id':'tea','quantity':5},{'item_id':'jam','quantity':2}]}
            """);
        var (u1, u2, u3) = (User.GetUserCard("u1")!, User.GetUserCard("u2")!, User.GetUserCard("u3")!);
        // Jam stands before tea here but after it in the item list, so the expected order can come
        // only from this dictionary. Tea's count of 0 does not drop it.
        var items = new Dictionary<Network.UserItemInfo, int> { [User.GetUserItem("jam")!] = 1, [User.GetUserItem("tea")!] = 0 };

        var byItems = new CardEnhanceParameter(u1, Tab.ITEM, items, [u3, u2], 0.5f);
        Assert.Equal(("u1", 0.5f), (byItems.id, byItems.scrollPosition));
        Assert.Equal(["jam", "tea"], byItems.selectItems!.Keys.Select(item => item.itemId));
        // The parameter holds a dictionary of its own, so entries the caller adds or removes later
        // do not reach it.
        Assert.NotSame(items, byItems.selectItems);
        Assert.Empty(byItems.selectCardIds);

        // Cards count on the members' tab, and on the items' tab when no item is chosen.
        Assert.Equal(["u3", "u2"], new CardEnhanceParameter(u1, Tab.MEMBER, items, [u3, u2], 0).selectCardIds);
        // A missing base card is accepted, and the material cards are still kept.
        Assert.Equal(["u2"], new CardEnhanceParameter(null, Tab.ITEM, new Dictionary<Network.UserItemInfo, int>(), [u2], 0).selectCardIds);
        var plain = new CardEnhanceParameter(u1, 0);
        Assert.Equal((Tab.ITEM, null, 0), (plain.enhanceType, plain.selectItems, plain.selectCardIds.Count));
    }

    /// <summary>
    /// Slots go in pairs: 0 and 1 health, 2 and 3 attack, 4 and 5 defense, so slot 3 gives 3 / 2 =
    /// 1, the second kind. In C# -1 / 2 is 0, so a bare division would call slot -1 health; it must
    /// give NONE, as slot 6 does.
    /// </summary>
    [Theory]
    [InlineData(0, Parameter.HEALTH)]
    [InlineData(1, Parameter.HEALTH)]
    [InlineData(3, Parameter.ATTACK)]
    [InlineData(5, Parameter.DEFENSE)]
    [InlineData(6, Parameter.NONE)]
    [InlineData(-1, Parameter.NONE)]
    public void An_ability_slot_takes_the_kind_of_its_pair(int slot, Parameter kind) =>
        Assert.Equal(kind, new AbilityCharacterParameter(null, null, null) { SelectedIndex = slot }.SelectedParameter);
}
