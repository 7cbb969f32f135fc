namespace Lumivane.Server.Host;

/// <summary>What tests and the robot set on a running host. Nothing here can be reached over the network.</summary>
public sealed class HostControls
{
    volatile Maintenance? maintenance;

    /// <summary>The maintenance in force, or null. While one is set, the game server refuses its calls.</summary>
    public Maintenance? Maintenance
    {
        get => maintenance;
        set => maintenance = value;
    }
}

/// <summary>A pause of the game server; without a term it is an emergency, whose end is not known.</summary>
public sealed record Maintenance(string Id, long Start = 0, long End = 0)
{
    public bool IsEmergency => Start == 0 && End == 0;
}
