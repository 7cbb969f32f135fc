using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// One card of a player, as a card's detail shows it: one of the player's own, or one that another player shows in the team (the
/// leader of a friend's row, a card of a profile's team), computer-made or real. Another player's box stays their own.
/// </summary>
sealed class PlayerCards
{
    [ApiMethod]
    public CardGetResponseDto CardGet(Call call, CardGetRequest request)
    {
        if (request.user_id == call.Player.Uid)
        {
            var own = call.Player.Get<UserCardResponseDto>().cards?.FirstOrDefault(card => card.user_card_id == request.user_card_id)
                ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The player owns no card {request.user_card_id}.");
            return CardData.From<CardGetResponseDto>(own);
        }
        var shown = OtherPlayers.Find(call, request.user_id)?.Cards.FirstOrDefault(card => card.UserCardId == request.user_card_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"{request.user_id} shows no card {request.user_card_id}.");
        return CardData.From<CardGetResponseDto>(OtherCards.Record(shown));
    }
}
