using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The supporters last offered to the player, of whom a quest start may name one.</summary>
public sealed class SupporterOffer
{
    public List<string> user_ids = [];
}

/// <summary>
/// Offers the computer-made players who lend their leader card (the hand-written ones of server/computer_player), with the status
/// BOT, so that no follow offer appears; before the first-run tutorial is over, only the tutorial's one.
/// </summary>
sealed class Supporters
{
    [ApiMethod]
    public SupporterListResponseDto SupporterList(Call call, SupporterListRequest request)
    {
        var bots = Lenders(call).Where(bot => !request.is_tutorial_bot || bot.tutorial).ToList();
        call.Player.Set(new SupporterOffer { user_ids = [.. bots.Select(bot => bot.user_id)] });
        return new SupporterListResponseDto { supporters = [.. bots.Select(bot => Entry(call, bot))] };
    }

    static IEnumerable<ComputerPlayer> Lenders(Call call) => ComputerPlayers.All(call.Content).Where(bot => bot.lends);

    static SupporterListSupportersResponseData Entry(Call call, ComputerPlayer bot)
    {
        var entry = new SupporterListSupportersResponseData
        {
            name = bot.name, user_id = bot.user_id, rank = bot.rank, grade_id = bot.grade_id, average_level = bot.AverageLevel, access = call.Now,
            status = SupporterStatus.BOT,
        };
        Fill(call, entry.card.main = new(), bot);
        return entry;
    }

    /// <summary>The bot that the player was offered last under that id; anyone else is refused.</summary>
    public static ComputerPlayer Offered(Call call, string supporterId)
    {
        var offered = call.Player.Get<SupporterOffer>().user_ids.Contains(supporterId);
        return (offered ? Lenders(call).FirstOrDefault(bot => bot.user_id == supporterId) : null)
            ?? throw new ApiRefusal("quest.supporter.invalid", $"There is no supporter {supporterId}.");
    }

    /// <summary>The lender of a user id, whether offered or not, or null.</summary>
    public static ComputerPlayer? Lender(Call call, string? supporterId) => Lenders(call).FirstOrDefault(bot => bot.user_id == supporterId);

    /// <summary>The bot's leader card as the start sends it: its parameters at its level, and no abilities.</summary>
    public static T Fill<T>(Call call, T card, ComputerPlayer bot) where T : MainCardData => OtherCards.Team(call.Content, card, bot.Leader);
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
