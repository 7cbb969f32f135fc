namespace Lumivane.Server.Host;

/// <summary>A row of a server table that must agree with the rest of the content; a fault stops the start.</summary>
public interface ICheckedRow
{
    /// <summary>What is wrong with the row, in a few words, or null.</summary>
    string? FindFault(GameContent content);
}
