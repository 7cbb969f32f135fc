using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Saving a deck. The server holds the same rules as the deck editor: one to four members, each card the player's own and in the
/// deck once, no two main cards of one character, and no more sub cards than the main card's character has opened. Decks after
/// the sixth are kept without gaps, for the editor walks from the first to the highest.
/// </summary>
sealed class Decks
{
    const int MemberLimit = 4;
    const DeckType LastFreeDeck = DeckType.DECK6;

    [ApiMethod]
    public DeckSetResponseDto DeckSet(Call call, DeckSetRequest request)
    {
        var type = DeckOf(request.name);
        var decks = call.Player.Get<UserDeckResponseDto>().deck ??= new() { current = nameof(DeckType.DECK1) };
        if (type > LastFreeDeck && decks.Deck(type - 1)?.Members is not { Count: > 0 })
            throw ApiRefusal.Parameter($"The deck {request.name} would leave a gap after the deck before it.");

        var members = request.cards ?? [];
        if (members.Count is 0 or > MemberLimit)
            throw ApiRefusal.Parameter($"A deck holds 1 to {MemberLimit} members, not {members.Count}.");
        var characters = call.Player.Get<UserCharacterResponseDto>().characters ?? [];
        var masters = call.Content.Rows<CardMasterResponseData>().ToDictionary(row => row.card_id, StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var leaders = new HashSet<string>(StringComparer.Ordinal);
        var saved = new List<DeckMember>();
        foreach (var member in members)
        {
            var main = Place(call, member.main, seen);
            var character = masters.GetValueOrDefault(main.card_id)?.character_id ?? "";
            if (!leaders.Add(character))
                throw new ApiRefusal("deck.character_duplicated", $"Two main cards of {character} in one deck.");
            var subs = member.sub ?? [];
            int open = characters.FirstOrDefault(one => one.character_id == character)?.sub_card_count ?? 0;
            if (subs.Count > Math.Min(open, 3))
                throw new ApiRefusal("deck.sub_card_closed", $"{character} has {open} sub slots open, not {subs.Count}.");
            saved.Add(new(Shown(main), [.. subs.Select(id => Shown(Place(call, id, seen)))]));
        }

        decks.SetDeck(type, saved, call.Now);
        return new() { success = true };
    }

    static DeckType DeckOf(string name) =>
        Enum.TryParse<DeckType>(name, out var type) && Enum.IsDefined(type) && type.ToString() == name
            ? type
            : throw ApiRefusal.Parameter($"There is no deck {name}.");

    // A card of the player's that the deck does not hold yet.
    static UserCardCardsResponseData Place(Call call, string? id, HashSet<string> seen)
    {
        var card = Cards.Owned(call, id ?? "");
        if (!seen.Add(card.user_card_id))
            throw new ApiRefusal("deck.card_duplicated", $"The card {id} is in the deck twice.");
        return card;
    }

    static DeckCard Shown(UserCardCardsResponseData card) => new(card.user_card_id, card.card_id);
}
