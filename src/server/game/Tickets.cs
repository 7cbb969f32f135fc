using Lumivane.Server.Host;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Game;

/// <summary>The tickets of logged-in players: random, kept as digests, one at a time for each player.</summary>
static class Tickets
{
    public static string Issue(Transaction work, long userId, long now)
    {
        var ticket = Secrets.NewToken();
        work.Execute("DELETE FROM game_ticket WHERE user_id = $user", ("$user", userId));
        work.Execute("INSERT INTO game_ticket (ticket_digest, user_id, issued) VALUES ($digest, $user, $now)",
            ("$digest", Secrets.Digest(ticket)), ("$user", userId), ("$now", now));
        return ticket;
    }

    /// <summary>The player of a ticket with the id that others see, or null.</summary>
    public static (long Id, string Uid)? Holder(Transaction work, string? ticket) => string.IsNullOrEmpty(ticket)
        ? null
        : work.Rows(
            "SELECT t.user_id, u.uid FROM game_ticket t JOIN platform_user u ON u.user_id = t.user_id WHERE t.ticket_digest = $digest",
            row => (row.GetInt64(0), row.GetString(1)), ("$digest", Secrets.Digest(ticket))) is [var holder] ? holder : null;
}
