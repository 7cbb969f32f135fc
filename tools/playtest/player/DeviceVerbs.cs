/*
 * Simulates a full disk from two sides. Disk works with the World: it checks the script's words,
 * keeps the state for lives to come in world.Setup and sends a living client an order. Befall
 * receives the state inside that client and sets the switch in SafeFile.
 */
namespace Lumivane.Playtest;

/// <summary>What befalls the device under the client.</summary>
static class DeviceVerbs
{
    [Verb("disk", "The device's disk has no room left (full), so that every file the client writes fails as on a full disk, or has "
        + "room again (free). Said while no client lives, as after a kill, the next life starts on a full disk, as a player meets it "
        + "when the disk filled while the game was closed, and so does every later one until the disk is free. With at=, said while the "
        + "client lives, the disk fills as the client reaches that marked write, before the write: store-purchase (the test store keeping "
        + "a purchase) or store-finish (the test store noting a purchase finished), besides the marks of kill.")]
    public static void Disk(World world, string state, string? at = null)
    {
        bool full = state switch
        {
            "full" => true,
            "free" => false,
            _ => throw new ScriptFailure($"\"{state}\" is neither full nor free"),
        };
        if (at != null)
        {
            // A mark is reached by a running client, so at= is refused without one, and with free,
            // which has nothing to fill.
            if (!full || !world.HasClient)
                throw new ScriptFailure("disk full at= is said while the client lives");
            world.TellClient(LifeCommand.DiskAt + at);
            return;
        }
        // Full said to a living client stays out of Setup, so it is no starting state for the next
        // life. Free is written in either case, and so also ends a full disk that was set before
        // the client started.
        if (!world.HasClient || !full)
            world.Setup = world.Setup with { DiskFull = full };
        if (world.HasClient)
            world.TellClient(LifeCommand.Disk + state);
    }

    /// <summary>Carries out the runner's order inside the living client; a free disk also forgets a mark at which it was to fill.</summary>
    internal static void Befall(Player player, string state)
    {
        SafeFile.SimulatesFullDisk = state == "full";
        if (state != "full")
            WriteMarkWatch.FillAt(null);
        player.Deliver();
    }
}
