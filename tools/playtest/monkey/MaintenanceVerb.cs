using Lumivane.Server.Host;

namespace Lumivane.Playtest.Monkey;

static class MaintenanceVerb
{
    [Verb("maintenance", "Pauses the game server with an emergency maintenance (on) or ends it (off).")]
    public static void Maintenance(World world, string state) => world.Services.Controls.Maintenance = state switch
    {
        "on" => new Maintenance("playtest"),
        "off" => null,
        _ => throw new ScriptFailure($"maintenance is on or off, not \"{state}\""),
    };
}
