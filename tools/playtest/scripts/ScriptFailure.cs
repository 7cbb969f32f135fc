namespace Lumivane.Playtest;

/// <summary>Stops a script, with a message for whoever wrote it.</summary>
public sealed class ScriptFailure(string message) : Exception(message);
