using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>Locking a card keeps it out of sales and enhancement materials.</summary>
sealed class CardLocks
{
    [ApiMethod]
    public CardChangeStatusResponseDto CardChangeStatus(Call call, CardChangeStatusRequest request)
    {
        var card = Cards.Owned(call, request.user_card_id);
        card.locked = request.@lock;
        card.time.update = call.Now;
        return new() { success = true };
    }
}
