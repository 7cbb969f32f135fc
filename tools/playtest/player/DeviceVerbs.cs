namespace Lumivane.Playtest;

/// <summary>What befalls the device under the living client.</summary>
static class DeviceVerbs
{
    [Verb("disk", "The device's disk has no room left (full), so that every file the client writes fails as on a full disk, or has "
        + "room again (free).")]
    public static void Disk(Player player, string state)
    {
        SafeFile.SimulatesFullDisk = state switch
        {
            "full" => true,
            "free" => false,
            _ => throw new ScriptFailure($"\"{state}\" is neither full nor free"),
        };
        player.Deliver();
    }
}
