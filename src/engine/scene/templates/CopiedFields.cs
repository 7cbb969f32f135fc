using System.Collections.Concurrent;
using System.Reflection;

namespace Lumivane.Engine;

/// <summary>Marks a private field as a setting that a clone copies, or a class all of whose own fields are.</summary>
/// <remarks>An instance of a marked plain class is copied with its holder; one of an unmarked class is shared.</remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, Inherited = false)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks a field as running state, which a clone starts afresh although the field would otherwise be copied.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Says which fields make up a component's settings: the public ones, those of public settable auto-properties, and marked ones.</summary>
public static class CopiedFields
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = [];

    /// <summary>The settings of a type, those of its bases included.</summary>
    public static IReadOnlyList<FieldInfo> Of(Type type) => fieldsByType.GetOrAdd(type, key => [.. AllOf(key).Where(IsCopied)]);

    /// <summary>The name that source code knows a field by: its property's, if it backs one.</summary>
    public static string NameOf(FieldInfo field) => field.Name is ['<', ..] name ? name[1..name.IndexOf('>')] : field.Name;

    internal static IEnumerable<FieldInfo> AllOf(Type? type) =>
        type is null || type == typeof(Component) ? [] : AllOf(type.BaseType).Concat(type.GetFields(Own));

    static bool IsCopied(FieldInfo field) =>
        !field.IsDefined(typeof(NotCopiedAttribute))
        && (field.IsPublic
            || field.IsDefined(typeof(FilledAttribute))
            || field.IsDefined(typeof(CopiedAttribute))
            || field.DeclaringType!.IsDefined(typeof(CopiedAttribute))
            || BacksSettableProperty(field));

    static bool BacksSettableProperty(FieldInfo field) =>
        field.Name.StartsWith('<') && field.DeclaringType!.GetProperty(NameOf(field), Own)?.SetMethod is { IsPublic: true };
}
