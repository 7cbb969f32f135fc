using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The supporters last offered to the player, of whom a quest start may name one.</summary>
public sealed class SupporterOffer
{
    public List<string> user_ids = [];
}

/// <summary>
/// Offers supporters: the computer-made players who lend their leader card (the hand-written ones of server/computer_player), with
/// the status BOT, so that no follow offer appears, and the leader cards of the real players of these services who were here last.
/// Before the first-run tutorial is over, only the tutorial's one. A supporter fights with its card at its level, without abilities.
/// </summary>
sealed class Supporters
{
    /// <summary>How many real players an offer holds at most, and how many of the latest visitors are looked at for them.</summary>
    const int RealLimit = 5, RealLooked = 20;

    [ApiMethod]
    public SupporterListResponseDto SupporterList(Call call, SupporterListRequest request)
    {
        List<OtherPlayer> offer = [.. Lenders(call).Where(bot => !request.is_tutorial_bot || bot.tutorial).Select(bot => OtherPlayers.Of(call, bot))];
        if (!request.is_tutorial_bot)
            offer.AddRange(RealLenders(call));
        call.Player.Set(new SupporterOffer { user_ids = [.. offer.Select(one => one.UserId)] });
        return new SupporterListResponseDto { supporters = [.. offer.Select(one => Entry(call, one))] };
    }

    static IEnumerable<ComputerPlayer> Lenders(Call call) => ComputerPlayers.All(call.Content).Where(bot => bot.lends);

    // The real players with a deck who came last, the latest first.
    static IEnumerable<OtherPlayer> RealLenders(Call call) => call.Work.Rows(
            "SELECT u.uid FROM game_part p JOIN platform_user u ON u.user_id = p.user_id JOIN game_account a ON a.user_id = p.user_id "
            + "WHERE p.part = $part AND p.user_id <> $me ORDER BY json_extract(p.body, '$.access.time') DESC, p.user_id LIMIT $looked",
            row => row.GetString(0), ("$part", nameof(UserAccessResponseDto)), ("$me", call.Player.Id), ("$looked", RealLooked))
        .Select(uid => OtherPlayers.Find(call, uid)).OfType<OtherPlayer>().Where(one => one.Leader != null).Take(RealLimit);

    static SupporterListSupportersResponseData Entry(Call call, OtherPlayer lender)
    {
        var entry = new SupporterListSupportersResponseData
        {
            name = lender.Name, user_id = lender.UserId, rank = lender.Rank, grade_id = lender.GradeId, average_level = lender.AverageLevel,
            access = lender.IsComputer ? call.Now : lender.LastAccess, status = StatusOf(lender),
        };
        Fill(call, entry.card.main = new(), lender);
        return entry;
    }

    /// <summary>BOT for a computer player; a real one is not related to the player until the friends' methods say so.</summary>
    public static SupporterStatus StatusOf(OtherPlayer lender) => lender.IsComputer ? SupporterStatus.BOT : SupporterStatus.UNRELATED;

    /// <summary>The supporter that the player was offered last under that id; anyone else is refused.</summary>
    public static OtherPlayer Offered(Call call, string supporterId)
    {
        var offered = call.Player.Get<SupporterOffer>().user_ids.Contains(supporterId);
        return (offered ? Lender(call, supporterId) : null)
            ?? throw new ApiRefusal("quest.supporter.invalid", $"There is no supporter {supporterId}.");
    }

    /// <summary>The lender of a user id, whether offered or not, or null: a computer player who lends, or a real one with a deck.</summary>
    public static OtherPlayer? Lender(Call call, string? supporterId)
    {
        if (ComputerPlayers.IsComputer(supporterId))
            return Lenders(call).FirstOrDefault(bot => bot.user_id == supporterId) is { } bot ? OtherPlayers.Of(call, bot) : null;
        return OtherPlayers.Find(call, supporterId) is { Leader: not null } real ? real : null;
    }

    /// <summary>The lender's leader card as the start sends it: its parameters at its level, and no abilities.</summary>
    public static T Fill<T>(Call call, T card, OtherPlayer lender) where T : MainCardData => OtherCards.Team(call.Content, card, lender.Leader!);
}

/// <summary>Going on with a lost battle, for the quartz of the shop's revive.</summary>
sealed class Revives
{
    const string ReviveShopItem = "revive";

    [ApiMethod]
    public ShopReviveResponseDto ShopRevive(Call call, ShopReviveRequest request)
    {
        var open = call.Player.Get<OpenBattle>();
        if (!open.IsOpen || open.token != request.token)
            throw new ApiRefusal("shop.revive.invalid", "No battle under way has that token.");
        var item = call.Content.Rows<ShopItemMasterResponseData>().FirstOrDefault(row => row.shop_item_id == ReviveShopItem)
            ?? throw new ApiRefusal("master_invalid", "The shop has no revive.", 500);
        var price = item.consumption?.quartz?.FirstOrDefault()?.quantity ?? 0;
        if (request.price != price)
            throw new ApiRefusal("shop.price.invalid", $"A revive costs {price}, not {request.price}.");
        Charges.Charge(call, item.consumption);
        if (open.kind == ApiCacheKeyKeyType.QUEST)
            call.Player.Get<QuestBattle>().revives++;
        return new ShopReviveResponseDto { consumptions = item.consumption };
    }
}
