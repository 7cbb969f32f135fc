namespace Lumivane.Server.Storage;

/// <summary>
/// The disk under the store failed a unit of work: it was rolled back whole, so nothing of it was kept, and it may be tried again once
/// the disk takes writes again. A fault of the machine, not of the services or the caller.
/// </summary>
public class StoreDiskException(string message, Exception cause) : Exception(message, cause);

/// <summary>The disk under the store has no room for a unit of work.</summary>
public sealed class StoreFullException(Exception cause)
    : StoreDiskException("The disk under the services' store is full; nothing of the call was kept.", cause);
