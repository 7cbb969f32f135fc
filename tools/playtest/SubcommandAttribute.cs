using System.Reflection;

namespace Lumivane.Playtest;

/// <summary>Marks a static method without parameters that makes one of the tool's commands.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SubcommandAttribute : Attribute;

/// <summary>Finds what this tool declares, without loading the game's types as the engine's search would.</summary>
static class OwnDeclarations
{
    public static IEnumerable<(T Attribute, MethodInfo Method)> Methods<T>()
        where T : Attribute =>
        from type in typeof(OwnDeclarations).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from attribute in method.GetCustomAttributes<T>()
        select (attribute, method);
}
