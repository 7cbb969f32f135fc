namespace Lumivane.Playtest;

/// <summary>Stops a script, with a message for whoever wrote it.</summary>
public class ScriptFailure(string message) : Exception(message);

/// <summary>The game has been closed from inside, as its own quit button does.</summary>
public sealed class GameQuit() : ScriptFailure("the game has quit");
