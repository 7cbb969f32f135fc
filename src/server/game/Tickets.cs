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

    /// <summary>The player of a ticket, or null.</summary>
    public static long? Holder(Transaction work, string? ticket) => string.IsNullOrEmpty(ticket)
        ? null
        : work.Scalar("SELECT user_id FROM game_ticket WHERE ticket_digest = $digest", ("$digest", Secrets.Digest(ticket))) as long?;
}
