/*
 * Sets the server's maintenance from the script's word: a new record for on or planned, null for
 * off; any other word throws before the assignment, so the setting in force stays.
 */
using Lumivane.Server.Host;

namespace Lumivane.Playtest.Monkey;

static class MaintenanceVerb
{
    [Verb("maintenance", "Pauses the game server with an emergency maintenance (on), with one of two hours from now (planned), or ends it (off).")]
    public static void Maintenance(World world, string state) => world.Services.Controls.Maintenance = state switch
    {
        "on" => new Maintenance("playtest"),
        "planned" => new Maintenance("playtest", world.Clock.Now.ToUnixTimeMilliseconds(),
            world.Clock.Now.AddHours(2).ToUnixTimeMilliseconds()),
        "off" => null,
        _ => throw new ScriptFailure($"maintenance is on, planned or off, not \"{state}\""),
    };
}
