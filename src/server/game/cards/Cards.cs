using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>Finding the player's own cards; an id of nobody's card, or of another player's, is refused alike.</summary>
public static class Cards
{
    /// <exception cref="ApiRefusal">The player owns no card of that id.</exception>
    public static UserCardCardsResponseData Owned(Call call, string userCardId) =>
        call.Player.Get<UserCardResponseDto>().cards?.FirstOrDefault(card => card.user_card_id == userCardId)
            ?? throw new ApiRefusal("card.not_found", $"No card {userCardId}.", 404);
}
