/*
 * Exercises CardSortParameter as a filter, as a sort order and as a value that can be cloned and
 * compared. The master cards come from the fixture, while owned cards are built directly by Owned
 * and handed to Filter or Sort, with no player data read. Results are compared as id lists, so the
 * order counts as well as the content. Filter also reports unknown trait kinds to the engine's
 * error list, which a test has to take after each call that causes one.
 */
using Game.AttachEffect;
using Network;
using static Lumivane.Client.Tests.TestWorld;
using static CardSortParameter;

namespace Lumivane.Client.Tests;

public sealed class CardSortTests : IDisposable
{
    // Cards of one character that differ in traits: none, poison from phase 1, a kind that no filter knows.
    readonly TestWorld world = new("""
        'inherence':{'data':[
            {'inherence_id':'poison','detail':{'inherence_type':14}},
            {'inherence_id':'red','detail':{'inherence_type':15}}]},
        'card':{'data':[
            {'card_id':'plain','character_id':'ann','rarity':2,'attribute':0,'sequence':3,'card_parameter_id':'p'},
            {'card_id':'poison','character_id':'ann','rarity':2,'attribute':1,'sequence':1,'card_parameter_id':'p',
             'inherences':[{'inherence_id':'poison','phase':1}]},
            {'card_id':'odd','character_id':'bea','rarity':3,'attribute':0,'sequence':2,'card_parameter_id':'p',
             'inherences':[{'inherence_id':'red','phase':0}]}]},
        'card_parameter':{'data':[{'card_parameter_id':'p','levels':[{'level':1,'value':1000}]}]}
        """);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The defaults matter to the trait tests: at phase 0 the poison card's trait, which opens at
    /// phase 1, is still closed.
    /// </summary>
    static UserCardInfo Owned(string id, string cardId, int level = 1, int phase = 0, ulong create = 0)
    {
        var card = new UserCardInfo(new Zuna.Api.UserCardCardsResponseData());
        card.Initialize(id, cardId, level, 0, false, phase, create);
        return card;
    }

    static string[] Ids(IEnumerable<UserCardInfo> cards) => [.. cards.Select(card => card.id)];

    [Fact]
    public void The_trait_filter_passes_cards_without_traits_and_with_a_shown_kind_and_reports_unknown_kinds()
    {
        UserCardInfo[] cards = [Owned("1", "plain"), Owned("2", "poison"), Owned("3", "odd")];
        var parameter = new CardSortParameter();

        // Ids walks the whole result before the errors are taken, so the report is there even if
        // the filter works lazily.
        Assert.Equal(["1", "2"], Ids(parameter.Filter(cards)));
        Assert.Contains("Card have unexpected Inherence", world.Engine.TakeErrors().Single());
        // The traits are read before the character: a hidden character's card of an unknown kind is reported all the same.
        parameter.charaFilter["bea"] = false;
        Assert.Equal(["1", "2"], Ids(parameter.Filter(cards)));
        // Single holds a second time only because the first take emptied the list and this call
        // reported the card once more.
        Assert.Contains("Card have unexpected Inherence", world.Engine.TakeErrors().Single());
        parameter.charaFilter["bea"] = true;

        // Unknown switched off now hides the card without traits, which passed before; poison is
        // the one kind left on.
        parameter.antiFilter = new() { [AttachEffectType.POISON_DEF_UP] = true, [AttachEffectType.RED_DEF_UP] = false, [AttachEffectType.Unknown] = false };
        Assert.Equal(["2"], Ids(parameter.Filter(cards)));
        // With locked traits hidden, the poison card fails at phase 0 and passes at phase 1, the
        // phase its trait opens at.
        parameter.inherenceLockFilter = false;
        Assert.Empty(parameter.Filter(cards));
        Assert.Equal(["2"], Ids(parameter.Filter([Owned("2", "poison", phase: 1)])));

        // A master card has no phase: its trait counts whatever the lock filter says.
        Assert.Equal(["poison"], parameter.Filter([Master.GetCardInfo("plain")!, Master.GetCardInfo("poison")!]).Select(card => card.cardId));
        Assert.Empty(parameter.Filter(Array.Empty<UserCardInfo>()));
        Assert.Empty(parameter.Sort(Array.Empty<UserCardInfo>()));
    }

