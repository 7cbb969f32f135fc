using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Takes in the cards that the host gives every player: master cards in turn, at levels that vary from card to card and acquired a
/// second apart, so that lists of them sort in every order. They go past the card limit, as the host asked for them.
/// </summary>
static class CardGrants
{
    public static void Settle(Call call)
    {
        var taken = call.Player.Get<CardGrantsTaken>();
        CardMasterResponseData[]? masters = null;
        foreach (var grant in call.Services.Controls.CardsGivenAfter(taken.serial))
        {
            masters ??= [.. call.Content.Rows<CardMasterResponseData>().Where(row => !row.is_ec_card)];
            for (int i = 0; i < grant.Count && masters.Length > 0; i++)
            {
                var master = masters[(taken.given + i) % masters.Length];
                var card = Holdings.AddCard(call.Player, call.Content, master.card_id, call.Now - (ulong)(grant.Count - i) * 1000);
                card.level = 1 + (taken.given + i) * 7 % Lumivane.Protocol.CardRules.MaxLevel(master.rarity, 0);
                var curve = call.Content.Rows<CardExpMasterResponseData>().FirstOrDefault(row => row.rarity == master.rarity);
                card.exp = curve == null ? 0 : Lumivane.Protocol.ExpTable.Of(curve).ElementAtOrDefault(card.level - 1);
            }
            taken.given += grant.Count;
            taken.serial = grant.Serial;
        }
    }
}

/// <summary>How far the host's card grants have been taken in by this player.</summary>
public sealed class CardGrantsTaken
{
    public long serial;
    public int given;
}
