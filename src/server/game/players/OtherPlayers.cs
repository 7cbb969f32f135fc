using Lumivane.Server.Platform;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The standing of a real player in the arena, which others see beside the name; the arena's methods keep it.</summary>
public sealed class ArenaRecord
{
    /// <summary>Empty until the player has fought: the lowest grade.</summary>
    public string grade_id = "";
    public int point;
    public int win;
    public int lose;
    public int draw;
    public int streak;

    /// <summary>Whether the next grade's feat of a win (with a keeper, over a grade) is done since the last promotion.</summary>
    public bool feat_done;
}

/// <summary>Another player as every list of players shows them, whether the computer plays them or a person on these services.</summary>
public sealed record OtherPlayer(string UserId, string InvitationId, string Name, int Rank, string GradeId, IReadOnlyList<OtherSlot> Deck)
{
    public bool IsComputer { get; init; }
    public string Message { get; init; } = "";
    public string Birthday { get; init; } = "";

    /// <summary>The instant of the last visit.</summary>
    public ulong LastAccess { get; init; }
    public string FavoriteCharacterId { get; init; } = "";
    public int Win { get; init; }
    public int Lose { get; init; }
    public int Draw { get; init; }

    /// <summary>The main card of the first slot; a player with no deck shows none.</summary>
    public OtherCard? Leader => Deck.Count > 0 ? Deck[0].Main : null;

    public IEnumerable<OtherCard> Cards => Deck.SelectMany(slot => slot.Subs.Prepend(slot.Main));

    /// <summary>The levels of every card of the deck, sub cards included, added up.</summary>
    public int LevelSum => Cards.Sum(card => card.Level);

    public int AverageLevel => LevelSum / Math.Max(Cards.Count(), 1);
}

/// <summary>Finds other players by user id or by the id they hand out, among the computer's and the real accounts of these services.</summary>
public static class OtherPlayers
{
    /// <summary>The player of a user id, computer-made or real, or null; never the calling player.</summary>
    public static OtherPlayer? Find(Call call, string? userId)
    {
        if (string.IsNullOrEmpty(userId) || userId == call.Player.Uid)
            return null;
        if (ComputerPlayers.IsComputer(userId))
            return ComputerPlayers.Find(call.Content, userId) is { } bot ? Of(call, bot) : null;
        var user = PlatformUsers.ByUid(call.Work, userId);
        return user != null && HasAccount(call, user.Id) ? Of(call, new Player(call.Work, user.Id, user.Uid)) : null;
    }

    /// <summary>The player whom an invitation id names, in any case, or null; the search of the friend screens.</summary>
    public static OtherPlayer? Search(Call call, string? invitationId)
    {
        var id = invitationId?.Trim().ToUpperInvariant();
        if (string.IsNullOrEmpty(id))
            return null;
        if (ComputerPlayers.Search(call.Content, id) is { } bot)
            return Of(call, bot);
        // A real account's invitation id is its user id.
        return Find(call, id);
    }

    /// <summary>
    /// Players to meet, such as the arena's rivals: computer players of a rank within <paramref name="spread"/> of the given one,
    /// the window widened until enough are found, and with <paramref name="real"/> up to that many real accounts of these services
    /// first; drawn with the host's chance, never the calling player. With <paramref name="everySize"/> the computer players are
    /// taken by the slots of their decks in turn, four first, so that a list of four or more holds decks of every size.
    /// </summary>
    public static IReadOnlyList<OtherPlayer> Near(Call call, int rank, int count, int real = 0, int spread = 10, bool everySize = false)
    {
        // The real ones are chosen by the rank in their stored base record before any more of them is read.
        var accounts = real < 1 ? [] : call.Work.Rows(
            "SELECT a.user_id, u.uid FROM game_account a JOIN platform_user u ON u.user_id = a.user_id "
            + "JOIN game_part p ON p.user_id = a.user_id AND p.part = $part "
            + "WHERE a.user_id <> $me AND abs(json_extract(p.body, '$.rank') - $rank) <= $spread ORDER BY a.user_id",
            row => (Id: row.GetInt64(0), Uid: row.GetString(1)),
            ("$part", nameof(UserBaseResponseDto)), ("$me", call.Player.Id), ("$rank", rank), ("$spread", spread));
        List<OtherPlayer> close = [];
        while (close.Count < Math.Min(count, real) && accounts.Count > 0)
        {
            int pick = call.Chance.Next(accounts.Count);
            var one = Of(call, new Player(call.Work, accounts[pick].Id, accounts[pick].Uid));
            accounts.RemoveAt(pick);
            if (one.Deck.Count > 0)
                close.Add(one);
        }
        var population = ComputerPlayers.All(call.Content);
        // Widen the window until it holds enough computer players.
        int picked = 0;
        for (int width = spread; close.Count < count && width <= spread * 16; width *= 2)
        {
            var candidates = population.Where(bot => Math.Abs(bot.rank - rank) <= width && close.All(one => one.UserId != bot.user_id)).ToList();
            while (close.Count < count && candidates.Count > 0)
            {
                int slots = ComputerPlayers.SlotLimit - picked++ % ComputerPlayers.SlotLimit;
                var sized = everySize ? candidates.Where(bot => bot.slots == slots).ToList() : [];
                int pick = sized.Count > 0 ? candidates.IndexOf(sized[call.Chance.Next(sized.Count)]) : call.Chance.Next(candidates.Count);
                close.Add(Of(call, candidates[pick]));
                candidates.RemoveAt(pick);
            }
        }
        return [.. close.OrderBy(_ => call.Chance.Next()).Take(count)];
    }