    [Fact]
    public void Rarity_attribute_and_character_filters_each_hide_their_own_and_an_unlisted_character_shows()
    {
        // Both cards have rarity 2 and character "ann" and differ in attribute, so the attribute
        // filter leaves one while the other two filters leave none. A new parameter for each
        // filter keeps an earlier setting from hiding the cards.
        UserCardInfo[] cards = [Owned("1", "plain"), Owned("2", "poison")];
        var parameter = new CardSortParameter();
        parameter.attributeFilter[GameEnum.Attribute.BLUE] = false;
        Assert.Equal(["1"], Ids(parameter.Filter(cards)));

        parameter = new CardSortParameter();
        parameter.rareFilter[2] = false;
        Assert.Empty(parameter.Filter(cards));

        parameter = new CardSortParameter();
        parameter.charaFilter["ann"] = false;
        Assert.Empty(parameter.Filter(cards));
        // Removing the key differs from setting it to false: a character without an entry passes.
        parameter.charaFilter.Remove("ann");
        Assert.Equal(["1", "2"], Ids(parameter.Filter(cards)));
    }

    /// <summary>
    /// The fallbacks run upwards even under DESC. By level descending, b and c tie at level 2 and
    /// share a card number, so the earlier acquisition, 200 before 300, puts b first; a and d tie
    /// on everything up to the id text. By acquisition descending, the time is the key itself and c
    /// leads.
    /// </summary>
    [Theory]
    [InlineData(CardSortType.GET, SortOrder.DESC, "c b a d")]
    [InlineData(CardSortType.GET, SortOrder.ASC, "a d b c")]
    [InlineData(CardSortType.LV, SortOrder.DESC, "b c a d")]
    [InlineData(CardSortType.LV, SortOrder.ASC, "a d b c")]
    [InlineData(CardSortType.NUMBER, SortOrder.ASC, "b c a d")]
    [InlineData(CardSortType.RARE, SortOrder.DESC, "b c a d")]
    public void Equal_keys_fall_back_to_card_number_then_acquisition_then_id_text_whatever_the_order(
        CardSortType type, SortOrder order, string expected)
    {
        // "a" and "d" are copies of one card with equal acquisition times: "10" sorts before "9" as text.
        UserCardInfo[] cards =
            [Owned("9", "plain", create: 100), Owned("10", "plain", create: 100), Owned("b", "poison", level: 2, create: 200),
             Owned("c", "poison", level: 2, create: 300)];
        // Letters stand in for the ids to keep the expected strings readable; "10" is a and "9" is
        // d, so a before d shows that ids compare as text, not as numbers.
        var names = new Dictionary<string, string> { ["9"] = "d", ["10"] = "a", ["b"] = "b", ["c"] = "c" };
        var parameter = new CardSortParameter { cardSortType = type, sortOrder = order };

        Assert.Equal(expected, string.Join(' ', parameter.Sort(cards).Select(card => names[card.id])));
    }

    [Fact]
    public void Master_cards_by_number_and_missing_cards_or_parameters()
    {
        // The input order differs from the expected one, so a sort that left the list untouched
        // would fail.
        var masters = new[] { "plain", "odd", "poison" }.Select(id => Master.GetCardInfo(id)!).ToList();
        var parameter = new CardSortParameter { cardSortType = CardSortType.NUMBER, sortOrder = SortOrder.ASC };
        Assert.Equal(["poison", "odd", "plain"], parameter.Sort(masters).Select(card => card.cardId));

        // No parameter orders by rarity, highest first; a missing card goes last from either side.
        Assert.True(CardCompare(null, masters[1], masters[0]) < 0);
        // The first argument is the sort parameter, the other two are the cards; a negative result
        // puts the first card ahead.
        Assert.Equal((-1, 1), (CardCompare(null, Owned("1", "plain"), null), CardCompare(null, null, Owned("1", "plain"))));
    }

    [Fact]
    public void A_clone_is_equal_and_independent_and_any_change_or_extra_character_breaks_equality()
    {
        var parameter = new CardSortParameter();
        var clone = parameter.CreateClone();
        Assert.Equal(parameter, clone);

        clone.attributeFilter[GameEnum.Attribute.RED] = false;
        // The original keeps its value, so the clone owns its own filter dictionary rather than
        // sharing it.
        Assert.True(parameter.attributeFilter[GameEnum.Attribute.RED]);
        Assert.NotEqual(parameter, clone);
        // This holds only while a new parameter's default order is something other than ASC.
        Assert.NotEqual(parameter, new CardSortParameter { sortOrder = SortOrder.ASC });

        var more = parameter.CreateClone();
        // The extra entry breaks equality although it filters nothing, since an unlisted character
        // shows anyway. The rarity filter below is more lenient about a missing key.
        more.charaFilter["zed"] = true;
        Assert.NotEqual(parameter, more);
        // A filter key that only one side has is no difference.
        var fewer = parameter.CreateClone();
        fewer.rareFilter.Remove(4);
        Assert.Equal(parameter, fewer);
    }
}
