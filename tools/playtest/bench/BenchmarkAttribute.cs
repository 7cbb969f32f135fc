using System.Reflection;

namespace Lumivane.Playtest;

/// <summary>Marks a static method that takes a <see cref="Bench"/> as a scenario. Each runs alone, in a fresh life of the client.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>The lines of a script that lead to what is measured; includes are found in the journeys' folder.</summary>
    public string Setup { get; set; } = "scene EmptyScene";

    internal static IEnumerable<(BenchmarkAttribute Attribute, MethodInfo Method)> All =>
        OwnDeclarations.Methods<BenchmarkAttribute>().OrderBy(found => found.Attribute.Name, StringComparer.Ordinal);
}
