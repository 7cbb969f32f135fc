namespace Lumivane.Protocol;

/// <summary>Stops the program's start; its message is one sentence for the player, to be shown without a stack trace.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
