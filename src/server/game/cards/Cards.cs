using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>Finding the player's own cards; an id of nobody's card, or of another player's, is refused alike.</summary>
public static class Cards
{
    /// <exception cref="ApiRefusal">The player owns no card of that id.</exception>
    public static UserCardCardsResponseData Owned(Call call, string userCardId) =>
        call.Player.Get<UserCardResponseDto>().cards?.FirstOrDefault(card => card.user_card_id == userCardId)
            ?? throw new ApiRefusal("card.not_found", $"No card {userCardId}.", 404);

    /// <summary>The user card ids of every main and sub card of the player's decks.</summary>
    public static HashSet<string> InDecks(Call call)
    {
        var decks = call.Player.Get<UserDeckResponseDto>().deck;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        if (decks == null)
            return ids;
        foreach (var deck in decks.Decks())
        {
            foreach (var member in deck.Members ?? [])
            {
                ids.Add(member.Main.user_card_id);
                foreach (var sub in member.Subs)
                    ids.Add(sub.user_card_id);
            }
        }
        ids.Remove("");
        return ids;
    }
}
