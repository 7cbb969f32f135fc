using System.Text;
using GameEnum;
using Zuna.Api;

namespace Lumivane.Protocol.Tests;

/// <summary>The decks' records, each deck under the record kinds of its number.</summary>
public sealed class DeckRecordTests
{
    // A deck saved under its number's kinds is written with the keys of the reply alone, and read back as those kinds.
    [Fact]
    public void A_saved_deck_is_written_with_its_keys_alone_and_read_back_as_its_own_kinds()
    {
        var decks = new UserDeckDeckResponseData { current = "DECK9" };
        decks.SetDeck(DeckType.DECK9, [new(new("u1", "miy-1"), [new("u2", "sio-1")]), new(new("u3", "sak-1"), [])], 5);
        var json = Encoding.UTF8.GetString(WireJson.Write(decks));
        Assert.Equal(
            """{"current":"DECK9","DECK9":{"cards":[{"main":{"user_card_id":"u1","card_id":"miy-1"},"sub":[{"user_card_id":"u2","card_id":"sio-1"}]},"""
            + """{"main":{"user_card_id":"u3","card_id":"sak-1"},"sub":[]}],"time":{"update":5}}}""", json);

        var read = WireJson.Read<UserDeckDeckResponseData>(json)!;
        var member = Assert.IsType<UserDeckDeckDECK9CardsResponseData>(read.DECK9!.cards![0]);
        Assert.IsType<UserDeckDeckDECK9CardsSubResponseData>(member.sub[0]);
        Assert.Equal(["u1", "u3"], read.Deck("DECK9")!.Members!.Select(stored => stored.Main.user_card_id));
        Assert.Equal(5ul, read.Deck(DeckType.DECK9)!.Update);
        Assert.Equal([DeckType.DECK9], Enum.GetValues<DeckType>().Where(type => read.Deck(type) != null));
    }

    [Theory]
    [InlineData("DECK11")]
    [InlineData("deck1")]
    [InlineData("1")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_of_no_deck_finds_none(string? name)
    {
        var decks = new UserDeckDeckResponseData();
        decks.SetDeck(DeckType.DECK1, [], 0);
        Assert.Null(decks.Deck(name));
    }
}
