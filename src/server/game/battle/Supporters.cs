using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Platform;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The supporters last offered to the player, of whom a quest start may name one.</summary>
public sealed class SupporterOffer
{
    public List<string> user_ids = [];
}

/// <summary>What the player's card has earned as another player's supporter since the player last asked.</summary>
public sealed class SupportLent
{
    public int count;
    public int gain_point;

    /// <summary>Whether some of the points were lost, for the player held as many as a number holds.</summary>
    public bool is_overflow;
}

/// <summary>
/// Offers supporters: the computer-made players who lend their leader card (the hand-written ones of server/computer_player), with
/// the status BOT, so that no follow offer appears, or FOLLOW once the player follows one, and the leader cards of the real players
/// of these services who were here last, with their relation to the player. Before the first-run tutorial is over, only the
/// tutorial's one. A supporter fights with its card at its level, without abilities. A quest's end pays support points for the
/// supporter, by that relation, to the player and to a real lender.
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
            access = lender.IsComputer ? call.Now : lender.LastAccess, status = StatusOf(call, lender),
        };
        Fill(call, entry.card.main = new(), lender);
        return entry;
    }

    /// <summary>
    /// The player's relation to a lender, as the friends' methods keep it; a computer player, who follows nobody back, is BOT until
    /// the player follows it.
    /// </summary>
    public static SupporterStatus StatusOf(Call call, OtherPlayer lender) => AsSupporter(Friends.StatusOf(call, lender.UserId), lender.IsComputer);

    static SupporterStatus AsSupporter(FriendStatus relation, bool computer) => relation switch
    {
        FriendStatus.FRIEND => SupporterStatus.FRIEND,
        FriendStatus.FOLLOW => SupporterStatus.FOLLOW,
        FriendStatus.FOLLOWER when !computer => SupporterStatus.FOLLOWER,
        _ => computer ? SupporterStatus.BOT : SupporterStatus.UNRELATED,
    };

    /// <summary>
    /// Pays the support points of a quest fought beside a lender: to the player by the player's relation to the lender, and to a real
    /// lender by theirs to the player, kept for the lender's next check. Points past what a number holds are lost.
    /// </summary>
    public static void Pay(Call call, OtherPlayer lender, SupporterStatus status, string areaId)
    {
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
        int magnification = SupportPoints.Magnification(call.Content.Rows<CampaignMasterResponseData>(), areaId, call.Now, CampaignType.SUPPORT);
        var user = Base.Current(call);
        (user.support_point, _) = Added(user.support_point, SupportPoints.Of(status, settings, magnification));
        if (lender.IsComputer || PlatformUsers.ByUid(call.Work, lender.UserId) is not { } account)
            return;
        var them = new Player(call.Work, account.Id, account.Uid);
        var theirs = AsSupporter(Friends.Relation(them.Get<FriendFollows>().follows.Contains(call.Player.Uid),
            call.Player.Get<FriendFollows>().follows.Contains(lender.UserId)), computer: false);
        int points = SupportPoints.Of(theirs, settings, magnification);
        var record = them.Get<UserBaseResponseDto>();
        (record.support_point, bool lost) = Added(record.support_point, points);
        var lent = them.Get<SupportLent>();
        lent.count++;
        (lent.gain_point, _) = Added(lent.gain_point, points);
        lent.is_overflow |= lost;
        them.Save();
    }

    static (int Sum, bool Lost) Added(int held, int amount) =>
        (long)held + amount > int.MaxValue ? (int.MaxValue, true) : (held + amount, false);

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
        call.KeepReplyWithBattle();
        if (open.kind == ApiCacheKeyKeyType.QUEST)
            call.Player.Get<QuestBattle>().revives++;
        return new ShopReviveResponseDto { consumptions = item.consumption };
    }
}
