namespace Lumivane.Engine.Device;

/// <summary>The system's sign that the program is working: here, the mouse cursor's.</summary>
public static class BusyIndicator
{
    /// <summary>Whether the sign is shown.</summary>
    public static bool IsShown { get; set; }
}
