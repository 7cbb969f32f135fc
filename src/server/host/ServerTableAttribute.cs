namespace Lumivane.Server.Host;

/// <summary>
/// Marks the row of a table that only the services read, found under content/server/ by its name. Where a row is exactly a wire
/// record, a holder class names that record as <paramref name="row"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ServerTableAttribute(string name, Type? row = null) : Attribute
{
    public string Name { get; } = name;

    public Type? Row { get; } = row;

    /// <summary>Whether the client cannot do without a row of this table, so that a start without one stops.</summary>
    public bool Required { get; init; }
}
