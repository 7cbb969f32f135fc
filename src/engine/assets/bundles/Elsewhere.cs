using System.Runtime.CompilerServices;

namespace Lumivane.Engine.Assets;

/// <summary>Empty stand-ins for assets outside the bundle that is being built. The writer stores a reference in the place of one.</summary>
public static class Elsewhere
{
    static readonly ConditionalWeakTable<EngineObject, OutsideReference> references = [];

    /// <summary>An asset of another bundle, which becomes a dependency; by default the one named like that bundle.</summary>
    public static T InBundle<T>(string bundle, string? name = null) where T : EngineObject => StandIn<T>(new(bundle, name ?? bundle));

    public static T BuiltIn<T>(string path) where T : EngineObject => StandIn<T>(new(null, path));

    /// <summary>Where an asset lives that no bundle needs a copy of.</summary>
    internal static OutsideReference? HomeOf(EngineObject asset)
    {
        if (references.TryGetValue(asset, out var reference))
            return reference;
        return asset is Template template && Templates.TryFind(template.Path, out var declared) && declared == template
            ? new OutsideReference(null, template.Path)
            : null;
    }

    static T StandIn<T>(OutsideReference reference) where T : EngineObject
    {
        var standIn = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        references.Add(standIn, reference);
        return standIn;
    }
}

/// <summary>An asset of another bundle, written "bundle:BUNDLE#NAME", or a built-in one, written "builtin:PATH".</summary>
sealed record OutsideReference(string? Bundle, string Name)
{
    public static OutsideReference? Parse(string text) => text.Split(':', 2) switch
    {
        ["builtin", var path] => new(null, path),
        ["bundle", var rest] when rest.Split('#', 2) is [var bundle, var name] => new(bundle, name),
        _ => null,
    };

    public override string ToString() => Bundle is null ? $"builtin:{Name}" : $"bundle:{Bundle}#{Name}";
}
