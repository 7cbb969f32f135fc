namespace Lumivane.Server.Storage;

/// <summary>
/// The disk under the store has no room for a unit of work: it was rolled back whole, so nothing of it was kept, and it may be tried
/// again once there is room.
/// </summary>
public sealed class StoreFullException(Exception cause) : Exception("The disk under the services' store is full; nothing of the call was kept.", cause);
