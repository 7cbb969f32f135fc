/*
 * Sets one and the same ban, or null to lift it, on each uid that the platform's user table holds
 * when the line runs, so a user who registers later is not covered.
 */
using Lumivane.Server.Host;

namespace Lumivane.Playtest;

static class BanVerb
{
    [Verb("ban", "Bans every player that the platform has registered, for two hours from now (ban), warns them (warn), or lifts it (off). "
        + "A banned player's calls are refused but the ban check's; the ban check tells a warning too.")]
    public static void Ban(World world, string state)
    {
        var now = world.Clock.Now;
        // The state is settled before the store is read, so a misspelt word stops the script with
        // no ban changed.
        Ban? ban = state switch
        {
            "ban" => new(GameEnum.BanType.BAN, "The watch found lanterns lit where none may burn.", now.ToUnixTimeMilliseconds(),
                now.AddHours(2).ToUnixTimeMilliseconds()),
            "warn" => new(GameEnum.BanType.WARN, "Mind the lanterns of the old quarter."),
            "off" => null,
            _ => throw new ScriptFailure($"ban is ban, warn or off, not \"{state}\""),
        };
        var uids = world.Services.Services.Store.InTransaction(work => work.Rows("SELECT uid FROM platform_user", row => row.GetString(0)))
            .GetAwaiter().GetResult();
        foreach (var uid in uids)
            world.Services.Controls.SetBan(uid, ban);
    }
}