    /// <summary>The real accounts of these services other than the calling player, by their store ids, in the order they were made.</summary>
    public static IReadOnlyList<(long Id, string Uid)> RealAccounts(Call call) => call.Work.Rows(
        "SELECT a.user_id, u.uid FROM game_account a JOIN platform_user u ON u.user_id = a.user_id WHERE a.user_id <> $me ORDER BY a.user_id",
        row => (row.GetInt64(0), row.GetString(1)), ("$me", call.Player.Id));

    /// <summary>A computer-made player as the lists show them; they were last here a while ago by the clock.</summary>
    public static OtherPlayer Of(Call call, ComputerPlayer bot) => new(bot.user_id, bot.invitation_id, bot.name, bot.rank, bot.grade_id, bot.deck)
    {
        IsComputer = true,
        Message = bot.message,
        LastAccess = call.Now - (ulong)(bot.index * 7919L % 4320) * Lumivane.Protocol.GameDay.Minute,
        FavoriteCharacterId = bot.FavoriteCharacterId,
        Win = bot.win,
        Lose = bot.lose,
        Draw = bot.draw,
    };

    /// <summary>A real player as the lists show them: the selected deck, the first favourite, the arena record.</summary>
    public static OtherPlayer Of(Call call, Player player)
    {
        var user = player.Get<UserBaseResponseDto>();
        var cards = (player.Get<UserCardResponseDto>().cards ?? []).ToDictionary(card => card.user_card_id);
        var arena = player.Get<ArenaRecord>();
        var deck = player.Get<UserDeckResponseDto>().deck;
        var members = deck?.Deck(deck.current)?.Members ?? [];
        List<OtherSlot> slots = [];
        foreach (var member in members)
        {
            if (!cards.TryGetValue(member.Main.user_card_id, out var main))
                continue;
            slots.Add(new OtherSlot(OtherCards.Of(main), [.. member.Subs.Select(sub => cards.GetValueOrDefault(sub.user_card_id)).OfType<UserCardCardsResponseData>().Select(OtherCards.Of)]));
        }
        return new OtherPlayer(player.Uid, user.invitation_id, user.name, user.rank, GradeOf(call, player), slots)
        {
            Message = player.Get<PlayerProfile>().message,
            Birthday = user.birthday,
            LastAccess = player.Get<UserAccessResponseDto>().access.time,
            FavoriteCharacterId = player.Get<FavoriteListResponseDto>().list.FirstOrDefault()?.character_id ?? "",
            Win = arena.win,
            Lose = arena.lose,
            Draw = arena.draw,
        };
    }

    /// <summary>A real player's arena grade: the one of their record, the lowest before they have fought.</summary>
    public static string GradeOf(Call call, Player player) => player.Get<ArenaRecord>().grade_id is { Length: > 0 } grade
        ? grade
        : call.Content.Rows<GradeMasterResponseData>().OrderBy(row => row.sequence).FirstOrDefault()?.grade_id ?? "";

    /// <summary>Fills the record of a player as the friend lists and the search show them.</summary>
    public static T FriendUser<T>(OtherPlayer other, GameEnum.FriendStatus status) where T : FriendUserData, new() => new()
    {
        user_id = other.UserId, name = other.Name, message = other.Message, birthday = other.Birthday, grade_id = other.GradeId,
        friend_status = status, rank = other.Rank, last_login = other.LastAccess,
    };

    static bool HasAccount(Call call, long id) =>
        call.Work.Scalar("SELECT 1 FROM game_account WHERE user_id = $user", ("$user", id)) != null;
}
