namespace Home.Event;

/// <summary>Where the player stands with the events.</summary>
public static partial class EventHelper
{
    /// <summary>The first event open for play now; none while no event runs.</summary>
    public static string? GetCurrentEventId() => ZunaDataManager.GetEventList().GetEventInTerm()?.eventId;
}
