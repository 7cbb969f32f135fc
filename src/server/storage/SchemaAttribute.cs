using System.Reflection;

namespace Lumivane.Server.Storage;

/// <summary>
/// Declares the tables of one area on a static class that holds them in a <c>static readonly string[] Steps</c> field. The steps
/// are SQL scripts applied in order; the area's version is their count. Add steps at the end and never change one that has shipped,
/// so that the store of a player who already plays keeps its progress.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SchemaAttribute(string area) : Attribute
{
    public string Area { get; } = area;

    public IReadOnlyList<string> Steps { get; private set; } = [];

    /// <summary>Every schema in an assembly, by area.</summary>
    public static IEnumerable<SchemaAttribute> All(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.GetCustomAttribute<SchemaAttribute>() is not { } schema)
                continue;
            var steps = type.GetField("Steps", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)?.GetValue(null)
                as string[] ?? throw new InvalidOperationException($"{type.Name} declares a schema but has no string[] Steps.");
            schema.Steps = steps;
            yield return schema;
        }
    }
}
