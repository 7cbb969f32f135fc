/*
 * Counts the rows of the platform's tables, prints them and checks them against an earlier count
 * or an expected number. The counts are kept as text in the world's notes, which is how a later
 * line finds them.
 */
using Lumivane.Server.Storage;

namespace Lumivane.Playtest;

/// <summary>What the platform service holds, looked at from outside.</summary>
static class PlatformVerbs
{
    [Verb("platform-accounts", "Prints how many devices and users the platform service has registered and keeps that under a name, "
        + "{name} in a later line; with same=, the script stops unless they are as many as were kept under that name, or, with users, "
        + "unless the users are; with unplayed=, unless that many users have no account of the game (never logged in).")]
    public static void PlatformAccounts(World world, string name, string? same = null, bool users = false, int? unplayed = null)
    {
        var (counted, idle) = world.Services.Services.Store.InTransaction(work =>
            ($"{Count(work, "platform_device")} devices, {Count(work, "platform_user")} users",
                Count(work, "platform_user WHERE user_id NOT IN (SELECT user_id FROM game_account)"))).GetAwaiter().GetResult();
        world.Say($"platform {name}: {counted}, {idle} of no account of the game");
        // A name that was never noted gives null, which differs from any count and so stops the
        // script.
        if (same != null && world.Notes.GetValueOrDefault(same) is var kept && Compared(kept) != Compared(counted))
            throw new ScriptFailure($"the platform holds {counted}, where it held {kept ?? "nothing noted"} at {same}");
        if (unplayed != null && idle != unplayed)
            throw new ScriptFailure($"the platform holds {idle} users of no account of the game, where {unplayed} were expected");
        // Kept only once the checks have passed, so same= may give this very name and is compared
        // with the older count.
        world.Notes[name] = counted;

        // With users, "2 devices, 3 users" is cut down to "3 users", so a change in devices alone
        // passes.
        string? Compared(string? held) => users ? held?.Split(", ")[^1] : held;
    }

    static long Count(Transaction work, string table) => (long)work.Scalar($"SELECT count(*) FROM {table}")!;
}
