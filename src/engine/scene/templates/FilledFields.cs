using System.Collections.Concurrent;
using System.Reflection;

namespace Lumivane.Engine;

/// <summary>Marks a field that the template or scene must fill. It is also copied by a clone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FilledAttribute : Attribute;

/// <summary>Finds the <see cref="FilledAttribute"/> fields that a layout forgot.</summary>
public static class FilledFields
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = [];

    /// <summary>Each marked field in the tree that is null or an empty collection, as "path (Component).field".</summary>
    public static IEnumerable<string> Missing(SceneObject root) =>
        from owner in root.Subtree()
        from component in owner.Components
        from field in fieldsByType.GetOrAdd(component.GetType(), Marked)
        where field.GetValue(component) is null or ICollection { Count: 0 }
        select $"{component}.{field.Name}";

    internal static void Report(SceneObject root, string source)
    {
        foreach (var field in Missing(root))
            EngineLog.Error($"\"{source}\" leaves {field} unfilled.");
    }

    static FieldInfo[] Marked(Type type) => [.. CopiedFields.AllOf(type).Where(field => field.IsDefined(typeof(FilledAttribute)))];
}
