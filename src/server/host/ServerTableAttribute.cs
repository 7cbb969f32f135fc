namespace Lumivane.Server.Host;

/// <summary>Marks the row of a table that only the services read, found under content/server/ by its name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ServerTableAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
